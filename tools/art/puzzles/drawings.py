"""The four pictures of complete-the-picture, each drawn once on a 320 × 280 canvas.

Every function takes the document it draws into (for its gradients) and returns the list of SVG
elements, back to front. The pieces and the gapped pictures are cut from these drawings.
"""

from puzzle_svg import blush, circle, darker, ellipse, group, lighter, line, num, path, rect, shine, sparkle

W, H = 320, 280


def _sky_and_grass(doc, sky_top="#BFE6FF", sky_bottom="#E8F7FF", horizon=178):
    grass = doc.linear("#C9F2C7", "#8ED68A")
    return [
        rect(0, 0, W, H, 0, doc.linear(sky_top, sky_bottom)),
        circle(268, 44, 24, doc.radial("#FFF6B8", "#FFC94D"), darker("#FFC94D", 0.4), 3.5),
        shine(260, 36, 7, 4),
        _cloud(54, 48, 1.0),
        _cloud(168, 30, 0.8),
        path(f"M0,{horizon} C70,{horizon - 22} 150,{horizon - 10} 210,{horizon - 2} C260,{horizon + 4} 300,{horizon - 12} 320,{horizon - 16} "
             f"L320,280 L0,280 Z", grass, darker("#8ED68A", 0.4), 3.5),
    ]


def _cloud(cx, cy, s):
    d = (f"M{num(cx - 30 * s)},{num(cy + 10 * s)} C{num(cx - 42 * s)},{num(cy + 10 * s)} {num(cx - 42 * s)},{num(cy - 8 * s)} "
         f"{num(cx - 28 * s)},{num(cy - 6 * s)} C{num(cx - 26 * s)},{num(cy - 22 * s)} {num(cx - 4 * s)},{num(cy - 24 * s)} "
         f"{num(cx + 2 * s)},{num(cy - 12 * s)} C{num(cx + 10 * s)},{num(cy - 22 * s)} {num(cx + 30 * s)},{num(cy - 16 * s)} "
         f"{num(cx + 28 * s)},{num(cy - 2 * s)} C{num(cx + 42 * s)},{num(cy - 2 * s)} {num(cx + 42 * s)},{num(cy + 10 * s)} "
         f"{num(cx + 30 * s)},{num(cy + 10 * s)} Z")
    return path(d, "#FFFFFF", "#B8D4E6", 3)


def _flower(cx, cy, colour, s=1.0):
    petals = [circle(cx + dx * s, cy + dy * s, 5 * s, colour, darker(colour, 0.38), 2)
              for dx, dy in ((0, -6), (6, 0), (0, 6), (-6, 0))]
    return group([line(f"M{num(cx)},{num(cy + 6 * s)} L{num(cx)},{num(cy + 18 * s)}", "#4FA54C", 3)] + petals +
                 [circle(cx, cy, 4 * s, "#FFE58A", "#B39A40", 1.5)])


# ---- the cat with its ball of wool --------------------------------------------------------

def cat(doc):
    fur = doc.radial("#FFD08A", "#F59A38")
    fur_line = darker("#F59A38", 0.42)
    pink = "#FF9EB8"
    out = _sky_and_grass(doc)
    out += [_flower(30, 236, "#FF8FB1"), _flower(292, 196, "#B8A0FF", 0.9), _flower(190, 262, "#FFD34D", 0.8)]
    # The tail curls up behind the body.
    tail = "M172,236 C214,240 226,206 214,178 C206,160 190,160 192,174"
    out += [line(tail, fur_line, 26), line(tail, "#F7A54B", 17)]
    out += [
        ellipse(130, 206, 60, 56, fur, fur_line, 4.5),
        ellipse(130, 220, 32, 36, "#FFF3E0", darker("#FFF3E0", 0.3), 3),
        ellipse(104, 256, 19, 12, fur, fur_line, 4),
        ellipse(156, 256, 19, 12, fur, fur_line, 4),
        line("M98,254 L98,262 M106,254 L106,262 M150,254 L150,262 M158,254 L158,262", fur_line, 2.5),
    ]
    # Head, ears and face.
    out += [
        path("M86,96 L80,46 L120,72 Z", fur, fur_line, 4.5),
        path("M174,96 L180,46 L140,72 Z", fur, fur_line, 4.5),
        path("M91,84 L88,58 L109,72 Z", pink),
        path("M169,84 L172,58 L151,72 Z", pink),
        circle(130, 112, 54, fur, fur_line, 4.5),
        line("M118,66 L121,80 M130,63 L130,78 M142,66 L139,80", fur_line, 4),
        ellipse(130, 132, 30, 20, "#FFF3E0"),
        ellipse(110, 106, 7, 9.5, "#3A2418"), circle(112.5, 102.5, 3, "#FFFFFF"),
        ellipse(150, 106, 7, 9.5, "#3A2418"), circle(152.5, 102.5, 3, "#FFFFFF"),
        path("M124,122 L136,122 L130,130 Z", "#FF6B8B", darker("#FF6B8B", 0.4), 2.5),
        line("M130,130 Q124,139 117,134 M130,130 Q136,139 143,134", "#3A2418", 3),
        line("M98,126 L70,120 M98,133 L70,136 M162,126 L190,120 M162,133 L190,136", "#9A5B2E", 2.5),
        blush(98, 120, 8, 5), blush(162, 120, 8, 5),
        shine(100, 78, 12, 6, -35),
    ]
    # The ball of wool.
    wool = doc.radial("#FFC2D4", "#FF6B8B")
    wool_line = darker("#FF6B8B", 0.4)
    out += [
        line("M250,262 C236,270 214,272 196,266", wool_line, 3.5),
        circle(250, 230, 30, wool, wool_line, 4),
        line("M226,214 C240,224 250,244 248,258", wool_line, 2.5),
        line("M234,206 C252,216 266,236 266,250", wool_line, 2.5),
        line("M222,232 C236,226 258,226 276,236", wool_line, 2.5),
        shine(240, 214, 8, 4.5, -30),
    ]
    return out


