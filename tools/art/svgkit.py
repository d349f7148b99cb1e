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
