#!/usr/bin/env python3
"""Draws the park's interface pieces that every ride shares. Run it again after a change; the same script always
writes the same files, under content/art/park/:

    ParkBarPanel.svg       the lilac panel the outfit bar slides in on (sliced)
    ParkBarTrack.svg       the bar's cream track (sliced)
    ParkBarFill.svg        the bar's sun-yellow filling (sliced)
    ParkBarMarker.svg      a coin marker on the bar: a round token with a star and a little stem to the bar
    ParkHeadTicket.svg     the ride ticket that floats over a figure's head, its pivot at its bottom
    ParkGaugeDial.svg      the speed gauge's half-round dial, green to yellow to coral
    ParkGaugeNeedle.svg    its orange needle, pointing up, its pivot at the hub
    ParkColorBarFrame.svg  the colour bar's frame (sliced)
    ParkColorBarFill.svg   the colour bar's white filling, tinted by the game (sliced)
    ParkClockFace.svg      the analog clock's face with its twelve marks
    ParkClockFill.svg      the clock's time disc, swept away as time runs out
    ParkClockHand.svg      the clock's hand, pointing up, its pivot at the hub
"""

import math
import os

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "art", "park")

LILAC = ("#C59BF5", "#9A6FD6")
SUN = ("#FFD84D", "#E8B64F")
CORAL = ("#FF6B5B", "#D94C3D")
PINK = ("#FF7FA8", "#E0608A")
ORANGE = ("#FFB347", "#E08A2E")
SKY = ("#5AA9E6", "#3F86BF")
LEAF = ("#6CCB5F", "#4FA344")
CREAM = ("#FFF6E0", "#E8C98F")
WHITE = "#FFFFFF"


def fmt(value):
    text = ("%.2f" % value).rstrip("0").rstrip(".")
    return "0" if text == "-0" else text


def svg(width, height, body, pivot=None, border=None):
    extra = ""
    if pivot:
        extra += ' data-pivot="%s"' % pivot
    if border:
        extra += ' data-border="%s"' % border
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d"%s>\n%s\n</svg>\n'
            % (width, height, width, height, extra, body))


def shine(x, y, w, h):
    return '<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="#FFFFFF" opacity="0.4"/>' % (
        fmt(x), fmt(y), fmt(w), fmt(h), fmt(h / 2))


def star(cx, cy, outer, inner, colour, width):
    points = []
    for i in range(10):
        r = outer if i % 2 == 0 else inner
        a = math.radians(-90 + i * 36)
        points.append("%s %s" % (fmt(cx + r * math.cos(a)), fmt(cy + r * math.sin(a))))
    return ('<path d="M %s Z" fill="%s" stroke="%s" stroke-width="%d" stroke-linejoin="round"/>'
            % (" L ".join(points), colour[0], colour[1], width))


def bar_panel():
    body = ('<rect x="8" y="14" width="224" height="108" rx="44" fill="%s" opacity="0.25"/>'
            '<rect x="8" y="6" width="224" height="108" rx="44" fill="%s" stroke="%s" stroke-width="8"/>'
            '<rect x="30" y="16" width="180" height="14" rx="7" fill="#FFFFFF" opacity="0.35"/>' % (LILAC[1], LILAC[0], LILAC[1]))
    return svg(240, 128, body, border="56 56 56 56")


def bar_track():
    body = '<rect x="4" y="4" width="112" height="52" rx="26" fill="%s" stroke="%s" stroke-width="6"/>' % (CREAM[0], LILAC[1])
    return svg(120, 60, body, border="30 30 30 30")


def bar_fill():
    body = ('<rect x="3" y="3" width="114" height="44" rx="22" fill="%s" stroke="%s" stroke-width="5"/>%s'
            % (SUN[0], ORANGE[1], shine(18, 11, 84, 9)))
    return svg(120, 50, body, border="26 25 26 25")


def bar_marker():
    body = ('<rect x="44" y="88" width="12" height="26" rx="6" fill="%s" stroke="%s" stroke-width="4"/>'
            '<circle cx="50" cy="50" r="42" fill="%s" stroke="%s" stroke-width="7"/>'
            '<circle cx="50" cy="50" r="30" fill="#FFE27A" stroke="%s" stroke-width="4"/>%s'
            '<path d="M 24 34 Q 30 20 44 16" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" opacity="0.8"/>'
            % (ORANGE[0], ORANGE[1], SUN[0], ORANGE[1], SUN[1], star(50, 51, 20, 9, ORANGE, 3)))
    return svg(100, 118, body, pivot="0.5 0")


def head_ticket():
    # A ticket with round notches on both sides and a dotted tear line, a white star on its face.
    path = ("M 18 8 L 142 8 Q 150 8 150 16 L 150 34 A 12 12 0 0 0 150 58 L 150 76 Q 150 84 142 84 "
            "L 18 84 Q 10 84 10 76 L 10 58 A 12 12 0 0 0 10 34 L 10 16 Q 10 8 18 8 Z")
    dots = "".join('<circle cx="108" cy="%d" r="3" fill="#FFFFFF" opacity="0.8"/>' % y for y in range(20, 76, 12))
    body = ('<path d="%s" fill="%s" stroke="%s" stroke-width="6" stroke-linejoin="round"/>%s%s%s'
            % (path, CORAL[0], CORAL[1], dots, star(60, 47, 24, 11, (WHITE, "#F2D6D2"), 3), shine(22, 14, 70, 8)))
    return svg(160, 92, body, pivot="0.5 0")


