"""Shared look of the mixing scene, the first two puzzles and the particles, on top of svgkit
(which holds the palette and the outline rule): the friendly face, and a few shapes many pictures share.

Change a colour or the face here and every picture of these scripts follows on their next run.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from svgkit import Svg, el, n, pt, shade, tint, mix, write_or_check  # noqa: E402,F401

# The palette and the outline rule live in svgkit.
from svgkit import (AMBER, BATTER, BATTER_DARK, BLUE, BUTTER, CHEEK, INK, LEAF, OUTLINE, PINK, PURPLE,  # noqa: E402,F401
                    RAINBOW, RUBBER, SPARK, SPARK_LINE, STEEL, STEEL_LIGHT, STEEL_LINE, TEAL, WHITE, WOOD, WOOD_DARK,
                    line)


# ---- documents -------------------------------------------------------------------------------

def publish(pictures, argv, what):
    """Writes (or with --check, checks) every (path, svg) picture; the exit code of a script."""
    return write_or_check(pictures, argv, what)


def rect(x, y, w, h, r=None, **kw):
    return el("rect", x=x, y=y, width=w, height=h, rx=r, **kw)


def circle(cx, cy, r, **kw):
    return el("circle", cx=cx, cy=cy, r=r, **kw)


def ellipse(cx, cy, rx, ry, rotate=None, **kw):
    if rotate is not None:
        kw["transform"] = "rotate(%s %s %s)" % (n(rotate), n(cx), n(cy))
    return el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **kw)


def seg(x1, y1, x2, y2, colour, width, cap="round", **kw):
    return el("line", x1=x1, y1=y1, x2=x2, y2=y2, stroke=colour, stroke_width=width, stroke_linecap=cap, **kw)


def stroke(d, colour, width, **kw):
    """An open stroke with round ends: highlights, strings, creases."""
    kw.setdefault("stroke_linecap", "round")
    return el("path", d=d, fill="none", stroke=colour, stroke_width=width, **kw)


def shape(d, fill, outline=None, width=None, **kw):
    """A filled shape with an outline (its fill's line colour unless given) and round joins."""
    if width is not None:
        kw["stroke"] = outline or line(fill if fill.startswith("#") else WHITE)
        kw["stroke_width"] = width
        kw.setdefault("stroke_linejoin", "round")
    return el("path", d=d, fill=fill, **kw)


def polygon(points, **kw):
    return el("polygon", points=" ".join(pt(p) for p in points), **kw)


def group(svg, body, **kw):
    svg.open_group(**kw)
    for item in body:
        svg.add(item)
    svg.close_group()


def gloss(svg, top, bottom, x2=0, y2=1):
    """A two-stop linear gradient, top to bottom (or along x2, y2)."""
    return svg.linear([(0, top), (1, bottom)], 0, 0, x2, y2)


def shine(svg, inner, outer, cx=0.4, cy=0.35, r=0.7):
    """A two-stop radial gradient lit from the upper left."""
    return svg.radial([(0, inner), (1, outer)], cx, cy, r)


# ---- the face --------------------------------------------------------------------------------

def face(svg, cx, cy, s, cheek=CHEEK, cheek_opacity=0.5, mouth="smile", eyes="open", cheeks=True):
    """The friendly face of the kitchen things, s its size unit: eyes 2.6 s apart (or "shut", or
    none), cheeks below them, a smile (or an open mouth, "open", a wide laugh with the tongue
    showing, "happy", a round gulp, "gulp", or none).
    The face layers a reacting thing moves and swaps are this face drawn a part at a time."""
    for side in ((-1, 1) if cheeks else ()):
        svg.add(ellipse(cx + side * 2.3 * s, cy + s, 0.65 * s, 0.42 * s, fill=cheek, fill_opacity=cheek_opacity))
    for side in (-1, 1):
        x = cx + side * 1.3 * s
        if eyes == "open":
            svg.add(ellipse(x, cy, 0.46 * s, 0.54 * s, fill=INK))
            svg.add(circle(x - 0.15 * s, cy - 0.2 * s, 0.17 * s, fill=WHITE))
        elif eyes == "shut":
            svg.add(stroke("M%s Q%s %s" % (pt((x - 0.5 * s, cy)), pt((x, cy + 0.5 * s)), pt((x + 0.5 * s, cy))), INK, 0.24 * s))
    a, b = (cx - 0.7 * s, cy + 0.8 * s), (cx + 0.7 * s, cy + 0.8 * s)
    if mouth == "smile":
        svg.add(stroke("M%s Q%s %s" % (pt(a), pt((cx, cy + 1.55 * s)), pt(b)), INK, 0.28 * s))
    elif mouth == "open":
        svg.add(shape("M%s Q%s %s Z" % (pt(a), pt((cx, cy + 1.9 * s)), pt(b)), INK, INK, 0.2 * s))
    elif mouth == "happy":  # a wide open laugh, the tongue showing
        a, b = (cx - 0.85 * s, cy + 0.75 * s), (cx + 0.85 * s, cy + 0.75 * s)
        laugh = "M%s Q%s %s Z" % (pt(a), pt((cx, cy + 2.25 * s)), pt(b))
        svg.add(shape(laugh, INK))
        svg.add(ellipse(cx, cy + 1.58 * s, 0.52 * s, 0.5 * s, fill="#FF8FA6", clip_path=svg.clip(laugh)))
        svg.add(shape(laugh, "none", INK, 0.2 * s))
    elif mouth == "gulp":
        svg.add(ellipse(cx, cy + 1.25 * s, 0.62 * s, 0.7 * s, fill=INK))
        svg.add(ellipse(cx, cy + 1.65 * s, 0.4 * s, 0.24 * s, fill="#FF8FA6"))


def face_layers(name, size, cx, cy, s, cheek=CHEEK, cheek_opacity=0.5, happy=False):
    """The separate layers of a face, each on a canvas the size of its picture, so they sit on it
    unmoved: Eyes, EyesShut, Mouth, MouthOpen (the picture itself keeps only the cheeks), and with
    happy MouthHappy, the wide open smile of a thing that is carried."""
    w, h = size
    parts = [("Eyes", {"mouth": None}), ("EyesShut", {"mouth": None, "eyes": "shut"}),
             ("Mouth", {"eyes": None}), ("MouthOpen", {"eyes": None, "mouth": "gulp"})]
    if happy:
        parts.append(("MouthHappy", {"eyes": None, "mouth": "happy"}))
    for part, kw in parts:
        svg = Svg(w, h)
        # The face's box: the game sets the dozing "z" by it.
        svg.drawn = (cx - 1.8 * s, cy - 0.6 * s, 3.6 * s, 2.6 * s)
        face(svg, cx, cy, s, cheek, cheek_opacity, cheeks=False, **kw)
        yield name + part, svg


# ---- shapes ----------------------------------------------------------------------------------

def star_points(cx, cy, outer, inner, count=5, turn=-90):
    pts = []
    for k in range(count * 2):
        r = outer if k % 2 == 0 else inner
        a = math.radians(turn + k * 180 / count)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def twinkle_d(cx, cy, r, k=0.28):
    """A four-pointed twinkle, its sides curved in; k is how fat its waist is (of r)."""
    w = r * k
    return "M%s Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
        pt((cx, cy - r)), pt((cx + w, cy - w)), pt((cx + r, cy)), pt((cx + w, cy + w)), pt((cx, cy + r)),
        pt((cx - w, cy + w)), pt((cx - r, cy)), pt((cx - w, cy - w)), pt((cx, cy - r)))


