"""Seasonal stickers: st_dreamcatcher_0 to 9 and st_christmas_0 to 9, 256 x 256."""
from common import *
from stickers import B, L, cloud
from pets import ORANGE


def feather(x, y, col, ang=0, s=1.0):
    """A feather hanging down from (x, y), about 110 * s long."""
    d = "M0,0C26,22 30,70 0,110C-30,70 -26,22 0,0Z"
    return (f'<g transform="translate({f(x)},{f(y)}) rotate({f(ang)}) scale({f(s)})">'
            f'{line("M0,-14V118", 6 / s)}{body(d, col, 6 / s, k=8, hl_d=ellipse(-10, 36, 5, 18))}'
            f'{line("M0,8V104M0,40L14,28M0,62L-14,50M0,82L14,70", 3 / s)}</g>')


def hoop_web(cx, cy, r, n=7):
    outer = star_pts(cx, cy, r * 0.98, r * 0.98, n, -90)[::2]
    mid = star_pts(cx, cy, r * 0.62, r * 0.62, n, -90 + 180 / n)[::2]
    inner = star_pts(cx, cy, r * 0.3, r * 0.3, n, -90)[::2]
    d = ""
    for i in range(n):
        d += f"M{f(outer[i][0])},{f(outer[i][1])}L{f(mid[i][0])},{f(mid[i][1])}L{f(outer[(i + 1) % n][0])},{f(outer[(i + 1) % n][1])}"
        d += f"M{f(mid[i][0])},{f(mid[i][1])}L{f(inner[i][0])},{f(inner[i][1])}L{f(mid[(i + 1) % n][0])},{f(mid[(i + 1) % n][1])}"
    return line(d, 3)


def hanging(cx, y0, cols, spread, lens, bead=YEL2, s=0.66):
    c = ""
    for dx, col, ln in zip(spread, cols, lens):
        c += line(f"M{cx + dx},{y0}V{y0 + ln}", 3)
        c += feather(cx + dx, y0 + ln, col, 0, s)
        c += B(circle(cx + dx, y0 + ln - 10, 8), bead, k=3)
    return c


def dc_round():
    c = hanging(128, 150, (PINK2, SKY2, MINT2), (-52, 0, 52), (8, 20, 8))
    c += flat(circle(128, 96, 78), WHITE, 0, opacity=0.5)
    c += hoop_web(128, 96, 72)
    c += B(circle(128, 96, 14), PINK3, k=4)
    c += line(circle(128, 96, 78), 22) + line(circle(128, 96, 78), 10, LIL2)
    c += line("M76,48A78,78 0 0 1 116,20", 4, WHITE, 0.8)
    for a in (0, 60, 120, 180, 240, 300):
        x, y = 128 + 78 * math.cos(math.radians(a)), 96 + 78 * math.sin(math.radians(a))
        c += dot(x, y, 4, WHITE)
    return c




def dc_feather():
    return feather(150, 40, PINK2, 28, 1.7) + flat(sparkle(56, 70, 20), YEL2, 4) + flat(sparkle(210, 210, 12), LIL2, 3)




def crescent(cx, cy, R, cut=0.72, off=(0.42, -0.3)):
    r2 = R * cut
    ox, oy = cx + R * off[0], cy + R * off[1]
    # crescent as outer circle arc minus inner circle arc (computed intersection)
    dx, dy = ox - cx, oy - cy
    d0 = math.hypot(dx, dy)
    a = (R * R - r2 * r2 + d0 * d0) / (2 * d0)
    h = math.sqrt(max(0, R * R - a * a))
    px, py = cx + a * dx / d0, cy + a * dy / d0
    i1 = (px + h * dy / d0, py - h * dx / d0)
    i2 = (px - h * dy / d0, py + h * dx / d0)
    return (f"M{f(i1[0])},{f(i1[1])}A{f(R)},{f(R)} 0 1 0 {f(i2[0])},{f(i2[1])}"
            f"A{f(r2)},{f(r2)} 0 0 1 {f(i1[0])},{f(i1[1])}Z")


