#!/usr/bin/env python3
"""Draws the pieces of the park's big rides that move on their own, in the hub's look and with its helpers. Run it
again after a change; the same script always writes the same files, under content/art/park/rides/:

    FallTowerMast          the tower's striped mast on its base, a star light on top (pivot bottom middle)
    FallTowerCage          the cage's seat bench and roof, open in front (pivot bottom middle)
    FallTowerDoor          the cage's bar door, swung up when open (pivot its left end)
    FallTowerPanel         the control box beside the tower
    FallTowerButton        the big round tap button on the box
    FallTowerGaugeBack     the gauge's empty tube
    FallTowerGaugeFill     the gauge's sun-yellow filling (pivot bottom middle, scaled up as it fills)
    TrampolineFrame        the trampoline's legs, rim and the two poles the ropes hang from (pivot bottom middle)
    TrampolineMat          the bouncy mat
    TrampolineCloud        a puffy cloud of the sky the rider flies up into
    TrampolineLauncher     a party cannon that throws balloons across
    TrampolineCatcher      a hoop net that catches the balloons at the far side
    FerrisWheelStand       the wheel's legs and the boarding platform (pivot bottom middle)
    FerrisWheelRing        the wheel with its spokes and eight lamps (pivot in the hub)
    FerrisWheelCage0..7    the eight cages in their colours, each hanging from its hook (pivot the hook)
    FerrisWheelDoor        a cage's little door
    DrakkarFrame           the ship's tall A-frame with the hinge on top (pivot bottom middle)
    DrakkarShip            the dragon ship with its striped sail-arms up to the hinge (pivot the hinge)
    DrakkarGate            the ship's little boarding gate
    DrakkarStick           a rider's soft foam stick with a star on its end (pivot the grip)
    DrakkarRoller          a pinwheel on its pole at each end of the ship (pivot the pole's foot)
    DrakkarRollerBlades    the pinwheel's turning blades (pivot their middle)
    DrakkarBalloon0..2     the balloons round the ship in three colours (pivot the balloon's middle)
    DrakkarGiftBox         a gift box's body with its ribbon (pivot its top middle)
    DrakkarGiftLid         its lid with the bow (pivot its bottom middle)
and content/particles/DrakkarConfetti.json, the burst where a target pops.
"""

import importlib.util
import json
import math
import os

HERE = os.path.dirname(os.path.abspath(__file__))
_spec = importlib.util.spec_from_file_location("park_hub_art", os.path.join(HERE, "make-park-hub.py"))
hub = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(hub)

OUT = os.path.join(HERE, "..", "..", "content", "art", "park", "rides")
svg, rect, circle, path, line, shine, star, fmt = hub.svg, hub.rect, hub.circle, hub.path, hub.line, hub.shine, hub.star, hub.fmt
LILAC, SUN, CORAL, PINK, ORANGE, SKY, LEAF, CREAM, WOOD, WHITE = (
    hub.LILAC, hub.SUN, hub.CORAL, hub.PINK, hub.ORANGE, hub.SKY, hub.LEAF, hub.CREAM, hub.WOOD, hub.WHITE)
CAGE_COLOURS = [CORAL, SUN, LEAF, SKY, PINK, ORANGE, LILAC, SUN]


def fall_tower_mast():
    parts = [hub.ground_shadow(150, 890, 130, 14), rect(40, 850, 220, 40, LILAC, 7, 16), rect(110, 60, 80, 800, CORAL, 8, 24)]
    for i in range(12):
        parts.append(rect(124, 90 + i * 64, 52, 30, ("#FFFFFF", CORAL[1]), 4, 10))
    parts.append(circle(150, 46, 34, SUN, 7) + star(150, 46, 24, 11, ("#FFFFFF", SUN[1]), 4))
    return svg(300, 900, "".join(parts), pivot="0.5 0.01")


def fall_tower_cage():
    parts = [rect(10, 10, 440, 44, SKY, 7, 20), rect(30, 54, 18, 150, SKY, 5, 8), rect(412, 54, 18, 150, SKY, 5, 8),
             rect(20, 160, 420, 50, SUN, 7, 18), shine(40, 168, 160, 14)]
    for i in range(3):
        parts.append(circle(100 + i * 130, 32, 9, ("#FFFFFF", SKY[1]), 3))
    return svg(460, 220, "".join(parts), pivot="0.5 0.05")


def fall_tower_door():
    return svg(420, 40, rect(4, 4, 412, 30, PINK, 6, 15) + shine(20, 9, 160, 8), pivot="0.01 0.5")


