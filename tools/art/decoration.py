#!/usr/bin/env python3
"""Draws the pictures of the first decoration scene ("Decoration"):

  Decoration/Background                 the decorating corner: wall, ceiling rail, table
  Decoration/MachineStand               the rod that lowers a colour machine from the ceiling
  Decoration/Machine/BodyM, TankM, NozzleM, SprayM   colour machine M (its body, paint tank,
                                        nozzle button, and the nozzle spraying), Hanger its ring
  Decoration/Machine/FaceEyes, FaceEyesShut, FaceMouth, FaceMouthOpen   the machines' face, a layer
                                        each, on a body's canvas (the bodies keep only the cheeks)
  Decoration/Tray                       the wooden board the cake is set on first
  Decoration/Plate in Front/PlateM      the five plates
  Decoration/PlateBtnM, CreamPotM       the buttons of the plate and cream panels
  Decoration/CreamScoopM                a scoop full of cream M (the cream items and the scoop)
  Decoration/MainBar                    the shelf behind the panels
  Decoration/ArrowCream                 the arrow that shows the rubbing
  Decoration/BtnMachine, BtnCream, BtnPlate, Tick   the stage buttons and their done tick

M runs from 1 to 5. The machines spray the cakes' colours and the pots hold the cakes' creams
(cakegeom.SPRAY_COLOURS, CREAM_COLOURS). Run it from anywhere: python3 tools/art/decoration.py
[--check]. With --check nothing is written; it fails if a file would change.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import cakegeom as geo  # noqa: E402
import svgkit as kit  # noqa: E402
from svgkit import line  # noqa: E402
from roomy import wide  # noqa: E402
from svgart import Lcg, face  # noqa: E402

NUMBERS = geo.NUMBERS
OUT = 4.5  # outline width of every object


def rr(x, y, w, h, r):
    """A rounded rectangle path."""
    r = min(r, w / 2, h / 2)
    return ("M%s,%s H%s A%s,%s 0 0 1 %s,%s V%s A%s,%s 0 0 1 %s,%s H%s A%s,%s 0 0 1 %s,%s V%s A%s,%s 0 0 1 %s,%s Z" % tuple(
        kit.n(v) for v in (x + r, y, x + w - r, r, r, x + w, y + r, y + h - r, r, r, x + w - r, y + h,
                           x + r, r, r, x, y + h - r, y + r, r, r, x + r, y)))


def ellipse_pts(cx, cy, rx, ry, count=96, bump=None):
    """Points round an ellipse, the radius scaled by bump(angle) where given."""
    out = []
    for i in range(count):
        a = 2 * math.pi * i / count
        k = 1 + (bump(a) if bump else 0)
        out.append((cx + rx * k * math.cos(a), cy + ry * k * math.sin(a)))
    return out


def gloss(svg, cx, cy, rx, ry, angle=-30, opacity=0.75):
    svg.add(kit.el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, fill="#FFFFFF", opacity=opacity,
                   transform="rotate(%s %s %s)" % (kit.n(angle), kit.n(cx), kit.n(cy))))


def dot(svg, cx, cy, r, fill, **kw):
    svg.add(kit.el("circle", cx=cx, cy=cy, r=r, fill=fill, **kw))


def twinkle(svg, cx, cy, r, fill="#FFFFFF", opacity=0.9):
    k = r * 0.25
    d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % tuple(kit.n(v) for v in (
        cx, cy - r, cx + k, cy - k, cx + r, cy, cx + k, cy + k, cx, cy + r, cx - k, cy + k, cx - r, cy,
        cx - k, cy - k, cx, cy - r))
    svg.path(d, fill=fill, opacity=opacity)


def vgrad(svg, top, bottom, mid=None):
    stops = [(0, top), (1, bottom)] if mid is None else [(0, top), (0.5, mid), (1, bottom)]
    return svg.linear(stops)


def rgrad(svg, inner, outer, cx=0.4, cy=0.35, r=0.75):
    return svg.radial([(0, inner), (1, outer)], cx=cx, cy=cy, r=r)


# ---- the room ------------------------------------------------------------------------------

BG_W, BG_H = 2200, 1200


def wx(x):
    """World x to background pixels (the background is centred on the camera)."""
    return BG_W / 2 + 100 * x


def wy(y):
    return BG_H / 2 - 100 * y


TABLE_BACK = wy(0.3)    # where the table top meets the wall
TABLE_FRONT = wy(-2.95)  # the table top's front edge
STAND_X = (-3.17, -1.28, 0.66, 2.64, 4.53)


def background():
    svg = kit.Svg(BG_W, BG_H)
    rng = Lcg(41)
    # The wall: soft sky blue with wide stripes, lighter towards the table.
    svg.add(kit.el("rect", x=0, y=0, width=BG_W, height=TABLE_BACK + 2, fill=vgrad(svg, "#CDEBFF", "#EAF7FF")))
    for k in range(0, BG_W // 110 + 1):
        if k % 2 == 0:
            svg.add(kit.el("rect", x=k * 110, y=0, width=55, height=TABLE_BACK, fill="#FFFFFF", opacity=0.22))
    # Sprinkles scattered on the wall.
    colours = ["#FF8FAB", "#FFD95A", "#7CC4FF", "#8EDB8A", "#C3A2FF", "#FFB020"]
    for i in range(110):
        x = rng.between(20, BG_W - 20)
        y = rng.between(150, TABLE_BACK - 30)
        a = rng.between(0, 180)
        c = colours[i % len(colours)]
        svg.add(kit.el("rect", x=x - 9, y=y - 3, width=18, height=6, rx=3, fill=c, opacity=0.45,
                       transform="rotate(%s %s %s)" % (kit.n(a), kit.n(x), kit.n(y))))
    # A skirting of cream tiles above the table.
    svg.add(kit.el("rect", x=0, y=TABLE_BACK - 70, width=BG_W, height=70, fill="#FFF5E6"))
    for k in range(0, BG_W // 70 + 1):
        svg.add(kit.el("rect", x=k * 70 + 3, y=TABLE_BACK - 66, width=64, height=62, rx=10, fill="#FFFFFF",
                       stroke="#F0DCC4", stroke_width=3))
    window(svg, wx(-5.1), wy(2.5))
    shelf(svg, rng)
    bunting(svg)
    ceiling(svg)
    table(svg, rng)
    return svg


def ceiling(svg):
    """The rail the stands come down from, with a socket over each stand."""
    top = wy(5.2)
    svg.add(kit.el("rect", x=-10, y=-10, width=BG_W + 20, height=top + 10 + 40, fill=vgrad(svg, "#FFD6E0", "#FFB8CB"),
                   stroke="#B86A80", stroke_width=OUT))
    for k in range(0, BG_W // 80 + 1):
        svg.add(kit.el("circle", cx=k * 80 + 40, cy=top + 36, r=14, fill="#FFB8CB", stroke="#B86A80", stroke_width=3))
    svg.add(kit.el("rect", x=-10, y=top + 10, width=BG_W + 20, height=22, fill="#FFB8CB"))
    svg.add(kit.el("line", x1=0, y1=top + 6, x2=BG_W, y2=top + 6, stroke="#FFFFFF", stroke_width=5, opacity=0.6))
    for x in STAND_X:
        cx = wx(x)
        svg.add(kit.el("ellipse", cx=cx, cy=top + 30, rx=30, ry=14, fill="#B86A80", stroke="#8A4A5E", stroke_width=3))
        svg.add(kit.el("ellipse", cx=cx, cy=top + 27, rx=20, ry=7, fill="#7A3A4E"))


def bunting(svg):
    colours = ["#FF6B8B", "#FFB020", "#3CC7A6", "#4A9DFF", "#9B6BFF"]
    # Two garlands from the sides: the top centre is the banner's place.
    for (x0, x1, sag) in ((-11.5, -4.2, 0.55), (4.0, 11.5, 0.55)):
        p0 = (wx(x0), wy(4.45))
        p1 = (wx(x1), wy(4.45))
        mid = ((p0[0] + p1[0]) / 2, p0[1] + 100 * sag * 2)
        svg.path("M%s Q%s %s" % (kit.pt(p0), kit.pt(mid), kit.pt(p1)), fill="none", stroke="#B86A80", stroke_width=4)
        count = int(abs(x1 - x0) / 0.7)
        for i in range(1, count):
            t = i / count
            x = (1 - t) ** 2 * p0[0] + 2 * (1 - t) * t * mid[0] + t * t * p1[0]
            y = (1 - t) ** 2 * p0[1] + 2 * (1 - t) * t * mid[1] + t * t * p1[1]
            c = colours[(i + int(x0)) % len(colours)]
            d = "M%s L%s L%s Z" % (kit.pt((x - 22, y)), kit.pt((x + 22, y)), kit.pt((x, y + 46)))
            svg.path(d, fill=c, stroke=line(c), stroke_width=3.5, stroke_linejoin="round")
            svg.path("M%s L%s" % (kit.pt((x - 12, y + 6)), kit.pt((x - 3, y + 26))), stroke="#FFFFFF",
                     stroke_width=4, stroke_linecap="round", opacity=0.55)


def window(svg, cx, cy):
    """A round window with a sunny sky."""
    r = 86
    svg.add(kit.el("circle", cx=cx, cy=cy, r=r + 16, fill="#FFFFFF", stroke="#C29AB0", stroke_width=OUT))
    sky = svg.linear([(0, "#8FD0FA"), (1, "#DDF3FF")])
    svg.add(kit.el("circle", cx=cx, cy=cy, r=r, fill=sky, stroke="#C29AB0", stroke_width=3))
    clip = svg.clip("M%s A%s,%s 0 1 1 %s Z" % (kit.pt((cx - r, cy)), kit.n(r), kit.n(r), kit.pt((cx - r + 0.01, cy))))
    svg.open_group(clip_path=clip)
    svg.add(kit.el("ellipse", cx=cx - 20, cy=cy + 92, rx=130, ry=52, fill="#A6E39A"))
    svg.add(kit.el("ellipse", cx=cx + 70, cy=cy + 100, rx=100, ry=52, fill="#8EDB8A"))
    for (x, y, s) in ((cx - 30, cy - 32, 0.8), (cx + 40, cy - 2, 0.55)):
        for (dx, dy, rr_) in ((-22, 4, 18), (0, -6, 24), (24, 4, 17)):
            svg.add(kit.el("circle", cx=x + dx * s, cy=y + dy * s, r=rr_ * s, fill="#FFFFFF"))
    svg.close_group()
    svg.add(kit.el("line", x1=cx, y1=cy - r, x2=cx, y2=cy + r, stroke="#FFFFFF", stroke_width=12))
    svg.add(kit.el("line", x1=cx - r, y1=cy, x2=cx + r, y2=cy, stroke="#FFFFFF", stroke_width=12))
    svg.add(kit.el("circle", cx=cx, cy=cy, r=r, fill="none", stroke="#C29AB0", stroke_width=3))
    gloss(svg, cx - 46, cy - 46, 20, 8, -45, 0.5)


def shelf(svg, rng):
    """A shelf on the right with a cup of spoons and jars of sprinkles, all inside the 16:9 design rectangle."""
    x0, x1, y = wx(4.85), wx(8.75), wy(1.55)
    for bx in (x0 + 50, x1 - 110):
        svg.path("M%s L%s L%s Z" % (kit.pt((bx, y + 14)), kit.pt((bx + 40, y + 14)), kit.pt((bx + 6, y + 70))),
                 fill="#C7834A", stroke="#7A4A25", stroke_width=3.5, stroke_linejoin="round")
    jars = [("#FF8FAB", "#FF6B8B"), ("#FFE58A", "#FFB020"), ("#B8E6FF", "#4A9DFF")]
    for i, (glass, lid) in enumerate(jars):
        jx = x0 + 150 + i * 90
        h = 112 - 14 * (i % 2)
        jar(svg, jx, y, 78, h, glass, lid, rng)
    # The tall spoons stand at the left end, clear of the settings button above the right end.
    cup(svg, x0 + 60, y)
    svg.add(kit.el("rect", x=x0, y=y, width=x1 - x0, height=22, rx=8, fill=vgrad(svg, "#E8B482", "#C7834A"),
                   stroke="#7A4A25", stroke_width=OUT))


def jar(svg, cx, base, w, h, glass, lid, rng):
    top = base - h
    svg.path(rr(cx - w / 2, top, w, h, 18), fill="#FFFFFF", stroke="#8AA3B8", stroke_width=4)
    colours = ["#FF6B8B", "#FFB020", "#3CC7A6", "#4A9DFF", "#9B6BFF", "#FFFFFF"]
    for k in range(26):
        x = cx + rng.between(-w / 2 + 12, w / 2 - 12)
        yy = rng.between(top + 34, base - 12)
        a = rng.between(0, 180)
        svg.add(kit.el("rect", x=x - 6, y=yy - 2, width=12, height=4.5, rx=2, fill=colours[k % 6],
                       transform="rotate(%s %s %s)" % (kit.n(a), kit.n(x), kit.n(yy))))
    svg.path(rr(cx - w / 2, top, w, h, 18), fill=glass, opacity=0.25)
    svg.path(rr(cx - w / 2 - 4, top - 16, w + 8, 26, 10), fill=vgrad(svg, kit.tint(lid, 0.3), lid),
             stroke=line(lid), stroke_width=4)
    svg.add(kit.el("line", x1=cx - w / 2 + 12, y1=top + 18, x2=cx - w / 2 + 12, y2=base - 20, stroke="#FFFFFF",
                   stroke_width=6, stroke_linecap="round", opacity=0.8))


def cup(svg, cx, base):
    # Spoons and a whisk standing in a cup.
    svg.add(kit.el("line", x1=cx - 18, y1=base - 40, x2=cx - 34, y2=base - 140, stroke="#C7834A", stroke_width=9,
                   stroke_linecap="round"))
    svg.add(kit.el("ellipse", cx=cx - 36, cy=base - 150, rx=15, ry=22, fill="#E2A56B", stroke="#7A4A25",
                   stroke_width=3.5, transform="rotate(-10 %s %s)" % (kit.n(cx - 36), kit.n(base - 150))))
    for dx in (-12, 0, 12):
        svg.path("M%s Q%s %s" % (kit.pt((cx + 14, base - 50)), kit.pt((cx + 14 + dx * 2.6, base - 120)),
                                 kit.pt((cx + 22, base - 170))), fill="none", stroke="#9FB3C4", stroke_width=4)
    svg.add(kit.el("line", x1=cx + 14, y1=base - 40, x2=cx + 18, y2=base - 80, stroke="#3CC7A6", stroke_width=10,
                   stroke_linecap="round"))
    c = "#9B6BFF"
    svg.path("M%s L%s Q%s %s L%s Q%s %s Z" % (kit.pt((cx - 40, base - 64)), kit.pt((cx + 40, base - 64)),
                                               kit.pt((cx + 40, base)), kit.pt((cx + 24, base)), kit.pt((cx - 24, base)),
                                               kit.pt((cx - 40, base)), kit.pt((cx - 40, base - 64))),
             fill=vgrad(svg, kit.tint(c, 0.3), c), stroke=line(c), stroke_width=4, stroke_linejoin="round")
    svg.add(kit.el("ellipse", cx=cx - 22, cy=base - 44, rx=6, ry=12, fill="#FFFFFF", opacity=0.6))


def table(svg, rng):
    """The wooden table top, deep enough to hold the mold and the plate, and its front."""
    top, front = TABLE_BACK, TABLE_FRONT
    wood = svg.linear([(0, "#F2C894"), (1, "#E2A56B")])
    svg.add(kit.el("rect", x=-10, y=top, width=BG_W + 20, height=front - top, fill=wood))
    # Planks running across, their joints getting further apart towards the front.
    y = top
    gap = 42
    while y < front - 20:
        y += gap
        gap *= 1.22
        if y < front - 12:
            svg.add(kit.el("line", x1=0, y1=y, x2=BG_W, y2=y, stroke="#C7834A", stroke_width=3, opacity=0.45))
    for k in range(60):
        x = rng.between(0, BG_W)
        yy = rng.between(top + 20, front - 20)
        length = rng.between(60, 180)
        svg.path("M%s q%s,%s %s,0" % (kit.pt((x, yy)), kit.n(length / 2), kit.n(rng.between(-5, 5)), kit.n(length)),
                 fill="none", stroke="#C7834A", stroke_width=2.5, opacity=0.3, stroke_linecap="round")
    svg.add(kit.el("line", x1=0, y1=top + 2, x2=BG_W, y2=top + 2, stroke="#9A5B2E", stroke_width=4, opacity=0.6))
    # The front: a rounded edge, then a cloth with a scalloped hem over the apron.
    svg.add(kit.el("rect", x=-10, y=front - 6, width=BG_W + 20, height=BG_H - front + 16, fill="#C7834A"))
    svg.add(kit.el("rect", x=-10, y=front - 8, width=BG_W + 20, height=30, rx=14, fill=vgrad(svg, "#E8B482", "#C7834A"),
                   stroke="#7A4A25", stroke_width=OUT))
    hem = front + 150
    cloth = ["M-10,%s" % kit.n(front + 20), "H%s" % kit.n(BG_W + 10), "V%s" % kit.n(hem)]
    step = 110
    x = BG_W + 10
    while x > -10:
        nx = x - step
        cloth.append("Q%s %s" % (kit.pt(((x + nx) / 2, hem + 60)), kit.pt((nx, hem))))
        x = nx
    cloth.append("Z")
    svg.path(" ".join(cloth), fill=vgrad(svg, "#FFD6E0", "#FFB8CB"), stroke="#B86A80", stroke_width=OUT,
             stroke_linejoin="round")
    x = BG_W + 10 - step / 2
    while x > 0:
        dot(svg, x, hem + 16, 9, "#FFFFFF", opacity=0.85)
        x -= step
    for k in range(0, BG_W // 55 + 1):
        dot(svg, k * 55 + 27, front + 52, 5, "#FFFFFF", opacity=0.7)
    svg.add(kit.el("line", x1=0, y1=front + 30, x2=BG_W, y2=front + 30, stroke="#FFFFFF", stroke_width=4, opacity=0.5))


# ---- the stands and the colour machines ----------------------------------------------------

def stand():
    """A candy-striped rod with a hook at its lower end. The hook is at the picture's centre, the
    stand's position: the machine hangs from there and the rod goes up out of sight."""
    svg = kit.Svg(100, 280)
    pole = rr(38, -20, 24, 150, 10)
    svg.path(pole, fill="#FFFFFF", stroke="#B86A80", stroke_width=OUT)
    clip = svg.clip(pole)
    svg.open_group(clip_path=clip)
    for k in range(-2, 12):
        y = k * 26
        svg.path("M30,%s L70,%s L70,%s L30,%s Z" % (kit.n(y), kit.n(y - 16), kit.n(y - 4), kit.n(y + 12)), fill="#FF8FAB")
    svg.close_group()
    svg.path(pole, fill="none", stroke="#B86A80", stroke_width=OUT)
    svg.add(kit.el("line", x1=45, y1=0, x2=45, y2=110, stroke="#FFFFFF", stroke_width=4, opacity=0.6, stroke_linecap="round"))
    # The hook, under a round hub.
    hook = "M50,128 L50,140 Q50,154 38,154 Q27,154 27,143"
    svg.path(hook, fill="none", stroke="#5E7184", stroke_width=13, stroke_linecap="round")
    svg.path(hook, fill="none", stroke="#D9E3EC", stroke_width=6.5, stroke_linecap="round")
    svg.add(kit.el("circle", cx=50, cy=122, r=19, fill=rgrad(svg, "#FFE08A", "#FFB020"), stroke="#996A13", stroke_width=OUT))
    gloss(svg, 44, 115, 7, 4, -30, 0.8)
    return svg


