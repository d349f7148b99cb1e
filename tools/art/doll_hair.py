"""Emits the hair of the doll: Custom/hair_front_*, hair_back_*, hair_extentions_* and their ornament layers (_acc).

Hair is drawn in white and greys for the slot's tint; ornaments go on the _acc layer in their own colours.
Front hair (drawn over the face) holds the crown and the bangs; back hair and extensions are drawn behind
the whole body, so only what shows outside the head and body matters there.
"""
import math
from svgkit import (OUT, W, S1, S2, COCOA, Lines, doc, path, ellipse, circle, group, clip, smooth, mirror_pts, write)

# the outlines of the item being drawn, which go on its untinted _acc layer
LINES = Lines("x")


def ell(cx, cy, rx, ry):
    """An ellipse as path data."""
    return (f"M {cx - rx:.1f} {cy:.1f} A {rx:.1f} {ry:.1f} 0 1 0 {cx + rx:.1f} {cy:.1f} "
            f"A {rx:.1f} {ry:.1f} 0 1 0 {cx - rx:.1f} {cy:.1f} Z")


def filled(d, fill=W, transform=""):
    """A tinted shape with its outline on the untinted layer."""
    LINES.shape(d, transform)
    t = f' transform="{transform}"' if transform else ""
    return path(d, fill=fill, extra=t)


def shine(d, cid, strokes, sw=14, op=0.6):
    """Untinted white shine on the shape registered last, kept inside it (light from the top left)."""
    inner = "".join(path(k, stroke="#FFFFFF", sw=sw, opacity=op) for k in strokes)
    LINES.over(clip(cid + "s", d) + group(inner, f' clip-path="url(#{cid}s)"'))

# the crown's outer edge, left half from the temple up to the top centre
CAP_L = [(172, 340), (186, 226), (250, 144), (330, 112), (400, 104)]


def cap(top=104, side=172):
    dy = top - 104
    dx = side - 172
    left = [(CAP_L[0][0] + dx, CAP_L[0][1]), (CAP_L[1][0] + dx, CAP_L[1][1] + dy * 0.4),
            (CAP_L[2][0] + dx * 0.5, CAP_L[2][1] + dy * 0.8), (CAP_L[3][0], CAP_L[3][1] + dy), (400, top)]
    return left


def tinted(shape_d, cid, shades=(), lines=(), extra_under=""):
    """Fill, clipped shading and strand lines of one tinted hair shape; its outline goes to LINES."""
    s = extra_under + filled(shape_d)
    s += clip(cid, shape_d)
    inner = "".join(path(d, fill=c) for d, c in shades)
    inner += "".join(path(d, stroke=OUT, sw=3) for d in lines)
    if inner:
        s += group(inner, f' clip-path="url(#{cid})"')
    return s


def fringe(tips, notch=30, pointed=True, notch_corner=True):
    """Bang edge from the viewer's right temple to the left: tips (x, y) with notches between them."""
    pts = []
    for i, (x, y) in enumerate(tips):
        if i > 0:
            px, py = tips[i - 1]
            pts.append(((px + x) / 2, min(py, y) - notch, "c") if notch_corner else ((px + x) / 2, min(py, y) - notch))
        pts.append((x, y, "c") if pointed else (x, y))
    return pts


def strand_lines(tips, top=150):
    out = []
    for x, y in tips[1:-1]:
        sx = 400 + (x - 400) * 0.4
        out.append(f"M {sx:.0f} {top} Q {x + (x - 400) * 0.15:.0f} {(top + y) / 2:.0f} {x:.0f} {y - 26:.0f}")
    return out


def front(cid, left_lock, fringe_pts, right_lock=None, top=104, side=172, shade_x=470, lines=(), ears=""):
    """One front hair outline: left lock (outer down to tip, back up the inner edge), crown, right lock, bangs."""
    right_lock = right_lock if right_lock is not None else mirror_pts(left_lock)
    c = cap(top, side)
    # left lock runs: inner edge (from the fringe's left end down) -> tip -> outer edge up to the temple
    pts = left_lock + c + mirror_pts(c)[1:] + right_lock + fringe_pts
    d = smooth(pts)
    shades = [(f"M {shade_x} 80 C {shade_x + 90} 130 {shade_x + 100} 220 {shade_x + 80} 300 C 548 360 540 480 530 640 L 700 640 L 700 80 Z", S1),
              ("M 250 250 C 320 210 480 210 560 250 L 560 300 L 250 300 Z", "none")]
    s = tinted(d, cid, shades=[s for s in shades if s[1] != "none"], lines=lines, extra_under=ears)
    shine(d, cid, ["M 238 236 C 262 180 310 146 366 134", "M 392 130 L 406 129"])
    return s


def lock(tip, inner_x=240, outer_x=172, join_y=300, length_bend=0, pointed=True):
    """Left side lock, as points from the fringe's left end down the inner edge to the tip and up the outer edge."""
    tx, ty = tip
    return [(inner_x + 4, join_y), (inner_x, (join_y + ty) / 2 + length_bend),
            (tx, ty, "c") if pointed else (tx, ty),
            (outer_x + (tx - outer_x) * 0.3 - 6, (336 + ty) / 2)]


# ----- front hair -----------------------------------------------------------------------------

def hf0():  # Soft Bangs
    tips = [(560, 272), (496, 280), (440, 266), (372, 278), (306, 268), (244, 282)]
    return front("hf0", lock((214, 478)), fringe(tips, 34, pointed=False), lines=strand_lines(tips))


def hf1():  # Side Part: a long sweep from a part on the left
    f = [(566, 330, "c"), (540, 300), (510, 282, "c"), (494, 254), (450, 262, "c"), (420, 236),
         (372, 240, "c"), (330, 200), (300, 196, "c"), (276, 232), (250, 262, "c")]
    ll = [(246, 300, "c"), (236, 390), (220, 498, "c"), (186, 420)]
    rl = [(606, 420), (590, 520, "c"), (568, 420)]
    lines = ["M 330 150 Q 430 190 500 262", "M 300 170 Q 360 220 420 236", "M 360 140 Q 500 180 540 300"]
    return front("hf1", ll, f, right_lock=rl, lines=lines, shade_x=480)


