#!/usr/bin/env python3
"""The two kitchens of the mold filling and the baking scenes:

  PouringScene/Background, PouringScene/Table     a blue kitchen with a window and a shelf of molds
  BakingScene/Background, BakingScene/Table       a warm kitchen with a tiled wall
  BakingScene/Mitts       the oven mitts on their rail, hung by the scene inside every screen shape
  BakingScene/Oven        the oven: body, the baking space behind the door, the knob's dial
  BakingScene/OvenEyes, OvenEyesShut, OvenMouth, OvenMouthOpen   the oven's face, a layer each
  BakingScene/OvenDoor    the door; its hinge (bottom edge) is the picture's centre, so a
                          negative y scale swings it down and open
  BakingScene/OvenKnob    the knob, pointing up; turned right it points at the hot marks

Run: python3 tools/art/kitchen.py [--check]
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import cakegeom  # noqa: E402
import cakes  # noqa: E402
import svgkit as kit  # noqa: E402
from roomy import wide  # noqa: E402

WOOD = ("#E2A56B", "#C7834A", "#9A5B2E")


def rect(svg, x, y, w, h, r=0, **kw):
    svg.add(kit.el("rect", x=x, y=y, width=w, height=h, rx=r if r else None, **kw))


def circle(svg, cx, cy, r, **kw):
    svg.add(kit.el("circle", cx=cx, cy=cy, r=r, **kw))


def ellipse(svg, cx, cy, rx, ry, **kw):
    svg.add(kit.el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **kw))


def face(svg, cx, cy, size, colour="#3B2730", cheeks=True, eyes="open", mouth="smile"):
    """Two dots and a smile, with pink cheeks; eyes "shut" or None, mouth "gulp" or None draw the
    face's reacting layers a part at a time."""
    for sx in (-1, 1):
        if cheeks:
            ellipse(svg, cx + sx * size * 1.15, cy + size * 0.5, size * 0.34, size * 0.22, fill="#FF8FA6", opacity=0.8)
        ex = cx + sx * size * 0.62
        if eyes == "open":
            ellipse(svg, ex, cy, size * 0.23, size * 0.27, fill=colour)
            circle(svg, ex - size * 0.07, cy - size * 0.1, size * 0.085, fill="#FFFFFF")
        elif eyes == "shut":
            svg.path("M%s Q%s %s" % (kit.pt((ex - size * 0.25, cy)), kit.pt((ex, cy + size * 0.25)), kit.pt((ex + size * 0.25, cy))),
                     fill="none", stroke=colour, stroke_width=size * 0.12, stroke_linecap="round")
    if mouth == "smile":
        svg.path("M%s Q%s %s" % (kit.pt((cx - size * 0.35, cy + size * 0.4)), kit.pt((cx, cy + size * 0.78)),
                                 kit.pt((cx + size * 0.35, cy + size * 0.4))),
                 fill="none", stroke=colour, stroke_width=size * 0.14, stroke_linecap="round")
    elif mouth == "gulp":
        ellipse(svg, cx, cy + size * 0.6, size * 0.3, size * 0.33, fill=colour)
        ellipse(svg, cx, cy + size * 0.76, size * 0.18, size * 0.1, fill="#FF8FA6")


def face_layers(name, size, cx, cy, s):
    """A face's reacting layers, each alone on its picture's canvas: Eyes, EyesShut, Mouth, MouthOpen."""
    for part, kw in (("Eyes", {"mouth": None}), ("EyesShut", {"eyes": "shut", "mouth": None}),
                     ("Mouth", {"eyes": None}), ("MouthOpen", {"eyes": None, "mouth": "gulp"})):
        svg = kit.Svg(*size)
        # The face's box: the game sets the dozing "z" by it.
        svg.drawn = (cx - 0.9 * s, cy - 0.3 * s, 1.8 * s, 1.3 * s)
        face(svg, cx, cy, s, cheeks=False, **kw)
        yield name + part, svg


# ---- shared pieces of both rooms ------------------------------------------------------------

