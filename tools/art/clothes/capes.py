"""Capes of the outfit packs: each drawn on its outfit's `_cape` layer, behind the body and the back
hair (over the wings), so it shows round the shoulders, between the arms and the body, and below the dress.

A cape hangs from behind the shoulders (y 575) and flares to its hem; the side you see is its lining, and
its edges roll over in the outer colour. Anything behind the neck is hidden by the head and hair, so the shape
flares out past the arms, where it is seen."""

import math
from svgkit import P, poly, circle, star_path, maple_path, leaf_path, shade_of
from registry import ITEMS
from dresses import sparkle
import patterns as pt
from packs import RUST, MUSTARD, OLIVE, NAVY
from tops import LILAC, LILAC2

YELLOW = "#FFE38A"


def cape(key):
    """Gives the registered outfit `key` this cape."""
    def deco(fn):
        ITEMS[key].cape = fn
        return fn
    return deco


def outline(spread, hem, n=6, depth=22):
    """The cape's outer shape: from behind the shoulders, flaring past the arms to a hem `spread` either side of the centre."""
    x0, x1 = 400 - spread, 400 + spread
    p = P().M(350, 574).Q(300, 576, 280, 602).C(236, 650, x0 + 40, 800, x0, hem)
    hem_wave_fwd(p, x0, x1, hem, n, depth)
    p.C(x1 - 40, 800, 564, 650, 520, 602).Q(500, 576, 450, 574).Q(400, 590, 350, 574).Z()
    return p


def hem_wave_fwd(p, x0, x1, y, n, depth):
    """Continues p from (x0, y) to (x1, y) in n soft scallops."""
    w = (x1 - x0) / n
    for k in range(n):
        xa = x0 + w * k
        p.Q(xa + w / 2, y + depth, xa + w, y)
    return p


def lining(spread, hem, inset=22, n=6, depth=18):
    """The inside of the cape, seen behind the body, inside its rolled edges."""
    x0, x1 = 400 - spread + inset, 400 + spread - inset
    p = P().M(360, 592).Q(318, 596, 300, 618).C(262, 664, x0 + 40, 806, x0, hem - 12)
    hem_wave_fwd(p, x0, x1, hem - 12, n, depth)
    p.C(x1 - 40, 806, 538, 664, 500, 618).Q(482, 596, 440, 592).Q(400, 606, 360, 592).Z()
    return p


@cape("masic_girl_2")
def moon_cape(doc):
    doc.shape(outline(246, 1050), NAVY, pattern=pt.stars("#FFFFFF", r=6, gap=40))
    doc.shape(lining(246, 1050), LILAC, pattern=pt.stars("#FFFFFF", r=5, gap=44), hl=False)
    doc.line(P().M(300, 618).C(262, 664, 216, 806, 176, 1036), width=5, colour=YELLOW)
    doc.line(P().M(500, 618).C(538, 664, 584, 806, 624, 1036), width=5, colour=YELLOW)
    for x, y in ((204, 980), (596, 980)):
        moon = P().M(x + 8, y - 14).C(x - 14, y - 14, x - 14, y + 14, x + 8, y + 14).C(x - 4, y + 6, x - 4, y - 6, x + 8, y - 14).Z()
        doc.shape(moon, YELLOW, shade=False, hl=False, width=3)


@cape("christmas_7")
def ice_queen_cape(doc):
    ice = "#BFE3FA"
    doc.shape(outline(256, 1082, n=7), "#84C5F0", pattern=pt.snowflakes("#FFFFFF", r=9, gap=46))
    doc.shape(lining(256, 1082, n=7), "#DDF1FD", pattern=pt.snowflakes(ice, r=8, gap=52), hl=False)
    # a fur hem along the scallops
    hem = P().M(144, 1074)
    hem_wave_fwd(hem, 144, 656, 1074, 7, 22)
    hem.L(656, 1094)
    w = 512 / 7
    for k in range(7):
        xa = 656 - w * k
        hem.Q(xa - w / 2, 1116, xa - w, 1094)
    import packs
    packs.fur(doc, hem.Z())
    for x, y in ((214, 880), (586, 880), (190, 1000), (610, 1000)):
        doc.shape(star_path(x, y, 14, n=6, inner=0.5), "#FFFFFF", shade=False, hl=False, width=3)


@cape("fall_girl_7")
def harvest_cape(doc):
    lv = pt.leaves(["#FFC93C", "#E8557E", "#F5A66B"], r=11, gap=46)
    doc.shape(outline(232, 1010), RUST, pattern=lv)
    doc.shape(lining(232, 1010), MUSTARD, hl=False)
    for x, y, r in ((206, 960, 16), (594, 960, 16), (226, 880, 12), (574, 880, 12)):
        doc.shape(maple_path(x, y, r, rot=(x % 40) - 20), OLIVE, shade=False, hl=False, width=3)


@cape("dreamcatcher_6")
def starry_night_cape(doc):
    sky = pt.combine(pt.stars("#FFF3D6", r=6, gap=38), pt.dots("#FFFFFF", r=2.5, gap=22))
    doc.shape(outline(250, 1076, n=7), "#3E3A7A", pattern=sky)
    doc.shape(lining(250, 1076, n=7), "#5B5FA8", pattern=pt.stars(YELLOW, r=5, gap=40), hl=False)
    # feathers and beads hanging from the hem
    for x in (186, 258, 542, 614):
        y = 1076 + 6
        doc.line(P().M(x, y).L(x, y + 24), width=2.5, colour="#FFE38A")
        doc.shape(circle(x, y + 28, 6), "#84C5F0", shade=False, hl=False, width=3)
    for x, y in ((224, 820), (576, 820), (188, 1000), (612, 1000)):
        sparkle(doc, x, y, 10, YELLOW)
