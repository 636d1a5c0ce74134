#!/usr/bin/env python3
"""The pictures of the little moments over the game, under Delight/:

  IcingWipe     a sheet of pink icing with a dripping lower edge and sprinkles baked in, that
                sweeps off the screen as a new scene opens
  Sprinkle      one rounded sprinkle (white, tinted by the game) that scatters with the wipe
  StickerBack   the white die-cut round the finished cake sticker sits on, with a soft shadow
  Doze          the little "z" a face shows while it dozes

    python3 tools/art/delight.py [--check]
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from artkit_scenes import Svg, INK, RAINBOW, WHITE, circle, ellipse, publish, pt, rect, shape, stroke  # noqa: E402

ICING = "#FFC9D9"
ICING_LIGHT = "#FFE4EC"
ICING_LINE = "#E88FAA"


def drip_plan(width, rng):
    """Where the lower edge runs: (start, end, drip depth) pieces, left to right."""
    pieces = []
    x = 0
    while x < width:
        step = rng.uniform(90, 170)
        pieces.append((x, x + step, rng.choice([0, 0, 40, 70, 110])))
        x += step
    return pieces


def drip_edge(pieces, y, drips=True):
    """The wavy edge along y, with rounded drips hanging from it (or without, for its shine)."""
    d = ""
    for x0, x1, depth in pieces:
        mid = (x0 + x1) / 2
        if depth and drips:
            w = (x1 - x0) * 0.22
            d += " L%s C%s %s %s" % (pt((mid - w, y)), pt((mid - w, y + depth)), pt((mid + w, y + depth)), pt((mid + w, y)))
        d += " Q%s %s" % (pt(((mid + x1) / 2, y + 14)), pt((x1, y)))
    return d


def icing_wipe():
    width, height, edge = 2400, 1300, 1140
    rng = random.Random(24)
    s = Svg(width, height)
    body = s.linear([(0, ICING_LIGHT), (1, ICING)])
    pieces = drip_plan(width, rng)
    # The edge runs left to right; the outline closes it back along the top.
    d = "M0,%d%s L%d,0 L0,0 Z" % (edge, drip_edge(pieces, edge), width)
    s.add(shape(d, body, ICING_LINE, 8))
    s.add(stroke("M0,%d%s" % (edge - 24, drip_edge(pieces, edge - 24, drips=False)), WHITE, 10, opacity=0.45))
    for _ in range(150):
        x, y = rng.uniform(30, width - 30), rng.uniform(30, edge - 60)
        angle = rng.uniform(0, 180)
        colour = rng.choice(RAINBOW)
        s.add(rect(-18, -6, 36, 12, 6, fill=colour, transform="translate(%s) rotate(%d)" % (pt((x, y)), angle)))
    return s


def sprinkle():
    s = Svg(40, 14)
    s.add(rect(1, 1, 38, 12, 6, fill=WHITE))
    s.add(rect(8, 3, 16, 3, 1.5, fill=WHITE, opacity=0.6))
    return s


def sticker_back():
    s = Svg(400, 400)
    s.add(ellipse(206, 214, 186, 186, fill="#6B3A1E", opacity=0.18))
    s.add(circle(200, 200, 186, fill=WHITE, stroke="#F2E6EA", stroke_width=6))
    s.add(circle(200, 200, 166, fill="#FFF6E9"))
    return s


def doze():
    s = Svg(60, 60)
    z = "M14,16 L46,16 L14,46 L46,46"
    s.add(stroke(z, WHITE, 14, stroke_linejoin="round"))
    s.add(stroke(z, INK, 7, stroke_linejoin="round"))
    return s


def pictures():
    yield "Delight/IcingWipe", icing_wipe()
    yield "Delight/Sprinkle", sprinkle()
    yield "Delight/StickerBack", sticker_back()
    yield "Delight/Doze", doze()


if __name__ == "__main__":
    sys.exit(publish(pictures(), sys.argv[1:], "delight pictures"))
