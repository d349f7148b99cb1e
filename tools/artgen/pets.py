"""Pet stickers petsticker_0 to petsticker_15: 256 x 256 chibi animal heads with little paws."""
from common import *
from stickers import B, L

ORANGE = mix(YEL2, PINK3, 0.45)
BLACK = G4


def head(fill, rx=98, ry=82, cy=140, k=12):
    return B(ellipse(128, cy, rx, ry), fill, ellipse(128 - rx * 0.55, cy - ry * 0.55, rx * 0.2, ry * 0.12), k=k)


def paws(fill, y=214):
    return B(ellipse(92, y, 24, 18), fill, k=5) + B(ellipse(164, y, 24, 18), fill, k=5) + \
        L(f"M86,{y + 4}V{y + 12}M98,{y + 4}V{y + 12}M158,{y + 4}V{y + 12}M170,{y + 4}V{y + 12}", 3)


def eyes(y=146, dx=40, r=11, col=OUT):
    c = ""
    for sx in (-1, 1):
        x = 128 + sx * dx
        c += dot(x, y, r, col) + dot(x - r * 0.35, y - r * 0.4, r * 0.38, WHITE) + dot(x + r * 0.3, y + r * 0.35, r * 0.16, WHITE)
    return c


def blush(y=168, dx=62):
    return "".join(f'<ellipse cx="{128 + sx * dx}" cy="{y}" rx="16" ry="9" fill="{PINK2}" fill-opacity="0.65"/>'
                   for sx in (-1, 1))


def cat_mouth(y=166):
    return L(f"M112,{y}Q120,{y + 10} 128,{y}Q136,{y + 10} 144,{y}", 4)


def ear(points, fill, inner=None, inner_pts=None):
    c = B(rounded_poly(points, 0.25), fill, k=6)
    if inner:
        c += flat(rounded_poly(inner_pts, 0.3), inner, 0)
    return c


def p_cat():
    col = "#FFE9CF"
    c = ear([(44, 112), (52, 30), (112, 74)], col, PINK, [(58, 96), (62, 52), (96, 78)])
    c += ear([(212, 112), (204, 30), (144, 74)], col, PINK, [(198, 96), (194, 52), (160, 78)])
    c += paws(col) + head(col)
    c += L("M112,66Q116,80 112,92M128,62V90M144,66Q140,80 144,92", 5, YEL2)
    c += eyes() + blush() + cat_mouth()
    c += flat("M122,156H134L128,162Z", PINK3, 3)
    c += L("M30,150L66,156M30,172L66,168M226,150L190,156M226,172L190,168", 3)
    return c


def p_puppy():
    col = "#EBCDB2"
    c = paws(col) + head(col)
    c += B("M48,80Q20,84 22,140Q24,176 46,178Q66,176 70,130Q72,92 48,80Z", BRN, k=6)
    c += B("M208,80Q236,84 234,140Q232,176 210,178Q190,176 186,130Q184,92 208,80Z", BRN, k=6)
    c += B(ellipse(128, 172, 42, 30), CREAM, k=5)
    c += flat(ellipse(100, 118, 22, 20), BRN, 0, opacity=0.55)
    c += eyes(138)
    c += B(ellipse(128, 160, 13, 9), OUT, k=0)
    c += L("M128,168V178M112,178Q120,186 128,178Q136,186 144,178", 4)
    c += B("M120,184Q128,206 136,184Z", PINK3, k=3)
    c += blush(168, 70)
    return c


def p_bunny():
    col = WHITE
    c = ""
    for sx, rot in ((-1, -8), (1, 8)):
        x = 128 + sx * 40
        e = ellipse(x, 58, 24, 54)
        c += f'<g transform="rotate({rot} {x} 110)">{B(e, col, k=6)}{flat(ellipse(x, 62, 11, 38), PINK, 0)}</g>'
    c += paws(col) + head(col, 96, 78, 150)
    c += eyes(150) + blush(174)
    c += B(ellipse(128, 166, 9, 6), PINK3, k=0)
    c += L("M128,172V180M116,182Q122,188 128,180Q134,188 140,182", 4)
    return c


