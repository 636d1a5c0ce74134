#!/usr/bin/env python3
"""Draws the room and the controls of the second decoration scene, under Decoration/Toppings/:

  Background                the party room: striped wall, bunting, balloons, the laid table
  MainBar                   the shelf the topping buttons stand on
  ButtonBar                 the ribbon under the seven main buttons
  BtnTrayDeco1, BtnTrayDeco2, BtnHorn, BtnEar, BtnIceCream, BtnSheet, BtnSprinkles   main buttons
  Horn1..5, Ear1..4, IceCream1..3, Sheet1..4, Sprinkles1..5   a topping's button: a plate in its shape, with it
  TrayDeco1, TrayDeco2      fruit at the front of the plate, macarons at the back
  BtnBite, BtnRefill        take a bite; put the cake back together
  TapToEat                  the tap burst the hint's hand taps on
  Crumb                     a crumb (white; the particles tint it)

Run it from anywhere: python3 tools/art/party.py [--check]; rerunning it reproduces the files.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import svgkit as kit  # noqa: E402
from svgkit import line  # noqa: E402
from roomy import wide  # noqa: E402
import toppings as tp  # noqa: E402

FOLDER = "Decoration/Toppings/"


# ---- the room ------------------------------------------------------------------------------

BG_W, BG_H = 2200, 1200
TABLE_TOP = 780        # px: where the table's top begins (world y −1.8)
CLOTH_EDGE = 1010      # px: the front edge of the tablecloth


def background():
    svg = kit.Svg(BG_W, BG_H)
    rng = random.Random(11)
    wall = svg.linear([(0, "#FFE3EA"), (1, "#FFD0DC")])
    svg.add(kit.el("rect", x=0, y=0, width=BG_W, height=TABLE_TOP + 20, fill=wall))
    for k in range(0, BG_W, 110):
        svg.add(kit.el("rect", x=k, y=0, width=55, height=TABLE_TOP + 20, fill="#FFFFFF", opacity=0.32))
    # Little hearts and dots on the wallpaper.
    for k in range(40):
        x, y = rng.uniform(30, BG_W - 30), rng.uniform(330, TABLE_TOP - 60)
        if k % 2:
            tp.heart(svg, x, y, 11, "#FFB3C6")
        else:
            svg.add(kit.el("circle", cx=x, cy=y, r=6, fill="#FFFFFF", opacity=0.7))
    # The skirting board behind the table.
    svg.add(kit.el("rect", x=0, y=TABLE_TOP - 40, width=BG_W, height=60, fill="#F7B9C9"))
    svg.add(kit.el("rect", x=0, y=TABLE_TOP - 40, width=BG_W, height=8, fill="#FFFFFF", opacity=0.6))
    # The bunting hangs below the banner's place at the top centre.
    bunting(svg, 120, 230, 1080, 300, ["#FF6B8B", "#FFB020", "#3CC7A6", "#4A9DFF", "#9B6BFF"])
    bunting(svg, 1120, 300, 2080, 230, ["#9B6BFF", "#4A9DFF", "#3CC7A6", "#FFB020", "#FF6B8B"])
    # The balloons float inside the 16:9 design rectangle (x 211 to 1989), below the Home and
    # settings corners, so every shape shows them whole.
    for x, y, c, tilt in ((310, 370, "#FF6B8B", -8), (410, 360, "#4A9DFF", 6), (360, 455, "#FFE58A", -2),
                          (1890, 370, "#3CC7A6", 8), (1790, 360, "#9B6BFF", -6), (1840, 455, "#FF8FAB", 3)):
        balloon(svg, x, y, c, tilt)
    table(svg, rng)
    return svg


def bunting(svg, x0, y0, x1, y1, colours):
    sag = 70
    mid = ((x0 + x1) / 2, (y0 + y1) / 2 + sag)
    svg.path("M%s Q%s %s" % (kit.pt((x0, y0)), kit.pt(mid), kit.pt((x1, y1))), fill="none", stroke="#B0707F", stroke_width=5)
    flags = 8
    for k in range(flags):
        t0, t1 = (k + 0.15) / flags, (k + 0.85) / flags

        def at(t):
            return ((1 - t) ** 2 * x0 + 2 * (1 - t) * t * mid[0] + t * t * x1, (1 - t) ** 2 * y0 + 2 * (1 - t) * t * mid[1] + t * t * y1)
        a, b = at(t0), at(t1)
        tip = ((a[0] + b[0]) / 2, (a[1] + b[1]) / 2 + 92)
        c = colours[k % len(colours)]
        svg.path("M%s L%s L%s Z" % (kit.pt(a), kit.pt(b), kit.pt(tip)), fill=c, stroke=line(c), stroke_width=4, stroke_linejoin="round")
        svg.add(kit.el("circle", cx=(a[0] + b[0] + tip[0]) / 3, cy=(a[1] + b[1] + tip[1]) / 3 - 6, r=9, fill="#FFFFFF", opacity=0.7))


def balloon(svg, x, y, colour, tilt):
    svg.path("M%s Q%s %s" % (kit.pt((x, y + 92)), kit.pt((x + 26, y + 190)), kit.pt((x - 6, y + 300))), fill="none",
             stroke="#B0707F", stroke_width=3)
    svg.open_group(transform="rotate(%s %s %s)" % (kit.n(tilt), kit.n(x), kit.n(y)))
    svg.add(kit.el("ellipse", cx=x, cy=y, rx=72, ry=88, fill=svg.radial([(0, kit.tint(colour, 0.45)), (1, colour)], cx=0.38, cy=0.32),
                   stroke=line(colour), stroke_width=5))
    svg.path("M%s L%s L%s Z" % (kit.pt((x - 12, y + 98)), kit.pt((x + 12, y + 98)), kit.pt((x, y + 86))), fill=colour,
             stroke=line(colour), stroke_width=4, stroke_linejoin="round")
    svg.add(kit.el("ellipse", cx=x - 30, cy=y - 38, rx=16, ry=26, fill="#FFFFFF", opacity=0.55,
                   transform="rotate(20 %s %s)" % (kit.n(x - 30), kit.n(y - 38))))
    svg.close_group()


def table(svg, rng):
    top = svg.linear([(0, "#FFFFFF"), (1, "#FFF1F5")])
    svg.add(kit.el("rect", x=0, y=TABLE_TOP, width=BG_W, height=CLOTH_EDGE - TABLE_TOP, fill=top))
    svg.add(kit.el("rect", x=0, y=TABLE_TOP, width=BG_W, height=6, fill="#F3C7D3"))
    # Polka dots on the cloth, squashed by the view.
    for k in range(70):
        x = 40 + (k % 14) * 160 + (80 if (k // 14) % 2 else 0)
        y = TABLE_TOP + 30 + (k // 14) * 44
        if y < CLOTH_EDGE - 16:
            svg.add(kit.el("ellipse", cx=x, cy=y, rx=16, ry=7, fill="#FFC2D4", opacity=0.75))
    # The cloth hangs over the front edge in scallops.
    drape = "M0,%d" % CLOTH_EDGE
    width = 110
    for k in range(0, BG_W, width):
        drape += " Q%s %s" % (kit.pt((k + width / 2, CLOTH_EDGE + 150)), kit.pt((k + width, CLOTH_EDGE)))
    drape += " L%d,%d L0,%d Z" % (BG_W, BG_H, BG_H)
    svg.add(kit.el("rect", x=0, y=CLOTH_EDGE, width=BG_W, height=BG_H - CLOTH_EDGE, fill="#E2A56B"))
    for k in range(0, BG_W, 140):
        svg.add(kit.el("rect", x=k, y=CLOTH_EDGE, width=5, height=BG_H - CLOTH_EDGE, fill="#C7834A", opacity=0.6))
    front = "M0,%d L%d,%d" % (CLOTH_EDGE - 2, BG_W, CLOTH_EDGE - 2)
    for k in range(BG_W, 0, -width):
        front += " L%s Q%s %s" % (kit.pt((k, CLOTH_EDGE + 70)), kit.pt((k - width / 2, CLOTH_EDGE + 130)), kit.pt((k - width, CLOTH_EDGE + 70)))
    front += " Z"
    svg.path(front, fill=svg.linear([(0, "#FFE3EA"), (1, "#FFC2D4")]), stroke="#C98497", stroke_width=4, stroke_linejoin="round")
    for k in range(0, BG_W, width):
        svg.add(kit.el("circle", cx=k + width / 2, cy=CLOTH_EDGE + 112, r=7, fill="#FFFFFF", opacity=0.85))
    svg.add(kit.el("rect", x=0, y=CLOTH_EDGE - 4, width=BG_W, height=6, fill="#FFFFFF", opacity=0.7))


# ---- shelves and bars ----------------------------------------------------------------------

# The shelf behind every panel (scene "MainBar" at world (5.45, 0.3)): wide enough for two columns
# of sprinkles, three of horns, and as tall as four ears, between the settings corner above and
# Next below.
BAR_W, BAR_H = 510, 620


def main_bar():
    w, h = BAR_W, BAR_H
    svg = kit.Svg(w, h)
    svg.add(kit.el("rect", x=9, y=12, width=w - 14, height=h - 16, rx=56, fill="#7A3A50", opacity=0.18))
    svg.add(kit.el("rect", x=5, y=5, width=w - 14, height=h - 16, rx=56, fill=svg.linear([(0, "#FFF5E6"), (1, "#FFE3C2")]),
                   stroke=line("#F5C77E"), stroke_width=5))
    svg.add(kit.el("rect", x=20, y=20, width=w - 44, height=h - 46, rx=42, fill="none", stroke="#FFFFFF", stroke_width=5,
                   stroke_dasharray="16 12"))
    svg.path("M60,36 L%s,36" % kit.n(w - 70), stroke="#FFFFFF", stroke_width=8, stroke_linecap="round", opacity=0.8)
    return svg


def button_bar():
    w, h = 1340, 200
    svg = kit.Svg(w, h)
    svg.add(kit.el("rect", x=8, y=40, width=w - 12, height=h - 44, rx=70, fill="#7A3A50", opacity=0.18))
    svg.add(kit.el("rect", x=4, y=30, width=w - 12, height=h - 44, rx=70, fill=svg.linear([(0, "#FFD6E0"), (1, "#FFB3C6")]),
                   stroke=line("#FF8FAB"), stroke_width=5))
    svg.add(kit.el("rect", x=24, y=48, width=w - 52, height=h - 82, rx=54, fill="none", stroke="#FFFFFF", stroke_width=4,
                   stroke_dasharray="14 12", opacity=0.9))
    return svg


# ---- buttons -------------------------------------------------------------------------------

def glossy(svg, size, colour):
    """The game's round button: a rim, a domed face and a gloss across its top."""
    c = size / 2
    svg.add(kit.el("circle", cx=c, cy=c, r=c * 0.93, fill=svg.linear([(0, colour), (1, kit.shade(colour, 0.22))]),
                   stroke=line(colour), stroke_width=size * 0.025))
    svg.add(kit.el("circle", cx=c, cy=c * 0.95, r=c * 0.81, fill=svg.radial([(0, kit.tint(colour, 0.38)), (1, colour)], cx=0.4, cy=0.3)))
    s = size / 200
    svg.path("M%s C%s %s %s C%s %s %s C%s %s %s Z" % (
        kit.pt((38 * s, 84 * s)), kit.pt((44 * s, 46 * s)), kit.pt((74 * s, 24 * s)), kit.pt((106 * s, 24 * s)),
        kit.pt((132 * s, 24 * s)), kit.pt((152 * s, 36 * s)), kit.pt((162 * s, 54 * s)),
        kit.pt((130 * s, 44 * s)), kit.pt((84 * s, 48 * s)), kit.pt((38 * s, 84 * s))), fill="#FFFFFF", opacity=0.3)


