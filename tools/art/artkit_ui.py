"""Shared pieces of the interface, menu, loading, selection and ad pictures, on top of svgkit:
the element writer these pictures use, the round button and the square settings tile, icons
drawn twice (a soft shadow pass, then the face), rounded stars and gears, the little TV, the
red "off" badge and the friendly face.

Everything is deterministic: the same calls give the same bytes.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from svgkit import Svg, n, pt, shade, tint  # noqa: E402

# ---- the palette -------------------------------------------------------------------------------

PINK = "#FF6B8B"
AMBER = "#FFB020"
TEAL = "#3CC7A6"
BLUE = "#4A9DFF"
PURPLE = "#9B6BFF"
WHITE = "#FFFFFF"
CREAM = "#FFE58A"
INK = "#3B3550"        # eyes and smiles
CHEEK = "#FF7A9A"
RED_TOP, RED_BOTTOM = "#FF8AA2", "#F0506F"   # the "off" and "no" badges

OUTLINE = 0.4   # an outline is its fill this much darker
SHADOW = 0.35   # the shadow an icon casts on its button


def line(colour):
    return shade(colour, OUTLINE)


# ---- elements ------------------------------------------------------------------------------------

_LATE = ("opacity", "transform", "fill_opacity", "stroke_opacity", "clip_path", "stroke_dasharray")


def shape(tag, fill=None, stroke=None, stroke_w=None, **kw):
    """One element: its geometry, then fill, then a round-jointed stroke, then opacity and the like."""
    geom = {k: v for k, v in kw.items() if k not in _LATE}
    late = {k: v for k, v in kw.items() if k in _LATE}
    out = []
    for key, value in geom.items():
        out.append('%s="%s"' % (key.replace("_", "-"), n(value) if isinstance(value, (int, float)) else value))
    if fill is not None:
        out.append('fill="%s"' % fill)
    if stroke is not None:
        out.append('stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (stroke, n(stroke_w)))
    for key, value in late.items():
        out.append('%s="%s"' % (key.replace("_", "-"), n(value) if isinstance(value, (int, float)) else value))
    return "<%s %s/>" % (tag, " ".join(out))


def circle(cx, cy, r, fill=None, stroke=None, width=None, **kw):
    return shape("circle", fill, stroke, width, cx=cx, cy=cy, r=r, **kw)


def ellipse(cx, cy, rx, ry, fill=None, stroke=None, width=None, **kw):
    return shape("ellipse", fill, stroke, width, cx=cx, cy=cy, rx=rx, ry=ry, **kw)


def rect(x, y, w, h, r=None, fill=None, stroke=None, width=None, **kw):
    if r is None:
        return shape("rect", fill, stroke, width, x=x, y=y, width=w, height=h, **kw)
    return shape("rect", fill, stroke, width, x=x, y=y, width=w, height=h, rx=r, ry=r, **kw)


def seg(x1, y1, x2, y2, stroke, width, **kw):
    return shape("line", None, stroke, width, x1=x1, y1=y1, x2=x2, y2=y2, **kw)


def path(d, fill="none", stroke=None, width=None, **kw):
    return shape("path", fill, stroke, width, d=d, **kw)


def points(ps):
    return " ".join(pt(p) for p in ps)


def polygon(ps, fill=None, stroke=None, width=None, **kw):
    return shape("polygon", fill, stroke, width, points=points(ps), **kw)


def polyline(ps, stroke, width, **kw):
    return shape("polyline", "none", stroke, width, points=points(ps), **kw)


def oval_shine(x, y, rx, ry, angle, opacity=0.8):
    """The little white glint, an ellipse turned at its place."""
    return ellipse(0, 0, rx, ry, WHITE, opacity=opacity, transform="translate(%s,%s) rotate(%s)" % (n(x), n(y), n(angle)))


def twinkle(cx, cy, r, fill, stroke=None, width=None, pinch=0.098):
    """A four-pointed twinkle: quadratic sides pulled in to pinch·r of the centre."""
    p = r * pinch
    d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        n(cx), n(cy - r), n(cx + p), n(cy - p), n(cx + r), n(cy), n(cx + p), n(cy + p), n(cx), n(cy + r),
        n(cx - p), n(cy + p), n(cx - r), n(cy), n(cx - p), n(cy - p), n(cx), n(cy - r))
    return path(d, fill, stroke, width)


# ---- rounded outlines ----------------------------------------------------------------------------

def rounded(vertices, cut=4, samples=7):
    """A polygon with each corner rounded: the corner is cut `cut` px along both sides and a
    quadratic curve through the corner joins the cuts, sampled at `samples` points."""
    out = []
    count = len(vertices)
    for i in range(count):
        v = vertices[i]
        a, b = vertices[i - 1], vertices[(i + 1) % count]

        def towards(p):
            dx, dy = p[0] - v[0], p[1] - v[1]
            length = math.hypot(dx, dy) or 1
            return (v[0] + dx * cut / length, v[1] + dy * cut / length)
        c1, c2 = towards(a), towards(b)
        for k in range(samples):
            t = k / (samples - 1)
            out.append(((1 - t) ** 2 * c1[0] + 2 * (1 - t) * t * v[0] + t * t * c2[0],
                        (1 - t) ** 2 * c1[1] + 2 * (1 - t) * t * v[1] + t * t * c2[1]))
    return out


def star_vertices(cx, cy, outer, inner, tips=5, turn=-90):
    out = []
    for k in range(tips * 2):
        r = outer if k % 2 == 0 else inner
        a = math.radians(turn + 180 / tips * k)
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def star_d(cx, cy, outer, inner, cut, turn=-90):
    """The game's soft five-pointed star as path data, a tip pointing at angle turn."""
    ps = rounded(star_vertices(cx, cy, outer, inner, 5, turn), cut)
    return "M" + " L".join(pt(p) for p in ps) + " Z"