def window(svg, x, y, w, h, frame, rng):
    """A window with a sunny view, arched at the top."""
    arch = "M%s L%s A%s,%s 0 0 1 %s L%s Z" % (kit.pt((x, y + h)), kit.pt((x, y + w / 2)), kit.n(w / 2), kit.n(w / 2),
                                            kit.pt((x + w, y + w / 2)), kit.pt((x + w, y + h)))
    svg.path(arch, fill=frame, stroke=kit.shade(frame, 0.4), stroke_width=5, stroke_linejoin="round")
    inset = 22
    glass = "M%s L%s A%s,%s 0 0 1 %s L%s Z" % (
        kit.pt((x + inset, y + h - inset)), kit.pt((x + inset, y + w / 2)), kit.n(w / 2 - inset), kit.n(w / 2 - inset),
        kit.pt((x + w - inset, y + w / 2)), kit.pt((x + w - inset, y + h - inset)))
    sky = svg.linear([(0, "#8ED0FF"), (1, "#D6F0FF")])
    clip = svg.clip(glass)
    svg.path(glass, fill=sky)
    svg.open_group(clip_path=clip)
    sun = svg.radial([(0, "#FFF1A0"), (1, "#FFC933")], cx=0.4, cy=0.38, r=0.7)
    circle(svg, x + w * 0.72, y + h * 0.3, 42, fill=sun, stroke="#E0A020", stroke_width=4)
    for cx, cy, s in [(x + w * 0.3, y + h * 0.28, 1.0), (x + w * 0.62, y + h * 0.52, 0.7)]:
        svg.path("M%s a%s,%s 0 0 1 %s,%s a%s,%s 0 0 1 %s,%s a%s,%s 0 0 1 %s,%s Z" % (
            kit.pt((cx - 60 * s, cy)), kit.n(26 * s), kit.n(26 * s), kit.n(40 * s), kit.n(-22 * s),
            kit.n(34 * s), kit.n(34 * s), kit.n(58 * s), kit.n(6 * s), kit.n(22 * s), kit.n(22 * s), kit.n(22 * s), kit.n(16 * s)),
            fill="#FFFFFF", opacity=0.95)
    hills = svg.linear([(0, "#9BE08E"), (1, "#5DBB5A")])
    svg.path("M%s Q%s %s Q%s %s L%s L%s Z" % (
        kit.pt((x, y + h * 0.78)), kit.pt((x + w * 0.3, y + h * 0.6)), kit.pt((x + w * 0.55, y + h * 0.74)),
        kit.pt((x + w * 0.8, y + h * 0.62)), kit.pt((x + w, y + h * 0.72)), kit.pt((x + w, y + h)), kit.pt((x, y + h))),
        fill=hills, stroke="#4E9E4B", stroke_width=3)
    for _ in range(7):
        fx, fy = x + rng.uniform(0.1, 0.9) * w, y + h * rng.uniform(0.82, 0.92)
        circle(svg, fx, fy, 5, fill=rng.choice(["#FF6B8B", "#FFB020", "#FFFFFF", "#9B6BFF"]))
    svg.close_group()
    svg.path(glass, fill="none", stroke=kit.shade(frame, 0.3), stroke_width=4)
    # Glazing bars and a sill.
    svg.add(kit.el("line", x1=x + w / 2, y1=y + inset, x2=x + w / 2, y2=y + h - inset, stroke=frame, stroke_width=14))
    svg.add(kit.el("line", x1=x + inset, y1=y + h * 0.55, x2=x + w - inset, y2=y + h * 0.55, stroke=frame, stroke_width=14))
    sill = svg.linear([(0, WOOD[0]), (1, WOOD[1])])
    rect(svg, x - 26, y + h - 8, w + 52, 30, 10, fill=sill, stroke=WOOD[2], stroke_width=4)


def shelf(svg, x, y, w):
    plank = svg.linear([(0, WOOD[0]), (1, WOOD[1])])
    for bx in (x + 40, x + w - 70):
        svg.path("M%s L%s L%s Z" % (kit.pt((bx, y + 26)), kit.pt((bx + 30, y + 26)), kit.pt((bx + 30, y + 80))),
                 fill=WOOD[1], stroke=WOOD[2], stroke_width=4, stroke_linejoin="round")
    rect(svg, x, y, w, 28, 8, fill=plank, stroke=WOOD[2], stroke_width=4)
    svg.add(kit.el("line", x1=x + 14, y1=y + 9, x2=x + w - 14, y2=y + 9, stroke="#F6C690", stroke_width=4,
                   stroke_linecap="round", opacity=0.8))


