"""Toy shop goods: comics, spinners, robots and space toys, wheels, remote-control toys, dolls, balls, play weapons,
hats and toy vehicles. Play weapons are bright and round, nothing a child could mistake for a real one."""
from goods_draw import *


def comic(c, emblem):
    def draw():
        return shadow(60) + rect(44, 36, 112, 152, c, 8) + rect(54, 48, 92, 28, WHITE, 6, 5) + emblem + line("M44 36 L44 188", shade(c), 12)
    return draw


STAR = path("M100 96 L110 120 L136 122 L116 138 L124 164 L100 150 L76 164 L84 138 L64 122 L90 120 Z", YELLOW, 5)
MASK = ellipse(100, 130, 36, 20, DARK, 5) + dot(86, 130, 7, WHITE) + dot(114, 130, 7, WHITE)
PLANET = circle(100, 132, 24, ORANGE, 5) + ellipse(100, 132, 40, 9, YELLOW, 4, -15)
WAND = line("M76 164 L118 110", WOOD, 8) + path("M118 96 L124 108 L138 110 L128 118 L130 132 L118 124 L106 132 L108 118 L98 110 L112 108 Z", YELLOW, 4)


def spinner(c):
    def draw():
        lobes = "".join(circle(100 + 50 * dx, 120 + 50 * dy, 30, c) for dx, dy in ((0, -1), (0.87, 0.5), (-0.87, 0.5)))
        return shadow(70) + circle(100, 120, 32, c) + lobes + "".join(circle(100 + 50 * dx, 120 + 50 * dy, 12, SILVER, 5) for dx, dy in ((0, -1), (0.87, 0.5), (-0.87, 0.5))) + circle(100, 120, 14, DARK, 5)
    return draw


def robot_transformer():
    return (shadow(60) + rect(56, 60, 88, 70, RED, 10) + rect(70, 20, 60, 44, BLUE, 10) + dot(88, 42, 7, YELLOW) + dot(112, 42, 7, YELLOW)
            + rect(60, 130, 32, 58, BLUE, 8) + rect(108, 130, 32, 58, BLUE, 8) + rect(30, 66, 26, 56, RED, 8) + rect(144, 66, 26, 56, RED, 8)
            + rect(76, 80, 48, 26, "#9FE0FF", 6, 5))


def robot_monster():
    return (shadow(66) + rect(40, 70, 120, 118, GREEN, 30) + circle(76, 104, 16, WHITE, 6) + circle(124, 104, 16, WHITE, 6)
            + dot(76, 104, 7, DARK) + dot(124, 104, 7, DARK) + path("M70 140 L80 152 L90 140 L100 152 L110 140 L120 152 L130 140", WHITE, 5)
            + line("M70 70 L54 36 M130 70 L146 36", GREEN, 8) + circle(54, 32, 9, YELLOW, 5) + circle(146, 32, 9, YELLOW, 5))


def spaceship():
    return (shadow(50) + path("M100 14 Q146 60 140 150 L60 150 Q54 60 100 14 Z", WHITE) + circle(100, 80, 18, SKY, 6)
            + path("M60 110 L30 170 L64 150 Z", RED, 7) + path("M140 110 L170 170 L136 150 Z", RED, 7) + path("M76 150 L100 188 L124 150 Z", ORANGE, 7))


def alien():
    return (shadow(56) + ellipse(100, 150, 40, 38, LIME) + ellipse(100, 82, 58, 48, LIME) + ellipse(78, 82, 14, 18, DARK, 0) + ellipse(122, 82, 14, 18, DARK, 0)
            + dot(82, 76, 5, WHITE) + dot(126, 76, 5, WHITE) + line("M84 108 Q100 118 116 108", "#6E9E2C", 5) + line("M80 38 L70 16 M120 38 L130 16", "#8DB83A", 6)
            + circle(70, 14, 7, PINK, 4) + circle(130, 14, 7, PINK, 4))


def skate():
    return shadow(84) + path("M10 120 Q10 100 30 104 L170 104 Q190 100 190 120 Q188 136 170 134 L30 134 Q12 136 10 120 Z", PINK) + circle(50, 160, 20, YELLOW) + circle(150, 160, 20, YELLOW)


