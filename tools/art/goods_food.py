"""Food market goods: fruit, vegetables, bottles, cans, bread, dairy and breakfast."""
from goods_draw import *


def apple():
    return (shadow(55) + path("M100 62 C60 40 22 70 30 118 C36 160 70 190 100 176 C130 190 164 160 170 118 C178 70 140 40 100 62 Z", RED)
            + line("M100 62 Q98 40 108 28", BROWN, 9) + path("M106 46 Q128 24 150 36 Q132 58 106 46 Z", GREEN, 6)
            + shine("M56 90 Q50 110 58 132"))


def banana():
    return (shadow(70) + path("M30 70 Q40 160 120 170 Q165 172 178 150 Q150 158 120 150 Q70 136 52 66 Z", YELLOW)
            + path("M24 60 L40 56 L52 66 L34 74 Z", BROWN, 6) + shine("M60 112 Q80 140 118 152", 7))


def pear():
    return (shadow(50) + path("M100 40 C82 40 80 70 74 90 C50 110 46 150 66 172 C86 190 114 190 134 172 C154 150 150 110 126 90 C120 70 118 40 100 40 Z", LIME)
            + line("M100 42 Q100 26 110 18", BROWN, 8) + shine("M72 124 Q68 146 80 162"))


def orange():
    return (shadow(60) + circle(100, 112, 70, ORANGE) + path("M92 44 Q100 30 116 36 Q108 48 92 44 Z", GREEN, 6)
            + dot(70, 100, 4, "#E08A2E") + dot(120, 130, 4, "#E08A2E") + dot(130, 90, 4, "#E08A2E") + dot(90, 150, 4, "#E08A2E")
            + shine("M58 84 Q48 104 54 126"))


def lemon():
    return (shadow(70) + path("M22 112 Q40 60 100 56 Q160 60 178 112 Q160 166 100 168 Q40 166 22 112 Z", YELLOW)
            + shine("M52 94 Q70 74 100 72"))


def grapes():
    berries = "".join(circle(x, y, 22, VIOLET, 7) for x, y in
                      [(70, 70), (110, 66), (150, 72), (88, 104), (128, 104), (70, 136), (110, 140), (92, 172), (132, 168)])
    return shadow(50) + line("M108 50 Q110 30 122 20", BROWN, 9) + berries + path("M112 36 Q136 20 158 34 Q136 52 112 36 Z", GREEN, 6)


def carrot():
    return (shadow(40) + path("M70 60 Q100 50 130 60 Q120 120 104 186 Q98 190 94 186 Q80 120 70 60 Z", ORANGE)
            + line("M84 90 L100 92 M90 124 L104 126 M96 156 L106 156", "#E08A2E", 6)
            + path("M100 58 Q70 20 74 10 Q96 26 100 44 Q104 20 126 10 Q128 30 100 58 Z", GREEN, 7))


def tomato():
    return (shadow(64) + path("M100 58 C40 56 26 110 36 140 C50 180 150 180 164 140 C174 110 160 56 100 58 Z", RED)
            + path("M100 50 L86 70 L62 62 L78 82 L100 74 L122 82 L138 62 L114 70 Z", GREEN, 6) + shine("M56 100 Q50 120 60 140"))


def cucumber():
    return (shadow(80) + path("M20 130 Q20 96 60 92 L150 80 Q184 78 184 108 Q184 136 150 140 L60 152 Q20 160 20 130 Z", GREEN)
            + dot(70, 118, 4, "#4FA344") + dot(110, 110, 4, "#4FA344") + dot(150, 106, 4, "#4FA344") + dot(90, 132, 4, "#4FA344")
            + shine("M60 104 Q100 96 140 92", 7))


def potato():
    return (shadow(70) + path("M30 120 Q26 76 80 72 Q130 60 160 84 Q184 110 166 146 Q140 180 90 176 Q34 170 30 120 Z", "#D9A86C")
            + dot(80, 110, 5, "#B08450") + dot(124, 100, 5, "#B08450") + dot(140, 140, 5, "#B08450") + dot(96, 150, 5, "#B08450"))


