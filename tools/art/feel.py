#!/usr/bin/env python3
"""The swirl the running blender stirs into the batter (MixingScene/BatterSwirl) and the blob a pour's
stream is made of (Particles/StreamBlob).

The swirl is drawn round, seen from above; the scene squashes it flat onto the batter and spins it.
The blob has no outline, so many of them overlapping read as one smooth ribbon; its rim is a
little darker, so a white stream still shows over white milk. Particle systems tint it.

    python3 tools/art/feel.py [--check]
"""
import math
import sys

from artkit_scenes import Svg, circle, publish, shine, stroke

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
        s.add(stroke(spiral_d(200, 200, 14, 170, 0.9, start), HONEY, 18, opacity=0.8))
        s.add(stroke(spiral_d(200, 200, 10, 150, 0.9, start + 0.25), CREAM, 11, opacity=0.95))
    return s


def stream_blob():
    s = Svg(24, 24)
    s.add(circle(12, 12, 11, fill=shine(s, "#FFFFFF", "#D9DEE6", 0.4, 0.4, 0.62)))
    s.add(circle(8.5, 8.5, 2.6, fill="#FFFFFF", opacity=0.9))
    return s


def pictures():
    yield "MixingScene/BatterSwirl", swirl()
    yield "Particles/StreamBlob", stream_blob()


if __name__ == "__main__":
    sys.exit(publish(pictures(), sys.argv[1:], "feel"))
