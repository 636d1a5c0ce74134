#!/usr/bin/env python3
"""Draws every picture of the five cakes, from the empty mold to the creamed cake:

  PouringScene/ShapMixtureN/ShapeN        the empty mold (soft silicone, in the cake's shape)
  PouringScene/ShapMixtureN/ShapMixtureN  the raw batter inside the mold
  PouringScene/ShapMixtureN/ShapFrontN    the mold's front rim, drawn above what is inside
  PouringScene/ShapMixtureN/ShapCookedN   the baked sponge
  PouringScene/ShapCakeBaseN/ShapeNBackedColorM   the sponge sprayed in colour M
  PouringScene/ShapCreamColorN/ShapNCreamColorM   the cream M over the top, running down the side

for N and M from 1 to 5. Run it from anywhere: python3 tools/art/cakes.py [--check]
With --check nothing is written; it fails if a file would change. --layout prints the numbers
the scene files take from the geometry.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import cakegeom as geo  # noqa: E402
import svgkit as kit  # noqa: E402

W, H = geo.CANVAS


# ---- pieces --------------------------------------------------------------------------------

def outline_d(points, indices=None):
    idx = geo.thin(list(range(len(points))) + [0]) if indices is None else geo.thin(indices)
    pts = [points[i] for i in idx]
    if indices is None:
        pts = pts[:-1]
        return kit.smooth_d(pts, closed=True)
    return kit.smooth_d(pts, closed=False)


def open_d(points, step=None):
    idx = geo.thin(list(range(len(points))), step)
    return kit.smooth_d([points[i] for i in idx], closed=False)


def strip_d(top, bottom, bottom_step=None):
    """A band between two open curves of the same length: along the top, back along the bottom."""
    back = open_d(list(reversed(bottom)), bottom_step)
    return open_d(top) + " L" + back[1:] + " Z"


def run_strip(cake, plan, run, top_height, bottom_height):
    pts = [plan[i] for i in run]
    return strip_d(cake.at(pts, top_height), cake.at(pts, bottom_height))


def halo(svg, colour, ds):
    """The one outer outline of an object: everything it is made of, drawn first with a wide stroke."""
    svg.open_group(fill=colour, stroke=colour, stroke_width=2 * geo.OUTLINE, stroke_linejoin="round")
    for d in ds:
        svg.path(d)
    svg.close_group()


def wall_fill(svg, colour, light=0.22, dark=0.18):
    return svg.linear([(0, kit.tint(colour, light)), (0.42, colour), (1, kit.shade(colour, dark))],
                      x1=0, y1=0, x2=W, y2=0, user=True)


def span_y(points):
    ys = [p[1] for p in points]
    return min(ys), max(ys)


def sub_run(run, frm, to):
    """The part of a run from a fraction to a fraction of its length."""
    a = int(len(run) * frm)
    b = max(a + 2, int(len(run) * to))
    return run[a:b]


def back_arc(cake, frm, to):
    """Outline indices on the back of the shape, from a fraction to a fraction of the way from its
    leftmost point over the back to its rightmost."""
    count = len(cake.outer)
    right = max(range(count), key=lambda i: cake.outer[i][0])
    # The outline starts at its leftmost point and runs over the back first (positive area, y down).
    indices = list(range(right + 1)) if cake.outer[count // 8][1] < 0 else list(range(count - 1, right - 1, -1))
    return sub_run(indices, frm, to)


def pores(svg, cake, plan, run, top_height, bottom_height, colour, rng, spacing=13, opacity=0.5):
    """Little holes of the sponge on a wall."""
    pts = cake.at([plan[i] for i in run], 0)
    height = top_height - bottom_height
    for k in range(2, len(pts) - 2, spacing):
        x, y = pts[k]
        for row in range(3):
            depth = (0.22 + 0.28 * row + rng.uniform(-0.06, 0.06)) * height
            svg.add(kit.el("ellipse", cx=x + rng.uniform(-3, 3), cy=y - top_height + depth,
                           rx=rng.uniform(2.2, 3.6), ry=rng.uniform(1.6, 2.6), fill=colour, opacity=opacity))


def top_face(svg, cake, plan, height, light, base, edge, edge_width=3):
    top = cake.at(plan, height)
    y0, y1 = span_y(top)
    fill = svg.radial([(0, light), (1, base)], cx=W / 2 - 30, cy=y0 + (y1 - y0) * 0.35, r=(y1 - y0) * 1.35, user=True)
    svg.path(outline_d(top), fill=fill, stroke=edge, stroke_width=edge_width, stroke_linejoin="round")
    return top


# ---- the mold ------------------------------------------------------------------------------

def mold_walls(svg, cake, colour):
    wall = wall_fill(svg, colour)
    line = kit.shade(colour, 0.4)
    for run in cake.front_runs():
        svg.path(run_strip(cake, cake.outer, run, 0, -geo.WALL), fill=wall, stroke=line, stroke_width=2.5,
                 stroke_linejoin="round")
        top = cake.at([cake.outer[i] for i in run], 0)
        # Soft vertical ribs of the silicone.
        for k in range(6, len(top) - 6, 22):
            x, y = top[k]
            svg.add(kit.el("line", x1=x, y1=y + 9, x2=x, y2=y + geo.WALL - 9, stroke=kit.tint(colour, 0.45),
                           stroke_width=5, stroke_linecap="round", opacity=0.35))
        # The wall's shine, along its top on the left.
        shine = cake.at([cake.outer[i] for i in sub_run(run, 0.06, 0.3)], -16)
        svg.path(open_d(shine), fill="none", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.45)


def mold(cake, svg=None):
    colour = geo.MOLD_COLOURS[cake.number]
    line = geo.outline_of(colour)
    svg = svg or kit.Svg(W, H)
    runs = cake.front_runs()
    rim = cake.at(cake.outer, 0)
    halo(svg, line, [outline_d(rim)] + [run_strip(cake, cake.outer, r, 0, -geo.WALL) for r in runs])
    mold_walls(svg, cake, colour)
    # The rim all round, then the opening: its back wall in shade and the floor in the light.
    y0, y1 = span_y(rim)
    ring = svg.linear([(0, kit.tint(colour, 0.45)), (1, kit.tint(colour, 0.15))], x1=0, y1=y0, x2=0, y2=y1, user=True)
    svg.path(outline_d(rim), fill=ring)
    for run in runs:
        svg.path(open_d([rim[i] for i in run]), fill="none", stroke=kit.shade(colour, 0.3), stroke_width=2.5,
                 stroke_linecap="round")
    mouth = cake.at(cake.mouth, 0)
    y0, y1 = span_y(mouth)
    inside = svg.linear([(0, kit.shade(colour, 0.42)), (1, kit.shade(colour, 0.2))], x1=0, y1=y0, x2=0, y2=y1, user=True)
    svg.path(outline_d(mouth), fill=inside)
    clip = svg.clip(outline_d(mouth))
    floor = cake.at(cake.mouth, -geo.FLOOR)
    f0, f1 = span_y(floor)
    floor_fill = svg.linear([(0, kit.shade(colour, 0.12)), (1, kit.tint(colour, 0.12))], x1=0, y1=f0, x2=0, y2=f1, user=True)
    svg.open_group(clip_path=clip)
    svg.path(outline_d(floor), fill=floor_fill, stroke=kit.shade(colour, 0.5), stroke_width=3)
    svg.path(outline_d(cake.at(cake.outline(-geo.RIM - 26), -geo.FLOOR)), fill="none", stroke="#FFFFFF",
             stroke_width=4, opacity=0.18)
    svg.close_group()
    svg.path(outline_d(mouth), fill="none", stroke=line, stroke_width=3)
    # A bright line along the back of the rim.
    glint = cake.at(cake.outline(-geo.RIM / 2), 0)
    svg.path(open_d([glint[i] for i in back_arc(cake, 0.12, 0.45)]), fill="none", stroke="#FFFFFF",
             stroke_width=3.5, stroke_linecap="round", opacity=0.85)
    return svg


def mold_front(cake):
    """The mold as it is, but open where what lies in it can show: its opening, and above the
    opening as high as the baked sponge rises."""
    svg = kit.Svg(W, H)
    shapes = [outline_d(cake.at(cake.mouth, 0)), outline_d(cake.at(cake.mouth, geo.RISE + 2))]
    shapes += [run_strip(cake, cake.mouth, run, geo.RISE + 2, 0) for run in cake.back_runs()]
    mask = svg.mask(W, H, shapes)
    svg.open_group(mask=mask)
    mold(cake, svg)
    svg.close_group()
    return svg


# ---- the raw batter ------------------------------------------------------------------------

def batter(cake):
    colour = geo.BATTER_COLOUR
    svg = kit.Svg(W, H)
    mouth = cake.at(cake.mouth, 0)
    surface = cake.at(cake.mouth, -geo.BATTER_DEPTH)
    y0, y1 = span_y(surface)
    fill = svg.radial([(0, kit.tint(colour, 0.45)), (0.7, colour), (1, kit.shade(colour, 0.08))],
                      cx=W / 2 - 25, cy=y0 + (y1 - y0) * 0.4, r=(y1 - y0) * 1.3, user=True)
    clip = svg.clip(outline_d(mouth))
    svg.open_group(clip_path=clip)
    svg.path(outline_d(surface), fill=fill, stroke=kit.shade(colour, 0.32), stroke_width=3)
    ripple = cake.at(cake.outline(-geo.RIM - 20), -geo.BATTER_DEPTH)
    svg.path(outline_d(ripple), fill="none", stroke=kit.tint(colour, 0.55), stroke_width=4, opacity=0.7)
    # A glossy swirl where the batter landed.
    cx, cy = W / 2, (y0 + y1) / 2 + 4
    swirl = [(cx + 7 * t * math.cos(2.4 * t), cy + 7 * geo.K * t * math.sin(2.4 * t)) for t in (i / 6 for i in range(2, 31))]
    svg.path(kit.smooth_d(swirl, closed=False), fill="none", stroke=kit.shade(colour, 0.12), stroke_width=5,
             stroke_linecap="round", opacity=0.5)
    svg.path(kit.smooth_d([(x - 1.5, y - 2) for x, y in swirl], closed=False), fill="none", stroke="#FFFFFF",
             stroke_width=2.5, stroke_linecap="round", opacity=0.75)
    svg.close_group()
    return svg


# ---- sponges -------------------------------------------------------------------------------

def sponge(cake, colour, top_colour, rng, sprayed=False):
    line = geo.outline_of(colour)
    svg = kit.Svg(W, H)
    plan = cake.sponge
    runs = cake.front_runs()
    top_h, bottom_h = geo.RISE, -geo.FLOOR
    halo(svg, line, [outline_d(cake.at(plan, top_h))] + [run_strip(cake, plan, r, top_h, bottom_h) for r in runs])
    wall = wall_fill(svg, colour, 0.25, 0.16)
    for run in runs:
        svg.path(run_strip(cake, plan, run, top_h, bottom_h), fill=wall, stroke=kit.shade(colour, 0.35),
                 stroke_width=2.5, stroke_linejoin="round")
        pores(svg, cake, plan, run, top_h, bottom_h, kit.shade(colour, 0.2), rng, opacity=0.45 if sprayed else 0.55)
        shine = cake.at([plan[i] for i in sub_run(run, 0.05, 0.22)], top_h - 12)
        svg.path(open_d(shine), fill="none", stroke="#FFFFFF", stroke_width=5, stroke_linecap="round", opacity=0.35)
    top = top_face(svg, cake, plan, top_h, kit.tint(top_colour, 0.3), top_colour, kit.shade(colour, 0.38))
    y0, y1 = span_y(top)
    cx = W / 2
    if sprayed:
        # Fine droplets of the spray catch the light.
        for _ in range(26):
            a = rng.uniform(0, 2 * math.pi)
            r = math.sqrt(rng.uniform(0, 1)) * 0.72
            svg.add(kit.el("circle", cx=cx + r * math.cos(a) * geo.PLAN * 0.85, cy=(y0 + y1) / 2 + r * math.sin(a) * (y1 - y0) * 0.42,
                           r=rng.uniform(1.4, 2.6), fill="#FFFFFF", opacity=0.55))
    else:
        # The crust's little cracks.
        for k, (dx, dy, length, bend) in enumerate([(-60, -6, 46, 8), (30, 10, 52, -7), (-8, -22, 34, 6)]):
            x, y = cx + dx, (y0 + y1) / 2 + dy
            svg.path("M%s Q%s %s" % (kit.pt((x - length / 2, y)), kit.pt((x, y + bend)), kit.pt((x + length / 2, y - bend / 2))),
                     fill="none", stroke=kit.shade(top_colour, 0.25), stroke_width=2.5, stroke_linecap="round", opacity=0.55)
    svg.add(kit.el("ellipse", cx=cx - 48, cy=y0 + (y1 - y0) * 0.3, rx=34, ry=10, fill="#FFFFFF", opacity=0.28))
    return svg


def cooked(cake):
    colour = geo.SPONGE_COLOURS[cake.number]
    return sponge(cake, colour, geo.CRUST_COLOURS[cake.number], random.Random(100 + cake.number))


def sprayed(cake, m):
    colour = geo.SPRAY_COLOURS[m]
    return sponge(cake, colour, colour, random.Random(200 + 10 * cake.number + m), sprayed=True)


# ---- cream ---------------------------------------------------------------------------------

def drips(length, rng):
    """Drop depths along a run of the cream's edge (in points): a band with rounded drips."""
    depth = [9.0] * length
    k = rng.randint(6, 14)
    while k < length - 8:
        width = rng.randint(7, 10)
        amount = rng.uniform(10, 28)
        for j in range(max(0, k - width), min(length, k + width + 1)):
            t = (j - k) / (width + 1)
            depth[j] = max(depth[j], 9 + amount * (1 - t * t) ** 0.6)
        k += rng.randint(26, 40)
    return depth


