"""Tab icons, 128 x 128: the 21 customization tabs and the 7 studio tabs."""
from common import *
from icons import b, tube, SW, icon_gift

HAIR = "#B07A5E"
SKIN = PEACH


def face128(cx, cy, r, eyes="dot"):
    return b(circle(cx, cy, r), SKIN, ellipse(cx - r * 0.45, cy - r * 0.45, r * 0.25, r * 0.15), k=4) + \
        face(cx, cy + r * 0.12, r / 34, True, "smile", eyes, 2.5)


def t_skin():
    c = b(circle(64, 66, 46), SKIN, ellipse(44, 44, 12, 7))
    c += face(64, 70, 1.25, True, "smile", "happy", 3)
    c += flat(sparkle(104, 26, 12), YEL2, 3) + flat(sparkle(22, 108, 8), PINK2, 2)
    return c


def t_hair_front():
    c = b(circle(64, 72, 40), SKIN, k=4)
    c += face(64, 82, 1.0, True, "smile", "dot", 2.5)
    d = ("M22,76C18,40 38,18 64,18C90,18 110,40 106,76C100,66 96,58 92,52C88,62 80,64 74,56"
         "C70,64 60,66 54,56C48,64 40,64 36,54C32,62 28,70 22,76Z")
    c += b(d, HAIR, ellipse(46, 30, 12, 5))
    c += b(heart(94, 34, 22), PINK2, k=3)
    return c


def t_hair_back():
    d = ("M64,12C94,12 110,36 110,64V112Q110,118 104,118H86Q80,118 80,112V90H48V112Q48,118 42,118H24"
         "Q18,118 18,112V64C18,36 34,12 64,12Z")
    c = b(d, HAIR, ellipse(40, 32, 12, 6))
    c += line("M34,70V110M94,70V110", 2)
    c += b(circle(64, 60, 30), SKIN, k=4)
    c += face(64, 66, 0.8, True, "smile", "dot", 2.5)
    c += b("M34,56C36,34 50,26 64,26C78,26 92,34 94,56C86,48 78,44 64,44C50,44 42,48 34,56Z", HAIR, k=3)
    return c


def t_eye():
    c = b("M10,66C26,36 102,36 118,66C102,96 26,96 10,66Z", WHITE, k=4)
    cid = uid()
    c += f'<clipPath id="{cid}"><path d="M10,66C26,36 102,36 118,66C102,96 26,96 10,66Z"/></clipPath>'
    c += f'<g clip-path="url(#{cid})">'
    c += flat(circle(64, 66, 30), LIL2, 0) + flat(circle(64, 72, 22), LIL3, 0)
    c += flat(circle(64, 66, 12), OUT, 0)
    c += dot(54, 56, 8, WHITE) + dot(74, 78, 4, WHITE)
    c += "</g>"
    c += line("M10,66C26,36 102,36 118,66", 6)
    c += line("M20,52L10,42M36,42L30,28M98,44L106,32", 4)
    c += flat(sparkle(108, 92, 10), YEL2, 2.5)
    return c


def t_eyebrow():
    c = tube("M16,50Q34,30 56,42", 10, BRN, False) + tube("M72,42Q94,30 112,50", 10, BRN, False)
    for x in (38, 90):
        c += b(ellipse(x, 82, 13, 17), OUT, k=0) + dot(x - 4, 76, 4.5, WHITE) + dot(x + 4, 89, 2, WHITE)
    c += f'<ellipse cx="20" cy="104" rx="10" ry="6" fill="{PINK2}" fill-opacity="0.6"/>'
    c += f'<ellipse cx="108" cy="104" rx="10" ry="6" fill="{PINK2}" fill-opacity="0.6"/>'
    return c


def t_mouth():
    d = "M16,50Q64,70 112,50Q108,104 64,108Q20,104 16,50Z"
    c = b(d, PINK3, ellipse(36, 64, 8, 4))
    c += flat("M34,86Q64,72 94,86Q84,104 64,104Q44,104 34,86Z", PINK, 3)
    c += flat("M24,56Q64,72 104,56L100,66Q64,80 28,66Z", WHITE, 3)
    return c


