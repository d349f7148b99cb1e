"""The four outfit packs (8 each, position 0 the take-off): autumn leaves girl, magical girl,
dreamcatcher dream and Christmas. Each is a onepiece in its own slot with the dress skin layer."""

import math
from svgkit import P, poly, circle, ellipse, star_path, heart_path, flower_path, leaf_path, maple_path, shade_of, spline
from body import arm, dress_skin
from garments import *
import patterns as pt
from registry import item, takeoff
from tops import *
from dresses import (KNEE, MIDI, GOWN, MINI, WAIST, skirt, sash, folds, petticoat, sleeves, sweet_bodice,
                     square_bodice, straps, dress_bodice, apron, sparkle, dress_item)

ORANGE = "#F5A66B"
RUST = "#E07B4F"
MUSTARD = "#F2C14E"
OLIVE = "#B7C47A"
RED = "#E04F5F"
GREEN = "#5FB97F"
NAVY = "#4B5A9E"

for tab in ("fall_girl", "masic_girl", "dreamcatcher", "christmas"):
    takeoff(f"{tab}_0", tab)


def leaf_garland(doc, y, x0, x1, cols, n=7, r=13):
    for i in range(n):
        x = x0 + (x1 - x0) * i / (n - 1)
        yy = y + 8 * math.sin(math.pi * i / (n - 1))
        doc.shape(maple_path(x, yy, r, rot=(i * 25) % 50 - 25), cols[i % len(cols)], shade=False, hl=False, width=3)


def capelet(doc, fill, hem=700, trim=None, pattern=None, points=False):
    """A short cape over the shoulders and upper arms."""
    p = P().M(366, 574).Q(320, 578, 292, 598).Q(260, 630, 256, hem - 10)
    xs = [256, 292, 328, 364, 400, 436, 472, 508, 544]
    for a, b in zip(xs, xs[1:]):
        mid = (a + b) / 2
        if points:
            p.L(mid, hem + 22).L(b, hem - 10 + abs(b - 400) * 0.0)
        else:
            p.Q(mid, hem + 24, b, hem - 10)
    p.Q(540, 630, 508, 598).Q(480, 578, 434, 574).Q(400, 600, 366, 574).Z()
    doc.shape(p, fill, pattern=pattern)
    if trim:
        doc.line(P().M(262, hem - 2).Q(400, hem + 30, 538, hem - 2), width=4, colour=trim)


def fringe(doc, y, x0, x1, colour, ln=26, step=9):
    x = x0
    while x <= x1:
        doc.line(P().M(x, y).L(x - 2, y + ln), width=3.5, colour=colour)
        x += step


def feather(doc, x, y, ln, ang, fill, tip=None):
    a = math.radians(ang)
    ux, uy = math.cos(a), math.sin(a)
    lf = leaf_path(x + ux * ln / 2, y + uy * ln / 2, ln, ln * 0.22, ang)
    doc.shape(lf, fill, shade_off=(-4, -3), hl=False, width=4)
    if tip:
        doc.flat(leaf_path(x + ux * ln * 0.82, y + uy * ln * 0.82, ln * 0.34, ln * 0.12, ang), tip)
    doc.line(P().M(x, y).L(x + ux * ln * 0.95, y + uy * ln * 0.95), width=2.5)


def web(doc, cx, cy, r, colour="#FFFFFF", ring="#C99A7A"):
    doc.shape(circle(cx, cy, r), "none" if False else "#FFF7EE", shade=False, hl=False, width=5, stroke=ring)
    for k in range(8):
        a = math.radians(k * 45)
        doc.line(P().M(cx, cy).L(cx + r * math.cos(a), cy + r * math.sin(a)), width=2, colour=ring)
    for rr in (r * 0.35, r * 0.7):
        pts = [(cx + rr * math.cos(math.radians(k * 45 + 22)), cy + rr * math.sin(math.radians(k * 45 + 22))) for k in range(8)]
        doc.line(poly(pts), width=2, colour=ring)
    doc.shape(circle(cx, cy, r), "none", shade=False, hl=False, width=7, stroke=ring)


def winged(doc, x, y, gem, fill, s=1.0):
    """The magical-girl brooch: a gem between two little wings."""
    for sg in (1, -1):
        w = P().M(x, y).Q(x - sg * 30 * s, y - 30 * s, x - sg * 52 * s, y - 20 * s).Q(x - sg * 44 * s, y - 6 * s, x - sg * 50 * s, y + 4 * s) \
            .Q(x - sg * 36 * s, y + 8 * s, x - sg * 40 * s, y + 18 * s).Q(x - sg * 22 * s, y + 20 * s, x, y + 6 * s).Z()
        doc.shape(w, "#FFFFFF", shade_off=(-5, -4), hl=False, width=4)
    if gem == "heart":
        doc.shape(heart_path(x, y + 2, 16 * s), fill, shade_off=(-4, -3), width=4)
    elif gem == "star":
        doc.shape(star_path(x, y, 20 * s), fill, shade_off=(-4, -3), width=4)
    else:
        doc.shape(poly([(x, y - 18 * s), (x + 14 * s, y), (x, y + 18 * s), (x - 14 * s, y)]), fill, shade_off=(-4, -3), width=4)
    doc.flat(circle(x - 5 * s, y - 4 * s, 3.5 * s), "#FFFFFF", 0.8)


