"""Small helpers for writing the game's SVG sprites by script: colours, numbers, paths, gradients.

Everything here is deterministic: the same calls give the same bytes, so a generator that uses
only these helpers (and seeded random numbers) reproduces its files exactly.
"""
import math
import os
import sys


# ---- colours -------------------------------------------------------------------------------

def rgb(hex_colour):
    h = hex_colour.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def hexc(r, g, b):
    return "#%02X%02X%02X" % tuple(max(0, min(255, int(round(c)))) for c in (r, g, b))


def mix(a, b, t):
    """The colour a fraction t of the way from a to b."""
    ra, rb = rgb(a), rgb(b)
    return hexc(*(x + (y - x) * t for x, y in zip(ra, rb)))


def shade(colour, amount):
    """Darker by a fraction: shade(c, 0.4) is the 40 % darker outline colour of c."""
    return hexc(*(c * (1 - amount) for c in rgb(colour)))


def tint(colour, amount):
    """Lighter by a fraction, towards white."""
    return mix(colour, "#FFFFFF", amount)


# ---- the palette and the outline rule ------------------------------------------------------
# Every picture's colours start here; the kits and scripts import them. Where two families of
# pictures drew with nearly the same colour, both are kept, under their own names.

WHITE = "#FFFFFF"
PINK = "#FF6B8B"
AMBER = "#FFB020"
TEAL = "#3CC7A6"
BLUE = "#4A9DFF"
PURPLE = "#9B6BFF"
BUTTER = "#FFE58A"      # the interface calls it cream
RAINBOW = (PINK, AMBER, BUTTER, TEAL, BLUE, PURPLE)
INK = "#3B2730"         # eyes and mouths of the scenes' things
UI_INK = "#3B3550"      # eyes and smiles of the interface
CHEEK = "#FF7A9C"
UI_CHEEK = "#FF7A9A"
RED_TOP, RED_BOTTOM = "#FF8AA2", "#F0506F"   # the interface's "off" and "no" badges
WOOD = "#E2A56B"
WOOD_DARK = "#C7834A"
BATTER = "#F5C77E"
BATTER_DARK = "#E3A857"
STEEL_LIGHT = "#F4F7FA"
STEEL = "#A9B5C1"
STEEL_LINE = "#6C7884"
RUBBER = "#55606B"
LEAF = "#5DBB5A"
SPARK = "#FFD34D"
SPARK_LINE = "#996A13"

OUTLINE = 0.4       # an outline is its fill this much darker
ICON_SHADOW = 0.35  # the shadow an interface icon casts on its button


def line(colour):
    """The outline colour of a fill."""
    return shade(colour, OUTLINE)


# ---- numbers and paths ---------------------------------------------------------------------

def n(x):
    """A number as the sprites write it: at most two decimals, no trailing zeros, never "-0"."""
    s = "%.2f" % x
    s = s.rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def pt(p):
    return n(p[0]) + "," + n(p[1])


def poly_d(points, closed=True):
    """A straight-segment path through the points."""
    d = "M" + pt(points[0]) + "".join(" L" + pt(p) for p in points[1:])
    return d + (" Z" if closed else "")


def smooth_d(points, closed=True, tension=1.0):
    """A smooth path through the points (Catmull-Rom turned into cubic Béziers)."""
    count = len(points)
    if count < 3:
        return poly_d(points, closed)
    parts = ["M" + pt(points[0])]
    last = count if closed else count - 1
    for i in range(last):
        p0 = points[(i - 1) % count] if closed or i > 0 else points[i]
        p1 = points[i]
        p2 = points[(i + 1) % count]
        p3 = points[(i + 2) % count] if closed or i + 2 < count else p2
        c1 = (p1[0] + (p2[0] - p0[0]) * tension / 6, p1[1] + (p2[1] - p0[1]) * tension / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) * tension / 6, p2[1] - (p3[1] - p1[1]) * tension / 6)
        parts.append(" C" + pt(c1) + " " + pt(c2) + " " + pt(p2))
    return "".join(parts) + (" Z" if closed else "")