def dc_moon_sleep():
    d = crescent(120, 136, 100)
    c = B(d, YEL, ellipse(62, 110, 12, 26))
    c += line("M52,150Q62,160 72,150", 4) + dot(60, 172, 1, OUT)
    c += f'<ellipse cx="78" cy="176" rx="12" ry="7" fill="{PINK2}" fill-opacity="0.6"/>'
    c += line("M62,186Q70,192 78,186", 4)
    c += B("M60,70Q84,10 150,26Q120,40 112,74Q86,62 60,70Z", LIL2, k=5)
    c += B(circle(156, 26, 14), WHITE, k=3)
    c += B(rrect(52, 62, 66, 22, 11), WHITE, k=3)
    c += flat(star(196, 120, 22, 10, 5, -90, 0.2), PINK2, 5) + flat(sparkle(214, 190, 14), SKY2, 4)
    c += flat(star(180, 60, 14, 6, 5, -90, 0.2), YEL2, 4)
    return c




def dc_shooting():
    c = ""
    for i, (col, w) in enumerate(((PINK2, 26), (LIL2, 18), (SKY2, 12))):
        y = 0
        c += line(f"M{40 + i * 4},{222 - i * 26}Q{96},{150 - i * 10} 150,{106 + i * 4}", w + 12)
    for i, (col, w) in enumerate(((PINK2, 26), (LIL2, 18), (SKY2, 12))):
        c += line(f"M{40 + i * 4},{222 - i * 26}Q{96},{150 - i * 10} 150,{106 + i * 4}", w, col)
    c += B(star(170, 86, 70, 32, 5, -80, 0.2), YEL, ellipse(150, 66, 10, 6))
    c += face(170, 90, 1.0, True, "smile", "happy", 3.5)
    c += flat(sparkle(60, 60, 16), YEL2, 4) + flat(sparkle(226, 190, 12), PINK2, 3)
    return c




# ---------- Christmas ----------

def x_tree():
    c = B(rrect(112, 206, 32, 34, 6), BRN, k=4)
    for top, w, h in ((108, 200, 108), (66, 160, 96), (30, 110, 76)):
        pts = [(128, top), (128 + w / 2, top + h), (128 - w / 2, top + h)]
        c += B(rounded_poly(pts, 0.1), MINT2, ellipse(110, top + h * 0.55, 6, 14), k=8)
    c += L("M70,150Q128,176 190,142M52,206Q128,230 206,198", 5, WHITE)
    for x, y, col in ((96, 132, PINK3), (150, 116, SKY2), (120, 180, YEL2), (176, 170, PINK3), (74, 196, SKY2), (128, 92, PINK3), (190, 212, YEL2)):
        c += B(circle(x, y, 9), col, k=3)
    c += B(star(128, 30, 28, 12, 5, -90, 0.2), YEL2, k=4)
    return c


def x_gift():
    c = B("M124,66C98,22 58,30 70,58C78,74 104,72 124,68Z", PINK3, k=5)
    c += B("M132,66C158,22 198,30 186,58C178,74 152,72 132,68Z", PINK3, k=5)
    c += B(rrect(40, 110, 176, 128, 16), SKY2, ellipse(60, 130, 8, 18))
    c += B(rrect(26, 70, 204, 50, 16), SKY2, ellipse(56, 82, 18, 5), k=8)
    c += flat(rrect(112, 70, 32, 168, 4), PINK3, 6)
    c += L("M112,120H144", 3)
    for x, y in ((66, 160), (186, 190), (76, 214), (180, 140)):
        c += flat(star(x, y, 11, 5, 5, -90, 0.2), WHITE, 0)
    c += B(circle(128, 68, 14), PINK3, k=3)
    return c


def x_snowman():
    c = B(circle(128, 178, 64), WHITE, ellipse(92, 146, 12, 8))
    c += B(circle(128, 86, 50), WHITE, ellipse(100, 60, 10, 6))
    c += B("M72,112Q128,140 184,112L190,128Q128,158 66,128Z", PINK3, k=4)
    c += B("M150,126L170,170L150,168Z", PINK3, k=3)
    c += B(rrect(84, 14, 88, 40, 10), SKY3, k=5) + B(rrect(66, 46, 124, 16, 8), SKY3, k=4)
    c += eyes_dot(128, 84) + B("M124,96L154,102L124,106Z", ORANGE, k=2)
    c += f'<ellipse cx="96" cy="104" rx="10" ry="6" fill="{PINK2}" fill-opacity="0.65"/><ellipse cx="160" cy="104" rx="10" ry="6" fill="{PINK2}" fill-opacity="0.65"/>'
    for y in (166, 196):
        c += dot(128, y, 7, OUT)
    c += L("M66,166L22,136M30,146L18,150M190,166L234,136M226,146L238,150", 6)
    return c


