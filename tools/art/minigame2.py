#!/usr/bin/env python3
"""The memory cards puzzle, under MiniGame2/: the table with its cloth (Background), the card's
back and face (CardBack, CardFront), the fourteen pictures on the faces (Cards/01Apple to
Cards/14Honey) and the hint card (two apples turned up, a third card face down, a heart).

    python3 tools/art/minigame2.py [--check]
"""
import math
import sys

from artkit_scenes import (Svg, AMBER, BLUE, BUTTER, HEART_ROUND, PINK, PURPLE, SPARK, TEAL, WHITE, WOOD_DARK,
                           circle, dash, ellipse, gloss, group, heart_d, line, n, polyline_d, pt, publish, puzzle_face, rect,
                           rounded_poly_d, rrect_d, shade, shape, shine, spiral, star_points, stroke, twinkle_d)
from roomy import wide

LEAF_LINE = "#266B36"
STALK, STALK_LIGHT = "#6B3E1E", "#A86A3A"


def leaf(s):
    return s.linear([(0, "#7EE07A"), (1, "#2F9A4A")], 0, 0, 1, 1)


def stalk(s, d, width=10):
    s.add(stroke(d, STALK, width))
    s.add(stroke(d, STALK_LIGHT, 4))


def gleam(s, x, y, rx, ry, turn, opacity):
    """A highlight, written with its turn even when it is 0 so round ones read alike."""
    s.add(ellipse(x, y, rx, ry, fill=WHITE, fill_opacity=opacity, transform="rotate(%s %s %s)" % (n(turn), n(x), n(y))))


# ---- the fourteen pictures (140 x 140) -------------------------------------------------------

def apple(s):
    stalk(s, "M69,40 C68,28 71,17 78,8")
    s.add(shape("M70,38 C56,27 24,26 15,62 C8,96 34,134 56,133 C63,133 65,129 70,129 C75,129 77,133 84,133 "
                "C106,134 132,96 125,62 C116,26 84,27 70,38 Z", shine(s, "#C8F27E", "#4FAE2E", 0.38, 0.32, 0.75), "#376E23", 4.5))
    s.add(shape("M78,24 C88,8 108,6 118,12 C110,28 92,32 78,24 Z", leaf(s), LEAF_LINE, 4))
    s.add(stroke("M83,22 C94,17 103,15 112,14", "#C9F2C7", 2.5))
    gleam(s, 38, 60, 11, 6.5, -50, 0.85)
    gleam(s, 31, 76, 3.5, 3.5, 0, 0.8)
    puzzle_face(s, 70, 86, 12.6, 10.5)


def cherry(s):
    stems = "M40,80 C46,52 62,26 82,12 M100,76 C98,50 92,30 82,12"
    s.add(stroke(stems, "#3E6B1E", 9))
    s.add(stroke(stems, "#7BB043", 4))
    s.add(shape("M82,13 C92,0 116,2 126,12 C114,26 94,26 82,13 Z", leaf(s), LEAF_LINE, 4))
    s.add(stroke("M87,12 C98,9 108,9 118,11", "#C9F2C7", 2.5))
    berry = shine(s, "#FF8A95", "#D41C35", 0.38, 0.32, 0.75)
    for x, y in ((40, 103), (102, 99)):
        s.add(circle(x, y, 31, fill=berry, stroke="#861723", stroke_width=4.5))
        gleam(s, x - 14, y - 13, 7, 4.5, -45, 0.85)
        puzzle_face(s, x, y + 2, 7.92, 7.2)


# The icing's rim, radius every 5 degrees from the right: it runs down the donut in drips.
ICING = [
    52, 54.01, 55.29, 61.38, 60.25, 58.3, 50.25, 48.83, 48.55, 49.53, 51.39, 53.48,
    55.03, 55.49, 54.68, 58.91, 56.8, 55.13, 48.5, 49.14, 50.8, 52.9, 54.68, 55.49,
    55.03, 53.48, 51.39, 55.52, 54.56, 54.83, 50.25, 52.3, 54.25, 55.38, 55.29, 54.01,
    52, 49.99, 48.71, 54.62, 55.75, 57.69, 53.75, 55.17, 55.44, 54.48, 52.61, 50.52,
    48.97, 48.51, 49.32, 57.1, 59.2, 60.87, 55.5, 54.87, 53.2, 51.09, 49.32, 48.51,
    48.97, 50.52, 52.61, 60.47, 61.45, 61.17, 53.75, 51.69, 49.75, 48.62, 48.71, 49.99,
]
DONUT_SPRINKLES = [(107.66, 75.1, WHITE), (108.39, 95.34, BUTTER), (89.49, 102.62, BLUE), (74.12, 115.81, TEAL),
                   (56.64, 105.57, PURPLE), (36.75, 101.79, WHITE), (33.86, 81.75, AMBER), (24.41, 63.83, BLUE),
                   (38.28, 49.06, WHITE), (46.41, 30.52, BUTTER), (66.59, 32.15, BLUE), (86.16, 26.93, TEAL),
                   (97.47, 43.74, PURPLE), (113.75, 55.78, WHITE)]


