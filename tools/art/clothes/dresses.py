"""The onepiece tab (18). A dress replaces top, skirt and pants; the default tee and shorts stay
on underneath, so every dress covers the torso and the shorts, keeps clear of the hands, and has
a skin layer under it that shows the body where the tee and shorts would peek out."""

import math
from svgkit import P, poly, circle, ellipse, star_path, heart_path, flower_path, leaf_path, shade_of, mix, spline
from body import arm, dress_skin
from garments import *
import patterns as pt
from registry import item, takeoff
from tops import *
from bottoms import denim_stitch, DENIM, DENIM2

WAIST = 782

# skirt side profiles (left half, from the hip down to the hem corner)
MINI = [(303, 814), (300, 850), (290, 910)]
KNEE = [(303, 814), (300, 850), (294, 900), (262, 978)]
MIDI = [(303, 814), (300, 850), (294, 900), (250, 1010)]
GOWN = [(303, 814), (300, 850), (294, 900), (250, 990), (214, 1070)]


def dress_bodice(neck="crew", waist_y=WAIST, fill="#FFFFFF", pattern=None, doc=None):
    p = bodice(neck, hem=waist_y + 12, waist=322, hem_x=318, hem_kind="line")
    doc.shape(p, fill, pattern=pattern)
    return p


def sweet_bodice(doc, fill, waist_y=WAIST, top=636, pattern=None):
    p = P().M(400, top + 10).Q(384, top - 12, 360, top - 8).Q(330, top - 4, 318, top + 14) \
        .Q(318, 700, 322, waist_y + 12).L(478, waist_y + 12).Q(482, 700, 482, top + 14) \
        .Q(470, top - 4, 440, top - 8).Q(416, top - 12, 400, top + 10).Z()
    doc.shape(p, fill, pattern=pattern)
    return p


def square_bodice(doc, fill, waist_y=WAIST, top=626, pattern=None):
    p = P().M(360, top).L(440, top).Q(462, top, 480, top - 6).Q(484, 700, 478, waist_y + 12) \
        .L(322, waist_y + 12).Q(316, 700, 320, top - 6).Q(338, top, 360, top).Z()
    doc.shape(p, fill, pattern=pattern)
    return p


def straps(doc, fill, x=334, w=14, top_y=626, wide=False):
    for sx in (1, -1):
        ww = 26 if wide else w
        st = poly([(x, top_y + 8), (x + 4, 584), (x + 4 + ww, 582), (x + ww, top_y + 8)], smooth=0.25)
        doc.shape(st if sx > 0 else st.mirrored(), fill, hl=False, width=5)


def skirt(doc, side, fill, hem="curve", pattern=None, depth=14, n=9, sag=10, waist_y=WAIST, waist_x=322):
    p = skirt_path(side, hem, waist_y=waist_y, waist_x=waist_x, depth=depth, n=n, sag=sag)
    doc.shape(p, fill, pattern=pattern)
    return p


def sash(doc, fill, y=WAIST, h=22, bow_fill=None, bow_x=400, bow_s=30):
    p = P().M(320, y - h / 2).Q(400, y - h / 2 + 6, 480, y - h / 2).L(481, y + h / 2).Q(400, y + h / 2 + 6, 319, y + h / 2).Z()
    doc.shape(p, fill, shade_off=(-10, -7), hl_off=(4, 4))
    if bow_fill:
        bow(doc, bow_x, y + 2, bow_s, bow_fill)


def folds(doc, side, n=4, top=830, opacity=0.45):
    hx, hy = side[-1]
    for i in range(1, n + 1):
        f = i / (n + 1)
        xt = 318 + (800 - 2 * 318) * f
        xb = hx + (800 - 2 * hx) * f
        doc.line(P().M(xt, top).Q(xt + (xb - xt) * 0.4, (top + hy) / 2, xb, hy - 6), width=3, opacity=opacity)


