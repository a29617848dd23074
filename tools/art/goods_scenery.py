"""The shops' scenery: shelves, heaps of goods in crates, walls, floors, checkouts, the task bar and Mum's list."""
from goods_draw import *

# A shelf picture: 5.65 x 4.6 units at 100 pixels a unit, centred. The cabinet fills the middle 4 units, so shelves
# laid out with the 1.65 unit overlap stand side by side.
SHELF_W, SHELF_H = 565, 460
CAB_L, CAB_R = 82, 483
CAB_TOP, CAB_BOTTOM = 50, 445
BOARD_ROWS = {2: [425, 250], 3: [425, 300, 175]}  # board tops, pixels from the top, bottom row first


def board_places(rows, columns):
    """Where goods stand, in the shelf's own units from its centre, bottom row first, left to right."""
    spacing = (CAB_R - CAB_L - 40) / columns
    places = []
    for top in BOARD_ROWS[rows]:
        for c in range(columns):
            x = CAB_L + 20 + spacing * (c + 0.5)
            places.append([round((x - SHELF_W / 2) / 100, 3), round((SHELF_H / 2 - top) / 100, 3)])
    return places


def shelf(theme, rows, kind="boards", badge=""):
    """A cabinet with its boards; the badge (a good's drawing) on its sign tells what the shelf offers."""
    body, trim, sign = theme
    parts = [f'<ellipse cx="{SHELF_W / 2}" cy="{CAB_BOTTOM + 6}" rx="{(CAB_R - CAB_L) / 2}" ry="10" fill="{shade(body)}" opacity="0.2"/>',
             rect(CAB_L, CAB_TOP + 20, CAB_R - CAB_L, CAB_BOTTOM - CAB_TOP - 20, body, 14, 9)]
    inner = {"fridge": "#E4F6FF", "crates": "#FFE9C2"}.get(kind, CREAM)
    parts.append(rect(CAB_L + 16, CAB_TOP + 40, CAB_R - CAB_L - 32, CAB_BOTTOM - CAB_TOP - 56, inner, 8, 5))
    if kind == "fridge":
        parts.append(line(f"M{CAB_L + 40} {CAB_TOP + 60} L{CAB_L + 40} {CAB_BOTTOM - 30}", "#FFFFFF", 10))
    for top in BOARD_ROWS[rows]:
        parts.append(rect(CAB_L + 6, top, CAB_R - CAB_L - 12, 16, trim, 6, 6))
    parts.append(path(f"M{CAB_L - 10} {CAB_TOP + 30} L{CAB_L - 10} {CAB_TOP} Q{SHELF_W / 2} {CAB_TOP - 30} {CAB_R + 10} {CAB_TOP} L{CAB_R + 10} {CAB_TOP + 30} Z", sign, 8))
    for i in (0, 1, 3, 4):
        parts.append(dot(CAB_L + 60 + i * 75, CAB_TOP + 12, 8, "#FFFFFF"))
    if badge:
        parts.append(circle(SHELF_W / 2, CAB_TOP + 6, 40, "#FFFFFF", 7))
        parts.append(group(badge, SHELF_W / 2 - 32, CAB_TOP + 6 - 32, 0.32))
    return svg("\n".join(parts), SHELF_W, SHELF_H, 100)


def tutorial_shelf(theme):
    body, trim, sign = theme
    parts = [rect(CAB_L, CAB_TOP + 20, CAB_R - CAB_L, CAB_BOTTOM - CAB_TOP - 20, body, 14, 9),
             rect(CAB_L + 16, CAB_TOP + 40, CAB_R - CAB_L - 32, CAB_BOTTOM - CAB_TOP - 56, CREAM, 8, 5),
             rect(CAB_L + 6, 425, CAB_R - CAB_L - 12, 16, trim, 6, 6),
             circle(SHELF_W / 2, 250, 110, YELLOW),
             path("M330 250 L266 200 L266 230 L216 230 L216 270 L266 270 L266 300 Z", "#FFFFFF", 6),
             path(f"M{CAB_L - 10} {CAB_TOP + 30} L{CAB_L - 10} {CAB_TOP} Q{SHELF_W / 2} {CAB_TOP - 30} {CAB_R + 10} {CAB_TOP} L{CAB_R + 10} {CAB_TOP + 30} Z", sign, 8)]
    return svg("\n".join(parts), SHELF_W, SHELF_H, 100)


def heap(draw, kind):
    """A crate of one good (or a stack of comics), 1.3 x 0.95 units."""
    w, h = 260, 190
    if kind == "books":
        books = "".join(group(draw(), 10 + i * 34, 74 - i * 4, 0.6, rot=(-12, 4, -6, 10)[i]) for i in range(4))
        return svg(f'<ellipse cx="130" cy="182" rx="110" ry="8" fill="#B08A5A" opacity="0.2"/>{books}', w, h, 200)
    if kind == "bottles":
        items = "".join(group(draw(), -22 + i * 44, 20, 0.55) for i in range(5))
    else:
        spots = [(0, 8), (70, 0), (140, 8), (-6, 40), (50, 34), (100, 30), (150, 40)]
        items = "".join(group(draw(), x, y, 0.56) for x, y in spots)
    crate = rect(12, 110, 236, 72, WOOD, 10, 8) + line("M20 146 L240 146", "#C98B5B", 6) + rect(110, 124, 40, 14, CREAM, 4, 4)
    return svg(items + crate, w, h, 200)


