"""The wing tab (8): wings fan out behind the back (x 60–740, y 520–980); the body hides
their roots."""

import math
from svgkit import P, poly, circle, ellipse, star_path, heart_path, leaf_path, shade_of, spline, mix
import patterns as pt
from registry import item, takeoff
from tops import *

takeoff("wing_0", "wing")
ROOT = (392, 660)


def pair(doc, path, fill, **kw):
    doc.shape(path, fill, **kw)
    doc.shape(path.mirrored(), fill, **kw)


def pair_line(doc, path, **kw):
    doc.line(path, **kw)
    doc.line(path.mirrored(), **kw)


def lift(x, y):
    """Raises and spreads a wing so its upper half clears the shoulders and the hair on each side."""
    return 400 + (x - 400) * 1.1, y - 36


def wing_item(key, scale=1.0):
    """Registers a wing; `scale` enlarges it about its root at the shoulder blades."""
    def deco(fn):
        def draw(doc):
            doc.xform = lambda x, y: lift(ROOT[0] + (x - ROOT[0]) * scale, ROOT[1] + (y - ROOT[1]) * scale)
            fn(doc)
            doc.xform = None
        item(key, thumb=True)(draw)
        return fn
    return deco


@wing_item("wing_1")
def wing_1(doc):
    # a feathered wing: scalloped feather tips in three rows
    big = P().M(380, 640).C(330, 560, 220, 480, 110, 500).C(80, 520, 90, 560, 120, 580)
    xs = [(120, 580), (150, 640), (190, 690), (236, 730), (286, 760), (334, 770), (380, 740)]
    for (ax, ay), (bx, by) in zip(xs, xs[1:]):
        big.Q((ax + bx) / 2 - 18, (ay + by) / 2 + 30, bx, by)
    big.Z()
    pair(doc, big, "#FFFFFF", shade_off=(-12, -10))
    for k, (ys, col) in enumerate(((40, "#F3EFEF"), (80, "#F3EFEF"))):
        row = P().M(150 + k * 40, 590 + k * 10)
        pts = [(150 + k * 40 + i * (220 - k * 40) / 5, 590 + k * 10 + i * (120 - k * 10) / 5) for i in range(6)]
        row = P().M(*pts[0])
        for (ax, ay), (bx, by) in zip(pts, pts[1:]):
            row.Q((ax + bx) / 2 - 14, (ay + by) / 2 + 24, bx, by)
        pair_line(doc, row, width=3, opacity=0.7)
    pair_line(doc, P().M(370, 640).C(300, 580, 220, 540, 140, 530), width=3, opacity=0.5)
    pair(doc, star_path(170, 545, 9), "#FFE38A", shade=False, hl=False, width=3)


@wing_item("wing_2", 1.12)
def wing_2(doc):
    up = P().M(380, 650).C(330, 560, 230, 470, 150, 500).C(100, 530, 140, 640, 230, 690).C(300, 720, 360, 690, 380, 680).Z()
    low = P().M(380, 690).C(320, 700, 240, 740, 220, 800).C(204, 860, 260, 880, 300, 850).C(340, 810, 372, 740, 380, 700).Z()
    pair(doc, low, "#F9C6D3", opacity=0.85)
    pair(doc, up, "#BFE3FA", opacity=0.85)
    pair_line(doc, P().M(376, 664).Q(270, 600, 170, 530).M(300, 640).Q(240, 640, 200, 620), width=3, colour="#FFFFFF")
    pair_line(doc, P().M(376, 700).Q(300, 760, 250, 830), width=3, colour="#FFFFFF")
    for x, y in ((190, 560), (240, 650), (270, 800), (160, 620)):
        p = P().M(x, y - 10).Q(x + 2, y - 2, x + 10, y).Q(x + 2, y + 2, x, y + 10).Q(x - 2, y + 2, x - 10, y).Q(x - 2, y - 2, x, y - 10).Z()
        pair(doc, p, "#FFFFFF", shade=False, hl=False, width=3)


@wing_item("wing_3")
def wing_3(doc):
    up = P().M(380, 660).C(340, 560, 220, 460, 120, 500).C(70, 540, 110, 680, 230, 720).C(300, 740, 360, 700, 380, 690).Z()
    low = P().M(380, 700).C(310, 710, 200, 760, 180, 850).C(170, 920, 250, 940, 300, 880).C(340, 830, 372, 760, 380, 710).Z()
    pair(doc, up, "#FFC38A")
    pair(doc, low, "#F28DAA")
    # wing veins and spots
    pair(doc, P().M(372, 670).C(320, 600, 220, 540, 160, 540).C(200, 600, 300, 660, 372, 690).Z(), "#FFE38A", shade=False, hl=False, width=3)
    for x, y, r in ((150, 560, 16), (200, 520, 10), (120, 620, 10), (230, 860, 18), (280, 800, 10)):
        pair(doc, circle(x, y, r), "#FFFFFF", shade=False, hl=False, width=4)
        pair(doc, circle(x, y, r * 0.45), "#8B6FD6", shade=False, hl=False, width=0.1)
    pair_line(doc, P().M(376, 706).Q(290, 760, 220, 880), width=3)


