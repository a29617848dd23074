#!/usr/bin/env python3
"""Makes the game's music loops (the café's among them), the button click and the town map's sounds.

A small synthesiser: each tune is composed from a seed (a two-bar motif carried over a major-key chord
progression in an A A' B A'' form), played by soft band-limited voices with envelopes, a bass line and light
percussion, and rendered into a circular buffer, so note tails, echoes and filters wrap round from the end to
the start and every loop joins seamlessly. The WAV files are encoded to OGG with oggenc (vorbis-tools).

    python3 tools/audio/make-music.py [--out content/Sounds/NonLanguage] [--only NAME] [--keep-wav DIR]

Only the Python standard library is used; the same seeds always give the same music.
"""

import argparse
import math
import os
import random
import shutil
import subprocess
import sys
import tempfile
import wave
from array import array

RATE = 22050
TWO_PI = 2.0 * math.pi
MAJOR = (0, 2, 4, 5, 7, 9, 11)

# Rhythms of one bar in eighths; a negative length is a rest.
RHYTHMS = {
    4: [
        (2, 2, 2, 2), (2, 1, 1, 2, 2), (3, 1, 2, 2), (1, 1, 2, 2, 2), (2, 2, 4), (4, 2, 2),
        (2, 1, 1, 4), (1, 1, 1, 1, 2, 2), (3, 1, 4), (2, 2, 2, -2),
    ],
    3: [(2, 2, 2), (4, 2), (2, 1, 1, 2), (3, 1, 2), (2, 4), (1, 1, 2, 2)],
}

# Four-bar progressions as scale degrees of the chord roots (0 = I, 3 = IV, 4 = V, 5 = vi).
PROGRESSIONS = [
    (0, 4, 5, 3), (0, 3, 4, 0), (0, 5, 3, 4), (0, 3, 0, 4), (0, 2, 3, 4), (3, 4, 0, 5), (0, 1, 4, 0), (0, 3, 1, 4),
]


def midi_hz(note):
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


class Key:
    """A major key; degree 0 is the tonic at `tonic` (a MIDI note), degrees run on through the octaves."""

    def __init__(self, tonic):
        self.tonic = tonic

    def note(self, degree):
        octave, step = divmod(degree, 7)
        return self.tonic + MAJOR[step] + 12 * octave


def chord_degrees(root, seventh=False):
    tones = [root, root + 2, root + 4]
    if seventh:
        tones.append(root + 6)
    return tones


def nearest_chord_tone(degree, root, low, high):
    best = None
    for octave in range(-3, 4):
        for tone in (root, root + 2, root + 4):
            candidate = tone + 7 * octave
            if low <= candidate <= high and (best is None or abs(candidate - degree) < abs(best - degree)):
                best = candidate
    return best if best is not None else max(low, min(high, degree))


# ---------------------------------------------------------------- voices: each returns a list of samples


def envelope(n, attack, release_at, release, decay=None, sustain=1.0):
    """Attack, an optional exponential decay towards the sustain level, and a release after `release_at` samples."""
    out = [0.0] * n
    a = max(1, int(attack * RATE))
    r = max(1, int(release * RATE))
    k = math.exp(-1.0 / (decay * RATE)) if decay else 1.0
    level = 0.0
    held = 1.0
    for i in range(n):
        if i < a:
            level = i / a
        else:
            held = sustain + (held - sustain) * k
            level = held
        if i >= release_at:
            level *= max(0.0, 1.0 - (i - release_at) / r)
        out[i] = level
    return out


