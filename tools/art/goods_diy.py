"""DIY market goods: power tools, hand tools, safety wear, tapes, tool boxes and paints."""
from goods_draw import *


def axe():
    return shadow(60) + line("M60 186 L130 30", WOOD, 14) + path("M110 30 Q150 10 176 40 Q160 80 130 76 L118 60 Z", SILVER)


def paint_brush():
    return shadow(56) + rect(86, 14, 28, 80, RED, 10, 7) + rect(76, 92, 48, 20, SILVER, 4, 6) + path("M76 112 L124 112 L130 186 L70 186 Z", YELLOW)


def chisel():
    return shadow(60) + rect(84, 14, 32, 84, ORANGE, 12) + path("M90 98 L110 98 L112 170 L100 186 L88 170 Z", SILVER)


def clamp(c):
    def draw():
        return (shadow(70) + line("M40 40 L160 40 L160 70 M40 40 L40 160 L90 160", c, 20) + line("M160 70 L160 150", STEEL, 10)
                + rect(140, 150, 40, 36, DARK, 8, 6))
    return draw


def drill():
    return (shadow(64) + path("M30 60 L150 60 Q170 60 170 84 Q170 106 150 106 L30 106 Z", YELLOW) + line("M170 84 L196 84", STEEL, 8)
            + path("M70 106 L110 106 L104 170 L64 170 Z", DARK, 8) + rect(54, 166, 64, 22, YELLOW, 6, 7))


def electric_saw():
    return (shadow(76) + circle(86, 132, 56, SILVER) + "".join(dot(86 + 56 * c, 132 + 56 * s, 7, STEEL) for c, s in
                                                                ((1, 0), (-1, 0), (0, 1), (0, -1), (.7, .7), (-.7, .7), (.7, -.7), (-.7, -.7)))
            + path("M60 96 L170 70 L184 110 L120 130 Z", ORANGE) + circle(86, 132, 12, DARK, 5))


def fire_extinguisher():
    return (shadow(46) + rect(64, 62, 72, 126, RED, 30) + rect(86, 36, 28, 30, DARK, 6, 6)
            + line("M114 44 L150 40 L160 120", DARK, 9) + rect(76, 110, 48, 30, WHITE, 6, 5))


def hot_air_gun():
    return (shadow(64) + path("M20 60 L140 60 Q160 60 160 86 Q160 108 140 108 L20 108 Z", RED) + rect(160, 68, 28, 32, STEEL, 6, 7)
            + path("M90 108 L130 108 L120 186 L84 186 Z", DARK))


def safety_goggles():
    return (shadow(80) + rect(16, 96, 168, 76, "#9FE0FF", 36) + line("M100 112 L100 156", "#7CC0E6", 8)
            + line("M16 134 L4 130 M184 134 L196 130", DARK, 10) + shine("M40 116 Q56 108 74 112", 7))


def utility_knife(c):
    def draw():
        return shadow(80) + path("M20 120 L160 110 Q190 110 190 136 Q190 160 160 160 L20 150 Z", c) + path("M20 120 L20 150 L2 140 Z", SILVER, 6) + line("M70 134 L140 130", shade(c), 7)
    return draw


def angle_grinder():
    return (shadow(70) + path("M60 80 L176 80 Q192 80 192 100 Q192 120 176 120 L60 120 Z", BLUE) + ellipse(56, 130, 48, 18, SILVER)
            + rect(40, 76, 36, 50, DARK, 8, 7))


def hammer():
    return shadow(64) + line("M100 186 L100 70", WOOD, 18) + rect(40, 40, 120, 44, STEEL, 10) + path("M160 44 Q190 30 192 66 L160 80 Z", STEEL, 7)


def brace_drill():
    crank = line("M100 30 L100 56 L56 80 L56 130 L100 154 L100 176", shade(WOOD), 20) + line("M100 30 L100 56 L56 80 L56 130 L100 154 L100 176", WOOD, 12)
    return shadow(50) + crank + circle(100, 26, 18, RED) + rect(40, 92, 32, 28, RED, 10, 7) + path("M92 176 L108 176 L100 194 Z", SILVER, 5)


def ear_defenders():
    return shadow(76) + line("M46 110 Q46 30 100 30 Q154 30 154 110", RED, 16) + ellipse(46, 130, 32, 44, RED) + ellipse(154, 130, 32, 44, RED) + ellipse(46, 130, 16, 26, DARK, 5) + ellipse(154, 130, 16, 26, DARK, 5)


def safety_helmet():
    return shadow(84) + path("M30 150 Q30 60 100 60 Q170 60 170 150 Z", YELLOW) + rect(14, 144, 172, 22, YELLOW, 10) + line("M100 66 L100 144", "#E8B64F", 8) + shine("M54 120 Q58 88 80 76")


