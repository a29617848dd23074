#!/usr/bin/env python3
"""Draws the dress-up room's pictures into content/art/dressup/: the room (wall and floor, wardrobe, mirror, rug and
spotlight), the character button, the tab, the item button, its price tag, the clear-item icon and the panels.
The same script always writes the same files."""
import math
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "dressup")

LILAC, LILAC_LINE = "#C59BF5", "#9A6FD6"
SUN, SUN_LINE = "#FFD84D", "#E8B64F"
CORAL, CORAL_LINE = "#FF6B5B", "#D94C3D"
PINK, PINK_LINE = "#FF7FA8", "#E0608A"
ORANGE, ORANGE_LINE = "#FFB347", "#E08A2E"
SKY, SKY_LINE = "#5AA9E6", "#3F86BF"
LEAF, LEAF_LINE = "#6CCB5F", "#4FA344"
CREAM, CREAM_LINE = "#FFF1D6", "#E0C9A0"
WALL, WALL_LINE = "#FFE4EC", "#F5C6D5"
FLOOR, FLOOR_LINE = "#F6D2A2", "#D9A866"


def svg(name, width, height, body, pivot=None):
    pivot_attr = f' data-pivot="{pivot}"' if pivot else ""
    text = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}"{pivot_attr}>\n'
            + "\n".join(body) + "\n</svg>\n")
    with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def room():
    """Wall and floor, wide enough for the widest window at the room's zoomed-out view."""
    w, h = 2800, 1300
    body = [f'<rect x="0" y="0" width="{w}" height="{h}" fill="{WALL}"/>']
    for x in range(70, w, 140):
        body.append(f'<rect x="{x}" y="0" width="60" height="900" fill="#FFEEF3"/>')
    for x in range(140, w, 280):
        body.append(f'<circle cx="{x}" cy="{120 + (x // 280) % 2 * 260}" r="14" fill="#FFD0DF"/>')
    body.append(f'<rect x="0" y="880" width="{w}" height="34" fill="#FFF1D6" stroke="{FLOOR_LINE}" stroke-width="6"/>')
    body.append(f'<rect x="0" y="914" width="{w}" height="{h - 914}" fill="{FLOOR}"/>')
    for y in (1000, 1110, 1230):
        body.append(f'<line x1="0" y1="{y}" x2="{w}" y2="{y}" stroke="{FLOOR_LINE}" stroke-width="5" opacity="0.6"/>')
    for i, x in enumerate(range(90, w, 260)):
        y = (1000, 1110, 1230)[i % 3]
        body.append(f'<line x1="{x}" y1="{y - 100 if y > 1000 else 914}" x2="{x}" y2="{y}" stroke="{FLOOR_LINE}" stroke-width="5" opacity="0.6"/>')
    svg("DressupRoom", w, h, body)