def deco_star(cx, cy, r, fill, stroke=None, width=3.5):
    """A little party star: inner radius 0.46, corners cut 0.12 of its size."""
    return path(star_d(cx, cy, r, r * 0.46, r * 0.12), fill, stroke, width)


def gear_points(cx, cy, outer, root, teeth=8, tip_half=9, root_half=15, cut=4):
    vs = []
    step = 360 / teeth
    for k in range(teeth):
        c = k * step
        for r, a in ((root, c - root_half), (outer, c - tip_half), (outer, c + tip_half), (root, c + root_half)):
            vs.append((cx + r * math.cos(math.radians(a)), cy + r * math.sin(math.radians(a))))
    return rounded(vs, cut, 4)


def arc_points(cx, cy, r, start, end, count):
    """Points along a circle from angle start to end (degrees, clockwise on screen)."""
    return [(cx + r * math.cos(math.radians(start + (end - start) * k / (count - 1))),
             cy + r * math.sin(math.radians(start + (end - start) * k / (count - 1)))) for k in range(count)]


# ---- buttons and tiles ---------------------------------------------------------------------------

GLOSS_ROUND = "M38,84 C44,46 74,24 106,24 C132,24 152,36 162,54 C130,44 84,48 38,84 Z"
GLOSS_TILE = "M24,70 C26,38 44,22 76,22 L120,22 C140,22 152,28 158,40 C120,34 70,38 24,70 Z"


def two_pass(svg, icon, colour, opacity=0.45, drop=5):
    """An icon drawn twice: first all in the shadow colour of the button, a little lower and faint,
    then in its own colours. icon(svg, c) draws with c(colour) for each colour it uses."""
    dark = shade(colour, SHADOW)
    svg.add('<g opacity="%s" transform="translate(0,%s)">' % (n(opacity), n(drop)))
    icon(svg, lambda _c: dark)
    svg.add("</g>")
    svg.add("<g>")
    icon(svg, lambda c: c)
    svg.add("</g>")


