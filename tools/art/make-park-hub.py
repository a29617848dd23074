#!/usr/bin/env python3
"""Draws the park hub: its street, the nine rides as they stand on it, and the hub's buttons, tickets, balloons,
gift box, reward card and think clouds. Run it again after a change; the same script always writes the same files,
under content/art/park/hub/:

    ParkHill               a soft green hill strip, tiled along the street behind the rides
    ParkGround             the grass with the cream path the family walks on, tiled along the street
    ParkFence              a stretch of white picket fence with a lilac rail
    ParkLamp               a street lamp with a sun-yellow globe
    ParkFlowerBed          a round bed of pink, sun and coral flowers
    ParkStallIceCream      a striped ice-cream stall with a big cone on its roof
    ParkStallCandy         a candy-floss stall with a pink cloud on a stick
    ParkGate               the park's entrance arch with flags
    ParkRide<Ride>         each ride as it stands on the street (its pivot at the bottom middle): Carousel, Train,
                           Slide, FerrisWheel, BallsPool, Drakkar, FallTower, Trampoline, RollerCoaster
    ParkRideButton         the round sun-yellow sign a ride's picture sits on, tapped to choose the ride
    ParkTicketIcon         a ride ticket of the ticket area
    ParkArrowButton        the hold button that walks the family right (turned round for left)
    ParkGoButton           the big green Go button with its white triangle
    ParkBackButton         the coral button back to the town map, a house on it
    ParkPauseButton        the lilac pause button
    ParkExitRideButton     the orange button that leaves a ride, an arrow stepping out of a door
    ParkDressUpButton      the wardrobe button: a hanger with a little shirt
    ParkBalloon<Colour>    a balloon on its string, in six colours: Coral, Sun, Pink, Orange, Sky, Leaf
    ParkGiftLid            the gift box's lid with its bow
    ParkGiftBottom         the gift box's body with its ribbon
    ParkRewardCard         the big golden ticket card of the refill show
    ParkSparkle            a small star that sparkles round a card
    ParkThinkPuff          a small round puff of a think cloud
    ParkThinkCloud         the think cloud's big bubble a ride picture shows in
"""

import math
import os

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "art", "park", "hub")

LILAC = ("#C59BF5", "#9A6FD6")
SUN = ("#FFD84D", "#E8B64F")
CORAL = ("#FF6B5B", "#D94C3D")
PINK = ("#FF7FA8", "#E0608A")
ORANGE = ("#FFB347", "#E08A2E")
SKY = ("#5AA9E6", "#3F86BF")
LEAF = ("#6CCB5F", "#4FA344")
CREAM = ("#FFF6E0", "#E8C98F")
WOOD = ("#E8A66B", "#B97A45")
WHITE = ("#FFFFFF", "#D9CDEB")
HILL = ("#A8E39A", "#86C978")
SHADOW = '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#2E6B2A" opacity="0.2"/>'


def fmt(value):
    text = ("%.2f" % value).rstrip("0").rstrip(".")
    return "0" if text == "-0" else text


def svg(width, height, body, pivot=None):
    extra = ' data-pivot="%s"' % pivot if pivot else ""
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d"%s>\n%s\n</svg>\n'
            % (width, height, width, height, extra, body))


def shape(tag, colour, stroke, **attrs):
    text = " ".join('%s="%s"' % (k.replace("_", "-"), fmt(v) if isinstance(v, (int, float)) else v) for k, v in attrs.items())
    return '<%s %s fill="%s" stroke="%s" stroke-width="%d" stroke-linejoin="round" stroke-linecap="round"/>' % (
        tag, text, colour[0], colour[1], stroke)


def rect(x, y, w, h, colour, width=6, r=0):
    return shape("rect", colour, width, x=x, y=y, width=w, height=h, rx=r)


def circle(cx, cy, r, colour, width=6):
    return shape("circle", colour, width, cx=cx, cy=cy, r=r)