def p_hamster():
    col = mix(YEL, ORANGE, 0.35)
    c = B(circle(58, 72, 24), col, k=5) + flat(circle(58, 72, 12), PINK, 0)
    c += B(circle(198, 72, 24), col, k=5) + flat(circle(198, 72, 12), PINK, 0)
    c += head(col, 104, 88, 142)
    c += B("M40,160Q44,212 128,218Q212,212 216,160Q196,140 168,150Q150,118 128,118Q106,118 88,150Q60,140 40,160Z",
           WHITE, k=8)
    c += eyes(138, 44, 10)
    c += flat("M120,150H136L128,158Z", PINK3, 3)
    c += L("M128,158V164M116,166Q122,172 128,164Q134,172 140,166", 4)
    c += blush(170, 70)
    c += f'<g transform="rotate(20 128 206)">{B(ellipse(128, 206, 16, 26), BRN, k=4)}{L("M128,184V228", 3, shade(BRN, 0.3))}</g>'
    c += B(ellipse(104, 210, 16, 12), col, k=4) + B(ellipse(152, 210, 16, 12), col, k=4)
    return c


def p_bear():
    col = BRN
    c = B(circle(50, 70, 32), col, k=6) + flat(circle(50, 70, 16), PEACH, 0)
    c += B(circle(206, 70, 32), col, k=6) + flat(circle(206, 70, 16), PEACH, 0)
    c += paws(col) + head(col)
    c += B(ellipse(128, 170, 44, 32), CREAM, k=5)
    c += eyes(134, 44, 10)
    c += B(ellipse(128, 158, 14, 10), OUT, k=0) + dot(124, 155, 3, WHITE)
    c += L("M128,166V176M112,178Q120,186 128,176Q136,186 144,178", 4)
    c += blush(158, 72)
    c += B(heart(184, 54, 44), PINK2, k=4)
    return c


def p_chick():
    col = YEL
    c = B("M128,56Q116,24 132,18Q138,36 150,30Q146,50 128,56Z", col, k=4)
    c += B(ellipse(128, 140, 96, 90), col, ellipse(78, 92, 18, 11))
    c += B("M36,160Q14,150 22,128Q40,132 54,150Z", col, k=4) + B("M220,160Q242,150 234,128Q216,132 202,150Z", col, k=4)
    c += B("M34,178L56,162L80,182L104,162L128,182L152,162L176,182L200,162L222,178Q214,236 128,238Q42,236 34,178Z",
           WHITE, ellipse(60, 196, 10, 6), k=8)
    c += eyes(122, 38, 10)
    c += B("M110,138Q128,128 146,138Q128,160 110,138Z", ORANGE, k=3)
    c += L("M112,140H144", 3)
    c += blush(146, 66)
    return c


def p_fox():
    col = ORANGE
    c = ear([(34, 124), (44, 24), (110, 76)], col, CREAM, [(50, 104), (54, 50), (92, 80)])
    c += ear([(222, 124), (212, 24), (146, 76)], col, CREAM, [(206, 104), (202, 50), (164, 80)])
    c += paws(col)
    c += B("M30,128Q36,64 128,62Q220,64 226,128Q232,184 184,206Q160,222 128,222Q96,222 72,206Q24,184 30,128Z", col,
           ellipse(74, 94, 18, 10))
    c += B("M40,150Q80,136 112,166Q124,176 128,196Q132,176 144,166Q176,136 216,150Q210,196 168,212"
           "Q150,222 128,222Q106,222 88,212Q46,196 40,150Z", WHITE, k=6)
    c += eyes(140, 44, 10)
    c += B(ellipse(128, 176, 12, 8), OUT, k=0)
    c += L("M128,184V192M116,194Q122,200 128,192Q134,200 140,194", 4)
    c += blush(168, 70)
    return c


def p_panda():
    c = B(circle(52, 70, 30), BLACK, k=5) + B(circle(204, 70, 30), BLACK, k=5)
    c += paws(BLACK) + head(WHITE)
    for sx in (-1, 1):
        x = 128 + sx * 44
        c += f'<ellipse cx="{x}" cy="144" rx="24" ry="30" fill="{BLACK}" transform="rotate({sx * -30} {x} 144)"/>'
        c += dot(x + sx * 2, 140, 10, WHITE) + dot(x + sx * 2, 141, 6, OUT) + dot(x + sx * 2 - 2, 138, 2.5, WHITE)
    c += B(ellipse(128, 170, 12, 8), BLACK, k=0)
    c += L("M128,176V184M116,186Q122,192 128,184Q134,192 140,186", 4)
    c += blush(180, 76)
    return c