# ---- the fruit basket ---------------------------------------------------------------------

def fruit(doc):
    wall = doc.linear("#FFF1E2", "#FFD9BF")
    out = [rect(0, 0, W, H, 0, wall)]
    # A checked cloth on the table.
    cloth = "#FFC2D4"
    out += [rect(0, 214, W, 66, 0, "#FFF5E6", darker("#FFC2D4", 0.35), 3)]
    out += [rect(x, 214, 18, 66, 0, cloth, extra='fill-opacity="0.55"') for x in range(10, 320, 40)]
    out += [rect(0, y, W, 12, 0, cloth, extra='fill-opacity="0.45"') for y in (226, 250, 274)]
    out += [sparkle(288, 40, 10), sparkle(40, 190, 7, "#FFB020")]
    # Basket handle behind the fruit.
    out += [line("M88,176 C90,96 230,96 232,176", darker("#C7834A", 0.4), 17), line("M88,176 C90,96 230,96 232,176", "#E2A56B", 9)]
    # Fruit in the basket: grapes, an orange and an apple.
    grape = doc.radial("#D8B8FF", "#8A5AD6")
    grape_line = darker("#8A5AD6", 0.4)
    for gx, gy in ((112, 150), (128, 146), (120, 162), (136, 160), (104, 164), (128, 176), (112, 178)):
        out.append(circle(gx, gy, 11, grape, grape_line, 3))
    out += [line("M122,138 L126,126", "#6B8E3A", 4)]
    orange = doc.radial("#FFD48A", "#FF9A1F")
    out += [circle(168, 156, 28, orange, darker("#FF9A1F", 0.4), 4), ellipse(168, 130, 6, 3, "#5DBB63"), shine(158, 144, 8, 4)]
    apple = doc.radial("#FF9A9A", "#E0303F")
    out += [
        circle(212, 160, 27, apple, darker("#E0303F", 0.42), 4),
        line("M212,136 Q214,126 220,120", "#7A4A22", 4),
        path("M216,128 C224,118 238,120 240,126 C232,132 222,132 216,128 Z", "#6BCB5A", darker("#6BCB5A", 0.4), 2.5),
        shine(202, 148, 8, 4),
    ]
    # The basket itself.
    wicker = doc.linear("#EDB57C", "#C7834A")
    wicker_line = darker("#C7834A", 0.42)
    out += [
        path("M70,176 L250,176 L232,246 C230,252 226,256 220,256 L100,256 C94,256 90,252 88,246 Z", wicker, wicker_line, 4.5),
        rect(62, 170, 196, 16, 8, "#E2A56B", wicker_line, 4),
        line("M84,200 L238,200 M90,222 L232,222", wicker_line, 3),
        line("M110,186 L114,254 M140,186 L142,254 M170,186 L170,254 M200,186 L198,254 M226,186 L220,254", wicker_line, 2.5,
             'stroke-opacity="0.6"'),
    ]
    # The banana leans out of the basket to the upper left.
    banana = doc.linear("#FFF09A", "#FFC21A")
    banana_line = darker("#FFC21A", 0.45)
    out += [
        path("M58,126 C52,98 66,70 96,56 C104,52 110,56 108,62 C90,76 84,98 92,124 C94,132 86,136 78,134 C70,132 60,132 58,126 Z",
             banana, banana_line, 4),
        line("M96,58 C102,50 108,48 112,50", banana_line, 6),
        line("M66,120 C62,100 72,80 90,66", "#FFFFFF", 4, 'stroke-opacity="0.7"'),
        path("M56,124 C56,132 64,136 70,134 C64,132 60,128 56,124 Z", "#7A4A22"),
    ]
    # The pear waits on the cloth to the right.
    pear = doc.radial("#E6F5A0", "#9CCB3A")
    pear_line = darker("#9CCB3A", 0.42)
    out += [
        path("M252,188 C244,190 242,202 244,210 C232,218 226,234 230,246 C236,262 266,264 276,250 C284,238 278,218 266,210 "
             "C268,200 264,188 252,188 Z", pear, pear_line, 4),
        line("M254,190 Q254,178 260,172", "#7A4A22", 4),
        path("M258,180 C266,170 278,172 280,178 C272,184 264,184 258,180 Z", "#6BCB5A", darker("#6BCB5A", 0.4), 2.5),
        shine(242, 228, 7, 4, -60),
    ]
    return out


