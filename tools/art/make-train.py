#!/usr/bin/env python3
"""Draws the train ride: its sandy ground, the oval track's back and front rails, the locomotive and two wagons
in each of the three looks, the smoke puff, and the scenery of the three themes. Writes the sprite animations of
the vehicles' bodies, the snail and the ghost and the smoke's particle preset too. Run it again after a change;
the same script always writes the same files:

content/art/park/train/
    TrainGround                   the sandy patch the oval lies on
    TrainTrackBack, TrainTrackFront  the rails of the back run (a gentle hill) and of the front run (a dip)
    TrainLoco<Look>               the locomotive's body facing left, chimney in front, Dad's open cab behind
    TrainWagonBack<Look>          a wagon's inside and bench, drawn behind its rider
    TrainWagonFront<Look>         a wagon's front wall with the door gap, drawn in front of its rider
    TrainDoor<Look>               the sliding door
    TrainWheel                    a wheel with spokes, turned by the body's animation
    TrainSmoke                    a soft smoke puff
    TrainBall, TrainFlowerBox, TrainSnail, TrainStationSign, TrainBush    the park theme
    TrainCactus, TrainTumbleweed, TrainTarget, TrainTargetLight, TrainRock     the Wild West theme
    TrainPumpkin, TrainGhost, TrainWeb, TrainFaceWeb, TrainSpookyTree          the Halloween theme
    TrainShotsIcon                the target beside the shots counter
content/animations/TrainBody.json, TrainSnail.json, TrainGhost.json; content/particles/TrainSmoke.json, TrainTargetHit.json
"""

import importlib.util
import json
import math
import os

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.join(HERE, "..", "..")
OUT = os.path.join(ROOT, "content", "art", "park", "train")

_spec = importlib.util.spec_from_file_location("park_hub", os.path.join(HERE, "make-park-hub.py"))
hub = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(hub)
svg, rect, circle, path, line, shine, star, fmt = hub.svg, hub.rect, hub.circle, hub.path, hub.line, hub.shine, hub.star, hub.fmt
LILAC, SUN, CORAL, PINK, ORANGE, SKY, LEAF = hub.LILAC, hub.SUN, hub.CORAL, hub.PINK, hub.ORANGE, hub.SKY, hub.LEAF
CREAM, WOOD, WHITE = hub.CREAM, hub.WOOD, hub.WHITE
SAND = ("#FBE3B0", "#E8C98F")
STEEL = ("#8A8AB0", "#5E5E88")
PLUM = "#3B2A4A"
GHOST = ("#FFFFFF", "#C9B8E8")

# Each look: body, trim, roof or rim, window.
LOOKS = {
    "Park": (CORAL, SUN, SKY),
    "West": (WOOD, ORANGE, CORAL),
    "Halloween": (LILAC, ORANGE, LEAF),
}

# Where the rails run, in units from the ride's middle: the ends, the slope points and the 3 degree slopes.
END, SLOPE = 3.6, 0.3
DROP = (END - SLOPE) * math.tan(math.radians(3))


def face(cx, cy, r):
    """Two eyes with highlights, a smile and pink cheeks, for the scenery that comes alive."""
    e = r * 0.28
    return (circle(cx - e, cy - r * 0.1, r * 0.16, ("#FFFFFF", "#D9CDEB"), 3) + circle(cx + e, cy - r * 0.1, r * 0.16, ("#FFFFFF", "#D9CDEB"), 3)
            + '<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (fmt(cx - e), fmt(cy - r * 0.08), fmt(r * 0.08), PLUM)
            + '<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (fmt(cx + e), fmt(cy - r * 0.08), fmt(r * 0.08), PLUM)
            + '<circle cx="%s" cy="%s" r="%s" fill="#FFFFFF"/>' % (fmt(cx - e + r * 0.04), fmt(cy - r * 0.13), fmt(r * 0.03))
            + '<circle cx="%s" cy="%s" r="%s" fill="#FFFFFF"/>' % (fmt(cx + e + r * 0.04), fmt(cy - r * 0.13), fmt(r * 0.03))
            + '<path d="M %s %s Q %s %s %s %s" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % (
                fmt(cx - r * 0.22), fmt(cy + r * 0.18), fmt(cx), fmt(cy + r * 0.38), fmt(cx + r * 0.22), fmt(cy + r * 0.18), PLUM)
            + '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FF7FA8" opacity="0.6"/>' % (fmt(cx - r * 0.45), fmt(cy + r * 0.15), fmt(r * 0.12), fmt(r * 0.08))
            + '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FF7FA8" opacity="0.6"/>' % (fmt(cx + r * 0.45), fmt(cy + r * 0.15), fmt(r * 0.12), fmt(r * 0.08)))


