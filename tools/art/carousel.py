#!/usr/bin/env python3
"""The layer cakes of the cake carousel, under Selection/:

  Cake1   the round strawberry cake: sponge, cream and a pink band, strawberries and meringues
  Cake2   the heart chocolate cake: chocolate sponge, meringues round a sugar heart, two cherries
  Cake3   the star lemon cake: lemon cream, lemon slices, sugar stars and a meringue
  Cake4   the square blueberry cake: blueberry cream, blueberries, mint leaves, corner meringues
  Cake5   the flower pistachio cake: mint icing, sugar flowers and mint leaves

    python3 tools/art/carousel.py [--check]

Each cake is one top outline drawn in the cards' three-quarter view (the outline squashed to 0.68
of its width) and stacked in bands: the side is one quad per outline segment between two heights
below the top, each band closed by its outline at its top edge. The icing band carries drips; a
dark halo under everything gives the cake its outline. Where the drips hang and where the
toppings sit are the tables the cakes were laid out with.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import artkit_ui as k  # noqa: E402
from artkit_ui import WHITE  # noqa: E402
from svgkit import Svg, n, pt, poly_d, write_or_check  # noqa: E402

SIZE = 440
CX, CY = 220, 162       # the middle of the cake's top outline
HALF = 166              # half the top outline's width
SQUASH = 0.68           # the view: depth is this much of the width
HEIGHT = 100            # the side, from the top outline down to the plate
DRIP_HEIGHTS = [30, 46, 22, 40, 34]
DRIP_GLINT = {30: 16, 46: 34, 22: 8, 40: 26, 34: 20}   # how far down its drip a glint sits
CREAM = ("#FFF8EC", "#DBD3C6")
CREAM_LINE = "#A69F96"
MERINGUE_LINE = "#A69F96"


def circle_outline(count=120):
    return [(CX + HALF * math.cos(2 * math.pi * i / count), CY + HALF * SQUASH * math.sin(2 * math.pi * i / count))
            for i in range(count)]


def heart_outline(count=160):
    """The classic heart curve, as wide as the round cake and centred on the same middle."""
    raw = []
    for i in range(count):
        t = 2 * math.pi * i / count
        raw.append((16 * math.sin(t) ** 3, -(13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t))))
    sx = HALF / 16
    sy = sx * SQUASH
    mid = (min(y for _, y in raw) + max(y for _, y in raw)) / 2
    return [(CX + sx * x, CY + sy * (y - mid)) for x, y in raw]


def normalised(plan):
    """A plan outline scaled to the cakes' width and centred on their middle, in the view."""
    scale = HALF / max(abs(x) for x, _ in plan)
    ys = [y * scale for _, y in plan]
    mid = (min(ys) + max(ys)) / 2
    return [(CX + x * scale, CY + (y * scale - mid) * SQUASH) for x, y in plan]


def star_outline():
    """A five-pointed star (inner radius 0.52), its corners softened."""
    return normalised(k.rounded(k.star_vertices(0, 0, 1, 0.52, 5, -90), 0.12, 9))


def square_outline():
    """A square with rounded corners."""
    return normalised(k.rounded([(-1, -1), (1, -1), (1, 1), (-1, 1)], 29.51 / 166, 11))


def flower_outline(count=240):
    """Six round petals: the radius swings from 0.7 to 1 of the cake's half width."""
    out = []
    for i in range(count):
        phi = math.radians(-90 + 360 * i / count)
        r = HALF * (0.7 + 0.3 * abs(math.sin(3 * phi)) ** 0.8)
        out.append((CX + r * math.cos(phi), CY + r * math.sin(phi) * SQUASH))
    return out


def down(points, h):
    return [(x, y + h) for x, y in points]


