"""Headwear of the outfit packs: each drawn on its outfit's `_hat` layer, over the front hair.

A hat sits on the crown of the hair, which every front and back hair shares (top at y 100 on the
centre line, y 125 at x 280 and 520, y 195 at x 200 and 600): its lower edge runs across the hair,
never above it, so it rests on every hair style, and everything above that edge is covered."""

import math
from svgkit import P, poly, circle, ellipse, star_path, heart_path, flower_path, leaf_path, maple_path, shade_of, spline
from registry import ITEMS
from garments import bow
from dresses import sparkle
from packs import feather, bead, ORANGE, RUST, MUSTARD, OLIVE, RED, GREEN, NAVY
from tops import PINK, PINK2, ROSE, LILAC, LILAC2, VIOLET, BROWN, BROWN2

CREAM = "#FFF3D6"
GOLD = "#FFC93C"
YELLOW = "#FFE38A"


def hat(key):
    """Gives the registered outfit `key` this headwear."""
    def deco(fn):
        ITEMS[key].hat = fn
        return fn
    return deco


def arc_y(x, x0, x1, y_end, y_mid):
    """Height at x of the head arc from (x0, y_end) through (400, y_mid) to (x1, y_end)."""
    t = (x - x0) / (x1 - x0)
    cy = 2 * y_mid - y_end
    return (1 - t) ** 2 * y_end + 2 * t * (1 - t) * cy + t * t * y_end


def band(x0, x1, y_end, y_mid, h, flare=4):
    """A strip that follows the head: its lower edge the arc (x0, y_end) - (400, y_mid) - (x1, y_end), h tall."""
    cy = 2 * y_mid - y_end
    return (P().M(x0, y_end).Q(400, cy, x1, y_end).L(x1 - flare, y_end - h)
            .Q(400, cy - h, x0 + flare, y_end - h).Z())


def ribs(doc, x0, x1, y_end, y_mid, h, step=16, colour=None, opacity=0.35):
    """Knit ribs across a band."""
    x = x0 + step / 2
    while x < x1:
        y = arc_y(x, x0, x1, y_end, y_mid)
        doc.line(P().M(x, y - 4).L(x + (x - 400) * 0.02, y - h + 4), width=3, colour=colour, opacity=opacity)
        x += step


def pompom(doc, cx, cy, r, fill):
    p = P().M(cx + r, cy)
    n = 12
    for k in range(1, n + 1):
        a0 = math.radians((k - 0.5) * 360 / n)
        a1 = math.radians(k * 360 / n)
        p.Q(cx + r * 1.18 * math.cos(a0), cy + r * 1.18 * math.sin(a0), cx + r * math.cos(a1), cy + r * math.sin(a1))
    doc.shape(p.Z(), fill, shade_off=(-r * 0.3, -r * 0.26), width=5)


def fur_band(doc, path):
    import patterns as pt
    doc.shape(path, "#FFFFFF", pattern=pt.dots("#F3EFEF", r=7, gap=18), shade_off=(-8, -10), hl=False)


def holly_leaf(doc, x, y, ln, ang, fill=GREEN):
    """A spiky holly leaf."""
    a = math.radians(ang)
    ux, uy = math.cos(a), math.sin(a)
    nx, ny = -uy, ux
    pts = []
    for k in range(7):
        t = k / 6
        w = ln * 0.26 * math.sin(math.pi * t) * (1.0 if k % 2 else 0.7)
        pts.append((x + ux * ln * t + nx * w, y + uy * ln * t + ny * w))
    for k in range(5, 0, -1):
        t = k / 6
        w = ln * 0.26 * math.sin(math.pi * t) * (1.0 if k % 2 else 0.7)
        pts.append((x + ux * ln * t - nx * w, y + uy * ln * t - ny * w))
    doc.shape(poly(pts, smooth=0.12), fill, shade_off=(-3, -3), hl=False, width=4)
    doc.line(P().M(x, y).L(x + ux * ln * 0.85, y + uy * ln * 0.85), width=2.5, colour="#3E8A5A")


