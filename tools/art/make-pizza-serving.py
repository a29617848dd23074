#!/usr/bin/env python3
"""Makes the pictures of the pizza's happy end as SVG: in the kitchen the slicing knife with its cut line, the guide
lines of the slices and the slice line a cut leaves, and the pizza box (its inside, its open lid and its shut lid);
at the family table the table with its cloth, the plates and the serving board, Mum's pizza server, a slice with
its stretch of cheese, and the bite that is taken out of a slice. Writes content/art/pizza/ and
content/art/pizza/eating/. Run from anywhere:
    python3 tools/art/make-pizza-serving.py
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.dont_write_bytecode = True
sys.path.insert(0, HERE)

from goods_draw import svg, rect, circle, ellipse, path, line, shine, shade, dot  # noqa: E402
from goods_draw import RED, PINK, YELLOW, GREEN, BLUE, LILAC, WOOD, BROWN, WHITE, SILVER  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
ART = os.path.join(ROOT, "content", "art", "pizza")

CARDBOARD, CARD_INSIDE = "#E8B77A", "#F7D9A8"
CRUST, CHEESE, SAUCE = "#F2B36B", "#FFE28A", "#F0523F"


def write(relative, text):
    target = os.path.join(ART, relative)
    os.makedirs(os.path.dirname(target), exist_ok=True)
    with open(target, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


# --- the kitchen: 100 pixels a unit; the pizza is 3 units across.

def knife():
    """The slicing knife as a clock hand: its pivot on the pizza's middle, the blade over the radius, the handle past the rim."""
    w, h = 270, 80
    parts = [path("M18 30 L168 22 Q186 24 186 40 Q186 56 168 58 L18 50 Q6 40 18 30 Z", SILVER, 7),
             shine("M34 34 L160 29", 6),
             rect(184, 24, 78, 32, RED, 16, 7),
             dot(206, 40, 5, "#FFD1CB"), dot(238, 40, 5, "#FFD1CB"),
             circle(22, 40, 16, YELLOW, 6)]
    return svg("\n".join(parts), w, h, 100, pivot=f"{22 / w:.4f} 0.5")


