#!/usr/bin/env python3
"""Makes the pictures of the errands' story scenes and of the first shop game's tutorial as SVG: Granny's kitchen,
Grandpa's cellar, the children's room and the living room (each a background past every window shape with its
props in front), the parrot in three poses with its perch, and the tutorial's dark sheet, its two
spotlight shapes, the ring round the spot and the sock the boy grabs first. The same script always writes the
same files. Run from anywhere:
    python3 tools/art/make-story-homes.py
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.dont_write_bytecode = True
sys.path.insert(0, HERE)

from goods_draw import svg, rect, circle, ellipse, path, line, shine, dot, shade, GREEN, BLUE, YELLOW, ORANGE, RED, PINK, \
    LILAC, WOOD, BROWN, CREAM, WHITE, MINT, SKY, TEAL, LIME  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
ART = os.path.join(ROOT, "content", "art")

# Backgrounds: 22.4 by 13.8 units at 100 pixels a unit, centred, the floor's edge 9.3 units from the top (y = -2.4).
W, H, FLOOR_Y = 2240, 1380, 930
PLUM = "#3B2A4A"


def write(relative, text):
    target = os.path.join(ART, relative)
    os.makedirs(os.path.dirname(target), exist_ok=True)
    with open(target, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def room(wall, stripe, floor, boards=True):
    """A wall with soft stripes, a skirting board and a floor of boards or tiles."""
    parts = [f'<rect x="0" y="0" width="{W}" height="{H}" fill="{wall}"/>']
    for x in range(0, W, 160):
        parts.append(f'<rect x="{x + 50}" y="0" width="60" height="{FLOOR_Y}" fill="{stripe}" opacity="0.55"/>')
    parts += [f'<rect x="0" y="{FLOOR_Y}" width="{W}" height="{H - FLOOR_Y}" fill="{floor}"/>',
              f'<rect x="0" y="{FLOOR_Y - 30}" width="{W}" height="34" fill="{shade(wall, 0.88)}"/>']
    if boards:
        for y in (1040, 1170, 1300):
            parts.append(f'<path d="M0 {y} L{W} {y}" stroke="{shade(floor, 0.9)}" stroke-width="6"/>')
        for i, y in enumerate((FLOOR_Y, 1040, 1170, 1300)):
            for x in range(80 + 140 * (i % 2), W, 280):
                parts.append(f'<path d="M{x} {y + 4} L{x} {y + 124}" stroke="{shade(floor, 0.9)}" stroke-width="5"/>')
    else:
        for x in range(0, W + 200, 200):
            parts.append(f'<path d="M{x} {FLOOR_Y + 4} L{x - 140} {H}" stroke="{shade(floor, 0.9)}" stroke-width="6"/>')
        for y in (1060, 1220):
            parts.append(f'<path d="M0 {y} L{W} {y}" stroke="{shade(floor, 0.9)}" stroke-width="6"/>')
    return parts


def window(x, y, w, h, curtain):
    """A window on a sunny garden with two curtains and a rod."""
    return [rect(x, y, w, h, "#C9EEFF", 30, 10),
            path(f"M{x + 12} {y + h - 12} Q{x + w / 2} {y + h - 110} {x + w - 12} {y + h - 40} L{x + w - 12} {y + h - 12} Z", GREEN, 6),
            circle(x + w - 90, y + 80, 38, YELLOW, 6),
            line(f"M{x + w / 2} {y + 10} L{x + w / 2} {y + h - 10} M{x + 10} {y + h / 2} L{x + w - 10} {y + h / 2}", WHITE, 14),
            path(f"M{x - 40} {y - 20} Q{x + 20} {y + h / 2} {x - 20} {y + h + 30} L{x + 60} {y + h + 30} Q{x + 40} {y + h / 2} {x + 70} {y - 20} Z", curtain, 7),
            path(f"M{x + w + 40} {y - 20} Q{x + w - 20} {y + h / 2} {x + w + 20} {y + h + 30} L{x + w - 60} {y + h + 30} Q{x + w - 40} {y + h / 2} {x + w - 70} {y - 20} Z", curtain, 7),
            rect(x - 70, y - 36, w + 140, 26, BROWN, 12, 7)]


def frame(x, y, w, h, inside):
    return [rect(x, y, w, h, WOOD, 12, 8), rect(x + 18, y + 18, w - 36, h - 36, "#FFF8EC", 8, 5)] + inside


# --- Granny's kitchen: tiles round the stove, the stove with its pots, cupboards and a cuckoo-less clock.

def kitchen():
    parts = room("#FFF1D6", "#FFE4C2", "#F2B98C", boards=False)
    for x in range(1320, 2240, 80):
        for y in range(420, FLOOR_Y - 30, 80):
            colour = "#FFFFFF" if (x // 80 + y // 80) % 2 == 0 else "#FFD3E0"
            parts.append(f'<rect x="{x}" y="{y}" width="80" height="80" fill="{colour}"/>')
    parts += window(360, 270, 460, 300, "#FF7FA8")
    # Wall cupboards with round knobs, and a shelf of jars.
    for x in (1380, 1640, 1900):
        parts += [rect(x, 200, 230, 200, "#7FE0C8", 24, 9), rect(x + 22, 222, 186, 156, "#A8EEDC", 16, 5), circle(x + 190, 300, 12, YELLOW, 5)]
    parts += [rect(960, 420, 300, 22, BROWN, 8, 6), rect(985, 340, 70, 82, "#FF6B5B", 16, 6), rect(1080, 318, 60, 104, YELLOW, 16, 6),
              rect(1160, 350, 70, 72, BLUE, 16, 6), circle(1020, 336, 20, WHITE, 5)]
    # The clock.
    parts += [circle(1100, 260, 62, WHITE, 9), line("M1100 260 L1100 218 M1100 260 L1132 274", PLUM, 9), dot(1100, 260, 9, PLUM)]
    # The stove: oven door with a window, four rings, a pot with steam and a kettle.
    parts += [rect(1460, 560, 420, 380, WHITE, 28, 9), rect(1500, 680, 340, 220, "#FFE4EC", 20, 7),
              rect(1540, 720, 260, 120, "#FFB347", 16, 6), rect(1440, 540, 460, 40, "#DCE6F0", 16, 8)]
    for x in (1520, 1620, 1720, 1820):
        parts.append(circle(x, 620, 18, "#FF6B5B", 5))
    parts += [rect(1500, 430, 160, 110, "#FF6B5B", 30, 9), rect(1480, 420, 200, 26, "#FF6B5B", 12, 7),
              line("M1545 400 Q1525 360 1550 330 M1615 400 Q1595 360 1620 330", WHITE, 10),
              path("M1720 540 Q1720 440 1790 440 Q1860 440 1860 540 Z", BLUE, 9), line("M1860 470 Q1900 470 1900 420", BLUE, 12),
              circle(1790, 430, 16, BLUE, 6)]
    return svg("\n".join(parts), W, H, 100)


def kitchen_table():
    """Granny's round kitchen table with its spotty cloth and a teapot, 3.2 units wide, standing on the floor."""
    w, h = 320, 250
    parts = [f'<ellipse cx="160" cy="242" rx="140" ry="8" fill="{shade("#F2B98C")}" opacity="0.2"/>',
             rect(146, 110, 28, 132, BROWN, 10, 7), rect(100, 226, 120, 18, BROWN, 8, 6),
             path("M20 80 Q160 40 300 80 L290 140 Q160 170 30 140 Z", "#FF7FA8", 9)]
    parts += [dot(x, y, 9, WHITE) for x, y in ((70, 110), (120, 125), (175, 130), (230, 122), (270, 108))]
    parts += [ellipse(120, 58, 52, 38, YELLOW, 8), path("M166 52 Q196 40 204 20", YELLOW, 9), circle(120, 20, 10, YELLOW, 5),
              ellipse(230, 70, 26, 16, WHITE, 6), shine("M44 82 Q100 64 150 60", 7)]
    return svg("\n".join(parts), w, h, 100, pivot="0.5 0")


