"""Studio backgrounds bg_0 to bg_13. bg_0 is square 1242 x 1242 (the default); the rest are 1242 x 2208.

The lower third of every scene is floor or ground, so placed characters stand on something."""
import random
import re
from common import *
from stickers import cloud
from seasonal import crescent
from tabs import tree as pine_small

W, H = 1242, 2208
ORANGE = mix(YEL2, PINK3, 0.45)


def B(d, fill, hl_d=None, k=14, sw=6):
    return body(d, fill, sw, k=k, hl_d=hl_d)


def rect(x, y, w, h, fill, op=None):
    o = f' fill-opacity="{op}"' if op is not None else ""
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{fill}"{o}/>'


def sky(top, bottom, h=H, split=0.6):
    return rect(0, 0, W, h, top) + rect(0, h * split, W, h * (1 - split), bottom)


def clouds(items):
    return "".join(B(cloud(x, y, w), WHITE, ellipse(x - w * 0.28, y - w * 0.12, w * 0.1, w * 0.04), k=10)
                   for x, y, w in items)


def round_tree(x, y, r, col=MINT2, trunk=BRN):
    c = B(rrect(x - r * 0.16, y, r * 0.32, r * 1.3, r * 0.1), trunk, k=6)
    blobs = [(x, y - r * 0.2, r), (x - r * 0.6, y + r * 0.2, r * 0.62), (x + r * 0.62, y + r * 0.15, r * 0.66)]
    return c + foliage(blobs, col)


def foliage(blobs, col):
    """Overlapping round leaf masses drawn as one outlined, shaded shape."""
    x, y, r = blobs[0]
    c = "".join(line(circle(bx, by, br), 12) for bx, by, br in blobs)
    cid = uid()
    c += f'<clipPath id="{cid}">' + "".join(f'<path d="{circle(bx, by, br)}"/>' for bx, by, br in blobs) + "</clipPath>"
    c += "".join(f'<path d="{circle(bx, by, br)}" fill="{shade(col)}"/>' for bx, by, br in blobs)
    c += f'<g clip-path="url(#{cid})">' + "".join(
        f'<path d="{circle(bx - 18, by - 18, br)}" fill="{col}"/>' for bx, by, br in blobs)
    c += hl_ell(x - r * 0.4, y - r * 0.6, r * 0.25, r * 0.12, -30, 0.45) + "</g>"
    return c


def flower_small(x, y, r, col, centre=YEL2):
    return B(flower(x, y, r, 5, r * 0.45), col, k=r * 0.15, sw=4) + flat(circle(x, y, r * 0.3), centre, 3)


def grass_tufts(y0, y1, n, col, seed):
    rnd = random.Random(seed)
    c = ""
    for _ in range(n):
        x, y = rnd.uniform(30, W - 30), rnd.uniform(y0, y1)
        c += line(f"M{f(x - 14)},{f(y)}Q{f(x - 10)},{f(y - 18)} {f(x - 4)},{f(y - 24)}M{f(x)},{f(y)}Q{f(x + 4)},{f(y - 20)} {f(x + 12)},{f(y - 22)}",
                  4, col)
    return c


def sparkles(n, y0, y1, cols, seed, rmin=8, rmax=20, x0=20, x1=W - 20):
    rnd = random.Random(seed)
    return "".join(flat(sparkle(rnd.uniform(x0, x1), rnd.uniform(y0, y1), rnd.uniform(rmin, rmax)), rnd.choice(cols), 0,
                        opacity=0.9) for _ in range(n))


def window(x, y, w, h, inside, curtains=PINK2):
    c = B(rrect(x - 18, y - 18, w + 36, h + 36, 30), WHITE, k=8)
    c += flat(rrect(x, y, w, h, 16), SKY, 6)
    cid = uid()
    c += f'<clipPath id="{cid}"><path d="{rrect(x, y, w, h, 16)}"/></clipPath><g clip-path="url(#{cid})">{inside}</g>'
    c += line(rrect(x, y, w, h, 16), 6)
    c += line(f"M{x + w / 2},{y}V{y + h}M{x},{y + h / 2}H{x + w}", 14) + line(f"M{x + w / 2},{y}V{y + h}M{x},{y + h / 2}H{x + w}", 6, WHITE)
    if curtains:
        c += B(f"M{x - 40},{y - 40}H{x + w * 0.28}Q{x + w * 0.14},{y + h * 0.5} {x + w * 0.06},{y + h + 40}H{x - 40}Z", curtains, k=12)
        c += B(f"M{x + w + 40},{y - 40}H{x + w * 0.72}Q{x + w * 0.86},{y + h * 0.5} {x + w * 0.94},{y + h + 40}H{x + w + 40}Z", curtains, k=12)
        c += B(rrect(x - 60, y - 62, w + 120, 30, 15), BRN, k=6)
    return c


def planks(y0, y1, col, step=90):
    c = rect(0, y0, W, y1 - y0, col)
    c += rect(0, y0, W, 24, shade(col, 0.14))
    c += "".join(line(f"M0,{y}H{W}", 4, shade(col, 0.2)) for y in range(int(y0 + step), int(y1), step))
    rnd = random.Random(int(y0))
    for y in range(int(y0), int(y1), step):
        x = rnd.uniform(100, 500)
        while x < W:
            c += line(f"M{f(x)},{y + 6}V{y + step - 6}", 4, shade(col, 0.2))
            x += rnd.uniform(380, 560)
    c += line(f"M0,{y0}H{W}", 6)
    return c


def air_balloon(x, y, r, col, stripe):
    """A hot-air balloon with a striped envelope and a little basket."""
    env = f"M{x},{y + r * 1.15}Q{x - r * 1.1},{y + r * 0.2} {x - r},{y - r * 0.2}A{r},{r} 0 0 1 {x + r},{y - r * 0.2}Q{x + r * 1.1},{y + r * 0.2} {x},{y + r * 1.15}Z"
    c = line(f"M{x - r * 0.34},{y + r * 1.0}L{x - r * 0.26},{y + r * 1.5}M{x + r * 0.34},{y + r * 1.0}L{x + r * 0.26},{y + r * 1.5}", 4)
    c += B(env, col, ellipse(x - r * 0.5, y - r * 0.5, r * 0.16, r * 0.28), k=r * 0.12)
    cid = uid()
    c += f'<clipPath id="{cid}"><path d="{env}"/></clipPath><g clip-path="url(#{cid})">'
    c += f'<path d="M{x - r * 0.2},{y - r * 1.3}H{x + r * 0.2}L{x + r * 0.08},{y + r * 1.2}H{x - r * 0.08}Z" fill="{stripe}"/>'
    c += f'<path d="M{x - r * 1.1},{y}Q{x},{y + r * 0.24} {x + r * 1.1},{y}V{y + r * 0.2}Q{x},{y + r * 0.44} {x - r * 1.1},{y + r * 0.2}Z" fill="{WHITE}" fill-opacity="0.8"/></g>'
    c += line(env, 6)
    c += B(rrect(x - r * 0.3, y + r * 1.5, r * 0.6, r * 0.4, r * 0.08), BRN, k=4) + line(f"M{x - r * 0.3},{y + r * 1.64}h{r * 0.6}", 3)
    return c