def round_button(colour, icon):
    """The round 200 px button: a rim, a domed face, a gloss, the icon and a glint."""
    svg = Svg(200, 200)
    rim = svg.linear([(0, colour), (1, shade(colour, 0.22))])
    face = svg.radial([(0, tint(colour, 0.35)), (1, colour)], 0.4, 0.3, 0.75)
    svg.add(circle(100, 100, 93, rim, line(colour), 5))
    svg.add(circle(100, 95, 81, face))
    svg.add(path(GLOSS_ROUND, WHITE, opacity=0.35))
    two_pass(svg, icon, colour)
    svg.add(oval_shine(58, 58, 14, 8, -40))
    svg.add(circle(78, 42, 4.5, WHITE, opacity=0.8))
    return svg


def badge(svg, cx, cy, r, shadow, shadow_opacity=0.4, ring=WHITE, ring_width=5, arm=10, cross_width=8, glint=False):
    """The red round badge with a white cross that says "off" or "not now"."""
    fill = svg.linear([(0, RED_TOP), (1, RED_BOTTOM)])
    svg.add(circle(cx, cy + 3, r, shadow, opacity=shadow_opacity))
    svg.add(circle(cx, cy, r, fill, ring, ring_width))
    k = arm
    svg.add(seg(cx - k, cy - k, cx + k, cy + k, WHITE, cross_width))
    svg.add(seg(cx + k, cy - k, cx - k, cy + k, WHITE, cross_width))
    if glint:
        svg.add(oval_shine(cx - r * 0.4, cy - r * 0.45, r * 0.28, r * 0.14, -35, 0.7))


def big_badge(svg, cx, cy, r):
    """The badge on its own, on a picture rather than a button."""
    badge(svg, cx, cy, r, "#7A3348", 0.25, "#B2304A", 4, r * 0.36, r * 0.3, glint=True)


def tile(colour, icon, off=False):
    """The square 180 px settings tile; off, it is greyed and wears the red badge."""
    svg = Svg(180, 180)
    body = svg.linear([(0, colour), (1, shade(colour, 0.2))])
    face = svg.radial([(0, tint(colour, 0.35)), (1, colour)], 0.4, 0.3, 0.8)
    svg.add(rect(4, 4, 172, 172, 46, body, line(colour), 5))
    svg.add(rect(13, 11, 154, 150, 38, face))
    svg.add(path(GLOSS_TILE, WHITE, opacity=0.35))
    two_pass(svg, icon, colour, 0.4, 4)
    if off:
        badge(svg, 134, 132, 27, shade(colour, SHADOW))
    svg.add(oval_shine(40, 38, 13, 7, -40, 0.75))
    return svg


# ---- little figures ------------------------------------------------------------------------------

def face(svg, cx, cy, apart, s, eye=INK, smile=(0.6, 22.6, 9.1), cheeks=12.8, smile_width=None):
    """Two shiny eyes, rosy cheeks and a mouth: smile = (half width as a part of apart, the
    corners' and the middle's drop below the eyes); a middle above the corners is a frown."""
    for sx in (-1, 1):
        x = cx + sx * apart
        svg.add(ellipse(x, cy, 8 * s, 9.2 * s, eye))
        svg.add(circle(x - 2.4 * s, cy - 3.2 * s, 3.04 * s, WHITE))
    for sx in ((-1, 1) if cheeks is not None else ()):
        svg.add(ellipse(cx + sx * (apart + cheeks * s), cy + 12 * s, 8.8 * s, 5.6 * s, CHEEK, opacity=0.55))
    half, corners, middle = smile
    svg.add(path("M%s Q%s %s" % (pt((cx - half * apart, cy + corners)), pt((cx, cy + middle)), pt((cx + half * apart, cy + corners))),
                 stroke=eye, width=3.2 * s if smile_width is None else smile_width))


