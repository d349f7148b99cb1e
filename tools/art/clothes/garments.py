"""Parametric garment pieces cut to the doll's landmarks: bodices, sleeves, collars, skirts,
trousers and their trims. Everything is drawn for the left half and mirrored where symmetric."""

import math
from svgkit import P, poly, circle, ellipse, capsule, star_path, heart_path, flower_path, shade_of, mix
from body import arm, arm_t, sym, mirror_pt, CX

WHITE = "#FFFFFF"

# ------------------------------------------------------------------ necklines and bodices

def neckline_left(kind):
    """Points of the left half of a neckline, from the centre front out to the shoulder seam."""
    if kind == "crew":
        return [(400, 604), ("Q", (374, 602), (364, 579))]
    if kind == "vneck":
        return [(400, 652), (364, 580)]
    if kind == "scoop":
        return [(400, 630), ("Q", (360, 630), (356, 582))]
    if kind == "square":
        return [(400, 624), (358, 624), (352, 584)]
    if kind == "high":
        return [(400, 566), ("Q", (378, 566), (372, 560))]
    if kind == "boat":
        return [(400, 598), ("Q", (360, 598), (340, 584))]
    if kind == "sweet":   # sweetheart, for strapless bodices
        return [(400, 648), ("Q", (384, 628), (366, 630)), ("Q", (340, 630), (326, 640))]
    raise ValueError(kind)


def emit(p, pts, first=True):
    for i, q in enumerate(pts):
        if isinstance(q[0], str):
            if q[0] == "Q":
                p.Q(q[1][0], q[1][1], q[2][0], q[2][1])
            else:
                p.C(q[1][0], q[1][1], q[2][0], q[2][1], q[3][0], q[3][1])
        elif first and i == 0:
            p.M(*q)
        else:
            p.L(*q)


def _mirror_seq(pts):
    """Mirrors a left-half point sequence and reverses it so the outline continues on the right."""
    # convert to plain segments: list of (end, ctrl...) then reverse
    segs = []
    cur = None
    for q in pts:
        if isinstance(q[0], str):
            segs.append((cur, q))
            cur = q[-1]
        else:
            if cur is not None:
                segs.append((cur, ("L", q)))
            cur = q
    out = [mirror_pt(cur)]
    for start, seg in reversed(segs):
        if seg[0] == "L":
            out.append(mirror_pt(start))
        elif seg[0] == "Q":
            out.append(("Q", mirror_pt(seg[1]), mirror_pt(start)))
        else:
            out.append(("C", mirror_pt(seg[2]), mirror_pt(seg[1]), mirror_pt(start)))
    return out


def sym_path(left):
    """A closed symmetric outline from its left half (centre top → … → centre bottom)."""
    p = P()
    emit(p, left)
    right = _mirror_seq(left)
    emit(p, right[1:], first=False)
    return p.Z()


def bodice(neck="crew", hem=818, waist=322, hem_x=303, shoulder=(300, 594), underarm=(310, 660),
           hem_kind="curve", hem_dip=8, flare=0):
    """The front of a top: neckline, shoulders, sides and hem."""
    left = list(neckline_left(neck))
    sx, sy = shoulder
    left.append(("Q", (sx + 12, sy - 6), (sx, sy + 6)) if neck not in ("sweet",) else (sx + 26, sy + 46))
    if neck != "sweet":
        left.append(("Q", (sx - 4, sy + 30), underarm))
    wy = min(760, hem - 20)
    left.append(("Q", (waist - 2, (underarm[1] + wy) / 2), (waist, wy)))
    left.append(("Q", (waist - 2, hem - 20), (hem_x - flare, hem)))
    if hem_kind == "curve":
        left.append(("Q", (340 - flare / 2, hem + hem_dip), (400, hem + hem_dip)))
    else:
        left.append((400, hem))
    return sym_path(left)