# Machine parts are laid out round the machine's own position (its body sprite's centre), in
# world units at scale 1: the tank at (0, 0.62), the ring at (0, 1), the nozzle at (0, -1.5),
# the spray at (0, -2.85) and the spray's emitter at (0, -2.05).
BODY_W, BODY_H = 170, 300
NOZZLE_W, NOZZLE_H = 130, 110
SPRAY_W, SPRAY_H = 400, 380


def machine_colour(m):
    return geo.SPRAY_COLOURS[m]


def body(m, face_drawn=True):
    c = machine_colour(m)
    svg = kit.Svg(BODY_W, BODY_H)
    x, y, w, h = 10, 105, 150, 168
    svg.path(rr(x, y, w, h, 48), fill=svg.linear([(0, kit.tint(c, 0.4)), (0.55, c), (1, kit.shade(c, 0.12))]),
             stroke=line(c), stroke_width=OUT)
    # A band round the top, where the tank sits.
    svg.path(rr(x + 6, y + 8, w - 12, 24, 12), fill=kit.tint(c, 0.55), opacity=0.9)
    for bx in (x + 18, x + w - 18):
        dot(svg, bx, y + 20, 6, kit.shade(c, 0.18), stroke=line(c), stroke_width=2)
        dot(svg, bx - 1.5, y + 18.5, 2, "#FFFFFF", opacity=0.8)
    # The face plate.
    svg.path(rr(x + 22, y + 46, w - 44, h - 66, 30), fill=rgrad(svg, "#FFFFFF", kit.tint(c, 0.6), 0.45, 0.35, 0.8),
             stroke=kit.shade(c, 0.25), stroke_width=3)
    svg.add(face(85, y + 88, 46) if face_drawn else face(85, y + 88, 46, eyes=None, smile=False))
    # Paint drops on the plate's lower corners.
    for sx in (-1, 1):
        px = 85 + sx * 40
        py = y + 126
        svg.path("M%s C%s %s %s Z" % (kit.pt((px, py - 12)), kit.pt((px + 10, py)), kit.pt((px + 6, py + 8)),
                                      kit.pt((px, py + 8))) + " " +
                 "M%s C%s %s %s Z" % (kit.pt((px, py - 12)), kit.pt((px - 10, py)), kit.pt((px - 6, py + 8)),
                                      kit.pt((px, py + 8))), fill=kit.shade(c, 0.05), opacity=0.9)
    gloss(svg, x + 30, y + 60, 9, 20, 20, 0.7)
    gloss(svg, x + 26, y + 96, 4, 6, 0, 0.6)
    return svg


