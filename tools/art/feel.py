#!/usr/bin/env python3
"""The swirl the running blender stirs into the batter (MixingScene/BatterSwirl), the blob a pour's
stream is made of (Particles/StreamBlob), and where a pour lands: the ring spreading on the batter
(MixingScene/PourRipple) and the splash's drop (Particles/SplashDrop).

The swirl is drawn round, seen from above; the scene squashes it flat onto the batter and spins it.
The blob has no outline, so many of them overlapping read as one smooth ribbon; its rim is a
little darker, so a white stream still shows over white milk. Particle systems tint it.

A pour into the bowl is often white on pale batter, so what marks where it lands carries its own
warm shade: the ripple is a caramel ring with a light inner edge (drawn flat, as seen from the
side, and not tinted), and the splash drop has a caramel rim in a soft halo, so it
shows however pale the tint of the pour.

    python3 tools/art/feel.py [--check]
"""
import math
import sys

from artkit_scenes import Svg, circle, ellipse, publish, shape, shine, stroke

CREAM = "#FFF0C8"
HONEY = "#E8B465"
CARAMEL = "#B9834F"  # the shade a white splash shows by on pale batter
RIM = "#C49A72"      # the splash drop's rim, a lighter caramel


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


def pour_ripple():
    s = Svg(240, 72)
    s.add(ellipse(120, 36, 112, 30, fill="none", stroke=CARAMEL, stroke_width=10, opacity=0.32))
    s.add(ellipse(120, 36, 112, 30, fill="none", stroke=CARAMEL, stroke_width=4.5, opacity=0.78))
    s.add(ellipse(120, 38.5, 103, 25.5, fill="none", stroke="#FFFFFF", stroke_width=4, opacity=0.9))
    return s


DROP_D = "M14,4 C15.6,7.8 24,17.2 24,23.4 C24,29.4 19.6,33 14,33 C8.4,33 4,29.4 4,23.4 C4,17.2 12.4,7.8 14,4 Z"


def splash_drop():
    s = Svg(30, 40)
    # A soft halo all round (the drop spins, so no shadow to one side), then the drop with its caramel rim.
    s.add(shape(DROP_D, "none", CARAMEL, 5, opacity=0.18))
    s.add(shape(DROP_D, shine(s, "#FFFFFF", "#EEE3D6", 0.4, 0.55), RIM, 1.8))
    s.add(ellipse(10.2, 23, 2.2, 4, 20, fill="#FFFFFF"))
    return s


def pictures():
    yield "MixingScene/BatterSwirl", swirl()
    yield "Particles/StreamBlob", stream_blob()
    yield "MixingScene/PourRipple", pour_ripple()
    yield "Particles/SplashDrop", splash_drop()


if __name__ == "__main__":
    sys.exit(publish(pictures(), sys.argv[1:], "feel"))
