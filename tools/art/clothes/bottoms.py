"""The pant tab (10) and the skirt tab (12). Both start at the waist (y 750); tops cover them
down to about y 818, so what shows is mostly the lower part; skirts keep clear of the hands."""

from svgkit import P, poly, circle, ellipse, star_path, heart_path, flower_path, shade_of, mix, spline
from garments import *
import patterns as pt
from registry import item, takeoff
from tops import *

DENIM = "#84C5F0"
DENIM2 = "#6FA8D8"
NAVY = "#5B6FB8"


def fly(doc, y0=770, y1=840):
    doc.line(P().M(400, y0).L(400, y1), width=3)
    doc.line(P().M(400, y1).Q(414, y1 - 4, 416, y1 - 30).L(416, y0 + 6), width=3, opacity=0.6)


def denim_stitch(doc, path):
    doc.dash(path, width=2.5, dash=(6, 6), colour=GOLD)


def short_pant(doc, fill, hem=900, pattern=None, out_x=328, in_x=398, cuff=None):
    doc.shape(trouser_outline(ankle_y=hem, out_x=out_x, in_x=in_x, crotch_y=876), fill, pattern=pattern)
    if cuff:
        leg_cuffs(doc, hem, out_x, in_x, cuff, h=18)


def long_pant(doc, fill, pattern=None, out_x=336, in_x=397, flare=0, ankle=1082):
    doc.shape(trouser_outline(ankle_y=ankle, out_x=out_x, in_x=in_x, crotch_y=876, flare=flare), fill, pattern=pattern)


def knee_folds(doc, y=975):
    for sx in (1, -1):
        p = P().M(350, y - 6).Q(364, y + 2, 380, y - 4)
        doc.line(p if sx > 0 else p.mirrored(), width=3, opacity=0.6)


@item("pant_0")
def pant_0(doc):
    # the default: short plain shorts that every dress hides
    doc.shape(trouser_outline(ankle_y=884, out_x=326, in_x=399, crotch_y=874), "#FFF3D6")
    waist_band(doc, "#FFF3D6", 748, 764)
    doc.line(P().M(400, 780).L(400, 860), width=3, opacity=0.5)


@item("pant_1")
def pant_1(doc):
    short_pant(doc, DENIM, hem=906, cuff=DENIM2)
    waist_band(doc, DENIM, 748, 768)
    fly(doc, 768, 850)
    for sx in (1, -1):
        pk = P().M(316, 790).Q(340, 800, 352, 770)
        doc.line(pk if sx > 0 else pk.mirrored(), width=3)
        st = P().M(322, 880).Q(360, 886, 396, 882)
        denim_stitch(doc, st if sx > 0 else st.mirrored())
    doc.flat(circle(400, 758, 5), GOLD)


@item("pant_2")
def pant_2(doc):
    long_pant(doc, DENIM2)
    waist_band(doc, DENIM2, 748, 768)
    fly(doc, 768, 852)
    leg_cuffs(doc, 1082, 336, 397, DENIM, h=22)
    for sx in (1, -1):
        seam = P().M(320, 830).Q(336, 960, 340, 1058)
        denim_stitch(doc, seam if sx > 0 else seam.mirrored())
        pk = P().M(316, 790).Q(340, 800, 352, 770)
        doc.line(pk if sx > 0 else pk.mirrored(), width=3)
    knee_folds(doc)
    doc.flat(circle(400, 758, 5), GOLD)


