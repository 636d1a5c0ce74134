"""The helping hand and keyboard play: the hand in its two poses and the ring under its fingertip,
the pieces of the focus ring (and of the steadier ring round a held item), and the settings
toggle of the hand.

    python3 tools/art/help.py           # writes the pictures under content/sprites/UI
    python3 tools/art/help.py --check   # writes nothing; fails if a picture would change

The hand is drawn upright with its fingertip at the origin, then tilted about the fingertip, so
both poses share the fingertip: the scene file puts the picture's pivot there (printed below).
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from svgkit import Svg, n, shade, tint, mix, sprites_root  # noqa: E402

# ---- colours ---------------------------------------------------------------------------------

GLOVE_TOP = "#FFFFFF"
GLOVE_BOTTOM = "#E6DEF5"
GLOVE_LINE = "#6E6388"
CUFF = "#B8E6FF"
CUFF_LINE = shade(CUFF, 0.45)
from svgkit import AMBER, TEAL, PINK as RED  # noqa: E402

# ---- the hand --------------------------------------------------------------------------------

TILT = -20  # degrees: the finger leans left, the hand comes in from the lower right
HAND_W, HAND_H = 190, 230
TIP = (62, 14)  # where the fingertip lands on the canvas


def _rot(p, deg):
    a = math.radians(deg)
    return (p[0] * math.cos(a) - p[1] * math.sin(a), p[0] * math.sin(a) + p[1] * math.cos(a))


def _rrect(x, y, w, h, r, **kw):
    return '<rect x="%s" y="%s" width="%s" height="%s" rx="%s" ry="%s" %s/>' % (
        n(x), n(y), n(w), n(h), n(r), n(r), " ".join('%s="%s"' % (k.replace("_", "-"), v) for k, v in kw.items()))


def hand(pressing):
    """The glove hand, upright with the fingertip at (0, 0). Pressing, the finger is foreshortened
    as it pushes into the screen, and the hand comes closer to the fingertip."""
    s = Svg(HAND_W, HAND_H)
    glove = s.linear([(0, GLOVE_TOP), (1, GLOVE_BOTTOM)], 0, 0, 1, 1)
    cuff = s.linear([(0, CUFF), (1, shade(CUFF, 0.2))])
    drop = 24 if pressing else 0  # how much closer the hand is to the fingertip
    finger = 74 if pressing else 98
    line = dict(stroke=GLOVE_LINE, stroke_width="4.5", stroke_linejoin="round")
    s.add('<g transform="translate(%s,%s) rotate(%s)">' % (n(TIP[0]), n(TIP[1]), n(TILT)))
    s.add('<g transform="translate(0,%s)">' % n(-drop))
    # A soft shadow on the screen below the hand.
    s.add('<ellipse cx="30" cy="%s" rx="52" ry="14" fill="#3A2418" opacity="0.12"/>' % n(190 + drop * 0.3))
    s.add(_rrect(-24, 166, 92, 34, 11, fill=cuff, stroke=CUFF_LINE, stroke_width="4", stroke_linejoin="round"))
    for y in (178, 188):
        s.add('<line x1="-14" y1="%s" x2="58" y2="%s" stroke="%s" stroke-width="3" stroke-linecap="round"/>' % (
            n(y), n(y), shade(CUFF, 0.3)))
    # The fist: the palm, three curled fingers on the right, the thumb across the front.
    s.add(_rrect(-26, 84, 92, 88, 30, fill=glove, **line))
    for i in range(3):
        s.add(_rrect(38, 86 + 26 * i, 38, 27, 13, fill=glove, stroke=GLOVE_LINE, stroke_width="4", stroke_linejoin="round"))
    s.add('</g>')
    # The index finger, from the fingertip down into the fist.
    s.add(_rrect(-16, 0, 32, finger + 16, 16, fill=glove, **line))
    # Knuckle crease and the shine on the finger.
    s.add('<path d="M-8,%s Q0,%s 8,%s" fill="none" stroke="#D9CFEC" stroke-width="3" stroke-linecap="round"/>' % (
        n(finger * 0.55), n(finger * 0.55 + 5), n(finger * 0.55)))
    s.add('<path d="M-6,12 L-6,%s" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" opacity="0.95"/>' % n(finger * 0.4))
    s.add('<g transform="translate(0,%s)">' % n(-drop))
    s.add('<rect x="-26" y="-12" width="58" height="25" rx="12.5" ry="12.5" fill="%s" stroke="%s" stroke-width="4.5" '
          'stroke-linejoin="round" transform="translate(-8,140) rotate(-32)"/>' % (glove, GLOVE_LINE))
    s.add('</g>')
    s.add('</g>')
    return s


def tap_ring():
    """The ring that spreads from the fingertip as it presses."""
    s = Svg(160, 160)
    s.add('<circle cx="80" cy="80" r="66" fill="#FFFFFF" opacity="0.25"/>')
    s.add('<circle cx="80" cy="80" r="66" fill="none" stroke="%s" stroke-width="14"/>' % AMBER)
    s.add('<circle cx="80" cy="80" r="66" fill="none" stroke="#FFFFFF" stroke-width="6"/>')
    return s


# ---- the focus rings -------------------------------------------------------------------------

BAND = 26      # the ring's width, reference pixels
CORNER = 60    # a corner piece's side: the ring's outer corner radius
OUTLINE = 4
EDGE_LEN = 100  # edges are stretched along their length


def _band_colours(base):
    return tint(base, 0.45), shade(base, 0.08), shade(base, 0.4)


def corner(base):
    """The top-left corner of the ring: a quarter of a round band, its outer side to the top left."""
    outer, inner, line = _band_colours(base)
    s = Svg(CORNER, CORNER)
    c = CORNER
    r_in = c - BAND
    g = s.radial([(r_in / c, inner), (1, outer)], c, c, c, user=True)
    d = "M0,%s A%s,%s 0 0 1 %s,0 L%s,%s A%s,%s 0 0 0 %s,%s Z" % (
        n(c), n(c), n(c), n(c), n(c), n(BAND), n(r_in), n(r_in), n(BAND), n(c))
    s.path(d, fill=g)
    for radius, colour, width, opacity in ((c - OUTLINE / 2, line, OUTLINE, None), (r_in + OUTLINE / 2, line, OUTLINE, None),
                                           (c - 10, "#FFFFFF", 3.5, 0.8)):
        s.path("M%s,%s A%s,%s 0 0 1 %s,%s" % (n(c - radius), n(c), n(radius), n(radius), n(c), n(c - radius)),
               fill="none", stroke=colour, stroke_width=width, opacity=opacity)
    return s


def edge(base, vertical):
    """A straight stretch of the band: the top edge (outer side up), or the left edge (outer side left)."""
    outer, inner, line = _band_colours(base)
    w, h = (BAND, EDGE_LEN) if vertical else (EDGE_LEN, BAND)
    s = Svg(w, h)
    if vertical:
        g = s.linear([(0, outer), (1, inner)], 0, 0, BAND, 0, user=True)
        s.add('<rect x="0" y="0" width="%s" height="%s" fill="%s"/>' % (n(w), n(h), g))
        for x, colour, width, opacity in ((OUTLINE / 2, line, OUTLINE, None), (BAND - OUTLINE / 2, line, OUTLINE, None), (10, "#FFFFFF", 3.5, 0.8)):
            s.path("M%s,0 L%s,%s" % (n(x), n(x), n(h)), fill="none", stroke=colour, stroke_width=width, opacity=opacity)
    else:
        g = s.linear([(0, outer), (1, inner)], 0, 0, 0, BAND, user=True)
        s.add('<rect x="0" y="0" width="%s" height="%s" fill="%s"/>' % (n(w), n(h), g))
        for y, colour, width, opacity in ((OUTLINE / 2, line, OUTLINE, None), (BAND - OUTLINE / 2, line, OUTLINE, None), (10, "#FFFFFF", 3.5, 0.8)):
            s.path("M0,%s L%s,%s" % (n(y), n(w), n(y)), fill="none", stroke=colour, stroke_width=width, opacity=opacity)
    return s


# ---- the settings toggle ---------------------------------------------------------------------

def _toggle_base(s, fill):
    """The rounded square every settings toggle stands on, with its gloss."""
    body = s.linear([(0, fill), (1, shade(fill, 0.2))])
    face = s.radial([(0, tint(fill, 0.35)), (1, fill)], 0.4, 0.3, 0.8)
    s.add(_rrect(4, 4, 172, 172, 46, fill=body, stroke=shade(fill, 0.4), stroke_width="5", stroke_linejoin="round"))
    s.add(_rrect(13, 11, 154, 150, 38, fill=face))
    s.add('<path d="M24,70 C26,38 44,22 76,22 L120,22 C140,22 152,28 158,40 C120,34 70,38 24,70 Z" fill="#FFFFFF" opacity="0.35"/>')


def _toggle_hand(s, colour, detail):
    """A pointing hand as an icon, finger up."""
    s.add(_rrect(76, 30, 26, 80, 13, fill=colour))
    s.add(_rrect(60, 80, 66, 62, 24, fill=colour))
    s.add('<rect x="-20" y="-10" width="40" height="20" rx="10" ry="10" fill="%s" transform="translate(62,118) rotate(-30)"/>' % colour)
    for y in (96, 112):
        s.add('<path d="M106,%s L120,%s" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % (n(y), n(y), detail))


def toggle(on):
    fill = AMBER if on else mix(AMBER, "#D2CEC6", 0.72)
    s = Svg(180, 180)
    _toggle_base(s, fill)
    s.add('<g opacity="0.4" transform="translate(0,4)">')
    _toggle_hand(s, shade(fill, 0.35), shade(fill, 0.35))
    s.add('</g>')
    _toggle_hand(s, "#FFFFFF", fill)
    if on:
        # A twinkle where the finger points: the hand shows the way.
        k = 5
        cx, cy, r = 126, 42, 17
        s.path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
            n(cx), n(cy - r), n(cx + k), n(cy - k), n(cx + r), n(cy), n(cx + k), n(cy + k), n(cx), n(cy + r),
            n(cx - k), n(cy + k), n(cx - r), n(cy), n(cx - k), n(cy - k), n(cx), n(cy - r)), fill="#FFFFFF")
    else:
        badge = s.linear([(0, tint(RED, 0.15)), (1, shade(RED, 0.06))])
        s.add('<circle cx="134" cy="135" r="27" fill="%s" opacity="0.4"/>' % shade(fill, 0.35))
        s.add('<circle cx="134" cy="132" r="27" fill="%s" stroke="#FFFFFF" stroke-width="5"/>' % badge)
        for a, b in (((124, 122), (144, 142)), ((144, 122), (124, 142))):
            s.add('<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round"/>' % (
                n(a[0]), n(a[1]), n(b[0]), n(b[1])))
    s.add('<ellipse cx="0" cy="0" rx="13" ry="7" fill="#FFFFFF" opacity="0.75" transform="translate(40,38) rotate(-40)"/>')
    return s


# ---- writing ---------------------------------------------------------------------------------

def pictures():
    yield "UI/HelpHand", hand(False)
    yield "UI/HelpHandPress", hand(True)
    yield "UI/HelpTap", tap_ring()
    for name, colour in (("Focus", AMBER), ("Held", TEAL)):
        yield "UI/%sCorner" % name, corner(colour)
        yield "UI/%sEdgeH" % name, edge(colour, False)
        yield "UI/%sEdgeV" % name, edge(colour, True)
    yield "UI/HandOn", toggle(True)
    yield "UI/HandOff", toggle(False)


def main(argv):
    check = "--check" in argv
    root = sprites_root()
    changed = []
    for relative, svg in pictures():
        path = os.path.join(root, relative + ".svg")
        text = svg.text()
        old = open(path, encoding="utf-8").read() if os.path.exists(path) else None
        if old == text:
            continue
        changed.append(relative)
        if not check:
            os.makedirs(os.path.dirname(path), exist_ok=True)
            with open(path, "w", encoding="utf-8", newline="\n") as f:
                f.write(text)
    print("hand pivot (fingertip): [%s, %s] of %dx%d" % (n(TIP[0] / HAND_W), n(1 - TIP[1] / HAND_H), HAND_W, HAND_H))
    if check and changed:
        print("would change: " + ", ".join(changed))
        return 1
    print(("up to date" if not changed else "wrote " + ", ".join(changed)))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
