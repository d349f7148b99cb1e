"""Second series of separates and shoes, built from the garment parts: each entry picks its own
silhouette (length, flare, hem, tiers, cuffs) and then its print and trims, so no two read alike.

The names of these items (every text column) are in tools/text/series.py, by the same keys."""

import math
from svgkit import P, poly, circle, ellipse, star_path, heart_path, flower_path, shade_of, spline
from garments import *
import patterns as pt
from registry import item
from tops import *
from bottoms import skirt_band, fly, denim_stitch, knee_folds, DENIM, DENIM2, NAVY
from shoes import shoe, sole, pair, pair_line, shoe_item

# ------------------------------------------------------------------ skirts

# left side profiles from the hip to the hem corner
MINI = [(310, 800), (302, 846), (294, 884)]
KNEE = [(310, 800), (300, 850), (294, 900), (278, 944)]
MIDI = [(310, 800), (300, 850), (294, 900), (262, 1000)]
PENCIL = [(310, 800), (306, 850), (312, 900), (318, 946)]
FLARE = [(310, 800), (298, 846), (270, 900), (236, 950)]


def fold_lines(doc, side, n=5, top=806, opacity=0.45):
    hx, hy = side[-1]
    for i in range(1, n):
        f = i / n
        xt = 314 + (800 - 2 * 314) * f
        xb = hx + (800 - 2 * hx) * f
        doc.line(P().M(xt, top).Q(xt + (xb - xt) * 0.4, (top + hy) / 2, xb, hy - 8), width=3, opacity=opacity)


SKIRTS = {
    # key: (side, hem, depth, n, fill, pattern, band, trims)
    "skirt_12": (MINI, "zigzag", 12, 12, LILAC, lambda: pt.gingham(VIOLET, gap=26, opacity=0.35), VIOLET, ("pleats",)),
    "skirt_13": (KNEE, "curve", 10, 8, "#FFFFFF", lambda: pt.cherries(gap=52), ROSE, ("lace",)),
    "skirt_14": (MIDI, "wave", 12, 9, MINT, lambda: pt.flowers("#FFFFFF", centre=GOLD, r=9, gap=44), "#7FD1B0", ("folds",)),
    "skirt_15": (PENCIL, "curve", 6, 8, NAVY, None, NAVY, ("slit", "buttons")),
    "skirt_16": (FLARE, "scallop", 14, 9, PEACH, lambda: pt.dots("#FFFFFF", r=6, gap=34), PINK2, ("folds", "bow")),
    "skirt_17": (MINI, "curve", 8, 8, "#8D6150", lambda: pt.plaid(GOLD, "#5E4E4E", gap=44), "#5E4E4E", ("buckle",)),
    "skirt_18": ("tiers2", "scallop", 12, 8, SKY, None, BLUE, ("tiers",)),
    "skirt_19": (KNEE, "zigzag", 14, 10, YELLOW, lambda: pt.stripes("#FFFFFF", gap=30, width=8, vertical=True), GOLD, ("pleats",)),
    "skirt_20": ("tulip", "curve", 6, 8, PINK, None, ROSE, ("tulip",)),
    "skirt_21": (MIDI, "curve", 14, 8, "#C9D99A", lambda: pt.leaves(["#7FB069", "#FFFFFF"], r=12, gap=50), "#8FAF6A", ("folds", "buttons")),
    "skirt_22": (FLARE, "wave", 14, 10, "#2F3A6B", lambda: pt.stars("#FFE38A", r=9, gap=42, accent="#FFFFFF"), "#FFE38A", ("folds",)),
    "skirt_23": ("tiers3", "wave", 10, 9, "#F3EFEF", None, "#9E8E8E", ("tiers",)),
    "skirt_24": (PENCIL, "curve", 6, 8, "#C99A7A", lambda: pt.gingham("#8D6150", gap=22, opacity=0.35), "#8D6150", ("slit",)),
    "skirt_25": (MIDI, "scallop", 12, 10, "#F9C6D3", lambda: pt.hearts("#FFFFFF", s=8, gap=36), ROSE, ("lace", "folds")),
    "skirt_26": (MINI, "wave", 10, 9, "#BDEBD6", lambda: pt.strawberries(gap=46), "#7FD1B0", ("bow",)),
    "skirt_27": ("tiers2", "zigzag", 12, 10, "#FFE38A", None, GOLD, ("tiers",)),
    "skirt_28": (FLARE, "curve", 12, 8, "#BFE3FA", lambda: pt.snowflakes("#FFFFFF", r=8, gap=42), BLUE, ("folds", "buttons")),
    "skirt_29": (KNEE, "scallop", 14, 8, "#5E4E4E", lambda: pt.dots("#FFFFFF", r=5, gap=28), "#5E4E4E", ("lace",)),
    "skirt_30": (MINI, "scallop", 10, 10, "#D9C8F5", lambda: pt.stars("#FFFFFF", r=6, gap=30), VIOLET, ("buckle",)),
    "skirt_31": (MIDI, "zigzag", 12, 14, "#F28DAA", None, ROSE, ("pleats",)),
    "skirt_32": ("tulip", "curve", 6, 8, MINT, None, "#3E9C78", ("tulip",)),
    "skirt_33": (FLARE, "scallop", 16, 8, "#FFF3D6", lambda: pt.cherries(gap=50), "#E8557E", ("folds", "bow")),
    "skirt_34": (PENCIL, "curve", 6, 8, "#E04F5F", lambda: pt.plaid("#FFE38A", "#5E4E4E", gap=38), "#5E4E4E", ("buttons",)),
    "skirt_35": ("tiers3", "scallop", 10, 9, "#FBD3B5", None, "#E8A07A", ("tiers",)),
}


def tiers_of(kind):
    if kind == "tiers2":
        return ((950, 272), (880, 294))
    return ((990, 250), (930, 274), (870, 296))