def bead(doc, x, y, r, fill):
    doc.shape(circle(x, y, r), fill, shade=False, hl_off=(2, 2), width=3)


# ------------------------------------------------------------------ autumn leaves girl

@dress_item("fall_girl_1")
def fall_girl_1(doc):
    lv = pt.leaves(["#E8557E", ORANGE, MUSTARD], r=12, gap=48)
    skirt(doc, KNEE, RUST, pattern=lv)
    folds(doc, KNEE)
    sleeves(doc, "long", "#FFF3D6", trim=ORANGE)
    dress_bodice("crew", fill=RUST, pattern=lv, doc=doc)
    peter_pan(doc, "#FFF3D6", trim=RUST)
    sash(doc, "#8D6150", h=18)
    leaf_garland(doc, 960, 276, 524, [MUSTARD, ORANGE, "#E8557E"], n=9, r=12)
    doc.shape(maple_path(440, 700, 24), MUSTARD, shade_off=(-5, -4), width=4)


@dress_item("fall_girl_2")
def fall_girl_2(doc):
    brown = "#A8765C"
    sleeves(doc, "puff", "#FFF3D6", trim=OLIVE)
    dress_bodice("crew", fill="#FFF3D6", doc=doc)
    side = [(303, 814), (300, 850), (294, 900), (270, 960)]
    skirt(doc, side, brown, hem="scallop", depth=14, n=8, sag=8)
    bib = P().M(340, 640).L(460, 640).Q(466, 720, 462, WAIST + 8).L(338, WAIST + 8).Q(334, 720, 340, 640).Z()
    doc.shape(bib, brown)
    for sx in (1, -1):
        st = poly([(344, 650), (338, 590), (356, 586), (360, 648)], smooth=0.2)
        doc.shape(st if sx > 0 else st.mirrored(), brown, hl=False, width=5)
    # acorn pockets
    for x, y in ((336, 870), (464, 870), (400, 700)):
        cap = P().M(x - 20, y).Q(x - 18, y - 20, x, y - 20).Q(x + 18, y - 20, x + 20, y).Z()
        nut = P().M(x - 17, y).Q(x - 16, y + 26, x, y + 32).Q(x + 16, y + 26, x + 17, y).Z()
        doc.shape(nut, MUSTARD, shade_off=(-5, -4), width=4)
        doc.shape(cap, "#8D6150", shade=False, width=4)
        doc.line(P().M(x, y - 20).Q(x + 2, y - 28, x + 8, y - 30), width=4)
        for k in (-10, 0, 10):
            doc.line(P().M(x + k - 4, y - 12).L(x + k + 4, y - 4), width=2, colour="#C99A7A")
    leaf_garland(doc, 940, 282, 518, [ORANGE, OLIVE, MUSTARD], n=8, r=11)


@dress_item("fall_girl_3")
def fall_girl_3(doc):
    pl = pt.plaid(RUST, "#FFF3D6", gap=50)
    skirt(doc, MIDI, MUSTARD, pattern=pl)
    folds(doc, MIDI, opacity=0.3)
    sleeves(doc, "elbow", MUSTARD, trim="#FFF3D6", pattern=pl)
    dress_bodice("square", fill=MUSTARD, pattern=pl, doc=doc)
    lace_hem(doc, 626, 358, 442, depth=8, n=5)
    apron(doc, "#FFF7EE", top=690, hem=960)
    # wheat sprigs on the apron
    for x, sg in ((380, -1), (420, 1)):
        doc.line(P().M(400, 930).Q(x, 880, x + sg * 10, 840), width=3, colour="#C99A7A")
        for k in range(4):
            doc.shape(leaf_path(x + sg * (4 + k * 2), 850 + k * 18, 20, 6, 90 + sg * 50), MUSTARD, shade=False, hl=False, width=2.5)
    sash(doc, RUST, h=18)
    bow(doc, 400, 784, 22, RUST)


@dress_item("fall_girl_4")
def fall_girl_4(doc):
    yel = "#FFE38A"

    def ginkgo(d, x, y, r, rot, fill):
        a = math.radians(rot)
        p = P().M(x, y)
        pts = []
        for k in range(7):
            ang = a - math.radians(60) + math.radians(20) * k
            pts.append((x + r * math.cos(ang), y + r * math.sin(ang)))
        p.L(*pts[0])
        for q1, q2 in zip(pts, pts[1:]):
            p.Q((q1[0] + q2[0]) / 2 + (q2[1] - q1[1]) * 0.2, (q1[1] + q2[1]) / 2 - (q2[0] - q1[0]) * 0.2, *q2)
        p.Z()
        d.shape(p, fill, shade=False, hl=False, width=3)
        d.line(P().M(x, y).L(x - r * 0.5 * math.cos(a), y - r * 0.5 * math.sin(a)), width=3)

    side = [(303, 814), (300, 850), (294, 900), (256, 990)]
    skirt(doc, side, "#FFF3D6")
    folds(doc, side)
    sleeves(doc, "frill", yel)
    dress_bodice("vneck", fill=yel, doc=doc)
    for i, x in enumerate(range(270, 540, 34)):
        ginkgo(doc, x, 972 + 6 * math.sin(i), 22, -90 - (x - 400) * 0.1, MUSTARD if i % 2 else yel)
    for x, y in ((340, 880), (450, 900), (396, 940)):
        ginkgo(doc, x, y, 14, -80, MUSTARD)
    sash(doc, OLIVE, h=18)
    ginkgo(doc, 400, 790, 18, -90, MUSTARD)