def hole_d(cx, cy, r):
    """A circle drawn the other way round, to cut a hole in an even-odd path."""
    return "M%s A%s,%s 0 1 0 %s Z" % (pt((cx, cy - r)), n(r), n(r), pt((cx + 0.1, cy - r)))


def ring_d(cx, cy, outer, inner):
    """A ring as one even-odd path: the outer circle and the hole."""
    return "M%s A%s,%s 0 1 1 %s Z %s" % (pt((cx, cy - outer)), n(outer), n(outer), pt((cx - 0.1, cy - outer)), hole_d(cx, cy, inner))


def donut(s):
    s.add(shape(ring_d(70, 70, 62, 18), shine(s, "#FBDDA4", "#D99A4A", 0.4, 0.35, 0.75), "#886534", 4.5,
                stroke_linejoin=None, fill_rule="evenodd"))
    rim = [(70 + r * math.cos(math.radians(5 * k)), 70 + r * math.sin(math.radians(5 * k))) for k, r in enumerate(ICING)]
    icing = polyline_d(rim + [rim[0]], 2) + " Z " + hole_d(70, 70, 25)
    s.add(shape(icing, shine(s, "#FFD6E3", "#FF8FB0", 0.4, 0.35, 0.75), "#A65D72", 3.5, fill_rule="evenodd"))
    for k, (x, y, colour) in enumerate(DONUT_SPRINKLES):
        s.add(dash(x, y, 67 * k % 180, 5, colour, 4.5))
    gleam(s, 40, 36, 10, 5, -40, 0.75)


def lollipop(s):
    s.add(rect(63, 90, 14, 46, 7, fill=gloss(s, WHITE, "#E6D9C8", 1, 0), stroke="#9C8D7A", stroke_width=3.5))
    clip = s.clip("M70,6 A50,50 0 1 1 69.9,6 Z")
    s.add(circle(70, 56, 50, fill=shine(s, WHITE, "#F1E6FF")))
    swirl = polyline_d(spiral(70, 56, 2, 52, 0, 774, 1, 260), 2)
    group(s, [stroke(swirl, PURPLE, 13),
              stroke(swirl, PINK, 4, stroke_opacity=0.9, transform="rotate(40 70 56)")], clip_path=clip)
    s.add(circle(70, 56, 50, fill="none", stroke=line(PURPLE), stroke_width=4.5))
    gleam(s, 46, 34, 11, 6, -40, 0.8)
    gleam(s, 36, 50, 3.5, 3.5, 0, 0.75)
    bow = gloss(s, "#FFA3B8", "#FF4F76")
    s.add(shape("M70,110 C58,98 42,100 44,112 C46,124 60,122 70,112 Z", bow, line(PINK), 3.5))
    s.add(shape("M70,110 C82,98 98,100 96,112 C94,124 80,122 70,112 Z", bow, line(PINK), 3.5))
    tails = "M66,113 L58,130 M74,113 L82,130"
    s.add(stroke(tails, line(PINK), 7))
    s.add(stroke(tails, PINK, 3))
    s.add(circle(70, 111, 6, fill=PINK, stroke=line(PINK), stroke_width=3))


CONE = "M30,72 L110,72 L74,134 Q70,139 66,134 Z"
SCOOP_SPRINKLES = [(50, 40, 30, PINK), (78, 30, 120, AMBER), (96, 48, 60, PURPLE), (64, 56, 150, TEAL),
                   (88, 64, 20, PINK), (40, 60, 100, AMBER), (102, 34, 160, TEAL)]


