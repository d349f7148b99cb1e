"""Screen pieces: nine-slice plates and buttons, badges, bands, frames."""
from common import *


# ---------- nine-slice plates and buttons (96 x 96, border 32) ----------

def plate(fill=PLATE, inner=None, sw=6, r=28):
    d = rrect(3, 3, 90, 90, r)
    c = flat(d, fill, 0)
    c += f'<path d="{rrect(9, 9, 78, 10, 5)}" fill="{WHITE}" fill-opacity="0.5"/>'
    if inner:
        c += line(rrect(12, 12, 72, 72, r - 9), 3, inner)
    c += line(d, sw)
    return svg(96, 96, c)


def button(fill, r=28, sw=6, lip=4, opacity=1.0):
    lipc = shade(fill, 0.18)
    outer = rrect(3, 3, 90, 90, r)
    top = rrect(3, 3, 90, 90 - lip - 1, r)
    c = flat(outer, lipc, 0) + flat(top, fill, 0)
    c += f'<path d="{rrect(14, 9, 68, 9, 4.5)}" fill="{WHITE}" fill-opacity="0.5"/>'
    c += dot(15, 24, 3, WHITE, 0.55)
    c += line(outer, sw)
    if opacity < 1:
        c = f'<g opacity="{opacity}">{c}</g>'
    return svg(96, 96, c)


def tab(fill, selected):
    # rounded top, straight bottom edge so tabs sit on the panel below
    d = "M3,96V31A28,28 0 0 1 31,3H65A28,28 0 0 1 93,31V96"
    c = f'<path d="{d}Z" fill="{fill}"/>'
    if selected:
        c += f'<path d="{rrect(14, 9, 68, 9, 4.5)}" fill="{WHITE}" fill-opacity="0.5"/>'
        c += f'<rect x="3" y="86" width="90" height="10" fill="{shade(fill, 0.1)}"/>'
    c += line(d, 6)
    return svg(96, 96, c)


def card(fill, stroke_col=OUT, sw=4, extra=""):
    d = rrect(2, 2, 92, 92, 26)
    c = flat(d, fill, 0)
    c += f'<path d="{rrect(10, 8, 76, 8, 4)}" fill="{WHITE}" fill-opacity="0.55"/>'
    c += extra
    c += line(d, sw, stroke_col)
    return svg(96, 96, c)


def input_field():
    d = rrect(3, 3, 90, 90, 24)
    c = flat(d, WHITE, 0)
    c += f'<path d="M14,11H82" stroke="{G2}" stroke-width="4" stroke-linecap="round"/>'
    c += line(d, 5)
    return svg(96, 96, c)


def pill(w, h, fill, sw=4, hl_on=True, lip=0):
    d = rrect(sw / 2, sw / 2, w - sw, h - sw, (h - sw) / 2)
    c = flat(d, fill, 0)
    if lip:
        c += flat(rrect(sw / 2, h / 2, w - sw, h / 2 - sw / 2, (h - sw) / 4), shade(fill, 0.1), 0)
    if hl_on:
        c += f'<path d="{rrect(h * 0.4, h * 0.2, w - h * 0.8, h * 0.18, h * 0.09)}" fill="{WHITE}" fill-opacity="0.5"/>'
    c += line(d, sw)
    return svg(w, h, c)


def slider_handle():
    c = body(circle(32, 32, 26), WHITE, 4, k=5, hl_d=ellipse(24, 22, 9, 6))
    c += body(heart(32, 33, 26), PINK2, 0, k=3)
    return svg(64, 64, c)


def toggle(on):
    w, h = 128, 64
    track = rrect(3, 7, 122, 50, 25)
    c = flat(track, MINT2 if on else G2, 0)
    c += f'<path d="{rrect(16, 13, 96, 7, 3.5)}" fill="{WHITE}" fill-opacity="0.45"/>'
    c += line(track, 4)
    kx = 96 if on else 32
    c += body(circle(kx, 32, 21), WHITE, 4, k=4, hl_d=ellipse(kx - 7, 24, 7, 4.5))
    if on:
        c += line(f"M{kx - 8},32L{kx - 2},38L{kx + 9},26", 4, MINT2)
    return svg(w, h, c)


