"""Gives a scene picture the room every screen shape needs.

The game's camera always shows the 16:9 design rectangle and shows more of the world on other shapes:
up to 24 world units across (12:5) and 13.34 up and down (4:3). A background drawn 22 x 12 units is
widened here to ROOM (2400 x 1340 pixels, 100 to the unit) by carrying its edges on: each margin
shows the picture's own edge reflected in it, so walls, floors and skies run on without a seam, a bar
or a stretch. The picture keeps its centre, so nothing already in it moves in the world.

The game draws these at scales where a margin's edge can fall inside a pixel. Every shape of the
picture ends at the picture's edge, so in that pixel each one covers only part, the lower ones show
through the upper ones and the pixel is part see-through: a pale line down the counters at 21:9.
So the margins reflect the picture about a line INSET inside its edge, where the picture runs on,
and cover its edge; each is masked (drawn whole, then cut once), so the one pixel its mask cuts
mixes two copies of the same colour.
"""

import re

ROOM_W, ROOM_H = 2400, 1340

# How far inside the picture's edge the margins reflect it: over a pixel at every scale a room is drawn.
INSET = 4
# How far past its mask a margin's copy is drawn (its clip's own cut lies where the mask hides it).
CLIP_MARGIN = 4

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
    # Each span: (start, length, mirrored, reflection line). The margins reach INSET into the picture.
    i = INSET
    if dx > 0:
        spans_x = [(0, dx + i, True, dx + i), (dx + i, w - 2 * i, False, 0), (dx + w - i, dx + i, True, dx + w - i)]
    else:
        spans_x = [(0, w, False, 0)]
    if dy > 0:
        spans_y = [(0, dy + i, True, dy + i), (dy + i, h - 2 * i, False, 0), (dy + h - i, dy + i, True, dy + h - i)]
    else:
        spans_y = [(0, h, False, 0)]
    # Margins along a side first, the whole length of the room, then the corners over their ends.
    sides, corners = [], []
    for x, sw, fx, ex in spans_x:
        for y, sh, fy, ey in spans_y:
            if not fx and not fy:
                continue
            box = (x, 0, sw, height) if not fy else (0, y, width, sh) if not fx else (x, y, sw, sh)
            matrix = (-1 if fx else 1, 0, 0, -1 if fy else 1, 2 * ex if fx else 0, 2 * ey if fy else 0)
            (corners if fx and fy else sides).append((box, matrix))
    margins = sides + corners
    out.append("<defs>")
    for k, ((x, y, sw, sh), _) in enumerate(margins):
        out.append('<mask id="roomMask%d" maskUnits="userSpaceOnUse" x="%s" y="%s" width="%s" height="%s">'
                   '<rect x="%s" y="%s" width="%s" height="%s" fill="#FFFFFF"/></mask>' % (
                       (k,) + tuple(_num(v) for v in (x, y, sw, sh)) * 2))
        # A clip a little wider than the mask, only so the copy is drawn near its margin: a masked
        # copy is otherwise drawn whole, and some pictures took seconds so.
        cx, cy = max(0, x - CLIP_MARGIN), max(0, y - CLIP_MARGIN)
        cw, ch = min(width, x + sw + CLIP_MARGIN) - cx, min(height, y + sh + CLIP_MARGIN) - cy
        out.append('<clipPath id="roomClip%d"><rect x="%s" y="%s" width="%s" height="%s"/></clipPath>' % (
            (k,) + tuple(_num(v) for v in (cx, cy, cw, ch))))
    out.append("</defs>")
    out.append('<g id="roomPicture" transform="translate(%s %s)">' % (_num(dx), _num(dy)))
    out.append(inner)
    out.append("</g>")
    # The see-through rect makes each masked group as big as its mask: the renderer cuts a masked
    # group to the box of its shapes without their strokes, which took the counters' top outline.
    for k, ((x, y, sw, sh), m6) in enumerate(margins):
        out.append('<g clip-path="url(#roomClip%d)"><g mask="url(#roomMask%d)">'
                   '<rect x="%s" y="%s" width="%s" height="%s" fill="#000000" fill-opacity="0"/>'
                   '<use href="#roomPicture" transform="matrix(%s)"/></g></g>' % (
                       (k, k) + tuple(_num(v) for v in (x, y, sw, sh)) + (" ".join(_num(v) for v in m6),)))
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
