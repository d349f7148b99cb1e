"""Small SVG toolkit for the wardrobe art: paths that know their points, and the house
shading (flat fill, one shade on the lower right, one highlight on the upper left)."""

import math

OUTLINE = "#6B4545"
SKIN_OUTLINE = "#8A8A8A"
SHADE_ALPHA = 0.2      # outline colour over the fill: about 12 % darker, kept warm
HL_ALPHA = 0.45
SHADE_OFF = (-15, -12)  # the lit copy of a shape is moved up-left; what it leaves uncovered is shade
HL_OFF = (9, 8)


def fmt(v):
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


class P:
    """A path in absolute commands (M L C Q Z) that can be moved, mirrored and measured."""

    def __init__(self):
        self.cmds = []

    def M(self, x, y):
        self.cmds.append(("M", [(x, y)]))
        return self

    def L(self, x, y):
        self.cmds.append(("L", [(x, y)]))
        return self

    def Q(self, x1, y1, x, y):
        self.cmds.append(("Q", [(x1, y1), (x, y)]))
        return self

    def C(self, x1, y1, x2, y2, x, y):
        self.cmds.append(("C", [(x1, y1), (x2, y2), (x, y)]))
        return self

    def Z(self):
        self.cmds.append(("Z", []))
        return self

    def extend(self, other):
        self.cmds.extend(other.cmds)
        return self

    def map(self, fn):
        q = P()
        q.cmds = [(c, [fn(x, y) for x, y in pts]) for c, pts in self.cmds]
        return q

    def moved(self, dx, dy):
        return self.map(lambda x, y: (x + dx, y + dy))

    def mirrored(self, cx=400):
        return self.map(lambda x, y: (2 * cx - x, y))

    def scaled(self, s, cx, cy):
        return self.map(lambda x, y: (cx + (x - cx) * s, cy + (y - cy) * s))

    def d(self):
        out = []
        for c, pts in self.cmds:
            out.append(c + " ".join(f"{fmt(x)},{fmt(y)}" for x, y in pts))
        return " ".join(out)

    def points(self):
        return [p for _, pts in self.cmds for p in pts]

    def bbox(self):
        pts = self.points()
        xs = [p[0] for p in pts]
        ys = [p[1] for p in pts]
        return min(xs), min(ys), max(xs), max(ys)


def poly(points, closed=True, smooth=0.0):
    """A path through points; with smooth > 0 the corners become quadratic curves."""
    p = P()
    n = len(points)
    if smooth <= 0:
        p.M(*points[0])
        for q in points[1:]:
            p.L(*q)
        return p.Z() if closed else p
    # rounded polygon: cut each corner at `smooth` of the way to its neighbours
    def lerp(a, b, t):
        return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)
    if closed:
        start = lerp(points[0], points[1], 0.5)
        p.M(*start)
        for i in range(1, n + 1):
            cur = points[i % n]
            prv = points[i - 1]
            nxt = points[(i + 1) % n]
            a = lerp(cur, prv, smooth)
            b = lerp(cur, nxt, smooth)
            p.L(*a)
            p.Q(cur[0], cur[1], *b)
        return p.Z()
    p.M(*points[0])
    for i in range(1, n - 1):
        cur, prv, nxt = points[i], points[i - 1], points[i + 1]
        p.L(*lerp(cur, prv, smooth))
        p.Q(cur[0], cur[1], *lerp(cur, nxt, smooth))
    p.L(*points[-1])
    return p


def ellipse(cx, cy, rx, ry):
    k = 0.5523
    return (P().M(cx + rx, cy)
            .C(cx + rx, cy + ry * k, cx + rx * k, cy + ry, cx, cy + ry)
            .C(cx - rx * k, cy + ry, cx - rx, cy + ry * k, cx - rx, cy)
            .C(cx - rx, cy - ry * k, cx - rx * k, cy - ry, cx, cy - ry)
            .C(cx + rx * k, cy - ry, cx + rx, cy - ry * k, cx + rx, cy).Z())


