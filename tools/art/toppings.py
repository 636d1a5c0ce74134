#!/usr/bin/env python3
"""Draws the toppings of the second decoration scene and the numbers the scene takes from them:

  Decoration/Horn in Front/Horn1..5               unicorn horns
  Decoration/Eye in Front/ear1..4                 pairs of ears
  Decoration/Ice cream in Front cake/ice cream1..3 scoops of ice cream
  Decoration/Sheet in Front/Sheet1..4             printed sugar sheets, lying on the cream
  Decoration/Sprinkle in Front/sprinkle1..5       sprinkles scattered over the cream

Every topping is drawn in the frame of the cake pictures (cakegeom: 100 px is one unit of the
cake's own frame), so that, placed on a cake, it is as big as the cake says. With --layout the
script prints where each topping sits on each cake and where the 39 bites are taken, for the
scene file. Run it from anywhere: python3 tools/art/toppings.py [--check | --layout]
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import cakegeom as geo  # noqa: E402
import svgkit as kit  # noqa: E402
from svgkit import line  # noqa: E402

OUT = 4  # outline width of a topping, px


def group(svg, transform):
    svg.open_group(transform=transform)


# ---- horns ---------------------------------------------------------------------------------

HORN_W, HORN_H = 110, 190
HORN_BASE = (55, 172)   # the middle of the horn's foot, where it stands on the cake

# (body, stripes or None, collar)
HORNS = {
    1: ("#FFD34D", None, "#FFB020"),                                        # gold
    2: ("#FFFFFF", ["#FF8FAB", "#FFD95A", "#8EDB8A", "#7CC4FF", "#C3A2FF"], "#FF6B8B"),  # rainbow
    3: ("#FFC2D4", None, "#FFF5E6"),                                        # pink pearl
    4: ("#E0C8FF", None, "#FFD34D"),                                        # lilac, a star at its foot
    5: ("#B8E6FF", ["#FFFFFF"], "#4A9DFF"),                                 # sky blue with white swirl
}


def horn_outline():
    """The horn's cone: a rounded tip and a round foot."""
    bx, by = HORN_BASE
    tip = (bx, 12)
    left = [(bx - 28, by - 8), (bx - 24, by - 60), (bx - 15, by - 110), (bx - 5, 26)]
    right = [(bx + 5, 26), (bx + 15, by - 110), (bx + 24, by - 60), (bx + 28, by - 8)]
    d = "M" + kit.pt(left[0])
    d += " C" + kit.pt((bx - 27, by - 40)) + " " + kit.pt((bx - 20, by - 90)) + " " + kit.pt(left[3])
    d += " Q" + kit.pt(tip) + " " + kit.pt(right[0])
    d += " C" + kit.pt((bx + 20, by - 90)) + " " + kit.pt((bx + 27, by - 40)) + " " + kit.pt(right[3])
    d += " Q" + kit.pt((bx, by + 8)) + " " + kit.pt(left[0]) + " Z"
    return d


def spiral_bands(count):
    """Slanted bands round the cone, from the foot to the tip, each a closed path."""
    bx, by = HORN_BASE
    bands = []
    top, bottom = 20, by + 6
    step = (bottom - top) / count
    for k in range(count):
        y0 = bottom - k * step
        y1 = y0 - step * 0.5
        bands.append("M%s L%s L%s L%s Z" % (kit.pt((bx - 40, y0 + 14)), kit.pt((bx + 40, y0 - 12)),
                                           kit.pt((bx + 40, y1 - 12)), kit.pt((bx - 40, y1 + 14))))
    return bands


def draw_horn(svg, number):
    body, stripes, collar = HORNS[number]
    bx, by = HORN_BASE
    d = horn_outline()
    svg.path(d, fill=line(body if number != 2 else "#C3A2FF"), stroke=line(body if number != 2 else "#C3A2FF"),
             stroke_width=2 * OUT, stroke_linejoin="round")
    fill = svg.linear([(0, kit.tint(body, 0.5)), (1, kit.shade(body, 0.12))], x1=0, y1=0, x2=1, y2=0.2)
    svg.path(d, fill=fill)
    clip = svg.clip(d)
    svg.open_group(clip_path=clip)
    if stripes is None:
        # The twist of the horn: soft darker grooves.
        for band in spiral_bands(6):
            svg.path(band, fill=kit.shade(body, 0.16), opacity=0.55)
    elif len(stripes) == 1:
        for band in spiral_bands(6):
            svg.path(band, fill=stripes[0], opacity=0.85)
    else:
        bands = spiral_bands(2 * len(stripes) - 1)
        for k, band in enumerate(bands):
            svg.path(band, fill=stripes[k % len(stripes)])
    # Light from the left.
    svg.path("M%s Q%s %s" % (kit.pt((bx - 16, by - 14)), kit.pt((bx - 14, by - 90)), kit.pt((bx - 3, 34))),
             fill="none", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.6)
    svg.close_group()
    svg.path(d, fill="none", stroke=line(body if number != 2 else "#C3A2FF"), stroke_width=2.5, stroke_linejoin="round",
             opacity=0.7)
    # The collar the horn stands in.
    cd = "M%s Q%s %s Q%s %s Z" % (kit.pt((bx - 34, by - 6)), kit.pt((bx, by - 16)), kit.pt((bx + 34, by - 6)),
                                  kit.pt((bx, by + 16)), kit.pt((bx - 34, by - 6)))
    svg.path(cd, fill=svg.linear([(0, kit.tint(collar, 0.35)), (1, kit.shade(collar, 0.1))]), stroke=line(collar),
             stroke_width=OUT, stroke_linejoin="round")
    for k in range(-2, 3):
        svg.add(kit.el("circle", cx=bx + 13 * k, cy=by - 1 + abs(k) * -1.5, r=3.2, fill="#FFFFFF", opacity=0.8))
    if number == 4:
        star(svg, bx + 20, by - 22, 13, "#FFD34D")
    # Sparkles round the tip.
    twinkle(svg, bx + 24, 28, 8)
    twinkle(svg, bx - 26, 56, 5.5)


