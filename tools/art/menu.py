#!/usr/bin/env python3
"""The main menu's age choice and title, under MainMenu/:

  Ages/2 .. Ages/8   a birthday cake per age: as many candles as the age, its number on the front
  AgeStart           the "not sure yet" cake: candies round it and a question mark with a flame
  AgeFrame           the gold scalloped ring round the chosen cake
  Title              "Sprinkle" in tilted outlined letters, a cherry on the i, sprinkles round it
  Mascot             the cupcake friend that waves on the menu (and on the app icon, icon.py)
  MascotBody, MascotEyes, MascotEyesShut, MascotMouth, MascotMouthOpen   the menu's mascot, its face a layer each
  PrivacyPicture     a grown-up and a child by a shield and a padlock, for the privacy page
  Background         the menu's candy land: sun, rainbow, clouds, mountains, hills, the cupcake house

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
from roomy import wide  # noqa: E402
from svgkit import Svg, cheeks_only, n, pt, shade, write_or_check  # noqa: E402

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


# ---- the mascot and the privacy picture ---------------------------------------------------------

ICING = "M60,238 C30,236 34,196 66,190 C70,170 100,160 120,170 C150,150 214,150 244,170 C266,160 296,172 294,194 " \
    "C326,198 330,236 300,240 C260,252 100,252 60,238 Z"
ICING_MID = "M92,186 C78,160 104,134 130,140 C146,118 214,118 232,140 C258,136 280,160 266,184 C240,200 120,200 92,186 Z"
ICING_TOP = "M124,142 C116,116 140,96 164,102 C176,82 214,90 216,112 C236,116 240,138 226,146 C200,156 148,156 124,142 Z"
MASCOT_SPRINKLES = [(96, 214, 30, BLUE), (150, 238, 120, PURPLE), (236, 214, 70, BLUE), (274, 226, 150, BLUE),
                    (122, 174, 160, PURPLE), (240, 170, 40, PURPLE), (176, 186, 100, AMBER), (156, 132, 60, AMBER),
                    (204, 130, 140, PURPLE), (196, 232, 10, BLUE), (66, 228, 80, CREAM)]
ARM = "#917653"
MITT = "#FFE0B5"
EYE = "#3B2330"


def mascot_eyes(svg, shut=False):
    for x in (146, 214):
        if shut:
            svg.add(k.path("M%d,306 Q%d,322 %d,306" % (x - 16, x, x + 16), stroke=EYE, width=6))
            continue
        svg.add(k.ellipse(x, 308, 16, 19, EYE))
        svg.add(k.circle(x - 5, 300, 6.5, WHITE))
        svg.add(k.circle(x + 5, 314, 3, WHITE))


def mascot_mouth(svg, gulp=False):
    if gulp:
        svg.add(k.ellipse(180, 346, 17, 20, "#C2405E", EYE, 4))
        svg.add(k.ellipse(180, 356, 10, 6, "#FF9EB0"))
        return
    svg.add(k.path("M158,334 Q180,362 202,334 Z", "#C2405E", EYE, 4))
    svg.add(k.path("M168,346 Q180,356 192,346 Q180,342 168,346 Z", "#FF9EB0"))


def mascot_layers():
    """The mascot's eyes and mouth, each alone on the mascot's own canvas, for the menu's reacting friend."""
    for name, draw in (("Eyes", mascot_eyes), ("EyesShut", lambda s: mascot_eyes(s, shut=True)),
                       ("Mouth", mascot_mouth), ("MouthOpen", lambda s: mascot_mouth(s, gulp=True))):
        svg = Svg(360, 420)
        svg.drawn = (128, 288, 104, 80)  # the face's box: the game sets the dozing "z" by it
        draw(svg)
        yield "MainMenu/Mascot" + name, svg


