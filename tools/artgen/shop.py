"""Shop pictures: one card per pack or special tab (UI/Shop/{productKey}.svg, 256 x 256) and the
three shop tab icons (UI/ShopTab/{category}.svg, 128 x 128). Single-item goods show the item's own art."""
from common import *
import icons
import tabs
import stickers
import seasonal


def inner(fn, x, y, s, rot=0):
    return f'<g transform="translate({f(x)},{f(y)}) scale({f(s)}) rotate({rot} 64 64)">{fn()}</g>'


def card(bg, ring, subject, extra=""):
    c = body(circle(128, 128, 112), bg, 6, k=10, hl_d=ellipse(80, 64, 26, 14))
    c += line(circle(128, 128, 96), 5, ring, 0.9)
    c += "".join(flat(sparkle(x, y, r), WHITE, 0, opacity=0.9) for x, y, r in ((64, 150, 10), (192, 84, 8), (180, 196, 12)))
    c += subject + extra
    c += flat(sparkle(222, 40, 18), YEL2, 4) + flat(sparkle(34, 214, 12), PINK2, 3)
    return svg(256, 256, c)


def crown_on(fn, bg, ring):
    sub = inner(fn, 56, 70, 1.12)
    crown = f'<g transform="translate(78,0) scale(0.4)">{stickers.s_crown()}</g>'
    return card(bg, ring, sub + crown)


def build():
    out = {
        "UI/Shop/product_premium_a.svg": crown_on(tabs.t_onepiece, LIL, LIL2),
        "UI/Shop/product_premium_b.svg": crown_on(tabs.s_bg, SKY, SKY2),
        "UI/Shop/product_special_bags.svg": card(PINK, PINK2, inner(tabs.t_bag, 40, 40, 1.38)),
        "UI/Shop/product_special_hair.svg": card(CREAM, YEL2, inner(tabs.t_hair_ext, 40, 40, 1.38)),
        "UI/Shop/product_special_magic.svg": card(LIL, LIL2, inner(tabs.t_masic_girl, 40, 40, 1.38)),
        "UI/Shop/product_special_autumn.svg": card(PEACH, mix(YEL2, PINK3, 0.45), inner(tabs.t_fall_girl, 40, 40, 1.38)),
        "UI/Shop/product_special_pets.svg": card(MINT, MINT2, inner(tabs.s_petsticker, 40, 44, 1.38)),
        "UI/Shop/product_special_dream.svg": card(SKY, LIL2, inner(tabs.t_dreamcatcher, 40, 36, 1.38)),
        "UI/Shop/product_special_christmas.svg": card(MINT, PINK3, inner(tabs.s_christmas, 30, 34, 1.3)
                                                       + f'<g transform="translate(140,128) scale(0.38)">{seasonal.x_gift()}</g>'),
        "UI/ShopTab/premium.svg": svg(128, 128, f'<g transform="translate(0,6) scale(0.5)">{stickers.s_crown()}</g>'),
        "UI/ShopTab/special.svg": svg(128, 128, icons.icon_gift()),
        "UI/ShopTab/goods.svg": svg(128, 128, icons.icon_shop()),
    }
    return out
