#!/usr/bin/env python3
"""The main menu's age choice and title, under MainMenu/:

  Ages/2 .. Ages/8   a birthday cake per age: as many candles as the age, its number on the front
  AgeStart           the "not sure yet" cake: candies round it and a question mark with a flame
  AgeFrame           the gold scalloped ring round the chosen cake
  Title              "Sprinkle" in tilted outlined letters, a cherry on the i, sprinkles round it

    python3 tools/art/menu.py [--check]

The letters are the face's outlines from glyphs.py. The candles' places on each cake are the
table the cakes were laid out with.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import artkit_ui as k  # noqa: E402
import glyphs  # noqa: E402
from artkit_ui import WHITE, PINK, AMBER, TEAL, BLUE, PURPLE, CREAM  # noqa: E402
from svgkit import Svg, n, pt, shade, write_or_check  # noqa: E402

CANDLE_COLOURS = [PINK, AMBER, TEAL, BLUE, PURPLE]
WICK = "#5A3A2A"
FLAME_TOP, FLAME_BOTTOM, FLAME_LINE, FLAME_GLOW = CREAM, "#FF9A2E", "#E06A10", "#FFFBE0"
PEARL, PEARL_LINE = "#FFF5E6", "#A69F96"
ICING_LINE = "#908B99"

# Per age: the sponge (light, shaded side, outline), the number (top, bottom, outline) and the
# candles' tops (middle x, top y), back ones first.
AGES = {
    2: (("#FFD1DF", "#E0ABBB", "#99747F"), ("#FF9FB4", PINK, "#994053"), [(94, 108), (206, 108)]),
    3: (("#FFECA7", "#E0CA79", "#998953"), ("#FFBD6D", "#FF9A1F", "#995C13"), [(80.56, 108), (150, 108), (219.44, 108)]),
    4: (("#CAECFF", "#A2CAE0", "#6E8A99"), ("#80B4F5", "#3C8CF0", "#245490"),
        [(120.13, 99.68), (239.6, 102.24), (60.4, 113.76), (179.87, 116.32)]),
    5: (("#D6F5D5", "#B1D5AF", "#799177"), ("#71CCB6", "#25B08F", "#166A56"),
        [(105.2, 100.32), (194.8, 100.32), (60.4, 113.76), (239.6, 113.76), (150, 117.6)]),
    6: (("#E8D6FF", "#C5B0E0", "#867899"), ("#B390F8", "#8A55F5", "#533393"),
        [(167.92, 105.17), (96.24, 106.7), (239.6, 108.24), (60.4, 119.76), (203.76, 121.3), (132.08, 122.83)]),
    7: (("#FFDEC4", "#E0BA9B", "#997F6A"), ("#F79F7F", "#F26B3A", "#914023"),
        [(150, 104.4), (90.27, 106.96), (209.73, 106.96), (60.4, 119.76), (239.6, 119.76), (120.13, 122.32), (179.87, 122.32)]),
    8: (("#CAF4EE", "#A2D3CC", "#6E908B"), ("#6DC3C1", "#1FA3A0", "#136260"),
        [(137.2, 104.95), (188.4, 106.05), (86, 107.14), (239.6, 108.24), (60.4, 119.76), (214, 120.86), (111.6, 121.95),
         (162.8, 123.05)]),
}

CX, RX = 150, 112  # the cake's middle and half width


def cake(svg, top, bottom, ry, plate_cy, plate_ry, sponge):
    """The plate, the sponge's side with its pearls, the icing with its drips, the top."""
    light, dark, edge = sponge
    plate = svg.linear([(0, WHITE), (1, "#E6E2F0")])
    side = svg.linear([(0, light), (1, dark)], 0, 0, 1, 0)
    drip = svg.linear([(0, WHITE), (1, "#F4EEFF")])
    cover = svg.linear([(0, WHITE), (1, "#F6F0FF")])
    left, right = CX - RX, CX + RX
    svg.add(k.ellipse(CX, plate_cy, 138, plate_ry, plate, "#9A94AE", 4.5))
    arc = "A%s,%s 0 0 0 " % (RX, n(ry))
    svg.add(k.path("M%d,%s L%d,%s %s%d,%s L%d,%s Z" % (left, n(top), left, n(bottom), arc, right, n(bottom), right, n(top)), side, edge, 5))
    svg.add(k.path("M%d,%s %s%d,%s" % (left, n(bottom - 18), arc, right, n(bottom - 18)), stroke=WHITE, width=8, opacity=0.75))
    for i in range(11):
        t = math.radians(8.18 + 16.364 * (10 - i))
        svg.add(k.circle(CX + RX * math.cos(t), bottom - 4 + ry * math.sin(t), 8, PEARL, PEARL_LINE, 2.5))

    def rim(deg, drop=0):
        t = math.radians(deg)
        return (CX + RX * math.cos(t), top + ry * math.sin(t) + drop)
    d = "M%d,%s" % (left, n(top))
    for i in range(9):
        a = 180 - 20 * i
        d += " Q%s %s" % (pt(rim(a - 10, 40 if i % 2 == 0 else 30)), pt(rim(a - 20)))
    d = d.replace(" Q%s %s" % (pt(rim(10, 40)), pt(rim(0))), " Q%s %d,%s" % (pt(rim(10, 40)), right, n(top)))
    svg.add(k.path(d + " %s%d,%s Z" % (arc, left, n(top)), drip, ICING_LINE, 4))
    svg.add(k.ellipse(CX, top, RX, ry, cover, ICING_LINE, 4.5))
    svg.add(k.ellipse(CX - 0.45 * RX, top - 0.3 * ry, 0.22 * RX, 0.22 * ry, WHITE, opacity=0.9))