def ice_cream(s):
    clip = s.clip(CONE)
    s.add(shape(CONE, gloss(s, "#F9D08A", "#D9913E", 1, 0), "#886534", 4.5))
    waffle = "".join("M%s,70 L%s,140 M%s,70 L%s,140 " % (n(x), n(x + 60), n(x + 60), n(x)) for x in range(-34, 111, 16))
    group(s, [stroke(waffle, "#B97A34", 3, stroke_linecap=None, stroke_opacity=0.7)], clip_path=clip)
    s.add(shape(CONE, "none", "#886534", 4.5))
    s.add(shape("M24,74 C14,70 14,56 22,50 C20,26 44,8 70,8 C96,8 120,26 118,50 C126,56 126,70 116,74 C112,80 104,80 102,76 "
                "C100,90 88,92 86,80 C80,84 72,84 68,78 C64,88 52,88 52,78 C44,82 36,82 34,76 C30,80 26,78 24,74 Z",
                shine(s, "#E6F7FF", "#6CC4FF", 0.4, 0.3, 0.75), "#417699", 4.5))
    for x, y, angle, colour in SCOOP_SPRINKLES:
        s.add(dash(x, y, angle, 5.5, colour, 4.5))
    gleam(s, 44, 24, 11, 5.5, -30, 0.85)


def carrot(s):
    top = s.linear([(0, "#8FE07A"), (1, "#2F9A4A")], 0, 0, 1, 1)
    for d in ("M94,42 C88,22 90,8 100,4 C106,14 104,30 98,42 Z", "M98,44 C106,24 120,14 134,16 C132,30 118,42 100,48 Z",
              "M92,44 C80,28 66,24 56,30 C62,42 78,48 94,48 Z"):
        s.add(shape(d, top, LEAF_LINE, 4))
    edge = "#995319"
    s.add(shape("M80,38 C96,34 110,46 106,60 C96,88 56,120 22,134 C14,137 10,132 14,124 C30,92 52,52 80,38 Z",
                s.linear([(0, "#FFB25C"), (1, "#F06A12")], 0, 0, 1, 1), edge, 4.5))
    for d in ("M40,94 L48,102", "M62,98 L70,92", "M28,112 L35,119", "M50,116 L56,111"):  # the rings of the root
        s.add(stroke(d, edge, 3.5, stroke_opacity=0.75))
    gleam(s, 72, 48, 9, 4, -35, 0.8)
    puzzle_face(s, 76, 66, 8.5, 8.5)


CHIP = [(-8, 2), (-8, -6), (-2, -8), (3, -7), (8, -5), (9, 2), (6, 5), (2, 9), (-6, 8), (-8, 2)]  # a chip's outline round its centre
# Chocolate chips: where, how turned.
CHIPS = [(40, 50, 0), (70, 40, 25), (34, 86, -20), (62, 74, 40), (92, 82, 10), (56, 108, -30), (86, 108, 60),
         (104, 60, 15), (28, 62, 50)]


def cookie(s):
    s.add(shape("M129.06,61.23 A62,62 0 1 1 84.05,12.11 A15,15 0 0 0 101.44,27.08 A13,13 0 0 0 115.66,42.6 "
                "A15,15 0 0 0 129.06,61.23 Z", shine(s, "#F7CF8A", WOOD_DARK, 0.42, 0.38, 0.75), "#825A2F", 4.5))
    chip = shine(s, "#8A5530", "#4A2A16", 0.35, 0.3, 0.8)
    for x, y, turn in CHIPS:
        p = [pt((x + dx, y + dy)) for dx, dy in CHIP]
        d = "M%s C%s %s %s C%s %s %s C%s %s %s Z" % tuple(p)
        s.add(shape(d, chip, transform="rotate(%s %s %s)" % (n(turn), n(x), n(y))))
        s.add(circle(x - 2, y - 3, 1.8, fill=WHITE, fill_opacity=0.5))
    for x, y in ((112, 30), (122, 44), (106, 20)):  # crumbs by the bite
        s.add(circle(x, y, 3.5, fill="#E3A857", stroke="#825A2F", stroke_width=2))


def pear(s):
    stalk(s, "M70,34 C70,22 66,14 60,6", 9)
    s.add(shape("M70,30 C84,30 90,42 92,56 C94,70 118,82 118,104 C118,126 98,136 70,136 C42,136 22,126 22,104 "
                "C22,82 46,70 48,56 C50,42 56,30 70,30 Z", shine(s, "#F4F79A", "#B8C93A", 0.4, 0.45, 0.75), "#747C2C", 4.5))
    s.add(shape("M72,22 C80,8 98,6 108,12 C100,26 84,28 72,22 Z", leaf(s), LEAF_LINE, 4))
    gleam(s, 54, 58, 5, 10, 20, 0.8)
    gleam(s, 36, 96, 6, 9, 10, 0.55)
    puzzle_face(s, 70, 98, 12.6, 10.5)