def circle(cx, cy, r):
    return ellipse(cx, cy, r, r)


def capsule(a, b, r):
    """A rounded bar from a to b with radius r."""
    ax, ay = a
    bx, by = b
    dx, dy = bx - ax, by - ay
    ln = math.hypot(dx, dy) or 1
    ux, uy = dx / ln, dy / ln
    nx, ny = -uy * r, ux * r
    k = 0.5523
    return (P().M(ax + nx, ay + ny).L(bx + nx, by + ny)
            .C(bx + nx + ux * r * k, by + ny + uy * r * k, bx + ux * r + nx * k, by + uy * r + ny * k, bx + ux * r, by + uy * r)
            .C(bx + ux * r - nx * k, by + uy * r - ny * k, bx - nx + ux * r * k, by - ny + uy * r * k, bx - nx, by - ny)
            .L(ax - nx, ay - ny)
            .C(ax - nx - ux * r * k, ay - ny - uy * r * k, ax - ux * r - nx * k, ay - uy * r - ny * k, ax - ux * r, ay - uy * r)
            .C(ax - ux * r + nx * k, ay - uy * r + ny * k, ax + nx - ux * r * k, ay + ny - uy * r * k, ax + nx, ay + ny).Z())


def star_path(cx, cy, r, inner=0.45, n=5, rot=-90, smooth=0.18):
    pts = []
    for i in range(n * 2):
        rr = r if i % 2 == 0 else r * inner
        a = math.radians(rot + i * 180 / n)
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return poly(pts, smooth=smooth)


def heart_path(cx, cy, s):
    """A heart about 2s wide, centred near (cx, cy)."""
    return (P().M(cx, cy + s * 0.95)
            .C(cx - s * 0.3, cy + s * 0.7, cx - s * 1.05, cy + s * 0.25, cx - s * 1.0, cy - s * 0.3)
            .C(cx - s * 0.95, cy - s * 0.85, cx - s * 0.25, cy - s * 1.0, cx, cy - s * 0.45)
            .C(cx + s * 0.25, cy - s * 1.0, cx + s * 0.95, cy - s * 0.85, cx + s * 1.0, cy - s * 0.3)
            .C(cx + s * 1.05, cy + s * 0.25, cx + s * 0.3, cy + s * 0.7, cx, cy + s * 0.95).Z())


def flower_path(cx, cy, r, petals=5, rot=0):
    """A round-petalled flower outline."""
    p = P()
    pts = []
    for i in range(petals):
        a = math.radians(rot - 90 + i * 360 / petals)
        pts.append(a)
    rin = r * 0.45
    first = True
    for i in range(petals):
        a0 = math.radians(rot - 90 + (i - 0.5) * 360 / petals)
        a1 = math.radians(rot - 90 + (i + 0.5) * 360 / petals)
        am = math.radians(rot - 90 + i * 360 / petals)
        x0, y0 = cx + rin * math.cos(a0), cy + rin * math.sin(a0)
        x1, y1 = cx + rin * math.cos(a1), cy + rin * math.sin(a1)
        c1 = (cx + r * 1.35 * math.cos(am - 0.45), cy + r * 1.35 * math.sin(am - 0.45))
        c2 = (cx + r * 1.35 * math.cos(am + 0.45), cy + r * 1.35 * math.sin(am + 0.45))
        if first:
            p.M(x0, y0)
            first = False
        p.C(c1[0], c1[1], c2[0], c2[1], x1, y1)
    return p.Z()


def leaf_path(cx, cy, ln, w, ang):
    """A pointed leaf of length ln, width w, pointing at angle ang (degrees)."""
    a = math.radians(ang)
    ux, uy = math.cos(a), math.sin(a)
    nx, ny = -uy, ux
    tip = (cx + ux * ln / 2, cy + uy * ln / 2)
    base = (cx - ux * ln / 2, cy - uy * ln / 2)
    return (P().M(*base)
            .Q(cx + nx * w, cy + ny * w, *tip)
            .Q(cx - nx * w, cy - ny * w, *base).Z())


