#!/usr/bin/env python3
"""The room of the mixing scene, under MixingScene/: the kitchen wall with its window, clock
and shelf of jars, the tiled floor (Background), the counter with its drawers (Table), and the
sun in the window (Sun; its face a layer each: SunEyes, SunEyesShut, SunMouth, SunMouthOpen).

    python3 tools/art/mixing_room.py [--check]
"""
import math
import sys

from artkit_scenes import (Svg, AMBER, BLUE, BUTTER, PINK, PURPLE, STEEL, STEEL_LIGHT, STEEL_LINE, TEAL, WHITE,
                           WOOD, WOOD_DARK, circle, ellipse, face, face_layers, gloss, line, n, pt, publish, rect, rrect_d,
                           seg, shade, shape, shine, stroke)
from roomy import wide
from svgkit import cheeks_only

W, H = 2200, 1200
WALL_H = 660           # where the floor begins
WOOD_LINE = line(WOOD_DARK)
GLASS, GLASS_LINE = "#EAF7FF", "#7FA6C2"


# ---- wall and floor --------------------------------------------------------------------------

def wall_and_floor(s):
    s.add(rect(0, 0, W, H, fill=gloss(s, "#FFEFE3", "#FFE2CF")))
    for x in range(10, W, 100):
        s.add(rect(x, 0, 40, WALL_H, fill="#FFD6E0", opacity=0.55))
    for k, x in enumerate(range(75, W, 100)):  # dots between the stripes, every other column dropped half a step
        for y in range(50 + 60 * (k % 2), WALL_H - 60 + 1, 120):
            s.add(circle(x, y, 6, fill=WHITE, opacity=0.8))
    s.add(rect(0, WALL_H, W, H - WALL_H, fill="#E8F7D4"))
    tile = 90
    for row in range((H - WALL_H) // tile):
        for x in range(tile * (row % 2), W, 2 * tile):
            s.add(rect(x, WALL_H + tile * row, tile, tile, fill="#D9F0C2"))
    for row in range((H - WALL_H) // tile):
        s.add(rect(0, WALL_H - 3 + tile * row, W, 6, fill=WHITE, opacity=0.8))
    for x in range(-3, W, tile):
        s.add(rect(x, WALL_H, 6, H - WALL_H, fill=WHITE, opacity=0.8))
    s.add(rect(0, 632, W, 34, fill=gloss(s, "#FFF8EE", "#F6DCC4")))  # the skirting
    s.add(rect(0, 632, W, 4, fill="#E6B797"))
    s.add(rect(0, 664, W, 6, fill="#D9A987", opacity=0.8))


# ---- the window ------------------------------------------------------------------------------

PANE = (290, 170, 460, 375)
CLOUD = "M572,278 C548,278 552,244 580,248 C586,212 636,206 646,236 C672,218 712,240 696,278 C662,286 602,286 572,278 Z"
CLOUD_SHINE = "M592,244 C596,228 612,222 626,224"
FRAME = "#B48C6E"


def scaled(d, ox, oy, k, x, y):
    """Path d (drawn round ox, oy) moved to x, y and scaled by k."""
    out = []
    for word in d.split():
        if "," in word:
            head = word[0] if word[0].isalpha() else ""
            px, py = (float(v) for v in word.lstrip("MCLQZ").split(","))
            out.append(head + pt((round(x + (px - ox) * k, 2), round(y + (py - oy) * k, 2))))
        else:
            out.append(word)
    return " ".join(out)


def window(s):
    x, y, w, h = PANE
    s.add(rect(264, 144, 512, 427, 34, fill=gloss(s, WHITE, "#F3E4D6"), stroke=FRAME, stroke_width=5))
    clip = s.clip(rrect_d(x, y, w, h, 16))
    sky = gloss(s, "#8ED0FF", "#D6F0FF")
    crown = shine(s, "#9BE08E", "#5DBB5A", 0.4, 0.35, 0.7)
    s.open_group(clip_path=clip)
    s.add(rect(x, y, w, h, fill=sky))
    for cx, cy, k, width in ((572, 278, 1, 6), (527, 431, 0.55, 3.3)):
        s.add(shape(scaled(CLOUD, 572, 278, k, cx, cy), WHITE, "#A8CFEA", 4))
        s.add(stroke(scaled(CLOUD_SHINE, 572, 278, k, cx, cy), "#EAF6FF", width))
    s.add(ellipse(420, 590, 260, 110, fill="#A6E39A", stroke="#6FB865", stroke_width=4))
    s.add(ellipse(700, 610, 240, 120, fill="#C9F2C7", stroke="#86C983", stroke_width=4))
    s.add(rect(648, 430, 14, 70, 6, fill="#B8773F"))
    s.add(circle(655, 420, 34, fill=crown, stroke="#3F8F3D", stroke_width=4))
    for fx, fy, colour in ((340, 512, PINK), (380, 528, AMBER), (470, 505, PURPLE)):
        s.add(circle(fx, fy, 7, fill=colour))
        s.add(circle(fx, fy, 2.6, fill="#FFF5E6"))
    s.close_group()
    s.add(rect(x, y, w, h, 16, fill="none", stroke=FRAME, stroke_width=4))
    s.add(rect(513, y, 14, h, fill=WHITE, stroke="#D8BFA8", stroke_width=2))
    s.add(rect(x, 352, w, 14, fill=WHITE, stroke="#D8BFA8", stroke_width=2))
    s.add(stroke("M320,200 L380,200", WHITE, 8, opacity=0.6))
    s.add(rect(246, 560, 548, 34, 14, fill=gloss(s, WOOD, WOOD_DARK), stroke=WOOD_LINE, stroke_width=4))  # the sill
    flower_pot(s)
    curtains(s)


def flower_pot(s):
    s.add(shape("M664,500 L736,500 L728,556 Q727,562 720,562 L680,562 Q673,562 672,556 Z", gloss(s, "#FF8FA6", PINK), line(PINK), 4))
    s.add(rect(658, 494, 84, 16, 6, fill="#FF7F9A", stroke=line(PINK), stroke_width=4))
    heads = [(676, 440, BUTTER), (700, 424, "#FFB0C6"), (724, 446, "#B8E6FF")]
    for (hx, hy, _), bend in zip(heads, ("Q688,470", "Q700,454", "Q712,476")):
        s.add(stroke("M700,496 %s %s,%s" % (bend, n(hx), n(hy)), "#4FA34D", 5))
    for hx, hy, petal in heads:
        for k in range(5):
            a = math.radians(-90 + 72 * k)
            s.add(circle(round(hx + 9 * math.cos(a), 1), round(hy + 9 * math.sin(a), 1), 7, fill=petal, stroke=shade(petal, 0.35),
                         stroke_width=2))
        s.add(circle(hx, hy, 5.5, fill=AMBER))
    s.add(ellipse(690, 476, 12, 6, -30, fill="#6CC36A"))
    s.add(ellipse(712, 470, 12, 6, 30, fill="#6CC36A"))


def valance_d(dx=0, dy=0):
    """The scalloped valance over the window, moved by dx, dy."""
    return "M%s,%s L%s,%s L%s,%s" % (n(224 + dx), n(140 + dy), n(816 + dx), n(140 + dy), n(816 + dx), n(178 + dy)) + "".join(
        " A37,22.2 0 0 1 %s,%s" % (n(816 - 74 * (k + 1) + dx), n(178 + dy)) for k in range(8)) + " Z"


def curtains(s):
    cloth = gloss(s, "#FFD3DF", "#FFB0C6", 1, 0)
    s.add(shape("M232,150 L340,150 C330,260 300,330 322,372 C296,420 262,470 276,540 L232,540 Z", cloth, "#9E6D7B", 4))
    s.add(shape("M808,150 L700,150 C710,260 740,330 718,372 C744,420 778,470 764,540 L808,540 Z", cloth, "#9E6D7B", 4))
    for x, bend in ((270, -1), (296, -1), (770, 1), (744, 1)):  # folds
        s.add(stroke("M%s,170 C%s,260 %s,320 %s,372" % (n(x), n(x + 6 * bend), n(x + 10 * bend), n(x)), "#FF9BB6", 4, opacity=0.7))
    for x in (300, 740):  # tie-backs
        s.add(ellipse(x, 372, 30, 12, fill=AMBER, stroke=line(AMBER), stroke_width=4))
    s.add(rect(214, 128, 612, 14, 7, fill=WOOD_DARK, stroke=WOOD_LINE, stroke_width=4))
    for x in (214, 826):
        s.add(circle(x, 135, 14, fill=WOOD, stroke=WOOD_LINE, stroke_width=4))
    s.add(shape(valance_d(), gloss(s, "#FF9AB3", "#FF7F9E"), "#994C5F", 4))
    for k in range(8):
        s.add(circle(261 + 74 * k, 170, 7, fill=WHITE, opacity=0.9))


# ---- the sun ---------------------------------------------------------------------------------

# The sun shines in the window's top-left pane, a picture of its own so its face can react: its
# centre is (410, 268) of the room, world (-6.9, 3.32). Nothing else of the window lies under it.
SUN_AT = (410, 268)
SUN_SIZE = 170
SUN_FACE = (0, -4, 15)  # from the sun's centre, and the face's size unit
SUN_CHEEK = ("#FF8A5C", 0.55)


def sun():
    s = Svg(SUN_SIZE, SUN_SIZE)
    c = SUN_SIZE // 2
    # The valance hangs over the tip of the top ray: the sun's picture leaves out what it covers
    # (its outline too, hence 2 lower).
    s.open_group(mask=s.mask(SUN_SIZE, SUN_SIZE, [valance_d(c - SUN_AT[0], c - SUN_AT[1] + 2)]))
    for k in range(10):
        a = math.radians(8 + 36 * k)
        s.add(seg(round(c + 56 * math.cos(a), 1), round(c + 56 * math.sin(a), 1), round(c + 76 * math.cos(a), 1),
                  round(c + 76 * math.sin(a), 1), AMBER, 9))
    s.close_group()
    s.add(circle(c, c, 46, fill=shine(s, "#FFF1A0", "#FFC933", 0.4, 0.38, 0.7), stroke="#A67215", stroke_width=5))
    dx, dy, size = SUN_FACE
    face(s, c + dx, c + dy, size, *SUN_CHEEK, mouth=None, eyes=None)
    return s


# ---- the clock -------------------------------------------------------------------------------

def clock(s):
    cx, cy = 1060, 355  # below the banner's place at the top centre
    s.add(circle(cx, cy, 82, fill=shine(s, "#FFD36B", AMBER, 0.4, 0.35, 0.75), stroke=line(AMBER), stroke_width=5))
    s.add(circle(cx, cy, 64, fill=shine(s, WHITE, "#FFF0DC", 0.45, 0.4), stroke="#B27B16", stroke_width=3))
    quarters = [PINK, TEAL, BLUE, PURPLE]
    for k in range(12):  # the hours, bright at the quarters
        a = math.radians(-90 + 30 * k)
        x, y = round(cx + 50 * math.cos(a), 1), round(cy + 50 * math.sin(a), 1)
        s.add(circle(x, y, 6, fill=quarters[k // 3]) if k % 3 == 0 else circle(x, y, 3.5, fill="#C7A07A"))
    s.add(seg(cx, cy, cx - 26, cy - 15, "#5A3A2A", 9))
    s.add(seg(cx, cy, cx + 38.1, cy - 22, "#5A3A2A", 6))
    s.add(circle(cx, cy, 7, fill=PINK, stroke="#5A3A2A", stroke_width=3))
    s.add(stroke("M%d,%d A70,70 0 0 1 %d,%d" % (cx - 56, cy - 40, cx - 20, cy - 68), WHITE, 6, opacity=0.8))


# ---- the shelf of jars -----------------------------------------------------------------------

COOKIES = [(1478, 300), (1524, 302), (1500, 276), (1474, 258), (1528, 262)]
# Sprinkles in the tall jar: centre, turn, colour.
JAR_SPRINKLES = [
    (1611.3, 271.7, 154, TEAL), (1624.5, 275.6, 3, PURPLE), (1648.9, 263.7, 59, PURPLE), (1608.7, 290, 140, PURPLE), (1624.7, 281.7, 59, AMBER),
    (1633.6, 306, 99, PURPLE), (1639.5, 285.2, 40, PINK), (1640.5, 276.7, 7, TEAL), (1644.1, 242.6, 99, PURPLE), (1638, 311.6, 147, BLUE),
    (1622.9, 313.2, 24, TEAL), (1600, 266.5, 172, TEAL), (1622.4, 280.4, 107, TEAL), (1626.4, 254.9, 136, TEAL), (1630.8, 275.9, 174, TEAL),
    (1649.3, 217, 155, TEAL), (1635.6, 231.3, 138, TEAL), (1648.7, 274.3, 167, BUTTER), (1609.8, 302.2, 68, PURPLE), (1614, 220.7, 123, BUTTER),
    (1603, 298.9, 38, BLUE), (1599.1, 259.3, 30, BLUE), (1600.5, 279.1, 96, PINK), (1638.2, 249.1, 129, TEAL), (1611.2, 217.8, 19, PINK),
    (1604.1, 270.8, 104, AMBER), (1614.3, 241.9, 10, BUTTER), (1652.9, 250, 35, TEAL), (1648.2, 254, 133, BLUE), (1619.6, 305.9, 143, BUTTER),
    (1603.7, 317.1, 69, PURPLE), (1622.1, 290.4, 77, AMBER), (1622.5, 241.4, 140, TEAL), (1617, 297.6, 80, PURPLE), (1599.1, 279.3, 34, BUTTER),
    (1601.4, 280.5, 90, BLUE), (1636, 251.4, 71, BUTTER), (1639.3, 216.4, 173, PINK), (1599.2, 253.1, 116, BUTTER), (1614.7, 277.8, 93, AMBER),
    (1608.4, 294.4, 67, PURPLE), (1614.8, 254, 145, PINK), (1636.3, 227.9, 56, PURPLE), (1634.6, 242.6, 47, TEAL), (1636, 282.9, 26, PINK),
    (1631.6, 314.6, 57, BUTTER),
]
CANDIES = [(1724, 308, PINK), (1752, 310, BUTTER), (1778, 306, BLUE), (1736, 284, TEAL), (1766, 284, AMBER), (1750, 260, PURPLE)]


def shelf(s):
    # The shelf ends short of the top-right corner, where the settings button sits.
    for x in (1476, 1756):  # brackets
        s.add(shape("M%s,354 L%s,354 Q%s,400 %s,420 Z" % (n(x), n(x + 28), n(x + 26), n(x)), WOOD_DARK, WOOD_LINE, 4))
    # The cookie jar.
    s.add(rect(1452, 228, 100, 102, 22, fill=GLASS, fill_opacity=0.9, stroke=GLASS_LINE, stroke_width=4))
    for x, y in COOKIES:
        s.add(circle(x, y, 19, fill=shine(s, "#F5C77E", "#E3A857"), stroke="#B07A3A", stroke_width=3))
        for dx, dy in ((-6, -4), (6, 2), (-1, 8)):
            s.add(circle(x + dx, y + dy, 3, fill="#8B5A2B"))
    s.add(seg(1468, 246, 1468, 310, WHITE, 6, opacity=0.8))
    s.add(rect(1444, 204, 116, 30, 12, fill=gloss(s, "#FF90A8", PINK), stroke=line(PINK), stroke_width=4))
    s.add(circle(1502, 196, 12, fill="#FF90A8", stroke=line(PINK), stroke_width=4))
    # The sprinkles jar.
    s.add(rect(1586, 170, 80, 160, 18, fill=GLASS, fill_opacity=0.9, stroke=GLASS_LINE, stroke_width=4))
    for x, y, turn, colour in JAR_SPRINKLES:
        s.add(rect(round(x - 5, 1), round(y - 2, 1), 10, 4, 2, fill=colour, transform="rotate(%s %s %s)" % (n(turn), n(x), n(y))))
    s.add(seg(1600, 190, 1600, 310, WHITE, 6, opacity=0.8))
    s.add(rect(1580, 150, 92, 26, 10, fill=gloss(s, "#6FE0C4", TEAL), stroke=line(TEAL), stroke_width=4))
    # The sweets jar.
    s.add(shape("M1700,250 C1700,226 1720,214 1750,214 C1780,214 1800,226 1800,250 L1800,304 Q1800,330 1774,330 L1726,330 "
                "Q1700,330 1700,304 Z", GLASS, GLASS_LINE, 4, stroke_linejoin=None, fill_opacity=0.9))
    for x, y, colour in CANDIES:
        s.add(circle(x, y, 13, fill=colour, stroke=shade(colour, 0.35), stroke_width=2.5))
        s.add(circle(x - 4, y - 4, 3.5, fill=WHITE, opacity=0.8))
    s.add(rect(1714, 196, 72, 24, 10, fill=gloss(s, "#B894FF", PURPLE), stroke=line(PURPLE), stroke_width=4))
    s.add(rect(1420, 330, 410, 26, 9, fill=gloss(s, WOOD, WOOD_DARK), stroke=WOOD_LINE, stroke_width=4))
    s.add(rect(1432, 335, 386, 5, 2.5, fill="#F4C894"))


# ---- the utensil rail ------------------------------------------------------------------------

def utensils(s):
    s.add(rect(1643, 444, 14, 130, 7, fill=gloss(s, WOOD, WOOD_DARK, 1, 0), stroke=WOOD_LINE, stroke_width=3.5))  # ladle
    s.add(ellipse(1650, 606, 24, 34, fill=shine(s, "#F0BE86", WOOD_DARK, 0.4, 0.35, 0.75), stroke=WOOD_LINE, stroke_width=4))
    s.add(ellipse(1643, 596, 6, 12, fill=WHITE, opacity=0.5))
    for a, b, c, d in ((1702, 1700, 1744, 1746), (1718, 1718, 1762, 1762), (1734, 1736, 1780, 1778)):  # the whisk's wires
        s.add(stroke("M1732,530 C%s,570 %s,630 1740,634 C%s,630 %s,570 1748,530" % (n(a), n(b), n(c), n(d)),
                     "#9AA7B3", 4, stroke_linecap=None))
    s.add(rect(1731, 444, 18, 92, 9, fill=gloss(s, "#6FE0C4", TEAL, 1, 0), stroke=line(TEAL), stroke_width=3.5))
    s.add(rect(1823, 444, 14, 104, 7, fill=gloss(s, "#FF90A8", PINK, 1, 0), stroke=line(PINK), stroke_width=3.5))  # spatula
    s.add(rect(1802, 540, 56, 70, 16, fill=gloss(s, "#FFC2D4", "#FF9AB3"), stroke=line(PINK), stroke_width=4))
    for x in (1816.5, 1827.5, 1838.5):
        s.add(rect(x, 556, 5, 38, 2.5, fill="#BF7486"))
    s.add(rect(1909, 444, 12, 140, 6, fill=gloss(s, STEEL_LIGHT, STEEL, 1, 0), stroke=STEEL_LINE, stroke_width=3.5))  # spoon
    s.add(shape("M1883,580 L1947,580 C1947,626 1883,626 1883,580 Z", gloss(s, STEEL_LIGHT, "#9EABB8"), STEEL_LINE, 4))
    for x in (1650, 1740, 1830, 1915):  # hooks
        s.add(stroke("M%s,432 C%s,436 %s,450 %s,450" % (n(x), n(x - 10), n(x - 8), n(x)), STEEL_LINE, 4))
    s.add(rect(1610, 422, 340, 14, 7, fill=gloss(s, STEEL_LIGHT, STEEL), stroke=STEEL_LINE, stroke_width=3.5))
    for x in (1610, 1950):
        s.add(circle(x, 429, 12, fill="#D5DCE3", stroke=STEEL_LINE, stroke_width=3.5))


def background():
    s = Svg(W, H)
    wall_and_floor(s)
    window(s)
    clock(s)
    shelf(s)
    utensils(s)
    return s


# ---- the counter -----------------------------------------------------------------------------

DRAWER_W, DRAWER_STEP = 239, 275
# The top's grain, line by line from the back: (x, length, light) along each row.
TOP_GRAIN = [
    [(37, 431, 0), (563, 335, 1), (1044, 497, 0), (1755, 281, 0)],
    [(115, 260, 0), (478, 471, 0), (1049, 326, 1), (1448, 296, 1), (1933, 272, 0)],
    [(-51, 344, 1), (460, 284, 0), (857, 443, 0), (1447, 262, 1), (1770, 450, 1)],
    [(51, 311, 1), (482, 457, 1), (1151, 241, 1), (1600, 341, 1), (2085, 244, 1)],
    [(76, 248, 1), (530, 494, 1), (1191, 275, 0), (1575, 287, 1), (1966, 261, 1)],
    [(84, 316, 0), (607, 257, 1), (1027, 361, 1), (1604, 498, 1)],
    [(145, 507, 1), (800, 296, 0), (1271, 347, 0), (1728, 249, 0), (2192, 408, 1)],
]


def table():
    s = Svg(W, 460)
    s.add(rect(0, 96, W, 364, fill=gloss(s, WOOD_DARK, "#A8693A")))
    front = gloss(s, "#D39358", "#B97842")
    for k in range(8):
        x = 18 + DRAWER_STEP * k
        s.add(rect(x, 124, DRAWER_W, 360, 26, fill=front, stroke="#8E5428", stroke_width=3.5))
        s.add(rect(x + 20, 146, DRAWER_W - 40, 340, 18, fill="none", stroke="#E7B07A", stroke_width=3, opacity=0.7))
        for y in (190, 270, 350):
            s.add(stroke("M%s,%s C%s,%s %s,%s %s,%s" % (n(x + 42), n(y), n(x + 92), n(y - 14), n(x + 142), n(y + 14), n(x + 197), n(y)),
                         "#A4662F", 3, opacity=0.45))
        knob = x + (211 if k % 2 == 0 else 28)  # the knobs of a pair of doors meet in the middle
        s.add(circle(knob, 196, 14, fill=shine(s, "#FFD36B", AMBER, 0.4, 0.35, 0.75), stroke=line(AMBER), stroke_width=3.5))
        s.add(circle(knob - 4, 191, 4, fill=WHITE, opacity=0.85))
    s.add(rect(0, 60, W, 40, fill=gloss(s, "#D99A5E", "#B8773F")))
    s.add(rect(0, 66, W, 5, fill="#F0BF8A", opacity=0.8))
    s.add(rect(0, 96, W, 8, fill="#8E5428", opacity=0.5))
    s.add(rect(0, 4, W, 58, fill=gloss(s, "#F6C690", WOOD)))
    for row, lines in enumerate(TOP_GRAIN):
        y = 14 + 7 * row
        for x, length, light in lines:
            s.add(stroke("M%d,%d C%d,%d %d,%d %d,%d" % (x, y, x + length // 3, y - 3, x + 2 * length // 3, y + 3, x + length, y),
                         "#FBD9B0" if light else "#D6965A", 2.5, opacity=0.7))
    s.add(seg(0, 4, W, 4, WOOD_LINE, 5, cap=None))
    s.add(seg(0, 61, W, 61, WOOD_LINE, 3.5, cap=None, opacity=0.8))
    return s


def pictures():
    yield "MixingScene/Background", wide(background())
    yield "MixingScene/Table", wide(table(), height=0)
    yield "MixingScene/Sun", cheeks_only(sun(), "MixingScene/Sun")
    c = SUN_SIZE // 2
    dx, dy, size = SUN_FACE
    yield from face_layers("MixingScene/Sun", (SUN_SIZE, SUN_SIZE), c + dx, c + dy, size, *SUN_CHEEK)


if __name__ == "__main__":
    sys.exit(publish(pictures(), sys.argv[1:], "mixing room pictures"))
