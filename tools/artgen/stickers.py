"""Studio stickers sticker_0 to sticker_29: 256 x 256, 12 px margin, outline 6, details 3."""
from common import *


def B(d, fill, hl_d=None, k=10):
    return body(d, fill, 6, k=k, hl_d=hl_d)


def L(d, w=3, col=OUT, op=None):
    return line(d, w, col, op)


def sticker_edge(d):
    """The white die-cut border every sticker sits on."""
    return line(d, 30, OUT) + line(d, 18, WHITE)


def s_heart():
    d = heart(128, 136, 212)
    c = sticker_edge(d) + B(d, PINK2, ellipse(76, 74, 24, 14))
    c += face(128, 132, 1.9, True, "smile", "dot", 4)
    c += flat(sparkle(206, 48, 18), YEL2, 4)
    return c


def s_star():
    d = star(128, 136, 118, 56, 5, -90, 0.2)
    c = sticker_edge(d) + B(d, YEL, ellipse(96, 94, 16, 10))
    c += face(128, 144, 1.7, True, "cat", "happy", 4)
    return c


def s_flower():
    d = flower(128, 128, 100, 5, 46, -90)
    c = sticker_edge(d) + B(d, PINK, ellipse(86, 60, 18, 12))
    for i in range(5):
        a = math.radians(-90 + i * 72)
        c += L(f"M{f(128 + 40 * math.cos(a))},{f(128 + 40 * math.sin(a))}L{f(128 + 70 * math.cos(a))},{f(128 + 70 * math.sin(a))}",
               3, PINK2)
    c += B(circle(128, 128, 34), YEL2, ellipse(116, 114, 10, 6), k=6)
    c += face(128, 126, 0.9, False, "smile", "dot", 3)
    return c


def s_cupcake():
    c = B("M58,140H198L180,232Q178,242 168,242H88Q78,242 76,232Z", SKY2, ellipse(84, 160, 6, 20))
    c += L("M96,146L104,238M128,146V238M160,146L152,238", 3)
    d = ("M48,144Q30,134 44,112Q40,84 72,82Q80,50 112,56Q128,30 150,52Q184,48 184,82Q216,86 210,114"
         "Q226,134 208,144Z")
    c += B(d, PINK, ellipse(80, 94, 16, 9))
    c += B(circle(128, 42, 20), PINK3, ellipse(122, 36, 6, 4), k=5)
    c += L("M134,24Q140,14 150,12", 4)
    for x, y, col in ((78, 116, YEL2), (110, 96, MINT2), (150, 120, SKY2), (176, 100, YEL2), (128, 126, LIL2)):
        c += f'<rect x="{x - 8}" y="{y - 3}" width="16" height="6" rx="3" fill="{col}" transform="rotate({(x * 7) % 80 - 40} {x} {y})"/>'
    return c


def s_ribbon():
    c = B("M124,120C90,60 28,56 26,112C24,164 84,170 124,128Z", LIL2, ellipse(50, 94, 12, 8))
    c += B("M132,120C166,60 228,56 230,112C232,164 172,170 132,128Z", LIL2, ellipse(170, 90, 12, 8))
    c += L("M110,114Q78,92 48,104M146,114Q178,92 208,104", 3)
    c += B("M112,134L78,236L106,222L122,244L126,140Z", LIL3, k=7)
    c += B("M144,134L178,236L150,222L134,244L130,140Z", LIL3, k=7)
    c += B(rrect(104, 96, 48, 52, 20), LIL3, ellipse(118, 108, 6, 4), k=7)
    for x, y in ((56, 126), (80, 84), (196, 126), (176, 84), (128, 122)):
        c += dot(x, y, 6, WHITE, 0.9)
    return c


def balloon(cx, cy, rx, ry, col, knot_to):
    c = L(f"M{cx},{cy + ry + 8}Q{cx + 10},{(cy + ry + knot_to[1]) / 2} {knot_to[0]},{knot_to[1]}", 3)
    c += B(ellipse(cx, cy, rx, ry), col, ellipse(cx - rx * 0.45, cy - ry * 0.45, rx * 0.2, ry * 0.14), k=8)
    c += flat(f"M{cx - 8},{cy + ry + 10}L{cx},{cy + ry - 2}L{cx + 8},{cy + ry + 10}Z", col, 5)
    return c


