"""Speech bubbles speechbubble_0 to 15: 512 x 384, a white text area of at least 70% of the width, a tail."""
from common import *
from stickers import cloud

W, H = 512, 384
SHADE_W = "#EFE9EC"


def union(ds, fill=WHITE, sw=6, stroke=OUT, shade_k=10, hl_d=None, shade_col=SHADE_W):
    """Several shapes drawn as one: their outlines first, then their fills over the inner seams.

    Each shape stays its own path, so overlapping shapes never cancel out under the fill rule."""
    c = "".join(line(d, sw * 2, stroke) for d in ds) if sw else ""
    cid = uid()
    c += f'<clipPath id="{cid}">' + "".join(f'<path d="{d}"/>' for d in ds) + "</clipPath>"
    c += "".join(f'<path d="{d}" fill="{shade_col}"/>' for d in ds)
    c += f'<g clip-path="url(#{cid})"><g transform="translate({-shade_k},{-shade_k})">'
    c += "".join(f'<path d="{d}" fill="{fill}"/>' for d in ds) + "</g>"
    if hl_d:
        c += f'<path d="{hl_d}" fill="{WHITE}" fill-opacity="0.6"/>'
    c += "</g>"
    return c


def tail(x0, y0, x1, y1, tip, bend=0):
    """A curved tail from the base points (x0,y0)-(x1,y1) to the tip."""
    mx, my = (x0 + tip[0]) / 2 + bend, (y0 + tip[1]) / 2
    nx, ny = (x1 + tip[0]) / 2 + bend, (y1 + tip[1]) / 2
    return f"M{x0},{y0}Q{f(mx)},{f(my)} {tip[0]},{tip[1]}Q{f(nx)},{f(ny)} {x1},{y1}Z"


def b_round():
    c = union([ellipse(256, 170, 236, 146), tail(120, 270, 190, 300, (84, 370), -10)])
    c += hl_ell(120, 78, 40, 14, -20, 0.8)
    return c


def b_cloud():
    d = cloud(256, 190, 410)
    c = union([d, circle(110, 318, 22), circle(72, 356, 13)])
    c += flat(sparkle(470, 60, 20), YEL2, 4)
    return c


def b_shout():
    pts = star_pts(256, 180, 250, 196, 14, -90)
    pts = [(256 + (x - 256) * 1.0, 180 + (y - 180) * 0.72) for x, y in pts]
    spiky = rounded_poly(pts, 0.12)
    c = union([spiky, poly([(150, 280), (210, 286), (120, 376)])], YEL, shade_col=shade(YEL2, 0.0), shade_k=8)
    c += union([ellipse(256, 180, 196, 112)], WHITE, 0, shade_k=6)
    c += line(ellipse(256, 180, 196, 112), 4, YEL2)
    return c


def b_thought():
    pts = []
    n = 12
    for i in range(n):
        a = math.radians(i * 360 / n)
        pts.append(circle(256 + 206 * math.cos(a), 160 + 112 * math.sin(a), 52))
    c = union(pts + [ellipse(256, 160, 210, 118)], shade_k=8)
    c += union([circle(120, 318, 24)], shade_k=4) + union([circle(80, 354, 14)], shade_k=3)
    c += flat(sparkle(470, 330, 18), LIL2, 4)
    return c


def heart2(cx, cy, w, h):
    sx, sy = w / 100.0, h / 92.0
    return (f"M{f(cx)},{f(cy - 24 * sy)}"
            f"C{f(cx + 10 * sx)},{f(cy - 46 * sy)} {f(cx + 50 * sx)},{f(cy - 46 * sy)} {f(cx + 50 * sx)},{f(cy - 14 * sy)}"
            f"C{f(cx + 50 * sx)},{f(cy + 14 * sy)} {f(cx + 20 * sx)},{f(cy + 30 * sy)} {f(cx)},{f(cy + 46 * sy)}"
            f"C{f(cx - 20 * sx)},{f(cy + 30 * sy)} {f(cx - 50 * sx)},{f(cy + 14 * sy)} {f(cx - 50 * sx)},{f(cy - 14 * sy)}"
            f"C{f(cx - 50 * sx)},{f(cy - 46 * sy)} {f(cx - 10 * sx)},{f(cy - 46 * sy)} {f(cx)},{f(cy - 24 * sy)}Z")


