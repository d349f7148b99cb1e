"""The shoes tab (12): each shoe is drawn on the left foot and mirrored; boots and socks climb
the leg (never above y 990) over trouser legs."""

import math
from svgkit import P, poly, circle, ellipse, star_path, heart_path, flower_path, shade_of, spline
from garments import bow, both
import patterns as pt
from registry import item
from tops import *


def shoe(top=1070, pad=4):
    """Covers the body's left foot, and the leg above it up to `top`."""
    p = P()
    if top < 1070:
        xo = 336 - pad if top < 1030 else 338 - pad
        p.M(xo, top).Q(366, top - 6, 398, top).L(399, 1080)
    else:
        p.M(340, 1070).Q(370, 1064, 398, 1070)
    p.C(404, 1098, 405, 1124, 399, 1138).C(389, 1150, 337, 1150, 322, 1142).C(309, 1132, 313, 1104, 326, 1090)
    if top < 1070:
        p.C(334, 1080, 336, 1060, 336 - pad, 1040).L(336 - pad, top)
    else:
        p.C(332, 1082, 336, 1076, 340, 1070)
    return p.Z()


def sole(y=1132, h=12):
    return P().M(318, y - 4).Q(360, y + 4, 402, y - 6).C(404, y + 4, 400, y + h + 4, 390, y + h + 6) \
        .Q(350, y + h + 10, 322, y + h + 4).Q(312, y + h, 318, y - 4).Z()


def pair(doc, path, fill, **kw):
    doc.shape(path, fill, **kw)
    doc.shape(path.mirrored(), fill, **kw)


def pair_line(doc, path, **kw):
    doc.line(path, **kw)
    doc.line(path.mirrored(), **kw)


THUMB_FRAME = (300, 960, 500, 1160)


def shoe_item(key, frame=None):
    return item(key, thumb=frame or True)


@shoe_item("shoes_0")
def shoes_0(doc):
    pair(doc, shoe(1060), "#FFFFFF")
    pair(doc, sole(1126, 14), PINK2, hl=False)
    pair(doc, P().M(326, 1100).Q(360, 1092, 400, 1096).L(401, 1110).Q(360, 1106, 322, 1116).Z(), SKY2, hl=False, width=4)
    for y in (1070, 1080):
        pair_line(doc, P().M(360, y).L(384, y + 4), width=3.5)
    pair(doc, ellipse(352, 1138, 10, 4), "#FFFFFF", shade=False, hl=False, width=0.1)


@shoe_item("shoes_1")
def shoes_1(doc):
    # white ankle socks under red-pink mary janes
    sock = shoe(1040, pad=3)
    pair(doc, sock, "#FFFFFF")
    pair_line(doc, P().M(336, 1050).Q(366, 1056, 398, 1050), width=3, opacity=0.5)
    m = P().M(326, 1096).Q(360, 1084, 402, 1094).C(405, 1112, 404, 1126, 399, 1138).C(389, 1150, 337, 1150, 322, 1142) \
        .C(310, 1132, 314, 1108, 326, 1096).Z()
    pair(doc, m, ROSE)
    pair(doc, P().M(330, 1090).Q(366, 1076, 400, 1084).L(400, 1094).Q(366, 1086, 332, 1100).Z(), ROSE, hl=False, width=4)
    pair(doc, circle(390, 1088, 5), GOLD, shade=False, hl=False, width=3)


@shoe_item("shoes_2")
def shoes_2(doc):
    yel = "#FFD95C"
    pair(doc, shoe(1000, pad=8), yel)
    pair(doc, P().M(326, 994).Q(366, 986, 402, 994).L(402, 1012).Q(366, 1004, 326, 1012).Z(), "#FFFFFF", hl=False, width=4)
    pair(doc, sole(1130, 14), "#8D6150", hl=False)
    pair(doc, heart_path(364, 1060, 10), PINK2, shade=False, hl=False, width=3)


