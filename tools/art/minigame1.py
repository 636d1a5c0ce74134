#!/usr/bin/env python3
"""The shadow puzzle, under MiniGame1/: the picnic meadow, the five things that go on their
shadows (Strawberry, Cupcake, Duck, Bunny, Teapot, Whisk), the spot a shadow lies on
(ShadowSpot), the ring of twinkles a match sets off (SparkleRing) and the hint card.

    python3 tools/art/minigame1.py [--check]
"""
import math
import sys

from artkit_scenes import (Svg, AMBER, BLUE, PINK, PURPLE, SPARK, TEAL, WHITE, WOOD, WOOD_DARK, blob, circle, dash,
                           ellipse, gloss, group, leaf_d, line, n, publish, puzzle_face, rect, rotated, rounded_poly_d,
                           shade, shape, shine, stroke, twinkle_d)
from svgkit import poly_d
from roomy import wide

SHADOW = "#2E2440"  # a thing's shadow on the hint card


# ---- the things ------------------------------------------------------------------------------

BERRY = "M95,204 C56,196 6,150 6,98 C6,64 32,48 58,50 C73,51 84,58 95,58 C106,58 117,51 132,50 C158,48 184,64 " \
        "184,98 C184,150 134,196 95,204 Z"
# Seeds: x, y, tilt.
SEEDS = [(40, 92, -20), (70, 82, -8), (120, 82, 8), (150, 92, 20), (28, 124, -25), (162, 124, 25), (46, 156, -20),
         (144, 156, 20), (70, 178, -10), (120, 178, 10), (95, 186, 0), (95, 162, 0)]
# The calyx: leaves in mirrored pairs, (length, angle of the left one, half width).
CALYX = [(58, -165, 17), (48, 150, 15), (38, 112, 13), (36, -140, 12)]


def strawberry(s, sil=None):
    """The strawberry, 190 x 210; with sil, its flat shadow."""
    c = lambda colour: sil or colour  # noqa: E731
    o = lambda value: None if sil else value  # noqa: E731
    berry = sil or s.radial([(0, "#FF8A8A"), (1, "#D81E36")], 0.4, 0.32, 0.78)
    s.add(shape(BERRY, berry, c("#821622"), 5))
    for x, y, tilt in SEEDS:
        s.add(ellipse(x, y, 3.6, 5.4, fill=c("#FFE58A"), stroke=c("#C98A10"), stroke_width=1.5,
                      transform="rotate(%s %s %s)" % (n(tilt), n(x), n(y))))
    s.add(ellipse(40, 74, 14, 7, fill=c(WHITE), fill_opacity=o(0.8), transform="rotate(-35 40 74)"))
    s.add(ellipse(24, 96, 4, 4, fill=c(WHITE), fill_opacity=o(0.75), transform="rotate(0 24 96)"))
    stem = "M95,56 C95,38 98,22 108,8"
    s.add(stroke(stem, c("#256734"), 14))
    s.add(stroke(stem, c("#5CC25A"), 7))
    leaf = sil or s.radial([(0, "#8FE07A"), (1, "#2F9A4A")], 0.5, 0.2, 0.9)
    for length, angle, width in CALYX:
        for a in (angle, 180 - angle):
            s.add(shape(leaf_d((95, 56), length, a, width), leaf, c("#256734"), 4.5))
    puzzle_face(s, 95, 124, 18, 15, sil)


def strawberry_picture():
    s = Svg(190, 210)
    strawberry(s)
    return s


FROSTING = "#FF8FB0"
FROSTING_LINE = "#99566A"
# The frosting's tiers, bottom up: x, y, width, height, the bumps' radius, their centre line, count.
TIERS = [(6, 100, 178, 33.6, 17.8, 125.1, 5), (26, 74, 138, 28.8, 17.2, 93.6, 4), (46, 50, 98, 28.8, 16.3, 70.5, 3),
         (66, 30, 58, 25.6, 9.7, 52.8, 3)]
# Sprinkles: centre, angle, colour.
SPRINKLES = [(40, 122, 30, BLUE), (70, 130, 120, AMBER), (100, 122, 60, TEAL), (130, 130, 150, PURPLE),
             (158, 122, 20, PINK), (56, 94, 100, TEAL), (88, 100, 30, PURPLE), (118, 92, 140, BLUE),
             (146, 96, 70, AMBER), (70, 72, 160, PINK), (120, 70, 40, TEAL), (82, 48, 70, AMBER)]


