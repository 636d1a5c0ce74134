#!/usr/bin/env python3
"""The cake carousel's pictures under Selection/: the card a cake stands on (Card), the veil over
a locked cake (LockBg) with its padlock (Lock), the ribbon and star of a cake just unlocked
(Unlocked), and the sweet shop behind the carousel (Background). The five cakes themselves
(Cake1..5) have no script yet.

    python3 tools/art/selection.py [--check]
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import artkit_ui as k  # noqa: E402
from artkit_ui import WHITE, PINK, CREAM  # noqa: E402
from roomy import wide  # noqa: E402
from svgkit import Svg, shade, write_or_check  # noqa: E402

CARD_W, CARD_H = 520, 640
CARD_PINK, CARD_EDGE = "#FFB3C8", "#946874"


def card():
    svg = Svg(CARD_W, CARD_H)
    frame = svg.linear([(0, "#FFC6D6"), (1, CARD_PINK)])
    inside = svg.linear([(0, WHITE), (1, "#FFF3E4")])
    glow = svg.radial([(0, "#FFE3EC", 0.9), (1, "#FFE3EC", 0)])
    svg.add(k.rect(6, 20, 508, 614, 48, "#CC8FA0", CARD_EDGE, 5))
    svg.add(k.rect(6, 6, 508, 612, 48, frame, CARD_EDGE, 5))
    svg.add(k.rect(24, 24, 472, 576, 34, inside, "#BF8696", 3.5))
    svg.add(k.ellipse(260, 330, 220, 220, glow))
    svg.add(k.rect(38, 38, 444, 548, 24, "none", CARD_PINK, 4, stroke_dasharray="3 16"))
    svg.add(k.oval_shine(40, 40, 14, 7, -45))
    for x, y in ((60, 560), (460, 560), (460, 66)):
        svg.add(k.twinkle(x, y, 12, "#FFD6E0", "#CC8FA0", 2))
    return svg


def lock():
    """A gold padlock with a purple shackle."""
    svg = Svg(200, 220)
    shackle_fill = svg.linear([(0, "#C3A6FF"), (1, "#8A5CF0")])
    body = svg.linear([(0, "#FFE27A"), (1, "#F5A623")])
    shackle = "M52,112 L52,78 C52,48 74,25 100,25 C126,25 148,48 148,78 L148,112"
    svg.add(k.path(shackle, stroke="#4E2F8F", width=34))
    svg.add(k.path(shackle, stroke=shackle_fill, width=24))
    svg.add(k.path("M64,80 C64,56 78,40 96,36", stroke=WHITE, width=6, opacity=0.6))
    edge = "#8C6A19"
    svg.add(k.rect(18, 94, 164, 120, 30, "#CC9A25", edge, 5))
    svg.add(k.rect(18, 90, 164, 116, 30, body, edge, 5))
    svg.add(k.rect(30, 100, 140, 12, 6, WHITE, opacity=0.4))
    svg.add(k.circle(100, 140, 17, "#5A36A8", "#3F2676", 3))
    svg.add(k.path("M92,146 L108,146 L112,180 C112,184 109,186 106,186 L94,186 C91,186 88,184 88,180 Z", "#5A36A8", "#3F2676", 3))
    for x in (40, 160):
        svg.add(k.circle(x, 190, 6, "#FFF1A8", edge, 2.5))
    svg.add(k.oval_shine(46, 116, 12, 6, -30))
    return svg


def card_clip(svg, h):
    cid = svg._id("cp")
    svg.defs.append('<clipPath id="%s">%s</clipPath>' % (cid, k.rect(6, 6, 508, h, 48, "none")))
    return cid


def lock_bg():
    """A milky veil with slanted stripes and faint hearts over a locked cake's card."""
    svg = Svg(CARD_W, CARD_H)
    clip = card_clip(svg, 628)
    svg.add('<g clip-path="url(#%s)">' % clip)
    svg.add(k.rect(6, 6, 508, 628, 48, WHITE, fill_opacity=0.55))
    for x in range(-640, 513, 64):
        svg.add(k.polygon([(x, 640), (x + 26, 640), (x + 666, 0), (x + 640, 0)], WHITE, fill_opacity=0.22))
    for cx, tip in ((90, 125), (420, 175), (150, 535), (400, 515), (260, 95), (80, 345), (450, 355)):
        svg.add(k.path(k.heart_d(cx, tip, 0.34, 0.342857), "#E0C8FF", fill_opacity=0.45))
    svg.add("</g>")
    svg.add(k.rect(6, 6, 508, 628, 48, "none", WHITE, 5, stroke_opacity=0.7))
    return svg


