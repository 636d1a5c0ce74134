"""Shape-match sprites: the nine shelf pictures, and from each the outline its box shows.

Writes content/sprites/MiniGame3.1/: image/Item1..Item9.svg (the pictures the game loads by
number), Outlines/Outline1..9.svg (each picture's own shape, grown into a soft ring), Tiles/*.svg,
Background.svg (with the shelf) and Hint.svg.
"""

import math

from puzzle_svg import (Doc, blush, circle, darker, ellipse, face, group, heart_path, lighter, line, num, path, rect,
                    shine, silhouette, sparkle, star_path)

# How far the outline ring stands out of the picture's edge, and how wide it is.
RING_GAP = 3
RING_WIDTH = 6
OUTLINE_MARGIN = RING_GAP + RING_WIDTH + 2
OUTLINE_COLOUR = "#8A6CC9"
OUTLINE_FILL = "#F1EAFF"


def teapot(doc):
    blue = doc.radial("#A8D4FF", "#4A9DFF")
    edge = darker("#4A9DFF", 0.42)
    return (150, 128), [
        line("M34,74 C14,70 10,48 6,40", edge, 17), line("M34,74 C14,70 10,48 6,40", "#7DB8FF", 9),
        line("M116,56 C148,52 150,96 112,100", edge, 15), line("M116,56 C148,52 150,96 112,100", "#7DB8FF", 7),
        ellipse(76, 80, 48, 42, blue, edge, 4.5),
        path("M44,50 C52,30 100,30 108,50 Z", lighter("#4A9DFF", 0.35), edge, 4),
        circle(76, 26, 9, "#FFB020", darker("#FFB020", 0.4), 3.5),
        circle(52, 102, 5, "#FFFFFF", extra='fill-opacity="0.8"'), circle(100, 104, 5, "#FFFFFF", extra='fill-opacity="0.8"'),
        circle(76, 112, 4, "#FFFFFF", extra='fill-opacity="0.8"'),
        face(76, 76, 0.95),
        shine(48, 64, 9, 5, -40),
    ]


def banana(doc):
    fill = doc.linear("#FFF3A6", "#FFC21A")
    edge = darker("#FFC21A", 0.45)
    return (150, 100), [
        path("M10,34 C24,74 92,96 138,58 C146,52 144,44 136,46 C100,66 48,62 24,30 C20,24 8,26 10,34 Z", fill, edge, 4.5),
        line("M136,48 C142,40 146,36 148,30", edge, 7),
        line("M24,40 C48,66 96,74 128,58", "#FFFFFF", 4, 'stroke-opacity="0.7"'),
        path("M9,32 C8,40 14,44 18,42 C14,40 12,36 9,32 Z", "#7A4A22"),
    ]


def fish(doc):
    body = doc.radial("#FFD48A", "#FF8A1F")
    edge = darker("#FF8A1F", 0.42)
    return (150, 112), [
        path("M110,56 L146,22 C150,20 152,24 150,28 L136,56 L150,84 C152,88 150,92 146,90 Z", "#FF6B8B", darker("#FF6B8B", 0.4), 4),
        path("M58,20 C70,4 92,8 96,24 Z", "#FF6B8B", darker("#FF6B8B", 0.4), 4),
        ellipse(64, 56, 56, 38, body, edge, 4.5),
        line("M74,24 C84,40 84,72 74,88 M92,28 C100,44 100,68 92,84", "#FFFFFF", 5, 'stroke-opacity="0.55"'),
        ellipse(34, 50, 7, 8.5, "#3A2418"), circle(36.5, 47, 2.8, "#FFFFFF"),
        line("M16,64 Q24,72 32,66", "#3A2418", 3.5),
        blush(44, 66, 7, 4.5),
        shine(42, 32, 10, 5, -25),
    ]


def car(doc):
    red = doc.linear("#FF9A9A", "#E53945")
    edge = darker("#E53945", 0.42)
    wheel = doc.radial("#6B6F85", "#3A3550")
    return (152, 112), [
        path("M34,40 C40,18 56,12 80,12 C104,12 114,20 122,40 Z", red, edge, 4.5),
        path("M46,38 C50,24 60,20 76,20 L76,38 Z", "#D6F0FF", darker("#B8E6FF", 0.4), 3),
        path("M84,20 C100,20 108,26 112,38 L84,38 Z", "#D6F0FF", darker("#B8E6FF", 0.4), 3),
        rect(6, 36, 140, 44, 20, red, edge, 4.5),
        circle(136, 54, 7, "#FFE58A", darker("#FFE58A", 0.4), 3),
        rect(4, 60, 14, 10, 4, "#FFB020", darker("#FFB020", 0.4), 2.5),
        circle(40, 84, 20, wheel, darker("#3A3550", 0.3), 4), circle(40, 84, 8, "#D8DAE6", "#8C8FA3", 2.5),
        circle(112, 84, 20, wheel, darker("#3A3550", 0.3), 4), circle(112, 84, 8, "#D8DAE6", "#8C8FA3", 2.5),
        ellipse(56, 29, 3.2, 4, "#3A2418"), ellipse(68, 29, 3.2, 4, "#3A2418"),
        shine(30, 46, 10, 4, -10),
    ]


