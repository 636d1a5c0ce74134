"""Complete-the-picture sprites: each drawing is cut into its framed picture with gaps and the loose
pieces that fill them, so pieces and gaps line up by construction.

Writes content/sprites/MiniGame3/: Pictures/<Name>.svg (frame, picture, faded sockets),
Pieces/<Piece>.svg (the loose pieces, also drawn faded in the gaps), Background.svg, Hint.svg and
Sparkles.svg (shared with the shape match).
"""

import math

import drawings
import jigsaw
from puzzle_svg import Doc, circle, darker, group, heart_path, lighter, line, num, path, rect, sparkle, sparkle_path, star_path

# The frame around each 320 × 280 picture; the picture sits at (PX, PY) inside it.
FW, FH = 372, 336
PX, PY = 26, 28
PIECE_MARGIN = 6

ACCENTS = {
    "Cat": "#FF6B8B",
    "Fruit": "#FFB020",
    "Oven": "#3CC7A6",
    "Train": "#4A9DFF",
}

# (picture, piece name, centre on the picture, half size, sides top/right/bottom/left).
# Centres are picked so a gap sits at a round position in its box: x (cx − 160) / 100, y (140 − cy) / 100.
PIECES = [
    ("Cat", "CatHead", (130, 110), 56, (1, -1, 1, 0)),
    ("Cat", "Yarn", (250, 230), 42, (1, 0, 0, -1)),
    ("Fruit", "Banana", (80, 90), 50, (0, 1, -1, 0)),
    ("Fruit", "Pear", (250, 220), 46, (1, 0, 0, -1)),
    ("Oven", "Pot", (70, 50), 44, (0, 1, 1, 0)),
    ("Oven", "OvenWindow", (160, 200), 50, (-1, 1, 0, 1)),
    ("Train", "Chimney", (200, 70), 46, (0, 1, -1, 1)),
    ("Train", "Wheel", (80, 220), 42, (1, 1, 0, -1)),
]


def slot_position(centre):
    """Where a gap sits in its box, in world units from the box's centre (y up)."""
    cx, cy = centre
    return ((cx + PX - FW / 2) / 100, -((cy + PY - FH / 2) / 100))


def _shape(centre, half, sides, dx=0, dy=0):
    return jigsaw.piece_path(centre[0] + dx, centre[1] + dy, half, sides)


def _frame(doc, accent):
    edge = darker(accent, 0.4)
    out = [
        rect(2.5, 8, FW - 5, FH - 10.5, 30, darker(accent, 0.2)),
        rect(2.5, 2.5, FW - 5, FH - 10.5, 30, doc.linear(lighter(accent, 0.35), accent), edge, 5),
        rect(PX - 8, PY - 8, 320 + 16, 280 + 16, 24, "#FFF8EE", darker(accent, 0.3), 3),
    ]
    for x, y in ((14, 14), (FW - 14, 14), (14, FH - 22), (FW - 14, FH - 22)):
        out.append(path(heart_path(x, y, 7), "#FFFFFF", None, extra='fill-opacity="0.85"'))
    return out


def _socket(doc, centre, half, sides, accent):
    """What a gap shows before its piece comes: a soft hollow with a dashed edge."""
    d = _shape(centre, half, sides, PX, PY)
    inside = doc.clip(f'<path d="{d}"/>')
    return [
        path(d, lighter(accent, 0.84)),
        group([path(d, "none", accent, 16, 'stroke-opacity="0.3"')], extra=f'clip-path="{inside}"'),
        path(d, "none", darker(accent, 0.25), 3.5, 'stroke-dasharray="9 7"'),
    ]


def _framed(doc, name):
    """The frame with the picture inside, the gaps cut out and a socket in each."""
    accent = ACCENTS[name]
    art = drawings.PICTURES[name](doc)
    own = [p for p in PIECES if p[0] == name]
    rounded = doc.clip(rect(PX, PY, 320, 280, 18, "#FFFFFF"))
    holes = f"M{PX},{PY} L{PX + 320},{PY} L{PX + 320},{PY + 280} L{PX},{PY + 280} Z " + " ".join(
        _shape(c, h, s, PX, PY) for _, _, c, h, s in own)
    gapped = doc.clip(f'<path d="{holes}" clip-rule="evenodd"/>')
    out = _frame(doc, accent)
    out.append(group([group([group(art, f"translate({PX} {PY})")], extra=f'clip-path="{gapped}"')],
                     extra=f'clip-path="{rounded}"'))
    for _, _, c, h, s in own:
        out += _socket(doc, c, h, s, accent)
    return out


def picture(name):
    doc = Doc(FW, FH, "p" + name[:2])
    doc.add(*_framed(doc, name))
    return doc.text()


def piece_size(half, sides):
    left, top, right, bottom = jigsaw.extents(half, sides)
    hx = math.ceil(max(left, right) + PIECE_MARGIN)
    hy = math.ceil(max(top, bottom) + PIECE_MARGIN)
    return hx, hy


def _cut(doc, name, centre, half, sides):
    """A piece in picture coordinates: its part of the drawing, a white rim and one darker edge."""
    picture_name = next(p[0] for p in PIECES if p[1] == name)
    art = drawings.PICTURES[picture_name](doc)
    d = _shape(centre, half, sides)
    inside = doc.clip(f'<path d="{d}"/>')
    return [
        group(art, extra=f'clip-path="{inside}"'),
        group([path(d, "none", "#FFFFFF", 9, 'stroke-opacity="0.9"')], extra=f'clip-path="{inside}"'),
        path(d, "none", darker(ACCENTS[picture_name], 0.42), 4),
    ]