def unlocked():
    """A pink sash across the card's corner with a gold star on it, and twinkles."""
    svg = Svg(CARD_W, CARD_H)
    clip = card_clip(svg, 612)
    sash = svg.linear([(0, "#FF89A2"), (1, PINK)], 0, 0, 1, 1)
    star = svg.linear([(0, "#FFF1A8"), (1, "#FFB020")])
    svg.add('<g clip-path="url(#%s)">' % clip)
    svg.add(k.polygon([(290, -4), (380, -4), (530, 146), (530, 236)], "#943E51"))
    svg.add(k.polygon([(300, 0), (376, 0), (520, 144), (520, 220)], sash))
    for x in (322, 356):
        svg.add(k.seg(x, 0, 520, 520 - x, WHITE, 4, opacity=0.7, stroke_dasharray="10 10"))
    svg.add("</g>")
    svg.add(k.path(k.star_d(432, 92, 36, 16, 3, -45), star, "#9A6510", 4))
    svg.add(k.oval_shine(424, 82, 6, 3.5, -30, 0.9))
    for x, y, r, fill in ((70, 80, 22, CREAM), (110, 40, 12, WHITE), (460, 560, 24, CREAM), (420, 600, 12, WHITE),
                          (60, 560, 16, CREAM), (300, 40, 10, CREAM)):
        svg.add(k.twinkle(x, y, r, fill, "#C89B1E", 2.5))
    return svg


# ---- the carousel's room ------------------------------------------------------------------------

W, H = 2200, 1200
AWNING = "#FF8FAB"
AWNING_LINE = "#B5607A"
WOOD, WOOD_DARK = ("#E2A56B", "#C7834A"), "#9A5B2E"
BEADS = ["#FF9EB8", CREAM, "#B8E6FF", "#C9F2C7", "#E0C8FF"]
DRAWERS = ["#FFD6E0", "#D6F0FF", "#E8F7D4", "#FFF1C2"]

# The candies in the two jars, as they were poured: place and colour.
JAR_CANDIES = {
    216: [(275.39, 452.39, "#B8E6FF"), (250.91, 450.06, "#FF9EB8"), (302.22, 387.46, CREAM), (255.73, 410.27, "#B8E6FF"),
          (286.84, 442.76, CREAM), (283.23, 384.5, "#B8E6FF"), (282.56, 412.15, "#FF9EB8"), (242.41, 450.85, "#C9F2C7"),
          (305.55, 415.69, "#C9F2C7"), (261.8, 390.64, "#FF9EB8"), (255.42, 387.54, "#B8E6FF"), (260.24, 374.01, "#B8E6FF"),
          (242.6, 394.03, "#B8E6FF"), (283.48, 379.48, CREAM)],
    1876: [(1898.62, 415.34, "#E0C8FF"), (1913.13, 393.15, "#FFB020"), (1947.9, 396.87, "#E0C8FF"), (1939.18, 418.19, "#3CC7A6"),
           (1899.93, 391.47, "#FFB020"), (1898.6, 428.86, "#FFB020"), (1940.5, 391.95, "#3CC7A6"), (1939.83, 408.43, "#E0C8FF"),
           (1906.85, 414, "#3CC7A6"), (1919.82, 393.87, "#FFB020"), (1958.17, 419.61, "#FFB020"), (1898.85, 454.24, "#FFB020"),
           (1955.41, 432.05, "#E0C8FF"), (1940.78, 444.24, "#FF9EB8")],
}
JAR_LIDS = {216: PINK, 1876: k.BLUE}