def strap_bodice(neck_y=628, hem=818, waist=324, hem_x=304, top_x=322):
    """A camisole / tank front without sleeves; straps are separate."""
    left = [(400, neck_y + 8), ("Q", (360, neck_y + 6), (top_x + 6, neck_y - 6)),
            ("Q", (top_x - 4, neck_y + 20), (top_x - 6, 668)),
            ("Q", (waist - 2, 720), (waist, min(760, hem - 20))),
            ("Q", (waist - 2, hem - 20), (hem_x, hem)),
            ("Q", (340, hem + 8), (400, hem + 8))]
    return sym_path(left)


# ------------------------------------------------------------------ sleeves

def cap(w0, t0):
    """Starts a sleeve over the shoulder: round over the top of the body's arm to its outer edge."""
    a = arm(t0, w0)
    return P().M(342, 581).C(314, 572, a[0] + 4, a[1] - 40, *a)


SLEEVES = {
    # kind: (list of (t, half width) down the outer edge, end t, cuff depth in t, inner root t)
    "fitted": ([(0.06, 23), (0.27, 23)], 0.27, 0, 0.18),
    "short": ([(0.05, 30), (0.3, 31)], 0.3, 0, 0.2),
    "elbow": ([(0.05, 30), (0.49, 29)], 0.49, 0, 0.2),
    "long": ([(0.05, 29), (0.5, 28), (0.86, 27)], 0.86, 0.06, 0.2),
    "loose": ([(0.05, 31), (0.5, 30), (0.86, 29)], 0.86, 0.07, 0.2),
    "coat": ([(0.05, 34), (0.5, 33), (0.87, 32)], 0.87, 0.08, 0.2),
    "cap": ([(0.03, 29), (0.15, 30)], 0.15, 0, 0.12),
}


def sleeve_left(kind, grow=0):
    """Outline of a plain sleeve on the left arm (drawn under or over the bodice)."""
    prof, t_end, _, t_in = SLEEVES[kind]
    prof = [(t, w + grow) for t, w in prof]
    t0, w0 = prof[0]
    p = cap(w0, t0)
    for t, w in prof[1:]:
        p.L(*arm(t, w))
    we = prof[-1][1]
    c = arm(t_end + 0.025, 0)
    p.Q(c[0], c[1], *arm(t_end, -we))
    p.L(*arm(t_in, -(prof[0][1])))
    p.Q(344, 620, 346, 600)
    return p.Z()


def cuff_left(kind, grow=0, depth=None):
    prof, t_end, cd, _ = SLEEVES[kind]
    cd = depth if depth is not None else cd
    w = prof[-1][1] + grow + 2
    t0 = t_end - cd
    p = P().M(*arm(t0, w))
    c0 = arm(t0 + 0.02, 0)
    p.Q(c0[0], c0[1], *arm(t0, -w))
    p.L(*arm(t_end, -w))
    c1 = arm(t_end + 0.025, 0)
    p.Q(c1[0], c1[1], *arm(t_end, w))
    return p.Z()


def puff_left(t_end=0.3, bulge=46, band=True):
    """A puffed sleeve: a balloon gathered into a band."""
    p = P().M(340, 584)
    p.C(*arm(-0.12, bulge * 0.8), *arm(0.02, bulge + 4), *arm(0.12, bulge))
    p.C(*arm(0.2, bulge - 2), *arm(t_end - 0.01, 34), *arm(t_end - 0.04, 27))
    p.L(*arm(t_end - 0.04, -27))
    p.C(*arm(t_end - 0.08, -36), *arm(0.14, -40), *arm(0.12, -30))
    p.Q(348, 624, 350, 598)
    return p.Z()


def puff_band_left(t_end=0.3):
    w = 26
    p = P().M(*arm(t_end - 0.05, w))
    p.Q(*arm(t_end - 0.035, 0), *arm(t_end - 0.05, -w))
    p.L(*arm(t_end, -w))
    p.Q(*arm(t_end + 0.018, 0), *arm(t_end, w))
    return p.Z()