# --- Grandpa's cellar: brick walls, a high window, shelves of jars and paint, a tool board and a hanging lamp.

def cellar():
    parts = room("#EBDCC8", "#E2CFB6", "#C9A37A")
    for row, y in enumerate(range(40, FLOOR_Y - 60, 70)):
        for x in range(-60 + 70 * (row % 2), W, 140):
            parts.append(f'<rect x="{x}" y="{y}" width="128" height="58" rx="10" fill="#F3E6D4" stroke="#D6C2A6" stroke-width="4"/>')
    parts += [rect(900, 220, 380, 160, "#C9EEFF", 24, 10), line("M1090 224 L1090 376", WHITE, 12),
              path("M904 360 Q1000 310 1100 340 Q1200 310 1276 350 L1276 376 L904 376 Z", GREEN, 5)]
    # Shelves with jars and paint tins.
    for y in (420, 620):
        parts.append(rect(280, y, 560, 24, BROWN, 8, 7))
    for i, (x, c) in enumerate(((310, "#FF6B5B"), (400, YELLOW), (490, GREEN), (580, "#FFB347"), (670, BLUE), (750, PINK))):
        parts.append(rect(x, 330 if i % 2 else 350, 70, 90 if i % 2 else 70, c, 16, 6))
    for x, c in ((320, BLUE), (440, "#FF6B5B"), (560, YELLOW), (680, GREEN)):
        parts += [rect(x, 530, 96, 90, c, 12, 7), rect(x - 6, 522, 108, 18, shade(c, 0.9), 8, 5)]
    # The tool board with a hammer, a saw and a spanner on their pegs.
    parts += [rect(1460, 290, 520, 380, "#E8B77A", 20, 9)]
    parts += [dot(x, y, 6, "#B08B5C") for x in range(1500, 1960, 60) for y in range(330, 650, 60)]
    parts += [rect(1520, 340, 30, 200, BROWN, 10, 6), rect(1490, 330, 100, 56, "#A9BCCF", 12, 7),
              path("M1650 340 L1780 340 L1780 400 L1660 560 L1650 560 Z", "#DCE6F0", 7), rect(1780, 330, 40, 90, "#FF6B5B", 12, 6),
              path("M1880 340 Q1850 360 1870 390 L1920 560 L1950 550 L1910 385 Q1940 360 1920 336 L1910 370 L1890 370 Z", "#A9BCCF", 6)]
    # The lamp on its cord.
    parts += [line("M1400 0 L1400 330", "#8C7A6B", 6), path("M1320 390 Q1400 290 1480 390 Z", YELLOW, 9),
              circle(1400, 402, 22, "#FFF6C2", 6)]
    return svg("\n".join(parts), W, H, 100)