def ground():
    body = ('<ellipse cx="500" cy="90" rx="490" ry="80" fill="%s" stroke="%s" stroke-width="8"/>' % SAND
            + "".join('<ellipse cx="%d" cy="%d" rx="26" ry="7" fill="#F3D49A"/>' % (140 + i * 120, 70 + (i % 3) * 22) for i in range(7)))
    return svg(1000, 180, body)


def rail(up):
    """One run of rails over sleepers: level ends joined by 3 degree slopes to a level middle."""
    ppu, w, h = 100, 960, 140
    mid = h / 2
    sign = -1 if up else 1
    xs = [-END - 0.4, -END, -SLOPE, SLOPE, END, END + 0.4]
    ys = [0, 0, DROP, DROP, 0, 0]
    pts = [(w / 2 + x * ppu, mid + sign * y * ppu) for x, y in zip(xs, ys)]
    d = "M " + " L ".join("%s %s" % (fmt(x), fmt(y)) for x, y in pts)
    parts = []
    for i in range(26):
        x = 40 + i * 35
        t = (x - w / 2) / ppu
        y = mid + sign * ppu * max(0.0, min(DROP, (END - abs(t)) * math.tan(math.radians(3)) if abs(t) > SLOPE else DROP))
        parts.append(rect(x - 7, y - 2, 14, 20, WOOD, 4, 4))
    parts.append('<path d="%s" fill="none" stroke="%s" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>' % (d, STEEL[1]))
    parts.append('<path d="%s" fill="none" stroke="%s" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>' % (d, STEEL[0]))
    return svg(w, h, "".join(parts))


def wheel():
    body = circle(30, 30, 25, ("#5B5B7A", "#3B3B55"), 6) + circle(30, 30, 10, SUN, 4)
    body += "".join(line(30 + 11 * math.cos(math.radians(a)), 30 + 11 * math.sin(math.radians(a)),
                         30 + 20 * math.cos(math.radians(a)), 30 + 20 * math.sin(math.radians(a)), SUN[1], 4) for a in range(0, 360, 60))
    return svg(60, 60, body)


def loco(look):
    body, trim, roof = LOOKS[look]
    parts = [rect(14, 100, 190, 58, body, 8, 16),                        # chassis
             rect(20, 44, 110, 66, body, 8, 30),                         # boiler, front to the left
             rect(40, 4, 30, 52, ("#5B5B7A", "#3B3B55"), 6, 8), rect(32, 0, 46, 14, trim, 5, 6),   # chimney
             circle(22, 78, 14, SUN, 5),                                 # lamp
             rect(130, 70, 76, 40, trim, 7, 10),                         # cab's low wall Dad sits behind
             rect(6, 146, 206, 16, trim, 5, 8),
             shine(30, 52, 80, 12), face(75, 126, 40) if look == "Park" else circle(75, 128, 12, trim, 5)]
    if look == "Halloween":
        parts.append(path("M 138 82 l 10 -10 l 10 10 M 168 82 l 10 -10 l 10 10", ("none", PLUM), 4))
    return svg(220, 166, "".join(parts), pivot="0.45 0")


def wagon_back(look):
    body, trim, rim = LOOKS[look]
    parts = [rect(8, 10, 164, 56, ("#FFF6E0", body[1]), 7, 14), rect(20, 34, 140, 20, WOOD, 5, 8)]
    return svg(180, 70, "".join(parts), pivot="0.5 0")