def b_heart():
    d = heart2(256, 196, 480, 350)
    c = union([d, tail(330, 290, 370, 250, (448, 366), 10)], hl_d=ellipse(150, 92, 40, 16))
    c += line(heart2(256, 196, 444, 318), 5, PINK2)
    c += flat(heart(64, 44, 40), PINK2, 4) + flat(heart(458, 40, 28), PINK3, 4)
    return c




def b_chat():
    c = union([rrect(14, 20, 484, 290, 70), tail(340, 290, 410, 290, (470, 372), 10)],
              hl_d=rrect(60, 34, 160, 12, 6))
    c += line(rrect(30, 36, 452, 258, 56), 4, SKY2)
    return c


def b_scallop():
    pts = []
    n = 18
    for i in range(n):
        a = math.radians(i * 360 / n)
        pts.append(circle(256 + 214 * math.cos(a), 172 + 128 * math.sin(a), 40))
    c = union(pts + [ellipse(256, 172, 214, 128), tail(140, 280, 200, 300, (120, 376), -8)], PINK,
              shade_col=shade(PINK), shade_k=8)
    c += union([ellipse(256, 172, 206, 118)], WHITE, 0, shade_k=6)
    c += line(ellipse(256, 172, 206, 118), 4, PINK2)
    return c


def b_banner():
    c = body("M60,110L6,130L40,200L6,270L76,270Z", LIL2, 6, k=8)
    c += body("M452,110L506,130L472,200L506,270L436,270Z", LIL2, 6, k=8)
    c += flat("M60,250L76,270L76,250Z", LIL3, 4) + flat("M452,250L436,270L436,250Z", LIL3, 4)
    c += union([rrect(56, 40, 400, 216, 26), tail(200, 250, 250, 250, (170, 360), -10)],
               hl_d=rrect(80, 52, 140, 10, 5))
    c += line(rrect(72, 56, 368, 184, 16), 3, LIL2)
    c += flat(sparkle(40, 50, 18), YEL2, 4) + flat(sparkle(480, 340, 14), PINK2, 3)
    return c


def b_burst():
    pts = star_pts(256, 176, 246, 206, 22, -90)
    pts = [(256 + (x - 256), 176 + (y - 176) * 0.68) for x, y in pts]
    c = union([rounded_poly(pts, 0.3), tail(330, 270, 390, 260, (440, 376), 8)], LIL, shade_col=shade(LIL), shade_k=8)
    c += union([ellipse(256, 176, 204, 112)], WHITE, 0, shade_k=6)
    c += line(ellipse(256, 176, 204, 112), 4, LIL2)
    return c


def b_whisper():
    d = ellipse(256, 168, 236, 140)
    t = tail(330, 280, 390, 262, (450, 372), 6)
    dash = 'stroke-dasharray="18 14" stroke-linecap="round" stroke-linejoin="round"'
    c = f'<path d="{t}" fill="{WHITE}" stroke="{OUT}" stroke-width="6" {dash}/>'
    c += union([d], WHITE, 0, shade_k=8)
    c += f'<path d="{d}" fill="none" stroke="{OUT}" stroke-width="6" {dash}/>'
    c += flat(sparkle(40, 40, 16), SKY2, 4) + flat(sparkle(476, 300, 10), SKY2, 3)
    return c




def b_flower():
    c = union([tail(130, 270, 190, 290, (96, 376), -8)], WHITE, shade_k=6)
    cols = [PINK2, YEL, MINT2, SKY2, LIL2]
    for i in range(12):
        a = math.radians(i * 30)
        x, y = 256 + 196 * math.cos(a), 170 + 118 * math.sin(a)
        c += body(circle(x, y, 50), cols[i % len(cols)], 6, k=7)
    c += union([ellipse(256, 170, 188, 108)], WHITE, 6, shade_k=6)
    return c


