#!/usr/bin/env python3
"""Makes the put-away scenes' pictures as SVG under content/art/putaway/: the four rooms (Granny's kitchen, Grandpa's
cellar, the children's room, the home kitchen) with their walls and floors, every piece of furniture, each door,
drawer and lid closed and open, the entrance doorway and its door, the goods panel and its slots, and the glow
of a silhouette. Sizes are in world units at 100 pixels a unit; the scene recipes in game/shopping/Scenes place
the pictures and the goods points with the same numbers. Run from anywhere:
    python3 tools/art/make-putaway.py
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.dont_write_bytecode = True
sys.path.insert(0, HERE)

from goods_draw import svg, rect, circle, ellipse, path, line, shine, shade, GREEN, BLUE, WOOD, BROWN, WHITE, YELLOW, \
    PINK, ORANGE, RED, LILAC, CREAM  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
ART = os.path.join(ROOT, "content", "art", "putaway")
PPU = 100

# The room's picture covers the widest and the tallest window; the wall meets the floor 3.2 units below the middle.
ROOM_W, ROOM_H = 22.4, 14.6
FLOOR_LINE = -3.2
INTERIOR = "#7A5C48"


def write(name, text):
    os.makedirs(ART, exist_ok=True)
    with open(os.path.join(ART, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


class Pic:
    """A picture w by h units; x and y are world offsets from its centre, y up."""

    def __init__(self, w, h):
        self.w, self.h = w, h
        self.parts = []

    def X(self, x):
        return round((x + self.w / 2) * PPU, 1)

    def Y(self, y):
        return round((self.h / 2 - y) * PPU, 1)

    def box(self, x0, y0, x1, y1, colour, r=12, sw=8):
        """A rounded box between two corners given in units."""
        self.parts.append(rect(self.X(x0), self.Y(y1), round((x1 - x0) * PPU, 1), round((y1 - y0) * PPU, 1), colour, r, sw))

    def flat(self, x0, y0, x1, y1, colour, opacity=1.0, r=0):
        self.parts.append(f'<rect x="{self.X(x0)}" y="{self.Y(y1)}" width="{round((x1 - x0) * PPU, 1)}" '
                          f'height="{round((y1 - y0) * PPU, 1)}" rx="{r}" fill="{colour}" opacity="{opacity}"/>')

    def dot(self, x, y, r, colour, sw=5):
        self.parts.append(circle(self.X(x), self.Y(y), round(r * PPU, 1), colour, sw))

    def poly(self, points, colour, sw=8):
        d = "M" + " L".join(f"{self.X(x)} {self.Y(y)}" for x, y in points) + " Z"
        self.parts.append(path(d, colour, sw))

    def stroke(self, points, colour, sw=6):
        d = "M" + " L".join(f"{self.X(x)} {self.Y(y)}" for x, y in points)
        self.parts.append(line(d, colour, sw))

    def gloss(self, x0, y0, x1, y1):
        self.parts.append(shine(f"M{self.X(x0)} {self.Y(y0)} L{self.X(x1)} {self.Y(y1)}", 7))

    def add(self, raw):
        self.parts.append(raw)

    def svg(self, pivot=None):
        return svg("\n".join(self.parts), round(self.w * PPU), round(self.h * PPU), PPU, pivot)


# --- rooms -----------------------------------------------------------------------------------------------------

def room(wall, stripe, floor, extras):
    p = Pic(ROOM_W, ROOM_H)
    p.flat(-ROOM_W / 2, FLOOR_LINE, ROOM_W / 2, ROOM_H / 2, wall)
    x = -ROOM_W / 2
    while x < ROOM_W / 2:
        p.flat(x + 0.5, FLOOR_LINE, x + 1.1, ROOM_H / 2, stripe, 0.55)
        x += 1.6
    extras(p)
    p.flat(-ROOM_W / 2, -ROOM_H / 2, ROOM_W / 2, FLOOR_LINE, floor)
    p.flat(-ROOM_W / 2, FLOOR_LINE - 0.24, ROOM_W / 2, FLOOR_LINE, shade(floor, 0.86))
    p.flat(-ROOM_W / 2, FLOOR_LINE, ROOM_W / 2, FLOOR_LINE + 0.3, shade(wall, 0.9))
    for y in (-4.6, -5.9):
        p.stroke([(-ROOM_W / 2, y), (ROOM_W / 2, y)], shade(floor, 0.9), 6)
    x = -ROOM_W / 2
    while x < ROOM_W / 2 + 2:
        p.stroke([(x, FLOOR_LINE - 0.24), (x - 1.2, -ROOM_H / 2)], shade(floor, 0.9), 6)
        x += 2.0
    return p.svg()


def window(p, cx, cy, w, h, curtain):
    p.box(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2, "#C9EEFF", 24, 9)
    p.stroke([(cx, cy - h / 2 + 0.08), (cx, cy + h / 2 - 0.08)], WHITE, 12)
    p.stroke([(cx - w / 2 + 0.08, cy), (cx + w / 2 - 0.08, cy)], WHITE, 12)
    p.dot(cx + w / 4, cy + h / 4, 0.22, YELLOW)
    for side in (-1, 1):
        x0 = cx + side * (w / 2 + 0.05)
        x1 = x0 - side * 0.55
        p.poly([(x0, cy + h / 2 + 0.15), (x1, cy + h / 2 + 0.15), (x1 + side * 0.12, cy), (x1, cy - h / 2 - 0.1),
                (x0, cy - h / 2 - 0.1)], curtain, 7)
    p.box(cx - w / 2 - 0.5, cy + h / 2 + 0.1, cx + w / 2 + 0.5, cy + h / 2 + 0.3, BROWN, 10, 6)


def frame(p, cx, cy, w, h, colour, inner):
    p.box(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2, colour, 14, 7)
    p.box(cx - w / 2 + 0.15, cy - h / 2 + 0.15, cx + w / 2 - 0.15, cy + h / 2 - 0.15, inner, 10, 5)


def granny_extras(p):
    window(p, 0.9, 3.7, 2.2, 1.6, PINK)
    p.dot(-4.1, 2.4, 0.55, WHITE, 8)
    p.stroke([(-4.1, 2.4), (-4.1, 2.75)], "#6B5A7A", 6)
    p.stroke([(-4.1, 2.4), (-3.85, 2.3)], "#6B5A7A", 6)
    frame(p, -6.6, 1.6, 1.2, 1.4, ORANGE, "#C9EEFF")
    p.dot(-6.6, 1.45, 0.25, GREEN)


def cellar_extras(p):
    for i, (x, y) in enumerate([(-6.8, 2.9), (-1.2, 3.9), (-0.2, 0.4), (6.4, 1.2), (-8.4, -1.4), (3.0, 3.8), (9.6, 3.4), (-9.8, 4.4)]):
        p.add(ellipse(p.X(x), p.Y(y), 60 + 10 * (i % 3), 34, "#E2D7EE", 5))
    p.box(3.6, 2.7, 5.2, 3.7, "#C9EEFF", 14, 8)
    p.stroke([(4.4, 2.75), (4.4, 3.65)], WHITE, 10)
    p.stroke([(-0.9, 5.0), (-0.9, 3.6)], "#8C7A9A", 5)
    p.dot(-0.9, 3.35, 0.28, YELLOW, 6)


def room_extras(p):
    # The bathroom corner's tiles behind the basin.
    for i in range(5):
        for j in range(7):
            p.box(-0.5 + i * 0.56, -3.2 + j * 0.56, -0.5 + i * 0.56 + 0.52, -3.2 + j * 0.56 + 0.52, "#D7F0FF", 6, 3)
    frame(p, -6.6, 2.0, 1.3, 1.1, LILAC, "#FFF6C9")
    p.dot(-6.85, 1.95, 0.18, RED)
    p.dot(-6.35, 2.05, 0.18, BLUE)
    window(p, 4.3, 3.4, 2.0, 1.5, "#6CCB5F")


def home_extras(p):
    window(p, 1.6, 1.9, 2.4, 1.7, ORANGE)
    # The stove and its hood, only to look at.
    p.box(3.5, -3.6, 5.5, -1.5, WHITE, 16, 8)
    p.box(3.7, -3.3, 5.3, -2.1, "#5B4A6A", 12, 6)
    for x in (3.9, 4.5, 5.1):
        p.dot(x, -1.75, 0.1, "#FF6B5B", 4)
    p.poly([(3.8, 1.2), (5.2, 1.2), (4.8, 0.3), (4.2, 0.3)], "#DCE6F0", 7)
    frame(p, -6.6, 2.2, 1.1, 1.3, PINK, "#FFF6C9")
    p.dot(-6.6, 2.1, 0.26, YELLOW)


# --- furniture -------------------------------------------------------------------------------------------------

def carcass(w, h, colour, interiors, shelves=(), worktop=None, legs=False):
    """A cabinet's body: the frame in its colour, the dark inside of each opening, shelves across the insides."""
    p = Pic(w, h)
    p.add(ellipse(p.X(0), p.Y(-h / 2) - 6, w * PPU * 0.46, 9, "#B08A5A", 0).replace('stroke-width="0"', 'stroke-width="0" opacity="0.2"'))
    p.box(-w / 2 + 0.05, -h / 2 + 0.05, w / 2 - 0.05, h / 2 - 0.05, colour, 18, 9)
    for (x0, y0, x1, y1) in interiors:
        p.box(x0, y0, x1, y1, INTERIOR, 10, 6)
        p.flat(x0 + 0.06, y1 - 0.3, x1 - 0.06, y1 - 0.06, shade(INTERIOR, 0.8), 0.6, 6)
    for (x0, x1, y) in shelves:
        p.box(x0, y - 0.1, x1, y, shade(colour, 0.9), 4, 5)
    if worktop is not None:
        p.box(-w / 2, worktop - 0.2, w / 2, worktop, shade(colour, 0.92), 8, 7)
    p.gloss(-w / 2 + 0.2, h / 2 - 0.25, -w / 2 + 0.9, h / 2 - 0.25)
    return p


