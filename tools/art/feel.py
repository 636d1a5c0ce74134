#!/usr/bin/env python3
"""The swirl the running blender stirs into the batter: MixingScene/BatterSwirl.

Drawn round, seen from above; the scene squashes it flat onto the batter and spins it.

    python3 tools/art/feel.py [--check]
"""
import math
import sys

from artkit_scenes import Svg, publish, stroke

CREAM = "#FFF0C8"
HONEY = "#E8B465"


def spiral_d(cx, cy, r0, r1, turns, start, steps=60):
    pts = []
    for i in range(steps + 1):
        t = i / steps
        a = start + t * turns * 2 * math.pi
        r = r0 + (r1 - r0) * t
        pts.append("%s%.1f,%.1f" % ("M" if i == 0 else "L", cx + r * math.cos(a), cy + r * math.sin(a)))
    return " ".join(pts)


def swirl():
    s = Svg(400, 400)
    for arm in range(3):
        start = arm * 2 * math.pi / 3
        s.add(stroke(spiral_d(200, 200, 14, 170, 0.9, start), HONEY, 16, opacity=0.55))
        s.add(stroke(spiral_d(200, 200, 10, 150, 0.9, start + 0.25), CREAM, 10, opacity=0.9))
    return s


def pictures():
    yield "MixingScene/BatterSwirl", swirl()


if __name__ == "__main__":
    sys.exit(publish(pictures(), sys.argv[1:], "feel"))
