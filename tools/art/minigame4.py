"""The similar-shape puzzle's art: the egg, its egg cups, the nine egg pictures, the hen house
and the hint picture. Run from anywhere: python3 tools/art/minigame4.py

Writes content/sprites/MiniGame4/*.svg; rerunning it reproduces them byte for byte.
"""

import math
import sys

from svgart import finish, darker, f, face, lighter, linear, pts, radial, sparkle, svg, write, Lcg
from roomy import wide

P = 110  # the pictures' canvas, 1.1 world units


def stroke(c):
    return darker(c, 0.4)


# ---- the nine pictures, each in a 110 x 110 box ----

def chick(id_):
    defs = radial(id_ + "b", "#FFF0A0", "#FFC21F", 0.42, 0.35, 0.75)
    s = stroke("#FFC21F")
    parts = [
        # feet
        '<path d="M44,96 L40,104 M44,96 L46,105 M64,96 L62,105 M64,96 L69,103" stroke="#E07A10" stroke-width="4" stroke-linecap="round" fill="none"/>',
        '<ellipse cx="55" cy="62" rx="38" ry="36" fill="url(#%sb)" stroke="%s" stroke-width="4"/>' % (id_, s),
        # wings
        '<path d="M19,66 Q8,60 12,48 Q22,54 26,62 Z" fill="#FFC21F" stroke="%s" stroke-width="3.5" stroke-linejoin="round"/>' % s,
        '<path d="M91,66 Q102,60 98,48 Q88,54 84,62 Z" fill="#FFC21F" stroke="%s" stroke-width="3.5" stroke-linejoin="round"/>' % s,
        # tuft
        '<path d="M52,27 Q46,12 54,10 Q55,20 57,26 Q60,14 67,16 Q60,22 59,28 Z" fill="#FFC21F" stroke="%s" stroke-width="3" stroke-linejoin="round"/>' % s,
        '<ellipse cx="38" cy="44" rx="9" ry="5" fill="#FFFFFF" fill-opacity="0.7" transform="rotate(-30 38 44)"/>',
        face(55, 56, 30, cheeks=True, smile=False),
        # beak
        '<path d="M47,66 Q55,60 63,66 Q55,76 47,66 Z" fill="#FF8A3D" stroke="#B0501A" stroke-width="3" stroke-linejoin="round"/>',
    ]
    return defs, "".join(parts)


def heart(id_):
    defs = radial(id_ + "h", "#FFA3B8", "#F0406A", 0.38, 0.3, 0.8)
    d = "M55,98 C30,82 8,64 8,40 C8,22 22,12 35,12 C45,12 51,18 55,26 C59,18 65,12 75,12 C88,12 102,22 102,40 C102,64 80,82 55,98 Z"
    parts = [
        '<path d="%s" fill="url(#%sh)" stroke="%s" stroke-width="4.5" stroke-linejoin="round"/>' % (d, id_, stroke("#F0406A")),
        '<ellipse cx="30" cy="34" rx="10" ry="6" fill="#FFFFFF" fill-opacity="0.75" transform="rotate(-40 30 34)"/>',
        '<circle cx="22" cy="48" r="3.5" fill="#FFFFFF" fill-opacity="0.7"/>',
        face(55, 50, 28),
    ]
    return defs, "".join(parts)


def fish(id_):
    defs = linear(id_ + "f", "#8CCBFF", "#2F86EA") + linear(id_ + "t", "#FFB36B", "#FF7A1F")
    s = stroke("#2F86EA")
    parts = [
        # tail
        '<path d="M78,55 L104,34 Q98,55 104,76 Z" fill="url(#%st)" stroke="%s" stroke-width="4" stroke-linejoin="round"/>' % (id_, stroke("#FF7A1F")),
        # fins
        '<path d="M42,30 Q54,14 68,28 Z" fill="url(#%st)" stroke="%s" stroke-width="3.5" stroke-linejoin="round"/>' % (id_, stroke("#FF7A1F")),
        '<path d="M46,80 Q54,94 64,82 Z" fill="url(#%st)" stroke="%s" stroke-width="3.5" stroke-linejoin="round"/>' % (id_, stroke("#FF7A1F")),
        '<path d="M8,55 C12,30 40,24 60,28 C74,32 84,44 84,55 C84,66 74,78 60,82 C40,86 12,80 8,55 Z" fill="url(#%sf)" stroke="%s" stroke-width="4.5" stroke-linejoin="round"/>' % (id_, s),
        # stripes
        '<path d="M50,32 Q44,55 50,79" fill="none" stroke="#FFFFFF" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>',
        '<path d="M64,33 Q59,55 64,78" fill="none" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="4" stroke-linecap="round"/>',
        '<ellipse cx="24" cy="40" rx="8" ry="4.5" fill="#FFFFFF" fill-opacity="0.7" transform="rotate(-30 24 40)"/>',
        '<circle cx="26" cy="52" r="8" fill="#FFFFFF" stroke="%s" stroke-width="2.5"/>' % s,
        '<circle cx="27.5" cy="52.5" r="4.6" fill="#23304A"/><circle cx="29" cy="50.5" r="1.7" fill="#FFFFFF"/>',
        '<path d="M14,63 Q19,67 24,64" fill="none" stroke="%s" stroke-width="3" stroke-linecap="round"/>' % s,
    ]
    return defs, "".join(parts)