def apple(doc):
    fill = doc.radial("#FF9A9A", "#E0303F")
    edge = darker("#E0303F", 0.42)
    return (120, 132), [
        path("M60,36 C40,20 8,28 8,66 C8,100 36,126 60,118 C84,126 112,100 112,66 C112,28 80,20 60,36 Z", fill, edge, 4.5),
        line("M60,38 Q60,20 70,8", "#7A4A22", 6),
        path("M66,18 C80,2 104,6 108,14 C96,26 78,26 66,18 Z", "#6BCB5A", darker("#6BCB5A", 0.4), 3.5),
        shine(34, 56, 11, 6, -50),
    ]


def ice_cream(doc):
    cone = doc.linear("#F8D48E", "#E3A857")
    cone_edge = darker("#E3A857", 0.42)
    pink = doc.radial("#FFD6E0", "#FF8FAB")
    mint = doc.radial("#E2FBE0", "#8EDB9A")
    return (104, 150), [
        path("M22,78 L82,78 L56,144 C54,148 50,148 48,144 Z", cone, cone_edge, 4.5),
        line("M34,90 L62,118 M52,84 L72,104 M28,104 L48,124 M70,84 L40,114", cone_edge, 2.5, 'stroke-opacity="0.7"'),
        path("M16,80 C6,80 6,62 18,60 C14,40 40,34 52,44 C64,34 90,40 86,60 C98,62 98,80 88,80 Z", mint, darker("#8EDB9A", 0.42), 4),
        path("M24,50 C18,30 36,14 52,20 C68,14 86,30 80,50 C72,56 32,56 24,50 Z", pink, darker("#FF8FAB", 0.42), 4),
        circle(54, 14, 9, "#FF4D6D", darker("#FF4D6D", 0.4), 3),
        line("M56,6 Q60,0 66,0", "#7A4A22", 3),
        shine(38, 30, 7, 4, -35),
    ]


def snail(doc):
    body = doc.linear("#F3F7A8", "#C9D95A")
    body_edge = darker("#C9D95A", 0.42)
    shell = doc.radial("#E6D2FF", "#9B6BFF")
    shell_edge = darker("#9B6BFF", 0.42)
    return (152, 112), [
        line("M118,58 L126,22 M132,60 L146,28", body_edge, 7), line("M118,58 L126,22 M132,60 L146,28", "#E8EE8A", 3),
        circle(126, 20, 6, "#E8EE8A", body_edge, 3), circle(146, 26, 6, "#E8EE8A", body_edge, 3),
        path("M10,100 C6,86 20,82 40,84 L112,84 C118,60 150,56 148,84 C146,100 132,104 112,104 L20,104 C14,104 10,104 10,100 Z",
             body, body_edge, 4.5),
        circle(66, 54, 42, shell, shell_edge, 4.5),
        line("M66,54 C74,54 76,44 68,40 C56,36 48,50 52,62 C58,78 84,78 90,60 C96,40 80,22 62,24", shell_edge, 4),
        ellipse(128, 76, 4, 5, "#3A2418"), ellipse(140, 76, 4, 5, "#3A2418"),
        line("M128,88 Q134,94 140,88", "#3A2418", 3),
        shine(44, 34, 10, 5, -40),
    ]


def sailboat(doc):
    hull = doc.linear("#FF9A9A", "#E53945")
    edge = darker("#E53945", 0.42)
    sail = doc.linear("#FFFFFF", "#E3EEF8")
    sail_edge = darker("#E3EEF8", 0.42)
    return (140, 150), [
        line("M72,14 L72,112", "#9A5B2E", 7),
        path("M72,16 L74,16 L84,22 L74,28 Z", "#FFB020", darker("#FFB020", 0.4), 3),
        path("M66,24 L66,104 L14,104 C26,80 46,50 66,24 Z", sail, sail_edge, 4),
        path("M78,36 L78,104 L124,104 C114,82 98,56 78,36 Z", doc.linear("#FFE58A", "#FFC94D"), darker("#FFC94D", 0.42), 4),
        path("M6,110 L134,110 C128,132 112,144 92,144 L48,144 C28,144 12,132 6,110 Z", hull, edge, 4.5),
        circle(44, 127, 5, "#FFFFFF", extra='fill-opacity="0.85"'), circle(70, 127, 5, "#FFFFFF", extra='fill-opacity="0.85"'),
        circle(96, 127, 5, "#FFFFFF", extra='fill-opacity="0.85"'),
        shine(22, 118, 8, 3, -5),
    ]


