"""Home centre goods: kitchen things, pots and pans, cups, bath and cleaning."""
from goods_draw import *


def blender():
    return (shadow(50) + rect(56, 150, 88, 38, RED, 10) + path("M62 40 L138 40 L128 150 L72 150 Z", SKY, 8)
            + rect(56, 26, 88, 20, RED, 8, 7) + circle(100, 168, 8, WHITE, 4) + shine("M78 60 L82 132"))


def chopping_board():
    return shadow(70) + rect(30, 70, 140, 118, WOOD, 22) + circle(140, 96, 10, CREAM, 6) + line("M52 150 L150 150 M52 170 L130 170", "#C98B5B", 5)


def breadbox():
    return (shadow(80) + path("M20 188 L20 120 Q20 70 100 70 Q180 70 180 120 L180 188 Z", GREEN)
            + path("M34 120 Q36 86 100 86 Q164 86 166 120 Z", "#9BDB7A", 6) + rect(86, 130, 28, 12, WHITE, 5, 5))


def pot():
    return (shadow(76) + rect(36, 80, 128, 108, STEEL, 16) + rect(24, 70, 152, 20, SILVER, 8, 7)
            + rect(8, 100, 28, 14, DARK, 6, 6) + rect(164, 100, 28, 14, DARK, 6, 6) + circle(100, 62, 10, DARK, 6))


def clay_teapot():
    return (shadow(66) + ellipse(100, 130, 66, 56, "#E07B4F") + path("M154 120 Q190 100 186 70 L176 70 Q176 100 150 108 Z", "#E07B4F", 8)
            + line("M44 110 Q10 110 20 150 Q30 160 46 150", "#B85A36", 10)
            + rect(76, 64, 48, 14, "#B85A36", 6, 6) + circle(100, 58, 9, "#B85A36", 6) + line("M50 140 Q100 156 150 140", "#FFD1A6", 6))


def coffee_machine():
    return (shadow(66) + rect(40, 30, 120, 158, DARK, 14) + rect(58, 100, 84, 60, "#4A3D57", 8, 6)
            + rect(84, 104, 32, 14, SILVER, 4, 5) + rect(82, 132, 36, 26, WHITE, 6, 5) + circle(100, 62, 14, RED, 6))


def moka_pot():
    return (shadow(44) + path("M64 188 L76 124 L124 124 L136 188 Z", SILVER) + path("M70 124 L80 62 L120 62 L130 124 Z", SILVER)
            + path("M70 62 L100 40 L130 62 Z", STEEL, 7) + line("M130 80 Q168 92 148 128", DARK, 10))


def grater():
    return (shadow(50) + path("M60 188 L74 50 L126 50 L140 188 Z", SILVER) + rect(82, 26, 36, 28, RED, 10, 7)
            + "".join(line(f"M{x} {y} L{x + 8} {y}", STEEL, 5) for x in (84, 104) for y in (80, 110, 140, 166)))


def teapot():
    return (shadow(64) + circle(100, 124, 62, WHITE) + path("M152 116 Q188 96 184 66 L174 66 Q172 96 148 104 Z", WHITE, 8)
            + line("M46 100 Q8 110 22 150 Q34 160 48 148", "#C9BEDA", 10) + rect(74, 56, 52, 14, BLUE, 6, 6) + circle(100, 50, 9, BLUE, 6)
            + circle(86, 126, 10, PINK, 0) + circle(116, 140, 8, PINK, 0) + circle(104, 108, 7, PINK, 0))


def pencil_sharpener(c):
    def draw():
        return (shadow(50) + rect(50, 96, 100, 92, c, 14) + circle(100, 130, 20, WHITE, 7) + dot(100, 130, 7, DARK)
                + path("M50 96 L80 70 L120 70 L150 96 Z", shade(c, 0.9), 7))
    return draw


