"""Studio backgrounds bg_0 to bg_13. bg_0 is square 1242 x 1242 (the default); the rest are 1242 x 2208.

The lower third of every scene is floor or ground, so placed characters stand on something."""
import random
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


# ---------- scenes ----------

def bg_pattern():
    s = 1242
    c = rect(0, 0, s, s, "#FCE3EA")
    for i in range(0, 12):
        c += rect(0, i * 108 + 30, s, 40, WHITE, 0.35)
    rnd = random.Random(7)
    cols = [PINK2, YEL, MINT2, SKY2, LIL2]
    for row in range(7):
        for col in range(6):
            x = col * 214 + (107 if row % 2 else 0) + 40
            y = row * 190 + 70
            kind = (row + col) % 4
            cl = cols[(row * 2 + col) % len(cols)]
            if kind == 0:
                c += B(heart(x, y, 76), cl, ellipse(x - 16, y - 18, 8, 5), k=7)
            elif kind == 1:
                c += B(star(x, y, 42, 20, 5, -90, 0.2), cl, k=6)
            elif kind == 2:
                c += flat(sparkle(x, y, 30), WHITE, 4)
            else:
                c += B(circle(x, y, 22), cl, k=5)
            c += dot(x + 96, y + 60, 7, WHITE, 0.8)
    c += clouds([(230, 1150, 300), (1030, 1130, 340)])
    return svg(s, s, c)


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
    c += B(heart(1080, 945, 30), PINK3, k=3) if False else ""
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
    c += B(f"M900,700Q920,600 960,640Q990,590 1010,650", "none", k=0) if False else ""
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