@dress_item("fall_girl_5")
def fall_girl_5(doc):
    # a pumpkin: ribbed balloon skirt, leaf collar, curling vine
    p = P().M(322, WAIST).Q(400, WAIST + 6, 478, WAIST)
    spline(p, [(478, WAIST), (508, 830), (520, 880), (506, 920), (470, 936)])
    p.Q(400, 950, 330, 936)
    spline(p, [(330, 936), (294, 920), (280, 880), (292, 830), (322, WAIST)])
    p.Z()
    doc.shape(p, ORANGE)
    for x in (340, 370, 400, 430, 460):
        doc.line(P().M(400 + (x - 400) * 0.7, WAIST + 8).Q(x + (x - 400) * 0.9, 860, 400 + (x - 400) * 0.8, 940), width=3.5, colour=RUST)
    doc.shape(P().M(300, 920).Q(400, 962, 500, 920).Q(506, 940, 494, 948).Q(400, 978, 306, 948).Q(294, 940, 300, 920).Z(), "#FFF3D6", hl=False)
    sleeves(doc, "puff", ORANGE, trim=GREEN)
    dress_bodice("crew", fill=ORANGE, doc=doc)
    for x in (370, 400, 430):
        doc.line(P().M(x, 620).Q(x + (x - 400) * 0.3, 700, x + (x - 400) * 0.2, 790), width=3, colour=RUST, opacity=0.7)
    for sx in (1, -1):
        for k, ang in enumerate((200, 150)):
            lf = leaf_path(378 - k * 26, 604 + k * 8, 52, 18, ang + 10)
            doc.shape(lf if sx > 0 else lf.mirrored(), GREEN, shade_off=(-5, -4), width=4)
    doc.line(P().M(400, 784).C(430, 760, 460, 790, 440, 808).C(424, 820, 416, 800, 430, 796), width=4, colour=GREEN)
    sash(doc, GREEN, h=16)


# ------------------------------------------------------------------ magical girl

@dress_item("masic_girl_1")
def masic_girl_1(doc):
    st = pt.stars("#FFE38A", r=10, gap=46)
    side = [(303, 814), (300, 850), (294, 900), (262, 980)]
    skirt(doc, side, VIOLET, hem="zigzag", depth=22, n=8, sag=10, pattern=st)
    s2 = [(303, 814), (300, 850), (292, 910)]
    skirt(doc, s2, LILAC2, hem="zigzag", depth=18, n=7, sag=6)
    sleeves(doc, "long", VIOLET, trim="#FFE38A")
    dress_bodice("vneck", fill=VIOLET, pattern=st, doc=doc)
    capelet(doc, "#5E4E7E", hem=690, trim="#FFE38A", points=True, pattern=pt.stars("#FFE38A", r=6, gap=34))
    for sx in (1, -1):
        col = P().M(400, 612).L(366, 578).Q(344, 596, 346, 624).L(372, 640).Z()
        doc.shape(col if sx > 0 else col.mirrored(), "#FFFFFF", hl=False, width=5)
    winged(doc, 400, 640, "star", "#FFC93C")
    sash(doc, "#FFE38A", h=16)
    for x, y in ((280, 960), (520, 960), (360, 930), (440, 930)):
        sparkle(doc, x, y, 9, "#FFE38A")


@dress_item("masic_girl_2")
def masic_girl_2(doc):
    side = [(303, 814), (300, 850), (294, 900), (252, 1000)]
    skirt(doc, side, NAVY, hem="wave", depth=12, n=9, sag=10, pattern=pt.stars("#FFFFFF", r=6, gap=36))
    s2 = [(303, 814), (300, 850), (294, 900), (276, 950)]
    skirt(doc, s2, LILAC, hem="scallop", depth=14, n=8, sag=8)
    sweet_bodice(doc, NAVY)
    sleeves(doc, "puff", LILAC, trim="#FFE38A")
    capelet(doc, LILAC, hem=676, trim="#FFFFFF")
    # crescent moon brooch
    moon = P().M(408, 620).C(380, 620, 376, 664, 408, 668).C(392, 656, 390, 630, 408, 620).Z()
    doc.shape(moon, "#FFE38A", shade=False, width=4)
    doc.shape(circle(400, 644, 28), "none", shade=False, hl=False, width=4, stroke="#FFC93C")
    sash(doc, "#B49AE8", h=16)
    for x, y in ((270, 990), (530, 990), (330, 1000), (470, 1000)):
        moon2 = P().M(x + 6, y - 10).C(x - 10, y - 10, x - 10, y + 10, x + 6, y + 10).C(x - 2, y + 4, x - 2, y - 4, x + 6, y - 10).Z()
        doc.shape(moon2, "#FFE38A", shade=False, hl=False, width=3)


