#!/usr/bin/env python3
"""Makes every character of the game: the family (Hippo, Wobbo, Mum and Dad on one rig), Granny, Grandpa, the
cashier, the animal shoppers and visitors, the carousel's fun characters, the extra train passenger, the hammer
machine and the punching bag.

For each rig it writes the atlas page (content/art/skeletons/<rig>.svg), the atlas and skeleton JSON
(content/skeletons/<rig>_atlas.json, <rig>.json) and the rig's name list (content/skeletons/names/<rig>.json);
for the four dressable characters also an icon per outfit item (content/art/outfit/). The motions come from the
kit in characters/motions.py, the names and their tuning from characters/names.py. Run from anywhere:
    python3 tools/art/make-characters.py
"""
import json
import os
import shutil
import sys

sys.dont_write_bytecode = True  # keep the kit's folder free of compiled files
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "characters"))

import items  # noqa: E402
import looks  # noqa: E402
import names  # noqa: E402
import parts  # noqa: E402
from rig import FIGURE_BONES, FIGURE_SLOTS, Rig  # noqa: E402
from svg import ellipse, fmt  # noqa: E402

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
CONTENT = os.path.join(ROOT, "content")
KINDS = ["hat", "suit", "shus", "mittens", "scarf"]
MOODS = ["open", "shut", "left", "right", "wide", "happy"]
MOUTHS = ["smile", "open", "wide", "o", "sad", "chew"]


def shared_parts(rig):
    """What every look of a figure rig shares: the shadow, the mouths, the props, the chair and what it rides."""
    rig.attach("default", "shadow", "shadow", parts.shadow("shadow"))
    for mood in MOUTHS:
        rig.attach("default", "mouth", "mouth_" + mood, parts.mouth("mouth_" + mood, mood))
    for prop in items.props():
        if prop.name in ("scooter", "skate"):
            continue
        rig.attach("default", "prop", prop.name, prop)
        rig.attach("default", "prop_l", prop.name, prop)
    rig.attach("default", "chair", "chair", items.chair("chair"))
    scooter = next(p for p in items.props() if p.name == "scooter")
    rig.attach("default", "vehicle", "scooter", scooter)
    skate = next(p for p in items.props() if p.name == "skate")
    pair = parts.Part("skates", (-76, -14, 76, 26), f'<g transform="translate(-34 0)">{skate.svg}</g><g transform="translate(34 0)">{skate.svg}</g>')
    rig.attach("default", "vehicle", "skates", pair)


def body(rig, skin, key, look):
    """A look's own body parts: head, face, ears, arms, hands, legs, feet, tail and hair."""
    rig.attach(skin, "head", "head", parts.head(key + "_head", look))
    rig.attach(skin, "ear_l", "ear_l", parts.ear(key + "_ear_l", look, "l"))
    rig.attach(skin, "ear_r", "ear_r", parts.ear(key + "_ear_r", look, "r"))
    for mood in MOODS:
        rig.attach(skin, "eyes", "eyes_" + mood, parts.eyes(f"{key}_eyes_{mood}", look, mood))
    rig.attach(skin, "torso", "torso", parts.torso(key + "_torso", look))
    for side in "lr":
        rig.attach(skin, "arm_" + side, "arm_" + side, parts.upper_arm(key + "_arm", look))
        rig.attach(skin, "forearm_" + side, "forearm_" + side, parts.forearm(key + "_forearm", look))
        rig.attach(skin, "hand_" + side, "hand_" + side, parts.hand(key + "_hand", look))
        rig.attach(skin, "leg_" + side, "leg_" + side, parts.leg(key + "_leg", look))
        rig.attach(skin, "foot_" + side, "foot_" + side, parts.foot(f"{key}_foot_{side}", look, side))
    if look.get("tail") and rig.name != "family":
        rig.attach(skin, "tail", "tail", parts.tail(key + "_tail", look))
    for slot, draw, colour, offset in look.get("hair", []):
        rig.attach(skin, slot, slot, draw(f"{key}_{slot}", colour), offset)


def suit(rig, skin, key, colours):
    colour, pattern, second, collar = colours
    rig.attach(skin, "suit", "suit", parts.garment(key, colour, parts.shade(colour), pattern, second, collar))


def hat(rig, skin, key, design, colour, second):
    rig.attach(skin, "hat", "hat", items.hat(key, design, colour, second))


def scarf(rig, skin, key, design, colour, second):
    rig.attach(skin, "scarf", "scarf", items.scarf(key, design, colour, second))


