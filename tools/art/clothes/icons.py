"""Take-off thumbnails: a cream disc with the tab's garment as a faint outline and a friendly
crossed circle over it."""

from svgkit import Doc, P, poly, circle, ellipse, OUTLINE

PINK = "#F28DAA"
GHOST = "#D8CFCF"


def _ghost(doc, tab):
    """A simple light-grey pictogram of what the tab takes off, centred on (128, 128)."""
    g = dict(fill="#FFFFFF", shade=False, hl=False, width=4, stroke=GHOST)
    if tab == "coat":
        doc.shape(poly([(88, 78), (168, 78), (196, 120), (182, 130), (170, 116), (170, 186), (86, 186),
                        (86, 116), (74, 130), (60, 120)], smooth=0.15), **g)
        doc.line(P().M(128, 84).L(128, 186), width=3, colour=GHOST)
    elif tab == "skirt":
        doc.shape(poly([(96, 80), (160, 80), (190, 180), (66, 180)], smooth=0.12), **g)
        doc.line(P().M(112, 96).L(100, 176).M(144, 96).L(156, 176).M(128, 96).L(128, 176), width=3, colour=GHOST)
    elif tab == "wing":
        for s in (1, -1):
            w = P().M(128, 118).Q(128 - s * 40, 60, 128 - s * 78, 74).Q(128 - s * 70, 120, 128 - s * 50, 130) \
                .Q(128 - s * 64, 170, 128 - s * 30, 176).Q(128 - s * 10, 156, 128, 128).Z()
            doc.shape(w, **g)
    elif tab == "accessory":
        doc.line(P().M(82, 82).Q(128, 172, 174, 82), width=5, colour=GHOST)
        doc.shape(circle(128, 152, 20), **g)
    elif tab == "bag":
        doc.shape(poly([(84, 96), (172, 96), (178, 190), (78, 190)], smooth=0.25), **g)
        doc.line(P().M(104, 96).Q(104, 62, 128, 62).Q(152, 62, 152, 96), width=5, colour=GHOST)
        doc.shape(poly([(98, 136), (158, 136), (158, 170), (98, 170)], smooth=0.3), **g)
    else:  # onepiece and the outfit packs: a dress
        doc.shape(P().M(106, 70).L(150, 70).L(156, 112).Q(196, 170, 200, 192).L(56, 192)
                  .Q(60, 170, 100, 112).Z(), **g)
        doc.line(P().M(100, 112).Q(128, 120, 156, 112), width=3, colour=GHOST)


def takeoff(tab):
    doc = Doc(256, 256)
    doc.shape(circle(128, 128, 112), "#FFF7EE", shade=False, hl_off=(8, 8))
    _ghost(doc, tab)
    # the crossed circle
    ring = circle(128, 128, 84)
    doc.raw(f'<path d="{ring.d()}" fill="none" stroke="{OUTLINE}" stroke-width="22"/>')
    doc.raw(f'<path d="{ring.d()}" fill="none" stroke="{PINK}" stroke-width="12"/>')
    bar = P().M(68, 68).L(188, 188)
    doc.raw(f'<path d="{bar.d()}" fill="none" stroke="{OUTLINE}" stroke-width="22" stroke-linecap="round"/>')
    doc.raw(f'<path d="{bar.d()}" fill="none" stroke="{PINK}" stroke-width="12" stroke-linecap="round"/>')
    doc.raw('<path d="M92,78 A60,60 0 0 1 130,68" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" '
            'stroke-width="5" stroke-linecap="round"/>')
    return doc