def flower(id_):
    defs = radial(id_ + "p", "#E0CCFF", "#9B6BFF", 0.5, 0.5, 0.6) + radial(id_ + "c", "#FFF3A6", "#FFC21F", 0.4, 0.35, 0.7)
    s = stroke("#9B6BFF")
    parts = ['<path d="M55,80 Q52,96 56,106" fill="none" stroke="#2F9A4A" stroke-width="6" stroke-linecap="round"/>']
    for k in range(5):
        a = -90 + k * 72
        cx = 55 + 25 * math.cos(math.radians(a))
        cy = 50 + 25 * math.sin(math.radians(a))
        parts.append('<ellipse cx="%s" cy="%s" rx="18" ry="21" fill="url(#%sp)" stroke="%s" stroke-width="4" transform="rotate(%s %s %s)"/>' % (
            f(cx), f(cy), id_, s, f(a + 90), f(cx), f(cy)))
    parts += [
        '<circle cx="55" cy="50" r="19" fill="url(#%sc)" stroke="%s" stroke-width="4"/>' % (id_, stroke("#FFC21F")),
        face(55, 48, 20, cheeks=True),
        '<ellipse cx="40" cy="20" rx="6" ry="3.5" fill="#FFFFFF" fill-opacity="0.7" transform="rotate(-30 40 20)"/>',
    ]
    return defs, "".join(parts)


def apple(id_):
    defs = radial(id_ + "a", "#C9F59A", "#5CB83A", 0.38, 0.35, 0.75) + linear(id_ + "l", "#8FE07A", "#2F9A4A")
    s = stroke("#5CB83A")
    d = "M55,30 C66,22 96,22 98,54 C100,84 78,104 64,102 C60,101 58,99 55,99 C52,99 50,101 46,102 C32,104 10,84 12,54 C14,22 44,22 55,30 Z"
    parts = [
        '<path d="M55,32 Q55,18 62,8" fill="none" stroke="#7A4A24" stroke-width="6" stroke-linecap="round"/>',
        '<path d="M58,18 Q72,4 88,12 Q76,28 58,18 Z" fill="url(#%sl)" stroke="#256734" stroke-width="3.5" stroke-linejoin="round"/>' % id_,
        '<path d="%s" fill="url(#%sa)" stroke="%s" stroke-width="4.5" stroke-linejoin="round"/>' % (d, id_, s),
        '<ellipse cx="30" cy="48" rx="8" ry="13" fill="#FFFFFF" fill-opacity="0.7" transform="rotate(25 30 48)"/>',
        '<circle cx="30" cy="68" r="3.5" fill="#FFFFFF" fill-opacity="0.65"/>',
    ]
    return defs, "".join(parts)


def star(id_):
    defs = radial(id_ + "s", "#FFF2A8", "#FFB020", 0.42, 0.38, 0.7)
    points = []
    for k in range(10):
        a = math.radians(-90 + k * 36)
        r = 50 if k % 2 == 0 else 22
        points.append((55 + r * math.cos(a), 58 + r * math.sin(a)))
    parts = [
        '<polygon points="%s" fill="url(#%ss)" stroke="%s" stroke-width="4.5" stroke-linejoin="round"/>' % (pts(points), id_, stroke("#FFB020")),
        '<path d="M44,30 L52,16" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="5" stroke-linecap="round"/>',
        face(55, 58, 22),
    ]
    return defs, "".join(parts)