def butterfly(x, y, s, col):
    c = ""
    for sx in (-1, 1):
        c += f'<g transform="translate({f(x)},{f(y)}) scale({f(sx * s)},{f(s)})">' + body(
            "M0,0C20,-46 66,-40 56,-6C50,12 20,10 0,4Z", col, 6 / s, k=5) + body("M0,6C18,14 44,20 36,40C26,52 6,36 0,10Z", col, 6 / s, k=4) + "</g>"
    return c + line(f"M{f(x)},{f(y - 16 * s)}V{f(y + 30 * s)}", 8 * s) + line(
        f"M{f(x)},{f(y - 16 * s)}Q{f(x - 8 * s)},{f(y - 34 * s)} {f(x - 16 * s)},{f(y - 38 * s)}M{f(x)},{f(y - 16 * s)}Q{f(x + 8 * s)},{f(y - 34 * s)} {f(x + 16 * s)},{f(y - 38 * s)}", 3)


def bunny(x, y, s=1.0):
    c = ""
    for dx, rot in ((-14, -10), (14, 10)):
        e = ellipse(x + dx * s, y - 70 * s, 12 * s, 34 * s)
        c += f'<g transform="rotate({rot} {f(x + dx * s)} {f(y - 40 * s)})">{B(e, WHITE, k=3, sw=5)}{flat(ellipse(x + dx * s, y - 68 * s, 5 * s, 22 * s), PINK, 0)}</g>'
    c += B(ellipse(x + 20 * s, y + 10 * s, 44 * s, 34 * s), WHITE, k=5, sw=5) + B(circle(x, y - 18 * s, 32 * s), WHITE, k=5, sw=5)
    c += B(circle(x + 62 * s, y + 12 * s, 12 * s), WHITE, k=2, sw=4)
    return c + face(x - 2 * s, y - 20 * s, 0.9 * s, True, "cat", "dot", 3)


# ---------- scenes ----------



def bg_bedroom():
    wall = "#FCE7EE"
    c = rect(0, 0, W, H, wall)
    c += "".join(rect(x, 0, 40, 1480, WHITE, 0.45) for x in range(30, W, 120))
    c += rect(0, 1380, W, 100, WHITE) + line("M0,1380H1242", 6) + rect(0, 1390, W, 18, shade(wall, 0.05))
    inside = sky(SKY, "#D8EEFB", 800, 0.7) + clouds([(400, 560, 220), (640, 480, 160)])
    inside += flat(circle(700, 420, 46), YEL, 6)
    c += window(300, 330, 540, 620, inside)
    # shelf with plush toys
    c += B(rrect(860, 1050, 300, 26, 10), BRN, k=5)
    c += B(circle(930, 1000, 44), BRN, k=6) + B(circle(900, 962, 16), BRN, k=4) + B(circle(960, 962, 16), BRN, k=4)
    c += face(930, 1004, 1.2, True, "smile", "dot", 4)
    c += B("M1040,1050L1050,980H1110L1120,1050Z", PINK2, k=6) + B(circle(1080, 960, 34), MINT2, k=6)
    # framed heart on the wall
    c += B(rrect(90, 1040, 190, 220, 24), LIL2, k=8) + flat(rrect(114, 1064, 142, 172, 14), WHITE, 5)
    c += B(heart(185, 1150, 90), PINK2, k=6)
    # floor, rug, bed
    c += planks(1480, H, "#EDCFB2")
    c += B(ellipse(560, 1900, 440, 150), LIL, ellipse(400, 1840, 80, 20), k=12)
    c += line(ellipse(560, 1900, 380, 118), 4, WHITE)
    c += B(rrect(820, 1160, 380, 560, 70), PINK2, ellipse(880, 1230, 20, 50))
    c += B(heart(1010, 1300, 150), WHITE, k=8)
    c += B(rrect(780, 1480, 460, 260, 40), WHITE, k=12)
    c += B(rrect(760, 1560, 482, 230, 40), LIL2, ellipse(860, 1600, 60, 14), k=12)
    c += line("M800,1660Q1000,1700 1240,1650", 3)
    c += B(rrect(860, 1420, 240, 110, 50), WHITE, k=8)
    # bedside lamp
    c += B(rrect(96, 1610, 220, 180, 24), BRN, k=8) + line("M110,1690H300", 3)
    c += B(rrect(180, 1480, 50, 130, 10), G2, k=5) + B("M130,1490L160,1370H250L280,1490Z", YEL, k=8)
    return svg(W, H, c)


def bg_park():
    c = sky(SKY, "#D4EDFB", H, 0.5)
    c += flat(circle(1020, 300, 110), YEL, 6) + flat(circle(1020, 300, 150), YEL, 0, opacity=0.3)
    c += clouds([(260, 320, 300), (700, 520, 220), (1060, 760, 180)])
    c += B("M-20,1300Q300,1080 640,1240Q960,1060 1262,1220V2208H-20Z", "#A6DFC3", k=10)
    c += B("M-20,1460Q400,1340 760,1440Q1040,1360 1262,1420V2208H-20Z", MINT2, k=10)
    c += round_tree(150, 1220, 150) + round_tree(1080, 1180, 170)
    c += round_tree(860, 1300, 90, "#A6DFC3")
    # path
    c += B("M520,1460Q640,1460 700,1560Q820,1760 1000,2208H300Q460,1900 440,1700Q420,1520 520,1460Z", CREAM, k=10)
    # bench
    c += B(rrect(110, 1600, 320, 40, 14), BRN, k=6) + B(rrect(110, 1660, 320, 34, 14), BRN, k=6)
    c += B(rrect(140, 1690, 26, 110, 8), BRN2, k=4) + B(rrect(374, 1690, 26, 110, 8), BRN2, k=4)
    c += B(rrect(90, 1550, 360, 34, 14), BRN, k=6)
    # fence
    for x in range(700, 1262, 90):
        c += B(f"M{x},1500L{x + 24},1476L{x + 48},1500V1620H{x}Z", WHITE, k=5)
    c += B(rrect(690, 1530, 580, 24, 10), WHITE, k=4)
    rnd = random.Random(3)
    for _ in range(26):
        x, y = rnd.uniform(40, W - 40), rnd.uniform(1800, 2160)
        if 280 < x < 1020 and y < 2100 and abs(x - (600 + (y - 1500) * 0.5)) < 300:
            continue
        c += flower_small(x, y, rnd.uniform(22, 34), rnd.choice([PINK2, WHITE, YEL, LIL2]))
    c += grass_tufts(1600, 2200, 40, shade(MINT2, 0.25), 5)
    return svg(W, H, c)