def wagon_front(look):
    body, trim, rim = LOOKS[look]
    # The door gap is the cut from x 80 to 130 (local -0.1 .. 0.4 of the wagon's middle at 90).
    parts = [path("M 8 20 L 80 20 L 80 80 L 8 80 Z", body, 8), path("M 130 20 L 172 20 L 172 80 L 130 80 Z", body, 8),
             rect(2, 6, 176, 18, rim, 6, 9), rect(4, 76, 172, 16, trim, 5, 8), shine(16, 30, 50, 10)]
    if look == "West":
        parts.append(star(44, 52, 16, 7, SUN, 4))
    elif look == "Halloween":
        parts.append(circle(44, 52, 16, ORANGE, 5) + path("M 38 48 l 4 -5 l 4 5 M 46 48 l 4 -5 l 4 5", ("none", PLUM), 3))
    else:
        parts.append(circle(44, 52, 14, SUN, 5))
    return svg(180, 96, "".join(parts), pivot="0.5 0")


def door(look):
    body, trim, rim = LOOKS[look]
    return svg(56, 64, rect(4, 4, 48, 56, trim, 6, 10) + circle(40, 32, 5, body, 3) + shine(10, 10, 14, 30), pivot="0.5 0")


def smoke():
    return svg(80, 80, '<circle cx="40" cy="40" r="32" fill="#FFFFFF" stroke="#D9CDEB" stroke-width="5"/>'
               '<circle cx="30" cy="30" r="10" fill="#FFFFFF" opacity="0.8"/>')


def ball():
    return svg(90, 90, circle(45, 45, 38, CORAL, 7) + path("M 12 40 Q 45 60 78 40", ("none", "#FFFFFF"), 9)
               + path("M 45 8 Q 30 45 45 82", ("none", SUN[0]), 8) + shine(24, 18, 20, 10))


def flower_box():
    """The park's silly flower: a big sunflower with a face on a spring, who pulls faces at the riders."""
    parts = [path("M 100 300 C 80 270 120 250 100 220 C 80 190 120 170 100 140", ("none", LEAF[1]), 10),
             path("M 100 250 Q 60 230 50 250 Q 70 270 100 250 Z", LEAF, 5), rect(40, 290, 120, 50, WOOD, 7, 10)]
    for a in range(0, 360, 30):
        r = math.radians(a)
        parts.append('<ellipse cx="%s" cy="%s" rx="22" ry="12" transform="rotate(%d %s %s)" fill="%s" stroke="%s" stroke-width="5"/>' % (
            fmt(100 + 62 * math.cos(r)), fmt(90 + 62 * math.sin(r)), a, fmt(100 + 62 * math.cos(r)), fmt(90 + 62 * math.sin(r)), SUN[0], SUN[1]))
    parts.append(circle(100, 90, 50, ORANGE, 7) + face(100, 90, 48))
    return svg(200, 344, "".join(parts), pivot="0.5 0")


def snail():
    parts = ['<ellipse cx="70" cy="88" rx="62" ry="10" fill="#2E6B2A" opacity="0.2"/>',
             path("M 10 86 Q 10 64 40 64 L 120 64 Q 134 64 134 78 L 134 86 Z", ("#FFD8A8", "#E0A870"), 6),
             line(112, 66, 104, 30, "#E0A870", 5), line(124, 66, 130, 30, "#E0A870", 5),
             circle(104, 28, 7, ("#FFFFFF", "#E0A870"), 4), circle(130, 28, 7, ("#FFFFFF", "#E0A870"), 4),
             '<circle cx="105" cy="29" r="3" fill="%s"/><circle cx="131" cy="29" r="3" fill="%s"/>' % (PLUM, PLUM),
             path("M 112 48 Q 120 56 128 48", ("none", PLUM), 3)]
    return svg(140, 100, "".join(parts), pivot="0.5 0.1")


def snail_shell():
    return svg(90, 90, circle(45, 45, 40, PINK, 7) + path("M 45 45 m -6 0 a 6 6 0 1 1 12 0 a 14 14 0 1 1 -26 0 a 22 22 0 1 1 42 4", ("none", PINK[1]), 5)
               + shine(20, 16, 24, 10), pivot="0.5 0.2")


def station_sign():
    return svg(160, 220, rect(72, 60, 16, 156, WOOD, 5, 6) + rect(10, 10, 140, 70, SKY, 7, 16)
               + path("M 40 60 L 40 36 L 80 36 L 80 60 M 90 60 L 90 30 L 120 30 L 120 60", ("none", "#FFFFFF"), 7), pivot="0.5 0")