def tone(freq, seconds, partials, attack=0.01, release=0.15, decay=None, sustain=1.0, vibrato=0.0, tremolo=0.0,
         partial_decay=0.0):
    """A sum of sine partials [(ratio, level)] under one envelope; upper partials may fade faster."""
    hold = int(seconds * RATE)
    n = hold + int(release * RATE)
    env = envelope(n, attack, hold, release, decay, sustain)
    w = TWO_PI * freq / RATE
    usable = [(ratio, level) for ratio, level in partials if ratio * freq < RATE * 0.45]
    fades = [math.exp(-partial_decay * (ratio - 1.0) / RATE) if partial_decay else 1.0 for ratio, _ in usable]
    gains = [level for _, level in usable]
    out = [0.0] * n
    phase = 0.0
    vib_w = TWO_PI * 5.2 / RATE
    trem_w = TWO_PI * 4.5 / RATE
    vib_start = int(0.18 * RATE)
    for i in range(n):
        if vibrato and i > vib_start:
            depth = vibrato * min(1.0, (i - vib_start) / (0.3 * RATE))
            phase += w * (1.0 + depth * math.sin(vib_w * i))
        else:
            phase += w
        s = 0.0
        for j, (ratio, _) in enumerate(usable):
            s += gains[j] * math.sin(ratio * phase)
            gains[j] *= fades[j]
        if tremolo:
            s *= 1.0 - tremolo * (0.5 + 0.5 * math.sin(trem_w * i))
        out[i] = s * env[i]
    return out


TRIANGLE = [(1, 1.0), (3, -1 / 9), (5, 1 / 25), (7, -1 / 49)]


def voice(kind, freq, seconds, velocity):
    if kind == "triangle":
        s = tone(freq, seconds, TRIANGLE, attack=0.015, release=0.12, decay=0.5, sustain=0.75, vibrato=0.004)
    elif kind == "flute":
        s = tone(freq, seconds, [(1, 1.0), (2, 0.12), (3, 0.04)], attack=0.05, release=0.15, vibrato=0.006)
    elif kind == "bell":
        s = tone(freq, seconds * 0.3, [(1, 1.0), (2, 0.35), (3, 0.12), (4.2, 0.06)], attack=0.004, release=0.9,
                 decay=0.35, sustain=0.25, partial_decay=3.0)
    elif kind == "marimba":
        s = tone(freq, min(seconds, 0.2), [(1, 1.0), (4, 0.18), (10, 0.03)], attack=0.003, release=0.3, decay=0.18,
                 sustain=0.0, partial_decay=6.0)
    elif kind == "vibes":
        s = tone(freq, seconds * 0.5, [(1, 1.0), (4, 0.1)], attack=0.005, release=0.8, decay=0.7, sustain=0.3,
                 tremolo=0.25, partial_decay=4.0)
    elif kind == "keys":
        s = tone(freq, seconds, [(1, 1.0), (2, 0.3), (3, 0.08)], attack=0.008, release=0.25, decay=0.6,
                 sustain=0.35, partial_decay=2.5)
    elif kind == "pad":
        s = tone(freq, seconds, [(1, 1.0), (1.003, 0.6), (2, 0.12)], attack=0.35, release=0.5)
    elif kind == "bass":
        s = tone(freq, seconds * 0.9, [(1, 1.0), (2, 0.3), (3, 0.06)], attack=0.006, release=0.1, decay=0.35,
                 sustain=0.45)
    else:
        raise ValueError("unknown voice " + kind)
    return [x * velocity for x in s]


def noise_burst(rng, seconds, decay, highpass=True, colour=0.0):
    n = int(seconds * RATE)
    out = [0.0] * n
    prev = 0.0
    low = 0.0
    k = math.exp(-1.0 / (decay * RATE))
    level = 1.0
    for i in range(n):
        x = rng.uniform(-1.0, 1.0)
        if highpass:
            y = x - prev
            prev = x
        else:
            y = x
        low += (y - low) * (1.0 - colour)
        out[i] = low * level * min(1.0, i / (0.002 * RATE) + 0.05)
        level *= k
    return out


def drum(kind, rng, velocity):
    if kind == "kick":
        n = int(0.25 * RATE)
        out = [0.0] * n
        phase = 0.0
        for i in range(n):
            t = i / RATE
            phase += TWO_PI * (48.0 + 90.0 * math.exp(-t * 30.0)) / RATE
            out[i] = math.sin(phase) * math.exp(-t * 16.0) * min(1.0, i / 40.0)
        s = out
    elif kind == "shaker":
        s = noise_burst(rng, 0.07, 0.018)
    elif kind == "snap":
        s = noise_burst(rng, 0.12, 0.035, colour=0.55)
    elif kind == "brush":
        s = noise_burst(rng, 0.22, 0.08, colour=0.7)
    elif kind == "block":
        s = tone(900.0, 0.02, [(1, 1.0), (2.7, 0.3)], attack=0.001, release=0.06, decay=0.02, sustain=0.0)
    else:
        raise ValueError("unknown drum " + kind)
    return [x * velocity for x in s]