def cupcake():
    s = Svg(190, 216)
    case = s.linear([(0, "#C9A8FF"), (1, "#7A48E6")])
    cream = s.linear([(0, "#FFE3EC"), (1, FROSTING)], 0, 30, 0, 150, user=True)
    cherry = s.radial([(0, "#FF8A95"), (1, "#D41C35")], 0.38, 0.32, 0.75)
    body = []
    body.append(shape("M30,134 L160,134 L146,202 Q145,207 139,207 L51,207 Q45,207 44,202 Z", case, "#5A3E94", 5))
    for top, bottom in ((48, 58), (68, 74), (88, 90), (104, 104), (122, 118), (142, 134)):  # the case's pleats
        body.append(stroke("M%s,140 L%s,200" % (n(top), n(bottom)), "#E0C8FF", 5, stroke_opacity=0.75))
    for x, y, w, h, r, cy, count in TIERS:
        bumps = [x + r + k * (w - 2 * r) / (count - 1) for k in range(count)]
        for fill, outline in ((FROSTING_LINE, True), (cream, False)):
            edge = dict(stroke=FROSTING_LINE, stroke_width=5, stroke_linejoin="round") if outline else {}
            body.append(rect(x, y, w, h, h / 2, fill=fill, **edge))
            for bx in bumps:
                body.append(circle(round(bx, 1), cy, r, fill=fill, **edge))
        body.append(ellipse(x + 0.22 * w, y + 0.375 * h, 0.09 * w, 0.1375 * h, fill=WHITE, fill_opacity=0.75,
                            transform="rotate(-10 %s %s)" % (n(x + 0.22 * w), n(y + 0.375 * h))))
    for cx, cy, angle, colour in SPRINKLES:
        body.append(dash(cx, cy, angle, 6.5, colour, 5))
    body.append(stroke("M100,12 C102,8 108,4 116,3", "#3E6B1E", 5))
    body.append(circle(96, 24, 15, fill=cherry, stroke="#821622", stroke_width=4.5))
    body.append(ellipse(90, 18, 5, 3, -40, fill=WHITE, fill_opacity=0.9))
    group(s, body, transform="translate(0 3)")
    return s


DUCK_LINE = "#8C6A13"


def duck():
    s = Svg(226, 190)
    body = shine(s, "#FFF6B8", "#FFC21A", 0.38, 0.32, 0.8)
    wing = gloss(s, "#FFE27A", "#F5B400")
    beak = gloss(s, "#FFC46B", "#FF7A00")
    group(s, [
        shape("M176,110 C196,100 206,84 212,62 C220,92 218,122 196,138 Z", body, DUCK_LINE, 5),  # tail
        ellipse(124, 134, 88, 50, fill=body, stroke=DUCK_LINE, stroke_width=5),
        shape("M110,132 C114,106 164,98 194,116 C182,120 178,128 184,136 C172,138 166,144 172,152 C150,162 112,158 110,132 Z",
              wing, DUCK_LINE, 4.5),
        ellipse(84, 120, 16, 6, -20, fill=WHITE, fill_opacity=0.6),
        circle(74, 70, 50, fill=body, stroke=DUCK_LINE, stroke_width=5),
        stroke("M72,22 C66,10 76,4 84,8 C78,10 78,16 84,18", DUCK_LINE, 9, stroke_linejoin="round"),  # the curl
        stroke("M72,22 C66,10 76,4 84,8 C78,10 78,16 84,18", "#FFD33D", 4, stroke_linejoin="round"),
        shape("M40,60 C22,54 3,62 3,76 C3,90 22,96 42,90 Z", beak, "#94590F", 4.5),
        stroke("M8,78 C18,80 28,80 38,78", "#94590F", 3.5),
        ellipse(20, 67, 8, 3, -8, fill=WHITE, fill_opacity=0.8),
        ellipse(66, 60, 8, 10, fill="#3A2418"), circle(69, 56, 3, fill=WHITE),
        ellipse(90, 84, 11, 6.5, fill=PINK, fill_opacity=0.45),
        ellipse(56, 38, 12, 6, -35, fill=WHITE, fill_opacity=0.85),
    ], transform="translate(3 0)")
    return s


