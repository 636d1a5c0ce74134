#!/usr/bin/env python3
"""The things of the mixing scene, under MixingScene/ (the room and the table are in
mixing_room.py):

  Bowl, BowlFront            the blue bowl (its front is drawn over the batter)
  BowlEyes, BowlEyesShut, BowlMouth, BowlMouthOpen, BowlMouthHappy   the front's face, a layer each
  Mixture, MixtureSwirl      the batter, its swirl turned a sixth of a turn between the two
  MilkLayer, PowderLayer, SugarLayer, VanillaLayer   what each ingredient leaves in the bowl
  Blender, BlenderSet, BlenderSetRun, BlenderCord    the hand blender, in the batter, running
  Egg, EggCracked, EggShellTop, EggShellBottom, EggShellMain, EggWhite, EggYolk, EggStand
  Butter, ButterInBowl, ButterPlate, MilkBox, SaltBottle, BakingPowderPack
  Sugar, SugarBowl, VanillaBottle, VanillaCap, Arrow
  <thing>Eyes, EyesShut, Mouth, MouthOpen, MouthHappy   the faces of Blender (also on BlenderSet and
                             BlenderSetRun), Egg, Butter, MilkBox, SaltBottle, BakingPowderPack,
                             SugarBowl and VanillaBottle, a layer each on the thing's canvas

    python3 tools/art/mixing.py [--check]
"""
import math
import sys

from svgkit import cheeks_only
from artkit_scenes import (Svg, AMBER, BATTER, BATTER_DARK, BLUE, BUTTER, CHEEK, PINK, PURPLE, RUBBER, SPARK,
                           STEEL, STEEL_LIGHT, STEEL_LINE, TEAL, WHITE, WOOD, WOOD_DARK, circle, el, ellipse, face, face_layers,
                           gloss, group, line, n, polygon, polyline_d, publish, pt, rect, seg, shade, shape, shine,
                           spiral, stroke, tint, twinkle_d)

EGG_SHELL = "#F1DFC2"
EGG_LINE = "#B0916A"
EGG_INSIDE = "#FFF8EC"
BOWL_LINE = line(BLUE)


# ---- the faces of the things that are carried -------------------------------------------------

def live_face(s, cx, cy, size, cheek=CHEEK, cheek_opacity=0.5):
    """A carried thing's face: the picture keeps the cheeks; its eyes and mouth are layers the
    game moves (faced() yields them)."""
    face(s, cx, cy, size, cheek, cheek_opacity, mouth=None, eyes=None)
    s.live_face = (cx, cy, size, cheek, cheek_opacity)


def faced(name, s):
    """The picture, then its face's layers on its canvas (with the carried thing's happy mouth)."""
    yield name, cheeks_only(s, name)
    yield from face_layers(name, (s.width, s.height), *s.live_face, happy=True)


# ---- the bowl and what goes in it ----------------------------------------------------------

BOWL_BODY = "M14,68 C14,196 104,266 230,266 C356,266 446,196 446,68 A216,62 0 0 1 14,68 Z"


def bowl(front, s=None, face_drawn=True):
    """The bowl; its front leaves the inside open, so the batter drawn between shows in it.
    Drawn into s when given (the mold filling scene's bowl is this one, on a larger canvas)."""
    if s is None:
        s = Svg(460, 300)
    body = shine(s, "#B5DCFF", BLUE, 0.36, 0.22, 0.85)
    foot = gloss(s, "#6FB2FF", "#3A86E0")
    rim = gloss(s, "#EAF6FF", "#C4E3FF")
    clip = s.clip(BOWL_BODY)
    s.add(shape("M158,236 L302,236 L312,282 Q314,294 302,294 L158,294 Q146,294 148,282 Z", foot, BOWL_LINE, 5))
    s.add(ellipse(230, 282, 60, 4, fill=WHITE, opacity=0.25))
    s.add(shape(BOWL_BODY, body))
    spots = [(58, 150, 9), (92, 196, 8), (130, 232, 7)]
    group(s, [stroke("M14,92 A216,62 0 0 0 446,92", WHITE, 10, stroke_linecap=None, opacity=0.55)]
          + [circle(x, y, r, fill=WHITE, opacity=0.85) for x, y, r in spots]
          + [circle(460 - x, y, r, fill=WHITE, opacity=0.85) for x, y, r in spots]
          + [circle(230, 248, 6, fill=WHITE, opacity=0.85), circle(176, 238, 5, fill=WHITE, opacity=0.85),
             circle(284, 238, 5, fill=WHITE, opacity=0.85),
             stroke("M444,108 C426,210 330,262 230,266", "#3876BF", 26, stroke_linecap=None, opacity=0.25)],
          clip_path=clip)
    s.add(shape(BOWL_BODY, "none", BOWL_LINE, 5))
    s.add(shape("M14,68 A216,62 0 1 1 446,68 A216,62 0 1 1 14,68 Z M30,69 A200,55 0 1 1 430,69 A200,55 0 1 1 30,69 Z",
                rim, BOWL_LINE, 5, fill_rule="evenodd"))
    if not front:
        s.add(ellipse(230, 69, 200, 55, fill=gloss(s, "#CFE6FF", "#F4FAFF")))
        s.add(shape("M30,69 A200,55 0 0 1 430,69 C380,47 80,47 30,69 Z", "#8CC2F7", opacity=0.6))
    s.add(ellipse(230, 69, 200, 55, fill="none", stroke="#3B7ECC", stroke_width=3))
    s.add(stroke("M54,122 C58,168 80,204 108,226", WHITE, 14, opacity=0.75))
    s.add(circle(118, 240, 6, fill=WHITE, opacity=0.75))
    s.add(stroke("M44,48 C70,28 118,16 160,12", WHITE, 5, opacity=0.9))
    if face_drawn:
        face(s, 230, 170, 23, "#FF8FA6", 0.8)
    else:
        face(s, 230, 170, 23, "#FF8FA6", 0.8, mouth=None, eyes=None)
    return s