def star(svg, cx, cy, r, colour, rotate=0.0, outline=True):
    pts = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5 + math.radians(rotate)
        rr = r if k % 2 == 0 else r * 0.48
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    d = kit.poly_d(pts)
    if outline:
        svg.path(d, fill=colour, stroke=line(colour), stroke_width=max(1.5, r * 0.22), stroke_linejoin="round")
    else:
        svg.path(d, fill=colour)


def twinkle(svg, cx, cy, r, colour="#FFFFFF"):
    k = r * 0.22
    d = "M%s Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
        kit.pt((cx, cy - r)), kit.pt((cx + k, cy - k)), kit.pt((cx + r, cy)), kit.pt((cx + k, cy + k)), kit.pt((cx, cy + r)),
        kit.pt((cx - k, cy + k)), kit.pt((cx - r, cy)), kit.pt((cx - k, cy - k)), kit.pt((cx, cy - r)))
    svg.path(d, fill=colour, stroke="#E6B830", stroke_width=1.5, stroke_linejoin="round")


# ---- ears ----------------------------------------------------------------------------------

EARS_W, EARS_H = 340, 170
EAR_X = 110              # each ear's middle, either side of the picture's middle
EAR_FOOT = 158           # where the ears stand on the cake

# (outer, inner, shape)
EARS = {
    1: ("#FFF5E6", "#FFC2D4", "pointed"),   # unicorn
    2: ("#F5C77E", "#FFC2D4", "kitty"),     # kitten
    3: ("#FFFFFF", "#FFC2D4", "bunny"),     # bunny
    4: ("#8B5A2B", "#E3A857", "round"),     # teddy bear
}


def ear_path(shape, side, inner=False):
    """One ear, its foot centred on (0, 0), pointing up; side −1 is the left ear."""
    s = 0.6 if inner else 1.0
    if shape == "round":
        # A ball, its foot cut flat where it stands.
        r, c = 42 * s, 30 * s
        half = math.sqrt(r * r - c * c)
        return "M%s A%s,%s 0 1 1 %s Z" % (kit.pt((-half, -c + c)), kit.n(r), kit.n(r), kit.pt((half, 0))), (0, -34)
    if shape == "bunny":
        h, w = 140 * s, 28 * s
    elif shape == "kitty":
        h, w = 78 * s, 42 * s
    else:
        h, w = 96 * s, 34 * s
    lean = 10 * side * s
    d = "M%s C%s %s %s C%s %s %s Q%s %s Z" % (
        kit.pt((-w, 0)), kit.pt((-w * 1.05, -h * 0.55)), kit.pt((lean - w * 0.35, -h)), kit.pt((lean, -h)),
        kit.pt((lean + w * 0.35, -h)), kit.pt((w * 1.05, -h * 0.55)), kit.pt((w, 0)), kit.pt((0, 8 * s)), kit.pt((-w, 0)))
    return d, (lean * 0.5, -h * 0.45)