def piece(name, centre, half, sides):
    """A loose piece, on a canvas centred on the piece's centre so that it lines up with its gap."""
    hx, hy = piece_size(half, sides)
    doc = Doc(2 * hx, 2 * hy, "k" + name[:3])
    doc.add(group(_cut(doc, name, centre, half, sides), f"translate({num(hx - centre[0])} {num(hy - centre[1])})"))
    return doc.text()


def sparkles():
    """A ring of twinkles that bursts round a piece or picture as it lands."""
    doc = Doc(240, 240, "s")
    colours = ["#FFD34D", "#FF6B8B", "#3CC7A6", "#4A9DFF", "#9B6BFF", "#FFB020"]
    for k in range(10):
        a = math.radians(k * 36)
        r = 96 if k % 2 == 0 else 84
        x, y = 120 + r * math.cos(a), 120 + r * math.sin(a)
        c = colours[k % len(colours)]
        size = 16 if k % 2 == 0 else 11
        shape = sparkle_path(x, y, size) if k % 3 else star_path(x, y, size, size * 0.45)
        doc.add(path(shape, c, darker(c, 0.4), 2.5))
    return doc.text()



# ---- the room and the hint ----------------------------------------------------------------

def background():
    doc = Doc(2200, 1200, "bg")
    doc.add(rect(0, 0, 2200, 1200, 0, doc.linear("#FFF3E8", "#FFE1E6")))
    # Soft dots on the wall.
    for row in range(0, 13):
        for col in range(0, 24):
            x = col * 96 + (48 if row % 2 else 0)
            y = row * 96 + 20
            doc.add(circle(x, y, 9, "#FFC2D4", extra='fill-opacity="0.35"'))
    # Bunting from the two top corners, leaving the top centre to the banner.
    colours = ["#FF6B8B", "#FFB020", "#3CC7A6", "#4A9DFF", "#9B6BFF"]
    for x0, x1, y0, y1 in ((0, 720, 112, 168), (1480, 2200, 168, 112)):
        mid_y = (y0 + y1) / 2 + 40
        doc.add(line(f"M{x0},{y0} Q{(x0 + x1) // 2},{num(mid_y)} {x1},{y1}", "#C7834A", 5))
        for k in range(8):
            t = (k + 0.5) / 8
            x = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * (x0 + x1) / 2 + t * t * x1
            y = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * mid_y + t * t * y1
            c = colours[(k + (0 if x0 == 0 else 3)) % len(colours)]
            doc.add(path(f"M{num(x - 34)},{num(y)} L{num(x + 34)},{num(y)} L{num(x)},{num(y + 62)} Z", c, darker(c, 0.4), 4))
    # The play mat where the loose pieces wait (world x −8.6 … −0.5, y −4.7 … 3.4).
    mat = "#C9F2C7"
    doc.add(rect(240, 268, 810, 810, 64, darker(mat, 0.25)))
    doc.add(rect(240, 256, 810, 810, 64, doc.linear("#E8F9DF", mat), darker(mat, 0.4), 5))
    doc.add(rect(268, 284, 754, 754, 46, "none", "#FFFFFF", 5, 'stroke-dasharray="16 14" stroke-opacity="0.9"'))
    for x, y, s in ((300, 320, 1), (990, 330, 0.8), (300, 1000, 0.8), (985, 1005, 1)):
        doc.add(path(star_path(x, y, 22 * s, 10 * s), "#FFE58A", darker("#FFE58A", 0.4), 3))
    return doc.text()


def hint():
    """Without words: a hand carries the cat's head into the gap of its picture."""
    doc = Doc(700, 360, "h")
    name, centre, half, sides = "CatHead", (130, 110), 56, (1, -1, 1, 0)
    # The picture on the right, the piece on the left.
    scale, px, py = 0.8, 548, 190
    doc.add(group(_framed(doc, "Cat"), f"translate({num(px - FW * scale / 2)} {num(py - FH * scale / 2)}) scale({num(scale)})"))
    doc.add(group(_cut(doc, name, centre, half, sides), f"translate({num(118 - centre[0])} {num(200 - centre[1])})"))
    # The dotted arc into the gap, with its arrow head.
    gap_x = px + (centre[0] + PX - FW / 2) * scale
    gap_y = py + (centre[1] + PY - FH / 2) * scale
    sx, sy, qx, qy = 190, 96, 340, -50
    ex, ey = gap_x - 14, gap_y - 62
    arc = f"M{sx},{sy} Q{qx},{qy} {num(ex)},{num(ey)}"
    doc.add(line(arc, "#943E51", 17, 'stroke-dasharray="16 22"'), line(arc, "#FF6B8B", 9, 'stroke-dasharray="16 22"'))
    angle = math.degrees(math.atan2(ey - qy, ex - qx))
    doc.add(group([path("M-4,-15.84 Q-4,-22 2.44,-18.92 L35.56,-3.08 Q42,0 35.56,3.08 L2.44,18.92 Q-4,22 -4,15.84 Z",
                        "#FF6B8B", "#943E51", 5)], f"translate({num(ex)} {num(ey)}) rotate({num(angle)})"))
    doc.add(sparkle(44, 60, 12), sparkle(250, 330, 10), sparkle(36, 300, 9))
    return doc.text()


def files():
    """Every sprite of the scene, as {relative path: text}."""
    out = {}
    for name in drawings.PICTURES:
        out[f"MiniGame3/Pictures/{name}.svg"] = picture(name)
    for _, name, centre, half, sides in PIECES:
        out[f"MiniGame3/Pieces/{name}.svg"] = piece(name, centre, half, sides)
    out["MiniGame3/Background.svg"] = background()
    out["MiniGame3/Hint.svg"] = hint()
    out["MiniGame3/Sparkles.svg"] = sparkles()
    return out