def swirl(s, arms, start, colour, light, width, squash, cx, cy, r0, r1, sweep, opacity=None):
    """Swirl arms stirred into a layer: each a dark groove with a light edge just above it."""
    for k in range(arms):
        d = polyline_d(spiral(cx, cy, r0, r1, start + k * 360 / arms, sweep, squash))
        s.add(stroke(d, colour, width, stroke_linejoin="round", opacity=opacity))
        s.add(stroke(d, light, width * 0.41, stroke_linejoin="round", transform="translate(-2,-4)"))


def mixture(turn):
    s = Svg(400, 120)
    s.add(ellipse(200, 60, 196, 56, fill=shine(s, "#FFDDA0", BATTER, 0.45, 0.42, 0.6), stroke="#946D39",
                  stroke_width=3))
    s.add(ellipse(200, 66, 188, 50, fill="none", stroke=BATTER_DARK, stroke_width=5, opacity=0.6))
    swirl(s, 3, turn, "#E0A456", "#FFF0C8", 11, 0.254, 200, 62, 18.2, 154.4, 170, opacity=0.7)
    s.add(circle(200, 62, 9, fill="#FFE6B0"))
    # The shine moves with the swirl.
    x, dot, tilt = (86, 120, -8) if not turn else (300, 266, 8)
    s.add(ellipse(x, 36, 26, 6, tilt, fill=WHITE, opacity=0.55))
    s.add(circle(dot, 44, 4, fill=WHITE, opacity=0.55))
    return s


def layer(s, top, rim, outline):
    """The round pool an ingredient makes on the batter."""
    s.add(ellipse(190, 45, 184, 40, fill=shine(s, top, rim, 0.45, 0.4, 0.62), stroke=outline, stroke_width=3))


def milk_layer():
    s = Svg(380, 90)
    layer(s, WHITE, "#F2E9DA", "#C9B89C")
    s.add(ellipse(198, 49, 120, 24, fill="none", stroke="#E8DCC6", stroke_width=3))
    s.add(ellipse(198, 49, 66, 13, fill="none", stroke="#EADFCB", stroke_width=3))
    s.add(ellipse(120, 29, 46, 8, -4, fill=WHITE, opacity=0.95))
    for x, y, r in ((262, 58, 5), (276, 50, 3.5), (110, 60, 4), (300, 38, 3)):
        s.add(circle(x, y, r, fill=WHITE, stroke="#E2D5BE", stroke_width=1.5))
    return s


# Flour specks on the powder heap: x, y, radius, colour (POWDER_SPECK_COLOURS).
POWDER_SPECK_COLOURS = ["#C9BFB0", "#D8CFC2", "#B9C7D6"]
POWDER_SPECKS = [
    (156, 59.8, 2.4, 0), (304.3, 57.2, 2, 1), (306.1, 54.6, 1.6, 0), (135.3, 50.3, 1.6, 1), (51.9, 60.4, 1.6, 0), (99.9, 24, 1.6, 1),
    (142.7, 38.9, 1.6, 0), (121.8, 39.5, 2, 0), (63.3, 37.8, 2.4, 1), (245.7, 71, 2.4, 0), (100.6, 65.1, 1.6, 1), (269.4, 51.8, 2.4, 1),
    (99.3, 54.6, 2.4, 2), (130.8, 60.2, 1.6, 1), (201.7, 31.6, 2, 1), (85.2, 45.7, 2, 2), (143, 36.7, 2.4, 2), (243.3, 64.6, 2, 2),
    (326.4, 52.5, 2.4, 1), (227.6, 12.4, 2, 1), (117.6, 66.6, 2, 0), (278.5, 14.7, 2, 1), (160.3, 34.2, 2.4, 2), (88.2, 15.7, 2, 2),
    (156.6, 10.9, 2, 0), (289.1, 36.6, 2.4, 0), (102.9, 45.8, 2, 0), (181.8, 20.8, 2, 0), (246.2, 66.1, 2, 0), (256.8, 13.8, 2, 1),
    (98, 56.8, 2, 0), (236.9, 59.2, 1.6, 1), (202.7, 71.3, 2.4, 0), (186.6, 54.2, 2, 1), (101.1, 65.8, 1.6, 1), (294.9, 17.1, 2.4, 1),
    (182.4, 19.3, 2.4, 1), (102.8, 60.2, 1.6, 2), (151.4, 35.6, 1.6, 0), (126.4, 50.4, 2.4, 0), (294.5, 62, 2.4, 0), (318.4, 35.7, 1.6, 0),
    (133, 34.2, 2, 2), (93.5, 29.3, 1.6, 2), (309.5, 43.9, 2, 2), (247.3, 52.5, 2, 1),
]


def powder_layer():
    s = Svg(380, 90)
    layer(s, WHITE, "#ECE7DF", "#BDB3A4")
    heap = "M82,58 C104,36 150,14 192,12 C236,14 280,36 302,58"
    s.add(shape(heap + " C262,72 122,72 82,58 Z", shine(s, WHITE, "#F1EDE6", 0.42, 0.35)))
    s.add(stroke(heap, "#D9D0C2", 2.5))
    s.add(stroke("M140,34 C160,22 180,18 200,18", WHITE, 6))
    for x, y, r, c in POWDER_SPECKS:
        s.add(circle(x, y, r, fill=POWDER_SPECK_COLOURS[c]))
    return s


