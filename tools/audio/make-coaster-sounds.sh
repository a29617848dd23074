#!/usr/bin/env bash
# Makes the roller coaster's sounds: the cars setting off, the rumble of the run (looped, its pitch follows the
# speed) and the cars rolling back into the station. The balloon's hop, "asteroidHit", comes from the train's sounds script. Needs sox and oggenc (Debian: apt-get install sox vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Fixed stream serials and sox's repeatable mode: the same files on every run.
ogg() { oggenc --quiet --quality 4 --discard-comments -s "$3" -o "$2" "$1"; }

# Setting off: a bell's two happy dings, then the chain clicking the cars forward.
sox -R -D -n -r 44100 -c 1 -b 16 "$work/ding.wav" synth 0.35 sine 1320 sine 2640 remix - fade q 0.002 0.35 0.3 vol 0.35
sox -R -D -n -r 44100 -c 1 -b 16 "$work/dong.wav" synth 0.5 sine 1760 sine 3520 remix - fade q 0.002 0.5 0.45 vol 0.35
sox -R -D -n -r 44100 -c 1 -b 16 "$work/clicks.wav" synth 1.2 square 14 gain -18 highpass 900 lowpass 3000 fade t 0.05 1.2 0.3
sox -R -D "$work/ding.wav" "$work/dong.wav" "$work/clicks.wav" "$work/start.wav" reverb 20
ogg "$work/start.wav" "$out/RollerCoaster_start.ogg" 5101

# The run: wheels rumbling on the rails with a steady clack, faded at both ends so the loop joins.
sox -R -D -n -r 44100 -c 1 -b 16 "$work/rumble.wav" synth 3 brownnoise lowpass 420 tremolo 7 35 norm -12 fade t 0.05 3 0.05
sox -R -D -n -r 44100 -c 1 -b 16 "$work/clack.wav" synth 3 square 4 gain -26 bandpass 1200 2q fade t 0.05 3 0.05
sox -R -D -m "$work/rumble.wav" "$work/clack.wav" "$work/loop.wav"
ogg "$work/loop.wav" "$out/RollerCoaster_loop.ogg" 5102

# Home again: the rumble slowing down, a brake's soft hiss and a cheerful ding.
sox -R -D -n -r 44100 -c 1 -b 16 "$work/slow.wav" synth 1.4 brownnoise lowpass 380 tremolo 4 30 norm -12 fade t 0.05 1.4 0.6 speed 0.85
sox -R -D -n -r 44100 -c 1 -b 16 "$work/hiss.wav" synth 0.5 pinknoise highpass 2500 gain -14 fade q 0.05 0.5 0.4
sox -R -D "$work/slow.wav" "$work/hiss.wav" "$work/ding.wav" "$work/finish.wav" reverb 20
ogg "$work/finish.wav" "$out/RollerCoaster_finish.ogg" 5103