def tri_square():
    return shadow(70) + path("M30 30 L60 30 L60 160 L180 160 L180 188 L30 188 Z", SILVER) + rect(30, 30, 30, 130, BROWN, 4, 7) + "".join(line(f"M{x} 160 L{x} 172", STEEL, 4) for x in range(80, 180, 20))


def spirit_level():
    return shadow(86) + rect(10, 110, 180, 48, YELLOW, 8) + rect(76, 120, 48, 28, "#B8F2A0", 12, 5) + dot(100, 134, 8, WHITE) + rect(24, 124, 20, 20, "#B8F2A0", 6, 4)


def jigsaw():
    return (shadow(64) + path("M30 70 Q40 30 100 30 L160 30 Q180 30 180 60 L180 130 L30 130 Z", ORANGE) + rect(60, 70, 80, 36, WHITE, 14, 6)
            + rect(20, 130, 170, 16, DARK, 6, 6) + line("M90 146 L90 188", SILVER, 8))


def welding_helmet():
    return shadow(70) + path("M30 60 Q100 10 170 60 L160 180 Q100 196 40 180 Z", "#4F4660") + rect(62, 90, 76, 34, "#9FE0FF", 8, 6) + circle(30, 110, 10, DARK, 5)


def paint_roller():
    return shadow(70) + rect(20, 30, 150, 48, BLUE, 22) + line("M170 54 L186 54 L186 110 L110 110 L110 186", STEEL, 10) + line("M110 150 L110 186", RED, 18)


def paint_spray_gun():
    return (shadow(66) + circle(80, 60, 40, LIME) + rect(40, 96, 120, 30, DARK, 10) + line("M160 110 L192 110", STEEL, 8)
            + path("M70 126 L104 126 L96 188 L66 188 Z", DARK))


def rotary_hammer():
    return (shadow(70) + path("M20 60 L150 60 Q170 60 170 90 Q170 120 150 120 L20 120 Z", RED) + line("M170 90 L198 90", STEEL, 10)
            + path("M40 120 L80 120 L74 188 L34 188 Z", DARK) + rect(90, 74, 50, 30, DARK, 8, 6))


def staple_gun():
    return shadow(80) + path("M20 120 L170 90 Q186 90 186 110 L186 140 L20 140 Z", GREEN) + line("M60 120 Q90 60 160 84", DARK, 14) + rect(16, 138, 172, 18, SILVER, 6, 6)


def pliers():
    return shadow(66) + line("M70 186 Q80 120 100 90 M130 186 Q120 120 100 90", RED, 18) + path("M100 90 L82 20 L96 16 L104 70 L112 16 L122 20 Z", SILVER, 7) + circle(100, 88, 9, STEEL, 5)


def putty_knife():
    return shadow(60) + rect(84, 14, 32, 90, BLUE, 12) + path("M60 104 L140 104 L150 186 L50 186 Z", SILVER)


def respirator():
    return (shadow(76) + path("M50 70 Q100 40 150 70 L150 140 Q100 190 50 140 Z", WHITE) + circle(40, 130, 26, ORANGE) + circle(160, 130, 26, ORANGE)
            + line("M50 80 L10 60 M150 80 L190 60", BLUE, 8))


def rope():
    return shadow(70) + "".join(ellipse(100, 130, 80 - i * 16, 50 - i * 10, WOOD, 9) for i in range(4)) + line("M170 140 Q190 170 170 188", "#C98B5B", 10)


def tape_measure(c):
    def draw():
        return shadow(70) + rect(30, 60, 128, 128, c, 36) + circle(94, 124, 30, WHITE, 7) + rect(158, 150, 36, 16, YELLOW, 2, 5) + dot(94, 124, 8, DARK)
    return draw


def hand_saw():
    return shadow(80) + path("M60 130 L190 110 L190 150 L60 160 Z", SILVER) + "".join(line(f"M{x} {157 - (x - 60) * 0.05} L{x + 6} {165 - (x - 60) * 0.05}", STEEL, 4) for x in range(66, 186, 14)) + path("M10 100 L70 100 L70 170 L10 170 Z", RED) + rect(24, 116, 32, 30, WHITE, 10, 5)


def hacksaw():
    return shadow(80) + line("M30 80 L170 80 L170 150 M30 80 L30 150", BLUE, 14) + line("M30 150 L170 150", SILVER, 6) + rect(10, 140, 40, 48, DARK, 10, 6)


def scissors():
    return shadow(70) + line("M100 110 L40 20 M100 110 L160 20", SILVER, 12) + circle(70, 156, 28, RED) + circle(130, 156, 28, RED) + circle(70, 156, 12, WHITE, 5) + circle(130, 156, 12, WHITE, 5)


def tape_roll(c, inner):
    def draw():
        return shadow(66) + circle(100, 124, 66, c) + circle(100, 124, 30, inner, 7) + path("M150 160 L190 188 L160 188 Z", c, 6)
    return draw