# Sugar crystals: centre x, y, side, turn in degrees.
LAYER_CRYSTALS = [
    (64.1, 53.4, 4.8, 59), (35.6, 55.5, 3.4, 65), (53.9, 49.5, 3.4, 57), (170.9, 56.9, 4.6, 5), (97.8, 31.3, 3.9, 78), (108.5, 20.6, 4.7, 8),
    (264.1, 51.3, 3.5, 3), (207.9, 23.2, 4.2, 25), (50.5, 41.3, 4, 10), (98.7, 50.5, 5, 10), (163.7, 23.9, 3.5, 36), (319.8, 50.3, 3.2, 13),
    (253, 25.3, 4.9, 0), (228.2, 80.6, 3.1, 48), (301, 42, 3.1, 80), (235.8, 74.7, 3.7, 39), (105, 77.4, 4.5, 15), (287.8, 69, 3, 59),
    (212.5, 28.9, 4.1, 57), (17, 42.9, 4.5, 53), (150.1, 34, 3.8, 27), (352.6, 45.1, 4.9, 75), (135.1, 78.7, 3.4, 50), (326.4, 44.2, 4.2, 5),
    (273.7, 43.8, 3.5, 78), (143.6, 63.6, 3.1, 11), (225.9, 74.4, 3, 47), (107.6, 63.7, 4.9, 61), (224, 32, 3.8, 80), (284.4, 74.8, 4.6, 31),
    (178.7, 29.2, 4.3, 70), (246.1, 79.9, 4.8, 77), (230.3, 49.7, 3.2, 65), (275.8, 40.5, 4.4, 32), (43.9, 62.2, 4, 66), (257.2, 73.9, 3.1, 29),
    (49.3, 49, 4.2, 9), (158.4, 80.7, 3.4, 2), (293.2, 55.4, 3.5, 5), (238.3, 66, 4.1, 16), (248, 53.2, 3.9, 42), (109.5, 18.6, 4.2, 17),
    (48.2, 25.5, 3.9, 45), (138, 9.5, 3, 9), (41.1, 48.6, 3.6, 9), (305.9, 57.9, 4.5, 16), (234.9, 10, 3.7, 60), (322.5, 24.3, 3.8, 3),
    (277.1, 23.1, 4.2, 48), (166.5, 49.8, 3.1, 11), (78.6, 15.9, 4.8, 42), (75.2, 66.1, 4.2, 56), (63.9, 51.6, 4, 65), (324, 50.5, 4, 29),
    (251.3, 41.3, 4.6, 62), (188.8, 51.9, 3.6, 78), (212.2, 60.7, 4.8, 56), (101.3, 45.2, 3.8, 32), (227, 69, 4.6, 25), (270.4, 28.6, 4.2, 40),
    (207.1, 59.4, 3.7, 5), (148.9, 9.1, 3.6, 21), (282.1, 62.2, 4.9, 52), (95.9, 63.6, 4.3, 79), (138.5, 48.4, 3.1, 77), (332.6, 53.3, 4.1, 39),
    (111.8, 21.8, 4.3, 51), (153.9, 47.3, 4.7, 30), (218.6, 11.6, 5, 14), (58.4, 55, 4.3, 47),
]
SUGAR_CRYSTALS = [
    (94.3, 43.1, 4.2, 67), (25.4, 47.8, 4.4, 6), (126.5, 38.9, 3.7, 31), (66.2, 20.9, 3.4, 27), (69.3, 22.7, 4.3, 49), (40.5, 47.9, 3.2, 79),
    (73.6, 19.9, 4.5, 0), (46.3, 33.1, 4.5, 21), (55.6, 50.9, 3.8, 80), (45.8, 50.6, 4, 49), (56.7, 32.7, 3.2, 18), (52.6, 33.3, 4.2, 75),
    (22.4, 50.3, 3.5, 39), (63.2, 28.8, 4, 23), (77.8, 40.8, 3.1, 2), (132.1, 45.5, 3.6, 70), (113.4, 36.6, 3.9, 1), (74.5, 41.1, 3.9, 25),
    (35.8, 39.5, 4.2, 59), (61.9, 30.8, 3.8, 59), (34.5, 48.1, 4.2, 37), (26.2, 51.5, 3.1, 43), (81.5, 27.8, 3.2, 35), (129.2, 46.3, 3.5, 40),
    (57.5, 45.8, 3.9, 39), (137.6, 47.6, 3.1, 76), (83.9, 29.7, 3.4, 76), (61.9, 27.4, 4, 18), (28.5, 51.1, 3, 63), (60.8, 26.4, 4.5, 72),
    (132.2, 48.3, 4.2, 13), (41.6, 38.9, 3.1, 53), (56.2, 35.6, 4.5, 21), (135.2, 48, 3.7, 40),
]
SUGAR_SPARK = "#FFF6BF"


def crystals(s, table, outline, width):
    for cx, cy, side, turn in table:
        s.add(rect(cx - side / 2, cy - side / 2, side, side, 1, fill=WHITE, stroke=outline, stroke_width=width,
                   transform="rotate(%s %s %s)" % (n(turn), n(cx), n(cy))))


def glints(s, spots):
    for x, y, r in spots:
        s.add(shape(twinkle_d(x, y, r, 0.2), SUGAR_SPARK, stroke=SPARK, stroke_width=1))


def sugar_layer():
    s = Svg(380, 90)
    layer(s, WHITE, "#E6EDF6", "#A9B8CB")
    crystals(s, LAYER_CRYSTALS, "#C5D1E0", 1.2)
    glints(s, [(120, 34, 10), (250, 30, 8), (300, 54, 7), (176, 60, 6), (80, 50, 5)])
    s.add(ellipse(110, 27, 34, 6, fill=WHITE, opacity=0.9))
    return s