def banana(s):
    s.add(shape("M112,16 C120,18 124,24 122,32 C126,76 98,122 48,128 C32,130 16,126 12,118 C10,112 16,110 24,110 "
                "C64,110 96,80 104,34 C102,26 104,18 112,16 Z", s.linear([(0, "#FFF29A"), (1, "#F6C21C")], 0, 0, 0.4, 1),
                "#8C711C", 4.5))
    s.add(stroke("M108,38 C102,80 70,110 30,116", "#E0A81A", 3, stroke_opacity=0.7))
    s.add(shape("M104,18 L112,8 L122,12 L118,22 Z", "#8B5A2B", "#5A3818", 3.5))
    s.add(ellipse(14, 117, 5, 4.5, fill=STALK))
    gleam(s, 114, 48, 3.5, 11, 8, 0.8)
    s.open_group(transform="rotate(-32 78 92)")
    puzzle_face(s, 78, 92, 9.35, 8.5)
    s.close_group()


MINT_LINE = "#1B6E5A"


def candy(s):
    wrap = gloss(s, "#B8FFE9", TEAL)
    for side in (1, -1):  # the twisted ends
        x = lambda v: 70 + side * v  # noqa: E731
        s.add(shape("M%s,70 L%s,36 Q%s,54 %s,70 Q%s,86 %s,104 Z" % (n(x(30)), n(x(62)), n(x(66)), n(x(56)), n(x(66)), n(x(62))),
                    wrap, MINT_LINE, 4))
        s.add(stroke("M%s,66 L%s,48 M%s,74 L%s,92" % (n(x(38)), n(x(52)), n(x(38)), n(x(52))), MINT_LINE, 2.5, stroke_opacity=0.6))
    s.add(ellipse(70, 70, 36, 32, fill=shine(s, "#9AF0DA", "#22A889", 0.4, 0.32, 0.75), stroke=MINT_LINE, stroke_width=4.5))
    clip = s.clip("M36,70 A34,30 0 1 1 104,70 A34,30 0 1 1 36,70 Z")
    group(s, [stroke("M%s,30 C%s,55 %s,85 %s,110" % (n(x), n(x + 14), n(x - 14), n(x)), WHITE, 7, stroke_linecap=None,
                     stroke_opacity=0.85) for x in (52, 74, 96)], clip_path=clip)
    s.add(ellipse(70, 70, 36, 32, fill="none", stroke=MINT_LINE, stroke_width=4.5))
    gleam(s, 56, 52, 9, 5, -30, 0.85)


BLUEBERRIES = [(40, 52, 9), (72, 40, 10), (100, 56, 9), (58, 70, 8), (88, 74, 8), (30, 72, 6.5), (112, 74, 6.5)]


def muffin(s):
    s.add(shape("M24,78 L116,78 L104,132 Q103,136 98,136 L42,136 Q37,136 36,132 Z", gloss(s, "#FFA3B8", "#E8496E"), "#903C4C", 4.5))
    for top, bottom in ((40, 48), (56, 60), (72, 72), (88, 84), (102, 94)):
        s.add(stroke("M%s,82 L%s,132" % (n(top), n(bottom)), "#FFD6E0", 4, stroke_opacity=0.8))
    s.add(shape("M18,82 C8,80 8,62 20,58 C18,34 40,20 58,24 C64,12 80,10 88,20 C106,18 124,34 120,56 C132,62 130,82 120,82 "
                "C104,90 34,90 18,82 Z", shine(s, "#E9B06E", "#9A5B2E", 0.4, 0.3, 0.8), "#6A4423", 4.5))
    berry = shine(s, "#8FA8FF", "#2A3E9A", 0.35, 0.3, 0.8)
    for x, y, r in BLUEBERRIES:
        s.add(circle(x, y, r, fill=berry, stroke="#1E2A6A", stroke_width=2.5))
        s.add(circle(x - 0.35 * r, y - 0.35 * r, r / 4, fill=WHITE, fill_opacity=0.7))
    gleam(s, 50, 30, 9, 4, -20, 0.45)


