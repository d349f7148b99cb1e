"""The accessory tab (16). accessory_1–9 are worn on the body over every garment; accessory_10–15
are held in the doll's right hand (viewer's right): their skin layer is the hand, and the item
leaves a hole where the fingers close over it, so a handle seems to pass behind the fingers."""

import math
from svgkit import P, poly, circle, ellipse, star_path, heart_path, flower_path, leaf_path, shade_of, spline, OUTLINE
from body import skin_hand, BODY_HAND
from garments import bow
import patterns as pt
from registry import item, takeoff
from tops import *

takeoff("accessory_0", "accessory")


def acc(key):
    return item(key, thumb=True)


def held(key):
    def skin(doc):
        skin_hand(doc, "R")

    def with_hand(fn):
        # the list shows the item in a peach hand, as it looks on a doll
        def draw(doc):
            doc.shape(circle(538, 868, 27), "#FBD3B5", shade=False, hl=False)
            fn(doc)
        return draw
    return item(key, skin=skin, thumb=True, thumb_draw=with_hand)


def behind_fingers(doc):
    """Starts a group clipped to everything but the right hand."""
    cid = doc.nid("fist")
    doc.defs.append(f'<clipPath id="{cid}"><path clip-rule="evenodd" d="M 0 0 L 800 0 L 800 1200 L 0 1200 Z {BODY_HAND}" '
                    f'transform="matrix(-1 0 0 1 800 0)"/></clipPath>')
    doc.raw(f'<g clip-path="url(#{cid})">')


def pearls(doc, pts, r, fill="#FFF7EE"):
    for x, y in pts:
        doc.shape(circle(x, y, r), fill, shade_off=(-3, -3), hl_off=(2, 2), width=3.5)


def arc_pts(n, x0=366, x1=434, y0=586, dip=48):
    out = []
    for i in range(n):
        t = i / (n - 1)
        x = x0 + (x1 - x0) * t
        y = y0 + dip * math.sin(math.pi * t)
        out.append((x, y))
    return out


@acc("accessory_1")
def accessory_1(doc):
    pearls(doc, arc_pts(11, 362, 438, 588, 44), 7.5)
    doc.shape(circle(400, 642, 11), "#FFFFFF", shade_off=(-4, -4), hl_off=(3, 3), width=4)


@acc("accessory_2")
def accessory_2(doc):
    bow(doc, 400, 600, 34, ROSE, tails=False)
    for x, y in ((376, 592), (424, 592), (380, 608), (420, 608)):
        doc.flat(circle(x, y, 3.5), "#FFFFFF")


@acc("accessory_3")
def accessory_3(doc):
    chain = P().M(364, 586).Q(372, 640, 400, 650).Q(428, 640, 436, 586)
    doc.line(chain, width=3.5, colour=GOLD)
    doc.line(chain, width=1.5, colour="#FFFFFF", opacity=0.6)
    doc.shape(heart_path(400, 668, 18), PINK2, shade_off=(-5, -4), width=4)
    doc.shape(circle(400, 652, 5), GOLD, shade=False, hl=False, width=3)


@acc("accessory_4")
def accessory_4(doc):
    red = "#F28DAA"
    st = pt.stripes("#FFFFFF", gap=22, width=8)
    tail = P().M(352, 596).L(384, 600).L(380, 730).L(344, 724).Z()
    doc.shape(tail, red, pattern=st)
    for x in range(346, 384, 7):
        doc.line(P().M(x, 726).L(x - 1, 744), width=3.5, colour=red)
    wrap = P().M(350, 566).Q(400, 580, 450, 566).Q(462, 590, 452, 614).Q(400, 630, 348, 614).Q(338, 590, 350, 566).Z()
    doc.shape(wrap, red, pattern=st)
    doc.line(P().M(360, 600).Q(400, 612, 440, 600), width=3, opacity=0.5)
    knot = poly([(352, 592), (390, 598), (386, 628), (350, 622)], smooth=0.3)
    doc.shape(knot, red, pattern=st)


@acc("accessory_5")
def accessory_5(doc):
    belt = P().M(312, 772).Q(400, 782, 488, 772).L(489, 796).Q(400, 806, 311, 796).Z()
    doc.shape(belt, "#8D6150")
    for x in range(330, 480, 24):
        if abs(x - 400) > 26:
            doc.flat(circle(x, 786, 3), "#C99A7A")
    doc.shape(heart_path(400, 788, 20), GOLD, shade_off=(-4, -3), width=4)
    doc.shape(heart_path(400, 788, 9), "#8D6150", shade=False, hl=False, width=3)


