#!/usr/bin/env python3
"""Draws the hint hand and writes its skeleton: the SVG page of its parts, the atlas and every clip.

The hand points up with its fingertip on the skeleton's origin, so a finger placed on a point touches it there.
It hovers a little above and to the right of the point, and a press squashes it onto the point while its shadow
creeps in under it. Run it again after changing a part or a clip; the same script always writes the same files:

    content/art/skeletons/Hands.svg      the atlas page
    content/skeletons/Hands_atlas.json   the regions on it
    content/skeletons/Hands.json         bones, slots, skin and clips
    content/art/fingers/FingerBackdrop.svg  the finger demos' backdrop, light on the left and dark on the right
"""

import json
import math
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
PAGE_PATH = "art/skeletons/Hands"
ATLAS_PATH = "skeletons/Hands_atlas"
SKELETON_PATH = "skeletons/Hands"

SKIN, SKIN_LINE, NAIL = "#FFD3B0", "#E39B6E", "#FFEEE2"
SLEEVE, SLEEVE_LINE = "#5AA9E6", "#3F86BF"
GLOW, GLOW_LINE = "#FFE26E", "#E0A030"
SUN, SUN_LINE = "#FFD84D", "#E8B64F"
ARROW, ARROW_LINE = "#FFB347", "#E08A2E"
SHADOW = "#3B2A4A38"
LINE = 8
HALO = 7

# Where the hand hovers over the point it is about to touch, and how a press squashes it.
HOVER = (6.0, 12.0)
PRESS_SCALE = (1.06, 0.88)
SHADOW_OFFSET = (12.0, -14.0)
SHADOW_PRESSED = (-8.0, 9.0)
SWIPE_DISTANCE = 220.0

DIRECTIONS = {"Up": (0.0, 1.0), "Down": (0.0, -1.0), "Left": (-1.0, 0.0), "Right": (1.0, 0.0)}
POINT_ROTATION = {"Up": 0.0, "Down": 180.0, "Left": 90.0, "Right": -90.0}


def fmt(value):
    text = ("%.2f" % value).rstrip("0").rstrip(".")
    return "0" if text == "-0" else text


def capsule(width, length, fill, line, extra=""):
    r = width / 2
    return ('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s" stroke="%s" stroke-width="%d"%s/>'
            % (fmt(-r), fmt(-length / 2), fmt(width), fmt(length), fmt(r), fill, line, LINE, extra))


# Each part: its SVG in its own space (y down, origin at the part's anchor), a silhouette for the halo and the
# shadow, and its box (min x, min y, max x, max y) in that space.
def index_part():
    body = capsule(38, 100, SKIN, SKIN_LINE)
    nail = '<rect x="-11" y="-43" width="22" height="20" rx="9" fill="%s" stroke="%s" stroke-width="3"/>' % (NAIL, SKIN_LINE)
    crease = '<path d="M -9 8 Q 0 13 9 8" fill="none" stroke="%s" stroke-width="3" stroke-linecap="round"/>' % SKIN_LINE
    return body + nail + crease, '<rect x="-19" y="-50" width="38" height="100" rx="19"/>', (-32, -63, 32, 63)


PALM_OUTLINE = '<rect x="-55" y="-46" width="110" height="92" rx="36"/>'
KNUCKLES = [(6, 24, -56), (29, 22, -52), (49, 20, -45)]


def palm_part():
    body = PALM_OUTLINE.replace("/>", ' fill="%s" stroke="%s" stroke-width="%d"/>' % (SKIN, SKIN_LINE, LINE))
    bumps = "".join(
        '<rect x="%s" y="%s" width="%s" height="40" rx="%s" fill="%s" stroke="%s" stroke-width="5"/>'
        % (fmt(x - w / 2), fmt(top), fmt(w), fmt(w / 2), SKIN, SKIN_LINE) for x, w, top in KNUCKLES)
    silhouette = PALM_OUTLINE + "".join(
        '<rect x="%s" y="%s" width="%s" height="40" rx="%s"/>' % (fmt(x - w / 2), fmt(top), fmt(w), fmt(w / 2))
        for x, w, top in KNUCKLES)
    return body + bumps, silhouette, (-68, -70, 68, 60)


