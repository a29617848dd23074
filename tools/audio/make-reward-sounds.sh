#!/usr/bin/env bash
# Makes the reward sounds: coins and applause. Hippo's giggle and the gift chest's voice line come from make-voices.sh.
# Needs sox and oggenc (Debian: apt-get install sox vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

ogg() { oggenc --quiet --quality 4 --discard-comments -o "$2" "$1"; }

# A coin landing beside the chest: a short bright plink that drops a little, soft at both ends.
sox -D -n -r 44100 -c 1 -b 16 "$work/drop.wav" synth 0.16 sine 1760:1320 sine 2640:1980 remix - \
    fade q 0.003 0.16 0.12 vol 0.45
ogg "$work/drop.wav" "$out/CoinDrop_1.ogg"

# A coin arriving in the wallet: two bell notes a fifth apart, the second ringing out.
sox -D -n -r 44100 -c 1 -b 16 "$work/ting1.wav" synth 0.09 sine 1318.5 sine 2637 remix - fade q 0.002 0.09 0.06 vol 0.4
sox -D -n -r 44100 -c 1 -b 16 "$work/ting2.wav" synth 0.32 sine 1975.5 sine 3951 remix - fade q 0.002 0.32 0.28 vol 0.4
sox -D "$work/ting1.wav" "$work/ting2.wav" "$work/ting.wav"
ogg "$work/ting.wav" "$out/CoinDrop_3.ogg"

# A coin collected: a rising three-note sparkle.
for n in 1 2 3; do
    f=$(( 988 + (n - 1) * 330 ))
    sox -D -n -r 44100 -c 1 -b 16 "$work/m$n.wav" synth 0.08 square "$f" sine $(( f * 2 )) remix - \
        fade q 0.002 0.08 0.05 vol 0.18
done
sox -D "$work/m1.wav" "$work/m2.wav" "$work/m3.wav" "$work/moneta.wav" reverb 20
ogg "$work/moneta.wav" "$out/moneta.ogg"

# Applause: many small claps of filtered noise scattered over four seconds, faded so the loop joins softly.
claps=()
for i in $(seq 1 90); do
    start=$(awk -v s="$i" 'BEGIN { srand(s * 7919); printf "%.3f", rand() * 3.9 }')
    tone=$(awk -v s="$i" 'BEGIN { srand(s * 104729); printf "%d", 900 + rand() * 1800 }')
    sox -D -n -r 44100 -c 1 -b 16 "$work/clap$i.wav" synth 0.05 pinknoise bandpass "$tone" 1.2q \
        fade q 0.001 0.05 0.045 vol 0.8 pad "$start" 0
    claps+=("$work/clap$i.wav")
done
sox -D -m "${claps[@]}" "$work/applause_raw.wav" trim 0 3.9 norm -6
sox -D "$work/applause_raw.wav" "$work/applause.wav" reverb 30 fade t 0.2 3.9 0.3
ogg "$work/applause.wav" "$out/applause.ogg"