def mascot(with_face=True):
    """The menu's cupcake friend: a teal case with a face, waving, a cream swirl and a cherry.
    The app icon (icon.py) is drawn from this picture; the menu draws MascotBody (no eyes, no mouth)
    with its face layers over it."""
    svg = Svg(360, 420)
    mitts = [svg.radial([(0, WHITE), (1, MITT)]) for _ in range(2)]
    case = svg.linear([(0, "#84DFCB"), (1, "#4BC7AC")], 0, 0, 1, 0)
    cream = svg.linear([(0, "#FFD6E2"), (1, "#FF8FB0")])
    leaf = svg.linear([(0, "#9BE07A"), (1, "#5FA34A")])
    cherry = svg.radial([(0, "#FF8FA0"), (1, "#E8304F")], 0.38, 0.35, 0.7)
    for d in ("M92,300 C52,300 16,272 18,232 C18,214 22,200 28,190", "M268,306 C300,312 318,330 326,352"):
        svg.add(k.path(d, stroke=ARM, width=26))
        svg.add(k.path(d, stroke=MITT, width=16))
    svg.add(k.circle(30, 176, 20, mitts[0], ARM, 4.5))
    svg.add(k.circle(328, 356, 19, mitts[1], ARM, 4.5))
    svg.add(k.path("M56,150 Q66,160 64,174", stroke=ARM, width=4))
    svg.add(k.path("M62,136 Q78,150 76,172", stroke=ARM, width=4))
    for x in (146, 214):
        svg.add(k.ellipse(x, 402, 30, 14, PINK, k.line(PINK), 4.5))
    svg.add(k.path("M74,232 L286,232 L256,392 C254,400 248,404 240,404 L120,404 C112,404 106,400 104,392 Z", case, "#2F7D6D", 5))
    for i in range(1, 7):
        svg.add(k.seg(74 + 212 * i / 7, 238, 104 + 152 * i / 7, 398, "#43B29A", 5))
    svg.add(k.path("M90,246 L110,380", stroke=WHITE, width=7, opacity=0.45))
    svg.add(k.ellipse(180, 320, 64, 44, WHITE, opacity=0.35))
    if with_face:
        mascot_eyes(svg)
    for x in (118, 242):
        svg.add(k.ellipse(x, 334, 14, 9, PINK, opacity=0.55))
    if with_face:
        mascot_mouth(svg)
    for d in (ICING, ICING_MID, ICING_TOP):
        svg.add(k.path(d, cream, "#945366", 5))
    svg.add(k.path("M70,212 C100,226 150,230 200,226", stroke=WHITE, width=7, opacity=0.55))
    svg.add(k.path("M110,166 C130,176 160,178 190,174", stroke=WHITE, width=6, opacity=0.55))
    for x, y, a, colour in MASCOT_SPRINKLES:
        svg.add(k.rect(-10, -3.5, 20, 7, 3.5, colour, k.line(colour), 2.5, transform="translate(%d,%d) rotate(%d)" % (x, y, a)))
    stem = "M182,70 C184,42 200,24 222,14"
    svg.add(k.path(stem, stroke="#2F5E26", width=10))
    svg.add(k.path(stem, stroke="#5FA34A", width=5))
    svg.add(k.path("M214,20 C226,4 252,6 258,14 C248,30 228,32 214,20 Z", leaf, "#2F6A22", 3.5))
    svg.add(k.circle(180, 84, 28, cherry, "#8A1C30", 5))
    svg.add(k.oval_shine(170, 74, 9, 5, -35, 0.85))
    return svg