def tank(m):
    """The glass dome with the machine's paint, drawn behind the body (its lower part hides there)."""
    c = machine_colour(m)
    svg = kit.Svg(120, 100)
    dome = "M14,84 L14,58 A46,48 0 0 1 106,58 L106,84 Z"
    svg.path(rr(6, 68, 108, 28, 10), fill=vgrad(svg, "#FFFFFF", "#C9D6E2"), stroke="#6E8AA8", stroke_width=4)
    svg.path(dome, fill="#F4FBFF", stroke="#6E8AA8", stroke_width=OUT, stroke_linejoin="round")
    clip = svg.clip(dome)
    svg.open_group(clip_path=clip)
    svg.path("M0,44 Q30,34 60,44 T120,44 L120,100 L0,100 Z", fill=vgrad(svg, kit.tint(c, 0.2), kit.shade(c, 0.1)))
    svg.path("M0,44 Q30,34 60,44 T120,44", fill="none", stroke=kit.tint(c, 0.6), stroke_width=4)
    for (bx, by, br) in ((40, 62, 6), (72, 70, 4), (58, 54, 3), (86, 58, 5)):
        svg.add(kit.el("circle", cx=bx, cy=by, r=br, fill="none", stroke="#FFFFFF", stroke_width=2.5, opacity=0.8))
    svg.close_group()
    svg.path(dome, fill="none", stroke="#6E8AA8", stroke_width=OUT, stroke_linejoin="round")
    svg.path("M28,50 A34,36 0 0 1 50,22", fill="none", stroke="#FFFFFF", stroke_width=7, stroke_linecap="round", opacity=0.9)
    return svg