def petticoat(doc, side, fill="#FFFFFF", drop=16):
    s2 = side[:-1] + [(side[-1][0] - 4, side[-1][1] + drop)]
    skirt(doc, s2, fill, hem="scallop", depth=12, n=10, sag=10)


def sleeves(doc, kind, fill, trim=None, pattern=None):
    if kind == "puff":
        both(doc, puff_left(), fill, pattern=pattern)
        both_lines(doc, puff_folds_left(), width=3, opacity=0.55)
        both(doc, puff_band_left(), trim or fill)
    elif kind == "frill":
        both(doc, frill_sleeve_left(), fill, pattern=pattern)
    elif kind == "bell":
        both(doc, bell_left(), fill, pattern=pattern)
    elif kind in SLEEVES:
        sleeve(doc, kind, fill, pattern=pattern)
        if trim:
            both(doc, cuff_left(kind, depth=0.06 if SLEEVES[kind][2] == 0 else None), trim)


def apron(doc, fill="#FFFFFF", top=690, hem=950, bib=True, frill=True):
    if bib:
        b = P().M(352, top).L(448, top).Q(452, 740, 446, WAIST).L(354, WAIST).Q(348, 740, 352, top).Z()
        doc.shape(b, fill, hl=False)
    sk = P().M(336, WAIST - 6).L(464, WAIST - 6).Q(478, 870, 486, hem)
    w = 172 / 7
    for i in range(7):
        xa = 486 - i * w
        sk.Q(xa - w / 2, hem + 16, xa - w, hem)
    sk.Q(322, 870, 336, WAIST - 6).Z()
    doc.shape(sk, fill)
    if frill:
        doc.line(P().M(318, hem + 2).Q(400, hem + 14, 482, hem + 2), width=3, opacity=0.4)
    return sk


def sparkle(doc, x, y, r, fill="#FFFFFF"):
    p = P().M(x, y - r).Q(x + r * 0.18, y - r * 0.18, x + r, y).Q(x + r * 0.18, y + r * 0.18, x, y + r) \
        .Q(x - r * 0.18, y + r * 0.18, x - r, y).Q(x - r * 0.18, y - r * 0.18, x, y - r).Z()
    doc.shape(p, fill, shade=False, hl=False, width=3)


def dress_item(key):
    return item(key, skin=dress_skin, thumb=True)


takeoff("onepiece_0", "onepiece")


@dress_item("onepiece_1")
def onepiece_1(doc):
    fl = pt.flowers("#FFFFFF", centre="#FFC93C", r=9, gap=42)
    skirt(doc, KNEE, YELLOW, pattern=fl)
    folds(doc, KNEE)
    square_bodice(doc, YELLOW, pattern=fl)
    straps(doc, YELLOW)
    doc.line(P().M(322, 632).Q(400, 626, 478, 632), width=4, colour="#FFFFFF")
    sash(doc, "#FFFFFF", bow_fill=None)
    bow(doc, 452, 784, 20, "#FFC93C")


@dress_item("onepiece_2")
def onepiece_2(doc):
    sleeves(doc, "short", "#FFFFFF", trim=BLUE)
    side = KNEE
    p = skirt(doc, side, "#5B6FB8", hem="zigzag", depth=10, n=10, sag=8)
    for i in range(1, 10):
        f = i / 10
        xt = 322 + (800 - 2 * 322) * f
        xb = 262 + (800 - 2 * 262) * f
        doc.line(P().M(xt, 800).L(xb, 978 + 8 * math.sin(math.pi * f) + (10 if i % 2 else 0)), width=3, opacity=0.7)
    doc.line(P().M(270, 958).Q(400, 976, 530, 958), width=5, colour="#FFFFFF")
    dress_bodice("vneck", fill="#FFFFFF", doc=doc)
    sailor_collar(doc, "#5B6FB8", "#FFFFFF", ROSE)
    sash(doc, "#5B6FB8", h=18)