def b_crown():
    from stickers import s_crown
    c = union([rrect(16, 86, 480, 228, 60), tail(110, 300, 170, 300, (70, 378), -8)],
              hl_d=rrect(60, 100, 140, 12, 6))
    c += line(rrect(32, 102, 448, 196, 46), 4, LIL2)
    c += f'<g transform="translate(186,-8) scale(0.55)">{s_crown()}</g>'
    c += flat(sparkle(120, 60, 16), YEL2, 4) + flat(sparkle(400, 56, 12), PINK2, 3)
    return c


def b_star():
    c = b_burst()
    for x, y, r, col in ((40, 40, 26, YEL), (470, 60, 20, PINK2), (470, 300, 16, YEL2), (30, 250, 14, SKY2)):
        c += body(star(x, y, r, r * 0.48, 5, -90, 0.2), col, 4, k=3)
    return c


def b_message():
    """A phone message: a rounded box with a small tail at its lower left and three dots."""
    c = union([rrect(14, 30, 484, 280, 110), "M70,280Q60,350 16,370Q110,362 150,300Z"], SKY, shade_col=shade(SKY), shade_k=8)
    c += union([rrect(44, 56, 424, 228, 90)], WHITE, 0, shade_k=6, hl_d=rrect(90, 68, 140, 12, 6))
    c += "".join(dot(x, 334, 10, SKY2) for x in (400, 430, 460))
    return c


def b_note():
    """A paper note with taped corners and a folded tail."""
    c = union([rrect(20, 30, 472, 270, 20), "M340,290L420,376L410,290Z"], CREAM, shade_col=shade(CREAM), shade_k=8,
              hl_d=rrect(44, 44, 120, 10, 5))
    c += union([rrect(40, 50, 432, 230, 12)], WHITE, 0, shade_k=5)
    c += "".join(line(f"M58,{y}H454", 3, SKY, 0.8) for y in (110, 170, 230))
    for x, rot in ((40, -30), (472, 30)):
        c += f'<g transform="rotate({rot} {x} 36)">' + body(rrect(x - 44, 20, 88, 32, 6), PINK, 4, k=3) + "</g>"
    return c


def b_frosting():
    """Cream dripping over the top of a soft bubble, with sprinkles."""
    c = union([rrect(16, 40, 480, 270, 80), tail(330, 296, 400, 290, (452, 378), 8)])
    drip = "M16,120Q16,40 96,40H416Q496,40 496,120" + "".join(
        f"Q{f(496 - (i + 0.5) * 60)},{150 + (i % 2) * 40} {f(496 - (i + 1) * 60)},{120 + ((i + 1) % 3) * 4}" for i in range(8)) + "Z"
    c += body(drip, PINK, 6, k=6, hl_d=rrect(60, 52, 120, 10, 5))
    for x, y, col, r in ((90, 76, YEL2, -30), (170, 64, SKY2, 20), (250, 82, MINT2, -10), (330, 62, LIL2, 40), (410, 80, WHITE, -40)):
        c += f'<rect x="{x - 12}" y="{y - 4}" width="24" height="8" rx="4" fill="{col}" transform="rotate({r} {x} {y})"/>'
    return c


def b_bow():
    """A round bubble tied with a ribbon bow on top."""
    c = union([ellipse(256, 200, 236, 140), tail(120, 300, 186, 324, (80, 380), -10)], hl_d=ellipse(130, 130, 40, 12))
    c += body("M250,62C210,10 150,14 154,56C158,96 220,90 250,70Z", PINK2, 6, k=5)
    c += body("M262,62C302,10 362,14 358,56C354,96 292,90 262,70Z", PINK2, 6, k=5)
    c += body("M240,70L210,120L232,116L246,128Z", PINK3, 4, k=3) + body("M272,70L302,120L280,116L266,128Z", PINK3, 4, k=3)
    c += body(circle(256, 66, 18), PINK3, 5, k=3)
    return c


BUBBLES = [b_round, b_cloud, b_shout, b_thought, b_heart, b_chat, b_star, b_scallop, b_whisper, b_flower, b_banner, b_crown,
           b_message, b_note, b_frosting, b_bow]


def build():
    return {f"Studio/speechbubble_{i}.svg": svg(W, H, fn()) for i, fn in enumerate(BUBBLES)}