# ---- the oven -----------------------------------------------------------------------------

def oven(doc):
    out = [rect(0, 0, W, H, 0, doc.linear("#E3F5FF", "#C9EAFF"))]
    grout = "#FFFFFF"
    out += [line(f"M0,{y} L320,{y}", grout, 3, 'stroke-opacity="0.8"') for y in range(40, 250, 40)]
    out += [line(f"M{x + (20 if (y // 40) % 2 else 0)},{y} L{x + (20 if (y // 40) % 2 else 0)},{y + 40}", grout, 3,
                 'stroke-opacity="0.8"') for y in range(0, 250, 40) for x in range(40, 320, 80)]
    out += [rect(0, 250, W, 30, 0, doc.linear("#E2A56B", "#C7834A"), darker("#C7834A", 0.4), 3)]
    body = doc.linear("#FFB1C4", "#FF7F9E")
    body_line = darker("#FF7F9E", 0.42)
    out += [
        rect(54, 258, 24, 14, 5, "#8C8FA3", darker("#8C8FA3", 0.4), 3),
        rect(242, 258, 24, 14, 5, "#8C8FA3", darker("#8C8FA3", 0.4), 3),
        rect(44, 74, 232, 190, 22, body, body_line, 5),
        rect(56, 84, 208, 36, 14, "#FFF5E6", darker("#FFF5E6", 0.35), 3.5),
    ]
    knob = doc.radial("#FFFFFF", "#C9CCDA")
    for kx in (80, 112, 144):
        out += [circle(kx, 102, 10, knob, darker("#C9CCDA", 0.42), 3), line(f"M{kx},{96} L{kx},{102}", "#6B6F85", 3)]
    out += [rect(188, 92, 62, 20, 8, "#3A3550", darker("#3A3550", 0.3), 3),
            path("M196,102 L204,102 M209,97 L209,107 M214,102 L222,102", "none", "#7DF2C9", 3),
            circle(236, 102, 4, "#FF6B8B")]
    # The door, its handle and the window with the cake rising inside.
    out += [
        rect(72, 128, 176, 16, 8, "#FFFFFF", darker("#FFFFFF", 0.4), 3.5),
        rect(76, 152, 168, 100, 18, "#FFE9EF", body_line, 4),
        rect(90, 164, 140, 76, 12, doc.linear("#FFD27A", "#FF9A3C"), darker("#FF9A3C", 0.45), 4),
        line("M96,222 L224,222", "#8C8FA3", 3.5),
    ]
    sponge = doc.linear("#F8D48E", "#E3A857")
    out += [
        rect(124, 186, 72, 34, 10, sponge, darker("#E3A857", 0.42), 3.5),
        path("M124,196 C130,178 190,178 196,196 Z", "#FFC2D4", darker("#FFC2D4", 0.4), 3),
        circle(160, 178, 6, "#FF4D6D", darker("#FF4D6D", 0.4), 2.5),
        line("M100,172 L112,160 M104,186 L124,166", "#FFFFFF", 4, 'stroke-opacity="0.6"'),
    ]
    # A blue pot on the hob, steaming.
    pot = doc.linear("#8CC4FF", "#4A9DFF")
    pot_line = darker("#4A9DFF", 0.42)
    out += [
        path("M70,24 C62,14 70,4 78,10 C84,0 96,6 92,16", "none", "#FFFFFF", 5, 'stroke-opacity="0.9"'),
        rect(36, 42, 68, 32, 10, pot, pot_line, 4),
        rect(30, 36, 80, 12, 6, lighter("#4A9DFF", 0.35), pot_line, 3.5),
        rect(62, 28, 16, 10, 5, "#FFB020", darker("#FFB020", 0.4), 3),
        line("M36,54 L24,52 M104,54 L116,52", pot_line, 6),
        shine(50, 56, 6, 3.5, -10),
    ]
    out += [shine(66, 94, 10, 5)]
    return out