def hanger():
    svg = kit.Svg(44, 50)
    svg.add(kit.el("rect", x=17, y=22, width=10, height=30, rx=4, fill="#D9E3EC", stroke="#5E7184", stroke_width=3))
    svg.add(kit.el("circle", cx=22, cy=16, r=11, fill="none", stroke="#5E7184", stroke_width=10))
    svg.add(kit.el("circle", cx=22, cy=16, r=11, fill="none", stroke="#D9E3EC", stroke_width=4.5))
    return svg


def nozzle_parts(svg, m, dx=0.0, pressed=False):
    """The nozzle: a neck out of the body, a white cap with a big round button, a spout below."""
    c = machine_colour(m)
    press = 5 if pressed else 0
    svg.path(rr(dx + 46, 10, 38, 36, 8), fill=svg.linear([(0, "#D9E3EC"), (0.5, "#FFFFFF"), (1, "#B9C8D6")], x2=1, y2=0),
             stroke="#5E7184", stroke_width=4)
    svg.path(rr(dx + 41, 92, 48, 16, 6), fill=vgrad(svg, "#B9C8D6", "#8EA3B6"), stroke="#5E7184", stroke_width=4)
    svg.path(rr(dx + 14, 34 + press, 102, 62 - press, 28), fill=vgrad(svg, "#FFFFFF", "#DCE6EF"),
             stroke="#5E7184", stroke_width=OUT)
    r = 22 if not pressed else 19
    button = kit.shade(c, 0.12) if not pressed else kit.shade(c, 0.3)
    svg.add(kit.el("circle", cx=dx + 65, cy=65 + press / 2, r=r + 5, fill=kit.tint(c, 0.45)))
    svg.add(kit.el("circle", cx=dx + 65, cy=65 + press / 2, r=r, fill=rgrad(svg, kit.tint(button, 0.45), button),
                   stroke=line(c), stroke_width=3.5))
    if not pressed:
        gloss(svg, dx + 58, 57, 8, 5, -30, 0.85)
        dot(svg, dx + 74, 72, 2.5, "#FFFFFF", opacity=0.7)
    gloss(svg, dx + 30, 50 + press, 5, 9, 20, 0.8)


def nozzle(m):
    svg = kit.Svg(NOZZLE_W, NOZZLE_H)
    nozzle_parts(svg, m)
    return svg


