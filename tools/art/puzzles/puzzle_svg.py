"""Small helpers for writing the puzzle sprites as SVG text.

Everything here is deterministic: numbers are written with at most two decimals, ids come from a
counter per document, so running the scripts again writes the same bytes.
"""

import math
import re


def num(v):
    """A number as short SVG text: at most two decimals, no trailing zeros, never '-0'."""
    r = round(float(v), 2)
    if r == 0:
        r = 0.0
    s = f"{r:.2f}".rstrip("0").rstrip(".")
    return "0" if s in ("", "-0") else s


def pts(*xy):
    """'x,y x,y …' for a flat list of coordinates."""
    return " ".join(f"{num(xy[i])},{num(xy[i + 1])}" for i in range(0, len(xy), 2))


# ---- colour -------------------------------------------------------------------------------

def _rgb(hex_colour):
    h = hex_colour.lstrip("#")
    return int(h[0:2], 16), int(h[2:4], 16), int(h[4:6], 16)


def _hex(r, g, b):
    return "#{:02X}{:02X}{:02X}".format(*(max(0, min(255, int(round(c)))) for c in (r, g, b)))


def darker(colour, amount=0.4):
    """The outline shade of a fill: every channel scaled down by `amount` (0.35–0.45 in our art)."""
    r, g, b = _rgb(colour)
    return _hex(r * (1 - amount), g * (1 - amount), b * (1 - amount))


def lighter(colour, amount=0.3):
    """Towards white by `amount`."""
    r, g, b = _rgb(colour)
    return _hex(r + (255 - r) * amount, g + (255 - g) * amount, b + (255 - b) * amount)


def mix(a, b, t):
    ra, ga, ba = _rgb(a)
    rb, gb, bb = _rgb(b)
    return _hex(ra + (rb - ra) * t, ga + (gb - ga) * t, ba + (bb - ba) * t)


# ---- documents ----------------------------------------------------------------------------

class Doc:
    """One SVG document: a size, gradient and clip definitions, and a body of elements."""

    def __init__(self, width, height, prefix):
        self.width = width
        self.height = height
        self.prefix = prefix
        self.defs = []
        self.body = []
        self._ids = 0
        self._gradients = {}

    def new_id(self, kind):
        self._ids += 1
        return f"{self.prefix}{kind}{self._ids}"

    def linear(self, top, bottom, x2=0, y2=1):
        """A two-stop gradient (top to bottom by default); the same colours give the same id."""
        key = ("l", top, bottom, x2, y2)
        if key not in self._gradients:
            gid = self.new_id("g")
            self.defs.append(
                f'<linearGradient id="{gid}" x1="0" y1="0" x2="{num(x2)}" y2="{num(y2)}">'
                f'<stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>')
            self._gradients[key] = gid
        return f"url(#{self._gradients[key]})"

    def radial(self, inner, outer, cx=0.38, cy=0.32, r=0.8):
        """A two-stop radial gradient with its light spot up and to the left."""
        key = ("r", inner, outer, cx, cy, r)
        if key not in self._gradients:
            gid = self.new_id("g")
            self.defs.append(
                f'<radialGradient id="{gid}" cx="{num(cx)}" cy="{num(cy)}" r="{num(r)}">'
                f'<stop offset="0" stop-color="{inner}"/><stop offset="1" stop-color="{outer}"/></radialGradient>')
            self._gradients[key] = gid
        return f"url(#{self._gradients[key]})"

    def clip(self, shape):
        """A clip path holding one shape element; returns the attribute value."""
        cid = self.new_id("c")
        self.defs.append(f'<clipPath id="{cid}">{shape}</clipPath>')
        return f"url(#{cid})"

    def mask(self, content):
        mid = self.new_id("m")
        self.defs.append(
            f'<mask id="{mid}" maskUnits="userSpaceOnUse" x="0" y="0" width="{num(self.width)}" height="{num(self.height)}">'
            f'{content}</mask>')
        return f"url(#{mid})"

    def add(self, *elements):
        self.body.extend(e for e in elements if e)

    def text(self):
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{num(self.width)}" height="{num(self.height)}" '
                f'viewBox="0 0 {num(self.width)} {num(self.height)}">\n')
        defs = "<defs>" + "".join(self.defs) + "</defs>\n" if self.defs else ""
        return head + defs + "\n".join(self.body) + "\n</svg>\n"


# ---- elements -----------------------------------------------------------------------------

def _paint(fill, stroke, sw, extra):
    a = f' fill="{fill}"'
    if stroke:
        a += f' stroke="{stroke}" stroke-width="{num(sw)}" stroke-linejoin="round" stroke-linecap="round"'
    return a + (" " + extra if extra else "")


def circle(cx, cy, r, fill, stroke=None, sw=4, extra=""):
    return f'<circle cx="{num(cx)}" cy="{num(cy)}" r="{num(r)}"{_paint(fill, stroke, sw, extra)}/>'


def ellipse(cx, cy, rx, ry, fill, stroke=None, sw=4, rot=0, extra=""):
    t = f' transform="rotate({num(rot)} {num(cx)} {num(cy)})"' if rot else ""
    return f'<ellipse cx="{num(cx)}" cy="{num(cy)}" rx="{num(rx)}" ry="{num(ry)}"{_paint(fill, stroke, sw, extra)}{t}/>'


