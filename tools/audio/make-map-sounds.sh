#!/usr/bin/env bash
# Makes the town map's language-independent sounds under content/Sounds/NonLanguage: the street's murmur, the
# car's engine (both looped by the game) and the pop of a location button. Needs sox (Debian: apt-get install sox).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
fmt=(-r 44100 -c 1 -b 16)

# street_ambient: a soft low murmur of a small town with a bird now and then; 7.5 s that loop without a bump.
sox -D -R -n "${fmt[@]}" "$tmp/murmur.wav" synth 8 brownnoise gain -5 lowpass 700 tremolo 0.25 30
sox -D -R -n "${fmt[@]}" "$tmp/bird1.wav" synth 0.09 sine 2600:3400 fade q 0.01 0.09 0.04 vol 0.12 pad 1.4 6.51
sox -D -R -n "${fmt[@]}" "$tmp/bird2.wav" synth 0.07 sine 3200:2500 fade q 0.01 0.07 0.03 vol 0.1 pad 1.55 6.38
sox -D -R -n "${fmt[@]}" "$tmp/bird3.wav" synth 0.1 sine 2900:3600 fade q 0.01 0.1 0.04 vol 0.1 pad 5.2 2.7
sox -D -m "$tmp/murmur.wav" "$tmp/bird1.wav" "$tmp/bird2.wav" "$tmp/bird3.wav" "$tmp/street.wav"
# The loop's two ends fade into each other over half a second, so the seam cannot be heard.
sox -D "$tmp/street.wav" "$tmp/head.wav" trim 0 0.5
sox -D "$tmp/street.wav" "$tmp/body.wav" trim 0.5 7
sox -D "$tmp/street.wav" "$tmp/tail.wav" trim 7.5 0.5
sox -D "$tmp/tail.wav" "$tmp/tailfade.wav" fade t 0 0.5 0.5
sox -D "$tmp/head.wav" "$tmp/headfade.wav" fade t 0.5
sox -D -m "$tmp/tailfade.wav" "$tmp/headfade.wav" "$tmp/seam.wav"
sox -D "$tmp/seam.wav" "$tmp/body.wav" "$out/street_ambient.wav"

# engine1: a friendly putt-putt hum, one second that loops without a seam (every part repeats a whole number of times).
sox -D -R -n "${fmt[@]}" "$tmp/low.wav" synth 1 sawtooth 60 gain -6 lowpass 500 vol 0.7
sox -D -R -n "${fmt[@]}" "$tmp/mid.wav" synth 1 square 120 gain -6 lowpass 900 vol 0.24
sox -D -m "$tmp/low.wav" "$tmp/mid.wav" "$tmp/hum.wav"
sox -D "$tmp/hum.wav" "$out/engine1.wav" tremolo 12 60 gain -n -6

# ikonka: a bubbly pop rising like a drop, with a small bright sparkle on top.
sox -D -R -n "${fmt[@]}" "$tmp/pop.wav" synth 0.14 sine 420:1250 fade q 0.004 0.14 0.08 vol 0.5
sox -D -R -n "${fmt[@]}" "$tmp/spark.wav" synth 0.1 sine 2500 fade q 0.002 0.1 0.09 vol 0.12 pad 0.05 0
sox -D -m "$tmp/pop.wav" "$tmp/spark.wav" "$out/ikonka.wav"