def t_top():
    d = ("M44,18Q64,30 84,18L112,34Q118,38 116,44L106,62Q102,68 96,64L92,62V108Q92,114 86,114H42"
         "Q36,114 36,108V62L32,64Q26,68 22,62L12,44Q10,38 16,34Z")
    c = b(d, PINK2, ellipse(46, 50, 6, 14))
    c += line("M48,20Q64,38 80,20", 3)
    c += b(heart(64, 80, 30), WHITE, k=3)
    return c


def t_coat():
    d = ("M40,14L64,26L88,14L106,24Q112,28 112,36V114Q112,118 106,118H22Q16,118 16,114V36"
         "Q16,28 22,24Z")
    c = b(d, MINT2, ellipse(32, 50, 6, 18))
    c += flat("M40,14L64,26L52,50Z", MINT, SW) + flat("M88,14L64,26L76,50Z", MINT, SW)
    c += line("M64,28V118", 3)
    for y in (62, 82, 102):
        c += flat(circle(74, y, 5), YEL, 2.5)
    c += line("M26,88H46M82,88H102", 3)
    c += line(rrect(26, 88, 20, 16, 4), 3) + line(rrect(82, 88, 20, 16, 4), 3)
    return c


def t_pant():
    d = ("M26,16H102Q106,16 106,20L112,112Q112,118 106,118H76Q70,118 70,112L64,58L58,112Q58,118 52,118"
         "H22Q16,118 16,112L22,20Q22,16 26,16Z")
    c = b(d, SKY2, ellipse(34, 40, 5, 14))
    c += line("M24,32H104", 3) + line("M64,32V58", 3)
    c += line("M30,44Q40,52 50,44M78,44Q88,52 98,44", 2)
    c += flat(circle(64, 24, 4), YEL, 2)
    return c


def t_skirt():
    d = "M36,24H92L116,102Q118,110 110,110H18Q10,110 12,102Z"
    c = b(d, LIL2, ellipse(40, 48, 5, 14))
    c += line("M50,30L38,108M64,30V108M78,30L90,108", 3)
    c += b(rrect(32, 16, 64, 16, 7), LIL3, k=3)
    c += flat("M14,104Q38,116 64,104Q90,116 114,104", "none", 3, WHITE)
    return c


def t_onepiece():
    d = ("M48,12Q64,22 80,12L88,28Q92,40 86,52L84,58L114,108Q116,116 108,116H20Q12,116 14,108"
         "L44,58L42,52Q36,40 40,28Z")
    c = b(d, PINK2, ellipse(36, 96, 10, 5))
    c += line("M48,12Q64,30 80,12", 3)
    c += flat("M40,52H88V62H40Z", WHITE, 3)
    c += b("M64,57L48,48V66Z", PINK3, k=2) + b("M64,57L80,48V66Z", PINK3, k=2) + flat(circle(64, 57, 5), PINK3, 3)
    c += line("M30,96Q44,104 58,96Q72,104 86,96Q100,104 110,100", 2, WHITE)
    return c


def t_shoes():
    d = ("M18,62Q18,48 32,48H52Q58,48 62,56Q72,72 96,72Q114,72 116,90Q118,104 104,106H26Q16,106 16,94Z")
    c = b(d, PINK3, ellipse(30, 60, 6, 4))
    c += flat("M16,96H118V102Q118,112 106,112H24Q16,112 16,104Z", OUT, 0)
    c += line("M42,50Q52,64 70,66", 6, OUT) + line("M42,50Q52,64 70,66", 2, PINK)
    c += flat(circle(70, 66, 6), YEL, 3)
    c += b(heart(98, 88, 18), WHITE, k=2)
    return c


def t_facedeco():
    c = b(ellipse(64, 40, 44, 30), PINK2, ellipse(44, 28, 10, 5))
    c += flat(ellipse(64, 40, 32, 20), SKY, 3)
    c += hl("M46,34Q52,26 62,26L58,34Z", 0.8)
    c += b("M20,70H108V82Q108,112 64,112Q20,112 20,82Z", PINK2, k=4)
    c += flat(ellipse(64, 80, 34, 14), PINK, 3)
    c += b(ellipse(64, 76, 16, 8), WHITE, k=2)
    c += flat(heart(64, 75, 10), PINK3, 0)
    return c