def privacy_picture():
    """A grown-up and a child beside a shield with a heart and a tick, and a padlock: we keep
    what is theirs safe."""
    svg = Svg(360, 300)
    coat = svg.linear([(0, "#C7AFFF"), (1, "#B99BFF")])
    shirt = svg.linear([(0, "#FFD189"), (1, "#FFC56B")])
    skins = [svg.linear([(0, "#FFE6CC"), (1, "#FFD0A8")]) for _ in range(2)]
    shield = svg.linear([(0, "#7FBBFF"), (1, "#3A86E8")])
    inner = svg.linear([(0, "#D6F0FF"), (1, "#A8D4FF")])
    heart = svg.linear([(0, "#FF9EB4"), (1, "#FF5C80")])
    lock = svg.linear([(0, "#FFD976"), (1, "#E0B135")])
    svg.add(k.path("M30,290 L30,200 C30,176 46,164 64,164 C82,164 98,176 98,200 L98,290 Z", coat, "#6F5D99", 5))
    svg.add(k.path("M108,290 L108,236 C108,220 118,210 132,210 C146,210 156,220 156,236 L156,290 Z", shirt, "#997640", 5))
    hands = "M92,190 C100,214 106,236 112,244 M124,228 C120,236 116,242 112,244"
    svg.add(k.path(hands, stroke="#99826A", width=14))
    svg.add(k.path(hands, stroke="#FFD8B0", width=7))
    svg.add(k.circle(112, 246, 8, "#FFD8B0", "#99826A", 3.5))
    svg.add(k.circle(64, 134, 26, skins[0], "#997D65", 5))
    svg.add(k.path("M38,134 C36,108 52,100 66,102 C84,102 94,114 90,132 C82,118 66,114 52,120 C46,124 42,130 38,134 Z", "#8B5A2B", "#53361A", 3.5))
    svg.add("<g>")
    k.face(svg, 64, 140, 9.6, 0.45, EYE, smile=(0.75, 6.12, 12.96), cheeks=None, smile_width=1.92)
    svg.add("</g>")
    svg.add(k.circle(132, 190, 20, skins[1], "#997D65", 4.5))
    svg.add(k.path("M113,186 C112,170 124,164 134,166 C146,166 154,176 151,188 C144,178 134,176 126,178 C120,180 116,184 113,186 Z", "#C7834A", "#774F2C", 3))
    svg.add(k.circle(152, 174, 7, PINK, k.line(PINK), 3))
    svg.add("<g>")
    k.face(svg, 132, 194, 7, 0.375, EYE, smile=(0.75, 5.1, 10.09), cheeks=None, smile_width=1.6)
    svg.add("</g>")
    svg.add(k.path("M232,20 C256,34 282,40 310,40 C312,120 290,180 232,214 C174,180 152,120 154,40 C182,40 208,34 232,20 Z", shield, "#29568C", 5))
    svg.add(k.path("M232,40 C250,50 270,55 292,56 C292,118 274,164 232,192 C190,164 172,118 172,56 C194,55 214,50 232,40 Z", inner, "#3876BF", 3.5))
    svg.add(k.path(k.heart_d(232, 154, 0.96, 0.96), heart, "#943E51", 4.5))
    svg.add(k.polyline([(208, 112), (226, 130), (258, 96)], "#8C3B4C", 18))
    svg.add(k.polyline([(208, 112), (226, 130), (258, 96)], WHITE, 10))
    svg.add(k.oval_shine(206, 86, 9, 5, -35))
    svg.add(k.path("M168,60 C168,100 178,130 194,154", stroke=WHITE, width=6, opacity=0.5))
    svg.add("<g>")
    shackle = "M283,246 L283,213.11 A23,23 0 0 1 329,213.11 L329,246"
    svg.add(k.path(shackle, stroke="#6E5A8C", width=17.25))
    svg.add(k.path(shackle, stroke="#C9B8E8", width=9.2))
    svg.add("</g>")
    svg.add(k.rect(269.2, 216.1, 73.6, 59.8, 13.8, lock, "#8C6F21", 4.5))
    svg.add(k.circle(306, 241.4, 8.05, "#6E4FB0"))
    svg.add(k.path("M301.4,243.7 L310.6,243.7 L309.45,259.8 L302.55,259.8 Z", "#6E4FB0"))
    svg.add(k.oval_shine(283.92, 231.05, 9.2, 4.6, -30, 0.7))
    for tx, ty, r in ((330, 120, 14), (150, 30, 11), (168, 240, 10)):
        svg.add(k.twinkle(tx, ty, r, CREAM, "#C89B1E", 2.5))
    return svg


# ---- the menu's land ------------------------------------------------------------------------------

