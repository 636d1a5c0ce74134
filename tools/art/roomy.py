"""Gives a scene picture the room every screen shape needs.

The game's camera always shows the 16:9 design rectangle and shows more of the world on other shapes:
up to 24 world units across (12:5) and 13.34 up and down (4:3). A background drawn 22 x 12 units is
widened here to ROOM (2400 x 1340 pixels, 100 to the unit) by carrying its edges on: each margin
shows the picture's own edge reflected in it, so walls, floors and skies run on without a seam, a bar
or a stretch. The picture keeps its centre, so nothing already in it moves in the world.
"""

import re

ROOM_W, ROOM_H = 2400, 1340

_HEAD = re.compile(r'<svg\b[^>]*\bwidth="([0-9.]+)"[^>]*\bheight="([0-9.]+)"[^>]*>')


def _num(v):
    return ("%.2f" % v).rstrip("0").rstrip(".")


def widen_text(text, width=ROOM_W, height=ROOM_H):
    """The SVG text of a picture, widened to width x height (a side already as big is left)."""
    m = _HEAD.search(text)
    if m is None:
        raise ValueError("not an svg picture")
    w, h = float(m.group(1)), float(m.group(2))
    width, height = max(width, w), max(height, h)
    dx, dy = (width - w) / 2, (height - h) / 2
    inner = text[m.end():text.rindex("</svg>")].strip("\n")
    out = ['<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="%s" height="%s" viewBox="0 0 %s %s">' % (
        _num(width), _num(height), _num(width), _num(height))]
    # (clip box, mirror in x, mirror in y) for each margin the picture leaves
    spans_x = [(0, dx, -1), (dx, w, 1), (dx + w, dx, -1)] if dx > 0 else [(0, w, 1)]
    spans_y = [(0, dy, -1), (dy, h, 1), (dy + h, dy, -1)] if dy > 0 else [(0, h, 1)]
    margins = []
    for ix, (x, sw, fx) in enumerate(spans_x):
        for iy, (y, sh, fy) in enumerate(spans_y):
            if fx == 1 and fy == 1:
                continue
            # Reflect about the picture edge next to this margin.
            ex = dx if ix == 0 else dx + w
            ey = dy if iy == 0 else dy + h
            matrix = (fx, 0, 0, fy, 2 * ex if fx == -1 else 0, 2 * ey if fy == -1 else 0)
            margins.append(((x, y, sw, sh), matrix))
    out.append("<defs>")
    for k, ((x, y, sw, sh), _) in enumerate(margins):
        out.append('<clipPath id="roomClip%d"><rect x="%s" y="%s" width="%s" height="%s"/></clipPath>' % (
            k, _num(x), _num(y), _num(sw), _num(sh)))
    out.append("</defs>")
    out.append('<g id="roomPicture" transform="translate(%s %s)">' % (_num(dx), _num(dy)))
    out.append(inner)
    out.append("</g>")
    for k, (_, m6) in enumerate(margins):
        out.append('<g clip-path="url(#roomClip%d)"><use href="#roomPicture" transform="matrix(%s)"/></g>' % (
            k, " ".join(_num(v) for v in m6)))
    out.append("</svg>")
    return "\n".join(out) + "\n"


class Widened:
    """A picture object (anything with text()) widened to width x height, for the svgkit writers."""

    def __init__(self, picture, width=ROOM_W, height=ROOM_H):
        self._picture = picture
        self._size = (width, height)

    def text(self):
        return widen_text(self._picture.text(), *self._size)


def wide(picture, width=ROOM_W, height=ROOM_H):
    """Widens a picture object or SVG text, whichever it is given."""
    if isinstance(picture, str):
        return widen_text(picture, width, height)
    return Widened(picture, width, height)
