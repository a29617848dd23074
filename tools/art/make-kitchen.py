#!/usr/bin/env python3
"""Makes the pizza kitchen of the cooking scene as SVG: the wall, worktop, shelves, the oven with its glowing mouth,
the conveyor with its moving slats and the slats' mask, the progress bar and its
sparkle, the steam puff, the toppings plate, the topping strip with its button and tick, the grater with its
mozzarella and parmesan blocks and a grated bit, every topping's piece as it lies on a pizza, the baked picture of
each of the twelve pizzas and each pizza's recipe card.

The toppings lie on the pizzas where the cooking scene puts their places (ToppingLayout in the scene code uses the
same rule): topping i of k, piece j of n at the angle 90 + 360 j / n + 360 i / (n k) degrees, on the inner ring for
even i and the outer ring for odd i. Reads the recipes from "content/Pizzas Database.json" and the dough forms from
content/art/pizza. Writes content/art/pizza/*.svg. Run from anywhere:
    python3 tools/art/make-kitchen.py
"""
import json
import math
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.dont_write_bytecode = True
sys.path.insert(0, HERE)

from goods_draw import circle, ellipse, path, line, shine, dot, rect, shade  # noqa: E402
from goods_draw import RED, PINK, ORANGE, YELLOW, GREEN, BLUE, LILAC, WOOD, CREAM, WHITE, SILVER, STEEL  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
ART = os.path.join(ROOT, "content", "art", "pizza")
DATABASE = os.path.join(ROOT, "content", "Pizzas Database.json")

PIZZA_NAMES = ["Margarita", "Hawayska", "Neapolitanska", "Chili", "Siciliyska", "Morska", "Kapruz", "Ovoshchna",
               "Valentinday", "Football", "Figure", "HippoPizza"]
INGREDIENTS = ["TomatoSauce", "Mozzarella", "Mayonnaise", "Pineapple", "Ham", "Parmesan", "Anchovies", "TomatoRings",
               "Mushrooms", "Basil", "Salami", "OnionRings", "Garlic", "ChilliPepper", "ChickenFillet", "Oregano",
               "Shrimp", "Olives", "Lettuce", "CrabMeat", "BoiledEgg", "ZucchiniCourgettes", "RedPaprika", "Salmon",
               "Calamari"]
POURED = {"Mozzarella", "Parmesan"}
FORMS = ["Round", "Heart", "Star", "Square"]
# Rings of the topping places in pixels of the 300-pixel pizza, and where the middle of each form lies.
RINGS = {"Round": (50, 92), "Heart": (40, 80), "Star": (24, 54), "Square": (50, 92)}
MIDDLE_UP = {"Round": 0, "Heart": 12, "Star": 0, "Square": 0}
PIECE_SCALE = {"Round": 1.0, "Heart": 0.9, "Star": 0.85, "Square": 1.0}

BAKED_CHEESE = {"Mozzarella": "#FFF8E6", "Parmesan": "#FFE28A"}


def svg(body, w, h, ppu=100, extra=""):
    attrs = f' data-ppu="{ppu}"' if ppu != 100 else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}"{attrs}{extra}>\n'
            f"{body}\n</svg>\n")


def inner(name):
    with open(os.path.join(ART, name + ".svg"), encoding="utf-8") as f:
        text = f.read()
    return re.sub(r"^.*?<svg[^>]*>|</svg>\s*$", "", text, flags=re.S).strip()