def candle(svg, cx, y, h, colour):
    body = svg.linear([(0, WHITE), (1, "#F3ECFF")], 0, 0, 1, 0)
    flame = svg.linear([(0, FLAME_TOP), (1, FLAME_BOTTOM)])
    x = cx - 7
    svg.add("<g>")
    svg.add(k.rect(x, y, 14, h, 6, body, k.line(colour), 3.5))
    for s in (16, 30, 44):
        svg.add(k.path("M%s L%s L%s L%s Z" % (pt((x + 1, y + s)), pt((x + 13, y + s - 8)), pt((x + 13, y + s - 2)), pt((x + 1, y + s + 6))), colour))
    svg.add(k.seg(cx, y, cx, y - 8, WICK, 3))
    svg.add(k.path("M%s C%s %s %s C%s %s %s Z" % (pt((cx, y - 38)), pt((cx + 14, y - 20)), pt((cx + 12, y - 6)), pt((cx, y - 6)),
                                               pt((cx - 12, y - 6)), pt((cx - 14, y - 20)), pt((cx, y - 38))), flame, FLAME_LINE, 3))
    svg.add(k.ellipse(cx, y - 14, 4.5, 7, FLAME_GLOW))
    svg.add("</g>")


def age(number):
    sponge, ink, candles = AGES[number]
    svg = Svg(300, 300)
    cake(svg, 150, 248, 32, 262, 38, sponge)
    h = 46 if number <= 5 else 40
    for i, (cx, y) in enumerate(candles):
        candle(svg, cx, y, h, CANDLE_COLOURS[i % len(CANDLE_COLOURS)])
    (tx, ty), outline = glyphs.DIGITS[number]
    fill = svg.linear([(0, ink[0]), (1, ink[1])], 0, 164, 0, 264, user=True)
    at = 'transform="translate(%s,%s)"' % (n(tx), n(ty))
    svg.add('<path d="%s" fill="#FFFFFF" stroke="#FFFFFF" stroke-width="22" stroke-linejoin="round" stroke-linecap="round" %s/>' % (outline, at))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="10" stroke-linejoin="round" stroke-linecap="round" %s/>' % (
        outline, ink[2], ink[2], at))
    svg.add('<path d="%s" fill="%s" %s/>' % (outline, fill, at))
    return svg


