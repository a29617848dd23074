#!/usr/bin/env bash
# Makes the sounds of the pizza's happy end: "cut_tomatoes", the crisp press and slide of the knife through a baked
# pizza; "grillMeat", the soft sizzle of the hot pizza on the table; "eating1" to "eating5", five different munches
# and crunches of a bite. Short, mono OGG at 22 050 Hz; sox runs in its repeatable mode, so the same script always
# makes the same files.
# Needs sox and oggenc (Debian: apt-get install sox vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

ogg() { oggenc --quiet -q 2 -s "$3" -o "$2" "$1"; }

# Knife: a short crunch of the crust as it presses, then a bright hiss as the blade slides through.
sox -R -D -n -r 22050 -c 1 -b 16 "$work/press.wav" synth 0.09 brownnoise lowpass 900 fade q 0.005 0.09 0.05 vol 0.9
sox -R -D -n -r 22050 -c 1 -b 16 "$work/slide.wav" synth 0.34 pinknoise bandpass 3200 1800 fade q 0.03 0.34 0.2 vol 0.45 pad 0.06 0
sox -R -D -m "$work/press.wav" "$work/slide.wav" "$work/cut.wav" norm -6
ogg "$work/cut.wav" "$out/cut_tomatoes.ogg" 301

# Sizzle: crackling noise with a gentle swell, and a few tiny pops scattered over it.
sox -R -D -n -r 22050 -c 1 -b 16 "$work/hiss.wav" synth 2.6 whitenoise vol 0.35 highpass 2500 lowpass 7000 tremolo 17 60 fade q 0.4 2.6 0.9
for i in 1 2 3 4 5 6; do
    sox -R -D -n -r 22050 -c 1 -b 16 "$work/pop$i.wav" synth 0.02 sine $((1800 + 230 * i)) fade q 0.001 0.02 0.015 vol 0.3 pad "0.$((i * 3 + 1))" 0
done
sox -R -D -m "$work/hiss.wav" "$work"/pop?.wav "$work/sizzle.wav" norm -9
ogg "$work/sizzle.wav" "$out/grillMeat.ogg" 302

# Bites: a crunch of filtered noise under a low chomp, each one a little different in length, pitch and crispness.
bites=("0.18 520 160 2200" "0.22 460 140 1800" "0.16 600 180 2600" "0.26 420 130 1600" "0.2 560 170 2400")
for n in 1 2 3 4 5; do
    read -r len chomp low crisp <<< "${bites[$((n - 1))]}"
    sox -R -D -n -r 22050 -c 1 -b 16 "$work/chomp.wav" synth "$len" sine "$chomp"-"$low" fade q 0.005 "$len" 0.12 vol 0.7
    sox -R -D -n -r 22050 -c 1 -b 16 "$work/crunch.wav" synth "$len" brownnoise lowpass "$crisp" tremolo 31 70 fade q 0.004 "$len" 0.1
    sox -R -D -m "$work/chomp.wav" "$work/crunch.wav" "$work/bite.wav" norm -6
    ogg "$work/bite.wav" "$out/eating$n.ogg" $((302 + n))
done
