"""Emits the face parts of the doll: Custom/eye_*, eyebrow_*, mouth_*, facedeco_*, and the take-off thumbnails.

Face parts carry their own colours (the slots are not tinted) and fit the one face of Doll/body.svg:
eyes centred at (322, 372) and (478, 372), brows at y 296, mouth at (400, 462), cheeks at y 440.
"""
import math
import re
from svgkit import COCOA, card, doc, path, ellipse, circle, group, clip, smooth, write, OUT
from doll_hair import star, flower

# Eyes are drawn round DRAWN and set on the face at EYES, a third larger (EYE_K), keeping the line weight.
DRAWN = ((322, 372), (478, 372))
EYES = ((316, 386), (484, 386))
EYE_K = 1.32
WHITE = "#FFFFFF"


def placed(i, inner):
    """An eye drawn round DRAWN[i], moved to EYES[i] and scaled by EYE_K."""
    (ox, oy), (nx, ny) = DRAWN[i], EYES[i]
    inner = re.sub(r'stroke-width="([0-9.]+)"', lambda m: f'stroke-width="{float(m.group(1)) / EYE_K:.2f}"', inner)
    return group(inner, f' transform="translate({nx} {ny}) scale({EYE_K}) translate({-ox} {-oy})"')


def both(fn):
    """Draws a part on the viewer's left eye and its mirror image on the right one, with the soft default blush."""
    s = placed(0, fn(DRAWN[0][0], DRAWN[0][1], 1))
    s += placed(1, fn(DRAWN[1][0], DRAWN[1][1], -1))
    return s + SOFT_BLUSH


def open_eye(cx, cy, side, iris, iris_dark, rx=30, ry=38, pupil="round", shine="dots", lash=True, lower=True, lid=None, extra=""):
    """A big open eye: white, iris with its darker lower half, pupil, highlights and the upper lash line.

    side is 1 for the viewer's left eye and -1 for the right (the outer corner is away from the nose)."""
    s = ""
    if lid is None:
        sclera = f"M {cx - 34} {cy - 8} C {cx - 32} {cy - 44} {cx + 32} {cy - 44} {cx + 34} {cy - 8} C {cx + 34} {cy + 30} {cx + 20} {cy + 42} {cx} {cy + 42} C {cx - 20} {cy + 42} {cx - 34} {cy + 30} {cx - 34} {cy - 8} Z"
    else:  # a heavy upper lid: the eye's top edge is the lid line
        sclera = f"M {cx - 35} {lid + 4} C {cx - 20} {lid - 4} {cx + 20} {lid - 4} {cx + 35} {lid + 4} C {cx + 34} {cy + 30} {cx + 20} {cy + 42} {cx} {cy + 42} C {cx - 20} {cy + 42} {cx - 34} {cy + 30} {cx - 35} {lid + 4} Z"
    s += path(sclera, fill=WHITE)
    cid = f"eye{cx}{iris[1:]}{pupil}{shine}"
    s += clip(cid, sclera)
    inner = ellipse(cx, cy + 4, rx, ry, fill=iris)
    inner += path(f"M {cx - rx} {cy + 8} C {cx - rx} {cy + ry + 8} {cx + rx} {cy + ry + 8} {cx + rx} {cy + 8} C {cx + rx * 0.6} {cy + 24} {cx - rx * 0.6} {cy + 24} {cx - rx} {cy + 8} Z", fill=iris_dark)
    if pupil == "round":
        inner += ellipse(cx, cy + 6, rx * 0.45, ry * 0.5, fill="#3D2A2A")
    elif pupil == "slit":
        inner += ellipse(cx, cy + 4, rx * 0.16, ry * 0.7, fill="#3D2A2A")
    elif pupil == "star":
        inner += star(cx, cy + 6, rx * 0.62, fill="#FFE38A", stroke="#6B4545", sw=3)
    elif pupil == "heart":
        inner += heart(cx, cy + 6, rx * 0.55, "#FFFFFF", None, opacity=0.55)
    elif pupil == "moon":
        inner += path(f"M {cx + 4} {cy - 14} C {cx - 22} {cy - 8} {cx - 20} {cy + 28} {cx + 6} {cy + 28} C {cx - 6} {cy + 20} {cx - 8} {cy - 4} {cx + 4} {cy - 14} Z", fill="#FFF3D6")
    elif pupil == "galaxy":
        inner += ellipse(cx, cy + 8, rx * 0.55, ry * 0.55, fill="#3D2A6A")
        for dx, dy, r in ((-10, 16, 2.5), (12, 2, 2), (4, 22, 3), (-14, -6, 1.8), (14, 24, 1.6)):
            inner += circle(cx + dx, cy + dy, r, fill="#FFF3D6")
    if shine == "dots":
        inner += ellipse(cx - 11, cy - 10, 10, 12, fill=WHITE) + circle(cx + 12, cy + 20, 5, fill=WHITE)
    elif shine == "sparkle":
        inner += star(cx - 10, cy - 10, 13, fill=WHITE, stroke=WHITE, sw=1) + circle(cx + 12, cy + 20, 5, fill=WHITE) + circle(cx + 14, cy - 12, 3, fill=WHITE)
    elif shine == "glossy":
        inner += ellipse(cx - 10, cy - 12, 13, 14, fill=WHITE) + ellipse(cx + 10, cy + 18, 8, 6, fill=WHITE) + circle(cx + 14, cy - 4, 4, fill=WHITE) \
            + path(f"M {cx - rx} {cy + 30} Q {cx} {cy + 20} {cx + rx} {cy + 30}", stroke=WHITE, sw=3, opacity=0.7)
    s += group(inner, f' clip-path="url(#{cid})"')
    # outline of the lower rim, soft and thin
    if lower:
        s += path(f"M {cx - 24} {cy + 36} Q {cx} {cy + 46} {cx + 24} {cy + 36}", stroke=COCOA, sw=3)
    # the upper lash line, thick, with a flick at the outer corner
    top = cy - 36 if lid is None else lid
    if lash:
        o = -side  # outer direction
        s += path(f"M {cx - 36} {top + 30 if lid is None else top + 2} C {cx - 30} {top - 8 if lid is None else top - 4} {cx + 30} {top - 8 if lid is None else top - 4} {cx + 36} {top + 30 if lid is None else top + 2}",
                  stroke=COCOA, sw=8)
        s += path(f"M {cx + o * 34} {top + 22 if lid is None else top} L {cx + o * 46} {top + 12 if lid is None else top - 8}", stroke=COCOA, sw=6)
    return s + extra