@dress_item("masic_girl_3")
def masic_girl_3(doc):
    hp = pt.hearts("#FFFFFF", s=7, gap=36)
    tiers = (([(303, 814), (300, 850), (294, 900), (262, 970)], PINK2), ([(303, 814), (300, 850), (294, 900), (280, 936)], "#FFFFFF"),
             ([(303, 814), (300, 850), (292, 904)], PINK))
    for i, (side, col) in enumerate(tiers):
        skirt(doc, side, col, hem="scallop", depth=14, n=9, sag=8, pattern=hp if i == 0 else None)
    sleeves(doc, "puff", PINK, trim="#FFFFFF")
    dress_bodice("crew", fill=PINK, doc=doc)
    sailor_collar(doc, "#FFFFFF", PINK2, PINK2)
    winged(doc, 400, 690, "heart", ROSE, s=1.2)
    sash(doc, ROSE, h=18)
    bow(doc, 400, 784, 40, ROSE)
    for x, y in ((290, 960), (510, 960)):
        doc.shape(heart_path(x, y, 12), ROSE, shade=False, width=3)


@dress_item("masic_girl_4")
def masic_girl_4(doc):
    rainbow = ["#F9C6D3", "#FFD8B0", "#FFE38A", "#BDEBD6", "#BFE3FA", "#D9C8F5"]
    hems = [(1000, 248), (978, 258), (956, 268), (934, 278), (914, 288), (896, 292)]
    for (hy, hx), col in zip(hems, rainbow):
        side = [(303, 814), (300, 850), (min(294, hx + 6), min(900, hy - 20)), (hx, hy)] if hy > 905 else [(303, 814), (300, 850), (hx, hy)]
        skirt(doc, side, col, hem="scallop", depth=12, n=9, sag=8)
    sleeves(doc, "frill", "#FFFFFF")
    sweet_bodice(doc, "#FFFFFF", pattern=pt.stripes("#F9C6D3", gap=28, width=10))
    straps(doc, "#FFFFFF", x=340, w=12, top_y=628)
    sash(doc, "#B49AE8", h=16)
    # a rainbow and cloud badge
    for k, col in enumerate(("#E8557E", "#FFC93C", "#7FD1B0", "#4A9DE0")):
        r = 30 - k * 6
        doc.line(P().M(400 - r, 700).Q(400 - r, 700 - r * 1.3, 400, 700 - r * 1.3).Q(400 + r, 700 - r * 1.3, 400 + r, 700), width=6, colour=col)
    for dx in (-28, 28):
        for ox, r in ((-8, 8), (4, 10), (14, 7)):
            doc.flat(circle(400 + dx + ox, 702, r), "#FFFFFF")
    for x, y in ((300, 990), (500, 990), (400, 1010)):
        doc.shape(star_path(x, y, 10), "#FFE38A", shade=False, width=3)


@dress_item("masic_girl_5")
def masic_girl_5(doc):
    ice = "#BFE3FA"
    side = [(303, 814), (300, 850), (294, 900), (256, 990), (236, 1050)]
    skirt(doc, side, ice, hem="zigzag", depth=24, n=9, sag=10)
    # crystal facets
    for x in (300, 350, 400, 450, 500):
        doc.line(P().M(400 + (x - 400) * 0.3, 820).L(x, 1050 - abs(x - 400) * 0.3), width=3, colour="#FFFFFF", opacity=0.8)
    s2 = [(303, 814), (300, 850), (292, 906)]
    skirt(doc, s2, "#DDF1FD", hem="zigzag", depth=18, n=7, sag=6)
    sleeves(doc, "bell", "#EAF6FE")
    dress_bodice("vneck", fill=ice, doc=doc)
    for sx in (1, -1):
        pad = poly([(326, 586), (296, 606), (288, 650), (318, 640), (340, 604)], smooth=0.1)
        doc.shape(pad if sx > 0 else pad.mirrored(), "#84C5F0", shade_off=(-6, -5), width=5)
        doc.line((P().M(326, 590).L(310, 640)) if sx > 0 else P().M(326, 590).L(310, 640).mirrored(), width=2.5, colour="#FFFFFF")
    winged(doc, 400, 664, "gem", "#84C5F0")
    sash(doc, "#84C5F0", h=14)
    for x, y in ((280, 1000), (520, 1000), (340, 950), (460, 950), (400, 1030)):
        g = poly([(x, y - 12), (x + 8, y), (x, y + 12), (x - 8, y)])
        doc.shape(g, "#FFFFFF", shade=False, hl=False, width=3)


# ------------------------------------------------------------------ dreamcatcher (boho dream)

