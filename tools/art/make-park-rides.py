#!/usr/bin/env python3
"""Draws the hold-to-ride rides of the park: the carousel (its base, pole, crown band, a turning platform and three
horses for each of its looks, the two roof halves that open and the chasing light), the balls pool (the tub's back
and front, two layers of balls and the balls that splash up) and the slide (its ladder and tower, the chute and the
landing mat). Also writes the carousel's turning animation, whose speed follows "CaruselSpeed".
Run it again after a change: the same files come out."""

import importlib.util
import json
import math
import os

HERE = os.path.dirname(os.path.abspath(__file__))
_spec = importlib.util.spec_from_file_location("park_hub", os.path.join(HERE, "make-park-hub.py"))
hub = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(hub)

OUT = os.path.join(HERE, "..", "..", "content", "art", "park", "rides")
ANIMATIONS = os.path.join(HERE, "..", "..", "content", "animations")

fmt, svg, rect, circle, path, line, shine, star = hub.fmt, hub.svg, hub.rect, hub.circle, hub.path, hub.line, hub.shine, hub.star
LILAC, SUN, CORAL, PINK, ORANGE, SKY, LEAF = hub.LILAC, hub.SUN, hub.CORAL, hub.PINK, hub.ORANGE, hub.SKY, hub.LEAF
CREAM, WOOD, WHITE = hub.CREAM, hub.WOOD, hub.WHITE
BALLS = [CORAL, SUN, LEAF, PINK, ORANGE, SKY, LILAC]

# The carousel's looks: the platform's colour and the three horses' colours.
LOOKS = [(LILAC, (PINK, SKY, LEAF)), (SKY, (SUN, CORAL, LILAC)), (LEAF, (ORANGE, PINK, SKY))]

# Where the horses stand on the turning platform over one turn, in world units from the platform's middle:
# along an ellipse, smaller and behind the pole at the back. Seat heights are added by the horses themselves.
TURN_SECONDS = 3.0
TURN_KEYS = 8
TURN_RADIUS_X = 2.0
TURN_RADIUS_Y = 0.32
HORSE_FRONT_ORDER = 11
HORSE_BACK_ORDER = 5
HORSE_SCALE = 0.85


def ellipse(cx, cy, rx, ry, colour, width=6):
    return hub.shape("ellipse", colour, width, cx=cx, cy=cy, rx=rx, ry=ry)


# The carousel.

def carousel_base():
    parts = [hub.ground_shadow(300, 150, 280, 16), ellipse(300, 96, 270, 46, LILAC, 8),
             rect(30, 96, 540, 40, LILAC, 8, 18), ellipse(300, 92, 250, 34, CREAM, 6)]
    for i in range(9):
        x = 70 + i * 57
        parts.append(circle(x, 118, 8, SUN, 3))
    parts.append(rect(40, 120, 90, 30, WOOD, 6, 10) + rect(52, 126, 66, 8, ("#FFFFFF", WOOD[1]), 3, 4))
    return svg(600, 160, "".join(parts), pivot="0.5 0.06")


def carousel_pole():
    parts = [rect(14, 6, 32, 388, SUN, 6, 14)]
    for i in range(7):
        parts.append(path("M 16 %d L 44 %d" % (40 + i * 52, 60 + i * 52), ("none", SUN[1]), 5))
    parts.append(shine(20, 16, 8, 360))
    return svg(60, 400, "".join(parts), pivot="0.5 0")


def carousel_platform(colour):
    parts = [ellipse(260, 40, 240, 30, colour, 7), ellipse(260, 34, 200, 18, ("#FFFFFF", colour[1]), 4)]
    return svg(520, 80, "".join(parts), pivot="0.5 0.5")


def horse(colour):
    mane = {PINK: SUN, SKY: PINK, LEAF: ORANGE, SUN: CORAL, CORAL: SUN, LILAC: PINK, ORANGE: LEAF}[colour]
    parts = [rect(62, 4, 16, 250, SUN, 5, 8),
             path("M 20 150 Q 18 118 50 112 L 116 112 Q 140 112 140 138 L 140 150 Q 140 168 118 168 L 44 168 Q 20 168 20 150 Z", colour, 7),
             path("M 112 116 Q 116 70 140 56 Q 164 46 172 70 Q 178 92 156 98 Q 146 100 142 118 Z", colour, 7),
             path("M 132 58 Q 128 44 138 40 Q 144 50 142 60 Z", colour, 4),
             path("M 118 108 Q 112 78 132 60 Q 126 84 134 104 Z", mane, 5),
             path("M 24 128 Q 2 132 4 160 Q 16 150 26 150 Z", mane, 5),
             line(44, 166, 36, 204, colour[1], 10), line(44, 166, 36, 204, colour[0], 5),
             line(112, 166, 124, 204, colour[1], 10), line(112, 166, 124, 204, colour[0], 5),
             circle(156, 70, 6, ("#FFFFFF", "#D9CDEB"), 2), '<circle cx="158" cy="71" r="3" fill="#3B2A4A"/>',
             '<circle cx="160" cy="86" r="5" fill="#FF9BB8" opacity="0.8"/>',
             path("M 52 108 Q 78 92 104 108 L 104 118 L 52 118 Z", CORAL if colour != CORAL else SKY, 5)]
    return svg(180, 260, "".join(parts), pivot="0.39 0.02")