@acc("accessory_6")
def accessory_6(doc):
    band = P().M(366, 562).Q(400, 572, 434, 562).L(434, 580).Q(400, 590, 366, 580).Z()
    doc.shape(band, "#5E4E4E")
    doc.line(P().M(370, 571).Q(400, 580, 430, 571), width=2, colour="#9E8E8E", opacity=0.8)
    doc.line(P().M(400, 584).L(400, 596), width=3, colour=GOLD)
    doc.shape(star_path(400, 608, 13), "#FFE38A", shade_off=(-3, -3), width=4)


@acc("accessory_7")
def accessory_7(doc):
    for sg in (1, -1):
        rb = P().M(444, 660).L(444 + sg * 14, 712).L(444 + sg * 4, 706).L(444 + sg * 2, 720).Z()
        doc.shape(rb, SKY2, hl=False, width=4)
    doc.shape(star_path(444, 656, 30), "#FFC93C", shade_off=(-6, -5), width=5)
    doc.shape(circle(444, 658, 8), "#FFFFFF", shade=False, width=3)


@acc("accessory_8")
def accessory_8(doc):
    for ang in (150, 210, 250):
        doc.shape(leaf_path(352 + 28 * math.cos(math.radians(ang)), 650 + 28 * math.sin(math.radians(ang)), 40, 12, ang), MINT2, hl=False, width=4)
    for x, y, r, c in ((338, 636, 18, PINK), (366, 656, 16, "#FFFFFF"), (340, 670, 14, LILAC)):
        doc.shape(flower_path(x, y, r, rot=x), c, shade_off=(-4, -3), width=4)
        doc.shape(circle(x, y, r * 0.32), GOLD, shade=False, hl=False, width=3)
    for x, y in ((362, 632), (326, 660)):
        doc.shape(circle(x, y, 4), "#FFFFFF", shade=False, hl=False, width=2.5)


@acc("accessory_9")
def accessory_9(doc):
    band = P().M(360, 568).Q(400, 584, 440, 568).L(442, 588).Q(400, 606, 358, 588).Z()
    doc.shape(band, ROSE)
    doc.shape(circle(400, 616, 16), GOLD, shade_off=(-5, -4), width=4)
    doc.line(P().M(386, 618).L(414, 618), width=3)
    doc.flat(circle(400, 624, 3.5), "#6B4545")
    doc.flat(circle(394, 608, 3.5), "#FFFFFF", 0.8)


# ------------------------------------------------------------------ held in the right hand

@held("accessory_10")
def accessory_10(doc):
    behind_fingers(doc)
    stick = P().M(596, 712).L(530, 930)
    doc.line(stick, width=14, colour=OUTLINE)
    doc.line(stick, width=8, colour="#FFFFFF")
    doc.line(P().M(580, 764).L(574, 784).M(566, 810).L(560, 830), width=8, colour=PINK2)
    doc.end()
    for sg in (1, -1):
        rb = P().M(592, 730).Q(592 + sg * 30, 760, 592 + sg * 20, 790).L(592 + sg * 10, 784).Q(592 + sg * 14, 756, 592, 736).Z()
        doc.shape(rb, PINK2, hl=False, width=4)
    doc.shape(star_path(604, 686, 44), "#FFE38A", shade_off=(-8, -7), width=5)
    doc.shape(heart_path(604, 690, 12), PINK2, shade=False, hl=False, width=3)
    for x, y in ((650, 640), (560, 640), (664, 720)):
        p = P().M(x, y - 10).Q(x + 2, y - 2, x + 10, y).Q(x + 2, y + 2, x, y + 10).Q(x - 2, y + 2, x - 10, y).Q(x - 2, y - 2, x, y - 10).Z()
        doc.shape(p, "#FFFFFF", shade=False, hl=False, width=3)


@held("accessory_11")
def accessory_11(doc):
    br = "#C99A7A"
    behind_fingers(doc)
    # the bear hangs by its ear from the fist
    doc.shape(circle(548, 872, 18), br, hl=False)
    doc.end()
    doc.shape(ellipse(580, 1004, 52, 58), br)
    for x, y in ((540, 1050), (620, 1050)):
        doc.shape(ellipse(x, y, 20, 16), br, hl=False)
        doc.shape(ellipse(x, y + 2, 10, 8), "#FBD3B5", shade=False, hl=False, width=3)
    for x, y in ((530, 990), (630, 990)):
        doc.shape(ellipse(x, y, 16, 26), br, hl=False)
    doc.shape(circle(584, 922, 48), br)
    doc.shape(circle(624, 884, 16), br, hl=False)
    doc.shape(circle(624, 884, 8), "#FBD3B5", shade=False, hl=False, width=3)
    doc.shape(ellipse(584, 940, 20, 15), "#FBD3B5", hl=False, width=4)
    for x in (566, 602):
        doc.flat(circle(x, 916, 5.5), "#6B4545")
    doc.shape(ellipse(584, 934, 6, 4.5), "#6B4545", shade=False, hl=False, width=0.1)
    doc.line(P().M(584, 938).L(584, 946).M(576, 948).Q(584, 954, 592, 948), width=3)
    bow(doc, 584, 968, 20, ROSE, tails=False)