def wardrobe():
    w, h = 760, 940
    body = [f'<ellipse cx="380" cy="922" rx="330" ry="16" fill="{FLOOR_LINE}" opacity="0.2"/>',
            f'<rect x="120" y="40" width="520" height="860" rx="40" fill="{LILAC}" stroke="{LILAC_LINE}" stroke-width="9"/>',
            '<rect x="160" y="90" width="440" height="560" rx="22" fill="#F4EAFF" stroke="#9A6FD6" stroke-width="6"/>',
            '<line x1="180" y1="140" x2="580" y2="140" stroke="#B58A5A" stroke-width="12" stroke-linecap="round"/>']
    clothes = [(PINK, PINK_LINE), (SKY, SKY_LINE), (SUN, SUN_LINE), (LEAF, LEAF_LINE), (ORANGE, ORANGE_LINE)]
    for i, (fill, line) in enumerate(clothes):
        x = 215 + i * 82
        body.append(f'<path d="M {x} 140 L {x} 165" stroke="#9A6FD6" stroke-width="5" stroke-linecap="round"/>')
        body.append(f'<path d="M {x - 40} 200 L {x - 12} 168 L {x + 12} 168 L {x + 40} 200 L {x + 28} 214 L {x + 24} {390 + (i % 2) * 60} '
                    f'L {x - 24} {390 + (i % 2) * 60} L {x - 28} 214 Z" fill="{fill}" stroke="{line}" stroke-width="6" stroke-linejoin="round"/>')
    for y in (690, 790):
        body.append(f'<rect x="160" y="{y}" width="440" height="80" rx="16" fill="#D8BDFA" stroke="{LILAC_LINE}" stroke-width="6"/>')
        body.append(f'<circle cx="380" cy="{y + 40}" r="14" fill="{SUN}" stroke="{SUN_LINE}" stroke-width="5"/>')
    # The doors stand open on either side.
    body.append(f'<path d="M 120 60 L 20 110 L 20 860 L 120 890 Z" fill="{LILAC}" stroke="{LILAC_LINE}" stroke-width="8" stroke-linejoin="round"/>')
    body.append(f'<path d="M 640 60 L 740 110 L 740 860 L 640 890 Z" fill="{LILAC}" stroke="{LILAC_LINE}" stroke-width="8" stroke-linejoin="round"/>')
    body.append(f'<circle cx="100" cy="470" r="12" fill="{SUN}" stroke="{SUN_LINE}" stroke-width="4"/>')
    body.append(f'<circle cx="660" cy="470" r="12" fill="{SUN}" stroke="{SUN_LINE}" stroke-width="4"/>')
    body.append(f'<path d="M 240 28 Q 380 -10 520 28 Z" fill="{PINK}" stroke="{PINK_LINE}" stroke-width="6" stroke-linejoin="round"/>')
    svg("DressupWardrobe", w, h, body, "0.5 0")


def mirror():
    w, h = 380, 720
    body = [f'<ellipse cx="190" cy="704" rx="130" ry="12" fill="{FLOOR_LINE}" opacity="0.2"/>',
            f'<path d="M 110 700 L 190 560 L 270 700" fill="none" stroke="{ORANGE_LINE}" stroke-width="16" stroke-linecap="round" stroke-linejoin="round"/>',
            f'<ellipse cx="190" cy="300" rx="160" ry="270" fill="{SUN}" stroke="{SUN_LINE}" stroke-width="9"/>',
            '<ellipse cx="190" cy="300" rx="122" ry="230" fill="#C9EEFF" stroke="#8CC8EA" stroke-width="6"/>',
            '<path d="M 120 170 Q 140 110 190 96" fill="none" stroke="#FFFFFF" stroke-width="16" stroke-linecap="round" opacity="0.85"/>',
            '<path d="M 110 240 L 150 200" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round" opacity="0.7"/>']
    for angle in range(0, 360, 45):

        x = 190 + 160 * math.cos(math.radians(angle))
        y = 300 + 270 * math.sin(math.radians(angle))
        body.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="14" fill="{PINK}" stroke="{PINK_LINE}" stroke-width="5"/>')
    svg("DressupMirror", w, h, body, "0.5 0")


def rug():
    w, h = 960, 240
    body = [f'<ellipse cx="480" cy="120" rx="460" ry="105" fill="{PINK}" stroke="{PINK_LINE}" stroke-width="9"/>',
            '<ellipse cx="480" cy="120" rx="380" ry="78" fill="#FFB3CB" stroke="#E0608A" stroke-width="5"/>',
            '<ellipse cx="480" cy="120" rx="250" ry="48" fill="#FFD3E1" stroke="#E0608A" stroke-width="4"/>']
    for i in range(10):
        x = 160 + i * 71
        body.append(f'<circle cx="{x}" cy="{120 + (35 if i % 2 else -35) * (1 - abs(i - 4.5) / 6)}" r="9" fill="{SUN}" stroke="{SUN_LINE}" stroke-width="3"/>')
    svg("DressupRug", w, h, body)


