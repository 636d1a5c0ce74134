#!/usr/bin/env python3
"""The loading screen's pictures under Loading/:

  Background    the bakery wall: stripes and dots, bunting, floating donuts and cupcakes, tiles,
                the counter with its drawers
  Cupcake       the big cupcake that bounces while the game loads;  Whisk: the whisk beside it
  BarBack       the progress bar's groove;  BarFill: its striped pink fill (stretched as it grows)
  AdVariant     the TV with a star among sprinkles, shown when an ad may follow
  NativePanel   the panel a native ad stands on

    python3 tools/art/loading.py [--check]

Where sprinkles lie scattered (on the donuts, round the TV) their places are the table the
pictures were laid out with, so they stay where they were.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import artkit_ui as k  # noqa: E402
from artkit_ui import WHITE, PINK, AMBER, TEAL, BLUE, PURPLE, CREAM  # noqa: E402
from svgkit import Svg, n, pt, shade, tint, write_or_check  # noqa: E402

W, H = 2200, 1200
FLAGS = [PINK, AMBER, TEAL, BLUE, PURPLE]
CHERRY_LINE = k.CHERRY_LINE


# ---- the background ------------------------------------------------------------------------------

# Each donut: place, turn, size, icing colour, and its sprinkles (colour, x, y, turn) in its own frame.
DONUTS = [
    ((300, 380), -15, 80, "#FF9EB8", [(PURPLE, -26.53, -31.7, 132.16), (CREAM, 21.86, -34.25, 115.11), (PURPLE, 18.89, 45.6, 173.62),
                                      (TEAL, 23.27, -36.84, 163.91), (AMBER, 46.99, -30.03, 157.05), (BLUE, -22.06, 42.62, 153.45),
                                      (CREAM, -46.97, 40.06, 147.58), (AMBER, -27.05, -40.21, 16.03), (PINK, -46.18, -24.69, 167.37)]),
    ((1960, 700), 20, 66, "#8B5A2B", [(AMBER, 36.12, -11.19, 108.11), (BLUE, 41.3, 20.02, 17.55), (PURPLE, 39.42, -8.63, 73.05),
                                      (TEAL, 0.22, 42.33, 177.11), (PURPLE, -27.04, -30.79, 5.72), (PINK, 14.84, 34.82, 15.71),
                                      (PURPLE, 33.6, 5.94, 109.79), (CREAM, -43.98, -7.03, 91.1), (AMBER, 39.78, 20.25, 125.6)]),
    ((660, 330), 30, 48, "#B8E6FF", [(PURPLE, 8.2, 28.52, 92.65), (PINK, 23.7, 9.87, 22.11), (CREAM, -31.16, -19.16, 82.51),
                                     (PURPLE, 32.47, 1.58, 146.65), (BLUE, -6.49, -36.45, 71.43), (AMBER, -24.78, -27.6, 44.93),
                                     (TEAL, 33.54, -5.45, 143.05), (PINK, -16.91, -18.22, 15.32), (PURPLE, 3.91, 24.49, 169.81)]),
    ((1720, 560), -20, 40, CREAM, [(BLUE, -15, 24.23, 32.6), (CREAM, 11.92, -24.45, 62.88), (PURPLE, -27.08, 7.85, 159.88),
                                   (PINK, -13.4, -16.56, 112.7), (CREAM, 30.41, 1.54, 161.99), (PURPLE, 6.22, -22.42, 49.26),
                                   (TEAL, 25.18, -7.65, 64.98), (PURPLE, -19.3, 5.64, 64.55), (CREAM, -25.54, -13.32, 22.92)]),
]

# Each floating cupcake: place, turn, size, case colour and its top, the cream's colour and its top.
CUPCAKES = [
    ((1880, 420), 10, 1.26, ("#7BDCC8", "#4FD1B5", "#2F7D6D", "#43B29A"), ("#FFDAE5", "#FFC2D4")),
    ((260, 690), -10, 1.12, ("#FFC458", AMBER, k.line(AMBER), "#D9961B"), ("#ECDEFF", "#E0C8FF")),
    ((1520, 340), 8, 0.84, ("#B490FF", PURPLE, k.line(PURPLE), "#845BD9"), ("#FFF9F0", "#FFF5E6")),
    ((520, 560), -14, 0.77, ("#FF90A8", PINK, k.line(PINK), "#D95B76"), ("#DFF7DD", "#C9F2C7")),
]


def bunting(svg):
    def rope(x):
        return 120 + 60 * abs(math.sin(math.pi * x / 1100))
    svg.add("<g>")
    svg.add(k.polyline([(x, rope(x)) for x in range(-20, 2241, 20)], "#C7834A", 5))
    for i in range(25):
        c = 44 + 88 * i
        colour = FLAGS[i % 5]
        y = rope(c)
        svg.add(k.polygon([(c - 30, y - 2), (c + 30, y + 2), (c + 2, y + 62)], svg.linear([(0, tint(colour, 0.2)), (1, colour)]),
                          k.line(colour), 4))
        svg.add(k.circle(c + 1, y + 20, 6, WHITE, opacity=0.75))
    for x in (0, 1100, 2200):
        svg.add(k.circle(x, 120, 14, PINK, k.line(PINK), 4))
    svg.add("</g>")


def background():
    svg = Svg(W, H)
    svg.add(k.rect(0, 0, W, H, fill=svg.linear([(0, "#FFE0EA"), (1, "#FFE8D6")])))
    for x in range(0, W, 120):
        svg.add(k.rect(x, 0, 56, 900, fill=WHITE, opacity=0.28))
    for x in range(88, W, 120):
        for y in range(60, 900, 110):
            svg.add(k.circle(x, y, 5, "#FFC2D4", opacity=0.7))
    # Tiles behind the counter, in two staggered rows.
    svg.add(k.rect(0, 860, W, 160, fill="#D6F0FF"))
    for i in range(56):
        svg.add(k.rect(4 + 40 * i, 864 if i % 2 == 0 else 944, 72, 72, 12, svg.linear([(0, "#EAF7FF"), (1, "#C5E7FF")]), "#9CC3DF", 3))
    svg.add(k.rect(0, 852, W, 16, None, "#FFF5E6", "#C7A88A", 3))
    svg.add(k.rect(-10, 1010, W + 20, 60, 16, svg.linear([(0, "#ECB57E"), (1, "#E2A56B")]), "#9A5B2E", 5))
    svg.add(k.rect(-10, 1060, W + 20, 150, None, svg.linear([(0, "#C7834A"), (1, "#9A5B2E")]), "#6E3E1C", 5))
    for x in range(80, W + 1, 300):
        svg.add(k.rect(x, 1090, 240, 100, 18, svg.linear([(0, "#D8965C"), (1, "#C7834A")]), "#7A4522", 4))
        svg.add(k.circle(x + 120, 1112, 9, CREAM, "#9A5B2E", 3))
    svg.add(k.path("M20,1024 L2180,1024", stroke=WHITE, width=6, opacity=0.35))
    bunting(svg)
    floats = [("d", DONUTS[0]), ("c", CUPCAKES[0]), ("d", DONUTS[1]), ("c", CUPCAKES[1]), ("d", DONUTS[2]), ("c", CUPCAKES[2]),
              ("d", DONUTS[3]), ("c", CUPCAKES[3])]
    for kind, spec in floats:
        (k.donut if kind == "d" else k.cupcake)(svg, *spec)
    for cx, cy, r in ((440, 420, 18), (1760, 450, 16), (900, 300, 14), (1300, 290, 18), (180, 480, 12), (2060, 480, 14), (1100, 820, 10)):
        svg.add(k.twinkle(cx, cy, r, WHITE, "#E8B0C0", 2.5))
    for cx, cy, r in ((380, 800, 22), (1820, 800, 18), (700, 700, 12), (1500, 720, 14)):
        svg.add(k.circle(cx, cy, r, WHITE, "#F0B8C8", 3, fill_opacity=0.5))
        svg.add(k.circle(cx - 0.35 * r, cy - 0.35 * r, r / 4, WHITE))
    return svg


# ---- the loading figures -------------------------------------------------------------------------

SPRINKLES = [(AMBER, 64, 150, 30), (TEAL, 104, 160, 110), (PINK, 176, 150, 60), (CREAM, 206, 158, 140), (BLUE, 90, 106, 150),
             (BLUE, 140, 110, 20), (AMBER, 176, 100, 100), (PINK, 120, 72, 60), (PINK, 150, 70, 130), (PINK, 130, 142, 80)]


def big_cupcake():
    svg = Svg(260, 300)
    case = svg.linear([(0, "#FFB6CA"), (1, "#F296AF")], 0, 0, 1, 0)
    choc = svg.linear([(0, "#C7834A"), (1, "#8B5A2B")])
    cream = svg.linear([(0, WHITE), (1, "#FFE0C0")])
    cherry = k.cherry_fill(svg)
    svg.add(k.path("M40,170 L220,170 L196,286 C194,292 190,294 184,294 L76,294 C70,294 66,292 64,286 Z", case, "#995F6E", 5))
    for i in range(1, 7):
        top = 40 + 180 * i / 7
        bottom = 64 + 132 * i / 7
        svg.add(k.seg(top, 176, bottom, 288, "#D6859B", 5))
    svg.add(k.path("M58,182 L74,282", stroke=WHITE, width=6, opacity=0.45))
    svg.add(k.path("M36,172 C36,156 60,150 130,150 C200,150 224,156 224,172 C224,182 36,182 36,172 Z", choc, "#5A3618", 4))
    for d in ("M34,168 C12,160 18,124 46,122 C48,98 84,90 102,102 C122,86 160,88 174,104 C196,94 230,108 222,134 "
              "C246,140 244,168 222,172 C170,184 90,184 34,168 Z",
              "M62,118 C54,94 78,74 100,80 C110,58 156,58 166,80 C190,78 204,100 194,118 C160,132 96,132 62,118 Z",
              "M94,82 C88,62 106,48 124,52 C134,36 164,44 164,62 C176,66 176,82 166,88 C146,96 112,96 94,82 Z"):
        svg.add(k.path(d, cream, "#94826F", 5))
    svg.add(k.path("M44,150 C70,166 110,170 150,164 C180,160 204,156 218,148", stroke=PINK, width=8))
    svg.add(k.path("M70,108 C100,120 140,122 178,110", stroke=PINK, width=7))
    svg.add(k.path("M56,140 C90,150 120,152 150,148", stroke=WHITE, width=6, opacity=0.6))
    for colour, x, y, a in SPRINKLES:
        k.sprinkle(svg, x, y, a, colour, 20, 7)
    stem = "M132,40 C134,20 146,10 164,4"
    svg.add(k.path(stem, stroke="#2F5E26", width=9))
    svg.add(k.path(stem, stroke="#5FA34A", width=4.5))
    svg.add(k.circle(130, 50, 24, cherry, CHERRY_LINE, 4.5))
    svg.add(k.oval_shine(121, 42, 8, 4.5, -35, 0.85))
    return svg


def whisk():
    """A steel whisk with a pink handle that smiles."""
    svg = Svg(200, 240)
    wires = [(22, 6), (44, 8), (68, 10), (90, 12)]
    fills = [svg.linear([(0, WHITE), (1, "#B9C6D4")], 0, 0, 1, 0) for _ in wires]
    collar = svg.linear([(0, "#E8EEF5"), (1, "#9FB0C2")])
    handle = svg.linear([(0, "#FF9EB4"), (1, "#FF5C80")])

    def wire(a, top):
        return "M88,148 C%d,110 %d,%d 100,%d C%d,%d %d,110 112,148" % (a, a, top, top, 200 - a, top, 200 - a)
    for a, top in wires:
        svg.add(k.path(wire(a, top), stroke="#5E6B7A", width=10))
    for (a, top), fill in zip(wires, fills):
        svg.add(k.path(wire(a, top), stroke=fill, width=5))
    svg.add(k.path("M40,70 C42,46 56,28 74,20", stroke=WHITE, width=4, opacity=0.8))
    svg.add(k.rect(76, 138, 48, 24, 8, collar, "#5E6B7A", 4.5))
    svg.add(k.rect(64, 156, 72, 80, 28, handle, "#943E51", 5))
    svg.add("<g>")
    k.face(svg, 100, 186, 14.4, 0.7, "#3B2330", smile=(0.75, 9.52, 19.78), smile_width=2.56)
    svg.add("</g>")
    svg.add(k.circle(100, 224, 5, WHITE, "#943E51", 3))
    svg.add(k.ellipse(0, 0, 5, 10, WHITE, opacity=0.6, transform="translate(78,172)"))
    return svg


def bar_back():
    svg = Svg(900, 90)
    rim = svg.linear([(0, WHITE), (1, "#FFE2EA")])
    groove = svg.linear([(0, "#6E3A55"), (1, "#8E5270")])
    svg.add(k.rect(3, 3, 894, 84, 42, rim, "#B5607A", 5))
    svg.add(k.rect(10, 10, 880, 70, 35, groove, "#5A2A44", 3))
    svg.add(k.rect(22, 56, 856, 16, 8, WHITE, opacity=0.12))
    return svg


def bar_fill():
    svg = Svg(880, 70)
    clip = svg._id("cp")
    svg.defs.append('<clipPath id="%s">%s</clipPath>' % (clip, k.rect(0, 0, 880, 70, 35, "none")))
    fill = svg.linear([(0, "#FF9EB8"), (1, "#FF5C80")])
    svg.add('<g clip-path="url(#%s)">' % clip)
    svg.add(k.rect(0, 0, 880, 70, fill=fill))
    for x in range(-80, 929, 56):
        svg.add(k.polygon([(x, 70), (x + 28, 70), (x + 78, 0), (x + 50, 0)], WHITE, opacity=0.45))
    svg.add(k.rect(16, 8, 848, 18, 9, WHITE, opacity=0.45))
    svg.add(k.rect(0, 52, 880, 18, fill="#C0365A", opacity=0.25))
    svg.add("</g>")
    svg.add(k.rect(1.5, 1.5, 877, 67, 33.5, "none", "#B8304F", 3))
    return svg


def native_panel():
    svg = Svg(700, 240)
    bg = svg.linear([(0, WHITE), (1, "#FFF5E6")])
    badge = svg.linear([(0, "#FFC34D"), (1, AMBER)])
    svg.add(k.rect(4, 12, 692, 224, 36, "#B8A4D1", "#827494", 5))
    svg.add(k.rect(4, 4, 692, 222, 36, bg, "#827494", 5))
    svg.add(k.rect(16, 16, 668, 198, 26, "none", "#E0C8FF", 4, stroke_dasharray="2 14"))
    svg.add(k.rect(22, 20, 70, 36, 14, badge, "#946613", 3.5))
    svg.add('<path d="%s" fill="#FFFFFF" transform="translate(39.88,46.02)"/>' % k.AD_LETTERS)
    return svg


# Sprinkles round the TV: kind (bar, wave or dot), place, colour, turn.
AD_SPRINKLES = [
    ("bar", 475.53, 165.55, TEAL, 121.8), ("bar", 478.34, 182.76, AMBER, 168.55), ("wave", 469.98, 208.05, TEAL, 0),
    ("bar", 469.81, 223.44, TEAL, 9.24), ("wave", 449.9, 239.51, AMBER, 0), ("wave", 416.92, 255.68, AMBER, 0),
    ("wave", 352.02, 286, PURPLE, 0), ("wave", 295.61, 286, PINK, 0), ("bar", 270.06, 283.29, "#B8E6FF", 42.61),
    ("bar", 216.28, 286, PINK, 104.17), ("dot", 109.78, 255.16, BLUE, 0), ("wave", 63.27, 240.66, AMBER, 0),
    ("bar", 44.51, 231.32, PINK, 99.91), ("wave", 54.05, 198.99, PURPLE, 0), ("wave", 53.3, 181.92, "#FF9EB8", 0),
    ("wave", 19.47, 169.43, PINK, 0), ("wave", 28.45, 142.62, AMBER, 0), ("dot", 25.54, 130.25, CREAM, 0),
    ("bar", 36.78, 105.69, PINK, 109.39), ("dot", 91.31, 106.4, BLUE, 0), ("dot", 253.79, 37.9, "#FF9EB8", 0),
    ("wave", 275.12, 38.01, CREAM, 0), ("wave", 424.98, 78.2, PURPLE, 0), ("bar", 451.34, 98.19, PINK, 81.08),
    ("wave", 438.96, 116.94, PINK, 0), ("bar", 451.84, 130.33, PURPLE, 15.59), ("dot", 490.62, 146.88, AMBER, 0),
]


def ad_variant():
    svg = Svg(520, 300)
    for kind, x, y, colour, turn in AD_SPRINKLES:
        if kind == "bar":
            svg.add(k.rect(-9, -5, 18, 10, 2.5, colour, k.line(colour), 2.5, transform="translate(%s,%s) rotate(%s)" % (n(x), n(y), n(turn))))
        elif kind == "wave":
            svg.add(k.path("M%s q6,-10 12,0 t12,0" % pt((x, y)), stroke=colour, width=5))
        else:
            svg.add(k.circle(x, y, 7, colour, k.line(colour), 2.5))
    k.tv_box(svg, 130, 82, 260, 180, "#FF90A8", "#E6607D", "#FFF6D6", "#FFE0A0", k.line(PINK), shade(PINK, 0.3), "#FF89A2", "#CC566F")
    cx, cy = 260, 174
    # Eight rays on an ellipse round the star, turned half a degree.
    turn = math.radians(-0.5)

    def on(a, b, t):
        x, y = a * math.cos(t), b * math.sin(t)
        return cx + x * math.cos(turn) - y * math.sin(turn), cy + x * math.sin(turn) + y * math.cos(turn)
    for i in range(8):
        t = math.radians(22.5 + 45 * i)
        (x1, y1), (x2, y2) = on(70, 56, t), on(92, 73.6, t)
        svg.add(k.seg(x1, y1, x2, y2, AMBER, 7, opacity=0.7))
    star = svg.linear([(0, "#FFF1A8"), (1, AMBER)])
    svg.add(k.path(k.star_d(cx, cy, 56, 26, 6), star, "#9A6510", 5))
    svg.add(k.oval_shine(246, 152, 8, 4, -30, 0.85))
    for tx, ty, r in ((96, 60, 16), (430, 52, 18), (454, 250, 14), (72, 244, 14)):
        svg.add(k.twinkle(tx, ty, r, CREAM, "#C89B1E", 2.5))
    return svg


def pictures():
    yield "Loading/AdVariant", ad_variant()
    yield "Loading/Background", background()
    yield "Loading/BarBack", bar_back()
    yield "Loading/BarFill", bar_fill()
    yield "Loading/Cupcake", big_cupcake()
    yield "Loading/NativePanel", native_panel()
    yield "Loading/Whisk", whisk()


if __name__ == "__main__":
    sys.exit(write_or_check(pictures(), sys.argv[1:], "loading pictures"))