def t_accessory():
    c = b("M62,58C40,30 14,34 14,58C14,82 40,86 62,60Z", PINK2, ellipse(28, 48, 7, 5))
    c += b("M66,58C88,30 114,34 114,58C114,82 88,86 66,60Z", PINK2, ellipse(84, 46, 7, 5))
    c += b("M56,62L40,110L54,104L62,116L64,66Z", PINK3, k=3)
    c += b("M72,62L88,110L74,104L66,116L64,66Z", PINK3, k=3)
    c += b(rrect(52, 46, 24, 26, 10), PINK3, k=3)
    for x, y in ((30, 58), (40, 46), (96, 62), (88, 48)):
        c += dot(x, y, 4, WHITE, 0.9)
    return c


def wing_path(sx):
    pts = [(64 + sx * 4, 46), (64 + sx * 24, 22), (64 + sx * 50, 12), (64 + sx * 58, 26),
           (64 + sx * 56, 46), (64 + sx * 58, 64), (64 + sx * 50, 82), (64 + sx * 40, 96),
           (64 + sx * 24, 100), (64 + sx * 8, 84)]
    return smooth(pts, True, 0.55)


def t_wing():
    c = ""
    for sx in (-1, 1):
        c += b(wing_path(sx), WHITE, ellipse(64 + sx * 34, 30, 8, 5))
        c += line(f"M{64 + sx * 18},44Q{64 + sx * 34},48 {64 + sx * 50},42"
                  f"M{64 + sx * 16},62Q{64 + sx * 32},68 {64 + sx * 50},64"
                  f"M{64 + sx * 16},80Q{64 + sx * 26},86 {64 + sx * 40},86", 3, SKY2)
    c += b(heart(64, 70, 24), PINK2, k=3)
    return c


ORANGE = mix(YEL2, PINK3, 0.45)


def maple(cx, cy, s, col):
    pts = []
    # five lobes with a notch between each, a stem at the bottom
    base = [(0, -50), (10, -26), (26, -34), (22, -12), (46, -16), (36, 0), (44, 10), (20, 14),
            (24, 30), (4, 22), (0, 44), (-4, 22), (-24, 30), (-20, 14), (-44, 10), (-36, 0),
            (-46, -16), (-22, -12), (-26, -34), (-10, -26)]
    for x, y in base:
        pts.append((cx + x * s, cy + y * s))
    return rounded_poly(pts, 0.22)


def t_fall_girl():
    c = line("M64,88L60,120", 10) + line("M64,88L60,120", 4, BRN)
    c += b(maple(64, 62, 1.15, ORANGE), ORANGE, ellipse(50, 36, 6, 9))
    c += line("M64,28V84M64,56L40,46M64,56L88,46M64,70L46,74M64,70L82,74", 2.5, shade(ORANGE, 0.25))
    c += flat(sparkle(108, 100, 10), YEL2, 2.5)
    return c


def t_masic_girl():
    c = tube("M30,112L70,62", 10, LIL, False)
    c += b(star(80, 48, 38, 18, 5, -80, 0.22), YEL, ellipse(70, 34, 7, 4))
    c += face(80, 48, 0.55, False, "smile", "happy", 2)
    c += flat(sparkle(26, 34, 12), PINK2, 3) + flat(sparkle(108, 100, 9), SKY2, 2.5)
    c += b(heart(44, 92, 20), PINK2, k=2)
    return c


def t_hair_ext():
    c = ""
    # a braid: almond strands leaning left and right in turn, hanging from a scrunchie
    for i in range(5):
        y = 34 + i * 16
        x, rot = (58, -28) if i % 2 else (70, 28)
        c += f'<g transform="rotate({rot} {x} {y})">{b(ellipse(x, y, 11, 19), YEL, ellipse(x - 3, y - 8, 3, 5), k=3)}</g>'
    c += b("M64,108Q56,120 50,124Q60,124 64,118Q68,124 78,124Q72,120 64,108Z", YEL, k=2)
    c += b(ellipse(64, 22, 26, 12), PINK2, ellipse(54, 18, 6, 3), k=3)
    c += line("M44,22Q50,28 56,22M60,24Q66,30 72,24M76,22Q82,28 88,22", 2)
    c += flat(sparkle(100, 70, 11), YEL2, 2.5) + flat(sparkle(26, 92, 8), PINK2, 2)
    return c


def t_bag():
    c = line("M36,58Q30,14 64,14Q98,14 92,58", 10) + line("M36,58Q30,14 64,14Q98,14 92,58", 4, LIL3)
    c += b("M16,78Q16,52 40,52H88Q112,52 112,78Q112,116 64,116Q16,116 16,78Z", LIL2, ellipse(34, 66, 8, 5))
    c += flat("M16,74Q64,92 112,74", "none", 3)
    c += b(rrect(54, 74, 20, 16, 5), YEL2, k=2)
    c += flat(circle(64, 82, 3), OUT, 0)
    return c


