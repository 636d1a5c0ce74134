#!/usr/bin/env python3
"""The pictures every mini game's end shares, under MiniGames/: the ribbon with its stars
(Ribbon), the three big stars of the result (FinalStars) and the button back to the cakes
(BtnCakes).

    python3 tools/art/minigames.py [--check]
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import artkit_ui as k  # noqa: E402
from artkit_ui import el, WHITE, PINK, PURPLE  # noqa: E402
from svgkit import Svg, n, pt, write_or_check  # noqa: E402

GOLD_EDGE = "#8B5D13"


def twinkle_d(cx, cy, r, pinch):
    p = r * pinch
    return "M%s Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
        pt((cx, cy - r)), pt((cx + p, cy - p)), pt((cx + r, cy)), pt((cx + p, cy + p)), pt((cx, cy + r)),
        pt((cx - p, cy + p)), pt((cx - r, cy)), pt((cx - p, cy - p)), pt((cx, cy - r)))


def btn_cakes():
    """The round purple button with a white cupcake: back to choosing a cake."""
    svg = Svg(200, 200)
    rim = k.named_linear(svg, "bcLg", PURPLE, "#7448D1")
    face = k.named_radial(svg, "bcRg", "#C3A6FF", PURPLE, 0.4, 0.3, 0.75)
    svg.add(el("circle", cx=100, cy=100, r=93, fill=rim, stroke="#5A3A99", stroke_width=5))
    svg.add(el("circle", cx=100, cy=95, r=81, fill=face))
    svg.add(el("path", d=k.GLOSS_ROUND, fill=WHITE, opacity=0.35))
    case = "M62,104 L138,104 L128,150 L72,150 Z"
    cream = "M56,104 C52,84 66,72 80,74 C84,58 116,58 120,74 C134,72 148,84 144,104 Z"
    shadow = "#5E3CA8"
    svg.add('<g opacity="0.45" transform="translate(0,5)" fill="%s" stroke="%s" stroke-linejoin="round" stroke-linecap="round">' % (shadow, shadow))
    svg.add(el("path", d=case, stroke_width=6))
    svg.add(el("path", d=cream, stroke_width=6))
    svg.add(el("circle", cx=100, cy=54, r=10))
    svg.add("</g>")
    svg.add('<g stroke-linejoin="round" stroke-linecap="round">')
    svg.add(el("path", d=case, fill=WHITE, stroke=WHITE, stroke_width=6))
    svg.add(el("path", d="M84,108 L88,146 M100,108 L100,146 M116,108 L112,146", stroke=PURPLE, stroke_width=5, fill="none"))
    svg.add(el("path", d=cream, fill=WHITE, stroke=WHITE, stroke_width=6))
    svg.add(el("circle", cx=100, cy=54, r=10, fill=PINK, stroke=WHITE, stroke_width=4))
    svg.add(el("path", d="M76,90 l8,-4 M98,82 l8,3 M118,92 l7,-5", stroke=PINK, stroke_width=5, fill="none"))
    svg.add("</g>")
    svg.add(k.oval_shine(58, 58, 14, 8, -40))
    svg.add(k.circle(78, 42, 4.5, WHITE, opacity=0.8))
    return svg


# The ribbon's top edge runs along one curve; its stars and pearls sit a fixed drop below it.
RIBBON_LEFT, RIBBON_RIGHT, RIBBON_TOP, RIBBON_BOW = 112, 588, 32, -6
DROP = 49


def on_ribbon(x):
    t = (x - RIBBON_LEFT) / (RIBBON_RIGHT - RIBBON_LEFT)
    return (1 - t) ** 2 * RIBBON_TOP + 2 * t * (1 - t) * RIBBON_BOW + t * t * RIBBON_TOP + DROP


def ribbon():
    svg = Svg(700, 160)
    defs = ('<linearGradient id="rbM" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FF9DB3"/><stop offset="1" stop-color="#E8416A"/></linearGradient>'
            '<linearGradient id="rbT" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#F0708E"/><stop offset="1" stop-color="#C93358"/></linearGradient>'
            '<radialGradient id="rbS" cx="0.42" cy="0.38" r="0.72"><stop offset="0" stop-color="#FFF6C2"/><stop offset="1" stop-color="#FFB020"/></radialGradient>')
    edge = ' stroke="#943E51" stroke-width="4.5" stroke-linejoin="round"'
    parts = []
    for side in (1, -1):
        # The tails, one at each end: a notched band and the fold that tucks it under the middle.
        def x(v):
            return n(350 - side * (350 - v))
        parts.append('<path d="M%s,62 L%s,62 L%s,104 L%s,148 L%s,148 Z" fill="url(#rbT)"%s/>' % (x(150), x(8), x(44), x(8), x(150), edge))
        parts.append('<path d="M%s,76 L%s,76 M%s,134 L%s,134" stroke="#FFC2D4" stroke-width="3" stroke-dasharray="8 7" '
                     'stroke-linecap="round" stroke-opacity="0.8"/>' % (x(40), x(130), x(40), x(130)))
        parts.append('<path d="M%s,126 L%s,148 L%s,118 Z" fill="#9E2747"%s/>' % (x(112), x(150), x(150), edge))
    parts.append('<path d="M112,32 Q350,-6 588,32 L588,126 Q350,88 112,126 Z" fill="url(#rbM)"%s/>' % edge)
    parts.append('<path d="M128,44 Q350,8 572,44" fill="none" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="8" stroke-linecap="round"/>')
    parts.append('<path d="M124,50 Q350,13 576,50 M124,112 Q350,75 576,112" fill="none" stroke="#FFD6E0" stroke-width="3" '
                 'stroke-dasharray="9 8" stroke-linecap="round"/>')
    for cx, r, width in ((350, 30, 3.5), (250, 20, 3.5), (450, 20, 3.5), (166, 13, 3), (534, 13, 3)):
        parts.append('<path d="%s" fill="url(#rbS)" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (
            k.qstar_d(cx, on_ribbon(cx), r, 0.5, 0.18), GOLD_EDGE, n(width)))
    for cx in (205, 300, 400, 495):
        parts.append('<circle cx="%s" cy="%s" r="5" fill="#FFFFFF" fill-opacity="0.9"/>' % (n(cx), n(on_ribbon(cx))))
    svg.defs.append(defs)
    svg.add("".join(parts))
    return svg


def final_stars():
    """Three gold stars, the middle one bigger, the outer ones tilted outwards, and twinkles."""
    svg = Svg(600, 200)
    svg.defs.append('<radialGradient id="fsG" cx="0.42" cy="0.38" r="0.72"><stop offset="0" stop-color="#FFF6C2"/>'
                    '<stop offset="0.55" stop-color="#FFD34D"/><stop offset="1" stop-color="#FFA514"/></radialGradient>')
    parts = ['<g transform="translate(300 100) scale(1.015) translate(-301 -103.5)">']
    for cx, cy, r, tilt in ((106, 124, 76, -16), (494, 124, 76, 16), (300, 100, 95, 0)):
        parts.append('<g transform="rotate(%s %s %s)">' % (n(tilt), n(cx), n(cy)))
        parts.append('<path fill-opacity="0.35" stroke-opacity="0" d="%s" fill="#C97A0A" stroke="#C97A0A" stroke-width="5" '
                     'stroke-linejoin="round"/>' % k.qstar_d(cx, cy + 5, r, 0.52, 0.2))
        parts.append('<path d="%s" fill="url(#fsG)" stroke="%s" stroke-width="5" stroke-linejoin="round"/>' % (
            k.qstar_d(cx, cy, r, 0.52, 0.2), GOLD_EDGE))
        gx, gy = cx - 0.22 * r, cy - 0.26 * r
        parts.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FFFFFF" fill-opacity="0.9" transform="rotate(-40 %s %s)"/>' % (
            n(gx), n(gy), n(0.15 * r), n(0.08 * r), n(gx), n(gy)))
        parts.append('<circle cx="%s" cy="%s" r="%s" fill="#FFFFFF" fill-opacity="0.9"/>' % (n(cx - 0.36 * r), n(cy - 0.1 * r), n(0.045 * r)))
        parts.append("</g>")
    for cx, cy, r in ((196, 28, 16), (404, 30, 14), (22, 40, 12), (580, 44, 12), (300, 188, 9)):
        parts.append('<path d="%s" fill="#FFD34D" stroke="#996A13" stroke-width="2.5" stroke-linejoin="round"/>' % twinkle_d(cx, cy, r, 0.18))
    parts.append("</g>")
    svg.add("".join(parts))
    return svg


class Plain(Svg):
    """These pictures were drawn without the version attribute; they keep their head as it was."""

    def text(self):
        return super().text().replace(' version="1.1"', "", 1).replace("<defs>\n", "<defs>", 1).replace("\n</defs>", "</defs>", 1)


def pictures():
    yield "MiniGames/BtnCakes", btn_cakes()
    for name, make in (("Ribbon", ribbon), ("FinalStars", final_stars)):
        svg = make()
        plain = Plain(svg.width, svg.height)
        plain.defs, plain.body = svg.defs, svg.body
        yield "MiniGames/" + name, plain


if __name__ == "__main__":
    sys.exit(write_or_check(pictures(), sys.argv[1:], "mini game pictures"))