# ---------------------------------------------------------------- the score


class Tune:
    def __init__(self, name, seed, tonic, bpm, beats=4, bars=16, lead="triangle", accomp="arp", accomp_voice="bell",
                 bass="half", drums="pop", swing=0.0, sevenths=False, lead_octave=0):
        self.name = name
        self.rng = random.Random(seed)
        self.key = Key(tonic)
        self.bpm = bpm
        self.beats = beats
        self.bars = bars
        self.lead = lead
        self.accomp = accomp
        self.accomp_voice = accomp_voice
        self.bass = bass
        self.drums = drums
        self.swing = swing
        self.sevenths = sevenths
        self.lead_octave = lead_octave
        self.beat_seconds = 60.0 / bpm
        self.length = int(round(bars * beats * self.beat_seconds * RATE))

    def seconds(self):
        return self.length / RATE

    def time(self, eighth):
        """Seconds from the start for a position in eighths, with the offbeats pushed late by the swing."""
        beat, off = divmod(eighth, 2)
        return (beat + (0.5 + self.swing * 0.5 if off else 0.0)) * self.beat_seconds

    def progression(self):
        rng = self.rng
        a = list(rng.choice(PROGRESSIONS))
        b = list(rng.choice([p for p in PROGRESSIONS if p[0] != 0] or PROGRESSIONS))
        home = a[:3] + [0]
        # The last bar rests on V, which leads back into the tonic where the loop starts again.
        back = a[:3] + [4]
        return a + home + b + back

    def motif(self, first_up):
        """Two bars of rhythm with the steps between notes: one bar rising and one falling, or the other way round."""
        rng = self.rng
        bars = [list(rng.choice(RHYTHMS[self.beats])) for _ in range(2)]
        steps = []
        for index, bar in enumerate(bars):
            rising = (index == 0) == first_up
            choices = [1, 1, 2, 0, -1] if rising else [-1, -1, -2, 0, 1]
            steps.append([rng.choice(choices) for _ in bar])
        return bars, steps

    def answer(self, motif):
        """The same first bar, then a new closing bar that moves the other way."""
        rng = self.rng
        bars, steps = motif
        closing = list(rng.choice(RHYTHMS[self.beats]))
        falling = sum(steps[0]) > 0
        choices = [-1, -1, -2, 0, 1] if falling else [1, 1, 2, 0, -1]
        return [bars[0], closing], [steps[0], [rng.choice(choices) for _ in closing]]

    def melody(self, chords):
        """Notes as (start eighth, length in eighths, MIDI note, velocity)."""
        rng = self.rng
        low, high = 0, 9
        question = self.motif(True)
        reply = self.answer(question)
        middle = self.motif(False)
        plan = [question, reply, question, reply, middle, middle, question, reply]
        # Where each two-bar part starts: the middle part sits higher, for contrast.
        anchors = [4, 2, 4, 2, 7, 5, 4, 2]
        # The middle of the tune comes home to the tonic; the end stops on the fifth or the second, over V.
        endings = {7: [0, 7], 15: [4, 1]}
        tonic = self.key.tonic
        while tonic > 71:
            tonic -= 12
        while tonic < 60:
            tonic += 12
        lead_key = Key(tonic + 12 * self.lead_octave)
        notes = []
        for part, (bars, steps) in enumerate(plan):
            degree = None
            for bar_offset, rhythm in enumerate(bars):
                bar = part * 2 + bar_offset
                root = chords[bar]
                rhythm = list(rhythm)
                bar_steps = steps[bar_offset]
                if bar % 4 == 3:
                    rhythm = self.cadence_rhythm(rhythm)
                position = 0
                for k, length in enumerate(rhythm):
                    start = bar * self.beats * 2 + position
                    position += abs(length)
                    step = bar_steps[k % len(bar_steps)]
                    if length < 0:
                        continue
                    strong = position - abs(length) in ((0, 4) if self.beats == 4 else (0,))
                    degree = anchors[part] if degree is None else degree + step
                    if strong:
                        degree = nearest_chord_tone(degree, root, low, high)
                    degree = max(low, min(high, degree))
                    if bar in endings and k == len(rhythm) - 1:
                        options = [t + 7 * o for t in endings[bar] for o in (-1, 0, 1) if low <= t + 7 * o <= high]
                        degree = min(options, key=lambda d: abs(d - degree))
                    accent = 1.0 if strong else 0.82
                    notes.append((start, length, lead_key.note(degree), accent * rng.uniform(0.9, 1.0)))
        return notes

    def cadence_rhythm(self, rhythm):
        """A phrase ends on a long note: the bar's last note lasts at least a half bar."""
        total = self.beats * 2
        head = []
        used = 0
        for length in rhythm:
            if used + abs(length) > total - self.beats:
                break
            head.append(length)
            used += abs(length)
        head.append(total - used)
        return head

    def render(self):
        chords = self.progression()
        n = self.length
        lead = [0.0] * n
        accomp = [0.0] * n
        bass = [0.0] * n
        drums = [0.0] * n

        for start, length, note, velocity in self.melody(chords):
            begin = self.time(start)
            seconds = self.time(start + length) - begin
            add(lead, voice(self.lead, midi_hz(note), seconds * 0.92, velocity), begin)

        bar_eighths = self.beats * 2
        for bar, root in enumerate(chords):
            base = bar * bar_eighths
            tones = chord_degrees(root, self.sevenths)
            self.render_accomp(accomp, base, tones)
            self.render_bass(bass, base, bar, root, chords[(bar + 1) % len(chords)])
            self.render_drums(drums, base, bar)

        mix = [0.0] * n
        echo_lead = echo(lead, int(self.beat_seconds * 0.75 * RATE), 0.28)
        echo_accomp = echo(accomp, int(self.beat_seconds * 1.5 * RATE), 0.2)
        for i in range(n):
            mix[i] = 0.34 * echo_lead[i] + 0.2 * echo_accomp[i] + 0.32 * bass[i] + 0.16 * drums[i]
        return normalise(lowpass(mix, 5200.0))

    def render_accomp(self, out, base, tones):
        # Close voicing under the tune: every chord tone in the octave and a bit from E3.
        low = 52 if self.accomp != "waltz" else 55
        notes = sorted(low + (self.key.note(t) - low) % 12 for t in tones)
        if self.accomp == "arp":
            order = [0, 1, 2, 1] if len(notes) == 3 else [0, 1, 2, 3]
            for e in range(self.beats * 2):
                note = notes[order[e % len(order)]] + (12 if e % 8 >= 4 else 0)
                self.place(out, self.accomp_voice, note, base + e, 1, 0.55 if e % 2 else 0.7)
        elif self.accomp == "pad":
            for note in notes:
                self.place(out, "pad", note, base, self.beats * 2, 0.32)
        elif self.accomp == "offbeat":
            for beat in range(self.beats):
                for note in notes:
                    self.place(out, self.accomp_voice, note, base + beat * 2 + 1, 1, 0.3)
        elif self.accomp == "waltz":
            for beat in (1, 2):
                for note in notes:
                    self.place(out, self.accomp_voice, note, base + beat * 2, 2, 0.28)
        elif self.accomp == "lounge":
            for at, length in ((0, 3), (3, 2), (6, 2)):
                for note in notes:
                    self.place(out, self.accomp_voice, note, base + at, length, 0.3 if at else 0.36)

    def render_bass(self, out, base, bar, root, next_root):
        key = self.key
        bottom = key.tonic - 24 if key.tonic - 24 >= 43 else key.tonic - 12

        def note(degree):
            return bottom + MAJOR[degree % 7]

        r = note(root)
        third = note(root + 2)
        fifth = note(root + 4)
        third += 12 if third < r else 0
        fifth += 12 if fifth < r else 0
        beats = self.beats
        if self.bass == "half":
            self.place(out, "bass", r, base, beats, 1.0)
            self.place(out, "bass", fifth, base + beats, beats, 0.85)
        elif self.bass == "bounce":
            for e in range(0, beats * 2, 2):
                self.place(out, "bass", r + (12 if e % 4 == 2 else 0), base + e, 2, 1.0 if e % 4 == 0 else 0.7)
        elif self.bass == "walk":
            target = note(next_root)
            approach = target - 1 if target > r else target + 2
            for i, n in enumerate((r, third, fifth, approach)):
                self.place(out, "bass", n, base + i * 2, 2, 0.95 if i == 0 else 0.75)
        elif self.bass == "waltz":
            self.place(out, "bass", r if bar % 2 == 0 else fifth - 12, base, 2, 1.0)

    def render_drums(self, out, base, bar):
        rng = self.rng
        beats = self.beats
        def hit(kind, eighth, velocity):
            add(out, drum(kind, rng, velocity), self.time(base + eighth))
        if self.drums == "pop":
            hit("kick", 0, 1.0)
            hit("kick", 4, 0.8)
            hit("snap", 2, 0.45)
            hit("snap", 6, 0.45)
            for e in range(8):
                hit("shaker", e, 0.35 if e % 2 else 0.22)
        elif self.drums == "light":
            hit("kick", 0, 0.8)
            for e in range(beats * 2):
                hit("shaker", e, 0.3 if e % 2 else 0.18)
        elif self.drums == "lounge":
            hit("kick", 0, 0.6)
            hit("brush", 2, 0.35)
            hit("brush", 6, 0.35)
            for e in range(8):
                hit("shaker", e, 0.22 if e % 2 else 0.12)
        elif self.drums == "waltz":
            hit("kick", 0, 0.7)
            hit("shaker", 2, 0.3)
            hit("shaker", 4, 0.3)
            hit("block", 5, 0.18)
        if bar == self.bars - 1:
            for e in (beats * 2 - 2, beats * 2 - 1):
                hit("block", e, 0.35)

    def place(self, out, kind, note, eighth, length, velocity):
        begin = self.time(eighth)
        seconds = self.time(eighth + length) - begin
        add(out, voice(kind, midi_hz(note), seconds * 0.95, velocity), begin)