@shoe_item("shoes_3")
def shoes_3(doc):
    pair(doc, sole(1128, 12), "#C99A7A", hl=False)
    pair(doc, P().M(320, 1108).Q(360, 1090, 402, 1104).L(402, 1120).Q(360, 1108, 318, 1124).Z(), "#F28DAA", hl=False, width=4)
    pair(doc, P().M(342, 1076).Q(368, 1082, 396, 1076).L(396, 1088).Q(368, 1094, 342, 1088).Z(), "#F28DAA", hl=False, width=4)
    pair(doc, poly([(370, 1088), (380, 1088), (382, 1102), (372, 1102)], smooth=0.2), "#F28DAA", hl=False, width=4)
    pair(doc, poly([(346, 1076), (356, 1076), (356, 1090), (346, 1090)], smooth=0.2), GOLD, shade=False, hl=False, width=3)
    pair(doc, flower_path(366, 1106, 9), "#FFFFFF", shade=False, hl=False, width=3)
    pair(doc, circle(366, 1106, 3.5), GOLD, shade=False, hl=False, width=0.1)


@shoe_item("shoes_4")
def shoes_4(doc):
    m = P().M(330, 1094).Q(364, 1090, 402, 1094).C(405, 1112, 404, 1126, 399, 1138).C(389, 1150, 337, 1150, 322, 1142) \
        .C(310, 1132, 314, 1108, 330, 1094).Z()
    pair(doc, m, PINK)
    pair_line(doc, P().M(334, 1098).Q(366, 1094, 398, 1098), width=4, colour=PINK2)
    for sx in (1, -1):
        if sx > 0:
            bow(doc, 364, 1104, 13, PINK2, tails=False)
        else:
            bow(doc, 436, 1104, 13, PINK2, tails=False)
    # ribbons up the ankle
    pair_line(doc, P().M(346, 1094).Q(352, 1060, 372, 1040).M(390, 1094).Q(384, 1066, 360, 1046), width=5, colour=PINK2)


@shoe_item("shoes_5")
def shoes_5(doc):
    br = "#A8765C"
    pair(doc, shoe(1036, pad=6), br)
    pair(doc, sole(1130, 14), "#5E4E4E", hl=False)
    for y in (1050, 1066, 1082):
        pair_line(doc, P().M(372, y).L(394, y + 6).M(394, y).L(372, y + 6), width=3, colour="#FFF3D6")
    pair(doc, P().M(328, 1030).Q(366, 1024, 402, 1030).L(402, 1044).Q(366, 1038, 328, 1046).Z(), "#FFF3D6", hl=False, width=4)


@shoe_item("shoes_6")
def shoes_6(doc):
    sock = shoe(985, pad=3)
    pair(doc, sock, "#FFFFFF", pattern=pt.stripes(PINK, gap=26, width=9))
    pair(doc, P().M(334, 980).Q(366, 974, 398, 980).L(398, 998).Q(366, 992, 334, 998).Z(), PINK2, hl=False, width=4)
    m = P().M(326, 1096).Q(360, 1080, 402, 1090).C(405, 1112, 404, 1126, 399, 1138).C(389, 1150, 337, 1150, 322, 1142) \
        .C(310, 1132, 314, 1108, 326, 1096).Z()
    pair(doc, m, "#8D6150")
    pair(doc, P().M(344, 1090).Q(366, 1084, 392, 1088).L(390, 1102).Q(366, 1098, 346, 1104).Z(), "#8D6150", hl=False, width=3)
    pair(doc, circle(368, 1096, 4), GOLD, shade=False, hl=False, width=2)


@shoe_item("shoes_7")
def shoes_7(doc):
    m = P().M(318, 1100).Q(360, 1074, 404, 1090).C(410, 1112, 408, 1134, 400, 1142).C(390, 1154, 334, 1154, 318, 1146) \
        .C(304, 1136, 306, 1112, 318, 1100).Z()
    pair(doc, m, MINT, pattern=pt.dots("#FFFFFF", r=4, gap=16))
    pair(doc, P().M(318, 1100).Q(360, 1074, 404, 1090).Q(406, 1100, 402, 1104).Q(360, 1090, 320, 1114).Q(312, 1108, 318, 1100).Z(), "#FFFFFF", hl=False, width=4)
    pair(doc, heart_path(360, 1120, 9), PINK2, shade=False, hl=False, width=3)