def puff_folds_left(t_end=0.3):
    p = P()
    for k in (-14, 4, 22):
        a = arm(t_end - 0.06, k * 0.9)
        b = arm(0.1, k * 1.5)
        p.M(*a).Q(*arm(0.16, k * 1.7), *b)
    return p


def bell_left(t_end=0.84, flare=44):
    p = cap(29, 0.05)
    p.L(*arm(0.45, 28))
    p.Q(*arm(0.7, 32), *arm(t_end, flare))
    p.C(*arm(t_end + 0.05, flare * 0.5), *arm(t_end + 0.05, -flare * 0.5), *arm(t_end, -flare))
    p.Q(*arm(0.7, -30), *arm(0.45, -28))
    p.L(*arm(0.2, -29))
    p.Q(344, 620, 346, 600)
    return p.Z()


def ruffle_edge(t, w, n=4, depth=0.03):
    """Scalloped lower edge across the arm at t: list of Q segments from +w to -w."""
    pts = []
    for i in range(n):
        o0 = w - 2 * w * i / n
        o1 = w - 2 * w * (i + 1) / n
        mid = (o0 + o1) / 2
        pts.append((arm(t + depth * 2, mid), arm(t, o1)))
    return pts


def frill_sleeve_left(t_end=0.26, w=40):
    """A short flutter sleeve with a scalloped hem."""
    p = cap(32, 0.05)
    p.Q(*arm(0.15, 38), *arm(t_end, w))
    for c, e in ruffle_edge(t_end, w, n=4, depth=0.022):
        p.Q(c[0], c[1], *e)
    p.Q(*arm(0.16, -30), *arm(0.13, -26))
    p.Q(344, 620, 346, 600)
    return p.Z()


NECK = "M 369 500 L 431 500 L 431 590 Q 400 600 369 590 Z"


def behind_neck(doc):
    """Starts a group that leaves the neck uncovered, for hoods and collars lying behind it."""
    cid = doc.nid("neck")
    doc.defs.append(f'<clipPath id="{cid}"><path clip-rule="evenodd" d="M 0 0 L 800 0 L 800 1200 L 0 1200 Z {NECK}"/></clipPath>')
    doc.raw(f'<g clip-path="url(#{cid})">')


def both(doc, path_left, fill, **kw):
    doc.shape(path_left, fill, **kw)
    # the right side is lit from the same top-left light: shade/highlight stay top-left
    doc.shape(path_left.mirrored(), fill, **kw)


def sleeve(doc, kind, fill, grow=0, **kw):
    """Both plain sleeves of a kind, with their folds (elbow creases on long ones)."""
    both(doc, sleeve_left(kind, grow), fill, **kw)
    _, t_end, _, _ = SLEEVES[kind]
    p = P()
    if t_end > 0.8:
        p.M(*arm(0.46, -22)).Q(*arm(0.47, -12), *arm(0.52, -4))
        p.M(*arm(0.55, -24)).Q(*arm(0.56, -16), *arm(0.6, -10))
        p.M(*arm(0.68, 20)).Q(*arm(0.72, 14), *arm(0.76, 12))
    elif t_end > 0.2:
        p.M(*arm(t_end - 0.1, 18)).Q(*arm(t_end - 0.05, 14), *arm(t_end - 0.02, 8))
    if p.cmds:
        both_lines(doc, p, width=3, opacity=0.55)


def both_lines(doc, path_left, **kw):
    doc.line(path_left, **kw)
    doc.line(path_left.mirrored(), **kw)


# ------------------------------------------------------------------ collars and trims

def peter_pan(doc, fill, neck="crew", trim=None):
    for side in (1, -1):
        p = P().M(400, 604).C(388, 640, 350, 640, 344, 612).Q(342, 590, 364, 578).Q(374, 600, 400, 604).Z()
        if side < 0:
            p = p.mirrored()
        doc.shape(p, fill, shade_off=(-8, -7), hl_off=(5, 5))
        if trim:
            doc.line(P().M(398, 616).C(386, 632, 356, 630, 352, 612) if side > 0 else
                     P().M(402, 616).C(414, 632, 444, 630, 448, 612), width=3, colour=trim)