def outfit_item(rig, skin, key, kind, design, colours):
    """Puts one outfit item into its skin; returns the picture its icon shows."""
    if kind == "hat":
        hat(rig, skin, key, design, *colours)
        return [rig.parts[key]]
    if kind == "suit":
        suit(rig, skin, key, colours)
        return [rig.parts[key]]
    if kind == "scarf":
        scarf(rig, skin, key, design, *colours)
        return [rig.parts[key]]
    if kind == "shus":
        left = items.shoe(key + "_left", design, colours[0], colours[1], "l")
        right = items.shoe(key, design, colours[0], colours[1], "r")
        rig.attach(skin, "shus_left", "shus_left", left)
        rig.attach(skin, "shus", "shus", right)
        return [left, right]
    left = items.mitten(key + "_left", colours[0], colours[1], "l")
    right = items.mitten(key, colours[0], colours[1], "r")
    rig.attach(skin, "mittens_left", "mittens_left", left)
    rig.attach(skin, "mittens", "mittens", right)
    return [left, right]


def icon_svg(pictures, upside_down=False):
    """An outfit item's button picture: the item (a pair side by side) centred on a soft cream disc; mittens are
    turned over so their wrists point down, as a child holds them up."""
    size = 160
    gap = 8
    width = sum(p.width for p in pictures) + gap * (len(pictures) - 1)
    height = max(p.height for p in pictures)
    scale = min(1.0, 118.0 / max(width, height))
    x = (size - width * scale) / 2
    out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 {size} {size}">',
           ellipse(80, 80, 74, 74, "#FFF1D6", "#E0C9A0", 6)]
    for p in pictures:
        y = (size - p.height * scale) / 2
        turn = f" rotate(180 {fmt(p.width * scale / 2)} {fmt(p.height * scale / 2)})" if upside_down else ""
        out.append(f'<g transform="translate({fmt(x)} {fmt(y)}){turn} scale({fmt(scale)}) translate({fmt(-p.box[0])} {fmt(-p.box[1])})">{p.svg}</g>')
        x += (p.width + gap) * scale
    out.append("</svg>")
    return "\n".join(out) + "\n"


def family():
    rig = Rig("family", FIGURE_BONES, FIGURE_SLOTS)
    shared_parts(rig)
    outfits = {}
    icons = {}
    for key, look in looks.FAMILY_LOOKS.items():
        base, orig = f"{key}/base", f"{key}/suit/orig"
        body(rig, base, key, look)
        suit(rig, orig, key + "_suit_orig", looks.ORIGINAL_SUITS[key])
        entry = {"SkinDefault": base, "SkinDefaultBody": orig, "items": {}}
        for kind in KINDS:
            entry["items"][kind] = []
            for design, colours in looks.OUTFITS[key][kind].items():
                skin = f"{key}/{kind}/{design}"
                pictures = outfit_item(rig, skin, f"{key}_{kind}_{design}", kind, design, colours)
                entry["items"][kind].append(skin)
                icons[skin] = pictures
        whole = [base, orig] + ([f"{key}/hat/{looks.LOOK_HATS[key]}"] if key in looks.LOOK_HATS else [])
        for character in looks.CHARACTERS[key]:
            rig.copy_skin(character, *whole)
            outfits[character] = entry
    for role, pieces in looks.ROLES.items():
        for kind, colours in pieces.items():
            if kind == "suit":
                suit(rig, role, f"role_{role}_suit", colours)
            elif kind == "hat":
                hat(rig, role, f"role_{role}_hat", *colours)
            else:
                scarf(rig, role, f"role_{role}_scarf", *colours)
    rig.animate(names.FAMILY)
    extra = {"enums": names.ENUMS, "kinds": KINDS,
             "outfits": {c: outfits[c] for c in ("Hippo", "Wobbo", "HippoPapa", "HippoMama")},
             "roles": sorted(looks.ROLES),
             "icons": {skin: "art/outfit/" + skin.replace("/", "_") for skin in icons}}
    return rig, extra, icons


def relative(name, look, suit_colours, table_names, hat_design=None, scarf_design=None):
    rig = Rig(name, FIGURE_BONES, FIGURE_SLOTS)
    shared_parts(rig)
    body(rig, "default", name, look)
    suit(rig, "default", name + "_suit", suit_colours)
    if hat_design:
        hat(rig, "default", name + "_hat", *hat_design)
    if scarf_design:
        scarf(rig, "default", name + "_scarf", *scarf_design)
    rig.animate({n: names.FAMILY[n] for n in table_names})
    return rig


def cashier():
    rig = Rig("cashier", FIGURE_BONES, FIGURE_SLOTS)
    shared_parts(rig)
    body(rig, "default", "cashier", looks.CASHIER)
    suit(rig, "default", "cashier_shirt", looks.CASHIER_SHIRT)
    hat(rig, "uniform", "cashier_cap", *looks.CASHIER_UNIFORM["hat"])
    suit(rig, "uniform", "cashier_vest", looks.CASHIER_UNIFORM["suit"])
    rig.animate(names.CASHIER)
    return rig


def figures(name, table, motions):
    """A rig of animal-like figures, one skin each, sharing one bone layout and every motion."""
    rig = Rig(name, FIGURE_BONES, FIGURE_SLOTS)
    shared_parts(rig)
    for skin, look in table.items():
        key = skin.lower()
        body(rig, skin, key, look)
        suit(rig, skin, key + "_clothes", look["clothes"])
        if look.get("hat"):
            hat(rig, skin, key + "_hat", *look["hat"])
    rig.animate(motions)
    return rig, {"types": {skin: look["kind"] for skin, look in table.items()}}