def tv_box(svg, x, y, w, h, body_top, body_bottom, screen_top, screen_bottom, body_line, screen_line, antenna, foot):
    cx = x + w / 2
    for tx in (cx - 0.16 * w, cx + 0.16 * w):
        svg.add(seg(cx, y + 4, tx, y - 0.2 * h, body_line, 9))
    for tx in (cx - 0.16 * w, cx + 0.16 * w):
        svg.add(seg(cx, y + 4, tx, y - 0.2 * h, antenna, 4))
    svg.add(circle(cx - 0.16 * w, y - 0.2 * h, 8, AMBER, line(AMBER), 3.5))
    svg.add(circle(cx + 0.16 * w, y - 0.2 * h, 8, PINK, line(PINK), 3.5))
    for fx in (x + 0.18 * w - 7, x + w - 0.18 * w - 7):
        svg.add(rect(fx, y + h - 8, 14, 24, 7, foot, body_line, 4))
    svg.add(rect(x, y, w, h, 0.18 * h, svg.linear([(0, body_top), (1, body_bottom)]), body_line, 5))
    inset = 0.12 * h
    sx, sy, sw, sh = x + inset, y + inset, w - 2 * inset, h - 2 * inset
    svg.add(rect(sx, sy, sw, sh, 0.12 * h, svg.linear([(0, screen_top), (1, screen_bottom)]), screen_line, 4))
    svg.add(path("M%s C%s %s %s" % (pt((sx + 14, sy + 0.55 * sh)), pt((sx + 12, sy + 16)), pt((sx + 22, sy + 10)),
                                    pt((sx + 0.45 * sw, sy + 10))), stroke=WHITE, width=6, opacity=0.7))
    svg.add(oval_shine(x + 0.072 * h, y + 0.066 * h, 7, 4, -40, 0.7))
    return sx, sy, sw, sh


def play_mark(svg, cx, cy, w, h, fill, ring=WHITE):
    """The play triangle on a white rim, its middle a third of its width from the left."""
    ps = [(cx - w / 3, cy - h / 2), (cx - w / 3, cy + h / 2), (cx + 2 * w / 3, cy)]
    svg.add(polygon(ps, ring, ring, 14))
    svg.add(polygon(ps, fill, fill, 6))


# ---- the ad badge --------------------------------------------------------------------------------

# The letters "AD" in the game's rounded bold face, as outlines 0..34 wide and 16 high on their baseline.
AD_LETTERS = (
    "M11.751953125 -2.921875H5.28515625L4.2646484375 0.0H0.107421875L6.0478515625 -16.0380859375H10.978515625"
    "L16.9189453125 0.0H12.76171875ZM6.31640625 -5.8974609375H10.7099609375L8.5185546875 -12.2783203125Z "
    "M23.181640625 -12.912109375V-3.1259765625H24.6640625Q27.19921875 -3.1259765625 28.53662109375 -4.3828125"
    "Q29.8740234375 -5.6396484375 29.8740234375 -8.03515625Q29.8740234375 -10.419921875 28.5419921875 -11.666015625"
    "Q27.2099609375 -12.912109375 24.6640625 -12.912109375ZM19.0458984375 -16.0380859375H23.4072265625"
    "Q27.0595703125 -16.0380859375 28.84814453125 -15.51708984375Q30.63671875 -14.99609375 31.9150390625 -13.75"
    "Q33.04296875 -12.6650390625 33.5908203125 -11.2470703125Q34.138671875 -9.8291015625 34.138671875 -8.03515625"
    "Q34.138671875 -6.2197265625 33.5908203125 -4.79638671875Q33.04296875 -3.373046875 31.9150390625 -2.2880859375"
    "Q30.6259765625 -1.0419921875 28.8212890625 -0.52099609375Q27.0166015625 0.0 23.4072265625 0.0H19.0458984375Z")


def ad_badge(svg, x, y, fill_id, grouped=True):
    """The amber "AD" label every ad shows in its corner, 70 × 36, its top left at (x, y).
    fill_id names the badge's gradient (amber, lighter at the top), added by the caller."""
    if grouped:
        svg.add('<g transform="translate(%s,%s)">' % (n(x), n(y)))
        x0, y0, join = 0, 0, ' stroke-linejoin="round"'
    else:
        x0, y0, join = x, y, ""
    svg.add('<rect x="%s" y="%s" width="70" height="36" rx="14" ry="14" fill="url(#%s)" stroke="#946613" stroke-width="3.5"%s/>' % (
        n(x0), n(y0), fill_id, join))
    svg.add('<path d="%s" fill="#FFFFFF" transform="translate(%s,%s)"/>' % (AD_LETTERS, n(x0 + 17.88), n(y0 + 26.02)))
    if grouped:
        svg.add("</g>")