def spotlight():
    w, h = 560, 1200
    body = ['<path d="M 230 90 L 330 90 L 540 1180 L 20 1180 Z" fill="#FFF6B0" opacity="0.35"/>',
            '<path d="M 250 90 L 310 90 L 420 1180 L 140 1180 Z" fill="#FFFBD6" opacity="0.35"/>',
            f'<path d="M 200 20 L 360 20 L 340 100 L 220 100 Z" fill="{SKY}" stroke="{SKY_LINE}" stroke-width="8" stroke-linejoin="round"/>',
            f'<ellipse cx="280" cy="100" rx="64" ry="16" fill="{SUN}" stroke="{SUN_LINE}" stroke-width="5"/>']
    svg("DressupSpotlight", w, h, body, "0.5 1")


def buttons():
    svg("DressupCharacterButton", 220, 220, [
        f'<circle cx="110" cy="110" r="100" fill="{SUN}" stroke="{SUN_LINE}" stroke-width="9"/>',
        '<circle cx="110" cy="110" r="80" fill="#FFF3B8"/>',
        '<path d="M 52 72 Q 70 44 104 36" fill="none" stroke="#FFFFFF" stroke-width="12" stroke-linecap="round" opacity="0.8"/>'])
    svg("DressupCharacterChosen", 240, 240, [
        f'<circle cx="120" cy="120" r="112" fill="none" stroke="{PINK}" stroke-width="12"/>',
        f'<circle cx="120" cy="120" r="112" fill="none" stroke="{PINK_LINE}" stroke-width="4" stroke-dasharray="18 14"/>'])
    svg("DressupTab", 180, 180, [
        f'<circle cx="90" cy="90" r="80" fill="{SKY}" stroke="{SKY_LINE}" stroke-width="8"/>',
        '<circle cx="90" cy="90" r="64" fill="#BFE0FA"/>'])
    svg("DressupItemButton", 200, 200, [
        f'<rect x="10" y="10" width="180" height="180" rx="40" fill="{CREAM}" stroke="{ORANGE_LINE}" stroke-width="8"/>',
        '<path d="M 40 46 Q 52 28 80 24" fill="none" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round"/>'])
    svg("DressupItemFlash", 200, 200, [
        '<rect x="10" y="10" width="180" height="180" rx="40" fill="#FFFFFF"/>'])
    svg("DressupPriceTag", 150, 72, [
        f'<rect x="6" y="6" width="138" height="60" rx="30" fill="{SUN}" stroke="{SUN_LINE}" stroke-width="6"/>'])
    svg("DressupClearItem", 160, 160, [
        f'<circle cx="80" cy="80" r="62" fill="{CORAL}" stroke="{CORAL_LINE}" stroke-width="8"/>',
        '<path d="M 56 56 L 104 104 M 104 56 L 56 104" stroke="#FFFFFF" stroke-width="16" stroke-linecap="round"/>'])


def panels():
    svg("DressupItemsPanel", 480, 980, [
        f'<rect x="8" y="8" width="464" height="964" rx="56" fill="#F4EAFF" stroke="{LILAC_LINE}" stroke-width="9"/>',
        f'<rect x="26" y="26" width="428" height="928" rx="44" fill="none" stroke="{LILAC}" stroke-width="5" stroke-dasharray="20 16"/>'])
    svg("DressupTabsPanel", 240, 980, [
        f'<rect x="8" y="8" width="224" height="964" rx="56" fill="#E3F1FD" stroke="{SKY_LINE}" stroke-width="9"/>'])
    svg("DressupPurchasePanel", 420, 180, [
        f'<rect x="8" y="8" width="404" height="164" rx="50" fill="{CREAM}" stroke="{ORANGE_LINE}" stroke-width="8"/>'])


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    room()
    wardrobe()
    mirror()
    rug()
    spotlight()
    buttons()
    panels()
