"""The number puzzle's art: the numbers 1 to 16, the whiteboard and its boxes, the number tray,
the playroom, the hint, and the reveal picture (one drawing cut into the sixteen box faces).
Run from anywhere: python3 tools/art/minigame5.py

Writes content/sprites/MiniGame5/*.svg; rerunning it reproduces them byte for byte.
"""

import math
import sys

from svgart import finish, darker, f, face, lighter, linear, pts, radial, sparkle, svg, write, Lcg
from roomy import wide

# ---- numbers: chunky round strokes along a skeleton, outline, body and shine ----

# Skeletons in a glyph box 60 wide and 100 tall.
DIGITS = {
    "0": "M30,12 C55,12 55,88 30,88 C5,88 5,12 30,12 Z",
    "1": "M13,27 L34,12 L34,88",
    "2": "M9,31 C9,4 54,4 52,32 C50,52 22,64 9,88 L54,88",
    "3": "M10,20 C24,2 58,10 50,32 C46,44 34,48 27,48 C42,48 56,56 54,72 C50,96 16,96 8,80",
    "4": "M42,88 L42,12 L7,64 L56,64",
    "5": "M50,12 L17,12 L13,46 C27,36 55,40 54,64 C53,92 18,96 8,80",
    "6": "M48,17 C31,4 8,20 8,56 C8,82 21,90 31,90 C46,90 54,78 53,66 C52,52 42,44 31,44 C19,44 10,52 8,60",
    "7": "M7,12 L54,12 L24,88",
    "8": "M30,48 C11,46 11,12 30,12 C49,12 49,46 30,48 C7,50 7,88 30,88 C53,88 53,50 30,48 Z",
    "9": "M52,40 C51,55 41,58 30,58 C18,58 8,48 8,36 C8,20 18,12 30,12 C44,12 52,22 52,40 C52,70 42,88 15,86",
}

NUMBER_COLOURS = ["#FF6B8B", "#FFA030", "#3CC7A6", "#4A9DFF", "#9B6BFF", "#5CC25A"]
N = 130  # number canvas, 1.3 world units
W = 20   # stroke width in glyph units


def glyph_layers(text, colour, gid):
    """The number's strokes, centred in the canvas; two digits sit side by side, a little smaller."""
    scale = 1.0 if len(text) == 1 else 0.8
    width = 60 * scale * len(text) + 8 * scale * (len(text) - 1)
    x0 = (N - width) / 2
    y0 = (N - 100 * scale) / 2
    places = []
    for k, ch in enumerate(text):
        places.append('translate(%s %s) scale(%s)' % (f(x0 + k * 68 * scale), f(y0), f(scale)))
    outline = darker(colour, 0.4)
    layers = []
    for t, ch in zip(places, text):
        layers.append('<path d="%s" transform="%s" fill="none" stroke="%s" stroke-width="%d" stroke-linecap="round" stroke-linejoin="round"/>' % (
            DIGITS[ch], t, outline, W + 9))
    for t, ch in zip(places, text):
        layers.append('<path d="%s" transform="%s" fill="none" stroke="url(#%s)" stroke-width="%d" stroke-linecap="round" stroke-linejoin="round"/>' % (
            DIGITS[ch], t, gid, W))
    for t, ch in zip(places, text):
        layers.append('<path d="%s" transform="%s translate(-3.5 -3.5)" fill="none" stroke="#FFFFFF" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>' % (
            DIGITS[ch], t))
    return "".join(layers)


def number(n):
    colour = NUMBER_COLOURS[(n - 1) % len(NUMBER_COLOURS)]
    gid = "n%d" % n
    defs = ('<linearGradient id="%s" x1="0" y1="0" x2="0" y2="%d" gradientUnits="userSpaceOnUse">'
            '<stop offset="0" stop-color="%s"/><stop offset="1" stop-color="%s"/></linearGradient>') % (
        gid, N, lighter(colour, 0.45), darker(colour, 0.08))
    return svg(N, N, glyph_layers(str(n), colour, gid), defs)


# ---- the board, its boxes, the tray and its spots ----

BOX = 144
BOX_FILL = "#EAF6FF"