def hf2():  # Blunt Fringe with long straight side locks (hime cut)
    f = [(564, 292, "c"), (556, 262, "c"), (470, 266), (400, 268), (330, 266), (244, 262, "c"), (236, 292, "c")]
    ll = [(238, 300, "c"), (238, 420), (240, 540, "c"), (186, 540, "c"), (182, 420)]
    lines = ["M 300 150 L 290 250", "M 350 130 L 344 250", "M 450 130 L 456 250", "M 500 150 L 510 250",
             "M 212 330 L 212 520", "M 588 330 L 588 520"]
    return front("hf2", ll, f, lines=lines)


def hf3():  # Curly Bangs: small round curls along the edge and the crown
    tips = [(556, 272), (516, 262), (478, 270), (440, 260), (400, 268), (360, 260), (322, 270), (284, 262), (246, 272)]
    ll = [(240, 300, "c"), (238, 360), (246, 410), (224, 452), (200, 440), (186, 400)]
    c = [(176, 330), (170, 280), (184, 230), (200, 192), (230, 158), (272, 128), (318, 108), (360, 100), (400, 98)]
    pts = ll + c + mirror_pts(c)[1:] + mirror_pts(ll) + fringe(tips, 18, pointed=False, notch_corner=True)
    d = smooth(pts)
    curls = "".join(path(f"M {x - 12} {y - 30} q 12 -14 24 0", stroke=OUT, sw=3) for x, y in tips[1:-1:2])
    shades = [("M 500 90 C 620 160 640 320 600 480 L 700 480 L 700 80 Z", S1)]
    return tinted(d, "hf3", shades=shades) + curls


def hf4():  # Wispy Bangs: thin uneven points
    tips = [(562, 300), (530, 262), (500, 292), (462, 258), (424, 300), (388, 262), (352, 296), (312, 258), (276, 290), (242, 300)]
    ll = lock((206, 512), join_y=310)
    rl = mirror_pts(lock((600, 500), outer_x=618, inner_x=560, join_y=310))
    rl = [(606, 420), (596, 500, "c"), (564, 410), (556, 312, "c")]
    return front("hf4", ll, fringe(tips, 40), right_lock=rl, lines=strand_lines(tips, 140))


def hf5():  # Center Part: forehead open, long locks
    f = [(556, 330, "c"), (540, 260), (490, 196), (430, 160), (400, 150, "c"), (370, 160), (310, 196), (260, 260), (244, 330, "c")]
    ll = [(244, 336, "c"), (246, 450), (232, 556, "c"), (190, 470)]
    lines = ["M 400 150 Q 320 170 270 270", "M 400 150 Q 480 170 530 270", "M 214 360 Q 220 460 226 540", "M 586 360 Q 580 460 574 540"]
    return front("hf5", ll, f, lines=lines)


def hf6():  # Swept Fringe: every strand leans to the left
    tips = [(566, 296), (520, 286), (470, 282), (420, 276), (370, 270), (318, 262), (262, 248)]
    f = []
    for i, (x, y) in enumerate(tips):
        if i:
            f.append((x + 26, y - 44, "c"))
        f.append((x, y, "c"))
    f.append((236, 300, "c"))
    ll = [(238, 300, "c"), (232, 380), (206, 470, "c"), (186, 400)]
    lines = [f"M {x + 60} 150 Q {x + 40} 210 {x + 6} {y - 22}" for x, y in tips[1:-1]]
    return front("hf6", ll, f, lines=lines, shade_x=490)


def hf7():  # Heart Bangs: two round lobes meeting in a point
    f = [(562, 296, "c"), (540, 262), (500, 272), (460, 278), (420, 258), (400, 232, "c"), (380, 258), (340, 278),
         (300, 272), (260, 262), (238, 296, "c")]
    lines = ["M 400 120 L 400 226", "M 330 140 Q 320 220 330 270", "M 470 140 Q 480 220 470 270"]
    return front("hf7", lock((212, 470)), f, lines=lines)


def hf8():  # Bow Bangs: long on the bow side, lifting towards the other
    tips = [(562, 300), (516, 292), (468, 280), (416, 266), (362, 252), (306, 240), (246, 250)]
    return front("hf8", lock((214, 486)), fringe(tips, 34), lines=strand_lines(tips))


def hf9():  # Star Clip Bangs: side swept, clips on the open side
    f = [(566, 312, "c"), (540, 282), (500, 270, "c"), (470, 236), (430, 248, "c"), (400, 214), (360, 226, "c"), (330, 190),
         (300, 200, "c"), (290, 250), (254, 300, "c")]
    lines = ["M 360 140 Q 440 170 500 266", "M 330 150 Q 380 180 430 244"]
    return front("hf9", lock((214, 470)), f, right_lock=[(606, 420), (596, 490, "c"), (564, 400)], lines=lines)


def hf10():  # Flower Fringe: soft rounded fringe, flowers on the acc layer
    tips = [(560, 284), (500, 272), (440, 282), (370, 270), (300, 282), (242, 286)]
    return front("hf10", lock((210, 500), pointed=False), fringe(tips, 26, pointed=False), lines=strand_lines(tips))


def hf11():  # Bunny Ears: short round baby bangs under a headband with ears
    tips = [(560, 262), (510, 250), (456, 256), (400, 250), (344, 256), (290, 250), (240, 262)]
    return front("hf11", lock((218, 452), pointed=False), fringe(tips, 18, pointed=False), lines=strand_lines(tips, 160))