def bush(colour):
    return svg(180, 110, path("M 10 100 Q 10 50 50 50 Q 60 10 100 20 Q 150 10 160 55 Q 178 70 170 100 Z", colour, 7)
               + circle(60, 60, 8, PINK, 3) + circle(110, 40, 8, SUN, 3) + circle(140, 75, 8, PINK, 3), pivot="0.5 0")


def cactus():
    green = LEAF
    parts = [rect(70, 20, 50, 230, green, 8, 25), path("M 70 140 L 40 140 Q 20 140 20 120 L 20 80", ("none", green[1]), 30),
             path("M 70 140 L 40 140 Q 20 140 20 120 L 20 80", ("none", green[0]), 18),
             path("M 120 110 L 150 110 Q 170 110 170 90 L 170 60", ("none", green[1]), 30),
             path("M 120 110 L 150 110 Q 170 110 170 90 L 170 60", ("none", green[0]), 18),
             face(95, 80, 34), circle(95, 18, 10, PINK, 4)]
    return svg(190, 252, "".join(parts), pivot="0.5 0")


def tumbleweed():
    parts = [circle(60, 60, 52, ("#E8C98F", "#B97A45"), 7)]
    for i in range(7):
        a = math.radians(i * 51)
        parts.append('<path d="M %s %s Q 60 60 %s %s" fill="none" stroke="#B97A45" stroke-width="5" stroke-linecap="round"/>' % (
            fmt(60 + 48 * math.cos(a)), fmt(60 + 48 * math.sin(a)), fmt(60 - 40 * math.cos(a + 0.7)), fmt(60 - 40 * math.sin(a + 0.7))))
    return svg(120, 120, "".join(parts))


def target():
    parts = [rect(52, 130, 16, 60, WOOD, 5, 6), circle(60, 70, 58, ("#FFFFFF", CORAL[1]), 7), circle(60, 70, 42, CORAL, 6),
             circle(60, 70, 26, ("#FFFFFF", CORAL[1]), 5), circle(60, 70, 11, SUN, 4)]
    return svg(120, 192, "".join(parts), pivot="0.5 0")


def target_light():
    return svg(160, 160, '<circle cx="80" cy="80" r="74" fill="#FFD84D" opacity="0.45"/>'
               + star(80, 80, 30, 14, SUN, 4))


def rock():
    return svg(160, 90, path("M 10 86 Q 20 30 70 24 Q 120 14 148 60 L 150 86 Z", ("#D9B38C", "#B98F66"), 7) + shine(50, 36, 40, 10), pivot="0.5 0")


def pumpkin():
    parts = [rect(72, 4, 16, 26, LEAF, 5, 6)]
    for cx in (46, 114, 80):
        parts.append('<ellipse cx="%d" cy="72" rx="%d" ry="50" fill="%s" stroke="%s" stroke-width="7"/>' % (cx, 40 if cx == 80 else 36, ORANGE[0], ORANGE[1]))
    parts.append(face(80, 74, 44))
    return svg(160, 126, "".join(parts), pivot="0.5 0")


def ghost():
    parts = [path("M 20 170 L 20 80 Q 20 10 80 10 Q 140 10 140 80 L 140 170 Q 125 150 110 170 Q 95 150 80 170 Q 65 150 50 170 Q 35 150 20 170 Z", GHOST, 7),
             face(80, 84, 60), path("M 10 100 Q 0 80 20 70", ("none", GHOST[1]), 6), path("M 150 100 Q 160 80 140 70", ("none", GHOST[1]), 6)]
    return svg(160, 180, "".join(parts))


def web(size, strands):
    c = size / 2
    parts = []
    for i in range(strands):
        a = math.radians(i * 360 / strands)
        parts.append(line(c, c, c + (c - 6) * math.cos(a), c + (c - 6) * math.sin(a), "#9A8FB8", 4))
    for r in (0.3, 0.55, 0.8):
        pts = ["%s %s" % (fmt(c + r * (c - 6) * math.cos(math.radians(i * 360 / strands))), fmt(c + r * (c - 6) * math.sin(math.radians(i * 360 / strands)))) for i in range(strands)]
        parts.append('<path d="M %s Z" fill="#FFFFFF" fill-opacity="0.25" stroke="#9A8FB8" stroke-width="3" stroke-linejoin="round"/>' % " L ".join(pts))
    return svg(size, size, "".join(parts))


