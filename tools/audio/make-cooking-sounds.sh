#!/usr/bin/env bash
# Makes two cooking sounds: "31", the bright two-note ding of a topping finished on the strip, and "ConveyorWork",
# the oven belt's soft hum with a light clack of its slats, made to loop without a seam. Mono OGG at 22 050 Hz;
# sox runs in its repeatable mode, so the same script always makes the same files.
# Needs sox and oggenc (Debian: apt-get install sox vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

ogg() { oggenc --quiet -q 3 -s "$3" -o "$2" "$1"; }

# Ding: two bell-like notes a fifth apart, each a sine with a quieter octave above, fading out softly.
sox -R -D -n -r 22050 -c 1 -b 16 "$work/a.wav" synth 0.5 sine 1046.5 sine 2093 remix 1,2 fade q 0.005 0.5 0.45 vol 0.6
sox -R -D -n -r 22050 -c 1 -b 16 "$work/b.wav" synth 0.7 sine 1568 sine 3136 remix 1,2 fade q 0.005 0.7 0.65 vol 0.6 pad 0.12 0
sox -R -D -m "$work/a.wav" "$work/b.wav" "$work/ding.wav" norm -6
ogg "$work/ding.wav" "$out/31.ogg" 311

# Belt: a low hum that wobbles gently, with a soft clack four times a second; exactly two seconds, whole cycles of
# every wobble, so the loop meets itself.
sox -R -D -n -r 22050 -c 1 -b 16 "$work/hum.wav" synth 2 sine 110 sine 165 remix 1,2 tremolo 4 30 vol 0.5
sox -R -D -n -r 22050 -c 1 -b 16 "$work/tick.wav" synth 0.03 pinknoise highpass 1500 fade q 0.002 0.03 0.025 vol 0.6 pad 0 0.22
sox -R -D "$work/tick.wav" "$work/tick.wav" "$work/tick.wav" "$work/tick.wav" "$work/tick.wav" "$work/tick.wav" "$work/tick.wav" "$work/tick.wav" "$work/ticks.wav"
sox -R -D -m "$work/hum.wav" "$work/ticks.wav" "$work/belt.wav" trim 0 2 norm -12
ogg "$work/belt.wav" "$out/ConveyorWork.ogg" 312