def bunting(svg, x0, x1, y, sag, colours):
    """A garland of little flags across the wall."""
    count = len(colours)
    svg.path("M%s Q%s %s" % (kit.pt((x0, y)), kit.pt(((x0 + x1) / 2, y + 2 * sag)), kit.pt((x1, y))), fill="none",
             stroke="#C7834A", stroke_width=4)
    for i in range(count):
        t = (i + 0.5) / count
        px = x0 + (x1 - x0) * t
        py = y + 4 * sag * t * (1 - t)
        c = colours[i]
        svg.path("M%s L%s L%s Z" % (kit.pt((px - 28, py)), kit.pt((px + 28, py)), kit.pt((px, py + 56))),
                 fill=c, stroke=kit.shade(c, 0.4), stroke_width=3.5, stroke_linejoin="round")
        circle(svg, px, py + 18, 5, fill="#FFFFFF", opacity=0.8)


def counter(svg, width, top, door_colour, knob_colour, door_width):
    """A counter in three-quarter view: the wooden top, its front edge, cupboard doors below."""
    height = svg.height
    svg.open_group(clip_path=svg.clip("M0,0 H%s V%s H0 Z" % (kit.n(width), kit.n(height))))
    surface = svg.linear([(0, "#F3C48F"), (1, WOOD[0])])
    rect(svg, 0, 0, width, top, fill=surface)
    rng = random.Random(7)
    for k in range(14):
        gy = 14 + k * (top - 24) / 13
        x = rng.uniform(-200, 0)
        while x < width:
            length = rng.uniform(160, 420)
            svg.path("M%s Q%s %s" % (kit.pt((x, gy)), kit.pt((x + length / 2, gy + rng.uniform(-6, 6))), kit.pt((x + length, gy))),
                     fill="none", stroke="#C98D55", stroke_width=3, stroke_linecap="round", opacity=0.45)
            x += length + rng.uniform(60, 200)
    svg.add(kit.el("line", x1=0, y1=6, x2=width, y2=6, stroke="#FFE2BF", stroke_width=5, opacity=0.8))
    edge = svg.linear([(0, WOOD[1]), (1, WOOD[2])])
    rect(svg, 0, top, width, 30, fill=edge)
    svg.add(kit.el("line", x1=0, y1=top, x2=width, y2=top, stroke=kit.shade(WOOD[2], 0.2), stroke_width=4))
    body = svg.linear([(0, kit.tint(door_colour, 0.35)), (1, door_colour)])
    rect(svg, 0, top + 30, width, height - top - 30, fill=kit.shade(door_colour, 0.12))
    line = kit.shade(door_colour, 0.4)
    gap = 18
    x = gap
    while x < width:
        rect(svg, x, top + 48, door_width, height - top - 30, 22, fill=body, stroke=line, stroke_width=4)
        rect(svg, x + 22, top + 70, door_width - 44, height - top - 30, 14, fill="none", stroke=kit.tint(door_colour, 0.6),
             stroke_width=4, opacity=0.8)
        knob = svg.radial([(0, kit.tint(knob_colour, 0.5)), (1, knob_colour)], cx=0.4, cy=0.35, r=0.75)
        kx = x + door_width - 34 if (x // (door_width + gap)) % 2 == 0 else x + 34
        circle(svg, kx, top + 120, 14, fill=knob, stroke=kit.shade(knob_colour, 0.4), stroke_width=3.5)
        x += door_width + gap
    svg.close_group()


# ---- the mold filling kitchen ---------------------------------------------------------------

def pouring_background():
    svg = kit.Svg(2200, 1200)
    wall = svg.linear([(0, "#E6F6FF"), (1, "#D6F0FF")])
    rect(svg, 0, 0, 2200, 1200, fill=wall)
    for x in range(0, 2200, 110):
        rect(svg, x + 10, 0, 46, 760, fill="#FFFFFF", opacity=0.35)
    for row, y in enumerate(range(40, 640, 90)):
        for x in range(83 + (row % 2) * 55, 2200, 110):
            circle(svg, x, y, 5, fill="#B8E6FF")
    # Tiles above the counter.
    rect(svg, 0, 560, 2200, 200, fill="#FFFFFF")
    for y in range(560, 760, 50):
        svg.add(kit.el("line", x1=0, y1=y, x2=2200, y2=y, stroke="#BFE3F7", stroke_width=4))
    for row, y in enumerate(range(560, 760, 50)):
        for x in range((row % 2) * 50, 2200, 100):
            svg.add(kit.el("line", x1=x, y1=y, x2=x, y2=y + 50, stroke="#BFE3F7", stroke_width=4))
    svg.add(kit.el("line", x1=0, y1=560, x2=2200, y2=560, stroke="#9FC7E8", stroke_width=6))
    rng = random.Random(11)
    bunting(svg, 720, 1390, 236, 24, ["#FF6B8B", "#FFB020", "#3CC7A6", "#4A9DFF", "#9B6BFF", "#FF6B8B", "#FFB020"])
    window(svg, 300, 250, 380, 280, "#FFFFFF", rng)
    # A shelf of little molds, one for each cake.
    shelf(svg, 1420, 380, 520)
    for k, number in enumerate(cakegeom.NUMBERS):
        width, height = cakegeom.CANVAS
        scale = 0.27
        cx = 1482 + k * 100
        svg.open_group(transform="translate(%s) scale(%s)" % (kit.pt((cx - width * scale / 2, 380 - height * scale * 0.72)), kit.n(scale)))
        cakes.mold(cakegeom.CAKES[number], svg)
        svg.close_group()
    # A rolling pin and a whisk hanging from hooks.
    rail = svg.linear([(0, "#F4F7FA"), (1, "#A9B5C1")])
    rect(svg, 1440, 470, 480, 14, 7, fill=rail, stroke="#6F7C89", stroke_width=3)
    pin = svg.linear([(0, "#F6C690"), (1, WOOD[0])])
    svg.add(kit.el("line", x1=1540, y1=484, x2=1540, y2=512, stroke="#6F7C89", stroke_width=4))
    rect(svg, 1478, 508, 124, 34, 17, fill=pin, stroke=WOOD[2], stroke_width=4)
    for hx in (1470, 1610):
        rect(svg, hx - 6 if hx < 1540 else hx - 14, 514, 20, 22, 8, fill=WOOD[1], stroke=WOOD[2], stroke_width=3)
    svg.add(kit.el("line", x1=1760, y1=484, x2=1760, y2=508, stroke="#6F7C89", stroke_width=4))
    for k in range(-2, 3):
        svg.path("M%s Q%s %s Q%s %s" % (kit.pt((1760, 508)), kit.pt((1760 + k * 16, 540)), kit.pt((1760 + k * 6, 556)),
                                      kit.pt((1760 - k * 4, 566)), kit.pt((1760, 548))),
                 fill="none", stroke="#8E9BA8", stroke_width=3.5)
    # A happy plant on the sill.
    pot = svg.linear([(0, "#FF90A8"), (1, "#FF6B8B")])
    for lx, ly, a in [(-26, -40, -30), (0, -58, 0), (26, -40, 30)]:
        ellipse(svg, 560 + lx, 488 + ly, 14, 30, fill="#5DBB5A", stroke="#3E8A3C", stroke_width=3,
                transform="rotate(%d %s)" % (a, kit.pt((560 + lx, 488 + ly))))
    svg.path("M530,478 L590,478 L582,526 L538,526 Z", fill=pot, stroke="#994053", stroke_width=4, stroke_linejoin="round")
    face(svg, 560, 498, 14)
    return svg


def pouring_table():
    svg = kit.Svg(2200, 520)
    counter(svg, 2200, 190, "#D6F0FF", "#FFB020", 250)
    return svg


# ---- the baking kitchen ---------------------------------------------------------------------
# The oven mitts hang inside the 16:9 design rectangle, clear of the settings corner, the framed
# picture and the mold (BakingScene.yaml places them), so no shape cuts them off.
MITTS_W, MITTS_H = 300, 220


def baking_background():
    svg = kit.Svg(2200, 1200)
    wall = svg.linear([(0, "#FFF1E6"), (1, "#FFE8D6")])
    rect(svg, 0, 0, 2200, 1200, fill=wall)
    rng = random.Random(23)
    for row, y in enumerate(range(60, 560, 100)):
        for x in range(60 + (row % 2) * 60, 2200, 120):
            svg.path("M%s c-9,-10 -22,0 -12,12 l12,12 l12,-12 c10,-12 -3,-22 -12,-12 Z" % kit.pt((x, y)),
                     fill="#FFD6E0", opacity=0.9)
    # A tiled wall behind the oven and the counter.
    rect(svg, 0, 540, 2200, 220, fill="#FFFFFF")
    for y in range(540, 760, 60):
        svg.add(kit.el("line", x1=0, y1=y, x2=2200, y2=y, stroke="#FFC2D4", stroke_width=4))
    for row, y in enumerate(range(540, 760, 60)):
        for x in range((row % 2) * 60, 2200, 120):
            svg.add(kit.el("line", x1=x, y1=y, x2=x, y2=y + 60, stroke="#FFC2D4", stroke_width=4))
    svg.add(kit.el("line", x1=0, y1=540, x2=2200, y2=540, stroke="#F29BB3", stroke_width=6))
    window(svg, 470, 130, 360, 250, "#FFFFFF", rng)
    # A framed cake picture.
    frame = svg.linear([(0, "#FFD36B"), (1, "#FFB020")])
    rect(svg, 1480, 170, 250, 210, 18, fill=frame, stroke="#A86E0A", stroke_width=5)
    rect(svg, 1504, 194, 202, 162, 10, fill="#FFF5E6", stroke="#D9961A", stroke_width=3)
    ellipse(svg, 1605, 330, 70, 14, fill="#E8E4F2", stroke="#8F89A8", stroke_width=3)
    rect(svg, 1550, 260, 110, 64, 14, fill="#F5C77E", stroke="#946D39", stroke_width=4)
    svg.path("M1546,270 Q1605,236 1664,270 Q1664,286 1650,286 Q1640,300 1628,286 Q1612,302 1598,286 Q1582,300 1570,286 Q1548,290 1546,270 Z",
             fill="#FFC2D4", stroke="#C27A8E", stroke_width=3.5, stroke_linejoin="round")
    circle(svg, 1605, 240, 13, fill="#FF6B8B", stroke="#994053", stroke_width=3)
    svg.path("M1605,228 Q1610,214 1620,210", fill="none", stroke="#3E8A3C", stroke_width=3, stroke_linecap="round")
    # The garlands hang below the banner's place at the top centre.
    bunting(svg, 1000, 1420, 250, 22, ["#FFB020", "#FF6B8B", "#3CC7A6", "#9B6BFF", "#4A9DFF", "#FF6B8B"])
    return svg


def baking_mitts():
    """Oven mitts on a rail, a picture of their own so the scene can hang them where every shape shows them."""
    svg = kit.Svg(MITTS_W, MITTS_H)
    # Drawn where they first hung on the kitchen wall, moved into the picture's own frame.
    svg.add('<g transform="translate(-1815 -290)">')
    rail = svg.linear([(0, "#F4F7FA"), (1, "#A9B5C1")])
    rect(svg, 1830, 300, 260, 14, 7, fill=rail, stroke="#6F7C89", stroke_width=3)
    for mx, colour, tilt in [(1890, "#FF8FAB", -6), (2020, "#7CC4FF", 6)]:
        mitt = svg.linear([(0, kit.tint(colour, 0.3)), (1, colour)])
        svg.add('<g transform="rotate(%d %s)">' % (tilt, kit.pt((mx, 314))))
        svg.add(kit.el("line", x1=mx, y1=314, x2=mx, y2=340, stroke="#6F7C89", stroke_width=4))
        svg.path("M%s C%s %s %s C%s %s %s L%s Q%s %s L%s Q%s %s Z" % (
            kit.pt((mx - 38, 470)), kit.pt((mx - 48, 400)), kit.pt((mx - 40, 340)), kit.pt((mx, 340)),
            kit.pt((mx + 34, 340)), kit.pt((mx + 40, 380)), kit.pt((mx + 36, 420)), kit.pt((mx + 56, 410)),
            kit.pt((mx + 70, 430)), kit.pt((mx + 44, 450)), kit.pt((mx + 40, 470)), kit.pt((mx, 484)), kit.pt((mx - 38, 470))),
            fill=mitt, stroke=kit.shade(colour, 0.4), stroke_width=4, stroke_linejoin="round")
        rect(svg, mx - 42, 462, 86, 30, 12, fill="#FFFFFF", stroke=kit.shade(colour, 0.4), stroke_width=4)
        for hx in (-16, 8):
            svg.path("M%s l6,-8 l6,8 l-6,8 Z" % kit.pt((mx + hx, 400)), fill="#FFFFFF", opacity=0.85)
        svg.add("</g>")
    svg.add("</g>")
    return svg


def baking_table():
    svg = kit.Svg(2200, 520)
    counter(svg, 2200, 190, "#FFD6E0", "#3CC7A6", 250)
    return svg


# ---- the oven --------------------------------------------------------------------------------
# The oven picture is 640 x 420 and stands at (-1.7, -0.19) in the scene: its pixel (px, py) is at
# world (-4.9 + px / 100, 1.91 - py / 100). The door hangs from (-2.32, -1.55), the knob turns at
# (0.59, -0.75) and the mold bakes on the rack at (-2.33, -0.84).
OVEN_W, OVEN_H = 640, 420
BODY = (15, 26, 610, 370)
CAVITY = (100, 118, 316, 222)
KNOB = (549, 266)
CREAM = "#FFF5E6"
CORAL = "#FF8FAB"


def oven(face_drawn=True):
    svg = kit.Svg(OVEN_W, OVEN_H)
    x, y, w, h = BODY
    line = kit.shade("#F0DCC4", 0.42)
    for fx in (x + 50, x + w - 100):
        foot = svg.linear([(0, "#8E9BA8"), (1, "#5E6B78")])
        rect(svg, fx, y + h - 10, 50, 26, 10, fill=foot, stroke="#45505B", stroke_width=4)
    body = svg.linear([(0, "#FFFBF4"), (1, "#F0DCC4")])
    rect(svg, x, y, w, h, 40, fill=body, stroke=line, stroke_width=5)
    # The top band with the oven's face.
    band = svg.linear([(0, kit.tint(CORAL, 0.2)), (1, CORAL)])
    clip = svg.clip("M%s" % kit.pt((x, y)) + " h%s v%s h%s Z" % (kit.n(w), kit.n(62), kit.n(-w)))
    svg.open_group(clip_path=clip)
    rect(svg, x, y, w, h, 40, fill=band)
    svg.close_group()
    svg.add(kit.el("line", x1=x + 3, y1=y + 62, x2=x + w - 3, y2=y + 62, stroke=kit.shade(CORAL, 0.4), stroke_width=4))
    rect(svg, x, y, w, h, 40, fill="none", stroke=line, stroke_width=5)
    if face_drawn:
        face(svg, 258, 54, 26)
    else:
        face(svg, 258, 54, 26, eyes=None, mouth=None)
    svg.path("M%s Q%s %s" % (kit.pt((x + 40, y + 16)), kit.pt((x + 110, y + 8)), kit.pt((x + 190, y + 10))), fill="none",
             stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.7)
    # The baking space, glowing warm, with its rack; the door covers it when shut.
    cx, cy, cw, ch = CAVITY
    rect(svg, cx - 14, cy - 14, cw + 28, ch + 28, 22, fill="#E5CDB0", stroke=line, stroke_width=4)
    inside = svg.radial([(0, "#C46A3A"), (0.6, "#7A3A22"), (1, "#4A2216")], cx=0.5, cy=0.45, r=0.75)
    rect(svg, cx, cy, cw, ch, 14, fill=inside, stroke="#3A1A10", stroke_width=4)
    glow = svg.linear([(0, "#FFB020", 0.9), (1, "#FFB020", 0)])
    rect(svg, cx + 14, cy + 10, cw - 28, 40, 10, fill=glow, opacity=0.55)
    svg.path("M%s" % kit.pt((cx + 24, cy + 22)) + "".join(
        " q13,-12 26,0 q13,12 26,0" for _ in range(int((cw - 48) / 52))), fill="none", stroke="#FF6B3B",
        stroke_width=6, stroke_linecap="round")
    for ry in (cy + ch - 12, cy + ch - 62):
        svg.add(kit.el("line", x1=cx + 6, y1=ry, x2=cx + cw - 6, y2=ry, stroke="#C9D2DB", stroke_width=5, stroke_linecap="round"))
    for k in range(1, 8):
        rx = cx + k * cw / 8
        svg.add(kit.el("line", x1=rx, y1=cy + ch - 62, x2=rx, y2=cy + ch - 12, stroke="#AEB8C2", stroke_width=3, opacity=0.8))
    # The control panel with the knob's dial: cool at the top, hot to the right.
    panel = svg.linear([(0, "#FFF5E6"), (1, "#EAD2B6")])
    rect(svg, 480, 100, 138, 270, 24, fill=panel, stroke=line, stroke_width=4)
    kx, ky = KNOB
    circle(svg, kx, ky, 58, fill="#FFFFFF", stroke=line, stroke_width=4)
    for k in range(0, 9):
        a = math.radians(-90 + k * 10.5)
        inner, outer = 46, 54 if k % 2 == 0 else 51
        colour = kit.mix("#FFD36B", "#FF4B2B", k / 8)
        svg.add(kit.el("line", x1=kx + inner * math.cos(a), y1=ky + inner * math.sin(a), x2=kx + outer * math.cos(a),
                       y2=ky + outer * math.sin(a), stroke=colour, stroke_width=5, stroke_linecap="round"))
    # A little flame: hot is this way.
    fx, fy = kx + 34, ky - 78
    svg.path("M%s C%s %s %s C%s %s %s Z" % (kit.pt((fx, fy + 16)), kit.pt((fx - 14, fy + 14)), kit.pt((fx - 12, fy - 2)),
                                            kit.pt((fx, fy - 16)), kit.pt((fx + 12, fy - 2)), kit.pt((fx + 14, fy + 14)), kit.pt((fx, fy + 16))),
             fill="#FF7A3B", stroke="#B8461C", stroke_width=3, stroke_linejoin="round")
    ellipse(svg, fx, fy + 6, 5, 7, fill="#FFD36B")
    # The oven's light, and its vents.
    light = svg.radial([(0, "#FFF1A0"), (1, "#FFB020")], cx=0.4, cy=0.35, r=0.7)
    circle(svg, kx, 142, 13, fill=light, stroke="#B8780A", stroke_width=3.5)
    for k in range(2):
        rect(svg, kx - 30, 334 + k * 11, 60, 6, 3, fill="#D8BFA2")
    return svg


DOOR_W, DOOR_H = 340, 240


def oven_door():
    """The door, standing up from its hinge, which is the centre of the picture."""
    pad = 12
    svg = kit.Svg(DOOR_W + 2 * pad, 2 * (DOOR_H + pad))
    x, y = pad, pad
    line = kit.shade(CORAL, 0.42)
    door = svg.linear([(0, kit.tint(CORAL, 0.25)), (1, kit.shade(CORAL, 0.05))])
    gx, gy, gw, gh = x + 28, y + 56, DOOR_W - 56, DOOR_H - 70
    outline = "M%s L%s Q%s %s L%s Q%s %s L%s Q%s %s L%s Q%s %s Z" % (
        kit.pt((x + 30, y)), kit.pt((x + DOOR_W - 30, y)), kit.pt((x + DOOR_W, y)), kit.pt((x + DOOR_W, y + 30)),
        kit.pt((x + DOOR_W, y + DOOR_H - 10)), kit.pt((x + DOOR_W, y + DOOR_H)), kit.pt((x + DOOR_W - 10, y + DOOR_H)),
        kit.pt((x + 10, y + DOOR_H)), kit.pt((x, y + DOOR_H)), kit.pt((x, y + DOOR_H - 10)), kit.pt((x, y + 30)),
        kit.pt((x, y)), kit.pt((x + 30, y)))
    # The window is a hole in the door with tinted glass in it, so the cake shows through as it bakes.
    hole = "M%s h%s v%s h%s Z" % (kit.pt((gx - 6, gy - 6)), kit.n(gw + 12), kit.n(gh + 12), kit.n(-gw - 12))
    svg.path(outline + " " + hole, fill=door, fill_rule="evenodd", stroke=line, stroke_width=5, stroke_linejoin="round")
    rect(svg, gx - 6, gy - 6, gw + 12, gh + 12, 16, fill="none", stroke=kit.shade(CORAL, 0.25), stroke_width=9)
    rect(svg, gx - 10, gy - 10, gw + 20, gh + 20, 20, fill="none", stroke=line, stroke_width=4)
    rect(svg, gx, gy, gw, gh, 14, fill="#FFD9A0", opacity=0.16)
    rect(svg, gx, gy, gw, gh, 14, fill="none", stroke="#FFFFFF", stroke_width=3, opacity=0.6)
    clip = svg.clip("M%s h%s v%s h%s Z" % (kit.pt((gx, gy)), kit.n(gw), kit.n(gh), kit.n(-gw)))
    svg.open_group(clip_path=clip)
    for sx, width in [(gx + 30, 34), (gx + 84, 14)]:
        svg.path("M%s l%s,0 l-%s,%s l-%s,0 Z" % (kit.pt((sx + 60, gy)), kit.n(width), kit.n(90), kit.n(gh), kit.n(width)),
                 fill="#FFFFFF", opacity=0.3)
    svg.close_group()
    # The handle, near the top.
    bar = svg.linear([(0, "#F4F7FA"), (1, "#9EABB8")])
    for hx in (x + 76, x + DOOR_W - 92):
        rect(svg, hx, y + 22, 16, 24, 5, fill="#9EABB8", stroke="#5E6B78", stroke_width=3)
    rect(svg, x + 62, y + 14, DOOR_W - 124, 20, 10, fill=bar, stroke="#5E6B78", stroke_width=4)
    svg.add(kit.el("line", x1=x + 76, y1=y + 20, x2=x + DOOR_W - 90, y2=y + 20, stroke="#FFFFFF", stroke_width=4,
                   stroke_linecap="round", opacity=0.8))
    svg.add(kit.el("line", x1=x + 22, y1=y + 12, x2=x + 60, y2=y + 8, stroke="#FFFFFF", stroke_width=5,
                   stroke_linecap="round", opacity=0.7))
    return svg


def oven_knob():
    svg = kit.Svg(100, 100)
    grip = svg.radial([(0, "#FFB3C4"), (1, "#FF6B8B")], cx=0.4, cy=0.35, r=0.75)
    circle(svg, 50, 50, 40, fill=grip, stroke="#994053", stroke_width=5)
    circle(svg, 50, 50, 26, fill="none", stroke="#FFFFFF", stroke_width=3, opacity=0.35)
    rect(svg, 44, 14, 12, 40, 6, fill="#FFFFFF", stroke="#994053", stroke_width=3)
    svg.path("M26,36 Q32,22 46,18", fill="none", stroke="#FFFFFF", stroke_width=5, stroke_linecap="round", opacity=0.8)
    return svg


def pictures():
    yield "PouringScene/Background", wide(pouring_background())
    yield "PouringScene/Table", wide(pouring_table(), height=0)
    yield "BakingScene/Background", wide(baking_background())
    yield "BakingScene/Table", wide(baking_table(), height=0)
    yield "BakingScene/Mitts", baking_mitts()
    # The oven's eyes and mouth are layers of their own, which its reactions move and swap.
    yield "BakingScene/Oven", kit.cheeks_only(oven(face_drawn=False), "BakingScene/Oven")
    yield from face_layers("BakingScene/Oven", (OVEN_W, OVEN_H), 258, 54, 26)
    yield "BakingScene/OvenDoor", oven_door()
    yield "BakingScene/OvenKnob", oven_knob()


def main(argv):
    return kit.write_or_check(pictures(), argv, "kitchen pictures")


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