def draw_skirt(doc, side, hem, depth, n, fill, pattern, band, trims):
    if isinstance(side, str) and side.startswith("tiers"):
        for k, (hy, hx) in enumerate(tiers_of(side)):
            prof = [(310, 800), (300, 850), (hx, hy)] if hy <= 905 else [(310, 800), (300, 850), (294, 900), (hx, hy)]
            tint = fill if k % 2 == 0 else shade_of(fill, 0.93)
            doc.shape(skirt_path(prof, hem, depth=depth, n=n - k, sag=8), tint)
            doc.line(P().M(hx + 14, hy - 24).Q(400, hy - 10, 800 - hx - 14, hy - 24), width=3, opacity=0.4)
        skirt_band(doc, band)
        return
    if side == "tulip":
        base = [(310, 800), (300, 850), (296, 900), (304, 930)]
        doc.shape(skirt_path(base, "curve", sag=8), fill)
        for sx in (1, -1):
            petal = P().M(326, 752).Q(300, 840, 306, 928).Q(360, 948, 420, 900).Q(404, 830, 400, 760).Z()
            doc.shape(petal if sx > 0 else petal.mirrored(), shade_of(fill, 0.95) if sx > 0 else fill, width=5)
        skirt_band(doc, band)
        bow(doc, 446, 762, 16, band, tails=True)
        return
    doc.shape(skirt_path(side, hem, depth=depth, n=n, sag=8), fill, pattern=pattern() if pattern else None)
    hx, hy = side[-1]
    if "pleats" in trims:
        pleats(doc, hy - 4, hx + 4, hip_x=312, top=800, n=n // 2 + 2)
    if "folds" in trims:
        fold_lines(doc, side)
    if "lace" in trims:
        lace_hem(doc, hy + 2, hx + 4, 800 - hx - 4)
    if "slit" in trims:
        doc.line(P().M(372, hy + 2).L(376, hy - 52), width=4)
    if "buttons" in trims:
        buttons(doc, 400, (790, 830, 870) if hy < 960 else (800, 850, 900, 950), "#FFFFFF", r=6)
    skirt_band(doc, band, 22)
    if "bow" in trims:
        bow(doc, 400, 760, 20, ROSE, tails=True)
    if "buckle" in trims:
        doc.shape(poly([(388, 748), (412, 748), (412, 772), (388, 772)], smooth=0.25), GOLD, hl=False, width=4)
        doc.line(P().M(400, 752).L(400, 768), width=3)


for _key, _spec in SKIRTS.items():
    item(_key)(lambda doc, s=_spec: draw_skirt(doc, *s))

# ------------------------------------------------------------------ pants

PANTS = {
    # key: (ankle, out_x, in_x, flare, fill, pattern, band, cuff, trims)
    "pant_10": (1082, 336, 397, 0, "#5E4E4E", None, "#5E4E4E", None, ("fly", "seams", "rips")),
    "pant_11": (996, 330, 397, 0, PINK, lambda: pt.gingham(ROSE, gap=24, opacity=0.3), ROSE, ROSE, ("bow",)),
    "pant_12": (1084, 332, 397, 36, SKY, None, BLUE, None, ("fly", "seams")),
    "pant_13": (900, 324, 398, 0, YELLOW, lambda: pt.dots("#FFFFFF", r=6, gap=30), GOLD, "#FFFFFF", ("drawstring",)),
    "pant_14": (1078, 330, 398, 0, "#F3EFEF", lambda: pt.stripes(NAVY, gap=22, width=6, vertical=True), NAVY, NAVY, ("sailor",)),
    "pant_15": (1070, 320, 398, 20, LILAC, None, VIOLET, VIOLET, ("paperbag",)),
    "pant_16": (1040, 336, 397, 0, "#C9D99A", None, "#8FAF6A", "#8FAF6A", ("cargo", "fly")),
    "pant_17": (968, 328, 398, 0, MINT, lambda: pt.flowers("#FFFFFF", centre=PINK2, r=8, gap=40), "#7FD1B0", "#FFFFFF", ("folds",)),
    "pant_18": (1082, 340, 396, 0, "#8D6150", lambda: pt.plaid(GOLD, "#5E4E4E", gap=40), "#5E4E4E", None, ("creases", "fly")),
    "pant_19": (1080, 338, 397, 0, PEACH, lambda: pt.hearts(ROSE, s=7, gap=38), PINK2, PINK2, ("drawstring",)),
    "pant_20": (930, 326, 398, 0, DENIM, None, DENIM2, None, ("fly", "frayed")),
    "pant_21": (1086, 322, 398, 44, "#FFE38A", lambda: pt.stripes("#F28DAA", gap=34, width=10, vertical=True), "#F28DAA", None, ("creases",)),
    "pant_22": (1056, 334, 397, 0, "#2F3A6B", lambda: pt.stars("#FFE38A", r=8, gap=40), "#FFE38A", "#FFE38A", ("drawstring", "stripe")),
    "pant_23": (880, 322, 398, 0, "#FFFFFF", None, SKY2, None, ("frill",)),
    "pant_24": (1082, 334, 397, 0, "#C99A7A", None, "#8D6150", None, ("fly", "creases", "cargo")),
    "pant_25": (906, 326, 398, 0, LILAC, lambda: pt.stars("#FFFFFF", r=7, gap=32), VIOLET, VIOLET, ("drawstring",)),
    "pant_26": (1076, 318, 398, 40, "#F3EFEF", lambda: pt.flowers(PINK2, centre=GOLD, r=8, gap=40), PINK2, None, ("creases",)),
    "pant_27": (1000, 332, 397, 0, "#7FD1B0", lambda: pt.stripes("#FFFFFF", gap=30, width=6), "#3E9C78", "#FFFFFF", ("bow",)),
    "pant_28": (1084, 338, 396, 0, "#4A5A8A", None, "#2F3A6B", None, ("fly", "seams", "frayed")),
    "pant_29": (930, 324, 398, 0, "#FBD3B5", lambda: pt.cherries(gap=46), ROSE, None, ("folds",)),
    "pant_30": (1080, 336, 397, 0, "#F9C6D3", None, ROSE, None, ("creases", "stripe")),
    "pant_31": (890, 324, 398, 0, "#FFFFFF", lambda: pt.gingham(BLUE, gap=22, opacity=0.35), BLUE, BLUE, ("bow",)),
    "pant_32": (1084, 320, 398, 48, "#D9C8F5", lambda: pt.stars("#FFE38A", r=7, gap=36), VIOLET, None, ("creases",)),
    "pant_33": (1010, 330, 397, 0, "#FFE38A", lambda: pt.flowers("#FFFFFF", centre=ROSE, r=7, gap=34), GOLD, GOLD, ("folds",)),
    "pant_34": (1082, 336, 397, 0, "#9E8E8E", lambda: pt.stripes("#5E4E4E", gap=20, width=4, vertical=True), "#5E4E4E", None, ("fly", "creases")),
    "pant_35": (960, 326, 398, 0, "#84C5F0", None, "#4A9DE0", "#FFFFFF", ("drawstring", "stripe")),
}


def draw_pant(doc, ankle, out_x, in_x, flare, fill, pattern, band, cuff, trims):
    doc.shape(trouser_outline(ankle_y=ankle, out_x=out_x, in_x=in_x, crotch_y=876, flare=flare), fill,
              pattern=pattern() if pattern else None)
    if cuff:
        leg_cuffs(doc, ankle, out_x, in_x, cuff, h=18 if ankle < 960 else 22, flare=flare)
    inner = leg_inner(in_x, ankle)
    for sx in (1, -1):
        def m(p):
            return p if sx > 0 else p.mirrored()
        if "seams" in trims:
            denim_stitch(doc, m(P().M(318, 830).Q(332, 960, out_x + 2, ankle - 24)))
        if "creases" in trims:
            doc.line(m(P().M(360, 884).Q(358, 980, (out_x + inner) / 2 - flare * 0.3, ankle - 6)), width=3, opacity=0.5)
        if "rips" in trims:
            doc.line(m(P().M(348, 968).Q(362, 962, 376, 968)), width=3, colour="#FFFFFF")
            doc.line(m(P().M(350, 980).Q(362, 976, 374, 980)), width=3, colour="#FFFFFF")
        if "cargo" in trims:
            doc.shape(m(poly([(318, 900), (350, 900), (352, 950), (320, 950)], smooth=0.2)), shade_of(fill, 0.92), hl=False, width=4)
            doc.line(m(P().M(318, 912).L(350, 912)), width=3)
        if "folds" in trims:
            doc.line(m(P().M(338, ankle - 30).Q(350, ankle - 40, 362, ankle - 30)), width=3, opacity=0.5)
        if "frayed" in trims:
            for k in range(5):
                x = out_x + 6 + k * (inner - out_x - 12) / 4
                doc.line(m(P().M(x, ankle - 2).L(x + 2, ankle + 8)), width=3)
        if "stripe" in trims:
            doc.line(m(P().M(314, 846).Q(328, 950, out_x + 4, ankle - 24)), width=8, colour="#FFE38A")
    if "frill" in trims:
        lace_hem(doc, ankle - 2, out_x + 2, inner - 2, fill=SKY)
        lace_hem(doc, ankle - 2, 800 - inner + 2, 800 - out_x - 2, fill=SKY)
    if "paperbag" in trims:
        top = P().M(320, 726).Q(400, 734, 480, 726).L(478, 754).Q(400, 760, 322, 754).Z()
        doc.shape(top, fill, hl=False)
        for x in (340, 370, 430, 460):
            doc.line(P().M(x, 730).L(x + (x - 400) * 0.05, 752), width=3, opacity=0.5)
    waist_band(doc, band, 748, 770)
    if "fly" in trims:
        fly(doc, 770, 850 if ankle > 900 else 846)
        doc.flat(circle(400, 759, 5), GOLD)
    if "drawstring" in trims:
        for x in (392, 408):
            doc.line(P().M(x, 768).Q(x + (x - 400), 796, x + (x - 400) * 1.8, 812), width=4, colour="#FFFFFF")
    if "bow" in trims:
        bow(doc, 400, 760, 16, ROSE, tails=False)
    if "sailor" in trims:
        for x in (350, 450):
            for y in (780, 802):
                doc.shape(circle(x, y, 6), GOLD, shade=False, hl=False, width=4)


for _key, _spec in PANTS.items():
    item(_key)(lambda doc, s=_spec: draw_pant(doc, *s))

# ------------------------------------------------------------------ tops


@item("top_20")
def top_20(doc):
    # a striped boat-neck tee with three-quarter sleeves
    st = pt.stripes(NAVY, gap=26, width=8)
    tee(doc, "#FFFFFF", sleeve="long", neck="boat", pattern=st)
    doc.shape(heart_path(440, 700, 12), ROSE, shade=False, hl=False, width=3)


@item("top_21")
def top_21(doc):
    # a mint cardigan-look top with a round collar and pearl buttons
    tee(doc, MINT, sleeve="long", neck="crew", cuff="#FFFFFF")
    peter_pan(doc, "#FFFFFF")
    buttons(doc, 400, (670, 710, 750, 790), "#FFF3D6", r=7)
    doc.line(P().M(400, 640).L(400, 814), width=3)


@item("top_22")
def top_22(doc):
    # a yellow tee with a sunflower on the chest
    tee(doc, YELLOW, sleeve="short", neck="vneck")
    doc.shape(flower_path(400, 712, 30, petals=8), "#FFFFFF", width=4)
    doc.shape(circle(400, 712, 12), "#C99A7A", hl=False, width=4)


@item("top_23")
def top_23(doc):
    # a lilac hoodie-look top with a pocket across the front
    tee(doc, LILAC, sleeve="long", neck="crew", cuff=VIOLET)
    doc.shape(poly([(346, 740), (454, 740), (470, 808), (330, 808)], smooth=0.25), shade_of(LILAC, 0.93), hl=False, width=5)
    for x in (388, 412):
        doc.line(P().M(x, 640).Q(x + (x - 400), 680, x + (x - 400) * 1.4, 700), width=4, colour="#FFFFFF")


TEES = {
    # key: (fill, sleeve, neck, pattern, cuff, neck_trim, hem_band, motif)
    "top_24": ("#FFFFFF", "cap", "scoop", lambda: pt.dots(ROSE, r=5, gap=26), None, ROSE, None, "bow"),
    "top_25": ("#FFC38A", "short", "crew", None, "#FFFFFF", "#FFFFFF", None, "strawberry"),
    "top_26": ("#5B6FB8", "long", "high", lambda: pt.stars("#FFE38A", r=7, gap=34), "#FFE38A", None, None, None),
    "top_27": ("#BDEBD6", "elbow", "square", None, "#FFFFFF", None, "#7FD1B0", "flowers"),
    "top_28": ("#F3EFEF", "loose", "boat", lambda: pt.stripes(ROSE, gap=30, width=10), None, None, "#E8557E", None),
    "top_29": ("#FFE38A", "fitted", "vneck", None, None, "#FFC93C", None, "star"),
    "top_30": ("#D9C8F5", "short", "crew", lambda: pt.gingham(VIOLET, gap=22, opacity=0.3), VIOLET, "#FFFFFF", None, "heart"),
    "top_31": ("#8D6150", "long", "crew", None, "#FFF3D6", "#FFF3D6", "#FFF3D6", "bear"),
    "top_32": ("#F28DAA", "cap", "sweet", None, None, None, None, "heart"),
    "top_33": ("#FFFFFF", "elbow", "crew", lambda: pt.strawberries(gap=44), "#E8557E", "#E8557E", None, None),
    "top_34": ("#7FD1B0", "long", "boat", lambda: pt.stripes("#FFFFFF", gap=28, width=8), "#FFFFFF", None, "#FFFFFF", None),
    "top_35": ("#FFF3D6", "loose", "square", None, "#C99A7A", "#C99A7A", None, "flowers"),
    "top_36": ("#2F3A6B", "short", "vneck", lambda: pt.dots("#FFFFFF", r=4, gap=24), None, "#FFFFFF", None, None),
    "top_37": ("#FBD3B5", "fitted", "high", None, "#E8A07A", None, "#E8A07A", "bow"),
    "top_38": ("#BFE3FA", "elbow", "scoop", lambda: pt.snowflakes("#FFFFFF", r=7, gap=36), "#4A9DE0", None, None, "star"),
    "top_39": ("#E04F5F", "long", "crew", lambda: pt.gingham("#FFFFFF", gap=24, opacity=0.35), "#FFFFFF", "#FFFFFF", None, None),
    "top_40": ("#FFC93C", "cap", "crew", lambda: pt.dots("#FFFFFF", r=6, gap=30), None, "#FFFFFF", None, "bear"),
    "top_41": ("#B49AE8", "fitted", "square", None, "#FFFFFF", None, "#FFFFFF", "flowers"),
    "top_42": ("#FFFFFF", "long", "high", lambda: pt.hearts("#F28DAA", s=7, gap=30), "#F28DAA", None, None, None),
    "top_43": ("#9BD27E", "short", "scoop", None, "#FFFFFF", "#FFFFFF", None, "strawberry"),
}


def draw_tee(doc, fill, sleeve, neck, pattern, cuff, neck_trim, hem_band, motif):
    tee(doc, fill, sleeve=sleeve, neck=neck, pattern=pattern() if pattern else None, cuff=cuff, neck_trim=neck_trim, hem_band=hem_band)
    if motif == "bow":
        bow(doc, 400, 650, 18, ROSE, tails=False)
    elif motif == "strawberry":
        doc.shape(heart_path(400, 720, 26), "#E8557E", width=4)
        doc.shape(poly([(386, 690), (414, 690), (400, 702)], smooth=0.3), "#7FD1B0", shade=False, width=3)
    elif motif == "flowers":
        for x, y in ((360, 700), (440, 720), (400, 760)):
            doc.shape(flower_path(x, y, 14), "#FFFFFF", shade=False, width=3)
            doc.flat(circle(x, y, 5), GOLD)
    elif motif == "star":
        doc.shape(star_path(400, 720, 30), "#FFFFFF", width=4)
    elif motif == "heart":
        doc.shape(heart_path(440, 690, 12), ROSE, shade=False, hl=False, width=3)
    elif motif == "bear":
        doc.shape(circle(400, 720, 34), "#C99A7A", width=4)
        for x in (374, 426):
            doc.shape(circle(x, 690, 12), "#C99A7A", width=4)
        for x in (388, 412):
            doc.flat(circle(x, 716, 4), "#6B4545")
        doc.shape(ellipse(400, 732, 10, 7), "#FFF3D6", shade=False, hl=False, width=3)


for _key, _spec in TEES.items():
    item(_key)(lambda doc, s=_spec: draw_tee(doc, *s))


# ------------------------------------------------------------------ shoes

def strap(doc, y, fill, w=4):
    pair(doc, P().M(330, y).Q(364, y - 8, 400, y).L(400, y + 10).Q(364, y + 2, 330, y + 10).Z(), fill, hl=False, width=w)


def flat(doc, fill, pattern=None, toe=None):
    m = P().M(326, 1096).Q(360, 1084, 402, 1094).C(405, 1112, 404, 1126, 399, 1138).C(389, 1150, 337, 1150, 322, 1142) \
        .C(310, 1132, 314, 1108, 326, 1096).Z()
    pair(doc, m, fill, pattern=pattern)
    if toe:
        pair(doc, P().M(318, 1126).Q(360, 1118, 402, 1124).C(402, 1134, 398, 1140, 394, 1142).Q(360, 1150, 322, 1142).Q(314, 1134, 318, 1126).Z(),
             toe, hl=False, width=4)


@shoe_item("shoes_12")
def shoes_12(doc):
    # white sneakers with pink laces and a star
    pair(doc, shoe(1064), "#FFFFFF")
    pair(doc, sole(1126, 14), PINK2, hl=False)
    for y in (1074, 1086, 1098):
        pair_line(doc, P().M(360, y).L(392, y + 4), width=4, colour=ROSE)
    pair(doc, star_path(340, 1108, 8), GOLD, shade=False, hl=False, width=3)


@shoe_item("shoes_13")
def shoes_13(doc):
    # tall rain boots in yellow with a white welt
    pair(doc, shoe(990, pad=8), YELLOW)
    pair(doc, P().M(326, 986).Q(366, 978, 404, 986).L(404, 1004).Q(366, 996, 326, 1004).Z(), GOLD, hl=False, width=4)
    pair(doc, sole(1130, 14), "#FFFFFF", hl=False)
    pair(doc, circle(362, 1030, 8), "#FFFFFF", shade=False, hl=False, width=3)


@shoe_item("shoes_14")
def shoes_14(doc):
    # lilac ballet flats with a front bow
    flat(doc, LILAC)
    for sx, x in ((1, 366), (-1, 434)):
        bow(doc, x, 1100, 11, VIOLET, tails=False)


@shoe_item("shoes_15")
def shoes_15(doc):
    # mint sandals: straps over a bare foot
    pair(doc, sole(1134, 10), "#C99A7A", hl=False)
    strap(doc, 1092, MINT)
    strap(doc, 1112, MINT)
    pair(doc, P().M(388, 1078).L(396, 1078).L(396, 1132).L(388, 1132).Z(), MINT, hl=False, width=4)
    pair(doc, flower_path(368, 1094, 8), "#FFFFFF", shade=False, hl=False, width=3)


@shoe_item("shoes_16")
def shoes_16(doc):
    # cocoa lace-up ankle boots
    pair(doc, shoe(1020, pad=6), "#8D6150")
    pair(doc, sole(1130, 16), "#5E4E4E", hl=False)
    for y in (1034, 1052, 1070, 1088):
        pair_line(doc, P().M(374, y).L(396, y + 8).M(396, y).L(374, y + 8), width=3, colour="#FFF3D6")


@shoe_item("shoes_17")
def shoes_17(doc):
    # knee socks with hearts under red mary janes
    pair(doc, shoe(990, pad=3), "#FFFFFF", pattern=pt.hearts(PINK2, s=6, gap=28))
    pair(doc, P().M(334, 984).Q(366, 978, 398, 984).L(398, 1000).Q(366, 994, 334, 1000).Z(), PINK2, hl=False, width=4)
    flat(doc, "#D94A5A")
    strap(doc, 1090, "#D94A5A")


@shoe_item("shoes_18")
def shoes_18(doc):
    # fluffy slippers like clouds
    m = P().M(314, 1100).Q(360, 1066, 408, 1094).C(414, 1116, 410, 1140, 400, 1148).C(388, 1158, 332, 1158, 316, 1150) \
        .C(302, 1138, 304, 1114, 314, 1100).Z()
    pair(doc, m, SKY)
    for x, y in ((328, 1102), (352, 1090), (378, 1090), (398, 1102)):
        pair(doc, circle(x, y, 12), "#FFFFFF", shade=False, hl=False, width=4)


@shoe_item("shoes_19")
def shoes_19(doc):
    # high-top sneakers, navy with a white toe cap
    pair(doc, shoe(1030, pad=5), NAVY)
    pair(doc, sole(1128, 14), "#FFFFFF", hl=False)
    pair(doc, circle(352, 1060, 10), "#FFFFFF", shade=False, hl=False, width=4)
    pair(doc, star_path(352, 1060, 6), NAVY, shade=False, hl=False, width=0.1)
    for y in (1050, 1066, 1082, 1098):
        pair_line(doc, P().M(372, y).L(396, y + 2), width=4, colour="#FFFFFF")


@shoe_item("shoes_20")
def shoes_20(doc):
    # strawberry clogs
    flat(doc, "#E8557E", pattern=pt.scatter(lambda d, x, y, i: d.flat(ellipse(x, y, 2, 3), "#FFF3D6"), 16), toe="#7FD1B0")
    pair(doc, sole(1134, 12), "#FFFFFF", hl=False)


@shoe_item("shoes_21")
def shoes_21(doc):
    # ribbon-laced pink pointe shoes
    flat(doc, PINK)
    pair_line(doc, P().M(344, 1094).Q(350, 1054, 372, 1028).M(390, 1094).Q(384, 1060, 358, 1034), width=5, colour=PINK2)
    pair_line(doc, P().M(346, 1044).Q(370, 1040, 394, 1044), width=5, colour=PINK2)


@shoe_item("shoes_22")
def shoes_22(doc):
    # gold party heels with a little heel block
    pair(doc, P().M(380, 1130).L(398, 1130).L(396, 1156).L(384, 1156).Z(), GOLD, hl=False, width=4)
    flat(doc, "#FFE38A")
    pair(doc, star_path(360, 1100, 9), "#FFFFFF", shade=False, hl=False, width=3)
    strap(doc, 1082, GOLD)


@shoe_item("shoes_23")
def shoes_23(doc):
    # snow boots with fur tops and snowflakes
    pair(doc, shoe(1010, pad=8), "#BFE3FA", pattern=pt.snowflakes("#FFFFFF", r=7, gap=30))
    pair(doc, P().M(322, 1000).Q(366, 986, 408, 1000).Q(412, 1020, 406, 1030).Q(366, 1018, 324, 1030).Q(316, 1018, 322, 1000).Z(), "#FFFFFF", width=4)
    pair(doc, sole(1130, 14), "#9E8E8E", hl=False)


# ------------------------------------------------------------------ wings

from wings import wing_item, pair as wpair, pair_line as wline  # noqa: E402


def lobe(root, tip, width, bend=0.0):
    """A rounded wing lobe from the root at the back out to the tip, `width` across, bent by `bend`."""
    (rx, ry), (tx, ty) = root, tip
    dx, dy = tx - rx, ty - ry
    ln = math.hypot(dx, dy)
    nx, ny = -dy / ln * width / 2, dx / ln * width / 2
    mx, my = rx + dx * 0.55 + dx * bend, ry + dy * 0.55
    return P().M(rx, ry).C(mx + nx, my + ny, tx + nx * 0.8, ty + ny * 0.8, tx, ty).C(tx - nx * 0.9, ty - ny * 0.9, mx - nx, my - ny, rx, ry + 8).Z()


@wing_item("wing_8")
def wing_8(doc):
    # leaf wings: three pointed leaves each, with veins
    for tip, w, col in (((120, 520), 120, "#9BD27E"), ((110, 680), 110, "#7FD1B0"), ((190, 840), 90, "#C9D99A")):
        wpair(doc, lobe((384, 660), tip, w), col)
        wline(doc, P().M(380, 664).Q((380 + tip[0]) / 2, (664 + tip[1]) / 2 - 10, tip[0] + 14, tip[1] + 4), width=3, opacity=0.6)


@wing_item("wing_9")
def wing_9(doc):
    # heart wings: one big heart a side, a small one below
    wpair(doc, P().M(384, 690).C(300, 520, 120, 470, 120, 600).C(120, 700, 260, 720, 384, 700).Z(), PINK2)
    wpair(doc, P().M(384, 720).C(330, 760, 250, 800, 260, 850).C(270, 900, 340, 880, 384, 740).Z(), PINK)
    wpair(doc, heart_path(200, 600, 22), "#FFFFFF", shade=False, hl=False, width=3)


@wing_item("wing_10")
def wing_10(doc):
    # moth wings: cream, broad, with eye spots and a lilac rim
    up = P().M(384, 650).C(320, 540, 160, 470, 90, 560).C(70, 640, 180, 720, 384, 700).Z()
    low = P().M(384, 700).C(300, 720, 210, 800, 230, 880).C(260, 930, 350, 860, 384, 720).Z()
    wpair(doc, low, "#E9DFF7")
    wpair(doc, up, "#FFF3D6")
    for x, y, r in ((170, 590, 26), (280, 830, 18)):
        wpair(doc, circle(x, y, r), LILAC, shade=False, hl=False, width=4)
        wpair(doc, circle(x, y, r * 0.45), VIOLET, shade=False, hl=False, width=0.1)
    wline(doc, P().M(380, 662).Q(240, 560, 110, 560), width=3, opacity=0.5)


@wing_item("wing_11")
def wing_11(doc):
    # dragon wings: mint membrane between ribs, clawed tips
    p = P().M(384, 640).C(330, 520, 220, 460, 120, 470).L(150, 560).Q(170, 600, 200, 590).Q(210, 640, 246, 646) \
        .Q(262, 700, 300, 700).Q(330, 740, 384, 720).Z()
    wpair(doc, p, MINT)
    wline(doc, P().M(380, 650).L(150, 560).M(380, 670).L(200, 590).M(380, 690).L(246, 646), width=4, colour="#3E9C78")
    wpair(doc, circle(122, 470, 8), "#3E9C78", shade=False, width=3)


@wing_item("wing_12")
def wing_12(doc):
    # cloud wings: soft puffs stacked outwards
    for x, y, r in ((330, 640, 60), (250, 600, 64), (170, 620, 56), (120, 680, 44), (300, 720, 54), (220, 720, 48)):
        wpair(doc, circle(x, y, r), "#FFFFFF", shade_off=(-10, -8))
    wpair(doc, circle(200, 640, 10), "#FFE38A", shade=False, hl=False, width=3)


@wing_item("wing_13")
def wing_13(doc):
    # star wings: a fan of golden points tipped with stars
    for ang, ln in ((-150, 280), (-172, 300), (168, 270), (146, 220)):
        a = math.radians(ang)
        tip = (384 + ln * math.cos(a), 680 + ln * math.sin(a))
        wpair(doc, lobe((384, 680), tip, 70), YELLOW)
        wpair(doc, star_path(tip[0] + 10, tip[1], 20), GOLD, shade=False, width=4)


@wing_item("wing_14")
def wing_14(doc):
    # petal wings: rose petals overlapping
    for ang, ln, col in ((-160, 250, "#F9C6D3"), (-140, 230, "#F28DAA"), (180, 260, "#FBE0E8"), (155, 220, "#F28DAA"), (130, 180, "#F9C6D3")):
        a = math.radians(ang)
        wpair(doc, lobe((384, 690), (384 + ln * math.cos(a), 690 + ln * math.sin(a)), 130, bend=-0.05), col)


@wing_item("wing_15")
def wing_15(doc):
    # ribbon wings: two big satin loops with trailing tails
    loop = P().M(384, 680).C(300, 560, 130, 540, 140, 640).C(150, 720, 300, 720, 384, 690).Z()
    tail = P().M(384, 700).L(300, 860).L(330, 850).L(340, 890).L(384, 720).Z()
    wpair(doc, tail, BLUE)
    wpair(doc, loop, SKY2)
    wline(doc, P().M(370, 680).Q(260, 620, 180, 630), width=3, opacity=0.5)


# ------------------------------------------------------------------ backpacks

from bags import bag_item, pack_body, straps, front_pocket, face  # noqa: E402


def ears(doc, shape, fill, inner=None):
    for sx in (1, -1):
        doc.shape(shape if sx > 0 else shape.mirrored(), fill)
        if inner:
            doc.shape(inner if sx > 0 else inner.mirrored(), PINK, shade=False, hl=False, width=3)


@bag_item("bag_8")
def bag_8(doc):
    # frog pack: eyes on top
    g = "#9BD27E"
    for x in (300, 500):
        doc.shape(circle(x, 560, 44), g)
        doc.shape(circle(x, 560, 22), "#FFFFFF", shade=False, hl=False, width=4)
        doc.flat(circle(x + 4, 562, 10), "#6B4545")
    doc.shape(pack_body(580, 900, 180), g)
    doc.line(P().M(330, 700).Q(400, 750, 470, 700), width=6)
    for x in (330, 470):
        doc.flat(ellipse(x, 720, 14, 8), PINK2, 0.6)
    straps(doc, "#7FB069")


@bag_item("bag_9")
def bag_9(doc):
    # heart pack with a zip
    body = P().M(400, 900).C(250, 820, 170, 700, 210, 610).C(250, 530, 360, 540, 400, 610).C(440, 540, 550, 530, 590, 610) \
        .C(630, 700, 550, 820, 400, 900).Z()
    doc.shape(body, "#F28DAA", pattern=pt.dots("#FFFFFF", r=5, gap=34))
    doc.dash(P().M(260, 640).Q(400, 700, 540, 640), width=4, dash=(8, 6), colour="#FFFFFF")
    doc.shape(circle(540, 650, 10), GOLD, shade=False, width=4)
    straps(doc, ROSE)


@bag_item("bag_10")
def bag_10(doc):
    # cupcake pack: frosting top, cherry
    doc.shape(poly([(240, 700), (560, 700), (530, 900), (270, 900)], smooth=0.2), "#C99A7A", pattern=pt.stripes("#FFF3D6", gap=36, width=8, vertical=True))
    fr = P().M(220, 712).C(200, 620, 280, 560, 400, 560).C(520, 560, 600, 620, 580, 712).Q(540, 740, 500, 712).Q(450, 742, 400, 712) \
        .Q(350, 742, 300, 712).Q(260, 740, 220, 712).Z()
    doc.shape(fr, "#F9C6D3")
    doc.shape(circle(400, 548, 26), "#E8557E")
    face(doc, 800)
    straps(doc, "#8D6150")


@bag_item("bag_11")
def bag_11(doc):
    # panda pack
    ears(doc, circle(250, 585, 40), "#5E4E4E")
    doc.shape(pack_body(580, 900, 182), "#FFFFFF")
    for x in (350, 450):
        doc.shape(ellipse(x, 690, 34, 42), "#5E4E4E", hl=False)
        doc.flat(circle(x + 4, 684, 9), "#FFFFFF")
    doc.shape(ellipse(400, 740, 14, 10), "#5E4E4E", shade=False, hl=False, width=0.1)
    front_pocket(doc, "#F3EFEF", y=790, h=70)
    straps(doc, "#5E4E4E")


@bag_item("bag_12")
def bag_12(doc):
    # rainbow pack: arches over a cloud
    for k, col in enumerate(("#F28DAA", "#FFC38A", "#FFE38A", "#BDEBD6", "#BFE3FA")):
        r = 200 - k * 32
        doc.shape(P().M(400 - r, 860).C(400 - r, 860 - r * 1.3, 400 + r, 860 - r * 1.3, 400 + r, 860).Z(), col, hl=(k == 0))
    for x, y, r in ((300, 860, 60), (400, 850, 70), (500, 860, 60)):
        doc.shape(circle(x, y, r), "#FFFFFF", hl=False)
    straps(doc, SKY2)


@bag_item("bag_13")
def bag_13(doc):
    # moon pack: a sleepy crescent with a star charm
    moon = P().M(450, 560).C(280, 560, 220, 760, 320, 860).C(410, 940, 560, 880, 590, 790).C(500, 840, 380, 800, 370, 700) \
        .C(360, 630, 400, 580, 450, 560).Z()
    doc.shape(moon, "#FFE38A")
    doc.line(P().M(330, 730).Q(344, 742, 358, 730), width=5)
    doc.flat(ellipse(336, 760, 12, 7), PINK2, 0.6)
    doc.line(P().M(520, 620).L(520, 700), width=3)
    doc.shape(star_path(520, 716, 22), "#D9C8F5", width=4)
    straps(doc, VIOLET)


@bag_item("bag_14")
def bag_14(doc):
    # penguin pack
    doc.shape(P().M(400, 560).C(280, 560, 220, 660, 220, 760).C(220, 860, 300, 910, 400, 910).C(500, 910, 580, 860, 580, 760)
              .C(580, 660, 520, 560, 400, 560).Z(), "#4E5A8A")
    doc.shape(ellipse(400, 770, 120, 130), "#FFFFFF", hl=False)
    face(doc, 700)
    doc.shape(poly([(384, 730), (416, 730), (400, 750)], smooth=0.2), GOLD, shade=False, width=4)
    straps(doc, "#2F3A6B")


@bag_item("bag_15")
def bag_15(doc):
    # flower basket pack: a woven body with daisies on top
    doc.shape(pack_body(640, 900, 176), "#E0B98E", pattern=pt.gingham("#A8765C", gap=24, opacity=0.35))
    for x, y, col in ((260, 620, "#FFFFFF"), (330, 580, PINK), (400, 600, "#FFE38A"), (470, 578, LILAC), (540, 620, "#FFFFFF")):
        doc.shape(flower_path(x, y, 34), col, width=4)
        doc.shape(circle(x, y, 10), GOLD, shade=False, width=3)
    straps(doc, "#A8765C")


# ------------------------------------------------------------------ coats

from coats import coat_item, coat, lapels, shirt_collar as _sc  # noqa: E402,F401


def toggles(doc, ys, fill="#FFF3D6"):
    for sx in (1, -1):
        for y in ys:
            t = poly([(364, y - 5), (392, y - 5), (392, y + 5), (364, y + 5)], smooth=0.4)
            doc.shape(t if sx > 0 else t.mirrored(), fill, shade=False, width=4)


def patch_pockets(doc, fill, y=840, w=46, h=46):
    for sx in (1, -1):
        pk = poly([(302, y), (302 + w, y), (300 + w, y + h), (304, y + h)], smooth=0.2)
        doc.shape(pk if sx > 0 else pk.mirrored(), fill, hl=False, width=4)


COATS = {
    # key: (fill, hem, hem_x, lapel, pattern, cuff, trims)
    "coat_12": ("#F28DAA", 840, 288, None, None, "#FFFFFF", ("collar", "buttons")),
    "coat_13": ("#7FD1B0", 960, 266, (700, 336), None, "#5FB08F", ("lapels", "belt")),
    "coat_14": ("#FFE38A", 900, 278, None, lambda: pt.dots("#FFFFFF", r=6, gap=30), "#FFC93C", ("hood", "pockets")),
    "coat_15": ("#5B6FB8", 860, 286, (680, 340), None, "#FFFFFF", ("lapels", "stripes")),
    "coat_16": ("#D9C8F5", 990, 258, None, lambda: pt.gingham("#8B6FD6", gap=26, opacity=0.35), "#B49AE8", ("cape",)),
    "coat_17": ("#C99A7A", 850, 286, None, None, "#FFF3D6", ("fleece",)),
    "coat_18": ("#FFFFFF", 930, 274, (690, 338), None, "#E8557E", ("lapels", "hearts")),
    "coat_19": ("#8D6150", 900, 276, None, lambda: pt.plaid("#FFC93C", "#5E4E4E", gap=40), "#5E4E4E", ("toggles",)),
    "coat_20": ("#BFE3FA", 830, 290, None, None, "#FFFFFF", ("puffer",)),
    "coat_21": ("#F9C6D3", 970, 262, None, lambda: pt.flowers("#FFFFFF", centre="#FFC93C", r=8, gap=40), "#F28DAA", ("bow",)),
    "coat_22": ("#5E4E4E", 880, 280, (690, 338), None, "#9E8E8E", ("lapels", "buttons")),
    "coat_23": ("#FFF3D6", 940, 270, None, None, "#C99A7A", ("fur",)),
    "coat_24": ("#E04F5F", 900, 278, None, None, "#FFFFFF", ("hood", "toggles")),
    "coat_25": ("#B49AE8", 850, 286, (680, 340), lambda: pt.stars("#FFE38A", r=7, gap=36), "#8B6FD6", ("lapels",)),
    "coat_26": ("#FFE38A", 980, 258, (700, 336), None, "#C99A7A", ("lapels", "belt", "buttons")),
    "coat_27": ("#F3EFEF", 840, 288, None, lambda: pt.stripes("#84C5F0", gap=26, width=6), "#84C5F0", ("collar",)),
    "coat_28": ("#7FD1B0", 830, 290, None, None, "#FFFFFF", ("puffer", "fur")),
    "coat_29": ("#C99A7A", 970, 262, None, lambda: pt.gingham("#FFF3D6", gap=28, opacity=0.35), "#8D6150", ("cape",)),
    "coat_30": ("#F9C6D3", 880, 280, None, None, "#FFFFFF", ("hood", "pockets", "hearts")),
    "coat_31": ("#4A5A8A", 900, 276, (690, 338), None, "#FFC93C", ("lapels", "stripes", "buttons")),
}


def draw_coat(doc, fill, hem, hem_x, lapel, pattern, cuff, trims):
    if "hood" in trims:
        behind_neck(doc)
        doc.shape(P().M(316, 598).Q(310, 560, 360, 546).Q(400, 540, 440, 546).Q(490, 560, 484, 598).Z(), shade_of(fill, 0.9))
        doc.end()
    if "cape" in trims:
        behind_neck(doc)
        doc.shape(P().M(300, 600).Q(250, 760, 262, 990).L(538, 990).Q(550, 760, 500, 600).Z(), shade_of(fill, 0.88))
        doc.end()
    coat(doc, fill, hem=hem, hem_x=hem_x, lapel=lapel, pattern=pattern() if pattern else None, cuff=cuff)
    if "lapels" in trims:
        lapels(doc, shade_of(fill, 0.92))
    if "collar" in trims:
        shirt_collar(doc, cuff)
    if "buttons" in trims:
        for sx in (1, -1):
            for y in (680, 740, 800):
                b = circle(372, y, 7)
                doc.shape(b if sx > 0 else b.mirrored(), cuff if fill != "#FFFFFF" else ROSE, shade=False, width=4)
    if "belt" in trims:
        belt = P().M(292, 770).Q(340, 780, 384, 778).L(384, 798).Q(340, 800, 292, 792).Z()
        both(doc, belt, shade_of(fill, 0.85))
    if "pockets" in trims or "fleece" in trims:
        patch_pockets(doc, shade_of(fill, 0.9), y=hem - 80)
    if "stripes" in trims:
        for sx in (1, -1):
            st = P().M(300, 820).Q(340, 826, 384, 826)
            doc.line(st if sx > 0 else st.mirrored(), width=8, colour="#FFFFFF")
    if "hearts" in trims:
        for sx in (1, -1):
            doc.shape(heart_path(330 if sx > 0 else 470, 760, 12), ROSE, shade=False, hl=False, width=3)
    if "toggles" in trims:
        toggles(doc, (660, 730, 800))
    if "puffer" in trims:
        for y in (650, 700, 750, 800):
            for sx in (1, -1):
                q = P().M(292, y).Q(338, y + 8, 384, y + 4)
                doc.line(q if sx > 0 else q.mirrored(), width=3, opacity=0.6)
    if "bow" in trims:
        bow(doc, 400, 640, 22, "#F28DAA", tails=True)
    if "fur" in trims or "fleece" in trims:
        trim = P().M(366, 574).Q(330, 578, 300, 596).Q(340, 612, 372, 606).Q(400, 620, 428, 606).Q(460, 612, 500, 596).Q(470, 578, 434, 574).Z()
        doc.shape(trim, "#FFFFFF" if "fur" in trims else "#F3EFEF", hl=False)


for _key, _spec in COATS.items():
    coat_item(_key)(lambda doc, s=_spec: draw_coat(doc, *s))


# ------------------------------------------------------------------ onepieces

from dresses import dress_item, skirt as dskirt, sash, folds, petticoat, sleeves as dsleeves, dress_bodice, apron, sweet_bodice, straps as dstraps, KNEE as DKNEE, MIDI as DMIDI, MINI as DMINI, GOWN as DGOWN  # noqa: E402


@dress_item("onepiece_18")
def onepiece_18(doc):
    # a gingham picnic dress with a white apron
    g = pt.gingham("#E8557E", gap=24, opacity=0.35)
    dskirt(doc, DKNEE, "#FFFFFF", pattern=g)
    dsleeves(doc, "puff", "#FFFFFF", pattern=g)
    dress_bodice("square", fill="#FFFFFF", pattern=g, doc=doc)
    apron(doc, bib=False)
    sash(doc, ROSE, h=18)


@dress_item("onepiece_19")
def onepiece_19(doc):
    # a mint overall dress over a striped tee
    tee(doc, "#FFFFFF", sleeve="short", pattern=pt.stripes(SKY2, gap=24, width=8))
    dskirt(doc, DMINI, MINT)
    bib = P().M(346, 660).L(454, 660).Q(458, 720, 456, 790).L(344, 790).Q(342, 720, 346, 660).Z()
    doc.shape(bib, MINT)
    for sx in (1, -1):
        st = poly([(350, 668), (340, 594), (358, 590), (366, 664)], smooth=0.2)
        doc.shape(st if sx > 0 else st.mirrored(), MINT, hl=False, width=5)
        doc.shape(circle(356 if sx > 0 else 444, 670, 6), GOLD, shade=False, width=3)
    doc.shape(heart_path(400, 720, 14), "#FFFFFF", shade=False, hl=False, width=3)


@dress_item("onepiece_20")
def onepiece_20(doc):
    # a long yellow sundress with thin straps and sunflowers at the hem
    dskirt(doc, DMIDI, YELLOW, hem="wave", depth=10, n=9)
    folds(doc, DMIDI)
    sweet_bodice(doc, YELLOW)
    dstraps(doc, GOLD)
    for i in range(7):
        x = 276 + i * 41
        doc.shape(flower_path(x, 980 + 8 * math.sin(math.pi * i / 6), 14, petals=8), "#FFFFFF", shade=False, hl=False, width=3)
        doc.flat(circle(x, 980 + 8 * math.sin(math.pi * i / 6), 5), "#C99A7A")


@dress_item("onepiece_21")
def onepiece_21(doc):
    # a navy school dress with a big white collar and a red ribbon
    dskirt(doc, DKNEE, NAVY, hem="zigzag", depth=10, n=12)
    pleats(doc, 970, 266, hip_x=304, top=830, n=7)
    dsleeves(doc, "long", NAVY, trim="#FFFFFF")
    dress_bodice("vneck", fill=NAVY, doc=doc)
    sailor_collar(doc, "#FFFFFF", NAVY, "#E04F5F")


@dress_item("onepiece_22")
def onepiece_22(doc):
    # a rainbow-striped knit jumper dress with a turtleneck
    st = pt.stripes("#BDEBD6", gap=40, width=14)
    dskirt(doc, DMINI, "#F9C6D3", pattern=st)
    dsleeves(doc, "long", "#F9C6D3", pattern=st)
    dress_bodice("high", fill="#F9C6D3", pattern=st, doc=doc)
    doc.shape(P().M(370, 556).Q(400, 566, 430, 556).L(432, 590).Q(400, 600, 368, 590).Z(), "#FFE38A", hl=False, width=5)


@dress_item("onepiece_23")
def onepiece_23(doc):
    # a lilac party gown: tulle petticoat, star sash, puffed sleeves
    petticoat(doc, DGOWN)
    dskirt(doc, DGOWN, LILAC, pattern=pt.stars("#FFFFFF", r=7, gap=40))
    folds(doc, DGOWN, opacity=0.3)
    dsleeves(doc, "puff", LILAC)
    sweet_bodice(doc, VIOLET)
    sash(doc, "#FFE38A", h=20, bow_fill="#FFE38A")