def shine(svg, size):
    s = size / 200
    svg.add(kit.el("ellipse", cx=0, cy=0, rx=14 * s, ry=8 * s, fill="#FFFFFF", opacity=0.8,
                   transform="translate(%s,%s) rotate(-40)" % (kit.n(58 * s), kit.n(58 * s))))
    svg.add(kit.el("circle", cx=78 * s, cy=42 * s, r=4.5 * s, fill="#FFFFFF", opacity=0.8))


def ears_close(svg, number):
    """The ears nearer together, so that a button shows them as a pair."""
    tp.draw_ears(svg, number, apart=62)


def icon(svg, draw, number, size, box, at):
    """A topping drawn to fit a box (w, h) centred at a point, with a white halo so it stands out."""
    w, h = size
    scale = min(box[0] / w, box[1] / h)
    # A narrower box than the picture (the ears drawn closer) stays centred on the picture's middle.
    full = tp.EARS_W if draw is ears_close else w
    # Ears stand on the bottom of their picture; lifted, they sit in the middle of the button.
    lift = 0.22 * h * scale if draw is ears_close else 0
    svg.open_group(transform="translate(%s %s) scale(%s) translate(%s %s)" % (
        kit.n(at[0]), kit.n(at[1] - lift), kit.n(scale), kit.n(-full / 2), kit.n(-h / 2)))
    draw(svg, number)
    svg.close_group()