def band_d(points, top, bottom):
    """The side between heights top and bottom below the outline: a quad per segment, each wound
    the same way on the screen, so that under the nonzero rule the back never cancels the front."""
    parts = []
    count = len(points)
    for i in range(count):
        (x0, y0), (x1, y1) = points[i], points[(i + 1) % count]
        a, b = (top, bottom) if x1 >= x0 else (bottom, top)
        parts.append("M%s L%s L%s L%s Z" % (pt((x0, y0 + a)), pt((x1, y1 + a)), pt((x1, y1 + b)), pt((x0, y0 + b))))
    return " ".join(parts)


def plate(svg, outline):
    """The cake's plate, a little wider than the cake, under the lowest point of its foot."""
    rx = max(abs(x - CX) for x, _ in outline) + 20
    cy = max(y for _, y in outline) + 70
    svg.add(k.ellipse(CX, cy, rx, rx * 0.4216, svg.linear([(0, WHITE), (1, "#E8E4F2")]), "#8F89A8", 4.5))
    svg.add(k.ellipse(CX, cy - 4, rx - 26, (rx - 26) * 0.34, "none", "#CFCAE0", 3))


def drip_rects(drips):
    return ['<rect x="%s" y="%s" width="20" height="%d" rx="10" ry="10"/>' % (n(x), n(y), DRIP_HEIGHTS[i % 5]) for i, (x, y) in enumerate(drips)]


def layer_cake(svg, outline, bands, icing, top, halo, drips):
    """bands: (top, bottom, (light, dark), line) from the foot up; icing: (depth, (light, dark));
    top: the top's (light, dark)."""
    xs = [x for x, _ in outline]
    plate(svg, outline)

    def ramp(colours):
        return svg.linear([(0, colours[0]), (1, colours[1])], min(xs), 0, max(xs), 0, user=True)
    svg.add('<g fill="%s" stroke="%s" stroke-width="9" stroke-linejoin="round">' % (halo, halo))
    svg.add('<path d="%s" fill="none"/>' % band_d(outline, 0, HEIGHT))
    svg.add('<polygon points="%s" fill="none"/>' % k.points(outline))
    svg.add("\n".join(drip_rects(drips)))
    svg.add("</g>")
    for hi, lo, colours, line in bands:
        svg.add('<path d="%s" fill="%s"/>' % (band_d(outline, hi, lo), ramp(colours)))
        svg.add(k.polygon(down(outline, hi), "none", line, 3))
    depth, icing_colours = icing
    icing_fill = ramp(icing_colours)
    svg.add('<g fill="%s">' % icing_fill)
    svg.add("\n".join(drip_rects(drips)))
    svg.add("</g>")
    for i, (x, y) in enumerate(drips):
        svg.add(k.ellipse(x + 6, y + DRIP_GLINT[DRIP_HEIGHTS[i % 5]], 3, 5, WHITE, opacity=0.6))
    svg.add('<path d="%s" fill="%s"/>' % (band_d(outline, 0, depth), icing_fill))
    top_fill = svg.radial([(0, top[0]), (1, top[1])], 0.42, 0.35, 0.7)
    svg.add(k.polygon(outline, top_fill, halo, 4.5))
    svg.add(k.polygon([(CX + 0.9 * (x - CX), CY + 0.9 * (y - CY)) for x, y in outline], "none", WHITE, 4, opacity=0.45))


# ---- toppings ----------------------------------------------------------------------------------

def strawberry(svg, x, y, turn, s):
    fill = svg.linear([(0, "#FF7A8C"), (1, "#F0435E")], 0, 0, 1, 1)
    svg.add('<g transform="translate(%s,%s) rotate(%s)">' % (n(x), n(y), n(turn)))
    svg.add(k.path("M%s C%s %s %s C%s %s %s Z" % tuple(pt((a * s, b * s)) for a, b in (
        (0, -16), (18, -20), (22, 4), (0, 22), (-22, 4), (-18, -20), (0, -16))), fill, "#8B2737", 3.5))
    for a, b in ((-7, -4), (6, -6), (0, 4), (-8, 8), (8, 6), (0, 14)):
        svg.add(k.ellipse(a * s, b * s, 1.6 * s, 2.4 * s, "#FFE58A"))
    svg.add('<g transform="translate(0,%s)">' % n(-16 * s))
    for a in (-60, -20, 20, 60):
        svg.add(k.ellipse(0, 0, 4 * s, 9 * s, "#5FB84A", "#2F6A22", 2.5, transform="rotate(%d) translate(0,%s)" % (a, n(-6 * s))))
    svg.add("</g>")
    svg.add(k.oval_shine(-8 * s, -6 * s, 4 * s, 2.5 * s, -40))
    svg.add("</g>")


