#!/usr/bin/env python3
"""Draws the pictures of the toolkit demo scene: a pinwheel that spins, the round buttons that switch stages,
fill the bar when held and dress Hippo, and the bar itself. Run it again after a change; the same script always
writes the same files, under content/art/toolkit/:

    ToolkitWheel.svg        a six-coloured pinwheel with a sun-yellow hub
    ToolkitPole.svg         the pinwheel's orange pole, its pivot at its top where the hub goes
    ToolkitNextButton.svg   sky blue, a white arrow: the next stage
    ToolkitHoldButton.svg   coral, a white heart inside rings: press and hold
    ToolkitDressButton.svg  pink, a white T-shirt: dress up
    ToolkitBarFrame.svg     the bar's rounded frame
    ToolkitBarFill.svg      the bar's filling, its pivot on its left edge so it grows to the right
"""

import math
import os

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "art", "toolkit")

PALETTE = [
    ("#C59BF5", "#9A6FD6"),  # lilac
    ("#FFD84D", "#E8B64F"),  # sun yellow
    ("#FF6B5B", "#D94C3D"),  # coral
    ("#FF7FA8", "#E0608A"),  # pink
    ("#FFB347", "#E08A2E"),  # orange
    ("#5AA9E6", "#3F86BF"),  # sky blue
    ("#6CCB5F", "#4FA344"),  # leaf green
]
LILAC, SUN, CORAL, PINK, ORANGE, SKY, LEAF = PALETTE
WHITE, WHITE_LINE = "#FFFFFF", "#E6DDF2"


def fmt(value):
    text = ("%.2f" % value).rstrip("0").rstrip(".")
    return "0" if text == "-0" else text


def svg(width, height, body, pivot=None):
    extra = ' data-pivot="%s"' % pivot if pivot else ""
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d"%s>\n%s\n</svg>\n'
            % (width, height, width, height, extra, body))


def highlight(cx, cy, r):
    return ('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FFFFFF" opacity="0.35"/>'
            % (fmt(cx - r * 0.3), fmt(cy - r * 0.45), fmt(r * 0.42), fmt(r * 0.2)))


def wheel():
    size, c, r = 300, 150, 132
    parts = []
    colours = [CORAL, SUN, LEAF, SKY, LILAC, ORANGE]
    for i, (fill, line) in enumerate(colours):
        a0 = math.radians(i * 60 - 90)
        a1 = math.radians(i * 60 - 30)
        # Each blade bulges past the straight edge, so the wheel reads as a pinwheel when it turns.
        x0, y0 = c + r * math.cos(a0), c + r * math.sin(a0)
        x1, y1 = c + r * math.cos(a1), c + r * math.sin(a1)
        parts.append('<path d="M %d %d L %s %s A %d %d 0 0 1 %s %s Z" fill="%s" stroke="%s" stroke-width="8" stroke-linejoin="round"/>'
                     % (c, c, fmt(x0), fmt(y0), r, r, fmt(x1), fmt(y1), fill, line))
    for i in range(6):
        a = math.radians(i * 60 - 60)
        parts.append('<circle cx="%s" cy="%s" r="9" fill="%s" stroke="%s" stroke-width="4"/>'
                     % (fmt(c + 98 * math.cos(a)), fmt(c + 98 * math.sin(a)), WHITE, WHITE_LINE))
    parts.append('<circle cx="%d" cy="%d" r="30" fill="%s" stroke="%s" stroke-width="8"/>' % (c, c, SUN[0], SUN[1]))
    parts.append(highlight(c, c, 30))
    return svg(size, size, "\n".join(parts))


def pole():
    body = ('<rect x="8" y="4" width="24" height="312" rx="12" fill="%s" stroke="%s" stroke-width="7"/>'
            '<rect x="13" y="20" width="6" height="270" rx="3" fill="#FFFFFF" opacity="0.35"/>' % ORANGE)
    return svg(40, 320, body, pivot="0.5 1")


def round_button(colour, icon):
    fill, line = colour
    body = ('<circle cx="100" cy="104" r="88" fill="%s" opacity="0.25"/>'
            '<circle cx="100" cy="96" r="86" fill="%s" stroke="%s" stroke-width="9"/>%s%s'
            % (line, fill, line, highlight(100, 96, 86), icon))
    return svg(200, 200, body)


def white(path, width=6):
    return '<path d="%s" fill="%s" stroke="%s" stroke-width="%d" stroke-linejoin="round" stroke-linecap="round"/>' % (path, WHITE, WHITE_LINE, width)


def next_button():
    return round_button(SKY, white("M 62 80 L 104 80 L 104 56 L 146 96 L 104 136 L 104 112 L 62 112 Z"))


def hold_button():
    rings = ''.join('<circle cx="100" cy="96" r="%d" fill="none" stroke="%s" stroke-width="5" opacity="%s"/>' % (r, WHITE, o)
                    for r, o in ((68, "0.45"), (56, "0.7")))
    heart = white("M 100 134 C 60 106 62 70 84 68 C 94 67 100 76 100 82 C 100 76 106 67 116 68 C 138 70 140 106 100 134 Z")
    return round_button(CORAL, rings + heart)


def dress_button():
    shirt = white("M 78 58 L 92 54 Q 100 66 108 54 L 122 58 L 148 78 L 134 98 L 124 92 L 124 140 L 76 140 L 76 92 L 66 98 L 52 78 Z")
    return round_button(PINK, shirt)


def bar_frame():
    body = ('<rect x="6" y="10" width="428" height="74" rx="37" fill="%s" opacity="0.25"/>'
            '<rect x="6" y="4" width="428" height="72" rx="36" fill="#FFF6E0" stroke="%s" stroke-width="8"/>'
            % (LILAC[1], LILAC[1]))
    return svg(440, 90, body)


def bar_fill():
    body = ('<rect x="3" y="3" width="394" height="50" rx="25" fill="%s" stroke="%s" stroke-width="5"/>'
            '<rect x="22" y="12" width="330" height="10" rx="5" fill="#FFFFFF" opacity="0.4"/>' % (SUN[0], ORANGE[1]))
    return svg(400, 56, body, pivot="0 0.5")


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {
        "ToolkitWheel": wheel(),
        "ToolkitPole": pole(),
        "ToolkitNextButton": next_button(),
        "ToolkitHoldButton": hold_button(),
        "ToolkitDressButton": dress_button(),
        "ToolkitBarFrame": bar_frame(),
        "ToolkitBarFill": bar_fill(),
    }
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)


if __name__ == "__main__":
    main()