def vanilla_layer():
    s = Svg(380, 90)
    layer(s, "#F8E2BD", "#E3BA82", "#8D7351")
    for k in range(2):
        d = polyline_d(vanilla_arm(k * 180))
        s.add(stroke(d, "#B98350", 8, stroke_linejoin="round"))
        s.add(stroke(d, "#FFF3DC", 2.5, stroke_linejoin="round", transform="translate(-2,-3)", opacity=0.9))
    s.add(ellipse(80, 35, 30, 6, fill=WHITE, opacity=0.6))
    for x, y in ((290, 40), (300, 52), (282, 58), (86, 44), (98, 56)):
        s.add(circle(x, y, 2.2, fill="#6E4320"))  # vanilla seeds
    return s


# One of the vanilla's two arms: (radius, angle in degrees) along it; it slows as it reaches the rim.
VANILLA_ARM = [
    (14.46, 17.42), (19.62, 26.20), (24.29, 34.57), (28.77, 44.27), (33.00, 54.21), (37.05, 64.59),
    (41.48, 75.48), (45.75, 86.62), (50.46, 97.74), (55.74, 108.84), (61.96, 119.49), (68.50, 129.64),
    (75.20, 139.52), (82.53, 148.67), (89.60, 157.53), (96.44, 166.06), (102.81, 174.29), (108.50, 182.50),
    (113.41, 190.80), (117.33, 199.20), (120.47, 207.86), (122.73, 216.86), (124.60, 226.35), (126.57, 236.48),
    (128.74, 247.00),
]


def vanilla_arm(turn):
    return [(190 + r * math.cos(math.radians(a + turn)), 45 + 0.254 * r * math.sin(math.radians(a + turn)))
            for r, a in VANILLA_ARM]


# ---- the blender -----------------------------------------------------------------------------

BLENDER_BODY = TEAL


def blender(s):
    shaft = gloss(s, STEEL_LIGHT, STEEL, 1, 0)
    s.add(rect(53, 188, 24, 84, 6, fill=shaft, stroke=STEEL_LINE, stroke_width=3.5))
    s.add(shape("M18,306 C18,272 40,256 65,256 C90,256 112,272 112,306 Q112,314 104,314 L26,314 Q18,314 18,306 Z",
                gloss(s, STEEL_LIGHT, "#9EABB8", 1, 0), STEEL_LINE, 4))
    for x in (31, 56, 81):  # the openings of the blade guard
        s.add(shape("M%s,314 L%s,302 Q%s,294 %s,302 L%s,314 Z" % (n(x), n(x), n(x + 9), n(x + 18), n(x + 18)), RUBBER))
    s.add(stroke("M34,292 C36,278 48,268 60,266", WHITE, 4))
    s.add(rect(38, 170, 54, 26, 9, fill=gloss(s, "#EDF2F6", "#C4CDD6", 1, 0), stroke=STEEL_LINE, stroke_width=3.5))
    s.add(shape("M24,50 C24,22 42,6 65,6 C88,6 106,22 106,50 L104,140 C104,160 96,176 86,178 L44,178 C34,176 26,160 26,140 Z",
                shine(s, "#7FE0C8", BLENDER_BODY, 0.35, 0.28, 0.8), line(BLENDER_BODY), 4.5))
    s.add(stroke("M36,44 C36,30 44,20 56,16", WHITE, 6, opacity=0.85))
    s.add(seg(36, 64, 36, 140, WHITE, 5, opacity=0.45))
    s.add(rect(47, 24, 36, 26, 12, fill=shine(s, "#FFD36B", AMBER, 0.4, 0.35, 0.8), stroke=line(AMBER), stroke_width=3.5))
    s.add(ellipse(58, 31, 6, 3, fill=WHITE, opacity=0.85))
    live_face(s, 65, 98, 13)


def batter_round_blade(s, splashes):
    """The batter the blade stands in, and (running) the drops it throws up."""
    rim = "M6,300 C16,284 34,290 44,282 C54,276 76,276 86,282 C96,290 114,284 124,300"
    s.add(shape(rim + " C124,312 100,318 65,318 C30,318 6,312 6,300 Z", BATTER))
    s.add(stroke(rim, "#9F763D", 3))
    s.add(stroke("M30,292 C40,286 50,288 56,284", "#FFF0C8", 4))
    if splashes:
        for x, y, r in ((14, 278, 5), (116, 274, 4.5), (26, 266, 3.5), (104, 262, 3.5)):
            s.add(circle(x, y, r, fill=BATTER, stroke="#9F763D", stroke_width=2))


def blender_picture(state):
    s = Svg(130, 320)
    if state == "run":
        # Shake marks on both sides.
        for y0, y1 in ((96, 130), (150, 194), (262, 292)):
            for x, out in ((9, -5), (121, 5)):
                s.add(stroke("M%s,%s Q%s,%s %s,%s" % (n(x), n(y0), n(x + out), n((y0 + y1) / 2), n(x), n(y1)),
                             line(BLENDER_BODY), 4, opacity=0.8))
    blender(s)
    if state != "off":
        batter_round_blade(s, state == "run")
    return s


