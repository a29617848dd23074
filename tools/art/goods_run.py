"""The shop run's pictures: the trolley and its contents view, the run's buttons, the progress scale, the full
sign, the shoppers' trolleys and the screens that dim or white out the shop."""
from goods_draw import *


def _basket(x, y, w, h, body):
    """A wire basket: a rounded box with its grid, wider at the top."""
    d = f"M{x} {y} L{x + w} {y} L{x + w - 24} {y + h} L{x + 24} {y + h} Z"
    parts = [path(d, body, 9)]
    for i in range(1, 5):
        gx = x + w * i / 5
        parts.append(line(f"M{gx} {y + 6} L{gx - (gx - x - w / 2) * 0.12} {y + h - 6}", "#FFFFFF", 5))
    parts.append(line(f"M{x + 10} {y + h / 2} L{x + w - 10} {y + h / 2}", "#FFFFFF", 5))
    return "".join(parts)


def _wheel(cx, cy, r=22):
    return circle(cx, cy, r, DARK, 7) + dot(cx, cy, r * 0.35, SILVER)


def trolley():
    """The family's trolley, 3.2 x 2.4 units: a blue basket, a red handle on the left, four round wheels."""
    w, h = 320, 240
    parts = [f'<ellipse cx="165" cy="226" rx="120" ry="10" fill="#B08A5A" opacity="0.22"/>',
             line("M44 40 L70 160 L262 160", STEEL, 12), line("M30 36 L58 36", RED, 18),
             _basket(66, 24, 226, 120, BLUE), _wheel(96, 196), _wheel(244, 196),
             line("M96 172 L96 160 M244 172 L244 160", STEEL, 10)]
    return svg("\n".join(parts), w, h, 100)


def trolley_view():
    """The contents view's card, 14 x 9 units before it is squashed to its open shape."""
    w, h = 1400, 900
    parts = [rect(20, 20, w - 40, h - 40, "#FFFFFF", 90, 14), rect(60, 60, w - 120, h - 120, "#EAF7FF", 70, 0)]
    for i in range(3):
        for j in range(2):
            parts.append(circle(330 + i * 370, 300 + j * 300, 120, "#FFFFFF", 7))
    return svg("\n".join(parts), w, h, 100)


def trolley_card():
    """The backing card under a good in the view, white so it takes the right or wrong colour."""
    return svg(rect(10, 10, 160, 160, "#FFFFFF", 40, 0), 180, 180, 100)


def full_sign():
    """The trolley-full sign: a round red badge with a white trolley and no room left in it."""
    parts = [circle(90, 90, 80, RED, 10), line("M48 62 L60 64 L72 112 L128 112", "#FFFFFF", 10),
             path("M64 70 L138 70 L130 100 L70 100 Z", "#FFFFFF", 0), dot(80, 128, 9, "#FFFFFF"), dot(122, 128, 9, "#FFFFFF"),
             line("M86 78 L86 94 M104 78 L104 94 M122 78 L122 94", RED, 6)]
    return svg("\n".join(parts), 180, 180, 100)


def scale_track():
    """The way to the checkout, 13 units long from its left end: a road of dots ending at a yellow till."""
    w, h = 1400, 160
    parts = [rect(10, 50, 1280, 60, "#FFFFFF", 30, 9)]
    for i in range(12):
        parts.append(dot(80 + i * 100, 80, 10, "#C9BEDA"))
    parts.append(rect(1250, 20, 140, 120, YELLOW, 24, 9))
    parts.append(rect(1280, 44, 80, 34, "#9FE0FF", 8, 6))
    parts.append(line("M1285 108 L1355 108", "#E8B64F", 10))
    return svg("\n".join(parts), w, h, 100, pivot="0 0.5")


def scale_marker():
    """The family's place on the way: a little trolley in a white bubble, facing the till when mirrored."""
    parts = [circle(90, 90, 80, "#FFFFFF", 10), line("M132 56 L120 60 L108 116 L50 116", STEEL, 10),
             path("M116 66 L40 66 L48 100 L112 100 Z", BLUE, 7), _wheel(60, 132, 12), _wheel(104, 132, 12)]
    return svg("\n".join(parts), 180, 180, 100)


def round_button(fill, mark):
    return svg(circle(90, 90, 80, fill, 10) + mark, 180, 180, 100)


def speed_up():
    """Faster: two white arrows forward on green."""
    return round_button(GREEN, path("M52 56 L92 90 L52 124 Z", "#FFFFFF", 6) + path("M96 56 L136 90 L96 124 Z", "#FFFFFF", 6))


def speed_down():
    """Slower: one small arrow on blue."""
    return round_button(BLUE, path("M74 64 L106 90 L74 116 Z", "#FFFFFF", 6))


def checkout_button():
    """To the checkout: a till on yellow, with a tick that all is in."""
    mark = (rect(46, 70, 88, 58, "#FFFFFF", 10, 6) + rect(60, 44, 60, 30, "#9FE0FF", 6, 5)
            + line("M66 100 L84 116 L116 84", GREEN, 10))
    return round_button(YELLOW, mark)


def rides_button():
    """On to the park: a carousel on pink."""
    mark = (path("M40 76 L90 40 L140 76 Z", "#FFFFFF", 6) + line("M58 80 L58 124 M90 80 L90 124 M122 80 L122 124", "#FFFFFF", 8)
            + rect(44, 120, 92, 16, "#FFFFFF", 8, 5) + dot(58, 104, 9, YELLOW) + dot(122, 98, 9, YELLOW))
    return round_button(PINK, mark)


def shopper_trolley(walking):
    """Another shopper's red trolley, 1.9 x 1.5 units; on the move it leans and trails speed lines."""
    w, h = 190, 150
    body = "".join([line("M20 26 L40 100 L160 100", STEEL, 9), line("M12 24 L32 24", DARK, 12),
                    _basket(38, 18, 136, 72, RED), _wheel(62, 126, 16), _wheel(150, 126, 16)])
    if walking:
        body = group(body, 0, 0, 1.0, rot=-5) + line("M176 40 L188 40 M172 62 L188 62", "#C9BEDA", 6)
    return svg(body, w, h, 100)


def screen(colour):
    """A plain sheet that covers every window shape: 40 x 24 units at 10 pixels a unit."""
    return svg(f'<rect x="0" y="0" width="400" height="240" fill="{colour}"/>', 400, 240, 10)
