#!/usr/bin/env bash
# Makes the painting sounds: "butter", the soft smear of sauce spread with a finger, and "grater", the quick scratch
# of cheese being grated. Short, quiet, mono OGG at 22 050 Hz; sox runs in its repeatable mode, so the same
# script always makes the same files.
# Needs sox and oggenc (Debian: apt-get install sox vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

ogg() { oggenc --quiet -q 2 -s "$3" -o "$2" "$1"; }

# Sauce: low, rounded noise that wobbles gently, like a spoon smoothing something thick.
sox -R -D -n -r 22050 -c 1 -b 16 "$work/butter.wav" synth 0.7 brownnoise lowpass 900 highpass 120 \
    tremolo 6 55 fade q 0.08 0.7 0.25 norm -10
ogg "$work/butter.wav" "$out/butter.ogg" 101

# Cheese: bright noise in quick strokes, each stroke a rub over the grater's teeth.
sox -R -D -n -r 22050 -c 1 -b 16 "$work/grater.wav" synth 0.6 whitenoise bandpass 3200 1.2q \
    tremolo 11 90 fade q 0.02 0.6 0.15 norm -12
ogg "$work/grater.wav" "$out/grater.ogg" 102