def attrs(**kw):
    out = []
    for key, value in kw.items():
        if value is None:
            continue
        name = key.rstrip("_").replace("_", "-")
        out.append('%s="%s"' % (name, n(value) if isinstance(value, (int, float)) and not isinstance(value, bool) else value))
    return " ".join(out)


def el(tag, **kw):
    return "<%s %s/>" % (tag, attrs(**kw))


# ---- documents -----------------------------------------------------------------------------

class Svg:
    """One SVG picture: definitions (gradients, clips) and body elements, in the order added."""

    def __init__(self, width, height):
        self.width = width
        self.height = height
        self.defs = []
        self.body = []
        self._ids = 0
        # The box the drawing fills (x, y, width, height), for a picture that leaves much of a
        # canvas shared with others empty; the game reads it as the picture's drawn bounds.
        self.drawn = None
        # A picture that keeps only the cheeks of its face names the face's layers (eyes, mouth),
        # which the game lays over it; a scene that shows it without them shows a faceless thing.
        self.face = None

    def _id(self, kind):
        self._ids += 1
        return "%s%d" % (kind, self._ids)

    @staticmethod
    def _stops(stops):
        return "".join('<stop offset="%s" stop-color="%s"%s/>' % (
            n(o), c, "" if a is None else ' stop-opacity="%s"' % n(a)) for o, c, a in
            ((s[0], s[1], s[2] if len(s) > 2 else None) for s in stops))

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        """A linear gradient; returns its url(#…) for a fill. Coordinates are 0..1 of the shape's box unless user."""
        gid = self._id("lg")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s"%s>%s</linearGradient>' % (
            gid, n(x1), n(y1), n(x2), n(y2), units, self._stops(stops)))
        return "url(#%s)" % gid

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, user=False):
        gid = self._id("rg")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s>%s</radialGradient>' % (
            gid, n(cx), n(cy), n(r), units, self._stops(stops)))
        return "url(#%s)" % gid

    def clip(self, d):
        cid = self._id("cp")
        self.defs.append('<clipPath id="%s"><path d="%s"/></clipPath>' % (cid, d))
        return "url(#%s)" % cid

    def mask(self, width, height, holes):
        """A mask that shows everything but the given paths."""
        mid = self._id("mk")
        self.defs.append('<mask id="%s" maskUnits="userSpaceOnUse" x="0" y="0" width="%s" height="%s">'
                         '<rect width="%s" height="%s" fill="#FFFFFF"/>%s</mask>' % (
                             mid, n(width), n(height), n(width), n(height),
                             "".join('<path d="%s" fill="#000000"/>' % d for d in holes)))
        return "url(#%s)" % mid

    def add(self, element):
        self.body.append(element)

    def path(self, d, **kw):
        self.add(el("path", d=d, **kw))

    def open_group(self, **kw):
        self.add("<g %s>" % attrs(**kw) if kw else "<g>")

    def close_group(self):
        self.add("</g>")

    def text(self):
        drawn = ' data-drawn="%s"' % " ".join(n(v) for v in self.drawn) if self.drawn else ""
        if self.face:
            drawn += ' data-face="%s"' % self.face
        head = '<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="%s" height="%s" viewBox="0 0 %s %s"%s>' % (
            n(self.width), n(self.height), n(self.width), n(self.height), drawn)
        parts = [head]
        if self.defs:
            parts.append("<defs>")
            parts.extend(self.defs)
            parts.append("</defs>")
        parts.extend(self.body)
        parts.append("</svg>")
        return "\n".join(parts) + "\n"


def cheeks_only(svg, layers):
    """Marks a picture drawn with only its face's cheeks as the base of the face layers named layers."""
    svg.face = layers
    return svg


def write(root, relative, svg):
    """Writes a picture under root (the content/sprites folder); returns the path written."""
    path = os.path.join(root, relative + ".svg")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(svg.text())
    return path