def round_button(fill, size=128):
    s = size / 128
    c = flat(circle(64, 66, 58), shade(fill, 0.18), 0)
    c += flat(circle(64, 62, 58), fill, 0)
    c += hl_ell(40, 34, 16, 9, -35, 0.5)
    c += line(circle(64, 64, 60), 5)
    return svg(size, size, f'<g transform="scale({f(s)})">{c}</g>' if s != 1 else c)


# ---------- badges (64 x 64) ----------

def badge_video():
    c = body(rrect(5, 12, 54, 42, 14), PINK2, 3.5, k=4, hl_d=ellipse(18, 20, 8, 4))
    c += flat("M26,23 L42,33 L26,43Z", WHITE, 3, OUT)
    return svg(64, 64, c)


def badge_new():
    c = body(star(32, 33, 29, 21, 10, -90, 0.3), YEL2, 3.5, k=4, hl_d=ellipse(22, 20, 8, 5))
    c += flat(sparkle(32, 33, 13), WHITE, 2.5)
    c += dot(44, 21, 2.5, WHITE)
    return svg(64, 64, c)


def badge_lock():
    c = line("M20,30V22A12,12 0 0 1 44,22V30", 11)
    c += line("M20,30V22A12,12 0 0 1 44,22V30", 5, G2)
    c += body(rrect(10, 28, 44, 30, 10), YEL2, 3.5, k=4, hl_d=ellipse(20, 34, 7, 3.5))
    c += flat("M32,37a4.5,4.5 0 0 1 2.5,8.2V50h-5v-4.8A4.5,4.5 0 0 1 32,37Z", OUT, 0)
    return svg(64, 64, c)


# ---------- bands and frames ----------

def trash_band(active=False):
    w, h = 1242, 200
    fill = PINK3 if active else PINK2
    c = f'<rect x="0" y="0" width="{w}" height="{h}" fill="{fill}" fill-opacity="0.82"/>'
    c += f'<rect x="0" y="0" width="{w}" height="8" fill="{OUT}" fill-opacity="0.35"/>'
    c += f'<rect x="0" y="{h - 8}" width="{w}" height="8" fill="{OUT}" fill-opacity="0.35"/>'
    c += (f'<path d="M40,30H{w - 40}M40,{h - 30}H{w - 40}" stroke="{WHITE}" stroke-width="6" '
          f'stroke-dasharray="22 18" stroke-linecap="round" stroke-opacity="0.8"/>')
    c += f'<g transform="translate({w / 2 - 64},{h / 2 - 64})">{trash_can(open_lid=active)}</g>'
    return svg(w, h, c)


def trash_can(open_lid=False):
    c = body("M30,46H98L91,112Q90,118 84,118H44Q38,118 37,112Z", WHITE, 4, k=6,
             hl_d=ellipse(44, 60, 6, 14))
    c += line("M52,60L54,104M64,60V104M76,60L74,104", 4, G3)
    lid = (f'<path d="{rrect(24, 32, 80, 14, 7)}" fill="{WHITE}" stroke="{OUT}" stroke-width="4" '
           f'stroke-linejoin="round"/>'
           f'<path d="M52,32V26Q52,20 58,20H70Q76,20 76,26V32" fill="none" stroke="{OUT}" '
           f'stroke-width="4" stroke-linejoin="round"/>')
    if open_lid:
        lid = f'<g transform="rotate(-18 28 44) translate(-4,-10)">{lid}</g>'
    return c + lid


def add_character():
    """The studio's new-character card: a dashed card with a doll silhouette and a plus badge."""
    d = rrect(8, 8, 240, 240, 40)
    c = flat(d, "#FFF4F7", 0)
    c += f'<path d="{d}" fill="none" stroke="{PINK2}" stroke-width="8" stroke-dasharray="22 16" stroke-linecap="round"/>'
    c += flat(circle(128, 104, 50), PINK, 0) + flat("M58,214Q62,156 128,156Q194,156 198,214Z", PINK, 0)
    c += flat(circle(70, 92, 16), PINK, 0) + flat(circle(186, 92, 16), PINK, 0)
    c += body(circle(190, 190, 36), MINT2, 6, k=5, hl_d=ellipse(178, 176, 8, 5))
    c += line("M190,172V208M172,190H208", 9, WHITE)
    return svg(256, 256, c)