def crowbar():
    bar = line("M56 40 Q30 40 30 66 Q30 86 50 90 L158 176", shade(RED), 26) + line("M56 40 Q30 40 30 66 Q30 86 50 90 L158 176", RED, 16)
    return shadow(70) + bar + line("M150 170 L176 160 M150 170 L168 188", shade(RED), 10)


def screwdriver():
    return shadow(60) + rect(80, 14, 40, 96, YELLOW, 16) + line("M92 30 L92 96 M108 30 L108 96", "#E8B64F", 5) + line("M100 110 L100 186", SILVER, 12)


def sander():
    return shadow(80) + rect(20, 130, 160, 58, ORANGE, 10) + path("M50 130 Q60 60 110 60 L150 60 Q170 60 170 90 L170 130 Z", DARK) + rect(20, 176, 160, 12, "#D9C9A3", 4, 5)


def screw_gun():
    return (shadow(64) + path("M30 60 L150 60 Q170 60 170 84 Q170 106 150 106 L30 106 Z", GREEN) + line("M170 84 L196 84", STEEL, 6)
            + path("M70 106 L110 106 L104 170 L64 170 Z", "#4F4660", 8) + rect(54, 166, 64, 22, GREEN, 6, 7) + rect(120, 70, 30, 24, SILVER, 6, 5))


def bench_grinder():
    return shadow(84) + rect(60, 120, 80, 68, BLUE, 10) + circle(40, 110, 36, SILVER) + circle(160, 110, 36, SILVER) + rect(70, 90, 60, 40, BLUE, 12)


def tool_box_metal():
    return shadow(84) + rect(14, 90, 172, 98, GREEN, 10) + line("M60 90 L60 60 L140 60 L140 90", "#4FA344", 12) + rect(84, 110, 32, 18, SILVER, 4, 6) + line("M14 130 L186 130", "#4FA344", 6)


def tool_box_tiered():
    return (shadow(84) + rect(20, 120, 160, 68, ORANGE, 10) + path("M34 120 L60 80 L140 80 L166 120 Z", "#FFC874") + path("M54 80 L74 54 L126 54 L146 80 Z", ORANGE)
            + line("M80 54 L80 30 L120 30 L120 54", DARK, 10))


def tool_box_case():
    return shadow(84) + rect(10, 70, 180, 118, RED, 28) + line("M70 72 L70 48 L130 48 L130 72", "#D94C3D", 12) + rect(90, 100, 20, 30, YELLOW, 4, 5) + rect(40, 100, 20, 30, YELLOW, 4, 5) + rect(140, 100, 20, 30, YELLOW, 4, 5)


def trowel():
    return shadow(70) + path("M20 170 L100 100 L180 170 Z", SILVER) + line("M100 100 L100 60 L150 40", STEEL, 9) + rect(140, 20, 50, 30, WOOD, 12, 7)


def wire_rope():
    return shadow(70) + "".join(ellipse(100, 130, 76 - i * 18, 50 - i * 12, SILVER, 8) for i in range(4)) + line("M30 150 L10 188", STEEL, 10)


def wrench_adjustable():
    return shadow(80) + line("M40 160 L140 60", RED, 24) + path("M130 70 L130 20 Q190 20 190 60 L150 80 Z", SILVER) + circle(120, 82, 10, STEEL, 5)


def wrench_open():
    return shadow(80) + line("M50 150 L150 50", BLUE, 20) + path("M140 60 L150 20 Q196 30 186 80 L160 70 Z", BLUE) + path("M60 140 L20 150 Q20 190 56 190 L70 160 Z", BLUE)


def wrench_combination():
    return shadow(80) + line("M50 150 L150 50", SILVER, 20) + path("M140 60 L150 20 Q196 30 186 80 L160 70 Z", SILVER) + circle(46, 154, 28, SILVER) + circle(46, 154, 12, WHITE, 5)


def paint_tin(c):
    def draw():
        return shadow(66) + rect(40, 70, 120, 118, c, 10) + ellipse(100, 70, 60, 14, SILVER, 7) + line("M40 70 Q100 -10 160 70", STEEL, 6) + rect(40, 110, 120, 40, WHITE, 4, 6) + circle(100, 130, 12, c, 4)
    return draw


def paint_bucket(c):
    def draw():
        return shadow(70) + path("M30 80 L170 80 L156 188 L44 188 Z", c) + ellipse(100, 80, 70, 14, WHITE, 7) + line("M30 80 Q100 20 170 80", DARK, 7) + path("M80 80 Q90 120 100 80 Z", c, 5)
    return draw