def door(w, h, colour, knob):
    """A closed door filling an opening; the knob on the side away from its hinge."""
    p = Pic(w, h)
    p.box(-w / 2 + 0.04, -h / 2 + 0.04, w / 2 - 0.04, h / 2 - 0.04, colour, 14, 8)
    inset = 0.22
    p.box(-w / 2 + inset, -h / 2 + inset, w / 2 - inset, h / 2 - inset, shade(colour, 0.93), 10, 5)
    kx = (w / 2 - 0.3) * (1 if knob == "right" else -1)
    p.dot(kx, 0, 0.12, YELLOW, 5)
    p.gloss(-w / 2 + 0.35, h / 2 - 0.4, -w / 2 + 0.35, h / 2 - 1.0 if h > 1.6 else h / 2 - 0.55)
    return p.svg()


def door_open(w, h, colour, hinge):
    """A door swung open, seen from its edge: a narrow leaf leaning out from the hinge, its inner side showing."""
    p = Pic(w, h)
    s = 1 if hinge == "right" else -1
    near, far = -s * w / 2 + s * 0.04, s * w / 2 - s * 0.04
    p.poly([(near, h / 2 - 0.05), (far, h / 2 - 0.2), (far, -h / 2 + 0.2), (near, -h / 2 + 0.05)], shade(colour, 0.95), 8)
    p.poly([(near + s * 0.1, h / 2 - 0.25), (far - s * 0.08, h / 2 - 0.35), (far - s * 0.08, -h / 2 + 0.35),
            (near + s * 0.1, -h / 2 + 0.25)], colour, 5)
    return p.svg()