# ---------------------------------------------------------------- circular mixing and effects


def add(buffer, samples, seconds):
    n = len(buffer)
    at = int(round(seconds * RATE)) % n
    for i, x in enumerate(samples):
        buffer[(at + i) % n] += x


def echo(signal, delay, feedback):
    """y[n] = x[n] + feedback * y[n - delay], round the loop: a few passes settle the echoes that wrap."""
    n = len(signal)
    y = list(signal)
    for _ in range(4):
        for i in range(n):
            y[i] = signal[i] + feedback * y[(i - delay) % n]
    return [0.8 * a + 0.2 * b for a, b in zip(signal, y)]


def lowpass(signal, cutoff):
    """A one-pole low-pass, run twice round the loop so its state at the start is the one the end leaves."""
    a = 1.0 - math.exp(-TWO_PI * cutoff / RATE)
    state = 0.0
    out = [0.0] * len(signal)
    for _ in range(2):
        for i, x in enumerate(signal):
            state += a * (x - state)
            out[i] = state
    return out


def normalise(signal, rms_target=0.12, peak_limit=0.89):
    rms = math.sqrt(sum(x * x for x in signal) / len(signal)) or 1.0
    gain = rms_target / rms
    peak = max(abs(x) for x in signal) * gain
    if peak > peak_limit:
        gain *= peak_limit / peak
    return [x * gain for x in signal]