def kitchen_scale():
    return (shadow(76) + path("M30 188 L46 110 L154 110 L170 188 Z", WHITE) + ellipse(100, 96, 80, 16, SILVER, 8)
            + circle(100, 150, 24, "#FFF6D9", 6) + line("M100 150 L112 138", RED, 5))


def lunchbox():
    return (shadow(80) + rect(20, 96, 160, 92, LIME, 18) + rect(20, 96, 160, 30, GREEN, 14, 8)
            + rect(84, 70, 32, 30, GREEN, 10, 7) + circle(60, 156, 10, YELLOW, 5) + circle(140, 156, 10, RED, 5))


def meat_grinder():
    return (shadow(60) + path("M60 40 L120 40 L110 80 L70 80 Z", STEEL) + rect(46, 80, 100, 52, SILVER, 20)
            + rect(70, 132, 40, 56, STEEL, 8) + line("M146 106 L176 106 L176 150", DARK, 10) + circle(176, 156, 10, RED, 6))


def microwave_oven():
    return (shadow(84) + rect(12, 60, 176, 128, WHITE, 14) + rect(26, 76, 110, 96, "#5C5470", 10, 7)
            + "".join(circle(162, y, 8, BLUE, 5) for y in (92, 120, 148)) + shine("M40 90 L60 90", 7))


def mixer():
    return (shadow(64) + path("M40 40 Q40 20 80 20 L140 20 Q170 20 170 50 L170 80 L60 80 Z", PINK)
            + rect(36, 40, 40, 20, "#FFB0C8", 8, 6) + line("M100 80 L100 120 M124 80 L124 120", STEEL, 7)
             + line("M88 120 Q100 170 112 120 M112 120 Q124 170 136 120", STEEL, 5)
            + rect(40, 160, 120, 28, PINK, 10))


def multicooker():
    return (shadow(80) + path("M24 188 L24 100 Q24 70 100 70 Q176 70 176 100 L176 188 Z", "#7A8FA6")
            + ellipse(100, 90, 70, 18, SILVER, 7) + rect(70, 130, 60, 30, "#9FE0FF", 8, 6) + circle(100, 88, 10, RED, 5))


def stewpan(c):
    def draw():
        return (shadow(80) + rect(30, 120, 110, 68, c, 14) + rect(22, 110, 126, 16, shade(c, 0.92), 8, 7)
                + rect(140, 126, 54, 16, DARK, 8, 6) + circle(85, 100, 10, DARK, 6))
    return draw


def saucepan(c):
    def draw():
        return (shadow(66) + rect(30, 76, 110, 112, c, 16) + rect(140, 96, 54, 16, DARK, 8, 6)
                + rect(22, 66, 126, 16, shade(c, 0.92), 8, 7) + shine("M46 96 L46 168"))
    return draw


def casserole():
    return (shadow(84) + path("M28 120 L172 120 L160 186 L40 186 Z", ORANGE) + path("M24 122 Q100 60 176 122 Z", "#FFC874", 8)
            + rect(10, 130, 24, 16, ORANGE, 6, 6) + rect(166, 130, 24, 16, ORANGE, 6, 6) + circle(100, 84, 10, "#E08A2E", 6))


def frying_pan():
    return (shadow(70) + ellipse(80, 150, 70, 34, "#4F4660") + ellipse(80, 144, 54, 22, "#6E6384", 6)
            + rect(140, 132, 58, 18, BROWN, 8, 7, ) + shine("M50 140 Q70 130 96 132", 6))


def dishes():
    return (shadow(76) + "".join(ellipse(100, y, 80, 14, WHITE, 7) for y in (176, 160, 144, 128))
            + "".join(line(f"M30 {y} Q100 {y + 10} 170 {y}", BLUE, 4) for y in (176, 160, 144, 128)))


def kettle():
    return (shadow(70) + path("M40 188 Q30 110 70 90 L130 90 Q170 110 160 188 Z", RED) + line("M60 80 Q100 30 140 80", DARK, 12)
            + path("M160 140 L192 100 L196 112 L166 160 Z", RED, 7) + circle(100, 84, 10, DARK, 6))