def frying_pan(doc):
    pan = doc.radial("#8C8FA3", "#4A4E66")
    edge = darker("#4A4E66", 0.35)
    return (162, 104), [
        line("M98,52 L154,40", darker("#C7834A", 0.42), 18), line("M98,52 L154,40", "#E2A56B", 10),
        circle(54, 52, 48, pan, edge, 4.5),
        circle(54, 52, 38, "#5B5F78"),
        path("M30,48 C26,30 48,22 60,30 C78,24 90,42 80,56 C86,72 64,82 50,74 C34,80 22,62 30,48 Z", "#FFFFFF", "#D0D4E0", 3),
        circle(56, 52, 13, doc.radial("#FFF1A0", "#FFB020"), darker("#FFB020", 0.4), 3),
        shine(51, 47, 4, 2.5),
        shine(28, 28, 9, 4, -45, 0.5),
    ]


ITEMS = [teapot, banana, fish, car, apple, ice_cream, snail, sailboat, frying_pan]


def item(number):
    doc = Doc(1, 1, f"i{number}")
    (w, h), elements = ITEMS[number - 1](doc)
    doc.width, doc.height = w, h
    doc.add(*elements)
    return doc.text()


def outline(number):
    """The picture's own shape, grown a little, as a soft filled ring: what its box shows."""
    doc = Doc(1, 1, f"o{number}")
    (w, h), elements = ITEMS[number - 1](doc)
    m = OUTLINE_MARGIN
    doc.width, doc.height = w + 2 * m, h + 2 * m
    doc.defs.clear()
    doc.add(group([
        silhouette(elements, OUTLINE_COLOUR, RING_GAP + RING_WIDTH),
        silhouette(elements, OUTLINE_FILL, RING_GAP),
    ], f"translate({m} {m})"))
    return doc.text()


# ---- boxes, shelf and room ----------------------------------------------------------------

TILE_SIZE = 200
SHELF_WOOD, SHELF_WOOD_DARK = "#E2A56B", "#C7834A"
TILE_COLOURS = ["#FFC2D4", "#B8E6FF", "#FFE58A", "#C9F2C7", "#E0C8FF"]


def tile(colour):
    doc = Doc(TILE_SIZE, TILE_SIZE + 8, "t")
    s = TILE_SIZE
    doc.add(rect(4, 10, s - 8, s - 8, 34, darker(colour, 0.25)))
    doc.add(rect(4, 4, s - 8, s - 8, 34, doc.linear(lighter(colour, 0.55), colour), darker(colour, 0.4), 5))
    doc.add(rect(16, 16, s - 32, s - 32, 24, "#FFFFFF", None, extra='fill-opacity="0.45"'))
    doc.add(path(heart_path(30, 30, 6), "#FFFFFF", None, extra='fill-opacity="0.9"'))
    doc.add(path(heart_path(s - 30, s - 30, 6), "#FFFFFF", None, extra='fill-opacity="0.9"'))
    return doc.text()


# Where the pictures stand, in background pixels (y down; world y = (600 − px) / 100).
BOARD_TOP = 1035
LEDGE_TOP = 760
LEDGE_W = 250


def ledge(doc, cx):
    """A little wooden wall shelf on two brackets, its top where a picture stands."""
    wood = SHELF_WOOD
    x0 = cx - LEDGE_W / 2
    for bx in (x0 + 40, x0 + LEDGE_W - 62):
        doc.add(path(f"M{num(bx)},{LEDGE_TOP + 20} L{num(bx + 22)},{LEDGE_TOP + 20} L{num(bx + 22)},{LEDGE_TOP + 34} "
                     f"Q{num(bx + 22)},{LEDGE_TOP + 40} {num(bx + 11)},{LEDGE_TOP + 46} Q{num(bx)},{LEDGE_TOP + 40} {num(bx)},{LEDGE_TOP + 34} Z",
                     SHELF_WOOD_DARK, darker(wood, 0.42), 4))
    doc.add(rect(x0 + 4, LEDGE_TOP + 8, LEDGE_W, 28, 14, darker(wood, 0.3)))
    doc.add(rect(x0, LEDGE_TOP, LEDGE_W, 28, 14, doc.linear(wood, SHELF_WOOD_DARK), darker(wood, 0.42), 4))
    doc.add(rect(x0 + 16, LEDGE_TOP + 6, LEDGE_W - 32, 6, 3, "#FFFFFF", None, extra='fill-opacity="0.35"'))