SHELF_DONUTS = [
    ((520, 680), 10, 42, "#E0C8FF", [(k.BLUE, -23.83, -10.1, 17.05), (k.BLUE, 25.17, -0.98, 94.75), (k.TEAL, -22.67, 1.78, 155.12),
                                      (k.TEAL, 21.7, 23.99, 57.09), (k.TEAL, 6.78, 27.28, 92.66), (PINK, 30.53, 9.17, 117.07),
                                      (PINK, -17.41, 17.13, 61.82), (k.PURPLE, 21.73, 22.37, 55.95), (k.BLUE, -27.37, -11.65, 125.73)]),
    ((1680, 680), -10, 42, CREAM, [(k.TEAL, 19.78, 12.99, 43.19), (CREAM, -2.98, -21.28, 54.03), (k.AMBER, -16.27, -14.78, 126.18),
                                   (k.PURPLE, 12.29, 21.47, 32.15), (k.BLUE, -3.91, 23.45, 128.24), (CREAM, -25.21, -14.89, 31.07),
                                   (k.BLUE, -24.91, -19.69, 31.75), (k.TEAL, 23.08, -22.44, 105.16), (k.PURPLE, 17.5, -24.92, 164.35)]),
]
SHELF_CUPCAKES = [
    ((490, 392), 0, 0.9, ("#B490FF", k.PURPLE, k.line(k.PURPLE), "#845BD9"), ("#FFDAE5", "#FFC2D4")),
    ((1710, 392), 0, 0.9, ("#6DD5BC", k.TEAL, k.line(k.TEAL), "#33A98D"), ("#FFF9F0", "#FFF5E6")),
]
STANDS = [(320, ("#FFCEDD", "#E6AFBF"), "#99747F", "#B28894"), (1880, ("#C6EBFF", "#A6CFE6"), "#6E8A99", "#81A1B2")]


def lamp(svg, x):
    svg.add(k.seg(x, 150, x, 300, WOOD[1], 4))
    shade_fill = svg.linear([(0, CREAM), (1, k.AMBER)])
    svg.add(k.path("M%d,340 C%d,300 %d,290 %d,290 C%d,290 %d,300 %d,340 Z" % (x - 46, x - 46, x - 26, x, x + 26, x + 46, x + 46),
                   shade_fill, "#9A6510", 4.5))
    svg.add(k.ellipse(x, 344, 16, 9, "#FFF6C4", "#C9A040", 3))


def awning(svg):
    svg.add("<g>")
    for i in range(19):
        svg.add(k.rect(-40 + 120 * i, 0, 120, 150, fill=AWNING if i % 2 == 0 else WHITE))
    svg.add("</g>")
    scallops = "".join(" Q%d,215 %d,150" % (20 + 120 * i, 80 + 120 * i) for i in range(19))
    svg.add(k.path("M-40,150" + scallops + " L2240,-10 L-40,-10 Z", "none", AWNING_LINE, 5))
    for i in range(19):
        x = -40 + 120 * i
        svg.add(k.path("M%d,150 Q%d,215 %d,150 Z" % (x, x + 60, x + 120), AWNING if i % 2 == 0 else WHITE, AWNING_LINE, 5))
    svg.add(k.rect(-10, 138, W + 20, 14, None, PINK, AWNING_LINE, 4))


def shelf(svg, x, y):
    svg.add(k.rect(x, y, 450, 30, 10, svg.linear([(0, WOOD[0]), (1, WOOD[1])]), WOOD_DARK, 5))
    svg.add(k.rect(x + 10, y + 30, 430, 12, 6, WOOD_DARK))
    for bx in (x + 40, x + 410):
        svg.add(k.polygon([(bx - 14, y + 30), (bx + 14, y + 30), (bx, y + 70)], WOOD[1], WOOD_DARK, 4))


def jar(svg, x):
    glass = svg.linear([(0, WHITE), (1, "#E6F6FF")])
    svg.add(k.rect(x, 320, 108, 150, 28, glass, "#8FB5CC", 4.5, fill_opacity=0.9))
    for cx, cy, colour in JAR_CANDIES[x]:
        svg.add(k.circle(cx, cy, 12, colour, shade(colour, 0.35), 3))
    lid = JAR_LIDS[x]
    svg.add(k.rect(x + 10, 294, 88, 30, 10, svg.linear([(0, k.tint(lid, 0.2)), (1, lid)]), k.line(lid), 4.5))
    svg.add(k.circle(x + 54, 286, 12, lid, k.line(lid), 4))
    svg.add(k.rect(x + 12, 340, 12, 90, 6, WHITE, opacity=0.7))