# Topping pieces, drawn around (0, 0) about 100 pixels across.
def piece(name):
    p = {
        "Mozzarella": circle(0, 0, 34, WHITE, 6) + shine("M-16 -12 Q-10 -22 2 -24", 6),
        "Parmesan": "".join(path(f"M{x} {y} l24 -8 l4 10 l-24 8 Z", "#FFE28A", 4) for x, y in ((-34, -10), (-6, 14), (4, -24))),
        "Mayonnaise": path("M-30 10 Q-20 -24 0 -30 Q20 -24 30 10 Q0 30 -30 10 Z", "#FFF6D9", 6) + shine("M-12 -12 Q-6 -20 4 -22", 5),
        "Pineapple": path("M-34 -20 L34 -20 L22 30 L-22 30 Z", YELLOW, 6) + line("M-14 -8 L-8 18 M8 -8 L10 18", "#E8B64F", 5),
        "Ham": path("M-38 -6 Q-34 -34 0 -34 Q36 -32 38 -2 Q36 32 0 32 Q-36 30 -38 -6 Z", "#FF9AA8", 6) + ellipse(-6, 0, 16, 10, "#FFC9D0", 4),
        "Anchovies": path("M-40 0 Q-10 -22 28 -6 L42 -18 L40 18 L28 6 Q-10 22 -40 0 Z", "#A9BCCF", 6) + dot(-24, -2, 4, "#5B4A6B"),
        "TomatoRings": circle(0, 0, 36, RED, 6) + circle(0, 0, 22, "#FF9A8C", 4) + dot(-8, -6, 4, "#FFD84D") + dot(8, 6, 4, "#FFD84D") + dot(8, -8, 4, "#FFD84D"),
        "Mushrooms": path("M-36 2 Q-34 -32 0 -34 Q34 -32 36 2 Z", "#D9B08C", 6) + rect(-12, 0, 24, 28, "#F3E1C8", 8, 5),
        "Basil": path("M-34 20 Q-30 -30 30 -30 Q30 24 -34 20 Z", GREEN, 6) + line("M-26 14 L18 -18", "#4FA344", 4),
        "Salami": circle(0, 0, 36, "#C8464A", 6) + "".join(dot(x, y, 6, "#FFD1D6") for x, y in ((-14, -10), (12, -14), (-4, 14), (16, 10))),
        "OnionRings": f'<circle cx="0" cy="0" r="32" fill="none" stroke="#C59BF5" stroke-width="12"/><circle cx="0" cy="0" r="32" fill="none" stroke="#9A6FD6" stroke-width="3"/>'
                      f'<circle cx="0" cy="0" r="18" fill="none" stroke="#D8B8FA" stroke-width="8"/>',
        "Garlic": path("M-22 26 Q-34 -4 0 -36 Q34 -4 22 26 Q0 34 -22 26 Z", "#FFF6E8", 6) + line("M0 -24 L0 22", "#E5D5BD", 4),
        "ChilliPepper": path("M-36 -10 Q0 -26 30 -2 Q36 16 20 20 Q-4 0 -36 6 Z", RED, 6) + path("M-36 -10 L-44 -20", GREEN, 8),
        "ChickenFillet": path("M-38 6 Q-30 -28 8 -26 Q40 -22 38 6 Q30 30 -4 28 Q-36 26 -38 6 Z", "#FFD7B0", 6) + line("M-18 -6 L18 -10 M-16 10 L16 6", "#F0B888", 4),
        "Oregano": "".join(ellipse(x, y, 12, 8, "#6CCB5F", 4, r) for x, y, r in ((-18, -10, 30), (14, -14, -20), (-4, 14, 10), (20, 14, 50))),
        "Shrimp": path("M30 -20 Q-30 -36 -34 8 Q-30 32 -6 30 L-6 16 Q-18 14 -18 4 Q-14 -16 24 -6 Z", "#FFA38A", 6) + path("M30 -20 L42 -28 L40 -8 Z", "#FF8A70", 4),
        "Olives": circle(0, 0, 30, "#6B5A7A", 6) + circle(0, 0, 11, "#3F3450", 4) + shine("M-16 -14 Q-8 -22 2 -22", 5),
        "Lettuce": path("M-36 10 Q-40 -20 -14 -30 Q0 -40 16 -30 Q40 -24 36 6 Q30 30 0 28 Q-30 32 -36 10 Z", "#A8E06A", 6) + line("M-20 10 L20 -12", "#7FBF45", 5),
        "CrabMeat": rect(-38, -14, 76, 28, WHITE, 10, 6) + rect(-38, -14, 76, 12, "#FF6B5B", 6, 5),
        "BoiledEgg": circle(0, 0, 36, WHITE, 6) + circle(0, 2, 16, YELLOW, 5),
        "ZucchiniCourgettes": circle(0, 0, 34, "#6CCB5F", 6) + circle(0, 0, 24, "#E6F7C8", 4) + dot(-6, -4, 3, "#B9D98A") + dot(6, 6, 3, "#B9D98A"),
        "RedPaprika": path("M-36 -10 Q0 -30 36 -10 L28 4 Q0 -12 -28 4 Z", "#E8403A", 6),
        "Salmon": path("M-38 -18 L36 -24 L40 18 L-34 24 Z", "#FF9F7A", 6) + line("M-20 -14 L-16 18 M0 -16 L4 18 M20 -18 L22 16", "#FFD1BC", 5),
        "Calamari": f'<ellipse cx="0" cy="0" rx="34" ry="28" fill="none" stroke="#F6E3C4" stroke-width="14"/>'
                    f'<ellipse cx="0" cy="0" rx="34" ry="28" fill="none" stroke="#D9BE8F" stroke-width="3"/>'
                    f'<ellipse cx="0" cy="0" rx="20" ry="15" fill="none" stroke="#D9BE8F" stroke-width="3"/>',
    }
    return p[name]