def path(d, colour, width=6):
    return shape("path", colour, width, d=d)


def line(x1, y1, x2, y2, colour, width):
    return '<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="%s" stroke-width="%d" stroke-linecap="round"/>' % (
        fmt(x1), fmt(y1), fmt(x2), fmt(y2), colour, width)


def shine(x, y, w, h):
    return '<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="#FFFFFF" opacity="0.4"/>' % (
        fmt(x), fmt(y), fmt(w), fmt(h), fmt(h / 2))


def star(cx, cy, outer, inner, colour, width):
    points = []
    for i in range(10):
        r = outer if i % 2 == 0 else inner
        a = math.radians(-90 + i * 36)
        points.append("%s %s" % (fmt(cx + r * math.cos(a)), fmt(cy + r * math.sin(a))))
    return path("M %s Z" % " L ".join(points), colour, width)


def ground_shadow(cx, cy, rx, ry):
    return SHADOW % (fmt(cx), fmt(cy), fmt(rx), fmt(ry))


def flag(x, y, colour):
    return line(x, y, x, y - 60, WOOD[1], 5) + path("M %s %s L %s %s L %s %s Z" % (
        fmt(x), fmt(y - 60), fmt(x + 34), fmt(y - 50), fmt(x), fmt(y - 40)), colour, 4)


# The street.

def hill():
    body = (path("M 0 300 C 200 120 420 110 620 210 C 800 300 980 90 1200 130 C 1380 160 1500 230 1600 220 L 1600 500 L 0 500 Z", HILL, 8)
            + '<path d="M 120 240 C 260 170 360 168 470 196" fill="none" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round" opacity="0.35"/>')
    return svg(1600, 500, body, pivot="0.5 0")


def ground():
    body = (rect(-10, 40, 1620, 380, LEAF, 8)
            + rect(-10, 120, 1620, 150, CREAM, 7, 0)
            + "".join('<ellipse cx="%d" cy="%d" rx="38" ry="10" fill="#F3DFB8"/>' % (80 + i * 200, 195 + (i % 2) * 30) for i in range(8))
            + "".join('<path d="M %d 90 l 8 -22 l 8 22" fill="none" stroke="%s" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>'
                      % (40 + i * 130, LEAF[1]) for i in range(13)))
    return svg(1600, 420, body, pivot="0.5 1")


def fence():
    parts = [rect(0, 60, 400, 22, LILAC, 6, 11), rect(0, 130, 400, 22, LILAC, 6, 11)]
    for i in range(8):
        x = 14 + i * 50
        parts.append(path("M %d 190 L %d 40 L %d 16 L %d 40 L %d 190 Z" % (x, x, x + 14, x + 28, x + 28), WHITE, 6))
    return svg(400, 200, "".join(parts), pivot="0.5 0")


def lamp():
    body = (ground_shadow(60, 392, 40, 8)
            + rect(50, 90, 20, 300, SKY, 6, 10)
            + rect(30, 370, 60, 24, SKY, 6, 12)
            + circle(60, 62, 42, SUN, 7)
            + '<circle cx="46" cy="48" r="12" fill="#FFFFFF" opacity="0.6"/>'
            + path("M 28 100 Q 60 118 92 100", SKY, 6))
    return svg(120, 400, body, pivot="0.5 0.02")


def flower_bed():
    parts = [ground_shadow(150, 150, 140, 16), path("M 20 146 Q 150 60 280 146 Z", LEAF, 7)]
    flowers = [(60, 110, PINK), (110, 82, SUN), (150, 70, CORAL), (195, 84, PINK), (240, 112, SUN)]
    for x, y, colour in flowers:
        for a in range(5):
            rad = math.radians(a * 72)
            parts.append(circle(x + 14 * math.cos(rad), y + 14 * math.sin(rad), 11, colour, 4))
        parts.append(circle(x, y, 9, ORANGE, 4))
    return svg(300, 160, "".join(parts), pivot="0.5 0.05")