@item("pant_3")
def pant_3(doc):
    short_pant(doc, "#F28DAA", hem=900, cuff="#F9C6D3")
    # the bib and braces: shown over a bare or cropped chest, under every other top
    bib = P().M(352, 770).L(356, 660).Q(400, 652, 444, 660).L(448, 770).Z()
    doc.shape(bib, "#F28DAA")
    for sx in (1, -1):
        strap = P().M(356, 668).L(338, 596).L(356, 592).L(372, 664).Z()
        doc.shape(strap if sx > 0 else strap.mirrored(), "#F28DAA", hl=False, width=5)
    doc.shape(poly([(376, 684), (424, 684), (420, 724), (380, 724)], smooth=0.25), "#F9C6D3", hl=False, width=4)
    waist_band(doc, "#F28DAA", 748, 770)
    pk = poly([(364, 782), (436, 782), (432, 830), (368, 830)], smooth=0.25)
    doc.shape(pk, "#F9C6D3", hl=False, width=4)
    doc.shape(heart_path(400, 806, 10), "#FFFFFF", shade=False, hl=False, width=3)
    for x in (336, 464):
        doc.shape(circle(x, 776, 9), GOLD, shade_off=(-4, -3), hl_off=(2, 2), width=4)
    for sx in (1, -1):
        fold = P().M(338, 888).Q(348, 870, 346, 852)
        doc.line(fold if sx > 0 else fold.mirrored(), width=3, opacity=0.6)


@item("pant_4")
def pant_4(doc):
    doc.shape(trouser_outline(ankle_y=1070, out_x=332, in_x=398, crotch_y=876), "#B49AE8")
    for sx in (1, -1):
        stripe = P().M(318, 846).Q(338, 950, 344, 1046)
        doc.line(stripe if sx > 0 else stripe.mirrored(), width=10, colour="#FFFFFF")
        # gathered folds above the cuff
        for k in (0, 1):
            f = P().M(348 + k * 18, 1020 - k * 6).Q(356 + k * 18, 1032, 352 + k * 18, 1046)
            doc.line(f if sx > 0 else f.mirrored(), width=3, opacity=0.55)
    leg_cuffs(doc, 1078, 332, 398, "#8B6FD6", h=28)
    band = waist_band(doc, "#8B6FD6", 746, 772)
    for x in (392, 408):
        doc.line(P().M(x, 770).Q(x + (x - 400), 796, x + (x - 400) * 1.6, 812), width=4, colour="#FFFFFF")
    knee_folds(doc)


@item("pant_5")
def pant_5(doc):
    doc.shape(trouser_outline(ankle_y=1086, out_x=336, in_x=398, crotch_y=878, flare=26), "#FFE38A",
              pattern=pt.stripes("#FFFFFF", gap=30, width=4, vertical=True))
    waist_band(doc, "#FFC93C", 748, 770)
    for sx in (1, -1):
        crease = P().M(356, 880).Q(350, 990, 340, 1080)
        doc.line(crease if sx > 0 else crease.mirrored(), width=3, opacity=0.55)
        fold = P().M(326, 1000).Q(318, 1050, 314, 1080)
        doc.line(fold if sx > 0 else fold.mirrored(), width=3, opacity=0.45)
    for x in (360, 440):
        doc.line(P().M(x, 770).L(x, 800), width=3, opacity=0.6)


@item("pant_6")
def pant_6(doc):
    g = pt.gingham("#8D6150", gap=28, opacity=0.35)
    long_pant(doc, "#FFF3D6", pattern=g, out_x=338, ankle=1062)
    waist_band(doc, "#C99A7A", 748, 768)
    fly(doc, 768, 852)
    leg_cuffs(doc, 1062, 338, 397, "#C99A7A", h=20)
    knee_folds(doc)


@item("pant_7")
def pant_7(doc):
    fill = "#C9D99A"
    doc.shape(trouser_outline(ankle_y=968, out_x=322, in_x=398, crotch_y=876), fill)
    leg_cuffs(doc, 968, 322, 398, shade_of(fill, 0.9), h=18)
    waist_band(doc, shade_of(fill, 0.9), 748, 768)
    fly(doc, 768, 850)
    for sx in (1, -1):
        pk = poly([(306, 872), (340, 872), (338, 920), (310, 920)], smooth=0.2)
        flap = poly([(304, 866), (342, 866), (342, 884), (304, 884)], smooth=0.3)
        for q, f in ((pk, fill), (flap, shade_of(fill, 0.9))):
            doc.shape(q if sx > 0 else q.mirrored(), f, hl=False, width=4)
        b = circle(323, 878, 4)
        doc.flat(b if sx > 0 else b.mirrored(), "#8D6150")