def spooky_tree():
    parts = [path("M 90 300 L 100 150 Q 60 120 40 70 M 100 150 Q 140 110 160 60 M 102 200 Q 130 180 150 150", ("none", "#7A5A8A"), 22),
             path("M 90 300 L 100 150 Q 60 120 40 70 M 100 150 Q 140 110 160 60 M 102 200 Q 130 180 150 150", ("none", "#A98BC0"), 12),
             face(98, 240, 36)]
    return svg(200, 304, "".join(parts), pivot="0.45 0")


def shots_icon():
    return svg(100, 100, circle(50, 50, 42, ("#FFFFFF", CORAL[1]), 6) + circle(50, 50, 28, CORAL, 5) + circle(50, 50, 12, SUN, 4))


def write(path_, text):
    os.makedirs(os.path.dirname(path_), exist_ok=True)
    with open(path_, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def key(t, v):
    return {"time": t, "value": v}


def body_animation():
    wheels = [{"path": "Wheels/Wheel%d" % i, "component": "Transform", "member": "LocalEulerAngles",
               "keys": [key(0, [0, 0, 0]), key(0.6, [0, 0, 360])]} for i in range(3)]
    return {
        "parameters": [{"name": "TrainSpeed", "type": "float", "default": 0}],
        "clips": [
            {"name": "stand", "length": 1, "loop": True, "tracks": [
                {"path": "Picture", "component": "Transform", "member": "LocalPosition", "keys": [key(0, [0, 0, 0]), key(1, [0, 0, 0])]}]},
            {"name": "run", "length": 0.6, "loop": True, "tracks": [
                {"path": "Picture", "component": "Transform", "member": "LocalPosition", "interpolation": "smooth",
                 "keys": [key(0, [0, 0, 0]), key(0.15, [0, 0.03, 0]), key(0.3, [0, 0, 0]), key(0.45, [0, 0.03, 0]), key(0.6, [0, 0, 0])]}] + wheels},
        ],
        "layers": [{"name": "Base", "default": "stand", "states": [
            {"name": "stand", "clip": "stand"}, {"name": "run", "clip": "run", "speed": 2, "speedParameter": "TrainSpeed"}],
            "transitions": [
                {"from": "stand", "to": "run", "duration": 0.1, "conditions": [{"parameter": "TrainSpeed", "mode": "greater", "threshold": 0.01}]},
                {"from": "run", "to": "stand", "duration": 0.2, "conditions": [{"parameter": "TrainSpeed", "mode": "less", "threshold": 0.01}]}]}],
    }


def snail_animation():
    return {
        "parameters": [],
        "clips": [{"name": "UlitkaMove", "length": 1, "loop": True, "tracks": [
            {"path": "Shell", "component": "Transform", "member": "LocalPosition", "interpolation": "smooth",
             "keys": [key(0, [-0.12, 0.42, 0]), key(0.5, [-0.16, 0.46, 0]), key(1, [-0.12, 0.42, 0])]},
            {"path": "Body", "component": "Transform", "member": "LocalScale", "interpolation": "smooth",
             "keys": [key(0, [1, 1, 1]), key(0.5, [1.12, 0.94, 1]), key(1, [1, 1, 1])]}]}],
        "layers": [{"name": "Base", "default": "UlitkaMove", "states": [{"name": "UlitkaMove", "clip": "UlitkaMove"}]}],
    }


def ghost_animation():
    return {
        "parameters": [{"name": "hold", "type": "bool", "default": False}, {"name": "intake", "type": "trigger"}],
        "clips": [
            {"name": "idle", "length": 1, "loop": True, "tracks": [
                {"component": "Transform", "member": "LocalScale", "keys": [key(0, [1, 1, 1]), key(1, [1, 1, 1])]}]},
            {"name": "fly", "length": 0.8, "loop": True, "tracks": [
                {"component": "Transform", "member": "LocalPosition", "interpolation": "smooth",
                 "keys": [key(0, [0, 0, 0]), key(0.4, [0, 0.15, 0]), key(0.8, [0, 0, 0])]},
                {"component": "Transform", "member": "LocalEulerAngles", "interpolation": "smooth",
                 "keys": [key(0, [0, 0, -6]), key(0.4, [0, 0, 6]), key(0.8, [0, 0, -6])]}]},
            {"name": "boo", "length": 0.6, "loop": False, "tracks": [
                {"component": "Transform", "member": "LocalScale", "interpolation": "smooth",
                 "keys": [key(0, [1, 1, 1]), key(0.25, [1.5, 1.5, 1]), key(0.6, [1.3, 1.3, 1])]}]},
        ],
        "layers": [{"name": "Base", "default": "idle", "states": [{"name": "idle", "clip": "idle"}, {"name": "fly", "clip": "fly"}, {"name": "boo", "clip": "boo"}],
                    "anyState": [{"to": "boo", "conditions": [{"parameter": "intake"}]}],
                    "transitions": [{"from": "idle", "to": "fly", "duration": 0.1, "conditions": [{"parameter": "hold", "mode": "if"}]}]}],
    }


def smoke_particles():
    return {
        "duration": 1, "looping": True, "playOnAwake": False, "maxParticles": 160,
        "startLifetime": [0.9, 1.4], "startSpeed": [0.6, 1.1], "startSize": [0.22, 0.36], "startColor": "#FFFFFFE0",
        "gravity": -0.4, "simulationSpace": "world", "rateOverTime": 0, "shape": "cone", "radius": 0.05, "angle": 18,
        "colorOverLifetime": [{"time": 0, "color": "#FFFFFFFF"}, {"time": 0.7, "color": "#FFFFFFC0"}, {"time": 1, "color": "#FFFFFF00"}],
        "sizeOverLifetime": [{"time": 0, "value": 0.6}, {"time": 1, "value": 1.8}],
        "sprite": "art/park/train/TrainSmoke",
    }


def hit_particles():
    return {
        "duration": 0.6, "looping": False, "playOnAwake": False, "maxParticles": 30,
        "startLifetime": [0.4, 0.7], "startSpeed": [2, 4], "startSize": [0.14, 0.26], "startColor": "#FFFFFF",
        "gravity": 4, "simulationSpace": "world", "rateOverTime": 0, "bursts": [{"time": 0, "count": 14}], "shape": "circle", "radius": 0.1,
        "colorOverLifetime": [{"time": 0, "color": "#FFFFFFFF"}, {"time": 1, "color": "#FFFFFF00"}],
        "sprite": "art/park/hub/ParkSparkle",
    }


def main():
    pictures = {
        "TrainGround": ground(), "TrainTrackBack": rail(True), "TrainTrackFront": rail(False), "TrainWheel": wheel(), "TrainSmoke": smoke(),
        "TrainBall": ball(), "TrainFlowerBox": flower_box(), "TrainSnail": snail(), "TrainSnailShell": snail_shell(),
        "TrainStationSign": station_sign(), "TrainBush": bush(LEAF), "TrainCactus": cactus(), "TrainTumbleweed": tumbleweed(),
        "TrainTarget": target(), "TrainTargetLight": target_light(), "TrainRock": rock(), "TrainPumpkin": pumpkin(),
        "TrainGhost": ghost(), "TrainWeb": web(160, 8), "TrainFaceWeb": web(110, 7), "TrainSpookyTree": spooky_tree(), "TrainShotsIcon": shots_icon(),
    }
    for look in LOOKS:
        pictures["TrainLoco" + look] = loco(look)
        pictures["TrainWagonBack" + look] = wagon_back(look)
        pictures["TrainWagonFront" + look] = wagon_front(look)
        pictures["TrainDoor" + look] = door(look)
    for name, text in pictures.items():
        write(os.path.join(OUT, name + ".svg"), text)
    for name, data in (("TrainBody", body_animation()), ("TrainSnail", snail_animation()), ("TrainGhost", ghost_animation())):
        write(os.path.join(ROOT, "content", "animations", name + ".json"), json.dumps(data, indent=1) + "\n")
    write(os.path.join(ROOT, "content", "particles", "TrainSmoke.json"), json.dumps(smoke_particles(), indent=1) + "\n")
    write(os.path.join(ROOT, "content", "particles", "TrainTargetHit.json"), json.dumps(hit_particles(), indent=1) + "\n")


if __name__ == "__main__":
    main()