def s_balloons():
    knot = (128, 236)
    c = balloon(76, 86, 46, 56, SKY2, knot) + balloon(184, 92, 46, 56, MINT2, knot)
    c += balloon(128, 70, 52, 60, PINK2, knot)
    c += B(heart(128, 228, 30), PINK3, k=4)
    return c


def cloud(cx, cy, w, col=WHITE):
    s = w / 100
    d = (f"M{f(cx - 46 * s)},{f(cy + 18 * s)}Q{f(cx - 62 * s)},{f(cy + 18 * s)} {f(cx - 60 * s)},{f(cy)}"
         f"Q{f(cx - 58 * s)},{f(cy - 16 * s)} {f(cx - 40 * s)},{f(cy - 14 * s)}"
         f"Q{f(cx - 36 * s)},{f(cy - 40 * s)} {f(cx - 8 * s)},{f(cy - 36 * s)}"
         f"Q{f(cx + 14 * s)},{f(cy - 54 * s)} {f(cx + 34 * s)},{f(cy - 28 * s)}"
         f"Q{f(cx + 62 * s)},{f(cy - 28 * s)} {f(cx + 60 * s)},{f(cy)}"
         f"Q{f(cx + 64 * s)},{f(cy + 18 * s)} {f(cx + 44 * s)},{f(cy + 18 * s)}Z")
    return d


def s_rainbow():
    c = ""
    cols = [PINK2, YEL, MINT2, SKY2, LIL2]
    for i, col in enumerate(cols):
        r = 104 - i * 16
        c += L(f"M{128 - r},{176}A{r},{r} 0 0 1 {128 + r},{176}", 22, OUT)
    for i, col in enumerate(cols):
        r = 104 - i * 16
        c += L(f"M{128 - r},{176}A{r},{r} 0 0 1 {128 + r},{176}", 14, col)
    c += B(cloud(48, 186, 80), WHITE, k=6) + B(cloud(208, 186, 80), WHITE, k=6)
    c += face(48, 186, 0.7, True, "smile", "happy", 3) + face(208, 186, 0.7, True, "smile", "happy", 3)
    return c


def s_icecream():
    c = B("M74,124H182L132,242Q128,248 124,242Z", BRN, k=8)
    c += L("M92,140L146,196M120,130L162,170M150,130L170,150M86,160L132,220M162,140L106,200M100,130L88,148", 3, shade(BRN, 0.25))
    c += B("M62,132Q52,100 80,92Q74,60 104,52Q118,30 146,40Q176,40 180,72Q206,82 196,112Q206,136 180,138H78Q62,140 62,132Z",
           MINT, ellipse(92, 78, 16, 9))
    c += B("M70,128Q78,112 96,120Q110,106 128,120Q146,104 162,120Q178,110 190,126Q186,142 170,140Q156,154 140,140Q124,152 110,140Q92,152 80,138Q68,140 70,128Z",
           PINK, k=6)
    c += face(128, 86, 1.2, True, "smile", "dot", 3.5)
    c += B(circle(168, 36, 16), PINK3, ellipse(164, 31, 4, 3), k=5) + L("M172,22Q176,12 186,12", 4)
    return c


def s_strawberry():
    d = "M128,232C70,212 34,150 44,110C52,80 90,74 128,86C166,74 204,80 212,110C222,150 186,212 128,232Z"
    c = B(d, PINK3, ellipse(78, 112, 14, 10))
    for x, y in ((84, 130), (118, 124), (156, 130), (186, 126), (100, 160), (136, 164), (170, 160), (118, 196), (150, 196), (72, 160)):
        c += f'<ellipse cx="{x}" cy="{y}" rx="4" ry="6" fill="{YEL}"/>'
    leaf = "M128,96L96,70Q108,60 120,70L112,44Q126,46 132,64L146,42Q156,54 144,72Q160,62 170,72L140,98Z"
    c += B(leaf, MINT2, k=5)
    c += L("M132,58L140,30", 6)
    return c


