"""Seasonal stickers: st_dreamcatcher_0 to 7 and st_christmas_0 to 7, 256 x 256."""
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


def dc_heart():
    c = hanging(128, 164, (LIL2, PINK2, SKY2), (-44, 0, 44), (4, 8, 4))
    d = heart(128, 102, 196)
    c += flat(d, WHITE, 0, opacity=0.5)
    c += line("M128,58L60,82L128,184L196,82Z M60,82L128,120L196,82M128,58V184M92,132L128,120L164,132", 3)
    c += B(heart(128, 118, 36), PINK3, k=3)
    c += line(d, 22) + line(d, 10, PINK2)
    return c


def dc_feather():
    return feather(150, 40, PINK2, 28, 1.7) + flat(sparkle(56, 70, 20), YEL2, 4) + flat(sparkle(210, 210, 12), LIL2, 3)


def dc_feathers():
    c = feather(104, 30, SKY2, 24, 1.5) + feather(150, 30, MINT2, -24, 1.5)
    c += B(circle(128, 40, 18), LIL2, ellipse(122, 34, 5, 3), k=4)
    c += B(circle(104, 28, 10), YEL2, k=3) + B(circle(152, 28, 10), YEL2, k=3)
    return c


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


def dc_moon_star():
    d = crescent(112, 132, 98, 0.78, (0.5, -0.1))
    c = B(d, LIL2, ellipse(50, 110, 10, 26))
    c += line("M158,100L150,62", 3) + line("M190,150L200,118", 3)
    c += B(star(150, 56, 30, 14, 5, -90, 0.2), YEL, k=5) + B(star(200, 112, 20, 9, 5, -90, 0.2), PINK2, k=4)
    c += face(66, 146, 0.9, True, "smile", "closed", 3)
    c += B(heart(170, 196, 36), PINK2, k=3)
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


def dc_moon_catcher():
    c = hanging(128, 154, (SKY2, LIL2, PINK2), (-50, 0, 50), (6, 14, 6))
    c += flat(circle(128, 96, 74), WHITE, 0, opacity=0.5)
    c += hoop_web(128, 96, 68, 6)
    c += B(crescent(128, 96, 30, 0.74, (0.45, -0.25)), YEL, k=4)
    c += line(circle(128, 96, 76), 22) + line(circle(128, 96, 76), 10, MINT2)
    c += line("M76,48A76,76 0 0 1 116,22", 4, WHITE, 0.8)
    c += B(heart(128, 20, 26), PINK2, k=3)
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


def x_wreath():
    c = ""
    for i in range(16):
        a = math.radians(i * 360 / 16)
        x, y = 128 + 82 * math.cos(a), 130 + 82 * math.sin(a)
        rot = i * 360 / 16 + 90
        c += f'<g transform="rotate({f(rot)} {f(x)} {f(y)})">{B(ellipse(x, y, 36, 22), MINT2 if i % 2 else shade(MINT2, 0.1), k=5)}</g>'
    for i in range(0, 16, 3):
        a = math.radians(i * 360 / 16 + 10)
        c += B(circle(128 + 82 * math.cos(a), 130 + 82 * math.sin(a), 10), PINK3, k=3)
    c += B("M120,206C88,180 58,198 70,222C80,238 104,226 124,214Z", PINK3, k=4)
    c += B("M136,206C168,180 198,198 186,222C176,238 152,226 132,214Z", PINK3, k=4)
    c += B(circle(128, 210, 14), PINK3, k=3)
    return c


def x_stocking():
    d = "M82,62H166V160Q166,178 178,188Q200,206 192,226Q180,246 150,238L92,214Q64,200 74,168Q82,150 82,130Z"
    c = B(d, PINK3, ellipse(100, 110, 8, 28))
    c += B("M150,238Q166,244 180,236Q196,224 188,206Q176,210 166,222Q158,232 150,238Z", WHITE, k=3)
    for x, y in ((112, 120), (140, 150), (110, 184), (150, 200)):
        c += flat(star(x, y, 12, 5, 5, -90, 0.2), WHITE, 0, opacity=0.9)
    c += B(rrect(70, 26, 108, 44, 20), WHITE, ellipse(90, 38, 14, 5), k=6)
    c += L("M176,36Q196,30 198,14", 6)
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


DREAM = [dc_round, dc_heart, dc_feather, dc_feathers, dc_moon_sleep, dc_moon_star, dc_shooting, dc_moon_catcher]
XMAS = [x_tree, x_gift, x_snowman, x_cane, x_bell, x_wreath, x_stocking, x_reindeer]


def build():
    out = {f"Studio/st_dreamcatcher_{i}.svg": svg(256, 256, fn()) for i, fn in enumerate(DREAM)}
    out.update({f"Studio/st_christmas_{i}.svg": svg(256, 256, fn()) for i, fn in enumerate(XMAS)})
    return out