@dress_item("onepiece_3")
def onepiece_3(doc):
    d = pt.dots("#FFFFFF", r=8, gap=42)
    petticoat(doc, KNEE)
    skirt(doc, KNEE, PINK2, pattern=d)
    folds(doc, KNEE)
    dress_bodice("crew", fill=PINK2, pattern=d, doc=doc)
    sleeves(doc, "puff", PINK2, trim="#FFFFFF", pattern=d)
    peter_pan(doc, "#FFFFFF")
    sash(doc, "#FFFFFF", h=18)
    bow(doc, 400, 782, 24, ROSE)


@dress_item("onepiece_4")
def onepiece_4(doc):
    sleeves(doc, "puff", SKY, trim="#FFFFFF")
    skirt(doc, KNEE, SKY)
    dress_bodice("crew", fill=SKY, doc=doc)
    apron(doc, "#FFFFFF", hem=950)
    pk = heart_path(400, 880, 22)
    doc.shape(pk, PINK, hl=False, width=4)
    for sx in (1, -1):
        st = P().M(354, 694).Q(346, 650, 352, 600)
        doc.line(st if sx > 0 else st.mirrored(), width=12, colour="#FFFFFF")
        doc.line(st if sx > 0 else st.mirrored(), width=3)
    peter_pan(doc, "#FFFFFF", trim=SKY2)
    doc.line(P().M(280, 930).Q(400, 950, 520, 930), width=4, colour="#FFFFFF")


@dress_item("onepiece_5")
def onepiece_5(doc):
    # a denim pinafore over a white tee
    sleeve(doc, "short", "#FFFFFF")
    dress_bodice("crew", fill="#FFFFFF", doc=doc)
    side = [(303, 814), (300, 850), (294, 900), (274, 950)]
    skirt(doc, side, DENIM, hem="curve", sag=8)
    bib = poly([(346, 650), (454, 650), (458, WAIST + 10), (342, WAIST + 10)], smooth=0.12)
    doc.shape(bib, DENIM)
    for sx in (1, -1):
        st = poly([(346, 662), (336, 590), (354, 586), (362, 660)], smooth=0.2)
        doc.shape(st if sx > 0 else st.mirrored(), DENIM, hl=False, width=5)
        b = circle(356, 664, 8)
        doc.shape(b if sx > 0 else b.mirrored(), GOLD, shade=False, width=4)
    pocket(doc, 374, 690, 52, 44, DENIM2)
    doc.shape(star_path(400, 712, 12), "#FFFFFF", shade=False, hl=False, width=3)
    for sx in (1, -1):
        pk = P().M(318, 840).Q(346, 852, 356, 818)
        doc.line(pk if sx > 0 else pk.mirrored(), width=3)
    denim_stitch(doc, P().M(282, 936).Q(400, 952, 518, 936))
    doc.line(P().M(400, WAIST + 10).L(400, 956), width=3)


@dress_item("onepiece_6")
def onepiece_6(doc):
    side = [(303, 814), (300, 850), (294, 900), (256, 990)]
    skirt(doc, side, LILAC, hem="scallop", depth=14, n=9, sag=10)
    s2 = [(303, 814), (300, 850), (294, 900), (276, 950)]
    skirt(doc, s2, "#EDE4FB", hem="scallop", depth=14, n=8, sag=8)
    s3 = [(303, 814), (300, 850), (294, 900)]
    skirt(doc, s3, LILAC2, hem="scallop", depth=14, n=7, sag=6)
    sweet_bodice(doc, LILAC2)
    for x, y in ((330, 930), (470, 940), (400, 968), (360, 880), (446, 890)):
        sparkle(doc, x, y, 9)
    sash(doc, VIOLET, h=18)
    bow(doc, 400, 782, 36, VIOLET)


