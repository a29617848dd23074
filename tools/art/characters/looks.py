"""Who the characters are: their colours, ears, hair and clothes, and the outfit items of the four the child
can dress. Colours come from the game's palette, each fill with its outline a shade darker."""
import items

SUN, SUN_LINE = "#FFD84D", "#E8B64F"
CORAL = "#FF6B5B"
PINK = "#FF7FA8"
ORANGE = "#FFB347"
SKY = "#5AA9E6"
LEAF = "#6CCB5F"
LILAC = "#C59BF5"
WHITE = "#FFFFFF"
CREAM = "#FFF1D6"


def hippo_look(skin, line, head, muzzle, inner, **extra):
    look = dict(skin=skin, line=line, head=head, muzzle=muzzle, inner=inner, ears="round")
    look.update(extra)
    return look


FAMILY_LOOKS = {
    "hippo": hippo_look("#C59BF5", "#9A6FD6", "#D2AEF9", "#E6CFFC", "#F2B6D9",
                        hair=[("hair", items.bow, PINK, (-34, 132))]),
    "wobbo": hippo_look("#7DB4F7", "#4C84CF", "#8CC0FA", "#BFD9FB", "#BFD9FB"),
    "mama": hippo_look("#FF9CC0", "#E0608A", "#FFB3CF", "#FFD6E4", "#FFD6E4", lashes=True,
                       hair=[("hair", items.curls, ORANGE, (0, 128)), ("hair_back", items.hair_bun, ORANGE, (0, 150))]),
    "papa": hippo_look("#6DB5EA", "#3F86BF", "#86C3EE", "#C3E1F7", "#C3E1F7", head_rx=82),
}

# The body skin each of the four wears when nothing else is chosen: kind "suit", design "orig".
ORIGINAL_SUITS = {
    "hippo": (SUN, "star", PINK, None),
    "wobbo": (LEAF, "stripes", WHITE, None),
    "mama": (CORAL, "dots", WHITE, None),
    "papa": (ORANGE, "tie", CORAL, WHITE),
}

# Outfit items: kind -> design -> colours, per character; at least three of every kind each.
OUTFITS = {
    "hippo": {
        "hat": {"crown": (SUN, PINK), "party": (PINK, SUN), "sunhat": (CREAM, SKY)},
        "suit": {"sailor": (WHITE, "stripes", SKY, SKY), "party": (PINK, "dots", WHITE, None), "hero": (SKY, "star", SUN, None)},
        "shus": {"sneakers": (CORAL, WHITE), "boots": (SUN, ORANGE), "bow": (PINK, WHITE)},
        "mittens": {"pink": (PINK, WHITE), "sun": (SUN, CORAL), "leaf": (LEAF, WHITE)},
        "scarf": {"stripes": (PINK, WHITE), "dots": (SKY, WHITE), "bow": (CORAL, SUN)},
    },
    "wobbo": {
        "hat": {"cap": (ORANGE, CORAL), "beanie": (SKY, WHITE), "crown": (SUN, CORAL)},
        "suit": {"sailor": (WHITE, "stripes", SKY, SKY), "sport": (CORAL, "stripes", WHITE, None), "hero": (SKY, "star", SUN, None)},
        "shus": {"sneakers": (SKY, WHITE), "boots": (LEAF, SUN), "red": (CORAL, WHITE)},
        "mittens": {"sky": (SKY, WHITE), "orange": (ORANGE, WHITE), "leaf": (LEAF, SUN)},
        "scarf": {"stripes": (CORAL, WHITE), "plain": (LEAF, WHITE), "bow": (SKY, SUN)},
    },
    "mama": {
        "hat": {"sunhat": (SUN, PINK), "party": (LILAC, SUN), "beanie": (PINK, WHITE)},
        "suit": {"flowers": (LILAC, "dots", SUN, None), "apron": (SKY, "pocket", WHITE, None), "sun": (SUN, "buttons", CORAL, None)},
        "shus": {"bow": (CORAL, WHITE), "boots": (LILAC, WHITE), "sneakers": (LEAF, WHITE)},
        "mittens": {"lilac": (LILAC, WHITE), "coral": (CORAL, SUN), "sky": (SKY, WHITE)},
        "scarf": {"dots": (SUN, WHITE), "stripes": (LILAC, WHITE), "plain": (SKY, WHITE)},
    },
    "papa": {
        "hat": {"cap": (LEAF, SUN), "beanie": (CORAL, WHITE), "crown": (SUN, SKY)},
        "suit": {"sailor": (WHITE, "stripes", SKY, SKY), "shirt": (SKY, "buttons", WHITE, None), "sport": (LEAF, "stripes", WHITE, None)},
        "shus": {"boots": (ORANGE, CORAL), "sneakers": (CORAL, WHITE), "blue": (SKY, WHITE)},
        "mittens": {"green": (LEAF, WHITE), "orange": (ORANGE, WHITE), "sun": (SUN, SKY)},
        "scarf": {"stripes": (SKY, WHITE), "bow": (CORAL, SUN), "plain": (ORANGE, WHITE)},
    },
}

