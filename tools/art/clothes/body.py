"""The doll's landmarks (assets/Art/README.md) as geometry the garments are cut to."""

import math
from svgkit import P, poly, capsule, circle, ellipse

CX = 400
SHOULDER = (312, 600)     # left arm root; the right arm mirrors it
HAND = (262, 868)
ARM_R = 23
HAND_R = 27
ARM_DIR = ((HAND[0] - SHOULDER[0]), (HAND[1] - SHOULDER[1]))
ARM_LEN = math.hypot(*ARM_DIR)
AUX, AUY = ARM_DIR[0] / ARM_LEN, ARM_DIR[1] / ARM_LEN
# outward normal of the left arm (towards -x)
ANX, ANY = -AUY, AUX
if ANX > 0:
    ANX, ANY = -ANX, -ANY


def _bez(p0, p1, p2, p3, t):
    u = 1 - t
    return tuple(u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d
                 for a, b, c, d in zip(p0, p1, p2, p3))


def _edge(segs):
    pts = []
    for seg in segs:
        pts += [_bez(*seg, i / 40) for i in range(41)]
    pts.sort(key=lambda p: p[1])
    return pts


# the arm's edges as Doll/body.svg draws them (outer: away from the body)
_OUTER = _edge([((240, 846), (250, 780), (268, 690), (282, 626)), ((282, 626), (286, 608), (288, 600), (296, 596))])
_INNER = _edge([((334, 630), (330, 700), (304, 790), (288, 852))])


def _x_at(pts, y):
    if y <= pts[0][1]:
        (x0, y0), (x1, y1) = pts[0], pts[5]
    elif y >= pts[-1][1]:
        (x0, y0), (x1, y1) = pts[-6], pts[-1]
    else:
        for a, b in zip(pts, pts[1:]):
            if a[1] <= y <= b[1]:
                (x0, y0), (x1, y1) = a, b
                break
    return x0 + (x1 - x0) * ((y - y0) / ((y1 - y0) or 1))


def arm_edges(y):
    """(outer x, inner x) of the left arm at height y."""
    yi = max(y, 640)
    inner = _x_at(_INNER, yi) + (0 if y >= 640 else (640 - y) * 0.1)
    return _x_at(_OUTER, max(y, 612)), inner


def arm_t(y):
    """Arm parameter (0 shoulder, 1 hand centre) at canvas height y."""
    return (y - SHOULDER[1]) / (HAND[1] - SHOULDER[1])


def arm(t, off=0.0):
    """Point on the left arm at parameter t. `off` is measured outward from the centre line in
    units where 23 is the arm's edge: 23 + e lies e px outside the real edge of the body's arm."""
    y = SHOULDER[1] + ARM_DIR[1] * t
    xo, xi = arm_edges(y)
    cx = (xo + xi) / 2
    hw = (xi - xo) / 2
    a = abs(off)
    real = a * hw / ARM_R if a <= ARM_R else hw + (a - ARM_R)
    real = real if off >= 0 else -real
    return (cx + ANX * real, y + ANY * real)


def mirror_pt(p):
    return (2 * CX - p[0], p[1])


def sym(left_points):
    """Closes a left-half outline (listed top centre → bottom centre) with its mirror."""
    right = [mirror_pt(p) for p in reversed(left_points)]
    return left_points + right


def arm_path(side, t0=0.0, t1=1.0, r=ARM_R):
    a = arm(t0)
    b = arm(t1)
    p = capsule(a, b, r)
    return p if side == "L" else p.mirrored()


def hand_path(side):
    p = circle(HAND[0], HAND[1], HAND_R)
    return p if side == "L" else p.mirrored()


def forearm_from(t0):
    """Bare arm from sleeve end t0 down to the wrist, both sides (for skin layers)."""
    return [arm_path("L", t0, 0.93), arm_path("R", t0, 0.93)]


def silhouette_parts():
    """A quick stand-in body for previews: (path, fill) pairs, back to front."""
    skin = "#FBD3B5"
    parts = []
    # legs and feet
    for x0, x1 in ((338, 390), (410, 462)):
        parts.append((poly([(x0, 840), (x1, 840), (x1 - 2, 1090), (x0 + 2, 1090)], smooth=0.2), skin))
    parts.append((ellipse(360, 1112, 38, 26), skin))
    parts.append((ellipse(440, 1112, 38, 26), skin))
    # arms
    parts.append((arm_path("L"), skin))
    parts.append((arm_path("R"), skin))
    parts.append((hand_path("L"), skin))
    parts.append((hand_path("R"), skin))
    # torso
    torso = poly(sym([(400, 575), (372, 580), (305, 592), (318, 640), (330, 760), (312, 820),
                      (330, 872), (400, 872)]), smooth=0.25)
    parts.append((torso, skin))
    parts.append((poly([(372, 520), (428, 520), (428, 590), (372, 590)], smooth=0.2), skin))
    parts.append((ellipse(400, 335, 205, 200), skin))
    return parts


# ------------------------------------------------------------------ skin layers
# Shapes copied from Doll/body.svg (tools/art/doll_body.py) so a skin layer lies exactly on the body.
BODY_ARM = ("M 296 596 C 318 590 336 604 334 630 C 330 700 304 790 288 852 "
            "L 240 846 C 250 780 268 690 282 626 C 286 608 288 600 296 596 Z")