def draw_ears(svg, number, apart=EAR_X):
    """The pair of ears; apart is how far each ear stands from the middle (closer on a button)."""
    outer, inner, shape = EARS[number]
    for side in (-1, 1):
        x = EARS_W / 2 + side * apart
        tilt = side * (8 if shape != "bunny" else 4)
        if shape == "bunny" and side == 1:
            tilt = 11   # one bunny ear flops a little
        group(svg, "translate(%s %s) rotate(%s)" % (kit.n(x), kit.n(EAR_FOOT), kit.n(tilt)))
        d, mid = ear_path(shape, side)
        svg.path(d, fill=svg.linear([(0, kit.tint(outer, 0.3)), (1, kit.shade(outer, 0.08))]), stroke=line(outer),
                 stroke_width=OUT, stroke_linejoin="round")
        di, _ = ear_path(shape, side, inner=True)
        if shape == "round":
            group(svg, "translate(0 -8)")
        else:
            group(svg, "translate(0 -6)")
        svg.path(di, fill=svg.linear([(0, kit.tint(inner, 0.25)), (1, inner)]), stroke=kit.shade(inner, 0.25),
                 stroke_width=2.5, stroke_linejoin="round")
        svg.close_group()
        if shape != "round":
            svg.path("M%s Q%s %s" % (kit.pt((-14, -10)), kit.pt((-16, mid[1])), kit.pt((mid[0] - 6, mid[1] * 1.7))),
                     fill="none", stroke="#FFFFFF", stroke_width=4, stroke_linecap="round", opacity=0.55)
        else:
            svg.add(kit.el("ellipse", cx=-18, cy=-52, rx=8, ry=5, fill="#FFFFFF", opacity=0.45))
        svg.close_group()
    if shape == "pointed":
        # A little flower crown between the unicorn's ears.
        for k, (dx, c) in enumerate([(-58, "#FF8FAB"), (-30, "#FFD95A"), (30, "#C3A2FF"), (58, "#7CC4FF")]):
            flower(svg, EARS_W / 2 + dx * apart / EAR_X, EAR_FOOT - 12 - 6 * (k in (1, 2)), 13, c)


def flower(svg, cx, cy, r, colour):
    for k in range(5):
        a = -math.pi / 2 + k * 2 * math.pi / 5
        svg.add(kit.el("circle", cx=cx + 0.55 * r * math.cos(a), cy=cy + 0.55 * r * math.sin(a), r=0.5 * r, fill=colour,
                       stroke=line(colour), stroke_width=1.8))
    svg.add(kit.el("circle", cx=cx, cy=cy, r=0.36 * r, fill="#FFE58A", stroke="#B8902E", stroke_width=1.5))


# ---- ice cream -----------------------------------------------------------------------------

ICE_W, ICE_H = 170, 170
ICE_FOOT = (85, 150)


def scoop_d(cx, cy, r):
    """A scoop: a dome over the wavy foot where it was pressed out."""
    d = "M%s A%s,%s 0 0 1 %s" % (kit.pt((cx - r, cy)), kit.n(r), kit.n(r * 0.95), kit.pt((cx + r, cy)))
    waves = 5
    for k in range(waves, 0, -1):
        x0 = cx - r + 2 * r * k / waves
        x1 = cx - r + 2 * r * (k - 1) / waves
        d += " Q%s %s" % (kit.pt(((x0 + x1) / 2, cy + r * 0.34 * (1 if k % 2 else 0.6))), kit.pt((x1, cy)))
    return d + " Z"


def draw_scoop(svg, cx, cy, r, colour, dots=None, rng=None):
    d = scoop_d(cx, cy, r)
    svg.path(d, fill=svg.radial([(0, kit.tint(colour, 0.45)), (1, kit.shade(colour, 0.08))], cx=0.38, cy=0.32, r=0.8),
             stroke=line(colour), stroke_width=OUT, stroke_linejoin="round")
    if dots:
        for k in range(9):
            a = math.pi + 0.2 + rng.uniform(0, math.pi - 0.4)
            rr = rng.uniform(0.2, 0.75) * r
            x, y = cx + rr * math.cos(a), cy + rr * 0.9 * math.sin(a)
            ang = rng.uniform(0, 180)
            svg.add(kit.el("rect", x=x - 5, y=y - 1.8, width=10, height=3.6, rx=1.8, fill=dots[k % len(dots)],
                           transform="rotate(%s %s %s)" % (kit.n(ang), kit.n(x), kit.n(y))))
    svg.add(kit.el("ellipse", cx=cx - r * 0.38, cy=cy - r * 0.55, rx=r * 0.22, ry=r * 0.12, fill="#FFFFFF", opacity=0.6,
                   transform="rotate(-28 %s %s)" % (kit.n(cx - r * 0.38), kit.n(cy - r * 0.55))))


def cherry(svg, cx, cy, r):
    svg.path("M%s Q%s %s" % (kit.pt((cx + 2, cy - r * 0.7)), kit.pt((cx + 4, cy - r * 2.2)), kit.pt((cx + r * 1.4, cy - r * 2.6))),
             fill="none", stroke="#5C8A3A", stroke_width=4, stroke_linecap="round")
    svg.add(kit.el("circle", cx=cx, cy=cy, r=r, fill=svg.radial([(0, "#FF6F7F"), (1, "#D92B45")], cx=0.35, cy=0.3),
                   stroke="#82192A", stroke_width=OUT))
    svg.add(kit.el("ellipse", cx=cx - r * 0.35, cy=cy - r * 0.35, rx=r * 0.28, ry=r * 0.18, fill="#FFFFFF", opacity=0.8))