def fall_tower_panel():
    parts = [rect(10, 30, 280, 300, LILAC, 8, 30), rect(40, 60, 220, 240, ("#FFFFFF", LILAC[1]), 6, 22),
             rect(130, 330, 40, 60, LILAC, 6, 10), rect(80, 380, 140, 20, LILAC, 6, 10)]
    return svg(300, 400, "".join(parts), pivot="0.5 0.01")


def fall_tower_button():
    parts = [circle(100, 108, 88, ("#D94C3D", "#B83A2E"), 6), circle(100, 96, 84, CORAL, 7), shine(52, 44, 70, 22),
             path("M 100 56 L 138 112 L 114 112 L 114 140 L 86 140 L 86 112 L 62 112 Z", ("#FFFFFF", "#FFE1DC"), 5)]
    return svg(200, 200, "".join(parts))


def gauge_back():
    return svg(70, 240, rect(5, 5, 60, 230, ("#FFF6E0", "#9A6FD6"), 7, 28))


def gauge_fill():
    return svg(50, 220, rect(3, 3, 44, 214, SUN, 5, 20) + shine(12, 16, 12, 60), pivot="0.5 0")


def trampoline_frame():
    parts = [hub.ground_shadow(350, 590, 320, 16)]
    for x in (90, 230, 470, 610):
        parts.append(rect(x - 10, 470, 20, 120, SKY, 6, 8))
    parts.append('<ellipse cx="350" cy="470" rx="300" ry="54" fill="%s" stroke="%s" stroke-width="8"/>' % SKY)
    for x in (40, 660):
        parts.append(rect(x - 12, 40, 24, 440, LILAC, 6, 10) + circle(x, 36, 24, SUN, 6))
    for i, colour in enumerate([PINK, SUN, LEAF, ORANGE, SKY, CORAL]):
        x = 130 + i * 88
        parts.append(circle(x, 470, 14, colour, 4))
    return svg(700, 600, "".join(parts), pivot="0.5 0.01")


def trampoline_mat():
    return svg(500, 70, '<ellipse cx="250" cy="35" rx="240" ry="28" fill="#5B5B7A" stroke="#3B3B55" stroke-width="6"/>'
               + '<ellipse cx="250" cy="30" rx="180" ry="12" fill="#FFFFFF" opacity="0.18"/>')


def trampoline_cloud():
    body = (path("M 60 150 C 10 150 10 90 60 86 C 60 30 140 20 160 64 C 190 10 280 20 280 80 C 330 76 340 150 290 150 Z",
                 ("#FFFFFF", "#C9DDF2"), 7) + shine(80, 100, 120, 16))
    return svg(350, 170, body)


def trampoline_launcher():
    parts = [circle(70, 120, 34, WOOD, 6), circle(160, 120, 34, WOOD, 6),
             path("M 30 100 L 150 30 L 180 80 L 60 140 Z", CORAL, 7),
             rect(140, 18, 60, 74, SUN, 6, 14), shine(60, 92, 60, 12)]
    for i, colour in enumerate([PINK, LEAF, SKY]):
        parts.append(circle(84 + i * 30, 104 - i * 16, 8, colour, 3))
    return svg(220, 160, "".join(parts))


def trampoline_catcher():
    parts = [rect(86, 120, 18, 100, WOOD, 5, 8),
             '<ellipse cx="95" cy="76" rx="80" ry="64" fill="#FFFFFF" fill-opacity="0.5" stroke="%s" stroke-width="10"/>' % LEAF[1]]
    for i in range(1, 5):
        parts.append(line(15 + i * 32, 20, 15 + i * 32, 132, "#FFFFFF", 3))
        parts.append(line(20, 12 + i * 26, 170, 12 + i * 26, "#FFFFFF", 3))
    return svg(190, 230, "".join(parts), pivot="0.5 0.01")


def ferris_stand():
    parts = [hub.ground_shadow(400, 690, 360, 16),
             path("M 400 120 L 170 640 L 210 640 L 400 190 L 590 640 L 630 640 Z", LILAC, 8),
             rect(100, 620, 600, 50, WOOD, 7, 18), rect(130, 640, 540, 40, CREAM, 5, 12),
             circle(400, 130, 40, SUN, 7)]
    for x in (150, 650):
        parts.append(rect(x - 8, 560, 16, 70, WOOD, 5, 6) + rect(x - 30, 556, 60, 12, WOOD, 5, 6))
    return svg(800, 700, "".join(parts), pivot="0.5 0.01")