def drawer(w, h, colour):
    p = Pic(w, h)
    p.box(-w / 2 + 0.04, -h / 2 + 0.04, w / 2 - 0.04, h / 2 - 0.04, colour, 12, 8)
    p.box(-0.35, -0.08, 0.35, 0.08, YELLOW, 8, 5)
    p.gloss(-w / 2 + 0.25, h / 2 - 0.22, -w / 2 + 0.8, h / 2 - 0.22)
    return p.svg()


def drawer_open(w, h, colour):
    """The drawer pulled out: its dark inside, and its front lowered to a lip under the goods."""
    p = Pic(w, h)
    p.box(-w / 2 + 0.04, -h / 2 + 0.04, w / 2 - 0.04, h / 2 - 0.04, INTERIOR, 10, 6)
    p.box(-w / 2 + 0.1, -h / 2 - 0.0, w / 2 - 0.1, -h / 2 + 0.3, shade(colour, 0.95), 8, 6)
    p.box(-w / 2 - 0.02, -h / 2 - 0.0, w / 2 + 0.02, -h / 2 + 0.14, colour, 6, 5)
    return p.svg()


def table(w, h, top):
    p = Pic(w, h)
    p.add(ellipse(p.X(0), p.Y(-h / 2) - 6, w * PPU * 0.45, 9, "#B08A5A", 0).replace('stroke-width="0"', 'stroke-width="0" opacity="0.2"'))
    for x in (-w / 2 + 0.3, w / 2 - 0.3):
        p.box(x - 0.15, -h / 2 + 0.05, x + 0.15, h / 2 - 0.2, BROWN, 8, 7)
    p.box(-w / 2 + 0.02, h / 2 - 0.3, w / 2 - 0.02, h / 2 - 0.02, top, 14, 8)
    p.gloss(-w / 2 + 0.3, h / 2 - 0.12, -w / 2 + 1.6, h / 2 - 0.12)
    return p.svg()