THUMB_TILT = 35.0


def thumb_part():
    turn = ' transform="rotate(%s)"' % fmt(-THUMB_TILT)
    body = capsule(34, 64, SKIN, SKIN_LINE, turn)
    nail = ('<rect x="-9" y="-28" width="18" height="15" rx="7" fill="%s" stroke="%s" stroke-width="3"%s/>'
            % (NAIL, SKIN_LINE, turn))
    return body + nail, '<rect x="-17" y="-32" width="34" height="64" rx="17"%s/>' % turn, (-46, -50, 46, 50)


def sleeve_part():
    body = ('<rect x="-50" y="-22" width="100" height="44" rx="14" fill="%s" stroke="%s" stroke-width="7"/>'
            '<rect x="-40" y="-9" width="80" height="9" rx="4.5" fill="#FFFFFF" opacity="0.85"/>') % (SLEEVE, SLEEVE_LINE)
    return body, '<rect x="-50" y="-22" width="100" height="44" rx="14"/>', (-63, -35, 63, 35)


def ring_part():
    return ('<circle r="46" fill="none" stroke="%s" stroke-width="15"/><circle r="46" fill="none" stroke="%s" stroke-width="8"/>'
            % (GLOW_LINE, GLOW)), (-56, -56, 56, 56)


def dot_part():
    return '<circle r="22" fill="%s" stroke="%s" stroke-width="4"/>' % (SUN, SUN_LINE), (-26, -26, 26, 26)


def trail_part():
    return ('<rect x="0" y="-12" width="100" height="24" rx="12" fill="%s" stroke="%s" stroke-width="4"/>'
            % (GLOW, GLOW_LINE)), (-3, -15, 103, 15)


def arrow_part():
    # A clockwise arc over the fingertip, from the left round the top to the right, with its head at the end.
    radius, start, end = 80.0, 200.0, 335.0

    def at(angle, r=radius):
        a = math.radians(angle)
        return r * math.cos(a), r * math.sin(a)

    x0, y0 = at(start)
    x1, y1 = at(end)
    arc = "M %s %s A %s %s 0 0 1 %s %s" % (fmt(x0), fmt(y0), fmt(radius), fmt(radius), fmt(x1), fmt(y1))
    tip = at(end + 14)
    left = at(end - 4, radius - 20)
    right = at(end - 4, radius + 20)
    head = "M %s %s L %s %s L %s %s Z" % (fmt(tip[0]), fmt(tip[1]), fmt(left[0]), fmt(left[1]), fmt(right[0]), fmt(right[1]))
    svg = ('<path d="%s" fill="none" stroke="%s" stroke-width="17" stroke-linecap="round"/>'
           '<path d="%s" fill="none" stroke="%s" stroke-width="9" stroke-linecap="round"/>'
           '<path d="%s" fill="%s" stroke="%s" stroke-width="5" stroke-linejoin="round"/>') % (arc, ARROW_LINE, arc, ARROW, head, ARROW, ARROW_LINE)
    return svg, (-92, -100, 100, -6)


def chevron_part():
    return ('<path d="M -11 -15 L 14 0 L -11 15 Z" fill="%s" stroke="%s" stroke-width="5" stroke-linejoin="round"/>'
            % (ARROW, ARROW_LINE)), (-16, -20, 19, 20)


def halo(silhouette):
    return '<g fill="#FFFFFF" stroke="#FFFFFF" stroke-width="%d" stroke-linejoin="round">%s</g>' % (LINE + 2 * HALO, silhouette)


HAND_PARTS = {"index": index_part(), "palm": palm_part(), "thumb": thumb_part(), "sleeve": sleeve_part()}
FX_PARTS = {"ring": ring_part(), "dot": dot_part(), "trail": trail_part(), "arrow": arrow_part(), "chevron": chevron_part()}
# Little arrows beside finger and thumb that show a zoom's stretch: one on each side, pointing apart.
ZOOM_MARKS = {"zoom_a": (62.0, 34.0, 0.0), "zoom_b": (-84.0, -16.0, 180.0)}