def hammer():
    bones = [("root", None, 0, 0, 0), ("base", "root", 0, 0, 0), ("pad", "base", -150, 0, 0),
             ("scale", "base", 0, 62, 0), ("puck", "scale", 0, 40, 0), ("bell", "scale", 0, 566, 0)]
    slots = [("shadow", "root", "shadow", (0, 0)), ("scale", "scale", "machine_scale", (0, 0)),
             ("bell", "bell", "machine_bell", (0, 0)), ("puck", "puck", "machine_puck", (0, 0)),
             ("base", "base", "machine_base", (0, 0)), ("pad", "pad", "machine_pad", (0, 14))]
    rig = Rig("hammer_machine", bones, slots)
    rig.attach("default", "shadow", "shadow", parts.shadow("shadow"))
    for part in items.hammer_parts():
        slot = part.name.replace("machine_", "")
        rig.attach("default", slot, part.name, part)
    rig.animate(names.HAMMER)
    return rig


def punching_bag():
    bones = [("root", None, 0, 0, 0), ("stand", "root", 0, 0, 0), ("bag", "stand", 40, 380, 0)]
    slots = [("shadow", "root", "shadow", (0, 0)), ("stand", "stand", "bag_stand", (0, 0)), ("bag", "bag", "bag", (0, 0))]
    rig = Rig("punchingbag", bones, slots)
    rig.attach("default", "shadow", "shadow", parts.shadow("shadow"))
    for part in items.bag_parts():
        rig.attach("default", "stand" if part.name == "bag_stand" else "bag", part.name, part)
    rig.animate(names.BAG)
    return rig


def check_outfits(extra):
    """Every outfit skin has its kind as the second part of its name and names no other kind; refuse anything else."""
    for character, entry in extra["outfits"].items():
        for kind, skins in entry["items"].items():
            for skin in skins:
                pieces = skin.split("/")
                if len(pieces) < 3 or pieces[1] != kind:
                    raise SystemExit(f"outfit item {skin} of {character} does not name its kind {kind}")
                if any(other != kind and other in skin for other in KINDS):
                    raise SystemExit(f"outfit item {skin} of {character} names another kind too, whose tab would take it off")
            if len(skins) < 3:
                raise SystemExit(f"{character} has fewer than three items of kind {kind}")


def write_json(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        json.dump(data, f, ensure_ascii=False, separators=(",", ":"))
        f.write("\n")


def write_pretty(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        json.dump(data, f, ensure_ascii=False, indent=1)
        f.write("\n")


def write_rig(rig, extra=None):
    places, width, height = rig.pack()
    page = os.path.join(CONTENT, "art", "skeletons", rig.name + ".svg")
    os.makedirs(os.path.dirname(page), exist_ok=True)
    with open(page, "w", encoding="utf-8", newline="\n") as f:
        f.write(rig.page_svg(places, width, height))
    write_json(os.path.join(CONTENT, "skeletons", rig.name + "_atlas.json"), rig.atlas(places, width, height))
    write_json(os.path.join(CONTENT, "skeletons", rig.name + ".json"), rig.skeleton())
    listing = {"rig": rig.name, "skeleton": "skeletons/" + rig.name,
               "animations": [a[0] for a in rig.animations], "loops": rig.loops,
               "skins": sorted(rig.skins), "events": rig.events, "slots": [s[0] for s in rig.slots]}
    listing.update(extra or {})
    write_pretty(os.path.join(CONTENT, "skeletons", "names", rig.name + ".json"), listing)


def main():
    family_rig, family_extra, icons = family()
    check_outfits(family_extra)
    write_rig(family_rig, family_extra)
    outfit_dir = os.path.join(CONTENT, "art", "outfit")
    shutil.rmtree(outfit_dir, ignore_errors=True)
    os.makedirs(outfit_dir)
    for skin, pictures in icons.items():
        with open(os.path.join(outfit_dir, skin.replace("/", "_") + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(icon_svg(pictures, "/mittens/" in skin))
    write_rig(relative("granny", looks.GRANNY, looks.GRANNY_SUIT, names.GRANNY_NAMES, scarf_design=looks.GRANNY_SCARF))
    write_rig(relative("grandpa", looks.GRANDPA, looks.GRANDPA_SUIT, names.GRANDPA_NAMES, hat_design=looks.GRANDPA_HAT))
    write_rig(cashier())
    write_rig(*figures("animal", looks.ANIMALS, names.ANIMAL))
    write_rig(*figures("funcharacters", looks.FUN, names.FUN))
    write_rig(*figures("passenger", looks.PASSENGER, names.PASSENGER))
    write_rig(hammer())
    write_rig(punching_bag())


if __name__ == "__main__":
    main()
