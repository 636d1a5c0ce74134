#!/usr/bin/env python3
"""The batter bowl of the mold filling scene, in two pictures that line up with the mixing
scene's bowl front (MixingScene/BowlFront, drawn above the batter):

  PouringScene/bowl      the bowl while it is held, off the table
  PouringScene/BowlBack  the bowl put back, standing on its shadow

It is the mixing scene's bowl itself (mixing.bowl), so the two scenes show one bowl: same shape,
colours and no handles. The batter inside is its own sprite (MixingScene/Mixture), so it can
drain while the bowl pours.
Run: python3 tools/art/bowl.py [--check]
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import mixing  # noqa: E402
import svgkit as kit  # noqa: E402

# The mixing bowl's own drawing is 460 x 300; these pictures keep the room around it that the
# scene sizes them by, with the same centre.
W, H = 560, 340
DX, DY = 50, 20


def bowl(held):
    svg = kit.Svg(W, H)
    if not held:
        svg.add(kit.el("ellipse", cx=230 + DX, cy=296 + DY, rx=150, ry=13, fill="#7A4A22", opacity=0.22))
    svg.open_group(transform="translate(%d,%d)" % (DX, DY))
    mixing.bowl(False, svg)
    svg.close_group()
    return svg


def pictures():
    yield "PouringScene/bowl", bowl(True)
    yield "PouringScene/BowlBack", bowl(False)


def main(argv):
    return kit.write_or_check(pictures(), argv, "bowl pictures")


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