def sailor_collar(doc, fill, stripe, tie):
    left = P().M(400, 658).L(366, 578).Q(340, 584, 320, 600).L(318, 640).Q(350, 648, 372, 636).L(400, 700).Z()
    for p in (left, left.mirrored()):
        doc.shape(p, fill, shade_off=(-10, -8), hl_off=(5, 5))
    for p in (P().M(328, 612).Q(352, 628, 366, 620), P().M(472, 612).Q(448, 628, 434, 620)):
        doc.line(p, width=5, colour=stripe)
    # the scarf knot and its tails
    tails = P().M(400, 690).Q(384, 720, 372, 748).L(392, 752).L(400, 718).L(408, 752).L(428, 748).Q(416, 720, 400, 690).Z()
    doc.shape(tails, tie, shade_off=(-8, -6), hl_off=(4, 4))
    doc.shape(poly([(386, 676), (414, 676), (410, 700), (390, 700)], smooth=0.3), tie)


def shirt_collar(doc, fill, pointy=True):
    for p in (P().M(400, 606).L(366, 576).Q(356, 590, 350, 612).L(386, 628).Z(),):
        doc.shape(p, fill, shade_off=(-8, -7), hl_off=(5, 5))
        doc.shape(p.mirrored(), fill, shade_off=(-8, -7), hl_off=(5, 5))


def buttons(doc, x, ys, colour, r=7):
    for y in ys:
        doc.shape(circle(x, y, r), colour, shade_off=(-3, -3), hl_off=(2, 2), width=4)


def bow(doc, cx, cy, s, fill, knot=None, tails=True):
    """A ribbon bow centred on (cx, cy), s about half its width."""
    knot = knot or fill
    if tails:
        for sg in (1, -1):
            t = P().M(cx, cy).Q(cx - sg * s * 0.3, cy + s * 0.8, cx - sg * s * 0.55, cy + s * 1.25) \
                .L(cx - sg * s * 0.2, cy + s * 1.15).Q(cx - sg * s * 0.1, cy + s * 0.6, cx, cy).Z()
            doc.shape(t, fill, shade_off=(-s * .15, -s * .12), hl_off=(s * .08, s * .08), width=5)
    for sg in (1, -1):
        w = P().M(cx, cy).C(cx - sg * s * 0.4, cy - s * 0.75, cx - sg * s * 1.05, cy - s * 0.6, cx - sg * s, cy) \
            .C(cx - sg * s * 1.05, cy + s * 0.6, cx - sg * s * 0.4, cy + s * 0.55, cx, cy).Z()
        doc.shape(w, fill, shade_off=(-s * .2, -s * .16), hl_off=(s * .1, s * .1), width=5)
    doc.shape(ellipse(cx, cy, s * 0.22, s * 0.26), knot, shade=False, hl=False, width=5)


def lace_hem(doc, y, x0, x1, fill=WHITE, depth=14, n=None):
    """A band of scallops hanging from y between x0 and x1."""
    n = n or max(3, int((x1 - x0) / 26))
    w = (x1 - x0) / n
    p = P().M(x0, y - 4)
    p.L(x1, y - 4)
    for i in range(n):
        xa = x1 - i * w
        xb = x1 - (i + 1) * w
        p.C(xa, y + depth * 1.2, xb, y + depth * 1.2, xb, y)
    p.Z()
    doc.shape(p, fill, shade=False, hl_off=(4, 4))
    for i in range(n):
        doc.flat(circle(x1 - (i + 0.5) * w, y + depth * 0.45, 2.8), "#D8CFCF")
    return p


def hem_scallops(x0, x1, y, depth, n, bulge=0.0):
    """Scalloped bottom edge from x1 back to x0 as Q/C segments (for skirt and dress hems)."""
    segs = []
    w = (x1 - x0) / n
    for i in range(n):
        xa = x1 - i * w
        xb = x1 - (i + 1) * w
        segs.append(("C", (xa - w * 0.05, y + depth), (xb + w * 0.05, y + depth), (xb, y)))
    return segs