def p_unicorn():
    col = WHITE
    c = ear([(56, 104), (60, 44), (104, 80)], col, PINK, [(68, 92), (70, 62), (92, 82)])
    c += ear([(200, 104), (196, 44), (152, 80)], col, PINK, [(188, 92), (186, 62), (164, 82)])
    c += paws(col) + head(col, 96, 80, 144)
    for x, y, r, cl in ((62, 96, 26, LIL2), (92, 74, 26, PINK2), (196, 96, 26, SKY2), (36, 128, 22, MINT2),
                        (218, 130, 22, LIL2), (164, 74, 24, YEL)):
        c += B(circle(x, y, r), cl, k=5)
    c += B("M112,78L128,10L144,78Z", YEL2, ellipse(124, 50, 3, 10), k=5)
    c += L("M118,56L138,48M114,70L142,62M122,40L134,34", 3)
    c += eyes(150, 40, 10) + blush(172)
    c += L("M118,172Q128,182 138,172", 4)
    return c


def p_penguin():
    col = SKY3
    c = B(ellipse(62, 206, 28, 16), ORANGE, k=4) + B(ellipse(194, 206, 28, 16), ORANGE, k=4)
    c += B(ellipse(128, 138, 100, 92), col, ellipse(72, 84, 18, 10))
    c += B("M128,96Q150,64 180,86Q214,110 200,162Q186,204 128,206Q70,204 56,162Q42,110 76,86Q106,64 128,96Z",
           WHITE, k=8)
    c += eyes(138, 36, 10)
    c += B("M112,154Q128,146 144,154Q128,174 112,154Z", YEL2, k=3)
    c += blush(164, 58)
    c += B(rrect(92, 36, 72, 20, 10), PINK2, k=3) + B(circle(128, 30, 12), WHITE, k=3)
    return c






def p_corgi():
    col = mix(YEL2, ORANGE, 0.55)
    c = ear([(40, 120), (56, 22), (112, 80)], col, PINK, [(58, 100), (64, 46), (96, 82)])
    c += ear([(216, 120), (200, 22), (144, 80)], col, PINK, [(198, 100), (192, 46), (160, 82)])
    c += paws(WHITE) + head(col)
    c += B("M128,80Q146,80 150,120Q156,150 196,168Q190,212 128,218Q66,212 60,168Q100,150 106,120Q110,80 128,80Z",
           WHITE, k=8)
    c += eyes(140, 46, 10)
    c += B(ellipse(128, 166, 14, 10), OUT, k=0) + dot(124, 163, 3, WHITE)
    c += L("M128,174V184M112,186Q120,194 128,184Q136,194 144,186", 4)
    c += B("M120,192Q128,214 136,192Z", PINK3, k=3)
    c += blush(172, 70)
    return c


def p_parrot():
    col = MINT2
    c = B("M112,64Q96,20 114,12Q124,36 128,50Q134,24 150,18Q152,44 140,66Z", PINK2, k=4)
    c += B("M128,62Q128,30 142,28Q146,48 140,66Z", YEL, k=3)
    c += B(ellipse(128, 142, 92, 92), col, ellipse(78, 96, 18, 11))
    c += B("M46,160Q22,190 46,226Q72,214 80,178Z", shade(col, 0.08), k=5) + B("M210,160Q234,190 210,226Q184,214 176,178Z", shade(col, 0.08), k=5)
    c += L("M44,196L66,188M48,212L70,202M212,196L190,188M208,212L186,202", 3)
    c += B(ellipse(128, 132, 66, 50), WHITE, k=6)
    c += eyes(124, 34, 10)
    c += B("M108,140Q128,128 148,140Q150,170 128,184Q120,168 108,140Z", YEL2, ellipse(120, 142, 5, 3), k=4)
    c += L("M112,146Q128,140 144,146", 3)
    c += f'<ellipse cx="66" cy="150" rx="14" ry="10" fill="{ORANGE}" fill-opacity="0.7"/><ellipse cx="190" cy="150" rx="14" ry="10" fill="{ORANGE}" fill-opacity="0.7"/>'
    c += B(ellipse(104, 230, 16, 10), YEL2, k=3) + B(ellipse(152, 230, 16, 10), YEL2, k=3)
    return c


from stickers import cloud  # noqa: E402