# Hats that belong to a character's whole look (the skin named after the character), as the menu shows them.
LOOK_HATS = {"wobbo": "cap"}

# What each character is called in the outfit records, and the full-look skins scenes name directly.
CHARACTERS = {"hippo": ["Hippo"], "wobbo": ["Wobbo"], "mama": ["HippoMama"], "papa": ["HippoPapa", "Batya"]}

# Wobbo's looks in the shop: the pirate and the helper, worn over his own.
ROLES = {
    "pirate": {"hat": ("tricorn", SKY, SUN), "suit": (CORAL, "stripes", WHITE, None), "scarf": ("plain", SUN, CORAL)},
    "helper": {"hat": ("helper", LEAF, SUN), "suit": (SUN, "pocket", WHITE, None)},
}

GRANNY = hippo_look("#D7A6E0", "#A879B5", "#E2B8EA", "#F1DAF5", "#F1DAF5", lashes=True,
                    hair=[("hair", items.curls, "#F4F1FA", (0, 128)), ("hair_back", items.hair_bun, "#F4F1FA", (0, 152)),
                          ("glasses", items.glasses, "#A879B5", (0, 90))])
GRANNY_SUIT = (LEAF, "buttons", SUN, None)
GRANNY_SCARF = ("dots", PINK, WHITE)

GRANDPA = hippo_look("#9BB0D9", "#7088B8", "#A9BDE2", "#D3DEF2", "#D3DEF2",
                     hair=[("moustache", items.moustache, "#F4F1FA", (0, 30)), ("glasses", items.glasses, "#7088B8", (0, 90))])
GRANDPA_SUIT = (LILAC, "buttons", SUN, SKY)
GRANDPA_HAT = ("cap", SKY, SUN)

CASHIER = hippo_look("#8EDB9A", "#5FAE6B", "#9CE3A7", "#CDF2D2", "#CDF2D2", lashes=True,
                     hair=[("hair", items.bow, SUN, (30, 132))])
CASHIER_SHIRT = (WHITE, None, None, SKY)
CASHIER_UNIFORM = {"hat": ("cap", CORAL, SUN), "suit": (CORAL, "pocket", WHITE, None)}


def animal(skin, line, head, muzzle, ears, kind, clothes, **extra):
    look = dict(skin=skin, line=line, head=head, muzzle=muzzle, ears=ears, nostrils=False, nose=extra.pop("nose", "#3B2A4A"),
                head_rx=70, head_ry=64, kind=kind, clothes=clothes, tail="long")
    look.update(extra)
    return look