def electric_kettle():
    return (shadow(64) + path("M50 176 L60 50 L130 50 L140 176 Z", WHITE) + rect(40, 172, 110, 16, DARK, 6, 6)
            + line("M134 70 Q174 80 168 150", "#C9BEDA", 16)
            + path("M60 50 L34 38 L60 64 Z", WHITE, 6) + rect(76, 80, 18, 70, SKY, 6, 5))


def toaster():
    return (shadow(80) + rect(22, 90, 156, 98, SILVER, 26) + rect(50, 70, 40, 26, WOOD, 6, 6) + rect(110, 70, 40, 26, WOOD, 6, 6)
            + rect(20, 110, 18, 36, RED, 6, 6) + shine("M44 120 L44 170"))


def air_refresher():
    return (shadow(40) + rect(66, 60, 68, 128, MINT, 14) + rect(76, 34, 48, 30, WHITE, 10, 7)
            + path("M100 100 Q120 120 100 140 Q80 120 100 100 Z", PINK, 5) + line("M126 40 L150 30 M126 50 L154 50", "#9AD4FF", 5))


def bath_sponge(c):
    def draw():
        return (shadow(76) + rect(26, 96, 148, 92, c, 30) + "".join(dot(x, y, 7, shade(c, 0.85)) for x, y in
                                                                     ((60, 126), (96, 150), (136, 120), (140, 164), (70, 170))))
    return draw


def broom():
    return (shadow(60) + line("M100 10 L100 120", BROWN, 12) + path("M60 188 L76 120 L124 120 L140 188 Z", YELLOW)
            + line("M80 140 L76 184 M100 140 L100 184 M120 140 L124 184", "#E8B64F", 5) + rect(72, 112, 56, 16, RED, 6, 6))


def scrub_brush(c):
    def draw():
        return (shadow(76) + path("M24 150 Q24 110 70 110 L150 110 Q180 110 180 140 L180 150 Z", c)
                + "".join(line(f"M{x} 152 L{x} 186", WOOD, 7) for x in range(40, 176, 20)))
    return draw


def tube_of_cream():
    return shadow(70) + path("M24 150 L150 120 L150 176 L24 176 Q14 163 24 150 Z", SKY) + rect(150, 128, 32, 40, BLUE, 6, 7) + circle(80, 154, 12, WHITE, 5)


def jar_of_cream():
    return shadow(70) + rect(32, 120, 136, 68, WHITE, 18) + rect(28, 96, 144, 32, VIOLET, 12) + circle(100, 156, 14, PINK, 5)


def dust_broom():
    return shadow(76) + rect(24, 110, 100, 40, RED, 14) + line("M124 126 L186 110", RED, 14) + "".join(line(f"M{x} 152 L{x - 4} 186", YELLOW, 7) for x in range(36, 126, 16))


def dustpan():
    return shadow(80) + path("M16 186 L30 110 L150 110 L164 186 Z", BLUE) + line("M90 112 L90 60 Q90 40 110 40 L130 40", BLUE, 14)


def rubber_gloves():
    glove = path("M40 188 L40 120 L30 80 Q30 70 40 72 L52 100 L52 60 Q60 50 66 60 L68 96 L72 52 Q80 44 86 54 L86 98 L92 62 Q100 56 104 66 L102 120 L100 188 Z", YELLOW, 8)
    return shadow(80) + glove + group(glove, 62, 0)


def detergent():
    return (shadow(50) + path("M56 188 L56 80 Q56 60 80 60 L120 60 Q144 60 144 80 L144 188 Z", GREEN) + rect(78, 30, 44, 34, YELLOW, 8, 7)
            + circle(100, 130, 24, WHITE, 6) + path("M100 116 Q112 130 100 144 Q88 130 100 116 Z", SKY, 4))


def soft_soap():
    return (shadow(44) + rect(58, 80, 84, 108, PINK, 20) + rect(92, 50, 16, 32, WHITE, 4, 6) + rect(92, 40, 50, 14, WHITE, 6, 6)
            + circle(100, 134, 18, WHITE, 5))


