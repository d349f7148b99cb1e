"""The coat tab (12): open-fronted coats and jackets cut wider than every top (body x 288–512,
roomy sleeves over puffs), some long; the skin layer puts the hands back over the sleeves."""

import math
from svgkit import P, poly, circle, ellipse, capsule, star_path, heart_path, flower_path, shade_of, spline, OUTLINE
from body import arm, skin_hand
from garments import *
import patterns as pt
from registry import item, takeoff
from tops import *
from bottoms import denim_stitch

COAT_SLEEVE = [(0.05, 46), (0.16, 50), (0.4, 40), (0.65, 36), (0.87, 36)]


def coat_sleeve(grow=0, t_end=0.87, prof=None):
    prof = [(t, w + grow) for t, w in (prof or COAT_SLEEVE)]
    p = P().M(346, 578)
    a = arm(*prof[0])
    p.C(316, 566, a[0] + 2, a[1] - 36, *a)
    spline(p, [arm(t, w) for t, w in prof])
    we = prof[-1][1]
    p.Q(*arm(t_end + 0.03, 0), *arm(t_end, -we))
    p.L(*arm(0.4, -36)).L(*arm(0.22, -38))
    p.Q(352, 640, 352, 600)
    return p.Z()


def coat_cuff(grow=0, t_end=0.87, depth=0.07, fill="#FFFFFF", doc=None, w=None):
    w = (w or COAT_SLEEVE[-1][1]) + grow + 2
    t0 = t_end - depth
    p = P().M(*arm(t0, w)).Q(*arm(t0 + 0.025, 0), *arm(t0, -w)).L(*arm(t_end, -w)).Q(*arm(t_end + 0.03, 0), *arm(t_end, w)).Z()
    both(doc, p, fill)


def panel(hem=900, hem_x=282, front=384, collar=368, lapel=None, wide=0):
    """The left front panel of an open coat; the right one is its mirror."""
    p = P().M(collar, 576).Q(330, 578, 292 - wide, 598).Q(282 - wide, 630, 288 - wide, 676)
    spline(p, [(288 - wide, 676), (292 - wide, 760), (hem_x, hem)])
    p.Q((hem_x + front) / 2, hem + 8, front, hem + 4)
    if lapel:
        ly, lx = lapel
        p.L(front, ly).L(lx, ly - 40).L(collar + 4, 584)
    else:
        p.L(front, 640).Q(front - 6, 600, collar, 576)
    return p.Z()


def coat_back(doc, fill, hem=900, hem_x=282):
    """The lining seen between the panels, so the coat reads as a whole garment."""
    p = P().M(372, 576).Q(400, 590, 428, 576).L(430, 600).L(370, 600).Z()
    doc.shape(p, shade_of(fill, 0.8), shade=False, hl=False, width=4)


def coat(doc, fill, hem=900, hem_x=282, front=384, lapel=None, pattern=None, cuff=None, sleeve_pat=None,
         wide=0, grow=0):
    both(doc, coat_sleeve(grow), fill, pattern=sleeve_pat if sleeve_pat is not None else pattern)
    if cuff:
        coat_cuff(grow, fill=cuff, doc=doc)
    coat_back(doc, fill)
    pl = panel(hem, hem_x, front, lapel=lapel, wide=wide)
    doc.shape(pl, fill, pattern=pattern)
    doc.shape(pl.mirrored(), fill, pattern=pattern)
    return pl


def lapels(doc, fill, y=700, x=340):
    for sx in (1, -1):
        lp = P().M(368, 578).L(384, 640).L(386, y).L(x, y - 50).L(352, 600).Q(356, 584, 368, 578).Z()
        doc.shape(lp if sx > 0 else lp.mirrored(), fill, shade_off=(-8, -7), hl_off=(4, 4))


def coat_skin(doc):
    skin_hand(doc)


def coat_item(key):
    return item(key, skin=coat_skin, thumb=True)


takeoff("coat_0", "coat")


@coat_item("coat_1")
def coat_1(doc):
    d, d2 = "#84C5F0", "#6FA8D8"
    coat(doc, d, hem=836, hem_x=290, cuff=d2)
    band = P().M(288, 812).Q(330, 820, 384, 820).L(384, 840).Q(330, 840, 288, 834).Z()
    both(doc, band, d2)
    for sx in (1, -1):
        pk = poly([(316, 660), (360, 660), (358, 700), (318, 700)], smooth=0.2)
        fl = poly([(314, 654), (362, 654), (362, 674), (338, 684), (314, 674)], smooth=0.2)
        for q, f in ((pk, d), (fl, d2)):
            doc.shape(q if sx > 0 else q.mirrored(), f, hl=False, width=4)
        b = circle(338, 676, 4)
        doc.flat(b if sx > 0 else b.mirrored(), GOLD)
        seam = P().M(300, 720).Q(330, 730, 378, 726)
        denim_stitch(doc, seam if sx > 0 else seam.mirrored())
    shirt_collar(doc, d2)


