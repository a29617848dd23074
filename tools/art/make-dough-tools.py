#!/usr/bin/env python3
"""Makes the dough steps' pictures of the cooking scene as SVG: the dough ball being rolled, the raw sheet the shape is
cut from, the rolling pin, its flour puff, the blinking dot of the cutting outline, the sauce boat with its spout,
and the pizza knife's rig (an atlas page of its handle and wheel, the atlas and the skeleton with its "idle" and
"cut" clips). All at 100 pixels a unit. The same script always writes the same files:
    python3 tools/art/make-dough-tools.py
"""
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.dont_write_bytecode = True
sys.path.insert(0, HERE)

from goods_draw import circle, ellipse, path, line, shine, dot, rect  # noqa: E402
from goods_draw import RED, WOOD, WHITE, SILVER, SKY  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
CONTENT = os.path.join(ROOT, "content")
ART = os.path.join(CONTENT, "art", "pizza")

DOUGH, DOUGH_LINE = "#FFE7B8", "#C1AF8B"
FLOUR = "#FFFDF6"
SAUCE, SAUCE_LINE = "#F0523F", "#B63E2F"


def svg(body, w, h):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f"{body}\n</svg>\n")


def dough_fill(d):
    return f'<path d="{d}" fill="{DOUGH}" stroke="{DOUGH_LINE}" stroke-width="7" stroke-linejoin="round"/>'


def flour_specks(points):
    return "".join(dot(x, y, r, FLOUR) for x, y, r in points)


def rolled_dough_svg():
    """A soft lump of dough, a little lumpy, that the pin stretches into a round sheet."""
    body = dough_fill("M62 8 C92 6 118 26 118 56 C120 88 96 118 62 117 C30 118 6 94 8 62 C6 32 30 10 62 8 Z")
    body += shine("M32 34 Q44 20 62 20", 6)
    body += flour_specks([(44, 70, 4), (78, 50, 3), (70, 88, 4), (90, 76, 3)])
    return svg(body, 125, 125)


def dough_sheet_svg():
    """The raw sheet, larger than any pizza form, dusted with flour."""
    body = dough_fill("M190 14 C290 12 366 70 368 180 C370 290 300 354 190 356 C80 358 12 292 12 184 C10 76 86 16 190 14 Z")
    body += shine("M70 110 Q100 56 170 40", 7)
    body += flour_specks([(96, 240, 5), (280, 120, 4), (250, 290, 5), (140, 150, 3), (300, 220, 4), (200, 320, 3)])
    return svg(body, 380, 370)


def rolling_pin_svg():
    """A wooden pin lying across, its handles at both ends; the middle of the picture is the middle of the pin."""
    body = rect(8, 34, 44, 22, "#C98B5B", rx=11, sw=6)
    body += rect(228, 34, 44, 22, "#C98B5B", rx=11, sw=6)
    body += rect(44, 18, 192, 54, WOOD, rx=26, sw=8)
    body += shine("M70 32 L200 32", 7)
    body += line("M100 60 L180 60", "#D39E62", 4)
    return svg(body, 280, 90)


def flour_puff_svg():
    return svg(f'<circle cx="30" cy="30" r="24" fill="{FLOUR}" stroke="#EFE6D2" stroke-width="4"/>', 60, 60)


def pizza_dot_svg():
    """The dot to tap: a bright coral button with a white ring, easy to see on the pale dough."""
    body = circle(30, 30, 24, WHITE, 4) + circle(30, 30, 14, RED, 4) + dot(25, 25, 4, "#FFFFFF")
    return svg(body, 60, 60)


def sauce_boat_svg():
    """A sky-blue boat full of red sauce, its spout on the left where the sauce pours out, the handle on the right."""
    body = line("M222 70 C262 62 268 112 226 118", "#3F86BF", 22) + line("M222 70 C262 62 268 112 226 118", SKY, 10)
    body += path("M40 58 L20 40 C40 36 60 44 70 56 Z", SKY, 7)
    body += path("M36 58 L224 58 C226 112 188 146 130 146 C72 146 36 112 36 58 Z", SKY, 8)
    body += ellipse(130, 58, 94, 14, SAUCE, 6)
    body += shine("M62 84 Q76 116 110 126", 8)
    body += dot(26, 44, 6, SAUCE)
    return svg(body, 280, 160)