def blender_cord():
    s = Svg(120, 170)
    cord = "M10,22 C22,4 58,0 78,14 C98,28 106,56 94,76 C86,90 70,88 72,76 C74,64 94,66 98,82 C102,98 86,108 82,98 " \
           "C78,86 98,84 102,102 C105,116 100,124 98,130"
    s.add(stroke(cord, RUBBER, 9, stroke_linejoin="round"))
    s.add(stroke(cord, BLENDER_BODY, 4.5, stroke_linejoin="round"))
    s.add(stroke("M24,12 C38,5 54,4 66,8", WHITE, 2, opacity=0.8))
    prong = gloss(s, STEEL_LIGHT, STEEL, 1, 0)
    for x in (88, 103):
        s.add(rect(x, 150, 5, 16, 2, fill=prong, stroke=STEEL_LINE, stroke_width=2.5))
    plug = "#2FAE90"
    s.add(rect(82, 126, 32, 28, 9, fill=shine(s, "#7FE0C8", plug, 0.35, 0.3, 0.8), stroke="#1F7A64", stroke_width=4,
               stroke_linejoin="round"))
    s.add(rect(88, 131, 7, 14, 3.5, fill=WHITE, opacity=0.75))
    return s


# ---- eggs ------------------------------------------------------------------------------------

EGG = "M30,4 C46,4 56,30 56,46 C56,62 44,72 30,72 C16,72 4,62 4,46 C4,30 14,4 30,4 Z"


def zigzag(x0, x1, y_low, y_high, teeth):
    """The points of a broken shell's edge, from x0 to x1, teeth up and down."""
    step = (x1 - x0) / (2 * teeth)
    return [(x0 + k * step, y_low if k % 2 == 0 else y_high) for k in range(2 * teeth + 1)]


def egg(cracked):
    s = Svg(60, 76)
    s.add(shape(EGG, shine(s, WHITE, EGG_SHELL), EGG_LINE, 3.5))
    s.add(ellipse(19, 24, 4.5, 9, 20, fill=WHITE))
    if cracked:
        crack = [(6, 37)] + zigzag(12, 48, 31, 38, 3) + [(54, 37)]
        s.add(el_polyline(crack, "#8B6B4A", 2.6))
        s.add(el_polyline([(30, 38), (33, 43)], "#8B6B4A", 2, join=False))
    if cracked:
        face(s, 30, 48, 6, mouth="open")
    else:
        live_face(s, 30, 48, 6)
    return s


def el_polyline(points, colour, width, join=True):
    return el("polyline", points=" ".join(pt(p) for p in points), fill="none", stroke=colour, stroke_width=width,
              stroke_linejoin="round" if join else None, stroke_linecap="round")


def shell_top():
    s = Svg(64, 44)
    edge = [(56, 39)] + zigzag(50, 14, 33, 40, 3) + [(8, 39)]
    d = "M8,39 C8,22 18,4 32,4 C46,4 56,22 56,39 " + " ".join("L" + pt(p) for p in edge) + " Z"
    s.add(shape(d, shine(s, WHITE, EGG_SHELL, 0.4, 0.45, 0.75), EGG_LINE, 3.5))
    s.add(ellipse(21, 18, 4, 7, 30, fill=WHITE))
    return s


def shell_bottom():
    s = Svg(64, 44)
    teeth = "M8,10 " + " ".join("L" + pt(p) for p in zigzag(14, 50, 4, 11, 3)) + " L50,4 L56,10"
    s.add(shape(teeth + " C56,26 46,40 32,40 C18,40 8,26 8,10 Z", shine(s, WHITE, EGG_SHELL, 0.4, 0.35, 0.8), EGG_LINE, 3.5))
    s.add(shape(teeth + " C50,16 14,16 8,10 Z", EGG_INSIDE, opacity=0.9))
    s.add(stroke("M14,22 C16,30 22,35 28,36", WHITE, 4))
    return s


def shell_rim():
    """An open half shell's broken rim, seen from above: the front half smooth, the back jagged."""
    out = []
    for k in range(16):
        a = math.radians(22.5 * k)
        f = 0.84 if k > 8 and k % 2 else 1
        out.append((20 * math.cos(a) * f, 8 * math.sin(a) * f))
    return out


def shells():
    s = Svg(100, 50)
    fill = shine(s, WHITE, EGG_SHELL, 0.4, 0.3, 0.8)
    for x, turn in ((24, -28), (76, 24)):
        group(s, [shape("M-20,0 C-20,19 -10,26 0,26 C10,26 20,19 20,0 Z", fill, EGG_LINE, 3),
                  polygon(shell_rim(), fill=EGG_INSIDE, stroke=EGG_LINE, stroke_width=2.5, stroke_linejoin="round"),
                  ellipse(0, 1.5, 12, 4, fill="#EBD6B4", opacity=0.7),
                  stroke("M-13,10 C-11,16 -6,19 -1,20", WHITE, 3)],
              transform="translate(%s,21) rotate(%s) scale(0.9)" % (n(x), n(turn)))
    return s


def egg_white():
    s = Svg(80, 50)
    s.add(shape("M10,26 C7,13 22,6 36,8 C50,3 70,9 73,21 C77,33 66,44 50,42 C38,47 19,45 12,37 C8,33 10,30 10,26 Z",
                shine(s, WHITE, "#EAF3F8", 0.45, 0.4), "#AFC3D1", 3, fill_opacity=0.8))
    s.add(stroke("M20,20 C26,14 36,13 44,14", WHITE, 4))
    s.add(circle(58, 20, 2.5, fill=WHITE))
    return s


def egg_yolk():
    s = Svg(50, 50)
    s.add(circle(25, 25, 21, fill=shine(s, "#FFE680", AMBER, 0.4, 0.38), stroke="#9E6D14", stroke_width=3.5))
    s.add(ellipse(17, 16, 6, 4, -35, fill=WHITE, opacity=0.9))
    s.add(circle(27, 12, 2, fill=WHITE, opacity=0.9))
    return s