def age_start():
    """The cake for a child who has not picked an age: candies, and a question mark that burns."""
    svg = Svg(300, 300)
    cake(svg, 176, 252, 30, 266, 36, AGES[2][0])
    fill = svg.linear([(0, "#D2BCFF"), (1, PURPLE)], 0, 40, 0, 180, user=True)
    flame = svg.linear([(0, FLAME_TOP), (1, FLAME_BOTTOM)])
    for x, y, colour in ((66, 228, CREAM), (108, 231, "#B8E6FF"), (150, 234, "#C9F2C7"), (192, 231, "#E0C8FF"), (234, 228, CREAM)):
        svg.add(k.circle(x, y, 9, colour, k.line(colour), 3))
    (tx, ty), outline = glyphs.QUESTION
    at = 'transform="translate(%s,%s)"' % (n(tx), n(ty))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="14" stroke-linejoin="round" stroke-linecap="round" %s/>' % (
        outline, k.line(PURPLE), k.line(PURPLE), at))
    svg.add('<path d="%s" fill="%s" %s/>' % (outline, fill, at))
    svg.add(k.seg(120, 58, 116, 46, WICK, 4))
    svg.add(k.path("M114,10 C130,28 128,46 115,46 C102,46 100,30 114,10 Z", flame, FLAME_LINE, 3.5))
    svg.add(k.ellipse(115, 36, 4.5, 7, FLAME_GLOW))
    svg.add(k.twinkle(58, 70, 14, CREAM, "#C89B1E", 2.5))
    svg.add(k.twinkle(240, 54, 12, CREAM, "#C89B1E", 2.5))
    return svg


def age_frame():
    """A gold ring with 24 scallops round a pink band, beads on the band, twinkles round it."""
    svg = Svg(420, 420)
    gold = svg.linear([(0, "#FFE27A"), (1, "#F5A623")])
    band = svg.linear([(0, "#FF9EB8"), (1, PINK)])
    inside = svg.radial([(0, WHITE), (1, "#FFF0DC")], 0.5, 0.5, 0.6)
    c = 210
    scallops = [(c + (198 + 7 * math.cos(math.radians(24 * a))) * math.cos(math.radians(a)),
                 c + (198 + 7 * math.cos(math.radians(24 * a))) * math.sin(math.radians(a))) for a in range(361)]
    svg.add(k.polygon(scallops, gold, "#9A6510", 5))
    svg.add(k.circle(c, c, 178, band, k.line(PINK), 4.5))
    svg.add(k.circle(c, c, 156, inside, "#A67E8A", 4))
    for i in range(24):
        a = math.radians(15 * i)
        svg.add(k.circle(c + 167 * math.cos(a), c + 167 * math.sin(a), 4, WHITE, opacity=0.85))
    for i in range(8):
        a = math.radians(-150 + 45 * i)
        svg.add(k.twinkle(c + 198 * math.cos(a), c + 198 * math.sin(a), 16 if i % 2 else 12, WHITE, "#C88A1A", 2.5))
    svg.add(k.path("M78,150 C92,110 118,84 150,68", stroke=WHITE, width=9, opacity=0.6))
    return svg


TITLE_COLOURS = [PINK, AMBER, TEAL, BLUE, PURPLE, PINK, AMBER, TEAL]
TITLE_SPRINKLES = [(40, 80, 30, PINK), (110, 36, 120, AMBER), (250, 22, 70, TEAL), (380, 40, 160, BLUE), (700, 28, 20, PURPLE),
                   (820, 50, 110, CREAM), (950, 30, 60, PINK), (1060, 90, 140, AMBER), (1070, 250, 30, TEAL),
                   (1000, 330, 100, BLUE), (860, 336, 160, PURPLE), (640, 338, 40, CREAM), (470, 332, 120, PINK),
                   (300, 336, 20, AMBER), (150, 320, 80, TEAL), (36, 250, 150, BLUE), (450, 26, 80, PURPLE)]