def hf12():  # Crown Bangs: parted a little off centre, crown on the acc layer
    f = [(560, 310, "c"), (540, 270), (500, 246), (452, 268, "c"), (430, 226), (420, 200, "c"), (380, 214), (330, 240),
         (300, 270, "c"), (272, 252), (240, 306, "c")]
    lines = ["M 420 150 Q 480 180 500 246", "M 420 150 Q 340 180 320 240"]
    return front("hf12", lock((206, 520)), f, lines=lines)


def hf16():  # Pixie Cut: short and tousled, ears free, a little fringe swept to the right
    f = [(548, 300, "c"), (536, 262), (512, 250, "c"), (490, 222), (456, 238, "c"), (430, 206), (394, 226, "c"), (362, 196),
         (330, 224, "c"), (300, 206), (274, 246, "c"), (252, 262)]
    ll = [(252, 300, "c"), (238, 338), (216, 352, "c"), (200, 320), (186, 280)]
    rl = [(600, 286), (604, 330), (588, 352, "c"), (566, 334)]
    lines = ["M 330 150 Q 380 180 394 224", "M 420 140 Q 460 180 490 220", "M 280 190 Q 300 210 300 240"]
    return front("hf16", ll, f, right_lock=rl, lines=lines, side=184)


def hf17():  # Long Side Locks: a short fringe and long locks down to the chest
    tips = [(560, 270), (506, 262), (454, 270), (400, 262), (346, 270), (294, 262), (242, 270)]
    ll = [(240, 300, "c"), (244, 420), (252, 560), (246, 640, "c"), (212, 600), (190, 480), (180, 380)]
    lines = strand_lines(tips) + ["M 214 340 Q 214 480 232 620", "M 586 340 Q 586 480 568 620"]
    return front("hf17", ll, fringe(tips, 22, pointed=False), lines=lines)


def hf18():  # Straight Cut: a level fringe at the brows and a level bob line at the chin
    f = [(566, 270, "c"), (560, 250, "c"), (480, 254), (400, 256), (320, 254), (240, 250, "c"), (234, 270, "c")]
    ll = [(236, 300, "c"), (232, 420), (232, 520, "c"), (178, 520, "c"), (176, 420)]
    lines = ["M 290 150 L 286 244", "M 350 132 L 348 248", "M 450 132 L 452 248", "M 510 150 L 514 244"]
    return front("hf18", ll, f, lines=lines)


def hf19():  # Side-Swept: one long sweep from a deep part, covering the viewer's left brow
    f = [(570, 340, "c"), (548, 280), (520, 240), (476, 206), (430, 196, "c"), (452, 230), (430, 262), (380, 282), (320, 300),
         (268, 318), (236, 340, "c")]
    ll = [(236, 346, "c"), (232, 440), (214, 540, "c"), (184, 440)]
    rl = [(608, 400), (596, 470, "c"), (574, 380)]
    lines = ["M 430 150 Q 360 220 280 310", "M 460 160 Q 400 240 340 292", "M 440 140 Q 520 190 556 290"]
    return front("hf19", ll, f, right_lock=rl, lines=lines, shade_x=500)


def cat_ears():
    s = ""
    for sx in (1, -1):
        pts = [(400 + sx * -150, 170), (400 + sx * -168, 64, "c"), (400 + sx * -64, 120)]
        s += filled(smooth(pts, tension=0.4))
    return s


def hf13():  # Cat Ears: ears are hair (tinted), inner ears on the acc layer; long wispy bangs
    tips = [(562, 300), (516, 270), (476, 306), (434, 272), (400, 300), (366, 272), (324, 306), (284, 270), (240, 300)]
    return front("hf13", lock((214, 468)), fringe(tips, 30), lines=strand_lines(tips), ears=cat_ears())


def hf14():  # Berry Clips: short choppy bangs
    tips = [(560, 262), (520, 270), (480, 256), (440, 266), (400, 254), (360, 266), (320, 256), (280, 270), (242, 262)]
    return front("hf14", lock((220, 440)), fringe(tips, 22), lines=strand_lines(tips, 140))


def hf15():  # Moon Tiara: center part with soft waves and long locks
    f = [(556, 320, "c"), (536, 270), (500, 230), (450, 200), (400, 186, "c"), (350, 200), (300, 230), (264, 270), (244, 320, "c")]
    ll = [(244, 330, "c"), (250, 420), (236, 500), (246, 560, "c"), (200, 520), (182, 440)]
    lines = ["M 400 186 Q 330 200 290 250", "M 400 186 Q 470 200 510 250", "M 220 360 Q 210 430 226 520", "M 580 360 Q 590 430 574 520"]
    return front("hf15", ll, f, lines=lines)


# ----- ornaments (second layers, own colours) --------------------------------------------------

def shaded(d, fill, shade, cid, sd):
    s = path(d, fill=fill, stroke=COCOA) + clip(cid, d)
    s += group(path(sd, fill=shade), f' clip-path="url(#{cid})"')
    return s + path(d, stroke=COCOA)


def bow(cx, cy, size=1.0, fill="#F28DAA", shade="#E8557E", cid="bow", tails=True):
    k = size
    s = ""
    if tails:
        for sx in (-1, 1):
            s += path(f"M {cx} {cy} L {cx + sx * 34 * k} {cy + 70 * k} L {cx + sx * 14 * k} {cy + 62 * k} L {cx + sx * 2 * k} {cy + 74 * k} Z",
                      fill=shade, stroke=COCOA)
    for sx, tag in ((-1, "l"), (1, "r")):
        d = (f"M {cx} {cy} C {cx + sx * 30 * k} {cy - 46 * k} {cx + sx * 78 * k} {cy - 44 * k} {cx + sx * 78 * k} {cy} "
             f"C {cx + sx * 78 * k} {cy + 44 * k} {cx + sx * 30 * k} {cy + 46 * k} {cx} {cy} Z")
        s += shaded(d, fill, shade, f"{cid}{tag}", f"M {cx - 90 * k} {cy + 12 * k} L {cx + 90 * k} {cy + 12 * k} L {cx + 90 * k} {cy + 60 * k} L {cx - 90 * k} {cy + 60 * k} Z")
        s += path(f"M {cx + sx * 22 * k} {cy - 8 * k} Q {cx + sx * 44 * k} {cy - 26 * k} {cx + sx * 60 * k} {cy - 14 * k}", stroke=COCOA, sw=3)
    s += ellipse(cx, cy, 18 * k, 22 * k, fill=fill, stroke=COCOA)
    s += ellipse(cx - 5 * k, cy - 7 * k, 6 * k, 5 * k, fill="#FFFFFF", opacity=0.45)
    return s