def rollerblades():
    return (shadow(80) + path("M40 20 L110 20 L116 100 Q170 104 176 136 L176 150 L40 150 Z", BLUE) + rect(30, 148, 156, 12, DARK, 6, 5)
            + "".join(circle(x, 174, 14, LIME, 6) for x in (54, 92, 130, 166)) + line("M60 50 L100 50 M60 76 L104 76", WHITE, 7))


def kick_scooter():
    return shadow(84) + line("M150 20 L150 160", RED, 12) + line("M128 20 L172 20", DARK, 12) + rect(30, 150, 130, 16, RED, 8) + circle(40, 172, 16, DARK, 6) + circle(156, 172, 16, DARK, 6)


def bicycle():
    return (shadow(88) + circle(46, 146, 38, WHITE, 10).replace(WHITE, "none", 1) + circle(154, 146, 38, WHITE, 10).replace(WHITE, "none", 1)
            + line("M46 146 L86 90 L140 90 L154 146 M86 90 L100 146 L140 90 M100 146 L46 146", GREEN, 10)
            + line("M80 80 L96 80 M140 90 L134 64 L156 64", DARK, 9))


def hoverboard():
    return shadow(86) + rect(10, 120, 180, 40, DARK, 20) + circle(34, 140, 28, BLUE) + circle(166, 140, 28, BLUE) + rect(66, 116, 68, 20, LIME, 8, 6)


def quadcopter():
    arms = line("M40 70 L160 150 M160 70 L40 150", DARK, 10)
    rotors = "".join(ellipse(x, y, 36, 8, SKY, 5) for x, y in ((40, 64), (160, 64), (40, 144), (160, 144)))
    return shadow(70) + arms + rotors + rect(72, 90, 56, 40, ORANGE, 14)


def rc_helicopter():
    return (shadow(70) + ellipse(86, 120, 60, 40, YELLOW) + line("M140 116 L192 100", YELLOW, 12) + circle(70, 112, 16, SKY, 6)
            + line("M20 66 L170 66 M96 66 L96 82", DARK, 8) + line("M60 160 L130 160 M70 150 L70 160 M120 150 L120 160", DARK, 7))


def rc_car():
    return (shadow(84) + path("M14 150 L20 110 L60 100 L80 70 L140 70 L160 100 L186 110 L186 150 Z", RED) + rect(90, 80, 44, 24, SKY, 6, 5)
            + circle(50, 160, 22, DARK) + circle(150, 160, 22, DARK) + line("M150 70 L170 26", DARK, 5) + dot(170, 24, 6, RED))


def submarine():
    return (shadow(80) + path("M20 130 Q20 90 70 90 L150 90 Q186 90 186 130 Q186 170 150 170 L70 170 Q20 170 20 130 Z", YELLOW)
            + rect(80, 56, 50, 40, YELLOW, 10) + line("M106 56 L106 30 L126 30", DARK, 7) + "".join(circle(x, 130, 12, SKY, 6) for x in (70, 110, 150))
            + path("M20 130 L4 110 L4 150 Z", ORANGE, 6))


def monster_doll():
    return (shadow(64) + ellipse(100, 140, 56, 48, VIOLET) + circle(100, 70, 46, VIOLET) + circle(84, 66, 14, WHITE, 5) + circle(118, 66, 10, WHITE, 5)
            + dot(84, 66, 6, DARK) + dot(118, 66, 5, DARK) + path("M78 92 Q100 108 122 92", WHITE, 5) + path("M60 40 L66 12 L80 32 Z M140 40 L134 12 L120 32 Z", PINK, 5))


def dolls_house():
    return (shadow(84) + rect(30, 80, 140, 108, PINK, 6) + path("M16 86 L100 20 L184 86 Z", RED) + rect(86, 136, 28, 52, "#FFD1A6", 4, 6)
            + rect(44, 100, 32, 28, SKY, 4, 5) + rect(124, 100, 32, 28, SKY, 4, 5))


def table_game():
    return (shadow(84) + rect(16, 80, 168, 108, BLUE, 10) + "".join(rect(36 + 34 * i, 100 + (i % 2) * 36, 30, 30, c, 4, 4)
                                                                   for i, c in enumerate((RED, YELLOW, GREEN, WHITE))) + circle(150, 150, 18, WHITE, 6) + dot(150, 150, 5, DARK))