def carousel_band():
    parts = [rect(10, 10, 520, 46, CORAL, 7, 18)]
    for i in range(8):
        x = 36 + i * 67
        parts.append(path("M %d 56 q 33 34 67 0" % (x - 16), CREAM, 5))
    for x in light_places():
        parts.append(circle(x, 33, 11, ("#FFF3C4", SUN[1]), 4))
    return svg(540, 100, "".join(parts), pivot="0.5 0.5")


def light_places():
    return [50 + i * 55 for i in range(9)]


def carousel_light():
    parts = ['<circle cx="30" cy="30" r="28" fill="#FFF6A8" opacity="0.55"/>', circle(30, 30, 13, SUN, 4),
             '<circle cx="26" cy="26" r="5" fill="#FFFFFF" opacity="0.9"/>']
    return svg(60, 60, "".join(parts))


def carousel_roof_half():
    # The left half, hinged at its outer foot; the right half is the same picture mirrored.
    parts = [path("M 10 200 Q 150 170 280 14 L 280 200 Z", CORAL, 8)]
    for i in range(3):
        y = 200 - i * 60
        parts.append(path("M %d %d L 280 %d" % (40 + i * 70, y - 14 - i * 8, y - 40), ("none", "#FFFFFF"), 6))
    parts.append(path("M 10 200 L 280 200", ("none", CORAL[1]), 8))
    parts.append(star(270, 30, 22, 10, SUN, 5))
    return svg(290, 210, "".join(parts), pivot="0.03 0.05")


# The balls pool.

def balls_row(width, height, rows, seed):
    parts = []
    k = seed
    for row in range(rows):
        count = int(width / 44)
        for col in range(count + 1):
            x = 20 + col * 44 + (row % 2) * 22
            if x > width - 14:
                continue
            y = height - 22 - row * 30 - ((col * 7 + row * 3 + seed) % 3) * 4
            parts.append(circle(x, y, 21, BALLS[k % len(BALLS)], 4))
            parts.append('<circle cx="%s" cy="%s" r="6" fill="#FFFFFF" opacity="0.5"/>' % (fmt(x - 7), fmt(y - 7)))
            k += 3
    return parts


def pool_back():
    parts = [hub.ground_shadow(360, 172, 350, 10), rect(12, 12, 696, 160, ("#BFE3FF", SKY[1]), 8, 30)]
    parts += balls_row(696, 166, 3, 0)
    return svg(720, 180, "".join(parts), pivot="0.5 0.04")


def pool_balls_front():
    parts = balls_row(640, 120, 3, 2)
    return svg(640, 120, "".join(parts), pivot="0.5 0")


def pool_front():
    parts = [rect(10, 10, 700, 80, SKY, 8, 30), shine(40, 20, 300, 12)]
    for i in range(6):
        parts.append(star(90 + i * 110, 54, 16, 7, [SUN, PINK, LEAF, ORANGE, CREAM, SUN][i], 4))
    return svg(720, 100, "".join(parts), pivot="0.5 0")


def pool_ball(colour):
    return svg(50, 50, circle(25, 25, 20, colour, 4) + '<circle cx="19" cy="19" r="6" fill="#FFFFFF" opacity="0.5"/>')


# The slide.

def slide_tower():
    parts = [hub.ground_shadow(140, 392, 130, 12),
             rect(20, 60, 22, 332, SKY, 6, 10), rect(106, 60, 22, 332, SKY, 6, 10),
             rect(196, 80, 20, 312, SKY, 6, 10)]
    for i in range(6):
        parts.append(rect(34, 120 + i * 46, 86, 14, WOOD, 5, 7))
    parts.append(rect(10, 60, 230, 34, ORANGE, 7, 14))
    parts.append(path("M 18 60 L 18 20 M 232 60 L 232 20 M 18 24 L 232 24", ("none", SUN[1]), 8))
    parts.append(path("M 18 60 L 18 20 M 232 60 L 232 20 M 18 24 L 232 24", ("none", SUN[0]), 4))
    return svg(250, 400, "".join(parts), pivot="0.1 0.02")


