#!/usr/bin/env bash
# Makes the game's language-independent interface sounds under content/Sounds/NonLanguage.
# Needs sox (Debian: apt-get install sox).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"

# The button click: a soft 70 ms drop from 1200 Hz to 600 Hz, faded in and out so it never snaps.
sox -D -n -r 44100 -c 1 -b 16 "$out/Button - Click.wav" synth 0.07 sine 1200:600 fade q 0.004 0.07 0.04 vol 0.4