def palm(x, y, h):
    c = B(f"M{x - 26},{y}Q{x - 60},{y - h * 0.5} {x + 10},{y - h}H{x + 46}Q{x - 14},{y - h * 0.5} {x + 26},{y}Z", BRN, k=8)
    c += "".join(line(f"M{x - 40},{y - h * t}Q{x},{y - h * t - 10} {x + 20},{y - h * t}", 3) for t in (0.2, 0.4, 0.6, 0.8))
    top = (x + 28, y - h)
    for ang, ln in ((-160, 300), (-120, 260), (-60, 260), (-20, 300), (30, 220), (150, 220)):
        a = math.radians(ang)
        ex, ey = top[0] + ln * math.cos(a), top[1] + ln * math.sin(a) + 80
        mx, my = top[0] + ln * 0.5 * math.cos(a), top[1] + ln * 0.5 * math.sin(a) - 40
        c += B(f"M{top[0]},{top[1]}Q{f(mx - 30)},{f(my - 40)} {f(ex)},{f(ey)}Q{f(mx + 20)},{f(my + 30)} {top[0]},{top[1] + 20}Z",
               MINT2, k=6)
    c += B(circle(top[0] - 20, top[1] + 30, 26), BRN2, k=5) + B(circle(top[0] + 26, top[1] + 36, 26), BRN2, k=5)
    return c


def bg_beach():
    c = sky(SKY, "#DDF1FC", H, 0.45)
    c += flat(circle(300, 360, 120), YEL, 6)
    c += clouds([(820, 300, 280), (1100, 560, 160)])
    c += rect(0, 1100, W, 420, SKY2) + line("M0,1100H1242", 6)
    for y, op in ((1160, 0.7), (1260, 0.6), (1380, 0.5)):
        d = "".join(f"M{x},{y}q30,-18 60,0" for x in range(40 + (y % 3) * 30, W, 220))
        c += line(d, 6, WHITE, op)
    c += B("M0,1470Q320,1420 620,1480Q940,1540 1242,1470V2208H0Z", "#FCE8C4", k=12)
    c += line("M0,1470Q320,1420 620,1480Q940,1540 1242,1470", 14, WHITE, 0.7)
    c += palm(1020, 1760, 640)
    # a sailboat on the sea, gulls, a sand castle
    c += B("M620,1240H800L770,1290H650Z", PINK2, k=5) + line("M710,1240V1080", 6)
    c += B("M716,1090L800,1226H716Z", WHITE, k=5) + B("M704,1110L640,1226H704Z", SKY, k=4)
    c += line("M520,880q20,-24 40,0q20,-24 40,0M700,800q16,-20 32,0q16,-20 32,0", 6)
    c += B("M600,2000V1920H640V1890H680V1920H720V2000Z", "#F2D39A", k=6)
    c += B("M630,1890V1840H690V1890Z", "#F2D39A", k=4) + line("M660,1840V1800", 4) + flat("M660,1800L690,1812L660,1824Z", PINK3, 3)
    c += flat(rrect(645, 1950, 30, 50, 14), BRN, 4)
    # umbrella
    c += line("M360,1300L440,1900", 18) + line("M360,1300L440,1900", 8, WHITE)
    um = "M100,1340Q340,1100 620,1260Q560,1270 510,1320Q460,1280 400,1310Q340,1280 290,1320Q230,1300 170,1350Q140,1330 100,1340Z"
    c += B(um, PINK2, ellipse(250, 1250, 40, 14))
    c += line("M360,1190Q330,1260 290,1320M360,1190Q400,1250 400,1310M360,1190Q460,1230 510,1320", 4)
    c += B(rrect(120, 1860, 440, 70, 30), SKY2, k=6) + "".join(rect(150 + i * 80, 1866, 40, 58, WHITE, 0.6) for i in range(5))
    c += B(star(860, 2000, 56, 26, 5, -70, 0.25), ORANGE, k=6)
    c += B("M640,1780Q640,1720 700,1720Q760,1720 760,1780Z", PINK, k=5) + line("M670,1780L690,1730M700,1780V1725M730,1780L712,1730", 3)
    c += B(rrect(160, 2060, 120, 90, 24), YEL2, k=6) + B("M150,2060Q220,1980 290,2060Z", SKY2, k=6)
    c += "".join(dot(x, y, 5, BRN, 0.5) for x, y in ((560, 1700), (980, 2100), (400, 2040), (1160, 1960), (720, 2160)))
    return svg(W, H, c)