def capture_frame():
    # the corners carry bold brackets that end where the 32 px border ends; the edges are a thin
    # white line that stretches cleanly between them
    c = (f'<path d="M3,48V3H93V93H3V48" fill="none" stroke="{OUT}" stroke-width="6" stroke-opacity="0.5"/>'
         f'<path d="M3,48V3H93V93H3V48" fill="none" stroke="{WHITE}" stroke-width="3"/>')
    br = "M7,32V17Q7,7 17,7H32"
    butt = 'fill="none" stroke-linejoin="round" stroke-linecap="butt"'
    for rot in (0, 90, 180, 270):
        c += (f'<g transform="rotate({rot} 48 48)"><path d="{br}" {butt} stroke="{OUT}" stroke-width="14"/>'
              f'<path d="{br}" {butt} stroke="{WHITE}" stroke-width="8"/></g>')
    return svg(96, 96, c)


def loading_bar():
    return (pill(96, 48, PLATE, 5, True), pill(96, 48, PINK2, 5, True))


def build():
    out = {}
    out["UI/Plate/plate.svg"] = plate()
    out["UI/Plate/popup_plate.svg"] = plate(PLATE, PINK2)
    out["UI/Plate/sponsored_plate.svg"] = plate("#F4EEFD", LIL2)
    for name, col in (("pink", PINK2), ("mint", MINT2), ("sky", SKY2), ("cream", CREAM), ("lilac", LIL2),
                      ("yellow", YEL2)):
        out[f"UI/Button/button_{name}.svg"] = button(col)
    out["UI/Button/button_disabled.svg"] = button(G2)
    out["UI/Button/tab_normal.svg"] = tab("#FBE3EA", False)
    out["UI/Button/tab_selected.svg"] = tab(PINK2, True)
    out["UI/Card/card_normal.svg"] = card(WHITE)
    out["UI/Card/card_selected.svg"] = card("#FDE6EC", PINK3, 7)
    out["UI/Card/card_locked.svg"] = card("#E9E3EC", G3)
    out["UI/Input/input_field.svg"] = input_field()
    out["UI/Slider/slider_track.svg"] = pill(96, 32, G2, 4, False)
    out["UI/Slider/slider_fill.svg"] = pill(96, 32, PINK2, 4, True)
    out["UI/Slider/slider_handle.svg"] = slider_handle()
    out["UI/Toggle/toggle_on.svg"] = toggle(True)
    out["UI/Toggle/toggle_off.svg"] = toggle(False)
    out["UI/Scroll/scroll_track.svg"] = pill(24, 96, G1, 3, False)
    out["UI/Scroll/scroll_handle.svg"] = pill(24, 96, PINK2, 3, False)
    for name, col in (("pink", PINK2), ("mint", MINT2), ("sky", SKY2), ("cream", CREAM), ("yellow", YEL)):
        out[f"UI/Button/round_{name}.svg"] = round_button(col)
    out["UI/Badge/video.svg"] = badge_video()
    out["UI/Badge/new.svg"] = badge_new()
    out["UI/Badge/lock.svg"] = badge_lock()
    # inline sprites of rich text are UI/Inline/{sprite name}
    out["UI/Inline/icon_ads.svg"] = badge_video()
    out["UI/Studio/trash_band.svg"] = trash_band(False)
    out["UI/Studio/trash_band_active.svg"] = trash_band(True)
    out["UI/Capture/capture_frame.svg"] = capture_frame()
    out["UI/Studio/add_character.svg"] = add_character()
    track, fill = loading_bar()
    out["UI/Loading/loading_track.svg"] = track
    out["UI/Loading/loading_fill.svg"] = fill
    return out