@dress_item("onepiece_7")
def onepiece_7(doc):
    # pyjamas: button-up top and long trousers in one, moons and stars
    pat = pt.scatter(lambda d, x, y, i: d.flat(star_path(x, y, 8) if i % 2 else heart_path(x, y, 7), "#FFE38A" if i % 2 else "#FFFFFF"), 44)
    doc.shape(trouser_outline(ankle_y=1066, out_x=334, in_x=397, crotch_y=878, hip_x=304), MINT, pattern=pat)
    leg_cuffs(doc, 1066, 334, 397, "#FFFFFF", h=22)
    sleeve(doc, "loose", MINT, pattern=pat)
    both(doc, cuff_left("loose"), "#FFFFFF")
    doc.shape(bodice("vneck", hem=846, hem_x=300), MINT, pattern=pat)
    doc.line(P().M(400, 652).L(400, 852), width=3)
    buttons(doc, 408, (690, 740, 790), "#FFFFFF", r=7)
    for sx in (1, -1):
        col = P().M(400, 652).L(364, 580).Q(344, 600, 340, 630).Z()
        doc.shape(col if sx > 0 else col.mirrored(), "#FFFFFF", hl=False, width=5)
    pocket(doc, 334, 680, 40, 38, "#FFFFFF")


@dress_item("onepiece_8")
def onepiece_8(doc):
    ch = pt.cherries(gap=54)
    skirt(doc, KNEE, CREAM, pattern=ch)
    folds(doc, KNEE)
    dress_bodice("square", fill=CREAM, pattern=ch, doc=doc)
    sleeves(doc, "puff", CREAM, trim=ROSE, pattern=ch)
    lace_hem(doc, 628, 360, 440, fill="#FFFFFF", depth=8, n=5)
    sash(doc, ROSE, h=20)
    bow(doc, 400, 784, 26, ROSE)


@dress_item("onepiece_9")
def onepiece_9(doc):
    dark = "#5E4E4E"
    petticoat(doc, KNEE)
    skirt(doc, KNEE, dark)
    folds(doc, KNEE, opacity=0.6)
    dress_bodice("crew", fill=dark, doc=doc)
    sleeves(doc, "puff", dark, trim="#FFFFFF")
    ap = apron(doc, "#FFFFFF", top=680, hem=930)
    lace_hem(doc, 930, 318, 482, depth=12, n=8)
    peter_pan(doc, "#FFFFFF")
    bow(doc, 400, 620, 22, ROSE, tails=False)
    for sx in (1, -1):
        st = P().M(354, 684).Q(344, 640, 352, 600)
        doc.line(st if sx > 0 else st.mirrored(), width=12, colour="#FFFFFF")
        doc.line(st if sx > 0 else st.mirrored(), width=3)


@dress_item("onepiece_10")
def onepiece_10(doc):
    # leotard and a stiff tutu standing out at the hips
    for k, (hy, hx, col) in enumerate(((906, 284, "#F9C6D3"), (892, 292, "#FCE3EA"), (876, 298, "#FFFFFF"))):
        side = [(303, 814), (hx + 6, 846), (hx, hy)]
        doc.shape(skirt_path(side, "scallop", waist_y=800, waist_x=318, depth=12, n=11 - k, sag=6), col)
    body = sweet_bodice(doc, PINK, waist_y=806, top=632)
    straps(doc, PINK, x=338, w=10, top_y=624)
    for y in (660, 700, 740):
        doc.line(P().M(380, y).Q(400, y + 6, 420, y), width=3, opacity=0.4)
    doc.shape(flower_path(400, 650, 14), "#FFFFFF", shade=False, width=4)
    doc.flat(circle(400, 650, 5), GOLD)
    doc.line(P().M(318, 814).Q(400, 826, 482, 814), width=5, colour=PINK2)


