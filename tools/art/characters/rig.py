"""A rig being built: its bones and slots, the pictures of its atlas page, its skins and its animations."""
import math

from motions import KIT
from svg import fmt

# One bone layout for every walking, talking character (the family, their relatives, the cashier, the animals,
# the fun characters): name, parent, x, y, rotation. Skeleton units are atlas pixels, y up, origin on the ground.
FIGURE_BONES = [
    ("root", None, 0, 0, 0),
    ("body", "root", 0, 66, 0),
    ("leg_l", "body", -30, -4, 0), ("foot_l", "leg_l", 0, -52, 0),
    ("leg_r", "body", 30, -4, 0), ("foot_r", "leg_r", 0, -52, 0),
    ("torso", "body", 0, 0, 0),
    ("head", "torso", 0, 108, 0),
    ("ear_l", "head", -56, 118, 0), ("ear_r", "head", 56, 118, 0),
    ("hat", "head", 0, 132, 0),
    ("arm_l", "torso", -60, 92, -16), ("forearm_l", "arm_l", 0, -46, 0), ("hand_l", "forearm_l", 0, -40, 16),
    ("arm_r", "torso", 60, 92, 16), ("forearm_r", "arm_r", 0, -46, 0), ("hand_r", "forearm_r", 0, -40, -16),
    ("tail", "body", 44, 18, 0),
]

# Slots back to front: name, bone, setup attachment, offset of the picture on the bone.
FIGURE_SLOTS = [
    ("shadow", "root", "shadow", (0, 0)), ("chair", "root", None, (0, 0)), ("vehicle", "root", None, (0, 24)),
    ("hair_back", "head", "hair_back", (0, 0)), ("tail", "tail", "tail", (0, 0)),
    ("ear_l", "ear_l", "ear_l", (0, 0)), ("ear_r", "ear_r", "ear_r", (0, 0)),
    ("arm_l", "arm_l", "arm_l", (0, 0)), ("forearm_l", "forearm_l", "forearm_l", (0, 0)),
    ("hand_l", "hand_l", "hand_l", (0, 0)), ("mittens_left", "hand_l", "mittens_left", (0, 0)), ("prop_l", "hand_l", None, (0, 0)),
    ("leg_l", "leg_l", "leg_l", (0, 0)), ("leg_r", "leg_r", "leg_r", (0, 0)),
    ("foot_l", "foot_l", "foot_l", (0, 0)), ("shus_left", "foot_l", "shus_left", (0, 0)),
    ("foot_r", "foot_r", "foot_r", (0, 0)), ("shus", "foot_r", "shus", (0, 0)),
    ("torso", "torso", "torso", (0, 0)), ("suit", "torso", "suit", (0, 0)),
    ("head", "head", "head", (0, 0)), ("scarf", "torso", "scarf", (0, 98)), ("mask", "head", "mask", (0, 90)), ("eyes", "head", "eyes_open", (0, 90)),
    ("mouth", "head", "mouth_smile", (0, 18)), ("moustache", "head", "moustache", (0, 0)),
    ("glasses", "head", "glasses", (0, 0)), ("hair", "head", "hair", (0, 0)), ("hat", "hat", "hat", (0, 0)),
    ("arm_r", "arm_r", "arm_r", (0, 0)), ("forearm_r", "forearm_r", "forearm_r", (0, 0)),
    ("hand_r", "hand_r", "hand_r", (0, 0)), ("mittens", "hand_r", "mittens", (0, 0)), ("prop", "hand_r", None, (0, 0)),
]

FPS = 15
PAGE_WIDTH = 2048
PAD = 4