def onion():
    return (shadow(56) + path("M100 30 Q110 60 140 80 Q176 110 160 150 Q140 184 100 184 Q60 184 40 150 Q24 110 60 80 Q90 60 100 30 Z", "#F2C46B")
            + line("M100 60 Q80 120 92 180 M100 60 Q122 120 110 180", "#D4A04A", 6) + line("M90 182 L86 194 M110 182 L114 194", "#D4A04A", 5))


def cabbage():
    return (shadow(70) + circle(100, 116, 74, "#9BDB7A") + path("M100 44 Q60 90 70 186", "#9BDB7A", 7)
            + path("M100 44 Q140 90 130 186", "#9BDB7A", 7) + line("M100 60 L100 180", "#74B85A", 6))


def milk():
    return (shadow(44) + path("M66 72 L80 44 L120 44 L134 72 L134 180 Q134 188 126 188 L74 188 Q66 188 66 180 Z", WHITE)
            + rect(80, 24, 40, 22, BLUE, 6, 7) + path("M66 112 Q84 100 100 112 Q118 124 134 112 L134 150 L66 150 Z", SKY, 6)
            + shine("M78 84 L78 104"))


def juice():
    return (shadow(44) + path("M62 70 L100 40 L138 70 L138 186 L62 186 Z", ORANGE) + rect(112, 34, 16, 22, GREEN, 4, 6)
            + circle(100, 126, 26, YELLOW, 7) + line("M100 104 L100 148 M78 126 L122 126", "#E8B64F", 5))


def water():
    return (shadow(40) + path("M78 52 L122 52 L128 76 Q140 84 140 100 L140 176 Q140 188 128 188 L72 188 Q60 188 60 176 L60 100 Q60 84 72 76 Z", SKY)
            + rect(84, 30, 32, 24, BLUE, 6, 7) + line("M60 120 L140 120 M60 150 L140 150", "#6FB4E8", 6) + shine("M74 98 L74 170"))


def lemonade():
    return (shadow(36) + path("M88 20 L112 20 L112 60 Q138 80 138 110 L138 178 Q138 188 128 188 L72 188 Q62 188 62 178 L62 110 Q62 80 88 60 Z", "#CFEF7A")
            + rect(86, 12, 28, 16, YELLOW, 5, 6) + circle(100, 136, 22, YELLOW, 6) + shine("M76 104 L76 170"))


def can(colour, emblem):
    return (shadow(52) + rect(52, 62, 96, 126, colour, 12) + ellipse(100, 62, 48, 12, SILVER, 7)
            + rect(52, 100, 96, 50, WHITE, 6, 6) + emblem + shine("M64 74 L64 176"))


def peas():
    return can(GREEN, "".join(circle(x, 125, 10, "#8EDB6A", 5) for x in (78, 100, 122)))


def beans():
    return can(RED, "".join(ellipse(x, 125, 13, 8, "#E9684E", 5, r) for x, r in ((78, -20), (100, 10), (122, -10))))


def sweetcorn():
    return can(YELLOW, ellipse(100, 125, 26, 16, GOLD, 5) + line("M80 125 L120 125", "#E8B64F", 4))


def tuna():
    return (shadow(70) + rect(24, 120, 152, 68, BLUE, 14) + ellipse(100, 120, 76, 16, SILVER, 7)
            + path("M60 156 Q90 134 120 156 Q90 176 60 156 Z M120 156 L140 142 L140 170 Z", SKY, 6))


def bread_loaf():
    return (shadow(80) + path("M20 150 Q16 80 100 76 Q184 80 180 150 L180 180 Q180 188 172 188 L28 188 Q20 188 20 180 Z", WOOD)
            + line("M60 100 L72 120 M96 94 L108 116 M132 100 L144 120", "#C98B5B", 7))


def baguette():
    return (shadow(80) + path("M18 160 Q10 140 40 128 L160 84 Q188 76 188 100 Q190 118 160 132 L44 180 Q24 186 18 160 Z", "#F0C07E")
            + line("M60 140 L74 128 M96 126 L110 114 M132 112 L146 100", "#C98B5B", 7))