def star(cx, cy, r, fill="#FFE38A", stroke=COCOA, sw=6, rot=0):
    pts = []
    for i in range(10):
        a = math.radians(rot - 90 + i * 36)
        rr = r if i % 2 == 0 else r * 0.48
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    d = "M " + " L ".join(f"{x:.1f} {y:.1f}" for x, y in pts) + " Z"
    return path(d, fill=fill, stroke=stroke, sw=sw) + ellipse(cx - r * 0.2, cy - r * 0.25, r * 0.22, r * 0.16, fill="#FFFFFF", opacity=0.5)


def flower(cx, cy, r, petal="#F9C6D3", centre="#FFC93C", n=5, rot=0):
    s = ""
    for i in range(n):
        a = math.radians(rot + i * 360 / n)
        s += ellipse(cx + r * 0.62 * math.cos(a), cy + r * 0.62 * math.sin(a), r * 0.5, r * 0.5, fill=petal, stroke=COCOA, sw=4 if r < 30 else 6)
    s += circle(cx, cy, r * 0.36, fill=centre, stroke=COCOA, sw=4 if r < 30 else 6)
    s += circle(cx - r * 0.1, cy - r * 0.12, r * 0.12, fill="#FFFFFF", opacity=0.5)
    return s


def berry(cx, cy, r=22):
    d = f"M {cx} {cy + r * 1.2} C {cx - r * 1.3} {cy + r * 0.4} {cx - r * 1.1} {cy - r * 0.9} {cx} {cy - r * 0.7} C {cx + r * 1.1} {cy - r * 0.9} {cx + r * 1.3} {cy + r * 0.4} {cx} {cy + r * 1.2} Z"
    s = path(d, fill="#E8557E", stroke=COCOA, sw=5)
    for dx, dy in ((-8, -2), (6, 4), (-2, 14), (10, -8)):
        s += ellipse(cx + dx * r / 22, cy + dy * r / 22, 2, 3, fill="#FFF3D6")
    s += path(f"M {cx - 14} {cy - 14} L {cx} {cy - 6} L {cx + 14} {cy - 14} L {cx + 6} {cy - 22} L {cx - 6} {cy - 22} Z", fill="#7FD1B0", stroke=COCOA, sw=4)
    return s


def acc8():  # big bow on the right of the crown
    return bow(520, 150, 1.0)


def acc9():  # two star clips on the open left side
    return star(300, 190, 28, rot=-12) + star(258, 236, 22, fill="#FFC93C", rot=14)


def acc10():  # a cluster of flowers by the right temple
    return flower(560, 196, 34) + flower(600, 252, 26, petal="#FFF3D6", rot=20) + flower(512, 150, 22, petal="#F28DAA", rot=10) \
        + path("M 584 210 q 14 -14 30 -6 q -10 14 -30 6 Z", fill="#7FD1B0", stroke=COCOA, sw=4)


def acc11():  # bunny-ear headband
    s = ""
    for sx, rot in ((-1, -14), (1, 12)):
        cx = 400 + sx * 84
        d = f"M {cx - 34} 160 C {cx - 50} 76 {cx - 30} 52 {cx + sx * 6} 56 C {cx + 40} 56 {cx + 40} 110 {cx + 26} 160 Z"
        s += path(d, fill="#FFFFFF", stroke=COCOA, extra=f' transform="rotate({rot} {cx} 150)"')
        s += path(f"M {cx - 16} 150 C {cx - 24} 104 {cx - 14} 80 {cx} 80 C {cx + 14} 80 {cx + 18} 110 {cx + 12} 150 Z", fill="#F9C6D3",
                  extra=f' transform="rotate({rot} {cx} 150)"')
    s += path("M 212 226 C 250 134 320 110 400 108 C 480 110 550 134 588 226", stroke=COCOA, sw=30)
    s += path("M 212 226 C 250 134 320 110 400 108 C 480 110 550 134 588 226", stroke="#F28DAA", sw=18)
    return s


def acc12():  # small crown
    d = "M 330 180 L 318 112 L 356 140 L 400 92 L 444 140 L 482 112 L 470 180 Z"
    s = shaded(d, "#FFE38A", "#FFC93C", "crown", "M 420 90 L 500 90 L 500 190 L 440 190 Z")
    s += path("M 330 180 L 470 180", stroke=COCOA)
    s += circle(400, 150, 11, fill="#E8557E", stroke=COCOA, sw=4) + circle(352, 160, 7, fill="#84C5F0", stroke=COCOA, sw=3) \
        + circle(448, 160, 7, fill="#84C5F0", stroke=COCOA, sw=3)
    s += circle(318, 110, 6, fill="#FFF3D6", stroke=COCOA, sw=3) + circle(400, 90, 7, fill="#FFF3D6", stroke=COCOA, sw=3) \
        + circle(482, 110, 6, fill="#FFF3D6", stroke=COCOA, sw=3)
    return s


def acc13():  # inner ears of the cat ears
    s = ""
    for sx in (1, -1):
        pts = [(400 + sx * -140, 158), (400 + sx * -156, 86, "c"), (400 + sx * -86, 126)]
        s += path(smooth(pts, tension=0.4), fill="#F9C6D3")
    return s


def acc14():  # strawberry clips, two on the left, one on the right
    return berry(268, 214) + berry(236, 262, 18) + berry(548, 206, 20)