def regions():
    pictures = []
    for name, (svg, silhouette, box) in HAND_PARTS.items():
        pictures.append((name, svg, box))
        pictures.append(("halo_" + name, halo(silhouette), box))
    for name, (svg, box) in FX_PARTS.items():
        pictures.append((name, svg, box))
    return pictures


def pack(pictures, width):
    """Rows from the top-left, tallest first; answers placements and the page height."""
    order = sorted(pictures, key=lambda p: (-(p[2][3] - p[2][1]), p[0]))
    x = y = row = 0
    placed = []
    for name, svg, box in order:
        w, h = box[2] - box[0], box[3] - box[1]
        if x + w > width:
            x, y, row = 0, y + row + 2, 0
        placed.append((name, svg, box, x, y))
        x += w + 2
        row = max(row, h)
    height = y + row
    page = 64
    while page < height:
        page *= 2
    return placed, page


# Bones in setup pose (y up). Every hand part hangs from "hand", whose origin is the fingertip; the shadow bones
# copy the part bones one by one, so a clip that moves a part moves its shadow too.
PART_BONES = {"index": (0.0, -78.0), "palm": (18.0, -120.0), "thumb": (-23.0, -129.0), "sleeve": (22.0, -172.0)}
# Where each part's own origin lies on its bone (y up).
PART_ANCHORS = {"index": (0.0, 38.0), "palm": (0.0, 0.0), "thumb": (-15.0, 21.3), "sleeve": (0.0, 0.0)}


def bones():
    result = [{"name": "root"}]
    for name in ("trail", "ring", "ring2", "dot", "arrow"):
        result.append({"name": name, "parent": "root"})
    for name, (x, y, angle) in ZOOM_MARKS.items():
        result.append({"name": name, "parent": "root", "x": x, "y": y, "rotation": angle})
    result.append({"name": "hand", "parent": "root", "x": HOVER[0], "y": HOVER[1]})
    result.append({"name": "shadow", "parent": "hand", "x": SHADOW_OFFSET[0], "y": SHADOW_OFFSET[1]})
    for name, (x, y) in PART_BONES.items():
        result.append({"name": "sh_" + name, "parent": "shadow", "x": x, "y": y})
    for name, (x, y) in PART_BONES.items():
        result.append({"name": name, "parent": "hand", "x": x, "y": y})
    return result


HAND_SLOTS = ["index", "palm", "thumb", "sleeve"]
SHADOW_SLOTS = ["sh_sleeve", "sh_palm", "sh_index", "sh_thumb"]
HALO_SLOTS = ["halo_index", "halo_palm", "halo_thumb", "halo_sleeve"]
FX_SLOTS = ["trail", "arrow", "ring", "ring2", "dot"]


def slot_color(slot):
    return SHADOW if slot.startswith("sh_") else "#FFFFFFFF"


def slots():
    result = [{"name": s, "bone": s, "attachment": "halo_" + s[3:], "color": SHADOW} for s in SHADOW_SLOTS]
    result += [{"name": s, "bone": s} for s in FX_SLOTS]
    result += [{"name": s, "bone": s[5:], "attachment": s} for s in HALO_SLOTS]
    result += [{"name": s, "bone": s, "attachment": s} for s in ["index", "palm", "thumb", "sleeve"]]
    result += [{"name": s, "bone": s} for s in ZOOM_MARKS]
    return result


def attachment(slot, name, box, anchor):
    cx, cy = (box[0] + box[2]) / 2, (box[1] + box[3]) / 2
    return {"slot": slot, "name": name, "x": round(anchor[0] + cx, 2), "y": round(anchor[1] - cy, 2)}