@item("pant_8")
def pant_8(doc):
    stp = pt.stars("#FFE38A", r=9, gap=40)
    doc.shape(trouser_outline(ankle_y=1080, out_x=340, in_x=397, crotch_y=876, hip_x=308), "#7B79C8", pattern=stp)
    waist_band(doc, "#B49AE8", 748, 766)
    knee_folds(doc)


@item("pant_9")
def pant_9(doc):
    # a soft flare that ends within the shoes' width, so the cuffs never stick out beside them
    doc.shape(trouser_outline(ankle_y=1080, out_x=334, in_x=398, crotch_y=878, flare=14), "#FFFFFF")
    leg_cuffs(doc, 1080, 334, 398, BLUE, h=22, flare=14)
    for sx in (1, -1):
        doc.line((P().M(324, 1068).Q(356, 1074, 392, 1070)) if sx > 0 else P().M(324, 1068).Q(356, 1074, 392, 1070).mirrored(),
                 width=3, colour="#FFFFFF")
    wb = P().M(326, 748).Q(400, 754, 474, 748).L(476, 800).Q(400, 808, 324, 800).Z()
    doc.shape(wb, BLUE, hl=False)
    for x in (350, 450):
        for y in (764, 786):
            doc.shape(circle(x, y, 6), "#FFE38A", shade=False, hl=False, width=4)
    for sx in (1, -1):
        crease = P().M(360, 890).Q(350, 990, 330, 1060)
        doc.line(crease if sx > 0 else crease.mirrored(), width=3, opacity=0.5)


# ------------------------------------------------------------------ skirts

takeoff("skirt_0", "skirt")


def skirt_band(doc, fill, h=20):
    waist_band(doc, fill, 747, 747 + h)


@item("skirt_1")
def skirt_1(doc):
    side = a_line(906, 290)
    doc.shape(skirt_path(side, "zigzag", depth=10, n=10, sag=6), "#F28DAA")
    for i in range(1, 10):
        f = i / 10
        xt = 318 + (800 - 2 * 318) * f
        xb = 290 + (800 - 2 * 290) * f
        yb = 906 + 6 * math.sin(math.pi * f) + (10 if i % 2 else 0)
        doc.line(P().M(xt, 800).L(xb, yb), width=3, opacity=0.8)
    skirt_band(doc, "#E8557E")
    doc.line(P().M(300, 890).Q(400, 902, 500, 890), width=5, colour="#FFFFFF")


@item("skirt_2")
def skirt_2(doc):
    # three tulle layers, each scalloped
    for k, (hy, hx, col) in enumerate(((912, 278, "#F9C6D3"), (888, 286, "#FBE0E8"), (862, 296, "#FFFFFF"))):
        side = [(310, 796), (hx + 10, 836), (hx, hy)]
        doc.shape(skirt_path(side, "scallop", depth=14, n=9 - k, sag=8), col, opacity=None)
    skirt_band(doc, "#F28DAA", 22)
    bow(doc, 400, 760, 20, "#E8557E", tails=False)
    for x, y in ((340, 850), (420, 876), (460, 846), (372, 888)):
        doc.shape(star_path(x, y, 6), "#FFFFFF", shade=False, hl=False, width=2)


@item("skirt_3")
def skirt_3(doc):
    side = a_line(918, 292)
    doc.shape(skirt_path(side, "curve", sag=6), DENIM)
    doc.line(P().M(400, 768).L(400, 924), width=3)
    for sx in (1, -1):
        pk = P().M(318, 790).Q(346, 800, 356, 770)
        doc.line(pk if sx > 0 else pk.mirrored(), width=3)
        st = P().M(298, 906).Q(350, 916, 398, 918)
        denim_stitch(doc, st if sx > 0 else st.mirrored())
    denim_stitch(doc, P().M(406, 772).L(406, 918))
    buttons(doc, 392, (836, 868, 900), GOLD, r=5)
    pk = poly([(430, 846), (466, 846), (464, 884), (448, 892), (432, 884)], smooth=0.15)
    doc.shape(pk, DENIM2, hl=False, width=4)
    doc.shape(heart_path(448, 864, 8), PINK2, shade=False, hl=False, width=3)
    skirt_band(doc, DENIM2)
    doc.flat(circle(400, 757, 5), GOLD)