def box():
    defs = linear("bx", "#FFFFFF", BOX_FILL)
    body = "".join([
        '<rect x="5" y="9" width="135" height="133" rx="22" fill="#3A5A7A" fill-opacity="0.16"/>',
        '<rect x="4" y="4" width="135" height="133" rx="22" fill="url(#bx)" stroke="%s" stroke-width="4.5"/>' % darker(BOX_FILL, 0.38),
        '<path d="M22,20 Q54,13 86,16" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>',
    ])
    return svg(BOX, BOX, body, defs)


BOARD_W, BOARD_H = 760, 780


def board():
    wood = "#E2A56B"
    defs = linear("bw", "#F3C48E", "#C7834A") + linear("bs", "#FFFFFF", "#EEF6FC") + linear("bt", "#D99A5E", "#A8683A")
    body = "".join([
        '<rect x="8" y="8" width="744" height="700" rx="42" fill="url(#bw)" stroke="%s" stroke-width="5"/>' % darker(wood, 0.42),
        '<rect x="34" y="34" width="692" height="648" rx="22" fill="url(#bs)" stroke="%s" stroke-width="4"/>' % darker("#C7834A", 0.3),
        '<path d="M70,70 L250,70 M70,96 L190,96" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round"/>',
        '<path d="M600,640 L700,560" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="9" stroke-linecap="round"/>',
        # screws
        ''.join('<circle cx="%d" cy="%d" r="7" fill="#FFE58A" stroke="#9A6A10" stroke-width="3"/>' % (x, y)
                for x, y in ((22, 22), (738, 22), (22, 694), (738, 694))),
        # the marker tray with three markers
        '<rect x="90" y="700" width="580" height="40" rx="16" fill="url(#bt)" stroke="%s" stroke-width="4.5"/>' % darker("#C7834A", 0.42),
    ])
    markers = [(180, "#FF6B8B"), (320, "#4A9DFF"), (460, "#3CC7A6")]
    for x, c in markers:
        body += ('<rect x="%d" y="684" width="96" height="22" rx="11" fill="%s" stroke="%s" stroke-width="3.5"/>'
                 '<rect x="%d" y="684" width="30" height="22" rx="9" fill="#FFFFFF" stroke="%s" stroke-width="3.5"/>'
                 '<path d="M%d,690 L%d,690" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="4" stroke-linecap="round"/>') % (
            x, c, darker(c, 0.4), x + 66, darker(c, 0.4), x + 10, x + 56)
    body += '<path d="M560,700 Q600,736 640,704 Q604,760 560,700 Z" fill="#FFFFFF" fill-opacity="0"/>'
    return svg(BOARD_W, BOARD_H, body, defs)


TRAY = 700


def tray():
    wood = "#E2A56B"
    felt = "#FFD6E0"
    defs = linear("tw", "#F3C48E", "#C7834A") + radial("tf", "#FFF0F4", felt, 0.45, 0.4, 0.75)
    body = "".join([
        '<rect x="10" y="16" width="682" height="680" rx="56" fill="#5A3A20" fill-opacity="0.15"/>',
        '<rect x="6" y="6" width="682" height="680" rx="56" fill="url(#tw)" stroke="%s" stroke-width="5"/>' % darker(wood, 0.42),
        '<rect x="34" y="34" width="626" height="624" rx="36" fill="url(#tf)" stroke="%s" stroke-width="4"/>' % darker(felt, 0.35),
        '<rect x="48" y="48" width="598" height="596" rx="28" fill="none" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="4" stroke-dasharray="14 12"/>',
        '<path d="M60,22 L240,22" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="7" stroke-linecap="round"/>',
    ])
    return svg(TRAY, TRAY, body, defs)


def spot():
    c = "#FFC2D4"
    defs = radial("sp", "#F7A9BE", "#FFE4EC", 0.5, 0.42, 0.6)
    body = ('<circle cx="70" cy="70" r="62" fill="url(#sp)" stroke="%s" stroke-width="4"/>'
            '<path d="M28,54 Q40,22 76,16" fill="none" stroke="#D9879E" stroke-opacity="0.6" stroke-width="6" stroke-linecap="round"/>') % darker(c, 0.35)
    return svg(140, 140, body, defs)