def paint_tall(c):
    def draw():
        return shadow(54) + rect(52, 40, 96, 148, c, 12) + ellipse(100, 40, 48, 12, SILVER, 7) + rect(52, 100, 96, 50, CREAM, 4, 6) + path("M80 110 L120 110 L100 140 Z", c, 4)
    return draw


def paint_wide(c):
    def draw():
        return shadow(84) + rect(14, 110, 172, 78, c, 12) + ellipse(100, 110, 86, 16, SILVER, 7) + rect(50, 130, 100, 36, WHITE, 6, 5) + circle(100, 148, 10, c, 4)
    return draw


def paint_jar(c):
    def draw():
        return shadow(60) + rect(46, 80, 108, 108, c, 30) + rect(52, 50, 96, 34, DARK, 8, 7) + circle(100, 138, 22, WHITE, 6) + dot(100, 138, 10, c)
    return draw


def front_paint(c):
    """Front-door paint: a bucket with a brush standing in it."""
    def draw():
        return (shadow(70) + rect(90, 14, 22, 80, WOOD, 6, 6) + path("M36 80 L164 80 L152 188 L48 188 Z", c) + ellipse(100, 80, 64, 12, WHITE, 7)
                + rect(60, 120, 80, 40, WHITE, 6, 5) + path("M80 150 L80 128 L100 120 L120 128 L120 150 Z", c, 4))
    return draw


def spray_can(c, cap):
    def draw():
        caps = {
            "dome": ellipse(100, 58, 30, 22, c, 7),
            "flat": rect(72, 42, 56, 22, WHITE, 6, 7),
            "nozzle": rect(80, 40, 40, 26, DARK, 6, 7) + rect(110, 44, 20, 10, DARK, 3, 4),
            "tall": rect(78, 20, 44, 46, c, 14, 7),
            "ring": ellipse(100, 56, 32, 14, SILVER, 7) + circle(100, 44, 12, c, 6),
        }
        return shadow(44) + rect(62, 64, 76, 124, c, 16) + caps[cap] + rect(62, 110, 76, 40, WHITE, 4, 6) + dot(100, 130, 12, c) + shine("M74 80 L74 176")
    return draw


GOODS = [
    ("axe", axe), ("brush", paint_brush), ("chisel", chisel), ("red_clamp", clamp(RED)), ("blue_clamp", clamp(BLUE)),
    ("drill", drill), ("electric_saw", electric_saw), ("fire_extinguisher", fire_extinguisher), ("hot_air_gun", hot_air_gun),
    ("safety_goggles", safety_goggles), ("green_utility_knife", utility_knife(GREEN)), ("angle_grinder", angle_grinder),
    ("hammer", hammer), ("brace_drill", brace_drill), ("ear_defenders", ear_defenders), ("safety_helmet", safety_helmet),
    ("tri-square", tri_square), ("spirit_level", spirit_level), ("jigsaw", jigsaw), ("welding_helmet", welding_helmet),
    ("paint_roller", paint_roller), ("paint_spray_gun", paint_spray_gun), ("rotary_hammer", rotary_hammer),
    ("pink_utility_knife", utility_knife(PINK)), ("staple_gun", staple_gun), ("pliers", pliers), ("putty_knife", putty_knife),
    ("respirator", respirator), ("rope", rope), ("orange_tape_measure", tape_measure(ORANGE)), ("yellow_tape_measure", tape_measure(YELLOW)),
    ("hand_saw", hand_saw), ("hacksaw", hacksaw), ("scissors", scissors), ("yellow_adhesive_tape", tape_roll(YELLOW, CREAM)),
    ("blue_electrical_tape", tape_roll(BLUE, DARK)), ("crowbar", crowbar), ("screwdriver", screwdriver), ("sander", sander),
    ("screw_gun", screw_gun), ("bench_grinder", bench_grinder), ("green_tool_box", tool_box_metal), ("orange_tool_box", tool_box_tiered),
    ("red_tool_box", tool_box_case), ("trowel", trowel), ("wire_rope", wire_rope), ("adjustable_wrench", wrench_adjustable),
    ("open-end_wrench", wrench_open), ("combination_wrench", wrench_combination),
    ("ulatraviolet_paint", paint_jar(PLUM)), ("violet_paint", paint_tin(LILAC)), ("blue_paint", paint_bucket(BLUE)),
    ("orange_paint", paint_tall(ORANGE)), ("blue_front_paint", front_paint(SKY)), ("green_paint", paint_wide(GREEN)),
    ("violet_front_paint", front_paint(VIOLET)), ("red_front_paint", front_paint(RED)),
    ("yellow_spray_paint", spray_can(YELLOW, "dome")), ("red_spray_paint", spray_can(RED, "flat")),
    ("violet_spray_paint", spray_can(LILAC, "nozzle")), ("green_spray_paint", spray_can(GREEN, "tall")),
    ("blue_spray_paint", spray_can(BLUE, "ring")),
]