def s_donut():
    c = B(circle(128, 132, 106), BRN, k=12)
    icing = smooth([(128 + (92 + (10 if i % 2 else -4)) * math.cos(math.radians(i * 30)),
                     126 + (92 + (10 if i % 2 else -4)) * math.sin(math.radians(i * 30))) for i in range(12)], True, 0.6)
    c += B(icing, PINK2, ellipse(70, 70, 20, 11))
    c += flat(circle(128, 128, 32), "none", 0)
    c += f'<circle cx="128" cy="128" r="30" fill="{BRN}" stroke="{OUT}" stroke-width="6"/>'
    c += f'<circle cx="128" cy="128" r="20" fill="{PLATE}" fill-opacity="0"/>'
    for i, col in enumerate([YEL2, MINT2, SKY2, WHITE, LIL2, YEL2, MINT2, WHITE, SKY2]):
        a = i * 40 + 10
        r = 66 if i % 2 else 54
        x, y = 128 + r * math.cos(math.radians(a)), 128 + r * math.sin(math.radians(a))
        c += f'<rect x="{f(x - 9)}" y="{f(y - 3.5)}" width="18" height="7" rx="3.5" fill="{col}" transform="rotate({a + 60} {f(x)} {f(y)})"/>'
    return c


def s_candy():
    c = B("M70,128L22,86Q14,82 16,94L24,128L16,162Q14,174 22,170Z", SKY2, k=6)
    c += B("M186,128L234,86Q242,82 240,94L232,128L240,162Q242,174 234,170Z", SKY2, k=6)
    cid = uid()
    body_d = ellipse(128, 128, 68, 54)
    c += B(body_d, PINK2, ellipse(98, 100, 14, 8))
    c += f'<clipPath id="{cid}"><path d="{body_d}"/></clipPath><g clip-path="url(#{cid})">'
    for x in range(40, 220, 34):
        c += f'<path d="M{x},60L{x + 20},60L{x - 20},200L{x - 40},200Z" fill="{WHITE}" fill-opacity="0.55"/>'
    c += "</g>" + L(body_d, 6)
    c += L("M60,110Q66,128 60,146M196,110Q190,128 196,146", 4)
    return c


def s_lollipop():
    c = line("M128,150V244", 20) + line("M128,150V244", 10, WHITE)
    c += B(circle(128, 96, 84), PINK, k=10)
    sp = []
    for i in range(60):
        t = i / 59
        a = t * math.pi * 5
        r = 8 + t * 68
        sp.append((128 + r * math.cos(a), 96 + r * math.sin(a)))
    c += line(smooth(sp, False, 0.5), 14, PINK3)
    c += hl_ell(82, 54, 20, 11, -35, 0.5)
    c += L(circle(128, 96, 84), 6)
    c += B("M128,168L96,150Q90,172 106,180ZM128,168L160,150Q166,172 150,180Z", MINT2, k=4)
    c += flat(circle(128, 166, 8), MINT2, 5)
    return c


def s_crown():
    c = B(rounded_poly([(32, 196), (22, 78), (84, 128), (128, 50), (172, 128), (234, 78), (224, 196)], 0.12), YEL2,
          ellipse(64, 150, 10, 22))
    c += B(rrect(28, 188, 200, 36, 14), YEL2, ellipse(60, 196, 16, 5), k=6)
    for x, col in ((70, PINK3), (128, SKY2), (186, MINT2)):
        c += B(circle(x, 206, 11), col, k=4)
    c += B(heart(128, 146, 40), PINK3, k=5)
    for x, y in ((22, 74), (128, 44), (234, 74)):
        c += B(circle(x, y, 12), WHITE, k=4)
    return c




def s_cloud():
    d = cloud(128, 144, 196)
    c = B(d, WHITE, ellipse(78, 104, 18, 10), k=12)
    c += face(128, 140, 1.8, True, "open", "happy", 4.5)
    for x, y in ((74, 228), (128, 238), (182, 228)):
        c += B(f"M{x},{y - 22}Q{x + 14},{y - 4} {x},{y + 4}Q{x - 14},{y - 4} {x},{y - 22}Z", SKY2, k=4)
    return c