def berries(doc, x, y, s=1.0):
    for dx, dy in ((-7, 4), (7, 4), (0, -6)):
        doc.shape(circle(x + dx * s, y + dy * s, 8 * s), RED, shade=False, hl_off=(3, 3), width=3.5)
        doc.flat(circle(x + dx * s - 2.5 * s, y + dy * s - 2.5 * s, 2.2 * s), "#FFFFFF", 0.8)


# ------------------------------------------------------------------ autumn

@hat("fall_girl_1")
def maple_beret(doc):
    # a soft beret worn tilted to the right, with a maple leaf pin
    body = P().M(226, 196).C(186, 142, 236, 66, 392, 60).C(540, 54, 652, 100, 616, 156) \
        .Q(598, 184, 566, 190).Q(400, 140, 226, 196).Z()
    doc.shape(body, RUST, shade_off=(-18, -14))
    for k, x in enumerate((300, 380, 460, 540)):
        doc.line(P().M(x, 84 - k * 2).Q(x + 10, 120, x - 6 + k * 8, 160 - abs(x - 420) * 0.1), width=3, opacity=0.25)
    doc.shape(band(230, 572, 206, 160, 20), shade_of(RUST, 0.82), hl=False)
    ribs(doc, 230, 572, 206, 160, 20, step=14, opacity=0.3)
    doc.shape(P().M(410, 62).Q(404, 48, 418, 46).Q(430, 48, 424, 62).Z(), shade_of(RUST, 0.82), shade=False, hl=False, width=5)
    doc.shape(maple_path(530, 150, 30, rot=12), MUSTARD, shade_off=(-6, -5), width=4)
    doc.line(P().M(530, 150).L(548, 182), width=4)


@hat("fall_girl_3")
def harvest_straw_hat(doc):
    straw = "#F2D28B"
    brim = P().M(168, 196).C(150, 150, 260, 132, 400, 132).C(540, 132, 650, 150, 632, 196) \
        .C(614, 238, 500, 236, 400, 226).C(300, 236, 186, 238, 168, 196).Z()
    doc.shape(brim, straw, shade_off=(-14, -12))
    for k in range(1, 5):
        doc.line(P().M(190 + k * 8, 200 + k * 2).Q(400, 150 + k * 18, 610 - k * 8, 200 + k * 2), width=2.5, colour="#C9A45E", opacity=0.7)
    crown = P().M(292, 188).C(280, 120, 300, 70, 400, 68).C(500, 70, 520, 120, 508, 188).Q(400, 206, 292, 188).Z()
    doc.shape(crown, straw, shade_off=(-14, -10))
    for y in (96, 124, 152):
        doc.line(P().M(300, y + 8).Q(400, y - 6, 500, y + 8), width=2.5, colour="#C9A45E", opacity=0.7)
    doc.shape(P().M(292, 158).Q(400, 178, 508, 158).L(510, 188).Q(400, 208, 290, 188).Z(), RUST, hl=False)
    # wheat and a little leaf tucked in the ribbon
    for k, ang in enumerate((-70, -52, -88)):
        a = math.radians(ang)
        x0, y0 = 470 + k * 6, 172
        x1, y1 = x0 + 90 * math.cos(a), y0 + 90 * math.sin(a)
        doc.line(P().M(x0, y0).L(x1, y1), width=3, colour="#C99A7A")
        for j in range(4):
            t = 0.55 + j * 0.13
            cx, cy = x0 + (x1 - x0) * t, y0 + (y1 - y0) * t
            for sg in (1, -1):
                doc.shape(leaf_path(cx + sg * 6, cy, 20, 6, ang + sg * 35), MUSTARD, shade=False, hl=False, width=2.5)
    doc.shape(maple_path(452, 176, 18, rot=-20), ORANGE, shade=False, hl=False, width=3)


