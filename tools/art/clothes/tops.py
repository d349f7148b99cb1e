"""The top tab: 20 tops, all ending above the hip line so they sit over every waistband."""

from svgkit import P, poly, circle, ellipse, star_path, heart_path, flower_path, leaf_path, shade_of, mix
from body import arm
from garments import *
import garments as G
import patterns as pt
from registry import item

CREAM = "#FFF3D6"
PINK = "#F9C6D3"
PINK2 = "#F28DAA"
ROSE = "#E8557E"
MINT = "#BDEBD6"
MINT2 = "#7FD1B0"
SKY = "#BFE3FA"
SKY2 = "#84C5F0"
BLUE = "#4A9DE0"
LILAC = "#D9C8F5"
LILAC2 = "#B49AE8"
VIOLET = "#8B6FD6"
YELLOW = "#FFE38A"
GOLD = "#FFC93C"
PEACH = "#FBD3B5"
BROWN = "#C99A7A"
BROWN2 = "#8D6150"
GREY = "#F3EFEF"
GREY2 = "#D8CFCF"


def tee(doc, fill, sleeve="short", neck="crew", pattern=None, sleeve_fill=None, hem=818, cuff=None,
        under=True, neck_trim=None, body_pattern=None, hem_band=None, sleeve_pattern=None):
    """The common t-shirt build: sleeves behind the body, a neck band, optional hem band."""
    sf = sleeve_fill or fill
    sp = sleeve_pattern if sleeve_pattern is not None else pattern
    if under:
        G.sleeve(doc, sleeve, sf, pattern=sp)
        if cuff:
            both(doc, cuff_left(sleeve), cuff)
    doc.shape(bodice(neck, hem=hem), fill, pattern=body_pattern or pattern)
    if hem_band:
        band = P().M(312, hem - 20).Q(340, hem - 13, 400, hem - 12).Q(460, hem - 13, 488, hem - 20) \
            .L(490, hem).Q(460, hem + 8, 400, hem + 8).Q(340, hem + 8, 310, hem).Z()
        doc.shape(band, hem_band, hl=False)
        for x in range(322, 480, 12):
            doc.line(P().M(x, hem - 14).L(x, hem + 2), width=2.5, opacity=0.5)
    if neck_trim:
        nk = neckline_left(neck)
        tr = P()
        emit(tr, nk)
        doc.line(tr, width=8, colour=neck_trim)
        doc.line(tr.mirrored(), width=8, colour=neck_trim)
        doc.line(tr, width=3)
        doc.line(tr.mirrored(), width=3)
    if not under:
        G.sleeve(doc, sleeve, sf, pattern=sp)
        if cuff:
            both(doc, cuff_left(sleeve), cuff)


def side_folds(doc, hem=818):
    doc.line(P().M(336, hem - 40).Q(344, hem - 20, 342, hem - 6), width=3, opacity=0.7)
    doc.line(P().M(462, hem - 52).Q(452, hem - 30, 456, hem - 4), width=3, opacity=0.7)


@item("top_0")
def top_0(doc):
    # the default: a plain fitted tee, kept inside the body's outline so a dress's skin layer hides it
    sl = P().M(345, 580).C(318, 582, 292, 588, *arm(0.06, 23)).L(*arm(0.27, 23)) \
        .Q(*arm(0.295, 0), *arm(0.27, -23)).L(*arm(0.18, -23)).Q(344, 620, 346, 600).Z()
    both(doc, sl, CREAM)
    doc.shape(bodice("crew", hem=812, waist=328, hem_x=304, shoulder=(306, 592), underarm=(318, 660)), CREAM)
    tr = P()
    emit(tr, neckline_left("crew"))
    doc.line(tr, width=3, opacity=0.6)
    doc.line(tr.mirrored(), width=3, opacity=0.6)
    side_folds(doc, 812)


@item("top_1")
def top_1(doc):
    tee(doc, "#FFFFFF", sleeve="short", pattern=pt.stripes(SKY2, gap=30, width=13), neck_trim=BLUE, cuff=None)
    side_folds(doc)


@item("top_2")
def top_2(doc):
    sleeve(doc, "short", "#FFFFFF")
    both(doc, cuff_left("short", depth=0.05), BLUE)
    doc.shape(bodice("vneck", hem=818), "#FFFFFF")
    sailor_collar(doc, BLUE, "#FFFFFF", ROSE)
    side_folds(doc)


