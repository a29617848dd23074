#!/usr/bin/env python3
"""Makes the town map's ground picture and the car's drives from one table of places, so the roads drawn
and the roads driven always agree.

Writes content/art/map/MapGround.svg and content/animations/Car.json. Run from anywhere:
    python3 tools/map/make-map.py
"""
import json
import math
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")

# The places are laid out for 16:9 with the camera's half height of 5 world units, and the ground, drawn at 100 pixels
# a unit, reaches past every window shape the game takes: the 16:9 picture's full width is kept down to 4:3 (half
# height 6.67), and the widest, 19.5:9, shows half a width of 10.83.
COVER_W, COVER_H, PPU = 11.2, 6.9, 100

# Where the car stands at each place (its pivot is under the wheels), and the main street it drives along.
MAIN_Y = -1.15
STREET_Y = -0.9
PLACES = {
    "Home": (-4.6, -2.65),
    "FoodMarket": (-6.4, 0.4),
    "DIY": (-2.1, 0.4),
    "HomeCenter": (2.1, 0.4),
    "ToyMarket": (6.3, 0.4),
    "Park": (3.2, -2.5),
}

# Every drive: its name (the car's state and clip), where it starts and where it ends.
DRIVES = [
    ("ToFoodMarket", "Home", "FoodMarket"),
    ("ToDIYMarket", "Home", "DIY"),
    ("ToHomeCenterMarket", "Home", "HomeCenter"),
    ("ToToyMarket", "Home", "ToyMarket"),
    ("ToPark", "Home", "Park"),
    ("ToParkFromFoodMarket", "FoodMarket", "Park"),
    ("ToParkFromDIY", "DIY", "Park"),
    ("ToParkFromHomeCenter", "HomeCenter", "Park"),
    ("ToParkFromToyMarket", "ToyMarket", "Park"),
    ("ToHomeFromFoodMarket", "FoodMarket", "Home"),
    ("ToHomeFromDIY", "DIY", "Home"),
    ("ToHomeFromHomeCenter", "HomeCenter", "Home"),
    ("ToHomeFromPark", "Park", "Home"),
    ("ToHomeFromToyMarket", "ToyMarket", "Home"),
]

SPEED = 3.4  # world units a second
WHEEL_RADIUS = 0.17
BOB_STEP, BOB_HEIGHT = 0.11, 0.035


def r(value):
    return round(value, 4)


def px(x):
    return r((x + COVER_W) * PPU)


def py(y):
    return r((COVER_H - y) * PPU)


def route(start, end):
    a, b = PLACES[start], PLACES[end]
    return [a, (a[0], MAIN_Y), (b[0], MAIN_Y), b]


def drive_clip(name, start, end):
    points = route(start, end)
    times, distances = [0.0], [0.0]
    for p, q in zip(points, points[1:]):
        step = math.dist(p, q)
        distances.append(distances[-1] + step)
        times.append(times[-1] + step / SPEED)
    length = times[-1]
    facing = 1 if points[-1][0] >= points[0][0] else -1
    spin = [-(d / WHEEL_RADIUS) * 180 / math.pi for d in distances]
    bob, t, up = [], 0.0, False
    while t < length:
        bob.append({"time": r(t), "value": [0, BOB_HEIGHT if up else 0, 0]})
        t += BOB_STEP
        up = not up
    bob.append({"time": r(length), "value": [0, 0, 0]})
    wheel = [{"time": r(tm), "value": [0, 0, r(a)]} for tm, a in zip(times, spin)]
    return {
        "name": name,
        "length": r(length),
        "loop": False,
        "tracks": [
            {"component": "Transform", "member": "LocalPosition",
             "keys": [{"time": r(tm), "value": [r(x), r(y), 0]} for tm, (x, y) in zip(times, points)]},
            {"component": "Transform", "member": "LocalScale", "interpolation": "step",
             "keys": [{"time": 0, "value": [facing, 1, 1]}]},
            {"path": "Body", "component": "Transform", "member": "LocalPosition", "keys": bob},
            {"path": "WheelBack", "component": "Transform", "member": "LocalEulerAngles", "keys": wheel},
            {"path": "WheelFront", "component": "Transform", "member": "LocalEulerAngles", "keys": wheel},
        ],
    }