def draw_ice_cream(svg, number):
    fx, fy = ICE_FOOT
    rng = random.Random(40 + number)
    if number == 1:
        # Strawberry scoop with a cherry.
        draw_scoop(svg, fx, fy - 8, 58, "#FFC2D4", dots=["#FFFFFF", "#FF6B8B", "#FFE58A"], rng=rng)
        cherry(svg, fx + 6, fy - 68, 15)
    elif number == 2:
        # Chocolate and vanilla side by side, a wafer roll between them.
        svg.add(kit.el("rect", x=fx - 4, y=fy - 128, width=16, height=80, rx=6, fill="#F5C77E", stroke=line("#F5C77E"),
                       stroke_width=OUT, transform="rotate(14 %s %s)" % (kit.n(fx), kit.n(fy - 60))))
        for k in range(4):
            y = fy - 120 + k * 18
            svg.path("M%s L%s" % (kit.pt((fx - 2, y)), kit.pt((fx + 10, y + 6))), stroke=kit.shade("#F5C77E", 0.25),
                     stroke_width=2.5, transform="rotate(14 %s %s)" % (kit.n(fx), kit.n(fy - 60)))
        draw_scoop(svg, fx - 34, fy - 6, 44, "#8B5A2B")
        draw_scoop(svg, fx + 34, fy - 2, 44, "#FFF5E6", dots=["#FF8FAB", "#7CC4FF", "#FFD95A"], rng=rng)
    else:
        # A lemon scoop under an upside-down waffle cone, like a party hat.
        draw_scoop(svg, fx, fy - 6, 56, "#FFE58A")
        cone = "M%s L%s L%s Q%s %s Z" % (kit.pt((fx - 44, fy - 52)), kit.pt((fx + 2, fy - 158)), kit.pt((fx + 44, fy - 52)),
                                         kit.pt((fx, fy - 42)), kit.pt((fx - 44, fy - 52)))
        svg.path(cone, fill=svg.linear([(0, "#F3C48E"), (1, "#D99A5E")]), stroke=line("#E2A56B"), stroke_width=OUT,
                 stroke_linejoin="round")
        clip = svg.clip(cone)
        svg.open_group(clip_path=clip)
        for k in range(-4, 5):
            svg.path("M%s L%s" % (kit.pt((fx + 18 * k - 60, fy - 170)), kit.pt((fx + 18 * k + 60, fy - 40))),
                     stroke=kit.shade("#E2A56B", 0.3), stroke_width=2.5, opacity=0.7)
            svg.path("M%s L%s" % (kit.pt((fx + 18 * k + 60, fy - 170)), kit.pt((fx + 18 * k - 60, fy - 40))),
                     stroke=kit.shade("#E2A56B", 0.3), stroke_width=2.5, opacity=0.7)
        svg.close_group()
        svg.add(kit.el("circle", cx=fx + 2, cy=fy - 160, r=9, fill="#FF6B8B", stroke=line("#FF6B8B"), stroke_width=3))
    # A little melted puddle at the foot.
    svg.add(kit.el("ellipse", cx=fx, cy=fy + 4, rx=44, ry=7, fill="#FFFFFF", opacity=0.35))


# ---- sugar sheets --------------------------------------------------------------------------

SHEET_W, SHEET_H = 260, 150
SHEET_RX, SHEET_RY = 118, 118 * geo.K

# (sheet colour, motif)
SHEETS = {1: ("#D6F0FF", "rainbow"), 2: ("#FFFFFF", "heart"), 3: ("#E0C8FF", "star"), 4: ("#C9F2C7", "daisy")}


