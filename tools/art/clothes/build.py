#!/usr/bin/env python3
"""Writes the wardrobe's clothes art into assets/Art/Custom/.

    python3 tools/art/clothes/build.py                 write every item
    python3 tools/art/clothes/build.py --preview DIR   also write dressed-doll previews and
                                                       contact sheets (PNG, needs rsvg-convert)
"""

import argparse
import os
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from svgkit import Doc  # noqa: E402
from registry import ITEMS  # noqa: E402
import tops, bottoms, coats, dresses, shoes, wings, accessories, bags, packs, hats, capes, series  # noqa: E402,F401
import icons  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", "..", ".."))
OUT = os.path.join(ROOT, "assets", "Art", "Custom")
SUFFIX = {"coat": "_skin", "onepiece": "_skin", "fall_girl": "_skin", "masic_girl": "_skin",
          "dreamcatcher": "_skin", "christmas": "_skin"}
# Separates change length and width from item to item: a card per item keeps each centred and filling it.
FRAMED_TABS = {"top", "pant", "skirt"}
THUMB = 256
MARGIN = 18


def tab_of(key):
    return key.rsplit("_", 1)[0]


def second_suffix(key):
    tab = tab_of(key)
    if tab == "accessory":
        return "_skin" if int(key.rsplit("_", 1)[1]) >= 10 else None
    return SUFFIX.get(tab)


def render(fn, **kw):
    doc = Doc(**kw)
    if fn:
        fn(doc)
    return doc


def thumb_doc(fn, frame=None):
    """Frames the doll layer's drawing in a 256 square, keeping the house line weight."""
    probe = render(fn)
    if frame is None:
        xs, ys = [], []
        for p in probe.marks:
            x0, y0, x1, y1 = p.bbox()
            xs += [x0, x1]
            ys += [y0, y1]
        frame = (min(xs) - 4, min(ys) - 4, max(xs) + 4, max(ys) + 4)
    x0, y0, x1, y1 = frame
    size = max(x1 - x0, y1 - y0)
    s = (THUMB - 2 * MARGIN) / size
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    doc = Doc(THUMB, THUMB, sw=min(1 / s, 2.2))
    doc.begin(f'transform="translate({THUMB / 2:.2f} {THUMB / 2:.2f}) scale({s:.4f}) translate({-cx:.2f} {-cy:.2f})"')
    fn(doc)
    doc.end()
    return doc


def with_cape(cape, draw):
    """The outfit drawn over its cape, as the card shows them."""
    def both(doc):
        cape(doc)
        draw(doc)
    return both


def add_hat_inset(doc, hat, box=(4, 4, 128, 88)):
    """Shows an outfit's hat on a plate in the card's top left corner, worn on a little head of hair
    (a hat alone reads as a sliver: the hair fills it), so the card shows the whole set."""
    from svgkit import ellipse, poly
    x0, y0, x1, y1 = box
    # the hat with the crown under it (x 210-590, y 90-250) fills the plate
    probe = render(hat)
    fx0 = min([210] + [p.bbox()[0] - 6 for p in probe.marks])
    fy0 = min([90] + [p.bbox()[1] - 6 for p in probe.marks])
    fx1 = max([590] + [p.bbox()[2] + 6 for p in probe.marks])
    fy1 = max([250] + [p.bbox()[3] + 6 for p in probe.marks])
    s = min((x1 - x0) / (fx1 - fx0), (y1 - y0) / (fy1 - fy0))
    tx = (x0 + x1) / 2 - (fx0 + fx1) / 2 * s
    ty = (y0 + y1) / 2 - (fy0 + fy1) / 2 * s
    sw = doc.sw
    doc.sw = min(0.6 / s, 3.0)
    plate = poly([(x0, y0), (x1, y0), (x1, y1), (x0, y1)], smooth=0.3)
    doc.raw(f'<path d="{plate.d()}" fill="#FFF7EE"/>')
    cid = doc.clip(plate)
    doc.begin(f'clip-path="url(#{cid})"')
    doc.begin(f'transform="translate({tx:.2f} {ty:.2f}) scale({s:.4f})"')
    doc.shape(ellipse(400, 340, 214, 236), "#9A6B55", hl=False, shade_off=(-20, -16))
    doc.shape(ellipse(400, 400, 160, 150), "#FFECE2", shade=False, hl=False)
    hat(doc)
    doc.end()
    doc.end()
    doc.raw(f'<path d="{plate.d()}" fill="none" stroke="#6B4545" stroke-width="5"/>')
    doc.sw = sw


def write(path, doc):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        f.write(doc.text())


