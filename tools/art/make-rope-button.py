#!/usr/bin/env python3
"""Makes the park's rope-hung dress-up button: a small rig of a white cloud, a twisted rope and the round pink
wardrobe sign (the hub's dress-up button with a ring on top), as an atlas page, its atlas and its skeleton with a
"start" clip (the rope unrolls from the cloud, the sign bounces on it and swings) and an "idle" clip (a gentle sway
that starts and ends at rest). All at 100 pixels a unit. The same script always writes the same files:
    python3 tools/art/make-rope-button.py
"""
import importlib.util
import json
import os
import sys

sys.dont_write_bytecode = True

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
CONTENT = os.path.join(ROOT, "content")
RIG = "DressUpRope"


def load_hub():
    spec = importlib.util.spec_from_file_location("park_hub_art", os.path.join(HERE, "make-park-hub.py"))
    module = importlib.util.module_from_spec(spec)
    spec.loader.exec_module(module)
    return module


HUB = load_hub()
ROPE = 150
ROPE_WIDTH = 20
SIGN = 200
RING = 16
ROPE_COLOUR = ("#F2D49B", "#C9A25E")


def inner(svg_text):
    """The drawing of a whole SVG without its root element."""
    body = svg_text.split(">\n", 1)[1]
    return body.rsplit("\n</svg>", 1)[0]


def cloud():
    puffs = [(45, 52, 32), (88, 38, 40), (132, 52, 32), (90, 62, 34)]
    outline = "".join(HUB.circle(x, y, r, HUB.WHITE, 8) for x, y, r in puffs)
    fill = "".join('<circle cx="%d" cy="%d" r="%d" fill="#FFFFFF"/>' % (x, y, r - 4) for x, y, r in puffs)
    return outline + fill + HUB.shine(62, 22, 46, 12), (180, 100)


def rope():
    body = HUB.rect(2, 2, ROPE_WIDTH - 4, ROPE + 6, ROPE_COLOUR, 4, (ROPE_WIDTH - 4) / 2)
    for y in range(14, ROPE, 16):
        body += HUB.line(5, y + 6, ROPE_WIDTH - 5, y, ROPE_COLOUR[1], 3)
    return body, (ROPE_WIDTH, ROPE + 10)


def sign():
    ring = '<circle cx="%d" cy="%d" r="%d" fill="none" stroke="%s" stroke-width="7"/>' % (SIGN / 2, RING, RING - 6, HUB.WOOD[1])
    button = '<g transform="translate(0 %d)">%s</g>' % (RING + 4, inner(HUB.dress_up_button()))
    return ring + button, (SIGN, SIGN + RING + 4)


def write(path, text):
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def page():
    parts = {"cloud": cloud(), "rope": rope(), "sign": sign()}
    groups, regions, x = [], [], 0
    for name in ("cloud", "rope", "sign"):
        body, (w, h) = parts[name]
        groups.append('  <g id="%s" transform="translate(%d 0)">%s</g>' % (name, x, body))
        regions.append({"name": name, "x": x, "y": 0, "width": w, "height": h})
        x += w + 4
    width, height = 512, 256
    svg = ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n' % (width, height, width, height)
           + "\n".join(groups) + "\n</svg>\n")
    write(os.path.join(CONTENT, "art", "skeletons", RIG + ".svg"), svg)
    atlas = {"pages": [{"texture": "art/skeletons/" + RIG, "width": width, "height": height, "regions": regions}]}
    write(os.path.join(CONTENT, "skeletons", RIG + "_atlas.json"), json.dumps(atlas, indent=1) + "\n")
    return parts


def keys(kind, values, curve=None):
    out = []
    for i, (time, value) in enumerate(values):
        key = {"time": time}
        key.update(value if isinstance(value, dict) else {kind: value})
        if curve and i < len(values) - 1:
            key["curve"] = curve
        out.append(key)
    return out


def skeleton(parts):
    smooth = [0.42, 0.0, 0.58, 1.0]
    sign_h = parts["sign"][1][1]
    # The rope bone's height share and the sign's lift above its rest move together, so the sign stays on the rope's end.
    unroll = [(0.0, 0.05), (0.4, 1.1), (0.55, 0.95), (0.7, 1.03), (0.85, 1.0)]
    rig = {
        "atlases": ["skeletons/%s_atlas" % RIG],
        "mix": {"default": 0.1},
        "bones": [{"name": "root"}, {"name": "swing", "parent": "root"}, {"name": "rope", "parent": "swing"},
                  {"name": "sign", "parent": "swing", "y": -ROPE}],
        "slots": [{"name": "rope", "bone": "rope", "attachment": "rope"},
                  {"name": "sign", "bone": "sign", "attachment": "sign"},
                  {"name": "cloud", "bone": "root", "attachment": "cloud"}],
        "skins": [{"name": "default", "attachments": [
            {"slot": "rope", "name": "rope", "x": 0, "y": -ROPE / 2},
            {"slot": "sign", "name": "sign", "x": 0, "y": -(sign_h / 2 - RING)},
            {"slot": "cloud", "name": "cloud", "x": 0, "y": 10}]}],
        "animations": [
            {"name": "start", "duration": 1.0, "bones": [
                {"bone": "rope", "scale": keys("y", [(t, {"x": 1, "y": s}) for t, s in unroll])},
                {"bone": "sign", "translate": keys("y", [(t, {"x": 0, "y": round(ROPE * (1 - s), 2)}) for t, s in unroll])},
                {"bone": "swing", "rotate": keys("angle", [(0.0, 0), (0.4, 0), (0.55, 7), (0.75, -4), (0.9, 2), (1.0, 0)], smooth)}]},
            {"name": "idle", "duration": 1.0, "bones": [
                {"bone": "swing", "rotate": keys("angle", [(0.0, 0), (0.25, 3), (0.75, -3), (1.0, 0)], smooth)}]},
        ],
    }
    write(os.path.join(CONTENT, "skeletons", RIG + ".json"), json.dumps(rig, indent=1) + "\n")


def main():
    skeleton(page())


if __name__ == "__main__":
    main()