def draw_sheet(svg, number):
    colour, motif = SHEETS[number]
    cx, cy = SHEET_W / 2, SHEET_H / 2
    svg.add(kit.el("ellipse", cx=cx, cy=cy + 3, rx=SHEET_RX, ry=SHEET_RY, fill=kit.shade(colour, 0.3), opacity=0.35))
    svg.add(kit.el("ellipse", cx=cx, cy=cy, rx=SHEET_RX, ry=SHEET_RY,
                   fill=svg.radial([(0, kit.tint(colour, 0.5)), (1, colour)], cx=0.45, cy=0.4, r=0.7),
                   stroke=line(colour), stroke_width=3))
    # The picture, drawn upright and laid flat.
    group(svg, "translate(%s %s) scale(1 %s)" % (kit.n(cx), kit.n(cy), kit.n(geo.K)))
    if motif == "rainbow":
        for k, c in enumerate(["#FF6B8B", "#FFB020", "#FFE58A", "#8EDB8A", "#4A9DFF", "#9B6BFF"]):
            r = 78 - 11 * k
            svg.path("M%s A%s,%s 0 0 1 %s" % (kit.pt((-r, 34)), kit.n(r), kit.n(r), kit.pt((r, 34))), fill="none",
                     stroke=c, stroke_width=11)
        for x in (-66, 66):
            for dx, dy, r in ((-14, 0, 14), (0, -8, 17), (15, 0, 13)):
                svg.add(kit.el("circle", cx=x + dx, cy=34 + dy, r=r, fill="#FFFFFF", stroke="#B8D4E6", stroke_width=2))
    elif motif == "heart":
        heart(svg, 0, -4, 62, "#FF6B8B")
        for x, y, s in ((-74, -44, 14), (74, -40, 12), (-70, 48, 11), (72, 50, 14)):
            heart(svg, x, y, s, "#FFC2D4")
    elif motif == "star":
        star(svg, 0, 4, 70, "#FFD34D", outline=True)
        for x, y, r in ((-76, -40, 12), (78, -30, 9), (-64, 52, 8), (70, 56, 11)):
            twinkle(svg, x, y, r)
    else:
        for k in range(10):
            a = k * 2 * math.pi / 10
            svg.add(kit.el("ellipse", cx=34 * math.cos(a), cy=34 * math.sin(a), rx=26, ry=13, fill="#FFFFFF",
                           stroke="#C9B8D9", stroke_width=2.5,
                           transform="rotate(%s %s %s)" % (kit.n(math.degrees(a)), kit.n(34 * math.cos(a)), kit.n(34 * math.sin(a)))))
        svg.add(kit.el("circle", cx=0, cy=0, r=24, fill=svg.radial([(0, "#FFE58A"), (1, "#FFB020")]), stroke="#B8822E",
                       stroke_width=3))
        for x, y in ((-80, -20), (80, 16)):
            svg.add(kit.el("ellipse", cx=x, cy=y, rx=16, ry=8, fill="#8EDB8A", stroke="#55834F", stroke_width=2,
                           transform="rotate(-30 %s %s)" % (kit.n(x), kit.n(y))))
    svg.close_group()
    # Piped beads of icing round the edge.
    beads = 30
    for k in range(beads):
        a = 2 * math.pi * k / beads
        x, y = cx + (SHEET_RX - 2) * math.cos(a), cy + (SHEET_RY - 1) * math.sin(a)
        svg.add(kit.el("circle", cx=x, cy=y, r=5.2, fill="#FFFFFF", stroke=kit.shade(colour, 0.35), stroke_width=1.6))
    svg.add(kit.el("ellipse", cx=cx - 60, cy=cy - 30, rx=22, ry=6, fill="#FFFFFF", opacity=0.55,
                   transform="rotate(-12 %s %s)" % (kit.n(cx - 60), kit.n(cy - 30))))


def heart(svg, cx, cy, s, colour):
    d = "M%s C%s %s %s C%s %s %s Z" % (
        kit.pt((cx, cy + s * 0.75)), kit.pt((cx - s * 1.25, cy - s * 0.05)), kit.pt((cx - s * 0.55, cy - s * 0.95)),
        kit.pt((cx, cy - s * 0.35)), kit.pt((cx + s * 0.55, cy - s * 0.95)), kit.pt((cx + s * 1.25, cy - s * 0.05)),
        kit.pt((cx, cy + s * 0.75)))
    svg.path(d, fill=colour, stroke=line(colour), stroke_width=max(1.5, s * 0.08), stroke_linejoin="round")
    svg.add(kit.el("ellipse", cx=cx - s * 0.42, cy=cy - s * 0.4, rx=s * 0.16, ry=s * 0.1, fill="#FFFFFF", opacity=0.6))


# ---- sprinkles -----------------------------------------------------------------------------

SPRINKLE_W, SPRINKLE_H = 270, 150
SPRINKLE_RX, SPRINKLE_RY = 122, 122 * geo.K

RAINBOW = ["#FF6B8B", "#FFB020", "#FFE58A", "#3CC7A6", "#4A9DFF", "#9B6BFF"]


def scatter_points(rng, count):
    """Points over the oval, none too close to another, in a fixed order."""
    pts = []
    tries = 0
    while len(pts) < count and tries < 5000:
        tries += 1
        a = rng.uniform(0, 2 * math.pi)
        r = math.sqrt(rng.uniform(0, 1))
        x = SPRINKLE_W / 2 + r * (SPRINKLE_RX - 8) * math.cos(a)
        y = SPRINKLE_H / 2 + r * (SPRINKLE_RY - 5) * math.sin(a)
        if all((x - px) ** 2 + ((y - py) / geo.K) ** 2 > 15 ** 2 for px, py in pts):
            pts.append((x, y))
    return pts