def maple_path(cx, cy, r, rot=0):
    """A five-lobed maple leaf."""
    pts = []
    lobes = [(-90, 1.0), (-30, 0.85), (30, 0.7), (150, 0.7), (210, 0.85)]
    order = [(-90, 1.0), (-55, 0.42), (-20, 0.9), (10, 0.4), (45, 0.75), (80, 0.3),
             (100, 0.3), (135, 0.75), (170, 0.4), (200, 0.9), (235, 0.42)]
    for ang, rr in order:
        a = math.radians(ang + rot)
        pts.append((cx + r * rr * math.cos(a), cy + r * rr * math.sin(a)))
    return poly(pts, smooth=0.12)


def shade_of(hexcol, f=0.88):
    h = hexcol.lstrip("#")
    r, g, b = (int(h[i:i + 2], 16) for i in (0, 2, 4))
    return "#%02X%02X%02X" % (int(r * f), int(g * f), int(b * f))


def mix(c1, c2, t):
    a = [int(c1.lstrip("#")[i:i + 2], 16) for i in (0, 2, 4)]
    b = [int(c2.lstrip("#")[i:i + 2], 16) for i in (0, 2, 4)]
    return "#%02X%02X%02X" % tuple(int(x + (y - x) * t) for x, y in zip(a, b))