def egg_stand():
    s = Svg(260, 110)
    s.add(rect(6, 66, 248, 38, 18, fill=gloss(s, WOOD, WOOD_DARK), stroke=line(WOOD_DARK), stroke_width=4.5))
    s.add(rect(20, 71, 220, 6, 3, fill="#F4C894", opacity=0.9))
    for x in (60, 130, 200):
        s.add(circle(x, 88, 4, fill="#9A5B2E", opacity=0.5))
    cup = gloss(s, "#FFF1B8", "#F5CF5C", 1, 0)
    cup_line = "#8B742E"
    for x in (50, 130, 210):
        d = "M{a},34 C{b},52 {c},62 {d},66 L{e},70 Q{x},74 {f},70 L{g},66 C{h},62 {i},52 {j},34 Z".format(
            a=n(x - 32), b=n(x - 31), c=n(x - 20), d=n(x - 14), e=n(x - 16), x=n(x), f=n(x + 16), g=n(x + 14),
            h=n(x + 20), i=n(x + 31), j=n(x + 32))
        s.add(shape(d, cup, cup_line, 4))
        s.add(ellipse(x, 34, 32, 9, fill="#FFF6CF", stroke=cup_line, stroke_width=4))
        s.add(ellipse(x, 35.5, 24, 5.5, fill="#E7BE52"))
        s.add(stroke("M%s,44 C%s,52 %s,58 %s,61" % (n(x - 24), n(x - 22), n(x - 18), n(x - 13)), WHITE, 4, opacity=0.9))
    return s


# ---- butter, milk, salt, powder --------------------------------------------------------------

def butter():
    s = Svg(70, 50)
    edge = "#8C7837"
    s.add(polygon([(6, 20), (22, 6), (64, 6), (48, 20)], fill="#FFF3B8", stroke=edge, stroke_width=3, stroke_linejoin="round"))
    s.add(rect(6, 20, 42, 24, 2, fill=gloss(s, BUTTER, "#F7D56C"), stroke=edge, stroke_width=3, stroke_linejoin="round"))
    s.add(polygon([(48, 20), (64, 6), (64, 30), (48, 44)], fill="#EBC552", stroke=edge, stroke_width=3, stroke_linejoin="round"))
    s.add(seg(20, 11, 40, 11, WHITE, 3))
    live_face(s, 27, 29, 5)
    return s


def butter_in_bowl():
    s = Svg(80, 55)
    edge = "#917C38"
    s.add(ellipse(40, 43, 36, 9, fill="#FFF1B5", stroke="#BFAC68", stroke_width=2))
    s.add(polygon([(14, 24), (28, 10), (68, 10), (54, 24)], fill="#FFF4BF", stroke=edge, stroke_width=3, stroke_linejoin="round"))
    s.add(shape("M14,24 L54,24 L54,44 C46,47 44,41 38,45 C30,49 22,44 14,44 Z", gloss(s, BUTTER, "#F5D46A"), edge, 3))
    s.add(polygon([(54, 24), (68, 10), (68, 32), (54, 44)], fill="#EBC552", stroke=edge, stroke_width=3, stroke_linejoin="round"))
    s.add(seg(24, 15, 40, 15, WHITE, 3))
    return s


def butter_plate():
    s = Svg(240, 70)
    edge = "#6E93B0"
    s.add(shape("M40,48 L200,48 L186,64 Q183,66 176,66 L64,66 Q57,66 54,64 Z", gloss(s, "#E6F1FA", "#C5D9EA"), edge, 4))
    s.add(ellipse(120, 32, 114, 24, fill=gloss(s, WHITE, "#DDEBF6"), stroke=edge, stroke_width=4.5))
    s.add(ellipse(120, 33, 100, 18, fill="none", stroke="#8ECFF5", stroke_width=5))
    for k in range(18):  # blue dots round the rim
        a = math.radians(20 * k)
        s.add(circle(120 + 107 * math.cos(a), 32 + 21 * math.sin(a), 2.6, fill=BLUE))
    s.add(ellipse(120, 35, 80, 12, fill=gloss(s, "#EEF5FB", WHITE)))
    s.add(stroke("M40,22 C60,14 84,11 104,11", WHITE, 4))
    return s


MILK_CARTON = "M8,70 L132,70 L132,224 Q132,234 122,234 L18,234 Q8,234 8,224 Z"


def milk_box():
    s = Svg(140, 240)
    edge = "#6E8AA8"
    clip = s.clip(MILK_CARTON)
    s.add(rect(30, 6, 80, 22, 5, fill=gloss(s, WHITE, "#E3ECF4"), stroke=edge, stroke_width=4, stroke_linejoin="round"))
    s.add(polygon([(26, 24), (114, 24), (132, 70), (8, 70)], fill=gloss(s, "#FF90A8", PINK), stroke=line(PINK),
                  stroke_width=4.5, stroke_linejoin="round"))
    s.add(seg(30, 34, 64, 34, WHITE, 4, opacity=0.7))
    s.add(shape(MILK_CARTON, gloss(s, WHITE, "#E7EFF7", 1, 0)))
    spot = "#3F4A66"  # the cow's patches
    group(s, [shape("M-4,92 C10,84 30,92 28,110 C26,128 6,128 -4,122 Z", spot),
              shape("M112,150 C122,140 140,142 140,160 C140,182 118,184 112,172 C106,164 104,158 112,150 Z", spot),
              shape("M20,196 C30,188 46,194 44,206 C42,216 28,218 20,212 C14,208 14,200 20,196 Z", spot),
              ellipse(110, 92, 8, 6, fill=spot),
              shape("M0,196 C24,186 46,204 70,196 C94,188 116,204 140,194 L140,240 L0,240 Z", gloss(s, "#B8E6FF", "#8FD0FA"))],
          clip_path=clip)
    s.add(shape("M70,202 C74,208 80,214 80,220 C80,226 75,229 70,229 C65,229 60,226 60,220 C60,214 66,208 70,202 Z",
                BLUE, line(BLUE), 2.5))
    s.add(ellipse(66.5, 220, 1.8, 3.2, fill=WHITE))
    s.add(shape(MILK_CARTON, "none", edge, 4.5))
    s.add(seg(20, 84, 20, 150, WHITE, 7, opacity=0.9))
    live_face(s, 72, 132, 15)
    return s