@dress_item("dreamcatcher_1")
def dreamcatcher_1(doc):
    cream = "#FFF3D6"
    side = [(303, 814), (300, 850), (294, 900), (262, 978)]
    skirt(doc, side, cream, hem="wave", depth=10, n=8, sag=10)
    folds(doc, side)
    sleeves(doc, "bell", cream)
    dress_bodice("vneck", fill=cream, doc=doc)
    # embroidered yoke and a row of hanging feathers
    doc.line(P().M(330, 660).Q(400, 700, 470, 660), width=5, colour=BROWN)
    for x in range(338, 470, 22):
        bead(doc, x, 664 + 20 * math.sin((x - 330) / 140 * math.pi), 4.5, "#84C5F0" if (x // 22) % 2 else ORANGE)
    for i, x in enumerate(range(296, 520, 36)):
        feather(doc, x, 940, 50, 95 + (x - 400) * 0.05, ["#F9C6D3", "#BFE3FA", "#FFE38A"][i % 3], tip=BROWN)
    fringe(doc, 790, 322, 478, BROWN, ln=18, step=10)
    sash(doc, BROWN, h=14)


@dress_item("dreamcatcher_2")
def dreamcatcher_2(doc):
    sky = pt.combine(pt.stars("#FFE38A", r=7, gap=40), pt.dots("#FFFFFF", r=2.5, gap=26))
    side = [(303, 814), (300, 850), (294, 900), (250, 1000)]
    skirt(doc, side, NAVY, hem="wave", depth=12, n=9, sag=10, pattern=sky)
    sleeves(doc, "frill", "#7B79C8")
    dress_bodice("sweet", fill=NAVY, pattern=sky, doc=doc) if False else sweet_bodice(doc, NAVY, pattern=sky)
    straps(doc, "#7B79C8", x=340, w=10, top_y=628)
    web(doc, 400, 700, 34)
    for x, dy in ((380, 0), (400, 12), (420, 0)):
        doc.line(P().M(x, 734).L(x, 770 + dy), width=2.5, colour=BROWN)
        feather(doc, x, 770 + dy, 30, 90, "#F9C6D3", tip=None)
    moon = P().M(300, 880).C(270, 880, 266, 930, 300, 936).C(282, 920, 282, 894, 300, 880).Z()
    doc.shape(moon, "#FFE38A", shade=False, width=4)
    sash(doc, "#7B79C8", h=14)


@dress_item("dreamcatcher_3")
def dreamcatcher_3(doc):
    side = [(303, 814), (300, 850), (294, 900), (248, 1000), (226, 1066)]
    skirt(doc, side, LILAC, hem="wave", depth=12, n=10, sag=12)
    s2 = [(303, 814), (300, 850), (294, 900), (270, 990)]
    skirt(doc, s2, "#EDE4FB", hem="scallop", depth=14, n=9, sag=10, pattern=pt.dots("#FFFFFF", r=3, gap=24))
    both(doc, bell_left(0.86, 50), "#EDE4FB")
    sweet_bodice(doc, LILAC2)
    # crescent and beads at the waist
    moon = P().M(416, 640).C(380, 640, 374, 696, 416, 700).C(394, 684, 392, 656, 416, 640).Z()
    doc.shape(moon, "#FFE38A", shade=False, width=4)
    for x in range(330, 480, 18):
        bead(doc, x, 790 + 4 * math.sin(x / 20), 5, "#FFFFFF" if (x // 18) % 2 else "#84C5F0")
    for x in (330, 470):
        doc.line(P().M(x, 796).L(x, 860), width=2.5, colour="#FFFFFF")
        feather(doc, x, 860, 40, 90, "#FFFFFF", tip=LILAC2)
    for x, y in ((260, 1040), (540, 1040), (400, 1060), (320, 1010), (480, 1010)):
        sparkle(doc, x, y, 9)


@dress_item("dreamcatcher_4")
def dreamcatcher_4(doc):
    terra = "#E8A87C"
    side = [(303, 814), (300, 850), (294, 900), (266, 970)]
    skirt(doc, side, terra, hem="line", pattern=pt.stripes("#FFF3D6", gap=40, width=8))
    fringe(doc, 962, 268, 532, BROWN2, ln=30, step=10)
    for y, col in ((860, "#BFE3FA"), (910, "#FFE38A")):
        doc.line(P().M(300, y).Q(400, y + 14, 500, y), width=8, colour=col)
        doc.line(P().M(300, y).Q(400, y + 14, 500, y), width=2.5, colour=BROWN2, opacity=0.5)
    sleeves(doc, "elbow", "#FFF3D6", trim=terra)
    dress_bodice("vneck", fill="#FFF3D6", doc=doc)
    web(doc, 400, 712, 40, ring=BROWN2)
    for x, ln in ((372, 40), (400, 56), (428, 40)):
        doc.line(P().M(x, 752).L(x, 752 + ln - 26), width=2.5, colour=BROWN2)
        bead(doc, x, 752 + ln - 30, 5, "#84C5F0")
        feather(doc, x, 752 + ln - 24, 34, 90, "#F9C6D3", tip=BROWN)
    sash(doc, BROWN2, h=14)


@dress_item("dreamcatcher_5")
def dreamcatcher_5(doc):
    # a long open robe over a slip, both starry
    slip = [(303, 814), (300, 850), (294, 900), (270, 1000), (260, 1060)]
    skirt(doc, slip, "#FFF3D6", pattern=pt.stars("#FFE38A", r=6, gap=34))
    both(doc, bell_left(0.86, 52), NAVY)
    sweet_bodice(doc, "#FFF3D6")
    for sx in (1, -1):
        rb = P().M(366, 576).Q(318, 580, 296, 600).Q(280, 700, 300, 800).Q(280, 900, 234, 1066).Q(300, 1080, 356, 1070) \
            .Q(352, 900, 348, 800).Q(340, 700, 378, 582).Z()
        doc.shape(rb if sx > 0 else rb.mirrored(), NAVY, pattern=pt.stars("#FFE38A", r=8, gap=42))
        edge = P().M(374, 584).Q(340, 700, 348, 800).Q(352, 900, 356, 1068)
        doc.line(edge if sx > 0 else edge.mirrored(), width=6, colour="#FFE38A")
    moon = P().M(412, 644).C(384, 644, 380, 688, 412, 692).C(396, 680, 394, 656, 412, 644).Z()
    doc.shape(moon, "#FFE38A", shade=False, width=4)
    doc.line(P().M(300, 800).Q(400, 816, 500, 800), width=6, colour="#FFE38A")
    for x in range(320, 490, 20):
        bead(doc, x, 806 + 6 * math.sin((x - 320) / 170 * math.pi), 4, "#84C5F0")


# ------------------------------------------------------------------ Christmas

def fur(doc, path):
    doc.shape(path, "#FFFFFF", pattern=pt.dots("#F3EFEF", r=6, gap=18), shade_off=(-8, -8), hl=False)


@dress_item("christmas_1")
def christmas_1(doc):
    side = [(303, 814), (300, 850), (294, 900), (266, 960)]
    skirt(doc, side, RED)
    folds(doc, side, opacity=0.35)
    hem = P().M(262, 942).Q(400, 972, 538, 942).L(542, 972).Q(400, 1004, 258, 972).Z()
    fur(doc, hem)
    sleeves(doc, "long", RED)
    for sx in (1, -1):
        c = cuff_left("long", depth=0.1)
        fur(doc, c if sx > 0 else c.mirrored())
    dress_bodice("crew", fill=RED, doc=doc)
    col = P().M(352, 584).Q(400, 630, 448, 584).Q(456, 604, 448, 620).Q(400, 660, 352, 620).Q(344, 604, 352, 584).Z()
    fur(doc, col)
    for y in (700, 840, 900):
        fur(doc, circle(400, y, 9))
    belt = P().M(318, 772).Q(400, 780, 482, 772).L(482, 800).Q(400, 808, 318, 800).Z()
    doc.shape(belt, "#5E4E4E", hl=False)
    doc.shape(poly([(380, 770), (420, 770), (420, 806), (380, 806)], smooth=0.15), "#FFC93C", shade=False, width=4)
    doc.shape(poly([(390, 780), (410, 780), (410, 796), (390, 796)], smooth=0.15), "#5E4E4E", shade=False, hl=False, width=3)


@dress_item("christmas_2")
def christmas_2(doc):
    brown = "#B07F62"
    side = [(303, 814), (300, 850), (294, 900), (270, 950)]
    skirt(doc, side, brown, hem="scallop", depth=12, n=8, sag=8)
    # knit band of little trees and snow
    band = P().M(284, 900).Q(400, 922, 516, 900).L(512, 930).Q(400, 952, 288, 930).Z()
    doc.shape(band, "#FFF3D6", hl=False)
    for x in range(300, 510, 26):
        doc.shape(poly([(x, 928), (x + 8, 914), (x + 16, 928)], smooth=0.1), GREEN, shade=False, hl=False, width=2)
    sleeves(doc, "long", brown, trim="#FFF3D6")
    doc.shape(bodice("high", hem=WAIST + 12, hem_x=318, hem_kind="line"), brown)
    # a reindeer face with antlers and a red nose
    doc.shape(ellipse(400, 700, 36, 30), "#C99A7A", shade_off=(-6, -5), width=5)
    for sx in (1, -1):
        an = P().M(380, 676).Q(366, 650, 356, 636).M(370, 656).Q(356, 656, 348, 648).M(364, 646).L(370, 630)
        doc.line(an if sx > 0 else an.mirrored(), width=6, colour="#8D6150")
        e = ellipse(362, 684, 8, 12)
        doc.shape(e if sx > 0 else e.mirrored(), "#C99A7A", shade=False, width=4)
    for x in (388, 412):
        doc.flat(circle(x, 696, 4), "#6B4545")
    doc.shape(circle(400, 714, 9), RED, shade=False, hl_off=(3, 3), width=4)
    sash(doc, RED, h=16)
    doc.shape(circle(400, 784, 10), "#FFC93C", shade=False, width=4)


@dress_item("christmas_3")
def christmas_3(doc):
    ice = "#DDF1FD"
    sf = pt.snowflakes("#FFFFFF", r=10, gap=46)
    side = [(303, 814), (300, 850), (294, 900), (248, 1000), (224, 1064)]
    skirt(doc, side, "#BFE3FA", pattern=sf)
    s2 = [(303, 814), (300, 850), (294, 900), (272, 970)]
    skirt(doc, s2, ice, hem="scallop", depth=14, n=9, sag=8, pattern=pt.snowflakes("#84C5F0", r=8, gap=50))
    hem = P().M(226, 1050).Q(400, 1090, 574, 1050).L(578, 1074).Q(400, 1112, 222, 1074).Z()
    fur(doc, hem)
    for sx in (1, -1):
        pf = P().M(336, 636).C(*arm(0.06, 40), *arm(0.16, 46), *arm(0.26, 36)).L(*arm(0.28, -24)).Q(352, 664, 350, 640).Z()
        fur(doc, pf if sx > 0 else pf.mirrored())
    sweet_bodice(doc, "#BFE3FA", pattern=sf)
    doc.shape(P().M(316, 632).Q(400, 664, 484, 632).L(486, 652).Q(400, 684, 314, 652).Z(), "#FFFFFF", hl=False)
    sash(doc, "#84C5F0", h=14)
    doc.shape(star_path(400, 782, 14, n=6, inner=0.5), "#FFFFFF", shade=False, width=4)


@dress_item("christmas_4")
def christmas_4(doc):
    ginger = "#C98A5E"
    side = [(303, 814), (300, 850), (294, 900), (270, 956)]
    skirt(doc, side, ginger)
    # icing zigzags
    for y, x in ((930, 276), (880, 294)):
        p = P().M(x, y)
        n = 14
        w = (800 - 2 * x) / n
        for i in range(n):
            p.L(x + w * (i + 0.5), y + (14 if i % 2 == 0 else -2) + 6 * math.sin(math.pi * i / n))
        p.L(800 - x, y)
        doc.line(p, width=7, colour="#FFFFFF")
    sleeves(doc, "puff", ginger, trim="#FFFFFF")
    dress_bodice("crew", fill=ginger, doc=doc)
    doc.line(P().M(352, 620).Q(400, 650, 448, 620), width=7, colour="#FFFFFF")
    for y, col in ((676, RED), (716, GREEN), (756, RED)):
        doc.shape(circle(400, y, 10), col, shade=False, hl_off=(3, 3), width=4)
    for x, y in ((320, 900), (470, 850), (360, 960)):
        doc.shape(circle(x, y, 8), "#F9C6D3", shade=False, width=3)
    sash(doc, "#FFFFFF", h=12)
    doc.line(P().M(346, 598).Q(400, 612, 454, 598), width=5, colour="#FFFFFF")


@dress_item("christmas_5")
def christmas_5(doc):
    def holly(d, x, y, s=1.0):
        for ang in (200, 330):
            lf = leaf_path(x + 16 * s * math.cos(math.radians(ang)), y + 16 * s * math.sin(math.radians(ang)), 34 * s, 11 * s, ang)
            d.shape(lf, GREEN, shade=False, hl=False, width=3)
        for dx, dy in ((-5, 4), (5, 4), (0, -4)):
            d.shape(circle(x + dx * s, y + dy * s, 5.5 * s), RED, shade=False, hl=False, width=2.5)
    pat = pt.scatter(lambda d, x, y, i: holly(d, x, y, 0.55), 50)
    side = [(303, 814), (300, 850), (294, 900), (258, 986)]
    skirt(doc, side, "#E9F5EC", pattern=pat)
    folds(doc, side, opacity=0.3)
    lace_hem(doc, 986 - 6, 262, 538, fill=RED, depth=12, n=12)
    sleeves(doc, "puff", GREEN, trim=RED)
    dress_bodice("square", fill=GREEN, doc=doc)
    lace_hem(doc, 626, 358, 442, depth=8, n=5)
    sash(doc, RED, h=20)
    bow(doc, 400, 784, 30, RED)
    holly(doc, 440, 660, 1.0)
    doc.shape(star_path(360, 690, 10), "#FFE38A", shade=False, width=3)


# ------------------------------------------------------------------ second series: other silhouettes

@dress_item("fall_girl_6")
def fall_girl_6(doc):
    # a pumpkin-orange jumpsuit: trousers to the ankle, belt, leaf pocket
    doc.shape(trouser_outline(ankle_y=1070, out_x=332, in_x=397, crotch_y=876, hip_x=304), ORANGE)
    leg_cuffs(doc, 1070, 332, 397, RUST, h=22)
    sleeves(doc, "elbow", ORANGE, trim=RUST)
    dress_bodice("vneck", fill=ORANGE, doc=doc)
    sash(doc, "#8D6150", h=20)
    doc.shape(poly([(420, 660), (462, 660), (460, 706), (422, 706)], smooth=0.2), MUSTARD, hl=False, width=4)
    doc.shape(maple_path(441, 682, 14), RUST, shade=False, hl=False, width=3)


@dress_item("fall_girl_7")
def fall_girl_7(doc):
    # a long mustard cape dress with a hood edge of leaves
    skirt(doc, MIDI, MUSTARD, hem="wave", depth=10, n=9)
    folds(doc, MIDI)
    sleeves(doc, "long", "#FFF3D6", trim=OLIVE)
    dress_bodice("crew", fill="#FFF3D6", doc=doc)
    capelet(doc, OLIVE, hem=720, trim=MUSTARD)
    leaf_garland(doc, 600, 330, 470, [RUST, ORANGE, MUSTARD], n=7, r=11)


@dress_item("masic_girl_6")
def masic_girl_6(doc):
    # a star-caped magician: short puffed skirt under a long pointed cape
    skirt(doc, MINI, "#F9C6D3", hem="scallop", depth=12, n=9)
    sleeves(doc, "puff", "#FFFFFF", trim="#F28DAA")
    dress_bodice("sweet", fill="#F28DAA", doc=doc)
    capelet(doc, "#8B6FD6", hem=760, trim="#FFE38A", points=True, pattern=pt.stars("#FFE38A", r=8, gap=40))
    winged(doc, 400, 640, "#84C5F0", "#FFFFFF")


@dress_item("masic_girl_7")
def masic_girl_7(doc):
    # a moon knight: trousers, a tunic with a crescent belt
    doc.shape(trouser_outline(ankle_y=1060, out_x=334, in_x=397, crotch_y=876), "#5B6FB8")
    leg_cuffs(doc, 1060, 334, 397, "#FFE38A", h=20)
    sleeves(doc, "long", "#D9C8F5", trim="#FFE38A")
    dress_bodice("high", fill="#D9C8F5", doc=doc)
    side = [(303, 814), (300, 850), (294, 900)]
    skirt(doc, side, "#B49AE8", hem="zigzag", depth=14, n=7)
    sash(doc, "#FFE38A", h=18)
    doc.shape(P().M(410, 690).C(380, 690, 372, 730, 392, 748).C(376, 734, 384, 704, 410, 690).Z(), "#FFE38A", shade=False, width=4)


@dress_item("dreamcatcher_6")
def dreamcatcher_6(doc):
    # a night-sky gown to the floor, beaded fringe at the waist
    skirt(doc, GOWN, "#3E3A7A", pattern=pt.stars("#FFF3D6", r=6, gap=36))
    folds(doc, GOWN, opacity=0.3)
    sleeves(doc, "long", "#D9C8F5")
    dress_bodice("boat", fill="#5B5FA8", doc=doc)
    fringe(doc, WAIST + 10, 326, 474, "#FFE38A", ln=30, step=12)
    web(doc, 400, 680, 34)


@dress_item("dreamcatcher_7")
def dreamcatcher_7(doc):
    # a feathered poncho over wide trousers
    doc.shape(trouser_outline(ankle_y=1080, out_x=326, in_x=397, crotch_y=876, flare=30), "#FFF3D6")
    sleeves(doc, "loose", "#F3EFEF")
    dress_bodice("crew", fill="#F3EFEF", doc=doc)
    poncho = P().M(366, 574).Q(300, 590, 250, 700).L(400, 860).L(550, 700).Q(500, 590, 434, 574).Q(400, 600, 366, 574).Z()
    doc.shape(poncho, "#C99A7A", pattern=pt.stripes("#FFF3D6", gap=40, width=8))
    for x, ang in ((300, 100), (400, 90), (500, 80)):
        feather(doc, x, 760 if x != 400 else 850, 60, ang, "#FFFFFF", tip="#84C5F0")


@dress_item("christmas_6")
def christmas_6(doc):
    # an elf outfit: green tunic with a pointed hem over striped leggings
    doc.shape(trouser_outline(ankle_y=1070, out_x=336, in_x=397, crotch_y=876), "#FFFFFF", pattern=pt.stripes(RED, gap=28, width=10))
    sleeves(doc, "long", GREEN)
    dress_bodice("crew", fill=GREEN, doc=doc)
    side = [(303, 814), (300, 850), (290, 910)]
    skirt(doc, side, GREEN, hem="zigzag", depth=22, n=6)
    belt = P().M(318, 772).Q(400, 780, 482, 772).L(482, 798).Q(400, 806, 318, 798).Z()
    doc.shape(belt, "#5E4E4E", hl=False)
    doc.shape(poly([(384, 770), (416, 770), (416, 802), (384, 802)], smooth=0.15), "#FFC93C", shade=False, width=4)


@dress_item("christmas_7")
def christmas_7(doc):
    # a snowflake ice gown with a fur capelet
    skirt(doc, GOWN, "#BFE3FA", pattern=pt.snowflakes("#FFFFFF", r=9, gap=44))
    folds(doc, GOWN, opacity=0.3)
    sleeves(doc, "long", "#FFFFFF")
    dress_bodice("sweet", fill="#84C5F0", doc=doc)
    cp = P().M(366, 574).Q(310, 580, 290, 620).Q(400, 680, 510, 620).Q(490, 580, 434, 574).Q(400, 600, 366, 574).Z()
    fur(doc, cp)