def eyes_dot(cx, cy):
    return "".join(dot(cx + sx * 20, cy, 7, OUT) + dot(cx + sx * 20 - 2, cy - 3, 2.5, WHITE) for sx in (-1, 1))


def x_cane():
    d = "M96,212V94Q96,40 146,40Q196,40 196,92"
    c = line(d, 54)
    c += line(d, 42, WHITE)
    c += f'<path d="{d}" fill="none" stroke="{PINK3}" stroke-width="42" stroke-dasharray="20 22"/>'
    c += line("M86,200V96Q88,60 122,50", 6, WHITE, 0.5)
    c += B("M108,130Q130,106 160,122Q148,150 108,130Z", MINT2, k=4) + B("M102,134Q84,162 104,184Q124,160 102,134Z", MINT2, k=4)
    c += B(circle(102, 132, 12), PINK3, k=3)
    return c


def x_bell():
    c = B("M128,30Q182,30 186,110Q188,170 222,196Q226,206 214,206H42Q30,206 34,196Q68,170 70,110Q74,30 128,30Z",
          YEL2, ellipse(90, 80, 10, 26))
    c += L("M56,180H200", 3)
    c += B(circle(128, 216, 20), YEL2, k=4)
    c += B("M100,34C70,4 40,26 64,44C76,52 94,44 104,38Z", PINK3, k=4) + B("M156,34C186,4 216,26 192,44C180,52 162,44 152,38Z", PINK3, k=4)
    c += B(circle(128, 34, 14), PINK3, k=3)
    c += flat(sparkle(216, 110, 14), WHITE, 3)
    return c






def x_reindeer():
    col = BRN
    c = L("M82,78Q62,40 70,14M70,46L46,34", 12) + L("M82,78Q62,40 70,14M70,46L46,34", 6, YEL2)
    c += L("M174,78Q194,40 186,14M186,46L210,34", 12) + L("M174,78Q194,40 186,14M186,46L210,34", 6, YEL2)
    c += B(ellipse(50, 110, 26, 14), col, k=3) + B(ellipse(206, 110, 26, 14), col, k=3)
    c += B(ellipse(128, 140, 84, 80), col, ellipse(86, 100, 16, 10))
    c += B(ellipse(128, 184, 50, 36), CREAM, k=5)
    c += eyes_dot(128, 134)
    c += B(circle(128, 172, 16), PINK3, ellipse(122, 166, 5, 3), k=4)
    c += L("M116,196Q128,206 140,196", 4)
    c += f'<ellipse cx="80" cy="160" rx="12" ry="7" fill="{PINK2}" fill-opacity="0.65"/><ellipse cx="176" cy="160" rx="12" ry="7" fill="{PINK2}" fill-opacity="0.65"/>'
    c += B("M92,216Q128,236 164,216L168,230Q128,252 88,230Z", MINT2, k=3)
    c += B(circle(128, 236, 10), YEL2, k=3)
    return c


def dc_owl():
    c = L("M20,224Q128,206 236,224", 22) + L("M20,224Q128,206 236,224", 12, BRN)
    c += B("M60,96L52,40L100,70Z", LIL3, k=4) + B("M196,96L204,40L156,70Z", LIL3, k=4)
    c += B(ellipse(128, 138, 84, 90), LIL2, ellipse(82, 84, 16, 10))
    c += B(ellipse(128, 166, 50, 52), LIL, k=6)
    c += L("M104,150Q110,158 116,150M122,168Q128,176 134,168M140,150Q146,158 152,150M110,186Q116,194 122,186M134,186Q140,194 146,186", 3, LIL3)
    for x in (94, 162):
        c += B(circle(x, 108, 32), WHITE, k=5) + dot(x + 2, 110, 15) + dot(x - 4, 104, 5, WHITE)
    c += B("M116,124L140,124L128,146Z", YEL2, k=3)
    c += B(ellipse(104, 220, 14, 10), YEL2, k=3) + B(ellipse(152, 220, 14, 10), YEL2, k=3)
    c += B(crescent(214, 48, 28, 0.74, (0.45, -0.25)), YEL, k=3)
    return c