@hat("fall_girl_5")
def pumpkin_beanie(doc):
    dome = P().M(222, 212).C(196, 110, 290, 50, 400, 50).C(510, 50, 604, 110, 578, 212).Z()
    doc.shape(dome, ORANGE, shade_off=(-18, -14))
    for x in (300, 350, 400, 450, 500):
        doc.line(P().M(400 + (x - 400) * 0.25, 56).Q(x + (x - 400) * 0.55, 120, 400 + (x - 400) * 1.3, 196), width=3.5, colour=RUST, opacity=0.8)
    doc.shape(band(214, 586, 236, 196, 36), shade_of(ORANGE, 0.86), hl=False)
    ribs(doc, 214, 586, 236, 196, 36, step=15, colour=RUST, opacity=0.45)
    # the stem, a leaf and a curling vine on top
    doc.shape(P().M(392, 56).Q(388, 46, 398, 44).Q(412, 42, 418, 48).Q(410, 50, 412, 56).Z(), "#8D6150", shade=False, width=5)
    doc.shape(leaf_path(446, 52, 56, 18, -20), GREEN, shade_off=(-5, -4), width=4)
    doc.line(P().M(446, 52).L(470, 44), width=2.5, colour="#3E8A5A")
    doc.line(P().M(384, 52).C(360, 30, 336, 50, 350, 62).C(360, 70, 368, 56, 358, 52), width=4, colour=GREEN)


@hat("fall_girl_7")
def earflap_knit_hat(doc):
    # a cream knit hat with olive zigzags, ear flaps with braided ties, and a pompom
    for sg in (1, -1):
        flap = P().M(204, 196).Q(192, 262, 204, 300).Q(222, 318, 242, 296).Q(254, 250, 256, 214).Z()
        doc.shape(flap if sg > 0 else flap.mirrored(), CREAM, shade_off=(-8, -8))
        tie = P().M(222, 306).Q(214, 324, 222, 336)
        doc.line(tie if sg > 0 else tie.mirrored(), width=8, colour=OLIVE)
        doc.line(tie if sg > 0 else tie.mirrored(), width=2.5, colour=shade_of(OLIVE, 0.7), opacity=0.6)
        doc.shape(circle(222, 342, 9) if sg > 0 else circle(578, 342, 9), MUSTARD, shade=False, width=4)
    dome = P().M(220, 214).C(194, 116, 288, 62, 400, 62).C(512, 62, 606, 116, 580, 214).Z()
    doc.shape(dome, CREAM, shade_off=(-18, -14))
    zig = P().M(238, 140)
    for k in range(1, 17):
        x = 238 + k * 20.25
        zig.L(x, 124 - 6 * math.sin(math.pi * (x - 238) / 324) if k % 2 else 140 - 6 * math.sin(math.pi * (x - 238) / 324))
    doc.line(zig, width=6, colour=OLIVE)
    for x in range(266, 540, 40):
        doc.shape(circle(x, 104 - 26 * math.sin(math.pi * (x - 220) / 360) + 26, 4.5), MUSTARD, shade=False, hl=False, width=2)
    doc.shape(band(212, 588, 238, 198, 34), OLIVE, hl=False)
    ribs(doc, 212, 588, 238, 198, 34, step=15, opacity=0.4)
    pompom(doc, 400, 74, 26, MUSTARD)


# ------------------------------------------------------------------ magic

