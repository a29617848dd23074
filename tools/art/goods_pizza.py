"""Pizza shop goods: the shelf good of every topping."""
from goods_draw import *


def mozzarella_ball():
    return shadow(70) + path("M24 120 L176 120 Q172 188 100 188 Q28 188 24 120 Z", SKY) + circle(100, 104, 54, WHITE) + path("M24 120 L176 120 Q172 188 100 188 Q28 188 24 120 Z", SKY) + shine("M66 92 Q70 72 86 64")


def parmesan_wedge():
    return shadow(76) + path("M20 186 L100 70 L180 186 Z", GOLD) + path("M100 70 L180 186 L150 186 L90 84 Z", "#E0A72E", 6) + dot(80, 150, 8, "#FFE58A") + dot(110, 166, 6, "#FFE58A")


def mayonnaise_bottle():
    return shadow(40) + path("M62 188 L62 90 Q62 66 86 60 L114 60 Q138 66 138 90 L138 188 Z", "#FFF6D9") + rect(82, 30, 36, 32, RED, 6, 7) + path("M80 120 Q100 96 120 120 Q100 148 80 120 Z", YELLOW, 5)


def ham_leg():
    return shadow(76) + path("M30 140 Q20 70 90 70 Q170 72 170 130 Q170 186 100 186 Q36 186 30 140 Z", "#FF9AA8") + ellipse(100, 130, 40, 30, "#FFC9D0", 6) + line("M160 100 L190 70", CREAM, 14)


def salami_stick():
    return shadow(80) + path("M14 150 Q14 110 50 110 L150 110 Q186 110 186 150 Q186 186 150 186 L50 186 Q14 186 14 150 Z", "#C8464A") + "".join(dot(x, y, 6, "#FFD1D6") for x, y in ((50, 140), (90, 160), (130, 136), (160, 164))) + line("M186 150 L198 130", WOOD, 6)


def chicken_fillet():
    return shadow(76) + rect(20, 120, 160, 66, "#DCE6F0", 12) + path("M40 150 Q60 110 110 116 Q160 120 160 150 Q140 178 90 176 Q44 172 40 150 Z", "#FFD7B0", 6)


def boiled_eggs():
    return shadow(76) + path("M20 130 L180 130 Q176 186 100 186 Q24 186 20 130 Z", SKY) + ellipse(70, 118, 26, 32, WHITE, 7) + ellipse(130, 118, 26, 32, WHITE, 7) + circle(100, 110, 18, YELLOW, 6)


def anchovy_tin():
    return shadow(80) + rect(20, 120, 160, 66, RED, 30) + ellipse(100, 120, 80, 14, SILVER, 7) + path("M50 154 Q90 132 130 154 Q90 174 50 154 Z M130 154 L150 140 L150 168 Z", SILVER, 5)


def shrimp_pack():
    return shadow(76) + rect(20, 110, 160, 78, "#9FE0FF", 12) + path("M60 170 Q40 120 90 110 Q140 104 140 140 Q120 130 100 140 Q80 150 90 170 Z", "#FF9A6B", 6) + line("M140 140 L160 130 L154 150", "#FF9A6B", 6)


def salmon_fillet():
    return shadow(80) + path("M14 160 Q30 110 100 110 Q170 110 186 150 Q160 186 100 186 Q40 186 14 160 Z", "#FF9E7A") + line("M60 130 Q70 160 60 180 M100 118 Q110 150 100 184 M140 122 Q150 150 140 180", WHITE, 5)


def calamari_rings():
    return shadow(76) + rect(20, 120, 160, 66, "#DCE6F0", 12) + "".join(circle(x, y, 20, "#FFF1D6", 8) for x, y in ((60, 150), (100, 140), (140, 152)))


def crab_sticks():
    return shadow(76) + "".join(rect(30, y, 140, 24, WHITE, 12, 6) + rect(30, y, 140, 10, RED, 6, 4) for y in (110, 136, 162))


def basil_pot():
    leaves = "".join(ellipse(x, y, 22, 14, GREEN, 6, r) for x, y, r in ((70, 70, -30), (130, 70, 30), (100, 50, 0), (80, 100, -10), (120, 100, 10)))
    return shadow(50) + line("M100 120 L100 60", "#4FA344", 7) + leaves + path("M56 120 L144 120 L132 188 L68 188 Z", "#E07B4F")


def oregano_bunch():
    stems = line("M100 186 L70 60 M100 186 L100 44 M100 186 L130 60", "#6E9E2C", 7)
    leaves = "".join(ellipse(x, y, 13, 8, GREEN, 4, r) for x, y, r in
                     ((66, 62, -30), (80, 90, 30), (60, 100, -20), (100, 40, 0), (88, 70, -40), (112, 70, 40), (134, 62, 30), (120, 92, -30), (140, 100, 20)))
    return shadow(40) + stems + leaves + rect(84, 136, 32, 18, RED, 6, 5)