def arc_band(cx, cy, r0, r1, a0, a1):
    def point(r, a):
        rad = math.radians(a)
        return fmt(cx + r * math.cos(rad)), fmt(cy - r * math.sin(rad))
    x0, y0 = point(r1, a0)
    x1, y1 = point(r1, a1)
    x2, y2 = point(r0, a1)
    x3, y3 = point(r0, a0)
    return "M %s %s A %d %d 0 0 1 %s %s L %s %s A %d %d 0 0 0 %s %s Z" % (x0, y0, r1, r1, x1, y1, x2, y2, r0, r0, x3, y3)


def gauge_dial():
    cx, cy = 160, 166
    parts = ['<path d="M 14 166 A 146 146 0 0 1 306 166 Z" fill="%s" opacity="0.25" transform="translate(0 6)"/>' % LILAC[1],
             '<path d="M 14 166 A 146 146 0 0 1 306 166 Z" fill="%s" stroke="%s" stroke-width="8" stroke-linejoin="round"/>' % (CREAM[0], LILAC[1])]
    bands = [(180, 120, LEAF), (120, 60, SUN), (60, 0, CORAL)]
    for a0, a1, colour in bands:
        parts.append('<path d="%s" fill="%s" stroke="%s" stroke-width="5" stroke-linejoin="round"/>'
                     % (arc_band(cx, cy, 100, 128, a0, a1), colour[0], colour[1]))
    for i in range(7):
        a = math.radians(180 - i * 30)
        parts.append('<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="%s" stroke-width="5" stroke-linecap="round"/>'
                     % (fmt(cx + 78 * math.cos(a)), fmt(cy - 78 * math.sin(a)), fmt(cx + 92 * math.cos(a)), fmt(cy - 92 * math.sin(a)), LILAC[1]))
    return svg(320, 180, "\n".join(parts), pivot="0.5 0.08")


def gauge_needle():
    body = ('<path d="M 20 120 L 14 30 Q 20 8 26 30 Z" fill="%s" stroke="%s" stroke-width="5" stroke-linejoin="round"/>'
            '<circle cx="20" cy="120" r="16" fill="%s" stroke="%s" stroke-width="6"/>'
            '<circle cx="15" cy="115" r="5" fill="#FFFFFF" opacity="0.6"/>' % (ORANGE[0], ORANGE[1], CORAL[0], CORAL[1]))
    return svg(40, 140, body, pivot="0.5 0.143")


def color_bar_frame():
    body = ('<rect x="4" y="8" width="112" height="50" rx="25" fill="%s" opacity="0.25"/>'
            '<rect x="4" y="4" width="112" height="50" rx="25" fill="%s" stroke="%s" stroke-width="7"/>' % (SKY[1], CREAM[0], SKY[1]))
    return svg(120, 62, body, border="30 30 30 30")


def color_bar_fill():
    body = ('<rect x="3" y="3" width="114" height="38" rx="19" fill="#FFFFFF" stroke="#E6DDF2" stroke-width="4"/>%s'
            % shine(16, 9, 80, 7))
    return svg(120, 44, body, border="22 22 22 22")


def clock_face():
    c, r = 150, 130
    parts = ['<circle cx="%d" cy="%d" r="%d" fill="%s" opacity="0.25"/>' % (c, c + 8, r, SKY[1]),
             '<circle cx="%d" cy="%d" r="%d" fill="%s" stroke="%s" stroke-width="9"/>' % (c, c, r, CREAM[0], SKY[1])]
    for i in range(12):
        a = math.radians(i * 30)
        inner = 96 if i % 3 == 0 else 104
        width = 7 if i % 3 == 0 else 5
        parts.append('<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="%s" stroke-width="%d" stroke-linecap="round"/>'
                     % (fmt(c + inner * math.sin(a)), fmt(c - inner * math.cos(a)), fmt(c + 114 * math.sin(a)), fmt(c - 114 * math.cos(a)), SKY[1], width))
    parts.append('<ellipse cx="104" cy="70" rx="46" ry="18" fill="#FFFFFF" opacity="0.45" transform="rotate(-30 104 70)"/>')
    return svg(300, 300, "\n".join(parts))


def clock_fill():
    body = '<circle cx="100" cy="100" r="94" fill="%s" opacity="0.75" stroke="%s" stroke-width="4"/>' % (SUN[0], SUN[1])
    return svg(200, 200, body)


def clock_hand():
    body = ('<rect x="14" y="8" width="16" height="112" rx="8" fill="%s" stroke="%s" stroke-width="5"/>'
            '<circle cx="22" cy="120" r="18" fill="%s" stroke="%s" stroke-width="6"/>'
            '<circle cx="16" cy="114" r="5" fill="#FFFFFF" opacity="0.6"/>' % (CORAL[0], CORAL[1], PINK[0], PINK[1]))
    return svg(44, 144, body, pivot="0.5 0.167")


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {
        "ParkBarPanel": bar_panel(),
        "ParkBarTrack": bar_track(),
        "ParkBarFill": bar_fill(),
        "ParkBarMarker": bar_marker(),
        "ParkHeadTicket": head_ticket(),
        "ParkGaugeDial": gauge_dial(),
        "ParkGaugeNeedle": gauge_needle(),
        "ParkColorBarFrame": color_bar_frame(),
        "ParkColorBarFill": color_bar_fill(),
        "ParkClockFace": clock_face(),
        "ParkClockFill": clock_fill(),
        "ParkClockHand": clock_hand(),
    }
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)


if __name__ == "__main__":
    main()