def wall(colour, stripe, window):
    """20 x 14 units, centred on the view: past the top of the tallest window shape."""
    w, h = 2000, 1400
    parts = [f'<rect x="0" y="0" width="{w}" height="{h}" fill="{colour}"/>']
    for x in range(0, w, 200):
        parts.append(f'<rect x="{x + 65}" y="0" width="70" height="{h}" fill="{stripe}" opacity="0.5"/>')
    for x in (500, 1500):
        parts.append(rect(x - 150, 290, 300, 200, window, 30, 10))
        parts.append(line(f"M{x} 300 L{x} 480 M{x - 140} 390 L{x + 140} 390", "#FFFFFF", 12))
    parts.append(f'<rect x="0" y="530" width="{w}" height="30" fill="{shade(colour, 0.9)}"/>')
    return svg("\n".join(parts), w, h, 100)


def floor(colour):
    """20 x 5.5 units from the foot of the shelves down past the bottom of the tallest window shape."""
    w, h = 2000, 550
    parts = [f'<rect x="0" y="0" width="{w}" height="{h}" fill="{colour}"/>',
             f'<rect x="0" y="0" width="{w}" height="22" fill="{shade(colour, 0.85)}"/>']
    for x in range(0, w, 200):
        parts.append(f'<path d="M{x} 22 L{x - 80} {h}" stroke="{shade(colour, 0.9)}" stroke-width="6"/>')
    for y in (160, 330):
        parts.append(f'<path d="M0 {y} L{w} {y}" stroke="{shade(colour, 0.9)}" stroke-width="6"/>')
    return svg("\n".join(parts), w, h, 100)


def checkout(theme):
    body, trim, sign = theme
    parts = [f'<ellipse cx="250" cy="292" rx="220" ry="12" fill="{shade(body)}" opacity="0.2"/>',
             rect(30, 150, 440, 140, body, 18, 9), rect(20, 130, 460, 30, trim, 10, 8),
             rect(60, 170, 180, 100, "#5C5470", 10, 7), line("M70 200 L230 200 M70 230 L230 230", "#7A6E90", 8),
             rect(300, 50, 130, 84, SILVER, 12, 8), rect(316, 64, 98, 36, "#9FE0FF", 6, 5),
             "".join(rect(318 + i * 34, 108, 26, 16, YELLOW, 4, 4) for i in range(3)), rect(340, 20, 50, 34, sign, 8, 6)]
    return svg("\n".join(parts), 500, 310, 100)


def task_bar():
    w, h = 880, 196
    parts = [rect(10, 10, w - 20, h - 20, "#FFFFFF", 60, 10)]
    for i in range(5):
        parts.append(circle(120 + i * 160, 95, 74, "#FFF1D6", 6))
    return svg("\n".join(parts), w, h, 100, pivot="0.5 1")


def task_dash():
    return svg(rect(6, 6, 88, 22, GREEN, 11, 6) + line("M30 17 L44 24 L70 10", "#FFFFFF", 6), 100, 34, 100)


def list_paper():
    parts = [rect(10, 10, 480, 620, "#FFFFFF", 30, 10)]
    for i in range(5):
        parts.append(line(f"M60 {120 + i * 110} L440 {120 + i * 110}", "#C9EEFF", 6))
    return svg("\n".join(parts), 500, 640, 100)


def list_line():
    return svg(line("M10 20 Q60 4 110 20 T210 20", BLUE, 8), 220, 40, 100)


def list_cross():
    return svg(line("M20 20 L120 120 M120 20 L20 120", RED, 18), 140, 140, 100)


def ok_button():
    return svg(circle(80, 80, 70, GREEN, 10) + line("M46 82 L72 108 L118 54", "#FFFFFF", 16), 160, 160, 100)


def dough(shape, fill, readable=False):
    shapes = {
        "round": f'<circle cx="150" cy="150" r="130" ',
        "heart": '<path d="M150 270 C60 200 10 150 20 90 C30 30 110 20 150 80 C190 20 270 30 280 90 C290 150 240 200 150 270 Z" ',
        "star": '<path d="M150 16 L186 108 L284 112 L208 174 L234 270 L150 216 L66 270 L92 174 L16 112 L114 108 Z" ',
        "square": '<rect x="24" y="24" width="252" height="252" rx="40" ',
    }
    body = svg(shapes[shape] + _dough_style(fill) + "/>", 300, 300, 100)
    # The sauce step paints the sauce into view, so it needs a picture of its own.
    return body.replace("<svg ", '<svg data-readable="true" ', 1) if readable else body


def _dough_style(fill):
    return f'fill="{fill}" stroke="{shade(fill)}" stroke-width="9" stroke-linejoin="round"'