def draw_sprinkles(svg, number):
    rng = random.Random(700 + number)
    pts = scatter_points(rng, 46 if number != 5 else 30)
    for k, (x, y) in enumerate(pts):
        if number == 1:
            c = RAINBOW[k % len(RAINBOW)]
            a = rng.uniform(0, 180)
            svg.add(kit.el("rect", x=x - 8, y=y - 2.6, width=16, height=5.2, rx=2.6, fill=c, stroke=line(c), stroke_width=1.4,
                           transform="rotate(%s %s %s)" % (kit.n(a), kit.n(x), kit.n(y))))
        elif number == 2:
            c = ["#FFFFFF", "#FF8FAB", "#7CC4FF", "#FFD34D", "#8EDB8A", "#C3A2FF"][k % 6]
            svg.add(kit.el("circle", cx=x, cy=y, r=5.6, fill=c, stroke=kit.shade(c, 0.38), stroke_width=1.6))
            svg.add(kit.el("circle", cx=x - 1.8, cy=y - 1.8, r=1.6, fill="#FFFFFF", opacity=0.9))
        elif number == 3:
            star(svg, x, y, rng.uniform(6, 8.5), ["#FFD34D", "#FFE58A", "#FFB020"][k % 3], rotate=rng.uniform(-20, 20))
        elif number == 4:
            heart(svg, x, y, rng.uniform(6.5, 8.5), ["#FF6B8B", "#FF8FAB", "#E84A6A"][k % 3])
        else:
            c = ["#FF8FAB", "#7CC4FF", "#FFD95A", "#8EDB8A", "#C3A2FF"][k % 5]
            if k % 3 == 0:
                # a chocolate drop
                svg.path("M%s Q%s %s Q%s %s Z" % (kit.pt((x - 7, y + 3)), kit.pt((x, y - 14)), kit.pt((x + 7, y + 3)),
                                                  kit.pt((x, y + 7)), kit.pt((x - 7, y + 3))),
                         fill="#8B5A2B", stroke="#53361A", stroke_width=1.6, stroke_linejoin="round")
            else:
                svg.add(kit.el("ellipse", cx=x, cy=y, rx=8, ry=8 * geo.K + 1, fill=c, stroke=line(c), stroke_width=1.4))
                svg.add(kit.el("ellipse", cx=x - 2, cy=y - 1.5, rx=2.5, ry=1.3, fill="#FFFFFF", opacity=0.8))


# ---- the pictures --------------------------------------------------------------------------

KINDS = [
    # (kind, folder and name, count, size, draw)
    ("horn", "Decoration/Horn in Front/Horn", 5, (HORN_W, HORN_H), draw_horn),
    ("ears", "Decoration/Eye in Front/ear", 4, (EARS_W, EARS_H), draw_ears),
    ("ice cream", "Decoration/Ice cream in Front cake/ice cream", 3, (ICE_W, ICE_H), draw_ice_cream),
    ("sheet", "Decoration/Sheet in Front/Sheet", 4, (SHEET_W, SHEET_H), draw_sheet),
    ("sprinkles", "Decoration/Sprinkle in Front/sprinkle", 5, (SPRINKLE_W, SPRINKLE_H), draw_sprinkles),
]


def topping(kind, number):
    for k, _, _, (w, h), draw in KINDS:
        if k == kind:
            svg = kit.Svg(w, h)
            draw(svg, number)
            return svg
    raise KeyError(kind)


def pictures():
    for kind, path, count, _, _ in KINDS:
        for number in range(1, count + 1):
            yield path + str(number), topping(kind, number)


# ---- where the toppings sit on each cake ------------------------------------------------------

def face(cake):
    """The cream's top face on the canvas: its outline and the widest flat oval that fits in it
    (its middle and half width)."""
    outline = cake.at(cake.cream, geo.RISE + geo.CREAM_THICK)
    mx = sum(p[0] for p in outline) / len(outline)
    ys = [p[1] for p in outline]
    my = (min(ys) + max(ys)) / 2
    best = (0.0, mx, my)
    for dy in range(-30, 31, 2):
        cy = my + dy
        a = min(math.hypot(x - mx, (y - cy) / geo.K) for x, y in outline)
        best = max(best, (a, mx, cy))
    a, cx, cy = best
    return outline, cx, cy, a


def back_edge(outline, x):
    """The canvas y of the face's back edge at a canvas x."""
    near = [p for p in outline if abs(p[0] - x) < 3]
    return min(p[1] for p in near)


