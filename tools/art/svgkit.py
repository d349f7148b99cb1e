"""Small helpers shared by the art generators: the doll canvas, the style sheet's colours and strokes."""
import os

OUT = "#8A8A8A"      # outline of tinted layers
W, S1, S2 = "#FFFFFF", "#E2E2E2", "#C8C8C8"  # tinted fill, shade, deeper shade
COCOA = "#6B4545"    # outline of coloured layers
ART = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Art"))


def doc(body, w=800, h=1200):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            + body + "</svg>\n")


def path(d, fill="none", stroke=None, sw=6, opacity=None, extra=""):
    s = f'  <path d="{d}" fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"'
    if opacity is not None:
        s += f' opacity="{opacity}"'
    return s + extra + "/>\n"


def ellipse(cx, cy, rx, ry, fill="none", stroke=None, sw=6, opacity=None, extra=""):
    s = f'  <ellipse cx="{cx:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{sw}"'
    if opacity is not None:
        s += f' opacity="{opacity}"'
    return s + extra + "/>\n"


def circle(cx, cy, r, **kw):
    return ellipse(cx, cy, r, r, **kw)


def group(inner, extra=""):
    return f"  <g{extra}>\n" + inner + "  </g>\n"


def clip(cid, d):
    return f'  <clipPath id="{cid}"><path d="{d}"/></clipPath>\n'


def mirror(inner):
    """The same shapes reflected about the doll's centre line x = 400."""
    return group(inner, ' transform="matrix(-1 0 0 1 800 0)"')


def write(rel, text):
    full = os.path.join(ART, rel)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def smooth(points, closed=True, tension=0.5):
    """A path through the points (Catmull-Rom as cubic Béziers); a point given as (x, y, 'c') is a corner."""
    pts = [(p[0], p[1], len(p) > 2 and p[2] == "c") for p in points]
    n = len(pts)

    def tangent(i):
        if pts[i][2]:
            return 0.0, 0.0
        if closed:
            a, b = pts[(i - 1) % n], pts[(i + 1) % n]
        else:
            a, b = pts[max(i - 1, 0)], pts[min(i + 1, n - 1)]
        return (b[0] - a[0]) * tension / 3, (b[1] - a[1]) * tension / 3

    d = f"M {pts[0][0]:.1f} {pts[0][1]:.1f}"
    segs = n if closed else n - 1
    for i in range(segs):
        j = (i + 1) % n
        t0, t1 = tangent(i), tangent(j)
        c1 = (pts[i][0] + t0[0], pts[i][1] + t0[1])
        c2 = (pts[j][0] - t1[0], pts[j][1] - t1[1])
        d += f" C {c1[0]:.1f} {c1[1]:.1f} {c2[0]:.1f} {c2[1]:.1f} {pts[j][0]:.1f} {pts[j][1]:.1f}"
    return d + (" Z" if closed else "")


def mirror_pts(points):
    """The points reflected about x = 400, in reverse order (so a left half plus its mirror runs round one outline)."""
    return [(800 - p[0], p[1]) + tuple(p[2:]) for p in reversed(points)]


def card(inner, cx, cy, size):
    """A 256 × 256 item card showing the doll-canvas square of the given size centred on (cx, cy)."""
    k = 256 / size
    return doc(group(inner, f' transform="translate(128 128) scale({k:.4f}) translate({-cx:g} {-cy:g})"'), 256, 256)


class Lines:
    """Outlines kept off a tinted layer: each shape's outline, hidden where a shape drawn after it covers it.

    A tinted layer multiplies its greys by the slot colour, so its outline turns pale with a pale colour.
    The outlines go instead on an untinted layer above it, in the warm line colour; clipping each one
    by the outside of every later shape keeps the painter's order of the tinted layer.

    The clips nest: everything drawn before shape j sits in one group clipped by j's outside, so n shapes
    cost n clips. One chain of clips per outline cost n²/2 of them, each a pass over the whole canvas,
    and a braid of 70 pieces took most of a second to render."""

    BIG = "M -4000 -4000 H 4800 V 5200 H -4000 Z"

    def __init__(self, prefix, colour=COCOA):
        self.prefix = prefix
        self.colour = colour
        self.shapes = []   # (geometry d, transform, outline markup)
        self.tops = []     # markup drawn over every outline (shine), clipped by its own shape's successors too

    def shape(self, d, transform="", sw=6):
        """Registers a closed shape drawn on the tinted layer; its outline comes here."""
        t = f' transform="{transform}"' if transform else ""
        self.shapes.append((d, t, f'  <path d="{d}" fill="none" stroke="{self.colour}" stroke-width="{sw}" '
                                  f'stroke-linejoin="round" stroke-linecap="round"{t}/>\n'))

    def over(self, markup):
        """Extra untinted markup belonging to the shape registered last (hidden by the shapes after it)."""
        d, t, m = self.shapes[-1]
        self.shapes[-1] = (d, t, m + markup)

    def svg(self):
        defs = ""
        out = ""
        for j, (d, t, m) in enumerate(self.shapes):
            if j > 0:
                defs += f'  <clipPath id="{self.prefix}o{j}"><path d="{self.BIG} {d}" clip-rule="evenodd"{t}/></clipPath>\n'
                out = f'  <g clip-path="url(#{self.prefix}o{j})">\n{out}  </g>\n'
            out += m
        return defs + out