def pocket(doc, x, y, w, h, fill, flap=None):
    p = poly([(x, y), (x + w, y), (x + w - 2, y + h), (x + 2, y + h)], smooth=0.25)
    doc.shape(p, fill, shade_off=(-6, -5), hl=False, width=4)
    if flap:
        doc.shape(poly([(x - 2, y - 2), (x + w + 2, y - 2), (x + w, y + 12), (x + w / 2, y + 18), (x, y + 12)], smooth=0.2), flap, hl=False, width=4)


# ------------------------------------------------------------------ skirts and trousers

def waist_band(doc, fill, y0=748, y1=770, x0=326, extra=0):
    p = P().M(x0 - extra, y0).Q(400, y0 + 6, 800 - x0 + extra, y0).L(800 - x0 + extra + 1, y1) \
        .Q(400, y1 + 6, x0 - extra - 1, y1).Z()
    doc.shape(p, fill, shade_off=(-10, -7), hl_off=(4, 4))
    return p


def skirt_outline(hem_y, hem_x, hip_x=306, hip_y=820, waist_x=326, kind="curve", n=7, depth=16,
                  waist_y=750):
    """A skirt from the waist to a hem; kind: curve, scallop, zigzag, wave."""
    p = P().M(waist_x, waist_y).Q(400, waist_y + 6, 800 - waist_x, waist_y)
    p.Q(800 - hip_x + 2, hip_y - 40, 800 - hip_x, hip_y)
    p.Q(800 - hip_x + (hip_x - hem_x) * 0.3, (hip_y + hem_y) / 2 + 10, 800 - hem_x, hem_y)
    x0, x1 = hem_x, 800 - hem_x
    if kind == "curve":
        p.Q(400, hem_y + depth, x0, hem_y)
    elif kind == "scallop":
        for seg in hem_scallops(x0, x1, hem_y, depth, n):
            p.C(*seg[1], *seg[2], *seg[3])
    elif kind == "zigzag":
        w = (x1 - x0) / n
        for i in range(n):
            xa = x1 - i * w
            p.L(xa - w / 2, hem_y + depth)
            p.L(xa - w, hem_y)
    elif kind == "wave":
        w = (x1 - x0) / n
        for i in range(n):
            xa = x1 - i * w
            p.Q(xa - w * 0.25, hem_y + depth, xa - w / 2, hem_y + depth * 0.4)
            p.Q(xa - w * 0.75, hem_y - depth * 0.3, xa - w, hem_y)
    p.Q(hip_x - (hip_x - hem_x) * 0.3, (hip_y + hem_y) / 2 + 10, hip_x, hip_y)
    p.Q(hip_x - 2, hip_y - 40, waist_x, waist_y)
    return p.Z()


def pleats(doc, hem_y, hem_x, hip_x=306, top=790, n=6, width=3):
    """Fold lines fanning from the hip line to the hem."""
    for i in range(1, n):
        f = i / n
        xt = hip_x + (800 - 2 * hip_x) * f
        xb = hem_x + (800 - 2 * hem_x) * f
        doc.line(P().M(xt, top).L(xb, hem_y + 4), width=width)


# Long trouser legs end their inner edge here, so a clear gap shows between the two legs (the
# doll's legs end at x 390 / 410 on the inside).
LEG_IN = 391


def leg_inner(in_x, ankle_y):
    """The inner edge of a trouser leg: below the knee never nearer the centre line than LEG_IN."""
    return min(in_x, LEG_IN) if ankle_y >= 940 else in_x