MERINGUE = [(-18, 0), (-22, -14), (-8, -18), (-4, -22), (0, -30), (6, -32), (2, -40), (14, -34), (16, -24), (12, -18),
            (22, -14), (22, -4), (18, 0), (10, 6), (-10, 6), (-18, 0)]


def meringue(svg, x, y, s, line=MERINGUE_LINE, bottom="#FFF5E6"):
    fill = svg.linear([(0, WHITE), (1, bottom)])
    svg.add('<g transform="translate(%s,%s)">' % (n(x), n(y)))
    p = [pt((a * s, b * s)) for a, b in MERINGUE]
    svg.add(k.path("M%s C%s %s %s C%s %s %s C%s %s %s C%s %s %s C%s %s %s Z" % tuple(p), fill, line, 3.5))
    svg.add(k.path("M%s C%s %s %s" % tuple(pt((a * s, b * s)) for a, b in ((-12, -8), (-4, -4), (6, -6), (12, -12))),
                   stroke=line, width=2.5))
    svg.add(k.ellipse(-6 * s, -18 * s, 3.5 * s, 2 * s, WHITE, opacity=0.9))
    svg.add("</g>")


def cherry(svg, x, y, r):
    u = r / 13
    svg.add("<g>")
    svg.add(k.path("M%s C%s %s %s" % (pt((x, y - 7.8 * u)), pt((x + 2 * u, y - 20.8 * u)), pt((x + 7.8 * u, y - 28.6 * u)),
                                      pt((x + 16.9 * u, y - 32.5 * u))), stroke="#3E7A2E", width=4))
    svg.add(k.circle(x, y, r, k.cherry_fill(svg), k.CHERRY_LINE, 3.5))
    svg.add(k.oval_shine(x - 0.35 * r, y - 0.35 * r, 0.3 * r, 0.18 * r, -35, 0.85))
    svg.add("</g>")


def lemon(svg, x, y, turn):
    """A lemon slice: rind, pith and eight segments."""
    svg.add('<g transform="translate(%s,%s)%s">' % (n(x), n(y), " rotate(%s)" % n(turn) if turn else ""))
    svg.add(k.ellipse(0, 0, 24, 14.88, "#FFE14D", "#B8902A", 3.5))
    svg.add(k.ellipse(0, 0, 19.68, 12, "#FFF6B0"))
    for i in range(8):
        a0, a1 = math.radians(45 * i + 3.45), math.radians(45 * i + 41.55)
        svg.add(k.polygon([(0, 0), (17.76 * math.cos(a0), 10.8 * math.sin(a0)), (17.76 * math.cos(a1), 10.8 * math.sin(a1))],
                          "#FFD21F", "#FFD21F", 2))
    svg.add(k.circle(0, 0, 1.92, "#FFF6B0"))
    svg.add("</g>")


def sugar_star(svg, x, y):
    svg.add(k.path("M" + " L".join(pt(p) for p in k.rounded(k.star_vertices(x, y, 9, 4, 5, -90), 1.5)) + " Z", WHITE, "#C9A030", 2.5))


def blueberry(svg, x, y, r):
    fill = svg.radial([(0, "#8AA6FF"), (1, "#3C5CC8")], 0.35, 0.3, 0.75)
    svg.add("<g>")
    svg.add(k.circle(x, y, r, fill, "#233574", 3))
    crown = k.star_vertices(x + 0.15 * r, y - 0.05 * r, 0.38 * r, 0.16 * r, 5, -90)
    svg.add(k.path(poly_d(crown), "#21336E"))
    svg.add(k.circle(x - 0.45 * r, y - 0.45 * r, 0.22 * r, WHITE, opacity=0.8))
    svg.add("</g>")