def heart(cx, cy, r, fill, stroke=COCOA, sw=5, opacity=None):
    d = (f"M {cx} {cy + r * 0.95} C {cx - r * 1.5} {cy - r * 0.1} {cx - r * 0.9} {cy - r * 1.25} {cx} {cy - r * 0.45} "
         f"C {cx + r * 0.9} {cy - r * 1.25} {cx + r * 1.5} {cy - r * 0.1} {cx} {cy + r * 0.95} Z")
    return path(d, fill=fill, stroke=stroke, sw=sw, opacity=opacity)


def closed_arc(cx, cy, up=True, w=32, sw=8):
    if up:
        return path(f"M {cx - w} {cy + 10} Q {cx} {cy - 30} {cx + w} {cy + 10}", stroke=COCOA, sw=sw)
    return path(f"M {cx - w} {cy - 6} Q {cx} {cy + 26} {cx + w} {cy - 6}", stroke=COCOA, sw=sw)


# ----- eyes -------------------------------------------------------------------------------------

def eye0():  # Round Eyes
    return both(lambda x, y, s: open_eye(x, y, s, "#A8735A", "#7A4E3C"))


def eye1():  # Sparkle Eyes
    return both(lambda x, y, s: open_eye(x, y, s, "#84C5F0", "#4A9DE0", shine="sparkle")) \
        + star(250, 322, 10, fill="#FFE38A", sw=3) + star(552, 330, 8, fill="#FFE38A", sw=3)


def eye2():  # Sleepy Eyes: heavy lids
    def f(x, y, s):
        e = open_eye(x, y, s, "#B49AE8", "#8B6FD6", lid=y - 6, lash=True)
        return e + path(f"M {x - 20} {y - 14} Q {x} {y - 22} {x + 20} {y - 14}", stroke=COCOA, sw=3)
    return both(f)


def eye3():  # Happy Eyes: closed, smiling
    return both(lambda x, y, s: closed_arc(x, y, up=True) + path(f"M {x - s * 34} {y + 8} L {x - s * 44} {y}", stroke=COCOA, sw=5))


def eye4():  # Wink: the viewer's right eye closed
    s = placed(0, open_eye(DRAWN[0][0], DRAWN[0][1], 1, "#7FD1B0", "#4FAE88"))
    x, y = DRAWN[1]
    s += placed(1, path(f"M {x - 30} {y - 4} L {x + 28} {y - 20} M {x - 30} {y - 4} L {x + 28} {y + 14}", stroke=COCOA, sw=8))
    return s + SOFT_BLUSH


def eye5():  # Cat Eyes: almond, slit pupils
    def f(x, y, s):
        o = -s
        almond = f"M {x - o * 38} {y + 10} C {x - o * 20} {y - 30} {x + o * 20} {y - 40} {x + o * 42} {y - 22} C {x + o * 30} {y + 30} {x - o * 10} {y + 38} {x - o * 38} {y + 10} Z"
        cid = f"cat{x}"
        e = path(almond, fill=WHITE) + clip(cid, almond)
        e += group(ellipse(x, y, 26, 36, fill="#D5E86A") + path(f"M {x - 26} {y + 6} Q {x} {y + 50} {x + 26} {y + 6} Q {x} {y + 22} {x - 26} {y + 6} Z", fill="#8FBF3C")
                   + ellipse(x, y, 5, 26, fill="#3D2A2A") + ellipse(x - 9, y - 12, 7, 9, fill=WHITE), f' clip-path="url(#{cid})"')
        e += path(f"M {x - o * 38} {y + 10} C {x - o * 20} {y - 30} {x + o * 20} {y - 40} {x + o * 48} {y - 28}", stroke=COCOA, sw=8)
        e += path(f"M {x - o * 24} {y + 28} Q {x} {y + 38} {x + o * 26} {y + 20}", stroke=COCOA, sw=3)
        return e
    return both(f)