def s_sparkles():
    c = B(sparkle(104, 120, 92), YEL, ellipse(84, 96, 8, 14), k=10)
    c += B(sparkle(194, 70, 44), PINK2, k=6)
    c += B(sparkle(190, 190, 34), SKY2, k=5)
    c += B(sparkle(50, 216, 24), LIL2, k=4)
    c += dot(214, 130, 8, MINT2) + dot(40, 52, 7, PINK2)
    return c




def s_cherry():
    c = L("M84,170Q100,100 150,40M176,176Q170,100 150,40", 12) + L("M84,170Q100,100 150,40M176,176Q170,100 150,40", 5, MINT2)
    c += B("M150,42Q180,20 214,36Q196,66 150,42Z", MINT2, k=5)
    c += L("M156,42Q184,36 206,38", 3)
    c += B(circle(80, 184, 52), PINK3, ellipse(60, 162, 12, 8))
    c += B(circle(178, 188, 52), PINK3, ellipse(158, 166, 12, 8))
    c += face(80, 190, 0.9, True, "smile", "dot", 3) + face(178, 194, 0.9, True, "smile", "closed", 3)
    return c


def macaron(cx, cy, w, col):
    h = w * 0.34
    c = B(rrect(cx - w / 2, cy - h * 0.95, w, h, h / 2), col, ellipse(cx - w * 0.3, cy - h * 0.75, w * 0.1, h * 0.14), k=6)
    c += B(rrect(cx - w / 2 + 6, cy - h * 0.18, w - 12, h * 0.38, h * 0.18), CREAM, k=3)
    c += B(rrect(cx - w / 2, cy + h * 0.15, w, h, h / 2), col, k=6)
    return c


def s_macarons():
    c = f'<g transform="rotate(-18 78 110)">{macaron(78, 110, 120, MINT2)}</g>'
    c += f'<g transform="rotate(18 178 104)">{macaron(178, 104, 120, LIL2)}</g>'
    c += macaron(128, 168, 168, PINK2)
    c += face(128, 148, 1.0, True, "smile", "dot", 3)
    return c


def wing_lobe(sx, top=True):
    x0 = 128
    if top:
        pts = [(x0 + sx * 8, 112), (x0 + sx * 30, 56), (x0 + sx * 84, 30), (x0 + sx * 112, 56), (x0 + sx * 102, 110),
               (x0 + sx * 50, 132)]
    else:
        pts = [(x0 + sx * 10, 136), (x0 + sx * 60, 140), (x0 + sx * 96, 170), (x0 + sx * 84, 218), (x0 + sx * 40, 220),
               (x0 + sx * 12, 176)]
    return smooth(pts, True, 0.6)


def s_butterfly():
    c = ""
    for sx in (-1, 1):
        c += B(wing_lobe(sx, True), LIL2 if sx < 0 else LIL2, ellipse(128 + sx * 70, 60, 12, 8) if sx < 0 else None)
        c += B(wing_lobe(sx, False), PINK2, k=8)
        c += B(circle(128 + sx * 66, 84, 16), WHITE, k=4) + B(circle(128 + sx * 54, 178, 12), YEL, k=3)
    c += B(rrect(114, 80, 28, 124, 14), BRN2, k=4)
    c += B(circle(128, 72, 22), BRN2, k=4)
    c += L("M120,52Q104,22 88,20M136,52Q152,22 168,20", 5)
    c += dot(88, 20, 7, OUT) + dot(168, 20, 7, OUT)
    c += face(128, 70, 0.55, True, "smile", "dot", 2.5).replace(OUT, WHITE, 2)
    return c


def s_note():
    d1 = "M96,186V62L210,36V160"
    c = line(d1, 30) + line(d1, 18, LIL3)
    c += line("M96,90L210,64", 30) + line("M96,90L210,64", 18, LIL3)
    c += line("M104,66L200,44", 5, WHITE, 0.6)
    c += B(ellipse(72, 192, 40, 30), LIL2, ellipse(58, 180, 10, 6), k=8)
    c += B(ellipse(186, 166, 40, 30), LIL2, ellipse(172, 154, 10, 6), k=8)
    c += face(72, 194, 0.8, True, "smile", "dot", 3)
    c += flat(sparkle(40, 60, 22), YEL2, 4) + flat(heart(224, 222, 36), PINK2, 4)
    return c