@hat("masic_girl_1")
def star_witch_hat(doc):
    import patterns as pt
    brim = P().M(166, 184).C(160, 150, 290, 140, 400, 140).C(510, 140, 640, 150, 634, 184) \
        .C(628, 222, 500, 218, 400, 214).C(300, 218, 172, 222, 166, 184).Z()
    doc.shape(brim, "#5E4E7E", shade_off=(-12, -12))
    cone = P().M(290, 178).C(310, 130, 340, 90, 380, 70).C(410, 56, 440, 44, 470, 50) \
        .C(500, 56, 520, 74, 534, 66).C(520, 88, 490, 80, 470, 84).C(470, 110, 490, 150, 510, 178) \
        .Q(400, 196, 290, 178).Z()
    doc.shape(cone, VIOLET, pattern=pt.stars(YELLOW, r=7, gap=40))
    doc.shape(P().M(296, 158).Q(400, 178, 504, 158).L(510, 182).Q(400, 202, 290, 182).Z(), YELLOW, hl=False)
    doc.shape(poly([(384, 156), (416, 156), (416, 194), (384, 194)], smooth=0.2), GOLD, shade=False, width=4)
    doc.shape(poly([(393, 165), (407, 165), (407, 185), (393, 185)], smooth=0.2), VIOLET, shade=False, hl=False, width=3)
    doc.shape(star_path(540, 64, 16), YELLOW, shade=False, width=4)
    for x, y in ((220, 200), (580, 196)):
        sparkle(doc, x, y, 10, YELLOW)


@hat("masic_girl_3")
def heart_top_hat(doc):
    # a little pink top hat worn at an angle, a heart on its band and a bow
    doc.begin('transform="rotate(14 450 150)"')
    doc.shape(ellipse(450, 150, 96, 22), PINK2, shade_off=(-10, -8))
    crown = P().M(388, 146).L(392, 60).Q(450, 46, 508, 60).L(512, 146).Q(450, 160, 388, 146).Z()
    doc.shape(crown, PINK2, shade_off=(-16, -10))
    doc.shape(ellipse(450, 60, 58, 14), shade_of(PINK2, 0.9), shade=False, width=5)
    doc.shape(P().M(390, 118).Q(450, 130, 510, 118).L(511, 142).Q(450, 154, 389, 142).Z(), "#FFFFFF", hl=False)
    doc.shape(heart_path(450, 130, 14), ROSE, shade=False, width=4)
    doc.end()
    bow(doc, 372, 150, 26, ROSE)
    for x, y in ((546, 60), (330, 120)):
        doc.shape(heart_path(x, y, 9), PINK, shade=False, width=3)


@hat("masic_girl_5")
def crystal_crown(doc):
    ice, deep = "#BFE3FA", "#84C5F0"
    spikes = [(-150, 40, 0.7), (-100, 58, 0.85), (-50, 74, 0.95), (0, 88, 1.0), (50, 74, 0.95), (100, 58, 0.85), (150, 40, 0.7)]
    for dx, ln, s in sorted(spikes, key=lambda t: -abs(t[0])):
        x = 400 + dx
        y = arc_y(x, 250, 550, 186, 150) - 14
        w = 22 * s
        p = poly([(x - w, y + 6), (x - w * 0.7, y - ln * 0.6), (x, y - ln), (x + w * 0.7, y - ln * 0.6), (x + w, y + 6)], smooth=0.08)
        doc.shape(p, ice if abs(dx) != 50 else "#DDF1FD", shade_off=(-8, -6))
        doc.line(P().M(x, y - ln + 8).L(x, y), width=2.5, colour="#FFFFFF", opacity=0.9)
    doc.shape(band(250, 550, 186, 150, 24), deep, hl=False)
    for k, x in enumerate(range(280, 540, 40)):
        y = arc_y(x, 250, 550, 186, 150) - 12
        g = poly([(x, y - 8), (x + 7, y), (x, y + 8), (x - 7, y)])
        doc.shape(g, "#FFFFFF" if k % 2 else LILAC, shade=False, hl=False, width=2.5)
    doc.shape(poly([(400, 104), (420, 128), (400, 152), (380, 128)]), LILAC2, shade=False, hl_off=(4, 4), width=4)
    sparkle(doc, 470, 60, 10)
    sparkle(doc, 320, 86, 8)


