"""Clothes, hair, faces' extras and the props characters hold, each drawn around its joint like the body parts."""
from parts import WHITE, Part, shade
from svg import circle, ellipse, limb, path, rect, star, stroke


def hat(name, design, colour, second):
    line = shade(colour)
    if design == "crown":
        d = "M -52 10 L -58 -48 L -28 -22 L 0 -62 L 28 -22 L 58 -48 L 52 10 Z"
        svg = path(d, colour, line, 7) + circle(0, -8, 9, second, shade(second), 4)
        return Part(name, (-66, -70, 66, 18), svg)
    if design == "party":
        svg = path("M -40 8 L 0 -86 L 40 8 Z", colour, line, 7) + rect(-30, -22, 60, 12, 6, second)
        svg += circle(0, -90, 13, second, shade(second), 5)
        return Part(name, (-48, -108, 48, 16), svg)
    if design == "beanie":
        svg = path("M -66 6 Q -66 -70 0 -70 Q 66 -70 66 6 Z", colour, line, 7) + rect(-72, -8, 144, 22, 11, second, shade(second), 5)
        svg += circle(0, -78, 16, second, shade(second), 5)
        return Part(name, (-80, -100, 80, 20), svg)
    if design == "cap":
        svg = path("M -62 6 Q -60 -60 0 -62 Q 60 -60 64 6 Q 0 -8 -62 6 Z", colour, line, 7)
        svg += path("M 30 0 Q 82 -8 104 8 Q 80 20 36 14 Z", colour, line, 6) + circle(0, -62, 8, second, shade(second), 4)
        return Part(name, (-70, -76, 112, 24), svg)
    if design == "sunhat":
        svg = ellipse(0, 0, 92, 20, colour, line, 7) + path("M -50 2 Q -50 -58 0 -58 Q 50 -58 50 2 Z", colour, line, 7)
        svg += rect(-50, -20, 100, 14, 7, second) + circle(38, -16, 12, "#FF7FA8", "#E0608A", 4)
        return Part(name, (-100, -66, 100, 26), svg)
    if design == "tricorn":
        svg = path("M -92 4 Q -60 -30 -40 -60 Q 0 -40 40 -60 Q 60 -30 92 4 Q 0 -14 -92 4 Z", colour, line, 7)
        svg += star(0, -30, 16, second, shade(second), 4)
        return Part(name, (-100, -70, 100, 14), svg)
    if design == "helper":
        svg = path("M -62 6 Q -60 -60 0 -62 Q 60 -60 64 6 Q 0 -8 -62 6 Z", colour, line, 7)
        svg += path("M 30 0 Q 82 -8 104 8 Q 80 20 36 14 Z", colour, line, 6)
        svg += path("M -6 -56 Q 6 -96 32 -86 Q 22 -60 -6 -56 Z", second, shade(second), 4)
        return Part(name, (-70, -102, 112, 24), svg)
    raise ValueError("hat design " + design)


def scarf(name, design, colour, second):
    line = shade(colour)
    if design == "bow":
        svg = path("M 0 0 L -34 -18 L -34 18 Z", colour, line, 6) + path("M 0 0 L 34 -18 L 34 18 Z", colour, line, 6)
        svg += circle(0, 0, 9, second, shade(second), 4)
        return Part(name, (-42, -26, 42, 26), svg)
    band = "M -60 -12 Q 0 16 60 -12 L 60 8 Q 0 38 -60 8 Z"
    svg = path(band, colour, line, 6)
    svg += rect(14, 14, 22, 50, 9, colour, line, 6) + rect(32, 10, 22, 42, 9, colour, line, 6)
    if design == "stripes":
        svg += rect(14, 30, 22, 9, 3, second) + rect(32, 24, 22, 9, 3, second) + rect(-30, -2, 12, 22, 4, second)
    elif design == "dots":
        svg += circle(-34, 4, 6, second) + circle(-6, 10, 6, second) + circle(25, 44, 5, second)
    return Part(name, (-68, -20, 68, 72), svg)


