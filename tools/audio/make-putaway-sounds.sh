#!/usr/bin/env bash
# Makes the put-away scenes' door sounds: "open", a cupboard door swinging open with a light click and a little
# rising creak, and "close", a soft wooden knock as it shuts. Needs sox and oggenc (Debian: apt-get install sox vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# A fixed serial number per clip, so running the script again gives the same files.
ogg() { oggenc --quiet --quality 4 --serial "$3" --discard-comments -o "$2" "$1"; }

# Open: the latch's click, then a short friendly creak that rises.
sox -D -n -r 44100 -c 1 -b 16 "$work/click.wav" synth 0.03 sine 2400 fade q 0.001 0.03 0.025 vol 0.35
sox -D -n -r 44100 -c 1 -b 16 "$work/creak.wav" synth 0.28 sawtooth 300:520 lowpass 1400 tremolo 28 60 fade q 0.03 0.28 0.12 vol 0.22
sox -D "$work/click.wav" "$work/creak.wav" "$work/open.wav"
ogg "$work/open.wav" "$out/open.ogg" 3901

# Close: a low wooden knock with a bright tap on top.
sox -D -n -r 44100 -c 1 -b 16 "$work/knock.wav" synth 0.16 sine 190:110 fade q 0.002 0.16 0.13 vol 0.7
sox -D -n -r 44100 -c 1 -b 16 "$work/tap.wav" synth 0.05 sine 1300 fade q 0.001 0.05 0.045 vol 0.25
sox -D -m "$work/knock.wav" "$work/tap.wav" "$work/close.wav"
ogg "$work/close.wav" "$out/close.ogg" 3902