def strawberry(svg, x, y, s, leaf=True):
    d = "M%s C%s %s %s C%s %s %s Z" % (
        kit.pt((x, y + 30 * s)), kit.pt((x - 34 * s, y + 6 * s)), kit.pt((x - 30 * s, y - 26 * s)), kit.pt((x, y - 22 * s)),
        kit.pt((x + 30 * s, y - 26 * s)), kit.pt((x + 34 * s, y + 6 * s)), kit.pt((x, y + 30 * s)))
    svg.path(d, fill=svg.radial([(0, "#FF7D8F"), (1, "#E23A55")], cx=0.4, cy=0.35), stroke="#8A2233", stroke_width=4 * max(s, 0.6),
             stroke_linejoin="round")
    for k, (dx, dy) in enumerate([(-12, -6), (0, -10), (12, -6), (-16, 6), (-4, 4), (8, 4), (18, 8), (-8, 16), (6, 16)]):
        svg.add(kit.el("ellipse", cx=x + dx * s, cy=y + dy * s, rx=1.8 * s, ry=2.8 * s, fill="#FFE58A"))
    if leaf:
        for a in (-50, -15, 20, 55):
            svg.add(kit.el("ellipse", cx=x, cy=y - 26 * s, rx=12 * s, ry=5 * s, fill="#6CC04A", stroke="#3F7A2B", stroke_width=2.5 * max(s, 0.6),
                           transform="rotate(%s %s %s)" % (a, kit.n(x), kit.n(y - 24 * s))))
    svg.add(kit.el("ellipse", cx=x - 12 * s, cy=y - 10 * s, rx=5 * s, ry=3 * s, fill="#FFFFFF", opacity=0.7))


