"""Dressed-doll previews for checking fit by eye (written to a scratch folder, not shipped)."""

import os
from registry import ITEMS


def f(out, key, suffix=""):
    return os.path.join(out, f"{key}{suffix}.svg")


def run(d, preview, out):
    keys = sorted(ITEMS, key=lambda k: (k.rsplit("_", 1)[0], int(k.rsplit("_", 1)[1])))
    def tab(t):
        return [k for k in keys if k.rsplit("_", 1)[0] == t]
    base_top, base_pant, base_shoe = "top_0", "pant_0", "shoes_0"
    sets = {}
    sets["tops"] = [(k, [], [f(out, base_pant), f(out, base_shoe), f(out, k)]) for k in tab("top")]
    sets["bottoms"] = [(k, [], [f(out, k), f(out, base_shoe), f(out, "top_0")]) for k in tab("pant")] + \
        [(k, [], [f(out, base_pant), f(out, base_shoe), f(out, k), f(out, "top_1")]) for k in tab("skirt")]
    sets["coats"] = [(k, [], [f(out, base_pant), f(out, base_shoe), f(out, "top_4"), f(out, k), f(out, k, "_skin")]) for k in tab("coat")]
    dress = tab("onepiece") + tab("fall_girl") + tab("masic_girl") + tab("dreamcatcher") + tab("christmas")
    sets["dresses"] = [(k, [], [f(out, base_pant), f(out, base_shoe), f(out, base_top), f(out, k, "_skin"), f(out, k)]) for k in dress]
    sets["extras"] = [(k, [f(out, k)], [f(out, base_pant), f(out, base_shoe), f(out, base_top)]) for k in tab("wing") + tab("bag")] + \
        [(k, [], [f(out, base_pant), f(out, k), f(out, "top_2")]) for k in tab("shoes")] + \
        [(k, [], [f(out, base_pant), f(out, base_shoe), f(out, base_top), f(out, k, "_skin"), f(out, k)]) for k in tab("accessory")]
    only = os.environ.get("ONLY")
    for name, outfits in sets.items():
        if outfits and (not only or name in only.split(",")):
            preview(d, outfits, name)
    # thumbnails
    thumbs = [(k, [], [os.path.join(out, "thum", f"{k}.svg")]) for k in keys if os.path.exists(os.path.join(out, "thum", f"{k}.svg"))]
    if thumbs and (not only or "thumbs" in only.split(",")):
        preview(d, thumbs, "thumbs", cols=10, cell=(128, 144))


def combos(d, preview, out):
    """Stress pairs: the roomiest tops under every coat, every top over the widest skirt and pants."""
    c = []
    for coat in ("coat_1", "coat_4", "coat_6", "coat_9"):
        for top in ("top_3", "top_5", "top_12", "top_19", "top_17"):
            c.append((f"{coat}/{top}", [], [f(out, "pant_5"), f(out, "shoes_0"), f(out, top), f(out, coat), f(out, coat, "_skin")]))
    preview(d, c, "combo_coats", cols=5)
    c = []
    for top in ("top_4", "top_5", "top_6", "top_10", "top_13", "top_19"):
        for bottom in ("skirt_2", "skirt_8", "skirt_10", "pant_9"):
            c.append((f"{top}/{bottom}", [], [f(out, "pant_0"), f(out, "shoes_1"), f(out, bottom), f(out, top)]))
    preview(d, c, "combo_bottoms", cols=6)