@item("top_3")
def top_3(doc):
    doc.shape(bodice("crew", hem=812, hem_kind="curve"), PINK)
    for x in (400,):
        doc.line(P().M(400, 630).L(400, 812), width=3, opacity=0.6)
    buttons(doc, 400, (652, 700, 748, 792), "#FFFFFF", r=6)
    both(doc, puff_left(), PINK)
    both_lines(doc, puff_folds_left(), width=3, opacity=0.6)
    both(doc, puff_band_left(), "#FFFFFF")
    peter_pan(doc, "#FFFFFF", trim=PINK2)
    side_folds(doc, 812)


def knit_ribs(doc, x0, x1, y0, y1, step=11):
    for x in range(int(x0), int(x1), step):
        doc.line(P().M(x, y0 + 3).L(x, y1 - 3), width=2.5, opacity=0.45)


@item("top_4")
def top_4(doc):
    sleeve(doc, "loose", MINT)
    both(doc, cuff_left("loose"), MINT2)
    doc.shape(bodice("crew", hem=812, waist=318, hem_x=312), MINT)
    # cable knit down the front
    for x in (372, 428):
        p = P().M(x, 628)
        y = 628
        while y < 780:
            p.Q(x + 12, y + 12, x, y + 24).Q(x - 12, y + 36, x, y + 48)
            y += 48
        doc.line(p, width=3, colour=MINT2)
    doc.line(P().M(400, 640).L(400, 790), width=3, colour=MINT2, opacity=0.7)
    band = P().M(310, 796).Q(400, 806, 490, 796).L(497, 822).Q(400, 832, 303, 822).Z()
    doc.shape(band, MINT2, hl=False)
    knit_ribs(doc, 318, 484, 800, 826)
    neck = P().M(364, 579).Q(374, 604, 400, 606).Q(426, 604, 436, 579).L(430, 574).Q(420, 596, 400, 596) \
        .Q(380, 596, 370, 574).Z()
    doc.shape(neck, MINT2, hl=False)


@item("top_5")
def top_5(doc):
    # the hood lies behind the neck, its lining showing round the face
    hood = P().M(330, 600).Q(320, 560, 360, 548).Q(400, 540, 440, 548).Q(480, 560, 470, 600).Z()
    behind_neck(doc)
    doc.shape(hood, LILAC2)
    doc.shape(P().M(350, 594).Q(350, 566, 400, 562).Q(450, 566, 450, 594).Z(), shade_of(LILAC2, 0.82), hl=False)
    doc.end()
    sleeve(doc, "loose", LILAC)
    both(doc, cuff_left("loose"), LILAC2)
    doc.shape(bodice("crew", hem=800, waist=318, hem_x=312), LILAC)
    band = P().M(311, 792).Q(400, 802, 489, 792).L(497, 822).Q(400, 832, 303, 822).Z()
    doc.shape(band, LILAC2, hl=False)
    knit_ribs(doc, 318, 484, 796, 826)
    # kangaroo pocket
    pk = P().M(346, 742).L(454, 742).L(470, 792).Q(400, 800, 330, 792).Z()
    doc.shape(pk, LILAC, hl=False)
    doc.line(P().M(352, 748).L(338, 788), width=3, opacity=0.5)
    doc.line(P().M(448, 748).L(462, 788), width=3, opacity=0.5)
    # drawstrings
    for x, dx in ((384, -4), (416, 4)):
        doc.line(P().M(x, 604).Q(x + dx, 640, x + dx * 2, 672), width=5)
        doc.shape(circle(x + dx * 2, 678, 6), "#FFFFFF", shade=False, hl=False, width=4)


@item("top_6")
def top_6(doc):
    sleeve(doc, "short", YELLOW)
    both(doc, cuff_left("short", depth=0.05), GOLD)
    doc.shape(bodice("scoop", hem=736, waist=320, hem_x=318, hem_dip=6), YELLOW)
    band = P().M(318, 722).Q(400, 730, 482, 722).L(484, 738).Q(400, 746, 316, 738).Z()
    doc.shape(band, GOLD, hl=False)
    # a little heart at the neckline
    doc.shape(heart_path(400, 660, 13), ROSE, shade_off=(-4, -3), hl_off=(2, 2), width=4)