# ---- the little train ---------------------------------------------------------------------

def train(doc):
    out = _sky_and_grass(doc, "#C6E8FF", "#F0FAFF", 196)
    # Rails.
    out += [rect(0, 250, W, 8, 3, "#B08A6A", darker("#B08A6A", 0.4), 2.5)]
    out += [rect(x, 246, 10, 18, 3, "#9A5B2E", darker("#9A5B2E", 0.3), 2) for x in range(6, 320, 30)]
    red = doc.linear("#FF8A8A", "#E53945")
    red_line = darker("#E53945", 0.42)
    blue = doc.linear("#8CC4FF", "#4A9DFF")
    blue_line = darker("#4A9DFF", 0.42)
    # Smoke drifting up from the chimney.
    for sx, sy, r in ((214, 36, 13), (236, 22, 10), (256, 14, 7)):
        out.append(circle(sx, sy, r, "#FFFFFF", "#B8C8D8", 3))
    out += [
        rect(176, 58, 30, 60, 6, red, red_line, 4),
        rect(168, 50, 46, 14, 6, "#3A3550", darker("#3A3550", 0.3), 3.5),
        # Boiler and its front.
        rect(96, 124, 140, 76, 30, red, red_line, 4.5),
        line("M130,126 L130,198 M176,126 L176,198", red_line, 3, 'stroke-opacity="0.6"'),
        circle(236, 162, 34, "#FFD34D", darker("#FFD34D", 0.42), 4),
        circle(236, 162, 14, "#FFF6B8", darker("#FFD34D", 0.42), 3),
        shine(222, 146, 8, 4),
        path("M250,206 L286,232 L236,232 Z", "#8C8FA3", darker("#8C8FA3", 0.42), 3.5),
        # The cab with a bear at the window.
        rect(26, 90, 84, 112, 12, blue, blue_line, 4.5),
        rect(18, 76, 100, 20, 8, "#3A3550", darker("#3A3550", 0.3), 3.5),
        rect(40, 104, 56, 44, 10, "#FFF5E6", blue_line, 3.5),
    ]
    bear = "#D9A066"
    out += [
        circle(56, 114, 8, bear, darker(bear, 0.4), 2.5), circle(80, 114, 8, bear, darker(bear, 0.4), 2.5),
        circle(68, 128, 17, bear, darker(bear, 0.4), 3),
        ellipse(68, 134, 8, 6, "#F5DEC0"),
        circle(62, 124, 2.6, "#3A2418"), circle(74, 124, 2.6, "#3A2418"), circle(68, 131, 2.4, "#3A2418"),
        rect(26, 196, 226, 16, 6, "#3A3550", darker("#3A3550", 0.3), 3.5),
    ]
    wheel = doc.radial("#FFF09A", "#FFB020")
    wheel_line = darker("#FFB020", 0.42)
    for wx, wy, r in ((190, 226, 20), (236, 226, 20), (78, 220, 32)):
        out += [circle(wx, wy, r, wheel, wheel_line, 4), circle(wx, wy, r * 0.3, "#FFF6B8", wheel_line, 3),
                line(f"M{num(wx - r * 0.7)},{num(wy)} L{num(wx + r * 0.7)},{num(wy)} M{num(wx)},{num(wy - r * 0.7)} L{num(wx)},{num(wy + r * 0.7)}",
                     wheel_line, 2.5)]
    out += [line("M78,220 L190,226", "#8C8FA3", 6), line("M78,220 L190,226", "#D8DAE6", 2.5), shine(40, 104, 8, 4), shine(112, 136, 10, 5)]
    return out


PICTURES = {
    "Cat": cat,
    "Fruit": fruit,
    "Oven": oven,
    "Train": train,
}