GRAPES = [(44, 42), (70, 38), (96, 42), (32, 66), (58, 64), (84, 64), (108, 66), (46, 88), (72, 88), (96, 88),
          (58, 110), (84, 110), (71, 128)]


def grapes(s):
    s.add(stroke("M70,30 C70,20 74,12 82,6", STALK, 8))
    s.add(shape("M74,18 C84,4 106,4 116,12 C106,26 88,28 74,18 Z", leaf(s), LEAF_LINE, 4))
    grape = shine(s, "#D6B0FF", "#6A3AC4", 0.35, 0.3, 0.8)
    for x, y in GRAPES:
        s.add(circle(x, y, 15, fill=grape, stroke="#4C2F80", stroke_width=3.5))
        gleam(s, x - 5, y - 6, 4, 2.6, -35, 0.75)
    s.add(circle(71, 76, 22, fill=grape, stroke="#4C2F80", stroke_width=3.5))  # the one with the face
    gleam(s, 62, 64, 6, 3.5, -35, 0.8)
    puzzle_face(s, 71, 76, 8, 8)


BOTTLE = "M52,30 L88,30 L88,40 C88,50 106,58 106,76 L106,124 C106,132 100,136 92,136 L48,136 C40,136 34,132 34,124 " \
         "L34,76 C34,58 52,50 52,40 Z"


def milk(s):
    glass = gloss(s, WHITE, "#E4EEF8", 1, 0)
    cap = gloss(s, "#8CC4FF", "#3A86F0")
    clip = s.clip(BOTTLE)
    s.add(shape(BOTTLE, glass, "#6E7A86", 4.5))
    group(s, [rect(30, 96, 80, 32, fill=gloss(s, "#7CC0FF", "#3A86F0")),
              shape("M30,96 Q50,90 70,96 T110,96 L110,99 Q90,93 70,99 T30,99 Z", WHITE, fill_opacity=0.5)], clip_path=clip)
    s.add(shape("M70,100 C66,106 62,110 62,115 C62,120 66,123 70,123 C74,123 78,120 78,115 C78,110 74,106 70,100 Z", WHITE))
    s.add(shape(BOTTLE, "none", "#6E7A86", 4.5))
    s.add(rect(46, 10, 48, 24, 8, fill=cap, stroke=line(BLUE), stroke_width=4))
    s.add(rect(52, 14, 14, 5, 2.5, fill=WHITE, fill_opacity=0.7))
    gleam(s, 44, 80, 3.5, 12, 0, 0.95)
    puzzle_face(s, 70, 74, 11.4, 9.5)


def honey(s):
    dipper = "M96,38 L120,10"
    s.add(stroke(dipper, "#6A4423", 11))
    s.add(stroke(dipper, "#D89A5A", 5))
    s.add(shape("M40,40 L100,40 C124,54 128,84 120,106 C112,128 92,136 70,136 C48,136 28,128 20,106 C12,84 16,54 40,40 Z",
                shine(s, "#FFD870", "#E08A10", 0.4, 0.35, 0.75), "#906013", 4.5))
    s.add(rect(32, 26, 76, 20, 10, fill=gloss(s, "#E9B06E", "#9A5B2E"), stroke="#6A4423", stroke_width=4))
    s.add(shape("M34,44 L106,44 L106,52 C106,60 98,60 98,54 C98,68 86,70 86,58 C84,54 78,54 76,58 C76,64 68,64 68,56 "
                "C66,52 58,52 56,58 C54,72 42,72 42,56 C42,60 34,60 34,52 Z", AMBER, "#906013", 3))  # honey running over
    gleam(s, 36, 72, 5, 12, 15, 0.8)
    gleam(s, 80, 50, 6, 2.5, 0, 0.6)
    puzzle_face(s, 70, 96, 12.6, 10.5)


CARDS = [("01Apple", apple), ("02Cherry", cherry), ("03Donut", donut), ("04Lollipop", lollipop), ("05IceCream", ice_cream),
         ("06Carrot", carrot), ("07Cookie", cookie), ("08Pear", pear), ("09Banana", banana), ("10Candy", candy),
         ("11Muffin", muffin), ("12Grapes", grapes), ("13Milk", milk), ("14Honey", honey)]


# ---- the card ------------------------------------------------------------------------------

