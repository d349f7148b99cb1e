"""Whole-screen pictures: title logos, splash, title and loading backgrounds, scene-load covers,
transition masks, the app icon and the sponsored-break ribbon."""
import random
from common import *
import logo
import stickers
import pets
import seasonal
import tabs
from backgrounds import clouds, sparkles, rect, foliage, W, H
from bubbles import union

GROUP = '<g transform="translate({x},{y}) scale({s}) rotate({r} 128 128)">{c}</g>'


def put(fn, x, y, size, rot=0):
    """Places a 256-unit sticker drawing with its centre at (x, y), `size` wide."""
    s = size / 256
    return GROUP.format(x=f(x - size / 2), y=f(y - size / 2), s=f(s), r=rot, c=fn())


def pattern(bg, cols, seed, h=H, w=W, density=1.0):
    c = rect(0, 0, w, h, bg)
    rnd = random.Random(seed)
    step = 180
    for row in range(int(h / step) + 1):
        for col in range(int(w / step) + 1):
            if rnd.random() > density:
                continue
            x = col * step + (step / 2 if row % 2 else 0) + rnd.uniform(-20, 20)
            y = row * step + rnd.uniform(-20, 20)
            kind = (row + col) % 3
            cl = rnd.choice(cols)
            if kind == 0:
                c += flat(heart(x, y, 50), cl, 0, opacity=0.55)
            elif kind == 1:
                c += flat(star(x, y, 26, 12, 5, -90, 0.2), cl, 0, opacity=0.55)
            else:
                c += flat(sparkle(x, y, 18), WHITE, 0, opacity=0.8)
    return c


def splash():
    c = pattern("#FCE3EA", [WHITE, PINK, YEL], 5)
    c += f'<circle cx="621" cy="900" r="430" fill="{WHITE}" fill-opacity="0.55"/>'
    c += f'<circle cx="621" cy="900" r="360" fill="{WHITE}" fill-opacity="0.6"/>'
    c += put(stickers.s_icecream, 621, 880, 640)
    c += put(stickers.s_heart, 300, 620, 150, -14) + put(stickers.s_star, 960, 640, 150, 12)
    lg, _ = logo.logo(621, 1520, 1000)
    c += lg
    c += sparkles(10, 1200, 2100, [WHITE, YEL2, PINK2], 9, 16, 34)
    return svg(W, H, c)


def title_bg():
    # the one soft gradient of the game: a dawn sky behind the logo
    c = ('<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#C6E4FA"/>'
         '<stop offset="0.5" stop-color="#E6EEFB"/><stop offset="0.8" stop-color="#F8E6F3"/></linearGradient>'
         f'<rect width="{W}" height="{H}" fill="url(#sky)"/>')
    c += sparkles(20, 40, 1200, [WHITE, YEL], 41, 10, 26)
    cols = [PINK2, YEL, MINT2, SKY2, LIL2]
    for i, cl in enumerate(cols):
        r = 760 - i * 56
        c += line(f"M{621 - r},1430A{r},{r} 0 0 1 {621 + r},1430", 56, cl, 0.75)
    c += clouds([(120, 1420, 420), (1120, 1400, 440), (620, 1560, 520), (300, 380, 260), (980, 560, 220)])
    c += body("M-20,1700Q320,1560 640,1660Q960,1560 1262,1680V2208H-20Z", "#BFE8D2", 6, k=12)
    c += body("M-20,1860Q600,1760 1262,1850V2208H-20Z", MINT2, 6, k=12)
    rnd = random.Random(8)
    for _ in range(22):
        x, y = rnd.uniform(40, W - 40), rnd.uniform(1900, 2170)
        c += body(flower(x, y, 28, 5, 13), rnd.choice([PINK2, WHITE, YEL, LIL2]), 4, k=4) + flat(circle(x, y, 8), YEL2, 3)
    c += put(stickers.s_balloons, 1120, 790, 220, 8) + put(stickers.s_butterfly, 150, 1560, 190, -10)
    return svg(W, H, c)