def eye6():  # Starry Eyes
    return both(lambda x, y, s: open_eye(x, y, s, "#B49AE8", "#8B6FD6", pupil="star", shine="dots"))


def eye7():  # Teary Eyes: glossy, a tear on the rim
    def f(x, y, s):
        e = open_eye(x, y, s, "#84C5F0", "#4A9DE0", shine="glossy")
        tx = x - s * 22
        e += path(f"M {tx} {y + 36} C {tx - 10} {y + 52} {tx - 8} {y + 64} {tx} {y + 64} C {tx + 8} {y + 64} {tx + 10} {y + 52} {tx} {y + 36} Z", fill="#BFE3FA", stroke="#4A9DE0", sw=3)
        e += path(f"M {x - 26} {y + 38} Q {x - 12} {y + 32} {x} {y + 40} Q {x + 12} {y + 32} {x + 26} {y + 38}", stroke="#84C5F0", sw=4)
        return e
    return both(f)


def eye8():  # Heart Eyes
    def f(x, y, s):
        e = path(f"M {x - 36} {y + 4} C {x - 30} {y - 40} {x + 30} {y - 40} {x + 36} {y + 4}", stroke=COCOA, sw=8)
        e += heart(x, y + 8, 30, "#F28DAA", stroke=COCOA, sw=5)
        e += ellipse(x - 12, y - 4, 7, 5, fill=WHITE, opacity=0.8)
        return e
    return both(f)


def eye9():  # Doll Lashes: big eyes, long lashes above and below
    def f(x, y, s):
        e = open_eye(x, y, s, "#6FC1C9", "#3E97A2", rx=31, ry=40)
        o = -s
        for k, (dx, dy) in enumerate(((8, -42), (22, -36), (34, -24))):
            e += path(f"M {x + o * dx} {y + dy + 6} L {x + o * (dx + 8)} {y + dy - 8}", stroke=COCOA, sw=5)
        for dx in (-14, 0, 14):
            e += path(f"M {x + dx} {y + 42} L {x + dx * 1.2} {y + 52}", stroke=COCOA, sw=3)
        return e
    return both(f)


def eye10():  # Galaxy Eyes
    return both(lambda x, y, s: open_eye(x, y, s, "#6B5FD0", "#3E3A9A", pupil="galaxy", shine="dots"))


def eye11():  # Moon Eyes
    return both(lambda x, y, s: open_eye(x, y, s, "#E6B04A", "#B97F2A", pupil="moon", shine="none"))


def eye12():  # Sweet Eyes: round, big shine, long lower lashes
    def f(x, y, s):
        e = open_eye(x, y, s, "#F28DAA", "#C9507A", shine="glossy")
        for dx in (-16, 0, 16):
            e += path(f"M {x + dx} {y + 42} L {x + dx * 1.3} {y + 50}", stroke=COCOA, sw=3)
        return e
    return both(f)


def eye13():  # Droopy Eyes: soft lids, calm
    return both(lambda x, y, s: open_eye(x, y, s, "#7FD1B0", "#3E9C78", lid=y - 12, shine="dots")
                + path(f"M {x - 22} {y - 20} Q {x} {y - 26} {x + 22} {y - 20}", stroke=COCOA, sw=3))


def eye14():  # Flower Eyes: a flower in each pupil
    def f(x, y, s):
        return open_eye(x, y, s, "#B49AE8", "#8B6FD6", pupil="none", shine="none",
                        extra=flower(x, y + 6, 18, petal="#FFF3D6", centre="#FFC93C") + circle(x - 12, y - 12, 6, fill=WHITE))
    return both(f)


def eye15():  # Determined Eyes: sharp lids
    def f(x, y, s):
        e = open_eye(x, y, s, "#E6B04A", "#A8762A", lid=y - 8)
        e += path(f"M {x + s * 36} {y - 20} L {x - s * 38} {y - 4}", stroke=COCOA, sw=8)
        return e
    return both(f)


# ----- eyebrows ---------------------------------------------------------------------------------

BROW = "#5A3838"


def brow_pair(fn):
    return fn(322, 296, 1) + fn(478, 296, -1)


def taper(x0, y0, xm, ym, x1, y1, w0, w1):
    """A tapered brow stroke from (x0, y0) through (xm, ym) to (x1, y1), w0 thick at the start and w1 at the end."""
    return (f"M {x0} {y0 - w0 / 2} Q {xm} {ym - (w0 + w1) / 2} {x1} {y1 - w1 / 2} "
            f"Q {x1 + 3} {y1} {x1} {y1 + w1 / 2} Q {xm} {ym + (w0 + w1) / 4} {x0} {y0 + w0 / 2} Q {x0 - 4} {y0} {x0} {y0 - w0 / 2} Z")