def spray(m):
    """The nozzle pressed and the cloud of colour it sprays down onto the cake. The nozzle lines up
    with the nozzle picture: both tops are 0.95 below the machine's position."""
    c = machine_colour(m)
    svg = kit.Svg(SPRAY_W, SPRAY_H)
    rng = Lcg(500 + m)
    mid = SPRAY_W / 2
    tip = (mid, 106)
    puffs = [(30 + k * 68, 330 + (18 if k % 2 else 0)) for k in range(6)]
    cone = ("M%s C%s %s %s " % (kit.pt((mid - 14, tip[1])), kit.pt((mid - 60, 170)), kit.pt((20, 240)), kit.pt(puffs[0])) +
            "L%s " % kit.pt(puffs[-1]) +
            "C%s %s %s Z" % (kit.pt((SPRAY_W - 20, 240)), kit.pt((mid + 60, 170)), kit.pt((mid + 14, tip[1]))))
    mist = svg.linear([(0, c, 0.95), (0.5, kit.tint(c, 0.25), 0.6), (1, kit.tint(c, 0.5), 0.28)])
    svg.path(cone, fill=mist)
    for (x, y) in puffs:
        svg.add(kit.el("circle", cx=x, cy=y - 6, r=34, fill=kit.tint(c, 0.45), opacity=0.16))
    inner = ("M%s C%s %s %s C%s %s %s Z" % (kit.pt((mid - 6, tip[1])), kit.pt((mid - 40, 180)), kit.pt((mid - 90, 260)),
                                             kit.pt((mid, 300)), kit.pt((mid + 90, 260)), kit.pt((mid + 40, 180)),
                                             kit.pt((mid + 6, tip[1]))))
    svg.path(inner, fill="#FFFFFF", opacity=0.3)
    for k in range(46):
        t = rng.between(0.12, 1)
        spread = 165 * t
        x = mid + rng.between(-spread, spread)
        y = tip[1] + 230 * t + rng.between(-8, 8)
        r = rng.between(3, 8)
        svg.add(kit.el("circle", cx=x, cy=y, r=r, fill=kit.shade(c, 0.08) if k % 3 else "#FFFFFF", opacity=0.85))
    for (x, y, r) in ((mid - 70, 210, 12), (mid + 70, 250, 10), (mid, 320, 13), (mid - 130, 300, 9), (mid + 130, 300, 9)):
        twinkle(svg, x, y, r)
    nozzle_parts(svg, m, dx=(SPRAY_W - NOZZLE_W) / 2, pressed=True)
    return svg


# ---- plates, tray ---------------------------------------------------------------------------

PLATE_W, PLATE_H = 480, 300
PCX, PCY, PRX, PRY = 240, 140, 226, 124   # the plate's top, seen in the cakes' view (ry = K rx)
THICK = 18


def plate_shape(bump=None, dy=0.0, scale=1.0):
    return kit.smooth_d(ellipse_pts(PCX, PCY + dy, PRX * scale, PRY * scale, 120, bump))


def scallops(count, amount):
    return lambda a: amount * abs(math.cos(count * a / 2))


def plate_base(svg, colour, rim, well, bump=None, edge=None):
    """Side, rim and well of a plate; returns the rim's outline path."""
    out = line(colour)
    top = plate_shape(bump)
    side = plate_shape(bump, THICK)
    svg.path(side, fill=kit.shade(colour, 0.18), stroke=out, stroke_width=OUT)
    svg.path(side, fill=svg.linear([(0, kit.tint(colour, 0.1)), (0.5, kit.shade(colour, 0.12)), (1, kit.shade(colour, 0.05))],
                                   x1=0, y1=0, x2=1, y2=0), opacity=0.9)
    svg.path(top, fill=rim, stroke=out, stroke_width=OUT)
    if edge:
        svg.path(plate_shape(bump, 0, 0.955), fill="none", stroke=edge, stroke_width=6, opacity=0.9)
    well_d = kit.smooth_d(ellipse_pts(PCX, PCY + 6, PRX * 0.78, PRY * 0.78, 96))
    svg.path(well_d, fill=well, stroke=kit.shade(colour, 0.18), stroke_width=2.5, opacity=1)
    svg.path(kit.smooth_d(ellipse_pts(PCX, PCY + 4, PRX * 0.82, PRY * 0.82, 96)), fill="none",
             stroke="#FFFFFF", stroke_width=3, opacity=0.5)
    return top


