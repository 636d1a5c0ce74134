#!/usr/bin/env python3
"""The grown-ups' corner and the cake album, under Parents/:

  SleepyMascot   the menu's cupcake friend yawning, eyes shut, a moon and three z's: "see you later"
  BtnAlbum       the menu's round album button: a photo card with a little cake on it
  BtnParents     the settings popup's round grown-ups button: a padlock with a heart
  BakeToUnlock   the carousel's mark on a locked cake when ads are off: a whisk over a bowl

    python3 tools/art/parents.py [--check]
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import artkit_ui as k  # noqa: E402
from artkit_ui import WHITE, PINK, AMBER, TEAL, BLUE, PURPLE, CREAM  # noqa: E402
from menu import ICING, ICING_MID, ICING_TOP, ARM, MITT, EYE  # noqa: E402
from svgkit import Svg, write_or_check  # noqa: E402

NIGHT = "#3E3A6B"


def sleepy_mascot():
    """The cupcake friend, arms down, eyes closed, mouth round in a yawn; a moon and z's above."""
    svg = Svg(420, 460)
    mitts = [svg.radial([(0, WHITE), (1, MITT)]) for _ in range(2)]
    case = svg.linear([(0, "#84DFCB"), (1, "#4BC7AC")], 0, 0, 1, 0)
    cream = svg.linear([(0, "#FFD6E2"), (1, "#FF8FB0")])
    moon = svg.linear([(0, "#FFF3B8"), (1, "#FFD35C")])
    svg.add('<g transform="translate(20,40)">')
    for d in ("M92,300 C60,310 40,340 46,372", "M268,300 C300,310 320,340 314,372"):
        svg.add(k.path(d, stroke=ARM, width=26))
        svg.add(k.path(d, stroke=MITT, width=16))
    svg.add(k.circle(46, 376, 19, mitts[0], ARM, 4.5))
    svg.add(k.circle(314, 376, 19, mitts[1], ARM, 4.5))
    for x in (146, 214):
        svg.add(k.ellipse(x, 402, 30, 14, PINK, k.line(PINK), 4.5))
    svg.add(k.path("M74,232 L286,232 L256,392 C254,400 248,404 240,404 L120,404 C112,404 106,400 104,392 Z", case, "#2F7D6D", 5))
    for i in range(1, 7):
        svg.add(k.seg(74 + 212 * i / 7, 238, 104 + 152 * i / 7, 398, "#43B29A", 5))
    svg.add(k.path("M90,246 L110,380", stroke=WHITE, width=7, opacity=0.45))
    # Shut eyes: two soft arcs with lashes.
    for x in (146, 214):
        svg.add(k.path("M%d,304 Q%d,316 %d,304" % (x - 18, x, x + 18), stroke=EYE, width=6))
    for x in (118, 242):
        svg.add(k.ellipse(x, 330, 14, 9, PINK, opacity=0.55))
    # The yawn.
    svg.add(k.ellipse(180, 346, 17, 22, "#C2405E", EYE, 4))
    svg.add(k.ellipse(180, 356, 10, 8, "#FF9EB0"))
    for d in (ICING, ICING_MID, ICING_TOP):
        svg.add(k.path(d, cream, "#945366", 5))
    svg.add(k.path("M70,212 C100,226 150,230 200,226", stroke=WHITE, width=7, opacity=0.55))
    svg.add("</g>")
    svg.add(k.path("M352,20 C318,28 300,62 312,96 C322,124 352,138 380,132 C356,122 340,98 344,70 C346,48 356,30 372,22 C366,20 358,19 352,20 Z",
                   moon, "#B08A2A", 4))
    for x, y, s in ((250, 96, 1.0), (282, 58, 0.8), (308, 28, 0.6)):
        svg.add(k.path("M%g,%g L%g,%g L%g,%g L%g,%g" % (x, y, x + 30 * s, y, x, y + 30 * s, x + 30 * s, y + 30 * s),
                       stroke=WHITE, width=8 * s))
    return svg


def album_icon(svg, c):
    svg.add(k.rect(52, 58, 96, 84, 12, c(WHITE)))
    svg.add(k.rect(62, 68, 76, 54, 6, c(TEAL)))
    svg.add(k.rect(80, 92, 40, 22, 5, c(PINK)))
    svg.add(k.path("M78,94 C86,84 114,84 122,94 Z", c(CREAM)))
    svg.add(k.circle(100, 82, 5, c(PINK)))


def padlock_heart(svg, c):
    svg.add(k.path("M74,96 L74,78 C74,50 126,50 126,78 L126,96", stroke=c(WHITE), width=14))
    svg.add(k.rect(60, 92, 80, 60, 14, c(WHITE)))
    svg.add(k.path(k.heart_d(100, 146, 0.45, 0.45), c(PINK)))


def bake_to_unlock():
    """A bowl with a whisk in it on a round cream badge: bake a cake and this one opens."""
    svg = Svg(170, 170)
    face = svg.radial([(0, WHITE), (1, CREAM)], 0.4, 0.35, 0.7)
    bowl = svg.linear([(0, "#8FC9FF"), (1, BLUE)])
    svg.add(k.circle(85, 88, 78, "#000000", opacity=0.18))
    svg.add(k.circle(85, 84, 78, face, k.line(AMBER), 5))
    svg.add(k.seg(70, 34, 96, 96, "#8A8F99", 7))
    for dx in (-14, 0, 14):
        svg.add(k.path("M%d,98 C%d,76 %d,64 %d,52" % (96 + dx, 90 + dx, 86 + dx * 0.5, 82), stroke="#A9B0BC", width=4))
    svg.add(k.path("M34,94 L136,94 C134,126 112,144 85,144 C58,144 36,126 34,94 Z", bowl, k.line(BLUE), 5))
    svg.add(k.path("M44,104 C50,124 64,134 80,136", stroke=WHITE, width=6, opacity=0.6))
    return svg


def pictures():
    yield "Parents/SleepyMascot", sleepy_mascot()
    yield "Parents/BtnAlbum", k.round_button(AMBER, album_icon)
    yield "Parents/BtnParents", k.round_button(PURPLE, padlock_heart)
    yield "Parents/BakeToUnlock", bake_to_unlock()


if __name__ == "__main__":
    sys.exit(write_or_check(pictures(), sys.argv[1:], "grown-ups' corner pictures"))