def plunger():
    return shadow(64) + line("M100 14 L100 120", WOOD, 14) + path("M36 188 Q36 120 100 116 Q164 120 164 188 Z", RED)


def wash_powder():
    return (shadow(70) + rect(30, 60, 140, 128, BLUE, 12) + rect(60, 40, 80, 24, WHITE, 8, 6)
            + circle(100, 124, 34, WHITE, 7) + "".join(circle(x, y, 7, SKY, 3) for x, y in ((90, 116), (110, 128), (98, 136))))


def slippers():
    s = path("M30 188 Q14 150 40 120 Q64 100 80 130 L86 188 Z", PINK, 8) + circle(56, 132, 10, WHITE, 4)
    return shadow(80) + s + group(s, 84, 0)


def soap():
    return shadow(72) + rect(30, 110, 140, 78, "#FFC1D6", 36) + "".join(circle(x, y, r, SKY, 4) for x, y, r in ((70, 80, 14), (110, 66, 10), (140, 88, 8)))


def towel(c):
    def draw():
        return (shadow(76) + rect(26, 70, 148, 118, c, 14) + rect(26, 70, 148, 30, shade(c, 0.9), 12, 7)
                + line("M26 160 L174 160", WHITE, 6) + line("M26 172 L174 172", WHITE, 4))
    return draw


def glass_cleaner():
    return (shadow(44) + rect(62, 90, 72, 98, SKY, 14) + path("M74 90 L74 56 L140 50 L150 66 L120 70 L120 90 Z", BLUE, 7)
            + line("M74 66 L60 110", BLUE, 8) + path("M86 120 L110 120 L98 150 Z", WHITE, 4))


def wiper():
    return shadow(70) + line("M100 14 L100 130", BLUE, 14) + rect(26, 126, 148, 26, YELLOW, 10) + rect(30, 152, 140, 14, DARK, 6, 5)


def cup_round(c):
    def draw():
        return (shadow(80) + ellipse(100, 178, 80, 12, c, 7) + path("M40 100 L160 100 Q158 170 100 170 Q42 170 40 100 Z", c)
                + line("M158 118 Q190 120 180 146 Q172 160 150 152", shade(c), 10) + circle(80, 132, 8, WHITE, 0))
    return draw


def cup_mug(c):
    def draw():
        return (shadow(60) + rect(48, 70, 90, 118, c, 14) + line("M138 96 Q182 100 178 140 Q172 168 138 160", shade(c), 14)
                + line("M60 100 L126 100", WHITE, 6))
    return draw


def cup_bowl(c):
    def draw():
        return shadow(80) + path("M20 110 L180 110 Q176 186 100 186 Q24 186 20 110 Z", c) + dot(70, 140, 10, WHITE) + dot(130, 140, 10, WHITE) + dot(100, 160, 10, WHITE)
    return draw


def cup_cone(c):
    def draw():
        return shadow(50) + path("M40 60 L160 60 L124 188 L76 188 Z", c) + line("M52 90 L148 90", WHITE, 8)
    return draw


def cup_square(c):
    def draw():
        return (shadow(66) + rect(40, 80, 100, 108, c, 4)
                + line("M140 104 L176 104 L176 156 L140 156", shade(c), 12) + line("M40 110 L140 110 M40 140 L140 140", WHITE, 7))
    return draw


def cup_lid(c):
    def draw():
        return (shadow(50) + path("M60 74 L140 74 L128 188 L72 188 Z", c) + rect(52, 52, 96, 26, WHITE, 10, 7)
                + rect(86, 38, 28, 18, WHITE, 6, 6) + rect(64, 114, 72, 30, "#FFF1D6", 6, 5))
    return draw


def knife():
    return shadow(80) + path("M14 130 Q90 100 130 112 L130 140 L14 140 Z", SILVER) + rect(128, 114, 62, 24, BROWN, 10, 7) + dot(150, 126, 4, CREAM) + dot(170, 126, 4, CREAM)