@hat("masic_girl_6")
def floppy_wizard_hat(doc):
    import patterns as pt
    # a tall cone whose tip flops over to the left, ending in a star
    cone = P().M(246, 186).C(262, 130, 296, 100, 330, 88).C(296, 86, 262, 96, 228, 116) \
        .C(246, 72, 320, 46, 400, 48).C(482, 50, 548, 110, 556, 186).Q(400, 150, 246, 186).Z()
    doc.shape(cone, VIOLET, pattern=pt.stars(YELLOW, r=8, gap=44))
    doc.line(P().M(330, 88).C(360, 80, 400, 76, 430, 80), width=3, opacity=0.35)
    doc.shape(band(232, 570, 214, 170, 32), PINK2, hl=False)
    for x in (300, 400, 500):
        doc.shape(star_path(x, arc_y(x, 232, 570, 214, 170) - 16, 11), YELLOW, shade=False, hl=False, width=3)
    doc.shape(star_path(220, 124, 22), YELLOW, shade_off=(-5, -4), width=4)


# ------------------------------------------------------------------ dreamcatcher

@hat("dreamcatcher_1")
def feather_headband(doc):
    # a woven band across the crown, three feathers standing at its side and a beaded tassel
    doc.shape(band(206, 594, 234, 166, 20), BROWN2, hl=False)
    for k, x in enumerate(range(230, 580, 22)):
        y = arc_y(x, 206, 594, 234, 166) - 10
        doc.shape(poly([(x, y - 6), (x + 6, y), (x, y + 6), (x - 6, y)]), ["#84C5F0", ORANGE, "#FFF3D6"][k % 3], shade=False, hl=False, width=2)
    for ln, ang, col in ((140, -130, "#F9C6D3"), (156, -112, "#BFE3FA"), (128, -94, "#FFE38A")):
        feather(doc, 262, 196, ln, ang, col, tip=BROWN2)
    doc.shape(circle(262, 198, 12), ORANGE, shade=False, hl_off=(3, 3), width=4)
    for x, ln in ((250, 60), (268, 74)):
        doc.line(P().M(x, 206).L(x - 4, 206 + ln), width=2.5, colour=BROWN2)
        bead(doc, x - 3, 206 + ln * 0.6, 5, "#84C5F0")
        bead(doc, x - 4, 206 + ln, 6, ORANGE)


@hat("dreamcatcher_3")
def moon_flower_crown(doc):
    # a wreath of lilac and white blossoms around the crown, with a crescent at the front
    x0, x1, ye, ym = 226, 574, 208, 150
    doc.line(P().M(x0, ye - 6).Q(400, 2 * ym - ye - 6, x1, ye - 6), width=10, colour="#7FBF8F")
    doc.line(P().M(x0, ye - 6).Q(400, 2 * ym - ye - 6, x1, ye - 6), width=3, colour="#5E9E70", opacity=0.7)
    xs = [238, 276, 318, 360, 440, 482, 524, 562]
    for k, x in enumerate(xs):
        y = arc_y(x, x0, x1, ye, ym) - 6
        doc.shape(leaf_path(x + 16, y + 10, 38, 11, 20 + (k % 3) * 40), "#7FD1B0", shade=False, hl=False, width=3)
    for k, x in enumerate(xs):
        y = arc_y(x, x0, x1, ye, ym) - 8
        r = 22 if k % 2 == 0 else 17
        col = [LILAC, "#FFFFFF", "#F9C6D3", LILAC2][k % 4]
        doc.shape(flower_path(x, y, r, rot=k * 17), col, shade=False, hl_off=(3, 3), width=4)
        doc.shape(circle(x, y, r * 0.32), YELLOW, shade=False, hl=False, width=2.5)
    moon = P().M(416, 92).C(374, 92, 366, 156, 416, 162).C(390, 144, 388, 110, 416, 92).Z()
    doc.shape(moon, YELLOW, shade=False, hl_off=(3, 3), width=4)
    sparkle(doc, 430, 110, 9)


