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
    for x0, x1 in ((338, 394), (406, 462)):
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