FUR_LINE = "#7E7480"
INNER_EAR = "#FFB3C8"


def bunny():
    s = Svg(146, 220)
    fur = s.radial([(0, WHITE), (1, "#E9DCEA")], 0.42, 0.35, 0.75)
    edge = dict(stroke=FUR_LINE, stroke_width=5)
    body = []
    for x, tilt in ((56, -12), (104, 14)):  # ears
        turn = "rotate(%s %s 96)" % (n(tilt), n(x))
        body.append(ellipse(x, 56, 21, 50, fill=fur, transform=turn, **edge))
        body.append(ellipse(x, 60, 10, 36, fill=INNER_EAR, transform=turn))
    body.append(ellipse(80, 170, 64, 46, fill=fur, **edge))
    body.append(ellipse(80, 182, 34, 26, fill=WHITE))
    for x in (44, 116):  # feet with their pads
        body.append(ellipse(x, 204, 26, 13, fill=fur, **edge))
        body.append(ellipse(x, 205, 9, 6, fill=INNER_EAR))
        body += [circle(x - 11, 200, 3.2, fill=INNER_EAR), circle(x + 11, 200, 3.2, fill=INNER_EAR)]
    for x in (52, 108):  # paws
        body.append(ellipse(x, 162, 13, 17, fill=fur, stroke=FUR_LINE, stroke_width=4.5))
    body.append(ellipse(80, 110, 56, 50, fill=fur, **edge))
    body.append(ellipse(50, 86, 10, 5, -35, fill=WHITE, fill_opacity=0.9))
    for side in (-1, 1):
        x = 80 + side * 20
        body.append(ellipse(x, 104, 6.5, 8, fill="#3A2418"))
        body.append(circle(x + 2.2, 101, 2.4, fill=WHITE))
        body.append(ellipse(80 + side * 36, 122, 9, 5.5, fill=PINK, fill_opacity=0.45))
        for y0, y1 in ((118.8, 114), (122, 122)):  # whiskers
            body.append(stroke("M%s,%s L%s,%s" % (n(80 + side * 14), n(y0), n(80 + side * 32), n(y1)), FUR_LINE, 2.2))
    body.append(shape("M74,116 Q80,112 86,116 Q84,122 80,123 Q76,122 74,116 Z", PINK, "#C94466", 2, stroke_linejoin=None))
    body.append(stroke("M80,123 L80,127 M71,126 Q75.5,132 80,127 Q84.5,132 89,126", "#3A2418", 2.8, stroke_linejoin="round"))
    group(s, body, transform="translate(-7 0)")
    return s


POT_LINE = "#2B5B94"
LID_LINE = "#943E51"
POT = "M62,72 C26,84 28,172 72,172 L148,172 C192,172 194,84 158,72 Z"


def teapot():
    s = Svg(230, 178)
    blue = s.radial([(0, "#A8D4FF"), (1, "#2F7FE0")], 0.38, 0.3, 0.8)
    clip = s.clip(POT)
    lid = gloss(s, "#FFB3C4", "#FF4F76")
    body = [
        shape("M58,150 C32,142 24,104 10,66 Q7,56 16,54 L28,52 Q35,52 35,60 C42,92 50,108 64,112 Z", blue, POT_LINE, 5),
        ellipse(22, 55, 12, 5, -8, fill="#2F6FC0", stroke=POT_LINE, stroke_width=3.5),
        stroke("M164,92 C228,76 234,164 164,156", POT_LINE, 25),  # the handle
        stroke("M164,92 C228,76 234,164 164,156", "#5AA8FF", 15),
        stroke("M192,96 C214,96 220,120 214,134", "#CDE6FF", 5, stroke_opacity=0.8),
        rect(65, 160, 90, 24, 10, fill="#2F7FE0", stroke=POT_LINE, stroke_width=5),
        shape(POT, blue, POT_LINE, 5),
    ]
    s.open_group(transform="translate(0 -15)")
    for item in body:
        s.add(item)
    dots = [(46, 112, 7), (58, 150, 6), (172, 110, 7), (164, 150, 6), (80, 92, 5), (140, 92, 5), (110, 164, 5)]
    group(s, [circle(x, y, r, fill=WHITE, fill_opacity=0.85) for x, y, r in dots], clip_path=clip)
    s.add(shape(POT, "none", POT_LINE, 5))
    s.add(shape("M65,72 C69,46 151,46 155,72 Z", lid, LID_LINE, 5))
    s.add(rect(51, 66, 118, 14, 7, fill=lid, stroke=LID_LINE, stroke_width=5))
    s.add(circle(110, 36, 13, fill=lid, stroke=LID_LINE, stroke_width=5))
    s.add(ellipse(105, 31, 4, 3, -30, fill=WHITE, fill_opacity=0.9))
    s.add(ellipse(91, 56, 9, 3.5, -12, fill=WHITE, fill_opacity=0.8))
    s.add(ellipse(58, 100, 6, 16, 25, fill=WHITE, fill_opacity=0.75))
    puzzle_face(s, 110, 120, 18.85, 14.5)
    s.close_group()
    return s