# The knife's rig: a round cutting wheel with a handle rising to the upper right. The wheel's middle is the rig's
# origin, so the knife runs round the outline with its wheel on the line.
WHEEL_R = 46
HANDLE = (150, 46)


def knife_parts():
    wheel = (circle(0, 0, WHEEL_R, SILVER, 7) + circle(0, 0, 14, "#A9BCCF", 5)
             + line("M0 -34 L0 -22 M0 22 L0 34 M-34 0 L-22 0 M22 0 L34 0", "#98ABC0", 4)
             + shine("M-28 -18 Q-18 -32 0 -34", 6))
    box = WHEEL_R + 6
    handle = (rect(-10, -14, 50, 28, "#A9BCCF", rx=8, sw=6)
              + rect(34, -23, 112, 46, RED, rx=23, sw=8)
              + shine("M54 -10 L126 -10", 6))
    return {"wheel": (wheel, (-box, -box, box, box)), "handle": (handle, (-16, -29, 152, 29))}


def write(path_, text):
    with open(path_, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def knife_rig():
    parts = knife_parts()
    page, regions, x = [], [], 0
    for name in ("handle", "wheel"):
        body, (x0, y0, x1, y1) = parts[name]
        w, h = x1 - x0, y1 - y0
        page.append(f'  <g id="{name}" transform="translate({x - x0} {-y0})">{body}</g>')
        regions.append({"name": name, "x": x, "y": 0, "width": w, "height": h})
        x += w + 2
    width = 512
    page_svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="128" viewBox="0 0 {width} 128">\n'
                + "\n".join(page) + "\n</svg>\n")
    write(os.path.join(CONTENT, "art", "skeletons", "Knife.svg"), page_svg)
    atlas = {"pages": [{"texture": "art/skeletons/Knife", "width": width, "height": 128, "regions": regions}]}
    write(os.path.join(CONTENT, "skeletons", "Knife_atlas.json"), json.dumps(atlas, indent=1) + "\n")

    def centre(name):
        x0, y0, x1, y1 = parts[name][1]
        return round((x0 + x1) / 2, 2), round(-(y0 + y1) / 2, 2)

    hx, hy = centre("handle")
    wx, wy = centre("wheel")
    smooth = [0.42, 0.0, 0.58, 1.0]
    skeleton = {
        "atlases": ["skeletons/Knife_atlas"],
        "mix": {"default": 0.15},
        "bones": [{"name": "root"}, {"name": "handle", "parent": "root", "rotation": 35},
                  {"name": "wheel", "parent": "root"}],
        "slots": [{"name": "handle", "bone": "handle", "attachment": "handle"},
                  {"name": "wheel", "bone": "wheel", "attachment": "wheel"}],
        "skins": [{"name": "default", "attachments": [{"slot": "handle", "name": "handle", "x": hx, "y": hy},
                                                       {"slot": "wheel", "name": "wheel", "x": wx, "y": wy}]}],
        "animations": [
            {"name": "idle", "duration": 1.0, "bones": [
                {"bone": "handle", "rotate": [{"time": 0.0, "angle": 0, "curve": smooth},
                                              {"time": 0.5, "angle": 4, "curve": smooth},
                                              {"time": 1.0, "angle": 0}]}]},
            {"name": "cut", "duration": 0.6, "bones": [
                {"bone": "wheel", "rotate": [{"time": 0.0, "angle": 0}, {"time": 0.3, "angle": -180},
                                             {"time": 0.6, "angle": -360}]},
                {"bone": "handle", "translate": [{"time": 0.0, "x": 0, "y": 0, "curve": smooth},
                                                 {"time": 0.3, "x": 0, "y": -4, "curve": smooth},
                                                 {"time": 0.6, "x": 0, "y": 0}]}]},
        ],
    }
    write(os.path.join(CONTENT, "skeletons", "Knife.json"), json.dumps(skeleton, indent=1) + "\n")


def main():
    write(os.path.join(ART, "RolledDough.svg"), rolled_dough_svg())
    write(os.path.join(ART, "DoughSheet.svg"), dough_sheet_svg())
    write(os.path.join(ART, "RollingPin.svg"), rolling_pin_svg())
    write(os.path.join(ART, "FlourPuff.svg"), flour_puff_svg())
    write(os.path.join(ART, "PizzaDot.svg"), pizza_dot_svg())
    write(os.path.join(ART, "SauceBoat.svg"), sauce_boat_svg())
    knife_rig()


if __name__ == "__main__":
    main()