def lettuce_head():
    return shadow(70) + path("M30 150 Q20 80 70 80 Q80 50 100 60 Q120 50 130 80 Q180 80 170 150 Q160 186 100 186 Q40 186 30 150 Z", "#9BDB7A") + line("M100 70 L100 180 M100 120 L70 100 M100 140 L130 120", "#74B85A", 6)


def zucchini():
    return shadow(80) + path("M10 150 Q20 116 60 116 L160 110 Q190 112 190 140 Q188 164 160 164 L60 170 Q16 176 10 150 Z", "#3E9A4F") + rect(180, 128, 16, 18, "#8DB83A", 4, 4) + shine("M50 130 Q100 122 150 122", 6)


def vine_tomatoes():
    return shadow(70) + line("M40 70 Q100 50 160 70", GREEN, 8) + "".join(circle(x, y, 30, RED) for x, y in ((56, 120), (100, 150), (144, 120))) + "".join(path(f"M{x - 10} {y - 28} L{x} {y - 40} L{x + 10} {y - 28} Z", GREEN, 4) for x, y in ((56, 120), (100, 150), (144, 120)))


def mushroom_basket():
    return (shadow(76) + "".join(rect(x - 10, y + 10, 20, 40, CREAM, 6, 5) + path(f"M{x - 36} {y + 14} Q{x} {y - 50} {x + 36} {y + 14} Z", BROWN, 6) for x, y in ((60, 80), (140, 80), (100, 64)))
            + path("M20 130 L180 130 L164 188 L36 188 Z", WOOD) + line("M30 150 L170 150 M34 170 L166 170", "#C98B5B", 5))


def red_onion():
    return shadow(56) + path("M100 30 Q110 60 140 80 Q176 110 160 150 Q140 184 100 184 Q60 184 40 150 Q24 110 60 80 Q90 60 100 30 Z", PLUM) + line("M100 60 Q80 120 92 180 M100 60 Q122 120 110 180", "#B58ADB", 6)


def garlic_bulb():
    return shadow(56) + path("M100 40 Q106 70 140 90 Q176 120 156 160 Q136 188 100 188 Q64 188 44 160 Q24 120 60 90 Q94 70 100 40 Z", CREAM) + line("M100 80 Q84 130 96 184 M100 80 Q116 130 104 184 M70 110 Q60 150 74 178 M130 110 Q140 150 126 178", "#D9BE8F", 5)


def chilli_pepper():
    return shadow(70) + path("M40 60 Q70 50 80 70 Q110 140 176 170 Q186 182 170 186 Q80 180 46 90 Q36 70 40 60 Z", RED) + path("M30 50 Q36 30 56 40 L60 64 L40 66 Z", GREEN, 6)


def red_paprika():
    body = path("M58 64 Q100 52 142 64 Q160 70 158 110 L152 168 Q148 188 128 186 Q112 184 100 176 Q88 184 72 186 Q52 188 48 168 L42 110 Q40 70 58 64 Z", RED)
    return shadow(60) + body + line("M100 70 L100 176", "#D94C3D", 6) + path("M84 62 Q100 44 116 62 Z", GREEN, 6) + line("M100 52 L104 26 L118 20", GREEN, 9) + shine("M62 90 L60 150")


def olives_jar():
    return shadow(54) + rect(48, 76, 104, 112, "#B8E0A0", 20) + rect(44, 52, 112, 30, GREEN, 8, 7) + "".join(ellipse(x, y, 14, 10, "#3E7A33", 4) for x, y in ((80, 120), (118, 132), (92, 158), (126, 166)))


def pineapple_can():
    return shadow(52) + rect(52, 62, 96, 126, YELLOW, 12) + ellipse(100, 62, 48, 12, SILVER, 7) + rect(52, 100, 96, 50, WHITE, 6, 6) + circle(100, 125, 20, GOLD, 6) + circle(100, 125, 7, WHITE, 4)


CHEESE = [("mozzarella_ball", mozzarella_ball), ("parmesan_wedge", parmesan_wedge), ("mayonnaise_bottle", mayonnaise_bottle)]
MEAT = [("ham_leg", ham_leg), ("salami_stick", salami_stick), ("chicken_fillet", chicken_fillet), ("boiled_eggs", boiled_eggs)]
SEA = [("anchovy_tin", anchovy_tin), ("shrimp_pack", shrimp_pack), ("salmon_fillet", salmon_fillet), ("calamari_rings", calamari_rings), ("crab_sticks", crab_sticks)]
GREENS = [("basil_pot", basil_pot), ("oregano_bunch", oregano_bunch), ("lettuce_head", lettuce_head), ("zucchini", zucchini)]
VEGGIES = [("vine_tomatoes", vine_tomatoes), ("mushroom_basket", mushroom_basket), ("red_onion", red_onion), ("garlic_bulb", garlic_bulb)]
JARS = [("chilli_pepper", chilli_pepper), ("red_paprika", red_paprika), ("olives_jar", olives_jar), ("pineapple_can", pineapple_can)]