@coat_item("coat_2")
def coat_2(doc):
    beige = "#E9C9A0"
    coat(doc, beige, hem=982, hem_x=262, lapel=(700, 336), cuff=shade_of(beige, 0.9))
    lapels(doc, beige)
    belt = P().M(292, 770).Q(340, 780, 384, 778).L(384, 798).Q(340, 800, 292, 792).Z()
    both(doc, belt, shade_of(beige, 0.88))
    doc.shape(poly([(364, 772), (384, 772), (384, 804), (364, 804)], smooth=0.2), GOLD, shade=False, width=4)
    for sx in (1, -1):
        for y in (720, 830, 880):
            b = circle(370, y, 7)
            doc.shape(b if sx > 0 else b.mirrored(), BROWN2, shade=False, width=4)
        pk = P().M(300, 860).L(336, 846)
        doc.line(pk if sx > 0 else pk.mirrored(), width=4)
        fold = P().M(330, 820).Q(316, 900, 296, 970)
        doc.line(fold if sx > 0 else fold.mirrored(), width=3, opacity=0.5)


@coat_item("coat_3")
def coat_3(doc):
    camel = "#C99A7A"
    # the hood lies behind the shoulders
    hood = P().M(316, 598).Q(310, 560, 360, 546).Q(400, 540, 440, 546).Q(490, 560, 484, 598).Z()
    behind_neck(doc)
    doc.shape(hood, shade_of(camel, 0.9))
    doc.end()
    coat(doc, camel, hem=930, hem_x=276, cuff=shade_of(camel, 0.88))
    for sx in (1, -1):
        for y in (650, 730, 810):
            tg = capsule((362, y), (390, y), 6)
            doc.shape(tg if sx > 0 else tg.mirrored(), "#FFF3D6", shade=False, width=4)
            doc.line((P().M(380, y - 8).L(404, y - 4).L(404, y + 4).L(380, y + 8)) if sx > 0 else P().M(380, y - 8).L(404, y - 4).L(404, y + 4).L(380, y + 8).mirrored(), width=3)
        pk = poly([(300, 840), (350, 840), (348, 890), (302, 890)], smooth=0.2)
        doc.shape(pk if sx > 0 else pk.mirrored(), camel, hl=False, width=4)
    yoke = P().M(300, 596).Q(340, 588, 368, 578).L(376, 610).Q(330, 630, 296, 630).Z()
    both(doc, yoke, shade_of(camel, 0.9))


@coat_item("coat_4")
def coat_4(doc):
    lil = LILAC
    coat(doc, lil, hem=904, hem_x=284, front=380, cuff=LILAC2)
    for sx in (1, -1):
        edge = P().M(368, 578).Q(380, 620, 380, 660).L(380, 906)
        doc.line(edge if sx > 0 else edge.mirrored(), width=12, colour=LILAC2)
        doc.line(edge if sx > 0 else edge.mirrored(), width=3, opacity=0.5)
        band = P().M(284, 880).Q(330, 892, 380, 892).L(380, 908).Q(330, 910, 284, 904).Z()
        doc.shape(band if sx > 0 else band.mirrored(), LILAC2, hl=False, width=5)
        pk = poly([(306, 800), (348, 800), (346, 840), (308, 840)], smooth=0.25)
        doc.shape(pk if sx > 0 else pk.mirrored(), lil, hl=False, width=4)
        h = heart_path(327, 820, 8)
        doc.flat(h if sx > 0 else h.mirrored(), PINK2)
        for y in range(640, 880, 40):
            doc.line((P().M(330, y).Q(336, y + 10, 330, y + 20)) if sx > 0 else P().M(330, y).Q(336, y + 10, 330, y + 20).mirrored(), width=2.5, opacity=0.35)
    buttons(doc, 380, (700, 760), "#FFFFFF", r=6)


