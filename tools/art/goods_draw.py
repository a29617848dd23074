"""Drawing helpers for the shop goods: flat shapes with an outline a shade darker than their fill, round joins,
a soft highlight. Every good is drawn on a 200 x 200 canvas (200 pixels a unit, so one world unit) standing on
its bottom edge."""

W = H = 200
FLOOR = 188

RED, PINK, ORANGE, YELLOW = "#FF6B5B", "#FF7FA8", "#FFB347", "#FFD84D"
GREEN, BLUE, VIOLET, LILAC = "#6CCB5F", "#5AA9E6", "#9B6BE0", "#C59BF5"
BROWN, WOOD, CREAM, WHITE = "#C98B5B", "#E8B77A", "#FFF1D6", "#FFFFFF"
SILVER, STEEL, DARK, MINT = "#DCE6F0", "#A9BCCF", "#6B5A7A", "#7FE0C8"
TEAL, SKY, LIME, GOLD, PLUM = "#3FC1B0", "#9AD4FF", "#B8E05A", "#F5C542", "#8C5BB8"

KNOWN = {
    "#C59BF5": "#9A6FD6", "#FFD84D": "#E8B64F", "#FF6B5B": "#D94C3D", "#FF7FA8": "#E0608A",
    "#FFB347": "#E08A2E", "#5AA9E6": "#3F86BF", "#6CCB5F": "#4FA344", "#FFFFFF": "#C9BEDA",
    "#FFF1D6": "#D9BE8F", "#DCE6F0": "#98ABC0",
}


def shade(colour, k=0.76):
    """The outline colour: the fill a shade darker (the palette's own pairs where there is one)."""
    if colour.upper() in KNOWN:
        return KNOWN[colour.upper()]
    c = colour.lstrip("#")
    r, g, b = (int(c[i:i + 2], 16) for i in (0, 2, 4))
    return "#%02X%02X%02X" % (int(r * k), int(g * k), int(b * k))


def _style(c, sw):
    return f'fill="{c}" stroke="{shade(c)}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"'


def rect(x, y, w, h, c, rx=10, sw=9):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{rx}" {_style(c, sw)}/>'


def circle(cx, cy, r, c, sw=9):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" {_style(c, sw)}/>'


def ellipse(cx, cy, rx, ry, c, sw=9, rot=0):
    t = f' transform="rotate({rot} {cx} {cy})"' if rot else ""
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" {_style(c, sw)}{t}/>'


def path(d, c, sw=9):
    return f'<path d="{d}" {_style(c, sw)}/>'


def line(d, c, sw=8):
    """A stroked mark without fill, in its own colour."""
    return f'<path d="{d}" fill="none" stroke="{c}" stroke-width="{sw}" stroke-linecap="round" stroke-linejoin="round"/>'


def shine(d, sw=9):
    """The soft white highlight on a body."""
    return f'<path d="{d}" fill="none" stroke="#FFFFFF" stroke-width="{sw}" stroke-linecap="round" opacity="0.55"/>'


def dot(cx, cy, r, c):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{c}"/>'


def group(body, dx=0, dy=0, s=1.0, rot=0):
    t = f"translate({dx} {dy})"
    if rot:
        t += f" rotate({rot} 100 100)"
    if s != 1.0:
        t += f" scale({s})"
    return f'<g transform="{t}">{body}</g>'


def shadow(rx, floor_colour="#B08A5A"):
    """A soft ground shadow in the floor's outline colour."""
    return f'<ellipse cx="100" cy="{FLOOR + 4}" rx="{rx}" ry="7" fill="{floor_colour}" opacity="0.2"/>'


def svg(body, w=W, h=H, ppu=200, pivot=None):
    attrs = f' data-ppu="{ppu}"' if ppu != 100 else ""
    if pivot:
        attrs += f' data-pivot="{pivot}"'
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}"{attrs}>\n'
            f"{body}\n</svg>\n")