def brow0():  # Soft Brows
    return brow_pair(lambda x, y, s: path(taper(x + s * 30, y + 4, x, y - 10, x - s * 32, y + 2, 12, 5), fill=BROW))


def brow1():  # Straight Brows
    return brow_pair(lambda x, y, s: path(f"M {x - 32} {y} L {x + 32} {y}", stroke=BROW, sw=11))


def brow2():  # Arched Brows
    return brow_pair(lambda x, y, s: path(taper(x + s * 32, y + 8, x - s * 4, y - 26, x - s * 34, y + 6, 11, 4), fill=BROW))


def brow3():  # Worried Brows: inner ends raised
    return brow_pair(lambda x, y, s: path(taper(x + s * 30, y - 12, x, y - 2, x - s * 32, y + 10, 11, 5), fill=BROW))


def brow4():  # Bold Brows
    return brow_pair(lambda x, y, s: path(taper(x + s * 30, y + 4, x, y - 12, x - s * 34, y + 2, 20, 10), fill=BROW)
                     + path(f"M {x + s * 10} {y - 6} L {x - s * 16} {y - 6}", stroke="#8D6150", sw=3))


def brow5():  # Dot Brows
    return brow_pair(lambda x, y, s: ellipse(x + s * 10, y - 4, 12, 8, fill=BROW, extra=f' transform="rotate({-s * 10} {x} {y})"')
                     + ellipse(x - s * 14, y - 6, 9, 6, fill=BROW))


def brow6():  # Angry Brows: inner ends down
    return brow_pair(lambda x, y, s: path(taper(x + s * 30, y + 12, x, y - 2, x - s * 34, y - 14, 13, 5), fill=BROW))


def brow7():  # Curious Brows: one raised
    return path(taper(352, 298, 322, 284, 290, 294, 11, 5), fill=BROW) + path(taper(448, 286, 478, 262, 510, 276, 11, 5), fill=BROW)


def brow8():  # Feathered Brows: soft hairs
    def f(x, y, s):
        out = path(taper(x + s * 30, y + 4, x, y - 10, x - s * 34, y + 2, 9, 4), fill="#8D6150")
        for k in range(5):
            t = k / 4
            bx = x + s * (26 - 56 * t)
            out += path(f"M {bx:.1f} {y + 4 - 10 * math.sin(math.pi * t):.1f} L {bx - s * 8:.1f} {y - 6 - 10 * math.sin(math.pi * t):.1f}", stroke=BROW, sw=3)
        return out
    return brow_pair(f)


def brow9():  # Short Brows: little round strokes
    return brow_pair(lambda x, y, s: path(f"M {x + s * 14} {y} Q {x} {y - 10} {x - s * 16} {y - 2}", stroke=BROW, sw=10))


def brow10():  # Thin Arches: fine and high
    return brow_pair(lambda x, y, s: path(taper(x + s * 34, y + 4, x - s * 2, y - 22, x - s * 36, y, 6, 2), fill=BROW))


def brow11():  # Sad Brows: outer ends falling
    return brow_pair(lambda x, y, s: path(taper(x + s * 28, y - 10, x - s * 4, y - 8, x - s * 34, y + 12, 11, 4), fill=BROW))


def brow12():  # Fluffy Brows: two soft puffs each
    return brow_pair(lambda x, y, s: ellipse(x + s * 8, y - 4, 18, 9, fill=BROW, extra=f' transform="rotate({-s * 8} {x} {y})"')
                     + ellipse(x - s * 16, y - 2, 14, 8, fill="#8D6150"))


def brow13():  # Sparkle Brows: arched, a star at the tail
    return brow_pair(lambda x, y, s: path(taper(x + s * 28, y + 6, x, y - 16, x - s * 30, y + 2, 10, 4), fill=BROW)
                     + star(x - s * 44, y - 10, 7, fill="#FFE38A", sw=2))


def brow14():  # Brave Brows: thick and straight, slanted up
    return brow_pair(lambda x, y, s: path(f"M {x + s * 30} {y + 6} L {x - s * 32} {y - 10}", stroke=BROW, sw=14))


def brow15():  # Heart Brows
    return brow_pair(lambda x, y, s: heart(x, y - 2, 14, "#8D6150", stroke=BROW, sw=3))


# ----- mouths -----------------------------------------------------------------------------------

MX, MY = 400, 462
INSIDE, TONGUE, TEETH = "#C9505F", "#F28DAA", "#FFFFFF"


def mouth0():  # Little Smile
    return path(f"M {MX - 22} {MY - 4} Q {MX} {MY + 16} {MX + 22} {MY - 4}", stroke=COCOA, sw=6)


def mouth1():  # Big Smile: open, tongue
    d = f"M {MX - 30} {MY - 10} Q {MX} {MY - 2} {MX + 30} {MY - 10} C {MX + 28} {MY + 30} {MX - 28} {MY + 30} {MX - 30} {MY - 10} Z"
    s = path(d, fill=INSIDE) + clip("m1", d)
    s += group(ellipse(MX, MY + 26, 20, 14, fill=TONGUE), ' clip-path="url(#m1)"')
    return s + path(d, stroke=COCOA, sw=6)