def mint(svg, x, y, turn, s=1):
    leaf = svg.linear([(0, "#7FE0A8"), (1, "#3FBF7F")])
    svg.add('<g transform="translate(%s,%s) rotate(%s)">' % (n(x), n(y), n(turn)))
    svg.add(k.path("M%s C%s %s %s C%s %s %s Z" % tuple(pt((a * s, b * s)) for a, b in (
        (0, -16), (11.2, -9.6), (11.2, 8), (0, 16), (-11.2, 8), (-11.2, -9.6), (0, -16))), leaf, "#256F4A", 3))
    svg.add(k.path("M%s L%s" % (pt((0, -11.2 * s)), pt((0, 12.8 * s))), stroke="#2C8659", width=2))
    svg.add("</g>")


def blossom(svg, x, y, s, petal, heart):
    """A sugar flower: five petals round a round heart, s its petals' half width."""
    svg.add("<g>")
    for i in range(5):
        a = math.radians(72 * i)
        svg.add(k.ellipse(x + 1.1 * s * math.sin(a), y - 0.9 * s * math.cos(a), s, 0.84 * s, petal, k.shade(petal, 0.38), 2.5))
    svg.add(k.circle(x, y, 0.64 * s, heart, k.shade(heart, 0.38), 2.5))
    svg.add(k.circle(x - 0.2 * s, y - 0.24 * s, 0.2 * s, WHITE))
    svg.add("</g>")


# ---- the cakes ---------------------------------------------------------------------------------

SPONGE = ("#F8D59E", "#D3AB6C")
CHOCOLATE = ("#A88360", "#784D25")

CAKE1_DRIPS = [(320.96, 259.96), (294.12, 273.29), (265.55, 282.33), (236.01, 287.48), (206.06, 288.81), (176.17, 286.5),
               (146.84, 280.35), (118.63, 270.22), (92.43, 255.68)]
# Toppings in the order they are drawn (back to front): kind, place, turn and size.
CAKE1_TOPPINGS = [("s", 243.74, 82.35, 56.29, 1), ("m", 153.96, 102.26, 0, 0.9), ("m", 319.62, 125.09, 0, 0.9),
                  ("s", 102.86, 145.85, 38.29, 1), ("s", 204, 164, -15, 1.35), ("s", 238, 168, 20, 1.25),
                  ("s", 337.14, 178.15, 2.29, 1), ("m", 120.38, 214.91, 0, 0.9), ("m", 286.04, 237.74, 0, 0.9),
                  ("s", 196.26, 241.65, 20.29, 1)]

CAKE2_DRIPS = [(328.64, 187.92), (303.15, 203.73), (277.22, 218.82), (251.65, 234.5), (169.21, 235.06), (143.67, 219.34),
               (117.74, 204.25), (92.21, 188.5)]
CAKE2_TOPPINGS = [("m", 136.7, 94.68), ("m", 303.3, 94.68), ("m", 345.86, 118.33), ("m", 94.14, 118.33), ("heart",),
                  ("m", 92.68, 155.51), ("m", 347.32, 155.51), ("c", 193.44, 159.74), ("c", 246.56, 159.74),
                  ("m", 314.04, 186.24), ("m", 125.96, 186.24), ("m", 271.63, 211.64), ("m", 168.37, 211.64),
                  ("m", 232.07, 238.98), ("m", 207.93, 238.98)]
CAKE2_CHOCOLATE_BITS = [(295.7, 208.08, 10.18), (151.09, 197.94, 132.47), (233.48, 136.79, 77.52), (302.14, 208.23, 97.95),
                        (142.96, 124.97, 83.68), (140.96, 151.85, 24.61), (221.7, 212.68, 121.41)]