def ferris_ring():
    c, r = 400, 360
    parts = ['<circle cx="%d" cy="%d" r="%d" fill="none" stroke="%s" stroke-width="22"/>' % (c, c, r, CORAL[1]),
             '<circle cx="%d" cy="%d" r="%d" fill="none" stroke="%s" stroke-width="12"/>' % (c, c, r, CORAL[0]),
             '<circle cx="%d" cy="%d" r="%d" fill="none" stroke="%s" stroke-width="8" opacity="0.8"/>' % (c, c, r - 60, PINK[0])]
    for i in range(8):
        a = math.radians(i * 45)
        parts.append(line(c, c, c + r * math.cos(a), c + r * math.sin(a), "#FFFFFF", 10))
        parts.append(circle(c + r * math.cos(a + math.radians(22.5)), c + r * math.sin(a + math.radians(22.5)), 14, SUN, 5))
    parts.append(circle(c, c, 50, SUN, 8) + star(c, c, 30, 14, ("#FFFFFF", SUN[1]), 4))
    return svg(800, 800, "".join(parts))


def ferris_cage(colour):
    parts = [line(110, 6, 110, 40, "#8A6A9E", 8), circle(110, 10, 10, WHITE, 5),
             path("M 20 70 Q 110 20 200 70 Z", colour, 7),
             rect(30, 70, 12, 110, colour, 5, 6), rect(178, 70, 12, 110, colour, 5, 6),
             rect(14, 170, 192, 60, colour, 7, 22), shine(30, 180, 80, 12)]
    return svg(220, 240, "".join(parts), pivot="0.5 0.98")


def ferris_door():
    return svg(150, 50, rect(4, 4, 142, 40, ("#FFFFFF", "#9A6FD6"), 6, 14) + circle(120, 24, 8, SUN, 3), pivot="0.02 0.5")


def drakkar_frame():
    parts = [hub.ground_shadow(350, 690, 320, 16),
             path("M 350 60 L 80 680 L 130 680 L 350 130 L 570 680 L 620 680 Z", LILAC, 8),
             rect(60, 660, 580, 30, WOOD, 6, 12), circle(350, 70, 36, SUN, 7), circle(350, 70, 14, WHITE, 4)]
    return svg(700, 700, "".join(parts), pivot="0.5 0.01")


def drakkar_ship():
    parts = [path("M 300 10 L 110 330 L 140 330 L 300 40 L 460 330 L 490 330 Z", ("#FFFFFF", "#C9DDF2"), 6)]
    for i in range(4):
        y = 80 + i * 62
        parts.append(line(300 - (y - 10) * 0.59, y, 300 + (y - 10) * 0.59, y, CORAL[0], 8))
    parts.append(path("M 40 320 Q 300 470 560 320 L 530 300 Q 300 420 70 300 Z", WOOD, 8))
    parts.append(path("M 60 310 Q 300 440 540 310 L 540 330 Q 300 470 60 330 Z", ("#D98E52", WOOD[1]), 5))
    for i, colour in enumerate([SKY, SUN, LEAF, PINK, ORANGE]):
        parts.append(circle(150 + i * 75, 372 - 30 * math.sin(math.radians(36 * i + 18)) * 0.2, 20, colour, 5))
    parts.append(path("M 560 320 C 600 280 590 210 550 190 C 600 180 640 220 620 260 C 650 250 660 200 640 170 "
                      "C 610 130 560 150 545 190 L 530 300 Z", LEAF, 7))
    parts.append(circle(592, 198, 8, ("#FFFFFF", LEAF[1]), 3) + circle(594, 199, 3, ("#3B3B55", "#3B3B55"), 1))
    parts.append(path("M 40 320 C 10 290 20 240 50 230 C 40 270 60 300 70 300 Z", LEAF, 7))
    return svg(680, 470, "".join(parts), pivot="0.44 0.98")


def drakkar_gate():
    return svg(130, 40, rect(4, 4, 122, 30, SUN, 6, 14) + shine(16, 9, 50, 8), pivot="0.03 0.5")


def drakkar_stick():
    parts = [rect(6, 150, 36, 60, WOOD, 5, 12),
             rect(10, 40, 28, 120, SKY, 6, 14), shine(16, 54, 8, 60),
             circle(24, 36, 30, SUN, 6) + star(24, 36, 20, 9, ("#FFFFFF", SUN[1]), 3)]
    return svg(48, 214, "".join(parts), pivot="0.5 0.12")


def drakkar_roller():
    return svg(40, 200, rect(12, 10, 16, 186, ("#FFFFFF", LILAC[1]), 5, 8), pivot="0.5 0.02")