def skin():
    items = []
    for part, (_, _, box) in HAND_PARTS.items():
        anchor = PART_ANCHORS[part]
        items.append(attachment(part, part, box, anchor))
        items.append(attachment("halo_" + part, "halo_" + part, box, anchor))
        items.append(attachment("sh_" + part, "halo_" + part, box, anchor))
    for name, (_, box) in FX_PARTS.items():
        if name != "chevron":
            items.append(attachment(name, name, box, (0.0, 0.0)))
    items.append(attachment("ring2", "ring", FX_PARTS["ring"][1], (0.0, 0.0)))
    for slot in ZOOM_MARKS:
        items.append(attachment(slot, "chevron", FX_PARTS["chevron"][1], (0.0, 0.0)))
    return [{"name": "default", "attachments": items}]


# ---- clips -------------------------------------------------------------------------------------------------

SMOOTH = [0.42, 0.0, 0.58, 1.0]
EASE_IN = [0.55, 0.0, 0.9, 0.6]


class Clip:
    def __init__(self, name, duration):
        self.name = name
        self.duration = duration
        self.bones = {}
        self.slots = {}

    def key(self, bone, kind, time, curve=SMOOTH, **values):
        keys = self.bones.setdefault(bone, {}).setdefault(kind, [])
        key = {"time": round(time, 3)}
        key.update({k: round(v, 2) for k, v in values.items()})
        if curve is not None:
            key["curve"] = curve
        keys.append(key)
        if bone in PART_BONES and kind == "rotate":
            self.bones.setdefault("sh_" + bone, {}).setdefault(kind, []).append(dict(key))

    def hand_at(self, time, x, y, curve=SMOOTH):
        """Puts the fingertip of the hovering hand at (x, y) from the touched point."""
        self.key("hand", "translate", time, curve, x=x - HOVER[0], y=y - HOVER[1])

    def hover(self, time, x=HOVER[0], y=HOVER[1], curve=SMOOTH, scale=1.0):
        self.hand_at(time, x, y, curve)
        self.key("hand", "scale", time, curve, x=scale, y=scale)
        self.key("shadow", "translate", time, curve, x=0, y=0)

    def press(self, time, x=0.0, y=0.0, curve=SMOOTH):
        self.hand_at(time, x, y, curve)
        self.key("hand", "scale", time, curve, x=PRESS_SCALE[0], y=PRESS_SCALE[1])
        self.key("shadow", "translate", time, curve, x=SHADOW_PRESSED[0], y=SHADOW_PRESSED[1])

    def show(self, slot, name, time=0.0):
        self.slots.setdefault(slot, {}).setdefault("attachment", []).append({"time": time, "name": name})

    def color(self, slot, time, alpha):
        base = slot_color(slot)
        rgb, base_alpha = base[:7], int(base[7:9], 16) / 255 if len(base) > 7 else 1.0
        value = rgb + "%02X" % round(255 * alpha * base_alpha)
        self.slots.setdefault(slot, {}).setdefault("color", []).append({"time": round(time, 3), "color": value})

    def fade(self, time, alpha):
        """The whole hand, its halo and its shadow at once."""
        for slot in SHADOW_SLOTS + HALO_SLOTS + HAND_SLOTS:
            self.color(slot, time, alpha)

    def ripple(self, time, slot="ring", length=0.5, grow=(0.4, 1.3)):
        bone = slot
        self.show(slot, "ring")
        if time > 0:
            self.color(slot, 0.0, 0.0)
            self.color(slot, time - 0.001, 0.0)
        self.color(slot, time, 1.0)
        self.color(slot, time + length, 0.0)
        self.key(bone, "scale", 0.0, None, x=grow[0], y=grow[0])
        if time > 0:
            self.key(bone, "scale", time, None, x=grow[0], y=grow[0])
        self.key(bone, "scale", time + length, [0.2, 0.6, 0.4, 1.0], x=grow[1], y=grow[1])

    def dot(self, on, off=None, hold=0.75):
        self.show("dot", "dot")
        self.color("dot", 0.0, 0.0)
        if on > 0.05:
            self.color("dot", on - 0.05, 0.0)
        self.color("dot", on, hold)
        if off is not None:
            self.color("dot", off, hold)
            self.color("dot", off + 0.12, 0.0)

    def json(self):
        for timelines in list(self.bones.values()) + list(self.slots.values()):
            for kind, keys in timelines.items():
                keys.sort(key=lambda k: k["time"])
                times = [k["time"] for k in keys]
                assert all(a < b for a, b in zip(times, times[1:])), (self.name, kind, times)
                assert times[-1] <= self.duration, (self.name, kind, times)
        result = {"name": self.name, "duration": self.duration}
        if self.bones:
            result["bones"] = [dict({"bone": b}, **kinds) for b, kinds in self.bones.items()]
        if self.slots:
            result["slots"] = [dict({"slot": s}, **kinds) for s, kinds in self.slots.items()]
        return result


