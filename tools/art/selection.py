#!/usr/bin/env python3
"""The cake carousel's frames under Selection/: the card a cake stands on (Card), the veil over
a locked cake (LockBg) with its padlock (Lock), and the ribbon and star of a cake just unlocked
(Unlocked).

    python3 tools/art/selection.py [--check]
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import artkit_ui as k  # noqa: E402
from artkit_ui import WHITE, PINK, CREAM  # noqa: E402
from svgkit import Svg, write_or_check  # noqa: E402

CARD_W, CARD_H = 520, 640
CARD_PINK, CARD_EDGE = "#FFB3C8", "#946874"


def card():
    svg = Svg(CARD_W, CARD_H)
    frame = svg.linear([(0, "#FFC6D6"), (1, CARD_PINK)])
    inside = svg.linear([(0, WHITE), (1, "#FFF3E4")])
    glow = svg.radial([(0, "#FFE3EC", 0.9), (1, "#FFE3EC", 0)])
    svg.add(k.rect(6, 20, 508, 614, 48, "#CC8FA0", CARD_EDGE, 5))
    svg.add(k.rect(6, 6, 508, 612, 48, frame, CARD_EDGE, 5))
    svg.add(k.rect(24, 24, 472, 576, 34, inside, "#BF8696", 3.5))
    svg.add(k.ellipse(260, 330, 220, 220, glow))
    svg.add(k.rect(38, 38, 444, 548, 24, "none", CARD_PINK, 4, stroke_dasharray="3 16"))
    svg.add(k.oval_shine(40, 40, 14, 7, -45))
    for x, y in ((60, 560), (460, 560), (460, 66)):
        svg.add(k.twinkle(x, y, 12, "#FFD6E0", "#CC8FA0", 2))
    return svg


def lock():
    """A gold padlock with a purple shackle."""
    svg = Svg(200, 220)
    shackle_fill = svg.linear([(0, "#C3A6FF"), (1, "#8A5CF0")])
    body = svg.linear([(0, "#FFE27A"), (1, "#F5A623")])
    shackle = "M52,112 L52,78 C52,48 74,25 100,25 C126,25 148,48 148,78 L148,112"
    svg.add(k.path(shackle, stroke="#4E2F8F", width=34))
    svg.add(k.path(shackle, stroke=shackle_fill, width=24))
    svg.add(k.path("M64,80 C64,56 78,40 96,36", stroke=WHITE, width=6, opacity=0.6))
    edge = "#8C6A19"
    svg.add(k.rect(18, 94, 164, 120, 30, "#CC9A25", edge, 5))
    svg.add(k.rect(18, 90, 164, 116, 30, body, edge, 5))
    svg.add(k.rect(30, 100, 140, 12, 6, WHITE, opacity=0.4))
    svg.add(k.circle(100, 140, 17, "#5A36A8", "#3F2676", 3))
    svg.add(k.path("M92,146 L108,146 L112,180 C112,184 109,186 106,186 L94,186 C91,186 88,184 88,180 Z", "#5A36A8", "#3F2676", 3))
    for x in (40, 160):
        svg.add(k.circle(x, 190, 6, "#FFF1A8", edge, 2.5))
    svg.add(k.oval_shine(46, 116, 12, 6, -30))
    return svg


def card_clip(svg, h):
    cid = svg._id("cp")
    svg.defs.append('<clipPath id="%s">%s</clipPath>' % (cid, k.rect(6, 6, 508, h, 48, "none")))
    return cid


def lock_bg():
    """A milky veil with slanted stripes and faint hearts over a locked cake's card."""
    svg = Svg(CARD_W, CARD_H)
    clip = card_clip(svg, 628)
    svg.add('<g clip-path="url(#%s)">' % clip)
    svg.add(k.rect(6, 6, 508, 628, 48, WHITE, fill_opacity=0.55))
    for x in range(-640, 513, 64):
        svg.add(k.polygon([(x, 640), (x + 26, 640), (x + 666, 0), (x + 640, 0)], WHITE, fill_opacity=0.22))
    for cx, tip in ((90, 125), (420, 175), (150, 535), (400, 515), (260, 95), (80, 345), (450, 355)):
        svg.add(k.path(k.heart_d(cx, tip, 0.34, 0.342857), "#E0C8FF", fill_opacity=0.45))
    svg.add("</g>")
    svg.add(k.rect(6, 6, 508, 628, 48, "none", WHITE, 5, stroke_opacity=0.7))
    return svg


def unlocked():
    """A pink sash across the card's corner with a gold star on it, and twinkles."""
    svg = Svg(CARD_W, CARD_H)
    clip = card_clip(svg, 612)
    sash = svg.linear([(0, "#FF89A2"), (1, PINK)], 0, 0, 1, 1)
    star = svg.linear([(0, "#FFF1A8"), (1, "#FFB020")])
    svg.add('<g clip-path="url(#%s)">' % clip)
    svg.add(k.polygon([(290, -4), (380, -4), (530, 146), (530, 236)], "#943E51"))
    svg.add(k.polygon([(300, 0), (376, 0), (520, 144), (520, 220)], sash))
    for x in (322, 356):
        svg.add(k.seg(x, 0, 520, 520 - x, WHITE, 4, opacity=0.7, stroke_dasharray="10 10"))
    svg.add("</g>")
    svg.add(k.path(k.star_d(432, 92, 36, 16, 3, -45), star, "#9A6510", 4))
    svg.add(k.oval_shine(424, 82, 6, 3.5, -30, 0.9))
    for x, y, r, fill in ((70, 80, 22, CREAM), (110, 40, 12, WHITE), (460, 560, 24, CREAM), (420, 600, 12, WHITE),
                          (60, 560, 16, CREAM), (300, 40, 10, CREAM)):
        svg.add(k.twinkle(x, y, r, fill, "#C89B1E", 2.5))
    return svg


def pictures():
    yield "Selection/Card", card()
    yield "Selection/Lock", lock()
    yield "Selection/LockBg", lock_bg()
    yield "Selection/Unlocked", unlocked()


if __name__ == "__main__":
    sys.exit(write_or_check(pictures(), sys.argv[1:], "selection pictures"))