SALT_JAR = "M14,74 Q14,60 28,60 L62,60 Q76,60 76,74 L76,150 Q76,164 62,164 L28,164 Q14,164 14,150 Z"


def salt_bottle():
    s = Svg(90, 170)
    clip = s.clip(SALT_JAR)
    salt = gloss(s, WHITE, "#E7EEF6")
    cap = shine(s, "#FFD36B", AMBER, 0.38, 0.3, 0.8)
    s.add(shape(SALT_JAR, "#EAF7FF", fill_opacity=0.9))
    grains = [(24, 104), (40, 98), (58, 110), (30, 140), (64, 146), (48, 156), (22, 124), (68, 126)]
    group(s, [shape("M0,92 C14,84 24,94 36,88 C48,82 60,92 90,86 L90,170 L0,170 Z", salt)]
          + [circle(x, y, 1.6, fill="#C3D0DE") for x, y in grains], clip_path=clip)
    s.add(shape(SALT_JAR, "none", "#6F9AB8", 4))
    s.add(seg(22, 72, 22, 148, WHITE, 6, opacity=0.95))
    s.add(shape("M12,64 L12,42 C12,18 28,6 45,6 C62,6 78,18 78,42 L78,64 Z", cap, line(AMBER), 4))
    s.add(rect(10, 52, 70, 14, 5, fill="#F29E12", stroke=line(AMBER), stroke_width=3.5))
    for k in range(7):
        x = 20 + 8 * k
        s.add(seg(x, 55, x, 63, "#BF8418", 2))
    for x, y in ((45, 17), (33, 24), (57, 24), (28, 36), (45, 31), (62, 36), (38, 43), (52, 43)):
        s.add(circle(x, y, 2.6, fill="#8A5A08"))  # the shaker's holes
    s.add(stroke("M20,38 C20,26 26,18 34,14", WHITE, 4, opacity=0.85))
    live_face(s, 47, 116, 12.5)
    return s


def baking_powder():
    s = Svg(150, 210)
    seam = "#7C56CC"
    s.add(shape("M18,42 L20,14 Q20,8 26,8 L124,8 Q130,8 130,14 L132,42 Z", gloss(s, "#C6A8FF", "#A883FF"), line(PURPLE), 4))
    for k in range(7):
        x = 34 + 14 * k
        s.add(seg(x, 12, x, 36, seam, 2.5, opacity=0.6))
    s.add(shape("M12,40 L138,40 L140,190 Q140,204 126,204 L24,204 Q10,204 10,190 Z",
                shine(s, "#BFA0FF", PURPLE, 0.35, 0.3, 0.85), line(PURPLE), 4.5))
    s.add(stroke("M12,48 L138,48", seam, 3, stroke_linecap=None, opacity=0.6))
    s.add(shape("M44,170 C30,170 28,150 42,148 C40,132 60,126 68,138 C74,124 96,124 100,140 C114,136 122,152 112,160 "
                "C120,170 110,176 102,172 Z", WHITE, "#D5C5FA", 3))  # the puff on the label
    s.add(stroke("M56,150 C58,142 66,140 70,144", "#E9E1FF", 4))
    for x, y, r in ((30, 128, 5), (120, 124, 6), (126, 184, 4), (24, 186, 4), (76, 188, 5)):
        s.add(circle(x, y, r, fill=WHITE, opacity=0.9))
    s.add(seg(20, 60, 20, 120, WHITE, 7, opacity=0.55))
    live_face(s, 75, 78, 15, "#FF9EC0", 0.8)
    return s


# ---- sugar and vanilla -----------------------------------------------------------------------

def sugar():
    s = Svg(160, 60)
    s.add(shape("M8,46 C20,30 44,10 80,8 C116,10 140,30 152,46 A72,11 0 0 1 8,46 Z",
                shine(s, WHITE, "#E3EAF4", 0.45, 0.3, 0.75), "#9FB0C6", 3))
    crystals(s, SUGAR_CRYSTALS, "#C2CFE0", 1.1)
    s.add(stroke("M46,24 C56,16 66,13 76,13", WHITE, 5))
    glints(s, [(60, 30, 7), (110, 34, 6), (88, 46, 5)])
    return s


def sugar_bowl():
    s = Svg(210, 130)
    edge = "#945365"
    for d in ("M23,50 C4,46 5,90 27,86", "M187,50 C206,46 205,90 183,86"):
        s.add(stroke(d, edge, 15))
        s.add(stroke(d, "#FFC6D6", 7))
    s.add(shape("M70,104 L140,104 L146,120 Q147,126 140,126 L70,126 Q63,126 64,120 Z", gloss(s, "#FF9FBA", "#F27FA0"), edge, 4))
    s.add(shape("M16,34 C16,90 52,112 105,112 C158,112 194,90 194,34 A89,25 0 0 1 16,34 Z",
                shine(s, "#FFD9E4", "#FFB3C8", 0.36, 0.25, 0.85), edge, 4.5))
    s.add(ellipse(105, 34, 89, 25, fill="#FFE3EB", stroke=edge, stroke_width=4.5))
    s.add(ellipse(105, 35, 78, 19, fill=gloss(s, "#F7B7C9", "#FFF0F4")))
    for x in (38, 172):  # little hearts on the sides
        s.add(shape("M{0},74 C{1},68 {2},60 {0},64 C{3},60 {4},68 {0},74 Z".format(n(x), n(x - 9), n(x - 6), n(x + 6), n(x + 9)),
                    WHITE, opacity=0.9))
    s.add(stroke("M30,52 C34,72 44,86 58,94", WHITE, 7, opacity=0.8))
    live_face(s, 105, 70, 13.5, "#FF6F98", 0.6)
    return s