def croissant():
    segments = (ellipse(40, 150, 22, 30, "#E8A650", 8, -40) + ellipse(160, 150, 22, 30, "#E8A650", 8, 40)
                + ellipse(68, 124, 28, 36, "#F0B865", 8, -20) + ellipse(132, 124, 28, 36, "#F0B865", 8, 20) + ellipse(100, 116, 32, 42, GOLD, 8))
    return shadow(80) + segments + shine("M88 96 Q100 88 112 96", 6)


def bun():
    return (shadow(70) + path("M28 160 Q24 96 100 92 Q176 96 172 160 Q172 186 150 186 L50 186 Q28 186 28 160 Z", "#F2B36B")
            + "".join(ellipse(x, y, 6, 3, CREAM, 2) for x, y in ((80, 120), (110, 112), (130, 134), (92, 144))))


def cheese():
    return (shadow(76) + path("M24 186 L24 120 L170 70 L176 120 L176 186 Z", YELLOW) + path("M24 120 L170 70 L176 120 Z", "#FFE58A", 7)
            + circle(70, 150, 12, GOLD, 5) + circle(130, 160, 9, GOLD, 5) + circle(150, 134, 7, GOLD, 5))


def eggs():
    return (shadow(80) + "".join(ellipse(x, 112, 20, 26, WHITE, 7) for x in (52, 100, 148))
            + path("M20 120 L180 120 L170 186 L30 186 Z", "#C9DDF2") + line("M68 130 L64 180 M132 130 L136 180", "#98ABC0", 6))


def yogurt():
    return (shadow(52) + path("M50 76 L150 76 L138 186 L62 186 Z", PINK) + rect(44, 60, 112, 20, WHITE, 8, 7)
            + circle(100, 130, 22, "#FFD1E0", 6) + dot(100, 130, 8, RED))


def butter():
    return (shadow(80) + rect(22, 110, 156, 76, YELLOW, 10) + path("M22 150 L178 150 L178 186 L22 186 Z", "#7FC4F0", 7)
            + rect(70, 124, 60, 18, WHITE, 6, 5))


def cereal():
    return (shadow(56) + rect(46, 30, 108, 158, ORANGE, 10) + circle(100, 100, 30, WHITE, 7)
            + "".join(circle(x, y, 8, GOLD, 4) for x, y in ((88, 92), (108, 96), (98, 112))) + rect(60, 146, 80, 24, YELLOW, 6, 6))


def honey():
    return (shadow(56) + path("M52 80 L148 80 Q164 90 162 130 Q160 186 100 188 Q40 186 38 130 Q36 90 52 80 Z", GOLD)
            + rect(56, 56, 88, 28, BROWN, 8, 7) + path("M100 110 L118 120 L118 140 L100 150 L82 140 L82 120 Z", "#FFE58A", 6))


def jam():
    return (shadow(52) + rect(50, 78, 100, 110, RED, 18) + rect(44, 52, 112, 30, "#FFFFFF", 8, 7)
            + line("M50 60 L150 60", RED, 4) + circle(100, 136, 20, PINK, 6) + shine("M64 96 L64 168"))


def cookies():
    return (shadow(76) + circle(64, 140, 44, WOOD) + circle(136, 140, 44, WOOD)
            + "".join(dot(x, y, 6, BROWN) for x, y in ((50, 128), (76, 152), (64, 156), (124, 128), (150, 150), (140, 160))))


FRUITS = [("apple", apple), ("banana", banana), ("pear", pear), ("orange", orange), ("lemon", lemon), ("grapes", grapes)]
VEGETABLES = [("carrot", carrot), ("tomato", tomato), ("cucumber", cucumber), ("potato", potato), ("onion", onion), ("cabbage", cabbage)]
BOTTLES = [("milk", milk), ("juice", juice), ("water", water), ("lemonade", lemonade)]
CANS = [("peas", peas), ("beans", beans), ("sweetcorn", sweetcorn), ("tuna", tuna)]
BREAD = [("bread_loaf", bread_loaf), ("baguette", baguette), ("croissant", croissant), ("bun", bun)]
DAIRY = [("cheese", cheese), ("eggs", eggs), ("yogurt", yogurt), ("butter_pack", butter)]
BREAKFAST = [("cereal", cereal), ("honey", honey), ("jam", jam), ("cookies", cookies)]