MENU_W, MENU_H = 2200, 1200
SUN = (1880, 210)
RAINBOW = ["#FF9EB8", "#FFC56B", "#FFE58A", "#A8E6B8", "#9CCBFF", "#C6A8FF"]
CLOUD_SHADOW = "#A9CBE6"
# A cloud's seven puffs round its middle puff, in parts of its size: offset and radius.
CLOUD_PUFFS = [(-0.9, -0.08, 0.46), (-0.4, -0.4, 0.6), (0.26, -0.52, 0.66), (0.86, -0.22, 0.5), (0, 0, 0.56), (-0.6, 0.12, 0.34),
               (0.6, 0.1, 0.4)]
CLOUDS = [((330, 251.6), 120, None), ((1430, 166.2), 90, None), ((860, 340.8), 60, 0.85), ((2080, 454.4), 80, None),
          ((120, 532.6), 70, 0.9)]
# Mountains: foot's left end, peak, the snow's and the side's colours.
MOUNTAINS = [((1320, 920), (1640, 330), ("#E6D3FF", "#E0C8FF"), "#9282A6", WHITE, "#B2B2B2"),
             ((1680, 920), (1960, 420), ("#FFCEDD", "#FFC2D4"), "#A67E8A", "#FFF5E6", "#B2ACA1"),
             ((-10, 920), (250, 480), ("#C6EBFF", "#B8E6FF"), "#7896A6", WHITE, "#B2B2B2")]
# Hills: level, two swells (height, waves across the picture, phase), colours.
HILLS = {"far": (790, ((24, 1.5, 0.5), (16, 3.45, 0.85)), ("#FFD6E0", "#FFB8CB"), "#B2818E"),
         "near": (880, ((27.6, 1.1, 2.2), (18.4, 2.53, 3.74)), ("#D4F5C9", "#A9E39A"), "#6E9464"),
         "front": (1000.34, ((17.7, 0.75, 4.1767), (12.74, 1.8, 0.6482)), ("#E8F7D4", "#C6EBB2"), "#819974")}
LOLLIPOPS = [(180, 717.28, 58, 180, PINK), (1830, 680.01, 66, 200, PURPLE), (2040, 716.54, 50, 160, AMBER), (960, 831.65, 34, 100, BLUE)]
# Gumdrops: left foot, colour, and the sugar dots as they fell.
GUMDROPS = [((296, 899.53), AMBER, [(324.09, 873.13), (330.28, 872.33), (342.25, 876.08), (314.21, 879.18), (314.91, 878.45)]),
            ((666, 909.46), TEAL, [(690.9, 884.23), (708.59, 884), (684.11, 889.23), (709.89, 884.61), (692.45, 883.59)]),
            ((1446, 861.6), PINK, [(1483.74, 834.71), (1487.97, 835.88), (1478.1, 834.48), (1489.34, 836.47), (1495.1, 840.52)]),
            ((1526, 862.07), CREAM, [(1553.96, 835.71), (1576.55, 842.63), (1554.31, 835.61), (1565.12, 835.47), (1560.15, 834.87)]),
            ((1666, 873.46), BLUE, [(1688.97, 849.22), (1691.58, 847.92), (1710.16, 848.74), (1696.07, 846.6), (1715.93, 853.27)])]
STONES = [(1110, 1016, 0.35, "#FF9EB8"), (1118, 1046, 0.5, CREAM), (1096, 1084, 0.65, "#B8E6FF"), (1130, 1126, 0.8, "#C9F2C7"),
          (1090, 1176, 1, "#E0C8FF")]