def dashed(w, colour, width, dash, gap):
    d = f"M{dash // 2} 10 L{w - dash // 2} 10"
    return (f'<path d="{d}" fill="none" stroke="{shade(colour)}" stroke-width="{width + 6}" stroke-linecap="round" stroke-dasharray="{dash} {gap}"/>'
            f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-dasharray="{dash} {gap}"/>')


def cut_line():
    """The line the knife will cut along, across the whole pizza: bright white dashes."""
    return svg(dashed(320, WHITE, 8, 22, 14), 320, 20, 100)


def guide_line():
    """A slice's guide line: soft pink dashes across the pizza."""
    return svg(dashed(300, PINK, 6, 14, 16), 300, 20, 100)


def slice_line():
    """What a cut leaves on the pizza: a thin warm groove."""
    return svg(line("M8 8 L292 8", "#A8643A", 8) + line("M10 8 L290 8", "#C98B5B", 4), 300, 16, 100)


def box_base():
    """The open box from above: cardboard walls round the floor the pizza lands on, 3.8 units square."""
    s = 380
    parts = [rect(6, 6, s - 12, s - 12, CARDBOARD, 30, 9),
             rect(34, 34, s - 68, s - 68, CARD_INSIDE, 20, 6),
             f'<rect x="40" y="40" width="{s - 80}" height="26" rx="12" fill="{shade(CARD_INSIDE, 0.9)}" opacity="0.6"/>',
             shine("M24 90 L24 300", 7)]
    return svg("\n".join(parts), s, s, 100)


def box_lid_open():
    """The lid thrown back beyond the box: its inside, with a paper to keep the pizza warm; pivot on the hinge."""
    w, h = 380, 300
    parts = [rect(6, 6, w - 12, h - 12, CARDBOARD, 30, 9),
             rect(40, 36, w - 80, h - 76, CARD_INSIDE, 18, 6),
             rect(120, 90, 140, 120, WHITE, 14, 5),
             line("M146 124 L234 124 M146 150 L234 150 M146 176 L206 176", "#E6D9F2", 6)]
    return svg("\n".join(parts), w, h, 100, pivot="0.5 0")


def box_lid_closed():
    """The shut lid from above, with a round red label and a smiling slice; pivot on the hinge."""
    s = 380
    parts = [rect(6, 6, s - 12, s - 12, CARDBOARD, 30, 9),
             shine("M40 30 L300 30", 8),
             circle(190, 196, 104, RED, 8),
             path("M190 132 L250 236 Q190 262 130 236 Z", CHEESE, 6),
             path("M130 236 Q190 262 250 236 L256 250 Q190 280 124 250 Z", CRUST, 6),
             dot(182, 182, 9, SAUCE), dot(206, 214, 9, SAUCE), dot(170, 222, 8, SAUCE),
             circle(108, 128, 12, YELLOW, 5), circle(282, 270, 12, YELLOW, 5)]
    return svg("\n".join(parts), s, s, 100, pivot="0.5 1")


# --- the family table: 100 pixels a unit, seen from the front with its top a little from above.

def dining_table():
    """The family table, 11 units wide, a sun-yellow cloth with a scalloped hem; its top 3 units above the floor."""
    w, h = 1100, 300
    # The hem runs back from right to left in little scallops.
    scallops = "".join(f"Q{x - 25} 150 {x - 50} 118 " for x in range(w - 20, 20, -50))
    parts = [f'<ellipse cx="{w // 2}" cy="{h - 8}" rx="500" ry="10" fill="#C98B5B" opacity="0.2"/>',
             rect(110, 100, 40, h - 110, BROWN, 12, 8), rect(w - 150, 100, 40, h - 110, BROWN, 12, 8),
             path(f"M20 30 L{w - 20} 30 L{w - 20} 118 {scallops}Z", YELLOW, 8),
             path(f"M20 30 L{w - 20} 30 L{w - 30} 60 L30 60 Z", "#FFE89A", 6),
             shine("M60 44 L420 44", 8)]
    for x in range(90, w - 60, 120):
        parts.append(dot(x, 92, 10, "#FF7FA8"))
    return svg("\n".join(parts), w, h, 100, pivot="0.5 0")


def dinner_plate():
    """A plate on the table, seen a little from above."""
    return svg(ellipse(110, 40, 100, 32, WHITE, 7) + ellipse(110, 40, 66, 19, "#EEF4FB", 5) + shine("M40 30 Q60 16 96 14", 6), 220, 80, 100)


def serving_board():
    """The round wooden board the whole pizza is served on, seen a little from above."""
    return svg(ellipse(200, 70, 190, 62, WOOD, 8) + ellipse(200, 66, 170, 50, "#F3CD97", 5)
               + rect(370, 58, 60, 22, WOOD, 10, 6), 440, 140, 100)


def trowel():
    """Mum's pizza server: a broad silver blade and a coral handle; the blade's tip leads."""
    w, h = 260, 70
    parts = [path("M10 35 L100 8 Q120 10 122 35 Q120 60 100 62 Z", SILVER, 7), shine("M30 32 L96 18", 5),
             rect(120, 28, 24, 14, SILVER, 6, 5), rect(140, 20, 110, 30, "#FF6B5B", 15, 7)]
    return svg("\n".join(parts), w, h, 100, pivot="0.2 0.5")


def pizza_slice():
    """A slice held tip up: crust at the bottom, cheese, sauce showing at the edge, two salami rounds and a leaf."""
    w, h = 160, 170
    parts = [path("M80 12 L146 140 Q80 162 14 140 Z", CHEESE, 7),
             path("M14 140 Q80 162 146 140 L150 154 Q80 178 10 154 Z", CRUST, 7),
             circle(70, 92, 16, "#C8464A", 5), circle(98, 122, 14, "#C8464A", 5), dot(66, 88, 4, "#FFD1D6"),
             ellipse(88, 62, 10, 6, GREEN, 4, 30), dot(52, 126, 6, SAUCE),
             shine("M74 30 L50 100", 6)]
    return svg("\n".join(parts), w, h, 100)


def cheese_stretch():
    """Strings of melted cheese between the pizza and the lifted slice; pivot at the pizza end, stretched upwards."""
    w, h = 90, 100
    parts = [path("M10 100 Q24 50 16 0 L30 0 Q36 50 30 100 Z", CHEESE, 4),
             path("M38 100 Q50 60 44 0 L56 0 Q60 56 54 100 Z", CHEESE, 4),
             path("M62 100 Q70 50 70 0 L82 0 Q80 50 80 100 Z", CHEESE, 4)]
    return svg("\n".join(parts), w, h, 100, pivot="0.5 0")


def bite():
    """The shape of a bite: three round nibbles side by side (only its outline counts, it cuts the slice)."""
    return svg(circle(40, 50, 36, WHITE, 0) + circle(90, 38, 38, WHITE, 0) + circle(140, 50, 36, WHITE, 0), 180, 100, 100)


def main():
    write("SlicingKnife.svg", knife())
    write("KnifeCutLine.svg", cut_line())
    write("SliceGuideLine.svg", guide_line())
    write("PizzaSliceLine.svg", slice_line())
    write("PizzaBoxBase.svg", box_base())
    write("PizzaBoxLidOpen.svg", box_lid_open())
    write("PizzaBoxLidClosed.svg", box_lid_closed())
    write("eating/DiningTable.svg", dining_table())
    write("eating/DinnerPlate.svg", dinner_plate())
    write("eating/ServingBoard.svg", serving_board())
    write("eating/PizzaServer.svg", trowel())
    write("eating/PizzaSlice.svg", pizza_slice())
    write("eating/CheeseStretch.svg", cheese_stretch())
    write("eating/PizzaBite.svg", bite())


if __name__ == "__main__":
    main()