def stall(roof, awning, top):
    parts = [ground_shadow(170, 452, 150, 14), rect(40, 210, 260, 240, CREAM, 8, 14), rect(60, 300, 220, 40, WOOD, 6, 10)]
    for i in range(6):
        colour = roof if i % 2 == 0 else ("#FFFFFF", roof[1])
        parts.append(path("M %d 150 L %d 150 L %d 230 Q %d 250 %d 230 Z" % (20 + i * 50, 70 + i * 50, 70 + i * 50, 45 + i * 50, 20 + i * 50), colour, 6))
    parts.append(path("M 10 152 Q 170 90 330 152 Z", awning, 7))
    parts.append(top)
    return svg(340, 460, "".join(parts), pivot="0.5 0.02")


def ice_cream_stall():
    cone = (path("M 140 80 L 200 80 L 170 140 Z", WOOD, 6) + circle(150, 66, 24, PINK, 6)
            + circle(190, 66, 24, CREAM, 6) + circle(170, 44, 26, SUN, 6))
    return stall(SKY, CORAL, cone)


def candy_stall():
    floss = line(170, 140, 170, 70, WOOD[1], 8) + circle(150, 60, 26, PINK, 6) + circle(190, 60, 26, PINK, 6) + circle(170, 36, 28, PINK, 6)
    return stall(PINK, LILAC, floss)


def gate():
    parts = [ground_shadow(300, 592, 280, 14), rect(40, 160, 70, 430, CORAL, 8, 16), rect(490, 160, 70, 430, CORAL, 8, 16),
             path("M 20 190 Q 300 -10 580 190 L 580 250 Q 300 60 20 250 Z", SUN, 8)]
    for i, colour in enumerate([SKY, LEAF, PINK, ORANGE, LILAC]):
        parts.append(star(120 + i * 90, 150 - 40 * math.sin(math.radians(20 + i * 35)), 18, 8, colour, 4))
    parts.append(flag(75, 160, SKY) + flag(525, 160, LEAF))
    return svg(600, 600, "".join(parts), pivot="0.5 0.02")


# The rides, standing on the street, their pivots at the bottom middle.

def carousel():
    parts = [ground_shadow(250, 492, 220, 16), rect(60, 420, 380, 60, LILAC, 8, 26), rect(240, 150, 20, 280, SUN, 6, 10)]
    for i, x in enumerate([90, 170, 330, 410]):
        parts.append(rect(x - 6, 200, 12, 230, SUN, 5, 6))
        colour = [PINK, SKY, LEAF, ORANGE][i]
        parts.append(path("M %d 330 q 0 -40 34 -40 l 20 0 q 18 0 18 20 l 0 24 q 0 14 -14 14 l -44 0 q -14 0 -14 -18 Z" % (x - 36), colour, 6))
        parts.append(circle(x + 26, 286, 16, colour, 6))
    parts.append(path("M 40 210 L 250 70 L 460 210 Z", CORAL, 8))
    for i in range(7):
        parts.append(circle(60 + i * 63, 214, 16, SUN if i % 2 == 0 else PINK, 5))
    parts.append(star(250, 58, 26, 12, SUN, 5))
    return svg(500, 500, "".join(parts), pivot="0.5 0.02")


def wheel(cx, cy, r, colour):
    return circle(cx, cy, r, ("#5B5B7A", "#3B3B55"), 6) + circle(cx, cy, r * 0.4, colour, 5)