def build(keys=None):
    written = []
    for key, it in sorted(ITEMS.items()):
        if keys and key not in keys:
            continue
        main = os.path.join(OUT, f"{key}.svg")
        if it.empty:
            write(main, Doc())
            write(os.path.join(OUT, "thum", f"{key}.svg"), icons.takeoff(tab_of(key)))
            written.append(key)
            continue
        drawn = render(it.draw)
        write(main, drawn)
        if getattr(drawn, "strap", None):
            import bags
            write(os.path.join(OUT, f"{key}_strap.svg"), render(lambda d: bags.front_straps(d, drawn.strap)))
        if it.hat:
            write(os.path.join(OUT, f"{key}_hat.svg"), render(it.hat))
        if it.cape:
            write(os.path.join(OUT, f"{key}_cape.svg"), render(it.cape))
        suf = second_suffix(key)
        if suf and it.skin:
            write(os.path.join(OUT, f"{key}{suf}.svg"), render(it.skin, skin=True))
        if it.thumb or tab_of(key) in FRAMED_TABS:
            frame = it.thumb if isinstance(it.thumb, tuple) else None
            card = thumb_doc(with_cape(it.cape, it.thumb_draw) if it.cape else it.thumb_draw, frame)
            if it.hat:
                add_hat_inset(card, it.hat)
            write(os.path.join(OUT, "thum", f"{key}.svg"), card)
        written.append(key)
    return written


# ------------------------------------------------------------------ previews (not shipped)

LAYER_ORDER = ["wing", "bag", "skin", "pant", "shoes", "skirt", "top", "onepiece_skin", "onepiece",
               "coat", "coat_skin", "on_body_accessory", "over_accessory_skin", "over_accessory"]


SKIN_TINT = '<filter id="tint"><feColorMatrix type="matrix" values="0.98 0 0 0 0  0 0.83 0 0 0  0 0 0.71 0 0  0 0 0 1 0"/></filter>'


def inline(path, n):
    """A layer file as a nested <svg> with its ids made unique (rsvg will not load outside files).
    Skin-tinted layers are multiplied by a peach skin colour, as the game tints them."""
    import re
    t = open(path).read()
    if path.endswith("body.svg") or path.endswith("_skin.svg"):
        t = t.replace(">", f">{SKIN_TINT}<g filter=\"url(#tint)\">", 1).replace("</svg>", "</g></svg>")
    t = re.sub(r'id="([^"]+)"', lambda m: f'id="L{n}_{m.group(1)}"', t)
    t = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#L{n}_{m.group(1)})', t)
    return t.replace("<svg ", '<svg x="0" y="0" ', 1)


def preview(outdir, outfits, name, cols=6, cell=(200, 300)):
    """Renders each outfit (a list of layer files) over the doll, then one contact sheet."""
    import body
    os.makedirs(outdir, exist_ok=True)
    doll_dir = os.path.join(ROOT, "assets", "Art", "Doll")
    doll = [os.path.join(doll_dir, "body.svg")] if os.path.exists(os.path.join(doll_dir, "body.svg")) else []
    if not doll:
        d = Doc(skin=True)
        for p, fill in body.silhouette_parts():
            d.shape(p, fill, shade=False, hl=False)
        sil = os.path.join(outdir, "_body.svg")
        write(sil, d)
        doll = [sil]
    cells = []
    for i, (label, under, over) in enumerate(outfits):
        imgs = "".join(inline(f, n) for n, f in enumerate(under + doll + over) if os.path.exists(f))
        svg = os.path.join(outdir, f"{name}_{i}.svg")
        with open(svg, "w") as f:
            f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="800" height="1200" viewBox="0 0 800 1200">'
                    f'<rect width="800" height="1200" fill="#F7F1EA"/>{imgs}</svg>')
        cells.append((label, svg))
    rows = (len(cells) + cols - 1) // cols
    w, h = cell
    sheet = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{cols * w}" height="{rows * h}">'
             f'<rect width="100%" height="100%" fill="#FFFFFF"/>']
    for i, (label, svg) in enumerate(cells):
        x, y = (i % cols) * w, (i // cols) * h
        sheet.append(f'<image href="{os.path.basename(svg)}" x="{x}" y="{y}" width="{w}" height="{h - 16}"/>'
                     f'<text x="{x + w / 2}" y="{y + h - 4}" font-size="13" text-anchor="middle" '
                     f'font-family="sans-serif">{label}</text>')
    sheet.append("</svg>")
    sp = os.path.join(outdir, f"{name}.svg")
    with open(sp, "w") as f:
        f.write("".join(sheet))
    subprocess.run(["rsvg-convert", sp, "-o", os.path.join(outdir, f"{name}.png")], check=True)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--preview", metavar="DIR")
    ap.add_argument("keys", nargs="*")
    a = ap.parse_args()
    written = build(set(a.keys) if a.keys else None)
    print(f"wrote {len(written)} items")
    if a.preview:
        import previews
        previews.run(a.preview, preview, OUT)


if __name__ == "__main__":
    main()