def drakkar_roller_blades():
    c, parts = 90, []
    for i, colour in enumerate([CORAL, SUN, LEAF, SKY]):
        a = math.radians(i * 90)
        tip = (c + 78 * math.cos(a), c + 78 * math.sin(a))
        side = (c + 62 * math.cos(a + math.radians(40)), c + 62 * math.sin(a + math.radians(40)))
        parts.append(path("M %s %s L %s %s L %s %s Z" % (fmt(c), fmt(c), fmt(tip[0]), fmt(tip[1]), fmt(side[0]), fmt(side[1])), colour, 5))
    parts.append(circle(c, c, 14, ("#FFFFFF", LILAC[1]), 5))
    return svg(180, 180, "".join(parts))


def drakkar_balloon(colour):
    parts = [path("M 70 178 Q 60 200 74 222 Q 86 240 72 258", ("none", "#9A8AAE"), 4),
             '<ellipse cx="70" cy="94" rx="62" ry="78" fill="%s" stroke="%s" stroke-width="7"/>' % colour,
             path("M 60 170 L 80 170 L 74 182 L 66 182 Z", colour, 4),
             '<ellipse cx="46" cy="62" rx="14" ry="24" fill="#FFFFFF" opacity="0.45"/>']
    return svg(140, 262, "".join(parts), pivot="0.5 0.64")


def drakkar_gift_box():
    parts = [rect(8, 6, 164, 128, PINK, 7, 14), rect(76, 6, 28, 128, SUN, 5, 4), shine(22, 18, 40, 12)]
    return svg(180, 140, "".join(parts), pivot="0.5 0.97")


def drakkar_gift_lid():
    parts = [path("M 90 52 C 50 6 20 30 52 52 Z", SUN, 6), path("M 90 52 C 130 6 160 30 128 52 Z", SUN, 6),
             rect(4, 50, 182, 42, PINK, 7, 12), rect(78, 50, 34, 42, SUN, 5, 4), circle(90, 52, 12, SUN, 5)]
    return svg(190, 96, "".join(parts), pivot="0.5 0.04")


def confetti():
    return {
        "duration": 0.8, "looping": False, "playOnAwake": False, "maxParticles": 40,
        "startLifetime": [0.7, 1.2], "startSpeed": [2.5, 5], "startSize": [0.18, 0.32], "startColor": "#FFFFFF",
        "gravity": 5, "simulationSpace": "world", "rateOverTime": 0,
        "bursts": [{"time": 0, "count": 28}],
        "shape": "circle", "radius": 0.3,
        "colorOverLifetime": [{"time": 0, "color": "#FFFFFFFF"}, {"time": 0.7, "color": "#FFFFFFFF"}, {"time": 1, "color": "#FFFFFF00"}],
        "sprite": "art/rewards/Confetti",
    }


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {
        "FallTowerMast": fall_tower_mast(),
        "FallTowerCage": fall_tower_cage(),
        "FallTowerDoor": fall_tower_door(),
        "FallTowerPanel": fall_tower_panel(),
        "FallTowerButton": fall_tower_button(),
        "FallTowerGaugeBack": gauge_back(),
        "FallTowerGaugeFill": gauge_fill(),
        "TrampolineFrame": trampoline_frame(),
        "TrampolineMat": trampoline_mat(),
        "TrampolineCloud": trampoline_cloud(),
        "TrampolineLauncher": trampoline_launcher(),
        "TrampolineCatcher": trampoline_catcher(),
        "FerrisWheelStand": ferris_stand(),
        "FerrisWheelRing": ferris_ring(),
        "FerrisWheelDoor": ferris_door(),
        "DrakkarFrame": drakkar_frame(),
        "DrakkarShip": drakkar_ship(),
        "DrakkarGate": drakkar_gate(),
        "DrakkarStick": drakkar_stick(),
        "DrakkarRoller": drakkar_roller(),
        "DrakkarRollerBlades": drakkar_roller_blades(),
        "DrakkarGiftBox": drakkar_gift_box(),
        "DrakkarGiftLid": drakkar_gift_lid(),
    }
    for i, colour in enumerate([CORAL, SKY, LEAF]):
        pictures["DrakkarBalloon%d" % i] = drakkar_balloon(colour)
    for i, colour in enumerate(CAGE_COLOURS):
        pictures["FerrisWheelCage%d" % i] = ferris_cage(colour)
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)
    with open(os.path.join(OUT, "..", "..", "..", "particles", "DrakkarConfetti.json"), "w", encoding="utf-8", newline="\n") as f:
        f.write(json.dumps(confetti(), indent=1) + "\n")


if __name__ == "__main__":
    main()