@shoe_item("shoes_8")
def shoes_8(doc):
    lil = LILAC2
    # a small heel behind, then the pump
    pair(doc, poly([(326, 1130), (342, 1130), (338, 1156), (330, 1156)], smooth=0.2), VIOLET, hl=False, width=4)
    m = P().M(330, 1090).Q(364, 1084, 402, 1090).C(405, 1112, 404, 1126, 399, 1138).C(389, 1148, 345, 1146, 330, 1136) \
        .C(318, 1126, 318, 1104, 330, 1090).Z()
    pair(doc, m, lil)
    pair_line(doc, P().M(338, 1094).Q(366, 1090, 396, 1094), width=3, colour="#FFFFFF")
    bow(doc, 372, 1094, 16, PINK2, tails=False)
    bow(doc, 428, 1094, 16, PINK2, tails=False)
    pair(doc, P().M(342, 1072).Q(370, 1066, 396, 1072).L(396, 1080).Q(370, 1074, 342, 1080).Z(), lil, hl=False, width=4)


@shoe_item("shoes_9")
def shoes_9(doc):
    m = P().M(316, 1102).Q(360, 1068, 406, 1092).C(412, 1116, 410, 1136, 400, 1144).C(388, 1156, 334, 1156, 318, 1148) \
        .C(302, 1136, 304, 1114, 316, 1102).Z()
    for sx in (1, -1):
        for ex in (344, 372):
            ear = P().M(ex - 10, 1090).Q(ex - 14, 1040, ex - 2, 1036).Q(ex + 10, 1040, ex + 8, 1088).Z()
            e2 = ear if sx > 0 else ear.mirrored()
            doc.shape(e2, "#FFFFFF")
            inner = P().M(ex - 5, 1082).Q(ex - 8, 1050, ex - 2, 1046).Q(ex + 4, 1050, ex + 3, 1082).Z()
            doc.shape(inner if sx > 0 else inner.mirrored(), PINK, shade=False, hl=False, width=2.5)
    pair(doc, m, "#FFFFFF")
    for x in (346, 376):
        pair(doc, circle(x, 1112, 4), "#6B4545", shade=False, hl=False, width=0.1)
    pair(doc, ellipse(361, 1124, 6, 4), PINK2, shade=False, hl=False, width=2)
    pair(doc, ellipse(334, 1128, 7, 4), PINK, shade=False, hl=False, width=0.1)


@shoe_item("shoes_10")
def shoes_10(doc):
    pair(doc, shoe(1012, pad=7), LILAC)
    pair(doc, sole(1130, 14), VIOLET, hl=False)
    pair(doc, P().M(326, 1004).Q(366, 996, 403, 1004).L(403, 1024).Q(366, 1016, 326, 1024).Z(), "#FFE38A", hl=False, width=4)
    pair(doc, star_path(366, 1066, 18), "#FFC93C", shade_off=(-4, -3), width=4)


@shoe_item("shoes_11")
def shoes_11(doc):
    glass = "#DDF1FD"
    pair(doc, poly([(326, 1130), (342, 1130), (338, 1156), (330, 1156)], smooth=0.2), "#BFE3FA", hl=False, width=4)
    m = P().M(330, 1088).Q(364, 1080, 402, 1088).C(405, 1112, 404, 1126, 399, 1138).C(389, 1148, 345, 1146, 330, 1136) \
        .C(318, 1126, 318, 1104, 330, 1088).Z()
    pair(doc, m, glass, opacity=0.85)
    pair_line(doc, P().M(340, 1096).L(352, 1130).M(360, 1092).L(370, 1136).M(384, 1094).L(390, 1130), width=2.5, colour="#FFFFFF")
    for x, y in ((350, 1078), (396, 1120)):
        p = P().M(x, y - 9).Q(x + 2, y - 2, x + 9, y).Q(x + 2, y + 2, x, y + 9).Q(x - 2, y + 2, x - 9, y).Q(x - 2, y - 2, x, y - 9).Z()
        pair(doc, p, "#FFFFFF", shade=False, hl=False, width=2.5)
    pair(doc, star_path(366, 1092, 8), "#FFE38A", shade=False, hl=False, width=2.5)