def blueberry(svg, x, y, r):
    svg.add(kit.el("circle", cx=x, cy=y, r=r, fill=svg.radial([(0, "#7C8CF0"), (1, "#3F4DB8")], cx=0.38, cy=0.32),
                   stroke="#262E6E", stroke_width=3))
    svg.path("M%s L%s M%s L%s" % (kit.pt((x - r * 0.3, y - r * 0.55)), kit.pt((x + r * 0.3, y - r * 0.55)),
                                  kit.pt((x, y - r * 0.8)), kit.pt((x, y - r * 0.3))), stroke="#262E6E", stroke_width=2.5,
             stroke_linecap="round")
    svg.add(kit.el("circle", cx=x - r * 0.4, cy=y - r * 0.1, r=r * 0.2, fill="#FFFFFF", opacity=0.6))


def macaron(svg, x, y, s, colour):
    for dy in (14, -10):
        svg.add(kit.el("ellipse", cx=x, cy=y + dy * s, rx=38 * s, ry=17 * s, fill=svg.linear([(0, kit.tint(colour, 0.35)), (1, colour)]),
                       stroke=line(colour), stroke_width=4 * max(s, 0.6)))
        svg.path("M%s Q%s %s" % (kit.pt((x - 36 * s, y + dy * s + 6 * s)), kit.pt((x, y + dy * s + 14 * s)), kit.pt((x + 36 * s, y + dy * s + 6 * s))),
                 fill="none", stroke=kit.shade(colour, 0.2), stroke_width=3 * s, stroke_dasharray="5 4")
    svg.add(kit.el("rect", x=x - 34 * s, y=y - 2 * s, width=68 * s, height=10 * s, rx=5 * s, fill="#FFF5E6", stroke=kit.shade("#FFF5E6", 0.3),
                   stroke_width=2.5 * s))
    svg.add(kit.el("ellipse", cx=x - 14 * s, cy=y - 18 * s, rx=10 * s, ry=4 * s, fill="#FFFFFF", opacity=0.7))


def draw_fruit_icon(svg, _):
    strawberry(svg, 88, 82, 1.3)
    blueberry(svg, 132, 118, 17)
    blueberry(svg, 62, 124, 14)


