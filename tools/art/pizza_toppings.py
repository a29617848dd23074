"""The toppings as they lie on a pizza, each drawn about a 100 pixel box centred on (0, 0), for the menu's pizza
pictures and the recipe panel's icons."""
from goods_draw import path, circle, ellipse, line, dot, rect, shine

RED, DEEP_RED, PINK_HAM = "#FF6B5B", "#D6474B", "#FF9AA8"
CHEESE, CREAM, WHITE = "#FFF3C4", "#FFF1D6", "#FFFFFF"
LEAF, PALE_LEAF, DARK_LEAF = "#6CCB5F", "#B8E05A", "#4FA344"
OLIVE, MUSHROOM, GOLD = "#7A5C8E", "#E8C9A0", "#FFD84D"


def _at(body, x, y, s=1.0, rot=0):
    return f'<g transform="translate({x:.1f} {y:.1f}) rotate({rot}) scale({s:.3f})">{body}</g>'


def mozzarella():
    return path("M-40 -6 Q-42 -36 -8 -38 Q30 -44 40 -12 Q48 22 14 36 Q-24 44 -38 18 Z", CHEESE, 6)


def tomato():
    return circle(0, 0, 36, RED, 6) + circle(0, 0, 24, "#FF8F7F", 4) + "".join(dot(x, y, 4, "#FFE3A0") for x, y in ((-10, -6), (10, -6), (0, 12)))


def basil():
    return path("M-38 18 Q-30 -30 34 -30 Q28 26 -38 18 Z", LEAF, 6) + line("M-30 12 Q0 -4 26 -24", DARK_LEAF, 4)


def ham():
    return path("M-34 -30 L32 -34 Q40 -2 34 32 L-32 34 Q-40 0 -34 -30 Z", PINK_HAM, 6) + line("M-18 -14 Q0 -4 18 -16", "#FFC9D0", 5)


def pineapple():
    return path("M-36 26 L-18 -30 L18 -30 L36 26 Z", GOLD, 6) + line("M-14 -6 L14 -6 M-22 12 L22 12", "#E8B64F", 4)


def anchovy():
    return path("M-40 0 Q-10 -20 26 0 Q-10 20 -40 0 Z M26 0 L42 -14 L42 14 Z", "#9FB8D6", 5) + dot(-24, -3, 4, "#3B2A4A")


def olive():
    return circle(0, 0, 26, OLIVE, 6) + circle(0, 0, 9, "#C9B3D9", 4)


def oregano():
    return "".join(ellipse(x, y, 9, 6, DARK_LEAF if i % 2 else LEAF, 3, rot=30 * i) for i, (x, y) in enumerate(((-20, -12), (6, -22), (22, 4), (-4, 14), (-26, 18))))


def salami():
    return circle(0, 0, 34, DEEP_RED, 6) + "".join(dot(x, y, 5, "#FFD1D6") for x, y in ((-12, -10), (12, -14), (14, 12), (-10, 14), (0, 0)))


def chilli():
    return path("M-40 10 Q-10 34 30 -4 Q38 -14 28 -20 Q-4 10 -36 -2 Z", RED, 5) + line("M30 -16 L42 -30", LEAF, 7)


def onion():
    return line("M-30 0 A30 26 0 1 0 30 0 A30 26 0 1 0 -30 0", "#B57BD6", 9) + line("M-16 0 A16 13 0 1 0 16 0 A16 13 0 1 0 -16 0", "#D9A8F0", 6)


def parmesan():
    return path("M-34 20 L-6 -30 L10 16 Z", "#FFE58A", 5) + path("M4 24 L30 -12 L38 26 Z", "#FFE58A", 5)


def mushroom():
    return path("M-36 0 Q-36 -34 0 -34 Q36 -34 36 0 Z", MUSHROOM, 6) + path("M-14 0 L14 0 L12 30 L-12 30 Z", "#FFF1D6", 6)


def shrimp():
    return path("M-30 16 Q-40 -30 8 -34 Q40 -30 34 4 Q20 -12 4 -10 Q-16 -6 -12 20 Z", "#FF9A6B", 5) + line("M-22 -8 L-4 -20 M-8 8 L10 -6", "#FFD1B8", 4)