# The meadow in front: sprinkles (place, turn, colour) and little flowers (middle, colour), as they lie.
MEADOW = [("bar", 315.76, 1103.51, 127.15, TEAL), ("flower", 518.42, 1059.07, 0, WHITE), ("flower", 46.06, 1164.08, 0, CREAM),
          ("flower", 28.84, 1101.06, 0, CREAM), ("bar", 2078.69, 1140.35, 111.17, CREAM), ("bar", 1617.94, 1090.83, 171.34, CREAM),
          ("flower", 1743.41, 1083.76, 0, "#FF9EB8"), ("flower", 431.72, 1187.75, 0, "#FF9EB8"), ("flower", 20.5, 1060.26, 0, CREAM),
          ("flower", 1345.67, 1018.58, 0, "#E0C8FF"), ("flower", 340.87, 1077.15, 0, CREAM), ("bar", 331.29, 1152.13, 86.15, CREAM),
          ("bar", 368.71, 1043.69, 95.09, AMBER), ("bar", 1510.55, 1173.99, 53.66, CREAM), ("flower", 1884.78, 1139.53, 0, CREAM),
          ("flower", 1981.84, 1085.57, 0, CREAM), ("flower", 1722.94, 1147.42, 0, WHITE), ("flower", 1787.6, 1145.28, 0, "#E0C8FF"),
          ("flower", 80.34, 1078.93, 0, CREAM), ("flower", 2154.16, 1182.77, 0, WHITE), ("flower", 240.66, 1108.41, 0, "#E0C8FF"),
          ("bar", 1835.34, 1102.08, 143.94, PINK), ("flower", 1822.84, 1040.67, 0, WHITE), ("bar", 1724.53, 1072.47, 174.9, BLUE),
          ("bar", 203.43, 1060, 4.96, PURPLE), ("flower", 1974.48, 1158.59, 0, "#E0C8FF")]
HOUSE_SPRINKLES = [(482.81, 634.24, 117.17, PINK), (587.82, 638.81, 104.9, PURPLE), (459.77, 639.47, 75.27, AMBER),
                   (433.6, 612.18, 148.83, PINK), (537.52, 641.41, 105.4, PINK), (620.54, 642.65, 154.52, TEAL),
                   (502.93, 602.82, 102.76, PURPLE), (586.73, 631.83, 104.69, CREAM), (454.11, 638.55, 128.18, PURPLE),
                   (427.03, 629.8, 122.47, BLUE), (578.52, 608.87, 166.22, TEAL), (477.73, 582.37, 125.82, AMBER),
                   (431.73, 622.2, 89.12, TEAL), (568.44, 623.19, 176.43, PINK), (522.52, 633.1, 61.57, BLUE),
                   (503.47, 568.86, 13.97, PURPLE), (535.42, 575.84, 56.47, CREAM)]


def cloud(svg, at, size, opacity):
    fill = svg.linear([(0, WHITE), (1, "#E4F3FF")])
    svg.add('<g opacity="%s">' % n(opacity) if opacity else "<g>")
    puffs = [(at[0] + dx * size, at[1] + dy * size, r * size) for dx, dy, r in CLOUD_PUFFS]
    for x, y, r in puffs:
        svg.add(k.circle(x, y, r, CLOUD_SHADOW, CLOUD_SHADOW, 8))
    for x, y, r in puffs:
        svg.add(k.circle(x, y, r, fill))
    svg.add(k.ellipse(at[0] - 0.2 * size, at[1] - 0.56 * size, 0.3 * size, 0.14 * size, WHITE, opacity=0.8))
    svg.add("</g>")


def mountain(svg, foot, peak, colours, edge, snow, snow_edge):
    (x0, base), (px, py) = foot, peak
    w, h = px - x0, base - py
    side = svg.linear([(0, colours[0]), (1, colours[1])], 0, 0, 1, 0)
    svg.add("<g>")
    svg.add(k.path("M%s C%s %s %s C%s %s %s Z" % (pt(foot), pt((x0 + 0.5 * w, base - 0.6 * h)), pt((px - 0.24 * w, py)), pt(peak),
                                               pt((px + 0.24 * w, py)), pt((px + 0.5 * w, base - 0.6 * h)), pt((px + w, base))),
                   side, edge, 5))
    line_y = py + 0.38 * h
    cap = "M%s C%s %s %s C%s %s %s" % (pt((px - 0.4 * w, line_y)), pt((px - 0.24 * w, py + 0.05 * h)), pt((px - 0.12 * w, py)), pt(peak),
                                        pt((px + 0.12 * w, py)), pt((px + 0.24 * w, py + 0.05 * h)), pt((px + 0.4 * w, line_y)))
    for cx, cy, ex, ey in ((0.32, 50, 0.2, 10), (0.08, 70, -0.04, 12), (-0.18, 46, -0.26, 4), (-0.34, 30, -0.4, 0)):
        cap += " Q%s %s" % (pt((px + cx * w, line_y + cy)), pt((px + ex * w, line_y + ey)))
    svg.add(k.path(cap + " Z", snow, snow_edge, 4))
    svg.add("</g>")