CARD_W, CARD_H = 170, 210
BACK_SPRINKLES = [(34, 36, 30, BUTTER), (136, 34, 120, "#FF9FB8"), (30, 174, 150, "#8FE0FF"), (138, 176, 60, "#C9F2C7"),
                  (85, 30, 0, WHITE), (85, 182, 90, BUTTER), (26, 104, 90, "#FF9FB8"), (144, 106, 90, "#8FE0FF"),
                  (50, 62, 70, "#C9F2C7"), (122, 148, 20, WHITE), (118, 60, 150, BUTTER), (52, 150, 110, "#FF9FB8")]


def card_back(s):
    s.add(rect(3, 3, 164, 204, 24, fill=WHITE, stroke="#5A3E94", stroke_width=4))
    s.add(rect(14, 14, 142, 182, 16, fill=shine(s, "#B994FF", "#7A48E6", 0.45, 0.35, 0.8)))
    clip = s.clip(rrect_d(14, 14, 142, 182, 16))
    dots = []
    for row in range(10):  # polka dots, every other row shifted by half a step
        for k in range(8):
            dots.append(circle(28 * k - (14 if row % 2 else 0), -12 + 26 * row, 4, fill=WHITE, fill_opacity=0.16))
    group(s, dots + [dash(x, y, a, 7, c, 5.5) for x, y, a, c in BACK_SPRINKLES], clip_path=clip)
    s.add(rect(14, 14, 142, 182, 16, fill="none", stroke="#7450BF", stroke_width=2.5))
    s.add(shape(rounded_poly_d(star_points(85, 108, 48, 24), 0.16), shine(s, "#FFF3B0", AMBER, 0.42, 0.35, 0.7), "#906013", 4.5))
    gleam(s, 70, 92, 8, 4.5, -40, 0.9)
    s.add(circle(62, 103, 2.8, fill=WHITE, fill_opacity=0.85))
    gleam(s, 60, 20, 22, 3.5, -8, 0.35)


def card_face(s):
    s.add(rect(3, 3, 164, 204, 24, fill=gloss(s, "#FFFDF8", "#FFEFD9"), stroke="#9E5968", stroke_width=4))
    s.add(rect(8.5, 8.5, 153, 193, 19, fill="none", stroke="#FF8FA8", stroke_width=5))
    s.add(rect(15, 15, 140, 180, 14, fill="none", stroke="#FFC2D4", stroke_width=2, stroke_dasharray="6 6", stroke_linecap="round"))
    for x in (26, 144):
        for y in (26, 184):  # a little heart in each corner
            s.add(shape(heart_d(x, y - 5.225, 11, 10.45, HEART_ROUND), "#FF8FA8"))


def single(draw, w, h):
    s = Svg(w, h)
    draw(s)
    return s


def hint():
    s = Svg(700, 360)
    s.open_group(transform="translate(350 180) scale(1.02) translate(-349 -164)")
    for x, turn in ((118, -7), (342, 6)):
        s.open_group(transform="translate(%s 182) rotate(%s) scale(1.1) translate(-85 -105)" % (n(x), n(turn)))
        card_face(s)
        s.open_group(transform="translate(15 35)")
        apple(s)
        s.close_group()
        s.close_group()
    s.open_group(transform="translate(590 182) rotate(0) scale(1.1) translate(-85 -105)")
    card_back(s)
    s.close_group()
    s.add(shape(heart_d(230, 65.7, 68, 64.6, HEART_ROUND), shine(s, "#FFB3C4", "#FF4F76", 0.4, 0.35, 0.7), line(PINK), 4.5))
    gleam(s, 214, 82, 8, 5, -40, 0.9)
    for x, y, r in ((180, 40, 14), (282, 44, 11), (236, 160, 9)):
        s.add(shape(twinkle_d(x, y, r, 0.18), SPARK, line(AMBER), 2.5))
    s.close_group()
    return s


# ---- the table -------------------------------------------------------------------------------

BG_W, BG_H = 2200, 1200
PLANK = 150          # the boards' width
GRAIN = "#9A5B2E"
CLOTH = (290, 165, 1620, 870)
STRIPE = "#FF9FB8"
KNOTS = [(140, 300), (2080, 820), (120, 1000), (2060, 220)]
# The cloth's corner flowers: centre, petal colour, the turns of their two leaves, the heart's
# colour and outline.
CORNER_FLOWERS = [(380, 255, "#FFB3C4", (15, 75), SPARK, line(SPARK)), (1820, 255, "#B8E6FF", (105, 165), SPARK, line(SPARK)),
                  (380, 945, "#E0C8FF", (-75, -15), SPARK, line(SPARK)), (1820, 945, BUTTER, (195, 255), STRIPE, "#995F6E")]