def named_linear(svg, gid, top, bottom, x2=0, y2=1):
    """A top-to-bottom (or x2, y2) gradient with a name of its own, for pictures drawn by hand."""
    svg.defs.append('<linearGradient id="%s" x1="0" y1="0" x2="%s" y2="%s"><stop offset="0" stop-color="%s"/>'
                    '<stop offset="1" stop-color="%s"/></linearGradient>' % (gid, n(x2), n(y2), top, bottom))
    return "url(#%s)" % gid


def named_radial(svg, gid, inner, outer, cx=0.5, cy=0.5, r=0.5):
    svg.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s"><stop offset="0" stop-color="%s"/>'
                    '<stop offset="1" stop-color="%s"/></radialGradient>' % (gid, n(cx), n(cy), n(r), inner, outer))
    return "url(#%s)" % gid


def el(tag, **kw):
    """An element written as drawn by hand: attributes as given, strokes not forced round."""
    out = []
    for key, value in kw.items():
        if value is None:
            continue
        out.append('%s="%s"' % (key.rstrip("_").replace("_", "-"), n(value) if isinstance(value, (int, float)) else value))
    return "<%s %s/>" % (tag, " ".join(out))


def confetti(svg, x, y, angle, colour, w=16, h=6):
    """A sprinkle strand, a rounded bar turned at its place."""
    svg.add(el("rect", x=-w / 2, y=-h / 2, width=w, height=h, rx=h / 2, fill=colour,
               transform="translate(%s,%s) rotate(%s)" % (n(x), n(y), n(angle))))


def flag(svg, x, y, w, h, colour, stroke_width=None):
    """A bunting pennant hanging from (x, y)."""
    svg.add(el("path", d="M%s,%s l%s,0 l%s,%s z" % (n(x), n(y), n(w), n(-w / 2), n(h)), fill=colour,
               stroke=line(colour) if stroke_width else None, stroke_width=stroke_width,
               stroke_linejoin="round" if stroke_width else None))


def qstar_d(cx, cy, outer, ratio, cut, turn=-90):
    """A five-pointed star whose corners are quadratic curves: each side is cut `cut` of its
    length short of both corners, the corner itself the curve's control point."""
    vs = star_vertices(cx, cy, outer, outer * ratio, 5, turn)
    count = len(vs)

    def along(a, b, t):
        return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)
    parts = []
    for i, v in enumerate(vs):
        before, after = vs[i - 1], vs[(i + 1) % count]
        start, end = along(v, before, cut), along(v, after, cut)
        parts.append(("M" if i == 0 else "L") + pt(start) + " Q" + pt(v) + " " + pt(end))
    return " ".join(parts) + " Z"


# A heart, its tip at the origin, as cubic pieces down its left side (the right side mirrors it).
HEART = [(0, -80.5), (-22, -89.25), (-36, -82.25), (-54, -72.625), (-52, -48.125), (-38, -33.25), (-26, -20.125), (-8, -8.75), (0, 0)]
HEART_TOP = -63


def heart_d(cx, tip, sx, sy):
    """Path data of the game's heart, its tip at (cx, tip), scaled sx across and sy down."""
    def at(p, side=1):
        return pt((cx + side * p[0] * sx, tip + p[1] * sy))
    left = " ".join("C%s %s %s" % (at(HEART[i]), at(HEART[i + 1]), at(HEART[i + 2])) for i in (0, 3, 6))
    back = list(reversed(HEART[:-1])) + [(0, HEART_TOP)]
    right = " ".join("C%s %s %s" % (at(back[i], -1), at(back[i + 1], -1), at(back[i + 2], -1)) for i in (0, 3, 6))
    return "M%s %s %s Z" % (pt((cx, tip + HEART_TOP * sy)), left, right)


# ---- bakes ---------------------------------------------------------------------------------------

CHERRY, CHERRY_LINE = "#E8304F", "#8A1C30"
SPONGE_TOP, SPONGE_BOTTOM, SPONGE_LINE = "#F5C77E", "#E3A857", "#886534"
DOUGH = "#FFE8D6"


