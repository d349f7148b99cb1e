"""Shared drawing helpers for the studio and screen art.

Every picture is written as plain SVG (paths, circles, clip paths, no filters, no fonts) so that
Svg.Skia and rsvg render it the same way. The helpers encode the house style once: a cocoa
outline, a flat fill, one shade on the lower right and one soft highlight on the upper left.
"""
import math
import os

OUT = "#6B4545"          # the one outline colour
HL = "#FFFFFF"           # highlight colour (used at 45% opacity)

PINK, PINK2, PINK3 = "#F9C6D3", "#F28DAA", "#E8557E"
PEACH, CREAM = "#FBD3B5", "#FFF3D6"
YEL, YEL2 = "#FFE38A", "#FFC93C"
MINT, MINT2 = "#BDEBD6", "#7FD1B0"
SKY, SKY2, SKY3 = "#BFE3FA", "#84C5F0", "#4A9DE0"
LIL, LIL2, LIL3 = "#D9C8F5", "#B49AE8", "#8B6FD6"
BRN, BRN2 = "#C99A7A", "#8D6150"
WHITE, G1, G2, G3, G4 = "#FFFFFF", "#F3EFEF", "#D8CFCF", "#9E8E8E", "#5E4E4E"
PLATE = "#FFF7EE"

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Art"))

_ids = [0]


def uid(prefix="c"):
    _ids[0] += 1
    return f"{prefix}{_ids[0]}"


def reset_ids():
    _ids[0] = 0


def shade(hex_colour, amount=0.12):
    """The fill darkened by `amount` (the style's shade)."""
    h = hex_colour.lstrip("#")
    r, g, b = (int(h[i:i + 2], 16) for i in (0, 2, 4))
    f = 1 - amount
    return "#%02X%02X%02X" % (round(r * f), round(g * f), round(b * f))


def mix(a, b, t):
    ha, hb = a.lstrip("#"), b.lstrip("#")
    ca = [int(ha[i:i + 2], 16) for i in (0, 2, 4)]
    cb = [int(hb[i:i + 2], 16) for i in (0, 2, 4)]
    return "#%02X%02X%02X" % tuple(round(x + (y - x) * t) for x, y in zip(ca, cb))


def f(v):
    """Short number text for path data."""
    s = ("%.2f" % v).rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


# ---------- path builders ----------

def circle(cx, cy, r):
    return ellipse(cx, cy, r, r)


def ellipse(cx, cy, rx, ry):
    return (f"M{f(cx - rx)},{f(cy)}a{f(rx)},{f(ry)} 0 1,0 {f(2 * rx)},0"
            f"a{f(rx)},{f(ry)} 0 1,0 {f(-2 * rx)},0Z")


def rrect(x, y, w, h, r):
    r = min(r, w / 2, h / 2)
    return (f"M{f(x + r)},{f(y)}H{f(x + w - r)}A{f(r)},{f(r)} 0 0 1 {f(x + w)},{f(y + r)}"
            f"V{f(y + h - r)}A{f(r)},{f(r)} 0 0 1 {f(x + w - r)},{f(y + h)}H{f(x + r)}"
            f"A{f(r)},{f(r)} 0 0 1 {f(x)},{f(y + h - r)}V{f(y + r)}A{f(r)},{f(r)} 0 0 1 {f(x + r)},{f(y)}Z")


def poly(points, close=True):
    s = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in points)
    return s + ("Z" if close else "")


def smooth(points, close=True, t=0.5):
    """A closed (or open) Catmull-Rom curve through the points, as cubic Béziers."""
    n = len(points)
    if n < 3:
        return poly(points, close)
    p = points
    s = f"M{f(p[0][0])},{f(p[0][1])}"
    rng = range(n) if close else range(n - 1)
    for i in rng:
        p0 = p[(i - 1) % n] if (close or i > 0) else p[0]
        p1 = p[i]
        p2 = p[(i + 1) % n]
        p3 = p[(i + 2) % n] if (close or i + 2 < n) else p2
        c1 = (p1[0] + (p2[0] - p0[0]) * t / 3, p1[1] + (p2[1] - p0[1]) * t / 3)
        c2 = (p2[0] - (p3[0] - p1[0]) * t / 3, p2[1] - (p3[1] - p1[1]) * t / 3)
        s += f"C{f(c1[0])},{f(c1[1])} {f(c2[0])},{f(c2[1])} {f(p2[0])},{f(p2[1])}"
    return s + ("Z" if close else "")