def feather(x, y, col, ang=0, s=1.0):
    d = f"M0,0C10,8 10,26 0,36C-10,26 -10,8 0,0Z"
    return (f'<g transform="translate({x},{y}) rotate({ang}) scale({s})">'
            f'{line("M0,-6V38", 2)}{body(d, col, 3, k=3)}{line("M0,4V34", 2)}</g>')


def dreamcatcher(cx, cy, r, ring=LIL2, web=WHITE, fcols=(PINK2, SKY2, MINT2), bead=YEL2):
    c = ""
    for i, (dx, col) in enumerate(zip((-r * 0.6, 0, r * 0.6), fcols)):
        ln = r * (0.55 if i != 1 else 0.85)
        c += line(f"M{cx + dx},{cy + r * 0.8}V{cy + r + ln}", 2)
        c += feather(cx + dx, cy + r + ln, col, 0, r / 40)
        c += dot(cx + dx, cy + r + ln - 6, r / 12, bead)
    pts = star_pts(cx, cy, r * 0.66, r * 0.35, 6, -90)
    c += line(poly(pts), 2, web if web != WHITE else OUT)
    c += line("M" + " L".join(f"{f(x)},{f(y)}" for x, y in star_pts(cx, cy, r * 0.88, r * 0.66, 6, -60)) + "Z",
              2, OUT)
    c += dot(cx, cy, r / 9, PINK3)
    c += line(circle(cx, cy, r), 12) + line(circle(cx, cy, r), 6, ring)
    c += line(f"M{f(cx - r * 0.6)},{f(cy - r * 0.7)}A{r},{r} 0 0 1 {f(cx - r * 0.1)},{f(cy - r * 0.98)}", 2, WHITE, 0.8)
    return c


def t_dreamcatcher():
    return dreamcatcher(64, 46, 34)


def t_christmas():
    c = b("M18,86Q30,28 70,20Q98,16 106,42Q86,34 78,48Q70,62 92,90Z", PINK3, ellipse(44, 52, 6, 12))
    c += b(rrect(12, 82, 88, 24, 12), WHITE, ellipse(28, 88, 10, 4), k=4)
    c += b(circle(104, 46, 13), WHITE, ellipse(100, 42, 4, 3), k=3)
    return c


# ---------- studio tabs ----------

def s_character():
    c = b(circle(22, 72, 16), HAIR, k=3) + b(circle(106, 72, 16), HAIR, k=3)
    c += b(circle(64, 70, 42), SKIN, k=4)
    c += face(64, 80, 1.05, True, "smile", "dot", 2.5)
    c += b("M22,70C20,38 40,22 64,22C88,22 108,38 106,70C98,56 88,48 80,44C72,54 50,56 40,48C34,54 26,62 22,70Z",
           HAIR, ellipse(46, 32, 10, 4))
    c += b(heart(28, 50, 22), PINK2, k=2) + b(heart(100, 50, 22), PINK2, k=2)
    return c


def s_bg():
    inner = rrect(16, 16, 96, 96, 14)
    cid = uid()
    c = flat(inner, SKY, 0)
    c += f'<clipPath id="{cid}"><path d="{inner}"/></clipPath><g clip-path="url(#{cid})">'
    c += flat("M10,92Q40,70 70,90Q96,76 120,88V120H10Z", MINT2, 3)
    c += flat(circle(84, 44, 11), YEL, 3)
    c += flat("M30,56Q30,46 40,46Q44,38 52,42Q62,40 62,50Q68,52 66,58H32Q28,58 30,56Z", WHITE, 3)
    c += "</g>"
    c += line(inner, SW)
    c += b("M10,12H40Q34,40 40,70Q24,72 12,64Q8,40 10,12Z", PINK2, ellipse(18, 26, 3, 8), k=3)
    c += b("M118,12H88Q94,40 88,70Q104,72 116,64Q120,40 118,12Z", PINK2, k=3)
    c += b(rrect(6, 6, 116, 12, 6), BRN, k=2)
    return c