def ladybird(id_):
    defs = radial(id_ + "r", "#FF8A8A", "#E0243C", 0.4, 0.35, 0.75)
    s = stroke("#E0243C")
    parts = [
        '<path d="M24,40 L12,30 M86,40 L98,30 M20,62 L8,62 M90,62 L102,62 M26,84 L16,94 M84,84 L94,94" stroke="#3A2A3A" stroke-width="4.5" stroke-linecap="round"/>',
        '<ellipse cx="55" cy="62" rx="38" ry="40" fill="url(#%sr)" stroke="%s" stroke-width="4.5"/>' % (id_, s),
        '<path d="M55,26 L55,102" stroke="%s" stroke-width="4"/>' % s,
        '<circle cx="36" cy="58" r="7" fill="#3A2A3A"/><circle cx="74" cy="58" r="7" fill="#3A2A3A"/>',
        '<circle cx="40" cy="82" r="6" fill="#3A2A3A"/><circle cx="70" cy="82" r="6" fill="#3A2A3A"/>',
        '<circle cx="30" cy="40" r="4.5" fill="#3A2A3A"/><circle cx="80" cy="40" r="4.5" fill="#3A2A3A"/>',
        # head
        '<path d="M30,34 Q32,8 55,8 Q78,8 80,34 Q55,42 30,34 Z" fill="#4A3A4A" stroke="#241A24" stroke-width="4" stroke-linejoin="round"/>',
        '<path d="M44,10 Q38,2 34,4 M66,10 Q72,2 76,4" fill="none" stroke="#241A24" stroke-width="3.5" stroke-linecap="round"/>',
        '<circle cx="45" cy="22" r="4.5" fill="#FFFFFF"/><circle cx="46" cy="23" r="2.6" fill="#241A24"/>',
        '<circle cx="65" cy="22" r="4.5" fill="#FFFFFF"/><circle cx="66" cy="23" r="2.6" fill="#241A24"/>',
        '<path d="M49,30 Q55,34 61,30" fill="none" stroke="#FFFFFF" stroke-width="2.5" stroke-linecap="round"/>',
        '<ellipse cx="32" cy="70" rx="5" ry="9" fill="#FFFFFF" fill-opacity="0.55" transform="rotate(20 32 70)"/>',
    ]
    return defs, "".join(parts)


def carrot(id_):
    defs = linear(id_ + "c", "#FFB36B", "#F07010", 0, 0, 1, 0) + linear(id_ + "g", "#8FE07A", "#2F9A4A")
    s = stroke("#F07010")
    parts = [
        '<path d="M60,30 Q50,8 40,6 Q46,20 54,32 Z" fill="url(#%sg)" stroke="#256734" stroke-width="3.5" stroke-linejoin="round"/>' % id_,
        '<path d="M62,30 Q66,6 78,2 Q76,20 66,32 Z" fill="url(#%sg)" stroke="#256734" stroke-width="3.5" stroke-linejoin="round"/>' % id_,
        '<path d="M64,32 Q84,14 100,18 Q88,34 68,36 Z" fill="url(#%sg)" stroke="#256734" stroke-width="3.5" stroke-linejoin="round"/>' % id_,
        '<path d="M40,34 C52,24 78,26 82,40 C86,52 40,96 18,104 C12,106 10,102 12,96 C20,74 28,44 40,34 Z" fill="url(#%sc)" stroke="%s" stroke-width="4.5" stroke-linejoin="round"/>' % (id_, s),
        '<path d="M44,50 L54,54 M36,66 L46,70 M30,82 L38,85 M58,62 L66,64" stroke="%s" stroke-width="3.5" stroke-linecap="round"/>' % s,
        '<path d="M42,40 Q34,54 28,74" fill="none" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="5" stroke-linecap="round"/>',
    ]
    return defs, "".join(parts)