def stand(svg, cx, sponge, edge, pearl_line):
    plate = svg.linear([(0, WHITE), (1, "#E6E2F0")])
    side = svg.linear([(0, sponge[0]), (1, sponge[1])], 0, 0, 1, 0)
    top = svg.linear([(0, WHITE), (1, "#FFF3E4")])
    svg.add(k.rect(cx - 12, 670, 24, 50, 8, WHITE, "#9A94AE", 4))
    svg.add(k.ellipse(cx, 670, 90, 16, plate, "#9A94AE", 4))
    svg.add(k.path("M%d,660 L%d,590 A70,20 0 0 1 %d,590 L%d,660 A70,20 0 0 1 %d,660 Z" % (cx - 70, cx - 70, cx + 70, cx + 70, cx - 70),
                   side, edge, 4.5))
    svg.add(k.ellipse(cx, 590, 70, 20, top, edge, 4))
    for i in range(6, -1, -1):
        t = math.radians(180 * (i + 0.5) / 7)
        svg.add(k.circle(cx + 70 * math.cos(t), 598 + 20 * math.sin(t), 9, WHITE, pearl_line, 2.5))
    svg.add(k.circle(cx, 568, 14, k.cherry_fill(svg), k.CHERRY_LINE, 3.5))


def counter(svg):
    svg.add(k.rect(-10, 960, W + 20, 40, 14, svg.linear([(0, "#ECB57E"), (1, WOOD[0])]), WOOD_DARK, 5))
    svg.add(k.rect(-10, 1000, W + 20, 210, None, svg.linear([(0, WOOD[1]), (1, WOOD_DARK)]), "#6E3E1C", 5))
    for i in range(9):
        x = 40 + 240 * i
        colour = DRAWERS[i % 4]
        svg.add(k.rect(x, 1026, 200, 160, 24, svg.linear([(0, k.tint(colour, 0.4)), (1, colour)]), k.line(colour), 4))
        svg.add(k.path(k.heart_d(x + 100, 1085, 0.44, 0.4343), WHITE, shade(colour, 0.3), 3))
    for i in range(37):
        svg.add(k.circle(20 + 60 * i, 980, 7, BEADS[i % 5], WOOD_DARK, 2))


def background():
    """The carousel's sweet shop: a striped wall under an awning, an arch with two lamps, shelves
    with jars, cupcakes, cakes and donuts, lollipops at the sides and the counter in front."""
    svg = Svg(W, H)
    svg.add(k.rect(0, 0, W, H, fill=svg.linear([(0, "#E8F7D4"), (1, "#FFE8D6")])))
    for x in range(0, W, 110):
        svg.add(k.rect(x, 0, 55, 1000, fill=WHITE, opacity=0.3))
    svg.add(k.path("M660,1000 L660,440 C660,250 860,160 1100,160 C1340,160 1540,250 1540,440 L1540,1000 Z",
                   svg.linear([(0, "#FFF5E6"), (1, "#FFE0EA")]), "#E8B8C4", 6, opacity=0.9))
    svg.add(k.path("M712,1000 L712,450 C712,290 890,214 1100,214 C1310,214 1488,290 1488,450 L1488,1000", stroke=WHITE, width=8, opacity=0.8))
    lamp(svg, 860)
    lamp(svg, 1340)
    awning(svg)
    for x, y in ((170, 470), (170, 720), (1580, 470), (1580, 720)):
        shelf(svg, x, y)
    for x in (216, 1876):
        jar(svg, x)
    for spec in SHELF_CUPCAKES:
        at, turn, scale, case, cream = spec
        k.cupcake(svg, at, turn, scale, case, cream)
    for spec in STANDS:
        stand(svg, *spec)
    for spec in SHELF_DONUTS:
        k.donut(svg, *spec)
    # The lollipops show only wider than 16:9 (outside x 211 to 1989), and keep off the outer 100
    # pixels, which the room's margins reflect, so 21:9 shows them whole.
    k.lollipop(svg, 152, 620, 44, 380, k.AMBER)
    k.lollipop(svg, 2048, 620, 44, 380, PINK)
    counter(svg)
    return svg


def pictures():
    yield "Selection/Card", card()
    yield "Selection/Lock", lock()
    yield "Selection/LockBg", lock_bg()
    yield "Selection/Unlocked", unlocked()
    yield "Selection/Background", wide(background())


if __name__ == "__main__":
    sys.exit(write_or_check(pictures(), sys.argv[1:], "selection pictures"))