def building(x, w, top, col, roof=None, seed=0):
    base = 1560
    c = B(rrect(x, top, w, base - top + 20, 14), col, rrect(x + 16, top + 16, 12, (base - top) * 0.6, 6), k=12)
    rnd = random.Random(seed)
    cols = int((w - 40) // 90)
    rows = int((base - top - 300) // 140)
    for r in range(rows):
        for cc in range(cols):
            wx = x + 30 + cc * ((w - 60) / cols) + 10
            wy = top + 50 + r * 140
            c += flat(rrect(wx, wy, (w - 60) / cols - 20, 90, 16), rnd.choice([SKY, "#FFF6D8", SKY]), 5)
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


def bg_city():
    c = sky("#CBE8FB", "#E5F3FC", H, 0.5)
    c += clouds([(240, 260, 240), (980, 200, 200)])
    c += B(rrect(60, 600, 260, 1000, 20), "#E3DAF5", k=8) + B(rrect(900, 520, 300, 1100, 20), "#DDEFF9", k=8)
    c += building(-20, 440, 820, PINK, BRN, 1) + building(420, 400, 700, YEL, BRN2, 2) + building(820, 440, 900, MINT, BRN, 3)
    c += awning(-20, 420, 1280, PINK2) + awning(440, 360, 1300, SKY2) + awning(840, 400, 1280, LIL2)
    for x in (60, 500, 900):
        c += B(rrect(x + 60, 1420, 220, 170, 20), "#FFF6D8", k=6) + line(f"M{x + 170},1420V1590", 4)
    c += rect(0, 1600, W, 608, G1) + line("M0,1600H1242", 6)
    c += "".join(line(f"M{x},1600L{x - 200},2208", 4, G2) for x in range(100, 1600, 220))
    c += "".join(line(f"M0,{y}H1242", 4, G2) for y in (1760, 1960))
    c += rect(0, 2100, W, 108, G3) + line("M0,2100H1242", 6)
    # lamp post and potted tree
    c += B(rrect(1040, 1120, 30, 700, 12), LIL3, k=5) + B(rrect(1000, 1800, 110, 40, 14), LIL3, k=5)
    c += B("M1010,1150Q1055,1060 1100,1150Z", LIL3, k=4) + B(circle(1055, 1160, 30), YEL, k=4)
    c += B("M140,1900H320L300,2040H160Z", BRN, k=6) + round_tree(230, 1720, 110)
    c += B(rrect(520, 1780, 220, 24, 10), BRN, k=4) if False else ""
    return svg(W, H, c)


def bg_classroom():
    wall = "#E6F5EE"
    c = rect(0, 0, W, H, wall) + rect(0, 1180, W, 320, "#D4EEE2") + line("M0,1180H1242", 6)
    c += B(rrect(120, 420, 1000, 560, 30), BRN, k=10)
    c += flat(rrect(150, 450, 940, 500, 18), "#5F9E88", 6)
    c += line("M240,560Q320,520 400,560T560,560M240,660H520M240,760H460", 8, WHITE, 0.75)
    c += B(star(860, 640, 80, 38, 5, -90, 0.2), "none", k=0) if False else ""
    c += line(star(860, 640, 80, 38, 5, -90, 0.2), 8, YEL, 0.9) + line(heart(700, 800, 90), 8, PINK, 0.9)
    c += B(rrect(380, 960, 480, 30, 10), BRN2, k=4)
    c += B(rrect(460, 946, 40, 22, 6), WHITE, k=2) + B(rrect(520, 946, 40, 22, 6), PINK, k=2)
    c += B(circle(620, 240, 100), WHITE, k=8) + line("M620,240V180M620,240L670,270", 8) + dot(620, 240, 10)
    c += line(circle(620, 240, 80), 3, G2)
    c += "".join(B(rrect(x, 160, 60, 120, 8), col, k=4) for x, col in ((100, PINK2), (170, YEL), (240, SKY2)))
    c += B(rrect(900, 170, 220, 180, 20), WHITE, k=6) + flat(heart(1010, 260, 80), PINK2, 5)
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
    c += B(rrect(40, 1300, 1160, 300, 20), "#F7D9C4", k=10) if False else ""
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
    return svg(W, H, c)


def mushroom(x, y, s, col=PINK3):
    c = B(rrect(x - 24 * s, y - 60 * s, 48 * s, 70 * s, 18 * s), CREAM, k=4 * s)
    c += B(f"M{x - 80 * s},{y - 50 * s}Q{x - 80 * s},{y - 140 * s} {x},{y - 140 * s}Q{x + 80 * s},{y - 140 * s} {x + 80 * s},{y - 50 * s}Z",
           col, ellipse(x - 40 * s, y - 110 * s, 14 * s, 8 * s), k=8 * s)
    c += dot(x - 36 * s, y - 80 * s, 12 * s, WHITE) + dot(x + 24 * s, y - 106 * s, 10 * s, WHITE) + dot(x + 44 * s, y - 70 * s, 8 * s, WHITE)
    return c


def bg_forest():
    c = sky("#D6F0E4", "#EAF7EE", H, 0.5)
    for i in range(6):
        x = 80 + i * 220
        c += f'<path d="M{x},0L{x + 160},0L{x + 420},1500L{x + 300},1500Z" fill="{WHITE}" fill-opacity="0.25"/>' if i % 2 else ""
    for x, w, col in ((40, 110, "#B3D9C0"), (330, 90, "#B3D9C0"), (620, 100, "#B3D9C0"), (980, 110, "#B3D9C0")):
        c += rect(x, 0, w, 1500, col)
    c += B("M-20,300Q200,160 420,300Q640,140 860,290Q1060,160 1262,300V-20H-20Z", "#8FCDAE", k=10)
    for x, w in ((160, 150), (800, 170)):
        c += B(rrect(x, 200, w, 1380, 30), BRN, rrect(x + 18, 260, 18, 600, 9), k=14)
        c += line(f"M{x + w * 0.5},{900}q-20,30 0,60M{x + w * 0.3},{1200}q20,30 0,60", 3)
    c += foliage([(620, 120, 300), (150, 160, 260), (1100, 170, 270), (380, 300, 170), (860, 310, 190),
                  (40, 420, 150), (1220, 430, 160)], MINT2)
    c += foliage([(260, 520, 120), (980, 560, 130)], "#A6DFC3")
    c += B("M-20,1500Q300,1380 640,1480Q960,1380 1262,1470V2208H-20Z", "#9ED8B8", k=10)
    c += B("M-20,1650Q500,1560 1262,1640V2208H-20Z", MINT2, k=10)
    c += mushroom(120, 1800, 1.2) + mushroom(230, 1840, 0.8, ORANGE) + mushroom(1080, 1920, 1.4)
    for x, y in ((420, 1600), (980, 1580), (60, 1580)):
        c += B(ellipse(x, y, 110, 60), "#7FC4A0", ellipse(x - 40, y - 26, 20, 8), k=8)
    c += grass_tufts(1700, 2200, 40, shade(MINT2, 0.25), 9)
    rnd = random.Random(6)
    for _ in range(8):
        c += flower_small(rnd.uniform(300, 950), rnd.uniform(1900, 2150), 26, rnd.choice([WHITE, YEL, PINK]))
    c += sparkles(14, 400, 1500, [YEL, WHITE], 8, 10, 18)
    c += B(f"M700,1200Q720,1160 760,1180Q800,1150 810,1200Q770,1220 700,1200Z", PINK2, k=0, sw=4) if False else ""
    return svg(W, H, c)


def snow_house(x, y, w, h, col, roof=SKY2):
    c = B(rrect(x, y, w, h, 16), col, k=10)
    c += B(f"M{x - 40},{y + 20}L{x + w / 2},{y - h * 0.5}L{x + w + 40},{y + 20}Z", roof, k=8)
    c += B(f"M{x - 50},{y + 24}Q{x - 50},{y} {x - 30},{y - 10}L{x + w / 2},{y - h * 0.52 - 20}L{x + w + 30},{y - 10}"
           f"Q{x + w + 50},{y} {x + w + 50},{y + 24}Q{x + w + 20},{y + 10} {x + w / 2},{y - h * 0.5 + 24}Q{x - 20},{y + 10} {x - 50},{y + 24}Z",
           WHITE, k=6)
    c += flat(rrect(x + w * 0.2, y + h * 0.25, w * 0.24, w * 0.24, 12), YEL, 5)
    c += B(rrect(x + w * 0.58, y + h * 0.45, w * 0.26, h * 0.55, w * 0.13), BRN, k=6)
    return c


def bg_snow():
    c = sky("#DCEBF8", "#EEF5FB", H, 0.5)
    c += clouds([(260, 260, 240), (1000, 380, 200)])
    c += B("M-20,1180Q400,1040 760,1160Q1000,1080 1262,1140V2208H-20Z", WHITE, k=10, hl_d=None)
    c += snow_house(100, 1080, 300, 300, PINK) + snow_house(520, 1000, 260, 360, YEL, LIL2) + snow_house(880, 1100, 280, 280, MINT, PINK2)
    for x, h in ((460, 300), (820, 240)):
        c += pine_small(x, 1120, h, MINT2)
        c += B(f"M{x - 40},{1120 + h * 0.32}Q{x},{1120 + h * 0.2} {x + 40},{1120 + h * 0.32}", WHITE, k=0, sw=0) if False else ""
    c += B("M-20,1500Q600,1400 1262,1480V2208H-20Z", "#F6FAFE", k=12)
    c += line("M-20,1500Q600,1400 1262,1480", 6)
    c += B(rrect(150, 1520, 34, 420, 12), LIL3, k=5) + B("M120,1560Q167,1460 214,1560Z", LIL3, k=4) + B(circle(167, 1570, 28), YEL, k=4)
    c += B(rrect(100, 1500, 134, 24, 12), WHITE, k=3)
    c += B(circle(1000, 1980, 110), WHITE, k=8) + B(circle(1000, 1820, 80), WHITE, k=8)
    c += dot(976, 1810, 8) + dot(1024, 1810, 8) + B("M1000,1830L1050,1840L1000,1850Z", ORANGE, k=2)
    c += B("M930,1880Q1000,1910 1070,1880L1076,1904Q1000,1936 924,1904Z", PINK3, k=3)
    rnd = random.Random(17)
    c += "".join(dot(rnd.uniform(0, W), rnd.uniform(0, 2200), rnd.uniform(5, 12), WHITE, 0.95) for _ in range(90))
    c += "".join(line(circle(rnd.uniform(0, W), rnd.uniform(0, 1400), 9), 2, SKY2, 0.6) for _ in range(0))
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


def bg_stage():
    c = rect(0, 0, W, H, "#5D4A7A")
    for x, op in ((300, 0.22), (940, 0.22)):
        c += f'<path d="M{x - 40},0H{x + 40}L{x + 300},1700H{x - 300}Z" fill="{YEL}" fill-opacity="{op}"/>'
    c += B("M-20,-20H380Q300,600 340,1400Q240,1500 120,1480Q40,1470 -20,1500Z", PINK3, k=16)
    c += B("M1262,-20H862Q942,600 902,1400Q1002,1500 1122,1480Q1202,1470 1262,1500Z", PINK3, k=16)
    c += "".join(line(f"M{x},40Q{x + 20},700 {x - 20},1420", 4, shade(PINK3, 0.2)) for x in (100, 220, 320))
    c += "".join(line(f"M{x},40Q{x - 20},700 {x + 20},1420", 4, shade(PINK3, 0.2)) for x in (1142, 1022, 922))
    c += B("M-20,-20H1262V220" + "".join(f"Q{f(1262 - (i + 0.5) * 1282 / 7)},{320} {f(1262 - (i + 1) * 1282 / 7)},220" for i in range(7)) + "V-20Z",
           PINK2, k=10)
    c += bunting(300, 380, 860, [YEL, MINT2, SKY2, LIL2, PINK])
    c += B(star(620, 700, 120, 56, 5, -90, 0.2), YEL, ellipse(590, 660, 16, 10), k=10)
    c += sparkles(12, 500, 1200, [YEL, WHITE], 3, 12, 26, 380, 860)
    # stage floor
    c += B("M-20,1500H1262V2208H-20Z", "#D9A97E", k=0)
    c += planks(1500, H, "#D9A97E", 120)
    c += B(rrect(-20, 1480, 1282, 50, 20), BRN2, k=6)
    for x in range(80, W, 180):
        c += B(ellipse(x, 2180, 60, 34), YEL, k=4) + dot(x, 2174, 40, YEL, 0.3)
    c += f'<ellipse cx="620" cy="1800" rx="420" ry="110" fill="{YEL}" fill-opacity="0.35"/>'
    return svg(W, H, c)


def tower(x, y, w, h, col=PINK, roof=LIL2):
    c = B(rrect(x, y, w, h, 10), col, rrect(x + 12, y + 20, 14, h * 0.6, 7), k=10)
    c += B(f"M{x - 24},{y + 10}L{x + w / 2},{y - w * 1.2}L{x + w + 24},{y + 10}Z", roof, ellipse(x + w * 0.3, y - w * 0.4, 8, 20), k=8)
    c += line(f"M{x + w / 2},{y - w * 1.2}V{y - w * 1.2 - 70}", 5)
    c += B(f"M{x + w / 2},{y - w * 1.2 - 70}L{x + w / 2 + 60},{y - w * 1.2 - 50}L{x + w / 2},{y - w * 1.2 - 30}Z", PINK3, k=3)
    c += flat(f"M{x + w * 0.35},{y + 130}V{y + 90}Q{x + w * 0.5},{y + 60} {x + w * 0.65},{y + 90}V{y + 130}Z", SKY, 5)
    return c


def bg_castle():
    c = sky("#D7E9FB", "#F4E6F6", H, 0.5)
    c += sparkles(14, 80, 900, [WHITE, YEL], 31, 10, 24)
    c += clouds([(200, 420, 260), (1080, 300, 200)])
    c += B("M-20,1360Q300,1160 620,1240Q960,1140 1262,1320V2208H-20Z", "#BFE8D2", k=10)
    c += tower(180, 700, 180, 640) + tower(880, 700, 180, 640)
    c += B(rrect(320, 860, 600, 480, 10), PINK, k=12)
    c += "".join(B(rrect(x, 820, 60, 60, 6), PINK, k=4) for x in range(320, 920, 110))
    c += tower(530, 460, 180, 420, "#FCD6E0", LIL3)
    c += B("M540,1340V1140Q540,1060 620,1060Q700,1060 700,1140V1340Z", BRN, k=8)
    c += line("M620,1060V1340", 3) + dot(600, 1220, 6) + dot(640, 1220, 6)
    c += flat(heart(620, 980, 80), PINK3, 5)
    for x in (400, 800):
        c += flat(f"M{x - 30},1020V980Q{x},940 {x + 30},980V1020Z", SKY, 5)
    c += B("M-20,1500Q600,1400 1262,1500V2208H-20Z", MINT2, k=10)
    c += B("M540,1340H700Q760,1700 980,2208H260Q480,1700 540,1340Z", CREAM, k=10)
    rnd = random.Random(19)
    for _ in range(20):
        x, y = rnd.uniform(40, W - 40), rnd.uniform(1560, 2160)
        if abs(x - 620) < 140 + (y - 1340) * 0.45:
            continue
        c += flower_small(x, y, rnd.uniform(22, 32), rnd.choice([PINK2, WHITE, YEL, LIL2]))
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


def build():
    scenes = [bg_pattern, bg_bedroom, bg_park, bg_beach, bg_city, bg_classroom, bg_cafe, bg_night, bg_flowers,
              bg_forest, bg_snow, bg_stage, bg_castle, bg_underwater]
    return {f"Studio/bg_{i}.svg": fn() for i, fn in enumerate(scenes)}