def mouth2():  # Small O
    return ellipse(MX, MY + 2, 14, 16, fill=INSIDE, stroke=COCOA, sw=5) + ellipse(MX, MY + 10, 8, 5, fill=TONGUE)


def mouth3():  # Cat Mouth
    return path(f"M {MX - 28} {MY - 6} Q {MX - 14} {MY + 14} {MX} {MY - 2} Q {MX + 14} {MY + 14} {MX + 28} {MY - 6}", stroke=COCOA, sw=6)


def mouth4():  # Pout
    s = path(f"M {MX - 14} {MY + 4} Q {MX - 8} {MY - 8} {MX} {MY - 2} Q {MX + 8} {MY - 8} {MX + 14} {MY + 4} Q {MX} {MY + 14} {MX - 14} {MY + 4} Z",
             fill="#F28DAA", stroke=COCOA, sw=5)
    return s + path(f"M {MX - 8} {MY + 4} L {MX + 8} {MY + 4}", stroke=COCOA, sw=3) + ellipse(MX - 5, MY - 1, 3, 2, fill=WHITE, opacity=0.6)


def mouth5():  # Grin: wide, teeth showing
    d = f"M {MX - 34} {MY - 8} Q {MX} {MY} {MX + 34} {MY - 8} C {MX + 30} {MY + 22} {MX - 30} {MY + 22} {MX - 34} {MY - 8} Z"
    s = path(d, fill=INSIDE) + clip("m5", d)
    s += group(path(f"M {MX - 40} {MY - 12} L {MX + 40} {MY - 12} L {MX + 40} {MY + 4} Q {MX} {MY + 10} {MX - 40} {MY + 4} Z", fill=TEETH)
               + ellipse(MX, MY + 24, 18, 8, fill=TONGUE), ' clip-path="url(#m5)"')
    return s + path(d, stroke=COCOA, sw=6)


def mouth6():  # Tongue Out
    s = path(f"M {MX - 8} {MY + 2} C {MX - 10} {MY + 26} {MX + 14} {MY + 28} {MX + 14} {MY + 4} Z", fill=TONGUE, stroke=COCOA, sw=5)
    s += path(f"M {MX + 3} {MY + 6} L {MX + 3} {MY + 14}", stroke="#E8557E", sw=3)
    return path(f"M {MX - 26} {MY - 4} Q {MX} {MY + 12} {MX + 26} {MY - 4}", stroke=COCOA, sw=6) + s


def mouth7():  # Surprised
    d = f"M {MX} {MY - 16} C {MX + 20} {MY - 16} {MX + 20} {MY + 26} {MX} {MY + 26} C {MX - 20} {MY + 26} {MX - 20} {MY - 16} {MX} {MY - 16} Z"
    s = path(d, fill=INSIDE) + clip("m7", d) + group(ellipse(MX, MY + 22, 12, 8, fill=TONGUE), ' clip-path="url(#m7)"')
    return s + path(d, stroke=COCOA, sw=6)


def mouth8():  # Kissy: pursed lips and a little heart
    s = path(f"M {MX - 6} {MY - 14} Q {MX + 12} {MY - 12} {MX + 2} {MY + 2} Q {MX + 14} {MY + 6} {MX - 4} {MY + 16}", stroke=COCOA, sw=6)
    return s + heart(MX + 38, MY - 18, 11, "#F28DAA", sw=4)


def mouth9():  # Fang Smile
    d = f"M {MX - 28} {MY - 8} Q {MX} {MY} {MX + 28} {MY - 8} C {MX + 22} {MY + 20} {MX - 22} {MY + 20} {MX - 28} {MY - 8} Z"
    s = path(d, fill=INSIDE) + clip("m9", d)
    s += group(path(f"M {MX + 8} {MY - 6} L {MX + 20} {MY - 6} L {MX + 14} {MY + 8} Z", fill=TEETH) + ellipse(MX, MY + 18, 14, 7, fill=TONGUE),
               ' clip-path="url(#m9)"')
    return s + path(d, stroke=COCOA, sw=6)


def mouth10():  # Shy Smile: small, to one side
    return path(f"M {MX - 16} {MY - 2} Q {MX + 2} {MY + 12} {MX + 18} {MY - 8}", stroke=COCOA, sw=6) \
        + path(f"M {MX + 18} {MY - 8} L {MX + 22} {MY - 12}", stroke=COCOA, sw=4)


def mouth11():  # Laugh: wide open, eyes of joy
    d = f"M {MX - 34} {MY - 12} Q {MX} {MY - 6} {MX + 34} {MY - 12} C {MX + 30} {MY + 34} {MX - 30} {MY + 34} {MX - 34} {MY - 12} Z"
    s = path(d, fill=INSIDE) + clip("m11", d)
    s += group(path(f"M {MX - 40} {MY - 14} L {MX + 40} {MY - 14} L {MX + 40} {MY - 2} Q {MX} {MY + 4} {MX - 40} {MY - 2} Z", fill=TEETH)
               + ellipse(MX, MY + 30, 22, 14, fill=TONGUE), ' clip-path="url(#m11)"')
    return s + path(d, stroke=COCOA, sw=6)