def acc15():  # moon tiara: a band with a crescent and little stars
    s = path("M 250 214 C 300 176 350 164 400 164 C 450 164 500 176 550 214", stroke=COCOA, sw=16)
    s += path("M 250 214 C 300 176 350 164 400 164 C 450 164 500 176 550 214", stroke="#FFE38A", sw=8)
    s += path("M 400 92 C 362 98 348 140 370 164 C 386 182 414 184 430 172 C 406 172 388 152 392 128 C 394 112 402 100 420 94 C 414 92 406 92 400 92 Z",
              fill="#FFE38A", stroke=COCOA)
    s += star(444, 120, 12, fill="#D9C8F5", sw=4) + star(344, 170, 9, fill="#D9C8F5", sw=3) + star(456, 170, 9, fill="#D9C8F5", sw=3)
    return s


# ----- back hair (drawn behind the body) -------------------------------------------------------

INNER = "M 300 420 C 320 520 480 520 500 420 L 520 640 L 280 640 Z"  # the shaded inside of the hair behind the neck


def back(cid, pts, extra_shapes="", lines=(), inner=True):
    d = smooth(pts)
    shades = [("M 520 120 C 640 220 660 500 620 1100 L 760 1100 L 760 100 Z", S1)]
    if inner:
        shades.append((INNER, S2))
    return extra_shapes + tinted(d, cid, shades=shades, lines=lines)


def half(left):
    return left + mirror_pts(left)


def hb0():  # Short Bob
    L = [(400, 108), (270, 130), (184, 220), (164, 360), (168, 480), (186, 556), (222, 584, "c"), (300, 566), (400, 570)]
    return back("hb0", L[:-1] + mirror_pts(L)[1:], lines=["M 190 380 Q 196 480 220 560", "M 610 380 Q 604 480 580 560"])


def hb1():  # Long Straight
    L = [(400, 108), (260, 132), (182, 230), (166, 420), (162, 640), (166, 860), (206, 900, "c"), (260, 880), (310, 900, "c"), (400, 880)]
    return back("hb1", L[:-1] + mirror_pts(L)[1:], lines=["M 196 420 L 192 880", "M 604 420 L 608 880"])


def hb2():  # Low Ponytail, swinging out over the right side
    L = [(400, 108), (270, 130), (190, 220), (176, 360), (190, 470), (250, 530), (400, 540)]
    mass = smooth(L[:-1] + mirror_pts(L)[1:])
    tail = smooth([(520, 500), (600, 520), (650, 600), (660, 700), (630, 800), (600, 850, "c"), (604, 760), (580, 650), (530, 580)])
    s = tinted(tail, "hb2t", shades=[("M 650 560 C 700 700 660 820 600 860 L 700 860 L 700 560 Z", S1)],
               lines=["M 560 560 Q 640 640 610 820", "M 600 540 Q 660 640 640 760"])
    s += tinted(mass, "hb2", shades=[("M 520 120 C 640 220 660 500 620 700 L 760 700 L 760 100 Z", S1), (INNER, S2)])
    s += filled(ell(548, 530, 30, 22), S1)
    return s


def tail(cx, top, bottom, width, sway, cid):
    """A hanging tail of hair from (cx, top): full under the tie, waving gently, ending in a rounded flick that turns outwards."""
    h = bottom - top
    flip = sway < 0   # drawn swinging right, then mirrored about cx for a tail that swings left
    sway, o = abs(sway), 1
    pts = [(cx - width * 0.3, top), (cx - width * 0.62 + sway * 0.2, top + h * 0.2),
           (cx - width * 0.5 + sway * 0.55, top + h * 0.48), (cx - width * 0.44 + sway * 0.95, top + h * 0.76),
           (cx + sway - o * width * 0.1, bottom - 8), (cx + sway + o * width * 0.16, bottom + 6),
           (cx + sway + o * width * 0.34, bottom - 26),
           (cx + width * 0.4 + sway * 0.75, top + h * 0.7), (cx + width * 0.56 + sway * 0.25, top + h * 0.3),
           (cx + width * 0.3, top)]
    if flip:
        pts = [(2 * cx - x, y) for x, y in pts]
        sway = -sway
    d = smooth(pts)
    s = tinted(d, cid, shades=[(f"M {cx + width * 0.1} {top} C {cx + width * 0.5} {top + 200} {cx + width * 0.4} {bottom - 100} {cx + sway} {bottom + 10} L {cx + 300} {bottom + 10} L {cx + 300} {top} Z", S1)],
               lines=[f"M {cx} {top + 30} Q {cx - width * 0.2 + sway * 0.5} {(top + bottom) / 2} {cx + sway * 0.9} {bottom - 40}",
                      f"M {cx + width * 0.2} {top + 60} Q {cx + width * 0.1 + sway * 0.5} {(top + bottom) / 2 + 40} {cx + sway + o * width * 0.1} {bottom - 60}"])
    shine(d, cid, [f"M {cx - width * 0.3 + sway * 0.1} {top + h * 0.16} Q {cx - width * 0.36 + sway * 0.4} {top + h * 0.36} {cx - width * 0.3 + sway * 0.6} {top + h * 0.5}"],
          sw=12, op=0.5)
    return s


def hb3():  # Twin Tails high on the sides
    s = tail(168, 230, 820, 150, -40, "hb3l") + tail(632, 230, 820, 150, 40, "hb3r")
    L = [(400, 108), (270, 130), (190, 220), (176, 360), (196, 450), (260, 500), (400, 500)]
    s += tinted(smooth(L[:-1] + mirror_pts(L)[1:]), "hb3", shades=[(INNER, S2)])
    for x in (186, 614):
        s += filled(ell(x, 236, 30, 24), S1)
    return s


def hb4():  # Wavy Long
    L = [(400, 108), (262, 132), (184, 230), (160, 380), (176, 480), (150, 580), (170, 690), (148, 790), (180, 870), (232, 880, "c"), (250, 830),
         (300, 860, "c"), (400, 850)]
    lines = ["M 200 400 Q 184 500 200 580 Q 180 680 196 780 Q 200 830 226 860", "M 600 400 Q 616 500 600 580 Q 620 680 604 780 Q 600 830 574 860"]
    return back("hb4", L[:-1] + mirror_pts(L)[1:], lines=lines)