def slide_chute():
    d = "M 10 40 C 120 40 150 150 220 250 C 270 320 330 330 420 330 L 420 362 C 320 362 250 350 196 272 C 130 178 100 76 10 76 Z"
    parts = [path(d, PINK, 8),
             '<path d="M 30 52 C 120 56 150 160 214 262 C 262 330 330 342 410 344" fill="none" stroke="#FFFFFF" '
             'stroke-width="8" stroke-linecap="round" opacity="0.5"/>',
             rect(300, 340, 18, 56, SKY, 5, 8), rect(160, 230, 18, 166, SKY, 5, 8)]
    return svg(430, 400, "".join(parts), pivot="0.02 0.02")


def slide_mat():
    parts = [hub.ground_shadow(130, 70, 124, 10), rect(10, 28, 240, 40, LEAF, 7, 18), shine(30, 34, 120, 10)]
    for i in range(4):
        parts.append(circle(50 + i * 54, 50, 7, SUN, 3))
    return svg(260, 80, "".join(parts), pivot="0.5 0.1")


# The carousel's turning animation.

def turn_position(phase):
    # Round the ellipse, bobbing up and down twice a turn as carousel horses do.
    a = 2 * math.pi * phase
    bob = 0.12 * math.sin(2 * a)
    return [round(TURN_RADIUS_X * math.sin(a), 3), round(-TURN_RADIUS_Y * math.cos(a) + bob, 3), 0]


def turn_scale(phase):
    s = round(HORSE_SCALE * (0.86 + 0.14 * math.cos(2 * math.pi * phase)), 3)
    return [s, s, 1]


def turn_order(phase):
    return HORSE_FRONT_ORDER if math.cos(2 * math.pi * phase) > -0.2 else HORSE_BACK_ORDER


def horse_tracks(index, keys, length):
    start = index / 3.0
    times = [round(length * k / keys, 3) for k in range(keys + 1)]
    phases = [start + k / keys for k in range(keys + 1)]
    horse = "Horse%d" % index
    return [
        {"path": horse, "component": "Transform", "member": "LocalPosition", "interpolation": "smooth",
         "keys": [{"time": t, "value": turn_position(p)} for t, p in zip(times, phases)]},
        {"path": horse, "component": "Transform", "member": "LocalScale", "interpolation": "smooth",
         "keys": [{"time": t, "value": turn_scale(p)} for t, p in zip(times, phases)]},
        {"path": horse, "component": "SpriteRenderer", "member": "SortingOrder", "interpolation": "step",
         "keys": [{"time": t, "value": turn_order(p)} for t, p in zip(times, phases)]},
    ]


def turning_controller():
    keys = TURN_KEYS * 3
    turn = {"name": "Turn", "length": TURN_SECONDS, "loop": True, "tracks": []}
    still = {"name": "Still", "length": 0.1, "loop": True, "tracks": []}
    for i in range(3):
        turn["tracks"] += horse_tracks(i, keys, TURN_SECONDS)
        for track in horse_tracks(i, keys, TURN_SECONDS):
            still["tracks"].append(dict(track, keys=[dict(track["keys"][0], time=0)]))
    return {
        "parameters": [{"name": "CaruselSpeed", "type": "float", "default": 0}],
        "clips": [still, turn],
        "layers": [{
            "name": "Base", "default": "Idle",
            "states": [{"name": "Idle", "clip": "Still"}, {"name": "Turn", "clip": "Turn", "speedParameter": "CaruselSpeed"}],
            "transitions": [{"from": "Idle", "to": "Turn", "duration": 0,
                             "conditions": [{"parameter": "CaruselSpeed", "mode": "greater", "threshold": 0.01}]}],
        }],
    }


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {
        "ParkCarouselBase": carousel_base(),
        "ParkCarouselPole": carousel_pole(),
        "ParkCarouselBand": carousel_band(),
        "ParkCarouselLight": carousel_light(),
        "ParkCarouselRoofHalf": carousel_roof_half(),
        "ParkPoolBack": pool_back(),
        "ParkPoolBallsFront": pool_balls_front(),
        "ParkPoolFront": pool_front(),
        "ParkSlideTower": slide_tower(),
        "ParkSlideChute": slide_chute(),
        "ParkSlideMat": slide_mat(),
    }
    for look, (platform, horses) in enumerate(LOOKS):
        pictures["ParkCarouselPlatform%d" % look] = carousel_platform(platform)
    for name, colour in (("Pink", PINK), ("Sky", SKY), ("Leaf", LEAF), ("Sun", SUN), ("Coral", CORAL), ("Lilac", LILAC), ("Orange", ORANGE)):
        pictures["ParkCarouselHorse" + name] = horse(colour)
    for name, colour in (("Coral", CORAL), ("Sun", SUN), ("Leaf", LEAF), ("Pink", PINK), ("Sky", SKY)):
        pictures["ParkPoolBall" + name] = pool_ball(colour)
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)
    with open(os.path.join(ANIMATIONS, "CarouselTurn.json"), "w", encoding="utf-8", newline="\n") as f:
        json.dump(turning_controller(), f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    main()