WIRE = "#5E6B7D"


def whisk():
    s = Svg(156, 230)
    metal = gloss(s, "#F4F8FC", "#9AA8BA", 1, 0)
    handle = gloss(s, "#FFA3B8", "#E8416A", 1, 0)
    # The loops: how far each bulges out at its widest, and how high its top is; a wide balloon,
    # so the whisk is as easy to pick up as the rounder pictures.
    wide = 1.45

    def out(x):
        return 60 + (x - 60) * wide
    loops = [(-5, 10, 8, 110, 125), (17.1, 27, 14, 93, 102.9), (39.2, 44, 20, 76, 80.8)]
    wires = ["M56,142 C%s,110 %s,%s 60,%s C%s,%s %s,110 64,142" % (n(out(a)), n(out(b)), n(top), n(top), n(out(c)), n(top), n(out(d)))
             for a, b, top, c, d in loops] + ["M60,142 L60,24"]
    body = [stroke(d, WIRE, 11) for d in wires] + [stroke(d, "#D6E0EC", 5) for d in wires]
    body.append(stroke("M%s,40 C%s,60 %s,80 %s,100" % (n(out(29)), n(out(17.5)), n(out(15)), n(out(20))), WHITE, 2.5))
    body.append(rect(42, 128, 36, 22, 7, fill=metal, stroke=WIRE, stroke_width=4.5))
    body.append(shape("M40,148 L80,148 C86,178 88,198 84,212 C82,221 74,226 60,226 C46,226 38,221 36,212 C32,198 34,178 40,148 Z",
                      handle, LID_LINE, 5))
    body.append(circle(60, 213, 5, fill=LID_LINE))
    body.append(ellipse(46, 170, 3, 12, fill=WHITE, fill_opacity=0.75, transform="rotate(0 46 170)"))
    s.open_group(transform="translate(18 0)")
    for item in body:
        s.add(item)
    puzzle_face(s, 60, 180, 9.2, 9.2)
    s.close_group()
    return s


# ---- the spot, the ring, the hint --------------------------------------------------------------

def shadow_spot(s):
    s.add(circle(130, 130, 126, fill=WHITE, fill_opacity=0.22))
    glow = s.radial([(0, WHITE, 0.8), (0.7, "#FFF8DC", 0.6), (1, "#FFF0C0", 0.25)], 0.5, 0.5, 0.5)
    s.add(circle(130, 130, 112, fill=glow, fill_opacity=0.55))
    s.add(circle(130, 130, 112, fill="none", stroke=WHITE, stroke_width=5, stroke_opacity=0.75, stroke_dasharray="16 12",
                 stroke_linecap="round"))


def shadow_spot_picture():
    s = Svg(260, 260)
    shadow_spot(s)
    return s


RING_COLOURS = [SPARK, PINK, BLUE, TEAL, PURPLE, AMBER, PINK, TEAL]
DOT_COLOURS = [TEAL, PURPLE, AMBER, PINK, TEAL, SPARK, PINK, BLUE]


def ring_line(colour):
    return {SPARK: "#A8862F", PINK: "#A8465B", TEAL: "#257A66", PURPLE: "#5E3CA8"}.get(colour, line(colour))