def bun(cx, cy, r, cid):
    d = smooth([(cx - r, cy), (cx - r * 0.7, cy - r * 0.72), (cx, cy - r), (cx + r * 0.72, cy - r * 0.7), (cx + r, cy), (cx + r * 0.7, cy + r * 0.72),
                (cx, cy + r), (cx - r * 0.7, cy + r * 0.7)])
    return tinted(d, cid, shades=[(f"M {cx + r * 0.2} {cy - r} C {cx + r * 1.2} {cy - r * 0.2} {cx + r * 0.6} {cy + r * 1.2} {cx - r * 0.4} {cy + r} L {cx + r * 2} {cy + r * 2} L {cx + r * 2} {cy - r} Z", S1)],
                  lines=[f"M {cx - r * 0.6} {cy - r * 0.2} Q {cx} {cy - r * 0.75} {cx + r * 0.55} {cy - r * 0.3}",
                         f"M {cx - r * 0.5} {cy + r * 0.3} Q {cx + r * 0.1} {cy - r * 0.15} {cx + r * 0.6} {cy + r * 0.25}"])


def nape():
    L = [(400, 108), (268, 132), (190, 222), (178, 360), (200, 460), (262, 520), (400, 528)]
    return smooth(L[:-1] + mirror_pts(L)[1:])


def hb5():  # Bun on top
    return bun(400, 104, 66, "hb5b") + tinted(nape(), "hb5", shades=[(INNER, S2)])


def braid(points, w, cid, lobes=None):
    """A braid along the points: overlapping tilted lobes drawn from the top down, ending in a small tuft."""
    s = ""
    segs = []
    for i in range(len(points) - 1):
        (x0, y0), (x1, y1) = points[i], points[i + 1]
        segs.append((x0, y0, x1, y1))
    total = sum(math.hypot(x1 - x0, y1 - y0) for x0, y0, x1, y1 in segs)
    step = w * 0.62
    n = lobes or max(3, int(total / step))
    pts = []
    for k in range(n + 1):
        t = k / n * total
        for x0, y0, x1, y1 in segs:
            L = math.hypot(x1 - x0, y1 - y0)
            if t <= L:
                pts.append((x0 + (x1 - x0) * t / L, y0 + (y1 - y0) * t / L, math.degrees(math.atan2(y1 - y0, x1 - x0))))
                break
            t -= L
    for k, (x, y, ang) in enumerate(pts[:-1]):
        tilt = 28 if k % 2 == 0 else -28
        s += filled(ell(x, y, w * 0.5, w * 0.34), transform=f"rotate({ang - 90 + tilt:.1f} {x:.1f} {y:.1f})")
        s += path(f"M {x - w * 0.18:.1f} {y + w * 0.12:.1f} Q {x:.1f} {y + w * 0.22:.1f} {x + w * 0.2:.1f} {y + w * 0.06:.1f}", stroke=S2, sw=5,
                  extra=f' transform="rotate({ang - 90 + tilt:.1f} {x:.1f} {y:.1f})"')
    x, y, ang = pts[-1]
    s += filled(smooth([(x - w * 0.3, y - w * 0.2), (x - w * 0.1, y + w * 0.6, "c"), (x + w * 0.05, y + w * 0.3), (x + w * 0.25, y + w * 0.55, "c"),
                      (x + w * 0.3, y - w * 0.2)]))
    return s, pts


def hb6():  # Braided Back: shoulder-length hair ending in two braids
    s1, _ = braid([(214, 470), (206, 620), (214, 760)], 56, "hb6l")
    s2, _ = braid([(586, 470), (594, 620), (586, 760)], 56, "hb6r")
    L = [(400, 108), (268, 132), (186, 226), (170, 370), (186, 490), (236, 540), (400, 548)]
    return s1 + s2 + tinted(smooth(L[:-1] + mirror_pts(L)[1:]), "hb6", shades=[(INNER, S2)],
                            lines=["M 200 330 Q 196 420 214 480", "M 600 330 Q 604 420 586 480"])


def bumpy(cx, cy, rx, ry, n, amp, start=0):
    pts = []
    for i in range(n * 2):
        a = math.radians(start + i * 180 / n)
        r = 1 + (amp if i % 2 == 0 else -amp * 0.3)
        pts.append((cx + rx * r * math.cos(a), cy + ry * r * math.sin(a)))
    return pts


def hb7():  # Curly Puff: a round cloud of curls
    pts = bumpy(400, 350, 250, 250, 11, 0.08, 5)
    d = smooth(pts)
    curls = "".join(path(f"M {400 + 228 * math.cos(math.radians(a)) - 14:.0f} {350 + 228 * math.sin(math.radians(a)):.0f} q 14 -16 28 0",
                         stroke=OUT, sw=3) for a in range(20, 180, 32))
    return tinted(d, "hb7", shades=[("M 560 120 C 700 250 700 480 560 620 L 760 620 L 760 100 Z", S1), (INNER, S2)]) + curls


def hb8():  # Ribbon Ponytail: a high tail swinging to the left
    # a full, softly curving tail whose end turns up in a round flick
    t = smooth([(220, 160), (150, 186), (100, 268), (86, 396), (98, 524), (118, 612), (146, 668), (180, 674), (196, 640),
                (176, 612), (176, 530), (184, 424), (198, 320), (240, 220)])
    s = tinted(t, "hb8t", shades=[("M 180 180 C 210 300 200 500 170 690 L 300 690 L 300 180 Z", S1)],
               lines=["M 200 190 Q 124 300 136 540", "M 226 190 Q 162 330 156 580"])
    shine(t, "hb8t", ["M 132 250 Q 108 330 112 420"], sw=12, op=0.5)
    s += tinted(nape(), "hb8", shades=[(INNER, S2), ("M 520 120 C 640 220 660 500 620 700 L 760 700 L 760 100 Z", S1)])
    return s