def draw_macaron_icon(svg, _):
    macaron(svg, 100, 104, 1.25, "#FFC2D4")


MAIN_BUTTONS = [
    ("BtnTrayDeco1", "#FF6B8B", draw_fruit_icon, 1, (200, 200)),
    ("BtnTrayDeco2", "#3CC7A6", draw_macaron_icon, 1, (200, 200)),
    ("BtnHorn", "#9B6BFF", tp.draw_horn, 2, (tp.HORN_W, tp.HORN_H)),
    ("BtnEar", "#FFB020", ears_close, 1, (240, tp.EARS_H)),
    ("BtnIceCream", "#4A9DFF", tp.draw_ice_cream, 1, (tp.ICE_W, tp.ICE_H)),
    ("BtnSheet", "#3CC7A6", tp.draw_sheet, 1, (tp.SHEET_W, tp.SHEET_H)),
    ("BtnSprinkles", "#FF6B8B", tp.draw_sprinkles, 1, (tp.SPRINKLE_W, tp.SPRINKLE_H)),
]


def main_button(colour, draw, number, size):
    svg = kit.Svg(200, 200)
    glossy(svg, 200, colour)
    svg.add(kit.el("circle", cx=100, cy=100, r=62, fill="#FFFFFF", opacity=0.85))
    if draw in (draw_fruit_icon, draw_macaron_icon):
        svg.open_group(transform="translate(100 100) scale(0.62) translate(-100 -100)")
        draw(svg, number)
        svg.close_group()
    else:
        icon(svg, draw, number, size, (124, 116), (100, 100))
    shine(svg, 200)
    return svg


PLATE_COLOURS = {"Horn": "#E0C8FF", "Ear": "#FFE58A", "IceCream": "#B8E6FF", "Sheet": "#C9F2C7", "Sprinkles": "#FFC2D4"}


# How big each kind's items are drawn in their panel: the scale of "Horn1" … in the scene, so
# that an item's smaller side is at least 1.25 units (90 px at 1280x720). A button is a plate as
# big as its item's picture drawn so, so the whole plate picks the item up and nothing more does.
ITEM_SCALES = {"Horn": 1.18, "Ear": 0.75, "IceCream": 0.9, "Sheet": 0.87, "Sprinkles": 0.85}


def item_button(prefix, draw, number, size, frame):
    """A topping's button: a plate in the shape of the topping's picture (tall for a horn, wide for
    ears, sheets and sprinkles) on a coloured rim, the topping on it."""
    scale = ITEM_SCALES[prefix]
    w, h = round(frame[0] * scale), round(frame[1] * scale)
    svg = kit.Svg(w, h)
    rim = PLATE_COLOURS[prefix]
    r = min(w, h) * 0.34
    svg.add(kit.el("rect", x=5, y=8, width=w - 8, height=h - 10, rx=r, fill="#7A3A50", opacity=0.15))
    svg.add(kit.el("rect", x=3, y=3, width=w - 8, height=h - 10, rx=r, fill=svg.linear([(0, kit.tint(rim, 0.3)), (1, rim)]),
                   stroke=line(rim), stroke_width=4.5))
    svg.add(kit.el("rect", x=14, y=14, width=w - 30, height=h - 32, rx=r * 0.7, fill=svg.radial([(0, "#FFFFFF"), (1, "#F4F0FA")], cx=0.45, cy=0.4),
                   stroke=kit.shade(rim, 0.2), stroke_width=2.5))
    icon(svg, draw, number, size, (w - 32, h - 36), ((w - 5) / 2, (h - 7) / 2))
    svg.add(kit.el("ellipse", cx=r * 0.62 + 4, cy=r * 0.5 + 4, rx=12, ry=6, fill="#FFFFFF", opacity=0.7,
                   transform="rotate(-40 %s %s)" % (kit.n(r * 0.62 + 4), kit.n(r * 0.5 + 4))))
    return svg