def basket_back(w, h, colour):
    p = Pic(w, h)
    p.box(-w / 2 + 0.05, -h / 2 + 0.05, w / 2 - 0.05, h / 2 - 0.05, shade(colour, 0.8), 20, 7)
    return p.svg()


def basket_front(w, h, colour, slats):
    p = Pic(w, h)
    p.box(-w / 2 + 0.04, -h / 2 + 0.04, w / 2 - 0.04, h / 2 - 0.04, colour, 20 if not slats else 8, 8)
    if slats:
        for y in (-h / 6, h / 6):
            p.stroke([(-w / 2 + 0.15, y), (w / 2 - 0.15, y)], shade(colour), 6)
    else:
        x = -w / 2 + 0.3
        while x < w / 2 - 0.2:
            p.stroke([(x, -h / 2 + 0.1), (x + 0.2, h / 2 - 0.1)], shade(colour), 5)
            x += 0.35
    p.gloss(-w / 2 + 0.3, h / 2 - 0.15, -w / 2 + 1.2, h / 2 - 0.15)
    return p.svg()


def open_shelves(w, h, colour, floors, back=None):
    """Open shelves standing on the floor: side posts and boards whose top faces are at the given heights."""
    p = Pic(w, h)
    p.add(ellipse(p.X(0), p.Y(-h / 2) - 6, w * PPU * 0.45, 9, "#B08A5A", 0).replace('stroke-width="0"', 'stroke-width="0" opacity="0.2"'))
    if back:
        p.box(-w / 2 + 0.1, -h / 2 + 0.1, w / 2 - 0.1, h / 2 - 0.1, back, 10, 5)
    for x in (-w / 2 + 0.12, w / 2 - 0.12):
        p.box(x - 0.12, -h / 2 + 0.04, x + 0.12, h / 2 - 0.04, colour, 8, 7)
    for y in floors:
        p.box(-w / 2 + 0.04, y - 0.16, w / 2 - 0.04, y, shade(colour, 0.95), 6, 7)
    return p.svg()