@coat_item("coat_5")
def coat_5(doc):
    yel = "#FFD95C"
    hood = P().M(312, 600).Q(300, 556, 360, 540).Q(400, 534, 440, 540).Q(500, 556, 488, 600).Z()
    behind_neck(doc)
    doc.shape(hood, yel)
    doc.line(P().M(336, 590).Q(400, 560, 464, 590), width=3, opacity=0.5)
    doc.end()
    coat(doc, yel, hem=952, hem_x=270, front=392, cuff=yel)
    for sx in (1, -1):
        for y in (660, 740, 820, 900):
            b = circle(378, y, 7)
            doc.shape(b if sx > 0 else b.mirrored(), "#FFFFFF", shade=False, width=4)
        pk = poly([(296, 840), (346, 840), (344, 890), (298, 890)], smooth=0.2)
        fl = poly([(294, 832), (348, 832), (348, 852), (294, 852)], smooth=0.3)
        for q in (pk, fl):
            doc.shape(q if sx > 0 else q.mirrored(), yel, hl=False, width=4)
        dr = P().M(320, 930).Q(316, 950, 322, 958).Q(330, 950, 320, 930).Z()
    for x, y in ((310, 700), (470, 760), (330, 960)):
        d = P().M(x, y - 10).Q(x + 8, y + 2, x, y + 6).Q(x - 8, y + 2, x, y - 10).Z()
    doc.shape(P().M(372, 576).Q(400, 592, 428, 576).L(432, 596).Q(400, 612, 368, 596).Z(), shade_of(yel, 0.9), hl=False, width=4)


@coat_item("coat_6")
def coat_6(doc):
    m = MINT2
    coat(doc, m, hem=814, hem_x=292, front=386, cuff=None)
    coat_cuff(fill="#5E4E4E", doc=doc, depth=0.08)
    band = P().M(290, 790).Q(330, 800, 386, 800).L(386, 826).Q(330, 828, 292, 820).Z()
    both(doc, band, "#5E4E4E")
    for sx in (1, -1):
        for x in range(296, 386, 10):
            ln = P().M(x, 800).L(x, 820)
            doc.line(ln if sx > 0 else ln.mirrored(), width=2, colour="#9E8E8E")
        zp = P().M(386, 600).L(386, 800)
        doc.line(zp if sx > 0 else zp.mirrored(), width=4, colour="#9E8E8E")
        pt_ = P().M(316, 690).L(346, 740)
        doc.line(pt_ if sx > 0 else pt_.mirrored(), width=6)
    col = P().M(364, 576).Q(400, 594, 436, 576).L(440, 596).Q(400, 616, 360, 596).Z()
    doc.shape(col, "#5E4E4E", hl=False, width=5)
    doc.shape(star_path(334, 640, 12), "#FFE38A", shade=False, width=3)


@coat_item("coat_7")
def coat_7(doc):
    fluff = pt.scatter(lambda d, x, y, i: d.line(P().M(x - 6, y).Q(x, y - 8, x + 6, y), width=2.5, colour="#D8CFCF"), 22)
    cr = "#FFF7EE"
    coat(doc, cr, hem=900, hem_x=280, front=388, pattern=fluff, grow=3)
    coat_cuff(grow=3, fill=PINK, doc=doc, depth=0.07)
    for sx in (1, -1):
        b = circle(382, 700, 9)
        doc.shape(b if sx > 0 else b.mirrored(), PINK2, shade=False, width=4)
        pk = poly([(300, 800), (346, 800), (344, 846), (302, 846)], smooth=0.4)
        doc.shape(pk if sx > 0 else pk.mirrored(), PINK, hl=False, width=4)
    shirt_collar(doc, cr)


@coat_item("coat_8")
def coat_8(doc):
    red = "#E58A9B"
    coat(doc, red, hem=920, hem_x=278, front=390)
    # the capelet over the shoulders and arms
    cape = P().M(366, 574).Q(320, 580, 290, 600).Q(250, 650, 240, 760)
    xs = [240, 280, 320, 360, 400, 440, 480, 520, 560]
    for a, b in zip(xs, xs[1:]):
        cape.Q((a + b) / 2, 790 - abs((a + b) / 2 - 400) * 0.12, b, 760 - abs(b - 400) * 0.0)
    cape.Q(550, 650, 510, 600).Q(480, 580, 434, 574).Q(400, 600, 366, 574).Z()
    doc.shape(cape, red)
    doc.line(P().M(250, 746).Q(400, 790, 550, 746), width=4, colour="#FFFFFF", opacity=0.8)
    col = P().M(360, 572).Q(400, 600, 440, 572).Q(450, 600, 430, 612).Q(400, 624, 370, 612).Q(350, 600, 360, 572).Z()
    doc.shape(col, "#FFFFFF")
    bow(doc, 400, 618, 20, "#FFFFFF", tails=True)
    for y in (820, 870):
        buttons(doc, 380, (y,), "#FFFFFF", r=6)
        buttons(doc, 420, (y,), "#FFFFFF", r=6)