def mitten(name, colour, second, side):
    """A mitten with its thumb out and a band at the wrist, which is up while the arm hangs."""
    s = -1 if side == "l" else 1
    line = shade(colour)
    svg = ellipse(s * 16, -2, 8, 11, colour, line, 5) + ellipse(0, 6, 17, 21, colour, line, 6)
    svg += rect(-17, -22, 34, 12, 6, second, shade(second), 4)
    return Part(name, (-30, -30, 30, 32), svg)


def shoe(name, design, colour, second, side):
    s = -1 if side == "l" else 1
    line = shade(colour)
    if design == "boots":
        svg = path(f"M {-22 + s * 4} -34 L {22 + s * 4} -34 L {24 + s * 4} -6 Q {34 + s * 6} 2 {30 + s * 6} 14 "
                   f"L {-30 + s * 2} 14 Q {-34 + s * 2} 0 {-22 + s * 4} -6 Z", colour, line, 6)
        svg += rect(-24 + s * 4, -36, 48, 10, 5, second)
    else:
        svg = ellipse(s * 4, 0, 32, 17, colour, line, 7) + rect(-32 + s * 4, 6, 64, 10, 5, second, shade(second), 3)
        if design == "bow":
            svg += circle(s * 2, -10, 7, second, shade(second), 3)
        else:
            svg += stroke(f"M {-8 + s * 4} -10 L {10 + s * 4} -10", second, 5)
    return Part(name, (-42, -44 if design == "boots" else -24, 42, 24), svg)


def bow(name, colour):
    line = shade(colour)
    svg = path("M 0 0 Q 10 -30 36 -14 Q 24 6 0 0 Z", colour, line, 5) + path("M 0 0 Q -26 -26 -36 0 Q -20 14 0 0 Z", colour, line, 5)
    svg += circle(0, 0, 9, "#FFD84D", "#E8B64F", 4)
    return Part(name, (-44, -34, 44, 20), svg)


def hair_bun(name, colour):
    return Part(name, (-40, -40, 40, 40), circle(0, 0, 30, colour, shade(colour), 7))


def curls(name, colour):
    line = shade(colour)
    svg = "".join(circle(x, y, 18, colour, line, 5) for x, y in ((-46, 8), (-24, -6), (0, -12), (24, -6), (46, 8)))
    return Part(name, (-70, -36, 70, 32), svg)


def moustache(name, colour):
    line = shade(colour)
    svg = path("M 0 0 Q -18 -12 -38 2 Q -22 14 0 4 Z", colour, line, 4) + path("M 0 0 Q 18 -12 38 2 Q 22 14 0 4 Z", colour, line, 4)
    return Part(name, (-44, -14, 44, 14), svg)


def glasses(name, colour):
    svg = circle(-29, 0, 19, "none", colour, 5) + circle(29, 0, 19, "none", colour, 5) + stroke("M -10 0 L 10 0", colour, 5)
    svg = svg.replace('fill="none" stroke', 'fill="#FFFFFF" fill-opacity="0.18" stroke')
    return Part(name, (-54, -26, 54, 26), svg)


def mane(name, colour):
    line = shade(colour)
    import math
    petals = []
    for i in range(14):
        a = i * 2 * math.pi / 14
        petals.append(circle(round(math.cos(a) * 78, 2), round(-68 + math.sin(a) * 72, 2), 28, colour, line, 6))
    return Part(name, (-112, -176, 112, 40), "".join(petals))


def mask(name, colour):
    svg = ellipse(-29, 0, 24, 18, colour) + ellipse(29, 0, 24, 18, colour)
    return Part(name, (-56, -20, 56, 20), svg)