def placements(cake):
    """Per topping kind: (centre of the picture on the canvas, scale)."""
    outline, cx, cy, a = face(cake)
    half = (max(p[0] for p in outline) - min(p[0] for p in outline)) / 2
    places = {}
    # The horn stands behind the middle.
    foot = (cx, cy - 0.5 * a * geo.K)
    places["horn"] = ((foot[0] + HORN_W / 2 - HORN_BASE[0], foot[1] + HORN_H / 2 - HORN_BASE[1]), 1.0)
    # The ears stand just inside the back edge, towards the sides.
    spread = min(1.0, 0.74 * half / EAR_X)
    back = max(back_edge(outline, cx - EAR_X * spread), back_edge(outline, cx + EAR_X * spread))
    places["ears"] = ((cx, back + 18 + EARS_H / 2 - EAR_FOOT), spread)
    # The ice cream sits at the front, right of the middle.
    foot = (cx + 0.52 * a, cy + 0.4 * a * geo.K)
    places["ice cream"] = ((foot[0] + (ICE_W / 2 - ICE_FOOT[0]) * ICE_SCALE, foot[1] + (ICE_H / 2 - ICE_FOOT[1]) * ICE_SCALE), ICE_SCALE)
    places["sheet"] = ((cx, cy + 2), min(1.0, 0.86 * a / SHEET_RX))
    places["sprinkles"] = ((cx, cy + 1), min(1.0, 1.02 * a / SPRINKLE_RX))
    return places


ICE_SCALE = 0.72


def to_frame(p):
    """Canvas px of a cake picture to the cake's own frame (units, y up, origin at the canvas middle)."""
    w, h = geo.CANVAS
    return ((p[0] - w / 2) / 100, (h / 2 - p[1]) / 100)


# ---- where the bites are taken ----------------------------------------------------------------

BITES = 39
GRID = 3            # px between the sample points of the edible region
TEETH = [(-60, 0.2), (-30, 0.22), (0, 0.22), (30, 0.22), (60, 0.2)]   # (angle, radius) of the tooth marks
# The toppings that stand out of the cake, in the order of the bits of a plan's number: a cake has
# a plan of bites for every set of them on it, so that no bite goes where nothing is.
STANDING = ("horn", "ears", "ice cream")
LEAST = 0.03        # the least a bite takes, as a share of a whole bite: every bite shows
DEPTHS = (0.45, 0.4, 0.35, 0.3)   # how far into what is left a bite goes, in bite radii, most first


def standing_sets():
    """Every set of the standing toppings, by its plan number (bit k: STANDING[k] is on the cake)."""
    return [tuple(kind for k, kind in enumerate(STANDING) if number >> k & 1) for number in range(1 << len(STANDING))]


def edible(cake, on=STANDING):
    """Sample points (canvas px) of everything a bite can take: the cake and the standing toppings on it."""
    outline, cx, cy, a = face(cake)
    bottom = cake.at(cake.sponge, -geo.FLOOR)
    places = placements(cake)
    (hx, hy), _ = places["horn"]
    horn = (hx + HORN_BASE[0] - HORN_W / 2, hy + HORN_BASE[1] - HORN_H / 2)   # the horn's foot
    (ex, ey), spread = places["ears"]
    ear_y = (ey + EAR_FOOT - EARS_H / 2 - 70 * spread)
    (ix, iy), _ = places["ice cream"]
    points = []
    for x in range(0, geo.CANVAS[0], GRID):
        near_top = [p[1] for p in outline if abs(p[0] - x) < 3]
        near_bottom = [p[1] for p in bottom if abs(p[0] - x) < 3]
        for y in range(-140, geo.CANVAS[1], GRID):
            inside = bool(near_top) and bool(near_bottom) and min(near_top) <= y <= max(near_bottom) + 6
            if "horn" in on:
                # The horn's cone, from its foot to its tip,
                t = (horn[1] - y) / (HORN_BASE[1] - 12)
                inside |= 0 <= t <= 1 and abs(x - horn[0]) <= 30 * (1 - t) + 8
                # and the twinkles beside its tip.
                inside |= (x - horn[0]) ** 2 + (y - (horn[1] - 150)) ** 2 <= 34 ** 2
            if "ears" in on:
                for side in (-1, 1):
                    # tall enough for the bunny's ears
                    inside |= ((x - (ex + side * (EAR_X + 8) * spread)) / (44 * spread)) ** 2 + ((y - ear_y) / (78 * spread)) ** 2 <= 1
            if "ice cream" in on:
                inside |= (x - ix) ** 2 + (y - (iy + 4)) ** 2 <= (64 * ICE_SCALE) ** 2
            if inside:
                points.append((x, y))
    return points


def take_bites(points, r, depth=DEPTHS[0]):
    """Bites of radius r from the right-hand edge inwards, until nothing is left: (x, y, turn) each,
    and how many sample points each one took."""
    left = set(points)
    bites = []
    took = []
    while left:
        # The right-hand strip of what is left, half a bite wide; the bite goes into its middle.
        x = max(p[0] for p in left)
        column = [p for p in left if p[0] >= x - 0.5 * r]
        mid = (min(p[1] for p in column) + max(p[1] for p in column)) / 2
        edge = min(column, key=lambda p: (p[0] - x) ** 2 + (p[1] - mid) ** 2)
        bx, by = edge[0] - depth * r, edge[1]
        before = len(left)
        left = {p for p in left if (p[0] - bx) ** 2 + (p[1] - by) ** 2 > r * r}
        took.append(before - len(left))
        if left:
            mx = sum(p[0] for p in left) / len(left)
            my = sum(p[1] for p in left) / len(left)
            turn = math.degrees(math.atan2(-(my - by), mx - bx))
        else:
            turn = 180.0
        bites.append((bx, by, turn))
    return bites, took