@hat("dreamcatcher_4")
def boho_wide_hat(doc):
    terra = "#E8A87C"
    brim = P().M(162, 190)
    pts = [(162, 190), (200, 156), (270, 142), (340, 136), (400, 134), (460, 136), (530, 142), (600, 156), (638, 190)]
    spline(brim, pts)
    low = [(638, 190), (612, 224), (560, 228), (506, 220), (452, 230), (400, 222), (348, 230), (294, 220), (240, 228), (188, 224), (162, 190)]
    spline(brim, low, tension=0.8)
    doc.shape(brim.Z(), terra, shade_off=(-12, -12))
    crown = P().M(294, 186).C(284, 126, 310, 80, 360, 76).Q(400, 92, 440, 76).C(490, 80, 516, 126, 506, 186).Q(400, 204, 294, 186).Z()
    doc.shape(crown, terra, shade_off=(-14, -10))
    doc.line(P().M(400, 92).Q(396, 130, 400, 150), width=3, opacity=0.4)
    doc.shape(P().M(294, 158).Q(400, 176, 506, 158).L(508, 188).Q(400, 206, 292, 188).Z(), CREAM, hl=False)
    for k, x in enumerate(range(304, 500, 16)):
        y = 172 + 10 * math.sin(math.pi * (x - 292) / 216)
        doc.shape(poly([(x, y - 5), (x + 5, y), (x, y + 5), (x - 5, y)]), ["#84C5F0", RUST][k % 2], shade=False, hl=False, width=2)
    # a little dreamcatcher hoop and two feathers tucked in at the side
    feather(doc, 500, 170, 88, -60, "#FFFFFF", tip="#84C5F0")
    feather(doc, 508, 174, 76, -36, "#F9C6D3", tip=BROWN2)
    doc.shape(circle(486, 178, 20), "#FFF7EE", shade=False, hl=False, width=4, stroke=BROWN2)
    for k in range(6):
        a = math.radians(k * 60)
        doc.line(P().M(486, 178).L(486 + 20 * math.cos(a), 178 + 20 * math.sin(a)), width=2, colour=BROWN2)


@hat("dreamcatcher_6")
def stardust_circlet(doc):
    # a fine gold chain across the forehead with a crescent pendant and star charms
    x0, x1, ye, ym = 190, 610, 262, 196
    doc.line(P().M(x0, ye).Q(400, 2 * ym - ye, x1, ye), width=9, colour="#6B4545")
    doc.line(P().M(x0, ye).Q(400, 2 * ym - ye, x1, ye), width=5, colour=GOLD)
    for x in range(210, 600, 26):
        y = arc_y(x, x0, x1, ye, ym)
        doc.shape(circle(x, y, 4.5), YELLOW, shade=False, hl=False, width=2.5)
    for x in (300, 500):
        y = arc_y(x, x0, x1, ye, ym)
        doc.line(P().M(x, y).L(x, y + 16), width=2.5, colour=GOLD)
        doc.shape(star_path(x, y + 26, 11), YELLOW, shade=False, width=3)
    y = arc_y(400, x0, x1, ye, ym)
    doc.line(P().M(400, y).L(400, y + 12), width=3, colour=GOLD)
    moon = P().M(408, y + 10).C(378, y + 10, 372, y + 52, 408, y + 58).C(390, y + 46, 388, y + 22, 408, y + 10).Z()
    doc.shape(moon, YELLOW, shade=False, hl_off=(3, 3), width=4)
    doc.shape(poly([(414, y + 28), (422, y + 36), (414, y + 44), (406, y + 36)]), "#84C5F0", shade=False, hl=False, width=2.5)


# ------------------------------------------------------------------ Christmas

@hat("christmas_1")
def santa_hat(doc):
    body = P().M(226, 184).C(232, 96, 330, 48, 430, 54).C(530, 60, 600, 130, 606, 236) \
        .C(590, 218, 574, 190, 560, 176).C(540, 160, 520, 150, 500, 150).Q(400, 126, 226, 184).Z()
    doc.shape(body, RED, shade_off=(-18, -14))
    doc.line(P().M(450, 66).C(520, 86, 566, 140, 590, 214), width=3, opacity=0.3)
    fur_band(doc, P().M(206, 214).Q(400, 124, 594, 214).Q(604, 238, 590, 252).Q(400, 168, 210, 252).Q(196, 238, 206, 214).Z())
    pompom(doc, 604, 250, 30, "#FFFFFF")