@dress_item("onepiece_11")
def onepiece_11(doc):
    # lolita: a bell of ruffle tiers, lace and many bows
    tiers = (([(303, 814), (300, 850), (294, 900), (262, 990)], PINK), ([(303, 814), (300, 850), (294, 900), (274, 950)], "#FFFFFF"),
             ([(303, 814), (300, 850), (292, 906)], PINK))
    for side, col in tiers:
        skirt(doc, side, col, hem="scallop", depth=14, n=9, sag=10)
    for y, x in ((980, 268), (940, 280), (898, 294)):
        doc.line(P().M(x + 6, y - 18).Q(400, y - 2, 800 - x - 6, y - 18), width=3, colour=PINK2)
    sleeves(doc, "long", PINK, trim="#FFFFFF")
    dress_bodice("square", fill=PINK, doc=doc)
    # corset lacing
    for y in range(648, 770, 22):
        doc.line(P().M(384, y).L(416, y + 14).M(416, y).L(384, y + 14), width=3, colour="#FFFFFF")
    lace_hem(doc, 628, 356, 444, depth=10, n=6)
    for x, y, s in ((400, 782, 26), (300, 902, 14), (500, 902, 14), (280, 946, 12), (520, 946, 12)):
        bow(doc, x, y, s, ROSE, tails=s > 20)


@dress_item("onepiece_12")
def onepiece_12(doc):
    # a wrap dress with long hanging sleeves and an obi tied in a bow
    fl = pt.flowers("#FFFFFF", centre=GOLD, r=10, gap=50)
    side = [(303, 814), (304, 860), (300, 920), (284, 1000)]
    skirt(doc, side, "#F28DAA", hem="line", pattern=fl)
    for sx in (1, -1):
        hs = P().M(338, 600).C(*arm(0.05, 40), *arm(0.3, 44), *arm(0.42, 48)).L(*arm(0.78, 60)) \
            .Q(*arm(0.86, 40), *arm(0.8, 0)).L(*arm(0.52, -22)).L(*arm(0.3, -26)).Q(350, 640, 346, 604).Z()
        doc.shape(hs if sx > 0 else hs.mirrored(), "#F28DAA", pattern=fl)
    doc.shape(bodice("vneck", hem=WAIST + 12, hem_x=318, hem_kind="line"), "#F28DAA", pattern=fl)
    # crossed collar
    doc.shape(P().M(364, 578).L(436, 760).L(418, 760).L(350, 590).Z(), "#FFFFFF", hl=False, width=5)
    doc.shape(P().M(436, 578).L(400, 660).L(392, 646).L(424, 580).Z(), "#FFFFFF", hl=False, width=5)
    obi = P().M(318, 744).Q(400, 752, 482, 744).L(484, 808).Q(400, 816, 316, 808).Z()
    doc.shape(obi, "#FFE38A")
    doc.line(P().M(318, 776).Q(400, 784, 482, 776), width=6, colour=ROSE)
    bow(doc, 456, 776, 24, ROSE)
    doc.line(P().M(400, 816).L(400, 1000), width=3, opacity=0.6)


@dress_item("onepiece_13")
def onepiece_13(doc):
    # bunny romper: fluffy, with a bunny-face pocket and fluffy leg cuffs
    fluff = "#FFFFFF"
    doc.shape(trouser_outline(ankle_y=904, out_x=314, in_x=399, crotch_y=880, hip_x=300), fluff)
    for sx in (1, -1):
        cf = P().M(312, 890)
        for i in range(5):
            x0 = 312 + i * 17.4
            cf.Q(x0 + 8.7, 918, x0 + 17.4, 890)
        cf.L(399, 876).Q(356, 884, 312, 876).Z()
        doc.shape(cf if sx > 0 else cf.mirrored(), PINK, hl=False, width=5)
    sleeve(doc, "short", fluff, grow=4)
    both(doc, cuff_left("short", grow=4, depth=0.06), PINK)
    doc.shape(bodice("crew", hem=850, hem_x=300), fluff, pattern=pt.dots("#F3EFEF", r=10, gap=34))
    doc.line(P().M(400, 606).L(400, 850), width=3, opacity=0.5)
    face = circle(400, 750, 40)
    doc.shape(face, PINK)
    for sx in (1, -1):
        ear = ellipse(384, 694, 10, 26)
        doc.shape(ear if sx > 0 else ear.mirrored(), PINK, shade=False, width=4)
    for x in (386, 414):
        doc.flat(circle(x, 744, 4.5), "#6B4545")
    doc.line(P().M(394, 760).Q(400, 766, 406, 760), width=3)
    peter_pan(doc, PINK)