def tap(name, scaling):
    c = Clip(name, 1.0)
    big = 1.15 if scaling else 1.0
    c.hover(0.0)
    c.hover(0.18, scale=big)
    c.press(0.32, curve=EASE_IN)
    c.press(0.46)
    c.hover(0.66, scale=big)
    c.hover(0.9)
    c.ripple(0.32)
    c.dot(0.32, 0.46)
    return c


def tap_down():
    c = Clip("Tap_Down", 0.35)
    c.hover(0.0)
    c.press(0.3, curve=EASE_IN)
    c.press(0.35)
    c.dot(0.3)
    return c


def tap_down_idle():
    c = Clip("Tap_Down_Idle", 1.0)
    c.press(0.0)
    c.press(1.0)
    c.ripple(0.0, length=0.75, grow=(0.5, 1.2))
    c.show("dot", "dot")
    c.color("dot", 0.0, 0.75)
    c.key("dot", "scale", 0.0, x=1, y=1)
    c.key("dot", "scale", 0.5, x=1.15, y=1.15)
    c.key("dot", "scale", 1.0, x=1, y=1)
    return c


def tap_up():
    c = Clip("Tap_Up", 0.3)
    c.press(0.0)
    c.hover(0.3)
    c.show("dot", "dot")
    c.color("dot", 0.0, 0.75)
    c.color("dot", 0.15, 0.0)
    return c


def idle():
    c = Clip("Idle", 1.2)
    c.hover(0.0)
    c.hover(0.6, y=HOVER[1] + 8)
    c.hover(1.2)
    return c


def double_tap():
    c = Clip("Double_Tap", 1.2)
    c.hover(0.0)
    c.press(0.2, curve=EASE_IN)
    c.hover(0.36)
    c.press(0.52, curve=EASE_IN)
    c.hover(0.72)
    c.hover(1.2)
    c.ripple(0.2, length=0.45)
    c.ripple(0.52, "ring2", length=0.45)
    c.show("dot", "dot")
    for t, a in ((0.0, 0), (0.19, 0), (0.2, 0.75), (0.3, 0.75), (0.36, 0), (0.51, 0), (0.52, 0.75), (0.62, 0.75), (0.72, 0)):
        c.color("dot", t, a)
    return c


def point(direction):
    c = Clip("Point_" + direction, 1.0)
    ux, uy = DIRECTIONS[direction]
    c.key("hand", "rotate", 0.0, None, angle=POINT_ROTATION[direction])
    for t, d in ((0.0, 46), (0.5, 16), (1.0, 46)):
        c.hand_at(t, -ux * d, -uy * d)
    return c


def trail(c, angle, start, end, length, fade_end):
    c.show("trail", "trail")
    c.key("trail", "rotate", 0.0, None, angle=angle)
    c.key("trail", "scale", 0.0, None, x=0.01, y=1)
    c.key("trail", "scale", start, x=0.01, y=1)
    c.key("trail", "scale", end, x=length / 100.0, y=1)
    c.color("trail", 0.0, 0.0)
    c.color("trail", start, 0.9)
    c.color("trail", end, 0.9)
    c.color("trail", fade_end, 0.0)