def p_hedgehog():
    col = "#F7E2C8"
    spikes = [(128 + 112 * math.cos(math.radians(a)), 132 + 100 * math.sin(math.radians(a))) if i % 2 == 0 else
              (128 + 86 * math.cos(math.radians(a)), 132 + 76 * math.sin(math.radians(a)))
              for i, a in enumerate(range(150, 391, 12))]
    c = B(rounded_poly([(40, 200)] + spikes + [(216, 200)], 0.18), BRN2, k=8)
    c += L("M80,80l12,16M128,60v18M176,80l-12,16M52,126l18,8M204,126l-18,8", 4, shade(BRN2, 0.3))
    c += paws(col) + head(col, 84, 70, 154)
    c += eyes(150, 36, 10) + blush(172, 56)
    c += B(ellipse(128, 168, 10, 7), OUT, k=0)
    c += L("M120,180Q128,186 136,180", 4)
    c += B(ellipse(196, 78, 20, 14), PINK3, k=3) + B(ellipse(214, 60, 14, 10), MINT2, k=2)
    return c


def p_koala():
    col = "#C8C6D6"
    c = B(circle(46, 86, 40), col, k=6) + flat(circle(46, 90, 22), PINK, 0)
    c += B(circle(210, 86, 40), col, k=6) + flat(circle(210, 90, 22), PINK, 0)
    c += paws(col) + head(col, 94, 80, 144)
    c += eyes(134, 44, 10)
    c += B(ellipse(128, 160, 22, 28), G4, ellipse(120, 146, 6, 8), k=4)
    c += L("M116,196Q128,204 140,196", 4) + blush(170, 64)
    c += B("M170,222Q200,196 228,214Q206,238 170,222Z", MINT2, k=3) + L("M176,220Q200,212 222,214", 3)
    return c


def p_turtle():
    c = B(ellipse(64, 204, 24, 18), MINT, k=4) + B(ellipse(192, 204, 24, 18), MINT, k=4)
    c += B(circle(210, 110, 46), MINT, ellipse(196, 90, 10, 6), k=6)
    c += dot(222, 104, 8) + dot(219, 101, 2.5, WHITE) + L("M204,126Q214,134 226,126", 4)
    c += f'<ellipse cx="198" cy="120" rx="9" ry="5" fill="{PINK2}" fill-opacity="0.65"/>'
    shell = "M20,196Q20,70 120,66Q190,64 196,150Q200,196 180,196Z"
    c += B(shell, "#9FD3A8", ellipse(60, 104, 16, 9), k=10)
    for x, y in ((66, 120), (120, 104), (96, 160), (150, 150)):
        c += flat(rounded_poly([(x + 26 * math.cos(math.radians(a)), y + 22 * math.sin(math.radians(a))) for a in range(0, 360, 60)], 0.3),
                  YEL, 3, opacity=0.9)
    c += B(rrect(14, 186, 186, 22, 11), "#E8D39A", k=3)
    c += B(heart(120, 40, 30), PINK2, k=3)
    return c


def p_lamb():
    c = ""
    for x, y in ((56, 96), (86, 58), (128, 44), (170, 58), (200, 96), (212, 144), (44, 144), (70, 196), (186, 196), (128, 210)):
        c += B(circle(x, y, 34), WHITE, k=5)
    c += B(circle(128, 124, 84), WHITE, k=8)
    c += B(ellipse(40, 128, 30, 14), PEACH, k=3) + B(ellipse(216, 128, 30, 14), PEACH, k=3)
    c += B(ellipse(128, 144, 62, 56), PEACH, ellipse(100, 118, 12, 7), k=6)
    for x, y in ((100, 82), (128, 74), (156, 82)):
        c += B(circle(x, y, 22), WHITE, k=4)
    c += eyes(146, 26, 9) + blush(166, 42)
    c += L("M120,172Q128,180 136,172", 4)
    c += B(circle(128, 218, 14), YEL2, k=3) + L("M122,214h12", 3)
    return c


PETS = [p_puppy, p_cat, p_bunny, p_hamster, p_chick, p_panda, p_fox, p_penguin, p_unicorn, p_corgi, p_bear, p_parrot,
        p_hedgehog, p_koala, p_turtle, p_lamb]


def build():
    return {f"Studio/petsticker_{i}.svg": svg(256, 256, fn()) for i, fn in enumerate(PETS)}