def sparkle_ring():
    """Eight twinkles round the ring, big and small in turn, a dot between each two."""
    s = Svg(280, 280)
    for k in range(8):
        a = math.radians(22.5 + 45 * k)
        big = k % 2 == 0
        r = 22 if big else 16
        x, y = round(140 + 112 * math.cos(a), 1), round(140 + 112 * math.sin(a), 1)
        colour = RING_COLOURS[k]
        s.add(shape(twinkle_d(x, y, r, 0.18), colour, ring_line(colour), 3))
        s.add(circle(round(x - r / 4, 1), round(y - r / 4, 1), 2.6 if big else 1.9, fill=WHITE, opacity=0.9))
        b = math.radians(45 * k)
        dot = DOT_COLOURS[k]
        s.add(circle(round(140 + 100 * math.cos(b), 1), round(140 + 100 * math.sin(b), 1), 6, fill=dot,
                     stroke=ring_line(dot), stroke_width=2))
    return s


def hint():
    """The hint card: the strawberry, an arrow, its shadow on its spot."""
    s = Svg(700, 360)
    s.open_group(transform="translate(350 180) scale(1.05) translate(-349.5 -167.5)")
    s.open_group(transform="translate(578 200) scale(0.74) translate(-130 -130)")
    shadow_spot(s)
    s.close_group()
    s.open_group(opacity=0.55, transform="translate(578 200) scale(0.8) translate(-95 -106)")
    strawberry(s, SHADOW)
    s.close_group()
    s.open_group(transform="translate(118 200) scale(0.8) translate(-95 -106)")
    strawberry(s)
    s.close_group()
    arc = "M196,104 Q360,-34 470,92"
    s.add(stroke(arc, LID_LINE, 17, stroke_dasharray="16 22"))
    s.add(stroke(arc, PINK, 9, stroke_dasharray="16 22"))
    s.add(shape("M-4,-15.84 Q-4,-22 2.44,-18.92 L35.56,-3.08 Q42,0 35.56,3.08 L2.44,18.92 Q-4,22 -4,15.84 Z", PINK, LID_LINE, 5,
                transform="translate(468 90) rotate(48.88)"))
    for x, y, r in ((640, 90, 13), (510, 300, 10), (40, 96, 11)):
        s.add(shape(twinkle_d(x, y, r, 0.18), SPARK, line("#FFB020"), 2.5))
    s.close_group()
    return s


# ---- the meadow ------------------------------------------------------------------------------

BG_W, BG_H = 2200, 1200
SUN = (280, 170)
RAY = [(111.06, -14.52), (160, 0), (111.06, 14.52)]  # one ray, pointing right from the sun's centre
CLOUD = [(0, 0, 60), (-62, 18, 42), (64, 16, 46), (-20, -30, 46), (30, -26, 40), (-100, 10, 200, 48)]
CLOUDS = [(980, 170, 1), (1560, 110, 0.8), (1950, 260, 0.95), (640, 380, 0.6)]
CROWN = [(0, 0, 110), (-90, 60, 80), (90, 60, 84), (-50, -70, 78), (55, -65, 80)]
APPLES = [(-60, 20), (40, -40), (70, 60), (-20, 80), (-80, -50)]
BUSH = [(-60, 25, 55), (0, 0, 70), (62, 25, 55), (-115, 15, 230, 60)]
FLOWERS = [(740, 980, "#FFB3C4"), (1460, 960, "#B8E6FF"), (980, 800, "#E0C8FF"), (1260, 860, "#FFE58A"),
           (420, 1140, "#FFB3C4"), (1800, 1150, "#E0C8FF"), (1620, 760, "#FFB3C4"), (560, 740, "#B8E6FF")]
TUFTS = [(880, 760), (1340, 800), (1040, 900), (1500, 1080), (700, 1090), (1180, 720), (260, 840), (1950, 870)]
FAR_HILL = "M0,560 C220,440 480,430 720,520 C900,585 1060,470 1300,470 C1560,470 1700,560 1900,520 C2050,490 2140,470 " \
           "2200,480 L2200,800 L0,800 Z"
NEAR_EDGE = "M0,640 C300,570 700,590 1100,620 C1500,650 1850,580 2200,600"
BLANKET = "M860,990 L1340,990 L1420,1200 L780,1200 Z"
CHECK = "#FF8FA8"
BASKET_LINE = "#825A2F"


