"""The body parts every character is made of, drawn for one look (its colours and features).

Each part is drawn with its joint at (0, 0) in SVG space (y down) and carries its box, so the rig can place
the picture on its bone. Parts are plain circles, ellipses and thick strokes, as in the menu's Hippo and Wobbo.
"""
import math

from svg import circle, ellipse, fmt, limb, path, rect, star, stroke

PLUM = "#3B2A4A"
WHITE = "#FFFFFF"
CHEEK = "#FF8FB0"
MOUTH = "#9E3B6B"
MOUTH_FILL = "#FF7A7A"
TONGUE = "#FF9FB2"
SHADOW = "#2E6B2A"


class Part:
    def __init__(self, name, box, svg):
        self.name = name
        self.box = box  # x0, y0, x1, y1 around the joint, SVG space
        self.svg = svg

    @property
    def width(self):
        return int(round(self.box[2] - self.box[0]))

    @property
    def height(self):
        return int(round(self.box[3] - self.box[1]))

    @property
    def centre(self):
        """Where the picture's centre lies from the joint, in bone space (y up)."""
        x0, y0, x1, y1 = self.box
        return (x0 + x1) / 2, -(y0 + y1) / 2


# Where the face sits on the head bone (SVG space: negative y is up).
HEAD_Y = -68
EYES_Y = -90
MOUTH_Y = -18


def head(name, look):
    """A big round head with its muzzle, nostrils and cheeks; eyes and mouth are slots of their own."""
    rx, ry = look.get("head_rx", 78), look.get("head_ry", 70)
    line = look["line"]
    parts = [ellipse(0, HEAD_Y, rx, ry, look["head"], line, 8)]
    for mark in look.get("head_marks", []):
        parts.append(mark)
    if look.get("muzzle"):
        parts.append(ellipse(0, HEAD_Y + 34, rx * 0.72, ry * 0.5, look["muzzle"], line, 6))
    if look.get("nostrils", True) and look.get("muzzle"):
        parts.append(ellipse(-19, HEAD_Y + 26, 6, 8, line))
        parts.append(ellipse(19, HEAD_Y + 26, 6, 8, line))
    if look.get("nose"):
        parts.append(ellipse(0, HEAD_Y + 18, 14, 10, look["nose"], look.get("nose_line", line), 4))
    parts.append(ellipse(-rx * 0.76, HEAD_Y + 14, 13, 8, CHEEK, opacity=0.6))
    parts.append(ellipse(rx * 0.76, HEAD_Y + 14, 13, 8, CHEEK, opacity=0.6))
    top = HEAD_Y - ry - (46 if look.get("head_marks") else 6)
    return Part(name, (-rx - 6 - (16 if look.get("head_marks") else 0), top, rx + 6 + (16 if look.get("head_marks") else 0), HEAD_Y + ry + 6), "".join(parts))


def ear(name, look, side):
    """An ear by the look's kind: round (hippo, bear), pointy (cat, fox), long (bunny) or floppy (dog)."""
    kind = look.get("ears", "round")
    fill, line = look.get("ear_colour", look["head"]), look["line"]
    inner = look.get("inner", look["muzzle"] or look["head"])
    flip = -1 if side == "l" else 1
    if kind == "pointy":
        d = f"M {fmt(-24 * flip)} 6 L {fmt(4 * flip)} -46 L {fmt(26 * flip)} 10 Z"
        di = f"M {fmt(-12 * flip)} 0 L {fmt(4 * flip)} -30 L {fmt(14 * flip)} 2 Z"
        return Part(name, (-34, -54, 34, 18), path(d, fill, line, 7) + path(di, inner, None))
    if kind == "long":
        return Part(name, (-24, -96, 24, 14), ellipse(0, -40, 17, 50, fill, line, 7) + ellipse(0, -40, 8, 36, inner))
    if kind == "floppy":
        d = (f"M {fmt(-12 * flip)} -8 Q {fmt(30 * flip)} -20 {fmt(30 * flip)} 30 "
             f"Q {fmt(20 * flip)} 56 {fmt(2 * flip)} 40 Q {fmt(-10 * flip)} 20 {fmt(-12 * flip)} -8 Z")
        return Part(name, (-24, -26, 40, 56) if flip > 0 else (-40, -26, 24, 56), path(d, look["ear_fill"], line, 7))
    r = look.get("ear_r", 20)
    return Part(name, (-r - 5, -r - 5, r + 5, r + 5), circle(0, 0, r, fill, line, 7) + circle(0, 0, r * 0.42, inner))


def eyes(name, look, mood):
    """Both eyes in one picture: open, shut, looking left or right, wide, or happy arcs."""
    line = look["line"]
    out = []
    for x in (-29, 29):
        if mood in ("shut", "happy"):
            d = f"M {x - 12} 2 Q {x} -12 {x + 12} 2" if mood == "happy" else f"M {x - 12} -2 Q {x} 10 {x + 12} -2"
            out.append(stroke(d, PLUM, 6))
            continue
        r = 15 if mood == "wide" else 13
        shift = {"left": -5, "right": 5}.get(mood, 3 if x < 0 else -3)
        pupil = 6 if mood == "wide" else 7
        out.append(circle(x, 0, r, WHITE, line, 4))
        out.append(circle(x + shift, 3, pupil, PLUM))
        out.append(circle(x + shift + 2, 0, 2.5, WHITE))
    if look.get("lashes") and mood not in ("shut", "happy"):
        for x in (-29, 29):
            for angle in (200, 232):
                a = math.radians(angle if x < 0 else 180 - angle)
                out.append(stroke(f"M {fmt(x + 14 * math.cos(a))} {fmt(14 * math.sin(a))} L {fmt(x + 21 * math.cos(a))} {fmt(21 * math.sin(a))}", PLUM, 3.5))
    return Part(name, (-50, -22, 50, 22), "".join(out))


