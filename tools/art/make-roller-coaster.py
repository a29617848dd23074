#!/usr/bin/env python3
"""Draws the roller coaster: its station in the park hub and the pictures of its own scene. Run it again after a
change; the same script always writes the same files, under content/art/park/coaster/:

    CoasterStation      the hub's station: a striped roof on lilac posts over a wooden platform and its rail
    CoasterCar          one car: a round coral tub on sky-blue wheels, a sun-yellow rim (pivot at the wheels)
    CoasterHills        a strip of soft green hills with a few flowers, tiled behind the track
    CoasterCloud        a fluffy white cloud
    CoasterSupport      a lilac post with a cross brace, hung under the track and stretched to the ground
    CoasterLightRed     a traffic light on its pole showing red
    CoasterLightGreen   the same light showing green
    CoasterPop          the star burst a balloon leaves when it pops
    CoasterBonusTrack   the bonus bar's empty track
    CoasterBonusFill    the bonus bar's sun-yellow fill
"""

import os

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "art", "park", "coaster")

LILAC = ("#C59BF5", "#9A6FD6")
SUN = ("#FFD84D", "#E8B64F")
CORAL = ("#FF6B5B", "#D94C3D")
PINK = ("#FF7FA8", "#E0608A")
SKY = ("#5AA9E6", "#3F86BF")
LEAF = ("#6CCB5F", "#4FA344")
WOOD = ("#E8A66B", "#B97A45")
WHITE = ("#FFFFFF", "#D9CDEB")
HILL = ("#A8E39A", "#86C978")
PLUM = ("#6B5A7A", "#4E3F5C")
SHADOW = '<ellipse cx="%d" cy="%d" rx="%d" ry="%d" fill="#2E6B2A" opacity="0.2"/>'


def svg(width, height, body, pivot=None):
    extra = ' data-pivot="%s"' % pivot if pivot else ""
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d"%s>\n%s\n</svg>\n'
            % (width, height, width, height, extra, body))


def paint(colour, width):
    return 'fill="%s" stroke="%s" stroke-width="%d" stroke-linejoin="round" stroke-linecap="round"' % (colour[0], colour[1], width)


def rect(x, y, w, h, r, colour, width=6):
    return '<rect x="%d" y="%d" width="%d" height="%d" rx="%d" %s/>' % (x, y, w, h, r, paint(colour, width))


def circle(x, y, r, colour, width=6):
    return '<circle cx="%d" cy="%d" r="%d" %s/>' % (x, y, r, paint(colour, width))


def path(d, colour, width=6):
    return '<path d="%s" %s/>' % (d, paint(colour, width))


def station():
    body = [SHADOW % (300, 350, 280, 12)]
    for x in (70, 300, 530):
        body.append(rect(x - 12, 90, 24, 230, 10, LILAC, 6))
    body.append(rect(30, 300, 540, 34, 14, WOOD, 7))
    body.append(rect(20, 286, 560, 16, 8, PLUM, 5))
    stripes = []
    for i in range(8):
        colour = CORAL if i % 2 == 0 else WHITE
        x = 30 + i * 67.5
        stripes.append(path("M%d 90 L%d 40 L%d 40 L%d 90 Q%d 112 %d 90 Z" % (x, x + 8, x + 75, x + 67, x + 34, x), colour, 5))
    body.extend(stripes)
    body.append(path("M20 40 Q300 -10 580 40 Z", SUN, 6))
    body.append(circle(300, 26, 14, PINK, 5))
    return svg(600, 360, "".join(body), "0.5 0.03")


def car():
    body = [
        path("M30 60 Q30 150 90 150 L210 150 Q270 150 262 60 Z", CORAL, 8),
        rect(22, 48, 248, 26, 13, SUN, 6),
        path("M250 100 Q292 96 286 132 L262 138 Z", CORAL, 6),
        circle(80, 160, 24, SKY, 7),
        circle(210, 160, 24, SKY, 7),
        circle(80, 160, 8, WHITE, 4),
        circle(210, 160, 8, WHITE, 4),
        circle(148, 108, 16, SUN, 5),
    ]
    return svg(300, 192, "".join(body), "0.5 0.08")


def hills():
    body = [path("M0 400 L0 250 Q150 120 320 230 Q480 110 650 220 Q820 90 980 210 Q1100 150 1200 250 L1200 400 Z", HILL, 8)]
    for x, y, c in ((200, 300, PINK), (520, 280, SUN), (760, 320, CORAL), (1040, 300, LILAC)):
        body.append(path("M%d %d L%d %d" % (x, y + 30, x, y + 6), LEAF, 5))
        body.append(circle(x, y, 12, c, 4))
    return svg(1200, 400, "".join(body), "0.5 0")


def cloud():
    return svg(320, 170, path("M60 140 Q10 140 20 100 Q20 60 80 70 Q100 15 170 30 Q230 10 250 70 Q310 70 300 115 Q300 145 250 140 Z", WHITE, 7))


def support():
    body = [rect(8, 0, 28, 400, 12, LILAC, 6), path("M22 60 L22 340", LILAC, 4)]
    return svg(44, 400, "".join(body), "0.5 1")


def light(red):
    body = [SHADOW % (60, 292, 40, 8), rect(50, 130, 20, 160, 8, PLUM, 5), rect(14, 10, 92, 140, 30, PLUM, 7)]
    body.append(circle(60, 50, 26, CORAL if red else ("#B98A8A", "#8E6A6A"), 5))
    body.append(circle(60, 110, 26, LEAF if not red else ("#8DA88A", "#6C8669"), 5))
    lit = (60, 50) if red else (60, 110)
    body.append('<circle cx="%d" cy="%d" r="8" fill="#FFFFFF" opacity="0.8"/>' % (lit[0] - 8, lit[1] - 8))
    return svg(120, 300, "".join(body), "0.5 0.02")


def pop():
    points = []
    import math
    for i in range(16):
        r = 90 if i % 2 == 0 else 40
        a = math.pi * i / 8
        points.append("%d %d" % (100 + r * math.sin(a), 100 - r * math.cos(a)))
    return svg(200, 200, path("M" + " L".join(points) + " Z", SUN, 6) + circle(100, 100, 24, WHITE, 4))


def bonus_track():
    return svg(420, 70, rect(6, 6, 408, 58, 29, WHITE, 6))


def bonus_fill():
    return svg(420, 70, rect(6, 6, 408, 58, 29, SUN, 6))


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {
        "CoasterStation": station(),
        "CoasterCar": car(),
        "CoasterHills": hills(),
        "CoasterCloud": cloud(),
        "CoasterSupport": support(),
        "CoasterLightRed": light(True),
        "CoasterLightGreen": light(False),
        "CoasterPop": pop(),
        "CoasterBonusTrack": bonus_track(),
        "CoasterBonusFill": bonus_fill(),
    }
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)


if __name__ == "__main__":
    main()
