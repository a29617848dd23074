#!/usr/bin/env bash
# Makes the park hub's sounds: the crowd's murmur, a ticket tearing off, the upgrade star's bell and the reward
# card's firework swoosh and pop. "ikonka", "applause" and "moneta" come from the other scripts here.
# Needs sox and oggenc (Debian: apt-get install sox vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=content/Sounds/NonLanguage
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Fixed stream serials and sox's repeatable mode: the same files on every run.
ogg() { oggenc --quiet --quality 4 --discard-comments -s "$3" -o "$2" "$1"; }

# The crowd: voice-coloured noise that swells and falls like people chatting, faded at both ends so the loop joins.
sox -R -D -n -r 44100 -c 1 -b 16 "$work/murmur.wav" synth 6 brownnoise synth 6 pinknoise mix \
    bandpass 700 1.5q tremolo 2.3 40 tremolo 0.7 30 norm -14 fade t 0.4 6 0.4
sox -R -D -n -r 44100 -c 1 -b 16 "$work/chatter.wav" synth 6 pinknoise bandpass 1400 3q tremolo 5.1 70 norm -22 fade t 0.4 6 0.4
sox -R -D -m "$work/murmur.wav" "$work/chatter.wav" "$work/massovka.wav" reverb 40
ogg "$work/massovka.wav" "$out/massovka.ogg" 4601

# A ticket torn off: a quick soft zip of noise that falls, then a tiny paper pop.
sox -R -D -n -r 44100 -c 1 -b 16 "$work/zip.wav" synth 0.16 pinknoise gain -8 highpass 1800 fade q 0.005 0.16 0.1 vol 0.5
sox -R -D -n -r 44100 -c 1 -b 16 "$work/pop.wav" synth 0.06 sine 900:500 fade q 0.002 0.06 0.05 vol 0.4
sox -R -D "$work/zip.wav" "$work/pop.wav" "$work/remove_ticket.wav"
ogg "$work/remove_ticket.wav" "$out/remove_ticket.ogg" 4602

# The star's bell: a bright strike with its overtones ringing out.
sox -R -D -n -r 44100 -c 1 -b 16 "$work/bell.wav" synth 1.4 sine 1568 sine 3136 sine 4704 remix - \
    fade q 0.002 1.4 1.3 vol 0.35 reverb 30
ogg "$work/bell.wav" "$out/bell.ogg" 4603

# A firework going up: noise that rises in pitch and swells, then thins away.
sox -R -D -n -r 44100 -c 1 -b 16 "$work/swoosh.wav" synth 0.9 pinknoise bandpass 600 2q \
    fade q 0.3 0.9 0.35 norm -10 speed 1.6 reverb 25
ogg "$work/swoosh.wav" "$out/Fireworks - Swoosh001.ogg" 4604

# The firework bursting: a soft thump with a crackle that dies away.
sox -R -D -n -r 44100 -c 1 -b 16 "$work/thump.wav" synth 0.5 sine 90:40 fade q 0.002 0.5 0.45 vol 0.7
sox -R -D -n -r 44100 -c 1 -b 16 "$work/crackle.wav" synth 0.8 whitenoise gain -8 highpass 2500 tremolo 31 90 fade q 0.01 0.8 0.7 vol 0.25
sox -R -D -m "$work/thump.wav" "$work/crackle.wav" "$work/pow.wav" reverb 35 norm -6
ogg "$work/pow.wav" "$out/Fireworks - Pow008.ogg" 4605

# The rides' sounds.
# "step": light footsteps on wooden boards, two to a second, looped while a rider walks to a seat or climbs.
sox -R -D -n -r 44100 -c 1 -b 16 "$work/knock.wav" synth 0.09 sine 220:140 fade q 0.002 0.09 0.07 vol 0.6
sox -R -D -n -r 44100 -c 1 -b 16 "$work/tap.wav" synth 0.05 pinknoise bandpass 900 2q fade q 0.001 0.05 0.04 vol 0.4
sox -R -D -m "$work/knock.wav" "$work/tap.wav" "$work/onestep.wav"
sox -R -D "$work/onestep.wav" "$work/step1.wav" pad 0 0.16
sox -R -D "$work/step1.wav" "$work/step1.wav" "$work/step.wav" norm -8
ogg "$work/step.wav" "$out/step.ogg" 4606

# "step_sand": soft crunchy steps on sand, looped while a rider walks on the ground.
sox -R -D -n -r 44100 -c 1 -b 16 "$work/crunch.wav" synth 0.16 brownnoise synth 0.16 whitenoise mix highpass 500 \
    fade q 0.01 0.16 0.12 vol 0.5
sox -R -D "$work/crunch.wav" "$work/crunch1.wav" pad 0 0.12
sox -R -D "$work/crunch1.wav" "$work/crunch1.wav" "$work/step_sand.wav" norm -10
ogg "$work/step_sand.wav" "$out/step_sand.ogg" 4607

# "balls_in_poll": a handful of hollow plastic balls clattering together.
for i in 1 2 3 4 5; do
    f=$((600 + i * 170))
    sox -R -D -n -r 44100 -c 1 -b 16 "$work/ball$i.wav" synth 0.07 sine $f:$((f - 200)) fade q 0.001 0.07 0.06 \
        pad 0.0$((i * 13 % 9)) 0
done
sox -R -D -m "$work/ball1.wav" "$work/ball2.wav" "$work/ball3.wav" "$work/ball4.wav" "$work/ball5.wav" \
    "$work/balls_in_poll.wav" reverb 15 norm -6
ogg "$work/balls_in_poll.wav" "$out/balls_in_poll.ogg" 4608

# "slide": a long happy whoosh that falls in pitch as the rider gathers speed down the chute.
sox -R -D -n -r 44100 -c 1 -b 16 "$work/whoosh.wav" synth 1.6 pinknoise bandpass 1800 1q \
    fade q 0.2 1.6 0.5 norm -10 speed 0.8
sox -R -D -n -r 44100 -c 1 -b 16 "$work/glide.wav" synth 1.3 sine 700:300 fade q 0.1 1.3 0.4 vol 0.15
sox -R -D -m "$work/whoosh.wav" "$work/glide.wav" "$work/slide.wav" norm -6
ogg "$work/slide.wav" "$out/slide.ogg" 4609