def click():
    """A soft, short pop: a falling sine with a small wooden body."""
    n = int(0.1 * RATE)
    fade = int(0.03 * RATE)
    out = [0.0] * n
    phase = 0.0
    body = 0.0
    for i in range(n):
        t = i / RATE
        phase += TWO_PI * (650.0 + 750.0 * math.exp(-t * 90.0)) / RATE
        body += TWO_PI * 330.0 / RATE
        attack = min(1.0, i / (0.0015 * RATE))
        ending = min(1.0, (n - i) / fade)
        out[i] = attack * ending * (0.8 * math.sin(phase) * math.exp(-t * 70.0) + 0.25 * math.sin(body) * math.exp(-t * 55.0))
    peak = max(abs(x) for x in out)
    return [x * 0.5 / peak for x in out]


def street():
    """The street's murmur for the town map: soft low noise that swells and settles, with a bird now and then; it loops."""
    rng = random.Random(7)
    n = 8 * RATE
    noise = lowpass(lowpass([rng.uniform(-1.0, 1.0) for _ in range(n)], 420.0), 600.0)
    # Two slow swells per loop, so the murmur breathes and the ends still meet.
    out = [x * (0.75 + 0.25 * math.sin(TWO_PI * 2.0 * i / n)) for i, x in enumerate(noise)]
    out = normalise(out, rms_target=0.05, peak_limit=0.3)
    for start, low, high in ((1.3, 2600.0, 3400.0), (1.46, 3300.0, 2500.0), (5.2, 2900.0, 3600.0), (6.75, 3100.0, 3700.0)):
        chirp = []
        phase = 0.0
        length = int(0.08 * RATE)
        for i in range(length):
            phase += TWO_PI * (low + (high - low) * i / length) / RATE
            chirp.append(0.05 * math.sin(phase) * math.sin(math.pi * i / length))
        add(out, chirp, start)
    return out