@dress_item("onepiece_14")
def onepiece_14(doc):
    scales = pt.scatter(lambda d, x, y, i: d.line(P().M(x - 12, y).Q(x, y + 14, x + 12, y), width=2.5, colour="#FFFFFF", opacity=0.8), 24)
    # the fin
    fin = P().M(320, 1000).Q(300, 1040, 240, 1076).Q(300, 1060, 340, 1080).Q(370, 1066, 400, 1084) \
        .Q(430, 1066, 460, 1080).Q(500, 1060, 560, 1076).Q(500, 1040, 480, 1000).Z()
    doc.shape(fin, MINT2)
    for x in (300, 350, 400, 450, 500):
        doc.line(P().M(400 + (x - 400) * 0.4, 1010).Q(x, 1050, x + (x - 400) * 0.2, 1070), width=3, opacity=0.5)
    side = [(303, 818), (304, 870), (316, 960), (322, 1010)]
    skirt(doc, side, "#9ADCE0", hem="curve", pattern=scales, sag=4)
    # shell bodice
    for sx in (1, -1):
        sh = P().M(400, 650).Q(392, 612, 360, 612).Q(324, 614, 320, 650).Q(360, 660, 400, 650).Z()
        doc.shape(sh if sx > 0 else sh.mirrored(), "#F9C6D3")
        for k in (-1, 0, 1):
            doc.line(P().M(360 + k * 18 if sx > 0 else 440 - k * 18, 618).L(360 + k * 12 if sx > 0 else 440 - k * 12, 652), width=2.5, opacity=0.5)
    body = P().M(320, 650).Q(360, 660, 400, 650).Q(440, 660, 480, 650).Q(484, 720, 494, 806).L(306, 806) \
        .Q(316, 720, 320, 650).Z()
    doc.shape(body, "#9ADCE0", pattern=scales)
    doc.shape(P().M(400, 650).Q(440, 660, 480, 650).Q(440, 672, 400, 664).Q(360, 672, 320, 650).Q(360, 660, 400, 650).Z(), "#F9C6D3", hl=False, width=4)
    straps(doc, "#F9C6D3", x=340, w=10, top_y=628)
    for x, y in ((372, 820), (440, 850), (410, 900)):
        doc.shape(circle(x, y, 7), "#FFFFFF", shade=False, width=3)
    doc.line(P().M(308, 804).Q(400, 816, 492, 804), width=5, colour="#F9C6D3")