def wall_shelves(w, h, colour, floors):
    """Boards on brackets fixed to the wall, their top faces at the given heights."""
    p = Pic(w, h)
    for y in floors:
        for x in (-w / 2 + 0.45, w / 2 - 0.45):
            p.poly([(x - 0.08, y - 0.12), (x + 0.08, y - 0.12), (x + 0.08, y - 0.55)], shade(colour, 0.9), 5)
        p.box(-w / 2 + 0.04, y - 0.16, w / 2 - 0.04, y, colour, 6, 7)
    return p.svg()


def pegboard(w, h):
    p = Pic(w, h)
    p.box(-w / 2 + 0.05, -h / 2 + 0.05, w / 2 - 0.05, h / 2 - 0.05, "#F5D09E", 16, 9)
    y = -h / 2 + 0.35
    while y < h / 2 - 0.2:
        x = -w / 2 + 0.35
        while x < w / 2 - 0.2:
            p.add(f'<circle cx="{p.X(x)}" cy="{p.Y(y)}" r="5" fill="{shade("#F5D09E", 0.75)}"/>')
            x += 0.4
        y += 0.4
    for y in (-1.45 + 0.03, 0.05 + 0.03):
        p.box(-w / 2 + 0.15, y - 0.12, w / 2 - 0.15, y, BROWN, 5, 6)
    return p.svg()


def workbench(w, h, top_y, drawer_band):
    p = Pic(w, h)
    p.add(ellipse(p.X(0), p.Y(-h / 2) - 6, w * PPU * 0.45, 9, "#B08A5A", 0).replace('stroke-width="0"', 'stroke-width="0" opacity="0.2"'))
    for x in (-w / 2 + 0.25, w / 2 - 0.25):
        p.box(x - 0.16, -h / 2 + 0.05, x + 0.16, top_y, BROWN, 8, 7)
    y0, y1 = drawer_band
    p.box(-w / 2 + 0.1, y0 - 0.05, w / 2 - 0.1, y1 + 0.05, "#D9A066", 12, 8)
    p.box(-w / 2 + 0.25, -h / 2 + 0.35, w / 2 - 0.25, -h / 2 + 0.5, BROWN, 5, 6)
    p.box(-w / 2 + 0.02, top_y - 0.22, w / 2 - 0.02, top_y, WOOD, 10, 8)
    p.gloss(-w / 2 + 0.3, top_y - 0.1, -w / 2 + 1.5, top_y - 0.1)
    return p


def sink(w, h, body):
    """The bathroom's washbasin on its cabinet: the basin and tap above the cabinet's top."""
    p = Pic(w, h)
    top = -h / 2 + 2.0
    p.add(ellipse(p.X(0), p.Y(-h / 2) - 6, w * PPU * 0.45, 9, "#B08A5A", 0).replace('stroke-width="0"', 'stroke-width="0" opacity="0.2"'))
    p.stroke([(0.35, top + 0.2), (0.35, top + 0.72), (0.0, top + 0.72)], "#A9BCCF", 12)
    p.poly([(-w / 2 + 0.05, top + 0.5), (w / 2 - 0.05, top + 0.5), (w / 2 - 0.35, top), (-w / 2 + 0.35, top)], WHITE, 8)
    p.box(-w / 2 + 0.05, -h / 2 + 0.05, w / 2 - 0.05, top + 0.04, body, 16, 9)
    p.box(-w / 2 + 0.15, -h / 2 + 0.15, w / 2 - 0.15, top - 0.15, INTERIOR, 10, 6)
    return p.svg()