def background():
    doc = Doc(2200, 1200, "bg")
    doc.add(rect(0, 0, 2200, 1200, 0, doc.linear("#E6F6FF", "#D6EEFF")))
    # Stars and clouds on the wallpaper.
    for row in range(7):
        for col in range(12):
            x = col * 190 + (95 if row % 2 else 0) + 40
            y = row * 150 + 60
            if (row + col) % 3 == 0:
                doc.add(path(star_path(x, y, 14, 6), "#FFFFFF", None, extra='fill-opacity="0.7"'))
            else:
                doc.add(circle(x, y, 7, "#B8E6FF", extra='fill-opacity="0.8"'))
    # The shelf (scene: mainGrid at world y −4.35 is the board's top, the row from x −7.8 to 7.8):
    # a tray whose board the first seven pictures stand on, its ends rounded off so nothing at its
    # ends passes for a picture.
    wood = SHELF_WOOD
    doc.add(rect(250, 825, 1700, 265, 60, darker(wood, 0.3)))
    doc.add(rect(250, 815, 1700, 255, 60, doc.linear("#FFF5E6", "#FFE3C2"), darker(wood, 0.42), 5))
    doc.add(rect(272, BOARD_TOP, 1656, 38, 19, doc.linear(wood, SHELF_WOOD_DARK), darker(wood, 0.42), 4))
    doc.add(rect(300, BOARD_TOP + 8, 1600, 7, 4, "#FFFFFF", None, extra='fill-opacity="0.35"'))
    # A ledge on the wall at either side of the boxes (their tops at world y −1.6, the middle at
    # x ±6.6): the eighth and ninth pictures stand on them.
    for cx in (1100 - 660, 1100 + 660):
        ledge(doc, cx)
    return doc.text()


def hint():
    """Without words: a hand carries the fish onto the box that shows its outline."""
    doc = Doc(700, 360, "h")
    # The box on the right, its outline waiting.
    colour = TILE_COLOURS[1]
    s = 0.9
    tx, ty = 578 - TILE_SIZE * s / 2, 200 - TILE_SIZE * s / 2
    doc.add(group([
        rect(4, 10, 192, 192, 34, darker(colour, 0.25)),
        rect(4, 4, 192, 192, 34, doc.linear(lighter(colour, 0.55), colour), darker(colour, 0.4), 5),
        rect(16, 16, 168, 168, 24, "#FFFFFF", None, extra='fill-opacity="0.45"'),
    ], f"translate({num(tx)} {num(ty)}) scale({num(s)})"))
    (w, h), fish_elements = fish(doc)
    m = OUTLINE_MARGIN
    doc.add(group([silhouette(fish_elements, OUTLINE_COLOUR, RING_GAP + RING_WIDTH), silhouette(fish_elements, OUTLINE_FILL, RING_GAP)],
                  f"translate({num(578 - w * s / 2)} {num(200 - h * s / 2)}) scale({num(s)})"))
    # The fish on the left.
    (w, h), fish_elements = fish(doc)
    doc.add(group(fish_elements, f"translate({num(118 - w / 2)} {num(200 - h / 2)})"))
    arc = "M196,112 Q360,-34 500,120"
    doc.add(line(arc, "#943E51", 17, 'stroke-dasharray="16 22"'), line(arc, "#FF6B8B", 9, 'stroke-dasharray="16 22"'))
    angle = math.degrees(math.atan2(120 - (-34), 500 - 360))
    doc.add(group([path("M-4,-15.84 Q-4,-22 2.44,-18.92 L35.56,-3.08 Q42,0 35.56,3.08 L2.44,18.92 Q-4,22 -4,15.84 Z",
                        "#FF6B8B", "#943E51", 5)], f"translate(500 120) rotate({num(angle)})"))
    doc.add(sparkle(650, 60, 13), sparkle(470, 320, 10), sparkle(36, 80, 11))
    return doc.text()


def files():
    out = {}
    for n in range(1, len(ITEMS) + 1):
        out[f"MiniGame3.1/image/Item{n}.svg"] = item(n)
        out[f"MiniGame3.1/Outlines/Outline{n}.svg"] = outline(n)
    for k, colour in enumerate(TILE_COLOURS, 1):
        out[f"MiniGame3.1/Tiles/Tile{k}.svg"] = tile(colour)
    out["MiniGame3.1/Background.svg"] = background()
    out["MiniGame3.1/Hint.svg"] = hint()
    return out