def engine():
    """The car's engine for the town map: a friendly putt-putt hum of one second whose every part repeats a whole
    number of times, so the loop has no seam; the game bends its pitch as the car speeds up and slows down."""
    n = RATE
    out = [0.0] * n
    for i in range(n):
        t = i / RATE
        hum = (math.sin(TWO_PI * 60.0 * t) + 0.6 * math.sin(TWO_PI * 120.0 * t) + 0.35 * math.sin(TWO_PI * 180.0 * t)
               + 0.2 * math.sin(TWO_PI * 240.0 * t))
        putt = 0.65 + 0.35 * math.sin(TWO_PI * 12.0 * t)
        out[i] = hum * putt
    return normalise(lowpass(out, 900.0), rms_target=0.16)


def pop():
    """A location button popping in on the map: a bubbly rise with a small bright sparkle on top."""
    n = int(0.15 * RATE)
    out = [0.0] * n
    phase = 0.0
    spark = 0.0
    for i in range(n):
        t = i / RATE
        phase += TWO_PI * (420.0 + 830.0 * min(1.0, t / 0.12)) / RATE
        attack = min(1.0, i / (0.004 * RATE))
        ending = min(1.0, (n - i) / (0.03 * RATE))
        out[i] = attack * ending * math.sin(phase) * math.exp(-t * 14.0)
        if t >= 0.05:
            spark += TWO_PI * 2500.0 / RATE
            out[i] += 0.2 * ending * math.sin(spark) * math.exp(-(t - 0.05) * 40.0)
    peak = max(abs(x) for x in out)
    return [x * 0.6 / peak for x in out]


def write_wav(path, samples):
    data = array("h", (max(-32767, min(32767, int(round(x * 32767.0)))) for x in samples))
    if sys.byteorder != "little":
        data.byteswap()
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(data.tobytes())


def encode(wav, ogg, serial):
    subprocess.run(["oggenc", "--quiet", "-q", "2", "-s", str(serial), "-o", ogg, wav], check=True)


# ---------------------------------------------------------------- the game's tunes

TUNES = [
    # The main theme, for the menu and the map.
    Tune("Loop4song", 4, 72, 112, lead="triangle", accomp="arp", accomp_voice="bell", bass="half", drums="pop"),
    # The carousels: a gentle waltz on a music box.
    Tune("Kid melody 2 Loop", 2, 67, 104, beats=3, lead="bell", accomp="waltz", accomp_voice="keys", bass="waltz",
         drums="waltz"),
    # Story scenes: calm, swung and warm.
    Tune("Kid lounge 3 Loop", 33, 70, 88, lead="flute", accomp="lounge", accomp_voice="keys", bass="walk",
         drums="lounge", swing=0.34, sevenths=True),
    Tune("Kid lounge 4 Loop", 44, 63, 92, lead="vibes", accomp="pad", bass="walk", drums="lounge", swing=0.3,
         sevenths=True),
    Tune("Kids melody 24 Loop", 24, 74, 100, lead="marimba", accomp="pad", bass="half", drums="light"),
    # The shops: bright and busy.
    Tune("Kid lounge 1 Loop", 11, 65, 96, lead="keys", accomp="offbeat", accomp_voice="keys", bass="walk",
         drums="lounge", swing=0.3, sevenths=True, lead_octave=1),
    Tune("Kid lounge 5 Loop", 55, 67, 90, lead="vibes", accomp="lounge", accomp_voice="keys", bass="walk",
         drums="lounge", swing=0.32, sevenths=True),
    Tune("Kid melody 4 Loop", 404, 69, 120, lead="triangle", accomp="arp", accomp_voice="marimba", bass="bounce",
         drums="pop"),
    Tune("Kid melody 6 Loop", 606, 72, 116, lead="bell", accomp="offbeat", accomp_voice="keys", bass="bounce",
         drums="pop"),
    Tune("Kid melody 15 Loop", 1515, 70, 124, lead="marimba", accomp="arp", accomp_voice="bell", bass="half",
         drums="pop", lead_octave=1),
    Tune("Kid melody 16 Loop", 1616, 74, 108, lead="flute", accomp="arp", accomp_voice="marimba", bass="bounce",
         drums="light"),
    # The first-start gift chest: a sparkling music-box march while the present waits to be opened.
    Tune("Kid melody 12 Loop", 1212, 76, 118, lead="bell", accomp="arp", accomp_voice="marimba", bass="bounce",
         drums="light", lead_octave=1),
]