def ruffle_column(doc, x, y0, y1, fill, w=22):
    """A jabot of stacked frills down the shirt front."""
    y = y0
    while y < y1:
        p = P().M(x - w * 0.55, y).Q(x, y - 6, x + w * 0.55, y).Q(x + w, y + 18, x + w * 0.6, y + 30) \
            .Q(x, y + 22, x - w * 0.6, y + 30).Q(x - w, y + 18, x - w * 0.55, y).Z()
        doc.shape(p, fill, shade_off=(-6, -5), hl_off=(3, 3), width=4)
        y += 30


@item("top_7")
def top_7(doc):
    sleeve(doc, "loose", "#FFFFFF")
    both(doc, cuff_left("loose", depth=0.08), "#FFFFFF")
    for side in (1, -1):
        for k in range(3):
            t = 0.86 - 0.02
            # frill falling from the cuff
        fr = P().M(*arm(0.86, 30))
        for c, e in ruffle_edge(0.9, 30, n=3, depth=0.02):
            fr.Q(c[0], c[1], *e)
        fr.L(*arm(0.86, -30)).Z()
        doc.shape(fr if side > 0 else fr.mirrored(), "#FFFFFF", hl=False, width=5)
    doc.shape(bodice("crew", hem=814), "#FFFFFF")
    shirt_collar(doc, "#FFFFFF")
    ruffle_column(doc, 400, 628, 780, "#FFFFFF")
    side_folds(doc, 814)


@item("top_8")
def top_8(doc):
    tee(doc, PINK, sleeve="short", cuff=PINK2)
    doc.shape(heart_path(400, 700, 52), ROSE, shade_off=(-10, -9))
    doc.shape(heart_path(400, 704, 30), "#FFFFFF", shade=False, hl=False, width=4)
    doc.flat(heart_path(400, 704, 18), PINK2)
    tr = P()
    emit(tr, neckline_left("crew"))
    doc.line(tr, width=3, opacity=0.6)
    doc.line(tr.mirrored(), width=3, opacity=0.6)
    side_folds(doc)


@item("top_9")
def top_9(doc):
    sleeve(doc, "short", SKY)
    both(doc, cuff_left("short", depth=0.045), "#FFFFFF")
    doc.shape(bodice("crew", hem=816), SKY)
    pl = poly([(388, 604), (412, 604), (412, 684), (388, 684)], smooth=0.2)
    doc.shape(pl, SKY, shade=False, hl=False, width=4)
    buttons(doc, 400, (626, 656), "#FFFFFF", r=5)
    shirt_collar(doc, "#FFFFFF")
    # a small embroidered star on the chest
    doc.shape(star_path(448, 660, 13), GOLD, shade_off=(-4, -3), hl_off=(2, 2), width=4)
    side_folds(doc, 816)


@item("top_10")
def top_10(doc):
    doc.shape(strap_bodice(neck_y=630), MINT)
    for sx in (1, -1):
        st = poly([(330, 632), (330, 592), (348, 588), (350, 630)], smooth=0.3)
        doc.shape(st if sx > 0 else st.mirrored(), MINT, hl=False, width=5)
    trim = P().M(326, 625).Q(360, 640, 400, 640).Q(440, 640, 474, 625)
    doc.line(trim, width=5, colour=MINT2)
    doc.line(P().M(312, 800).Q(400, 812, 488, 800), width=5, colour=MINT2)
    # a daisy on the chest and a little leaf
    doc.shape(flower_path(428, 690, 20), "#FFFFFF", shade_off=(-5, -4), width=4)
    doc.shape(circle(428, 690, 7), GOLD, shade=False, hl=False, width=3)
    doc.shape(leaf_path(404, 716, 26, 8, 150), MINT2, shade=False, hl=False, width=3)
    side_folds(doc)


@item("top_11")
def top_11(doc):
    # a buttoned cardigan worn as a top: V neck over a white cami
    sleeve(doc, "loose", PEACH)
    both(doc, cuff_left("loose"), shade_of(PEACH, 0.9))
    doc.shape(bodice("crew", hem=816, waist=318), "#FFFFFF")
    left = P().M(398, 812).L(398, 700).L(364, 580).Q(330, 584, 302, 600).Q(296, 626, 310, 660) \
        .Q(318, 710, 320, 760).Q(318, 796, 310, 818).Q(350, 826, 398, 826).Z()
    for p in (left, left.mirrored()):
        doc.shape(p, PEACH)
    for p in (P().M(398, 700).L(364, 580), P().M(402, 700).L(436, 580)):
        doc.line(p, width=8, colour=shade_of(PEACH, 0.9))
        doc.line(p, width=3)
    buttons(doc, 392, (716, 752, 788), "#FFFFFF", r=6)
    pocket(doc, 336, 752, 40, 36, PEACH)
    pocket(doc, 424, 752, 40, 36, PEACH)