def heart(cx, cy, w):
    """A plump heart of width w centred on (cx, cy)."""
    s = w / 100.0
    d = (f"M{f(cx)},{f(cy - 24 * s)}"
         f"C{f(cx + 10 * s)},{f(cy - 46 * s)} {f(cx + 50 * s)},{f(cy - 46 * s)} {f(cx + 50 * s)},{f(cy - 14 * s)}"
         f"C{f(cx + 50 * s)},{f(cy + 14 * s)} {f(cx + 20 * s)},{f(cy + 30 * s)} {f(cx)},{f(cy + 46 * s)}"
         f"C{f(cx - 20 * s)},{f(cy + 30 * s)} {f(cx - 50 * s)},{f(cy + 14 * s)} {f(cx - 50 * s)},{f(cy - 14 * s)}"
         f"C{f(cx - 50 * s)},{f(cy - 46 * s)} {f(cx - 10 * s)},{f(cy - 46 * s)} {f(cx)},{f(cy - 24 * s)}Z")
    return d


def star_pts(cx, cy, R, r, n=5, rot=-90):
    pts = []
    for i in range(2 * n):
        a = math.radians(rot + i * 180 / n)
        rad = R if i % 2 == 0 else r
        pts.append((cx + rad * math.cos(a), cy + rad * math.sin(a)))
    return pts


def star(cx, cy, R, r=None, n=5, rot=-90, soft=0.18):
    """A star with softly rounded points (rounded by short curves at each corner)."""
    r = R * 0.5 if r is None else r
    pts = star_pts(cx, cy, R, r, n, rot)
    return rounded_poly(pts, soft)


def rounded_poly(pts, soft=0.2):
    """A polygon whose corners are cut by quadratic curves (soft cute corners)."""
    n = len(pts)
    s = ""
    for i in range(n):
        p0, p1, p2 = pts[i - 1], pts[i], pts[(i + 1) % n]
        a = (p1[0] + (p0[0] - p1[0]) * soft, p1[1] + (p0[1] - p1[1]) * soft)
        b = (p1[0] + (p2[0] - p1[0]) * soft, p1[1] + (p2[1] - p1[1]) * soft)
        s += ("M" if i == 0 else "L") + f"{f(a[0])},{f(a[1])}Q{f(p1[0])},{f(p1[1])} {f(b[0])},{f(b[1])}"
    return s + "Z"


def sparkle(cx, cy, r):
    """A four-pointed twinkle."""
    k = r * 0.22
    return (f"M{f(cx)},{f(cy - r)}Q{f(cx + k)},{f(cy - k)} {f(cx + r)},{f(cy)}"
            f"Q{f(cx + k)},{f(cy + k)} {f(cx)},{f(cy + r)}Q{f(cx - k)},{f(cy + k)} {f(cx - r)},{f(cy)}"
            f"Q{f(cx - k)},{f(cy - k)} {f(cx)},{f(cy - r)}Z")


def flower(cx, cy, R, petals=5, pr=None, rot=-90):
    """The outline of a ring of round petals (union of circles), as one path; R is the outer radius."""
    pr = R * 0.45 if pr is None else pr
    dc = R - pr
    h = math.pi / petals
    t = dc * math.cos(h) + math.sqrt(max(0.0, pr * pr - (dc * math.sin(h)) ** 2))
    s = ""
    for i in range(petals + 1):
        a = math.radians(rot) + (2 * i - 1) * h
        p = (cx + t * math.cos(a), cy + t * math.sin(a))
        s += (f"M{f(p[0])},{f(p[1])}" if i == 0 else f"A{f(pr)},{f(pr)} 0 1,1 {f(p[0])},{f(p[1])}")
    return s + "Z"


# ---------- styled shapes ----------

def body(d, fill, sw=6, k=None, hl=True, hl_d=None, stroke=OUT, shade_col=None, extra=""):
    """A filled shape in the house style: shade crescent lower right, highlight upper left, outline.

    k is the shade width (the base fill is shifted up-left by k inside the shape)."""
    k = sw * 1.6 if k is None else k
    cid = uid()
    sc = shade_col or shade(fill)
    out = [f'<clipPath id="{cid}"><path d="{d}"/></clipPath>',
           f'<path d="{d}" fill="{sc}"/>',
           f'<g clip-path="url(#{cid})"><path d="{d}" fill="{fill}" transform="translate({f(-k)},{f(-k)})"/>']
    if hl_d:
        out.append(f'<path d="{hl_d}" fill="{HL}" fill-opacity="0.45"/>')
    out.append("</g>")
    if extra:
        out.append(extra)
    if sw:
        out.append(f'<path d="{d}" fill="none" stroke="{stroke}" stroke-width="{f(sw)}" '
                   f'stroke-linejoin="round" stroke-linecap="round"/>')
    return "".join(out)