# ---- the reveal picture: a birthday cake party in 4 x 4 pieces ----

PITCH = 155
GAP = PITCH - BOX
PIC = 4 * PITCH - GAP  # 609, the board's grid of boxes
DRAWN = 676  # the drawing is made in a 676 box and scaled onto the grid


def party():
    """The whole drawing, scaled to a PIC x PIC box. Drawn in a DRAWN box where the gaps between the
    rows of boxes fall at 160-172, 332-344 and 504-517: the cake's tiers meet there, so that
    every row shows whole tiers."""
    rnd = Lcg(16)
    defs = "".join([
        linear("ps", "#8FD3FF", "#E3F5FF"),
        linear("pc1", "#FFD0DC", "#FF9AB6"),
        linear("pc2", "#FFF3C4", "#FFD97A"),
        linear("pc3", "#D9F7F0", "#8EE0CC"),
        linear("pt", "#FF9AB6", "#F0708F"),
        radial("pf", "#FFF8C0", "#FFB020", 0.5, 0.6, 0.6),
    ])
    p = ['<rect width="%d" height="%d" fill="url(#ps)"/>' % (DRAWN, DRAWN)]
    # sun and clouds
    sun_x, sun_y = 598, 112
    p.append('<circle cx="%d" cy="%d" r="40" fill="#FFE58A" stroke="#D9A520" stroke-width="4"/>' % (sun_x, sun_y))
    for k in range(10):
        a = math.radians(k * 36 + 18)
        p.append('<path d="M%s,%s L%s,%s" stroke="#FFD34D" stroke-width="7" stroke-linecap="round"/>' % (
            f(sun_x + 51 * math.cos(a)), f(sun_y + 51 * math.sin(a)), f(sun_x + 64 * math.cos(a)), f(sun_y + 64 * math.sin(a))))
    p.append(face(sun_x, sun_y - 3, 30))
    for cx, cy, s in ((96, 118, 0.9), (480, 112, 0.6), (92, 440, 0.6)):
        p.append('<g transform="translate(%s %s) scale(%s)"><path d="M-70,20 C-76,-6 -44,-14 -30,-2 C-22,-30 24,-32 30,-6 C52,-14 76,2 66,20 Z" fill="#FFFFFF" stroke="#A8C8E6" stroke-width="5" stroke-linejoin="round"/></g>' % (f(cx), f(cy), f(s)))
    # bunting across the top
    p.append('<path d="M0,16 Q338,56 676,16" fill="none" stroke="#9A5B2E" stroke-width="4"/>')
    flags = ["#FF6B8B", "#FFB020", "#3CC7A6", "#4A9DFF", "#9B6BFF"]
    for k in range(11):
        t = (k + 0.5) / 11
        x = DRAWN * t
        y = 16 + 80 * t * (1 - t)
        c = flags[k % 5]
        p.append('<path d="M%s,%s L%s,%s L%s,%s Z" fill="%s" stroke="%s" stroke-width="3" stroke-linejoin="round"/>' % (
            f(x - 22), f(y - 1), f(x + 22), f(y - 1), f(x), f(y + 40), c, darker(c, 0.4)))
    # balloons on both sides, their strings down behind the cake
    for cx, cy, c in ((78, 262, "#FF6B8B"), (116, 390, "#4A9DFF"), (598, 262, "#FFB020"), (558, 408, "#3CC7A6")):
        p.append('<path d="M%d,%d Q%d,%d %d,636" fill="none" stroke="#8A7A9A" stroke-width="3"/>' % (cx, cy + 52, cx + 16, cy + 150, cx + 6))
        p.append('<ellipse cx="%d" cy="%d" rx="40" ry="50" fill="%s" stroke="%s" stroke-width="4.5"/>' % (cx, cy, c, darker(c, 0.4)))
        p.append('<path d="M%d,%d l-9,12 l18,0 Z" fill="%s" stroke="%s" stroke-width="3.5" stroke-linejoin="round"/>' % (cx, cy + 48, c, darker(c, 0.4)))
        p.append('<ellipse cx="%d" cy="%d" rx="10" ry="17" fill="#FFFFFF" fill-opacity="0.7" transform="rotate(25 %d %d)"/>' % (cx - 15, cy - 18, cx - 15, cy - 18))
    # the table with a scalloped cloth, and the plate
    p.append('<rect x="0" y="630" width="%d" height="%d" fill="url(#pt)"/>' % (DRAWN, DRAWN - 630))
    scallops = " ".join("Q%s,%s %s,652" % (f(x + 26), f(674), f(x + 52)) for x in range(0, DRAWN, 52))
    p.append('<path d="M0,652 %s L%d,630 L0,630 Z" fill="#FFFFFF" stroke="#E86A8A" stroke-width="4" stroke-linejoin="round"/>' % (scallops, DRAWN))
    p.append('<ellipse cx="338" cy="636" rx="250" ry="15" fill="#B8E6FF" stroke="#5A86A8" stroke-width="5"/>')
    # candles and flames on the top tier
    for cx in (288, 338, 388):
        c = "#4A9DFF" if cx != 338 else "#FF6B8B"
        p.append('<rect x="%d" y="140" width="20" height="66" rx="6" fill="%s" stroke="%s" stroke-width="4"/>' % (cx - 10, c, darker(c, 0.4)))
        p.append('<path d="M%d,150 L%d,162 M%d,172 L%d,184 M%d,194 L%d,202" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round"/>' % (
            cx - 8, cx + 8, cx - 8, cx + 8, cx - 8, cx + 6))
        p.append('<path d="M%d,136 C%d,120 %d,110 %d,90 C%d,110 %d,120 %d,136 Z" fill="url(#pf)" stroke="#D97A10" stroke-width="3.5" stroke-linejoin="round"/>' % (
            cx - 11, cx - 12, cx - 2, cx, cx + 2, cx + 12, cx + 11))
    # three tiers, the top one first so that each lower tier's icing covers the seam
    tiers = [(338, 200, 220, 138, "pc3", "#8EE0CC", "#FFFFFF"), (338, 338, 330, 173, "pc2", "#FFD97A", "#FF9AB6"),
             (338, 511, 440, 121, "pc1", "#FF9AB6", "#FFFFFF")]
    for cx, top, w, h, g, base, drip in tiers:
        x = cx - w / 2
        p.append('<rect x="%s" y="%s" width="%s" height="%s" rx="20" fill="url(#%s)" stroke="%s" stroke-width="5"/>' % (
            f(x), f(top), f(w), f(h), g, darker(base, 0.42)))
        # icing with drips
        d = "M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s" % (f(x), f(top + 18), f(x), f(top), f(x + 18), f(top),
                                                        f(x + w - 18), f(top), f(x + w), f(top), f(x + w), f(top + 18))
        drops = ""
        n = int(w // 36)
        for k in range(n, 0, -1):
            xa = x + w * k / n
            xb = x + w * (k - 0.5) / n
            ln = 20 + 14 * ((k * 7) % 3)
            drops += " L%s,%s Q%s,%s %s,%s Q%s,%s %s,%s" % (
                f(xa), f(top + 22), f(xa - 4), f(top + 22 + ln), f(xb + (xa - xb) * 0.5), f(top + 22 + ln),
                f(xb), f(top + 22 + ln), f(xb), f(top + 24))
        p.append('<path d="%s%s L%s,%s Z" fill="%s" stroke="%s" stroke-width="4" stroke-linejoin="round"/>' % (
            d, drops, f(x), f(top + 22), drip, darker(drip, 0.35)))
        # sprinkles
        for k in range(int(w // 20)):
            sx = rnd.between(x + 16, x + w - 16)
            sy = rnd.between(top + 62, top + h - 16)
            a = rnd.between(0, 180)
            c = flags[k % 5]
            p.append('<rect x="%s" y="%s" width="14" height="5" rx="2.5" fill="%s" transform="rotate(%s %s %s)"/>' % (
                f(sx - 7), f(sy - 2.5), c, f(a), f(sx), f(sy)))
    # a cherry on the top tier
    p.append('<circle cx="418" cy="196" r="15" fill="#E0243C" stroke="#861626" stroke-width="4"/><circle cx="412" cy="190" r="4.5" fill="#FFFFFF" fill-opacity="0.85"/>')
    p.append('<path d="M418,181 Q422,162 438,156" fill="none" stroke="#2F9A4A" stroke-width="4" stroke-linecap="round"/>')
    # confetti and twinkles beside the cake
    for k in range(60):
        x = rnd.between(12, DRAWN - 12)
        y = rnd.between(70, 610)
        if 104 < x < 572 and y > 84:
            continue
        c = flags[k % 5]
        if k % 3 == 0:
            p.append(sparkle(x, y, rnd.between(8, 13)))
        else:
            p.append('<circle cx="%s" cy="%s" r="%s" fill="%s" stroke="%s" stroke-width="2"/>' % (f(x), f(y), f(rnd.between(4, 7)), c, darker(c, 0.4)))
    return defs, '<g transform="scale(%s)">' % f(PIC / DRAWN) + "".join(p) + "</g>"


def party_piece(index):
    """Piece index (0..15, reading order) of the drawing, the size and shape of a box face."""
    col, row = index % 4, index // 4
    x, y = col * PITCH, row * PITCH
    defs, body = party()
    clip = '<clipPath id="pc"><rect x="%d" y="%d" width="%d" height="%d" rx="16"/></clipPath>' % (x + 3, y + 3, BOX - 6, BOX - 6)
    head = '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="%d %d %d %d">\n' % (BOX, BOX, x, y, BOX, BOX)
    # A thin edge only, so that the sixteen pieces read as one picture.
    frame = ""
    outline = '<rect x="%s" y="%s" width="%d" height="%d" rx="16" fill="none" stroke="%s" stroke-opacity="0.7" stroke-width="3"/>' % (
        f(x + 3), f(y + 3), BOX - 6, BOX - 6, darker("#B8E6FF", 0.4))
    return head + "<defs>" + defs + clip + "</defs>\n" + '<g clip-path="url(#pc)">' + body + "</g>" + frame + outline + "\n</svg>\n"


def party_whole():
    """The drawing in one piece, to look at while drawing it (not a sprite of the game)."""
    defs, body = party()
    return svg(PIC, PIC, body, defs)


# ---- the playroom ----

def background():
    Wd, Ht = 2200, 1200
    rnd = Lcg(5)
    defs = linear("wl", "#E3F5FF", "#C9E9FF") + linear("fl", "#E8B07A", "#C7834A") + radial("rg", "#FFE4EC", "#FFC2D4", 0.5, 0.5, 0.6)
    p = ['<rect width="%d" height="%d" fill="url(#wl)"/>' % (Wd, Ht)]
    # soft stars and dots on the wall
    for k in range(70):
        x = rnd.between(0, Wd)
        y = rnd.between(120, 960)
        if k % 4 == 0:
            p.append(sparkle(x, y, rnd.between(10, 16), "#FFFFFF", "#A8CDEB"))
        else:
            p.append('<circle cx="%s" cy="%s" r="%s" fill="#FFFFFF" fill-opacity="0.7"/>' % (f(x), f(y), f(rnd.between(5, 10))))
    # bunting from the two top corners, leaving the top centre to the banner
    flags = ["#FF6B8B", "#FFB020", "#3CC7A6", "#4A9DFF", "#9B6BFF"]
    for side, x0 in enumerate((0, 1480)):
        p.append('<path d="M%d,40 Q%d,140 %d,40" fill="none" stroke="#9A5B2E" stroke-width="5"/>' % (x0, x0 + 360, x0 + 720))
        for k in range(8):
            t = (k + 0.5) / 8
            x = x0 + 720 * t
            y = 40 + 200 * t * (1 - t)
            c = flags[(k + side) % 5]
            p.append('<path d="M%s,%s L%s,%s L%s,%s Z" fill="%s" stroke="%s" stroke-width="3.5" stroke-linejoin="round"/>' % (
                f(x - 30), f(y - 2), f(x + 30), f(y - 2), f(x), f(y + 58), c, darker(c, 0.4)))
    # skirting and wooden floor
    p.append('<rect x="0" y="1000" width="%d" height="26" fill="#FFFFFF" stroke="#A8CDEB" stroke-width="4"/>' % Wd)
    p.append('<rect x="0" y="1026" width="%d" height="%d" fill="url(#fl)"/>' % (Wd, Ht - 1026))
    for k in range(4):
        y = 1060 + k * 40
        p.append('<path d="M0,%d L%d,%d" stroke="#B8763E" stroke-width="3"/>' % (y, Wd, y))
    # a round rug
    p.append('<ellipse cx="1100" cy="1120" rx="700" ry="70" fill="url(#rg)" stroke="%s" stroke-width="5"/>' % darker("#FFC2D4", 0.35))
    p.append('<ellipse cx="1100" cy="1120" rx="640" ry="50" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-dasharray="18 14"/>')
    # toy blocks in the corners for wider screens: wholly outside the 16:9 view (x 211 to 1989) and
    # off the outer 100 pixels, which the room's margins reflect, so 21:9 shows each block whole
    for x, y, c in ((116, 930, "#FF6B8B"), (116, 846, "#FFB020"),
                    (2000, 930, "#3CC7A6"), (2000, 846, "#9B6BFF")):
        p.append('<rect x="%d" y="%d" width="84" height="84" rx="14" fill="%s" stroke="%s" stroke-width="5"/>' % (x, y, c, darker(c, 0.4)))
        p.append('<rect x="%d" y="%d" width="56" height="56" rx="10" fill="#FFFFFF" fill-opacity="0.85"/>' % (x + 14, y + 14))
        p.append('<circle cx="%d" cy="%d" r="12" fill="%s"/>' % (x + 42, y + 42, c))
    return svg(Wd, Ht, "".join(p), defs)


# ---- the hint: a number carried onto the box with the same faded number ----

def hint():
    gid = "h3"
    colour = NUMBER_COLOURS[2]
    defs = ('<linearGradient id="%s" x1="0" y1="0" x2="0" y2="%d" gradientUnits="userSpaceOnUse">'
            '<stop offset="0" stop-color="%s"/><stop offset="1" stop-color="%s"/></linearGradient>') % (
        gid, N, lighter(colour, 0.45), darker(colour, 0.08))
    defs += linear("hb", "#FFFFFF", BOX_FILL) + radial("hs", "#F7A9BE", "#FFE4EC", 0.5, 0.42, 0.6)
    three = glyph_layers("3", colour, gid)
    body = "".join([
        # the number on its spot
        '<circle cx="118" cy="200" r="70" fill="url(#hs)" stroke="%s" stroke-width="4"/>' % darker("#FFC2D4", 0.35),
        '<g transform="translate(118 200) scale(1.05) translate(-65 -65)">%s</g>' % three,
        # the box with the faded 3
        '<rect x="494" y="116" width="168" height="168" rx="26" fill="url(#hb)" stroke="%s" stroke-width="5"/>' % darker(BOX_FILL, 0.38),
        '<g opacity="0.3" transform="translate(578 200) scale(1.05) translate(-65 -65)">%s</g>' % three,
        '<path d="M196,104 Q360,-34 470,92" fill="none" stroke="#943E51" stroke-width="17" stroke-linecap="round" stroke-dasharray="16 22"/>',
        '<path d="M196,104 Q360,-34 470,92" fill="none" stroke="#FF6B8B" stroke-width="9" stroke-linecap="round" stroke-dasharray="16 22"/>',
        '<g transform="translate(468 90) rotate(48.88)"><path d="M-4,-15.84 Q-4,-22 2.44,-18.92 L35.56,-3.08 Q42,0 35.56,3.08 L2.44,18.92 Q-4,22 -4,15.84 Z" fill="#FF6B8B" stroke="#943E51" stroke-width="5" stroke-linejoin="round"/></g>',
        sparkle(640, 80, 13), sparkle(330, 300, 10), sparkle(40, 96, 11),
    ])
    return svg(700, 360, body, defs)


def main():
    for n in range(1, 17):
        write("MiniGame5/%d" % n, number(n))
    write("MiniGame5/Box", box())
    write("MiniGame5/Board", board())
    write("MiniGame5/Tray", tray())
    write("MiniGame5/Spot", spot())
    for k in range(16):
        write("MiniGame5/Picture/%02d" % (k + 1), party_piece(k))
    write("MiniGame5/Background", wide(background()))
    write("MiniGame5/Hint", hint())


if __name__ == "__main__":
    main()
    sys.exit(finish())