CAKE3_DRIPS = [(357.39, 163.65), (332.81, 180.85), (297.83, 277.42), (269.38, 267.91), (240.92, 258.39), (211.88, 251.45),
               (182.65, 257.2), (154.2, 266.71), (125.75, 276.22), (91.27, 183.7), (66.69, 166.51)]
CAKE3_TOPPINGS = [("lemon", 220, 88.01, -24), ("star", 255.13, 129.12), ("star", 184.87, 129.12), ("lemon", 317.88, 136.37, -12),
                  ("lemon", 122.12, 136.37, 24), ("meringue", 220, 178.52), ("star", 276.84, 174.56), ("star", 163.16, 174.56),
                  ("star", 220, 202.64), ("lemon", 280.49, 214.62, 0), ("lemon", 159.51, 214.62, 12)]

CAKE4_DRIPS = [(354.47, 286.39), (324.49, 286.88), (294.49, 286.88), (264.49, 286.88), (234.49, 286.88), (204.49, 286.88),
               (174.49, 286.88), (144.49, 286.88), (114.49, 286.88), (84.49, 286.88), (54.88, 283.76)]
# Blueberries (place and size, as they were scattered), mint leaves and the four corner meringues, back to front.
CAKE4_TOPPINGS = [("m", 100.48, 88.73), ("m", 339.52, 88.73), ("b", 220, 99.92, 12.38), ("b", 289.72, 122.49, 11.63),
                  ("b", 145.3, 122.49, 12.93), ("b", 236.6, 128.14, 13.89), ("b", 186.8, 139.42, 11.68), ("b", 269.8, 156.36, 11.38),
                  ("b", 120.4, 162, 13.49), ("b", 228.3, 167.64, 13.11), ("b", 170.2, 173.29, 11.26), ("leaf", 249.88, 140.45, 30),
                  ("b", 303, 182.32, 12.36), ("b", 261.5, 195.86, 14), ("b", 203.4, 198.12, 11.74), ("b", 137, 207.15, 12.48),
                  ("leaf", 195.1, 176.58, -40), ("b", 319.6, 224.08, 11.27), ("b", 178.5, 227.47, 11.7), ("b", 220, 229.73, 11.58),
                  ("m", 100.48, 251.27), ("m", 339.52, 251.27)]


CAKE5_DRIPS = [(332.08, 170.01), (332.58, 242.33), (303.17, 247.4), (273.65, 242.93), (240.22, 278.51), (211.12, 284.85),
               (181.83, 279.4), (137.77, 245.31), (107.94, 246.92), (79.31, 238.67), (80.16, 165.9)]
# Sugar flowers (middle, size, petals, heart) and mint leaves (place, turn), back to front.
CAKE5_TOPPINGS = [("f", 220, 87.5, 11, WHITE, k.AMBER), ("leaf", 261.24, 113.02, 30), ("leaf", 178.24, 113.22, 330),
                  ("f", 125.12, 124.75, 11, "#E0C8FF", k.AMBER), ("f", 314.88, 124.75, 11, "#FFC2D4", k.AMBER),
                  ("leaf", 303, 161.8, 90), ("f", 220, 162, 17, "#FF8FB0", k.CREAM), ("leaf", 137, 162.2, 270),
                  ("f", 314.88, 199.25, 11, "#E0C8FF", k.AMBER), ("f", 125.12, 199.25, 11, "#FFC2D4", k.AMBER),
                  ("leaf", 261.76, 210.78, 150), ("leaf", 178.76, 210.98, 210), ("f", 220, 236.5, 11, WHITE, k.AMBER)]


def cake1():
    svg = Svg(SIZE, SIZE)
    bands = [(74.5, 100, SPONGE, "#9F8152"), (64.3, 74.5, CREAM, CREAM_LINE), (42.2, 64.3, SPONGE, "#9F8152"),
             (32, 42.2, ("#FF90A8", "#DB5C78"), "#A6465A")]
    layer_cake(svg, circle_outline(), bands, (32, ("#FFD7E3", "#F0B6C7")), ("#FFDDE7", "#FFC2D4"), "#8A3A4E", CAKE1_DRIPS)
    for kind, x, y, turn, s in CAKE1_TOPPINGS:
        if kind == "s":
            strawberry(svg, x, y, turn, s)
        else:
            meringue(svg, x, y, s)
    return svg