def flat(d, fill, sw=6, stroke=OUT, opacity=None):
    op = f' fill-opacity="{opacity}"' if opacity is not None else ""
    st = (f' stroke="{stroke}" stroke-width="{f(sw)}" stroke-linejoin="round" stroke-linecap="round"'
          if sw else "")
    return f'<path d="{d}" fill="{fill}"{op}{st}/>'


def line(d, sw=3, stroke=OUT, opacity=None):
    op = f' stroke-opacity="{opacity}"' if opacity is not None else ""
    return (f'<path d="{d}" fill="none" stroke="{stroke}" stroke-width="{f(sw)}" '
            f'stroke-linejoin="round" stroke-linecap="round"{op}/>')


def hl(d, opacity=0.45):
    return f'<path d="{d}" fill="{HL}" fill-opacity="{opacity}"/>'


def hl_ell(cx, cy, rx, ry, rot=-30, opacity=0.45):
    return (f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{HL}" '
            f'fill-opacity="{opacity}" transform="rotate({f(rot)} {f(cx)} {f(cy)})"/>')


def dot(cx, cy, r, fill=OUT, opacity=None):
    op = f' fill-opacity="{opacity}"' if opacity is not None else ""
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{fill}"{op}/>'


def face(cx, cy, s=1.0, blush=True, mouth="smile", eyes="dot", sw=3):
    """A tiny kawaii face: eyes, blush and mouth, scaled by s around (cx, cy)."""
    ex = 16 * s
    out = []
    if eyes == "dot":
        for sx in (-1, 1):
            out.append(dot(cx + sx * ex, cy, 5.5 * s))
            out.append(dot(cx + sx * ex - 1.8 * s, cy - 2 * s, 1.9 * s, WHITE))
    elif eyes == "happy":
        for sx in (-1, 1):
            x = cx + sx * ex
            out.append(line(f"M{f(x - 6 * s)},{f(cy + 2 * s)}Q{f(x)},{f(cy - 7 * s)} {f(x + 6 * s)},{f(cy + 2 * s)}", sw * s if s < 1 else sw))
    elif eyes == "closed":
        for sx in (-1, 1):
            x = cx + sx * ex
            out.append(line(f"M{f(x - 6 * s)},{f(cy - 1 * s)}Q{f(x)},{f(cy + 6 * s)} {f(x + 6 * s)},{f(cy - 1 * s)}", sw))
    if blush:
        for sx in (-1, 1):
            out.append(f'<ellipse cx="{f(cx + sx * (ex + 9 * s))}" cy="{f(cy + 9 * s)}" rx="{f(7 * s)}" '
                       f'ry="{f(4 * s)}" fill="{PINK2}" fill-opacity="0.6"/>')
    my = cy + 9 * s
    if mouth == "smile":
        out.append(line(f"M{f(cx - 5 * s)},{f(my)}Q{f(cx)},{f(my + 5 * s)} {f(cx + 5 * s)},{f(my)}", sw))
    elif mouth == "cat":
        out.append(line(f"M{f(cx - 7 * s)},{f(my)}Q{f(cx - 3.5 * s)},{f(my + 5 * s)} {f(cx)},{f(my)}"
                        f"Q{f(cx + 3.5 * s)},{f(my + 5 * s)} {f(cx + 7 * s)},{f(my)}", sw))
    elif mouth == "open":
        out.append(flat(f"M{f(cx - 6 * s)},{f(my - 1 * s)}Q{f(cx)},{f(my + 11 * s)} {f(cx + 6 * s)},{f(my - 1 * s)}Z",
                        PINK3, sw))
    return "".join(out)


def svg(w, h, content, vb=None):
    vb = vb or f"0 0 {f(w)} {f(h)}"
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{f(w)}" height="{f(h)}" viewBox="{vb}">'
            f"{content}</svg>\n")


def write(rel, text):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as fh:
        fh.write(text)
    return path