def rainbow(id_):
    colours = ["#FF5A6E", "#FFA53D", "#FFE04A", "#5CC25A", "#4A9DFF", "#9B6BFF"]
    parts = []
    outer = 50
    for k, c in enumerate(colours):
        r = outer - k * 6.2
        parts.append('<path d="M%s,72 A%s,%s 0 0 1 %s,72" fill="none" stroke="%s" stroke-width="7"/>' % (
            f(55 - r + 3.1), f(r - 3.1), f(r - 3.1), f(55 + r - 3.1), c))
    # One darker outline around all the bands, drawn first.
    parts.insert(0, '<path d="M23.6,72 A31.4,31.4 0 0 1 86.4,72" fill="none" stroke="#6A4A7A" stroke-width="44"/>')
    for cx in (18, 92):
        parts.append('<path d="M%s,88 C%s,88 %s,76 %s,76 C%s,66 %s,66 %s,72 C%s,64 %s,70 %s,80 C%s,80 %s,88 %s,88 Z" fill="#FFFFFF" stroke="#8FA6C8" stroke-width="3.5" stroke-linejoin="round"/>' % (
            f(cx - 16), f(cx - 22), f(cx - 18), f(cx - 12), f(cx - 10), f(cx - 2), f(cx), f(cx + 6), f(cx + 14), f(cx + 13), f(cx + 20), f(cx + 20), f(cx + 14)))
    parts.append('<path d="M24,40 Q34,28 46,24" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="3" stroke-linecap="round"/>')
    return "", "".join(parts)


PICTURES = [chick, heart, fish, flower, apple, star, ladybird, carrot, rainbow]


def picture(n):
    defs, body = PICTURES[n - 1]("e%d" % n)
    return svg(P, P, body, defs)


# ---- the egg and its cups ----

EGG_W, EGG_H = 160, 200
EGG_PATH = "M80,7 C120,7 154,68 154,122 C154,168 121,194 80,194 C39,194 6,168 6,122 C6,68 40,7 80,7 Z"


def egg():
    defs = radial("eg", "#FFFFFF", "#F2DDBC", 0.4, 0.36, 0.72)
    body = "".join([
        '<path d="%s" fill="url(#eg)" stroke="%s" stroke-width="5"/>' % (EGG_PATH, darker("#F2DDBC", 0.4)),
        '<ellipse cx="48" cy="58" rx="11" ry="22" fill="#FFFFFF" fill-opacity="0.9" transform="rotate(28 48 58)"/>',
        '<circle cx="34" cy="92" r="5" fill="#FFFFFF" fill-opacity="0.85"/>',
        '<circle cx="122" cy="150" r="3" fill="#D9BD94" fill-opacity="0.6"/><circle cx="112" cy="168" r="2.2" fill="#D9BD94" fill-opacity="0.6"/>',
        '<circle cx="132" cy="128" r="2" fill="#D9BD94" fill-opacity="0.6"/>',
    ])
    return svg(EGG_W, EGG_H, body, defs)


CUP_W, CUP_H = 150, 96


def egg_cup(name, colour):
    deep = darker(colour, 0.18)
    defs = linear("cb" + name, lighter(colour, 0.35), deep) + linear("cr" + name, lighter(colour, 0.55), colour)
    s = darker(colour, 0.42)
    body = "".join([
        '<ellipse cx="75" cy="88" rx="48" ry="7" fill="#5A3A20" fill-opacity="0.18"/>',
        '<path d="M46,62 Q75,70 104,62 L112,84 Q75,94 38,84 Z" fill="url(#cb%s)" stroke="%s" stroke-width="4" stroke-linejoin="round"/>' % (name, s),
        '<path d="M10,10 Q75,26 140,10 C136,44 112,62 75,64 C38,62 14,44 10,10 Z" fill="url(#cb%s)" stroke="%s" stroke-width="4.5" stroke-linejoin="round"/>' % (name, s),
        '<path d="M10,10 Q75,26 140,10 Q75,0 10,10 Z" fill="url(#cr%s)" stroke="%s" stroke-width="4" stroke-linejoin="round"/>' % (name, s),
        '<path d="M30,30 Q36,46 52,54" fill="none" stroke="#FFFFFF" stroke-opacity="0.65" stroke-width="6" stroke-linecap="round"/>',
        ''.join('<circle cx="%s" cy="%s" r="4.5" fill="#FFFFFF" fill-opacity="0.8"/>' % (f(x), f(y))
                for x, y in ((60, 38), (82, 42), (102, 34), (72, 52), (94, 52))),
    ])
    return svg(CUP_W, CUP_H, body, defs)


# ---- the hen house ----