def hill(svg, name):
    level, swells, colours, edge = HILLS[name]
    d = "M0,1200"
    for x in range(0, MENU_W + 1, 20):
        y = level - sum(a * math.sin(2 * math.pi * waves * x / MENU_W + phase) for a, waves, phase in swells)
        d += " L%d,%s" % (x, n(y))
    svg.add(k.path(d + " L%d,1200 Z" % MENU_W, svg.linear([(0, colours[0]), (1, colours[1])]), edge, 5))


def house(svg):
    """The cupcake house: a striped pink case with a door and round windows, a cream roof, a cherry."""
    body = svg.linear([(0, "#FFB1C6"), (1, "#EB91A9")], 0, 0, 1, 0)
    door = svg.linear([(0, "#C7834A"), (1, "#9A5B2E")])
    windows = [svg.linear([(0, "#FFF6C8"), (1, CREAM)]) for _ in range(2)]
    roof = svg.linear([(0, WHITE), (1, "#FFE2C4")])
    cherry = svg.radial([(0, "#FF8095"), (1, "#FF4F6D")], 0.35, 0.35, 0.7)
    svg.add("<g>")
    svg.add(k.polygon([(427, 820), (613, 820), (637.8, 658.8), (402.2, 658.8)], body, "#995F6E", 5))
    for i in range(1, 8):
        svg.add(k.seg(427 + 23.25 * i, 816, 402.2 + 29.45 * i, 662.8, "#D18297", 6))
    svg.add(k.rect(495.2, 739.4, 49.6, 80.6, 24.8, door, "#5E3719", 5))
    svg.add(k.circle(533.64, 781.56, 3.72, CREAM))
    for x, fill in zip((451.8, 588.2), windows):
        svg.add(k.circle(x, 727, 21.08, fill, "#9A5B2E", 5))
        svg.add(k.seg(x - 21.08, 727, x + 21.08, 727, "#9A5B2E", 5))
        svg.add(k.seg(x, 705.92, x, 748.08, "#9A5B2E", 5))
    eaves = "".join(" Q%s,686.08 %s,658.8" % (n(388.06 + 18.85 * (2 * i + 1)), n(388.06 + 37.7 * (i + 1))) for i in range(7))
    svg.add(k.path("M388.06,658.8" + eaves + " C670.54,615.4 620.27,565.8 572.77,553.4 C572.77,497.6 467.23,497.6 467.23,553.4 "
                   "C419.73,565.8 369.46,615.4 388.06,658.8 Z", roof, "#998876", 5))
    svg.add(k.path("M425.01,621.6 Q520,652.6 614.99,615.4", stroke="#BFAA93", width=5))
    svg.add(k.path("M472.5,559.6 Q520,578.2 567.5,556.5", stroke="#BFAA93", width=5))
    for x, y, a, colour in HOUSE_SPRINKLES:
        svg.add(k.rect(-6.82, -2.48, 13.64, 4.96, 2.48, colour, k.line(colour), 2.5, transform="translate(%s,%s) rotate(%s)" % (n(x), n(y), n(a))))
    svg.add(k.path("M520,503.8 C526.2,472.8 544.8,460.4 557.2,454.2", stroke="#4E8B3A", width=4.96))
    svg.add(k.circle(520, 514.96, 24.8, cherry, "#992F41", 5))
    svg.add(k.oval_shine(511.32, 506.28, 7.44, 4.34, -35))
    svg.add("</g>")


