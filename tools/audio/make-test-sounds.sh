#!/usr/bin/env bash
# Makes the small sound files the audio tests load. Needs sox and oggenc (Debian: apt-get install sox vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=tests/Engine.Tests/Audio/Fixtures/Sounds
mkdir -p "$out/NonLanguage" "$out/MultiLanguage/English"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One second of a 440 Hz tone: mono, 16-bit, 44100 Hz, so its length is exactly 44100 samples.
sox -n -r 44100 -c 1 -b 16 "$out/NonLanguage/tone.wav" synth 1.0 sine 440 vol 0.5

# 0.8 s of a 660 Hz tone as stereo OGG at 22050 Hz: 17640 samples.
sox -n -r 22050 -c 2 -b 16 "$work/hello.wav" synth 0.8 sine 660 vol 0.5
oggenc --quiet --quality 2 --discard-comments -o "$out/MultiLanguage/English/hello.ogg" "$work/hello.wav"