def props():
    """What hands hold and what characters ride, shared by every look of a rig."""
    sun, sun_line = "#FFD84D", "#E8B64F"
    coral, coral_line = "#FF6B5B", "#D94C3D"
    sky, sky_line = "#5AA9E6", "#3F86BF"
    leaf, leaf_line = "#6CCB5F", "#4FA344"
    pink, pink_line = "#FF7FA8", "#E0608A"
    orange, orange_line = "#FFB347", "#E08A2E"
    paper, paper_line = "#FFFDF5", "#D9C9A3"
    out = []
    lst = rect(-22, -70, 44, 64, 6, paper, paper_line, 5)
    for i, y in enumerate((-56, -42, -28)):
        lst += rect(-14, y, 28 - i * 6, 6, 3, sky)
    out.append(Part("list", (-28, -76, 28, 2), lst))
    out.append(Part("pen", (-8, -64, 8, 4), limb(0, -56, 0, -4, coral, coral_line, 8)))
    album = rect(-36, -60, 72, 56, 8, pink, pink_line, 6) + rect(-24, -50, 30, 24, 4, "#C9EEFF", sky_line, 3) + star(18, -22, 9, sun, sun_line, 3)
    out.append(Part("album", (-42, -66, 42, 2), album))
    basket = path("M -34 -26 L 34 -26 L 26 8 L -26 8 Z", orange, orange_line, 6) + stroke("M -26 -26 Q 0 -70 26 -26", orange_line, 7)
    basket += circle(-12, -30, 10, coral, coral_line, 4) + circle(10, -32, 10, leaf, leaf_line, 4)
    out.append(Part("basket", (-42, -66, 42, 16), basket))
    pistol = rect(-6, -16, 46, 20, 10, leaf, leaf_line, 5) + rect(-6, -4, 16, 26, 7, leaf, leaf_line, 5) + circle(42, -6, 6, sun, sun_line, 3)
    out.append(Part("pistol", (-12, -24, 52, 28), pistol))
    pizza = path("M -26 -6 L 26 -6 L 0 -64 Z", sun, orange_line, 6) + rect(-30, -12, 60, 14, 7, orange, orange_line, 5)
    pizza += circle(-4, -26, 6, coral) + circle(8, -40, 5, coral)
    out.append(Part("pizza", (-38, -72, 38, 8), pizza))
    cup = path("M -18 -52 L 18 -52 L 14 0 L -14 0 Z", WHITE, "#D0C7D8", 5) + rect(-20, -60, 40, 10, 5, coral, coral_line, 4) + limb(6, -60, 14, -82, pink, pink_line, 5)
    out.append(Part("cup", (-26, -90, 26, 6), cup))
    balloon = stroke("M 0 0 Q 10 -60 0 -120", "#B9A7C9", 3) + ellipse(0, -160, 34, 42, coral, coral_line, 7)
    balloon += ellipse(-12, -174, 8, 12, WHITE, opacity=0.5) + path("M -6 -116 L 6 -116 L 0 -124 Z", coral, coral_line, 3)
    out.append(Part("balloon", (-42, -210, 42, 6), balloon))
    scooter = limb(-60, 0, 50, 0, sky, sky_line, 12) + limb(50, 0, 62, -120, sky, sky_line, 10) + limb(46, -120, 80, -120, sky, sky_line, 10)
    scooter += circle(-56, 10, 14, coral, coral_line, 5) + circle(54, 10, 14, coral, coral_line, 5)
    out.append(Part("scooter", (-78, -136, 94, 30), scooter))
    skate = rect(-34, -8, 68, 14, 7, pink, pink_line, 5) + circle(-20, 12, 9, sun, sun_line, 4) + circle(20, 12, 9, sun, sun_line, 4)
    out.append(Part("skate", (-42, -14, 42, 26), skate))
    mallet = limb(0, 0, 0, -100, orange, orange_line, 10) + rect(-34, -130, 68, 40, 14, coral, coral_line, 6)
    out.append(Part("mallet", (-42, -138, 42, 10), mallet))
    tickets = rect(-30, -48, 60, 36, 8, sun, sun_line, 5) + rect(-24, -40, 48, 20, 5, "#FFF1B8") + star(0, -30, 8, pink, pink_line, 3)
    out.append(Part("tickets", (-36, -54, 36, -6), tickets))
    keys = circle(0, -14, 12, "none", sun_line, 5) + rect(-4, -46, 8, 26, 3, sun, sun_line, 3) + rect(-14, -50, 28, 10, 5, leaf, leaf_line, 3)
    out.append(Part("keys", (-20, -56, 20, 4), keys.replace('fill="none"', 'fill="#FFF1B8"')))
    return out