def fade_in_out(c, out_from, out_to, end):
    c.fade(0.0, 0.0)
    c.fade(0.1, 1.0)
    c.fade(out_from, 1.0)
    c.fade(out_to, 0.0)
    c.fade(end, 0.0)


def swipe(direction):
    c = Clip("Swipe_" + direction, 1.2)
    ux, uy = DIRECTIONS[direction]
    d = SWIPE_DISTANCE
    c.hover(0.0)
    c.press(0.2, curve=EASE_IN)
    c.press(0.26)
    c.press(0.8, ux * d, uy * d)
    c.hover(0.92, ux * d + HOVER[0], uy * d + HOVER[1])
    c.hover(1.2, ux * d + HOVER[0], uy * d + HOVER[1])
    c.ripple(0.2, length=0.45, grow=(0.4, 1.1))
    trail(c, math.degrees(math.atan2(uy, ux)), 0.26, 0.8, d, 1.0)
    fade_in_out(c, 0.92, 1.1, 1.2)
    return c


def swipe_stationary(direction):
    c = Clip("Swipe_" + direction + "_Stationary", 1.2)
    ux, uy = DIRECTIONS[direction]
    tilt = -10.0 * ux
    c.key("hand", "rotate", 0.0, None, angle=0)
    c.hover(0.0)
    c.press(0.15, curve=EASE_IN)
    c.key("hand", "rotate", 0.15, angle=0)
    c.key("hand", "rotate", 0.35, angle=tilt)
    c.press(1.0)
    c.key("hand", "rotate", 1.0, angle=tilt)
    c.hover(1.1)
    c.hover(1.2)
    c.ripple(0.15, length=0.45, grow=(0.4, 1.1))
    trail(c, math.degrees(math.atan2(-uy, -ux)), 0.15, 1.0, 160, 1.15)
    fade_in_out(c, 1.02, 1.15, 1.2)
    return c


def twist(name, clockwise):
    c = Clip(name, 1.4)
    sign = -1.0 if clockwise else 1.0
    c.key("hand", "rotate", 0.0, None, angle=0)
    c.hover(0.0)
    c.press(0.2, curve=EASE_IN)
    c.key("hand", "rotate", 0.24, angle=0)
    c.key("hand", "rotate", 0.9, angle=45 * sign)
    c.press(0.9)
    c.hover(1.02)
    c.key("hand", "rotate", 1.2, "stepped", angle=45 * sign)
    c.key("hand", "rotate", 1.21, None, angle=0)
    c.ripple(0.2, length=0.45, grow=(0.4, 1.0))
    c.show("arrow", "arrow")
    c.key("arrow", "scale", 0.0, None, x=1 if clockwise else -1, y=1)
    c.key("arrow", "rotate", 0.0, angle=0)
    c.key("arrow", "rotate", 0.24, angle=0)
    c.key("arrow", "rotate", 0.9, angle=25 * sign)
    c.color("arrow", 0.0, 0.0)
    c.color("arrow", 0.12, 1.0)
    c.color("arrow", 1.02, 1.0)
    c.color("arrow", 1.15, 0.0)
    fade_in_out(c, 1.02, 1.15, 1.4)
    return c


PINCHED = (16.0, -24.0)
SPREAD = (-10.0, 30.0)


def zoom(name, start, end):
    c = Clip(name, 1.4)
    c.hover(0.0)
    c.press(0.2, curve=EASE_IN)
    c.press(0.95)
    c.hover(1.05)
    c.hover(1.4)
    for t, pose, curve in ((0.0, start, None), (0.3, start, SMOOTH), (0.95, end, SMOOTH), (1.2, end, "stepped"), (1.21, start, None)):
        c.key("index", "rotate", t, curve, angle=pose[0])
        c.key("thumb", "rotate", t, curve, angle=pose[1])
    c.ripple(0.2, length=0.45, grow=(0.4, 1.0))
    spreading = start == PINCHED
    for slot in ZOOM_MARKS:
        c.show(slot, "chevron")
        if not spreading:
            c.key(slot, "rotate", 0.0, None, angle=180)
        for t, a in ((0.0, 0.0), (0.3, 1.0), (0.95, 1.0), (1.05, 0.0)):
            c.color(slot, t, a)
        near, far = (0.0, 26.0) if spreading else (26.0, 0.0)
        for t, d in ((0.0, near), (0.3, near), (0.95, far)):
            c.key(slot, "translate", t, x=d if slot == "zoom_a" else -d, y=0)
    fade_in_out(c, 1.05, 1.18, 1.4)
    return c


