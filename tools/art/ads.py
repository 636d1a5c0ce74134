#!/usr/bin/env python3
"""The house ads' pictures under Ads/, the stand-ins the game shows where an ad would go:

  Banner        the strip along the bottom: a bakery shelf with bunting and sprinkles
  FullCard      the full-screen card: a sunny bakery with bunting and a table
  VideoStage    the video ad's stage: a purple screen round a kitchen wall and window
  NativePanel   the native ad's panel with its call-to-action button
  NativeIcon1   the native ad's icon: a cupcake on pink;  NativeIcon2: a cake on blue
  Countdown     the round dial the seconds count down on
  RingDot       a dot of the dial's ring;  AdChoices: the little "i" of the ad's corner

    python3 tools/art/ads.py [--check]
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import artkit_ui as k  # noqa: E402
from artkit_ui import el, WHITE, PINK, AMBER, TEAL, BLUE, PURPLE, CREAM  # noqa: E402
from svgkit import Svg, write_or_check  # noqa: E402

WOOD_TOP, WOOD_BOTTOM, WOOD_LINE = "#E2A56B", "#C7834A", "#8A5A2E"
STRING = "#C98A98"
BADGE = ("adBadge", "#FFC34D", AMBER)
CHERRY, CHERRY_LINE = "#E8304F", "#8A1C30"


def badge_gradient(svg):
    return k.named_linear(svg, *BADGE)


def banner():
    svg = Svg(800, 125)
    bg = k.named_linear(svg, "bg", "#FFF8EE", "#FFD6E0")
    shelf = k.named_linear(svg, "shelf", WOOD_TOP, WOOD_BOTTOM)
    badge_gradient(svg)
    svg.add(el("rect", x=4, y=10, width=792, height=112, rx=30, ry=30, fill="#D99AAB", stroke="#99616F", stroke_width=4))
    svg.add(el("rect", x=4, y=4, width=792, height=110, rx=30, ry=30, fill=bg, stroke="#99616F", stroke_width=4.5))
    svg.add(el("rect", x=16, y=84, width=768, height=22, rx=11, ry=11, fill=shelf, stroke=WOOD_LINE, stroke_width=3.5))
    svg.add(el("path", d="M30,90 L770,90", stroke=WHITE, stroke_width=4, stroke_linecap="round", opacity=0.35))
    for d in ("M24,28 Q60,46 100,28 Q140,46 180,28", "M620,28 Q660,46 700,28 Q740,46 776,28"):
        svg.add(el("path", d=d, fill="none", stroke=STRING, stroke_width=3, stroke_linecap="round"))
    for x, y, colour in ((52, 36, BLUE), (92, 32, AMBER), (132, 36, TEAL), (652, 36, PURPLE), (692, 32, PINK), (732, 36, BLUE)):
        k.flag(svg, x, y, 10, 14, colour, 2)
    for x, y, a, colour in ((250, 22, 30, PINK), (330, 70, 120, BLUE), (470, 20, 70, AMBER), (560, 72, 150, PURPLE),
                            (400, 16, 10, TEAL)):
        svg.add(el("rect", x=-8, y=-3, width=16, height=6, rx=3, fill=colour, transform="translate(%d,%d) rotate(%d)" % (x, y, a)))
    svg.add(el("path", d="M40,16 C120,12 300,10 420,12", fill="none", stroke=WHITE, stroke_width=5, stroke_linecap="round", opacity=0.6))
    k.ad_badge(svg, 12, 8, BADGE[0])
    return svg


def framed_stage(svg, frame, frame_shadow, edge):
    svg.add(el("rect", x=6, y=22, width=1388, height=792, rx=70, ry=70, fill=frame_shadow, stroke=edge, stroke_width=5))
    svg.add(el("rect", x=6, y=6, width=1388, height=792, rx=70, ry=70, fill=frame, stroke=edge, stroke_width=5))


def full_card():
    svg = Svg(1400, 820)
    frame = k.named_linear(svg, "frame", "#FF8FA8", PINK)
    sky = k.named_radial(svg, "sky", "#FFF8E8", "#FFE0C2", 0.5, 0.55, 0.75)
    table = k.named_linear(svg, "table", WOOD_TOP, WOOD_BOTTOM)
    badge_gradient(svg)
    framed_stage(svg, frame, "#C7536C", k.line(PINK))
    svg.add(el("rect", x=40, y=40, width=1320, height=724, rx=46, ry=46, fill=sky, stroke="#B35C70", stroke_width=4.5))
    # Sun rays from the table's middle.
    svg.add('<g opacity="0.5" fill="#FFE58A">')
    rays = [((540, 40), (640, 40)), ((760, 40), (860, 40)), ((980, 40), (1100, 70)), ((1250, 120), (1330, 220)),
            ((330, 40), (430, 40)), ((100, 100), (70, 200))]
    for row in (rays[:3], rays[3:]):
        svg.add("".join('<path d="M700,470 L%d,%d L%d,%d Z"/>' % (a[0], a[1], b[0], b[1]) for a, b in row))
    svg.add("</g>")
    svg.add(el("path", d="M60,120 Q230,190 400,120 Q570,190 740,120 Q910,190 1080,120 Q1250,190 1340,130", fill="none",
               stroke=STRING, stroke_width=4, stroke_linecap="round"))
    svg.add('<g stroke-width="2.5" stroke-linejoin="round">')
    for i, colour in enumerate((BLUE, AMBER, TEAL, PURPLE, PINK, BLUE, AMBER)):
        svg.add('<path d="M%d,%d l30,0 l-15,40 z" fill="%s" stroke="%s"/>' % (130 + 170 * i, 142 + 10 * (i % 2), colour, k.line(colour)))
    svg.add("</g>")
    svg.add(el("rect", x=40, y=620, width=1320, height=144, rx=0, ry=0, fill=table))
    svg.add(el("path", d="M40,620 L1360,620 L1360,718 Q1360,764 1314,764 L86,764 Q40,764 40,718 Z", fill=table, stroke=WOOD_LINE,
               stroke_width=4.5))
    svg.add(el("path", d="M70,640 L1330,640", stroke=WHITE, stroke_width=6, stroke_linecap="round", opacity=0.3))
    svg.add('<g fill="#FFFFFF" opacity="0.9">')
    for x, y, a, b in ((230, 300, 8, 20), (1170, 330, 7, 17), (1020, 230, 5, 12)):
        svg.add('<path d="M%d,%d l%s,%s l%s,%s l%s,%s l%s,%s l%s,%s l%s,%s l%s,%s z"/>' % (
            x, y, k.n(a), k.n(b), k.n(b), k.n(a), k.n(-b), k.n(a), k.n(-a), k.n(b), k.n(-a), k.n(-b), k.n(-b), k.n(-a),
            k.n(b), k.n(-a)))
    svg.add("</g>")
    svg.add(el("path", d="M110,70 C300,56 700,52 1000,58", fill="none", stroke=WHITE, stroke_width=8, stroke_linecap="round", opacity=0.55))
    k.ad_badge(svg, 70, 58, BADGE[0])
    return svg


def video_stage():
    svg = Svg(1400, 820)
    bezel = k.named_linear(svg, "bezel", "#B58CFF", PURPLE)
    wall = k.named_linear(svg, "wall", "#E4F5FF", "#C6E8FF")
    table = k.named_linear(svg, "table", WOOD_TOP, WOOD_BOTTOM)
    window = k.named_linear(svg, "win", "#FFF5CC", CREAM)
    badge_gradient(svg)
    framed_stage(svg, bezel, "#7A55CC", k.line(PURPLE))
    svg.add(el("rect", x=44, y=44, width=1312, height=716, rx=44, ry=44, fill=wall, stroke=k.line(PURPLE), stroke_width=5))
    svg.add('<g stroke="#FFFFFF" stroke-width="26" opacity="0.35">')
    svg.add("".join('<path d="M%d,46 L%d,600"/>' % (x, x) for x in range(160, 1161, 200)))
    svg.add("</g>")
    svg.add(el("rect", x=990, y=110, width=250, height=200, rx=30, ry=30, fill=window, stroke="#998953", stroke_width=5))
    svg.add(el("path", d="M1115,112 L1115,308 M992,210 L1238,210", stroke="#C9B66E", stroke_width=8))
    svg.add(el("circle", cx=1060, cy=160, r=22, fill=WHITE, opacity=0.7))
    svg.add(el("path", d="M46,580 L1354,580 L1354,716 Q1354,758 1312,758 L88,758 Q46,758 46,716 Z", fill=table, stroke=WOOD_LINE, stroke_width=5))
    svg.add(el("path", d="M80,600 L1320,600", stroke=WHITE, stroke_width=6, stroke_linecap="round", opacity=0.3))
    svg.add('<g fill="#9A5B2E" opacity="0.35">%s</g>' % "".join(
        '<circle cx="%d" cy="%d" r="6"/>' % (x, y) for x, y in ((300, 680), (700, 700), (1100, 680))))
    svg.add(el("path", d="M120,84 C400,70 800,66 1100,72", fill="none", stroke=WHITE, stroke_width=8, stroke_linecap="round", opacity=0.5))
    svg.add(el("circle", cx=700, cy=786, r=7, fill="#E9DDFF"))
    k.ad_badge(svg, 76, 62, BADGE[0])
    return svg


def native_panel():
    svg = Svg(760, 250)
    bg = k.named_linear(svg, "bg", WHITE, "#FFF5E6")
    cta = k.named_linear(svg, "cta", "#5ED9BD", TEAL)
    badge_gradient(svg)
    edge = "#827494"
    svg.add(el("rect", x=4, y=14, width=752, height=232, rx=36, ry=36, fill="#B8A4D1", stroke=edge, stroke_width=5))
    svg.add(el("rect", x=4, y=4, width=752, height=230, rx=36, ry=36, fill=bg, stroke=edge, stroke_width=5))
    svg.add(el("rect", x=16, y=16, width=728, height=206, rx=26, ry=26, fill="none", stroke="#E0C8FF", stroke_width=4,
               stroke_dasharray="2 14", stroke_linecap="round"))
    svg.add(el("rect", x=430, y=150, width=290, height=64, rx=32, ry=32, fill="#247765"))
    svg.add(el("rect", x=430, y=144, width=290, height=64, rx=32, ry=32, fill=cta, stroke="#247765", stroke_width=4))
    svg.add(el("path", d="M452,160 C500,152 600,150 690,154", fill="none", stroke=WHITE, stroke_width=5, stroke_linecap="round", opacity=0.5))
    k.ad_badge(svg, 22, 20, BADGE[0], grouped=False)
    return svg


def icon_tile(svg, top, bottom, edge):
    svg.add(el("rect", x=4, y=4, width=142, height=142, rx=34, ry=34, fill=k.named_linear(svg, "bg", top, bottom),
               stroke=edge, stroke_width=4.5))


def tile_gloss(svg):
    svg.add(el("path", d="M20,40 C24,24 36,16 52,14", fill="none", stroke=WHITE, stroke_width=6, stroke_linecap="round", opacity=0.55))


def native_icon1():
    """A cupcake: a striped teal case, a cloud of cream, a cherry and three sprinkles."""
    svg = Svg(150, 150)
    icon_tile(svg, "#FFB3C6", PINK, k.line(PINK))
    cup = k.named_linear(svg, "cup", "#84DFCB", TEAL, 1, 0)
    cream = k.named_linear(svg, "cream", WHITE, "#FFE0EA")
    svg.add(el("path", d="M44,84 L106,84 L96,126 Q94,132 88,132 L62,132 Q56,132 54,126 Z", fill=cup, stroke="#247765",
               stroke_width=4, stroke_linejoin="round"))
    svg.add(el("path", d="M64,88 L68,128 M75,88 L75,128 M86,88 L82,128", stroke="#2FA88C", stroke_width=3))
    svg.add(el("path", d="M38,86 C26,84 30,64 46,64 C46,48 62,40 75,46 C88,40 104,48 104,64 C120,64 124,84 112,86 "
               "C90,92 60,92 38,86 Z", fill=cream, stroke="#B07C8A", stroke_width=4, stroke_linejoin="round"))
    svg.add(el("circle", cx=75, cy=36, r=11, fill=CHERRY, stroke=CHERRY_LINE, stroke_width=3.5))
    svg.add(el("ellipse", cx=71, cy=32, rx=3.5, ry=2, fill=WHITE, opacity=0.85))
    for x, y, a, colour in ((58, 70, 30, BLUE), (88, 60, 110, AMBER), (96, 76, 60, PURPLE)):
        svg.add(el("rect", x=-6, y=-2.5, width=12, height=5, rx=2.5, fill=colour, transform="translate(%d,%d) rotate(%d)" % (x, y, a)))
    tile_gloss(svg)
    return svg


def native_icon2():
    """A layer cake on a plate: pink filling, dripping icing, sugar pearls and a cherry."""
    svg = Svg(150, 150)
    icon_tile(svg, "#A8D4FF", BLUE, k.line(BLUE))
    sponge = k.named_linear(svg, "sponge", "#F5C77E", "#E3A857")
    icing = k.named_linear(svg, "icing", "#FFF0F5", "#FFC2D4")
    svg.add(el("ellipse", cx=75, cy=118, rx=52, ry=12, fill=WHITE, stroke="#8FA8C8", stroke_width=3.5))
    svg.add(el("path", d="M30,72 L120,72 L120,110 Q120,116 114,116 L36,116 Q30,116 30,110 Z", fill=sponge, stroke="#8B5A2B",
               stroke_width=4, stroke_linejoin="round"))
    svg.add(el("path", d="M32,94 L118,94", stroke="#FFC2D4", stroke_width=7))
    svg.add(el("path", d="M26,74 C26,56 124,56 124,74 C124,84 116,80 110,86 C104,80 96,88 90,82 C84,88 76,80 70,86 "
               "C64,80 56,88 50,82 C44,88 36,82 26,74 Z", fill=icing, stroke="#B07C8A", stroke_width=4, stroke_linejoin="round"))
    svg.add(el("circle", cx=56, cy=58, r=5, fill=CREAM, stroke="#998953", stroke_width=2))
    svg.add(el("circle", cx=92, cy=56, r=5, fill="#C9F2C7", stroke="#6E9A6C", stroke_width=2))
    svg.add(el("circle", cx=75, cy=48, r=10, fill=CHERRY, stroke=CHERRY_LINE, stroke_width=3.5))
    svg.add(el("ellipse", cx=71, cy=45, rx=3, ry=2, fill=WHITE, opacity=0.85))
    tile_gloss(svg)
    return svg


def countdown():
    svg = Svg(170, 170)
    face = k.named_linear(svg, "c", "#7AB8FF", BLUE)
    svg.add(el("circle", cx=85, cy=89, r=78, fill=k.line(BLUE)))
    svg.add(el("circle", cx=85, cy=83, r=78, fill=face, stroke=k.line(BLUE), stroke_width=5))
    svg.add(el("circle", cx=85, cy=83, r=62, fill=WHITE, stroke="#9CC8FF", stroke_width=5))
    svg.add(el("path", d="M38,58 C52,30 90,20 118,34", fill="none", stroke=WHITE, stroke_width=8, stroke_linecap="round", opacity=0.6))
    return svg


def ring_dot():
    svg = Svg(44, 44)
    svg.add(el("circle", cx=22, cy=22, r=18, fill=WHITE, stroke="#A6A6A6", stroke_width=4))
    svg.add(el("ellipse", cx=16, cy=15, rx=5, ry=3, fill=WHITE, opacity=0.9, transform="rotate(-35 16 15)"))
    return svg


def ad_choices():
    svg = Svg(48, 48)
    ink = "#4A7C99"
    svg.add(el("circle", cx=24, cy=24, r=20, fill="#D6F0FF", stroke=ink, stroke_width=3.5))
    svg.add(el("circle", cx=24, cy=15, r=3.5, fill=ink))
    svg.add(el("path", d="M24,22 L24,35", stroke=ink, stroke_width=5, stroke_linecap="round"))
    return svg


def pictures():
    yield "Ads/AdChoices", ad_choices()
    yield "Ads/Banner", banner()
    yield "Ads/Countdown", countdown()
    yield "Ads/FullCard", full_card()
    yield "Ads/NativeIcon1", native_icon1()
    yield "Ads/NativeIcon2", native_icon2()
    yield "Ads/NativePanel", native_panel()
    yield "Ads/RingDot", ring_dot()
    yield "Ads/VideoStage", video_stage()


if __name__ == "__main__":
    sys.exit(write_or_check(pictures(), sys.argv[1:], "ad pictures"))
