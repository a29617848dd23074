#!/usr/bin/env python3
"""Makes the pizza errand's home pictures as SVG: the menu's twelve pizzas drawn from their toppings, the topping
icons of the recipe panel, the panel's card, icon places and choose button, the menu's plates, and the kitchen
with its door, table and Mum's shopping bag. The recipes come from make-goods.py, which also names these pictures
in the pizza database. Run from anywhere:
    python3 tools/art/make-pizza-home.py
"""
import importlib.util
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.dont_write_bytecode = True
sys.path.insert(0, HERE)

import pizza_toppings as tops  # noqa: E402
from goods_draw import svg, rect, circle, ellipse, path, line, shine, shade, GREEN, SKY, WOOD, BROWN, CREAM, WHITE, BLUE  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
ART = os.path.join(ROOT, "content", "art", "pizza")

_spec = importlib.util.spec_from_file_location("make_goods", os.path.join(HERE, "make-goods.py"))
goods = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(goods)

CRUST, SAUCE = "#F2B36B", "#F0523F"


def write(relative, text):
    target = os.path.join(ART, relative)
    os.makedirs(os.path.dirname(target), exist_ok=True)
    with open(target, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


# --- the menu's pizzas: 400 pixels at 200 a unit, the dough shape of the recipe, cheese, then the toppings.

def shape(kind, inset):
    """The dough outline on a 400 pixel canvas, shrunk by the inset for the sauce."""
    c, k = 200, (170 - inset) / 170
    if kind == "round":
        return f'<circle cx="{c}" cy="{c}" r="{170 - inset}" '
    if kind == "square":
        a = 34 + inset
        return f'<rect x="{a}" y="{a}" width="{400 - 2 * a}" height="{400 - 2 * a}" rx="{54 - inset // 2}" '
    if kind == "heart":
        pts = "M0 150 C-120 60 -186 0 -172 -80 C-158 -160 -52 -172 0 -92 C52 -172 158 -160 172 -80 C186 0 120 60 0 150 Z"
        return f'<path transform="translate(200 196) scale({k:.3f})" d="{pts}" '
    star = []
    for i in range(10):
        r = 182 if i % 2 == 0 else 92
        a = math.radians(-90 + 36 * i)
        star.append(f"{r * math.cos(a):.1f} {r * math.sin(a):.1f}")
    return f'<path transform="translate(200 206) scale({k:.3f})" d="M{" L".join(star)} Z" '


def _fill(colour, sw=9):
    return f'fill="{colour}" stroke="{shade(colour)}" stroke-width="{sw}" stroke-linejoin="round"/>'


# Where pieces lie on each dough shape, in canvas pixels.
SPOTS = {
    "round": [(200, 200)] + [(200 + 68 * math.cos(a), 200 + 68 * math.sin(a)) for a in (math.radians(30 + 60 * i) for i in range(6))]
             + [(200 + 118 * math.cos(a), 200 + 118 * math.sin(a)) for a in (math.radians(12 + 36 * i) for i in range(10))],
    "square": [(x, y) for y in (110, 200, 290) for x in (110, 200, 290)] + [(155, 155), (245, 155), (155, 245), (245, 245)],
    "heart": [(200, 300), (160, 250), (240, 250), (120, 200), (200, 200), (280, 200), (90, 145), (150, 150), (250, 150), (310, 145), (120, 100), (280, 100)],
    "star": [(200, 210)] + [(200 + 100 * math.cos(a), 210 + 100 * math.sin(a)) for a in (math.radians(-90 + 72 * i) for i in range(5))]
            + [(200 + 52 * math.cos(a), 210 + 52 * math.sin(a)) for a in (math.radians(-54 + 72 * i) for i in range(5))],
}

CHEESE_SPOTS = [(150, 160), (250, 150), (200, 250), (130, 240), (270, 240), (200, 120)]


def pizza_picture(kind, toppings, special=None):
    parts = [f'<ellipse cx="200" cy="384" rx="150" ry="12" fill="#B08A5A" opacity="0.2"/>',
             shape(kind, 0) + _fill(CRUST), shape(kind, 22) + _fill(SAUCE, 6)]
    if "Mozzarella" in toppings:
        parts += [tops.piece("Mozzarella", x, y, 1.3, 40 * i) for i, (x, y) in enumerate(CHEESE_SPOTS)]
    pieces = [t for t in toppings if t not in ("Mozzarella", "Mayonnaise")]
    if special:
        parts.append(special)
    else:
        for i, (x, y) in enumerate(SPOTS[kind]):
            parts.append(tops.piece(pieces[i % len(pieces)], x, y, 1.0, (i * 47) % 360 - 180))
    if "Mayonnaise" in toppings:
        parts += [tops.piece("Mayonnaise", 200, y, 1.6) for y in (150, 250)]
    parts.append(shine(shape_shine(kind), 8))
    return svg("\n".join(parts), 400, 400, 200)


def shape_shine(kind):
    return {"round": "M92 150 Q110 92 160 66", "square": "M70 130 Q70 80 110 68", "heart": "M70 110 Q80 62 130 58",
            "star": "M160 70 L184 30"}[kind]


def football(pieces):
    """A ball: an egg patch in the middle, chicken patches round it, lettuce between."""
    ring = [(200 + 104 * math.cos(a), 200 + 104 * math.sin(a)) for a in (math.radians(-90 + 72 * i) for i in range(5))]
    body = [tops.piece("BoiledEgg", 200, 200, 1.5)]
    body += [tops.piece("ChickenFillet", x, y, 1.3, 72 * i) for i, (x, y) in enumerate(ring)]
    gaps = [(200 + 118 * math.cos(a), 200 + 118 * math.sin(a)) for a in (math.radians(-54 + 72 * i) for i in range(5))]
    body += [tops.piece("Lettuce", x, y, 0.9, 30 * i) for i, (x, y) in enumerate(gaps)]
    return "".join(body)


def hippo_face(pieces):
    """Hippo smiling out of the pizza: ham ears and snout, mushroom eyes, salami nostrils, pineapple and parmesan round."""
    body = [tops.piece("Ham", 120, 104, 1.1, -20), tops.piece("Ham", 280, 104, 1.1, 20),
            tops.piece("Mushrooms", 150, 170, 1.1), tops.piece("Mushrooms", 250, 170, 1.1),
            ellipse(200, 262, 92, 62, "#FF9AA8", 7), tops.piece("Salami", 166, 258, 0.75), tops.piece("Salami", 234, 258, 0.75),
            path("M150 300 Q200 330 250 300", "#FF9AA8", 6)]
    body += [tops.piece("Pineapple", x, y, 0.8, r) for x, y, r in ((80, 220, -30), (320, 220, 30), (200, 70, 0))]
    body += [tops.piece("Parmesan", x, y, 0.7) for x, y in ((96, 300), (304, 300))]
    return "".join(body)


SPECIALS = {"Football": football, "HippoPizza": hippo_face}


def make_menu():
    names = []
    for (pid, _, dough, toppings), name in zip(goods.RECIPES, goods.PIZZA_NAMES):
        kind = goods.DOUGHS[dough]
        special = SPECIALS.get(name)
        write(f"menu/PizzaMenu{name}.svg", pizza_picture(kind, toppings, special(toppings) if special else None))
        names.append(name)
    return names


# --- the recipe panel and the menu.

def panel_card():
    w, h = 1500, 760
    return svg(rect(14, 14, w - 28, h - 28, CREAM, 60, 12) + rect(46, 46, 620, h - 92, "#FFE4B8", 44, 8), w, h, 100)


def choose_button():
    w, h = 420, 180
    return svg(rect(10, 10, w - 20, h - 20, GREEN, 80, 10) + line("M150 92 L196 134 L276 52", WHITE, 24)
               + shine("M70 50 Q90 34 130 32", 10), w, h, 100)


def menu_plate():
    return svg(circle(160, 160, 148, WHITE, 8) + circle(160, 160, 118, "#EEF7FF", 5), 320, 320, 100)


# --- the kitchen: a wall and floor past every window shape, the doorway and its door, the table, the bag.

WALL, WALL_STRIPE, FLOOR = "#FFE4EC", "#FFD3E0", "#E9C99A"


def kitchen_wall():
    w, h = 2240, 1380
    floor_y = 930
    parts = [f'<rect x="0" y="0" width="{w}" height="{h}" fill="{WALL}"/>']
    for x in range(0, w, 160):
        parts.append(f'<rect x="{x + 50}" y="0" width="60" height="{floor_y}" fill="{WALL_STRIPE}" opacity="0.6"/>')
    # The window with its curtains, and a shelf with pots.
    parts += [rect(1180, 230, 420, 300, "#C9EEFF", 30, 10), line("M1390 240 L1390 520 M1190 380 L1590 380", WHITE, 14),
              path("M1150 210 Q1200 380 1160 560 L1240 560 Q1220 380 1250 210 Z", "#FFB347", 7),
              path("M1630 210 Q1580 380 1620 560 L1540 560 Q1560 380 1530 210 Z", "#FFB347", 7),
              rect(1130, 196, 540, 26, BROWN, 12, 7),
              rect(1760, 420, 300, 22, WOOD, 8, 6), rect(1790, 350, 70, 72, "#FF7FA8", 14, 6),
              rect(1890, 330, 60, 92, "#5AA9E6", 14, 6), rect(1980, 360, 56, 62, "#FFD84D", 14, 6),
              circle(1825, 330, 26, GREEN, 6)]
    parts += [f'<rect x="0" y="{floor_y}" width="{w}" height="{h - floor_y}" fill="{FLOOR}"/>',
              f'<rect x="0" y="{floor_y}" width="{w}" height="24" fill="{shade(FLOOR, 0.85)}"/>']
    for x in range(0, w + 200, 200):
        parts.append(f'<path d="M{x} {floor_y + 24} L{x - 120} {h}" stroke="{shade(FLOOR, 0.9)}" stroke-width="6"/>')
    for y in (1060, 1220):
        parts.append(f'<path d="M0 {y} L{w} {y}" stroke="{shade(FLOOR, 0.9)}" stroke-width="6"/>')
    return svg("\n".join(parts), w, h, 100)


def doorway():
    """The open doorway: the garden outside in its frame, 3 by 4.6 units, standing on its bottom edge."""
    w, h = 300, 460
    return svg(rect(10, 10, w - 20, h - 10, "#C98B5B", 20, 9) + rect(40, 40, w - 80, h - 40, "#C9EEFF", 10, 6)
               + path(f"M44 {h - 120} Q150 {h - 190} {w - 44} {h - 130} L{w - 44} {h} L44 {h} Z", GREEN, 6)
               + circle(220, 110, 30, "#FFD84D", 6), w, h, 100, pivot="0.5 0")


def door():
    w, h = 300, 460
    return svg(rect(10, 10, w - 20, h - 10, "#C98B5B", 20, 9) + rect(40, 40, w - 80, h - 40, "#FFB347", 12, 8)
               + rect(70, 80, w - 140, 130, "#FFC872", 10, 6) + rect(70, 250, w - 140, 150, "#FFC872", 10, 6)
               + circle(220, 250, 16, "#FFD84D", 6), w, h, 100, pivot="0.5 0")


def table():
    """The kitchen table, 7.2 units wide, its top 2.5 units above the floor, its pivot on the floor."""
    w, h = 720, 260
    parts = [f'<ellipse cx="{w // 2}" cy="{h - 8}" rx="320" ry="10" fill="{shade(FLOOR)}" opacity="0.2"/>',
             rect(70, 60, 34, h - 70, BROWN, 10, 7), rect(w - 104, 60, 34, h - 70, BROWN, 10, 7),
             rect(60, 110, w - 120, 22, BROWN, 8, 6),
             rect(10, 20, w - 20, 50, WOOD, 20, 9), shine("M50 36 L300 36", 8)]
    return svg("\n".join(parts), w, h, 100, pivot="0.5 0")


def bag():
    """Mum's paper shopping bag with greens and a loaf peeping out, 1.8 units wide, standing on the floor."""
    w, h = 180, 230
    parts = [f'<ellipse cx="90" cy="222" rx="76" ry="7" fill="{shade(FLOOR)}" opacity="0.2"/>',
             path("M48 66 Q30 10 60 14 Q74 30 70 70 Z", "#6CCB5F", 7), path("M70 66 Q80 0 104 12 Q108 40 94 70 Z", "#B8E05A", 7),
             rect(104, 20, 34, 90, "#E8A960", 16, 7),
             line("M56 96 Q56 52 90 52 Q124 52 124 96", "#C98B5B", 9),
             path("M18 78 L162 78 L152 218 L28 218 Z", WOOD, 9), path("M18 78 L162 78 L160 102 L20 102 Z", "#F5D09E", 6),
             circle(90, 160, 24, "#FF7FA8", 6)]
    return svg("\n".join(parts), w, h, 100, pivot="0.5 0")


def main():
    names = make_menu()
    for topping in tops.DRAW:
        write(f"icons/Icon{topping}.svg", svg(tops.icon(topping), 200, 200, 200))
    write("menu/PizzaPanelCard.svg", panel_card())
    write("menu/PizzaChooseButton.svg", choose_button())
    write("menu/PizzaMenuPlate.svg", menu_plate())
    write("home/HomeKitchenWall.svg", kitchen_wall())
    write("home/HomeDoorway.svg", doorway())
    write("home/HomeDoor.svg", door())
    write("home/HomeTable.svg", table())
    write("home/HomeBag.svg", bag())
    print("make-pizza-home | %d pizzas, %d topping icons" % (len(names), len(tops.DRAW)))


if __name__ == "__main__":
    main()