def s_moon():
    from seasonal import crescent
    d = crescent(120, 132, 108, 0.76, (0.46, -0.24))
    c = B(d, YEL, ellipse(58, 110, 12, 30))
    c += face(70, 146, 1.1, True, "smile", "closed", 3.5)
    c += flat(star(196, 168, 26, 12, 5, -90, 0.2), YEL2, 5) + flat(sparkle(204, 62, 18), PINK2, 4)
    c += dot(230, 120, 6, SKY2)
    return c


def s_gift():
    c = B("M124,84C94,36 50,44 62,76C70,94 100,92 124,86Z", YEL2, k=6)
    c += B("M132,84C162,36 206,44 194,76C186,94 156,92 132,86Z", YEL2, k=6)
    c += B(rrect(38, 126, 180, 114, 18), PINK2, ellipse(60, 150, 10, 22))
    c += B(rrect(24, 84, 208, 56, 18), PINK2, ellipse(60, 98, 22, 6), k=8)
    c += flat(rrect(110, 84, 36, 156, 4), YEL2, 6) + L("M110,140H146", 3)
    for x, y in ((70, 190), (184, 170), (180, 214)):
        c += flat(heart(x, y, 26), WHITE, 0)
    c += B(circle(128, 84, 16), YEL2, k=4)
    return c


def s_camera():
    c = B(rrect(74, 42, 70, 40, 12), PINK3, k=5)
    c += B(rrect(20, 68, 216, 154, 36), PINK2, ellipse(52, 96, 20, 10))
    c += flat(rrect(20, 116, 216, 26, 0), PINK, 0) + L(rrect(20, 68, 216, 154, 36), 6)
    c += B(circle(128, 146, 56), WHITE, k=8)
    c += B(circle(128, 146, 38), SKY3, ellipse(116, 134, 12, 8), k=8)
    c += dot(116, 134, 8, WHITE, 0.9) + dot(142, 160, 4, WHITE, 0.8)
    c += B(rrect(178, 86, 36, 22, 10), YEL, k=3)
    c += B(heart(48, 92, 26), WHITE, k=2)
    return c


def s_lipstick():
    c = f'<g transform="rotate(-14 128 140)">'
    c += B("M92,96Q92,40 128,26Q164,40 164,96Z", PINK3, ellipse(108, 60, 6, 16), k=8)
    c += B(rrect(84, 92, 88, 40, 8), YEL2, ellipse(100, 100, 12, 4), k=5)
    c += B(rrect(76, 128, 104, 110, 18), LIL2, ellipse(92, 150, 8, 26))
    c += B(heart(128, 184, 46), WHITE, k=4)
    c += "</g>"
    c += flat(sparkle(200, 50, 20), YEL2, 4) + flat(sparkle(46, 70, 12), PINK2, 3)
    return c


def s_tiara():
    d = rounded_poly([(30, 190), (44, 120), (84, 150), (128, 72), (172, 150), (212, 120), (226, 190)], 0.12)
    c = body(d, "#E9E3F5", 6, k=10, hl_d=ellipse(70, 160, 10, 14))
    c += L("M56,176Q128,140 200,176", 3)
    c += B("M24,200Q128,150 232,200L226,222Q128,176 30,222Z", YEL2, ellipse(60, 196, 14, 4), k=6)
    c += B("M128,92L148,122L128,152L108,122Z", SKY2, ellipse(122, 112, 4, 6), k=4)
    for x, y, col in ((44, 118, PINK2), (212, 118, PINK2), (128, 66, PINK3)):
        c += B(circle(x, y, 12), col, k=3)
    for x in (72, 184):
        c += B(heart(x, 176, 24), PINK2, k=2)
    c += flat(sparkle(210, 50, 18), YEL2, 4)
    return c