def planks(s):
    for k in range(BG_H // PLANK + 1):
        y = PLANK * k
        s.add(rect(0, y - 3, BG_W, 6, fill=GRAIN, fill_opacity=0.45))
        s.add(rect(0, y + 3, BG_W, 4, fill="#F5C79A", fill_opacity=0.35))
        for j in range(3):  # where boards end, staggered from row to row
            s.add(rect(530 * k % 1100 - 1102 + 1100 * j, y, 5, PLANK, fill=GRAIN, fill_opacity=0.4))
        for j in range(3):
            x, gy = (310 * k + 470 * j) % 1800, y + 35 + 38 * j
            s.add(stroke("M%s,%s C%s,%s %s,%s %s,%s " % (n(x), n(gy), n(x + 120), n(gy - 10), n(x + 240), n(gy + 10), n(x + 380), n(gy)),
                         GRAIN, 4, stroke_opacity=0.22))
    for x, y in KNOTS:
        s.add(ellipse(x, y, 22, 12, fill="none", stroke=GRAIN, stroke_opacity=0.35, stroke_width=5))
        s.add(ellipse(x, y, 8, 4, fill=GRAIN, fill_opacity=0.35))


def corner_flower(s, x, y, petal, turns, heart, heart_line):
    for turn in turns:
        s.add(shape("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" % (
            n(x), n(y), n(x + 20), n(y - 26), n(x + 50), n(y - 22), n(x + 62), n(y - 6), n(x + 44), n(y + 10), n(x + 18), n(y + 10),
            n(x), n(y)), "#9EDC8A", "#4A7840", 4, transform="rotate(%s %s %s)" % (n(turn), n(x), n(y))))
    for k in range(5):
        a = math.radians(-90 + 72 * k)
        s.add(circle(round(x + 19 * math.cos(a), 2), round(y + 19 * math.sin(a), 2), 13, fill=petal, stroke=shade(petal, 0.38),
                     stroke_width=4))
    s.add(circle(x, y, 11, fill=heart, stroke=heart_line, stroke_width=4))


def background():
    s = Svg(BG_W, BG_H)
    wood = gloss(s, "#E8AE74", WOOD_DARK)
    x, y, w, h = CLOTH
    clip = s.clip(rrect_d(x, y, w, h, 36))
    light = s.radial([(0, WHITE, 0.35), (1, WHITE, 0)], 0.5, 0.45, 0.6)
    shadow = s.radial([(0.6, "#5A3010", 0), (1, "#5A3010", 0.28)], 0.5, 0.5, 0.75)
    s.add(rect(0, 0, BG_W, BG_H, fill=wood))
    planks(s)
    s.add(rect(x + 10, y + 16, w, h, 36, fill="#7A4520", fill_opacity=0.3))
    gingham = [rect(x, y, w, h, fill="#FFF7EC")]
    gingham += [rect(270 + 108 * k, y, 54, h, fill=STRIPE, fill_opacity=0.26) for k in range(16)]
    gingham += [rect(x, 145 + 108 * k, w, 54, fill=STRIPE, fill_opacity=0.26) for k in range(9)]
    gingham.append(rect(x, y, w, h, fill=light))
    group(s, gingham, clip_path=clip)
    s.add(rect(x, y, w, h, 36, fill="none", stroke="#995F6E", stroke_width=5))
    s.add(rect(x + 26, y + 26, w - 52, h - 52, 22, fill="none", stroke=WHITE, stroke_width=6, stroke_dasharray="22 16",
               stroke_linecap="round", stroke_opacity=0.9))
    for flower in CORNER_FLOWERS:
        corner_flower(s, *flower)
    s.add(rect(0, 0, BG_W, BG_H, fill=shadow))
    return s


def pictures():
    m = "MiniGame2/"
    for name, draw in CARDS:
        yield m + "Cards/" + name, single(draw, 140, 140)
    yield m + "CardBack", single(card_back, CARD_W, CARD_H)
    yield m + "CardFront", single(card_face, CARD_W, CARD_H)
    yield m + "Hint", hint()
    yield m + "Background", wide(background())


if __name__ == "__main__":
    sys.exit(publish(pictures(), sys.argv[1:], "memory puzzle pictures"))
