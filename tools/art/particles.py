#!/usr/bin/env python3
"""The particles under Particles/: Confetti, Drop, Grain, Heart, Puff, Sparkle, Star.

Most are white with a grey outline, so the particle systems tint them to any colour; the heart
and the star keep their own colours.

    python3 tools/art/particles.py [--check]
"""
import sys

from artkit_scenes import (Svg, AMBER, BUTTER, PINK, WHITE, circle, ellipse, heart_d, line, lobes_d,
                           publish, polygon, rect, shape, shine, gloss, star_points, tint, twinkle_d)

GREY = "#9E9E9E"  # the outline of a tintable particle


def confetti():
    s = Svg(30, 18)
    s.add(rect(3, 3, 24, 12, 4, fill=gloss(s, WHITE, "#E4E4E4"), stroke=GREY, stroke_width=2))
    s.add(rect(7, 5.5, 11, 2.6, 1.3, fill=WHITE))
    return s


def drop():
    s = Svg(24, 32)
    s.add(shape("M12,3 C13.5,6.5 21,15 21,20.5 C21,25.8 17,29 12,29 C7,29 3,25.8 3,20.5 C3,15 10.5,6.5 12,3 Z",
                shine(s, WHITE, "#DADADA", 0.4, 0.55), GREY, 2))
    s.add(ellipse(8.6, 20, 2, 3.6, 20, fill=WHITE))
    return s


def grain():
    s = Svg(14, 14)
    s.add(circle(7, 7, 5.2, fill=shine(s, WHITE, "#DEDEDE"), stroke="#A3A3A3", stroke_width=1.5))
    s.add(circle(5.4, 5.3, 1.4, fill=WHITE))
    return s


def heart():
    s = Svg(48, 44)
    s.add(shape(heart_d(24, 4, 40, 36), shine(s, tint(PINK, 0.35), PINK, 0.35, 0.3, 0.75), line(PINK), 3))
    s.add(ellipse(13.5, 13, 3.2, 4.8, -40, fill=WHITE, opacity=0.8))
    return s


# The puff's rim: where its bumps meet, and the bumps' radii in turn.
PUFF_RIM = [(33.3, 13.79), (46.69, 22.64), (47.51, 37.79), (35.15, 47.83), (18.91, 45.19), (11.02, 31.87),
            (17.43, 17.89)]
PUFF_BUMPS = [9.5, 10.8, 12.1]


def puff():
    s = Svg(60, 60)
    s.add(shape(lobes_d(PUFF_RIM, PUFF_BUMPS), shine(s, WHITE, "#EEF2F7", 0.42, 0.38), fill_opacity=0.85))
    s.add(ellipse(22, 21, 5, 3.4, -30, fill=WHITE, opacity=0.9))
    return s


def sparkle():
    s = Svg(40, 40)
    s.add(shape(twinkle_d(20, 20, 18, 0.16), shine(s, WHITE, BUTTER, 0.5, 0.5, 0.55), "#FFC93C", 1.5))
    s.add(shape(twinkle_d(20, 20, 7, 0.2), WHITE, transform="rotate(45 20 20)", opacity=0.9))
    s.add(circle(20, 20, 3.2, fill=WHITE))
    return s


def star():
    s = Svg(48, 48)
    s.add(polygon(star_points(24, 25.5, 21, 10), fill=shine(s, "#FFF1B0", AMBER, 0.42, 0.38, 0.65), stroke="#9E6D14",
                  stroke_width=3, stroke_linejoin="round"))
    s.add(ellipse(18.5, 19, 2.6, 4.2, -35, fill=WHITE, opacity=0.8))
    return s


def pictures():
    for name, draw in (("Confetti", confetti), ("Drop", drop), ("Grain", grain), ("Heart", heart), ("Puff", puff),
                       ("Sparkle", sparkle), ("Star", star)):
        yield "Particles/" + name, draw()


if __name__ == "__main__":
    sys.exit(publish(pictures(), sys.argv[1:], "particles"))
