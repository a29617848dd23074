"""The end of a shop trip: Hippo's and the boy's result papers with their tick, cross and pirate pictures, and the
panel and plates of the role dialogue where the child chooses the boy's role."""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from goods_draw import circle, dot, ellipse, line, rect, svg  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
PLUM = "#3B2A4A"


def face(cx, cy, body):
    """A round hippo face with ears, white eyes, a snout and pink cheeks, as on the menu."""
    return "".join([
        circle(cx - 52, cy - 52, 20, body, 6), circle(cx + 52, cy - 52, 20, body, 6),
        circle(cx, cy, 70, body, 8),
        ellipse(cx, cy + 28, 50, 30, "#FFD6E4" if body != "#5AA9E6" else "#A9D6F5", 6),
        dot(cx - 14, cy + 26, 6, PLUM), dot(cx + 14, cy + 26, 6, PLUM),
        circle(cx - 26, cy - 16, 14, "#FFFFFF", 4), circle(cx + 26, cy - 16, 14, "#FFFFFF", 4),
        dot(cx - 24, cy - 14, 7, PLUM), dot(cx + 28, cy - 14, 7, PLUM),
        dot(cx - 21, cy - 18, 2.5, "#FFFFFF"), dot(cx + 31, cy - 18, 2.5, "#FFFFFF"),
        dot(cx - 50, cy + 6, 9, "#FF9FBF"), dot(cx + 50, cy + 6, 9, "#FF9FBF"),
    ])


def paper(body, ribbon):
    """A sheet with its owner's face at the top and three rows of two places below."""
    w, h = 540, 700
    parts = [rect(12, 40, w - 24, h - 52, "#FFFFFF", 34, 9), rect(12, 40, w - 24, 120, ribbon, 34, 9),
             face(w / 2, 86, body)]
    for row in range(3):
        y = 250 + row * 150
        parts.append(line(f"M50 {y + 62} L{w - 50} {y + 62}", "#C9EEFF", 6))
    return svg("".join(parts), w, h, 100)


def tick():
    return svg(circle(50, 50, 42, "#6CCB5F", 7) + line("M28 52 L44 68 L74 34", "#FFFFFF", 12), 100, 100, 100)


def cross():
    return svg(circle(50, 50, 42, "#FF6B5B", 7) + line("M32 32 L68 68 M68 32 L32 68", "#FFFFFF", 12), 100, 100, 100)


def pirate_hat():
    """A friendly pirate hat with a white smiling skull-less star, in coral."""
    parts = [f'<path d="M10 90 C30 20 170 20 190 90 Z" fill="#FF6B5B" stroke="#D94C3D" stroke-width="8" stroke-linejoin="round"/>',
             rect(4, 80, 192, 26, "#FFD84D", 12, 6),
             f'<path d="M100 40 L108 58 L128 58 L112 70 L118 88 L100 77 L82 88 L88 70 L72 58 L92 58 Z" fill="#FFFFFF" stroke="#E0E0E0" stroke-width="3" stroke-linejoin="round"/>']
    return svg("".join(parts), 200, 112, 100)


def pirate_patch():
    parts = [line("M6 20 C60 4 120 4 174 24", "#4A4A5E", 6), ellipse(70, 30, 24, 20, "#4A4A5E", 5)]
    return svg("".join(parts), 180, 56, 100)


def role_panel():
    return svg(rect(14, 14, 1072, 572, "#FFF1D6", 60, 10) + rect(44, 44, 1012, 512, "#FFE4EC", 44, 6), 1100, 600, 100)


def role_plate(body):
    return svg(circle(170, 170, 156, body, 10) + circle(170, 170, 124, "#FFFFFF", 6), 340, 340, 100)


def write(name, text):
    path = os.path.join(ROOT, "art", "shops", "results", name + ".svg")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def main():
    write("PaperHippo", paper("#C59BF5", "#FFE4EC"))
    write("PaperWobbo", paper("#5AA9E6", "#C9EEFF"))
    write("Tick", tick())
    write("Cross", cross())
    write("PirateHat", pirate_hat())
    write("PiratePatch", pirate_patch())
    write("RolePanel", role_panel())
    write("RolePlatePirate", role_plate("#FF6B5B"))
    write("RolePlateHelper", role_plate("#6CCB5F"))


if __name__ == "__main__":
    main()