def train():
    parts = [ground_shadow(300, 392, 280, 14), rect(20, 372, 560, 16, WOOD, 5, 8)]
    for i, colour in enumerate([CORAL, SUN, LEAF]):
        x = 40 + i * 180
        if i == 0:
            parts.append(rect(x, 200, 150, 130, colour, 8, 18) + rect(x + 80, 140, 60, 80, colour, 7, 12)
                         + rect(x + 16, 150, 40, 60, ("#555577", "#3B3B55"), 6, 8) + rect(x + 6, 120, 56, 24, SKY, 6, 10)
                         + rect(x + 92, 160, 36, 36, SKY, 5, 8))
        else:
            parts.append(rect(x, 230, 150, 100, colour, 8, 18) + rect(x + 20, 246, 110, 30, ("#FFFFFF", colour[1]), 5, 12))
        parts.append(wheel(x + 36, 338, 30, SUN) + wheel(x + 114, 338, 30, SUN))
        if i < 2:
            parts.append(rect(x + 146, 296, 40, 14, WOOD, 5, 6))
    parts.append('<circle cx="92" cy="92" r="22" fill="#FFFFFF" opacity="0.85"/><circle cx="120" cy="64" r="16" fill="#FFFFFF" opacity="0.7"/>')
    return svg(600, 400, "".join(parts), pivot="0.5 0.02")


def slide():
    parts = [ground_shadow(250, 492, 220, 16), rect(60, 120, 24, 370, SKY, 6, 10), rect(170, 120, 24, 370, SKY, 6, 10)]
    for i in range(6):
        parts.append(rect(72, 170 + i * 54, 110, 14, WOOD, 5, 7))
    parts.append(rect(40, 100, 170, 40, ORANGE, 7, 14))
    parts.append(path("M 200 110 C 300 120 300 300 380 400 Q 420 450 480 450 L 480 484 Q 400 484 350 430 C 270 340 270 170 200 150 Z", PINK, 8))
    parts.append('<path d="M 230 134 C 290 160 290 300 370 404" fill="none" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round" opacity="0.5"/>')
    return svg(500, 500, "".join(parts), pivot="0.5 0.02")


def ferris_wheel():
    cx, cy, r = 300, 290, 230
    parts = [ground_shadow(300, 592, 200, 14), path("M 300 290 L 160 590 L 190 590 L 300 340 L 410 590 L 440 590 Z", LILAC, 8),
             '<circle cx="300" cy="290" r="230" fill="none" stroke="%s" stroke-width="18"/>' % SKY[1],
             '<circle cx="300" cy="290" r="230" fill="none" stroke="%s" stroke-width="10"/>' % SKY[0]]
    colours = [CORAL, SUN, LEAF, PINK, ORANGE, LILAC, SKY, SUN]
    for i in range(8):
        a = math.radians(i * 45)
        x, y = cx + r * math.cos(a), cy + r * math.sin(a)
        parts.append(line(cx, cy, x, y, SKY[1], 6))
    for i in range(8):
        a = math.radians(i * 45)
        x, y = cx + r * math.cos(a), cy + r * math.sin(a)
        parts.append(rect(x - 30, y, 60, 50, colours[i], 6, 14) + rect(x - 22, y + 6, 44, 16, ("#FFFFFF", colours[i][1]), 4, 8))
    parts.append(circle(cx, cy, 30, SUN, 7))
    return svg(600, 600, "".join(parts), pivot="0.5 0.02")


def balls_pool():
    parts = [ground_shadow(250, 392, 230, 14), rect(30, 200, 440, 190, SKY, 8, 40)]
    colours = [CORAL, SUN, LEAF, PINK, ORANGE, LILAC]
    k = 0
    for row in range(3):
        for col in range(9):
            x = 70 + col * 45 + (row % 2) * 20
            y = 206 - row * 36
            parts.append(circle(x, y, 24, colours[k % 6], 5))
            k += 1
    parts.append(rect(30, 200, 440, 40, SKY, 8, 20) + shine(60, 210, 200, 12))
    return svg(500, 400, "".join(parts), pivot="0.5 0.02")