VANILLA_BOTTLE = "M24,8 L66,8 L66,48 C66,60 84,64 84,82 L84,182 Q84,196 70,196 L20,196 Q6,196 6,182 L6,82 C6,64 24,60 24,48 Z"


def vanilla_bottle():
    s = Svg(90, 200)
    clip = s.clip(VANILLA_BOTTLE)
    s.add(shape(VANILLA_BOTTLE, "#F2E4D2", fill_opacity=0.85))
    group(s, [shape("M0,70 C20,64 70,64 90,70 L90,200 L0,200 Z", gloss(s, "#A86A34", "#6E3E18"))], clip_path=clip)
    s.add(shape(VANILLA_BOTTLE, "none", "#53361A", 4))
    for y in (18, 30):
        s.add(seg(25, y, 65, y + 4, "#988976", 2.5))
    s.add(rect(20, 42, 50, 10, 5, fill="#E9D6BC", stroke="#53361A", stroke_width=3))
    s.add(rect(14, 96, 62, 84, 12, fill=gloss(s, "#FFF8E8", "#FBE9C8"), stroke="#8B7956", stroke_width=3))
    s.add(stroke("M58,128 C66,118 70,108 68,100", "#6E4320", 3.5))  # the vanilla pod
    for k in range(5):  # the flower on the label
        a = -90 + 72 * k
        x, y = 40 + 8 * math.cos(math.radians(a)), 116 + 8 * math.sin(math.radians(a))
        s.add(ellipse(round(x, 1), round(y, 1), 7.5, 5, a, fill="#FFF2A8", stroke="#E0B63A", stroke_width=1.5))
    s.add(circle(40, 116, 4.5, fill=AMBER, stroke="#C7841A", stroke_width=1.5))
    s.add(seg(14, 80, 14, 174, WHITE, 5, opacity=0.45))
    s.add(stroke("M30,14 L30,40", WHITE, 4, opacity=0.9))
    live_face(s, 45, 147, 11)
    return s


def vanilla_cap():
    s = Svg(64, 46)
    s.add(shape("M6,40 L6,22 C6,10 16,4 32,4 C48,4 58,10 58,22 L58,40 Q58,42 56,42 L8,42 Q6,42 6,40 Z",
                shine(s, tint(PINK, 0.35), PINK, 0.38, 0.3, 0.8), line(PINK), 4))
    for k in range(6):
        x = 14 + 7 * k
        s.add(seg(x, 22, x, 38, shade(PINK, 0.2), 2.5))
    s.add(stroke("M14,16 C18,10 26,8 34,8", WHITE, 4, opacity=0.9))
    return s


def arrow():
    s = Svg(100, 120)
    d = "M38,12 L62,12 Q70,12 70,20 L70,54 L84,54 Q94,54 88,62 L56,102 Q50,109 44,102 L12,62 Q6,54 16,54 L30,54 L30,20 Q30,12 38,12 Z"
    s.add(shape(d, WHITE, WHITE, 16))
    s.add(shape(d, gloss(s, "#FF9AB0", PINK), line(PINK), 4))
    s.add(stroke("M40,22 L40,58", WHITE, 6, opacity=0.7))
    return s


def pictures():
    m = "MixingScene/"
    yield m + "Bowl", bowl(False)
    # The front carries the face; its eyes and mouth are layers the bowl's reactions move and swap.
    yield m + "BowlFront", cheeks_only(bowl(True, face_drawn=False), m + "Bowl")
    # The happy mouth: the mold filling scene's bowl is carried to the mold and poured.
    yield from face_layers(m + "Bowl", (460, 300), 230, 170, 23, "#FF8FA6", 0.8, happy=True)
    yield m + "Mixture", mixture(0)
    yield m + "MixtureSwirl", mixture(60)
    yield m + "MilkLayer", milk_layer()
    yield m + "PowderLayer", powder_layer()
    yield m + "SugarLayer", sugar_layer()
    yield m + "VanillaLayer", vanilla_layer()
    yield from faced(m + "Blender", blender_picture("off"))
    yield m + "BlenderSet", cheeks_only(blender_picture("set"), m + "Blender")
    yield m + "BlenderSetRun", cheeks_only(blender_picture("run"), m + "Blender")
    yield m + "BlenderCord", blender_cord()
    yield from faced(m + "Egg", egg(False))
    yield m + "EggCracked", egg(True)
    yield m + "EggShellTop", shell_top()
    yield m + "EggShellBottom", shell_bottom()
    yield m + "EggShellMain", shells()
    yield m + "EggWhite", egg_white()
    yield m + "EggYolk", egg_yolk()
    yield m + "EggStand", egg_stand()
    yield from faced(m + "Butter", butter())
    yield m + "ButterInBowl", butter_in_bowl()
    yield m + "ButterPlate", butter_plate()
    yield from faced(m + "MilkBox", milk_box())
    yield from faced(m + "SaltBottle", salt_bottle())
    yield from faced(m + "BakingPowderPack", baking_powder())
    yield m + "Sugar", sugar()
    yield from faced(m + "SugarBowl", sugar_bowl())
    yield from faced(m + "VanillaBottle", vanilla_bottle())
    yield m + "VanillaCap", vanilla_cap()
    yield m + "Arrow", arrow()


if __name__ == "__main__":
    sys.exit(publish(pictures(), sys.argv[1:], "mixing scene pictures"))