def plate_shine(svg):
    svg.path("M%s A%s,%s 0 0 1 %s" % (kit.pt((PCX - 190, PCY - 30)), kit.n(PRX * 0.9), kit.n(PRY * 0.9), kit.pt((PCX - 70, PCY - 108))),
             fill="none", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round", opacity=0.8)
    dot(svg, PCX - 44, PCY - 110, 4.5, "#FFFFFF", opacity=0.85)


def on_rim(count, inset=0.9, start=0.0):
    """Evenly spaced points round the rim's middle."""
    for i in range(count):
        a = start + 2 * math.pi * i / count
        yield PCX + PRX * inset * math.cos(a), PCY + PRY * inset * math.sin(a), a


def plate1(svg):
    """White porcelain, a scalloped pink edge and gold dots."""
    bump = scallops(18, 0.035)
    plate_base(svg, "#F4EEF4", svg.radial([(0, "#FFFFFF"), (1, "#F3ECF3")], cx=0.45, cy=0.4, r=0.7),
               svg.radial([(0, "#FFFFFF"), (1, "#F6F0F6")], cx=0.45, cy=0.35, r=0.7), bump, "#FF8FAB")
    for x, y, _ in on_rim(24, 0.89):
        dot(svg, x, y, 4, "#FFB020", stroke="#996A13", stroke_width=1.2)
    plate_shine(svg)


def plate2(svg):
    """Sky blue with white polka dots."""
    c = "#7CC4FF"
    plate_base(svg, c, svg.radial([(0, kit.tint(c, 0.45)), (1, c)], cx=0.4, cy=0.35, r=0.75),
               svg.radial([(0, "#FFFFFF"), (1, "#E2F3FF")], cx=0.45, cy=0.4, r=0.7))
    for x, y, a in on_rim(16, 0.9):
        dot(svg, x, y, 8, "#FFFFFF", opacity=0.95)
    for x, y, a in on_rim(16, 0.9, math.pi / 16):
        dot(svg, x, y, 3.5, "#FFFFFF", opacity=0.8)
    plate_shine(svg)


def plate3(svg):
    """A golden plate with a white lace doily."""
    plate_base(svg, "#F2B93A", svg.radial([(0, "#FFF0B0"), (1, "#F7C843")], cx=0.4, cy=0.35, r=0.75),
               svg.radial([(0, "#FFF3C4"), (1, "#F7CF5C")], cx=0.45, cy=0.4, r=0.7))
    lace = kit.smooth_d(ellipse_pts(PCX, PCY + 6, PRX * 0.86, PRY * 0.86, 160, scallops(28, 0.045)))
    svg.path(lace, fill="#FFFFFF", stroke="#D8C9A8", stroke_width=2.5)
    for x, y, _ in on_rim(28, 0.8):
        svg.add(kit.el("ellipse", cx=x, cy=y + 6 * 0.8, rx=5, ry=3.2, fill="#F7CF5C", opacity=0.8))
    svg.path(kit.smooth_d(ellipse_pts(PCX, PCY + 6, PRX * 0.7, PRY * 0.7, 96)), fill="none", stroke="#E6D7B5",
             stroke_width=3, stroke_dasharray="2 9", stroke_linecap="round")
    svg.path(kit.smooth_d(ellipse_pts(PCX, PCY + 6, PRX * 0.62, PRY * 0.62, 96)), fill="#FFFDF6")
    plate_shine(svg)


def plate4(svg):
    """Mint green with a petal edge and little white flowers."""
    c = "#8EDB8A"
    bump = scallops(12, 0.06)
    plate_base(svg, c, svg.radial([(0, kit.tint(c, 0.5)), (1, c)], cx=0.4, cy=0.35, r=0.75),
               svg.radial([(0, "#FFFFFF"), (1, "#E4F7E2")], cx=0.45, cy=0.4, r=0.7), bump)
    for x, y, a in on_rim(12, 0.9, math.pi / 12):
        for k in range(5):
            b = 2 * math.pi * k / 5
            svg.add(kit.el("ellipse", cx=x + 6 * math.cos(b), cy=y + 6 * 0.7 * math.sin(b), rx=4.5, ry=3.4, fill="#FFFFFF"))
        dot(svg, x, y, 3, "#FFD95A")
    plate_shine(svg)


def plate5(svg):
    """Lavender with a ring of hearts and stars."""
    c = "#C3A2FF"
    plate_base(svg, c, svg.radial([(0, kit.tint(c, 0.45)), (1, c)], cx=0.4, cy=0.35, r=0.75),
               svg.radial([(0, "#FFFFFF"), (1, "#F0E8FF")], cx=0.45, cy=0.4, r=0.7), None, "#FFFFFF")
    for i, (x, y, a) in enumerate(on_rim(18, 0.89)):
        if i % 2 == 0:
            s = 7
            svg.path("M%s C%s %s %s C%s %s %s Z" % (kit.pt((x, y + s)), kit.pt((x - 2 * s, y - 0.2 * s)),
                                                     kit.pt((x - 0.6 * s, y - 1.6 * s)), kit.pt((x, y - 0.5 * s)),
                                                     kit.pt((x + 0.6 * s, y - 1.6 * s)), kit.pt((x + 2 * s, y - 0.2 * s)),
                                                     kit.pt((x, y + s))), fill="#FF8FAB", stroke="#B86A80", stroke_width=1.5)
        else:
            twinkle(svg, x, y, 8, "#FFFFFF", 1)
    plate_shine(svg)


PLATES = {1: plate1, 2: plate2, 3: plate3, 4: plate4, 5: plate5}


def plate(m):
    svg = kit.Svg(PLATE_W, PLATE_H)
    PLATES[m](svg)
    return svg


def tray():
    """A round wooden board: where the cake lands before it has a plate."""
    svg = kit.Svg(PLATE_W, PLATE_H)
    plate_base(svg, "#C7834A", svg.radial([(0, "#F2C894"), (1, "#DE9E62")], cx=0.45, cy=0.4, r=0.7),
               svg.radial([(0, "#F5D0A0"), (1, "#E6AE73")], cx=0.45, cy=0.4, r=0.7))
    for k, s in enumerate((0.62, 0.46, 0.3)):
        svg.path(kit.smooth_d(ellipse_pts(PCX + 6 * k, PCY + 8, PRX * s, PRY * s, 72)), fill="none", stroke="#C7834A",
                 stroke_width=2.5, opacity=0.45)
    plate_shine(svg)
    return svg


# ---- the panels ----------------------------------------------------------------------------

TILE = 170


def tile(svg, colour):
    """A rounded button tile in a soft tint of the choice's colour."""
    svg.path(rr(8, 10, TILE - 16, TILE - 16, 40), fill=kit.shade(colour, 0.25), opacity=0.35)
    svg.path(rr(8, 6, TILE - 16, TILE - 16, 40), fill=svg.radial([(0, "#FFFFFF"), (1, kit.tint(colour, 0.55))], cx=0.4, cy=0.3, r=0.8),
             stroke=line(colour), stroke_width=OUT)
    svg.path("M30,34 Q40,18 62,16", fill="none", stroke="#FFFFFF", stroke_width=7, stroke_linecap="round", opacity=0.9)


def plate_button(m):
    svg = kit.Svg(TILE, TILE)
    tile(svg, {1: "#FF8FAB", 2: "#7CC4FF", 3: "#FFB020", 4: "#8EDB8A", 5: "#C3A2FF"}[m])
    k = 0.31
    svg.open_group(transform="translate(%s,%s) scale(%s)" % (kit.n(85 - k * PLATE_W / 2), kit.n(86 - k * PLATE_H / 2), kit.n(k)))
    PLATES[m](svg)
    svg.close_group()
    return svg


def cream_colour(m):
    return geo.CREAM_COLOURS[m]


def cream_swirl(svg, cx, base, width, colour):
    """A soft swirl of cream in three tiers with a curl on top."""
    out = kit.shade(colour, 0.38)
    fill = svg.radial([(0, "#FFFFFF"), (1, colour)], cx=0.4, cy=0.3, r=0.9)
    tiers = [(width, 26), (width * 0.76, 24), (width * 0.5, 22)]
    y = base
    for w, h in tiers:
        svg.path(rr(cx - w / 2, y - h, w, h + 6, h / 2 + 3), fill=fill, stroke=out, stroke_width=3.5)
        svg.path("M%s Q%s %s" % (kit.pt((cx - w / 2 + 10, y - h + 9)), kit.pt((cx - w / 4, y - h + 1)),
                                  kit.pt((cx, y - h + 6))), fill="none", stroke="#FFFFFF", stroke_width=4,
                 stroke_linecap="round", opacity=0.85)
        y -= h - 2
    svg.path("M%s Q%s %s Q%s %s" % (kit.pt((cx - 12, y + 2)), kit.pt((cx - 6, y - 22)), kit.pt((cx + 6, y - 16)),
                                     kit.pt((cx + 14, y - 10)), kit.pt((cx + 8, y + 2))),
             fill=fill, stroke=out, stroke_width=3.5, stroke_linejoin="round")
    return y


def cream_pot(m):
    """A smiling pot of cream M, the cream heaped above its rim."""
    c = cream_colour(m)
    band = {1: "#FFB020", 2: "#FF6B8B", 3: "#FFB020", 4: "#4A9DFF", 5: "#3CC7A6"}[m]
    svg = kit.Svg(TILE, TILE)
    tile(svg, kit.shade(c, 0.1) if m != 1 else "#F5C77E")
    cream_swirl(svg, 85, 86, 96, c)
    pot = "M%s L%s Q%s %s L%s Q%s %s Z" % (kit.pt((30, 82)), kit.pt((140, 82)), kit.pt((138, 146)), kit.pt((112, 146)),
                                            kit.pt((58, 146)), kit.pt((32, 146)), kit.pt((30, 82)))
    svg.path(pot, fill=svg.linear([(0, "#FFFFFF"), (1, "#E6EEF5")], x1=0, y1=0, x2=1, y2=0), stroke="#6E8AA8",
             stroke_width=OUT, stroke_linejoin="round")
    svg.path(rr(26, 76, 118, 16, 8), fill=vgrad(svg, kit.tint(band, 0.3), band), stroke=line(band), stroke_width=3.5)
    svg.add(face(85, 112, 34))
    svg.add(kit.el("line", x1=42, y1=100, x2=44, y2=134, stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.9))
    return svg


def machine_face_layers():
    """The machines' eyes and mouth, a layer each on a body's canvas (every body has its face in one place)."""
    y = 105
    for part, kw in (("Eyes", {"smile": False}), ("EyesShut", {"smile": False, "eyes": "shut"}),
                     ("Mouth", {"eyes": None}), ("MouthOpen", {"eyes": None, "smile": False, "gulp": True})):
        svg = kit.Svg(BODY_W, BODY_H)
        svg.drawn = (60, y + 78, 50, 34)  # the face's box: the game sets the dozing "z" by it
        svg.add(face(85, y + 88, 46, cheeks=False, **kw))
        yield "Decoration/Machine/Face" + part, svg


def cream_scoop(m):
    """A spatula heaped with cream M; the cream sits at the picture's centre, where it spreads."""
    c = cream_colour(m)
    svg = kit.Svg(TILE, TILE)
    handle = {1: "#FF6B8B", 2: "#4A9DFF", 3: "#3CC7A6", 4: "#9B6BFF", 5: "#FFB020"}[m]
    # Handle to the top right, the blade under the cream.
    svg.path("M%s L%s" % (kit.pt((104, 78)), kit.pt((150, 26))), stroke="#5E7184", stroke_width=10, stroke_linecap="round")
    svg.path("M%s L%s" % (kit.pt((104, 78)), kit.pt((150, 26))), stroke="#D9E3EC", stroke_width=5, stroke_linecap="round")
    svg.path("M%s L%s" % (kit.pt((128, 52)), kit.pt((158, 16))), stroke=line(handle), stroke_width=22, stroke_linecap="round")
    svg.path("M%s L%s" % (kit.pt((128, 52)), kit.pt((158, 16))), stroke=handle, stroke_width=14, stroke_linecap="round")
    svg.path("M%s L%s" % (kit.pt((136, 40)), kit.pt((152, 22))), stroke="#FFFFFF", stroke_width=4, stroke_linecap="round", opacity=0.7)
    blade = "M%s Q%s %s L%s Q%s %s Z" % (kit.pt((36, 92)), kit.pt((50, 64)), kit.pt((96, 72)), kit.pt((112, 84)),
                                          kit.pt((104, 124)), kit.pt((54, 124)))
    svg.path(blade, fill=svg.linear([(0, "#FFFFFF"), (1, "#B9C8D6")]), stroke="#5E7184", stroke_width=OUT, stroke_linejoin="round")
    out = kit.shade(c, 0.38)
    fill = svg.radial([(0, "#FFFFFF"), (1, c)], cx=0.4, cy=0.3, r=0.9)
    dollop = "M%s C%s %s %s C%s %s %s C%s %s %s C%s %s %s Z" % (
        kit.pt((34, 100)), kit.pt((28, 76)), kit.pt((52, 58)), kit.pt((76, 64)),
        kit.pt((92, 52)), kit.pt((118, 66)), kit.pt((110, 90)),
        kit.pt((122, 104)), kit.pt((104, 122)), kit.pt((80, 116)),
        kit.pt((62, 126)), kit.pt((36, 120)), kit.pt((34, 100)))
    svg.path(dollop, fill=fill, stroke=out, stroke_width=OUT, stroke_linejoin="round")
    svg.path("M%s Q%s %s Q%s %s" % (kit.pt((50, 96)), kit.pt((64, 78)), kit.pt((84, 86)), kit.pt((98, 96)), kit.pt((88, 104))),
             fill="none", stroke=kit.shade(c, 0.16), stroke_width=5, stroke_linecap="round", opacity=0.7)
    svg.path("M%s Q%s %s" % (kit.pt((46, 84)), kit.pt((56, 70)), kit.pt((72, 70))), fill="none", stroke="#FFFFFF",
             stroke_width=6, stroke_linecap="round", opacity=0.9)
    return svg


def main_bar():
    """The shelf the choice buttons stand on: white, a scalloped pink top, round slots."""
    w, h = 1200, 210
    svg = kit.Svg(w, h)
    svg.path(rr(10, 34, w - 20, h - 40, 56), fill="#B86A80", opacity=0.25)
    body = rr(10, 26, w - 20, h - 40, 56)
    svg.path(body, fill=svg.linear([(0, "#FFFFFF"), (1, "#FFF0F5")]), stroke="#D08AA0", stroke_width=OUT)
    clip = svg.clip(body)
    svg.open_group(clip_path=clip)
    d = ["M0,26 H%s V52" % kit.n(w)]
    step = 60
    x = w
    while x > 0:
        d.append("Q%s %s" % (kit.pt((x - step / 2, 78)), kit.pt((x - step, 52))))
        x -= step
    d.append("Z")
    svg.path(" ".join(d), fill=vgrad(svg, "#FFB8CB", "#FF8FAB"))
    svg.close_group()
    svg.path(body, fill="none", stroke="#D08AA0", stroke_width=OUT)
    for k in range(5):
        cx = w / 2 + (k - 2) * 220
        svg.add(kit.el("ellipse", cx=cx, cy=130, rx=88, ry=70, fill="#FFD6E0", opacity=0.55))
    svg.path("M70,60 H%s" % kit.n(w - 70), stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.6)
    return svg


def arrow_cream():
    """A double-headed arrow, wavy like a hand spreading cream to and fro."""
    svg = kit.Svg(230, 120)
    d = ("M14,60 L52,22 L52,44 Q84,30 115,44 Q146,58 178,44 L178,22 L216,60 L178,98 L178,76 Q146,90 115,76 "
         "Q84,62 52,76 L52,98 Z")
    svg.path(d, fill="#FFFFFF", stroke="#FFFFFF", stroke_width=16, stroke_linejoin="round")
    svg.path(d, fill=svg.linear([(0, "#FF9AB0"), (1, "#FF6B8B")]), stroke="#994053", stroke_width=4, stroke_linejoin="round")
    svg.path("M60,52 Q86,40 112,52", fill="none", stroke="#FFFFFF", stroke_width=5, stroke_linecap="round", opacity=0.75)
    return svg


# ---- the stage buttons ---------------------------------------------------------------------

def round_button(colour, icon):
    """A big round interface button like the game's others, with a white icon and its shadow."""
    svg = kit.Svg(200, 200)
    svg.add(kit.el("circle", cx=100, cy=100, r=93, fill=svg.linear([(0, colour), (1, kit.shade(colour, 0.22))]),
                   stroke=line(colour), stroke_width=5))
    svg.add(kit.el("circle", cx=100, cy=95, r=81, fill=svg.radial([(0, kit.tint(colour, 0.35)), (1, colour)], cx=0.4, cy=0.3, r=0.75)))
    svg.path("M38,84 C44,46 74,24 106,24 C132,24 152,36 162,54 C130,44 84,48 38,84 Z", fill="#FFFFFF", opacity=0.35)
    svg.open_group(opacity=0.45, transform="translate(0,5)")
    icon(svg, kit.shade(colour, 0.35), kit.shade(colour, 0.35))
    svg.close_group()
    icon(svg, "#FFFFFF", kit.shade(colour, 0.2))
    svg.add(kit.el("ellipse", cx=0, cy=0, rx=14, ry=8, fill="#FFFFFF", opacity=0.8, transform="translate(58,58) rotate(-40)"))
    return svg


def machine_icon(svg, c, hole):
    """A little colour machine: dome, smiling body, nozzle and a fan of spray."""
    svg.path("M74,66 A26,24 0 0 1 126,66 Z", fill=c)
    svg.path(rr(60, 62, 80, 62, 22), fill=c)
    svg.add(kit.el("circle", cx=86, cy=88, r=5.5, fill=hole))
    svg.add(kit.el("circle", cx=114, cy=88, r=5.5, fill=hole))
    svg.path("M88,102 Q100,112 112,102", fill="none", stroke=hole, stroke_width=5, stroke_linecap="round")
    svg.path(rr(88, 122, 24, 16, 5), fill=c)
    for (x, y, r) in ((100, 152, 6), (82, 158, 5), (118, 158, 5), (68, 166, 4.5), (132, 166, 4.5), (92, 172, 4.5), (108, 172, 4.5)):
        svg.add(kit.el("circle", cx=x, cy=y, r=r, fill=c))


def cream_icon(svg, c, hole):
    """A piping bag squeezing a ridged rosette of cream: the bag says cream, not just a heap."""
    # The bag: a rounded cone, twisted shut at its top right, its star nozzle pointing down left.
    svg.open_group(transform="translate(34,22) scale(0.72)")
    svg.path("M112,46 Q138,22 168,44 Q184,60 170,84 L110,128 Q100,134 96,124 L88,72 Q88,58 112,46 Z", fill=c)
    svg.path("M162,40 Q172,26 184,30 Q182,44 172,50 Z", fill=c)
    svg.path("M108,66 Q134,54 160,64", fill="none", stroke=hole, stroke_width=4, stroke_linecap="round", opacity=0.7)
    svg.path("M103,90 L140,78", fill="none", stroke=hole, stroke_width=4, stroke_linecap="round", opacity=0.5)
    svg.path("M94,118 L108,130 L100,142 L86,132 Z", fill=c)
    svg.close_group()
    # The rosette: a star-piped swirl in tiers, grooved, with a pointed curl on top.
    svg.open_group(transform="translate(-22,-50) scale(1.3)")
    svg.path("M44,170 Q40,156 52,152 Q50,140 62,138 Q64,126 76,128 Q86,126 86,138 Q98,140 96,152 "
             "Q108,156 104,170 Z", fill=c)
    svg.path("M62,138 Q70,124 80,118 Q78,130 86,138", fill=c)
    for d in ("M56,168 Q54,158 60,152", "M72,168 Q70,156 74,146", "M88,168 Q90,158 86,150",
              "M64,150 Q70,142 76,140"):
        svg.path(d, fill="none", stroke=hole, stroke_width=3.5, stroke_linecap="round", opacity=0.7)
    svg.path("M38,172 L112,172", stroke=c, stroke_width=8, stroke_linecap="round")
    svg.close_group()


def plate_icon(svg, c, hole):
    """A round cake standing on a plate."""
    svg.add(kit.el("ellipse", cx=100, cy=140, rx=70, ry=24, fill=c))
    svg.add(kit.el("ellipse", cx=100, cy=137, rx=52, ry=15, fill=hole, opacity=0.55))
    svg.path("M62,82 L62,126 A38,13 0 0 0 138,126 L138,82 Z", fill=c)
    svg.add(kit.el("ellipse", cx=100, cy=82, rx=38, ry=13, fill=c))
    svg.add(kit.el("ellipse", cx=100, cy=82, rx=30, ry=8, fill=hole, opacity=0.45))
    svg.path("M62,98 Q72,108 82,98 Q92,108 100,98 Q108,108 118,98 Q128,108 138,98", fill="none", stroke=hole,
             stroke_width=4, stroke_linecap="round", opacity=0.6)
    svg.path("M100,70 Q96,56 104,50", fill="none", stroke=c, stroke_width=5, stroke_linecap="round")
    svg.add(kit.el("circle", cx=106, cy=48, r=7, fill=c))


def spray_dot():
    """A round droplet of paint, white to be tinted by each machine; softly shaded, no dark edge."""
    svg = kit.Svg(22, 22)
    svg.add(kit.el("circle", cx=11, cy=11, r=9.5, fill=svg.radial([(0, "#FFFFFF"), (1, "#E2E2E2")], cx=0.4, cy=0.35, r=0.7),
                   stroke="#C4C4C4", stroke_width=1.5))
    svg.add(kit.el("circle", cx=8, cy=7.5, r=2.6, fill="#FFFFFF"))
    return svg


def tick():
    svg = kit.Svg(90, 90)
    c = "#3CC7A6"
    svg.add(kit.el("circle", cx=45, cy=45, r=38, fill="#FFFFFF"))
    svg.add(kit.el("circle", cx=45, cy=45, r=32, fill=rgrad(svg, kit.tint(c, 0.35), c), stroke=line(c), stroke_width=4))
    svg.path("M30,46 L41,57 L61,33", fill="none", stroke="#FFFFFF", stroke_width=9, stroke_linecap="round", stroke_linejoin="round")
    return svg


# ---- all of it -----------------------------------------------------------------------------

def pictures():
    """(resource path, picture) for every picture of the scene, in a fixed order."""
    yield "Decoration/Background", wide(background())
    yield "Decoration/MachineStand", stand()
    yield "Decoration/Machine/Hanger", hanger()
    yield "Decoration/Machine/SprayDot", spray_dot()
    for m in NUMBERS:
        yield "Decoration/Machine/Body%d" % m, kit.cheeks_only(body(m, face_drawn=False), "Decoration/Machine/Face")
        yield "Decoration/Machine/Tank%d" % m, tank(m)
        yield "Decoration/Machine/Nozzle%d" % m, nozzle(m)
        yield "Decoration/Machine/Spray%d" % m, spray(m)
    yield from machine_face_layers()
    yield "Decoration/Tray", tray()
    for m in NUMBERS:
        yield "Decoration/Plate in Front/Plate%d" % m, plate(m)
        yield "Decoration/PlateBtn%d" % m, plate_button(m)
        yield "Decoration/CreamPot%d" % m, cream_pot(m)
        yield "Decoration/CreamScoop%d" % m, cream_scoop(m)
    yield "Decoration/MainBar", main_bar()
    yield "Decoration/ArrowCream", arrow_cream()
    yield "Decoration/BtnMachine", round_button("#FF6B8B", machine_icon)
    yield "Decoration/BtnCream", round_button("#FFB020", cream_icon)
    yield "Decoration/BtnPlate", round_button("#4A9DFF", plate_icon)
    yield "Decoration/Tick", tick()


def main(argv):
    return kit.write_or_check(pictures(), argv, "decoration pictures")


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