def drakkar():
    parts = [ground_shadow(300, 492, 240, 16), path("M 130 480 L 300 90 L 470 480", ("none", LILAC[1]), 14),
             path("M 130 480 L 300 90 L 470 480", ("none", LILAC[0]), 8), circle(300, 90, 22, SUN, 6),
             line(300, 90, 300, 300, WOOD[1], 10)]
    parts.append(path("M 100 300 Q 300 420 500 300 L 470 260 Q 300 340 130 260 Z", WOOD, 8))
    parts.append(path("M 90 300 Q 60 250 86 200 Q 110 230 130 262 Z", CORAL, 6))
    parts.append(path("M 510 300 Q 540 250 514 200 Q 490 230 470 262 Z", CORAL, 6))
    for i in range(5):
        parts.append(circle(170 + i * 65, 318 + (8 if i in (1, 3) else 14 if i == 2 else 0), 20, [SUN, SKY, PINK, LEAF, ORANGE][i], 5))
    return svg(600, 500, "".join(parts), pivot="0.5 0.02")


def fall_tower():
    parts = [ground_shadow(150, 592, 120, 14), rect(120, 40, 60, 550, CORAL, 8, 20),
             rect(40, 560, 220, 30, LILAC, 7, 14)]
    for i in range(8):
        parts.append(rect(134, 70 + i * 62, 32, 28, ("#FFFFFF", CORAL[1]), 4, 8))
    parts.append(rect(60, 300, 180, 70, SUN, 8, 20) + rect(76, 312, 148, 24, SKY, 5, 10))
    parts.append(star(150, 30, 28, 13, SUN, 5))
    return svg(300, 600, "".join(parts), pivot="0.5 0.02")


def trampoline():
    parts = [ground_shadow(250, 392, 220, 14)]
    for x in (70, 150, 350, 430):
        parts.append(rect(x - 8, 290, 16, 100, SKY, 5, 8))
    parts.append('<ellipse cx="250" cy="290" rx="210" ry="44" fill="%s" stroke="%s" stroke-width="8"/>' % (SKY[0], SKY[1]))
    parts.append('<ellipse cx="250" cy="284" rx="170" ry="28" fill="%s" stroke="%s" stroke-width="5"/>' % ("#5B5B7A", "#3B3B55"))
    for x in (60, 440):
        parts.append(rect(x - 8, 80, 16, 210, LILAC, 5, 8) + circle(x, 74, 18, SUN, 5))
    parts.append('<path d="M 60 120 Q 250 60 440 120" fill="none" stroke="%s" stroke-width="6" stroke-linecap="round"/>' % PINK[1])
    for i, colour in enumerate([PINK, SUN, LEAF, ORANGE, SKY]):
        x = 110 + i * 70
        parts.append(path("M %d %d l 20 0 l -10 26 Z" % (x - 10, 100 - 22 * math.sin(math.radians(30 + i * 30))), colour, 4))
    return svg(500, 400, "".join(parts), pivot="0.5 0.02")


def roller_coaster():
    parts = [ground_shadow(300, 492, 270, 16)]
    track = "M 20 420 C 80 420 100 120 180 120 C 260 120 260 330 330 330 C 400 330 420 60 500 60 C 560 60 580 200 590 420"
    for x, top in ((180, 128), (330, 338), (500, 68)):
        parts.append(rect(x - 9, top, 18, 480 - top, LILAC, 5, 8))
    parts.append('<path d="%s" fill="none" stroke="%s" stroke-width="22" stroke-linecap="round"/>' % (track, CORAL[1]))
    parts.append('<path d="%s" fill="none" stroke="%s" stroke-width="12" stroke-linecap="round"/>' % (track, CORAL[0]))
    parts.append('<path d="%s" fill="none" stroke="#FFFFFF" stroke-width="3" stroke-dasharray="10 14" stroke-linecap="round"/>' % track)
    parts.append(rect(440, 36, 110, 40, SUN, 7, 16) + wheel(462, 82, 12, CORAL) + wheel(528, 82, 12, CORAL))
    return svg(600, 500, "".join(parts), pivot="0.5 0.02")


