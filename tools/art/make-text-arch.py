#!/usr/bin/env python3
"""Draws the rainbow arch the localised-text demo bends its title over, and the boards its header and countdown sit on.

The arch's bands are half rings around the middle of the picture's bottom edge, so a label bent on a circle about
that point follows them. Run it again after retuning; the same script always writes the same files:

    content/art/textdemo/TextArch.svg    the rainbow on two clouds
    content/art/textdemo/TextBoard.svg   a rounded cream board with a sky-blue rim (sliced)
"""

import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "art", "textdemo")

WIDTH, HEIGHT = 1060, 510
CENTRE_X, CENTRE_Y = WIDTH / 2, HEIGHT - 60
OUTER, BAND = 420, 46
BANDS = [
    ("#FF6B5B", "#D94C3D"),
    ("#FFB347", "#E08A2E"),
    ("#FFD84D", "#E8B64F"),
    ("#6CCB5F", "#4FA344"),
    ("#5AA9E6", "#3F86BF"),
    ("#C59BF5", "#9A6FD6"),
]
CLOUD, CLOUD_LINE = "#FFFFFF", "#BFD9EE"


def band(outer, inner, fill, line):
    """A half ring from the left foot over the top to the right foot, closed at the feet."""
    left_out, right_out = CENTRE_X - outer, CENTRE_X + outer
    left_in, right_in = CENTRE_X - inner, CENTRE_X + inner
    path = (
        f"M {left_out:.1f} {CENTRE_Y:.1f} A {outer} {outer} 0 0 1 {right_out:.1f} {CENTRE_Y:.1f} "
        f"L {right_in:.1f} {CENTRE_Y:.1f} A {inner} {inner} 0 0 0 {left_in:.1f} {CENTRE_Y:.1f} Z"
    )
    return f'  <path d="{path}" fill="{fill}" stroke="{line}" stroke-width="6" stroke-linejoin="round"/>'


def cloud(x, y):
    puffs = [(-62, 8, 40), (-20, -18, 50), (32, -10, 46), (70, 10, 36), (0, 16, 44)]
    shapes = [f'  <ellipse cx="{x}" cy="{y + 40}" rx="105" ry="12" fill="#2E6B2A" opacity="0.2"/>']
    shapes += [f'  <circle cx="{x + dx}" cy="{y + dy}" r="{r}" fill="{CLOUD}" stroke="{CLOUD_LINE}" stroke-width="7"/>' for dx, dy, r in puffs]
    shapes += [f'  <circle cx="{x + dx}" cy="{y + dy}" r="{r - 4}" fill="{CLOUD}"/>' for dx, dy, r in puffs]
    return shapes


def arch():
    shapes = [band(OUTER - i * BAND, OUTER - (i + 1) * BAND, fill, line) for i, (fill, line) in enumerate(BANDS)]
    shapes.append(
        f'  <path d="M {CENTRE_X - OUTER + 26:.1f} {CENTRE_Y - 60:.1f} A {OUTER - 22} {OUTER - 22} 0 0 1 {CENTRE_X - 160:.1f} {CENTRE_Y - OUTER + 40:.1f}" '
        'fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round" opacity="0.45"/>'
    )
    shapes += cloud(CENTRE_X - OUTER + 40, CENTRE_Y - 40)
    shapes += cloud(CENTRE_X + OUTER - 40, CENTRE_Y - 40)
    body = "\n".join(shapes)
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{WIDTH}" height="{HEIGHT}" viewBox="0 0 {WIDTH} {HEIGHT}">\n{body}\n</svg>\n'


def board():
    return (
        '<svg xmlns="http://www.w3.org/2000/svg" width="240" height="240" viewBox="0 0 240 240" data-border="70 70 70 70">\n'
        '  <rect x="10" y="18" width="220" height="216" rx="56" fill="#3F86BF" opacity="0.2"/>\n'
        '  <rect x="10" y="8" width="220" height="218" rx="56" fill="#5AA9E6" stroke="#3F86BF" stroke-width="9"/>\n'
        '  <rect x="30" y="28" width="180" height="178" rx="40" fill="#FFF6E0" stroke="#E8C99A" stroke-width="5"/>\n'
        '</svg>\n'
    )


def main():
    os.makedirs(ROOT, exist_ok=True)
    for name, text in (("TextArch", arch()), ("TextBoard", board())):
        with open(os.path.join(ROOT, name + ".svg"), "w", encoding="utf-8", newline="\n") as out:
            out.write(text)


if __name__ == "__main__":
    main()