def mirror(w, h):
    p = Pic(w, h)
    p.box(-w / 2 + 0.3, -h / 2 + 0.5, w / 2 - 0.3, h / 2 - 0.05, "#C9EEFF", 60, 9)
    p.stroke([(-0.25, h / 2 - 0.4), (0.15, h / 2 - 0.8)], WHITE, 10)
    p.box(-w / 2 + 0.04, -h / 2 + 0.04, w / 2 - 0.04, -h / 2 + 0.2, "#DCE6F0", 6, 6)
    return p.svg()


def chest_back(w, h, colour):
    p = Pic(w, h)
    p.box(-w / 2 + 0.05, -h / 2 + 0.05, w / 2 - 0.05, h / 2 - 0.05, INTERIOR, 12, 7)
    p.box(-w / 2 + 0.02, h / 2 - 0.22, w / 2 - 0.02, h / 2 - 0.02, colour, 8, 6)
    return p.svg()


def chest_front(w, h, colour):
    p = Pic(w, h)
    p.add(ellipse(p.X(0), p.Y(-h / 2) - 6, w * PPU * 0.46, 9, "#B08A5A", 0).replace('stroke-width="0"', 'stroke-width="0" opacity="0.2"'))
    p.box(-w / 2 + 0.04, -h / 2 + 0.04, w / 2 - 0.04, h / 2 - 0.04, colour, 16, 9)
    for x, c in ((-1.0, YELLOW), (0.0, GREEN), (1.0, BLUE)):
        p.poly([(x, 0.28), (x + 0.27, -0.18), (x - 0.27, -0.18)], c, 5) if c == YELLOW else p.dot(x, 0.05, 0.22, c, 5)
    p.gloss(-w / 2 + 0.3, h / 2 - 0.2, -w / 2 + 1.2, h / 2 - 0.2)
    return p.svg()


def chest_lid(w, h, colour):
    """The toy chest's lid, shut: a rounded dome over the opening."""
    p = Pic(w, h)
    p.add(path(f"M{p.X(-w / 2 + 0.05)} {p.Y(-h / 2 + 0.05)} L{p.X(-w / 2 + 0.05)} {p.Y(0)} "
               f"Q{p.X(0)} {p.Y(h / 2 + 0.25)} {p.X(w / 2 - 0.05)} {p.Y(0)} L{p.X(w / 2 - 0.05)} {p.Y(-h / 2 + 0.05)} Z",
               shade(colour, 0.94), 9))
    p.box(-0.3, -h / 2 + 0.08, 0.3, -h / 2 + 0.3, YELLOW, 6, 5)
    p.gloss(-w / 2 + 0.4, 0.12, -0.6, h / 2 - 0.12)
    return p.svg()


def chest_lid_open(w, h, colour):
    """The lid thrown back: its underside standing up behind the opening."""
    p = Pic(w, h)
    p.box(-w / 2 + 0.05, -h / 2 + 0.05, w / 2 - 0.05, h / 2 - 0.05, shade(colour, 0.94), 14, 9)
    p.box(-w / 2 + 0.22, -h / 2 + 0.2, w / 2 - 0.22, h / 2 - 0.2, shade(colour, 0.85), 10, 5)
    return p.svg()


# --- the entrance, the panel and the glow ----------------------------------------------------------------------

def doorway(w, h):
    p = Pic(w, h)
    p.box(-w / 2 + 0.05, -h / 2, w / 2 - 0.05, h / 2 - 0.05, BROWN, 18, 9)
    p.box(-w / 2 + 0.2, -h / 2, w / 2 - 0.2, h / 2 - 0.2, "#FFE9C7", 10, 6)
    p.flat(-w / 2 + 0.24, -h / 2, w / 2 - 0.24, -h / 2 + 0.9, "#E9C99A")
    return p.svg()