def mouth12():  # Wavy Mouth: flustered
    return path(f"M {MX - 28} {MY + 2} Q {MX - 21} {MY - 8} {MX - 14} {MY + 2} Q {MX - 7} {MY + 12} {MX} {MY + 2} "
                f"Q {MX + 7} {MY - 8} {MX + 14} {MY + 2} Q {MX + 21} {MY + 12} {MX + 28} {MY + 2}", stroke=COCOA, sw=5)


def mouth13():  # Lipstick Smile: rosy lips
    d = f"M {MX - 24} {MY - 2} Q {MX - 12} {MY - 12} {MX} {MY - 6} Q {MX + 12} {MY - 12} {MX + 24} {MY - 2} Q {MX} {MY + 20} {MX - 24} {MY - 2} Z"
    return path(d, fill="#E8557E", stroke=COCOA, sw=5) + path(f"M {MX - 20} {MY - 1} Q {MX} {MY + 6} {MX + 20} {MY - 1}", stroke=COCOA, sw=3) \
        + ellipse(MX - 8, MY + 8, 6, 3, fill=WHITE, opacity=0.5)


def mouth14():  # Bunny Teeth: a smile with two front teeth
    s = path(f"M {MX - 9} {MY + 2} L {MX + 9} {MY + 2} L {MX + 9} {MY + 16} Q {MX} {MY + 19} {MX - 9} {MY + 16} Z", fill=TEETH, stroke=COCOA, sw=4)
    s += path(f"M {MX} {MY + 3} L {MX} {MY + 16}", stroke=COCOA, sw=3)
    return s + path(f"M {MX - 26} {MY - 6} Q {MX} {MY + 10} {MX + 26} {MY - 6}", stroke=COCOA, sw=6)


def mouth15():  # Yummy: licking the lips
    s = path(f"M {MX - 26} {MY - 4} Q {MX} {MY + 14} {MX + 26} {MY - 4}", stroke=COCOA, sw=6)
    return s + path(f"M {MX + 8} {MY + 4} C {MX + 6} {MY + 22} {MX + 28} {MY + 22} {MX + 24} {MY - 2}", fill=TONGUE, stroke=COCOA, sw=5)


# ----- face decorations -------------------------------------------------------------------------

CHEEKS = ((286, 458), (514, 458))


def blush(rx=34, ry=20, fill="#F28DAA", op=0.55):
    return "".join(ellipse(x, y, rx, ry, fill=fill, opacity=op) for x, y in CHEEKS)


# every eye brings a faint blush under it, so a new doll is rosy before any face decoration
SOFT_BLUSH = blush(30, 15, "#F7A1B8", 0.32)


def deco1():  # Rosy Blush
    s = blush()
    for cx, cy in CHEEKS:
        for dx in (-14, 0, 14):
            s += path(f"M {cx + dx + 4} {cy - 8} L {cx + dx - 4} {cy + 8}", stroke="#E8557E", sw=3)
    return s


def deco2():  # Freckles
    s = ""
    for cx, cy in CHEEKS:
        for dx, dy in ((-18, -6), (-4, 4), (10, -8), (20, 6), (-12, 14), (6, 16)):
            s += circle(cx + dx, cy - 2 + dy, 3.4, fill="#8D6150", opacity=0.8)
    return s


def deco3():  # Heart Sticker on the viewer's left cheek
    return heart(286, 446, 22, "#F28DAA", sw=5) + ellipse(278, 436, 6, 4, fill=WHITE, opacity=0.5) + blush(op=0.3)


def deco4():  # Star Sticker under the viewer's right eye
    return star(512, 446, 24, fill="#FFE38A") + star(544, 420, 9, fill="#FFF3D6", sw=3)


def deco5():  # Round Glasses
    s = ""
    r = 66
    for cx, cy in EYES:
        s += circle(cx, cy, r, fill="#BFE3FA", opacity=0.15)
        s += circle(cx, cy, r, stroke="#8D6150", sw=7)
        s += path(f"M {cx - 38} {cy - 36} Q {cx - 26} {cy - 50} {cx - 8} {cy - 52}", stroke=WHITE, sw=5, opacity=0.7)
    y = EYES[0][1]
    s += path(f"M {EYES[0][0] + r} {y - 8} Q 400 {y - 26} {EYES[1][0] - r} {y - 8}", stroke="#8D6150", sw=7)
    s += path(f"M {EYES[0][0] - r} {y - 10} L 206 {y - 22} M {EYES[1][0] + r} {y - 10} L 594 {y - 22}", stroke="#8D6150", sw=7)
    return s


