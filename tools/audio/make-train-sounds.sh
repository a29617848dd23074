#!/usr/bin/env bash
# Makes the train ride's sounds: the locomotive starting, running and stopping, the wagon doors, Dad sitting down,
# the scenery's giggle, the ball's bounce, the pop gun and the target's gong, the face webs stretching and popping,
# and the Halloween theme's friendly spooky tune (steps on sand and the tumbleweed's roll use the park's "step_sand" and "slide").
# Needs sox and oggenc (Debian: apt-get install sox vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Fixed stream serials and sox's repeatable mode: the same files on every run.
ogg() { oggenc --quiet --quality 4 --discard-comments -s "$3" -o "$2" "$1"; }
gen() { sox -R -D -n -r 44100 -c 1 -b 16 "$@"; }

# One puff of steam: a short burst of filtered noise.
gen "$work/chuff.wav" synth 0.12 pinknoise bandpass 900 1.2q fade q 0.005 0.12 0.09 norm -8
gen "$work/gap.wav" trim 0 0.13

# Running: four even puffs a beat, the fourth a little softer, looped without a seam.
sox -R -D "$work/chuff.wav" "$work/gap.wav" "$work/chuff.wav" "$work/gap.wav" "$work/chuff.wav" "$work/gap.wav" "$work/chuff.wav" "$work/gap.wav" "$work/beat.wav"
sox -R -D "$work/beat.wav" "$work/beat.wav" "$work/beat.wav" "$work/beat.wav" "$work/train_loop.wav" vol 0.8
ogg "$work/train_loop.wav" "$out/train_loop.ogg" 4801

# Starting: a cheerful two-note whistle, then puffs that come quicker.
gen "$work/whistle.wav" synth 0.7 sine 880 sine 1108 remix - tremolo 6 20 fade q 0.04 0.7 0.2 vol 0.35
sox -R -D "$work/chuff.wav" "$work/gap.wav" "$work/gap.wav" "$work/chuff.wav" "$work/gap.wav" "$work/gap.wav" "$work/chuff.wav" "$work/gap.wav" "$work/chuff.wav" "$work/gap.wav" "$work/chuff.wav" "$work/puffs.wav"
sox -R -D "$work/whistle.wav" "$work/puffs.wav" "$work/train_start.wav"
ogg "$work/train_start.wav" "$out/train_start.ogg" 4802

# Stopping: puffs that slow down, then a soft hiss of steam let off.
gen "$work/hiss.wav" synth 0.9 whitenoise highpass 3000 fade q 0.05 0.9 0.6 vol 0.25
sox -R -D "$work/chuff.wav" "$work/gap.wav" "$work/chuff.wav" "$work/gap.wav" "$work/gap.wav" "$work/chuff.wav" "$work/gap.wav" "$work/gap.wav" "$work/gap.wav" "$work/hiss.wav" "$work/train_stop.wav"
ogg "$work/train_stop.wav" "$out/train_stop.ogg" 4803

# A wagon door sliding along its rail, then clicking shut.
gen "$work/train_close_door.wav" synth 0.35 brownnoise bandpass 500 2q fade q 0.02 0.35 0.1 norm -10
ogg "$work/train_close_door.wav" "$out/train_close_door.ogg" 4804
gen "$work/DoorClose_3.wav" synth 0.14 sine 320:140 fade q 0.002 0.14 0.1 vol 0.6
ogg "$work/DoorClose_3.wav" "$out/DoorClose_3.ogg" 4805

# Dad settling into the cab: a bump and a friendly creak.
gen "$work/bump.wav" synth 0.18 sine 110:60 fade q 0.002 0.18 0.15 vol 0.7
gen "$work/creak.wav" synth 0.3 sawtooth 260:200 lowpass 900 tremolo 28 60 fade q 0.02 0.3 0.15 vol 0.18
sox -R -D "$work/bump.wav" "$work/creak.wav" "$work/train_papa_sit.wav"
ogg "$work/train_papa_sit.wav" "$out/train_papa_sit.ogg" 4806

# The scenery's giggle: a bouncy run of boings going up.
gen "$work/b1.wav" synth 0.12 sine 400:600 fade q 0.005 0.12 0.05 vol 0.4
gen "$work/b2.wav" synth 0.12 sine 500:750 fade q 0.005 0.12 0.05 vol 0.4
gen "$work/b3.wav" synth 0.25 sine 600:1000 fade q 0.005 0.25 0.15 vol 0.4
sox -R -D "$work/b1.wav" "$work/b2.wav" "$work/b1.wav" "$work/b3.wav" "$work/bt_2.wav"
ogg "$work/bt_2.wav" "$out/bt_2.ogg" 4807

# The ball's bounce: a rubbery boing.
gen "$work/asteroidHit.wav" synth 0.3 sine 300:140 tremolo 18 30 fade q 0.002 0.3 0.25 vol 0.6
ogg "$work/asteroidHit.wav" "$out/asteroidHit.ogg" 4808

# The pop gun: a cork's pop.
gen "$work/shot.wav" synth 0.09 pinknoise highpass 800 fade q 0.001 0.09 0.08 norm -6
ogg "$work/shot.wav" "$out/shot.ogg" 4809

# The target ringing: a bright gong that rings out.
gen "$work/gong.wav" synth 1.2 sine 523 sine 1046 sine 1567 remix - fade q 0.002 1.2 1.1 vol 0.35 reverb 30
ogg "$work/gong.wav" "$out/alto-gong-metal-hit.ogg" 4810

# A face web stretching, and popping off.
gen "$work/slime1.wav" synth 0.4 sine 180:420 tremolo 14 60 lowpass 1200 fade q 0.02 0.4 0.1 vol 0.5
ogg "$work/slime1.wav" "$out/slime1.ogg" 4811
gen "$work/slime2.wav" synth 0.16 sine 700:200 fade q 0.002 0.16 0.1 vol 0.6
ogg "$work/slime2.wav" "$out/slime2.ogg" 4812

# The Halloween theme: a bouncy minor tune on a soft organ over a plucked bass, eight bars that loop.
note() { gen "$work/n$1.wav" synth "$2" sine "$3" sine "$(python3 -c "print($3*2)")" remix - fade q 0.01 "$2" 0.08 vol 0.22; }
i=0
for f in 220 262 330 262 247 294 370 294 220 262 330 392 370 330 294 247; do
    note "$i" 0.375 "$f"
    i=$((i + 1))
done
sox -R -D $(for j in $(seq 0 15); do echo "$work/n$j.wav"; done) "$work/melody.wav"
gen "$work/bass.wav" synth 0.75 pluck 110 pluck 110 remix - vol 0.3
sox -R -D "$work/bass.wav" "$work/bass.wav" "$work/bass.wav" "$work/bass.wav" "$work/bass.wav" "$work/bass.wav" "$work/bass.wav" "$work/bass.wav" "$work/bassline.wav"
sox -R -D -m "$work/melody.wav" "$work/bassline.wav" "$work/halloween.wav" norm -3
ogg "$work/halloween.wav" "$out/HalloweenTheme.ogg" 4815