def topping_svg(name):
    return svg(f'<g transform="translate(60 60) scale(1.1)">{piece(name)}</g>', 120, 120, 200)


def places(form, toppings, count):
    """Where topping i's pieces lie, in pixels from the pizza's middle, y up."""
    inner_r, outer_r = RINGS[form]
    k = len(toppings)
    out = []
    for i, _ in enumerate(toppings):
        r = inner_r if i % 2 == 0 else outer_r
        spots = []
        for j in range(count):
            a = math.radians(90 + 360 * j / count + 360 * i / (count * k))
            spots.append((r * math.cos(a), r * math.sin(a) + MIDDLE_UP[form]))
        out.append(spots)
    return out


def cheese(colour, form):
    r1, r2 = RINGS[form]
    blobs = []
    for j in range(9):
        a = math.radians(20 + 40 * j)
        r = r1 if j % 2 else (r1 + r2) / 2
        blobs.append(ellipse(round(150 + r * math.cos(a), 1), round(150 - r * math.sin(a) - MIDDLE_UP[form], 1), 26, 18, colour, 4, j * 37 % 180))
    return "".join(blobs)


def pizza_body(recipe):
    form = FORMS[recipe["doughID"]]
    lines = [(INGREDIENTS[l["ingredient"]], l["count"]) for l in recipe["ingridients"]]
    pieces = [n for n, _ in lines if n != "TomatoSauce" and n not in POURED]
    count = max([c for n, c in lines if n in pieces] or [3])
    body = inner("DoughBaked" + form)
    body += f'<g transform="translate(150 150) scale(0.86) translate(-150 -150)">{inner("Sauce" + form)}</g>'
    for n, _ in lines:
        if n in POURED:
            body += cheese(BAKED_CHEESE[n], form)
    s = PIECE_SCALE[form] * 0.5
    for name, spots in zip(pieces, places(form, pieces, count)):
        for x, y in spots:
            body += f'<g transform="translate({150 + x:.1f} {150 - y:.1f}) scale({s})">{piece(name)}</g>'
    return body


def baked_svg(recipe):
    return svg(pizza_body(recipe), 300, 300)