def hb9():  # Space Buns
    return bun(252, 136, 62, "hb9l") + bun(548, 136, 62, "hb9r") + tinted(nape(), "hb9", shades=[(INNER, S2)])


def ringlet(cx, top, n, r, cid):
    s = ""
    for k in range(n):
        y = top + k * r * 1.45
        rr = r * (1 - k * 0.07)
        s += bun(cx + (8 if k % 2 else -8), y, rr, f"{cid}{k}")
    return s


def hb10():  # Princess Curls: long hair ending in ringlets
    L = [(400, 108), (262, 132), (184, 230), (166, 420), (170, 600), (200, 680), (400, 680)]
    s = ringlet(190, 640, 4, 42, "hb10l") + ringlet(610, 640, 4, 42, "hb10r")
    return s + tinted(smooth(L[:-1] + mirror_pts(L)[1:]), "hb10", shades=[(INNER, S2), ("M 520 120 C 640 220 660 500 620 700 L 760 700 L 760 100 Z", S1)],
                      lines=["M 196 420 Q 190 540 196 640", "M 604 420 Q 610 540 604 640"])


def hb11():  # Flower Braid: one long braid over the right side
    s, _ = braid([(580, 440), (610, 600), (612, 760), (600, 900)], 64, "hb11b")
    return s + tinted(nape(), "hb11", shades=[(INNER, S2), ("M 520 120 C 640 220 660 500 620 700 L 760 700 L 760 100 Z", S1)])


def hb12():  # Starry Long: very long, pointed ends
    L = [(400, 108), (258, 132), (180, 232), (160, 440), (150, 700), (150, 900), (170, 1000, "c"), (214, 940), (240, 1010, "c"), (280, 930),
         (400, 930)]
    return back("hb12", L[:-1] + mirror_pts(L)[1:], lines=["M 190 420 L 180 960", "M 610 420 L 620 960"])


def hb13():  # Bubble Tails: low tails tied into bubbles
    s = ""
    for side, sx in (("l", -1), ("r", 1)):
        x = 400 + sx * 208
        for k, (y, r) in enumerate(((600, 50), (716, 46), (824, 40))):
            s += bun(x + sx * k * 4, y, r, f"hb13{side}{k}")
    L = [(400, 108), (266, 132), (184, 226), (170, 380), (188, 500), (228, 560), (400, 560)]
    return s + tinted(smooth(L[:-1] + mirror_pts(L)[1:]), "hb13", shades=[(INNER, S2)])


def hb14():  # Half-Up: long hair with a small knot at the back of the crown
    L = [(400, 108), (262, 132), (184, 230), (166, 420), (164, 620), (176, 760), (214, 790, "c"), (260, 760), (320, 780, "c"), (400, 770)]
    s = back("hb14", L[:-1] + mirror_pts(L)[1:], lines=["M 196 420 Q 188 600 206 770", "M 604 420 Q 612 600 594 770"])
    return s + bun(400, 120, 44, "hb14b")


def hb15():  # Side Ponytail: a soft tail from the viewer's right
    mass = nape()
    t = tail(610, 300, 840, 130, 36, "hb15t")
    s = t + tinted(mass, "hb15", shades=[(INNER, S2), ("M 520 120 C 640 220 660 500 620 700 L 760 700 L 760 100 Z", S1)])
    return s + filled(ell(600, 300, 28, 22), S1)


def acc_hb8():  # ribbon on the high tail
    return bow(168, 196, 0.75, fill="#84C5F0", shade="#4A9DE0", cid="hb8bow")


def acc_hb11():
    return flower(594, 520, 26) + flower(612, 660, 24, petal="#FFF3D6", rot=15) + flower(606, 800, 22, petal="#D9C8F5", rot=30)


def acc_hb12():
    s = ""
    for i, (x, y, r) in enumerate(((178, 560, 22), (626, 640, 26), (172, 760, 18), (632, 840, 20), (180, 930, 24), (620, 500, 16), (168, 660, 14),
                                   (636, 950, 16))):
        s += star(x, y, r, fill="#FFE38A" if i % 3 else "#FFF3D6", rot=(i * 17) % 40 - 20)
    return s


def acc_hb13():
    s = ""
    for sx in (-1, 1):
        x = 400 + sx * 208
        for k, y in enumerate((554, 666, 772)):
            s += ellipse(x + sx * k * 4, y, 26, 12, fill="#F28DAA" if k % 2 == 0 else "#BDEBD6", stroke=COCOA, sw=5)
    return s


# ----- hair extensions (behind the body, over the back hair) ------------------------------------

def he1():  # Side Braid on the left
    s, _ = braid([(206, 330), (196, 560), (200, 800)], 60, "he1")
    return s


def he2():  # Long Twin Braids
    a, _ = braid([(200, 340), (186, 640), (190, 940)], 52, "he2l")
    b, _ = braid([(600, 340), (614, 640), (610, 940)], 52, "he2r")
    return a + b


def he3():  # Curly Tails
    return ringlet(196, 340, 6, 40, "he3l") + ringlet(604, 340, 6, 40, "he3r")


def he4():  # Ribbon Braids (short, ribbons at the ends on the acc layer)
    a, _ = braid([(196, 360), (190, 560), (196, 720)], 50, "he4l")
    b, _ = braid([(604, 360), (610, 560), (604, 720)], 50, "he4r")
    return a + b


def he5():  # Fishtail: one thick, finely woven braid on the right
    s, _ = braid([(600, 330), (626, 560), (620, 900)], 80, "he5", lobes=16)
    return s


PEARL_BRAIDS = ([(210, 340), (196, 600), (204, 860)], [(590, 340), (604, 600), (596, 860)])


def he6():  # Pearl Braids: thin braids threaded with pearls
    return "".join(braid(line, 38, "he6")[0] for line in PEARL_BRAIDS)