def s_magic_star():
    c = line("M40,232L132,132", 26) + line("M40,232L132,132", 14, PINK)
    c += line("M54,204L70,220M78,180L94,196", 8, WHITE)
    c += B(star(150, 104, 90, 42, 5, -80, 0.2), YEL, ellipse(130, 70, 14, 8))
    c += face(150, 110, 1.2, True, "smile", "happy", 3.5)
    c += B(f"M104,174Q70,160 60,190Q88,196 104,174Z", LIL2, k=3) + B(f"M108,178Q104,214 132,220Q134,192 108,178Z", LIL2, k=3)
    c += flat(sparkle(232, 190, 16), PINK2, 4) + flat(sparkle(40, 60, 18), SKY2, 4) + flat(sparkle(226, 30, 10), YEL2, 3)
    return c


def s_bubble_tea():
    c = B("M64,78H192L172,232Q170,244 158,244H98Q86,244 84,232Z", "#F6E3CF", ellipse(86, 104, 7, 24))
    c += flat("M74,150H182L172,232Q170,244 158,244H98Q86,244 84,232Z", "#E8C8A6", 0, opacity=0.8)
    for x, y in ((100, 222), (124, 230), (150, 224), (112, 202), (140, 206), (160, 196), (92, 196)):
        c += dot(x, y, 9, G4) + dot(x - 3, y - 3, 2.5, WHITE, 0.8)
    c += B(rrect(54, 62, 148, 26, 12), PINK2, k=4)
    c += L("M150,74L176,12", 14) + L("M150,74L176,12", 8, SKY2)
    c += face(128, 124, 1.3, True, "smile", "dot", 3.5)
    return c


def s_watermelon():
    d = "M22,96Q128,300 234,96Z"
    c = B(d, MINT2, k=8)
    c += flat("M38,100Q128,262 218,100Z", WHITE, 0) + flat("M48,100Q128,244 208,100Z", "#F4727F", 0)
    c += hl("M60,104Q128,118 196,104Q180,120 160,124Q100,126 60,104Z", 0.45)
    c += "".join(f'<ellipse cx="{x}" cy="{y}" rx="5" ry="9" fill="{OUT}" transform="rotate({r} {x} {y})"/>'
                 for x, y, r in ((90, 130, -20), (128, 150, 0), (166, 130, 20), (110, 176, -10), (148, 176, 10)))
    c += L("M22,96H234", 6) + L(d, 6)
    c += flat(sparkle(214, 40, 18), YEL2, 4) + flat(sparkle(40, 44, 12), PINK2, 3)
    return c


def s_sun():
    c = ""
    for i in range(10):
        a = math.radians(i * 36 - 90)
        x, y = 128 + 96 * math.cos(a), 128 + 96 * math.sin(a)
        c += B(circle(x, y, 22), YEL2, k=4)
    c += B(circle(128, 128, 78), YEL, ellipse(96, 90, 18, 10))
    c += face(128, 130, 1.8, True, "open", "happy", 4)
    return c


def s_clover():
    c = L("M128,140Q150,200 196,236", 12) + L("M128,140Q150,200 196,236", 5, MINT2)
    for a in (-135, -45, 45, 135):
        r = math.radians(a)
        x, y = 128 + 46 * math.cos(r), 124 + 46 * math.sin(r)
        c += f'<g transform="rotate({a + 90} {f(x)} {f(y)})">' + B(heart(x, y, 92), MINT2, k=6) + "</g>"
    c += B(circle(128, 124, 18), "#A6E4C8", k=3)
    c += flat(sparkle(40, 222, 16), YEL2, 4) + flat(sparkle(222, 36, 14), YEL2, 3)
    return c


def s_mushroom():
    c = B("M96,150H160L166,226Q166,240 152,240H104Q90,240 90,226Z", CREAM, ellipse(106, 172, 6, 16))
    c += face(128, 190, 1.3, True, "smile", "dot", 3.5)
    d = "M20,150Q20,34 128,30Q236,34 236,150Q236,166 220,166H36Q20,166 20,150Z"
    c += B(d, PINK3, ellipse(74, 70, 22, 12), k=12)
    for x, y, r in ((76, 110, 20), (132, 68, 18), (186, 112, 22), (128, 136, 12)):
        c += flat(circle(x, y, r), WHITE, 0, opacity=0.95)
    return c