# Hearts as one half's curve points (x from the middle, y from the top, in fractions of the
# heart's width and height), from the point up to the notch.
HEART_PLUMP = [(0.325, 0.75), (0.5, 0.5278), (0.5, 0.2917), (0.5, 0.125), (0.38, 0), (0.23, 0),
               (0.125, 0), (0.0425, 0.0694), (0, 0.1806)]
HEART_ROUND = [(0.175, 0.868), (0.5, 0.632), (0.5, 0.342), (0.5, 0.106), (0.3, 0), (0.2, 0),
               (0.075, 0), (0, 0.106), (0, 0.2105)]


def heart_d(cx, top, w, h, half=HEART_PLUMP):
    """A heart w wide and h tall, hanging from its notch near the top, its point at the bottom."""
    at = lambda side, p: (cx + side * p[0] * w, top + p[1] * h)  # noqa: E731
    d = "M" + pt((cx, top + h))
    for side, seq in ((-1, half), (1, list(reversed(half[:-1])) + [(0, 1)])):
        for k in range(0, 9, 3):
            d += " C%s %s %s" % tuple(pt(at(side, p)) for p in seq[k:k + 3])
    return d + " Z"


def spiral(cx, cy, r0, r1, start, sweep, squash, count=25):
    """Points of an arm of a spiral on a surface seen from the side: from radius r0 at angle start
    (degrees) to r1, turning sweep degrees; y is squashed by squash."""
    out = []
    for k in range(count):
        t = k / (count - 1)
        r = r0 + (r1 - r0) * t
        a = math.radians(start + sweep * t)
        out.append((cx + r * math.cos(a), cy + squash * r * math.sin(a)))
    return out


def polyline_d(points, digits=1):
    return "M" + " L".join(pt((round(x, digits), round(y, digits))) for x, y in points)