def idle_clip():
    x, y = PLACES["Home"]
    return {
        "name": "Idle",
        "length": 0.6,
        "loop": True,
        "tracks": [
            {"component": "Transform", "member": "LocalPosition", "keys": [{"time": 0, "value": [x, y, 0]}]},
            {"component": "Transform", "member": "LocalScale", "interpolation": "step", "keys": [{"time": 0, "value": [1, 1, 1]}]},
            {"path": "Body", "component": "Transform", "member": "LocalPosition", "interpolation": "smooth",
             "keys": [{"time": 0, "value": [0, 0, 0]}, {"time": 0.3, "value": [0, 0.015, 0]}, {"time": 0.6, "value": [0, 0, 0]}]},
            {"path": "WheelBack", "component": "Transform", "member": "LocalEulerAngles", "keys": [{"time": 0, "value": [0, 0, 0]}]},
            {"path": "WheelFront", "component": "Transform", "member": "LocalEulerAngles", "keys": [{"time": 0, "value": [0, 0, 0]}]},
        ],
    }


def controller():
    clips = [idle_clip()] + [drive_clip(*d) for d in DRIVES]
    return {
        "clips": clips,
        "layers": [{
            "name": "Base",
            "default": "Idle",
            "states": [{"name": c["name"], "clip": c["name"]} for c in clips],
        }],
    }


def road(points, width, fill, edge):
    d = " ".join(("M" if i == 0 else "L") + f" {px(x)} {py(y)}" for i, (x, y) in enumerate(points))
    w = width * PPU
    return (f'  <path d="{d}" fill="none" stroke="{edge}" stroke-width="{r(w + 14)}" stroke-linecap="round" stroke-linejoin="round"/>\n'
            f'  <path d="{d}" fill="none" stroke="{fill}" stroke-width="{r(w)}" stroke-linecap="round" stroke-linejoin="round"/>\n')


