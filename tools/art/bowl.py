#!/usr/bin/env python3
"""The batter bowl of the mold filling scene, in two pictures that line up with the mixing
scene's bowl front (MixingScene/BowlFront, drawn above the batter):

  PouringScene/bowl      the bowl while it is held: handles up, off the table
  PouringScene/BowlBack  the bowl put back: handles down, standing on its shadow

The batter inside is its own sprite (MixingScene/Mixture), so it can drain while the bowl pours.
Run: python3 tools/art/bowl.py [--check]
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import svgkit as kit  # noqa: E402

# The mixing bowl's own drawing is 460 x 300; these pictures add room for the handles and the
# shadow around it and keep the same centre.
W, H = 560, 340
DX, DY = 50, 20
BLUE = kit.BLUE
LINE = "#2C5E99"


def p(x, y):
    return "%s,%s" % (kit.n(x + DX), kit.n(y + DY))


BODY = ("M%s C%s %s %s C%s %s %s A216,62 0 0 1 %s Z" % (
    p(14, 68), p(14, 196), p(104, 266), p(230, 266), p(356, 266), p(446, 196), p(446, 68), p(14, 68)))


def handle(svg, side, raised):
    """A rounded lug on the bowl's side, just under the rim."""
    x0 = 14 if side < 0 else 446
    angle = (-38 if raised else 28) * side
    length, thick = 64, 36
    # The lug, drawn pointing right from its root, then turned and mirrored into place.
    lug = "M-6,%s L%s,%s A%s,%s 0 0 1 %s,%s L-6,%s Z" % (
        kit.n(-thick / 2), kit.n(length - thick / 2), kit.n(-thick / 2), kit.n(thick / 2), kit.n(thick / 2),
        kit.n(length - thick / 2), kit.n(thick / 2), kit.n(thick / 2))
    fill = svg.linear([(0, "#8CC4FF"), (1, "#3A86E0")], x1=0, y1=0, x2=0, y2=1)
    transform = "translate(%s) scale(%d,1) rotate(%s)" % (p(x0 + 6 * side, 92), side, kit.n(angle * side))
    svg.add('<g transform="%s">' % transform)
    svg.path(lug, fill=fill, stroke=LINE, stroke_width=5, stroke_linejoin="round")
    svg.add(kit.el("circle", cx=length - thick / 2, cy=0, r=8, fill="#2F6DB8", stroke=LINE, stroke_width=3))
    svg.path("M6,-9 L%s,-9" % kit.n(length - thick), fill="none", stroke="#FFFFFF", stroke_width=5,
             stroke_linecap="round", opacity=0.7)
    svg.add("</g>")


def bowl(held):
    svg = kit.Svg(W, H)
    if not held:
        svg.add(kit.el("ellipse", cx=230 + DX, cy=296 + DY, rx=150, ry=13, fill="#7A4A22", opacity=0.22))
    # Handles first: the body covers their roots.
    handle(svg, -1, held)
    handle(svg, 1, held)
    foot = svg.linear([(0, "#6FB2FF"), (1, "#3A86E0")])
    svg.path("M%s L%s L%s Q%s %s L%s Q%s %s Z" % (p(158, 236), p(302, 236), p(312, 282), p(314, 294), p(302, 294),
                                                  p(158, 294), p(146, 294), p(148, 282)),
             fill=foot, stroke=LINE, stroke_width=5, stroke_linejoin="round")
    body = svg.radial([(0, "#B5DCFF"), (1, BLUE)], cx=0.36, cy=0.22, r=0.85)
    svg.path(BODY, fill=body, stroke=LINE, stroke_width=5, stroke_linejoin="round")
    clip = svg.clip(BODY)
    svg.open_group(clip_path=clip)
    for cx, cy, r in [(58, 150, 9), (92, 196, 8), (130, 232, 7), (402, 150, 9), (368, 196, 8), (330, 232, 7), (230, 248, 6)]:
        svg.add(kit.el("circle", cx=cx + DX, cy=cy + DY, r=r, fill="#FFFFFF", opacity=0.85))
    svg.path("M%s C%s %s %s" % (p(444, 108), p(426, 210), p(330, 262), p(230, 266)), fill="none", stroke="#3876BF",
             stroke_width=26, opacity=0.25)
    svg.close_group()
    # The rim and the inside, lit from above: brighter while the bowl is lifted to the light.
    ring = svg.linear([(0, "#EAF6FF"), (1, "#C4E3FF")])
    svg.path("M%s A216,62 0 1 1 %s A216,62 0 1 1 %s Z M%s A200,55 0 1 1 %s A200,55 0 1 1 %s Z" % (
        p(14, 68), p(446, 68), p(14, 68), p(30, 69), p(430, 69), p(30, 69)),
        fill=ring, fill_rule="evenodd", stroke=LINE, stroke_width=5, stroke_linejoin="round")
    inside = svg.linear([(0, "#CFE6FF" if held else "#B9D9FA"), (1, "#F4FAFF" if held else "#E2F0FF")])
    svg.add(kit.el("ellipse", cx=230 + DX, cy=69 + DY, rx=200, ry=55, fill=inside))
    svg.path("M%s A200,55 0 0 1 %s C%s %s %s Z" % (p(30, 69), p(430, 69), p(380, 47), p(80, 47), p(30, 69)),
             fill="#8CC2F7", opacity=0.6)
    svg.add(kit.el("ellipse", cx=230 + DX, cy=69 + DY, rx=200, ry=55, fill="none", stroke="#3B7ECC", stroke_width=3))
    svg.path("M%s C%s %s %s" % (p(44, 48), p(70, 28), p(118, 16), p(160, 12)), fill="none", stroke="#FFFFFF",
             stroke_width=5, stroke_linecap="round", opacity=0.9)
    # The face (the front piece drawn over the batter carries the same one).
    for sx in (-1, 1):
        svg.add(kit.el("ellipse", cx=230 + DX + 52.9 * sx, cy=193 + DY, rx=14.95, ry=9.66, fill="#FF8FA6", fill_opacity=0.8))
        svg.add(kit.el("ellipse", cx=230 + DX + 29.9 * sx, cy=170 + DY, rx=10.58, ry=12.42, fill="#3B2730"))
        svg.add(kit.el("circle", cx=226.55 + DX + 29.9 * sx, cy=165.4 + DY, r=3.91, fill="#FFFFFF"))
    svg.path("M%s Q%s %s" % (p(213.9, 188.4), p(230, 205.65), p(246.1, 188.4)), fill="none", stroke="#3B2730",
             stroke_width=6.44, stroke_linecap="round")
    return svg


def pictures():
    yield "PouringScene/bowl", bowl(True)
    yield "PouringScene/BowlBack", bowl(False)


def main(argv):
    return kit.write_or_check(pictures(), argv, "bowl pictures")

if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