def dc_crystal():
    outer = [(128, 14), (186, 70), (170, 196), (128, 240), (86, 196), (70, 70)]
    c = L("M128,14V0", 6)
    c += B(poly(outer), LIL, ellipse(100, 90, 8, 30), k=12)
    c += L("M70,70L128,96L186,70M128,96V240M86,196L128,96L170,196", 3)
    c += f'<path d="M70,70L128,96L128,240L86,196Z" fill="{WHITE}" fill-opacity="0.35"/>'
    c += L(poly(outer), 6)
    c += flat(sparkle(206, 40, 20), YEL2, 4) + flat(sparkle(46, 176, 16), SKY2, 4) + flat(sparkle(210, 200, 10), PINK2, 3)
    return c


def dc_sleepy_cloud():
    d = cloud(124, 156, 186)
    c = B(d, WHITE, ellipse(74, 112, 18, 10), k=12)
    c += face(124, 156, 1.6, True, "smile", "closed", 4.5)
    c += B("M150,72Q190,20 236,52Q222,60 214,86Q180,70 150,72Z", SKY2, k=5)
    c += B(circle(236, 52, 14), WHITE, k=3)
    c += B(rrect(140, 62, 84, 22, 11), WHITE, k=3)
    for x, y, r in ((52, 40, 14), (86, 22, 9), (30, 76, 8)):
        c += flat(star(x, y, r, r * 0.45, 5, -90, 0.2), YEL2, 3)
    return c


def dc_lantern():
    c = f'<ellipse cx="128" cy="128" rx="110" ry="110" fill="{YEL}" fill-opacity="0.25"/>'
    d = "M80,50Q128,30 176,50Q196,120 176,190H80Q60,120 80,50Z"
    c += B(d, mix(YEL, PEACH, 0.5), ellipse(96, 84, 8, 24))
    c += L("M104,42Q96,120 104,190M152,42Q160,120 152,190", 3)
    c += B(rrect(84, 186, 88, 20, 8), BRN, k=3)
    c += flat(ellipse(128, 212, 12, 16), YEL2, 4)
    c += B(heart(128, 116, 50), PINK2, k=4)
    c += flat(sparkle(40, 60, 16), YEL2, 4) + flat(sparkle(222, 90, 12), WHITE, 3) + flat(sparkle(210, 220, 14), YEL2, 3)
    return c


def x_santa_hat():
    c = B("M30,176Q50,70 140,48Q196,36 214,84Q176,76 166,104Q156,136 196,178Z", PINK3, ellipse(80, 110, 12, 26))
    c += L("M150,60Q170,56 186,66", 3, WHITE, 0.6)
    c += B(rrect(18, 166, 200, 56, 28), WHITE, ellipse(50, 178, 20, 6), k=8)
    c += B(circle(214, 92, 26), WHITE, ellipse(206, 84, 7, 5), k=5)
    c += "".join(dot(x, y, 4, G2) for x, y in ((50, 196), (90, 206), (140, 198), (186, 204), (214, 96)))
    return c


def x_gingerbread():
    col = mix(BRN, YEL2, 0.2)
    d = ("M128,22A44,44 0 0 1 166,88Q196,84 222,104Q236,122 218,132Q196,138 170,126Q168,150 176,170L202,214Q206,234 186,236"
         "Q170,236 160,218L138,186H118L96,218Q86,236 70,236Q50,234 54,214L80,170Q88,150 86,126Q60,138 38,132Q20,122 34,104"
         "Q60,84 90,88A44,44 0 0 1 128,22Z")
    c = B(d, col, ellipse(104, 44, 10, 6))
    c += L("M40,116Q50,108 60,116M196,116Q206,108 216,116M70,214Q78,206 86,214M170,214Q178,206 186,214", 4, WHITE)
    c += eyes_dot(128, 60).replace('r="7"', 'r="6"')
    c += L("M114,76Q128,88 142,76", 4, WHITE)
    c += f'<ellipse cx="98" cy="76" rx="9" ry="6" fill="{PINK2}" fill-opacity="0.8"/><ellipse cx="158" cy="76" rx="9" ry="6" fill="{PINK2}" fill-opacity="0.8"/>'
    for y, colr in ((120, PINK3), (146, MINT2), (172, PINK3)):
        c += B(circle(128, y, 9), colr, k=2)
    return c