BODY_ARM_SHADE = "M 336 600 C 326 700 300 800 288 860 L 272 860 C 288 790 314 700 318 620 Z"
# the hand, thumb and legs as tools/art/doll_body.py draws them in Doll/body.svg
BODY_HAND = ("M 262 838 C 281 838 293 851 291 870 C 289 890 275 899 260 897 "
             "C 243 895 233 882 235 866 C 237 849 247 838 262 838 Z")
BODY_THUMB = "M 276 846 C 292 842 304 852 302 866 C 300 878 290 882 282 878 C 286 868 284 856 276 846 Z"
BODY_THUMB_CREASE = "M 286 858 C 292 862 294 868 292 874"
BODY_PALM = "M 274 888 C 283 883 288 875 288 866"
BODY_TORSO = ("M 372 578 C 344 580 318 583 309 598 C 301 612 304 630 316 646 "
              "C 322 690 331 728 331 760 C 331 786 314 800 313 824 C 312 852 326 870 346 876 "
              "C 370 882 390 880 400 872 C 410 880 430 882 454 876 C 474 870 488 852 487 824 "
              "C 486 800 469 786 469 760 C 469 728 478 690 484 646 C 496 630 499 612 491 598 "
              "C 482 583 456 580 428 578 Z")
BODY_TORSO_SHADE = "M 466 610 C 460 660 450 720 446 764 C 444 796 466 822 464 880 L 520 880 L 520 580 Z"
BODY_LEG = ("M 338 850 L 390 850 L 390 1090 L 344 1090 C 342 1040 336 1000 338 975 "
            "C 338 940 334 900 338 850 Z")
BODY_LEG_SHADE = "M 378 880 L 387 880 L 387 1086 L 376 1086 C 378 1040 380 990 378 880 Z"
SK_W, SK_S1, SK_S2, SK_OUT = "#FFFFFF", "#E2E2E2", "#C8C8C8", "#8A8A8A"
MIRROR = 'transform="matrix(-1 0 0 1 800 0)"'


def _p(doc, d, fill="none", sw=6, stroke=SK_OUT, clip=None):
    c = f' clip-path="url(#{clip})"' if clip else ""
    st = f' stroke="{stroke}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"' if stroke else ""
    doc.raw(f'<path d="{d}" fill="{fill}"{st}{c}/>')


def skin_hand(doc, sides="LR"):
    """The body's hand, thumb towards the body, as the skin layer draws it over a garment."""
    for s in sides:
        if s == "R":
            doc.raw(f"<g {MIRROR}>")
        _p(doc, BODY_HAND, SK_W)
        _p(doc, BODY_PALM, stroke=SK_S2, sw=8)
        _p(doc, BODY_THUMB, SK_W, sw=5)
        _p(doc, BODY_THUMB_CREASE, stroke=SK_S2, sw=4)
        if s == "R":
            doc.raw("</g>")


def skin_arm(doc, sides="LR", below=None):
    """The body's arm; with `below`, only the part under that height (a sleeve covers the rest)."""
    for s in sides:
        if s == "R":
            doc.raw(f"<g {MIRROR}>")
        cid = doc.nid("arm")
        doc.defs.append(f'<clipPath id="{cid}"><path d="{BODY_ARM}"/></clipPath>')
        if below:
            bid = doc.nid("cut")
            doc.defs.append(f'<clipPath id="{bid}"><path d="M 150 {below} L 360 {below} L 360 960 L 150 960 Z"/></clipPath>')
            doc.raw(f'<g clip-path="url(#{bid})">')
        _p(doc, BODY_ARM, SK_W, stroke=None)
        _p(doc, BODY_ARM_SHADE, SK_S1, stroke=None, clip=cid)
        _p(doc, BODY_ARM)
        if below:
            doc.raw("</g>")
        if s == "R":
            doc.raw("</g>")


def skin_torso(doc):
    cid = doc.nid("torso")
    doc.defs.append(f'<clipPath id="{cid}"><path d="{BODY_TORSO}"/></clipPath>')
    _p(doc, BODY_TORSO, SK_W, stroke=None)
    _p(doc, BODY_TORSO_SHADE, SK_S1, stroke=None, clip=cid)
    _p(doc, "M 376 574 L 424 574 L 424 588 C 410 596 390 596 376 588 Z", SK_S2, stroke=None, clip=cid)
    _p(doc, BODY_TORSO)
    _p(doc, "M 352 604 C 364 610 378 610 388 606 M 448 604 C 436 610 422 610 412 606", stroke=SK_S2, sw=3)


def skin_thighs(doc, bottom=905):
    bid = doc.nid("cut")
    doc.defs.append(f'<clipPath id="{bid}"><path d="M 300 840 L 500 840 L 500 {bottom} L 300 {bottom} Z"/></clipPath>')
    doc.raw(f'<g clip-path="url(#{bid})">')
    for s in "LR":
        if s == "R":
            doc.raw(f"<g {MIRROR}>")
        _p(doc, BODY_LEG, SK_W, stroke=None)
        _p(doc, BODY_LEG_SHADE, SK_S1, stroke=None)
        _p(doc, BODY_LEG)
        if s == "R":
            doc.raw("</g>")
    doc.raw("</g>")


def dress_skin(doc):
    """Under a dress: the body wherever the default tee and shorts would show round it."""
    skin_thighs(doc)
    skin_arm(doc)
    skin_hand(doc)
    skin_torso(doc)