def workbench():
    """Grandpa's workbench with a vice, a saw and a little box of nails, 4.2 units wide, standing on the floor."""
    w, h = 420, 260
    parts = [f'<ellipse cx="210" cy="252" rx="190" ry="9" fill="{shade("#C9A37A")}" opacity="0.2"/>',
             rect(40, 110, 34, 140, BROWN, 10, 7), rect(w - 74, 110, 34, 140, BROWN, 10, 7), rect(40, 190, w - 80, 20, BROWN, 8, 6),
             rect(12, 80, w - 24, 44, WOOD, 14, 9), shine("M40 94 L200 94", 7),
             rect(40, 40, 70, 44, "#5AA9E6", 10, 7), rect(60, 20, 30, 26, "#5AA9E6", 8, 6),
             path("M170 80 L290 80 L290 60 L180 50 Z", "#DCE6F0", 6), rect(290, 52, 40, 32, "#FF6B5B", 10, 6),
             rect(340, 50, 56, 34, YELLOW, 8, 6)]
    return svg("\n".join(parts), w, h, 100, pivot="0.5 0")


# --- The children's room: two beds, a toy shelf, a rug, stars on the wall.

def children_room():
    parts = room("#E6F4FF", "#D6ECFF", "#E9C99A")
    for x, y, r in ((240, 140, 22), (520, 90, 16), (1760, 120, 20), (2040, 200, 14), (1240, 80, 18)):
        parts.append(path(star(x, y, r), YELLOW, 5))
    parts += window(900, 200, 440, 320, "#C59BF5")
    # Beds: a pink one and a blue one, with pillows.
    for x, c in ((120, "#FF7FA8"), (1660, "#5AA9E6")):
        parts += [rect(x, 640, 460, 300, WOOD, 30, 9), rect(x + 20, 700, 420, 140, c, 26, 8),
                  rect(x + 30, 660, 130, 70, WHITE, 30, 7), rect(x - 10, 560, 60, 380, BROWN, 20, 8)]
    # The toy shelf: a ball, a teddy's head and blocks.
    parts += [rect(1420, 380, 200, 22, BROWN, 8, 6), circle(1460, 350, 30, "#FF6B5B", 6),
              circle(1550, 344, 34, "#E8B77A", 6), circle(1530, 314, 12, "#E8B77A", 5), circle(1570, 314, 12, "#E8B77A", 5),
              rect(1640, 320, 60, 60, GREEN, 10, 6)]
    parts.append(ellipse(1120, 1130, 520, 120, "#C59BF5", 9))
    parts.append(ellipse(1120, 1130, 400, 84, "#DCC4FA", 6))
    return svg("\n".join(parts), W, H, 100)