def tree(svg, cx, cy, s, trunk, crown):
    svg.add(shape(poly_d([(cx - 22 * s, cy + 250 * s), (cx - 14 * s, cy + 100 * s), (cx + 14 * s, cy + 100 * s),
                          (cx + 22 * s, cy + 250 * s)]), trunk, "#604023", round(5 * s, 2)))
    blob(svg, CROWN, crown, "#4D7C42", 10, s, (cx, cy))
    for x, y in APPLES:
        svg.add(circle(round(cx + x * s, 2), round(cy + y * s, 2), round(9 * s, 2), fill=PINK, stroke=line(PINK),
                       stroke_width=round(3 * s, 2)))
    x, y = round(cx - 50 * s, 2), round(cy - 70 * s, 2)
    svg.add(ellipse(x, y, round(26 * s, 2), round(12 * s, 2), -30, fill=WHITE, fill_opacity=0.35))


def flower(svg, x, y, petal):
    svg.add(stroke("M%s,%s L%s,%s" % (n(x), n(y), n(x), n(y + 40.8)), "#5AAE4A", 6))
    for k in range(5):
        a = math.radians(-90 + 72 * k)
        svg.add(circle(round(x + 13.2 * math.cos(a), 2), round(y + 13.2 * math.sin(a), 2), 9.6, fill=petal,
                       stroke=shade(petal, 0.35), stroke_width=3))
    svg.add(circle(x, y, 7.8, fill=SPARK, stroke=line(AMBER), stroke_width=3))


def tuft(svg, x, y):
    d = "M{a},{y} Q{b},{c} {e},{f} M{x},{y} Q{x},{g} {h},{i} M{j},{y} Q{k},{l} {m},{o}".format(
        a=n(x - 6), y=n(y), b=n(x - 10), c=n(y - 18), e=n(x - 22), f=n(y - 28), x=n(x), g=n(y - 22), h=n(x + 2),
        i=n(y - 40), j=n(x + 6), k=n(x + 10), l=n(y - 16), m=n(x + 22), o=n(y - 26))
    svg.add(stroke(d, "#649255", 10))
    svg.add(stroke(d, "#8FD07A", 5))