def mouth(name, mood):
    """The mouth: a smile, open to talk, wide to laugh, a small o, a sad curve or chewing."""
    if mood == "open":
        svg = path("M -20 -6 Q 0 22 20 -6 Q 0 0 -20 -6 Z", MOUTH_FILL, MOUTH, 5)
    elif mood == "wide":
        svg = path("M -26 -10 Q 0 34 26 -10 Q 0 -4 -26 -10 Z", MOUTH_FILL, MOUTH, 5) + ellipse(0, 10, 10, 5, TONGUE)
    elif mood == "o":
        svg = ellipse(0, 2, 9, 11, MOUTH_FILL, MOUTH, 5)
    elif mood == "sad":
        svg = stroke("M -16 6 Q 0 -6 16 6", MOUTH, 6)
    elif mood == "chew":
        svg = path("M -14 -2 Q 0 10 14 -2 Q 0 2 -14 -2 Z", MOUTH_FILL, MOUTH, 5)
    else:
        svg = stroke("M -21 -4 Q 0 12 21 -4", MOUTH, 6)
    return Part(name, (-32, -20, 32, 28), svg)


def torso(name, look):
    """The body from the waist to the shoulders, in the look's own colour; clothes go over it."""
    d = "M -65 0 Q -81 -80 -41 -112 L 41 -112 Q 81 -80 65 0 Z"
    return Part(name, (-80, -118, 80, 6), path(d, look["skin"], look["line"], 8))


def garment(name, colour, line, pattern=None, second=None, collar=None):
    """Clothes on the body: a dress or shirt shape with one simple pattern."""
    d = "M -67 2 Q -83 -80 -43 -114 L 43 -114 Q 83 -80 67 2 Z"
    out = [path(d, colour, line, 8)]
    second = second or WHITE
    if pattern == "stripes":
        out.append(rect(-56, -68, 112, 14, 7, second))
        out.append(rect(-62, -38, 124, 14, 7, second))
    elif pattern == "dots":
        for x, y in ((-38, -80), (10, -92), (40, -60), (-22, -40), (24, -24), (-50, -16)):
            out.append(circle(x, y, 8, second))
    elif pattern == "star":
        out.append(star(0, -62, 26, second, shade(second), 4))
    elif pattern == "pocket":
        out.append(rect(-30, -52, 60, 34, 10, second, shade(second), 4))
    elif pattern == "buttons":
        for y in (-92, -62, -32):
            out.append(circle(0, y, 7, second, shade(second), 3))
    elif pattern == "tie":
        out.append(path("M -8 -106 L 8 -106 L 14 -40 L 0 -24 L -14 -40 Z", second, shade(second), 4))
    elif pattern == "straps":
        out.append(rect(-44, -112, 16, 80, 8, second))
        out.append(rect(28, -112, 16, 80, 8, second))
        out.append(rect(-56, -46, 112, 44, 16, second, shade(second), 4))
    if collar:
        out.append(path("M -40 -114 L 0 -84 L 40 -114 Z", collar, shade(collar), 5))
    return Part(name, (-82, -120, 82, 8), "".join(out))


def upper_arm(name, look):
    return Part(name, (-20, -20, 20, 66), limb(0, 0, 0, 46, look["skin"], look["line"], 24))


def forearm(name, look):
    return Part(name, (-20, -20, 20, 60), limb(0, 0, 0, 40, look["skin"], look["line"], 22))


def hand(name, look):
    return Part(name, (-21, -21, 21, 21), circle(0, 0, 15, look["skin"], look["line"], 7))


def leg(name, look):
    return Part(name, (-22, -20, 22, 74), limb(0, 0, 0, 52, look["skin"], look["line"], 28))


def foot(name, look, side):
    s = -1 if side == "l" else 1
    return Part(name, (-36 + s * 4, -20, 36 + s * 4, 20), ellipse(s * 4, 0, 29, 15, look["skin"], look["line"], 7))


def tail(name, look):
    kind = look.get("tail", "nub")
    fill, line = look.get("tail_fill", look["skin"]), look["line"]
    if kind == "long":
        svg = stroke("M 0 0 Q 40 -10 50 -50", line, 26) + stroke("M 0 0 Q 40 -10 50 -50", fill, 16)
        if look.get("tail_tip"):
            svg += circle(50, -52, 13, look["tail_tip"], shade(look["tail_tip"]), 5)
        return Part(name, (-16, -70, 70, 16), svg)
    if kind == "striped":
        svg = ellipse(26, -30, 20, 40, fill, line, 7) + rect(10, -44, 32, 9, 4, look["tail_stripe"]) + rect(8, -24, 36, 9, 4, look["tail_stripe"])
        return Part(name, (-2, -76, 54, 16), svg)
    if kind == "fluffy":
        return Part(name, (-22, -22, 22, 22), circle(0, 0, 15, fill, line, 6))
    return Part(name, (-14, -14, 14, 14), circle(0, 0, 8, fill, line, 5))


def shadow(name):
    return Part(name, (-84, -12, 84, 12), ellipse(0, 0, 80, 9, SHADOW, opacity=0.2))


def shade(colour, amount=0.22):
    """A shade darker than the colour, for its outline; white gets a soft lilac rather than grey."""
    if colour.upper() == "#FFFFFF":
        return "#D8CCE8"
    r, g, b = (int(colour[i:i + 2], 16) for i in (1, 3, 5))
    return "#%02X%02X%02X" % tuple(int(c * (1 - amount)) for c in (r, g, b))