# Buttons, tickets and little things.

def round_button(colour, symbol, size=200):
    c = size / 2
    body = ('<circle cx="%s" cy="%s" r="%s" fill="%s" opacity="0.25"/>' % (fmt(c), fmt(c + 7), fmt(c - 10), colour[1])
            + circle(c, c, c - 10, colour, 9) + symbol
            + '<path d="M %s %s A %s %s 0 0 1 %s %s" fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" opacity="0.5"/>'
            % (fmt(c * 0.45), fmt(c * 0.75), fmt(c * 0.62), fmt(c * 0.62), fmt(c * 0.85), fmt(c * 0.34)))
    return svg(size, size, body)


def ride_button():
    return round_button(SUN, circle(100, 100, 72, CREAM, 5), 200)


def ticket_icon():
    outline = ("M 18 8 L 142 8 Q 150 8 150 16 L 150 34 A 12 12 0 0 0 150 58 L 150 76 Q 150 84 142 84 "
               "L 18 84 Q 10 84 10 76 L 10 58 A 12 12 0 0 0 10 34 L 10 16 Q 10 8 18 8 Z")
    dots = "".join('<circle cx="108" cy="%d" r="3" fill="#FFFFFF" opacity="0.8"/>' % y for y in range(20, 76, 12))
    return svg(160, 92, path(outline, CORAL, 6) + dots + star(60, 47, 24, 11, ("#FFFFFF", "#F2D6D2"), 3) + shine(22, 14, 70, 8))


def arrow_button():
    arrow = path("M 72 64 L 136 100 L 72 136 Z", ("#FFFFFF", SKY[1]), 7)
    return round_button(SKY, arrow)


def go_button():
    return round_button(LEAF, path("M 78 56 L 146 100 L 78 144 Z", ("#FFFFFF", LEAF[1]), 8), 240)


def back_button():
    house = path("M 60 104 L 100 64 L 140 104 L 128 104 L 128 142 L 72 142 L 72 104 Z", ("#FFFFFF", CORAL[1]), 6) + rect(92, 114, 18, 28, SUN, 4, 4)
    return round_button(CORAL, house)


def pause_button():
    return round_button(LILAC, rect(66, 60, 24, 80, ("#FFFFFF", LILAC[1]), 5, 8) + rect(110, 60, 24, 80, ("#FFFFFF", LILAC[1]), 5, 8))


def exit_ride_button():
    door = rect(54, 56, 56, 90, WOOD, 6, 8) + circle(98, 104, 5, SUN, 3)
    arrow = path("M 108 86 L 132 86 L 132 70 L 158 100 L 132 130 L 132 114 L 108 114 Z", ("#FFFFFF", ORANGE[1]), 6)
    return round_button(ORANGE, door + arrow)


def dress_up_button():
    hanger = ('<path d="M 100 58 q 0 -16 14 -16 q 12 0 12 12 q 0 10 -12 16 L 60 100 L 140 100 Z" fill="none" stroke="%s" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>' % WOOD[1])
    shirt = path("M 70 100 L 130 100 L 150 122 L 136 132 L 130 126 L 130 150 L 70 150 L 70 126 L 64 132 L 50 122 Z", CORAL, 6)
    return round_button(PINK, hanger + shirt)


def balloon(colour):
    body = ('<path d="M 60 148 q -8 20 4 36 q 10 14 -2 30" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % colour[1]
            + '<ellipse cx="60" cy="72" rx="52" ry="64" fill="%s" stroke="%s" stroke-width="7"/>' % colour
            + path("M 52 134 L 68 134 L 60 146 Z", colour, 5)
            + '<ellipse cx="40" cy="48" rx="12" ry="20" fill="#FFFFFF" opacity="0.55" transform="rotate(20 40 48)"/>')
    return svg(120, 220, body, pivot="0.5 0")