@item("skirt_4")
def skirt_4(doc):
    cols = ("#FFE38A", "#FFF3D6", "#FFE38A")
    tiers = ((990, 246, 960), (940, 270, 905), (890, 294, 850))
    for (hy, hx, top), col in zip(tiers, cols):
        side = [(310, 800), (300, 850), (296, min(top, 900)), (hx, hy)] if hy > 905 else [(310, 800), (300, 850), (hx, hy)]
        doc.shape(skirt_path(side, "wave", depth=10, n=10, sag=8), col)
        doc.line(P().M(hx + 12, hy - 26).Q(400, hy - 12, 800 - hx - 12, hy - 26), width=3, opacity=0.4)
    skirt_band(doc, "#FFC93C")
    for x, y in ((330, 930), (400, 964), (470, 930), (360, 880), (440, 880)):
        doc.shape(flower_path(x, y, 7), "#FFFFFF", shade=False, hl=False, width=2.5)
        doc.flat(circle(x, y, 3), "#F28DAA")


@item("skirt_5")
def skirt_5(doc):
    pl = pt.plaid("#5B6FB8", "#E8557E", gap=46)
    side = a_line(912, 288)
    doc.shape(skirt_path(side, "zigzag", depth=10, n=10, sag=6), "#BFE3FA", pattern=pl)
    for i in range(1, 10):
        f = i / 10
        xt = 318 + (800 - 2 * 318) * f
        xb = 288 + (800 - 2 * 288) * f
        yb = 912 + 6 * math.sin(math.pi * f) + (10 if i % 2 else 0)
        doc.line(P().M(xt, 800).L(xb, yb), width=3, opacity=0.8)
    skirt_band(doc, "#5B6FB8")
    doc.shape(poly([(440, 760), (462, 760), (462, 790), (440, 790)], smooth=0.2), "#FFC93C", hl=False, width=4)


@item("skirt_6")
def skirt_6(doc):
    fl = pt.flowers("#FFFFFF", centre="#FFC93C", r=10, gap=46)
    side = a_line(978, 258)
    doc.shape(skirt_path(side, "curve", sag=12), "#BDEBD6", pattern=fl)
    for x0, x1 in ((340, 310), (370, 356), (430, 444), (460, 490)):
        doc.line(P().M(x0, 830).Q((x0 + x1) / 2, 920, x1, 975), width=3, opacity=0.45)
    skirt_band(doc, "#7FD1B0")


@item("skirt_7")
def skirt_7(doc):
    side = [(310, 800), (300, 850), (294, 900), (272, 990), (252, 1050)]
    doc.shape(skirt_path(side, "wave", depth=12, n=8, sag=12), "#D9C8F5")
    # an embroidered border of little flowers above the hem
    for i in range(9):
        x = 276 + i * 31
        y = 1022 + 10 * math.sin(math.pi * i / 8)
        doc.shape(flower_path(x, y, 8, rot=i * 20), "#FFFFFF", shade=False, hl=False, width=2.5)
        doc.flat(circle(x, y, 3), "#F28DAA")
    doc.line(P().M(258, 1000).Q(400, 1028, 542, 1000), width=3, colour="#B49AE8")
    for x0, x1 in ((336, 300), (368, 352), (432, 448), (464, 500)):
        doc.line(P().M(x0, 850).Q((x0 + x1) / 2 + 4, 960, x1, 1046), width=3, opacity=0.45)
    skirt_band(doc, "#B49AE8", 24)
    bow(doc, 446, 760, 18, "#8B6FD6", tails=True)