@wing_item("wing_4", 1.15)
def wing_4(doc):
    bat = "#7B6A9E"
    p = P().M(380, 640).C(320, 560, 220, 520, 110, 540).L(130, 600)
    p.Q(150, 620, 176, 610).Q(184, 650, 214, 660).Q(228, 700, 262, 700).Q(282, 740, 320, 730).Q(352, 760, 382, 720).Z()
    pair(doc, p, bat)
    pair_line(doc, P().M(372, 650).L(176, 610).M(372, 670).L(214, 660).M(372, 690).L(262, 700), width=3, colour="#B49AE8")
    pair(doc, circle(130, 560, 9), "#5E4E7E", shade=False, width=4)
    pair(doc, heart_path(300, 640, 12), PINK2, shade=False, hl=False, width=3)


@wing_item("wing_5", 1.1)
def wing_5(doc):
    # round lollipop wings: swirls of pink and white, sprinkles
    for cx, cy, r, col in ((230, 610, 120, "#F9C6D3"), (270, 790, 80, "#BDEBD6")):
        c = circle(cx, cy, r)
        pair(doc, c, "#FFFFFF")
        sw = P().M(cx, cy)
        for k in range(1, 40):
            a = k * 0.45
            rr = r * k / 40
            sw.L(cx + rr * math.cos(a), cy + rr * math.sin(a))
        pair_line(doc, sw, width=r * 0.14, colour=col)
        pair(doc, c, "none", shade=False, hl=False)
        shine = ellipse(cx - r * 0.4, cy - r * 0.45, r * 0.22, r * 0.12)
        pair(doc, shine, "#FFFFFF", shade=False, hl=False, width=0.1, opacity=0.7)
    pair_line(doc, P().M(340, 640).L(380, 650).M(330, 790).L(380, 720), width=10, colour="#FFFFFF")
    pair_line(doc, P().M(340, 640).L(380, 650).M(330, 790).L(380, 720), width=3)


@wing_item("wing_6", 1.12)
def wing_6(doc):
    ice = "#BFE3FA"
    shards = [((380, 650), (150, 470), (210, 640)), ((380, 660), (100, 600), (230, 700)),
              ((380, 690), (170, 800), (270, 760)), ((380, 710), (260, 900), (320, 800))]
    for a, b, c in shards:
        mid = ((a[0] + b[0] + c[0]) / 3, (a[1] + b[1] + c[1]) / 3)
        dx, dy = b[0] - a[0], b[1] - a[1]
        ln = math.hypot(dx, dy)
        nx, ny = -dy / ln * ln * 0.2, dx / ln * ln * 0.2
        m = (a[0] + dx * 0.55, a[1] + dy * 0.55)
        p = poly([a, (m[0] + nx, m[1] + ny), b, (m[0] - nx, m[1] - ny)], smooth=0.06)
        pair(doc, p, ice, opacity=0.9, shade_off=(-14, -10))
        pair_line(doc, P().M(*a).L(*b), width=3, colour="#FFFFFF")
    for x, y in ((160, 500), (120, 610), (180, 790)):
        p = P().M(x, y - 12).Q(x + 2, y - 2, x + 12, y).Q(x + 2, y + 2, x, y + 12).Q(x - 2, y + 2, x - 12, y).Q(x - 2, y - 2, x, y - 12).Z()
        pair(doc, p, "#FFFFFF", shade=False, hl=False, width=3)


@wing_item("wing_7")
def wing_7(doc):
    cols = ["#F9C6D3", "#FFD8B0", "#FFE38A", "#BDEBD6", "#BFE3FA", "#D9C8F5"]
    for i, col in enumerate(cols):
        s = 1 - i * 0.12
        p = P().M(380, 640).C(380 - 60 * s, 560 - 60 * s, 380 - 200 * s, 470, 380 - 260 * s, 520 + 20 * i) \
            .C(380 - 280 * s, 620, 380 - 200 * s, 760 - 10 * i, 380 - 120 * s, 800 - 30 * i) \
            .C(380 - 60 * s, 800, 380, 740, 380, 700).Z()
        pair(doc, p, col, shade_off=(-10, -8), hl=(i == 0))
    pair(doc, star_path(190, 560, 14), "#FFC93C", shade=False, width=4)
    for x, y in ((160, 660), (230, 720)):
        pair(doc, star_path(x, y, 8), "#FFFFFF", shade=False, hl=False, width=3)