def cream(cake, m):
    colour = geo.CREAM_COLOURS[m]
    line = kit.shade(colour, 0.38)
    svg = kit.Svg(W, H)
    rng = random.Random(300 + cake.number)   # the same drips in every colour of one cake
    plan = cake.cream
    level = geo.RISE + geo.CREAM_THICK
    skirts = []
    for run in cake.front_runs():
        top = cake.at([plan[i] for i in run], level)
        depth = drips(len(run), rng)
        bottom = [(x, y + geo.CREAM_THICK + d) for (x, y), d in zip(top, depth)]
        skirts.append((strip_d(top, bottom, 2), bottom))
    # The cream covers the top and runs a little down the side; below it the canvas is empty. Its
    # drawn box, out to the halo, is where the scoop spreads it.
    edge = cake.at(plan, level) + [p for _, bottom in skirts for p in bottom]
    x0, x1 = min(x for x, _ in edge) - geo.OUTLINE, max(x for x, _ in edge) + geo.OUTLINE
    y0, y1 = min(y for _, y in edge) - geo.OUTLINE, max(y for _, y in edge) + geo.OUTLINE
    x0, y0, x1, y1 = math.floor(x0), math.floor(y0), math.ceil(x1), math.ceil(y1)
    svg.drawn = (x0, y0, x1 - x0, y1 - y0)
    halo(svg, line, [outline_d(cake.at(plan, level))] + [d for d, _ in skirts])
    side = wall_fill(svg, colour, 0.35, 0.1)
    for d, bottom in skirts:
        svg.path(d, fill=side, stroke=kit.shade(colour, 0.18), stroke_width=2, stroke_linejoin="round")
        # A glint on the drips that run furthest.
        for k in range(3, len(bottom) - 3):
            x, y = bottom[k]
            if y - bottom[k - 3][1] > 4 and y - bottom[k + 3][1] > 4 and y >= max(b[1] for b in bottom[k - 3:k + 4]):
                svg.add(kit.el("ellipse", cx=x - 2, cy=y - 7, rx=2.2, ry=3.4, fill="#FFFFFF", opacity=0.7))
    top = top_face(svg, cake, plan, level, kit.tint(colour, 0.6), colour, kit.shade(colour, 0.22), 2.5)
    y0, y1 = span_y(top)
    cx, cy = W / 2, (y0 + y1) / 2
    swirl = [(cx + 9 * t * math.cos(2.2 * t), cy + 9 * geo.K * t * math.sin(2.2 * t)) for t in (i / 5 for i in range(1, 30))]
    svg.path(kit.smooth_d(swirl, closed=False), fill="none", stroke=kit.shade(colour, 0.14), stroke_width=6,
             stroke_linecap="round", opacity=0.55)
    svg.path(kit.smooth_d([(x - 2, y - 2.5) for x, y in swirl], closed=False), fill="none", stroke="#FFFFFF",
             stroke_width=3, stroke_linecap="round", opacity=0.85)
    edge = cake.at(cake.outline(-geo.RIM - geo.SPONGE_INSET - 6), level)
    svg.path(open_d([edge[i] for i in back_arc(cake, 0.1, 0.42)]), fill="none", stroke="#FFFFFF", stroke_width=4,
             stroke_linecap="round", opacity=0.8)
    return svg


# ---- all of it -----------------------------------------------------------------------------

def pictures():
    """(resource path, picture) for every cake picture, in a fixed order."""
    for number in geo.NUMBERS:
        cake = geo.CAKES[number]
        folder = "PouringScene/ShapMixture%d/" % number
        yield folder + "Shape%d" % number, mold(cake)
        yield folder + "ShapMixture%d" % number, batter(cake)
        yield folder + "ShapFront%d" % number, mold_front(cake)
        yield folder + "ShapCooked%d" % number, cooked(cake)
        for m in geo.NUMBERS:
            yield "PouringScene/ShapCakeBase%d/Shape%dBackedColor%d" % (number, number, m), sprayed(cake, m)
            yield "PouringScene/ShapCreamColor%d/Shap%dCreamColor%d" % (number, number, m), cream(cake, m)


def layout():
    lines = ["cake  bakedLayerScales (start of the rise)"]
    for number in geo.NUMBERS:
        lines.append("%d     [1, %s, 1]" % (number, kit.n(geo.CAKES[number].rise_start_scale())))
    return "\n".join(lines)


def main(argv):
    if "--layout" in argv:
        print(layout())
        return 0
    return kit.write_or_check(pictures(), argv, "cake pictures")


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