def background():
    W, H = 2200, 1200
    rnd = Lcg(4)
    defs = "".join([
        linear("wall", "#FFE9CF", "#F6D2A6"),
        linear("plank", "#F3CB98", "#E2A56B"),
        linear("straw", "#FFE58A", "#E8B850"),
        linear("sky", "#9ED8FF", "#D6F0FF"),
        radial("glow", "#FFFFFF", "#FFF3E0", 0.5, 0.45, 0.6),
    ])
    parts = ['<rect width="%d" height="%d" fill="url(#wall)"/>' % (W, H)]
    # wall planks
    for k in range(12):
        y = 40 + k * 80
        parts.append('<path d="M0,%d L%d,%d" stroke="#E8BE8E" stroke-width="4"/>' % (y, W, y))
        for j in range(5):
            x = rnd.between(0, W)
            parts.append('<path d="M%s,%d L%s,%d" stroke="#E8BE8E" stroke-width="3"/>' % (f(x), y, f(x), y + 80))
    parts.append('<rect width="%d" height="%d" fill="url(#glow)" fill-opacity="0.5"/>' % (W, H))
    # round window with sky
    parts += [
        '<circle cx="1100" cy="260" r="170" fill="#C7834A" stroke="%s" stroke-width="6"/>' % darker("#C7834A", 0.4),
        '<circle cx="1100" cy="260" r="140" fill="url(#sky)" stroke="%s" stroke-width="5"/>' % darker("#C7834A", 0.4),
        '<circle cx="1160" cy="210" r="40" fill="#FFE58A" stroke="#D9A520" stroke-width="4"/>',
        '<path d="M990,330 C990,300 1030,296 1044,312 C1056,284 1110,288 1114,318 C1140,306 1170,320 1166,344 L990,344 Z" fill="#FFFFFF" stroke="#B8D6EE" stroke-width="4" stroke-linejoin="round"/>',
        '<path d="M1100,120 L1100,400 M960,260 L1240,260" stroke="#C7834A" stroke-width="16" stroke-linecap="round"/>',
        '<path d="M1100,120 L1100,400 M960,260 L1240,260" stroke="%s" stroke-width="4" stroke-opacity="0.4"/>' % darker("#C7834A", 0.4),
    ]
    # bunting
    flags = ["#FF6B8B", "#FFB020", "#3CC7A6", "#4A9DFF", "#9B6BFF"]
    for side in (0, 1):
        x0, x1 = (60, 720) if side == 0 else (1480, 2140)  # the top centre is the banner's place
        parts.append('<path d="M%d,70 Q%d,150 %d,70" fill="none" stroke="#9A5B2E" stroke-width="5"/>' % (x0, (x0 + x1) // 2, x1))
        for k in range(9):
            t = (k + 0.5) / 9
            x = x0 + (x1 - x0) * t
            y = 70 + 160 * t * (1 - t) * 1.0
            c = flags[(k + side * 2) % len(flags)]
            parts.append('<path d="M%s,%s L%s,%s L%s,%s Z" fill="%s" stroke="%s" stroke-width="3.5" stroke-linejoin="round"/>' % (
                f(x - 30), f(y - 2), f(x + 30), f(y - 2), f(x), f(y + 58), c, darker(c, 0.4)))
    # shelves under the cups of each group (the cups stand at world rows 2.0, -0.6 and -3.2)
    for x0 in (300, 1460):
        for y in (541, 801, 1061):
            parts += [
                '<rect x="%d" y="%d" width="440" height="26" rx="10" fill="url(#plank)" stroke="%s" stroke-width="4"/>' % (x0, y, darker("#E2A56B", 0.4)),
                '<path d="M%d,%d l0,34 l30,-34 Z M%d,%d l0,34 l-30,-34 Z" fill="#C7834A" stroke="%s" stroke-width="3.5" stroke-linejoin="round"/>' % (
                    x0 + 40, y + 26, x0 + 400, y + 26, darker("#C7834A", 0.4)),
            ]
    # straw on the floor
    parts.append('<path d="M0,1120 C300,1080 600,1110 1100,1090 C1600,1070 1900,1110 2200,1090 L2200,1200 L0,1200 Z" fill="url(#straw)" stroke="#C99A30" stroke-width="4"/>')
    for k in range(140):
        x = rnd.between(0, W)
        y = rnd.between(1100, 1190)
        a = rnd.between(-0.9, 0.9)
        ln = rnd.between(24, 46)
        parts.append('<path d="M%s,%s l%s,%s" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % (
            f(x), f(y), f(ln * math.cos(a)), f(-ln * math.sin(a) * 0.5), "#D9A53A" if k % 3 else "#FFF0A8"))
    # a hay bale and a sleepy hen in the middle of the floor
    parts += [
        '<rect x="930" y="980" width="340" height="150" rx="24" fill="url(#straw)" stroke="#B8862A" stroke-width="5"/>',
        '<path d="M960,1020 L1240,1020 M960,1060 L1240,1060 M960,1100 L1240,1100" stroke="#D9A53A" stroke-width="4" stroke-linecap="round"/>',
        '<path d="M1010,980 L1010,1130 M1190,980 L1190,1130" stroke="#B8862A" stroke-width="7"/>',
    ]
    hen = [
        '<ellipse cx="1100" cy="930" rx="95" ry="70" fill="#FFFFFF" stroke="#B0A090" stroke-width="5"/>',
        '<path d="M1180,900 Q1230,850 1210,920 Q1200,950 1180,940 Z" fill="#FFFFFF" stroke="#B0A090" stroke-width="5" stroke-linejoin="round"/>',
        '<circle cx="1040" cy="870" r="46" fill="#FFFFFF" stroke="#B0A090" stroke-width="5"/>',
        '<path d="M1018,832 Q1022,806 1036,820 Q1044,798 1056,818 Q1068,804 1068,830 Z" fill="#FF5A6E" stroke="#A8303E" stroke-width="4" stroke-linejoin="round"/>',
        '<path d="M996,872 L978,880 L996,888 Z" fill="#FFB020" stroke="#9A6A10" stroke-width="3.5" stroke-linejoin="round"/>',
        '<path d="M1022,868 Q1030,876 1038,868 M1050,868 Q1058,876 1066,868" fill="none" stroke="#3A2418" stroke-width="4" stroke-linecap="round"/>',
        '<ellipse cx="1008" cy="890" rx="7" ry="4" fill="#FF6B8B" fill-opacity="0.5"/>',
        '<path d="M1080,930 Q1110,905 1150,930 Q1110,960 1080,930 Z" fill="#F2ECE4" stroke="#B0A090" stroke-width="4"/>',
    ]
    parts += hen
    return svg(W, H, "".join(parts), defs)


# ---- the hint: a line from one egg to the egg with the same picture ----

def hint():
    defs_pic, chick_body = chick("hc")
    defs = defs_pic + radial("hg", "#FFFFFF", "#F2DDBC", 0.4, 0.36, 0.72)

    def one_egg(cx, cy, scale):
        return ('<g transform="translate(%s %s) scale(%s) translate(-80 -100)">'
                '<path d="%s" fill="url(#hg)" stroke="%s" stroke-width="5"/>'
                '<ellipse cx="48" cy="58" rx="11" ry="22" fill="#FFFFFF" fill-opacity="0.9" transform="rotate(28 48 58)"/>'
                '<g transform="translate(25 45)">%s</g></g>') % (f(cx), f(cy), f(scale), EGG_PATH, darker("#F2DDBC", 0.4), chick_body)

    body = "".join([
        one_egg(118, 200, 1.15),
        one_egg(578, 200, 1.15),
        '<path d="M196,104 Q360,-34 470,92" fill="none" stroke="#943E51" stroke-width="17" stroke-linecap="round" stroke-dasharray="16 22"/>',
        '<path d="M196,104 Q360,-34 470,92" fill="none" stroke="#FF6B8B" stroke-width="9" stroke-linecap="round" stroke-dasharray="16 22"/>',
        '<g transform="translate(468 90) rotate(48.88)"><path d="M-4,-15.84 Q-4,-22 2.44,-18.92 L35.56,-3.08 Q42,0 35.56,3.08 L2.44,18.92 Q-4,22 -4,15.84 Z" fill="#FF6B8B" stroke="#943E51" stroke-width="5" stroke-linejoin="round"/></g>',
        sparkle(640, 90, 13), sparkle(330, 300, 10), sparkle(40, 96, 11),
    ])
    return svg(700, 360, body, defs)


def main():
    for n in range(1, len(PICTURES) + 1):
        write("MiniGame4/Egg%d" % n, picture(n))
    write("MiniGame4/EggShell", egg())
    write("MiniGame4/EggCupPink", egg_cup("p", "#FF8FAB"))
    write("MiniGame4/EggCupBlue", egg_cup("b", "#6CB4FF"))
    write("MiniGame4/Background", wide(background()))
    write("MiniGame4/Hint", hint())


if __name__ == "__main__":
    main()
    sys.exit(finish())