def shake():
    c = Clip("Shake", 1.0)
    c.hover(0.0)
    c.press(0.12, curve=EASE_IN)
    for i, t in enumerate((0.22, 0.34, 0.46, 0.58, 0.7)):
        side = -1 if i % 2 == 0 else 1
        c.press(t, 28 * side, 0)
        c.key("hand", "rotate", t, angle=6 * side)
    c.press(0.8)
    c.key("hand", "rotate", 0.0, None, angle=0)
    c.key("hand", "rotate", 0.8, angle=0)
    c.hover(0.9)
    c.hover(1.0)
    c.dot(0.12, 0.78)
    return c


def clean():
    c = Clip("Clean", 1.6)
    c.hover(0.0)
    c.press(0.15, 45, 0, curve=EASE_IN)
    for i in range(1, 9):
        a = math.radians(45 * i)
        c.press(0.15 + 0.15 * i, 45 * math.cos(a), 45 * math.sin(a))
    c.hover(1.45, 45 + HOVER[0], HOVER[1])
    c.hover(1.6, 45 + HOVER[0], HOVER[1])
    fade_in_out(c, 1.45, 1.58, 1.6)
    return c


def wipe():
    c = Clip("Wipe", 1.2)
    c.hover(0.0, -70 + HOVER[0], 20 + HOVER[1])
    c.press(0.1, -70, 20, curve=EASE_IN)
    c.press(0.35, 70, 0)
    c.press(0.6, -70, -22)
    c.press(0.85, 70, -44)
    c.hover(0.95, 70 + HOVER[0], -44 + HOVER[1])
    c.hover(1.2, 70 + HOVER[0], -44 + HOVER[1])
    fade_in_out(c, 0.95, 1.1, 1.2)
    return c


def start_hand():
    """The clips of a scene hand that rises, presses once and sinks whenever it is switched on."""
    low = (HOVER[0], HOVER[1] - 60)
    up = Clip("up", 0.35)
    up.hover(0.0, *low)
    up.hover(0.35)
    up.fade(0.0, 0.0)
    up.fade(0.3, 1.0)
    crush = Clip("crush", 0.45)
    crush.hover(0.0)
    crush.press(0.15, curve=EASE_IN)
    crush.press(0.25)
    crush.hover(0.45)
    crush.ripple(0.15, length=0.3, grow=(0.4, 1.1))
    down = Clip("down", 0.35)
    down.hover(0.0)
    down.hover(0.35, *low)
    down.fade(0.0, 1.0)
    down.fade(0.35, 0.0)
    rest = Clip("0", 0.5)
    rest.hover(0.0)
    return [up, crush, down, rest]


def clips():
    result = [tap("Tap", False), tap("Tap_Scaling", True), tap_down(), tap_down_idle(), tap_up(), idle(), double_tap()]
    result += [point(d) for d in DIRECTIONS]
    result += [swipe(d) for d in DIRECTIONS]
    result += [swipe_stationary(d) for d in DIRECTIONS]
    result += [twist("Twist_ClockWise", True), twist("Twist_AntiClockWise", False), twist("Twist_CounterClockWise", False)]
    result += [zoom("Zoom_In", PINCHED, SPREAD), zoom("Zoom_Out", SPREAD, PINCHED)]
    result += [shake(), clean(), wipe()]
    result += start_hand()
    return result