# The shared animal rig's figures: who they are, typed Child, Female or Male for the crowd and the small attractions.
ANIMALS = {
    "DogMama": animal("#E8C39E", "#B8936E", "#F0D2B2", "#FFF1E2", "floppy", "Female", (CORAL, "dots", WHITE, None),
                      ear_fill="#B8936E", tail="long"),
    "LeoSon": animal("#FFCF6B", "#D9A23F", "#FFD98A", "#FFF1C9", "round", "Child", (SKY, "stripes", WHITE, None),
                     hair=[("hair_back", items.mane, ORANGE, (0, 0))], tail="long", tail_tip=ORANGE),
    "Puma": animal("#E9B77E", "#BC8A52", "#F0C792", "#FFF1DE", "pointy", "Female", (PINK, "buttons", WHITE, None),
                   inner="#FFD0C0", head_marks=[], tail="long"),
    "CatPapa": animal("#B9B4C9", "#8E88A3", "#C7C3D5", "#F1EFF7", "pointy", "Male", (LEAF, "buttons", WHITE, None),
                      inner="#FFD0DE", head_marks=items.stripes("#8E88A3") + items.whiskers("#8E88A3"), tail="long"),
    "RaccoonSon": animal("#B8B3C2", "#857F93", "#C6C1CF", "#F3F1F6", "round", "Child", (ORANGE, "star", WHITE, None),
                         inner="#F3F1F6", hair=[("mask", items.mask, "#857F93", (0, 90))], tail="striped",
                         tail_stripe="#857F93"),
    "LeoPapa": animal("#F7C25A", "#CF9636", "#FACF78", "#FFEFC4", "round", "Male", (CORAL, "straps", SUN, None),
                      hair=[("hair_back", items.mane, "#E08A2E", (0, 0))], tail="long", tail_tip="#E08A2E"),
    "BunnyDaughter": animal("#F4F1FA", "#C7BFD9", "#FBF9FE", "#FFFFFF", "long", "Child", (PINK, "dots", WHITE, None),
                            inner="#FFC6D8", nose=PINK, tail="fluffy"),
    "BearPapa": animal("#C99A74", "#9E7150", "#D4A886", "#F2DCC7", "round", "Male", (SKY, "buttons", WHITE, None),
                       inner="#F2DCC7", tail="nub"),
    "FoxMama": animal("#FF9F5A", "#D9763A", "#FFB073", "#FFF4EA", "pointy", "Female", (LEAF, "dots", WHITE, None),
                      inner="#FFF4EA", tail="long", tail_tip=WHITE),
    "PandaSon": animal("#F7F7FA", "#B9B4C9", "#FFFFFF", "#FFFFFF", "round", "Child", (LEAF, "stripes", WHITE, None),
                       inner="#6E6880", ear_colour="#6E6880", hair=[("mask", items.mask, "#6E6880", (0, 90))], tail="nub"),
    "CatMama": animal("#FFC78F", "#D99A5E", "#FFD3A6", "#FFF2E4", "pointy", "Female", (LILAC, "buttons", WHITE, None),
                      inner="#FFD0DE", head_marks=items.whiskers("#D99A5E"), tail="long"),
    "DogPapa": animal("#D9C2A6", "#A8906F", "#E3D0B8", "#FFF5E8", "floppy", "Male", (ORANGE, "stripes", WHITE, None),
                      ear_fill="#8E7656", tail="long"),
}

FUN = {
    "Clown": animal("#FFE7C2", "#D9B98C", "#FFEFD6", "#FFFFFF", "round", "Child", (SUN, "dots", CORAL, None),
                    nose=CORAL, nose_line="#D94C3D", hair=[("hair", items.curls, PINK, (0, 120))],
                    hat=("party", SKY, SUN), tail="nub"),
    "Robot": animal("#A9C7E8", "#7096BF", "#BCD5EF", "#E3EEF9", "round", "Child", (SKY, "buttons", SUN, None),
                    nose=SUN, nose_line=SUN_LINE, head_marks=items.robot_marks("#7096BF"), ear_r=16, inner=SUN, tail="nub"),
    "Dino": animal("#8FDC7E", "#5FAE4F", "#A3E494", "#E2F7DC", "round", "Child", (ORANGE, "star", SUN, None),
                   nose=None, nostrils=True, head_marks=items.spikes(ORANGE), ear_r=12, tail="long"),
}

PASSENGER = {
    "Frog": animal("#8FDC7E", "#5FAE4F", "#A3E494", "#E2F7DC", "round", "Child", (SKY, "stripes", WHITE, None),
                   nose=None, ear_r=24, inner="#FFFFFF", tail="nub"),
}
