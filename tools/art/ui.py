#!/usr/bin/env python3
"""The interface pictures under UI/ (the helping hand, focus rings and hand switch are help.py's,
the app icon is icon.py's):

  BtnClose BtnExit BtnHome BtnLeft BtnRight BtnNext BtnNo BtnYes BtnOk BtnPlay BtnPrivacy BtnRate
  BtnReplay BtnSettings BtnVideo     round 200 px buttons, an icon with its shadow on each
  MusicOn/Off SoundOn/Off VibrationOn/Off   the square settings tiles; off is grey with a red badge
  Panel PanelSmall                   the framed dialog panels with their scalloped awning
  VideoAsk VideoFail AdSoon NoInternet   the pictures of the video and connection dialogs
  Trophy RateStar HintHand           the reward cup, one star of the rating, the tutorial hand

    python3 tools/art/ui.py [--check]
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import artkit_ui as k  # noqa: E402
from artkit_ui import WHITE, PINK, AMBER, TEAL, BLUE, PURPLE, CREAM  # noqa: E402
from svgkit import Svg, shade, tint, write_or_check  # noqa: E402

NO_RED = "#F5566E"  # the "no" button: a deeper pink than close


# ---- button icons: each draws with c(colour), so the shadow pass can paint it all dark -------------

def cross(svg, c):
    for a, b in (((70, 67), (130, 127)), ((130, 67), (70, 127))):
        svg.add(k.seg(a[0], a[1], b[0], b[1], c(WHITE), 25))


def tick(svg, c):
    svg.add(k.polyline([(64, 99), (90, 125), (138, 71)], c(WHITE), 25))


def chevron(direction):
    def draw(svg, c):
        x0, x1 = (114, 80) if direction < 0 else (86, 120)
        svg.add(k.polyline([(x0, 61), (x1, 97), (x0, 133)], c(WHITE), 27))
    return draw


def next_arrow(svg, c):
    svg.add(k.rect(56, 85, 60, 25, 12, c(WHITE)))
    svg.add(k.polygon([(104, 63), (146, 97.5), (104, 132)], c(WHITE), c(WHITE), 11))


def play(svg, c):
    svg.add(k.polygon([(82, 63), (82, 131), (140, 97)], c(WHITE), c(WHITE), 14))


def exit_door(svg, c):
    """An open door with an arrow going out of it."""
    svg.add(k.rect(56, 54, 50, 90, 6, c(shade(PINK, 0.3)), c(WHITE), 7))
    svg.add(k.polygon([(56, 54), (82, 66), (82, 152), (56, 144)], c(WHITE), c(WHITE), 6))
    svg.add(k.circle(75, 104, 4, c(PINK)))
    svg.add(k.seg(96, 99, 132, 99, c(PINK), 24))
    svg.add(k.polygon([(124, 76), (154, 99), (124, 122)], c(PINK), c(PINK), 14))
    svg.add(k.seg(96, 99, 132, 99, c(WHITE), 14))
    svg.add(k.polygon([(124, 78), (150, 99), (124, 120)], c(WHITE), c(WHITE), 6))


def house(svg, c):
    svg.add(k.rect(119, 56, 15, 30, 3, c(WHITE), c(WHITE), 4))
    svg.add(k.polygon([(100, 50), (148, 92), (52, 92)], c(WHITE), c(WHITE), 10))
    svg.add(k.rect(65, 84, 70, 60, 8, c(WHITE)))
    svg.add(k.rect(89, 108, 22, 36, 10, c(BLUE)))


def shield(svg, c):
    d = "M100,50 C116,60 130,63 144,63 C144,104 130,130 100,146 C70,130 56,104 56,63 C70,63 84,60 100,50 Z"
    svg.add(k.path(d, c(WHITE), c(WHITE), 5))
    svg.add(k.polyline([(80, 98), (95, 113), (121, 83)], c(BLUE), 12))


def star(svg, c):
    svg.add(k.path(k.star_d(100, 100, 48, 22, 4), c(WHITE), c(WHITE), 6))


def replay(svg, c):
    """Three quarters of a circle and the arrowhead that sends it round again."""
    svg.add(k.polyline(k.arc_points(100, 100, 35, 8, 255.66, 40), c(WHITE), 16))
    svg.add(k.polygon([(121.87, 61.58), (88.11, 44.11), (94.23, 87.68)], c(WHITE), c(WHITE), 7))


def gear(svg, c):
    svg.add(k.polygon(k.gear_points(100, 97, 45, 33), c(WHITE), c(WHITE), 3))
    svg.add(k.circle(100, 97, 14, c(PURPLE)))


def television(svg, c):
    for x in (82, 118):
        svg.add(k.seg(100, 70, x, 50, c(WHITE), 6))
    for x in (82, 118):
        svg.add(k.circle(x, 50, 6, c(WHITE)))
    svg.add(k.seg(74, 136, 70, 147, c(WHITE), 8))
    svg.add(k.seg(126, 136, 130, 147, c(WHITE), 8))
    svg.add(k.rect(54, 68, 92, 70, 16, c(WHITE)))
    svg.add(k.polygon([(90, 86), (90, 120), (118, 103)], c(PURPLE), c(PURPLE), 6))


BUTTONS = [
    ("BtnClose", PINK, cross), ("BtnExit", PINK, exit_door), ("BtnHome", BLUE, house),
    ("BtnLeft", AMBER, chevron(-1)), ("BtnRight", AMBER, chevron(1)), ("BtnNext", TEAL, next_arrow),
    ("BtnNo", NO_RED, cross), ("BtnYes", TEAL, tick), ("BtnOk", TEAL, tick),
    ("BtnPlay", TEAL, play), ("BtnPrivacy", BLUE, shield), ("BtnRate", AMBER, star),
    ("BtnReplay", AMBER, replay), ("BtnSettings", PURPLE, gear), ("BtnVideo", PURPLE, television),
]


# ---- the settings tiles ------------------------------------------------------------------------

def note(on_colour):
    def draw(svg, c):
        for x, y in ((62, 118), (118, 106)):
            svg.add(k.ellipse(0, 0, 17, 13, c(WHITE), transform="translate(%d,%d) rotate(-22)" % (x, y)))
        svg.add(k.seg(76, 114, 76, 56, c(WHITE), 9))
        svg.add(k.seg(132, 102, 132, 44, c(WHITE), 9))
        svg.add(k.polygon([(72, 52), (136, 38), (136, 58), (72, 72)], c(WHITE), c(WHITE), 6))
    return draw


def speaker(waves):
    def draw(svg, c):
        svg.add(k.polygon([(40, 72), (56, 72), (80, 52), (80, 124), (56, 104), (40, 104)], c(WHITE), c(WHITE), 10))
        if waves:
            for r in (22, 38):
                svg.add(k.polyline(k.arc_points(80, 88, r, -48, 48, 17), c(WHITE), 10))
    return draw


def phone(screen, waves):
    def draw(svg, c):
        svg.add(k.rect(64, 40, 52, 96, 12, c(WHITE)))
        svg.add(k.rect(71, 52, 38, 64, 5, c(screen)))
        svg.add(k.circle(90, 126, 4.5, c(screen)))
        if waves:
            for x, bend, top in ((59, -8, 70), (45, -8, 60), (121, 8, 70), (135, 8, 60)):
                svg.add(k.path("M%d,%d Q%d,88 %d,%d" % (x, top, x + bend, x, 176 - top), stroke=c(WHITE), width=8))
    return draw


OFF = {"Music": "#C4B5E3", "Sound": "#B5CAE3", "Vibration": "#BFD9D3"}
ON = {"Music": PURPLE, "Sound": BLUE, "Vibration": TEAL}


def tiles():
    for on in (True, False):
        state = "On" if on else "Off"
        yield "Music" + state, k.tile(ON["Music"] if on else OFF["Music"], note(on), off=not on)
        yield "Sound" + state, k.tile(ON["Sound"] if on else OFF["Sound"], speaker(on), off=not on)
        colour = ON["Vibration"] if on else OFF["Vibration"]
        yield "Vibration" + state, k.tile(colour, phone(colour, on), off=not on)


# ---- panels ------------------------------------------------------------------------------------

PANEL = "#FF8FAB"
BEADS = [WHITE, CREAM, "#B8E6FF", "#C9F2C7", "#E0C8FF"]


def spaced(a, b, about):
    count = max(1, round((b - a) / about))
    return [a + (b - a) * i / count for i in range(count + 1)]


def panel(w, h):
    """A dialog panel: a pink frame on its shadow, a cream inside and an awning along its top."""
    svg = Svg(w, h)
    frame = svg.linear([(0, tint(PANEL, 0.3)), (1, PANEL)])
    inside = svg.linear([(0, "#FFFBF4"), (1, "#FFEFD9")])
    iw, ih = w - 68, h - 86
    clip = "cp%d" % 3
    svg._ids += 1
    svg.defs.append('<clipPath id="%s">%s</clipPath>' % (clip, k.rect(34, 34, iw, ih, 42, "none")))
    svg.add(k.rect(4, 18, w - 8, h - 22, 70, shade(PANEL, 0.25), k.line(PANEL), 5))
    svg.add(k.rect(4, 4, w - 8, h - 22, 70, frame, k.line(PANEL), 5))
    svg.add(k.rect(34, 34, iw, ih, 42, inside, shade(PANEL, 0.2), 4))
    svg.add('<g clip-path="url(#%s)">' % clip)
    svg.add(k.rect(34, 34, iw, 44, fill="#FFD6E0"))
    count = round(iw / 75)
    step = iw / count
    d = "M34,34 L34,78" + "".join(" Q%s,108 %s,78" % (k.n(34 + step * (i + 0.5)), k.n(34 + step * (i + 1))) for i in range(count))
    svg.add(k.path(d + " L%s,34 Z" % k.n(w - 34), "#FFC2D4", "#BF929F", 3))
    for i in range(count):
        svg.add(k.circle(34 + step * (i + 0.5), 80, 6, BEADS[i % len(BEADS)], "#BF929F", 2))
    for i in range(count * 2):
        svg.add(k.circle(34 + step / 8 + step / 2 * i, 52 if i % 2 == 0 else 60, 3.2, WHITE, opacity=0.8))
    svg.add("</g>")
    svg.add(k.rect(34, 34, iw, ih, 42, "none", shade(PANEL, 0.2), 4))
    xs, ys = spaced(76, w - 76, 64), spaced(84, h - 104, 64)
    for y in (19, h - 35):
        for x in xs:
            svg.add(k.circle(x, y, 4.5, WHITE, opacity=0.75))
    for x in (19, w - 19):
        for y in ys:
            svg.add(k.circle(x, y, 4.5, WHITE, opacity=0.75))
    svg.add(k.oval_shine(31.5, 31.5, 12, 6, -45))
    return svg


# ---- dialog pictures ---------------------------------------------------------------------------

def video_ask():
    """The TV with a play mark and a gold padlock, opening: watch a video to unlock."""
    svg = Svg(300, 260)
    k.tv_box(svg, 22, 62, 224, 160, "#B490FF", "#8C60E6", "#E9F7FF", "#B8E6FF", k.line(PURPLE), "#6C4BB2", "#AF89FF",
             shade(PURPLE, 0.2))
    k.play_mark(svg, 134, 142, 54, 62.64, PINK)
    # A twinkle in the top corner (the first drawing had lost its element and showed nothing here).
    svg.add('<g fill="#FFE58A" stroke="#C89B1E" stroke-width="2.5" stroke-linejoin="round">')
    svg.add('<path d="%s"/>' % k.twinkle(40, 40, 14, None).split('d="')[1].split('"')[0])
    svg.add("</g>")
    padlock(svg, 206, 170, 64, 52, open_=True)
    return svg


def padlock(svg, x, y, w, h, open_):
    shackle = "M218,190.8 L218,167.4 A20,20 0 0 1 258,167.4 L258,170"
    svg.add('<g transform="rotate(-28 218 190.8) translate(0,-14)">' if open_ else "<g>")
    svg.add(k.path(shackle, stroke="#6E5A8C", width=15))
    svg.add(k.path(shackle, stroke="#C9B8E8", width=8))
    svg.add("</g>")
    svg.add(k.rect(x, y, w, h, 12, svg.linear([(0, "#FFD976"), (1, "#E0B135")]), "#8C6F21", 4.5))
    svg.add(k.circle(x + w / 2, y + 22, 7, "#6E4FB0"))
    svg.add(k.path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % tuple(k.n(v) for v in (
        x + w / 2 - 4, y + 24, x + w / 2 + 4, y + 24, x + w / 2 + 3, y + 38, x + w / 2 - 3, y + 38)), "#6E4FB0"))
    svg.add(k.oval_shine(x + 12.8, y + 13, 8, 4, -30, 0.7))


def video_fail():
    """The grey TV with a sad face and the red badge: no video this time."""
    svg = Svg(300, 260)
    k.tv_box(svg, 30, 62, 224, 160, "#B5ABCF", "#8C81AC", "#EEF2F8", "#C8D4E6", "#5E5673", "#6D6486", "#B0A5CC", "#7D7299")
    k.face(svg, 142, 134, 32.5, 1.25, "#4A4466", smile=(0.6, 29.19, 10.91))
    k.big_badge(svg, 246, 70, 32)
    return svg


def ad_soon():
    """The TV next to an alarm clock: an ad comes in a moment."""
    svg = Svg(300, 200)
    k.tv_box(svg, 16, 42, 176, 124, "#77B6FF", "#438DE6", "#E9F7FF", "#B8E6FF", k.line(BLUE), "#346EB2",
                              "#6EB1FF", shade(BLUE, 0.2))
    k.play_mark(svg, 104, 104, 39, 45.24, AMBER)
    cx, cy, r = 222, 122, 58
    svg.add(k.circle(cx, cy + 4, r, "#8C3B4C", opacity=0.25))
    for sxn in (-1, 1):
        svg.add(k.circle(cx + sxn * 0.62 * r, cy - 0.78 * r, 0.3 * r, AMBER, k.line(AMBER), 4))
    svg.add(k.circle(cx, cy, r, svg.linear([(0, "#FF89A2"), (1, "#E6607D")]), k.line(PINK), 5))
    svg.add(k.circle(cx, cy, 0.76 * r, svg.radial([(0, WHITE), (1, "#FFF0E0")], 0.5, 0.5, 0.5), shade(PINK, 0.3), 3))
    for i in range(12):
        a = math.radians(30 * i)
        big = i % 3 == 0
        r0, r1 = (0.62 if big else 0.66) * r, 0.7 * r
        svg.add(k.seg(cx + r0 * math.cos(a), cy + r0 * math.sin(a), cx + r1 * math.cos(a), cy + r1 * math.sin(a),
                      "#7A5A6A", 4 if big else 2.5))
    svg.add(k.seg(cx, cy, cx, cy - 0.48 * r, "#4A3344", 7))
    svg.add(k.seg(cx, cy, cx + 0.36 * r, cy + 0.12 * r, "#4A3344", 6))
    svg.add(k.circle(cx, cy, 5, PINK))
    svg.add(k.oval_shine(cx - 0.55 * r, cy - 0.5 * r, 0.16 * r, 0.08 * r, -40, 0.75))
    return svg


CLOUD = [(-57.04, -7.36, 36.8), (-23.92, -33.12, 46), (22.08, -40.48, 47.84), (57.04, -12.88, 36.8),
         (0, 0, 44.16), (-36.8, 7.36, 27.6), (36.8, 7.36, 29.44)]


def no_internet():
    """A sad cloud under a grey wifi sign, and the red badge."""
    svg = Svg(300, 260)
    fill = svg.linear([(0, WHITE), (1, "#CFEAFF")])
    cx, cy = 150, 206.24
    svg.add("<g>")
    for dx, dy, r in CLOUD:
        svg.add(k.circle(cx + dx, cy + dy, r, "#6486A3", "#6486A3", 10))
    svg.add("</g>")
    svg.add("<g>")
    for dx, dy, r in CLOUD:
        svg.add(k.circle(cx + dx, cy + dy, r, fill))
    svg.add("</g>")
    svg.add("<g>")
    k.face(svg, 150, 194, 24, 1, smile=(0.6, 22.6, 9.1))
    svg.add("</g>")
    svg.add(k.path("M120,174 L134,170", stroke=k.INK, width=3.5))
    svg.add(k.path("M180,174 L166,170", stroke=k.INK, width=3.5))
    for colour, width, dot in (("#2F5E8C", 22, 18.7), ("#7DB8F0", 14, 11.9)):
        svg.add("<g>")
        for r in (28, 54, 80):
            svg.add(k.polyline(k.arc_points(136, 100, r, -135, -45, 19), colour, width))
        svg.add(k.circle(136, 100, dot, colour))
        svg.add("</g>")
    k.big_badge(svg, 232, 60, 30)
    return svg


def trophy():
    """The gold cup on a purple plinth, rays behind it and stars round it."""
    svg = Svg(320, 320)
    gold = svg.linear([(0, "#FFE27A"), (1, "#F0A21E")], 0, 0, 1, 0)
    rim = svg.linear([(0, "#FFF2B8"), (1, "#FFD452")])
    neck = svg.linear([(0, "#FFE27A"), (1, "#E8A020")])
    plinth = svg.linear([(0, "#B08CFF"), (1, "#7D4FE0")])
    plate = svg.linear([(0, "#FFE27A"), (1, "#F0A21E")])
    edge = "#94701B"
    for i in range(12):
        a0, a1 = math.radians(7.5 + 30 * i), math.radians(22.5 + 30 * i)
        svg.add(k.polygon([(160, 130), (160 + 150 * math.cos(a0), 130 + 150 * math.sin(a0)),
                           (160 + 150 * math.cos(a1), 130 + 150 * math.sin(a1))], CREAM, opacity=0.45))
    for d in ("M98,70 C42,62 42,142 108,152", "M222,70 C278,62 278,142 212,152"):
        svg.add(k.path(d, stroke=edge, width=24))
        svg.add(k.path(d, stroke=gold, width=14))
    svg.add(k.path("M90,58 L230,58 C232,130 206,170 160,176 C114,170 88,130 90,58 Z", gold, edge, 5))
    svg.add(k.ellipse(160, 58, 70, 14, rim, edge, 5))
    svg.add(k.ellipse(160, 60, 56, 8, "#E8A020", opacity=0.6))
    svg.add(k.path("M106,76 C106,118 118,146 140,160", stroke=WHITE, width=9, opacity=0.6))
    svg.add(k.path(k.star_d(160, 114, 30, 13, 3), PINK, k.line(PINK), 4))
    svg.add(k.path("M146,176 L174,176 L178,214 L142,214 Z", gold, edge, 5))
    svg.add(k.rect(118, 210, 84, 20, 8, neck, edge, 5))
    svg.add(k.rect(96, 228, 128, 62, 14, plinth, "#553B8C", 5))
    svg.add(k.rect(124, 244, 72, 30, 8, plate, edge, 4))
    svg.add(k.path(k.star_d(160, 259, 11, 5, 1.5), WHITE))
    svg.add(k.oval_shine(112, 238, 10, 5, -30, 0.6))
    for cx, cy, r, colour in ((46, 60, 26, CREAM), (276, 84, 20, AMBER), (56, 200, 16, PANEL), (266, 214, 24, CREAM),
                              (228, 28, 12, "#B8E6FF")):
        svg.add(k.deco_star(cx, cy, r, colour, shade(colour, 0.42)))
    svg.add(k.twinkle(300, 150, 12, WHITE, "#C9A040", 2))
    svg.add(k.twinkle(24, 130, 10, WHITE, "#C9A040", 2))
    return svg


def rate_star():
    svg = Svg(130, 130)
    face = svg.radial([(0, "#FFE9A0"), (1, AMBER)], 0.42, 0.36, 0.7)
    ps = [(65, 10), (81.2, 44.6), (119, 49.2), (91.1, 75.1), (98.6, 112.4), (65, 93.8), (31.4, 112.4), (38.9, 75.1),
          (11, 49.2), (48.8, 44.6)]
    svg.add('<polygon points="%s" fill="#C7861A" opacity="0.35" transform="translate(0,5)" stroke="#C7861A" '
            'stroke-width="8" stroke-linejoin="round"/>' % k.points(ps))
    svg.add('<polygon points="%s" fill="%s" stroke="#A86D12" stroke-width="5" stroke-linejoin="round"/>' % (k.points(ps), face))
    svg.add(k.path("M52,44 C56,34 60,27 65,22 C66,30 64,38 60,45 Z", WHITE, opacity=0.7))
    svg.add(k.circle(44, 56, 4, WHITE, opacity=0.8))
    return svg


def hint_hand():
    """The tutorial's pointing glove (the helping hand's smaller cousin)."""
    svg = Svg(120, 150)
    glove = svg.linear([(0, WHITE), (1, "#E6DEF5")], 0, 0, 1, 1)
    cuff = "#7FC4F0"
    svg.add(k.rect(30, 116, 64, 30, 10, svg.linear([(0, "#B8E6FF"), (1, cuff)]), k.line(cuff), 4))
    for y in (128, 136):
        svg.add(k.seg(38, y, 86, y, shade(cuff, 0.3), 3))
    edge = "#6E6388"
    svg.add(k.rect(24, 58, 72, 64, 24, glove, edge, 4.5))
    svg.add(k.rect(45, 6, 28, 84, 14, glove, edge, 4.5))
    for y in (58, 79, 100):
        svg.add(k.rect(70, y, 30, 22, 11, glove, edge, 4))
    svg.add(k.rect(-26, -11, 52, 22, 11, glove, edge, 4.5, transform="translate(46,98) rotate(-28)"))
    svg.add(k.path("M54,18 L54,42", stroke=WHITE, width=5, opacity=0.95))
    svg.add(k.path("M52,12 Q59,9 66,12", stroke="#D9CFEC", width=3))
    return svg


def pictures():
    for name, colour, icon in BUTTONS:
        yield "UI/" + name, k.round_button(colour, icon)
    for name, svg in tiles():
        yield "UI/" + name, svg
    yield "UI/Panel", panel(1100, 760)
    yield "UI/PanelSmall", panel(820, 560)
    yield "UI/VideoAsk", video_ask()
    yield "UI/VideoFail", video_fail()
    yield "UI/AdSoon", ad_soon()
    yield "UI/NoInternet", no_internet()
    yield "UI/Trophy", trophy()
    yield "UI/RateStar", rate_star()
    yield "UI/HintHand", hint_hand()


if __name__ == "__main__":
    sys.exit(write_or_check(pictures(), sys.argv[1:], "interface pictures"))