@item("skirt_8")
def skirt_8(doc):
    # a balloon gathered back in at the hem
    p = P().M(326, 750).Q(400, 757, 474, 750)
    spline(p, [(474, 750), (494, 800), (504, 850), (500, 888), (470, 912)])
    p.Q(400, 928, 330, 912)
    spline(p, [(330, 912), (300, 888), (296, 850), (306, 800), (326, 750)])
    p.Z()
    doc.shape(p, "#FBD3B5", pattern=pt.dots("#FFFFFF", r=6, gap=36))
    hem = P().M(332, 902).Q(400, 918, 468, 902).Q(470, 914, 466, 920).Q(400, 934, 334, 920).Q(330, 914, 332, 902).Z()
    doc.shape(hem, "#F28DAA", hl=False)
    for x in (340, 370, 400, 430, 460):
        doc.line(P().M(x, 800).Q(x + (x - 400) * 0.2, 860, x + (x - 400) * 0.05, 900), width=3, opacity=0.4)
    skirt_band(doc, "#F28DAA")


@item("skirt_9")
def skirt_9(doc):
    hp = pt.hearts("#E8557E", s=8, gap=40)
    side = a_line(914, 288)
    doc.shape(skirt_path(side, "scallop", depth=14, n=8, sag=6), "#F9C6D3", pattern=hp)
    skirt_band(doc, "#FFFFFF")
    doc.line(P().M(296, 900).Q(400, 914, 504, 900), width=3, colour="#FFFFFF")


@item("skirt_10")
def skirt_10(doc):
    # a layer cake: sponge, cream frill, icing drip, cherry buttons
    side = [(310, 800), (300, 850), (294, 900), (276, 948)]
    doc.shape(skirt_path(side, "scallop", depth=14, n=9, sag=8), "#FFFFFF")
    side2 = [(310, 800), (300, 850), (294, 912)]
    doc.shape(skirt_path(side2, "curve", sag=4), "#F9C6D3", pattern=pt.stripes("#FFFFFF", gap=40, width=8))
    drip = P().M(326, 750).Q(400, 757, 474, 750).Q(482, 790, 488, 810)
    xs = [488, 470, 452, 434, 416, 398, 380, 362, 344, 326, 312]
    for i in range(len(xs) - 1):
        a, b = xs[i], xs[i + 1]
        drip.Q((a + b) / 2, 850 if i % 2 == 0 else 826, b, 812)
    drip.Q(318, 790, 326, 750).Z()
    doc.shape(drip, "#8D6150")
    skirt_band(doc, "#F28DAA")
    for x, y in ((350, 840), (400, 852), (450, 840)):
        doc.shape(circle(x, y, 9), "#E8557E", shade_off=(-4, -3), hl_off=(2, 2), width=4)
        doc.line(P().M(x, y - 8).Q(x + 4, y - 20, x + 10, y - 24), width=3)
    for x, y in ((330, 792), (372, 800), (420, 788), (460, 798)):
        doc.flat(poly([(x - 4, y - 1), (x + 4, y - 3), (x + 5, y + 1), (x - 3, y + 3)], smooth=0.3), "#FFE38A")


@item("skirt_11")
def skirt_11(doc):
    side = [(310, 800), (300, 850), (294, 900), (266, 966)]
    doc.shape(skirt_path(side, "wave", depth=12, n=9, sag=10), "#5B6FB8", pattern=pt.stars("#FFE38A", r=10, gap=44, accent="#FFFFFF"))
    side2 = [(310, 800), (300, 850), (294, 900), (280, 944)]
    doc.shape(skirt_path(side2, "scallop", depth=12, n=8, sag=8), "#8B6FD6", opacity=0.55, shade=False, hl=False)
    skirt_band(doc, "#FFE38A")
    doc.shape(star_path(400, 758, 16), "#FFC93C", shade=False, hl=False, width=4)