def gumdrop(svg, foot, colour, dots):
    x, y = foot
    svg.add("<g>")
    svg.add(k.path("M%s C%s %s %s Z" % (pt((x, y)), pt((x, y - 51)), pt((x + 68, y - 51)), pt((x + 68, y))),
                   svg.linear([(0, k.tint(colour, 0.35)), (1, colour)]), k.line(colour), 4))
    for dx, dy in dots:
        svg.add(k.circle(dx, dy, 3.2, WHITE, opacity=0.8))
    svg.add(k.oval_shine(x + 22.1, y - 27.2, 6.12, 3.4, -30, 0.7))
    svg.add("</g>")


def meadow_flower(svg, x, y, colour):
    for i in range(5):
        a = math.radians(72 * i)
        svg.add(k.circle(x + 9 * math.cos(a), y + 9 * math.sin(a), 7, colour, shade(colour, 0.3), 2))
    svg.add(k.circle(x, y, 5, AMBER))


def background():
    """The menu's candy land: sky, sun and rainbow, clouds, three snowy mountains, rolling hills
    with the cupcake house, lollipops and gumdrops, a path of sweets and a meadow."""
    svg = Svg(MENU_W, MENU_H)
    svg.add(k.rect(0, 0, MENU_W, MENU_H, fill=svg.linear([(0, "#A8DCFF"), (1, "#FFE8D6")], 0, 0, 0, 0.75)))
    sx, sy = SUN
    for i in range(16):
        a = math.radians(22.5 * i)
        svg.add(k.polygon([SUN, (sx + 420 * math.cos(a - 0.07), sy + 420 * math.sin(a - 0.07)),
                           (sx + 420 * math.cos(a + 0.07), sy + 420 * math.sin(a + 0.07))], "#FFF3B0", opacity=0.35))
    svg.add(k.circle(sx, sy, 120, "#FFF6C4", opacity=0.6))
    svg.add(k.circle(sx, sy, 92, svg.radial([(0, "#FFF8D0"), (1, "#FFD34D")], 0.5, 0.5, 0.6), "#F0B040", 5))
    for i, colour in enumerate(RAINBOW):
        r = 900 - 38 * i
        svg.add(k.path("M%d,900 A%d,%d 0 0 1 %d,900" % (1100 - r, r, r, 1100 + r), stroke=colour, width=40, opacity=0.28))
    for at, size, opacity in CLOUDS:
        cloud(svg, at, size, opacity)
    for spec in MOUNTAINS:
        mountain(svg, *spec)
    hill(svg, "far")
    house(svg)
    hill(svg, "near")
    for x, y, r, stick, colour in LOLLIPOPS:
        k.lollipop(svg, x, y, r, stick, colour)
    for spec in GUMDROPS:
        gumdrop(svg, *spec)
    hill(svg, "front")
    svg.add(k.path("M760,1200 C860,1120 1020,1090 1060,1040 C1080,1016 1070,1004 1086,996 L1134,996 C1150,1006 1150,1030 1170,1052 "
                   "C1230,1110 1380,1130 1460,1200 Z", svg.linear([(0, "#FFF5E6"), (1, "#FFE2C4")]), "#A6937F", 5))
    for x, y, size, colour in STONES:
        svg.add(k.ellipse(x, y, 54 * size, 18 * size, colour, shade(colour, 0.35), 3))
    for kind, x, y, turn, colour in MEADOW:
        if kind == "bar":
            svg.add(k.rect(-13, -4.5, 26, 9, 4.5, colour, k.line(colour), 2.5, transform="translate(%s,%s) rotate(%s)" % (n(x), n(y), n(turn))))
        else:
            meadow_flower(svg, x, y, colour)
    return svg


def pictures():
    for number in sorted(AGES):
        yield "MainMenu/Ages/%d" % number, age(number)
    yield "MainMenu/AgeStart", age_start()
    yield "MainMenu/AgeFrame", age_frame()
    yield "MainMenu/Title", title()
    yield "MainMenu/Mascot", mascot()
    yield "MainMenu/MascotBody", cheeks_only(mascot(with_face=False), "MainMenu/Mascot")
    yield from mascot_layers()
    yield "MainMenu/PrivacyPicture", privacy_picture()
    yield "MainMenu/Background", wide(background())


if __name__ == "__main__":
    sys.exit(write_or_check(pictures(), sys.argv[1:], "menu pictures"))