def x_stocking():
    d = "M88,30H176V150Q176,170 160,186L110,232Q86,250 62,228Q42,206 66,184L88,164Z"
    c = B(d, PINK3, ellipse(108, 80, 8, 22), k=10)
    c += flat("M66,184Q42,206 62,228Q86,250 110,232L126,218Q100,214 84,188Z", WHITE, 4)
    c += B(rrect(74, 16, 116, 46, 20), WHITE, ellipse(96, 28, 14, 5), k=6)
    for x, y in ((116, 104), (150, 130), (120, 154)):
        c += flat(star(x, y, 12, 5, 5, -90, 0.2), YEL, 3)
    c += B("M176,40Q218,20 222,58Q206,70 182,60Z", MINT2, k=3) + B(circle(200, 84, 12), YEL2, k=3)
    return c


def x_ornament():
    c = L("M128,14V40", 4) + B(rrect(106, 38, 44, 26, 8), YEL2, k=3)
    c += B(circle(128, 146, 94), SKY2, ellipse(92, 100, 20, 11), k=12)
    c += L("M38,130Q128,160 218,130", 12, WHITE, 0.9) + L("M40,176Q128,206 216,176", 8, PINK2)
    for i in range(5):
        x = 66 + i * 31
        c += flat(star(x, 146 + (i % 2) * 6 - 14, 10, 4.5, 5, -90, 0.2), YEL, 3)
    c += face(128, 96, 1.1, True, "smile", "happy", 3)
    c += flat(sparkle(226, 40, 16), YEL2, 4) + flat(sparkle(30, 60, 12), SKY, 3)
    return c


def dc_star_jar():
    c = f'<ellipse cx="128" cy="150" rx="104" ry="100" fill="{YEL}" fill-opacity="0.22"/>'
    d = "M70,84Q70,66 88,66H168Q186,66 186,84V208Q186,240 154,240H102Q70,240 70,208Z"
    c += B(d, "#EEF2FD", k=8)
    for x, y, r, col in ((100, 200, 20, YEL2), (150, 196, 22, YEL), (124, 160, 18, PINK2), (96, 130, 14, YEL), (160, 140, 16, LIL2), (126, 216, 12, PINK)):
        c += flat(star(x, y, r, r * 0.45, 5, -90 + x % 30, 0.2), col, 3)
    c += hl(rrect(82, 88, 14, 120, 7), 0.7) + L(d, 6)
    c += B(rrect(80, 40, 96, 30, 10), LIL2, k=4) + L("M80,56Q40,60 44,100", 4) + B(heart(44, 108, 26), PINK2, k=3)
    c += flat(sparkle(212, 44, 18), YEL2, 4) + flat(sparkle(40, 200, 12), WHITE, 3)
    return c


def dc_pillow():
    d = ("M40,70Q30,40 62,44Q128,30 194,44Q226,40 216,70Q230,128 216,186Q226,216 194,212Q128,226 62,212"
         "Q30,216 40,186Q26,128 40,70Z")
    c = B(d, LIL, ellipse(74, 70, 18, 9), k=10)
    c += L("M62,52Q50,62 52,74M194,52Q206,62 204,74M62,204Q50,194 52,182M194,204Q206,194 204,182", 3)
    for x, y, r in ((70, 110, 10), (186, 100, 12), (84, 180, 9), (178, 176, 10)):
        c += flat(star(x, y, r, r * 0.45, 5, -90, 0.2), WHITE, 3)
    c += face(128, 132, 1.6, True, "smile", "closed", 4)
    c += flat(sparkle(30, 232, 14), YEL2, 3) + flat(sparkle(234, 226, 10), PINK2, 3) + flat(sparkle(228, 26, 16), YEL2, 4)
    return c

DREAM = [dc_round, dc_feather, dc_moon_sleep, dc_shooting, dc_owl, dc_crystal, dc_sleepy_cloud, dc_lantern, dc_star_jar, dc_pillow]
XMAS = [x_tree, x_snowman, x_cane, x_gift, x_reindeer, x_santa_hat, x_bell, x_gingerbread, x_stocking, x_ornament]


def build():
    out = {f"Studio/st_dreamcatcher_{i}.svg": svg(256, 256, fn()) for i, fn in enumerate(DREAM)}
    out.update({f"Studio/st_christmas_{i}.svg": svg(256, 256, fn()) for i, fn in enumerate(XMAS)})
    return out