def takes(points, r, bites):
    """How many sample points each bite takes, in order."""
    left = set(points)
    took = []
    for bx, by, _ in bites:
        before = len(left)
        left = {p for p in left if (p[0] - bx) ** 2 + (p[1] - by) ** 2 > r * r}
        took.append(before - len(left))
    return took


def bite_plan(cake, on=STANDING):
    """Exactly 39 bites that eat the cake and the standing toppings on it, each taking a visible
    mouthful. The bite radius is the smallest that eats it all in at most 39. A bite that would take
    next to nothing (a sliver the ones before it left) is left out, and the biggest mouthfuls are
    taken in two, a shallow bite at the edge first, until there are 39."""
    points = edible(cake, on)
    lo, hi = 20.0, 90.0
    for _ in range(18):
        mid = (lo + hi) / 2
        if len(take_bites(points, mid)[0]) <= BITES:
            hi = mid
        else:
            lo = mid
    r = math.ceil(hi * 10) / 10
    least = LEAST * math.pi * r * r / GRID ** 2
    bites, took = take_bites(points, r)
    kept = [(b, n) for b, n in zip(bites, took) if n >= least]
    order = sorted(range(len(kept)), key=lambda i: -kept[i][1])
    split = set(order[:BITES - len(kept)])
    plan = []
    for i, ((bx, by, turn), _) in enumerate(kept):
        if i in split:
            plan.append((bx + DEPTHS[0] * r, by, turn))
        plan.append((bx, by, turn))
    took = takes(points, r, plan)
    if len(plan) != BITES or min(took) < least:
        raise SystemExit("cake %d with %s: no plan of %d bites that all show" % (cake.number, ", ".join(on) or "nothing standing", BITES))
    return r, plan


# The targets on each cake: (holder, target, kind, draw order). A holder carries the place and size
# the cake gives its kind; the target in it pops in from scale 0 to 1.
TARGETS = [("SheetSpot", "Sheet", "sheet", 12), ("SprinklesSpot", "Sprinkles", "sprinkles", 13),
           ("EarsSpot", "Ears", "ears", 14), ("HornSpot", "Horn", "horn", 15), ("IceCreamSpot", "Ice cream", "ice cream", 16)]


def layout():
    """The five cakes of the scene file, with their targets and their bites, indented as the
    children of "CakeStand" in content/scenes/Decoration2.yaml."""
    out = []
    for number in geo.NUMBERS:
        cake = geo.CAKES[number]
        places = placements(cake)
        out.append("  # cake %d, %s" % (number, geo.NAMES[number]))
        out.append("  - name: Cake%d" % number)
        out.append("    sprite: PouringScene/ShapCakeBase%d/Shape%dBackedColor1" % (number, number))
        out.append("    order: 10")
        # A bite shows the sponge inside, with its outline along the cut.
        sponge = geo.SPONGE_COLOURS[number]
        out.append("    components:")
        out.append("      - BiteSpots:")
        out.append("          rim: \"%s\"" % sponge)
        out.append("          edge: \"%s\"" % geo.outline_of(sponge))
        plans = [bite_plan(cake, on) for on in standing_sets()]
        out.append("          sizes: [%s]" % ", ".join(kit.n(r / 100) for r, _ in plans))
        out.append("          plans:")
        for on, (r, bites) in zip(standing_sets(), plans):
            spots = ", ".join("[%s, %s, %s]" % (kit.n(to_frame((x, y))[0]), kit.n(to_frame((x, y))[1]), kit.n(round(t))) for x, y, t in bites)
            out.append("            # %s" % (", ".join(on) or "nothing standing"))
            out.append("            - [%s]" % spots)
        out.append("    children:")
        out.append("      - { name: Cream, sprite: PouringScene/ShapCreamColor%d/Shap%dCreamColor1, order: 11 }" % (number, number))
        for holder, target, kind, order in TARGETS:
            (x, y), scale = places[kind]
            fx, fy = to_frame((x, y))
            out.append("      - { name: %s, pos: [%s, %s], scale: %s, children: [ { name: %s, scale: 0, color: \"#FFFFFF00\", order: %d } ] }" % (
                holder, kit.n(fx), kit.n(fy), kit.n(scale), target, order))
    return "\n".join("    " + line for line in out)


def main(argv):
    if "--layout" in argv:
        print(layout())
        return 0
    return kit.write_or_check(pictures(), argv, "topping pictures")


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