@coat_item("coat_9")
def coat_9(doc):
    nv = "#5B6FB8"
    coat(doc, nv, hem=846, hem_x=286, front=388, lapel=(720, 340), cuff=nv)
    lapels(doc, nv, y=720)
    for sx in (1, -1):
        pk = P().M(304, 790).L(346, 782)
        doc.line(pk if sx > 0 else pk.mirrored(), width=4)
        st = P().M(*arm(0.74, 38)).Q(*arm(0.76, 0), *arm(0.74, -38))
        doc.line(st if sx > 0 else st.mirrored(), width=4, colour="#FFE38A")
    # crest on the chest
    cr = P().M(438, 676).L(468, 676).L(468, 700).Q(468, 716, 453, 722).Q(438, 716, 438, 700).Z()
    doc.shape(cr, "#FFE38A", shade=False, width=4)
    doc.shape(star_path(453, 698, 8), "#E8557E", shade=False, hl=False, width=2)
    buttons(doc, 380, (760, 800), "#FFE38A", r=6)
    buttons(doc, 420, (760, 800), "#FFE38A", r=6)


@coat_item("coat_10")
def coat_10(doc):
    pk_ = "#F7B6C8"
    # hood with bunny ears, lying back on the shoulders
    for sx in (1, -1):
        ear = P().M(336, 590).Q(300, 540, 270, 520).Q(252, 512, 258, 532).Q(280, 572, 352, 586).Z()
        doc.shape(ear if sx > 0 else ear.mirrored(), pk_)
        inner = P().M(326, 584).Q(300, 552, 274, 530).Q(266, 530, 270, 540).Q(290, 568, 334, 586).Z()
        doc.shape(inner if sx > 0 else inner.mirrored(), "#FFFFFF", shade=False, hl=False, width=3)
    hood = P().M(316, 600).Q(310, 560, 360, 550).Q(400, 544, 440, 550).Q(490, 560, 484, 600).Z()
    behind_neck(doc)
    doc.shape(hood, pk_)
    doc.end()
    coat(doc, pk_, hem=884, hem_x=282, front=390, cuff="#FFFFFF")
    for sx in (1, -1):
        zp = P().M(390, 604).L(390, 886)
        doc.line(zp if sx > 0 else zp.mirrored(), width=4, colour="#FFFFFF")
        band = P().M(282, 864).Q(330, 874, 390, 874).L(390, 888).Q(330, 890, 282, 884).Z()
        doc.shape(band if sx > 0 else band.mirrored(), "#FFFFFF", hl=False, width=5)
        pw = circle(330, 810, 16)
        doc.shape(pw if sx > 0 else pw.mirrored(), "#FFFFFF", shade=False, width=4)
        for dx, dy in ((-9, -14), (0, -18), (9, -14)):
            t = circle(330 + dx, 810 + dy, 4)
            doc.flat(t if sx > 0 else t.mirrored(), "#FFFFFF")
    for x in (388, 412):
        doc.line(P().M(x, 606).Q(x + (x - 400), 640, x + (x - 400) * 1.5, 676), width=4, colour="#FFFFFF")
        doc.shape(circle(x + (x - 400) * 1.5, 682, 7), "#FFFFFF", shade=False, width=4)


@coat_item("coat_11")
def coat_11(doc):
    red = "#C9485F"
    gold = "#FFC93C"
    fur = "#FFFFFF"
    coat(doc, red, hem=996, hem_x=250, front=384, cuff=None)
    coat_cuff(fill=fur, doc=doc, depth=0.09)
    for sx in (1, -1):
        trim = P().M(368, 578).Q(384, 620, 384, 660).L(384, 998)
        doc.line(trim if sx > 0 else trim.mirrored(), width=22, colour=OUTLINE)
        doc.line(trim if sx > 0 else trim.mirrored(), width=16, colour=fur)
        hem = P().M(252, 984).Q(320, 998, 384, 1000)
        doc.line(hem if sx > 0 else hem.mirrored(), width=22, colour=OUTLINE)
        doc.line(hem if sx > 0 else hem.mirrored(), width=16, colour=fur)
        for y in range(640, 990, 56):
            sp = circle(384, y, 3)
            doc.flat(sp if sx > 0 else sp.mirrored(), "#5E4E4E")
        braid = P().M(320, 700).Q(346, 690, 368, 700).M(320, 740).Q(346, 730, 368, 740).M(320, 780).Q(346, 770, 368, 780)
        doc.line(braid if sx > 0 else braid.mirrored(), width=5, colour=gold)
        sw = P().M(300, 880).Q(330, 940, 360, 960)
        doc.line(sw if sx > 0 else sw.mirrored(), width=4, colour=gold)
    col = P().M(330, 590).Q(300, 560, 330, 540).Q(366, 560, 372, 578).Q(400, 596, 428, 578).Q(434, 560, 470, 540) \
        .Q(500, 560, 470, 590).Q(400, 620, 330, 590).Z()
    doc.shape(col, fur)
    doc.shape(star_path(400, 614, 14), gold, shade=False, width=4)
