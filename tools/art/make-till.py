"""The till of every shop: the counter with its conveyor and belt frames, the scanner, the receipt, the plate, the price
display and the coins and notes."""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from goods_draw import circle, dot, line, rect, svg  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")

# Strokes of the numerals in a 60 x 100 box, drawn thick so a four-year-old reads them.
DIGITS = {
    "0": "M30 8 C-4 8 -4 92 30 92 C64 92 64 8 30 8 Z",
    "1": "M14 26 L34 8 L34 92",
    "2": "M8 28 C8 2 54 2 54 30 C54 52 8 72 8 92 L56 92",
    "5": "M52 8 L12 8 L10 46 C30 34 56 42 56 66 C56 96 14 98 6 80",
}


def numeral(text, cx, cy, scale, colour):
    width = 66 * len(text) * scale
    parts = []
    for i, ch in enumerate(text):
        x = cx - width / 2 + i * 66 * scale
        parts.append(f'<g transform="translate({x} {cy - 50 * scale}) scale({scale})">'
                     f'{line(DIGITS[ch], colour, 16)}</g>')
    return "".join(parts)


def coin(value, body):
    parts = [circle(80, 80, 68, body, 8), circle(80, 80, 52, body, 5), numeral(value, 80, 80, 0.7, "#5A3A12")]
    return svg("".join(parts), 160, 160, 100)


def note(value, body):
    parts = [rect(8, 8, 244, 134, body, 18, 8), circle(38, 75, 18, "#FFFFFF", 4), circle(222, 75, 18, "#FFFFFF", 4),
             numeral(value, 130, 75, 0.85, "#1E4D2B")]
    return svg("".join(parts), 260, 150, 100)


def till():
    parts = [rect(10, 150, 1180, 230, "#FF9F43", 30, 10), rect(40, 180, 1120, 40, "#FFD08A", 12, 6),
             rect(20, 110, 1160, 60, "#4A4A5E", 26, 8)]
    for i in range(24):
        parts.append(line(f"M{60 + i * 46} 122 L{60 + i * 46} 158", "#6E6E86", 6))
    parts.append(rect(300, 20, 90, 100, "#7FD3FF", 16, 8))
    parts.append(dot(345, 60, 16, "#FF5A5A"))
    return svg("".join(parts), 1200, 390, 100)


def plate():
    return svg(f'<ellipse cx="260" cy="90" rx="245" ry="75" fill="#FFFFFF" stroke="#3D2E52" stroke-width="9"/>'
               f'<ellipse cx="260" cy="90" rx="190" ry="50" fill="#EAF6FF"/>', 520, 180, 100)


def display():
    return svg(rect(8, 8, 504, 164, "#FFFFFF", 30, 9), 520, 180, 100)


def panel():
    return svg(rect(10, 10, 980, 200, "#FFF1D6", 40, 10), 1000, 220, 100)


def bags():
    parts = [rect(20, 60, 150, 170, "#F4D19B", 12, 8), line("M60 60 C60 10 130 10 130 60", "#3D2E52", 9),
             rect(150, 80, 130, 150, "#B9F2A8", 12, 8), line("M185 80 C185 35 245 35 245 80", "#3D2E52", 9)]
    return svg("".join(parts), 300, 240, 100)


BELT_W = 730


def belt(frame):
    """The rubber belt seen from the front; its ribs move on a third of their spacing each frame."""
    parts = [rect(6, 6, BELT_W - 12, 34, "#4A4A5E", 16, 6)]
    for i in range(-1, BELT_W // 48 + 1):
        x = 30 + i * 48 + frame * 16
        if 20 < x < BELT_W - 20:
            parts.append(line(f"M{x} 14 L{x - 8} 32", "#7A7A94", 6))
    return svg("".join(parts), BELT_W, 46, 100)


def belt_stand():
    """The belt's own counter, left of the register counter, in the shop's warm wood."""
    parts = [f'<ellipse cx="160" cy="172" rx="150" ry="10" fill="#B08B5C" opacity="0.2"/>',
             rect(14, 14, 292, 152, "#E8B77A", 16, 9), rect(40, 50, 240, 20, "#F4D19B", 8, 5),
             rect(40, 96, 240, 20, "#F4D19B", 8, 5)]
    return svg("".join(parts), 320, 184, 100)


def scanner():
    """The scanner's glass set into the belt, and its little blue post."""
    parts = [rect(70, 10, 40, 70, "#7FD3FF", 12, 6), rect(10, 80, 160, 34, "#C8CCDA", 12, 7),
             rect(30, 88, 120, 16, "#3D3D52", 8, 4)]
    return svg("".join(parts), 180, 124, 100)


def scan_light():
    return svg(f'<ellipse cx="80" cy="20" rx="70" ry="14" fill="#FF5A5A" opacity="0.75"/>'
               f'<ellipse cx="80" cy="20" rx="40" ry="7" fill="#FFD0D0"/>', 160, 40, 100)


def receipt():
    """A long white strip with printed lines, pivot at its foot so it grows out of the till."""
    parts = [rect(6, 6, 68, 228, "#FFFFFF", 8, 5)]
    for i in range(7):
        parts.append(line(f"M18 {30 + i * 28} L{62 - (i % 3) * 10} {30 + i * 28}", "#9AA6C8", 5))
    return svg("".join(parts), 80, 240, 100, pivot="0.5 0")


def write(name, text):
    path = os.path.join(ROOT, "art", "shops", "till", name + ".svg")
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def main():
    write("Till", till())
    write("Plate", plate())
    write("PriceDisplay", display())
    write("MoneyPanel", panel())
    write("Bags", bags())
    write("Coin1", coin("1", "#FFD23F"))
    write("Coin2", coin("2", "#FFB84D"))
    write("Note5", note("5", "#9BE58A"))
    write("Note10", note("10", "#7FD3FF"))
    for frame in range(3):
        write(f"Belt{frame + 1}", belt(frame))
    write("BeltStand", belt_stand())
    write("Scanner", scanner())
    write("ScanLight", scan_light())
    write("Receipt", receipt())


if __name__ == "__main__":
    main()