# (prefix, how its button draws it, count, the drawing's box, the item's picture frame)
ITEMS = [
    ("Horn", tp.draw_horn, 5, (tp.HORN_W, tp.HORN_H), (tp.HORN_W, tp.HORN_H)),
    ("Ear", ears_close, 4, (240, tp.EARS_H), (tp.EARS_W, tp.EARS_H)),
    ("IceCream", tp.draw_ice_cream, 3, (tp.ICE_W, tp.ICE_H), (tp.ICE_W, tp.ICE_H)),
    ("Sheet", tp.draw_sheet, 4, (tp.SHEET_W, tp.SHEET_H), (tp.SHEET_W, tp.SHEET_H)),
    ("Sprinkles", tp.draw_sprinkles, 5, (tp.SPRINKLE_W, tp.SPRINKLE_H), (tp.SPRINKLE_W, tp.SPRINKLE_H)),
]


# ---- on the plate --------------------------------------------------------------------------

def tray_fruit():
    w, h = 660, 140
    svg = kit.Svg(w, h)
    for cx, flip in ((95, 1), (w - 95, -1)):
        svg.add(kit.el("ellipse", cx=cx, cy=118, rx=86, ry=16, fill="#7A3A50", opacity=0.15))
        for a in (-30, 30):
            svg.add(kit.el("ellipse", cx=cx + 34 * flip, cy=100, rx=26, ry=10, fill="#6CC04A", stroke="#3F7A2B", stroke_width=3,
                           transform="rotate(%s %s %s)" % (a * flip, kit.n(cx + 34 * flip), 100)))
        strawberry(svg, cx - 24 * flip, 72, 1.15)
        strawberry(svg, cx + 28 * flip, 84, 0.95)
        blueberry(svg, cx + 58 * flip, 108, 15)
        blueberry(svg, cx - 58 * flip, 110, 13)
        blueberry(svg, cx + 2 * flip, 114, 14)
    return svg


def tray_macarons():
    w, h = 600, 130
    svg = kit.Svg(w, h)
    for cx, colours in ((90, ("#FFC2D4", "#C9F2C7")), (w - 90, ("#FFE58A", "#E0C8FF"))):
        svg.add(kit.el("ellipse", cx=cx, cy=112, rx=84, ry=14, fill="#7A3A50", opacity=0.15))
        macaron(svg, cx - 30, 78, 1.0, colours[0])
        macaron(svg, cx + 32, 88, 0.95, colours[1])
    return svg


# ---- eating --------------------------------------------------------------------------------

def bite_button():
    svg = kit.Svg(260, 260)
    glossy(svg, 260, "#FFB020")
    # A slice of cake with a bite out of its top corner.
    sponge, cream = "#F5C77E", "#FFC2D4"
    x0, y0 = 122, 140
    bite = [(x0 + 60, y0 - 34, 26), (x0 + 40, y0 - 52, 15), (x0 + 70, y0 - 6, 15), (x0 + 54, y0 - 58, 9)]
    holes = [kit.poly_d([(x + r * math.cos(k * math.pi / 12), y + r * math.sin(k * math.pi / 12)) for k in range(24)])
             for x, y, r in bite]
    svg.open_group(mask=svg.mask(260, 260, holes))
    svg.open_group(transform="translate(%s %s)" % (x0, y0))
    side = "M-70,10 L62,-30 L62,28 L-70,64 Z"
    svg.path(side, fill=svg.linear([(0, kit.tint(sponge, 0.2)), (1, kit.shade(sponge, 0.1))]), stroke=line(sponge), stroke_width=5,
             stroke_linejoin="round")
    svg.path("M-70,36 L62,0", stroke="#FF8FAB", stroke_width=9, stroke_linecap="round")
    top = "M-70,10 L62,-30 L30,-54 Q-30,-46 -70,10 Z"
    svg.path(top, fill=svg.linear([(0, kit.tint(cream, 0.5)), (1, cream)]), stroke=line(cream), stroke_width=5, stroke_linejoin="round")
    svg.add(kit.el("circle", cx=-14, cy=-26, r=11, fill="#E23A55", stroke="#8A2233", stroke_width=3.5))
    svg.add(kit.el("circle", cx=-18, cy=-30, r=3, fill="#FFFFFF", opacity=0.8))
    svg.close_group()
    svg.close_group()
    # The bitten edge shows the sponge inside, and crumbs fall from it.
    for k, (x, y, r) in enumerate([(x0 + 96, y0 - 4, 6), (x0 + 104, y0 + 22, 4.5), (x0 + 90, y0 + 40, 5)]):
        svg.add(kit.el("circle", cx=x, cy=y, r=r, fill=sponge, stroke=line(sponge), stroke_width=2))
    shine(svg, 260)
    return svg