@dress_item("onepiece_15")
def onepiece_15(doc):
    petticoat(doc, GOWN, "#FFF3D6", drop=10)
    skirt(doc, GOWN, "#FCE3EA", pattern=pt.hearts("#F9C6D3", s=8, gap=44))
    for y in (930, 990):
        doc.line(P().M(330, y).Q(400, y + 16, 470, y), width=4, colour=PINK2)
    # an overskirt open at the front, held back with gold pearls
    for sx in (1, -1):
        dr = P().M(322, 790).Q(300, 860, 294, 900).Q(250, 990, 214, 1070).Q(250, 1082, 292, 1070) \
            .Q(330, 1000, 356, 940).Q(380, 860, 392, 796).Z()
        doc.shape(dr if sx > 0 else dr.mirrored(), PINK2)
        for k in range(3):
            fold = P().M(330 + k * 16, 820).Q(310 + k * 12, 940, 250 + k * 26, 1062 - k * 6)
            doc.line(fold if sx > 0 else fold.mirrored(), width=3, opacity=0.45)
        edge = P().M(392, 800).Q(380, 860, 356, 940).Q(330, 1000, 292, 1070)
        doc.line(edge if sx > 0 else edge.mirrored(), width=5, colour=GOLD)
        b = circle(356, 940, 11)
        doc.shape(b if sx > 0 else b.mirrored(), "#FFF7EE", shade=False, width=4)
    sweet_bodice(doc, PINK2)
    sleeves(doc, "puff", PINK, trim=GOLD)
    doc.shape(heart_path(400, 670, 16), GOLD, shade_off=(-4, -3), width=4)
    sash(doc, GOLD, h=16)
    bow(doc, 400, 790, 24, PINK2, tails=False)
    for x, y in ((400, 900), (372, 1030), (428, 1030), (400, 1060)):
        sparkle(doc, x, y, 9)


@dress_item("onepiece_16")
def onepiece_16(doc):
    # a swan gown: layers of feathers down a long skirt, off the shoulder
    layers = [([(303, 814), (300, 850), (294, 900), (242, 1000), (220, 1070)], "#FFFFFF"),
              ([(303, 814), (300, 850), (294, 900), (254, 990)], "#F3EFEF"),
              ([(303, 814), (300, 850), (294, 900), (276, 930)], "#FFFFFF")]
    for side, col in layers:
        skirt(doc, side, col, hem="scallop", depth=20, n=11, sag=10)
    for y in (900, 960, 1020):
        for x in range(270, 540, 38):
            if abs(x - 400) < (y - 760) * 0.9:
                doc.line(P().M(x, y).Q(x + 6, y + 10, x + 2, y + 20), width=2.5, opacity=0.35)
    for sx in (1, -1):
        pf = P().M(336, 636).C(*arm(0.06, 40), *arm(0.16, 46), *arm(0.26, 36)).L(*arm(0.28, -24)).Q(352, 664, 350, 640).Z()
        doc.shape(pf if sx > 0 else pf.mirrored(), "#FFFFFF")
    sweet_bodice(doc, "#FFFFFF", top=636)
    doc.line(P().M(318, 640).Q(400, 660, 482, 640), width=4, colour=SKY2)
    for x in range(330, 480, 20):
        doc.shape(circle(x, 650 + 8 * math.sin((x - 330) / 150 * math.pi), 5), "#FFFFFF", shade=False, hl=False, width=3)
    sash(doc, SKY, h=14)
    doc.shape(star_path(400, 786, 12), GOLD, shade=False, width=3)


@dress_item("onepiece_17")
def onepiece_17(doc):
    st = pt.stars("#FFE38A", r=10, gap=46, accent="#FFFFFF")
    skirt(doc, GOWN, "#5B6FB8", pattern=st)
    s2 = [(303, 814), (300, 850), (294, 900), (262, 980), (240, 1040)]
    skirt(doc, s2, "#8B6FD6", hem="wave", depth=12, n=9, sag=10, pattern=None)
    doc.raw("")
    s3 = [(303, 814), (300, 850), (294, 900), (280, 950)]
    skirt(doc, s3, "#B49AE8", hem="wave", depth=12, n=8, sag=8, pattern=pt.stars("#FFFFFF", r=7, gap=40))
    sweet_bodice(doc, "#5B6FB8", pattern=st)
    straps(doc, "#FFE38A", x=340, w=8, top_y=628)
    sash(doc, "#FFE38A", h=14)
    doc.shape(star_path(400, 784, 22), "#FFC93C", shade_off=(-5, -4), width=4)
    for x, y in ((252, 1040), (548, 1040), (300, 990), (500, 990), (400, 1060)):
        sparkle(doc, x, y, 10, "#FFE38A")