def star(cx, cy, r):
    import math
    pts = []
    for i in range(10):
        radius = r if i % 2 == 0 else r * 0.45
        a = math.radians(-90 + 36 * i)
        pts.append(f"{cx + radius * math.cos(a):.1f} {cy + radius * math.sin(a):.1f}")
    return "M" + " L".join(pts) + " Z"


# --- The living room: a big window, a bookcase and a lamp the parrot sits on, pictures on the wall.

def living_room():
    parts = room("#FFE4EC", "#FFD3E0", "#E9C99A")
    parts += window(760, 170, 560, 380, "#FFB347")
    parts += frame(200, 200, 220, 170, [circle(310, 285, 44, YELLOW, 6)])
    parts += frame(460, 250, 170, 200, [path("M490 420 L550 310 L600 420 Z", GREEN, 6)])
    # The bookcase with a flat top to perch on.
    parts += [rect(1520, 300, 360, 640, WOOD, 20, 9)]
    for y in (440, 600, 760):
        parts.append(rect(1536, y, 328, 20, BROWN, 6, 6))
    for i, c in enumerate(("#FF6B5B", BLUE, YELLOW, GREEN, PINK, "#FFB347", LILAC, TEAL)):
        parts.append(rect(1560 + (i % 4) * 74, 350 + (i // 4) * 160, 54, 88, c, 10, 6))
    # The standing lamp.
    parts += [rect(1410, 420, 20, 520, BROWN, 8, 6), rect(1360, 920, 120, 20, BROWN, 8, 6), path("M1330 430 L1370 300 L1470 300 L1510 430 Z", YELLOW, 9)]
    return svg("\n".join(parts), W, H, 100)


def sofa():
    """The family's sofa, 6.4 units wide, standing on the floor; the children and Dad sit on it."""
    w, h = 640, 290
    parts = [f'<ellipse cx="320" cy="282" rx="300" ry="10" fill="{shade("#E9C99A")}" opacity="0.2"/>',
             rect(40, 20, 560, 170, "#5AA9E6", 60, 9), rect(20, 140, 600, 110, "#5AA9E6", 40, 9),
             rect(0, 100, 90, 170, "#5AA9E6", 40, 9), rect(w - 90, 100, 90, 170, "#5AA9E6", 40, 9),
             rect(100, 60, 200, 100, "#7FC0EE", 40, 7), rect(340, 60, 200, 100, "#7FC0EE", 40, 7),
             rect(60, 250, 30, 36, BROWN, 8, 6), rect(w - 90, 250, 30, 36, BROWN, 8, 6), shine("M90 50 Q200 30 300 36", 8)]
    return svg("\n".join(parts), w, h, 100, pivot="0.5 0")


def coffee_table():
    """A low table with a bowl of fruit, where the parrot sits as the scene opens; 2.4 units wide."""
    w, h = 240, 130
    parts = [f'<ellipse cx="120" cy="124" rx="110" ry="7" fill="{shade("#E9C99A")}" opacity="0.2"/>',
             rect(30, 60, 22, 66, BROWN, 8, 6), rect(188, 60, 22, 66, BROWN, 8, 6), rect(8, 40, 224, 30, WOOD, 12, 8),
             path("M70 40 Q120 70 170 40 Z", WHITE, 6), circle(100, 30, 14, "#FF6B5B", 5), circle(135, 28, 14, YELLOW, 5)]
    return svg("\n".join(parts), w, h, 100, pivot="0.5 0")


def perch():
    """The parrot's stand: a pole with a bar and a little dish, 2.2 units tall, standing on the floor."""
    w, h = 160, 220
    parts = [f'<ellipse cx="80" cy="214" rx="60" ry="7" fill="{shade("#E9C99A")}" opacity="0.2"/>',
             rect(72, 30, 16, 180, BROWN, 6, 6), rect(30, 196, 100, 18, BROWN, 8, 6), rect(10, 20, 140, 18, WOOD, 9, 7),
             path("M104 60 L140 60 Q138 84 122 84 Q106 84 104 60 Z", YELLOW, 5)]
    return svg("\n".join(parts), w, h, 100, pivot="0.5 0")


# --- The parrot: green, round, with a red head and yellow cheeks; its feet on the pivot, 1.3 units across.

def parrot(wings):
    w, h = 160, 170
    body = [f'<ellipse cx="80" cy="164" rx="40" ry="6" fill="#B08A5A" opacity="0.2"/>',
            path("M64 130 L44 168 L64 160 L80 168 Z", "#5AA9E6", 6),
            ellipse(80, 100, 44, 52, "#6CCB5F", 8), ellipse(84, 116, 26, 30, "#B8E05A", 5)]
    if wings == "down":
        body += [path("M44 90 Q10 110 24 150 Q54 140 60 104 Z", "#FF6B5B", 7), path("M116 90 Q150 110 136 150 Q106 140 100 104 Z", "#FF6B5B", 7)]
    elif wings == "up":
        body += [path("M46 96 Q0 60 12 20 Q50 40 64 88 Z", "#FF6B5B", 7), path("M114 96 Q160 60 148 20 Q110 40 96 88 Z", "#FF6B5B", 7)]
    else:
        body += [path("M44 82 Q30 120 56 140 Q66 110 62 86 Z", "#FF6B5B", 7), path("M116 82 Q130 120 104 140 Q94 110 98 86 Z", "#FF6B5B", 7)]
    body += [circle(80, 52, 36, "#FF6B5B", 8), circle(64, 66, 9, "#FFB3C6", 0), circle(96, 66, 9, "#FFB3C6", 0),
             circle(68, 46, 11, WHITE, 4), circle(92, 46, 11, WHITE, 4), dot(70, 47, 6, PLUM), dot(94, 47, 6, PLUM),
             dot(72, 44, 2, WHITE), dot(96, 44, 2, WHITE),
             path("M72 60 Q80 54 88 60 Q84 78 80 80 Q76 78 72 60 Z", YELLOW, 5),
             path("M70 20 Q74 4 84 10 Q80 0 92 4 Q90 16 86 22 Z", YELLOW, 5),
             line("M68 150 L66 162 M92 150 L94 162", "#FFB347", 6)]
    return svg("\n".join(body), w, h, 125, pivot="0.5 0.03")


# --- The tutorial: the dark sheet, the spot shapes the masks cut from it, the ring round the spot, the sock.

def blocker():
    return svg(f'<rect x="0" y="0" width="100" height="100" fill="{PLUM}"/>', 100, 100, 100)


def spot():
    """A round spot 4.2 units across; the mask keeps what lies inside it bright."""
    return svg('<circle cx="210" cy="210" r="205" fill="#FFFFFF"/>', 420, 420, 100)


def spot_card():
    """The open trolley view's shape, a little larger, so the whole view stays bright."""
    return svg('<rect x="0" y="0" width="1320" height="700" rx="70" fill="#FFFFFF"/>', 1320, 700, 100)


def ring():
    """The sunny ring drawn round the trolley's spot."""
    return svg(f'<circle cx="215" cy="215" r="204" fill="none" stroke="{YELLOW}" stroke-width="14" stroke-dasharray="40 24" '
               f'stroke-linecap="round"/>', 430, 430, 100)


def sock():
    """A striped sock: a good no shop list ever asks for. One unit tall, standing on its bottom edge."""
    w, h = 200, 200
    parts = [f'<ellipse cx="100" cy="192" rx="60" ry="6" fill="#B08A5A" opacity="0.2"/>',
             path("M70 14 L136 14 L136 116 Q136 150 168 156 Q190 164 180 184 L92 184 Q60 184 64 150 Z", "#FF7FA8", 9)]
    for y in (44, 78):
        parts.append(line(f"M76 {y} L130 {y}", WHITE, 12))
    parts += [path("M66 14 L140 14 L140 34 L66 34 Z", WHITE, 6), path("M150 158 Q186 162 180 184 L146 184 Q156 172 150 158 Z", "#FFD84D", 5),
              shine("M84 96 L84 140", 8)]
    return svg("\n".join(parts), w, h, 200, pivot="0.5 0")


def main():
    write("story/StoryKitchenGranny.svg", kitchen())
    write("story/StoryKitchenTable.svg", kitchen_table())
    write("story/StoryCellarGrandpa.svg", cellar())
    write("story/StoryWorkbench.svg", workbench())
    write("story/StoryChildrenRoom.svg", children_room())
    write("story/StoryLivingRoom.svg", living_room())
    write("story/StorySofa.svg", sofa())
    write("story/StoryCoffeeTable.svg", coffee_table())
    write("story/StoryPerch.svg", perch())
    for pose in ("sit", "up", "down"):
        write(f"story/Parrot{pose.capitalize()}.svg", parrot(pose))
    write("shops/tutorial/TutorialBlocker.svg", blocker())
    write("shops/tutorial/TutorialSpot.svg", spot())
    write("shops/tutorial/TutorialSpotCard.svg", spot_card())
    write("shops/tutorial/TutorialRing.svg", ring())
    write("shops/tutorial/TutorialSock.svg", sock())
    print("make-story-homes | four homes, their props, the parrot and the tutorial's pieces")


if __name__ == "__main__":
    main()