def building(x, w, top, col, roof=None, seed=0, night=False):
    base = 1560
    c = B(rrect(x, top, w, base - top + 20, 14), col, rrect(x + 16, top + 16, 12, (base - top) * 0.6, 6), k=12)
    rnd = random.Random(seed)
    cols = int((w - 40) // 90)
    rows = int((base - top - 300) // 140)
    for r in range(rows):
        for cc in range(cols):
            wx = x + 30 + cc * ((w - 60) / cols) + 10
            wy = top + 50 + r * 140
            c += flat(rrect(wx, wy, (w - 60) / cols - 20, 90, 16), rnd.choice([YEL, "#FFF6D8", "#8E86C8"] if night else [SKY, "#FFF6D8", SKY]), 5)
    if roof:
        c += B(rrect(x - 14, top - 30, w + 28, 44, 16), roof, k=6)
    return c


def awning(x, w, y, col):
    d = f"M{x},{y}H{x + w}L{x + w + 20},{y + 90}" + "".join(
        f"Q{f(x + w + 20 - (i + 0.5) * (w + 40) / 6)},{y + 130} {f(x + w + 20 - (i + 1) * (w + 40) / 6)},{y + 90}" for i in range(6)) + "Z"
    c = B(d, col, k=8)
    for i in range(1, 6, 2):
        xx = x - 20 + i * (w + 40) / 6
        c += f'<path d="M{f(xx + 20)},{y}L{f(xx)},{y + 90}H{f(xx + (w + 40) / 6)}L{f(xx + (w + 40) / 6 + 8)},{y}Z" fill="{WHITE}" fill-opacity="0.7"/>'
    return c + line(d, 6)


def bg_night_city():
    """The city street after dark: lit windows, a moon and stars over the roofs."""
    c = sky("#3F3B7A", "#6A5FB0", H, 0.45)
    rnd = random.Random(31)
    c += "".join(dot(rnd.uniform(0, W), rnd.uniform(0, 800), rnd.uniform(2, 5), WHITE, 0.8) for _ in range(70))
    c += sparkles(10, 60, 700, [YEL, WHITE], 32, 12, 24)
    c += B(crescent(980, 300, 120, 0.78, (0.5, -0.2)), YEL, k=8)
    c += B(rrect(60, 600, 260, 1000, 20), "#5D5599", k=8) + B(rrect(900, 520, 300, 1100, 20), "#5D5599", k=8)
    c += building(-20, 440, 820, mix(PINK, LIL3, 0.3), BRN2, 1, True) + building(420, 400, 700, mix(YEL, LIL3, 0.3), BRN2, 2, True)
    c += building(820, 440, 900, mix(MINT, LIL3, 0.3), BRN2, 3, True)
    c += awning(-20, 420, 1280, PINK2) + awning(440, 360, 1300, SKY2) + awning(840, 400, 1280, LIL2)
    for x in (60, 500, 900):
        c += B(rrect(x + 60, 1420, 220, 170, 20), YEL, k=6) + line(f"M{x + 170},1420V1590", 4)
    c += rect(0, 1600, W, 608, "#B9B3D6") + line("M0,1600H1242", 6)
    c += "".join(line(f"M{x},1600L{x - 200},2208", 4, "#A59DC8") for x in range(100, 1600, 220))
    c += "".join(line(f"M0,{y}H1242", 4, "#A59DC8") for y in (1760, 1960))
    c += rect(0, 2100, W, 108, "#7C74A8") + line("M0,2100H1242", 6)
    for x in (170, 1055):
        c += f'<circle cx="{x}" cy="1170" r="120" fill="{YEL}" fill-opacity="0.25"/>'
        c += B(rrect(x - 15, 1120, 30, 700, 12), LIL3, k=5) + B(rrect(x - 55, 1800, 110, 40, 14), LIL3, k=5)
        c += B(f"M{x - 45},1150Q{x},1060 {x + 45},1150Z", LIL3, k=4) + B(circle(x, 1160, 30), YEL, k=4)
    c += f'<ellipse cx="620" cy="1900" rx="200" ry="40" fill="{YEL}" fill-opacity="0.2"/>'
    return svg(W, H, c)


def bg_classroom():
    wall = "#E6F5EE"
    c = rect(0, 0, W, H, wall) + rect(0, 1180, W, 320, "#D4EEE2") + line("M0,1180H1242", 6)
    c += B(rrect(120, 420, 1000, 560, 30), BRN, k=10)
    c += flat(rrect(150, 450, 940, 500, 18), "#5F9E88", 6)
    c += line("M240,560Q320,520 400,560T560,560M240,660H520M240,760H460", 8, WHITE, 0.75)
    c += line(star(860, 640, 80, 38, 5, -90, 0.2), 8, YEL, 0.9) + line(heart(700, 800, 90), 8, PINK, 0.9)
    c += B(rrect(380, 960, 480, 30, 10), BRN2, k=4)
    c += B(rrect(460, 946, 40, 22, 6), WHITE, k=2) + B(rrect(520, 946, 40, 22, 6), PINK, k=2)
    c += B(circle(620, 240, 100), WHITE, k=8) + line("M620,240V180M620,240L670,270", 8) + dot(620, 240, 10)
    c += line(circle(620, 240, 80), 3, G2)
    c += "".join(B(rrect(x, 160, 60, 120, 8), col, k=4) for x, col in ((100, PINK2), (170, YEL), (240, SKY2)))
    c += B(rrect(900, 170, 220, 180, 20), WHITE, k=6) + flat(heart(1010, 260, 80), PINK2, 5)
    # cubbies along the lower wall, each with a little bag or ball
    c += B(rrect(40, 1220, 1162, 260, 16), "#F2D5AE", k=8)
    for i in range(6):
        x = 60 + i * 190
        c += flat(rrect(x, 1240, 170, 220, 12), "#FFF6EA", 5)
        col = [PINK2, SKY2, YEL, MINT2, LIL2, PINK][i]
        if i % 2:
            c += B(circle(x + 85, 1410, 40), col, k=5) + line(f"M{x + 50},1400Q{x + 85},1380 {x + 120},1400", 3, WHITE)
        else:
            c += B(rrect(x + 40, 1350, 90, 100, 20), col, k=5) + line(f"M{x + 60},1350Q{x + 85},1300 {x + 110},1350", 6)
    c += planks(1500, H, "#E9CBA5", 110)
    for x, y, s in ((120, 1640, 1.0), (720, 1640, 1.0), (60, 1920, 1.15), (700, 1920, 1.15)):
        w = 420 * s
        c += B(rrect(x, y, w, 60, 16), "#F2D5AE", ellipse(x + 60, y + 20, 40, 8), k=6)
        c += B(rrect(x + 30, y + 60, 24, 200 * s, 8), G3, k=4) + B(rrect(x + w - 54, y + 60, 24, 200 * s, 8), G3, k=4)
    return svg(W, H, c)


def cake(x, y, col):
    c = B(rrect(x, y, 150, 90, 16), CREAM, k=6)
    c += B(f"M{x},{y + 20}Q{x},{y} {x + 20},{y}H{x + 130}Q{x + 150},{y} {x + 150},{y + 20}V{y + 36}"
           + "".join(f"Q{x + 150 - i * 25 - 12.5},{y + 58} {x + 150 - (i + 1) * 25},{y + 36}" for i in range(6)) + "Z", col, k=6)
    c += B(circle(x + 75, y - 14, 18), PINK3, k=4)
    return c


def bg_cafe():
    wall = "#FFF3E4"
    c = rect(0, 0, W, H, wall)
    c += "".join(rect(x, 0, 60, 1200, "#FCE3D3", 0.7) for x in range(0, W, 120))
    c += rect(0, 1100, W, 460, MINT) + line("M0,1100H1242", 6)
    c += "".join(line(f"M{x},1100V1560", 4, shade(MINT, 0.1)) for x in range(60, W, 120))
    # lamps
    for x in (260, 620, 980):
        c += line(f"M{x},0V220", 4) + B(f"M{x - 90},320Q{x - 80},220 {x},210Q{x + 80},220 {x + 90},320Z", PINK2, k=8)
        c += flat(ellipse(x, 326, 30, 14), YEL, 4)
    # menu board and window
    c += B(rrect(90, 460, 420, 520, 30), BRN, k=8) + flat(rrect(120, 490, 360, 460, 20), "#5E6E68", 5)
    c += "".join(line(f"M160,{y}H{360 + (y % 3) * 30}", 8, WHITE, 0.7) for y in range(560, 920, 80))
    c += "".join(dot(430, y, 8, PINK, 0.9) for y in range(560, 920, 80))
    inside = sky(SKY, "#DFF2FC", 800, 0.6) + clouds([(820, 560, 200)]) + round_tree(900, 800, 120)
    c += window(640, 430, 480, 540, inside, None)
    c += awning(600, 520, 380, PINK2)
    # counter with cakes
    c += B(rrect(0, 1240, 1242, 60, 10), BRN, k=6)
    c += B(rrect(80, 1090, 560, 150, 20), WHITE, k=6) + flat(rrect(100, 1110, 520, 110, 14), SKY, 4, OUT)
    c += "".join(cake(x, 1120, col) for x, col in ((120, PINK), (290, "#C99A7A"), (460, MINT2)))
    c += B(ellipse(880, 1210, 150, 30), WHITE, k=4) + B("M780,1200Q880,1080 980,1200Z", LIL, k=6)
    c += planks(1560, H, "#DDB894", 100)
    # a table with cups
    c += B(ellipse(620, 1800, 300, 70), WHITE, ellipse(520, 1780, 60, 12), k=8)
    c += B(rrect(600, 1860, 40, 260, 10), G3, k=4) + B(ellipse(620, 2130, 130, 26), G3, k=4)
    for x, col in ((520, PINK2), (720, SKY2)):
        c += B(rrect(x - 40, 1700, 80, 80, 20), col, k=5) + line(f"M{x + 40},1720Q{x + 70},1730 {x + 40},1760", 8)
        c += line(f"M{x - 10},1680Q{x},1650 {x - 10},1620M{x + 14},1680Q{x + 24},1650 {x + 14},1620", 4, G3, 0.7)
    return svg(W, H, c)


def bg_night():
    top, mid = "#3F3B7A", "#6A5FB0"
    c = sky(top, mid, H, 0.55)
    c += rect(0, 900, W, 500, "#5A519E", 0.6)
    rnd = random.Random(11)
    c += "".join(dot(rnd.uniform(0, W), rnd.uniform(0, 1400), rnd.uniform(2, 5), WHITE, 0.8) for _ in range(120))
    c += sparkles(18, 60, 1300, [YEL, WHITE, PINK], 12, 14, 30)
    c += B(crescent(900, 380, 180, 0.78, (0.5, -0.2)), YEL, ellipse(800, 360, 20, 50), k=10)
    c += line("M120,520Q260,460 420,560Q560,620 660,520", 4, WHITE, 0.5)
    for (x, y) in ((120, 520), (420, 560), (660, 520), (300, 470)):
        c += flat(star(x, y, 22, 10, 5, -90, 0.2), YEL, 4)
    c += B("M-20,1400Q300,1200 620,1380Q900,1240 1262,1360V2208H-20Z", "#4F6FA8", k=10)
    c += B("M-20,1560Q400,1460 760,1560Q1040,1480 1262,1540V2208H-20Z", "#5B8FB8", k=10)
    # little houses with lit windows
    for x, y, col in ((160, 1330, PINK2), (900, 1300, LIL2), (1080, 1360, SKY2)):
        c += B(rrect(x, y, 160, 150, 10), col, k=6) + B(f"M{x - 20},{y + 10}L{x + 80},{y - 80}L{x + 180},{y + 10}Z", BRN2, k=6)
        c += flat(rrect(x + 50, y + 40, 60, 60, 10), YEL, 5)
    c += "".join(B(star(x, y, 10, 4, 4, -90, 0.3), YEL, k=0, sw=0) for x, y in ((400, 1700), (700, 1820), (1000, 1760)))
    c += line("M200,880Q380,800 520,700", 14, WHITE, 0.4) + flat(star(540, 690, 34, 15, 5, -60, 0.2), YEL, 5)
    c += B("M560,1860L920,1800L1040,1960L640,2040Z", PINK2, k=8) + line("M600,1950L980,1880M700,1830L800,2010M820,1810L900,1990", 4, WHITE, 0.7)
    c += line("M300,1960L350,1800L400,1960M350,1800V1990", 8)
    c += f'<g transform="rotate(-28 350 1780)">{B(rrect(250, 1750, 220, 56, 24), LIL2, k=5)}{B(rrect(440, 1740, 50, 76, 14), LIL3, k=3)}</g>'
    c += f'<circle cx="1100" cy="1900" r="90" fill="{YEL}" fill-opacity="0.25"/>' + B(rrect(1070, 1880, 60, 80, 14), YEL, k=4)
    c += B(rrect(1060, 1860, 80, 24, 8), BRN2, k=3) + line("M1080,1860Q1100,1820 1120,1860", 5) + flat(circle(1100, 1920, 14), WHITE, 0, 0.8)
    c += grass_tufts(1650, 2200, 30, "#3F6F98", 13)
    rnd = random.Random(4)
    for _ in range(14):
        x, y = rnd.uniform(40, W - 40), rnd.uniform(1650, 2150)
        c += dot(x, y, 8, YEL, 0.9) + dot(x, y, 20, YEL, 0.25)
    return svg(W, H, c)


def windmill(x, y):
    c = B(f"M{x - 70},{y + 400}L{x - 40},{y}H{x + 40}L{x + 70},{y + 400}Z", WHITE, k=8)
    c += B(f"M{x - 60},{y + 10}L{x},{y - 70}L{x + 60},{y + 10}Z", PINK2, k=6)
    c += B(rrect(x - 24, y + 300, 48, 100, 24), BRN, k=4)
    for a in (20, 110, 200, 290):
        c += f'<g transform="rotate({a} {x} {y})">{B(rrect(x - 20, y - 260, 40, 240, 12), CREAM, k=5)}</g>'
    c += B(circle(x, y, 22), PINK3, k=4)
    return c


def bg_flowers():
    c = sky(SKY, "#E2F3FC", H, 0.4)
    c += clouds([(300, 300, 260), (950, 420, 220)])
    c += B("M-20,1200Q400,1040 760,1180Q1000,1100 1262,1160V2208H-20Z", "#B9E6CF", k=10)
    c += windmill(960, 820)
    c += air_balloon(300, 700, 120, PINK2, YEL) + air_balloon(640, 460, 60, SKY2, WHITE)
    c += B(rrect(120, 1060, 200, 140, 12), CREAM, k=6) + B("M100,1070L220,980L340,1070Z", PINK3, k=5)
    c += flat(rrect(150, 1100, 50, 50, 10), SKY, 4) + B(rrect(240, 1110, 50, 90, 20), BRN, k=3)
    c += B("M-20,1360Q500,1260 1262,1340V2208H-20Z", MINT2, k=10)
    rows = [(1420, 18, 22), (1560, 14, 30), (1720, 11, 40), (1900, 9, 52), (2100, 7, 64)]
    cols = [PINK2, YEL, LIL2, WHITE, PINK]
    for ri, (y, n, r) in enumerate(rows):
        for i in range(n):
            x = (i + 0.5 + (0.5 if ri % 2 else 0)) * W / n
            col = cols[(i + ri) % len(cols)]
            if (i + ri) % 3 == 0:
                c += line(f"M{f(x)},{y}V{y + r * 2.2}", r * 0.3, OUT) + line(f"M{f(x)},{y}V{y + r * 2.2}", r * 0.14, MINT2)
                c += B(f"M{f(x - r)},{y - r * 0.6}L{f(x - r * 0.5)},{y - r * 0.1}L{f(x)},{y - r * 0.9}L{f(x + r * 0.5)},{y - r * 0.1}L{f(x + r)},{y - r * 0.6}"
                       f"Q{f(x + r)},{y + r * 0.8} {f(x)},{y + r * 0.8}Q{f(x - r)},{y + r * 0.8} {f(x - r)},{y - r * 0.6}Z", col, k=r * 0.15,
                       sw=4 if r < 40 else 6)
            else:
                c += flower_small(x, y, r, col)
    c += sparkles(10, 600, 1200, [WHITE, YEL], 21, 10, 22)
    c += butterfly(560, 1120, 0.9, PINK2) + butterfly(760, 1300, 0.7, LIL2) + butterfly(180, 1340, 0.8, YEL)
    return svg(W, H, c)






def snow_pine(cx, base, h, col=MINT2):
    w = h * 0.62
    c = B(rrect(cx - h * 0.05, base - h * 0.1, h * 0.1, h * 0.12, 6), BRN, k=4)
    tiers = ((0.0, 0.42, 0.5), (0.26, 0.7, 0.8), (0.5, 1.0, 1.0))
    for t0, t1, ws in tiers:
        top, bot = base - h + h * t0 * 0.9, base - h + h * t1 * 0.9
        hw = w * ws / 2
        c += B(rounded_poly([(cx, top), (cx + hw, bot), (cx - hw, bot)], 0.1), col, k=8)
        sy = top + (bot - top) * 0.42
        sx = hw * 0.42
        cap = (f"M{f(cx)},{f(top + 4)}L{f(cx + sx)},{f(sy)}Q{f(cx + sx * 0.5)},{f(sy + 18)} {f(cx + sx * 0.15)},{f(sy)}"
               f"Q{f(cx - sx * 0.2)},{f(sy + 22)} {f(cx - sx * 0.5)},{f(sy + 4)}Q{f(cx - sx * 0.8)},{f(sy + 16)} {f(cx - sx)},{f(sy)}Z")
        c += B(cap, WHITE, k=4, sw=5)
    return c


def bg_snow():
    """A snowy forest: pines with snow caps at three depths, a snowman and falling snow."""
    c = sky("#DCEBF8", "#EEF5FB", H, 0.5)
    c += clouds([(260, 260, 240), (1000, 380, 200)])
    c += B("M-20,1180Q400,1040 760,1160Q1000,1080 1262,1140V2208H-20Z", WHITE, k=10)
    for x, h in ((80, 420), (300, 520), (560, 460), (820, 560), (1100, 440)):
        c += snow_pine(x, 1240, h, "#9FD3C2")
    c += B("M-20,1380Q500,1280 1262,1360V2208H-20Z", "#F3F8FD", k=10)
    for x, h in ((140, 700), (1060, 760), (460, 520)):
        c += snow_pine(x, 1560, h, MINT2)
    c += B("M-20,1560Q600,1460 1262,1540V2208H-20Z", "#F8FBFE", k=12)
    c += B(ellipse(330, 1780, 260, 90), "#CDE7F8", ellipse(220, 1750, 60, 14), k=8)
    c += line("M180,1790Q260,1730 340,1780T500,1770M230,1820Q330,1800 420,1830", 4, WHITE)
    c += bunny(640, 1720, 1.4)
    c += B(rrect(1080, 1640, 26, 260, 8), BRN, k=3) + B("M980,1660H1150L1180,1700L1150,1740H980Z", BRN, k=4)
    c += B("M976,1664Q980,1636 1070,1632Q1150,1630 1156,1664Q1070,1652 976,1664Z", WHITE, k=2, sw=4)
    c += B(circle(860, 1980, 110), WHITE, k=8) + B(circle(860, 1820, 80), WHITE, k=8)
    c += dot(836, 1810, 8) + dot(884, 1810, 8) + B("M860,1830L910,1840L860,1850Z", ORANGE, k=2)
    c += B("M790,1880Q860,1910 930,1880L936,1904Q860,1936 784,1904Z", PINK3, k=3)
    c += line("M760,1960L690,1900M960,1960L1030,1900", 8) + line("M760,1960L690,1900M960,1960L1030,1900", 3, BRN)
    c += "".join(f'<ellipse cx="{x}" cy="{y}" rx="12" ry="7" fill="{SKY}"/>' for x, y in ((200, 1900), (250, 1960), (230, 2040), (290, 2100), (270, 2180)))
    rnd = random.Random(17)
    c += "".join(f'<circle cx="{f(rnd.uniform(0, W))}" cy="{f(rnd.uniform(0, 2200))}" r="{f(rnd.uniform(6, 13))}" '
                 f'fill="{WHITE}" stroke="#BCD8EE" stroke-width="3"/>' for _ in range(90))
    return svg(W, H, c)


def bunting(y, x0, x1, cols):
    n = int((x1 - x0) // 110)
    c = line(f"M{x0},{y}Q{(x0 + x1) / 2},{y + 60} {x1},{y}", 4)
    for i in range(n):
        t = (i + 0.5) / n
        x = x0 + (x1 - x0) * t
        yy = y + 60 * 4 * t * (1 - t) * 0.5 * 2
        c += B(f"M{f(x - 40)},{f(yy)}H{f(x + 40)}L{f(x)},{f(yy + 80)}Z", cols[i % len(cols)], k=4, sw=4)
    return c




def tower(x, y, w, h, col=PINK, roof=LIL2):
    c = B(rrect(x, y, w, h, 10), col, rrect(x + 12, y + 20, 14, h * 0.6, 7), k=10)
    c += B(f"M{x - 24},{y + 10}L{x + w / 2},{y - w * 1.2}L{x + w + 24},{y + 10}Z", roof, ellipse(x + w * 0.3, y - w * 0.4, 8, 20), k=8)
    c += line(f"M{x + w / 2},{y - w * 1.2}V{y - w * 1.2 - 70}", 5)
    c += B(f"M{x + w / 2},{y - w * 1.2 - 70}L{x + w / 2 + 60},{y - w * 1.2 - 50}L{x + w / 2},{y - w * 1.2 - 30}Z", PINK3, k=3)
    c += flat(f"M{x + w * 0.35},{y + 130}V{y + 90}Q{x + w * 0.5},{y + 60} {x + w * 0.65},{y + 90}V{y + 130}Z", SKY, 5)
    return c


def cloud_bank(y, col, seed, r0=90, r1=150):
    """A wide bank of cloud puffs along y, filled down to the bottom edge."""
    rnd = random.Random(seed)
    blobs, x = [], -60
    while x < W + 100:
        r = rnd.uniform(r0, r1)
        blobs.append((x, y + rnd.uniform(-30, 30), r))
        x += r * 1.2
    c = "".join(line(circle(bx, by, br), 12) for bx, by, br in blobs) + line(f"M-20,{y}H{W + 20}V{H + 20}H-20Z", 12)
    c += "".join(flat(circle(bx, by, br), shade(col, 0.06), 0) for bx, by, br in blobs)
    c += rect(-20, y, W + 40, H - y + 20, shade(col, 0.06))
    cid = uid()
    c += f'<clipPath id="{cid}">' + "".join(f'<path d="{circle(bx, by, br)}"/>' for bx, by, br in blobs)
    c += f'<rect x="-20" y="{y}" width="{W + 40}" height="{H - y + 20}"/></clipPath>'
    c += f'<g clip-path="url(#{cid})">' + "".join(flat(circle(bx - 14, by - 14, br), col, 0) for bx, by, br in blobs)
    c += rect(-20, y - 14, W + 40, H - y + 20, col) + "</g>"
    return c


def bg_castle():
    """The cloud kingdom: a castle standing on clouds in a pastel sky, a rainbow road to its gate."""
    c = sky("#D7E9FB", "#F4E6F6", H, 0.5)
    c += sparkles(14, 80, 900, [WHITE, YEL], 31, 10, 24)
    for i, cl in enumerate([PINK2, YEL, MINT2, SKY2, LIL2]):
        r = 700 - i * 44
        c += line(f"M{621 - r},1300A{r},{r} 0 0 1 {621 + r},1300", 44, cl, 0.5)
    c += clouds([(200, 420, 260), (1080, 300, 200)])
    c += cloud_bank(1250, "#FBEFF6", 3, 80, 130)
    c += tower(180, 700, 180, 640) + tower(880, 700, 180, 640)
    c += B(rrect(320, 860, 600, 480, 10), PINK, k=12)
    c += "".join(B(rrect(x, 820, 60, 60, 6), PINK, k=4) for x in range(320, 920, 110))
    c += tower(530, 460, 180, 420, "#FCD6E0", LIL3)
    c += B("M540,1340V1140Q540,1060 620,1060Q700,1060 700,1140V1340Z", BRN, k=8)
    c += line("M620,1060V1340", 3) + dot(600, 1220, 6) + dot(640, 1220, 6)
    c += flat(heart(620, 980, 80), PINK3, 5)
    for x in (400, 800):
        c += flat(f"M{x - 30},1020V980Q{x},940 {x + 30},980V1020Z", SKY, 5)
    c += cloud_bank(1460, WHITE, 7, 100, 160)
    road = "M540,1340H700Q760,1700 980,2208H260Q480,1700 540,1340Z"
    c += B(road, PINK, k=10)
    c += line("M580,1340Q540,1700 420,2208M620,1340V2208M660,1340Q700,1700 820,2208", 10, WHITE, 0.7)
    c += sparkles(16, 1500, 2150, [YEL2, PINK2, SKY2], 19, 12, 24)
    return svg(W, H, c)


def bg_plain_studio():
    """The default backdrop: a photo studio's paper sweep with two soft lights."""
    s = 1242
    c = rect(0, 0, s, s, "#FCE6EC")
    c += "".join(rect(x, 0, 56, 900, WHITE, 0.35) for x in range(40, s, 140))
    c += f'<path d="M0,700Q0,840 160,860H1082Q1242,840 1242,700V1242H0Z" fill="#FFF4F6"/>'
    c += line("M0,700Q0,840 160,860H1082Q1242,840 1242,700", 6, OUT, 0.35)
    c += f'<ellipse cx="621" cy="1060" rx="440" ry="90" fill="{PINK}" fill-opacity="0.35"/>'
    c += bunting(60, 200, 1042, [PINK2, YEL, MINT2, SKY2, LIL2])
    for x, flip in ((130, 1), (1112, -1)):
        c += line(f"M{x},560L{x - 60 * flip},1000M{x},560L{x + 60 * flip},1000M{x},560V1010", 8)
        c += f'<g transform="rotate({-18 * flip} {x} 420)">{B(rrect(x - 90, 300, 180, 230, 24), WHITE, k=8)}'
        c += flat(rrect(x - 66, 324, 132, 182, 14), "#FFFBEA", 4) + "</g>"
    c += sparkles(14, 160, 700, [WHITE, YEL], 51, 12, 26, 260, 980)
    return svg(s, s, c)


def jar(x, y, w, h, candy_cols, lid=PINK2, seed=0):
    c = B(rrect(x, y, w, h, 28), "#F4FBFF", k=6)
    rnd = random.Random(seed)
    for i in range(int(w * h / 1400)):
        cx, cy = rnd.uniform(x + 22, x + w - 22), rnd.uniform(y + h * 0.35, y + h - 22)
        c += flat(circle(cx, cy, 14), rnd.choice(candy_cols), 3)
    c += hl(rrect(x + 12, y + 20, 14, h - 40, 7), 0.7)
    c += line(rrect(x, y, w, h, 28), 6)
    c += B(rrect(x - 8, y - 30, w + 16, 40, 14), lid, k=5)
    return c


def bg_candy_shop():
    from screens import put
    import stickers
    c = rect(0, 0, W, H, "#FDE3EC")
    c += "".join(rect(x, 0, 60, 1560, WHITE, 0.5) for x in range(0, W, 120))
    c += awning(-20, 1282, 120, PINK2)
    c += sparkles(6, 300, 380, [WHITE], 61, 14, 24)
    for y in (620, 1000):
        c += B(rrect(40, y, 1162, 34, 12), BRN, k=6)
    cols = [[PINK2, YEL, MINT2], [SKY2, LIL2, WHITE], [PINK3, YEL2, PINK]]
    for i, x in enumerate((111, 371, 631, 891)):
        c += jar(x + 20, 420, 200, 200, cols[i % 3], [PINK2, MINT2, SKY2, LIL2][i], i)
        c += jar(x + 20, 800, 200, 200, cols[(i + 1) % 3], [YEL2, PINK2, LIL2, MINT2][i], i + 9)
    c += B(rrect(0, 1300, W, 280, 20), WHITE, k=12)
    c += "".join(rect(x, 1330, 60, 250, PINK, 0.7) for x in range(30, W, 120))
    c += line(rrect(0, 1300, W, 280, 20), 6)
    c += B(rrect(-10, 1270, 1262, 50, 18), PINK3, k=6)
    c += put(stickers.s_cupcake, 200, 1190, 180) + put(stickers.s_macarons, 470, 1200, 170) + put(stickers.s_lollipop, 760, 1150, 240, -6)
    c += put(stickers.s_candy, 1030, 1210, 180, 10)
    # floor: pink and white diamonds
    c += rect(0, 1580, W, 628, WHITE) + line("M0,1580H1242", 6)
    for row in range(8):
        for col in range(12):
            if (row + col) % 2:
                x0, y0 = col * 120 - (60 if row % 2 else 0), 1580 + row * 80
                c += f'<path d="M{x0 + 60},{y0}L{x0 + 120},{y0 + 40}L{x0 + 60},{y0 + 80}L{x0},{y0 + 40}Z" fill="{PINK}"/>'
    return svg(W, H, c)


def arch_window(x, y, w, h, col=SKY):
    d = f"M{x},{y + h}V{y + w / 2}A{w / 2},{w / 2} 0 0 1 {x + w},{y + w / 2}V{y + h}Z"
    c = B(f"M{x - 20},{y + h + 20}V{y + w / 2}A{w / 2 + 20},{w / 2 + 20} 0 0 1 {x + w + 20},{y + w / 2}V{y + h + 20}Z", WHITE, k=8)
    c += flat(d, col, 6)
    cid = uid()
    c += f'<clipPath id="{cid}"><path d="{d}"/></clipPath><g clip-path="url(#{cid})">'
    c += flat(circle(x + w / 2, y + w / 2, w * 0.28), PINK, 0, opacity=0.7)
    c += flat(circle(x + w / 2, y + w / 2, w * 0.14), YEL, 0, opacity=0.9)
    c += line(f"M{x + w / 2},{y}V{y + h}M{x},{y + h * 0.62}H{x + w}", 6, WHITE)
    c += "</g>" + line(d, 6)
    return c


def chandelier(cx, y):
    arc = f"M{cx - 170},{y + 40}Q{cx},{y + 150} {cx + 170},{y + 40}"
    c = line(f"M{cx},0V{y}", 5) + line(arc, 14) + line(arc, 6, YEL2)
    for dx in (-170, -85, 0, 85, 170):
        yy = y + 40 + (100 if dx == 0 else 74 if abs(dx) == 85 else 0) - 30
        c += B(rrect(cx + dx - 12, yy - 40, 24, 44, 6), WHITE, k=3)
        c += flat(f"M{cx + dx},{yy - 74}Q{cx + dx + 14},{yy - 54} {cx + dx},{yy - 44}Q{cx + dx - 14},{yy - 54} {cx + dx},{yy - 74}Z", YEL, 3)
        c += f'<circle cx="{cx + dx}" cy="{yy - 56}" r="40" fill="{YEL}" fill-opacity="0.25"/>'
    c += B(circle(cx, y + 120, 16), SKY2, k=3)
    return c


def bg_castle_hall():
    c = rect(0, 0, W, H, "#EFE4FA")
    c += rect(0, 1200, W, 360, "#E4D6F6") + line("M0,1200H1242", 6)
    for x in (120, 880):
        c += arch_window(x, 360, 240, 620)
    c += arch_window(500, 300, 242, 700, "#CFE8FB")
    for x in (40, 420, 780, 1160):
        c += B(rrect(x - 40, 200, 80, 1370, 10), PINK, rrect(x - 28, 240, 12, 1100, 6), k=10)
        c += B(rrect(x - 60, 180, 120, 40, 10), WHITE, k=4) + B(rrect(x - 60, 1540, 120, 40, 10), WHITE, k=4)
    for x, col in ((230, PINK2), (1010, SKY2)):
        c += B(f"M{x - 70},1040H{x + 70}V1330L{x},1280L{x - 70},1330Z", col, k=8)
        c += flat(heart(x, 1150, 70), WHITE, 4)
    c += chandelier(621, 120)
    # floor: lilac and white tiles with a carpet to the throne
    c += rect(0, 1570, W, 638, WHITE) + line("M0,1570H1242", 6)
    for row in range(8):
        for col in range(11):
            if (row + col) % 2:
                c += f'<path d="M{col * 124},{1570 + row * 80}h124v80h-124Z" fill="{LIL}" fill-opacity="0.7"/>'
    c += B("M520,1570H722L860,2208H382Z", PINK3, k=10)
    c += line("M540,1570L412,2208M702,1570L830,2208", 6, YEL2)
    c += B("M540,1420Q540,1280 621,1260Q702,1280 702,1420V1560H540Z", LIL3, k=8)
    c += B(rrect(520, 1470, 202, 100, 20), PINK2, k=6) + B(heart(621, 1350, 70), YEL, k=4)
    c += B(star(621, 1246, 28, 13, 5, -90, 0.2), YEL2, k=3)
    return svg(W, H, c)



def fish(x, y, s, col, flip=False):
    t = f' transform="translate({x},{y}) scale({-s if flip else s},{s})"'
    c = body("M-60,0Q-20,-50 40,-10L80,-40L76,0L80,40L40,10Q-20,50 -60,0Z", col, 6 / s, k=8, hl_d=ellipse(-20, -16, 12, 6))
    c += dot(-30, -6, 7) + dot(-32, -8, 2.5, WHITE)
    return f"<g{t}>{c}</g>"


def bg_underwater():
    c = rect(0, 0, W, H, "#A9DDF6") + rect(0, 700, W, 900, "#8ECDEE") + rect(0, 1300, W, 900, "#7CC3E8")
    for i in range(5):
        x = 100 + i * 260
        c += f'<path d="M{x},0H{x + 120}L{x + 260},1500H{x + 120}Z" fill="{WHITE}" fill-opacity="0.18"/>'
    rnd = random.Random(23)
    for _ in range(30):
        x, y, r = rnd.uniform(30, W - 30), rnd.uniform(100, 1800), rnd.uniform(8, 30)
        c += f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(r)}" fill="{WHITE}" fill-opacity="0.35" stroke="{WHITE}" stroke-width="4"/>'
    c += fish(300, 500, 1.4, YEL) + fish(920, 760, 1.1, PINK2, True) + fish(520, 1080, 0.9, LIL2) + fish(1040, 320, 0.8, MINT2, True)
    c += B("M-20,1640Q300,1560 640,1620Q960,1560 1262,1620V2208H-20Z", "#FCE8C4", k=12)
    for x, h, col in ((80, 600, MINT2), (200, 420, "#9FDCC2"), (1120, 640, MINT2), (1000, 380, "#9FDCC2")):
        d = f"M{x - 30},1700" + "".join(f"Q{x + (40 if i % 2 else -40)},{1700 - h * (i + 0.5) / 6} {x},{1700 - h * (i + 1) / 6}" for i in range(6))
        c += line(d, 40, OUT) + line(d, 28, col)
    # coral
    c += B("M520,1700V1520Q520,1490 550,1490Q580,1490 580,1520V1580Q600,1540 630,1540Q660,1540 660,1570V1700Z", PINK2, k=8)
    c += B("M700,1700V1560Q700,1530 730,1530Q760,1530 760,1560V1700Z", ORANGE, k=6)
    c += B("M330,1760Q330,1700 390,1700Q450,1700 450,1760Z", LIL2, k=6) + line("M360,1760L372,1712M390,1760V1704M420,1760L408,1712", 3)
    c += B(star(900, 1900, 60, 28, 5, -70, 0.25), PINK3, k=6) + B(star(200, 2060, 44, 20, 5, -90, 0.25), YEL2, k=5)
    c += B(ellipse(620, 2080, 90, 50), LIL, k=6) + B(ellipse(620, 2060, 80, 40), WHITE, k=4) + B(circle(620, 2060, 18), WHITE, k=3)
    c += "".join(dot(rnd.uniform(40, W - 40), rnd.uniform(1720, 2180), 5, BRN, 0.4) for _ in range(16))
    return svg(W, H, c)


def thumb(picture, top, size=1242):
    """A 256 x 256 menu icon: a square window of the background from `top`, with rounded corners and an outline."""
    body_text = re.sub(r"^<svg[^>]*>|</svg>\s*$", "", picture)
    body_text = re.sub(r'id="([^"]+)"', r'id="t\1"', body_text)
    body_text = re.sub(r"url\(#([^)]+)\)", r"url(#t\1)", body_text)
    s = 256 / size
    cid = uid()
    frame = rrect(6, 6, 244, 244, 40)
    c = f'<clipPath id="{cid}"><path d="{frame}"/></clipPath>'
    c += f'<g clip-path="url(#{cid})"><g transform="scale({f(s)}) translate(0,{-top})">{body_text}</g></g>'
    c += line(frame, 8)
    return svg(256, 256, c)


THUMB_TOP = [0, 700, 900, 350, 800, 700, 600, 300, 200, 300, 800, 500, 700, 500]


def build():
    scenes = [bg_plain_studio, bg_bedroom, bg_park, bg_classroom, bg_beach, bg_flowers, bg_night_city, bg_candy_shop,
              bg_night, bg_cafe, bg_snow, bg_castle_hall, bg_underwater, bg_castle]
    out = {}
    for i, fn in enumerate(scenes):
        picture = fn()
        out[f"Studio/bg_{i}.svg"] = picture
        out[f"Studio/thum/bg_{i}.svg"] = thumb(picture, THUMB_TOP[i])
    return out