def deco6():  # Bandage on the viewer's right cheek
    d = "M 470 446 L 548 424 C 560 422 566 448 554 452 L 478 474 C 466 476 460 450 470 446 Z"
    s = path(d, fill="#FBD3B5", stroke=COCOA, sw=5)
    s += path("M 496 440 L 522 432 L 528 454 L 502 462 Z", fill="#F3E0C8")
    for dx, dy in ((504, 446), (514, 444), (510, 454), (520, 450)):
        s += circle(dx, dy, 1.8, fill="#C99A7A")
    return s + ellipse(CHEEKS[0][0], CHEEKS[0][1], 30, 16, fill="#F28DAA", opacity=0.4)


def deco7():  # Sparkle Tears
    s = ""
    for cx in (300, 500):
        s += path(f"M {cx} 414 C {cx - 10} 434 {cx - 10} 450 {cx} 452 C {cx + 10} 450 {cx + 10} 434 {cx} 414 Z", fill="#BFE3FA", stroke="#4A9DE0", sw=3)
        s += path(f"M {cx + 4} 466 C {cx - 4} 480 {cx - 3} 490 {cx + 4} 490 C {cx + 11} 490 {cx + 12} 480 {cx + 4} 466 Z", fill="#BFE3FA", stroke="#4A9DE0", sw=3)
        s += star(cx + 22, 440, 8, fill=WHITE, stroke="#84C5F0", sw=2) + star(cx - 20, 470, 6, fill=WHITE, stroke="#84C5F0", sw=2)
    return s


def deco8():  # Heart Glasses
    s = ""
    for cx, cy in EYES:
        s += heart(cx, cy + 4, 46, "#E8557E", stroke="#8D3D55", sw=7, opacity=None)
    s = group(s, ' opacity="0.85"')
    for cx, cy in EYES:
        s += path(f"M {cx - 30} {cy - 18} Q {cx - 22} {cy - 28} {cx - 10} {cy - 28}", stroke=WHITE, sw=5, opacity=0.8)
    s += path("M 364 362 Q 400 350 436 362", stroke="#8D3D55", sw=7)
    s += path("M 262 356 L 212 346 M 538 356 L 588 346", stroke="#8D3D55", sw=7)
    return s


def deco9():  # Moon Mark on the viewer's right cheek
    s = path("M 520 418 C 494 420 484 452 500 470 C 512 484 536 482 546 470 C 524 472 508 456 512 438 C 514 428 518 422 520 418 Z",
             fill="#D9C8F5", stroke="#8B6FD6", sw=4)
    return s + star(548, 432, 8, fill="#FFE38A", sw=3) + star(286, 440, 6, fill="#D9C8F5", stroke="#8B6FD6", sw=2)


def deco10():  # Star Freckles
    s = ""
    for cx, cy in CHEEKS:
        for dx, dy, r in ((-16, -4, 6), (2, 6, 5), (16, -6, 4)):
            s += star(cx + dx, cy + dy, r, fill="#FFC93C", stroke="#C98A2A", sw=2)
    return s


def deco11():  # Heart Blush
    s = ""
    for cx, cy in CHEEKS:
        s += heart(cx, cy, 18, "#F28DAA", stroke=None, opacity=0.7) + heart(cx - 4, cy - 4, 6, "#FFFFFF", stroke=None, opacity=0.6)
    return s


def deco12():  # Sunglasses: dark round lenses
    s = ""
    r = 60
    for cx, cy in EYES:
        s += circle(cx, cy, r, fill="#3D2A3A", opacity=0.9) + circle(cx, cy, r, stroke="#2B1E28", sw=8)
        s += path(f"M {cx - 34} {cy - 30} Q {cx - 20} {cy - 44} {cx - 4} {cy - 46}", stroke=WHITE, sw=6, opacity=0.6)
    y = EYES[0][1]
    s += path(f"M {EYES[0][0] + r} {y - 10} Q 400 {y - 26} {EYES[1][0] - r} {y - 10}", stroke="#2B1E28", sw=8)
    s += path(f"M {EYES[0][0] - r} {y - 12} L 206 {y - 22} M {EYES[1][0] + r} {y - 12} L 594 {y - 22}", stroke="#2B1E28", sw=8)
    return s


def deco13():  # Cat Whiskers and nose
    s = path("M 392 420 L 408 420 L 400 430 Z", fill="#F28DAA", stroke=COCOA, sw=3)
    for cx, sgn in ((286, 1), (514, -1)):
        for dy in (-10, 2, 14):
            s += path(f"M {cx - sgn * 30} {446 + dy} Q {cx} {440 + dy * 1.2} {cx + sgn * 30} {444 + dy * 1.5}", stroke=COCOA, sw=3)
    return s


def deco14():  # Flower Petals on the cheeks
    s = blush(op=0.3)
    for (cx, cy), rot in zip(CHEEKS, (10, -20)):
        s += flower(cx + 4, cy + 2, 16, petal="#FFFFFF", centre="#F28DAA", rot=rot)
    return s


def deco15():  # Eye Patch: a star patch over the viewer's right eye
    x, y = EYES[1]
    s = path(f"M 262 {y - 70} Q 400 {y - 90} 580 {y - 44}", stroke=COCOA, sw=5)
    s += ellipse(x, y, 56, 50, fill="#5E4E4E", stroke=COCOA, sw=6)
    return s + star(x, y, 22, fill="#FFE38A", sw=3)