def rect(x, y, w, h, rx, fill, stroke=None, sw=4, extra=""):
    return (f'<rect x="{num(x)}" y="{num(y)}" width="{num(w)}" height="{num(h)}" rx="{num(rx)}"'
            f'{_paint(fill, stroke, sw, extra)}/>')


def path(d, fill, stroke=None, sw=4, extra=""):
    return f'<path d="{d}"{_paint(fill, stroke, sw, extra)}/>'


def line(d, stroke, sw, extra=""):
    """An open stroke (no fill)."""
    return (f'<path d="{d}" fill="none" stroke="{stroke}" stroke-width="{num(sw)}" '
            f'stroke-linecap="round" stroke-linejoin="round"' + (" " + extra if extra else "") + "/>")


def group(elements, transform=None, extra=""):
    t = f' transform="{transform}"' if transform else ""
    e = " " + extra if extra else ""
    return f"<g{t}{e}>" + "".join(x for x in elements if x) + "</g>"


def shine(cx, cy, rx, ry, rot=-30, opacity=0.8):
    """The small white highlight of shiny things."""
    return ellipse(cx, cy, rx, ry, "#FFFFFF", rot=rot, extra=f'fill-opacity="{num(opacity)}"')


def blush(cx, cy, rx=8, ry=5, opacity=0.45):
    return ellipse(cx, cy, rx, ry, "#FF6B8B", extra=f'fill-opacity="{num(opacity)}"')


def face(cx, cy, size=1.0, ink="#3A2418", cheeks=True, spread=1.0):
    """Two eyes with a sparkle and a smile (for tools, toys and animals; never food that is eaten)."""
    s = size
    dx = 13 * s * spread
    out = [
        ellipse(cx - dx, cy, 5.5 * s, 7 * s, ink),
        circle(cx - dx + 1.8 * s, cy - 2.6 * s, 2 * s, "#FFFFFF"),
        ellipse(cx + dx, cy, 5.5 * s, 7 * s, ink),
        circle(cx + dx + 1.8 * s, cy - 2.6 * s, 2 * s, "#FFFFFF"),
        line(f"M{num(cx - 7 * s)},{num(cy + 9 * s)} Q{num(cx)},{num(cy + 17 * s)} {num(cx + 7 * s)},{num(cy + 9 * s)}", ink, 3.6 * s),
    ]
    if cheeks:
        out += [blush(cx - dx - 9 * s, cy + 10 * s, 7 * s, 4.5 * s), blush(cx + dx + 9 * s, cy + 10 * s, 7 * s, 4.5 * s)]
    return "".join(out)


def star_path(cx, cy, r_out, r_in, points=5, rot=-90):
    coords = []
    for k in range(points * 2):
        r = r_out if k % 2 == 0 else r_in
        a = math.radians(rot + k * 180 / points)
        coords.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return "M" + " L".join(f"{num(x)},{num(y)}" for x, y in coords) + " Z"


def sparkle_path(cx, cy, r):
    """A four-pointed twinkle."""
    k = r * 0.18
    return (f"M{num(cx)},{num(cy - r)} Q{num(cx + k)},{num(cy - k)} {num(cx + r)},{num(cy)} "
            f"Q{num(cx + k)},{num(cy + k)} {num(cx)},{num(cy + r)} Q{num(cx - k)},{num(cy + k)} {num(cx - r)},{num(cy)} "
            f"Q{num(cx - k)},{num(cy - k)} {num(cx)},{num(cy - r)} Z")


def sparkle(cx, cy, r, colour="#FFD34D"):
    return path(sparkle_path(cx, cy, r), colour, darker(colour, 0.4), 2.5)


def heart_path(cx, cy, s):
    return (f"M{num(cx)},{num(cy + s * 0.9)} C{num(cx - s * 1.4)},{num(cy)} {num(cx - s * 1.1)},{num(cy - s * 1.1)} "
            f"{num(cx)},{num(cy - s * 0.45)} C{num(cx + s * 1.1)},{num(cy - s * 1.1)} {num(cx + s * 1.4)},{num(cy)} "
            f"{num(cx)},{num(cy + s * 0.9)} Z")


# ---- silhouettes --------------------------------------------------------------------------

_PAINT = re.compile(r' (fill|stroke)="(?!none)[^"]*"')
_OPACITY = re.compile(r' (fill-opacity|stroke-opacity|opacity)="[^"]*"')
_WIDTH = re.compile(r' stroke-width="([0-9.]+)"')


def silhouette(elements, colour, grow):
    """
    The same drawing in one flat colour, every shape grown by `grow` pixels on each side: fills and
    strokes are repainted, see-through parts made solid, and every stroke widened by 2 × grow; the
    group's own stroke grows the shapes that have none.
    """
    out = []
    for e in elements:
        e = _OPACITY.sub("", e)
        e = _PAINT.sub(lambda m: f' {m.group(1)}="{colour}"', e)
        e = _WIDTH.sub(lambda m: f' stroke-width="{num(float(m.group(1)) + 2 * grow)}"', e)
        out.append(e)
    return (f'<g fill="{colour}" stroke="{colour}" stroke-width="{num(2 * grow)}" '
            f'stroke-linejoin="round" stroke-linecap="round">' + "".join(out) + "</g>")
