#!/usr/bin/env bash
# Makes the pizza errand's home sounds: "Throw", the soft whoosh of a topping tossed onto Mum's list or the table.
# Needs sox and oggenc (Debian: apt-get install sox vorbis-tools). The same script always gives the same file.
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Pink noise through a band that sweeps up and back down, swelling and fading: air rushing past, then a light pop
# as it lands.
sox -D -R -n -r 44100 -c 1 -b 16 "$work/air.wav" synth 0.32 pinknoise \
    sinc 400-2600 fade q 0.12 0.32 0.18 vol 0.5
sox -D -n -r 44100 -c 1 -b 16 "$work/pop.wav" synth 0.07 sine 620:380 fade q 0.002 0.07 0.06 vol 0.35 pad 0.26 0
sox -D -m "$work/air.wav" "$work/pop.wav" "$work/throw.wav" norm -4
oggenc --quiet --quality 4 --serial 4040 --discard-comments -o "$out/Throw.ogg" "$work/throw.wav"
