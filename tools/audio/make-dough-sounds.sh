#!/usr/bin/env bash
# Makes the dough steps' sounds: "dough", the soft thump and squish of the rolling pin; "dots", the bright little pop
# of a dot on the outline; "cut_sound", the whirr of the pizza knife's wheel, made to loop. Short, mono OGG at
# 22 050 Hz; sox runs in its repeatable mode, so the same script always makes the same files.
# Needs sox and oggenc (Debian: apt-get install sox vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

ogg() { oggenc --quiet -q 2 -s "$3" -o "$2" "$1"; }

# Rolling: a low, padded thump under a short squish of filtered noise.
sox -R -D -n -r 22050 -c 1 -b 16 "$work/thump.wav" synth 0.32 sine 110-70 fade q 0.01 0.32 0.22
sox -R -D -n -r 22050 -c 1 -b 16 "$work/squish.wav" synth 0.32 pinknoise lowpass 1400 highpass 200 fade q 0.04 0.32 0.2 vol 0.5
sox -R -D -m "$work/thump.wav" "$work/squish.wav" "$work/dough.wav" norm -8
ogg "$work/dough.wav" "$out/dough.ogg" 201

# Dot: a rising bubble pop, quick and friendly.
sox -R -D -n -r 22050 -c 1 -b 16 "$work/dots.wav" synth 0.16 sine 520-1040 fade q 0.005 0.16 0.1 norm -6
ogg "$work/dots.wav" "$out/dots.ogg" 202

# Knife: a soft whirr with a gentle wobble, exactly a whole number of wobbles long so it loops without a click.
sox -R -D -n -r 22050 -c 1 -b 16 "$work/cut.wav" synth 1.0 brownnoise bandpass 900 500 tremolo 8 40 norm -12
ogg "$work/cut.wav" "$out/cut_sound.ogg" 203