@item("top_12")
def top_12(doc):
    both(doc, bell_left(), CREAM)
    doc.shape(bodice("crew", hem=814), CREAM)
    doc.line(P().M(400, 640).L(400, 814), width=3, opacity=0.5)
    bow(doc, 400, 618, 44, ROSE)
    for side in (1, -1):
        fold = P().M(*arm(0.55, 14)).Q(*arm(0.7, 20), *arm(0.8, 30))
        doc.line(fold if side > 0 else fold.mirrored(), width=3, opacity=0.6)
    side_folds(doc, 814)


@item("top_13")
def top_13(doc):
    st = pt.stars(YELLOW, r=12, gap=50)
    sleeve(doc, "loose", LILAC2, pattern=st)
    both(doc, cuff_left("loose"), VIOLET)
    doc.shape(bodice("crew", hem=802, waist=318, hem_x=312), LILAC2, pattern=st)
    band = P().M(311, 794).Q(400, 804, 489, 794).L(497, 822).Q(400, 832, 303, 822).Z()
    doc.shape(band, VIOLET, hl=False)
    knit_ribs(doc, 318, 484, 798, 826)
    doc.shape(star_path(400, 690, 40), GOLD, shade_off=(-8, -7))
    neck = P().M(364, 579).Q(374, 604, 400, 606).Q(426, 604, 436, 579).L(430, 574).Q(420, 596, 400, 596) \
        .Q(380, 596, 370, 574).Z()
    doc.shape(neck, VIOLET, hl=False)


@item("top_14")
def top_14(doc):
    doc.shape(strap_bodice(neck_y=626, hem=796), "#FFFFFF", pattern=pt.dots(GREY, r=4, gap=26))
    for sx in (1, -1):
        st = P().M(334, 628).Q(330, 604, 338, 588).L(346, 588).Q(342, 606, 346, 628).Z()
        doc.shape(st if sx > 0 else st.mirrored(), "#FFFFFF", hl=False, width=5)
    lace_hem(doc, 796, 312, 488, depth=16)
    lace_hem(doc, 636, 330, 470, depth=10, n=7)
    bow(doc, 400, 640, 18, PINK2, tails=False)


@item("top_15")
def top_15(doc):
    # raglan: coloured sleeves run up to the neck
    for side in (1, -1):
        rag = P().M(364, 579).Q(330, 588, 310, 600).L(*arm(0.05, 31)).L(*arm(0.3, 32)) \
            .Q(*arm(0.325, 0), *arm(0.3, -32)).L(*arm(0.2, -30)).L(322, 670).Q(346, 620, 376, 590).Z()
        doc.shape(rag if side > 0 else rag.mirrored(), SKY2)
    doc.shape(bodice("crew", hem=816), "#FFFFFF")
    for side in (1, -1):
        rag = P().M(364, 579).Q(336, 584, 312, 600).Q(318, 640, 322, 670).Q(346, 620, 376, 590).Z()
        doc.shape(rag if side > 0 else rag.mirrored(), SKY2, hl=False)
        band = P().M(*arm(0.26, 32)).L(*arm(0.3, 32)).Q(*arm(0.325, 0), *arm(0.3, -32)).L(*arm(0.26, -32)) \
            .Q(*arm(0.285, 0), *arm(0.26, 32)).Z()
        doc.shape(band if side > 0 else band.mirrored(), "#FFFFFF", hl=False, width=4)
    for x in (326, 474):
        doc.line(P().M(x, 690).Q(x + (2 if x < 400 else -2), 750, x - (6 if x < 400 else -6), 812), width=9, colour=BLUE)
    tr = P()
    emit(tr, neckline_left("crew"))
    doc.line(tr, width=8, colour=BLUE)
    doc.line(tr.mirrored(), width=8, colour=BLUE)
    doc.shape(poly([(372, 690), (428, 690), (436, 708), (400, 752), (364, 708)], smooth=0.2), YELLOW,
              shade_off=(-6, -5))


