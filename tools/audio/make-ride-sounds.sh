#!/usr/bin/env bash
# Makes the sounds of the park's big moving rides: the fall tower's cage door, lift hum and brake, the
# trampoline's boings, the drakkar's swings and creaks and the ferris wheel's turning hum.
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

# A cage door sliding shut: a short scrape, then a soft metal clunk.
gen "$work/slide.wav" synth 0.22 pinknoise bandpass 1200 2q fade q 0.02 0.22 0.08 vol 0.35
gen "$work/clunk.wav" synth 0.3 sine 180:110 sine 420:300 remix - fade q 0.002 0.3 0.26 vol 0.6
sox -R -D "$work/slide.wav" "$work/clunk.wav" "$work/door.wav" reverb 20
ogg "$work/door.wav" "$out/DoorClose_5.ogg" 4901

# The lift's motor: a warm hum with a soft whirr that loops cleanly (whole cycles in two seconds).
gen "$work/hum.wav" synth 2 sine 110 sine 220 sine 330 remix - tremolo 8 20 vol 0.3
gen "$work/whirr.wav" synth 2 brownnoise bandpass 500 3q vol 0.25
sox -R -D -m "$work/hum.wav" "$work/whirr.wav" "$work/lift.wav" norm -8
ogg "$work/lift.wav" "$out/FallTower_Lift_loop.ogg" 4902

# The brake catching: a falling hiss and a deep thunk.
gen "$work/hiss.wav" synth 0.4 pinknoise highpass 900 fade q 0.01 0.4 0.3 vol 0.3
gen "$work/thunk.wav" synth 0.35 sine 120:50 fade q 0.002 0.35 0.3 vol 0.8
sox -R -D -m "$work/hiss.wav" "$work/thunk.wav" "$work/stop.wav" norm -6
ogg "$work/stop.wav" "$out/FallTower_Lift_stop.ogg" 4903

# Boings as the rider leaves the mat: a springy rising twang, each a little different.
serial=4905
for i in 0 1 2 3; do
    low=$((140 + i * 25))
    high=$((420 + i * 70))
    gen "$work/boing$i.wav" synth 0.45 sine "$low:$high" tremolo $((18 + i * 3)) 40 fade q 0.003 0.45 0.3 vol 0.5
    ogg "$work/boing$i.wav" "$out/Trampoline_$i.ogg" "$serial"
    serial=$((serial + 1))
done

# The ship swinging through the air: a broad whoosh that swells and falls, two of them.
gen "$work/whoosh1.wav" synth 0.9 pinknoise bandpass 700 1.2q fade h 0.4 0.9 0.45 norm -10
ogg "$work/whoosh1.wav" "$out/WhooshSwing_1.ogg" 4909
gen "$work/whoosh2.wav" synth 1.1 pinknoise bandpass 520 1.4q fade h 0.5 1.1 0.5 norm -11
ogg "$work/whoosh2.wav" "$out/WhooshSwing_2.ogg" 4910

# The wooden hinge creaking: a rough sliding squeak, three of them.
serial=4911
for i in 1 2 3; do
    from=$((380 + i * 60))
    to=$((300 + i * 90))
    gen "$work/creak$i.wav" synth 0.5 sawtooth "$from:$to" tremolo $((34 + i * 7)) 80 lowpass 2200 fade q 0.02 0.5 0.2 vol 0.18
    ogg "$work/creak$i.wav" "$out/CreakSwing_$i.ogg" "$serial"
    serial=$((serial + 1))
done

# The wheel turning: a low, gentle motor purr with slow clicks, whole cycles in three seconds.
gen "$work/purr.wav" synth 3 sine 90 sine 180 remix - tremolo 4 30 vol 0.35
gen "$work/click.wav" synth 3 square 2 vol 0.04 lowpass 900
sox -R -D -m "$work/purr.wav" "$work/click.wav" "$work/wheel.wav" norm -9
ogg "$work/wheel.wav" "$out/FerrisWheel_loop.ogg" 4914