def trouser_outline(ankle_y=1080, out_x=332, in_x=397, hip_x=306, flare=0, crotch_y=872, waist_x=326,
                    waist_y=750):
    """Both legs of a pair of trousers or shorts as one outline."""
    in_x = leg_inner(in_x, ankle_y)
    p = P().M(waist_x, waist_y).Q(400, waist_y + 6, 800 - waist_x, waist_y)
    p.Q(800 - hip_x + 2, 790, 800 - hip_x, 824)
    p.Q(800 - out_x + 4, (824 + ankle_y) / 2, 800 - out_x + flare, ankle_y)
    p.Q(800 - (out_x + in_x) / 2, ankle_y + 6, 800 - in_x - flare * 0.3, ankle_y)
    p.L(800 - in_x + 2, crotch_y + 10).Q(400, crotch_y - 6, in_x - 2, crotch_y + 10)
    p.L(in_x + flare * 0.3, ankle_y)
    p.Q((out_x + in_x) / 2, ankle_y + 6, out_x - flare, ankle_y)
    p.Q(out_x - 4, (824 + ankle_y) / 2, hip_x, 824)
    p.Q(hip_x - 2, 790, waist_x, waist_y)
    return p.Z()


def leg_cuffs(doc, ankle_y, out_x, in_x, fill, h=20, flare=0):
    in_x = leg_inner(in_x, ankle_y)
    for sx in (1, -1):
        xo = out_x - flare
        xi = in_x + flare * 0.3
        p = P().M(xo + 1, ankle_y - h).Q((xo + xi) / 2, ankle_y - h + 6, xi - 1, ankle_y - h).L(xi, ankle_y) \
            .Q((xo + xi) / 2, ankle_y + 6, xo, ankle_y).Z()
        if sx < 0:
            p = p.mirrored()
        doc.shape(p, fill, shade_off=(-8, -6), hl_off=(3, 3), width=5)


def hem_segments(p, x1, x0, y, kind, depth=14, n=8, sag=10):
    """Adds a hem from (x1, y) back to (x0, y) to path p."""
    if kind == "curve":
        p.Q(400, y + sag * 2, x0, y)
    elif kind == "scallop":
        w = (x1 - x0) / n
        for i in range(n):
            xa, xb = x1 - i * w, x1 - (i + 1) * w
            yy = y + sag * math.sin(math.pi * (i + 0.5) / n)
            p.C(xa - w * 0.05, yy + depth, xb + w * 0.05, yy + depth, xb, y + sag * math.sin(math.pi * (i + 1) / n))
    elif kind == "zigzag":
        w = (x1 - x0) / n
        for i in range(n):
            xa = x1 - i * w
            yy = y + sag * math.sin(math.pi * (i + 0.5) / n)
            p.L(xa - w / 2, yy + depth)
            p.L(xa - w, y + sag * math.sin(math.pi * (i + 1) / n))
    elif kind == "wave":
        w = (x1 - x0) / n
        for i in range(n):
            xa = x1 - i * w
            yy = y + sag * math.sin(math.pi * (i + 0.5) / n)
            p.Q(xa - w * 0.25, yy + depth, xa - w / 2, yy + depth * 0.3)
            p.Q(xa - w * 0.75, yy - depth * 0.4, xa - w, y + sag * math.sin(math.pi * (i + 1) / n))
    else:
        p.L(x0, y)
    return p


def skirt_path(side, hem_kind="curve", waist_y=750, waist_x=326, depth=14, n=8, sag=10):
    """A skirt from a left side profile [(x, y) from the hip down to the hem corner]."""
    from svgkit import spline
    p = P().M(waist_x, waist_y).Q(400, waist_y + 7, 800 - waist_x, waist_y)
    right = [(800 - x, y) for x, y in side]
    spline(p, [(800 - waist_x, waist_y)] + right)
    hx, hy = side[-1]
    hem_segments(p, 800 - hx, hx, hy, hem_kind, depth, n, sag)
    spline(p, list(reversed(side)) + [(waist_x, waist_y)])
    return p.Z()


def a_line(hem_y, hem_x):
    """Left side of a skirt that keeps clear of the hands down to y 900, then flares."""
    if hem_y <= 905:
        return [(310, 800), (302, 850), (max(hem_x, 292), hem_y)]
    return [(310, 800), (300, 850), (294, 900), (hem_x, hem_y)]