# ----- take-off thumbnails ----------------------------------------------------------------------

def takeoff(motif):
    """A 256 × 256 card: the faint motif crossed out by a soft red ring and bar."""
    s = circle(128, 128, 92, fill="#FFF3D6", stroke="#D8CFCF", sw=6)
    s += group(motif, ' opacity="0.55"')
    s += circle(128, 128, 92, stroke="#E8557E", sw=14) + path("M 63 63 L 193 193", stroke="#E8557E", sw=14)
    return doc(s, 256, 256)


def takeoff_deco():
    return heart(100, 140, 22, "#F28DAA", sw=5) + star(160, 112, 22, fill="#FFE38A", sw=5)


def takeoff_braid():
    s = ""
    for k in range(5):
        y = 60 + k * 30
        s += ellipse(128, y, 20, 14, fill="#FFFFFF", stroke=OUT, sw=5, extra=f' transform="rotate({25 if k % 2 else -25} 128 {y})"')
    return s


MOUTH_SCALE = 1.4  # mouths are drawn small, then set larger on the face keeping the house line weight


def larger(inner, cx, cy, k):
    """The shapes scaled by k about (cx, cy), their stroke widths divided by k so lines keep their weight."""
    inner = re.sub(r'stroke-width="([0-9.]+)"', lambda m: f'stroke-width="{float(m.group(1)) / k:.2f}"', inner)
    return group(inner, f' transform="translate({cx} {cy}) scale({k}) translate({-cx} {-cy})"')


EYE = [eye0, eye1, eye2, eye3, eye4, eye5, eye6, eye7, eye8, eye9, eye10, eye11, eye12, eye13, eye14, eye15]
BROWS = [brow0, brow1, brow2, brow3, brow4, brow5, brow6, brow7, brow8, brow9, brow10, brow11, brow12, brow13, brow14, brow15]
MOUTH = [mouth0, mouth1, mouth2, mouth3, mouth4, mouth5, mouth6, mouth7, mouth8, mouth9, mouth10, mouth11, mouth12, mouth13, mouth14, mouth15]
CLOSER = 64  # how far a pair card moves each cheek towards the centre line


def closer(inner):
    """The face's two halves moved CLOSER towards x = 400, so the marks on both cheeks sit side by side on a card."""
    s = clip("cl", "M -4000 -4000 H 400 V 5200 H -4000 Z") + clip("cr", "M 400 -4000 H 4800 V 5200 H 400 Z")
    s += group(group(inner, ' clip-path="url(#cl)"'), f' transform="translate({CLOSER} 0)"')
    return s + group(group(inner, ' clip-path="url(#cr)"'), f' transform="translate({-CLOSER} 0)"')


# Face decorations range from glasses across the face to a speck on one cheek: each card frames its
# own item (centre x, centre y, square side). A sticker on one cheek is framed alone; marks on both
# cheeks are brought side by side first (PAIRS), except the whiskers, whose nose sits on the centre line.
DECO_CARDS = {1: (400, 458, 200), 2: (401, 460, 180), 3: (300, 440, 150), 4: (516, 438, 150), 5: (400, 386, 420),
              6: (411, 450, 220), 7: (400, 452, 150), 8: (400, 390, 400), 9: (418, 451, 180), 10: (400, 458, 175),
              11: (400, 458, 170), 12: (400, 386, 420), 13: (400, 448, 320), 14: (400, 458, 200), 15: (421, 372, 340)}
PAIRS = {1, 2, 6, 7, 9, 10, 11, 14}
DECO = {1: deco1, 2: deco2, 3: deco3, 4: deco4, 5: deco5, 6: deco6, 7: deco7, 8: deco8, 9: deco9, 10: deco10, 11: deco11, 12: deco12,
        13: deco13, 14: deco14, 15: deco15}

if __name__ == "__main__":
    for i, f in enumerate(EYE):
        write(f"Custom/eye_{i}.svg", doc(f()))
    for i, f in enumerate(BROWS):
        write(f"Custom/eyebrow_{i}.svg", doc(f()))
    for i, f in enumerate(MOUTH):
        write(f"Custom/mouth_{i}.svg", doc(larger(f(), 400, 464, MOUTH_SCALE)))
    for i, f in DECO.items():
        write(f"Custom/facedeco_{i}.svg", doc(f()))
        if i in DECO_CARDS:
            write(f"Custom/thum/facedeco_{i}.svg", card(closer(f()) if i in PAIRS else f(), *DECO_CARDS[i]))
    # take-off entries: an empty layer (they draw nothing) and a crossed-out card for the list
    write("Custom/facedeco_0.svg", doc(""))
    write("Custom/hair_extentions_0.svg", doc(""))
    write("Custom/thum/facedeco_0.svg", takeoff(takeoff_deco()))
    write("Custom/thum/hair_extentions_0.svg", takeoff(takeoff_braid()))