def refill_button():
    svg = kit.Svg(200, 200)
    glossy(svg, 200, "#3CC7A6")
    # A round arrow about a little whole cake, like the replay button's.
    r, c = 54, 100
    arc = [(c + r * math.cos(math.radians(a)), c + r * math.sin(math.radians(a))) for a in range(10, 257, 6)]
    end = math.radians(256)
    ex, ey = c + r * math.cos(end), c + r * math.sin(end)
    tx, ty = -math.sin(end), math.cos(end)
    nx, ny = math.cos(end), math.sin(end)
    head = [(ex + 28 * tx, ey + 28 * ty), (ex - 6 * tx + 20 * nx, ey - 6 * ty + 20 * ny), (ex - 6 * tx - 20 * nx, ey - 6 * ty - 20 * ny)]
    for colour, dy, opacity in ((kit.shade("#3CC7A6", 0.35), 5, 0.45), ("#FFFFFF", 0, 1)):
        svg.open_group(transform="translate(0,%d)" % dy, opacity=opacity)
        svg.path(kit.poly_d(arc, closed=False), fill="none", stroke=colour, stroke_width=15, stroke_linecap="round", stroke_linejoin="round")
        svg.path(kit.poly_d(head), fill=colour, stroke=colour, stroke_width=6, stroke_linejoin="round")
        svg.close_group()
    svg.add(kit.el("rect", x=78, y=96, width=44, height=28, rx=8, fill="#F5C77E", stroke=line("#F5C77E"), stroke_width=3.5))
    svg.add(kit.el("ellipse", cx=100, cy=96, rx=22, ry=8, fill="#FFC2D4", stroke=line("#FFC2D4"), stroke_width=3))
    svg.add(kit.el("circle", cx=100, cy=86, r=6, fill="#E23A55", stroke="#8A2233", stroke_width=2.5))
    shine(svg, 200)
    return svg


def tap_burst():
    """Where the hint's finger taps: a ring and rays of sparkle."""
    svg = kit.Svg(220, 220)
    c = 110
    for k in range(8):
        a = k * math.pi / 4
        svg.path("M%s L%s" % (kit.pt((c + 62 * math.cos(a), c + 62 * math.sin(a))), kit.pt((c + 92 * math.cos(a), c + 92 * math.sin(a)))),
                 stroke="#FFFFFF", stroke_width=11, stroke_linecap="round")
        svg.path("M%s L%s" % (kit.pt((c + 62 * math.cos(a), c + 62 * math.sin(a))), kit.pt((c + 92 * math.cos(a), c + 92 * math.sin(a)))),
                 stroke="#FFB020", stroke_width=6, stroke_linecap="round")
    svg.add(kit.el("circle", cx=c, cy=c, r=42, fill="none", stroke="#FFFFFF", stroke_width=10))
    svg.add(kit.el("circle", cx=c, cy=c, r=42, fill="none", stroke="#FF6B8B", stroke_width=5))
    return svg


def crumb():
    svg = kit.Svg(26, 22)
    svg.path("M4,12 Q2,4 10,3 Q16,0 21,5 Q25,10 21,16 Q16,21 9,19 Q3,18 4,12 Z", fill="#FFFFFF", stroke="#D9D9D9", stroke_width=1.5)
    return svg


def pictures():
    yield FOLDER + "Background", wide(background())
    yield FOLDER + "MainBar", main_bar()
    yield FOLDER + "ButtonBar", button_bar()
    for name, colour, draw, number, size in MAIN_BUTTONS:
        yield FOLDER + name, main_button(colour, draw, number, size)
    for prefix, draw, count, size, frame in ITEMS:
        for number in range(1, count + 1):
            yield FOLDER + prefix + str(number), item_button(prefix, draw, number, size, frame)
    yield FOLDER + "TrayDeco1", tray_fruit()
    yield FOLDER + "TrayDeco2", tray_macarons()
    yield FOLDER + "BtnBite", bite_button()
    yield FOLDER + "BtnRefill", refill_button()
    yield FOLDER + "TapToEat", tap_burst()
    yield FOLDER + "Crumb", crumb()


def main(argv):
    return kit.write_or_check(pictures(), argv, "pictures of the party")


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