@hat("christmas_2")
def antler_headband(doc):
    antler = "#A8765C"
    for sg in (1, -1):
        m = (lambda p: p) if sg > 0 else (lambda p: p.mirrored())
        main = P().M(318, 128).C(300, 96, 290, 72, 296, 54)
        br1 = P().M(300, 84).C(280, 78, 266, 66, 262, 54)
        br2 = P().M(304, 104).C(282, 104, 262, 96, 246, 82)
        for p in (main, br1, br2):
            doc.line(m(p), width=20, colour="#6B4545")
            doc.line(m(p), width=13, colour=antler)
        doc.line(m(P().M(310, 118).C(296, 92, 290, 70, 296, 50)), width=3, colour="#C99A7A", opacity=0.8)
        ear = P().M(272, 150).Q(226, 130, 214, 150).Q(226, 176, 272, 166).Z()
        doc.shape(m(ear), "#C99A7A", shade_off=(-5, -5), width=5)
        doc.shape(m(P().M(264, 154).Q(236, 144, 228, 154).Q(236, 166, 264, 162).Z()), "#F9C6D3", shade=False, hl=False, width=3)
    doc.shape(band(226, 574, 178, 112, 14, flare=2), "#8D6150", hl=False)
    for x in (360, 440):
        y = arc_y(x, 226, 574, 178, 112) - 4
        doc.shape(circle(x, y + 6, 11), GOLD, shade=False, hl_off=(3, 3), width=4)
        doc.line(P().M(x - 6, y + 10).L(x + 6, y + 10), width=2.5)
    bow(doc, 400, 112, 22, RED)


@hat("christmas_5")
def holly_wreath(doc):
    x0, x1, ye, ym = 228, 572, 206, 150
    doc.line(P().M(x0, ye - 4).Q(400, 2 * ym - ye - 4, x1, ye - 4), width=12, colour="#3E8A5A")
    xs = list(range(236, 574, 34))
    for k, x in enumerate(xs):
        y = arc_y(x, x0, x1, ye, ym) - 4
        holly_leaf(doc, x - 4, y + (6 if k % 2 else -4), 44, -20 + (k % 2) * 40 + (x - 400) * 0.08)
    for x in (270, 340, 460, 530):
        berries(doc, x, arc_y(x, x0, x1, ye, ym) - 8, 0.9)
    bow(doc, 560, 200, 26, RED)
    doc.shape(star_path(400, 134, 18), YELLOW, shade_off=(-4, -4), width=4)


@hat("christmas_6")
def elf_hat(doc):
    import patterns as pt
    cone = P().M(232, 200).C(232, 136, 262, 92, 300, 66).C(270, 54, 244, 64, 226, 56) \
        .C(250, 38, 300, 34, 340, 48).C(440, 66, 548, 114, 568, 200).Q(400, 148, 232, 200).Z()
    doc.shape(cone, GREEN, shade_off=(-18, -14))
    doc.line(P().M(330, 56).C(420, 78, 500, 124, 540, 190), width=3, opacity=0.3)
    doc.shape(band(218, 582, 234, 186, 40), "#FFFFFF", pattern=pt.stripes(RED, gap=28, width=12, angle=1), hl=False)
    doc.shape(circle(218, 62, 16), GOLD, shade=False, hl_off=(4, 4), width=4)
    doc.line(P().M(208, 66).L(228, 66), width=2.5)
    holly_leaf(doc, 470, 176, 40, -30)
    holly_leaf(doc, 480, 182, 40, 20)
    berries(doc, 482, 178, 0.8)
