"""Jigsaw piece outlines: a rounded square whose sides are flat, carry a knob, or a socket."""

import math

from puzzle_svg import num

# Along a side of length L, measured from its start: the neck of a knob and how far it reaches.
NECK_A = 0.36
NECK_B = 0.64
NECK_OUT = 0.10
HEAD_START = 0.12
HEAD_RADIUS = 0.16


def knob_reach(half):
    """How far a knob stands out of a side of a piece with this half size."""
    side = 2 * half
    half_chord = (NECK_B - NECK_A) / 2 * side
    r = HEAD_RADIUS * side
    centre = HEAD_START * side + math.sqrt(max(r * r - half_chord * half_chord, 0))
    return centre + r


def _side(p0, p1, sign):
    """Path commands from p0 to p1 (clockwise around the piece); sign 1 knob out, -1 socket in, 0 flat."""
    x0, y0 = p0
    x1, y1 = p1
    length = math.hypot(x1 - x0, y1 - y0)
    ux, uy = (x1 - x0) / length, (y1 - y0) / length
    # Clockwise on screen (y down), the outside of the piece lies to the left of the direction.
    nx, ny = uy, -ux

    def at(t, out):
        return (x0 + ux * t * length + nx * out * length * sign, y0 + uy * t * length + ny * out * length * sign)

    if sign == 0:
        return f" L{num(x1)},{num(y1)}"
    # The neck leaves the side smoothly, narrows, and the round head sits on it.
    a = at(NECK_A + 0.03, 0)
    c1 = at(NECK_A + 0.08, 0)
    c2 = at(NECK_A + 0.02, NECK_OUT)
    h0 = at(NECK_A, HEAD_START)
    h1 = at(NECK_B, HEAD_START)
    d1 = at(NECK_B - 0.02, NECK_OUT)
    d2 = at(NECK_B - 0.08, 0)
    b = at(NECK_B - 0.03, 0)
    r = HEAD_RADIUS * length
    sweep = 1 if sign > 0 else 0
    return (f" L{num(a[0])},{num(a[1])}"
            f" C{num(c1[0])},{num(c1[1])} {num(c2[0])},{num(c2[1])} {num(h0[0])},{num(h0[1])}"
            f" A{num(r)},{num(r)} 0 1 {sweep} {num(h1[0])},{num(h1[1])}"
            f" C{num(d1[0])},{num(d1[1])} {num(d2[0])},{num(d2[1])} {num(b[0])},{num(b[1])}"
            f" L{num(x1)},{num(y1)}")


def piece_path(cx, cy, half, sides, corner=10):
    """The outline of a piece centred on (cx, cy); sides are (top, right, bottom, left)."""
    top, right, bottom, left = sides
    l, r, t, b = cx - half, cx + half, cy - half, cy + half
    c = corner
    d = f"M{num(l + c)},{num(t)}"
    d += _side((l + c, t), (r - c, t), top)
    d += f" A{num(c)},{num(c)} 0 0 1 {num(r)},{num(t + c)}"
    d += _side((r, t + c), (r, b - c), right)
    d += f" A{num(c)},{num(c)} 0 0 1 {num(r - c)},{num(b)}"
    d += _side((r - c, b), (l + c, b), bottom)
    d += f" A{num(c)},{num(c)} 0 0 1 {num(l)},{num(b - c)}"
    d += _side((l, b - c), (l, t + c), left)
    d += f" A{num(c)},{num(c)} 0 0 1 {num(l + c)},{num(t)} Z"
    return d


def extents(half, sides, corner=10):
    """How far the piece reaches from its centre: (left, top, right, bottom)."""
    top, right, bottom, left = sides
    # Knobs sit on the straight part of a side, which is shorter than the full side by the corners.
    reach = knob_reach(half - corner)

    def out(sign):
        return half + (reach if sign > 0 else 0)

    return out(left), out(top), out(right), out(bottom)