def chair(name):
    wood, line = "#FFB347", "#E08A2E"
    svg = rect(-80, -230, 160, 150, 30, "#FF7FA8", "#E0608A", 8) + rect(-96, -96, 192, 34, 16, wood, line, 7)
    svg += limb(-80, -62, -84, 0, wood, line, 16) + limb(80, -62, 84, 0, wood, line, 16)
    return Part(name, (-106, -240, 106, 14), svg)


def hammer_parts():
    """The strength tester: a base with a pad, a tall scale, a puck that climbs it and a bell on top."""
    sky, sky_line = "#5AA9E6", "#3F86BF"
    sun, sun_line = "#FFD84D", "#E8B64F"
    coral, coral_line = "#FF6B5B", "#D94C3D"
    out = [Part("machine_base", (-120, -70, 120, 8), rect(-112, -62, 224, 62, 20, sky, sky_line, 8) + rect(-60, -80, 120, 22, 11, coral, coral_line, 6))]
    scale = rect(-26, -560, 52, 560, 24, "#FFF1D6", "#E0C9A0", 7)
    for i, c in enumerate(("#6CCB5F", "#FFD84D", "#FFB347", "#FF6B5B")):
        scale += rect(-14, -130 - i * 120, 28, 90, 12, c)
    out.append(Part("machine_scale", (-34, -568, 34, 8), scale))
    out.append(Part("machine_puck", (-30, -22, 30, 22), ellipse(0, 0, 24, 16, sun, sun_line, 6)))
    bell = path("M -40 10 Q -40 -50 0 -54 Q 40 -50 40 10 Z", sun, sun_line, 7) + circle(0, 14, 10, coral, coral_line, 5)
    out.append(Part("machine_bell", (-48, -62, 48, 30), bell))
    out.append(Part("machine_pad", (-46, -16, 46, 16), ellipse(0, 0, 40, 11, coral, coral_line, 6)))
    return out


def bag_parts():
    """The punching bag: a stand with an arm, a chain and a round bag."""
    wood, line = "#FFB347", "#E08A2E"
    coral, coral_line = "#FF6B5B", "#D94C3D"
    stand = rect(-90, -26, 180, 30, 14, wood, line, 7) + limb(-60, -20, -60, -380, wood, line, 22) + limb(-60, -380, 40, -380, wood, line, 20)
    out = [Part("bag_stand", (-110, -400, 60, 12), stand)]
    chain = stroke("M 0 0 L 0 60", "#B9A7C9", 6)
    bag = chain + rect(-46, 56, 92, 170, 42, coral, coral_line, 8) + rect(-46, 100, 92, 18, 6, "#FFF1D6")
    out.append(Part("bag", (-54, -6, 54, 232), bag))
    return out


def stripes(colour):
    return [rect(-8, -136, 16, 30, 8, colour), rect(-34, -130, 14, 24, 7, colour), rect(20, -130, 14, 24, 7, colour)]


def snout_pig(colour):
    return [ellipse(0, -40, 26, 18, colour, shade(colour), 5), ellipse(-9, -40, 4, 6, shade(colour, 0.4)), ellipse(9, -40, 4, 6, shade(colour, 0.4))]


def whiskers(colour):
    return [stroke("M -48 -40 L -80 -46", colour, 3), stroke("M -48 -32 L -80 -30", colour, 3),
            stroke("M 48 -40 L 80 -46", colour, 3), stroke("M 48 -32 L 80 -30", colour, 3)]


def robot_marks(colour):
    return [rect(-6, -156, 12, 24, 6, colour), circle(0, -162, 10, "#FF6B5B", "#D94C3D", 4)]


def clown_marks(colour):
    return [circle(0, -48, 16, colour, shade(colour), 5)]


def spikes(colour):
    line = shade(colour)
    return [path("M -30 -128 L -18 -160 L -6 -132 Z", colour, line, 5), path("M -6 -136 L 6 -170 L 18 -136 Z", colour, line, 5),
            path("M 18 -132 L 30 -160 L 40 -124 Z", colour, line, 5)]