def kids_fairytales():
    return (shadow(76) + rect(20, 60, 160, 128, GREEN, 10) + line("M100 60 L100 188", "#4FA344", 8) + path("M40 150 L40 90 L70 110 L80 80 Z", YELLOW, 5)
            + circle(140, 110, 20, PINK, 5) + path("M126 150 L140 126 L154 150 Z", WHITE, 4))


def knight():
    return (shadow(56) + rect(66, 90, 68, 98, SILVER, 14) + circle(100, 62, 34, SILVER) + rect(76, 54, 48, 12, DARK, 4, 4)
            + path("M100 28 Q110 10 130 16 Q116 24 104 32 Z", RED, 5) + path("M134 100 L170 100 L166 150 Q152 170 138 150 Z", BLUE, 7))


def princess():
    return (shadow(60) + path("M60 188 L80 100 L120 100 L140 188 Z", PINK) + circle(100, 70, 32, "#FFD1A6") + path("M68 60 Q100 20 132 60 L132 90 L120 70 Q100 50 80 70 L68 90 Z", GOLD, 6)
            + path("M80 36 L86 18 L100 30 L114 18 L120 36 Z", YELLOW, 5) + dot(90, 72, 4, DARK) + dot(110, 72, 4, DARK) + dot(84, 84, 5, PINK) + dot(116, 84, 5, PINK))


def dragon():
    wing = path("M80 110 Q70 50 110 40 Q104 70 130 80 Q118 96 110 112 Z", LIME, 7)
    body = ellipse(92, 146, 58, 38, GREEN)
    tail = line("M40 156 Q14 150 16 120", GREEN, 14) + path("M8 124 L16 100 L28 120 Z", ORANGE, 5)
    head = circle(148, 100, 30, GREEN) + circle(156, 94, 9, WHITE, 4) + dot(158, 95, 5, "#3B2A4A") + line("M150 114 Q162 120 172 110", "#3E8A36", 5)
    spikes = path("M60 112 L68 96 L78 110 L88 94 L98 110 Z", ORANGE, 5)
    return shadow(80) + tail + body + wing + spikes + head + dot(136, 108, 6, PINK) + rect(60, 176, 20, 12, GREEN, 5, 5) + rect(104, 176, 20, 12, GREEN, 5, 5)


def toy_castle():
    return (shadow(86) + rect(40, 90, 120, 98, LILAC, 4) + rect(10, 60, 44, 128, VIOLET, 4) + rect(146, 60, 44, 128, VIOLET, 4)
            + path("M10 60 L32 24 L54 60 Z M146 60 L168 24 L190 60 Z", RED, 6) + path("M80 188 L80 140 Q100 116 120 140 L120 188 Z", WOOD, 6))


def ball(c, pattern):
    def draw():
        marks = {"star": path("M100 96 L108 116 L130 118 L114 132 L120 154 L100 142 L80 154 L86 132 L70 118 L92 116 Z", WHITE, 4),
                 "stripe": line("M40 104 Q100 140 160 104", WHITE, 14),
                 "dots": dot(70, 110, 12, WHITE) + dot(130, 110, 12, WHITE) + dot(100, 160, 12, WHITE)}
        return shadow(66) + circle(100, 124, 64, c) + marks[pattern] + shine("M60 92 Q68 74 86 68")
    return draw


def basketball():
    return shadow(66) + circle(100, 124, 64, ORANGE) + line("M36 124 L164 124 M100 60 L100 188 M56 76 Q86 124 56 172 M144 76 Q114 124 144 172", "#B5651D", 5)


def baseball():
    return shadow(60) + circle(100, 128, 60, WHITE) + line("M62 84 Q82 128 62 172 M138 84 Q118 128 138 172", RED, 6) + shine("M70 98 Q76 84 90 78")


def baseball_bat():
    return shadow(80) + path("M10 170 L20 156 L150 40 Q170 24 186 40 Q196 56 180 72 L40 180 Z", WOOD) + circle(16, 176, 10, BROWN, 5)