def title():
    svg = Svg(1100, 360)
    ramps = [svg.linear([(0, k.tint(colour, 0.45)), (1, colour)], 0, y0, 0, y1, user=True)
             for colour, (_, (y0, y1), _, _) in zip(TITLE_COLOURS, glyphs.TITLE)]
    leaf = svg.linear([(0, "#9BE07A"), (1, "#5FA34A")])
    cherry = svg.radial([(0, "#FF8FA0"), (1, "#E8304F")], 0.38, 0.35, 0.7)

    def tilt(letter):
        a, x, y = letter[0]
        return 'rotate(%s %s %s)' % (n(a), n(x), n(y))
    for letter in glyphs.TITLE:
        svg.add('<g transform="translate(0,10)"><g transform="%s" opacity="0.35">' % tilt(letter))
        svg.add(k.path(letter[3], "#6B2950", "#6B2950", 30))
        svg.add("</g></g>")
    for letter in glyphs.TITLE:
        svg.add('<g transform="%s">' % tilt(letter))
        svg.add(k.path(letter[3], WHITE, WHITE, 44))
        svg.add("</g>")
    for letter, colour in zip(glyphs.TITLE, TITLE_COLOURS):
        svg.add('<g transform="%s">' % tilt(letter))
        svg.add(k.path(letter[3], shade(colour, 0.45), shade(colour, 0.45), 20))
        svg.add("</g>")
    for letter, ramp in zip(glyphs.TITLE, ramps):
        svg.add('<g transform="%s">' % tilt(letter))
        svg.add('<path d="%s" fill="%s"/>' % (letter[3], ramp))
        svg.add("</g>")
    for letter in glyphs.TITLE:
        svg.add('<g transform="%s">' % tilt(letter))
        svg.add(k.ellipse(letter[2][0], letter[2][1], 9, 5, WHITE, opacity=0.8))
        svg.add("</g>")
    # The cherry dots the i: its stem, a leaf, the cherry with its glints.
    x, y = 507.78, 121.8
    stem = "M%s C%s %s %s" % (pt((x, y - 20)), pt((x + 4, y - 50)), pt((x + 24, y - 66)), pt((x + 40, y - 72)))
    svg.add(k.path(stem, stroke="#2F5E26", width=12))
    svg.add(k.path(stem, stroke="#5FA34A", width=6))
    lx, ly = x + 30, y - 64
    svg.add(k.path("M%s C%s %s %s C%s %s %s Z" % (pt((lx, ly)), pt((lx + 14, ly - 28)), pt((lx + 48, ly - 20)), pt((lx + 52, ly - 12)),
                                               pt((lx + 40, ly + 8)), pt((lx + 14, ly + 10)), pt((lx, ly))), leaf, "#2F6A22", 4))
    svg.add(k.circle(x, y, 34, cherry, "#8A1C30", 5))
    svg.add(k.oval_shine(x - 12, y - 12, 10, 6, -35, 0.85))
    svg.add(k.circle(x + 10, y - 18, 3.5, WHITE, opacity=0.8))
    for sx, sy, a, colour in TITLE_SPRINKLES:
        svg.add(k.rect(-17, -5.5, 34, 11, 5.5, colour, k.line(colour), 2.5, transform="translate(%d,%d) rotate(%d)" % (sx, sy, a)))
    for tx, ty, r in ((200, 60, 14), (1010, 170, 12), (560, 330, 10)):
        svg.add(k.twinkle(tx, ty, r, WHITE, "#E0A030", 2.5))
    return svg


def pictures():
    for number in sorted(AGES):
        yield "MainMenu/Ages/%d" % number, age(number)
    yield "MainMenu/AgeStart", age_start()
    yield "MainMenu/AgeFrame", age_frame()
    yield "MainMenu/Title", title()


if __name__ == "__main__":
    sys.exit(write_or_check(pictures(), sys.argv[1:], "menu pictures"))