def entrance_door(w, h):
    """The door people come in by, hinged on its right edge, where its pivot is."""
    p = Pic(w, h)
    p.box(-w / 2 + 0.04, -h / 2 + 0.04, w / 2 - 0.04, h / 2 - 0.04, "#FFB347", 16, 9)
    p.box(-w / 2 + 0.3, 0.2, w / 2 - 0.3, h / 2 - 0.3, "#FFC872", 10, 6)
    p.box(-w / 2 + 0.3, -h / 2 + 0.3, w / 2 - 0.3, -0.1, "#FFC872", 10, 6)
    p.dot(-w / 2 + 0.35, -0.05, 0.14, YELLOW, 6)
    return p.svg(pivot="1 0.5")


def panel(w, h):
    p = Pic(w, h)
    p.box(-w / 2 + 0.05, -h / 2 + 0.05, w / 2 - 0.05, h / 2 - 0.05, "#FFF6E6", 60, 9)
    p.box(-w / 2 + 0.18, -h / 2 + 0.18, w / 2 - 0.18, h / 2 - 0.18, "#FFE9C7", 48, 5)
    return p.svg()


def panel_slot(d):
    p = Pic(d, d)
    p.dot(0, 0, d / 2 - 0.05, WHITE, 7)
    p.dot(0, 0, d / 2 - 0.2, "#FFF1D6", 4)
    return p.svg()


def glow(d):
    """A soft warm light; the silhouette's mask cuts it to the good's shape."""
    size = round(d * PPU)
    c = size / 2
    body = (f'<defs><radialGradient id="g"><stop offset="0" stop-color="#FFF6A8"/><stop offset="0.7" stop-color="#FFE45C"/>'
            f'<stop offset="1" stop-color="#FFD84D"/></radialGradient></defs>'
            f'<circle cx="{c}" cy="{c}" r="{c}" fill="url(#g)"/>')
    return svg(body, size, size, PPU)