def lockwave(x, top, bottom, w, sx, cid):
    pts = [(x - w / 2, top), (x - w / 2 - sx * 20, top + (bottom - top) * 0.25), (x - w / 2 + sx * 16, top + (bottom - top) * 0.5),
           (x - w / 2 - sx * 16, top + (bottom - top) * 0.75), (x + sx * 6, bottom, "c"), (x + w / 2 - sx * 10, top + (bottom - top) * 0.75),
           (x + w / 2 + sx * 20, top + (bottom - top) * 0.5), (x + w / 2 - sx * 14, top + (bottom - top) * 0.25), (x + w / 2, top)]
    return tinted(smooth(pts), cid, shades=[(f"M {x} {top} C {x + w} {top + 200} {x + w} {bottom - 200} {x} {bottom} L {x + 200} {bottom} L {x + 200} {top} Z", S1)],
                  lines=[f"M {x} {top + 40} Q {x - sx * 10} {(top + bottom) / 2} {x} {bottom - 40}"])


def he7():  # Flower Locks: long wavy locks
    return lockwave(190, 320, 860, 70, 1, "he7l") + lockwave(610, 320, 860, 70, -1, "he7r")


def he8():  # Right Side Braid
    return braid([(594, 330), (606, 560), (598, 820)], 62, "he8")[0]


def he9():  # Low Pigtails: short soft tails under the ears
    return tail(206, 380, 700, 96, -20, "he9l") + tail(594, 380, 700, 96, 20, "he9r")


def he10():  # Bubble Ponytail on the viewer's right
    return "".join(bun(596 + (k % 2) * 6, 380 + k * 92, 46 - k * 4, f"he10{k}") for k in range(5))


def he11():  # Ribbon Locks: long waves tied with ribbons
    return lockwave(196, 330, 940, 64, 1, "he11l") + lockwave(604, 330, 940, 64, -1, "he11r")


def he12():  # Mini Braids: two thin braids in front of each shoulder
    return "".join(braid(line, 30, f"he12{i}")[0] for i, line in enumerate(
        ([(222, 360), (216, 560), (220, 700)], [(188, 360), (180, 560), (186, 680)],
         [(578, 360), (584, 560), (580, 700)], [(612, 360), (620, 560), (614, 680)])))


def he13():  # Wavy Side Lock on the viewer's left
    return lockwave(198, 320, 820, 84, 1, "he13")


def he14():  # Short Ringlets
    return ringlet(196, 360, 3, 36, "he14l") + ringlet(604, 360, 3, 36, "he14r")


def he15():  # Star Tails: long tails with stars on them
    return tail(200, 340, 900, 110, -30, "he15l") + tail(600, 340, 900, 110, 30, "he15r")


def acc_he11():
    return bow(196, 400, 0.5, fill="#84C5F0", shade="#4A9DE0", cid="he11l") + bow(604, 400, 0.5, fill="#84C5F0", shade="#4A9DE0", cid="he11r")


def acc_he15():
    s = ""
    for i, (x, y, r) in enumerate(((186, 480, 18), (214, 620, 14), (176, 760, 16), (614, 480, 18), (586, 620, 14), (624, 760, 16))):
        s += star(x, y, r, fill="#FFE38A" if i % 2 else "#FFF3D6", rot=i * 11)
    return s


def acc_he4():
    return bow(192, 740, 0.55, fill="#F28DAA", shade="#E8557E", cid="he4l") + bow(608, 740, 0.55, fill="#F28DAA", shade="#E8557E", cid="he4r")


def acc_he6():
    s = ""
    for line in PEARL_BRAIDS:
        _, pts = braid(line, 38, "p")
        for x, y, _a in pts[1:-1:2]:
            s += circle(x, y, 9, fill="#FFF3D6", stroke=COCOA, sw=3) + circle(x - 3, y - 3, 3, fill="#FFFFFF", opacity=0.8)
    return s


def acc_he7():
    return flower(184, 500, 26) + flower(616, 480, 26, petal="#D9C8F5") + flower(176, 690, 20, petal="#FFF3D6") + flower(626, 710, 20, petal="#F9C6D3")


FRONT = [hf0, hf1, hf2, hf3, hf4, hf5, hf6, hf7, hf8, hf9, hf10, hf11, hf12, hf13, hf14, hf15, hf16, hf17, hf18, hf19]
FRONT_ACC = {8: acc8, 9: acc9, 10: acc10, 11: acc11, 12: acc12, 13: acc13, 14: acc14, 15: acc15}
BACK = [hb0, hb1, hb2, hb3, hb4, hb5, hb6, hb7, hb8, hb9, hb10, hb11, hb12, hb13, hb14, hb15]
BACK_ACC = {8: acc_hb8, 11: acc_hb11, 12: acc_hb12, 13: acc_hb13}
EXT = {1: he1, 2: he2, 3: he3, 4: he4, 5: he5, 6: he6, 7: he7, 8: he8, 9: he9, 10: he10, 11: he11, 12: he12, 13: he13, 14: he14,
       15: he15}
EXT_ACC = {4: acc_he4, 6: acc_he6, 7: acc_he7, 11: acc_he11, 15: acc_he15}

def emit(name, fn, ornament=None):
    """Writes a hair item: the tinted layer, and the untinted _acc layer with its outlines, shine and ornaments."""
    global LINES
    LINES = Lines(name.replace("_", ""))
    main = fn()
    acc = LINES.svg() + (ornament() if ornament else "")
    write(f"Custom/{name}.svg", doc(main))
    write(f"Custom/{name}_acc.svg", doc(acc))


if __name__ == "__main__":
    for i, f in enumerate(FRONT):
        emit(f"hair_front_{i}", f, FRONT_ACC.get(i))
    for i, f in enumerate(BACK):
        emit(f"hair_back_{i}", f, BACK_ACC.get(i))
    for i, f in EXT.items():
        emit(f"hair_extentions_{i}", f, EXT_ACC.get(i))
