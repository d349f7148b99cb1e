"""The bag tab (8): backpacks hang behind the body (drawn under it), so each pack is wider
than the torso and shows round the sides and over the shoulders; the thumbnail shows it whole."""

import math
from svgkit import P, poly, circle, ellipse, star_path, heart_path, shade_of, spline
from garments import bow
import patterns as pt
from registry import item, takeoff
from tops import *

takeoff("bag_0", "bag")
FRAME = (160, 430, 640, 910)


def pack_body(top=570, bottom=900, half=182, r=60):
    return poly([(400 - half, top), (400 + half, top), (400 + half + 6, bottom), (400 - half - 6, bottom)], smooth=0.3)


def straps(doc, colour):
    doc.strap = colour  # the front straps on the _strap layer take the same colour
    for sx in (1, -1):
        st = P().M(352, 600).Q(340, 572, 360, 560).L(374, 566).Q(362, 580, 366, 600).Z()
        doc.shape(st if sx > 0 else st.mirrored(), colour, shade=False, hl=False, width=5)


def front_straps(doc, colour):
    """The straps where they come over the shoulders and down the chest to under the arms, with a slider each."""
    for sx in (1, -1):
        st = P().M(352, 590).Q(346, 640, 326, 716).L(346, 722).Q(364, 648, 374, 588).Z()
        doc.shape(st if sx > 0 else st.mirrored(), colour, hl=False, width=5)
        sl = poly([(336, 660), (362, 664), (358, 682), (332, 678)], smooth=0.3)
        doc.shape(sl if sx > 0 else sl.mirrored(), "#FFE38A", shade=False, hl=False, width=4)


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
        ear = P().M(226, 600).Q(176, 520, 184, 470).Q(196, 446, 216, 468).Q(246, 520, 262, 586).Z()
        doc.shape(ear if sx > 0 else ear.mirrored(), w)
        inner = P().M(230, 580).Q(196, 520, 198, 482).Q(204, 472, 212, 484).Q(234, 526, 246, 580).Z()
        doc.shape(inner if sx > 0 else inner.mirrored(), PINK, shade=False, hl=False, width=3)
    doc.shape(pack_body(), w)
    front_pocket(doc, PINK)
    face(doc)
    bow(doc, 254, 610, 22, PINK2, tails=False)
    for sx in (1, -1):
        pk = poly([(222, 700), (262, 700), (262, 820), (222, 820)], smooth=0.3)
        doc.shape(pk if sx > 0 else pk.mirrored(), PINK, hl=False, width=5)
    straps(doc, PINK2)


@bag_item("bag_2")
def bag_2(doc):
    br = "#C99A7A"
    for sx in (1, -1):
        ear = circle(236, 578, 38)
        doc.shape(ear if sx > 0 else ear.mirrored(), br)
        doc.shape(circle(236, 578, 19) if sx > 0 else circle(564, 578, 19), "#FBD3B5", shade=False, hl=False, width=3)
        paw = ellipse(224, 800, 22, 40)
        doc.shape(paw if sx > 0 else paw.mirrored(), shade_of(br, 0.9), hl=False, width=5)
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
    doc.shape(pack_body(560, 900, 186), br)
    flap = P().M(210, 570).L(590, 570).L(586, 770).Q(400, 810, 214, 770).Z()
    doc.shape(flap, shade_of(br, 0.92))
    for x in (236, 564):
        doc.shape(poly([(x - 12, 740), (x + 12, 740), (x + 12, 800), (x - 12, 800)], smooth=0.2), "#8D6150", hl=False, width=4)
        doc.shape(poly([(x - 16, 780), (x + 16, 780), (x + 16, 804), (x - 16, 804)], smooth=0.2), GOLD, shade=False, width=4)
    doc.shape(star_path(400, 660, 20), GOLD, shade=False, width=4)
    straps(doc, "#8D6150")


@bag_item("bag_4")
def bag_4(doc):
    red = "#F26D7D"
    body = P().M(400, 590).C(290, 550, 196, 600, 204, 710).C(212, 820, 310, 900, 400, 906).C(490, 900, 588, 820, 596, 710) \
        .C(604, 600, 510, 550, 400, 590).Z()
    doc.shape(body, red, pattern=pt.scatter(lambda d, x, y, i: d.flat(ellipse(x, y, 4, 6), "#FFF3D6"), 40))
    for k, ang in enumerate((-165, -130, -50, -15)):
        a = math.radians(ang)
        lf = poly([(400, 590), (400 + 120 * math.cos(a - 0.18), 590 + 120 * math.sin(a - 0.18)),
                   (400 + 190 * math.cos(a), 590 + 190 * math.sin(a)), (400 + 120 * math.cos(a + 0.18), 590 + 120 * math.sin(a + 0.18))], smooth=0.3)
        doc.shape(lf, "#7FD1B0", hl=False)
    doc.line(P().M(400, 560).Q(404, 530, 420, 516), width=8)
    face(doc, 720, blush="#FFFFFF")
    straps(doc, "#7FD1B0")


@bag_item("bag_5")
def bag_5(doc):
    star = star_path(400, 730, 230, inner=0.55, smooth=0.22)
    doc.shape(star, "#FFE38A")
    doc.shape(star_path(400, 740, 140, inner=0.55, smooth=0.22), "#FFC93C", shade=False, hl=False, width=4)
    face(doc, 730)
    straps(doc, "#B49AE8")


@bag_item("bag_6")
def bag_6(doc):
    grey = "#D8CFCF"
    for sx in (1, -1):
        ear = poly([(216, 610), (226, 500), (300, 566)], smooth=0.2)
        doc.shape(ear if sx > 0 else ear.mirrored(), grey)
        inner = poly([(232, 592), (238, 530), (280, 568)], smooth=0.2)
        doc.shape(inner if sx > 0 else inner.mirrored(), PINK, shade=False, hl=False, width=3)
    doc.shape(pack_body(570, 900, 182), grey, pattern=pt.stripes("#9E8E8E", gap=46, width=10, opacity=0.35))
    face(doc, 690)
    for sx in (1, -1):
        wh = P().M(330, 712).L(280, 704).M(330, 724).L(282, 730)
        doc.line(wh if sx > 0 else wh.mirrored(), width=3)
    doc.line(P().M(392, 700).L(400, 708).L(408, 700), width=3)
    doc.line(P().M(570, 860).C(660, 840, 670, 720, 624, 690), width=16, colour="#6B4545")
    doc.line(P().M(570, 860).C(660, 840, 670, 720, 624, 690), width=10, colour=grey)
    straps(doc, PINK2)


@bag_item("bag_7")
def bag_7(doc):
    cloud = P().M(260, 860)
    spline(cloud, [(250, 880), (200, 800), (222, 720), (196, 640), (250, 570), (330, 560), (400, 530), (470, 560), (550, 570),
                   (604, 640), (578, 720), (600, 800), (550, 880), (400, 900), (250, 880)])
    cloud.Z()
    doc.shape(cloud, "#FFFFFF")
    face(doc, 700, blush=SKY2)
    for x, y, r in ((228, 800, 12), (572, 800, 12), (236, 660, 9), (564, 660, 9)):
        doc.shape(circle(x, y, r), SKY, shade=False, hl=False, width=3)
    straps(doc, SKY2)