def cake2():
    svg = Svg(SIZE, SIZE)
    bands = [(70.98, 100, CHOCOLATE, "#5A3A1C"), (59.03, 70.98, CREAM, CREAM_LINE), (30, 59.03, CHOCOLATE, "#5A3A1C")]
    layer_cake(svg, heart_outline(), bands, (30, ("#FFF8EF", "#F0E6D8")), ("#BFA48A", "#8B5A2B"), "#4A2C12", CAKE2_DRIPS)
    for item in CAKE2_TOPPINGS:
        if item[0] == "m":
            meringue(svg, item[1], item[2], 0.7)
        elif item[0] == "c":
            cherry(svg, item[1], item[2], 13)
        else:
            sugar = svg.linear([(0, "#FFF5E6"), (1, "#FFE2C4")])
            svg.add(k.path(k.heart_d(CX, 207.03, 1.2, 0.8229), sugar, "#B08A64", 3.5))
    for x, y, turn in CAKE2_CHOCOLATE_BITS:
        svg.add(k.rect(-6, -2.5, 12, 5, 2.5, "#5A3418", transform="translate(%s,%s) rotate(%s)" % (n(x), n(y), n(turn))))
    return svg


def cake3():
    svg = Svg(SIZE, SIZE)
    lemon_cream = ("#FFDD57", "#DBB51B")
    bands = [(70.15, 100, SPONGE, "#9F8152"), (57.85, 70.15, lemon_cream, "#A68814"), (28, 57.85, SPONGE, "#9F8152")]
    layer_cake(svg, star_outline(), bands, (28, ("#FFEEB3", "#F0D782")), ("#FFF1BF", "#FFE58A"), "#8F6A1A", CAKE3_DRIPS)
    for item in CAKE3_TOPPINGS:
        if item[0] == "lemon":
            lemon(svg, *item[1:])
        elif item[0] == "star":
            sugar_star(svg, *item[1:])
        else:
            meringue(svg, item[1], item[2], 1.3)
    return svg


def cake4():
    svg = Svg(SIZE, SIZE)
    bands = [(70.97, 100, SPONGE, "#9F8152"), (59.02, 70.97, ("#B5D8FF", "#86AFDB"), "#6584A6"), (30, 59.02, SPONGE, "#9F8152")]
    layer_cake(svg, square_outline(), bands, (30, ("#D1EFFF", "#ADD8F0")), ("#D8F1FF", "#B8E6FF"), "#3E6A8A", CAKE4_DRIPS)
    for item in CAKE4_TOPPINGS:
        if item[0] == "m":
            meringue(svg, item[1], item[2], 0.85, "#A6A6A6", WHITE)
        elif item[0] == "b":
            blueberry(svg, *item[1:])
        else:
            mint(svg, *item[1:])
    return svg


def cake5():
    svg = Svg(SIZE, SIZE)
    bands = [(70.15, 100, SPONGE, "#9F8152"), (57.85, 70.15, CREAM, CREAM_LINE), (28, 57.85, SPONGE, "#9F8152")]
    layer_cake(svg, flower_outline(), bands, (28, ("#DCF7DB", "#BDE3BB")), ("#E1F8E0", "#C9F2C7"), "#3E7A4E", CAKE5_DRIPS)
    for item in CAKE5_TOPPINGS:
        if item[0] == "f":
            blossom(svg, *item[1:])
        else:
            mint(svg, *item[1:], s=0.875)
    return svg


def pictures():
    yield "Selection/Cake1", cake1()
    yield "Selection/Cake2", cake2()
    yield "Selection/Cake3", cake3()
    yield "Selection/Cake4", cake4()
    yield "Selection/Cake5", cake5()


if __name__ == "__main__":
    sys.exit(write_or_check(pictures(), sys.argv[1:], "carousel cakes"))
