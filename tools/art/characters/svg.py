"""Small SVG drawing helpers in the game's look: flat fills, outlines a shade darker, round joins and caps."""


def fmt(v):
    """A number written the same way on every machine: at most two decimals, no trailing zeros."""
    text = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if text in ("-0", "") else text


def ellipse(cx, cy, rx, ry, fill, line=None, width=7, opacity=None):
    stroke = f' stroke="{line}" stroke-width="{fmt(width)}"' if line else ""
    alpha = f' opacity="{fmt(opacity)}"' if opacity is not None else ""
    return f'<ellipse cx="{fmt(cx)}" cy="{fmt(cy)}" rx="{fmt(rx)}" ry="{fmt(ry)}" fill="{fill}"{stroke}{alpha}/>'


def circle(cx, cy, r, fill, line=None, width=6, opacity=None):
    return ellipse(cx, cy, r, r, fill, line, width, opacity)


def path(d, fill, line=None, width=7, opacity=None):
    stroke = f' stroke="{line}" stroke-width="{fmt(width)}" stroke-linejoin="round" stroke-linecap="round"' if line else ""
    alpha = f' opacity="{fmt(opacity)}"' if opacity is not None else ""
    return f'<path d="{d}" fill="{fill}"{stroke}{alpha}/>'


def stroke(d, colour, width, opacity=None):
    alpha = f' opacity="{fmt(opacity)}"' if opacity is not None else ""
    return (f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{fmt(width)}" '
            f'stroke-linecap="round" stroke-linejoin="round"{alpha}/>')


def limb(x1, y1, x2, y2, fill, line, thickness):
    """A thick rounded limb: its outline drawn as a wider stroke under the fill."""
    d = f"M {fmt(x1)} {fmt(y1)} L {fmt(x2)} {fmt(y2)}"
    return stroke(d, line, thickness + 9) + stroke(d, fill, thickness)


def rect(x, y, w, h, r, fill, line=None, width=5):
    stroke_attr = f' stroke="{line}" stroke-width="{fmt(width)}" stroke-linejoin="round"' if line else ""
    return (f'<rect x="{fmt(x)}" y="{fmt(y)}" width="{fmt(w)}" height="{fmt(h)}" rx="{fmt(r)}" '
            f'fill="{fill}"{stroke_attr}/>')


def star(cx, cy, r, fill, line, width=4):
    import math
    pts = []
    for i in range(10):
        radius = r if i % 2 == 0 else r * 0.48
        a = -math.pi / 2 + i * math.pi / 5
        pts.append(f"{fmt(cx + radius * math.cos(a))} {fmt(cy + radius * math.sin(a))}")
    return path("M " + " L ".join(pts) + " Z", fill, line, width)


def group(content, dx=0, dy=0):
    return f'<g transform="translate({fmt(dx)} {fmt(dy)})">{content}</g>'