def s_sticker():
    d = star(64, 66, 56, 28, 5, -90, 0.2)
    c = flat(d, WHITE, 0) + line(d, 14, OUT) + flat(d, WHITE, 0)
    c += b(star(64, 66, 46, 23, 5, -90, 0.2), YEL, ellipse(50, 50, 8, 5))
    c += face(64, 70, 0.7, True, "smile", "dot", 2)
    c += flat("M96,98Q88,92 92,84Q100,88 104,96Z", G2, 3)
    return c


def s_speechbubble():
    d = "M64,18C96,18 118,36 118,60C118,84 96,100 64,100C58,100 52,99 46,98L24,114L30,92C16,84 10,72 10,60C10,36 32,18 64,18Z"
    c = b(d, WHITE, ellipse(36, 36, 12, 6))
    for x in (42, 64, 86):
        c += dot(x, 60, 7, PINK2)
    return c


def paw(cx, cy, s, col):
    c = b(ellipse(cx, cy + 14 * s, 26 * s, 22 * s), col, ellipse(cx - 10 * s, cy + 6 * s, 7 * s, 4 * s), k=4 * s)
    for dx, dy, r in ((-30, -14, 11), (-12, -32, 12), (12, -32, 12), (30, -14, 11)):
        c += b(ellipse(cx + dx * s, cy + dy * s, r * s, r * s * 1.15), col, k=3 * s)
    return c


def s_petsticker():
    return paw(64, 70, 1.45, PINK2) + b(heart(64, 86, 20), WHITE, k=2)


def s_dreamcatcher():
    d = "M80,14A50,50 0 1 0 114,84A40,40 0 1 1 80,14Z"
    c = line("M60,104V118", 2) + b(star(60, 116, 9, 4, 5, -90, 0.2), PINK2, k=2)
    c += b(d, YEL, ellipse(34, 46, 8, 14))
    c += flat(star(92, 44, 14, 6, 5, -90, 0.2), LIL2, 3)
    c += flat(sparkle(104, 18, 8), PINK2, 2.5)
    c += face(46, 70, 0.6, True, "smile", "closed", 2)
    return c


def tree(cx, top, h, col=MINT2):
    w = h * 0.8
    c = b(rrect(cx - h * 0.08, top + h * 0.86, h * 0.16, h * 0.14, 3), BRN, k=2)
    c += b(rounded_poly([(cx, top + h * 0.3), (cx + w * 0.5, top + h * 0.9), (cx - w * 0.5, top + h * 0.9)], 0.12), col,
           k=4)
    c += b(rounded_poly([(cx, top + h * 0.12), (cx + w * 0.38, top + h * 0.62), (cx - w * 0.38, top + h * 0.62)], 0.14),
           col, ellipse(cx - w * 0.12, top + h * 0.38, 4, 8), k=4)
    return c


def s_christmas():
    c = tree(64, 16, 104)
    c += b(star(64, 20, 16, 7, 5, -90, 0.2), YEL2, k=2)
    for x, y, col in ((52, 66, PINK3), (76, 78, SKY2), (46, 98, YEL2), (82, 102, PINK3), (64, 88, WHITE)):
        c += flat(circle(x, y, 5), col, 2.5)
    c += line("M44,80Q64,88 86,74M38,104Q64,112 92,96", 2, WHITE)
    return c


TABS = {
    "skin": t_skin, "hair_front": t_hair_front, "hair_back": t_hair_back, "eye": t_eye, "eyebrow": t_eyebrow,
    "mouth": t_mouth, "top": t_top, "coat": t_coat, "pant": t_pant, "skirt": t_skirt, "onepiece": t_onepiece,
    "shoes": t_shoes, "facedeco": t_facedeco, "accessory": t_accessory, "wing": t_wing,
    "fall_girl": t_fall_girl, "masic_girl": t_masic_girl, "hair_extentions": t_hair_ext, "bag": t_bag,
    "dreamcatcher": t_dreamcatcher, "christmas": t_christmas,
}

STUDIO = {"character": s_character, "bg": s_bg, "sticker": s_sticker, "speechbubble": s_speechbubble,
          "petsticker": s_petsticker, "dreamcatcher": s_dreamcatcher, "christmas": s_christmas}


def build():
    out = {f"UI/CustomTab/{k}.svg": svg(128, 128, fn()) for k, fn in TABS.items()}
    out.update({f"UI/StudioTab/{k}.svg": svg(128, 128, fn()) for k, fn in STUDIO.items()})
    return out