def s_perfume():
    c = B(rrect(110, 36, 36, 40, 8), LIL2, k=4) + B(circle(170, 46, 22), PINK2, k=4) + L("M146,52Q156,50 158,48", 4)
    d = "M78,104Q78,76 106,76H150Q178,76 178,104V216Q178,240 154,240H102Q78,240 78,216Z"
    c += B(d, "#EADFFB", ellipse(96, 124, 8, 30))
    c += flat("M86,156H170V212Q170,232 150,232H106Q86,232 86,212Z", LIL, 0, opacity=0.9)
    c += B(heart(128, 186, 50), PINK2, k=3)
    c += flat(sparkle(212, 110, 14), SKY2, 3) + flat(sparkle(40, 160, 16), PINK2, 4)
    return c


def s_headphones():
    c = L("M50,150Q50,38 128,38Q206,38 206,150", 28) + L("M50,150Q50,38 128,38Q206,38 206,150", 16, PINK)
    for x in (44, 212):
        c += B(rrect(x - 34, 124, 68, 100, 30), PINK2, ellipse(x - 14, 146, 6, 16), k=6)
        c += flat(rrect(x - 18, 140, 36, 68, 16), WHITE, 0, opacity=0.5)
    c += B(heart(128, 170, 60), YEL, k=4)
    return c


def s_cake_slice():
    c = B("M24,216L232,216V150L24,120Z", CREAM, k=8)
    c += flat("M24,152L232,176V190L24,166Z", PINK2, 0)
    c += B("M24,120L168,58Q210,70 232,150L24,120Z", "#FFF9F0", k=6)
    c += B("M24,120Q30,146 46,140Q56,160 72,142Q86,166 100,144Q116,170 130,146Q148,172 160,148Q180,174 194,150Q212,172 232,150L24,120Z", PINK, k=5)
    c += B(circle(160, 64, 24), PINK3, ellipse(152, 56, 6, 4), k=5) + L("M166,42Q172,24 186,22", 4)
    c += L("M24,216L232,216", 6) + face(130, 196, 1.1, True, "smile", "dot", 3)
    return c


def s_planet():
    ring = "M18,150Q16,118 128,110Q240,102 238,134Q240,164 128,172Q16,180 18,150Z"
    c = L("M24,148Q30,176 128,168Q226,160 232,136", 22) + L("M24,148Q30,176 128,168Q226,160 232,136", 10, YEL)
    c += B(circle(128, 132, 76), LIL2, ellipse(96, 92, 16, 9))
    c += L("M62,110Q128,96 194,112", 8, WHITE, 0.35)
    c += face(128, 140, 1.5, True, "smile", "happy", 4)
    c += L("M18,144Q30,114 128,108Q218,102 236,128", 22) + L("M18,144Q30,114 128,108Q218,102 236,128", 10, YEL)
    c += flat(sparkle(210, 40, 18), YEL2, 4) + flat(sparkle(42, 218, 14), SKY2, 3) + flat(star(206, 216, 14, 6, 5), PINK2, 3)
    return c


def s_letter():
    c = B(rrect(22, 64, 212, 150, 18), WHITE, ellipse(50, 84, 14, 6), k=10)
    c += L("M30,72L128,150L226,72", 6) + L("M30,206L102,136M226,206L154,136", 3)
    c += B(heart(128, 150, 70), PINK2, ellipse(116, 140, 6, 4), k=4)
    c += flat(heart(206, 40, 34), PINK, 4) + flat(heart(40, 40, 26), PINK2, 4)
    return c


STICKERS = [s_heart, s_star, s_flower, s_rainbow, s_cloud, s_sparkles, s_note, s_ribbon, s_strawberry, s_cupcake,
            s_balloons, s_crown, s_butterfly, s_moon, s_icecream, s_gift, s_camera, s_lipstick, s_tiara, s_magic_star,
            s_bubble_tea, s_watermelon, s_sun, s_clover, s_mushroom, s_perfume, s_headphones, s_cake_slice, s_planet, s_letter]


def build():
    return {f"Studio/sticker_{i}.svg": svg(256, 256, fn()) for i, fn in enumerate(STICKERS)}