def baseball_mask():
    return shadow(66) + path("M40 60 Q100 20 160 60 L160 140 Q100 190 40 140 Z", BLUE) + line("M60 90 L140 90 M56 120 L144 120 M100 60 L100 160", SILVER, 8)


def baseball_glove():
    return shadow(70) + path("M30 188 L30 100 Q20 40 60 44 L70 80 L80 30 Q96 24 100 40 L104 80 L116 34 Q134 30 134 50 L130 90 L160 70 Q184 80 160 110 L140 188 Z", BROWN) + line("M60 130 Q90 150 130 130", WOOD, 6)


def toy_gun():
    return shadow(70) + path("M20 70 L160 70 Q176 70 176 90 L176 100 L90 100 L84 170 L44 170 L50 100 L20 100 Z", LIME) + rect(150, 60, 20, 14, ORANGE, 4, 5) + circle(110, 124, 12, ORANGE, 5)


def toy_rifle():
    return shadow(86) + path("M10 96 L150 80 L190 80 L190 96 L140 104 L60 110 L40 150 L10 140 Z", BLUE) + rect(150, 70, 40, 14, YELLOW, 4, 5) + line("M80 110 L90 130", BLUE, 10)


def toy_machine_gun():
    return (shadow(86) + rect(30, 70, 130, 40, ORANGE, 10) + line("M160 90 L196 90", DARK, 10) + rect(60, 110, 30, 60, ORANGE, 6)
            + rect(110, 110, 26, 40, YELLOW, 4, 6) + rect(10, 76, 24, 56, ORANGE, 6))


def toy_bazooka():
    return shadow(86) + rect(10, 70, 180, 44, GREEN, 22) + circle(24, 92, 16, LIME, 6) + rect(70, 114, 24, 46, GREEN, 6) + rect(110, 50, 30, 22, YELLOW, 6, 6)


def toy_cannon():
    return shadow(84) + path("M40 120 L170 50 L186 80 L70 150 Z", DARK) + circle(70, 152, 36, WOOD) + circle(70, 152, 12, BROWN, 5) + circle(186, 60, 10, ORANGE, 5)


def toy_sabre():
    return shadow(80) + line("M40 150 Q100 80 190 40", SILVER, 14) + path("M20 130 Q40 110 64 130 L54 150 Q36 140 20 150 Z", GOLD, 7) + line("M30 160 L10 188", RED, 12)


def toy_axe():
    return shadow(64) + line("M60 186 L130 40", RED, 14) + path("M100 40 Q130 0 180 30 Q170 90 130 90 L118 70 Z", SILVER) + path("M116 40 L90 30 L100 60 Z", SILVER, 6)


def vikings_helmet():
    return shadow(80) + path("M40 160 Q40 70 100 70 Q160 70 160 160 Z", SILVER) + rect(30, 150, 140, 20, GOLD, 8, 7) + path("M44 110 Q10 80 20 30 Q40 70 60 88 Z", CREAM, 7) + path("M156 110 Q190 80 180 30 Q160 70 140 88 Z", CREAM, 7)


def knights_helmet():
    return shadow(66) + path("M50 188 L50 90 Q50 40 100 40 Q150 40 150 90 L150 188 Z", SILVER) + line("M64 110 L136 110 M64 130 L136 130", DARK, 7) + path("M100 40 Q120 10 150 20 Q130 40 110 44 Z", RED, 5)


def musketeers_hat():
    return shadow(86) + ellipse(100, 160, 90, 24, BLUE) + path("M50 160 Q50 90 100 90 Q150 90 150 160 Z", BLUE) + path("M120 100 Q170 40 190 60 Q160 80 140 120 Z", WHITE, 6) + rect(50, 140, 100, 16, YELLOW, 4, 5)


def jesters_cap():
    return (shadow(70) + path("M40 170 L30 60 L100 130 L170 60 L160 170 Z", RED) + path("M100 130 L100 40 L70 140 Z", YELLOW, 6)
            + circle(30, 56, 12, YELLOW, 5) + circle(170, 56, 12, GREEN, 5) + circle(100, 36, 12, BLUE, 5) + rect(36, 160, 128, 24, GREEN, 8, 6))