class Doc:
    """One SVG file. `sw` scales stroke widths so thumbnails keep the house line weight."""

    def __init__(self, w=800, h=1200, sw=1.0, skin=False):
        self.w, self.h = w, h
        self.sw = sw
        self.defs = []
        self.body = []
        self._id = 0
        self.skin = skin
        self.marks = []   # paths drawn, for the bounding box of the item
        self.stack = [self.body]
        self.xform = None  # optional point map applied to every path drawn (to resize a piece in place)
        # plain fills waiting to be written: a print's marks of one colour go out as one path
        self._run_key = None
        self._run = []      # path data of the waiting marks
        self._run_cells = {}  # grid cell -> boxes of the waiting marks in it

    def _x(self, path):
        return path.map(self.xform) if self.xform else path

    # --- low level
    def nid(self, p="c"):
        self._id += 1
        return f"{p}{self._id}"

    def raw(self, s):
        self._flush()
        self.stack[-1].append(s)

    RUN_CELL = 32
    RUN_GAP = 2

    def _flush(self):
        if self._run:
            fill, op = self._run_key
            self.stack[-1].append(f'<path d="{" ".join(self._run)}" fill="{fill}"{op}/>')
        self._run_key, self._run, self._run_cells = None, [], {}

    def _cells(self, box):
        c = self.RUN_CELL
        x0, y0, x1, y1 = box
        return [(i, j) for i in range(int(x0 // c), int(x1 // c) + 1) for j in range(int(y0 // c), int(y1 // c) + 1)]

    def clip(self, path):
        i = self.nid()
        self.defs.append(f'<clipPath id="{i}"><path d="{path.d()}"/></clipPath>')
        return i

    def begin(self, attrs=""):
        self.raw(f"<g {attrs}>" if attrs else "<g>")

    def end(self):
        self.raw("</g>")

    def outline_colour(self):
        return SKIN_OUTLINE if self.skin else OUTLINE

    # --- house shapes
    def shape(self, path, fill, *, shade=True, hl=True, pattern=None, outline=True, width=6,
              shade_off=SHADE_OFF, hl_off=HL_OFF, opacity=None, stroke=None):
        """A filled shape with its shade, highlight, optional pattern and its outline."""
        path = self._x(path)
        self.marks.append(path)
        d = path.d()
        op = f' opacity="{opacity}"' if opacity is not None else ""
        self.raw(f'<path d="{d}" fill="{fill}"{op}/>')
        needs_clip = shade or hl or pattern
        if needs_clip:
            cid = self.clip(path)
            self.raw(f'<g clip-path="url(#{cid})">')
            if pattern:
                xf, self.xform = self.xform, None   # the print is laid over the shape as drawn
                pattern(self, path)
                self.xform = xf
            if shade:
                sd = path.moved(*shade_off).d()
                col = "#5E4E4E" if self.skin else OUTLINE
                a = 0.14 if self.skin else SHADE_ALPHA
                self.raw(f'<path d="{d} {sd}" fill="{col}" fill-opacity="{a}" fill-rule="evenodd"/>')
            if hl:
                x0, y0, x1, y1 = path.bbox()
                hd = path.moved(*hl_off).d()
                hid = self.clip(poly([(x0 - 20, y0 - 20), (x0 + (x1 - x0) * 0.62, y0 - 20),
                                      (x0 - 20, y0 + (y1 - y0) * 0.7)]))
                self.raw(f'<path d="{d} {hd}" fill="#FFFFFF" fill-opacity="{HL_ALPHA}" '
                         f'fill-rule="evenodd" clip-path="url(#{hid})"/>')
            self.raw("</g>")
        if outline:
            col = stroke or self.outline_colour()
            self.raw(f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{fmt(width * self.sw)}" '
                     f'stroke-linejoin="round" stroke-linecap="round"/>')

    def line(self, path, width=3, colour=None, opacity=None, fill="none"):
        """Detail line inside a shape (folds, seams): 3 px of the outline colour."""
        path = self._x(path)
        col = colour or self.outline_colour()
        op = f' stroke-opacity="{opacity}"' if opacity is not None else ""
        self.raw(f'<path d="{path.d()}" fill="{fill}" stroke="{col}" stroke-width="{fmt(width * self.sw)}" '
                 f'stroke-linejoin="round" stroke-linecap="round"{op}/>')

    def dash(self, path, width=3, dash=(8, 8), colour=None):
        path = self._x(path)
        col = colour or self.outline_colour()
        self.raw(f'<path d="{path.d()}" fill="none" stroke="{col}" stroke-width="{fmt(width * self.sw)}" '
                 f'stroke-dasharray="{fmt(dash[0] * self.sw)} {fmt(dash[1] * self.sw)}" stroke-linecap="round"/>')

    def flat(self, path, fill, opacity=None):
        """A plain fill with no outline (pattern marks, shines).

        Marks drawn one after another in one colour join one path while none overlaps another (then the
        picture is the same): a print of a thousand stars cost a thousand paths to render."""
        path = self._x(path)
        op = f' fill-opacity="{opacity}"' if opacity is not None else ""
        # two marks closer than a pixel or two share edge pixels, which one path would blend otherwise
        m = self.RUN_GAP
        x0, y0, x1, y1 = path.bbox()
        box = (x0 - m, y0 - m, x1 + m, y1 + m)
        x0, y0, x1, y1 = box
        cells = self._cells(box)
        overlaps = any(a[0] <= x1 and x0 <= a[2] and a[1] <= y1 and y0 <= a[3]
                       for c in cells for a in self._run_cells.get(c, ()))
        if self._run_key != (fill, op) or overlaps:
            self._flush()
            self._run_key = (fill, op)
        self._run.append(path.d())
        for c in cells:
            self._run_cells.setdefault(c, []).append(box)

    def text(self):
        self._flush()
        defs = f"<defs>{''.join(self.defs)}</defs>" if self.defs else ""
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" '
                f'viewBox="0 0 {self.w} {self.h}">{defs}{"".join(self.body)}</svg>\n')


def spline(p, pts, tension=1.0):
    """Appends smooth cubic segments through pts (the path already stands at pts[0])."""
    n = len(pts)
    for i in range(n - 1):
        p0 = pts[i - 1] if i > 0 else pts[i]
        p1, p2 = pts[i], pts[i + 1]
        p3 = pts[i + 2] if i + 2 < n else p2
        c1 = (p1[0] + (p2[0] - p0[0]) / 6 * tension, p1[1] + (p2[1] - p0[1]) / 6 * tension)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6 * tension, p2[1] - (p3[1] - p1[1]) / 6 * tension)
        p.C(c1[0], c1[1], c2[0], c2[1], p2[0], p2[1])
    return p
