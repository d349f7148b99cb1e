"""Studio backgrounds bg_14 to bg_25, 1242 x 2208, drawn with the helpers of backgrounds.py.

Like the first set, the lower third is floor or ground; the walls and skies above carry shelves,
windows, garlands or far scenery so no part of the picture is bare."""
import random
from common import *
from backgrounds import (W, H, ORANGE, B, rect, sky, clouds, round_tree, foliage, flower_small, grass_tufts, sparkles,
                         window, planks, awning, bunting, snow_pine, crescent, thumb)


def tiles(y0, y1, a, b, step=124):
    """A checked floor of two colours from y0 down to y1."""
    c = rect(0, y0, W, y1 - y0, a) + line(f"M0,{y0}H{W}", 6)
    for row in range(int((y1 - y0) // (step * 0.7)) + 1):
        for col in range(W // step + 1):
            if (row + col) % 2:
                c += f'<path d="M{col * step},{f(y0 + row * step * 0.7)}h{step}v{f(step * 0.7)}h-{step}Z" fill="{b}"/>'
    return c


def shelf(x, y, w):
    return B(rrect(x, y, w, 30, 10), BRN, k=5) + B(f"M{x + 30},{y + 30}l16,40h14v-40Z", BRN2, k=3) + \
        B(f"M{x + w - 60},{y + 30}l16,40h14v-40Z", BRN2, k=3)


def loaf(x, y, w, col="#E8B27A"):
    d = f"M{x},{y}Q{x},{y - w * 0.55} {x + w / 2},{y - w * 0.55}Q{x + w},{y - w * 0.55} {x + w},{y}Z"
    c = B(d, col, ellipse(x + w * 0.3, y - w * 0.4, w * 0.12, w * 0.05), k=6)
    return c + line("".join(f"M{f(x + w * t)},{f(y - w * 0.42)}l{f(w * 0.1)},{f(w * 0.16)}" for t in (0.28, 0.48, 0.68)), 4)


def croissant(x, y, s):
    d = (f"M{f(x - 60 * s)},{f(y)}Q{f(x - 50 * s)},{f(y - 50 * s)} {x},{f(y - 54 * s)}Q{f(x + 50 * s)},{f(y - 50 * s)} "
         f"{f(x + 60 * s)},{f(y)}Q{f(x + 30 * s)},{f(y - 16 * s)} {x},{f(y - 14 * s)}Q{f(x - 30 * s)},{f(y - 16 * s)} {f(x - 60 * s)},{f(y)}Z")
    return B(d, "#F0BE7E", k=5) + line(f"M{f(x - 24 * s)},{f(y - 48 * s)}L{f(x - 16 * s)},{f(y - 14 * s)}"
                                         f"M{f(x + 24 * s)},{f(y - 48 * s)}L{f(x + 16 * s)},{f(y - 14 * s)}", 3)


def bg_bakery():
    """A bakery: bread on wooden shelves, a brick oven with a warm glow, a glass counter of cakes."""
    wall = "#FFF0DC"
    c = rect(0, 0, W, H, wall)
    c += "".join(rect(x, 0, 50, 1500, "#FBE2C4", 0.7) for x in range(25, W, 100))
    c += awning(-20, 1282, 80, "#F4A7A0")
    # oven
    c += B(rrect(760, 380, 420, 560, 60), "#E7A88C", k=12)
    for y in range(420, 900, 60):
        off = 0 if (y // 60) % 2 else 40
        c += "".join(line(f"M{x},{y}h70", 3, shade("#E7A88C", 0.25)) for x in range(790 + off, 1140, 100))
    c += B("M840,880V700Q840,580 970,580Q1100,580 1100,700V880Z", G4, k=8)
    c += flat("M870,880V710Q870,610 970,610Q1070,610 1070,710V880Z", "#FFB35C", 0)
    c += "".join(B(f"M{x},880Q{x - 26},830 {x + 4},790Q{x + 12},830 {x + 26},810Q{x + 40},850 {x + 24},880Z", YEL2, k=4, sw=4)
                 for x in (900, 960, 1020))
    c += f'<ellipse cx="970" cy="760" rx="220" ry="200" fill="{YEL}" fill-opacity="0.18"/>'
    c += B(rrect(820, 880, 300, 40, 14), BRN2, k=5)
    # shelves of bread on the left
    for y, items in ((560, "loaves"), (860, "buns")):
        c += shelf(60, y, 640)
        if items == "loaves":
            c += loaf(90, y, 170) + loaf(290, y, 140, "#D9985E") + loaf(460, y, 190)
        else:
            c += croissant(150, y, 1.2) + croissant(330, y, 1.0) + "".join(
                B(circle(x, y - 40, 40), "#EDB981", ellipse(x - 14, y - 58, 12, 6), k=5) + dot(x, y - 44, 6, WHITE, 0.8)
                for x in (480, 590))
    c += line("M120,260Q380,330 660,260", 4) + "".join(
        B(f"M{x - 30},{y}h60l-30,56Z", col, k=3, sw=4) for x, y, col in
        ((180, 282, PINK2), (280, 300, YEL), (380, 306, MINT2), (480, 300, SKY2), (580, 282, LIL2)))
    # counter with a glass case of cakes
    c += B(rrect(0, 1180, W, 380, 24), "#F6D2B5", k=10)
    c += "".join(line(f"M{x},1250V1540", 4, shade("#F6D2B5", 0.14)) for x in range(100, W, 160))
    c += B(rrect(60, 1010, 820, 190, 24), "#EAF6FD", k=6)
    c += "".join(cake_slice(x, 1180, col) for x, col in ((120, PINK), (300, MINT), (480, YEL), (660, LIL)))
    c += hl(rrect(80, 1030, 18, 150, 9), 0.7) + line(rrect(60, 1010, 820, 190, 24), 6)
    c += B(rrect(940, 1080, 200, 120, 20), PINK2, k=6) + B(circle(1040, 1060, 30), YEL, k=4)
    c += B(rrect(-10, 1160, 1262, 40, 16), BRN, k=5)
    c += tiles(1560, H, "#FFF7EC", "#F6DCC8")
    c += B(ellipse(620, 2020, 380, 90), "#F4B7B0", ellipse(460, 1990, 60, 14), k=10) + line(ellipse(620, 2020, 330, 66), 4, WHITE)
    return svg(W, H, c)


def cake_slice(x, y, col):
    c = B(f"M{x},{y}V{y - 90}L{x + 150},{y - 120}V{y}Z", CREAM, k=6)
    c += B(f"M{x},{y - 90}L{x + 150},{y - 120}V{y - 96}L{x},{y - 64}Z", col, k=3)
    c += line(f"M{x},{y - 40}L{x + 150},{y - 60}", 4, col)
    return c + B(circle(x + 120, y - 132, 16), PINK3, k=3)


def book_row(x0, x1, y, seed):
    rnd = random.Random(seed)
    c, x = "", x0
    while x < x1 - 30:
        w, h = rnd.uniform(28, 48), rnd.uniform(120, 170)
        if x + w > x1:
            break
        col = rnd.choice([PINK2, SKY2, MINT2, YEL, LIL2, BRN, "#F4A7A0"])
        if rnd.random() < 0.12 and x + h < x1:
            c += B(rrect(x, y - w, h, w, 6), col, k=4)
            x += h + 8
            continue
        c += B(rrect(x, y - h, w, h, 6), col, k=4) + line(f"M{f(x + 6)},{f(y - h + 24)}h{f(w - 12)}M{f(x + 6)},{f(y - 30)}h{f(w - 12)}", 3, WHITE, 0.8)
        x += w + 4
    return c


def bg_library():
    """A cosy library: tall bookshelves, an arched window with a moon, a reading chair and lamp."""
    wall = "#EDE5F7"
    c = rect(0, 0, W, H, wall) + "".join(rect(x, 0, 40, 1500, WHITE, 0.35) for x in range(20, W, 110))
    for x0 in (30, 862):
        c += B(rrect(x0, 160, 350, 1340, 24), BRN, k=12) + flat(rrect(x0 + 24, 190, 302, 1290, 12), BRN2, 5)
        for i, y in enumerate(range(400, 1500, 250)):
            c += book_row(x0 + 34, x0 + 316, y, x0 + i) + B(rrect(x0 + 20, y, 310, 26, 8), BRN, k=4)
    inside = sky("#5A5AA8", "#7C74C0", 1100, 0.7)
    rnd = random.Random(5)
    inside += "".join(dot(rnd.uniform(440, 800), rnd.uniform(330, 900), rnd.uniform(2, 5), WHITE, 0.9) for _ in range(30))
    inside += B(crescent(720, 470, 70, 0.78, (0.5, -0.2)), YEL, k=6)
    d = "M440,1060V520A181,181 0 0 1 802,520V1060Z"
    c += B("M412,1090V520A209,209 0 0 1 830,520V1090Z", WHITE, k=8) + flat(d, SKY, 6)
    cid = uid()
    c += f'<clipPath id="{cid}"><path d="{d}"/></clipPath><g clip-path="url(#{cid})">{inside}</g>' + line(d, 6)
    c += line("M621,340V1060M440,720H802", 12) + line("M621,340V1060M440,720H802", 5, WHITE)
    c += B(rrect(400, 1080, 442, 40, 14), WHITE, k=5) + B(rrect(460, 1000, 80, 80, 16), PINK2, k=5)
    c += B("M470,1000Q440,930 500,940Q520,880 560,930Q600,920 580,1000Z", MINT2, k=5)
    c += "".join(flat(star(x, y, 20, 9, 5, -90, 0.2), YEL, 4) for x, y in ((520, 250), (700, 210), (380, 300), (860, 300)))
    c += planks(1500, H, "#D9B48F", 100)
    c += B(ellipse(621, 1900, 520, 170), "#C9B6EE", ellipse(440, 1830, 90, 20), k=12) + line(ellipse(621, 1900, 460, 134), 4, WHITE)
    # armchair and lamp on the right, a stack of books on the left
    c += B(rrect(880, 1480, 300, 380, 80), PINK2, ellipse(940, 1540, 24, 60), k=12)
    c += B(rrect(830, 1660, 400, 160, 50), PINK, k=10) + B(rrect(860, 1780, 340, 110, 36), PINK2, k=8)
    c += B(rrect(880, 1880, 26, 60, 8), BRN2, k=3) + B(rrect(1150, 1880, 26, 60, 8), BRN2, k=3)
    c += line("M760,1960V1420", 12) + line("M760,1960V1420", 5, G3) + B(ellipse(760, 1960, 70, 18), G3, k=4)
    c += B("M680,1450L710,1320H810L840,1450Z", YEL, k=6) + f'<circle cx="760" cy="1470" r="110" fill="{YEL}" fill-opacity="0.2"/>'
    for i, (w, col) in enumerate(((260, SKY2), (230, PINK2), (250, MINT2), (200, YEL))):
        c += B(rrect(120 + (260 - w) / 2 + (i % 2) * 14, 1880 - i * 52, w, 52, 10), col, k=4) + line(
            f"M{136 + (260 - w) / 2 + (i % 2) * 14},{1880 - i * 52 + 26}h{w - 32}", 3, WHITE)
    c += B(rrect(200, 1640, 110, 60, 14), "#F4FBFF", k=4) + line("M310,1656q30,0 30,18q0,18 -30,18", 6)
    return svg(W, H, c)


def spotlight(x, top_w, y1, col):
    return f'<path d="M{x - 40},0H{x + 40}L{x + top_w},{y1}H{x - top_w}Z" fill="{col}" fill-opacity="0.22"/>'


def bg_stage():
    """A theatre stage: red curtains, spotlights, footlights and a starry backdrop."""
    c = rect(0, 0, W, H, "#4B3F86")
    rnd = random.Random(41)
    c += "".join(flat(star(rnd.uniform(220, 1020), rnd.uniform(300, 1300), r := rnd.uniform(16, 32), r * 0.45, 5, -90, 0.2),
                      rnd.choice([YEL, WHITE, PINK]), 4) for _ in range(16))
    c += B(crescent(780, 560, 110, 0.78, (0.5, -0.2)), YEL, k=8) + line("M780,0V440", 4, G2)
    c += spotlight(330, 260, 1700, YEL) + spotlight(912, 260, 1700, PINK)
    red, red2 = "#E86A7E", "#F28DAA"
    for side in (-1, 1):
        x0 = 0 if side < 0 else W
        edge = 230 if side < 0 else W - 230
        d = (f"M{x0},0H{edge + side * 40}Q{edge - side * 30},700 {edge + side * 10},1200Q{edge - side * 60},1380 {edge - side * 40},1500"
             f"H{x0}Z")
        c += B(d, red, k=16)
        c += "".join(line(f"M{x0 + side * -t},40Q{x0 + side * -(t - 20)},800 {x0 + side * -(t + 10)},1480", 4, shade(red, 0.2))
                     for t in (60, 120, 180))
        c += B(f"M{x0 - side * 10},1180Q{x0 - side * 200},1240 {edge - side * 20},1200L{edge - side * 10},1260Q{x0 - side * 160},1330 {x0 - side * 10},1280Z",
               YEL2, k=4)
    valance = "M0,0H1242V170" + "".join(f"Q{1242 - (i + 0.5) * 138},{270} {1242 - (i + 1) * 138},170" for i in range(9)) + "Z"
    c += B(valance, red2, k=10) + line("M0,60H1242", 8, YEL2)
    c += "".join(flat(circle(1242 - (i + 0.5) * 138, 232, 12), YEL2, 4) for i in range(9))
    # lights hanging from the bar
    for x in (330, 912):
        c += B(f"M{x - 50},300L{x - 70},400H{x + 70}L{x + 50},300Z", G3, k=5) + flat(ellipse(x, 402, 66, 14), YEL, 4)
    # stage floor and its front
    c += B("M-20,1480H1262V1760H-20Z", "#D9A57E", k=10)
    c += "".join(line(f"M{x},1480L{x + (x - 621) * 0.3},1760", 4, shade("#D9A57E", 0.16)) for x in range(60, W, 140))
    c += f'<ellipse cx="621" cy="1620" rx="420" ry="90" fill="{WHITE}" fill-opacity="0.35"/>'
    c += B(rrect(-20, 1760, 1282, 120, 10), red, k=8) + "".join(
        B(f"M{x - 36},1760Q{x},1700 {x + 36},1760Z", YEL, k=3, sw=4) for x in range(80, W, 160))
    c += rect(0, 1880, W, 328, "#5B4E9A") + line("M0,1880H1242", 6)
    for x in range(70, W, 150):
        c += B(f"M{x},2208V2020Q{x},1950 {x + 60},1950Q{x + 120},1950 {x + 120},2020V2208Z", "#E86A7E", k=8)
    c += sparkles(10, 1500, 1740, [WHITE, YEL], 43, 10, 20, 300, 940)
    return svg(W, H, c)


def tent(x, y, w, h, col):
    d = f"M{x},{y}Q{x + w * 0.1},{y - h * 0.55} {x + w / 2},{y - h}Q{x + w * 0.9},{y - h * 0.55} {x + w},{y}Z"
    c = B(d, WHITE, k=10)
    cid = uid()
    c += f'<clipPath id="{cid}"><path d="{d}"/></clipPath><g clip-path="url(#{cid})">'
    c += "".join(f'<path d="M{x + w / 2},{y - h}L{f(x + w * (i / 6))},{y}H{f(x + w * ((i + 1) / 6))}Z" fill="{col}"/>'
                 for i in range(0, 6, 2)) + "</g>" + line(d, 6)
    c += flat(f"M{x + w * 0.38},{y}Q{x + w / 2},{y - h * 0.45} {x + w * 0.62},{y}Z", G4, 5)
    c += line(f"M{x + w / 2},{y - h}V{y - h - 70}", 5) + B(f"M{x + w / 2},{y - h - 70}l56,18l-56,18Z", YEL2, k=3)
    return c


def ferris(cx, cy, r):
    c = line(f"M{cx - r * 0.6},{cy + r * 1.2}L{cx},{cy}L{cx + r * 0.6},{cy + r * 1.2}", 22) + \
        line(f"M{cx - r * 0.6},{cy + r * 1.2}L{cx},{cy}L{cx + r * 0.6},{cy + r * 1.2}", 12, WHITE)
    c += line(circle(cx, cy, r), 18) + line(circle(cx, cy, r), 8, PINK2)
    spokes = "".join(f"M{cx},{cy}L{f(cx + r * math.cos(math.radians(a)))},{f(cy + r * math.sin(math.radians(a)))}" for a in range(0, 360, 45))
    c += line(spokes, 5)
    cols = [PINK2, YEL, MINT2, SKY2, LIL2, PINK, YEL2, MINT]
    for i, a in enumerate(range(0, 360, 45)):
        x, y = cx + r * math.cos(math.radians(a)), cy + r * math.sin(math.radians(a))
        c += line(f"M{f(x)},{f(y)}v26", 4) + B(f"M{f(x - 40)},{f(y + 26)}h80v40q0,30 -30,30h-20q-30,0 -30,-30Z", cols[i], k=5)
    return c + B(circle(cx, cy, 30), YEL2, k=4)


def bg_fair():
    """A fairground: a ferris wheel, striped tents, bunting and balloons over a sunny path."""
    c = sky(SKY, "#E2F2FC", H, 0.5)
    c += clouds([(240, 260, 260), (1040, 200, 200), (720, 560, 170)])
    c += ferris(760, 820, 380)
    c += B("M-20,1360Q400,1280 800,1340Q1060,1300 1262,1340V2208H-20Z", MINT2, k=10)
    c += tent(-40, 1420, 460, 440, PINK2) + tent(980, 1440, 320, 340, SKY2)
    c += bunting(1000, -20, 420, [PINK2, YEL, MINT2, SKY2])
    for x, y, col in ((120, 520, PINK2), (220, 440, YEL), (300, 560, LIL2)):
        c += line(f"M{x},{y + 60}Q{x + 20},{y + 200} {210},{820}", 3) + B(ellipse(x, y, 50, 62), col, ellipse(x - 18, y - 26, 10, 16), k=8)
    c += B("M460,1400Q620,1380 780,1400L1040,2208H200Z", "#F8E7C6", k=10)
    c += "".join(flat(ellipse(x, y, 40, 14), "#EAD2A6", 0) for x, y in ((560, 1520), (700, 1660), (480, 1800), (760, 1960), (560, 2120)))
    # a cart with cotton candy
    c += B(rrect(60, 1820, 300, 170, 24), PINK, k=8) + awning(40, 340, 1660, MINT2)
    c += "".join(line(f"M{x},1750V1820", 8) for x in (80, 340))
    c += "".join(B(circle(x, 1790, 34), col, k=5) + line(f"M{x},1820V1860", 6) for x, col in ((160, PINK2), (240, SKY)))
    c += B(circle(130, 2020, 40), G3, k=5) + B(circle(290, 2020, 40), G3, k=5)
    c += grass_tufts(1600, 2200, 30, shade(MINT2, 0.25), 9)
    rnd = random.Random(12)
    for _ in range(14):
        x, y = rnd.uniform(40, W - 40), rnd.uniform(1700, 2180)
        if 200 < x < 1040 or x < 380 and y < 2080:
            continue
        c += flower_small(x, y, rnd.uniform(20, 30), rnd.choice([PINK2, WHITE, YEL]))
    return svg(W, H, c)


def leaf(x, y, s, col, rot):
    d = (f"M0,-{f(30 * s)}Q{f(22 * s)},-{f(16 * s)} {f(16 * s)},{f(6 * s)}Q{f(8 * s)},{f(24 * s)} 0,{f(30 * s)}"
         f"Q-{f(8 * s)},{f(24 * s)} -{f(16 * s)},{f(6 * s)}Q-{f(22 * s)},-{f(16 * s)} 0,-{f(30 * s)}Z")
    return f'<g transform="translate({f(x)},{f(y)}) rotate({f(rot)})">{flat(d, col, 4)}{line(f"M0,-{f(22 * s)}V{f(26 * s)}", 3)}</g>'


def mushroom(x, y, s, col=PINK3):
    c = B(rrect(x - 16 * s, y - 50 * s, 32 * s, 50 * s, 10 * s), CREAM, k=4)
    c += B(f"M{f(x - 60 * s)},{f(y - 44 * s)}Q{f(x - 56 * s)},{f(y - 110 * s)} {x},{f(y - 112 * s)}Q{f(x + 56 * s)},{f(y - 110 * s)} "
           f"{f(x + 60 * s)},{f(y - 44 * s)}Z", col, ellipse(x - 26 * s, y - 90 * s, 10 * s, 5 * s), k=6)
    return c + dot(x - 24 * s, y - 70 * s, 8 * s, WHITE) + dot(x + 18 * s, y - 86 * s, 10 * s, WHITE) + dot(x + 34 * s, y - 58 * s, 6 * s, WHITE)


def bg_autumn():
    """An autumn wood: orange and yellow trees, falling leaves, mushrooms and a fox's hollow log."""
    c = sky("#FDEBD3", "#FBE0C6", H, 0.5)
    c += flat(circle(300, 360, 100), "#FFD27A", 6) + clouds([(860, 300, 260), (480, 620, 180)])
    c += B("M-20,1240Q360,1120 700,1220Q1000,1140 1262,1200V2208H-20Z", "#E9C58F", k=10)
    for x, y, r, col in ((120, 1100, 170, ORANGE), (560, 1000, 130, YEL2), (1100, 1060, 180, "#F4A06B"), (820, 1160, 110, YEL)):
        c += round_tree(x, y, r, col, BRN2)
    c += B("M-20,1480Q460,1380 860,1460Q1100,1420 1262,1450V2208H-20Z", "#F2D3A0", k=10)
    c += B("M560,1480Q680,1470 720,1560Q760,1800 960,2208H340Q520,1860 520,1620Q520,1500 560,1480Z", "#FFF0D6", k=10)
    # hollow log and mushrooms
    c += B(rrect(80, 1720, 380, 150, 70), BRN, rrect(110, 1740, 200, 20, 10), k=10)
    c += B(ellipse(455, 1795, 50, 75), "#E9C8A8", k=5) + flat(ellipse(455, 1795, 30, 48), BRN2, 4)
    c += line("M150,1800h120M200,1840h140", 3)
    c += mushroom(1000, 1900, 1.2) + mushroom(1100, 1940, 0.8, ORANGE) + mushroom(190, 2080, 0.9)
    rnd = random.Random(8)
    for _ in range(26):
        x, y = rnd.uniform(20, W - 20), rnd.uniform(200, 2180)
        if 1500 < y and 400 < x < 900:
            continue
        c += leaf(x, y, rnd.uniform(0.8, 1.4), rnd.choice([ORANGE, YEL2, "#F4A06B", "#E8557E"]), rnd.uniform(0, 360))
    c += B(ellipse(860, 1640, 80, 30), ORANGE, k=4) + B(ellipse(840, 1660, 60, 20), YEL2, k=3)
    return svg(W, H, c)


def bg_kitchen():
    """A bright kitchen: tiled wall, shelves of jars and pots, a stove with a pot and a sunny window."""
    wall = "#EAF7F2"
    c = rect(0, 0, W, H, wall)
    for y in range(0, 1500, 90):
        c += line(f"M0,{y}H{W}", 3, shade(wall, 0.06)) + "".join(line(f"M{x},{y}v90", 3, shade(wall, 0.06))
                                                            for x in range(45 * ((y // 90) % 2), W, 90))
    inside = sky(SKY, "#DDF1FC", 800, 0.7) + clouds([(420, 460, 180)]) + round_tree(720, 720, 110)
    c += window(340, 300, 560, 480, inside, "#F6C6C0")
    # hanging utensils and shelves
    c += B(rrect(60, 260, 220, 16, 8), G3, k=3)
    for x, kind in ((90, "spoon"), (150, "whisk"), (220, "ladle")):
        c += line(f"M{x},276V420", 8) + line(f"M{x},276V420", 3, G2)
        c += B(ellipse(x, 450, 18 if kind != "whisk" else 22, 34), G2 if kind != "ladle" else SKY2, k=4)
    c += B(rrect(960, 300, 240, 26, 10), BRN, k=4) + B(rrect(960, 560, 240, 26, 10), BRN, k=4)
    from backgrounds import jar
    c += jar(980, 190, 90, 110, [PINK2, YEL], MINT2, 3) + jar(1090, 170, 90, 130, [SKY2, WHITE], PINK2, 4)
    c += B("M990,560V480Q990,460 1010,460H1080Q1100,460 1100,480V560Z", PINK2, k=5) + B(rrect(1120, 500, 60, 60, 12), YEL, k=4)
    # counter, cabinets and stove
    c += B(rrect(-10, 1100, 1262, 50, 14), "#F4D9C2", k=5)
    c += B(rrect(0, 1150, W, 420, 10), MINT, k=10)
    for x in range(20, W, 300):
        c += flat(rrect(x, 1180, 280, 360, 20), shade(MINT, 0.05), 5) + B(rrect(x + 120, 1210, 40, 14, 7), G3, k=2)
    c += B(rrect(620, 1150, 360, 420, 20), WHITE, k=8) + flat(rrect(660, 1300, 280, 220, 20), G4, 5)
    c += flat(rrect(680, 1320, 240, 180, 14), "#FFB35C", 0, opacity=0.5)
    c += "".join(B(circle(x, 1210, 16), G3, k=2) for x in (700, 780, 860, 940))
    c += B(rrect(680, 960, 260, 150, 30), PINK2, ellipse(720, 990, 14, 30), k=8) + B(rrect(640, 960, 340, 30, 14), PINK3, k=4)
    c += B(rrect(780, 920, 60, 40, 14), PINK3, k=3)
    c += line("M740,900Q730,860 750,820M810,890Q800,850 820,800M880,900Q870,860 890,820", 5, G3, 0.7)
    c += B(rrect(120, 1010, 190, 90, 20), WHITE, k=5) + "".join(B(circle(x, 1000, 26), col, k=4) for x, col in ((160, "#F4A06B"), (220, YEL2), (270, MINT2)))
    c += tiles(1570, H, "#FFFFFF", "#FCDDE3", 138)
    c += B(rrect(260, 1880, 720, 180, 60), "#F6C6C0", k=8) + line(rrect(290, 1905, 660, 130, 50), 4, WHITE)
    return svg(W, H, c)


def planet(x, y, r, col, ring=None):
    c = ""
    if ring:
        c += line(f"M{x - r * 1.7},{y}A{r * 1.7},{r * 0.45} 0 0 0 {x + r * 1.7},{y}", 14) + \
            line(f"M{x - r * 1.7},{y}A{r * 1.7},{r * 0.45} 0 0 0 {x + r * 1.7},{y}", 6, ring)
    c += B(circle(x, y, r), col, ellipse(x - r * 0.4, y - r * 0.45, r * 0.22, r * 0.12), k=r * 0.14)
    if ring:
        c += line(f"M{x - r * 1.7},{y}A{r * 1.7},{r * 0.45} 0 0 1 {x + r * 1.7},{y}", 14) + \
            line(f"M{x - r * 1.7},{y}A{r * 1.7},{r * 0.45} 0 0 1 {x + r * 1.7},{y}", 6, ring)
    return c


def rocket(x, y):
    c = B(f"M{x - 70},{y + 200}Q{x - 110},{y + 250} {x - 120},{y + 300}L{x - 60},{y + 280}Z", PINK3, k=4)
    c += B(f"M{x + 70},{y + 200}Q{x + 110},{y + 250} {x + 120},{y + 300}L{x + 60},{y + 280}Z", PINK3, k=4)
    c += B(f"M{x},{y}Q{x + 90},{y + 90} {x + 70},{y + 290}H{x - 70}Q{x - 90},{y + 90} {x},{y}Z", WHITE,
           ellipse(x - 30, y + 120, 10, 40), k=10)
    c += B(circle(x, y + 150, 38), SKY2, k=5) + flat(circle(x, y + 150, 22), SKY, 0) + hl_ell(x - 10, y + 140, 8, 5)
    c += B(f"M{x},{y}Q{x + 40},{y + 36} {x + 52},{y + 70}H{x - 52}Q{x - 40},{y + 36} {x},{y}Z", PINK2, k=4)
    c += B(f"M{x - 40},{y + 290}Q{x},{y + 420} {x + 40},{y + 290}Z", YEL2, k=5) + flat(f"M{x - 20},{y + 292}Q{x},{y + 360} {x + 20},{y + 292}Z", WHITE, 0, 0.8)
    return c


def bg_space():
    """Outer space: planets with rings, a rocket, a comet and a little moon ground to stand on."""
    c = sky("#2E2A66", "#4A3F8E", H, 0.5)
    rnd = random.Random(52)
    c += "".join(dot(rnd.uniform(0, W), rnd.uniform(0, 1700), rnd.uniform(2, 5), WHITE, 0.85) for _ in range(130))
    c += sparkles(20, 60, 1500, [YEL, WHITE, PINK, SKY], 53, 12, 28)
    c += planet(280, 420, 130, "#F4A06B", YEL) + planet(1030, 900, 90, SKY2) + planet(960, 300, 50, PINK2, LIL)
    c += planet(160, 1180, 60, MINT2)
    c += line("M560,240Q700,300 820,420", 22, WHITE, 0.35) + B(circle(830, 430, 30), YEL, k=4)
    c += f'<g transform="rotate(28 620 800)">{rocket(620, 560)}</g>'
    c += B("M-20,1560Q300,1440 640,1520Q960,1420 1262,1500V2208H-20Z", "#D8CFE8", k=14)
    for x, y, rx in ((240, 1760, 90), (820, 1700, 60), (1060, 1960, 110), (520, 2060, 70), (140, 2100, 40)):
        c += B(ellipse(x, y, rx, rx * 0.35), shade("#D8CFE8", 0.12), k=4) + flat(ellipse(x + rx * 0.1, y + rx * 0.06, rx * 0.7, rx * 0.2), shade("#D8CFE8", 0.22), 0)
    c += line("M900,1500V1320", 6) + B("M900,1320h110l-20,40l20,40h-110Z", PINK2, k=4)
    c += sparkles(8, 1600, 2150, [WHITE], 55, 8, 16)
    return svg(W, H, c)


def house(x, w, base, h, col, roof, door=SKY2, lights=False):
    c = B(rrect(x, base - h, w, h, 12), col, rrect(x + 14, base - h + 20, 12, h * 0.5, 6), k=10)
    c += B(f"M{x - 30},{base - h + 10}L{x + w / 2},{base - h - w * 0.45}L{x + w + 30},{base - h + 10}Z", roof, k=8)
    c += B(f"M{x - 34},{base - h + 14}Q{x + w / 2},{base - h - w * 0.42 - 10} {x + w + 34},{base - h + 14}"
           f"Q{x + w * 0.8},{base - h + 40} {x + w * 0.6},{base - h + 24}Q{x + w * 0.4},{base - h + 46} {x + w * 0.2},{base - h + 26}"
           f"Q{x + w * 0.05},{base - h + 44} {x - 34},{base - h + 14}Z", WHITE, k=4)
    c += B(rrect(x + w / 2 - 40, base - 140, 80, 140, 30), door, k=5) + dot(x + w / 2 + 20, base - 70, 6)
    for wx in (x + 30, x + w - 110):
        c += flat(rrect(wx, base - h + 80, 80, 80, 14), YEL if lights else SKY, 5) + line(f"M{wx + 40},{base - h + 80}v80M{wx},{base - h + 120}h80", 3)
    return c


def bg_snow_town():
    """A snowy town at dusk: roofs under snow, lit windows, a lamp post, a garland and a snowman."""
    c = sky("#B9C6F0", "#E6DDF6", H, 0.5)
    rnd = random.Random(61)
    c += "".join(dot(rnd.uniform(0, W), rnd.uniform(0, 700), rnd.uniform(2, 4), WHITE, 0.8) for _ in range(40))
    c += flat(circle(980, 300, 80), "#FFF6D8", 6)
    for x, h in ((60, 380), (260, 460), (1160, 420)):
        c += snow_pine(x, 1000, h, "#9FD3C2")
    c += B("M-20,960Q600,880 1262,960V2208H-20Z", "#F3F6FD", k=10)
    c += house(40, 300, 1420, 420, "#F9C6D3", LIL3, SKY2, True) + house(440, 360, 1400, 560, "#FFE9B8", PINK3, MINT2, True)
    c += house(900, 300, 1440, 400, "#C9E6F8", "#8D6150", PINK2, True)
    c += bunting(900, 340, 900, [PINK2, MINT2, YEL, SKY2])
    c += B("M-20,1400Q620,1360 1262,1420V2208H-20Z", WHITE, k=10)
    c += B("M480,1400H800L960,2208H320Z", "#DCE6F6", k=8)
    c += "".join(flat(ellipse(x, y, 30, 12), "#C6D4EE", 0) for x, y in ((580, 1520), (690, 1660), (560, 1820), (720, 1980), (600, 2140)))
    # lamp post with a wreath, a snowman and a sled
    c += f'<circle cx="220" cy="1540" r="130" fill="{YEL}" fill-opacity="0.25"/>'
    c += B(rrect(205, 1520, 30, 520, 12), G4, k=4) + B(ellipse(220, 2040, 70, 20), G4, k=3)
    c += B("M170,1540Q220,1440 270,1540Z", G4, k=3) + B(circle(220, 1550, 32), YEL, k=4)
    c += line(circle(220, 1700, 44), 26, OUT) + line(circle(220, 1700, 44), 16, MINT2) + B(heart(220, 1752, 40), PINK3, k=3)
    c += B(circle(1000, 1980, 110), WHITE, k=8) + B(circle(1000, 1820, 76), WHITE, k=8)
    c += dot(976, 1808, 8) + dot(1024, 1808, 8) + B("M1000,1828L1050,1838L1000,1848Z", ORANGE, k=2)
    c += B("M930,1876Q1000,1904 1070,1876L1076,1900Q1000,1930 924,1900Z", SKY2, k=3) + B(rrect(1050, 1890, 30, 80, 10), SKY2, k=3)
    c += B("M940,1760H1060L1040,1680H960Z", PINK3, k=4) + B(rrect(920, 1750, 160, 20, 8), PINK3, k=3)
    c += B(rrect(360, 2080, 220, 40, 16), PINK2, k=4) + line("M360,2130Q340,2130 340,2110M580,2130H600Q620,2130 620,2100", 8)
    c += line("M380,2120V2140H560V2120", 6)
    c += "".join(f'<circle cx="{f(rnd.uniform(0, W))}" cy="{f(rnd.uniform(0, 2200))}" r="{f(rnd.uniform(6, 12))}" '
                 f'fill="{WHITE}" stroke="#BCD8EE" stroke-width="3"/>' for _ in range(70))
    return svg(W, H, c)


def lily(x, y, r):
    return B(f"M{x},{y}L{x + r},{y - r * 0.18}A{r},{r * 0.45} 0 1 1 {x + r * 0.7},{y + r * 0.3}Z", MINT2, k=5)


def frog(x, y):
    c = B(ellipse(x, y, 60, 44), "#9FDCA0", ellipse(x - 24, y - 18, 12, 7), k=6)
    c += B(circle(x - 30, y - 40, 20), "#9FDCA0", k=3) + B(circle(x + 30, y - 40, 20), "#9FDCA0", k=3)
    c += dot(x - 30, y - 40, 8) + dot(x + 30, y - 40, 8) + face(x, y - 4, 1.2, True, "smile", "none", 3)
    return c


def bg_pond():
    """A garden pond: lily pads with a frog, reeds, a little bridge and a willow over the water."""
    c = sky(SKY, "#DDF1FC", H, 0.45)
    c += clouds([(300, 280, 260), (960, 420, 220)])
    c += B("M-20,1000Q400,900 800,980Q1060,930 1262,970V2208H-20Z", "#A6DFC3", k=10)
    c += round_tree(1080, 900, 140) + round_tree(160, 920, 110, "#A6DFC3")
    # willow
    c += B("M520,1000Q500,760 560,640H620Q600,800 640,1000Z", BRN, k=6)
    c += foliage([(580, 560, 200), (440, 640, 140), (720, 640, 150)], MINT2)
    c += "".join(line(f"M{x},660Q{x + 10},820 {x - 10},{900 + (x % 3) * 40}", 16, OUT) + line(f"M{x},660Q{x + 10},820 {x - 10},{900 + (x % 3) * 40}", 8, MINT2)
                 for x in range(380, 800, 60))
    c += B("M-20,1160Q600,1080 1262,1160V2208H-20Z", MINT2, k=10)
    pond = "M100,1400Q100,1260 420,1250Q760,1230 1000,1280Q1180,1330 1150,1500Q1120,1680 700,1700Q260,1720 140,1600Q100,1520 100,1400Z"
    c += B(pond, SKY2, k=14) + line("M280,1380q30,-16 60,0M620,1320q30,-16 60,0M860,1560q30,-16 60,0", 5, WHITE, 0.8)
    c += lily(300, 1480, 90) + lily(800, 1420, 70) + lily(640, 1600, 80)
    c += B(flower(840, 1400, 34, 6, 14), PINK, k=3) + B(circle(840, 1400, 10), YEL, k=2)
    c += frog(320, 1460)
    for x in (110, 150, 1110, 1150):
        c += line(f"M{x},1560V1300", 8) + B(rrect(x - 12, 1280, 24, 80, 12), BRN2, k=3)
    # bridge over the pond's right end
    c += B("M860,1380Q1000,1200 1140,1380V1420H860Z", "#F6C6C0", k=6) + line("M880,1330Q1000,1180 1120,1330", 10, OUT) + line("M880,1330Q1000,1180 1120,1330", 4, WHITE)
    c += "".join(line(f"M{x},1340V{1380 - abs(x - 1000) * 0.3}", 5) for x in (900, 960, 1040, 1100))
    rnd = random.Random(71)
    for _ in range(30):
        x, y = rnd.uniform(30, W - 30), rnd.uniform(1760, 2170)
        c += flower_small(x, y, rnd.uniform(20, 30), rnd.choice([PINK2, WHITE, YEL, LIL2, SKY]))
    c += grass_tufts(1700, 2200, 34, shade(MINT2, 0.25), 72)
    return svg(W, H, c)


def bg_playground():
    """A playground: a slide, swings, a sandbox with a bucket and a kite in the sky."""
    c = sky(SKY, "#E0F2FC", H, 0.5)
    c += flat(circle(1040, 260, 100), YEL, 6) + clouds([(260, 300, 260), (700, 480, 180)])
    c += B("M380,620L480,520L560,640L460,720Z", PINK2, k=5) + line("M380,620L560,640M480,520L460,720", 3)
    c += line("M460,720Q420,900 520,1000Q600,1100 560,1240", 4) + "".join(B(f"M{x},{y}l-20,20l20,20l20,-20Z", col, k=2, sw=3)
                                                                      for x, y, col in ((448, 830, YEL), (500, 960, SKY2), (580, 1110, MINT2)))
    c += B("M-20,1300Q400,1220 820,1280Q1060,1240 1262,1280V2208H-20Z", MINT2, k=10)
    c += round_tree(1120, 1180, 130) + round_tree(100, 1200, 100, "#A6DFC3")
    # swings
    c += line("M640,1900L720,1260H1100L1180,1900", 22) + line("M640,1900L720,1260H1100L1180,1900", 12, SKY2)
    for x, col in ((820, PINK2), (1000, YEL)):
        c += line(f"M{x - 40},1266V1640M{x + 40},1266V1640", 5) + B(rrect(x - 60, 1640, 120, 26, 10), col, k=4)
    # slide
    c += line("M120,1860V1400M260,1860V1400", 18) + line("M120,1860V1400M260,1860V1400", 8, YEL)
    c += "".join(line(f"M120,{y}H260", 8) for y in (1480, 1580, 1680, 1780))
    c += B(rrect(100, 1370, 180, 40, 14), PINK2, k=4)
    c += B("M270,1380Q340,1400 400,1600Q450,1780 560,1840L540,1890Q410,1840 360,1640Q310,1450 260,1430Z", SKY2, k=6)
    # sandbox
    c += B(rrect(200, 1960, 520, 180, 30), BRN, k=8) + flat(rrect(226, 1982, 468, 136, 20), "#FCE8C4", 4)
    c += B("M300,2080L310,2010H380L390,2080Z", PINK2, k=4) + line("M310,2010Q345,1970 380,2010", 4)
    c += B("M480,2060Q520,2000 580,2060Z", "#F2D39A", k=4) + line("M600,2030L660,1990", 8) + B(ellipse(668, 1984, 16, 10), MINT2, k=2)
    c += B(circle(960, 2040, 60), PINK2, k=6) + line("M910,2010Q960,2060 1010,2010M960,1980V2100", 4, WHITE)
    c += grass_tufts(1320, 2200, 34, shade(MINT2, 0.25), 81)
    return svg(W, H, c)


def pot_plant(x, y, s, pot, leaf_col=MINT2, bloom=None):
    c = ""
    for a in (-50, -20, 10, 40):
        r = math.radians(a - 90)
        ex, ey = x + 70 * s * math.cos(r), y - 30 * s + 70 * s * math.sin(r)
        c += B(f"M{x},{f(y - 20 * s)}Q{f((x + ex) / 2 - 20 * s)},{f((y + ey) / 2)} {f(ex)},{f(ey)}Q{f((x + ex) / 2 + 20 * s)},{f((y + ey) / 2 + 10 * s)} {x},{f(y - 20 * s)}Z",
               leaf_col, k=4, sw=4)
    if bloom:
        c += B(flower(x, y - 100 * s, 26 * s, 5, 11 * s), bloom, k=3, sw=4) + flat(circle(x, y - 100 * s, 8 * s), YEL2, 3)
    c += B(f"M{f(x - 50 * s)},{f(y - 30 * s)}H{f(x + 50 * s)}L{f(x + 38 * s)},{f(y + 50 * s)}H{f(x - 38 * s)}Z", pot, k=5)
    return c + B(rrect(x - 58 * s, y - 40 * s, 116 * s, 22 * s, 8 * s), shade(pot, 0.05), k=3)


def bg_greenhouse():
    """A greenhouse: glass panes over the sky, hanging baskets, potted plants on benches, a watering can."""
    c = sky("#D8F0FA", "#EAF7FC", H, 0.5)
    c += clouds([(300, 380, 220), (900, 300, 180)])
    roof = "M-20,700L621,120L1262,700"
    c += "".join(line(f"M{x},0V1500", 10, WHITE) + line(f"M{x},0V1500", 4, G2) for x in range(0, W + 1, 207))
    c += "".join(line(f"M0,{y}H{W}", 10, WHITE) + line(f"M0,{y}H{W}", 4, G2) for y in (700, 1100))
    c += line(roof, 22) + line(roof, 12, WHITE)
    c += f'<path d="M0,0H1242V700L621,120L0,700Z" fill="{WHITE}" fill-opacity="0.25"/>'
    c += "".join(f'<path d="M{x},{y}l60,-60l16,16l-60,60Z" fill="{WHITE}" fill-opacity="0.5"/>' for x, y in ((120, 900), (740, 880), (420, 1300), (1000, 1320)))
    for x, ln, col in ((260, 300, PINK2), (980, 260, LIL2)):
        c += line(f"M{x},{430 if x < 600 else 480}V{ln + 480}M{x},{ln + 480}L{x - 60},{ln + 560}M{x},{ln + 480}L{x + 60},{ln + 560}", 4)
        c += B(f"M{x - 80},{ln + 560}H{x + 80}Q{x + 70},{ln + 650} {x},{ln + 650}Q{x - 70},{ln + 650} {x - 80},{ln + 560}Z", BRN, k=5)
        for dx in (-60, -20, 20, 60):
            c += line(f"M{x + dx},{ln + 570}Q{x + dx * 1.4},{ln + 700} {x + dx},{ln + 780}", 14, OUT) + line(f"M{x + dx},{ln + 570}Q{x + dx * 1.4},{ln + 700} {x + dx},{ln + 780}", 7, MINT2)
        c += "".join(B(flower(x + dx, ln + 580, 22, 5, 9), col, k=3, sw=4) for dx in (-50, 0, 50))
    c += B(rrect(-10, 1380, 1262, 40, 12), BRN, k=5) + B(rrect(-10, 1420, 1262, 120, 10), shade(BRN, 0.1), k=5)
    for x, pot, bloom in ((110, "#E9A27E", PINK2), (330, SKY2, None), (560, "#E9A27E", YEL), (790, PINK2, None), (1020, "#E9A27E", LIL2)):
        c += pot_plant(x, 1340, 1.2, pot, MINT2 if bloom else "#9FDCA0", bloom)
    c += tiles(1540, H, "#EDE3D3", "#E1D2BC", 138)
    c += B("M830,1950H1010L990,2100H850Z", SKY2, k=6) + line("M1010,1980Q1070,1960 1110,1900", 16) + line("M1010,1980Q1070,1960 1110,1900", 8, SKY2)
    c += B(ellipse(1120, 1892, 26, 14), SKY2, k=3) + line("M850,1970Q920,1880 990,1970", 8)
    c += pot_plant(240, 2050, 1.5, "#E9A27E", MINT2, PINK2)
    # a crate of seedlings
    for x in (440, 500, 560):
        c += line(f"M{x},2010V1960", 6) + B(f"M{x},1970Q{x - 40},1950 {x - 44},1920Q{x - 10},1920 {x},1960Z", "#9FDCA0", k=3, sw=4)
        c += B(f"M{x},1964Q{x + 36},1940 {x + 40},1910Q{x + 8},1912 {x},1956Z", MINT2, k=3, sw=4)
    c += B(rrect(390, 2000, 230, 110, 14), BRN, k=5) + line("M390,2040H620M390,2074H620", 3)
    return svg(W, H, c)


def bg_rainy():
    """A rainy street: soft rain, a rainbow breaking through, shop fronts, an umbrella stand, boots and puddles."""
    c = sky("#C9D8EE", "#DCE5F3", H, 0.5)
    for i, cl in enumerate([PINK2, YEL, MINT2, SKY2, LIL2]):
        r = 560 - i * 36
        c += line(f"M{900 - r},900A{r},{r} 0 0 1 {900 + r},900", 34, cl, 0.45)
    c += clouds([(260, 260, 320), (700, 200, 240), (1100, 340, 220)])
    c += B(rrect(-20, 700, 460, 860, 16), "#F6DCE4", k=10) + B(rrect(800, 760, 462, 800, 16), "#E0F0E8", k=10)
    c += awning(-20, 420, 980, PINK2) + awning(820, 400, 1020, MINT2)
    c += flat(rrect(60, 1120, 300, 260, 20), "#FFF6D8", 6) + flat(rrect(880, 1150, 300, 240, 20), "#FFF6D8", 6)
    c += cake_slice(110, 1360, PINK) + B(circle(290, 1320, 40), "#EDB981", k=5)
    c += pot_plant(960, 1370, 0.9, PINK2, MINT2, YEL) + pot_plant(1100, 1370, 0.9, SKY2, "#9FDCA0")
    c += B(rrect(60, 760, 300, 120, 20), WHITE, k=5) + flat(heart(210, 820, 60), PINK2, 4)
    c += B(rrect(880, 820, 300, 110, 20), WHITE, k=5) + flat(star(1030, 876, 36, 16, 5, -90, 0.2), YEL2, 4)
    c += rect(0, 1560, W, 648, "#C2CBDD") + line("M0,1560H1242", 6)
    c += B(rrect(-20, 1540, 1282, 60, 14), "#DCE2EE", k=5)
    c += "".join(line(f"M0,{y}H{W}", 4, "#AEB9CF") for y in (1760, 1980))
    c += "".join(line(f"M{x},1600V1760M{x + 160},1760V1980M{x},1980V2208", 4, "#AEB9CF") for x in range(120, W, 320))
    for x, y, rx in ((300, 1840, 160), (900, 2080, 200), (1000, 1700, 110)):
        c += B(ellipse(x, y, rx, rx * 0.24), "#A9CDEE", ellipse(x - rx * 0.4, y - rx * 0.05, rx * 0.2, rx * 0.04), k=4)
    # an umbrella stand between the doors with two furled umbrellas, and rain boots on the pavement
    for x, col, tilt in ((600, PINK2, -8), (680, SKY2, 8)):
        g = line(f"M{x},1330V1250Q{x},1220 {x + 26},1220Q{x + 50},1220 {x + 50},1246", 8)
        g += B(f"M{x - 26},1330Q{x - 30},1380 {x},1500Q{x + 30},1380 {x + 26},1330Z", col, k=4, sw=5) + line(f"M{x},1330V1490", 3)
        c += f'<g transform="rotate({tilt} {x} 1500)">{g}</g>'
    c += B("M560,1420H720L704,1560H576Z", G3, k=5) + line("M566,1470H714", 3)
    for x in (300, 380):
        c += B(f"M{x},2120V2000Q{x},1980 {x + 20},1980H{x + 50}Q{x + 66},1980 {x + 66},2000V2070L{x + 100},2082Q{x + 120},2090 {x + 120},2120Z", YEL2, k=5)
        c += B(rrect(x - 6, 1970, 80, 24, 10), WHITE, k=2)
    rnd = random.Random(91)
    c += "".join(line(f"M{f(x)},{f(y)}l-10,34", 5, "#8FB2DC", 0.7) for x, y in
                 ((rnd.uniform(0, W), rnd.uniform(0, 1900)) for _ in range(90)))
    return svg(W, H, c)


# where each menu icon's square window starts
THUMB_TOP = [500, 300, 700, 400, 700, 400, 200, 900, 700, 1000, 900, 800]
FIRST = 14


def build():
    scenes = [bg_bakery, bg_library, bg_stage, bg_fair, bg_autumn, bg_kitchen, bg_space, bg_snow_town, bg_pond, bg_playground, bg_greenhouse, bg_rainy]
    out = {}
    for i, fn in enumerate(scenes):
        picture = fn()
        out[f"Studio/bg_{FIRST + i}.svg"] = picture
        out[f"Studio/thum/bg_{FIRST + i}.svg"] = thumb(picture, THUMB_TOP[i])
    return out