def write(path, text):
    file = os.path.join(ROOT, path)
    os.makedirs(os.path.dirname(file), exist_ok=True)
    with open(file, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def listing(document):
    """One line per bone, slot, attachment and clip, so a retuned clip shows as a small change."""
    lines = ["{"]
    members = list(document.items())
    for i, (key, value) in enumerate(members):
        end = "," if i < len(members) - 1 else ""
        if key == "skins":
            items = ",\n".join("    " + json.dumps(a) for a in value[0]["attachments"])
            lines.append(' "skins": [ { "name": "default", "attachments": [\n%s\n ] } ]%s' % (items, end))
        elif isinstance(value, list):
            items = ",\n".join("  " + json.dumps(v) for v in value)
            lines.append(' "%s": [\n%s\n ]%s' % (key, items, end))
        else:
            lines.append(' "%s": %s%s' % (key, json.dumps(value), end))
    lines.append("}")
    return "\n".join(lines) + "\n"


def backdrop():
    """
    A calm day-and-night backdrop, so the hand can be judged over light and dark ground at once. It reaches 11.2
    units to each side and 6.9 up and down, so every window shape from 4:3 to 19.5:9 is covered.
    """
    w, h = 1120, 690
    # The outline runs only along the wave: the path reaches past the picture on its other sides.
    wave = "M 553 -10 Q 512 170 570 345 Q 628 520 567 700 L 1130 700 L 1130 -10 Z"
    parts = ['<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d" data-ppu="50">' % (w, h, w, h),
             '  <rect width="%d" height="%d" fill="#FFF1D6"/>' % (w, h)]
    for x, y, r in ((130, 185, 38), (340, 495, 52), (90, 425, 26), (440, 255, 30), (260, 325, 18), (170, 50, 30), (430, 640, 36)):
        parts.append('  <circle cx="%d" cy="%d" r="%d" fill="#FFE2B8"/>' % (x, y, r))
    parts.append('  <path d="%s" fill="#2E3A6E" stroke="#222C57" stroke-width="8" stroke-linejoin="round"/>' % wave)
    stars = ((710, 175, 5), (830, 275, 4), (970, 165, 6), (1050, 355, 4), (770, 425, 5), (910, 515, 6), (650, 545, 4),
             (1010, 475, 5), (730, 40, 4), (1070, 620, 5), (860, 650, 4), (1080, 70, 4))
    for x, y, r in stars:
        parts.append('  <circle cx="%d" cy="%d" r="%d" fill="#FFD84D" opacity="0.7"/>' % (x, y, r))
    parts.append('  <circle cx="960" cy="245" r="34" fill="#FFF3B0" opacity="0.9"/>')
    parts.append('  <circle cx="975" cy="235" r="30" fill="#2E3A6E"/>')
    parts.append("</svg>")
    write("art/fingers/FingerBackdrop.svg", "\n".join(parts) + "\n")


def main():
    backdrop()
    placed, height = pack(regions(), 512)
    width = 512
    svg = ['<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">' % (width, height, width, height)]
    atlas_regions = []
    for name, picture, box, x, y in placed:
        w, h = box[2] - box[0], box[3] - box[1]
        svg.append('  <g id="%s" transform="translate(%s %s)">%s</g>' % (name, fmt(x - box[0]), fmt(y - box[1]), picture))
        atlas_regions.append({"name": name, "x": x, "y": y, "width": w, "height": h})
    svg.append("</svg>")
    write(PAGE_PATH + ".svg", "\n".join(svg) + "\n")
    atlas = {"pages": [{"texture": PAGE_PATH, "width": width, "height": height,
                        "regions": sorted(atlas_regions, key=lambda r: r["name"])}]}
    write(ATLAS_PATH + ".json", json.dumps(atlas, indent=1) + "\n")
    skeleton = {"atlases": [ATLAS_PATH], "mix": {"default": 0.1}, "bones": bones(), "slots": slots(), "skins": skin(),
                "animations": [c.json() for c in clips()]}
    write(SKELETON_PATH + ".json", listing(skeleton))


if __name__ == "__main__":
    main()
