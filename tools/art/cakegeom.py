"""The five cakes of the selection screen: their shapes, the one frame every picture of a cake is
drawn in, and the colour tables. The decoration pictures import this module so that a cake looks
the same from the mold to the plate.

Every cake is one top-view outline ("plan", x to the right, y towards the viewer) drawn in the
three-quarter view of the selection cards: a point at plan (x, y) and height h above the rim
lands on the picture at (CX + x, rim + K*y - h). All pictures of one cake share the canvas, so
stacked at the same position they line up exactly. The canvas centre sits at the front edge of
the mold's opening: a layer scaled up and down about its centre (the batter filling the mold, the
sponge rising) then grows from the front rim backwards and never shows below the rim.
"""
import math

import svgkit as kit

# ---- the view ------------------------------------------------------------------------------
K = 0.55            # how much the top view is squashed
PLAN = 150          # plan pixels for one plan unit: a shape spanning x in [-1, 1] is 300 px wide
RIM = 11            # the mold's rim, plan px between its outer and its inner outline
WALL = 80           # height of the mold's outer wall
FLOOR = 72          # depth of the mold's floor below the rim
BATTER_DEPTH = 26   # raw batter level below the rim, once the mold is full
SPONGE_INSET = 1    # the baked sponge sits just inside the opening
RISE = 22           # how far the baked sponge rises above the rim
CREAM_OUTSET = 3    # the cream covers the sponge's top edge
CREAM_THICK = 5     # cream level above the sponge's top
OUTLINE = 4.5       # the outer outline of every object (its halo is twice as wide)
PAD = 10            # canvas margin around the drawing

DENSE = 720         # points of an outline while it is worked on
DRAWN = 100         # points of an outline as written

NUMBERS = (1, 2, 3, 4, 5)
NAMES = {1: "round", 2: "heart", 3: "star", 4: "square", 5: "flower"}

# ---- colours -------------------------------------------------------------------------------
# The sponge sprayed in colour M (decoration), and the cream M spread over it.
SPRAY_COLOURS = {1: "#FF8FAB", 2: "#FFD95A", 3: "#7CC4FF", 4: "#8EDB8A", 5: "#C3A2FF"}
CREAM_COLOURS = {1: "#FFF5E6", 2: "#FFC2D4", 3: "#FFE58A", 4: "#B8E6FF", 5: "#C9F2C7"}
SPRAY_NAMES = {1: "pink", 2: "yellow", 3: "blue", 4: "green", 5: "purple"}
CREAM_NAMES = {1: "vanilla", 2: "strawberry", 3: "lemon", 4: "blueberry", 5: "mint"}

# Each cake's own mold (soft silicone in an accent colour) and baked sponge.
MOLD_COLOURS = {1: "#FF6B8B", 2: "#9B6BFF", 3: "#FFB020", 4: "#4A9DFF", 5: "#3CC7A6"}
SPONGE_COLOURS = {1: "#F5C77E", 2: "#8B5A2B", 3: "#F7D06A", 4: "#F5C77E", 5: "#EEC97C"}
CRUST_COLOURS = {1: "#E3A857", 2: "#6E4421", 3: "#E6B449", 4: "#E3A857", 5: "#DDAA55"}
BATTER_COLOUR = "#F5C77E"   # the mixing bowl's batter, poured into every mold


def outline_of(colour):
    """The outline shade of a fill: 40 % darker."""
    return kit.shade(colour, 0.4)


# ---- the shapes ----------------------------------------------------------------------------

def _circle():
    return [(math.cos(2 * math.pi * i / DENSE), math.sin(2 * math.pi * i / DENSE)) for i in range(DENSE)]


def _heart():
    pts = []
    for i in range(DENSE):
        t = 2 * math.pi * i / DENSE
        x = 16 * math.sin(t) ** 3
        y = -(13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t))
        pts.append((x, y * 1.05))
    return kit.smooth_closed(kit.resample(pts, DENSE), 28)


def _star():
    corners = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        r = 1.0 if k % 2 == 0 else 0.54
        corners.append((r * math.cos(a), r * math.sin(a)))
    return kit.smooth_closed(kit.resample(corners, DENSE), 38)


def _square():
    half, r = 1.0, 0.3
    pts = []
    for quadrant, (cx, cy) in enumerate([(half - r, half - r), (-half + r, half - r), (-half + r, -half + r), (half - r, -half + r)]):
        for j in range(31):
            a = (quadrant + j / 30) * math.pi / 2
            pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return kit.resample(pts, DENSE)


def _flower():
    petals = [(0.58 * math.cos(a), 0.58 * math.sin(a)) for a in (-math.pi / 2 + k * math.pi / 3 for k in range(6))]
    radius = 0.43
    pts = []
    for i in range(DENSE):
        t = 2 * math.pi * i / DENSE
        ex, ey = math.cos(t), math.sin(t)
        best = 0.0
        for px, py in petals:
            along = ex * px + ey * py
            across2 = (px * px + py * py) - along * along
            if across2 <= radius * radius:
                best = max(best, along + math.sqrt(radius * radius - across2))
        pts.append((ex * best, ey * best))
    return kit.smooth_closed(kit.resample(pts, DENSE), 12)