class Rig:
    def __init__(self, name, bones, slots):
        self.name = name
        self.bones = bones
        self.slots = slots
        self.offsets = {s[0]: s[3] for s in slots}
        self.parts = {}
        self.skins = {}
        self.animations = []
        self.loops = []
        self.events = []

    def region(self, part):
        """Adds a picture to the page once; later parts of the same name must be the same picture."""
        if part.name in self.parts and self.parts[part.name].svg != part.svg:
            raise ValueError(f"{self.name}: two different pictures named {part.name}")
        self.parts[part.name] = part
        return part

    def attach(self, skin, slot, attachment, part, offset=None):
        self.region(part)
        ox, oy = offset if offset is not None else self.offsets[slot]
        cx, cy = part.centre
        self.skins.setdefault(skin, []).append((slot, attachment, part.name, ox + cx, oy + cy))

    def copy_skin(self, target, *sources):
        for source in sources:
            self.skins.setdefault(target, []).extend(self.skins[source])

    def animate(self, table):
        for name, (seconds, loop, layers) in table.items():
            self.animations.append((name, seconds, [KIT[motion](seconds, **tuning) for motion, tuning in layers]))
            if loop:
                self.loops.append(name)
            for layer in self.animations[-1][2]:
                for _, event in layer.events:
                    if event not in self.events:
                        self.events.append(event)

    # --- output ------------------------------------------------------------------------------------------

    def pack(self):
        """Shelf-packs the pictures onto one page, tallest first, in a fixed order."""
        order = sorted(self.parts.values(), key=lambda p: (-p.height, p.name))
        x = y = row = 0
        places = {}
        for part in order:
            w, h = part.width + 2 * PAD, part.height + 2 * PAD
            if x + w > PAGE_WIDTH:
                x, y, row = 0, y + row, 0
            places[part.name] = (x + PAD, y + PAD)
            x += w
            row = max(row, h)
        height = y + row
        return places, PAGE_WIDTH, int(math.ceil(height / 64.0) * 64)

    def page_svg(self, places, width, height):
        out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">']
        for name in sorted(places):
            part = self.parts[name]
            x, y = places[name]
            out.append(f'<g transform="translate({fmt(x - part.box[0])} {fmt(y - part.box[1])})">{part.svg}</g>')
        out.append("</svg>")
        return "\n".join(out) + "\n"

    def atlas(self, places, width, height):
        regions = [{"name": n, "x": places[n][0], "y": places[n][1], "width": self.parts[n].width,
                    "height": self.parts[n].height} for n in sorted(places)]
        return {"pages": [{"texture": f"art/skeletons/{self.name}", "width": width, "height": height, "regions": regions}]}

    def skeleton(self):
        bones = []
        for name, parent, x, y, rot in self.bones:
            bone = {"name": name}
            if parent:
                bone["parent"] = parent
            for key, value in (("x", x), ("y", y), ("rotation", rot)):
                if value:
                    bone[key] = value
            bones.append(bone)
        slots = []
        for name, bone, setup, _ in self.slots:
            slot = {"name": name, "bone": bone}
            if setup:
                slot["attachment"] = setup
            slots.append(slot)
        skins = []
        for skin in sorted(self.skins, key=lambda s: (s != "default", s)):
            attachments = []
            seen = set()
            for slot, attachment, region, x, y in self.skins[skin]:
                if (slot, attachment) in seen:
                    continue
                seen.add((slot, attachment))
                entry = {"slot": slot, "name": attachment}
                if region != attachment:
                    entry["region"] = region
                entry["x"], entry["y"] = round(x, 2), round(y, 2)
                attachments.append(entry)
            skins.append({"name": skin, "attachments": attachments})
        return {
            "atlases": [f"skeletons/{self.name}_atlas"],
            "mix": {"default": 0.15},
            "bones": bones,
            "slots": slots,
            "skins": skins,
            "events": [{"name": e} for e in self.events],
            "animations": [self.animation(name, seconds, layers) for name, seconds, layers in self.animations],
        }

    def animation(self, name, seconds, layers):
        bone_names = {b[0] for b in self.bones}
        slot_names = {s[0] for s in self.slots}
        channels = {}
        for layer in layers:
            for bone, kind, fn in layer.channels:
                if bone in bone_names:
                    channels.setdefault(bone, {}).setdefault(kind, []).append(fn)
        count = max(8, int(round(seconds * FPS)))
        times = [seconds * k / count for k in range(count + 1)]
        bones = []
        for bone in sorted(channels):
            kinds = channels[bone]
            entry = {"bone": bone}
            rot = self.sample(kinds.get("rot"), times, 0.0, add=True)
            if rot:
                entry["rotate"] = [dict(time=t, angle=v) for t, v in rot]
            move = self.sample_pair(kinds.get("x"), kinds.get("y"), times, 0.0, True)
            if move:
                entry["translate"] = [dict(time=t, x=a, y=b) for t, a, b in move]
            scale = self.sample_pair(kinds.get("sx"), kinds.get("sy"), times, 1.0, False)
            if scale:
                entry["scale"] = [dict(time=t, x=a, y=b) for t, a, b in scale]
            if len(entry) > 1:
                bones.append(entry)
        slots = {}
        for layer in layers:
            for slot, keys in layer.slots:
                if slot in slot_names:
                    slots[slot] = keys  # a later layer's switches win
        slot_entries = []
        for slot in sorted(slots):
            keys = []
            for p, attachment in sorted(slots[slot], key=lambda k: k[0]):
                t = round(p * seconds, 3)
                if keys and keys[-1]["time"] >= t:
                    keys.pop()
                keys.append({"time": t, "name": attachment})
            slot_entries.append({"slot": slot, "attachment": keys})
        events = sorted(((round(p * seconds, 3), e) for layer in layers for p, e in layer.events))
        anim = {"name": name, "duration": round(seconds, 3)}
        if bones:
            anim["bones"] = bones
        if slot_entries:
            anim["slots"] = slot_entries
        if events:
            anim["events"] = [{"time": t, "name": e} for t, e in events]
        return anim

    @staticmethod
    def sample(fns, times, neutral, add):
        if not fns:
            return None
        values = []
        for t in times:
            p = t / times[-1]
            v = neutral
            for fn in fns:
                v = v + fn(p) if add else v * fn(p)
            values.append(round(v, 2))
        if all(abs(v - neutral) < 0.01 for v in values):
            return None
        if all(abs(v - values[0]) < 0.01 for v in values):
            return [(0, values[0])]
        return [(round(t, 3), v) for t, v in zip(times, values)]

    def sample_pair(self, fx, fy, times, neutral, add):
        xs = self.sample(fx, times, neutral, add)
        ys = self.sample(fy, times, neutral, add)
        if not xs and not ys:
            return None
        if (not xs or len(xs) == 1) and (not ys or len(ys) == 1):
            return [(0, xs[0][1] if xs else neutral, ys[0][1] if ys else neutral)]
        full_x = xs if xs and len(xs) > 1 else [(round(t, 3), xs[0][1] if xs else neutral) for t in times]
        full_y = ys if ys and len(ys) > 1 else [(round(t, 3), ys[0][1] if ys else neutral) for t in times]
        return [(t, a, b) for (t, a), (_, b) in zip(full_x, full_y)]