def loading_bg():
    c = pattern("#EEE4FA", [WHITE, LIL, PINK], 12)
    c += f'<circle cx="621" cy="1000" r="330" fill="{WHITE}" fill-opacity="0.6"/>'
    c += put(pets.p_bunny, 621, 980, 520)
    c += put(stickers.s_star, 380, 720, 140, -12) + put(stickers.s_heart, 880, 760, 120, 14)
    c += put(stickers.s_cupcake, 840, 1240, 170, 8) + put(stickers.s_lollipop, 390, 1250, 170, -10)
    return svg(W, H, c)


def hanger_row(y, items):
    c = line(f"M60,{y}H1182", 18) + line(f"M60,{y}H1182", 8, BRN)
    for x, col, kind in items:
        c += line(f"M{x},{y - 10}Q{x},{y - 36} {x + 16},{y - 30}", 5)
        if kind == "dress":
            d = f"M{x - 40},{y + 10}Q{x},{y + 30} {x + 40},{y + 10}L{x + 50},{y + 120}L{x + 110},{y + 330}H{x - 110}L{x - 50},{y + 120}Z"
            c += body(d, col, 6, k=12, hl_d=ellipse(x - 50, y + 200, 12, 40))
            c += flat(rrect(x - 54, y + 112, 108, 24, 10), WHITE, 5)
        elif kind == "top":
            d = (f"M{x - 40},{y + 10}Q{x},{y + 34} {x + 40},{y + 10}L{x + 100},{y + 50}L{x + 76},{y + 110}L{x + 56},{y + 100}"
                 f"V{y + 230}H{x - 56}V{y + 100}L{x - 76},{y + 110}L{x - 100},{y + 50}Z")
            c += body(d, col, 6, k=12, hl_d=ellipse(x - 30, y + 120, 10, 30))
            c += body(heart(x, y + 150, 60), WHITE, 5, k=4)
        else:
            d = f"M{x - 70},{y + 10}H{x + 70}L{x + 110},{y + 200}Q{x},{y + 230} {x - 110},{y + 200}Z"
            c += body(d, col, 6, k=12)
            c += line(f"M{x - 30},{y + 14}L{x - 50},{y + 210}M{x},{y + 14}V{y + 220}M{x + 30},{y + 14}L{x + 50},{y + 210}", 3)
    return c


def cover_wardrobe():
    c = pattern("#FCE7EE", [WHITE, PINK], 21, density=0.7)
    c += body(rrect(60, 240, 1122, 1500, 60), "#F6D9C2", 6, k=16)
    c += body(rrect(110, 300, 1022, 1380, 40), "#FFF6EE", 6, k=10)
    c += hanger_row(420, [(260, PINK2, "dress"), (560, SKY2, "top"), (860, LIL2, "skirt")])
    c += hanger_row(1000, [(300, MINT2, "top"), (620, YEL, "dress"), (930, PINK, "top")])
    c += body(rrect(60, 1740, 1122, 80, 30), BRN, 6, k=8)
    c += put(stickers.s_ribbon, 620, 1950, 300) + put(stickers.s_heart, 240, 1960, 170, -12) + put(stickers.s_star, 1000, 1960, 170, 12)
    return svg(W, H, c)


def cover_studio():
    c = pattern("#E2F1FB", [WHITE, SKY], 22, density=0.7)
    for i, (x, y, r, fn) in enumerate(((360, 620, -8, stickers.s_rainbow), (880, 700, 7, pets.p_cat), (420, 1260, 6, seasonal.x_tree),
                                       (860, 1320, -6, stickers.s_icecream))):
        c += f'<g transform="rotate({r} {x} {y})">'
        c += body(rrect(x - 220, y - 240, 440, 500, 20), WHITE, 6, k=10)
        c += flat(rrect(x - 190, y - 210, 380, 380, 10), [PINK, MINT, LIL, YEL][i], 5)
        c += put(fn, x, y - 20, 330)
        c += "</g>"
    c += f'<g transform="rotate(-10 620 960)">{body(rrect(540, 900, 160, 60, 10), YEL, 5, k=4)}</g>'
    c += put(lambda: tabs_camera(), 620, 1860, 420)
    return svg(W, H, c)