def main():
    write("GrannyKitchenRoom", room("#FFF1D6", "#FFE6BD", "#E9C99A", granny_extras))
    write("CellarRoom", room("#F1EBF8", "#E8E0F2", "#D9CBB8", cellar_extras))
    write("ChildrenRoom", room("#FFE4EC", "#FFD3E0", "#E9C99A", room_extras))
    write("HomeKitchenRoom", room("#E6F5FF", "#D6EEFF", "#E9C99A", home_extras))

    write("Doorway", doorway(2.6, 4.9))
    write("EntranceDoor", entrance_door(2.2, 4.5))
    write("ItemsPanel", panel(2.4, 9.4))
    write("PanelSlot", panel_slot(1.45))
    write("SilhouetteGlow", glow(1.6))

    # Granny's kitchen.
    write("GrannyFridge", carcass(2.2, 4.6, "#DCE6F0", [(-0.95, -2.1, 0.95, 2.1)], [(-0.95, 0.95, -0.65), (-0.95, 0.95, 0.75)]).svg())
    write("GrannyFridgeDoor", door(1.9, 4.2, BLUE, "right"))
    write("GrannyFridgeDoorOpen", door_open(0.55, 4.2, BLUE, "left"))
    write("GrannyDresser", carcass(3.0, 5.8, "#C59BF5", [(-1.35, 0.1, 1.35, 2.75), (-1.35, -2.8, 1.35, -0.4)],
                                   [(-1.35, 1.35, 1.55)], worktop=-0.05).svg())
    write("GrannyDresserDoor", door(2.7, 2.4, "#FF6B5B", "left"))
    write("GrannyDresserDoorOpen", door_open(0.5, 2.4, "#FF6B5B", "right"))
    write("GrannyTable", table(4.2, 1.75, WOOD))
    write("FruitBasketBack", basket_back(3.4, 0.8, "#E8B77A"))
    write("FruitBasketFront", basket_front(3.4, 0.5, "#E8B77A", False))
    write("VegetableCrateBack", basket_back(3.4, 0.9, "#C98B5B"))
    write("VegetableCrateFront", basket_front(3.4, 0.7, "#C98B5B", True))
    write("GrannyWallCupboard", carcass(3.2, 2.0, "#FFD84D", [(-1.45, -0.85, 1.45, 0.85)]).svg())
    write("GrannyWallCupboardDoor", door(2.9, 1.7, GREEN, "left"))
    write("GrannyWallCupboardDoorOpen", door_open(0.5, 1.7, GREEN, "right"))

    # Grandpa's cellar.
    write("CellarPegboard", pegboard(3.6, 3.2))
    write("CellarWorkbench", workbench(3.8, 2.6, 1.3, (-0.4, 1.05)).svg())
    write("CellarDrawer", drawer(1.7, 1.4, ORANGE))
    write("CellarDrawerOpen", drawer_open(1.7, 1.4, ORANGE))
    write("CellarPaintCabinet", carcass(2.8, 5.4, "#6CCB5F", [(-1.25, -2.5, 1.25, 2.5)], [(-1.25, 1.25, -0.8), (-1.25, 1.25, 0.85)]).svg())
    write("CellarPaintCabinetDoor", door(2.5, 5.0, BLUE, "right"))
    write("CellarPaintCabinetDoorOpen", door_open(0.5, 5.0, BLUE, "left"))
    write("CellarToolRack", open_shelves(2.4, 5.4, BROWN, [-2.45, -0.8, 0.85], back="#EADCC8"))

    # The children's room.
    write("RoomWardrobe", carcass(3.0, 6.2, "#FFB347", [(-1.35, -2.9, -0.02, 2.9), (0.02, -2.9, 1.35, 2.9)],
                                  [(-1.35, -0.02, -1.1), (-1.35, -0.02, 0.75), (0.02, 1.35, -1.1), (0.02, 1.35, 0.75)]).svg())
    write("RoomWardrobeDoorLeft", door(1.35, 5.8, "#FF7FA8", "right"))
    write("RoomWardrobeDoorLeftOpen", door_open(0.5, 5.8, "#FF7FA8", "left"))
    write("RoomWardrobeDoorRight", door(1.35, 5.8, "#5AA9E6", "left"))
    write("RoomWardrobeDoorRightOpen", door_open(0.5, 5.8, "#5AA9E6", "right"))
    write("RoomSink", sink(2.4, 2.7, "#C59BF5"))
    write("RoomSinkDoor", door(2.1, 1.7, "#6CCB5F", "left"))
    write("RoomSinkDoorOpen", door_open(0.5, 1.7, "#6CCB5F", "right"))
    write("RoomMirror", mirror(2.0, 2.2))
    write("RoomShelves", open_shelves(2.6, 5.4, "#E8B77A", [-2.45, -0.8, 0.85], back="#FFF1D6"))

    # The home kitchen.
    write("ToyChestBack", chest_back(3.2, 1.3, "#FF6B5B"))
    write("ToyChestFront", chest_front(3.4, 1.1, "#FF6B5B"))
    write("ToyChestLid", chest_lid(3.5, 0.9, "#FF6B5B"))
    write("ToyChestLidOpen", chest_lid_open(3.4, 0.9, "#FF6B5B"))
    write("ToyWallShelves", wall_shelves(3.6, 2.0, "#E8B77A", [-0.75, 0.85]))
    write("HomeCupboard", carcass(3.0, 3.2, "#FFF1D6", [(-1.35, -1.45, -0.02, 1.45), (0.02, -1.45, 1.35, 1.45)],
                                  [(-1.35, -0.02, 0.05), (0.02, 1.35, 0.05)], worktop=1.6).svg())
    write("HomeCupboardDoorLeft", door(1.35, 2.9, "#C59BF5", "right"))
    write("HomeCupboardDoorLeftOpen", door_open(0.5, 2.9, "#C59BF5", "left"))
    write("HomeCupboardDoorRight", door(1.35, 2.9, "#FFD84D", "left"))
    write("HomeCupboardDoorRightOpen", door_open(0.5, 2.9, "#FFD84D", "right"))
    print("make-putaway | pictures written to", os.path.relpath(ART, ROOT))


if __name__ == "__main__":
    main()
