"""Helpers of the puzzle art scripts on top of svgkit: whole SVG files, gradients, faces,
twinkles and a fixed random sequence.

Everything here is deterministic, so rerunning a script writes the same bytes.
"""

import os
import sys

from svgkit import n, shade, tint

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SPRITES = os.path.join(REPO, "content", "sprites")


# Colours and numbers come from the team's svgkit, under the names these scripts use.
darker = shade
lighter = tint
f = n


def pts(points):
    return " ".join(f(x) + "," + f(y) for x, y in points)


def svg(width, height, body, defs=""):
    head = '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n' % (
        width, height, width, height)
    return head + ("<defs>" + defs + "</defs>\n" if defs else "") + body + "\n</svg>\n"


# With --check on the command line nothing is written; finish() then says what would change.
CHECK = "--check" in sys.argv
CHANGED = []


def write(path, text):
    """Writes content/sprites/PATH.svg (PATH uses forward slashes) if its text differs."""
    full = os.path.join(SPRITES, *path.split("/")) + ".svg"
    old = open(full, encoding="utf-8").read() if os.path.exists(full) else None
    if old == text:
        return full
    CHANGED.append(path)
    if CHECK:
        return full
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8", newline="\n") as out:
        out.write(text)
    return full


def finish():
    """The exit code of a script: with --check, 1 when a picture would change."""
    if CHECK:
        for path in CHANGED:
            print("would change: " + path, file=sys.stderr)
        return 1 if CHANGED else 0
    print("%d pictures written" % len(CHANGED))
    return 0


def radial(gid, inner, outer, cx=0.4, cy=0.35, r=0.75):
    return ('<radialGradient id="%s" cx="%s" cy="%s" r="%s"><stop offset="0" stop-color="%s"/>'
            '<stop offset="1" stop-color="%s"/></radialGradient>') % (gid, f(cx), f(cy), f(r), inner, outer)


def linear(gid, top, bottom, x1=0, y1=0, x2=0, y2=1):
    return ('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s"><stop offset="0" stop-color="%s"/>'
            '<stop offset="1" stop-color="%s"/></linearGradient>') % (gid, f(x1), f(y1), f(x2), f(y2), top, bottom)


def face(cx, cy, size, eye="#3A2418", cheeks=True, smile=True, eyes="open", gulp=False):
    """Two shiny dots and a smile, the game's friendly face, centred on (cx, cy). The layers a
    reacting face swaps are drawn a part at a time: eyes "shut" or None, gulp (a round open mouth)."""
    s = size
    ex = 0.36 * s
    parts = []
    for sx in (-1, 1):
        x = cx + sx * ex
        if eyes == "open":
            parts.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (f(x), f(cy), f(0.13 * s), f(0.17 * s), eye))
            parts.append('<circle cx="%s" cy="%s" r="%s" fill="#FFFFFF"/>' % (f(x + 0.045 * s), f(cy - 0.06 * s), f(0.05 * s)))
        elif eyes == "shut":
            parts.append('<path d="M%s,%s Q%s,%s %s,%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round"/>' % (
                f(x - 0.14 * s), f(cy), f(x), f(cy + 0.14 * s), f(x + 0.14 * s), f(cy), eye, f(0.07 * s)))
        if cheeks:
            parts.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FF6B8B" fill-opacity="0.45"/>' % (
                f(cx + sx * 0.62 * s), f(cy + 0.26 * s), f(0.16 * s), f(0.1 * s)))
    if smile:
        parts.append('<path d="M%s,%s Q%s,%s %s,%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round"/>' % (
            f(cx - 0.2 * s), f(cy + 0.25 * s), f(cx), f(cy + 0.46 * s), f(cx + 0.2 * s), f(cy + 0.25 * s), eye, f(0.09 * s)))
    if gulp:
        parts.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (f(cx), f(cy + 0.34 * s), f(0.16 * s), f(0.18 * s), eye))
        parts.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FF8FA6"/>' % (f(cx), f(cy + 0.43 * s), f(0.09 * s), f(0.05 * s)))
    return "<g>" + "".join(parts) + "</g>"


def sparkle(cx, cy, r, fill="#FFD34D", stroke="#996A13"):
    """A four-pointed twinkle."""
    k = r * 0.22
    d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(cx), f(cy - r), f(cx + k), f(cy - k), f(cx + r), f(cy),
        f(cx + k), f(cy + k), f(cx), f(cy + r),
        f(cx - k), f(cy + k), f(cx - r), f(cy),
        f(cx - k), f(cy - k), f(cx), f(cy - r))
    return '<path d="%s" fill="%s" stroke="%s" stroke-width="2.5" stroke-linejoin="round"/>' % (d, fill, stroke)


class Lcg:
    """A tiny fixed random sequence, the same on every machine and Python version."""

    def __init__(self, seed):
        self.state = seed & 0xFFFFFFFF

    def next(self):
        self.state = (1664525 * self.state + 1013904223) & 0xFFFFFFFF
        return self.state / 4294967296.0

    def between(self, a, b):
        return a + (b - a) * self.next()