@held("accessory_12")
def accessory_12(doc):
    behind_fingers(doc)
    string = P().M(540, 900).Q(520, 960, 552, 990).M(538, 860).C(560, 780, 620, 740, 630, 640)
    doc.line(string, width=3.5, colour="#9E8E8E")
    doc.end()
    doc.shape(heart_path(634, 566, 66), "#F26D7D", shade_off=(-14, -12), hl_off=(10, 9))
    doc.shape(ellipse(606, 534, 12, 20), "#FFFFFF", shade=False, hl=False, width=0.1, opacity=0.6)
    doc.shape(poly([(624, 628), (644, 628), (634, 644)], smooth=0.2), "#F26D7D", shade=False, hl=False, width=4)


@held("accessory_13")
def accessory_13(doc):
    behind_fingers(doc)
    cone = P().M(500, 800).L(600, 800).L(548, 930).Z()
    doc.shape(cone, LILAC, pattern=pt.dots("#FFFFFF", r=4, gap=20))
    doc.end()
    for x, y, r, c in ((520, 790, 20, PINK), (556, 770, 22, "#FFFFFF"), (590, 792, 20, "#FFE38A"), (540, 752, 16, PINK2), (578, 740, 16, LILAC2)):
        doc.shape(flower_path(x, y, r, rot=x), c, shade_off=(-4, -3), width=4)
        doc.shape(circle(x, y, r * 0.32), GOLD if c != "#FFE38A" else "#F28DAA", shade=False, hl=False, width=3)
    for ang, x in ((200, 500), (330, 604)):
        doc.shape(leaf_path(x, 800, 40, 12, ang), MINT2, hl=False, width=4)
    bow(doc, 548, 900, 24, ROSE)


@held("accessory_14")
def accessory_14(doc):
    behind_fingers(doc)
    shaft = P().M(650, 600).L(540, 880)
    doc.line(shaft, width=12, colour=OUTLINE)
    doc.line(shaft, width=6, colour="#FFFFFF")
    hook = P().M(540, 880).Q(528, 912, 548, 918).Q(566, 920, 568, 900)
    doc.line(hook, width=14, colour=OUTLINE)
    doc.line(hook, width=8, colour=BROWN)
    doc.end()
    # the canopy, tilted out to the side
    canopy = P().M(520, 560)
    xs = [(520, 560), (560, 600), (608, 620), (660, 630), (712, 616), (756, 584)]
    canopy.C(540, 440, 720, 420, 756, 584)
    for (ax, ay), (bx, by) in zip(reversed(xs[1:]), reversed(xs[:-1])):
        canopy.Q((ax + bx) / 2, (ay + by) / 2 - 22, bx, by)
    canopy.Z()
    doc.shape(canopy, SKY, pattern=pt.dots("#FFFFFF", r=7, gap=34))
    for x, y in ((560, 600), (608, 620), (660, 630), (712, 616)):
        doc.line(P().M(636, 470).Q((x + 636) / 2 - 6, (y + 470) / 2, x, y), width=3, opacity=0.6)
    doc.shape(circle(636, 462, 9), "#FFE38A", shade=False, width=4)


@held("accessory_15")
def accessory_15(doc):
    behind_fingers(doc)
    stick = P().M(560, 760).L(536, 920)
    doc.line(stick, width=14, colour=OUTLINE)
    doc.line(stick, width=8, colour="#FFFFFF")
    doc.end()
    doc.shape(circle(566, 720, 56), "#FFFFFF")
    sw = P().M(566, 720)
    for k in range(1, 44):
        a = k * 0.42
        rr = 52 * k / 44
        sw.L(566 + rr * math.cos(a), 720 + rr * math.sin(a))
    doc.line(sw, width=9, colour=PINK2)
    doc.shape(circle(566, 720, 56), "none", shade=False, hl=False)
    doc.shape(ellipse(544, 694, 12, 7), "#FFFFFF", shade=False, hl=False, width=0.1, opacity=0.8)
    bow(doc, 558, 782, 18, SKY2, tails=True)
