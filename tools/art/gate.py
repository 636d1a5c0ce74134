#!/usr/bin/env python3
"""The grown-ups' gate under Gate/: the padlock that opens it (GrownUps), a number key (Key)
and the empty slot a pressed number goes into (Slot).

    python3 tools/art/gate.py [--check]
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import artkit_ui as k  # noqa: E402
from artkit_ui import el, WHITE, AMBER  # noqa: E402
from svgkit import Svg, write_or_check  # noqa: E402

KEY_EDGE = "#99704B"
SLOT_EDGE = "#B8A4D1"


def padlock():
    svg = Svg(160, 160)
    body = k.named_linear(svg, "b", "#FFD27A", AMBER)
    steel = k.named_linear(svg, "s", "#D6E4F0", "#9FB4C8")
    shackle = "M50,72 L50,52 C50,18 110,18 110,52 L110,72"
    svg.add(el("path", d=shackle, fill="none", stroke="#5F7080", stroke_width=18, stroke_linecap="round"))
    svg.add(el("path", d=shackle, fill="none", stroke=steel, stroke_width=10, stroke_linecap="round"))
    svg.add(el("rect", x=26, y=66, width=108, height=84, rx=24, ry=24, fill=body, stroke=k.line(AMBER), stroke_width=5))
    svg.add(el("circle", cx=80, cy=100, r=12, fill=k.line(AMBER)))
    svg.add(el("path", d="M80,104 L80,126", stroke=k.line(AMBER), stroke_width=10, stroke_linecap="round"))
    svg.add(el("path", d="M40,84 C46,76 58,74 70,74", fill="none", stroke=WHITE, stroke_width=6, stroke_linecap="round", opacity=0.6))
    return svg


def key():
    """A cream key on its darker side, so it looks pressable."""
    svg = Svg(130, 130)
    face = k.named_linear(svg, "k", WHITE, "#FFE0C2")
    svg.add(el("rect", x=5, y=13, width=120, height=112, rx=30, ry=30, fill="#D9A77A", stroke=KEY_EDGE, stroke_width=4))
    svg.add(el("rect", x=5, y=5, width=120, height=112, rx=30, ry=30, fill=face, stroke=KEY_EDGE, stroke_width=4.5))
    svg.add(el("path", d="M22,30 C30,18 50,14 70,15", fill="none", stroke=WHITE, stroke_width=7, stroke_linecap="round", opacity=0.9))
    return svg


def slot():
    svg = Svg(120, 140)
    svg.add(el("rect", x=5, y=5, width=110, height=130, rx=24, ry=24, fill="#FFF5E6", stroke=SLOT_EDGE, stroke_width=5))
    svg.add(el("path", d="M30,112 L90,112", stroke="#E0C8FF", stroke_width=6, stroke_linecap="round"))
    return svg


def pictures():
    yield "Gate/GrownUps", padlock()
    yield "Gate/Key", key()
    yield "Gate/Slot", slot()


if __name__ == "__main__":
    sys.exit(write_or_check(pictures(), sys.argv[1:], "gate pictures"))
