#!/usr/bin/env python3
"""Writes the dress-up room's data from the family rig's name list (content/skeletons/names/family.json): the
characters' default outfits (content/Data/OutfitCharacters.json, in the saved outfits' own form) and one catalogue
per character (content/Data/Outfit/<name>.json), items by kind in the tabs' order, each with its icon; of each kind
the first design is free and the others cost tickets. Run make-characters.py first; the same input always gives
the same files."""
import json
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
CHARACTERS = {"Hippo": 1, "Wobbo": 2, "HippoPapa": 3, "HippoMama": 4}
KINDS = ["hat", "suit", "shus", "mittens", "scarf"]
PRICES = [0, 10, 20]
# The grown-ups are drawn a little bigger; the room scales them and zooms out by the same factor.
SIZES = {"Hippo": 1.0, "Wobbo": 1.0, "HippoPapa": 1.3, "HippoMama": 1.25}
SKIN, FREE, TICKETS = 1, 0, 1


def dump(path, value):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        json.dump(value, f, ensure_ascii=False, indent=1)
        f.write("\n")


def main():
    with open(os.path.join(ROOT, "skeletons", "names", "family.json"), encoding="utf-8") as f:
        names = json.load(f)
    outfits, icons = names["outfits"], names["icons"]
    defaults = []
    for character, value in CHARACTERS.items():
        entry = outfits[character]
        defaults.append({"Character": value, "Icon": "", "SizeCharacter": SIZES[character],
                         "SkinDefault": entry["SkinDefault"], "SkinDefaultBody": entry["SkinDefaultBody"],
                         "ListSkins": [entry["SkinDefaultBody"]], "ListAttachmentDatas": []})
        items = []
        for kind in KINDS:
            for index, skin in enumerate(entry["items"][kind]):
                price = PRICES[min(index, len(PRICES) - 1)]
                items.append({"Data": skin, "Type": SKIN, "SlotName": "", "Icon": os.path.basename(icons[skin]),
                              "Price": price, "PurchaseType": FREE if price == 0 else TICKETS})
        dump(os.path.join(ROOT, "Data", "Outfit", character + ".json"), {"CharName": value, "ListCharacterData": items})
    dump(os.path.join(ROOT, "Data", "OutfitCharacters.json"), {"data": defaults})


if __name__ == "__main__":
    main()