def tabs_camera():
    import icons
    return f'<g transform="scale(2)">{icons.icon_camera()}</g>'


def cover_sweets():
    c = pattern("#FFF1DA", [WHITE, YEL, PINK], 23, density=0.8)
    c += f'<circle cx="621" cy="1100" r="520" fill="{WHITE}" fill-opacity="0.6"/>'
    c += put(stickers.s_cupcake, 400, 800, 380, -8) + put(stickers.s_donut, 860, 820, 340, 10)
    c += put(stickers.s_macarons, 620, 1200, 420) + put(stickers.s_candy, 340, 1500, 300, -14)
    c += put(stickers.s_lollipop, 900, 1500, 320, 12) + put(stickers.s_strawberry, 620, 1750, 260)
    c += put(stickers.s_cherry, 230, 1900, 220, -6) + put(stickers.s_icecream, 1020, 1900, 240, 8)
    return svg(W, H, c)


def fade_mask(hole, rim):
    """The transition mask: opaque white with a transparent hole (even-odd), a pink rim around the hole."""
    c = f'<path d="M0,0H512V512H0Z{hole}" fill="{WHITE}" fill-rule="evenodd"/>'
    c += line(hole, 12, rim)
    return svg(512, 512, c)


def transition_heart():
    """The heart hole of the transition mask. The open mask samples u 0.31-0.51 and v 0.26-0.76 of
    the picture, so the hole is a tall, off-centre heart that clears that whole box."""
    return ("M209.92,102.4C189.44,46.08 87.04,40.96 87.04,138.24C87.04,266.24 133.12,358.4 209.92,506.88"
            "C286.72,358.4 332.8,266.24 332.8,138.24C332.8,40.96 230.4,46.08 209.92,102.4Z")


def app_icon():
    c = f'<path d="{rrect(0, 0, 512, 512, 112)}" fill="{PINK2}"/>'
    cid = uid()
    c += f'<clipPath id="{cid}"><path d="{rrect(0, 0, 512, 512, 112)}"/></clipPath><g clip-path="url(#{cid})">'
    for i, cl in enumerate([PINK2, YEL, MINT2, SKY2, LIL2]):
        r = 330 - i * 34
        c += line(f"M{256 - r},520A{r},{r} 0 0 1 {256 + r},520", 30, mix(cl, WHITE, 0.3), 0.9)
    c += flat(sparkle(86, 96, 30), WHITE, 0) + flat(sparkle(430, 150, 22), WHITE, 0) + flat(sparkle(420, 420, 16), WHITE, 0)
    c += "</g>"
    c += put(stickers.s_icecream, 256, 256, 480)
    return svg(512, 512, c)


def sponsored_ribbon():
    w, h = 720, 160
    c = logo.ribbon(360, 84, 520, 96, LIL3)
    c += flat(sparkle(40, 30, 20), YEL2, 4) + flat(sparkle(690, 40, 14), PINK2, 3)
    return svg(w, h, c)


def build():
    out = {}
    for lang in ("kr", "us", "jp"):
        out[f"UI/Title/title_{lang}.svg"] = logo.title(lang)
    out["UI/Title/title_bg.svg"] = title_bg()
    out["UI/Splash/splash.svg"] = splash()
    out["UI/Loading/loading_bg.svg"] = loading_bg()
    out["UI/SceneLoad/cover_0.svg"] = cover_wardrobe()
    out["UI/SceneLoad/cover_1.svg"] = cover_studio()
    out["UI/SceneLoad/cover_2.svg"] = cover_sweets()
    out["UI/Fade/fade_mask.svg"] = fade_mask(transition_heart(), PINK)
    out["UI/Fade/fade_mask_star.svg"] = fade_mask(star(256, 264, 200, 96, 5, -90, 0.16), YEL)
    out["UI/AppIcon.svg"] = app_icon()
    out["UI/Plate/sponsored_ribbon.svg"] = sponsored_ribbon()
    return out