def fire_engine():
    return (shadow(88) + rect(10, 90, 130, 70, RED, 8) + path("M140 160 L140 80 L174 80 L190 110 L190 160 Z", RED) + rect(148, 88, 24, 24, SKY, 4, 5)
            + line("M20 76 L130 60", SILVER, 10) + circle(50, 166, 20, DARK) + circle(150, 166, 20, DARK) + rect(150, 66, 18, 14, BLUE, 4, 4))


def police_car():
    return (shadow(88) + path("M10 160 L14 120 L50 110 L70 80 L140 80 L160 110 L190 120 L190 160 Z", WHITE) + rect(10, 126, 180, 20, BLUE, 4, 5)
            + rect(90, 64, 30, 16, BLUE, 4, 5) + rect(80, 88, 56, 22, SKY, 4, 5) + circle(50, 166, 20, DARK) + circle(150, 166, 20, DARK))


def toy_truck():
    return (shadow(88) + rect(10, 70, 120, 90, YELLOW, 8) + path("M130 160 L130 90 L166 90 L190 120 L190 160 Z", ORANGE) + rect(140, 98, 26, 24, SKY, 4, 5)
            + circle(50, 166, 20, DARK) + circle(156, 166, 20, DARK))


def toy_bike():
    return (shadow(88) + circle(44, 150, 34, DARK) + circle(156, 150, 34, DARK) + path("M60 140 L80 100 L140 100 L150 140 Z", ORANGE)
            + rect(70, 84, 60, 20, DARK, 8, 6) + line("M140 100 L156 60 L176 60", DARK, 9) + circle(44, 150, 12, SILVER, 5) + circle(156, 150, 12, SILVER, 5))


def toy_crane():
    return (shadow(88) + rect(20, 130, 130, 40, YELLOW, 8) + rect(30, 90, 60, 44, ORANGE, 6) + line("M80 100 L180 30", YELLOW, 12)
            + line("M180 30 L180 100", DARK, 5) + path("M170 100 L190 100 L186 116 L174 116 Z", DARK, 4) + circle(44, 172, 16, DARK) + circle(126, 172, 16, DARK))


COMICS = [
    ("superheroes_comic_books", comic(RED, STAR)), ("supervillains_comic_books", comic(PLUM, MASK)),
    ("space_comic_books", comic(BLUE, PLANET)), ("magic_comic_books", comic(GREEN, WAND)),
]

GOODS = [
    ("red_spinner", spinner(RED)), ("blue_spinner", spinner(BLUE)), ("green_spinner", spinner(GREEN)), ("white_spinner", spinner(WHITE)),
    ("robot_transformer", robot_transformer), ("robot_monster", robot_monster), ("spaceship", spaceship), ("alien", alien),
    ("skate", skate), ("rollerblades", rollerblades), ("kick_scooter", kick_scooter), ("bicycle", bicycle), ("hoverboard", hoverboard),
    ("quadcopter", quadcopter), ("remote_control_helicopter", rc_helicopter), ("remote_control_car", rc_car), ("submarine", submarine),
    ("monster_doll", monster_doll), ("dolls_house", dolls_house), ("table_game", table_game), ("kids_fairytales", kids_fairytales),
    ("knight", knight), ("princess", princess), ("dragon", dragon), ("toy_castle", toy_castle), ("red_ball", ball(RED, "star")),
    ("blue_ball", ball(BLUE, "stripe")), ("green_ball", ball(GREEN, "dots")), ("basketball", basketball), ("baseball", baseball),
    ("baseball_bat", baseball_bat), ("baseball_mask", baseball_mask), ("baseball_glove", baseball_glove), ("toy_gun", toy_gun),
    ("toy_rifle", toy_rifle), ("toy_machine_gun", toy_machine_gun), ("toy_bazooka", toy_bazooka), ("toy_cannon", toy_cannon),
    ("toy_sabre", toy_sabre), ("toy_axe", toy_axe), ("vikings_helmet", vikings_helmet), ("knights_helmet", knights_helmet),
    ("musketeers_hat", musketeers_hat), ("jesters_cap", jesters_cap), ("fire_engine", fire_engine), ("police_car", police_car),
    ("toy_truck", toy_truck), ("toy_bike", toy_bike), ("toy_crane", toy_crane),
]