def calamari():
    return line("M-26 0 A26 24 0 1 0 26 0 A26 24 0 1 0 -26 0", "#F5E3C0", 13) + line("M-26 0 A26 24 0 1 0 26 0 A26 24 0 1 0 -26 0", "#FFF8E8", 6)


def salmon():
    return path("M-38 -20 L34 -28 Q42 0 34 26 L-36 20 Q-42 0 -38 -20 Z", "#FF9E7A", 6) + line("M-14 -20 Q-6 0 -14 20 M10 -24 Q18 0 10 24", WHITE, 4)


def garlic():
    return path("M0 -34 Q30 -6 22 22 Q10 34 0 34 Q-10 34 -22 22 Q-30 -6 0 -34 Z", WHITE, 5) + line("M0 -20 Q6 6 0 28", "#E6DDF0", 4)


def crab():
    return rect(-38, -12, 76, 26, WHITE, 12, 5) + rect(-38, -12, 76, 11, RED, 6, 4)


def zucchini():
    return circle(0, 0, 32, LEAF, 6) + circle(0, 0, 22, "#E8F5C8", 4) + "".join(dot(x, y, 3, "#B8D890") for x, y in ((-8, -6), (8, -6), (0, 10)))


def paprika():
    return path("M-34 -10 Q0 -40 34 -10 Q24 -2 0 -18 Q-24 -2 -34 -10 Z", RED, 6) + path("M-30 16 Q0 -6 30 16 Q20 24 0 12 Q-20 24 -30 16 Z", RED, 6)


def chicken():
    return path("M-34 -18 Q-10 -36 26 -24 Q42 0 28 24 Q-4 36 -30 20 Q-42 0 -34 -18 Z", "#F2C08A", 6) + line("M-16 -8 L16 -4 M-12 10 L14 12", "#FFE0B8", 4)


def egg():
    return ellipse(0, 0, 38, 28, WHITE, 6) + circle(0, 2, 15, GOLD, 5)


def lettuce():
    return path("M-38 8 Q-40 -20 -18 -26 Q-8 -40 8 -30 Q30 -36 36 -14 Q46 8 26 20 Q6 34 -16 24 Q-36 26 -38 8 Z", PALE_LEAF, 6) + line("M-24 10 Q0 -6 24 -14", "#8CC043", 4)


def mayo():
    return line("M-40 8 Q-30 -14 -20 8 T0 8 T20 8 T40 8", "#FFF6D9", 12) + line("M-40 8 Q-30 -14 -20 8 T0 8 T20 8 T40 8", "#FFFFFF", 4)


# Each ingredient's drawing and its size on a pizza (mozzarella is the cheese under everything).
DRAW = {
    "Mozzarella": (mozzarella, 0.55), "Mayonnaise": (mayo, 0.9), "Pineapple": (pineapple, 0.55), "Ham": (ham, 0.55),
    "Parmesan": (parmesan, 0.5), "Anchovies": (anchovy, 0.6), "TomatoRings": (tomato, 0.6), "Mushrooms": (mushroom, 0.55),
    "Basil": (basil, 0.55), "Salami": (salami, 0.6), "OnionRings": (onion, 0.6), "Garlic": (garlic, 0.45),
    "ChilliPepper": (chilli, 0.55), "ChickenFillet": (chicken, 0.55), "Oregano": (oregano, 0.6), "Shrimp": (shrimp, 0.6),
    "Olives": (olive, 0.5), "Lettuce": (lettuce, 0.6), "CrabMeat": (crab, 0.55), "BoiledEgg": (egg, 0.6),
    "ZucchiniCourgettes": (zucchini, 0.55), "RedPaprika": (paprika, 0.55), "Salmon": (salmon, 0.55), "Calamari": (calamari, 0.6),
}


def piece(name, x, y, s=1.0, rot=0):
    draw, size = DRAW[name]
    return _at(draw(), x, y, size * s, rot)


def icon(name):
    """The recipe panel's icon: three pieces of the topping on a round cream badge, 200 pixels, one unit wide."""
    draw, _ = DRAW[name]
    spots = [(66, 120, -14), (134, 122, 16), (100, 74, 4)]
    body = circle(100, 100, 92, "#FFF7E8", 7)
    body += "".join(_at(draw(), x, y, 0.9, r) for x, y, r in spots)
    return body + shine("M44 84 Q52 52 84 38", 7)