def kitchen_chopper_knife():
    return shadow(80) + rect(14, 70, 110, 90, SILVER, 8) + circle(36, 92, 9, WHITE, 5) + rect(124, 104, 66, 26, DARK, 10, 7)


def ladle():
    return shadow(60) + line("M140 20 Q150 60 112 118", RED, 14) + path("M50 120 L150 120 Q150 186 100 186 Q50 186 50 120 Z", STEEL)


def meat_fork():
    return (shadow(70) + rect(120, 110, 70, 26, BROWN, 10, 7) + line("M124 123 L70 123", STEEL, 12)
            + line("M70 123 Q40 123 20 104 M70 123 Q40 123 20 142", STEEL, 9))


def skimmer():
    return (shadow(56) + line("M100 14 L100 112", BLUE, 14) + circle(100, 148, 44, SILVER)
            + "".join(dot(x, y, 5, STEEL) for x, y in ((86, 134), (114, 134), (100, 148), (86, 162), (114, 162))))


def spatula():
    return shadow(56) + line("M100 14 L100 112", GREEN, 14) + rect(62, 110, 76, 78, GREEN, 16) + line("M82 130 L82 170 M100 130 L100 170 M118 130 L118 170", "#4FA344", 6)


GOODS = [
    ("blender", blender), ("chopping_board", chopping_board), ("breadbox", breadbox), ("pot", pot),
    ("clay_teapot", clay_teapot), ("coffee_machine", coffee_machine), ("moka_pot", moka_pot), ("grater", grater),
    ("teapot", teapot), ("blue_pencil_sharpener", pencil_sharpener(BLUE)), ("orange_pencil_sharpener", pencil_sharpener(ORANGE)),
    ("red_pencil_sharpener", pencil_sharpener(RED)), ("kitchen_scale", kitchen_scale), ("lunchbox", lunchbox),
    ("meat_grinder", meat_grinder), ("microwave_oven", microwave_oven), ("mixer", mixer), ("multicooker", multicooker),
    ("yellow_stewpan", stewpan(YELLOW)), ("blue_stewpan", stewpan(BLUE)), ("red_saucepan", saucepan(RED)),
    ("green_saucepan", saucepan(GREEN)), ("casserole", casserole), ("frying_pan", frying_pan), ("dishes", dishes),
    ("kettle", kettle), ("electric_kettle", electric_kettle), ("toaster", toaster), ("air_refresher", air_refresher),
    ("yellow_bath_sponge", bath_sponge(YELLOW)), ("green_bath_sponge", bath_sponge(GREEN)), ("blue_bath_sponge", bath_sponge(BLUE)),
    ("broom", broom), ("green_brush", scrub_brush(GREEN)), ("blue_brush", scrub_brush(BLUE)), ("tube_of_cream", tube_of_cream),
    ("jar_of_cream", jar_of_cream), ("dust_broom", dust_broom), ("dustpan", dustpan), ("rubber_gloves", rubber_gloves),
    ("detergent", detergent), ("soft_soap", soft_soap), ("plunger", plunger), ("wash_powder", wash_powder),
    ("slippers", slippers), ("soap", soap), ("green_towel", towel(GREEN)), ("blue_towel", towel(BLUE)), ("pink_towel", towel(PINK)),
    ("glass_cleaner", glass_cleaner), ("wiper", wiper), ("pink_cup", cup_round(PINK)), ("orange_cup", cup_mug(ORANGE)),
    ("green_cup", cup_bowl(GREEN)), ("violet_cup", cup_cone(LILAC)), ("yellow_cup", cup_square(YELLOW)), ("blue_cup", cup_lid(BLUE)),
    ("knife", knife), ("kitchen_chopper_knife", kitchen_chopper_knife), ("ladle", ladle), ("meat_fork", meat_fork),
    ("skimmer", skimmer), ("spatula", spatula),
]