# Plan width (max |x|) of each shape, so that none looks bigger than the others.
_SHAPES = {1: (_circle, 1.0), 2: (_heart, 1.0), 3: (_star, 1.0), 4: (_square, 0.88), 5: (_flower, 1.0)}


def _normalised(points, width):
    xs = [p[0] for p in points]
    ys = [p[1] for p in points]
    scale = width / max(abs(min(xs)), abs(max(xs)))
    mid_y = (min(ys) + max(ys)) / 2
    return [(x * scale, (y - mid_y) * scale) for x, y in points]


class Cake:
    """One cake shape in its frame: outlines in plan pixels and their places on the canvas."""

    def __init__(self, number):
        self.number = number
        make, width = _SHAPES[number]
        plan = _normalised(make(), width)
        # Start every outline at its leftmost point and wind it the same way.
        if kit.signed_area(plan) < 0:
            plan.reverse()
        start = min(range(len(plan)), key=lambda i: (plan[i][0], plan[i][1]))
        plan = plan[start:] + plan[:start]
        self.outer = [(x * PLAN, y * PLAN) for x, y in plan]
        self.normals = kit.normals(self.outer)
        self._outlines = {}

    # -- outlines (plan px), all with the same point numbering as the mold's outer outline --
    def outline(self, outset):
        if outset not in self._outlines:
            self._outlines[outset] = kit.offset(self.outer, outset)
        return self._outlines[outset]

    @property
    def mouth(self):
        return self.outline(-RIM)

    @property
    def sponge(self):
        return self.outline(-RIM - SPONGE_INSET)

    @property
    def cream(self):
        return self.outline(-RIM - SPONGE_INSET + CREAM_OUTSET)

    # -- the frame ----------------------------------------------------------------------
    @staticmethod
    def canvas():
        """(width, height) shared by every cake picture."""
        return CANVAS

    @property
    def rim(self):
        """Canvas y of the plan centre at rim height."""
        if "rim" not in self._outlines:
            self._outlines["rim"] = CANVAS[1] / 2 - K * max(y for _, y in self.mouth)
        return self._outlines["rim"]

    def at(self, points, height=0.0):
        """Plan points at a height above the rim, on the canvas."""
        cx, rim = CANVAS[0] / 2, self.rim
        return [(cx + x, rim + K * y - height) for x, y in points]

    # -- visibility ---------------------------------------------------------------------
    def front_runs(self):
        """Runs of outline points whose outward normal faces the viewer: where a wall shows.
        Each run is a list of indices into the outline, ends included, back to front."""
        return self.runs(lambda ny: ny > 0.02)

    def back_runs(self):
        return self.runs(lambda ny: ny <= 0.02)

    def runs(self, wanted):
        count = len(self.outer)
        facing = [wanted(self.normals[i][1]) for i in range(count)]
        if all(facing):
            return [list(range(count)) + [0]]
        start = next(i for i in range(count) if not facing[i])
        runs, current = [], []
        for k in range(1, count + 1):
            i = (start + k) % count
            if facing[i]:
                if not current:
                    current.append((i - 1) % count)
                current.append(i)
            elif current:
                current.append(i)
                runs.append(current)
                current = []
        if current:
            runs.append(current)
        runs.sort(key=lambda run: sum(self.outer[i][1] for i in run) / len(run))
        return runs

    # -- numbers the scenes need ----------------------------------------------------------
    def rise_start_scale(self):
        """The y scale at which the sponge's back edge meets the raw batter's, so that the baked
        layer fades in where the batter lies and rises from there to its full height."""
        centre = CANVAS[1] / 2
        batter_back = min(y for _, y in self.at(self.mouth, -BATTER_DEPTH))
        sponge_back = min(y for _, y in self.at(self.sponge, RISE))
        return (centre - batter_back) / (centre - sponge_back)


def thin(indices, step=None):
    """Every few indices of a run or outline, keeping both ends."""
    step = step or max(1, DENSE // DRAWN)
    picked = indices[::step]
    if picked[-1] != indices[-1]:
        picked.append(indices[-1])
    return picked


def _canvas():
    width = 0.0
    half = 0.0
    for number in NUMBERS:
        make, w = _SHAPES[number]
        plan = [(x * PLAN, y * PLAN) for x, y in _normalised(make(), w)]
        mouth = kit.offset(plan, -RIM)
        front = max(y for _, y in mouth)
        above = K * (front - min(y for _, y in plan)) + RISE + CREAM_THICK + OUTLINE + PAD
        below = K * (max(y for _, y in plan) - front) + WALL + OUTLINE + PAD
        half = max(half, above, below)
        width = max(width, max(abs(x) for x, _ in plan) + OUTLINE + PAD)
    return (2 * math.ceil(width / 5) * 5, 2 * math.ceil(half / 5) * 5)


CANVAS = _canvas()
CAKES = {number: Cake(number) for number in NUMBERS}