@item("top_16")
def top_16(doc):
    sb = pt.strawberries(gap=52)
    sleeve(doc, "loose", PINK, pattern=sb)
    both(doc, cuff_left("loose"), "#FFFFFF")
    doc.shape(bodice("crew", hem=800, waist=318, hem_x=312), PINK, pattern=sb)
    band = P().M(311, 792).Q(400, 802, 489, 792).L(497, 822).Q(400, 832, 303, 822).Z()
    doc.shape(band, "#FFFFFF", hl=False)
    knit_ribs(doc, 318, 484, 796, 826)
    neck = P().M(364, 579).Q(374, 604, 400, 606).Q(426, 604, 436, 579).L(430, 574).Q(420, 596, 400, 596) \
        .Q(380, 596, 370, 574).Z()
    doc.shape(neck, "#FFFFFF", hl=False)


@item("top_17")
def top_17(doc):
    cl = pt.clouds("#FFFFFF", gap=60)
    doc.shape(bodice("crew", hem=814), SKY, pattern=cl)
    both(doc, frill_sleeve_left(), SKY, pattern=cl)
    peter_pan(doc, "#FFFFFF", trim=SKY2)
    buttons(doc, 400, (664, 712, 760), "#FFFFFF", r=6)
    side_folds(doc, 814)


@item("top_18")
def top_18(doc):
    pl = pt.plaid("#E8557E", "#FFFFFF", gap=54)
    sleeve(doc, "loose", "#F6A5B5", pattern=pl)
    both(doc, cuff_left("loose", depth=0.08), "#F6A5B5", pattern=pl)
    doc.shape(bodice("crew", hem=816), "#F6A5B5", pattern=pl)
    doc.line(P().M(400, 606).L(400, 822), width=3)
    buttons(doc, 408, (640, 690, 740, 790), "#FFFFFF", r=6)
    shirt_collar(doc, "#F6A5B5")
    pocket(doc, 336, 660, 42, 40, "#F6A5B5", flap="#F6A5B5")


@item("top_19")
def top_19(doc):
    # off the shoulder: a frilled neckline across the upper arms and two puffs
    for side in (1, -1):
        pf = P().M(340, 628).C(*arm(0.02, 40), *arm(0.1, 52), *arm(0.2, 44)).C(*arm(0.27, 40), *arm(0.34, 32), *arm(0.33, 26)) \
            .L(*arm(0.33, -26)).C(*arm(0.28, -34), *arm(0.2, -36), *arm(0.18, -28)).Q(352, 660, 350, 630).Z()
        doc.shape(pf if side > 0 else pf.mirrored(), "#FFFFFF")
        bd = puff_band_left(0.36)
        doc.shape(bd if side > 0 else bd.mirrored(), GOLD, hl=False)
    body = P().M(318, 626).Q(400, 640, 482, 626).Q(484, 700, 480, 760).Q(482, 796, 490, 816) \
        .Q(400, 830, 310, 816).Q(318, 796, 320, 760).Q(316, 700, 318, 626).Z()
    doc.shape(body, "#FFFFFF")
    frill = P().M(306, 612).Q(400, 632, 494, 612).L(496, 636)
    n = 9
    for i in range(n):
        xa = 496 - i * (192 / n)
        xb = 496 - (i + 1) * (192 / n)
        frill.Q((xa + xb) / 2, 660 + (8 if 2 < i < 6 else 0), xb, 636)
    frill.Z()
    doc.shape(frill, "#FFFFFF", shade_off=(-6, -6))
    doc.line(P().M(310, 626).Q(400, 646, 490, 626), width=4, colour=GOLD)
    # little wing charm at the centre
    for sg in (1, -1):
        w = P().M(400, 690).Q(400 - sg * 30, 664, 400 - sg * 44, 676).Q(400 - sg * 36, 690, 400 - sg * 42, 698) \
            .Q(400 - sg * 26, 708, 400, 696).Z()
        doc.shape(w, "#FFFFFF", shade_off=(-5, -4), hl=False, width=4)
    doc.shape(heart_path(400, 694, 9), GOLD, shade=False, hl=False, width=3)
    side_folds(doc, 816)