def background():
    s = Svg(BG_W, BG_H)
    sky = gloss(s, "#A6D8FF", "#E3F5FF")
    sun = shine(s, "#FFF6C2", "#FFC533", 0.42, 0.38)
    glow = s.radial([(0, WHITE, 0.7), (1, "#FFF3C4", 0)], 0.5, 0.5, 0.5)
    cloud = gloss(s, WHITE, "#EAF6FF")
    far = gloss(s, "#C6EDB0", "#A4DC8E")
    trunk = gloss(s, "#B97A45", "#8B5A2B", 1, 0)
    crown = shine(s, "#B6E89A", "#6DBF5A", 0.4, 0.35, 0.75)
    near = gloss(s, "#D9F5C4", "#A7DC88")
    bush = shine(s, "#A8E08A", "#5DAE4C", 0.4, 0.3, 0.8)
    blanket = s.clip(BLANKET)
    basket = gloss(s, "#F2C27E", WOOD_DARK)
    cloth = gloss(s, WHITE, "#FFD6E0")
    pad = s.radial([(0, WHITE, 0.6), (0.72, WHITE, 0.45), (1, WHITE, 0)], 0.5, 0.5, 0.5)

    s.add(rect(0, 0, BG_W, 640, fill=sky))
    s.add(circle(SUN[0], SUN[1], 260, fill=glow))
    for k in range(12):
        s.add(shape(rounded_poly_d(rotated(RAY, SUN[0], SUN[1], 15 + 30 * k)), SPARK, "#9E6D14", 4))
    s.add(circle(SUN[0], SUN[1], 96, fill=sun, stroke="#9E6D14", stroke_width=5))
    s.add(ellipse(240, 126, 22, 11, -35, fill=WHITE, fill_opacity=0.7))
    puzzle_face(s, 280, 166, 31.2, 24)
    for x, y, k in CLOUDS:
        s.open_group(opacity=0.95)
        blob(s, CLOUD, cloud, "#CFE6F7", 8, k, (x, y))
        s.close_group()
    s.add(shape(FAR_HILL, far, "#739A63", 5, stroke_linejoin=None))
    tree(s, 1210, 405, 0.62, trunk, crown)
    s.add(shape(NEAR_EDGE + " L2200,1200 L0,1200 Z", near, "#7E9E6C", 5, stroke_linejoin=None))
    s.open_group(opacity=0.85)  # the fence
    s.add(rect(0, 590, BG_W, 14, 7, fill=WHITE, stroke="#C9B8A6", stroke_width=4))
    for x in range(30, BG_W, 70):
        s.add(shape(poly_d([(x, 634), (x, 574), (x + 14, 558), (x + 28, 574), (x + 28, 634)]), WHITE, "#C9B8A6", 4))
    s.close_group()
    s.add(shape(NEAR_EDGE + " L2200,660 L0,680 Z", near))
    s.add(stroke(NEAR_EDGE, "#7E9E6C", 5, stroke_linecap=None))
    tree(s, 225, 487.5, 0.85, trunk, crown)
    tree(s, 1985, 465, 0.9, trunk, crown)
    blob(s, BUSH, bush, "#417336", 9, 1, (250, 1105))
    blob(s, BUSH, bush, "#417336", 9, 1.05, (1950, 1093.75))
    for x, y in TUFTS:
        tuft(s, x, y)
    # The picnic blanket, checked in pink.
    checks = [shape(BLANKET, "#FFF5E6")]
    for k in range(15):
        top, bottom = 800 + 48 * k, 700 + 64 * k
        checks.append(shape(poly_d([(top, 990), (top + 24, 990), (bottom + 32, 1200), (bottom, 1200)]), CHECK, fill_opacity=0.45))
    for y, h in ((1004, 26), (1062, 32), (1130, 40)):
        checks.append(rect(700, y, 800, h, fill=CHECK, fill_opacity=0.45))
    group(s, checks, clip_path=blanket)
    s.add(shape(BLANKET, "none", "#995665", 5))
    # The basket, its handle behind, its cloth over the top.
    handle = "M1070,1022 C1070,930 1230,930 1230,1022"
    s.add(stroke(handle, BASKET_LINE, 20))
    s.add(stroke(handle, WOOD, 10))
    s.add(shape("M1050,1020 L1250,1020 L1232,1120 Q1230,1130 1220,1130 L1080,1130 Q1070,1130 1068,1120 Z", basket,
                BASKET_LINE, 5))
    for k in range(3):
        x, y = 1057 + 5 * k, 1047 + 27 * k
        s.add(stroke("M%s,%s L%s,%s" % (n(x), n(y), n(2300 - x), n(y)), BASKET_LINE, 3, stroke_linecap=None, stroke_opacity=0.5))
    for k in range(7):
        top = 1072 + 26 * k
        s.add(stroke("M%s,1022 L%s,1128" % (n(top), n(1084 + 22 * k)), BASKET_LINE, 3, stroke_linecap=None, stroke_opacity=0.5))
    s.add(shape("M1042,1014 L1258,1014 Q1262,1036 1240,1040 Q1210,1052 1190,1036 Q1150,1054 1110,1036 Q1090,1052 1060,1040 "
                "Q1038,1036 1042,1014 Z", cloth, "#995F6E", 4))
    for x in (1080, 1130, 1180, 1230):
        s.add(circle(x, 1026, 6, fill=CHECK))
    for x, y, petal in FLOWERS:
        flower(s, x, y, petal)
    for x in (560, 1640):  # where the shadows lie: lighter ground
        s.add(ellipse(x, 700, 430, 460, fill=pad))
    return s


def pictures():
    m = "MiniGame1/"
    yield m + "Strawberry", strawberry_picture()
    yield m + "Cupcake", cupcake()
    yield m + "Duck", duck()
    yield m + "Bunny", bunny()
    yield m + "Teapot", teapot()
    yield m + "Whisk", whisk()
    yield m + "ShadowSpot", shadow_spot_picture()
    yield m + "SparkleRing", sparkle_ring()
    yield m + "Hint", hint()
    yield m + "Background", wide(background())


if __name__ == "__main__":
    sys.exit(publish(pictures(), sys.argv[1:], "shadow puzzle pictures"))
