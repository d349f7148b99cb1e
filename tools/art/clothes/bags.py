"""The bag tab (8): backpacks hang behind the body (drawn under it), so each pack is wider
than the torso and shows round the sides and over the shoulders; the thumbnail shows it whole."""

import math
from svgkit import P, poly, circle, ellipse, star_path, heart_path, shade_of, spline
from garments import bow
import patterns as pt
from registry import item, takeoff
from tops import *

takeoff("bag_0", "bag")
FRAME = (190, 430, 610, 900)


def pack_body(top=570, bottom=880, half=150, r=60):
    return poly([(400 - half, top), (400 + half, top), (400 + half + 6, bottom), (400 - half - 6, bottom)], smooth=0.3)


def straps(doc, colour):
    for sx in (1, -1):
        st = P().M(352, 600).Q(340, 572, 360, 560).L(374, 566).Q(362, 580, 366, 600).Z()
        doc.shape(st if sx > 0 else st.mirrored(), colour, shade=False, hl=False, width=5)


def front_pocket(doc, fill, y=760, w=90, h=80):
    doc.shape(poly([(400 - w, y), (400 + w, y), (400 + w, y + h), (400 - w, y + h)], smooth=0.3), fill, hl=False)
    doc.line(P().M(400 - w + 12, y + 14).Q(400, y + 22, 400 + w - 12, y + 14), width=3, opacity=0.5)


def face(doc, y=680, blush=PINK2):
    for x in (374, 426):
        doc.flat(circle(x, y, 7), "#6B4545")
        doc.flat(circle(x - 2, y - 3, 2.2), "#FFFFFF")
    doc.line(P().M(392, y + 14).Q(400, y + 22, 408, y + 14), width=4)
    for x in (352, 448):
        doc.flat(ellipse(x, y + 16, 12, 7), blush, 0.6)


def bag_item(key):
    return item(key, thumb=FRAME)


@bag_item("bag_1")
def bag_1(doc):
    w = "#FFFFFF"
    for sx in (1, -1):
        ear = P().M(300, 590).Q(262, 500, 276, 452).Q(292, 430, 310, 456).Q(326, 520, 334, 584).Z()
        doc.shape(ear if sx > 0 else ear.mirrored(), w)
        inner = P().M(304, 574).Q(280, 510, 290, 470).Q(298, 462, 304, 474).Q(316, 520, 320, 574).Z()
        doc.shape(inner if sx > 0 else inner.mirrored(), PINK, shade=False, hl=False, width=3)
    doc.shape(pack_body(), w)
    front_pocket(doc, PINK)
    face(doc)
    bow(doc, 330, 600, 22, PINK2, tails=False)
    straps(doc, PINK2)


@bag_item("bag_2")
def bag_2(doc):
    br = "#C99A7A"
    for sx in (1, -1):
        ear = circle(280, 580, 36)
        doc.shape(ear if sx > 0 else ear.mirrored(), br)
        doc.shape(circle(280, 580, 18) if sx > 0 else circle(520, 580, 18), "#FBD3B5", shade=False, hl=False, width=3)
    doc.shape(pack_body(), br)
    doc.shape(ellipse(400, 710, 50, 36), "#FBD3B5", hl=False)
    for x in (360, 440):
        doc.flat(circle(x, 660, 7), "#6B4545")
    doc.shape(ellipse(400, 700, 12, 9), "#6B4545", shade=False, hl=False, width=0.1)
    doc.line(P().M(400, 708).L(400, 722).M(388, 726).Q(400, 732, 412, 726), width=4)
    front_pocket(doc, shade_of(br, 0.9), y=780, h=70)
    straps(doc, "#8D6150")