# The pizza café's loops beside the main theme: a cheerful marimba trot and a swung kitchen shuffle. They come after
# the other clips, so the stream serials of the older clips stay as they were.
CAFE_TUNES = [
    Tune("Loop 15 song", 1501, 67, 112, lead="marimba", accomp="offbeat", accomp_voice="keys", bass="bounce",
         drums="pop"),
    Tune("Loop 1 song", 101, 72, 100, lead="vibes", accomp="arp", accomp_voice="bell", bass="walk", drums="lounge",
         swing=0.28, sevenths=True),
]

# The carousel's juggler tune, heard while the child holds Go: a bouncy circus oom-pah on bells. Last again, so the
# older clips keep their stream serials.
RIDE_TUNES = [
    Tune("Loc2_jugger_music_loop_00", 2002, 70, 132, beats=4, bars=8, lead="bell", accomp="offbeat", accomp_voice="keys",
         bass="bounce", drums="pop", lead_octave=1),
]

# Other scenes ask for the main theme under this name too.
SAME_AS = {"Loop 4 song": "Loop4song"}

CLICK = "Button - Click"

# The town map's sounds: the street and the engine loop while the car drives, the pop greets each location button.
MAP_SOUNDS = [("street_ambient", street), ("engine1", engine), ("ikonka", pop)]


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    default_out = os.path.normpath(os.path.join(here, "..", "..", "content", "Sounds", "NonLanguage"))
    parser = argparse.ArgumentParser(description="Makes the game's music loops, the button click and the map's sounds as OGG files.")
    parser.add_argument("--out", default=default_out, help="folder for the OGG files")
    parser.add_argument("--only", action="append", help="make only this clip (may be repeated)")
    parser.add_argument("--keep-wav", help="also keep the WAV files in this folder")
    args = parser.parse_args()

    if shutil.which("oggenc") is None:
        sys.exit("make-music: oggenc was not found; install vorbis-tools")
    os.makedirs(args.out, exist_ok=True)
    wanted = set(args.only) if args.only else None

    with tempfile.TemporaryDirectory() as scratch:
        wav_folder = args.keep_wav or scratch
        os.makedirs(wav_folder, exist_ok=True)
        jobs = [(t.name, t.render) for t in TUNES] + [(CLICK, click)] + MAP_SOUNDS + [(t.name, t.render) for t in CAFE_TUNES] + [(t.name, t.render) for t in RIDE_TUNES]
        for serial, (name, make) in enumerate(jobs, start=1):
            if wanted is not None and name not in wanted and not any(SAME_AS.get(w) == name for w in wanted):
                continue
            samples = make()
            wav = os.path.join(wav_folder, name + ".wav")
            write_wav(wav, samples)
            encode(wav, os.path.join(args.out, name + ".ogg"), serial)
            print("%-22s %6.2f s" % (name, len(samples) / RATE))
        for name, source in SAME_AS.items():
            source_file = os.path.join(args.out, source + ".ogg")
            if (wanted is None or name in wanted) and os.path.exists(source_file):
                shutil.copyfile(source_file, os.path.join(args.out, name + ".ogg"))
                print("%-22s same as %s" % (name, source))


if __name__ == "__main__":
    main()