def recipe_svg(recipe):
    lines = [(INGREDIENTS[l["ingredient"]], l["count"]) for l in recipe["ingridients"] if l["ingredient"] != 0]
    rows = (len(lines) + 1) // 2
    h = 300 + rows * 70
    body = rect(10, 26, 320, h - 36, "#FFFDF6", 24, 8)
    body += circle(170, 30, 16, RED, 6)
    body += f'<g transform="translate(60 56) scale(0.73)">{pizza_body(recipe)}</g>'
    for k, (name, n) in enumerate(lines):
        cx, cy = 60 + (k % 2) * 150, 300 + (k // 2) * 70
        body += f'<g transform="translate({cx} {cy}) scale(0.5)">{piece(name)}</g>'
        shown = min(n, 3)
        for d in range(shown):
            body += dot(cx + 36 + d * 18, cy, 6, "#FF6B5B")
    return svg(body, 340, h)


def wall_svg():
    w, h = 2400, 1400
    body = f'<rect width="{w}" height="{h}" fill="#FFF1D6"/>'
    for y in range(0, h, 100):
        for x in range(0 if (y // 100) % 2 == 0 else -50, w, 100):
            body += f'<rect x="{x + 4}" y="{y + 4}" width="92" height="92" rx="10" fill="#FFF8EA" stroke="#EBD9B8" stroke-width="4"/>'
    body += f'<rect y="{h - 430}" width="{w}" height="60" fill="#FFB347" opacity="0.35"/>'
    return svg(body, w, h)


def worktop_svg():
    w, h = 2400, 800
    top = 260
    body = f'<rect x="0" y="0" width="{w}" height="{top}" fill="#F3D2A2"/>'
    body += f'<path d="M0 90 L{w} 90 M0 180 L{w} 180" stroke="#E6BE86" stroke-width="5"/>'
    body += f'<rect x="0" y="{top}" width="{w}" height="{h - top}" fill="#C5E3FF"/>'
    body += f'<rect x="0" y="{top - 8}" width="{w}" height="34" fill="#E8B77A" stroke="#C98B5B" stroke-width="7"/>'
    for x in range(0, w, 300):
        body += rect(x + 14, top + 50, 272, h - top - 60, "#9AD4FF", 22, 7) + circle(x + 150, top + 100, 12, "#FFD84D", 5)
    return svg(body, w, h, extra=' data-pivot="0.5 1"')


def shelf_svg():
    body = rect(10, 150, 580, 30, WOOD, 8, 7)
    jars = [(70, RED), (170, YELLOW), (270, GREEN), (370, BLUE), (470, PINK)]
    for x, c in jars:
        body += rect(x - 34, 60, 68, 90, "#FFFFFF", 16, 6) + rect(x - 26, 92, 52, 50, c, 12, 5) + rect(x - 38, 44, 76, 22, c, 8, 5)
    return svg(body, 600, 200)


def oven_svg():
    body = rect(20, 60, 560, 570, "#FF8A5B", 40, 9)
    body += rect(90, 20, 60, 60, STEEL, 10, 6) + rect(450, 20, 60, 60, STEEL, 10, 6)
    body += rect(80, 120, 440, 230, "#8C4A32", 40, 8)
    body += f'<rect x="110" y="150" width="380" height="170" rx="30" fill="#FFB347" opacity="0.85"/>'
    body += path("M200 310 Q210 250 240 280 Q250 220 290 270 Q310 210 340 280 Q370 250 390 310 Z", YELLOW, 6)
    body += rect(80, 372, 440, 36, "#FFD84D", 18, 6)
    for x in (170, 300, 430):
        body += circle(x, 390, 16, WHITE, 5) + line(f"M{x} 390 L{x + 8} 380", "#C9BEDA", 4)
    # The mouth the belt runs through, glowing from the heat inside.
    body += path("M70 640 L70 500 Q70 440 130 440 L470 440 Q530 440 530 500 L530 640 Z", "#8C4A32", 8)
    body += f'<path d="M96 640 L96 506 Q96 466 136 466 L464 466 Q504 466 504 506 L504 640 Z" fill="#FFB347" opacity="0.9"/>'
    body += f'<ellipse cx="300" cy="590" rx="180" ry="60" fill="#FFD84D" opacity="0.7"/>'
    body += shine("M120 486 Q200 470 300 470", 7)
    return svg(body, 600, 640, extra=' data-pivot="0.5 0"')


CONVEYOR_W = 1500
RIDE_PX = 900


def conveyor_svg():
    w = CONVEYOR_W
    body = rect(10, 20, w - 20, 70, "#A9BCCF", 34, 8)
    for x in (50, w - 50):
        body += circle(x, 55, 30, SILVER, 7) + dot(x, 55, 8, "#8296AB")
    body += rect(100, 90, 40, 60, STEEL, 8, 6) + rect(w - 140, 90, 40, 60, STEEL, 8, 6)
    return svg(body, w, 160, extra=' data-pivot="0.5 0.65"')


def conveyor_belt_svg():
    """The belt's slats, one ride longer than the belt; the mask shows only the part on the belt."""
    w = CONVEYOR_W + RIDE_PX
    body = "".join(line(f"M{x} 30 L{x - 20} 80", "#8296AB", 6) for x in range(60, w - 20, 80))
    return svg(body, w, 160, extra=' data-pivot="0.5 0.65"')


def conveyor_mask_svg():
    body = rect(84, 24, CONVEYOR_W - 168, 62, "#A9BCCF", 28, 0)
    return svg(body, CONVEYOR_W, 160, extra=' data-pivot="0.5 0.65"')


def bar_back_svg():
    return svg(rect(8, 8, 684, 94, "#FFFFFF", 46, 8) + rect(26, 26, 648, 58, "#FFE4EC", 30, 5), 700, 110, extra=' data-border="50 50 50 50"')


def bar_fill_svg():
    return svg(rect(6, 6, 188, 58, "#FF7FA8", 28, 6) + shine("M30 22 L170 22", 7), 200, 70, extra=' data-border="34 34 34 34"')


def sparkle_svg():
    return svg(path("M30 4 L38 22 L56 30 L38 38 L30 56 L22 38 L4 30 L22 22 Z", "#FFD84D", 4), 60, 60)


def steam_svg():
    return svg(f'<circle cx="60" cy="60" r="46" fill="#FFFFFF" stroke="#E6E0F0" stroke-width="6" opacity="0.9"/>', 120, 120)


def plate_svg():
    body = rect(10, 10, 400, 300, "#FFFFFF", 70, 9) + rect(40, 40, 340, 240, "#EEF4FB", 50, 5)
    body += shine("M52 70 Q60 48 90 42", 8)
    return svg(body, 420, 320)


def strip_svg():
    body = rect(8, 8, 384, 184, "#FFFFFF", 60, 8) + rect(26, 26, 348, 148, "#FFF1D6", 44, 5)
    return svg(body, 400, 200, extra=' data-border="70 70 70 70"')


def topping_button_svg():
    body = rect(8, 8, 144, 144, "#FFFFFF", 36, 8) + shine("M30 40 Q36 24 56 20", 7)
    return svg(body, 160, 160)


def tick_svg():
    body = circle(36, 36, 30, GREEN, 6) + line("M22 37 L32 47 L51 26", "#FFFFFF", 9)
    return svg(body, 72, 72)


def grater_svg():
    body = path("M40 30 Q40 16 54 16 L76 16 Q90 16 90 30 L90 44 L40 44 Z", "#FFB347", 6)
    body += path("M22 44 L108 44 L120 176 L10 176 Z", "#DCE6F0", 8)
    for row, y in enumerate(range(70, 166, 24)):
        for x in range(34 + (row % 2) * 12, 100, 24):
            body += ellipse(x, y, 7, 4, "#98ABC0", 3)
    body += shine("M30 60 L24 150", 7)
    return svg(body, 130, 190)


def grater_mozzarella_svg():
    body = rect(6, 6, 58, 46, "#FFFCF2", 14, 6) + dot(22, 22, 5, "#F0E6CC") + dot(44, 34, 6, "#F0E6CC") + dot(46, 16, 4, "#F0E6CC")
    return svg(body, 70, 58)


def grater_parmesan_svg():
    body = path("M6 50 L58 8 L64 50 Z", "#FFE28A", 6) + path("M6 50 L64 50 L64 56 L6 56 Z", "#F3C95A", 4)
    body += dot(44, 38, 4, "#F3C95A") + dot(54, 26, 3, "#F3C95A")
    return svg(body, 70, 62)


def grated_bit_svg():
    body = line("M8 20 Q16 8 28 10", "#E6E0F0", 10) + line("M8 20 Q16 8 28 10", "#FFFFFF", 6)
    return svg(body, 36, 30)


def write(name, text):
    with open(os.path.join(ART, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)


def main():
    with open(DATABASE, encoding="utf-8") as f:
        database = json.load(f)
    for name in INGREDIENTS[1:]:
        write("Topping" + name, topping_svg(name))
    for recipe in database["pizzas"]:
        name = PIZZA_NAMES[recipe["id"]]
        write("Baked" + name, baked_svg(recipe))
        write("Recipe" + name, recipe_svg(recipe))
    write("KitchenWall", wall_svg())
    write("KitchenWorktop", worktop_svg())
    write("KitchenShelf", shelf_svg())
    write("KitchenOven", oven_svg())
    write("KitchenConveyor", conveyor_svg())
    write("ProgressBarBack", bar_back_svg())
    write("ProgressBarFill", bar_fill_svg())
    write("ProgressSparkle", sparkle_svg())
    write("PizzaSteam", steam_svg())
    write("ToppingPlate", plate_svg())
    write("ConveyorBelt", conveyor_belt_svg())
    write("ConveyorBeltMask", conveyor_mask_svg())
    write("ToppingStrip", strip_svg())
    write("ToppingButton", topping_button_svg())
    write("ToppingTick", tick_svg())
    write("Grater", grater_svg())
    write("GraterMozzarella", grater_mozzarella_svg())
    write("GraterParmesan", grater_parmesan_svg())
    write("GratedBit", grated_bit_svg())


if __name__ == "__main__":
    main()