def gift_lid():
    body = (rect(10, 70, 220, 50, CORAL, 8, 12) + rect(104, 70, 32, 50, SUN, 5, 4)
            + path("M 120 70 C 80 20 40 40 70 70 Z", SUN, 6) + path("M 120 70 C 160 20 200 40 170 70 Z", SUN, 6))
    return svg(240, 130, body, pivot="0.5 0.05")


def gift_bottom():
    body = rect(24, 10, 192, 150, CORAL, 8, 10) + rect(104, 10, 32, 150, SUN, 5, 4) + shine(40, 24, 50, 12)
    return svg(240, 170, body, pivot="0.5 1")


def reward_card():
    outline = ("M 30 12 L 290 12 Q 306 12 306 28 L 306 70 A 22 22 0 0 0 306 114 L 306 156 Q 306 172 290 172 "
               "L 30 172 Q 14 172 14 156 L 14 114 A 22 22 0 0 0 14 70 L 14 28 Q 14 12 30 12 Z")
    dots = "".join('<circle cx="226" cy="%d" r="5" fill="#FFFFFF" opacity="0.8"/>' % y for y in range(32, 160, 20))
    return svg(320, 184, path(outline, SUN, 8) + dots + star(120, 92, 50, 22, CORAL, 6) + shine(40, 26, 140, 12))


def sparkle():
    return svg(80, 80, star(40, 40, 34, 14, SUN, 4))


def think_puff():
    return svg(80, 80, circle(40, 40, 30, ("#FFFFFF", "#B9D9F2"), 6))


def think_cloud():
    puffs = [(110, 150, 70), (190, 120, 80), (280, 150, 70), (150, 210, 66), (240, 214, 66)]
    outline = "".join('<circle cx="%d" cy="%d" r="%d" fill="#B9D9F2"/>' % (x, y, r + 6) for x, y, r in puffs)
    fill = "".join('<circle cx="%d" cy="%d" r="%d" fill="#FFFFFF"/>' % p for p in puffs)
    return svg(390, 300, outline + fill + shine(130, 70, 90, 14))


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {
        "ParkHill": hill(),
        "ParkGround": ground(),
        "ParkFence": fence(),
        "ParkLamp": lamp(),
        "ParkFlowerBed": flower_bed(),
        "ParkStallIceCream": ice_cream_stall(),
        "ParkStallCandy": candy_stall(),
        "ParkGate": gate(),
        "ParkRideCarousel": carousel(),
        "ParkRideTrain": train(),
        "ParkRideSlide": slide(),
        "ParkRideFerrisWheel": ferris_wheel(),
        "ParkRideBallsPool": balls_pool(),
        "ParkRideDrakkar": drakkar(),
        "ParkRideFallTower": fall_tower(),
        "ParkRideTrampoline": trampoline(),
        "ParkRideRollerCoaster": roller_coaster(),
        "ParkRideButton": ride_button(),
        "ParkTicketIcon": ticket_icon(),
        "ParkArrowButton": arrow_button(),
        "ParkGoButton": go_button(),
        "ParkBackButton": back_button(),
        "ParkPauseButton": pause_button(),
        "ParkExitRideButton": exit_ride_button(),
        "ParkDressUpButton": dress_up_button(),
        "ParkGiftLid": gift_lid(),
        "ParkGiftBottom": gift_bottom(),
        "ParkRewardCard": reward_card(),
        "ParkSparkle": sparkle(),
        "ParkThinkPuff": think_puff(),
        "ParkThinkCloud": think_cloud(),
    }
    for name, colour in (("Coral", CORAL), ("Sun", SUN), ("Pink", PINK), ("Orange", ORANGE), ("Sky", SKY), ("Leaf", LEAF)):
        pictures["ParkBalloon" + name] = balloon(colour)
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)


if __name__ == "__main__":
    main()