def write_or_check(pictures, argv, what):
    """Writes every (path, svg) picture whose file differs; with --check in argv writes nothing,
    names each picture that would change and returns 1 if any would. The exit code of a script."""
    root = sprites_root()
    check = "--check" in argv
    changed = []
    total = 0
    for path, svg in pictures:
        total += 1
        file = os.path.join(root, path + ".svg")
        old = open(file, encoding="utf-8").read() if os.path.exists(file) else None
        if old != svg.text():
            changed.append(path)
            if not check:
                write(root, path, svg)
    if check:
        for path in changed:
            print("would change: " + path, file=sys.stderr)
        return 1 if changed else 0
    print("%d %s, %d written" % (total, what, len(changed)))
    return 0


def sprites_root():
    """content/sprites of the repository this script lives in."""
    here = os.path.dirname(os.path.abspath(__file__))
    return os.path.normpath(os.path.join(here, "..", "..", "content", "sprites"))


# ---- plane geometry ------------------------------------------------------------------------

def signed_area(points):
    a = 0.0
    for i in range(len(points)):
        x1, y1 = points[i]
        x2, y2 = points[(i + 1) % len(points)]
        a += x1 * y2 - x2 * y1
    return a / 2


def resample(points, count):
    """The closed outline resampled to evenly spaced points."""
    lengths = [0.0]
    for i in range(len(points)):
        a, b = points[i], points[(i + 1) % len(points)]
        lengths.append(lengths[-1] + math.hypot(b[0] - a[0], b[1] - a[1]))
    total = lengths[-1]
    out = []
    j = 0
    for k in range(count):
        target = total * k / count
        while lengths[j + 1] < target:
            j += 1
        a, b = points[j], points[(j + 1) % len(points)]
        seg = lengths[j + 1] - lengths[j]
        t = 0 if seg == 0 else (target - lengths[j]) / seg
        out.append((a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t))
    return out


def smooth_closed(points, radius):
    """Rounds sharp corners: each point becomes the mean of its neighbours within radius (in points)."""
    count = len(points)
    out = []
    for i in range(count):
        sx = sy = w = 0.0
        for k in range(-radius, radius + 1):
            weight = radius + 1 - abs(k)
            x, y = points[(i + k) % count]
            sx += x * weight
            sy += y * weight
            w += weight
        out.append((sx / w, sy / w))
    return out


def normals(points):
    """Outward unit normals of a closed outline (either winding)."""
    count = len(points)
    sign = 1 if signed_area(points) > 0 else -1
    out = []
    for i in range(count):
        (x0, y0), (x1, y1) = points[(i - 1) % count], points[(i + 1) % count]
        tx, ty = x1 - x0, y1 - y0
        length = math.hypot(tx, ty) or 1
        # With a positive shoelace area (ty, -tx) points out of the shape.
        out.append((sign * ty / length, -sign * tx / length))
    return out


def offset(points, distance):
    """The outline moved outwards by distance (inwards when negative), point by point. Point i of
    the result still belongs to point i of the outline: where the moved outline would cross itself
    (an inset round a tight corner), the points of the little loop collapse onto the crossing."""
    moved = [(x + nx * distance, y + ny * distance) for (x, y), (nx, ny) in zip(points, normals(points))]
    return without_loops(moved)


def _crossing(a, b, c, d):
    """Where segment ab crosses segment cd, or None."""
    rx, ry = b[0] - a[0], b[1] - a[1]
    sx, sy = d[0] - c[0], d[1] - c[1]
    den = rx * sy - ry * sx
    if abs(den) < 1e-12:
        return None
    t = ((c[0] - a[0]) * sy - (c[1] - a[1]) * sx) / den
    u = ((c[0] - a[0]) * ry - (c[1] - a[1]) * rx) / den
    if 0 < t < 1 and 0 < u < 1:
        return (a[0] + rx * t, a[1] + ry * t)
    return None


def without_loops(points, window=90):
    """Collapses the small self-crossing loops of a closed outline onto their crossing points."""
    pts = list(points)
    count = len(pts)
    i = 0
    while i < count:
        a, b = pts[i], pts[(i + 1) % count]
        # The widest loop starting at this segment wins, so nested crossings go with it.
        for k in range(window, 1, -1):
            j = i + k
            hit = _crossing(a, b, pts[j % count], pts[(j + 1) % count])
            if hit is not None:
                for m in range(i + 1, j + 1):
                    pts[m % count] = hit
                i = j
                break
        i += 1
    return pts