def cherry_fill(svg):
    return svg.radial([(0, "#FF8FA0"), (1, CHERRY)], 0.38, 0.35, 0.7)


def sprinkle(svg, x, y, angle, colour, length, thick=None):
    """A sprinkle strand: a rounded bar length long, a third as thick unless told."""
    t = length / 3 if thick is None else thick
    svg.add(rect(-length / 2, -t / 2, length, t, t / 2, colour, line(colour), 2.5,
                   transform="translate(%s,%s) rotate(%s)" % (n(x), n(y), n(angle))))


def donut(svg, at, turn, r, icing, dots):
    sponge = svg.linear([(0, SPONGE_TOP), (1, SPONGE_BOTTOM)])
    top = svg.linear([(0, tint(icing, 0.35)), (1, icing)])
    svg.add('<g transform="translate(%s,%s) rotate(%s)">' % (n(at[0]), n(at[1]), n(turn)))
    svg.add(circle(0, 0, r, sponge, SPONGE_LINE, 5))
    wavy = [(r * (0.92 + 0.07 * math.sin(math.radians(60 * i))) * math.cos(math.radians(5 * i)),
             r * (0.92 + 0.07 * math.sin(math.radians(60 * i))) * math.sin(math.radians(5 * i))) for i in range(73)]
    svg.add(polygon(wavy, top, line(icing), 4))
    svg.add(circle(0, 0, 0.34 * r, DOUGH, SPONGE_LINE, 4.5))
    for colour, x, y, a in dots:
        sprinkle(svg, x, y, a, colour, 0.24 * r)
    svg.add(oval_shine(-0.45 * r, -0.5 * r, 0.2 * r, 0.1 * r, -40, 0.7))
    svg.add("</g>")


CASE = "M-52,0 L52,0 L40,70 C39,76 35,78 30,78 L-30,78 C-35,78 -39,76 -40,70 Z"
CREAM_CLOUD = "M-62,4 C-76,-10 -62,-34 -44,-32 C-40,-54 -10,-62 6,-52 C26,-70 58,-54 50,-32 C70,-30 76,-6 60,4 C30,14 -30,14 -62,4 Z"


def cupcake(svg, at, turn, scale, case, cream):
    top, bottom, edge, stripe = case
    case_fill = svg.linear([(0, top), (1, bottom)], 0, 0, 1, 0)
    cream_fill = svg.linear([(0, cream[0]), (1, cream[1])])
    cherry = cherry_fill(svg)
    turned = " rotate(%s)" % n(turn) if turn else ""
    svg.add('<g transform="translate(%s,%s)%s scale(%s)">' % (n(at[0]), n(at[1]), turned, n(scale)))
    svg.add(path(CASE, case_fill, edge, 5))
    for i in range(4):
        x = -31.2 + 20.8 * i
        svg.add(seg(x, 4, x * 24 / 31.2, 74, stripe, 4))
    svg.add(path(CREAM_CLOUD, cream_fill, line(cream[1]), 5))
    svg.add(circle(4, -62, 14, cherry, CHERRY_LINE, 4))
    svg.add(oval_shine(-2, -67, 4.5, 2.5, -35, 0.85))
    svg.add("</g>")




def lollipop(svg, x, y, r, stick, colour):
    """A swirl lollipop on its stick: the candy's middle at (x, y), the stick stick long."""
    svg.add("<g>")
    svg.add(rect(x - 7, y, 14, stick, 7, "#FFF5E6", "#B89A8A", 4))
    svg.add(circle(x, y, r, svg.radial([(0, tint(colour, 0.4)), (1, colour)], 0.4, 0.35, 0.7), line(colour), 5))
    spiral = [(x + 0.8357 * r * i / 59 * math.cos(math.radians(9.6 * i)), y + 0.8357 * r * i / 59 * math.sin(math.radians(9.6 * i)))
              for i in range(60)]
    svg.add(polyline(spiral, WHITE, 0.16 * r, opacity=0.85))
    svg.add(oval_shine(x - 0.45 * r, y - 0.5 * r, 0.22 * r, 0.12 * r, -40))
    svg.add("</g>")