@bag_item("bag_3")
def bag_3(doc):
    # a school satchel with a big flap and two buckles
    br = "#A8765C"
    doc.shape(P().M(330, 560).Q(330, 520, 400, 520).Q(470, 520, 470, 560).L(452, 560).Q(452, 540, 400, 540).Q(348, 540, 348, 560).Z(), "#8D6150")
    doc.shape(pack_body(560, 880, 160), br)
    flap = P().M(236, 570).L(564, 570).L(560, 760).Q(400, 800, 240, 760).Z()
    doc.shape(flap, shade_of(br, 0.92))
    for x in (320, 480):
        doc.shape(poly([(x - 12, 740), (x + 12, 740), (x + 12, 800), (x - 12, 800)], smooth=0.2), "#8D6150", hl=False, width=4)
        doc.shape(poly([(x - 16, 780), (x + 16, 780), (x + 16, 804), (x - 16, 804)], smooth=0.2), GOLD, shade=False, width=4)
    doc.shape(star_path(400, 660, 20), GOLD, shade=False, width=4)
    straps(doc, "#8D6150")


@bag_item("bag_4")
def bag_4(doc):
    red = "#F26D7D"
    body = P().M(400, 590).C(300, 560, 230, 600, 236, 700).C(240, 800, 320, 880, 400, 890).C(480, 880, 560, 800, 564, 700) \
        .C(570, 600, 500, 560, 400, 590).Z()
    doc.shape(body, red, pattern=pt.scatter(lambda d, x, y, i: d.flat(ellipse(x, y, 4, 6), "#FFF3D6"), 40))
    for k, ang in enumerate((-150, -110, -70, -30)):
        a = math.radians(ang)
        lf = poly([(400, 590), (400 + 60 * math.cos(a - 0.3), 590 + 60 * math.sin(a - 0.3)),
                   (400 + 90 * math.cos(a), 590 + 90 * math.sin(a)), (400 + 60 * math.cos(a + 0.3), 590 + 60 * math.sin(a + 0.3))], smooth=0.3)
        doc.shape(lf, "#7FD1B0", hl=False)
    doc.line(P().M(400, 560).Q(404, 530, 420, 516), width=8)
    face(doc, 720, blush="#FFFFFF")
    straps(doc, "#7FD1B0")


@bag_item("bag_5")
def bag_5(doc):
    star = star_path(400, 720, 200, inner=0.55, smooth=0.22)
    doc.shape(star, "#FFE38A")
    doc.shape(star_path(400, 730, 120, inner=0.55, smooth=0.22), "#FFC93C", shade=False, hl=False, width=4)
    face(doc, 730)
    straps(doc, "#B49AE8")


@bag_item("bag_6")
def bag_6(doc):
    grey = "#D8CFCF"
    for sx in (1, -1):
        ear = poly([(262, 600), (282, 500), (346, 572)], smooth=0.2)
        doc.shape(ear if sx > 0 else ear.mirrored(), grey)
        inner = poly([(282, 588), (290, 530), (324, 572)], smooth=0.2)
        doc.shape(inner if sx > 0 else inner.mirrored(), PINK, shade=False, hl=False, width=3)
    doc.shape(pack_body(570, 880, 150), grey, pattern=pt.stripes("#9E8E8E", gap=46, width=10, opacity=0.35))
    face(doc, 690)
    for sx in (1, -1):
        wh = P().M(330, 712).L(280, 704).M(330, 724).L(282, 730)
        doc.line(wh if sx > 0 else wh.mirrored(), width=3)
    doc.line(P().M(392, 700).L(400, 708).L(408, 700), width=3)
    doc.line(P().M(540, 840).C(620, 820, 620, 720, 580, 700), width=14, colour="#6B4545")
    doc.line(P().M(540, 840).C(620, 820, 620, 720, 580, 700), width=8, colour=grey)
    straps(doc, PINK2)


@bag_item("bag_7")
def bag_7(doc):
    cloud = P().M(260, 860)
    spline(cloud, [(260, 860), (230, 780), (250, 700), (240, 640), (290, 580), (360, 560), (400, 530), (460, 560), (520, 580),
                   (560, 650), (550, 720), (570, 790), (540, 860), (400, 880), (260, 860)])
    cloud.Z()
    doc.shape(cloud, "#FFFFFF")
    face(doc, 700, blush=SKY2)
    for x, y, r in ((300, 820, 10), (500, 820, 10), (470, 600, 8)):
        doc.shape(circle(x, y, r), SKY, shade=False, hl=False, width=3)
    straps(doc, SKY2)