def lobes_d(points, radii):
    """A cloud: arcs from each point to the next (closed), bulging outwards, of the given radii."""
    d = "M" + pt(points[0])
    for k in range(len(points)):
        r = radii[k % len(radii)]
        d += " A%s,%s 0 0 1 %s" % (n(r), n(r), pt(points[(k + 1) % len(points)]))
    return d + " Z"


# ---- the puzzles' face and silhouettes -------------------------------------------------------

EYE = "#3A2418"        # the puzzles' eye and mouth colour
BLUSH = "#FF6B8B"


def puzzle_face(svg, cx, cy, gap, s, sil=None):
    """The face of the first puzzles' things: eyes gap either side of cx, s the size unit, rosy
    cheeks and a smile. With sil every part is that one flat colour (the thing's shadow)."""
    parts = []
    for side in (-1, 1):
        x = cx + side * gap
        parts.append(ellipse(x, cy, 0.46 * s, 0.58 * s, fill=sil or EYE))
        parts.append(circle(x + 0.16 * s, cy - 0.22 * s, 0.17 * s, fill=sil or WHITE))
    for side in (-1, 1):
        parts.append(ellipse(cx + side * (gap + 0.85 * s), cy + 0.8 * s, 0.6 * s, 0.38 * s, fill=sil or BLUSH,
                             fill_opacity=None if sil else 0.45))
    parts.append(stroke("M%s Q%s %s" % (pt((cx - 0.65 * s, cy + 0.8 * s)), pt((cx, cy + 1.5 * s)), pt((cx + 0.65 * s, cy + 0.8 * s))),
                        sil or EYE, 0.3 * s))
    group(svg, parts)


def leaf_d(base, length, angle, width):
    """A pointed leaf from base, length long, pointing at angle (degrees), width either side."""
    a = math.radians(angle)
    u, v = (math.cos(a), math.sin(a)), (-math.sin(a), math.cos(a))
    at = lambda du, dv: (base[0] + u[0] * du + v[0] * dv, base[1] + u[1] * du + v[1] * dv)  # noqa: E731
    return "M%s Q%s %s Q%s %s Z" % (pt(base), pt(at(0.45 * length, width)), pt(at(length, 0)),
                                   pt(at(0.45 * length, -width)), pt(base))


def dash(cx, cy, angle, half, colour, width):
    """A short stroke through (cx, cy) at angle: a sprinkle."""
    a = math.radians(angle)
    dx, dy = half * math.cos(a), half * math.sin(a)
    return seg(cx - dx, cy - dy, cx + dx, cy + dy, colour, width)


def rounded_poly_d(points, t=0.2):
    """A closed polygon with its corners rounded: each corner is cut t of the way along both
    its edges and bent round by a quadratic curve through the corner."""
    count = len(points)
    at = lambda a, b, f: (a[0] + (b[0] - a[0]) * f, a[1] + (b[1] - a[1]) * f)  # noqa: E731
    d = ""
    for k in range(count):
        prev, p, nxt = points[k - 1], points[k], points[(k + 1) % count]
        start, end = at(p, prev, t), at(p, nxt, t)
        d += ("M" if k == 0 else " L") + pt(start) + " Q" + pt(p) + " " + pt(end)
    return d + " Z"


def rotated(points, cx, cy, degrees):
    a = math.radians(degrees)
    c, s = math.cos(a), math.sin(a)
    return [(cx + x * c - y * s, cy + x * s + y * c) for x, y in points]


def blob(svg, parts, fill, outline, width, scale=1, at=(0, 0)):
    """A soft lump made of circles (x, y, r) and rounded bars (x, y, w, h), all in scale about
    at: first every part in the outline colour, a little fatter, then every part in the fill, so
    the outline runs only round the whole."""
    ax, ay = at

    def draw(paint, edge):
        for p in parts:
            if len(p) == 3:
                svg.add(circle(round(ax + p[0] * scale, 2), round(ay + p[1] * scale, 2), round(p[2] * scale, 2), fill=paint, **edge))
            else:
                x, y, w, h = p
                svg.add(rect(round(ax + x * scale, 2), round(ay + y * scale, 2), round(w * scale, 2), round(h * scale, 2),
                             round(h * scale / 2, 2), fill=paint, **edge))
    draw(outline, dict(stroke=outline, stroke_width=round(width * scale, 2)))
    draw(fill, {})


def rrect_d(x, y, w, h, r):
    """A rounded rectangle as a path (for clips, which take paths)."""
    a = " A%s,%s 0 0 1 " % (n(r), n(r))
    return "M%s L%s%s%s L%s%s%s L%s%s%s L%s%s%s Z" % (
        pt((x + r, y)), pt((x + w - r, y)), a, pt((x + w, y + r)), pt((x + w, y + h - r)), a, pt((x + w - r, y + h)),
        pt((x + r, y + h)), a, pt((x, y + h - r)), pt((x, y + r)), a, pt((x + r, y)))
