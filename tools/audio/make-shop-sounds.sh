#!/usr/bin/env bash
# Makes the shop run's sounds: a goods pop, the till's beep, a throw and a good landing in the trolley.
# Needs sox and oggenc (Debian: apt-get install sox vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

ogg() { oggenc --quiet --quality 4 --discard-comments -o "$2" "$1"; }

# A bubble popping as a good appears on the list: a quick upward sine blip.
sox -D -n -r 44100 -c 1 -b 16 "$work/pop.wav" synth 0.09 sine 420:1250 fade q 0.004 0.09 0.06 vol 0.5
ogg "$work/pop.wav" "$out/buublePop.ogg"

# The till near the end of the shop: two short square beeps, like a scanner.
sox -D -n -r 44100 -c 1 -b 16 "$work/beep.wav" synth 0.07 square 1568 vol 0.16 lowpass 3000 fade q 0.003 0.07 0.02
sox -D -n -r 44100 -c 1 -b 16 "$work/gap.wav" trim 0 0.06
sox -D "$work/beep.wav" "$work/gap.wav" "$work/beep.wav" "$work/casa.wav"
ogg "$work/casa.wav" "$out/CheckoutCasa.ogg"

# A good thrown out of the trolley: a falling whoosh of filtered noise.
sox -D -R -n -r 44100 -c 1 -b 16 "$work/throw.wav" synth 0.3 pinknoise bandpass 1400 0.8q \
    synth 0.3 sine amod 2200:500 fade q 0.02 0.3 0.2 vol 0.6
ogg "$work/throw.wav" "$out/Throw_1.ogg"

# A good landing in the trolley: a soft wire clink over a low thump.
sox -D -n -r 44100 -c 1 -b 16 "$work/thump.wav" synth 0.12 sine 160:90 fade q 0.002 0.12 0.1 vol 0.6
sox -D -n -r 44100 -c 1 -b 16 "$work/clink.wav" synth 0.14 sine 2093 sine 3136 remix - fade q 0.001 0.14 0.12 vol 0.25
sox -D -m "$work/thump.wav" "$work/clink.wav" "$work/hit.wav"
ogg "$work/hit.wav" "$out/GoodHitsTheTrolley.ogg"

# The cashier scanning a good: one bright scanner beep.
sox -D -n -r 44100 -c 1 -b 16 "$work/scan.wav" synth 0.12 square 1760 vol 0.16 lowpass 3200 fade q 0.003 0.12 0.03
ogg "$work/scan.wav" "$out/CheckoutBeep.ogg"

# A coin dropping on the plate: a short bright ring, two pitches a little apart.
sox -D -n -r 44100 -c 1 -b 16 "$work/coin.wav" synth 0.22 sine 2637 sine 3520 remix - fade q 0.001 0.22 0.2 vol 0.3
ogg "$work/coin.wav" "$out/CoinDrop_2.ogg"

# A note laid down: a papery rustle, three slightly different ones.
for i in 1 2 3; do
    sox -D -R -n -r 44100 -c 1 -b 16 "$work/bill$i.wav" synth 0.$((14 + i * 3)) pinknoise highpass $((1800 + i * 400)) \
        fade q 0.01 0.$((14 + i * 3)) 0.1 vol 0.5
    ogg "$work/bill$i.wav" "$out/BillCount_$i.ogg"
done