def ground():
    width, height = int(2 * COVER_W * PPU), int(2 * COVER_H * PPU)
    out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">\n']
    out.append(f'  <rect width="{width}" height="{height}" fill="#8FD16A"/>\n')
    # Soft lighter patches of meadow.
    for x, y, rx, ry in [(-7.2, -3.8, 1.6, 0.7), (0.9, -4.4, 2.0, 0.5), (-6.2, -1.9, 1.0, 0.3), (1.0, -1.9, 0.9, 0.3),
                         (-9.9, -5.8, 1.4, 0.5), (3.0, 5.7, 1.8, 0.5), (-6.0, 5.9, 1.5, 0.45), (-1.5, -6.1, 1.6, 0.45)]:
        out.append(f'  <ellipse cx="{px(x)}" cy="{py(y)}" rx="{r(rx * PPU)}" ry="{r(ry * PPU)}" fill="#9EDB78"/>\n')
    # The shops' pavement, a warm strip the buildings stand on.
    out.append(f'  <rect x="0" y="{py(1.4)}" width="{width}" height="{r(0.55 * PPU)}" fill="#F3E3C3"/>\n')
    out.append(f'  <rect x="0" y="{py(0.85)}" width="{width}" height="8" fill="#E2CDA3"/>\n')
    # The park's lawn with its sandy path.
    out.append(f'  <rect x="{px(2.35)}" y="{py(-1.8)}" width="{r((COVER_W - 2.35) * PPU + 40)}" height="{r((COVER_H - 1.8) * PPU + 40)}" rx="60" fill="#A8E07E" stroke="#7FBF5A" stroke-width="8"/>\n')
    out.append(f'  <path d="M {px(3.2)} {py(-2.3)} Q {px(4.4)} {py(-4.7)} {px(6.6)} {py(-3.6)} T {px(COVER_W + 0.5)} {py(-4.6)}" fill="none" stroke="#F3D9A4" stroke-width="34" stroke-linecap="round"/>\n')
    # The pond, with two lily pads.
    out.append(f'  <ellipse cx="{px(-2.6)}" cy="{py(-3.75)}" rx="{r(1.55 * PPU)}" ry="{r(0.72 * PPU)}" fill="#7CC8F0" stroke="#5AA9D6" stroke-width="8"/>\n')
    out.append(f'  <ellipse cx="{px(-2.9)}" cy="{py(-3.6)}" rx="{r(1.0 * PPU)}" ry="{r(0.36 * PPU)}" fill="#95D6F5"/>\n')
    for x, y in [(-3.4, -3.9), (-1.8, -3.55)]:
        out.append(f'  <circle cx="{px(x)}" cy="{py(y)}" r="16" fill="#5FB35A" stroke="#3F8F3D" stroke-width="4"/>\n')
    # Roads: the main street from edge to edge, a short road to every place, and the home's drive.
    edge, fill = "#6F7888", "#8A94A6"
    out.append(road([(-COVER_W - 0.5, STREET_Y), (COVER_W + 0.5, STREET_Y)], 1.0, fill, edge))
    for name in ("FoodMarket", "DIY", "HomeCenter", "ToyMarket"):
        x, y = PLACES[name]
        out.append(road([(x, STREET_Y), (x, y + 0.35)], 0.9, fill, edge))
    for name in ("Home", "Park"):
        x, y = PLACES[name]
        out.append(road([(x, STREET_Y), (x, y + 0.1)], 0.9, fill, edge))
    # The main street's dashed middle line, leaving the crossings clear.
    dash = 0.42
    x = -COVER_W + 0.2
    crossings = [p[0] for p in PLACES.values()]
    while x < COVER_W:
        if all(abs(x + dash / 2 - c) > 0.75 for c in crossings):
            out.append(f'  <rect x="{px(x)}" y="{r(py(STREET_Y) - 5)}" width="{r(dash * PPU)}" height="10" rx="5" fill="#FFFFFF" opacity="0.9"/>\n')
        x += dash * 2
    # Flowers dotted over the grass.
    for x, y, colour in [(-8.3, -2.3, "#FF7FA8"), (-7.7, -1.9, "#FFD84D"), (-1.0, -2.0, "#FF7FA8"), (-0.4, -2.3, "#FFFFFF"),
                         (1.6, -2.1, "#FFD84D"), (-3.6, -2.0, "#FFFFFF"), (-8.5, -4.6, "#FFD84D"), (-0.9, -4.6, "#FF7FA8"),
                         (1.9, -4.0, "#FFFFFF"), (-4.8, -4.6, "#FF7FA8"), (2.0, -2.7, "#FF7FA8"), (-3.9, -2.4, "#FFD84D"),
                         (-10.1, -3.2, "#FFD84D"), (-9.7, -2.2, "#FF7FA8"), (-9.6, 5.6, "#FFD84D"), (-4.0, 6.0, "#FFFFFF"),
                         (0.5, 5.8, "#FF7FA8"), (5.0, 5.9, "#FFD84D"), (9.9, 5.4, "#FFFFFF"), (-5.5, -6.0, "#FF7FA8"),
                         (-0.5, -6.2, "#FFFFFF")]:
        for dx, dy in [(-9, 0), (9, 0), (0, -9), (0, 9)]:
            out.append(f'  <circle cx="{r(px(x) + dx)}" cy="{r(py(y) + dy)}" r="8" fill="{colour}"/>\n')
        out.append(f'  <circle cx="{px(x)}" cy="{py(y)}" r="6" fill="#FFB347"/>\n')
    out.append("</svg>\n")
    return "".join(out)


def main():
    art = os.path.join(ROOT, "content", "art", "map")
    animations = os.path.join(ROOT, "content", "animations")
    os.makedirs(art, exist_ok=True)
    os.makedirs(animations, exist_ok=True)
    with open(os.path.join(art, "MapGround.svg"), "w", encoding="utf-8") as f:
        f.write(ground())
    with open(os.path.join(animations, "Car.json"), "w", encoding="utf-8") as f:
        json.dump(controller(), f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    main()
