"""Common icons, 128 x 128, outline 4 and details 2 (the style sheet's 128 px weights)."""
from common import *

SW = 4


def tube(d, w, col, hl_on=True):
    """A chunky rounded stroke: a cocoa edge around a coloured core."""
    c = line(d, w + 2 * SW, OUT) + line(d, w, col)
    if hl_on:
        c += line(d, max(2, w * 0.22), WHITE, 0.5)
    return c


def b(d, fill, hl_d=None, k=6):
    return body(d, fill, SW, k=k, hl_d=hl_d)


def icon_close():
    return tube("M36,36L92,92M92,36L36,92", 20, PINK2, False) + dot(42, 40, 3, WHITE, 0.7)


def icon_back():
    d = "M50,30L24,54L50,78M26,54H78Q104,54 104,80Q104,104 78,104H58"
    return tube(d, 18, SKY2, False)


def icon_home():
    c = b(rrect(80, 22, 16, 30, 4), BRN, k=3)
    c += b("M28,60V104Q28,110 34,110H94Q100,110 100,104V60L64,30Z", CREAM, ellipse(42, 72, 6, 12))
    c += b("M14,64L64,20L114,64Q118,68 114,72Q110,75 106,72L64,36L22,72Q18,75 14,72Q10,68 14,64Z", PINK2,
           ellipse(40, 46, 10, 4), k=4)
    c += b("M54,110V86Q54,78 64,78Q74,78 74,86V110Z", BRN, k=4)
    c += dot(69, 95, 2.5, OUT)
    c += b(heart(64, 62, 16), PINK3, k=2)
    return c


def gear_path(cx, cy, R, r, teeth=8):
    pts = []
    for i in range(teeth * 4):
        a = math.radians(i * 360 / (teeth * 4) - 90 + 360 / (teeth * 8))
        rad = R if (i % 4) in (1, 2) else r
        pts.append((cx + rad * math.cos(a), cy + rad * math.sin(a)))
    return rounded_poly(pts, 0.25)


def icon_settings():
    c = b(gear_path(64, 64, 54, 42, 8), LIL2, ellipse(42, 36, 10, 6))
    c += flat(circle(64, 64, 18), CREAM, SW)
    c += dot(64, 64, 6, LIL3)
    return c


def icon_shop():
    c = line("M46,52V38Q46,20 64,20Q82,20 82,38V52", 10, OUT) + line("M46,52V38Q46,20 64,20Q82,20 82,38V52", 4, PINK)
    c += b("M24,46Q24,40 30,40H98Q104,40 104,46L110,104Q110,112 102,112H26Q18,112 18,104Z", PINK2,
           ellipse(36, 58, 7, 12))
    c += b(heart(64, 78, 34), WHITE, k=3)
    c += dot(46, 52, 4, OUT) + dot(82, 52, 4, OUT)
    return c


def icon_camera():
    c = b(rrect(40, 22, 30, 18, 6), SKY3, k=3)
    c += b(rrect(12, 34, 104, 74, 20), SKY2, ellipse(30, 50, 10, 6))
    c += b(circle(64, 72, 27), WHITE, k=4)
    c += b(circle(64, 72, 17), LIL3, ellipse(58, 66, 6, 4), k=4)
    c += dot(58, 66, 4, WHITE, 0.9)
    c += b(rrect(88, 44, 16, 10, 5), YEL, k=2)
    c += dot(28, 48, 4, PINK3)
    return c


def icon_check():
    return tube("M28,66L54,92L100,38", 20, MINT2, False) + dot(33, 64, 3, WHITE, 0.7)


def icon_save():
    c = b(rrect(14, 20, 100, 76, 16), SKY, ellipse(30, 34, 10, 5))
    c += flat("M20,88L48,58L68,78L82,66L108,90Q108,90 108,90V90H20Z", MINT2, 0)
    c += flat(circle(90, 42, 9), YEL, 3)
    c += line(rrect(14, 20, 100, 76, 16), SW)
    c += b(circle(64, 100, 22), PINK2, k=3)
    c += line("M64,88V112M54,102L64,112L74,102", 6, WHITE)
    return c


def icon_random():
    back = f'<g transform="rotate(14 84 52)">{b(rrect(58, 24, 52, 52, 14), MINT, ellipse(70, 34, 7, 4))}'
    back += dot(72, 38, 5, OUT) + dot(96, 62, 5, OUT) + "</g>"
    front = f'<g transform="rotate(-10 52 80)">{b(rrect(18, 46, 66, 66, 16), WHITE, ellipse(32, 58, 9, 5))}'
    for x, y in ((34, 62), (68, 62), (51, 79), (34, 96), (68, 96)):
        front += dot(x, y, 6, PINK3)
    front += "</g>"
    return back + front


def icon_trash():
    from ui import trash_can
    return trash_can()


def icon_plus():
    return tube("M64,28V100M28,64H100", 22, MINT2, False) + dot(60, 34, 3, WHITE, 0.7)


def icon_palette():
    d = ("M64,14C96,14 118,36 118,62C118,80 104,86 92,82C82,79 76,86 80,96C84,106 76,114 62,114"
         "C34,114 12,92 12,64C12,36 34,14 64,14Z")
    c = b(d, CREAM, ellipse(34, 36, 12, 7))
    for (x, y, col) in ((40, 50, PINK2), (62, 36, YEL2), (88, 44, MINT2), (34, 78, SKY2), (56, 92, LIL2)):
        c += b(circle(x, y, 9), col, k=3)
    return c


def speaker():
    return b("M14,50Q14,46 18,46H34L60,24Q66,20 66,28V100Q66,108 60,104L34,82H18Q14,82 14,78Z", SKY2,
             ellipse(26, 54, 4, 2.5), k=4)


def icon_sound(on):
    c = speaker()
    if on:
        c += tube("M80,48Q90,64 80,80", 7, PINK2, False) + tube("M94,36Q112,64 94,92", 7, PINK2, False)
    else:
        c += tube("M82,48L110,80M110,48L82,80", 9, PINK3, False)
    return c


def note():
    c = line("M52,90V30L104,18V78", 14, OUT) + line("M52,90V30L104,18V78", 6, LIL3)
    c += line("M52,40L104,28", 14, OUT) + line("M52,40L104,28", 6, LIL3)
    c += b(ellipse(40, 92, 17, 13), LIL2, ellipse(33, 87, 5, 3), k=4)
    c += b(ellipse(92, 80, 17, 13), LIL2, ellipse(85, 75, 5, 3), k=4)
    return c


def icon_music(on):
    c = note()
    if not on:
        c += tube("M18,110L110,18", 8, PINK3, False)
    else:
        c += flat(sparkle(22, 30, 12), YEL2, 3)
    return c


def icon_share():
    c = tube("M36,64L90,34M36,64L90,94", 8, PINK, False)
    c += b(circle(34, 64, 18), PINK2, ellipse(28, 58, 5, 3), k=4)
    c += b(circle(92, 32, 18), MINT2, ellipse(86, 26, 5, 3), k=4)
    c += b(circle(92, 96, 18), SKY2, ellipse(86, 90, 5, 3), k=4)
    return c


def icon_gallery():
    c = f'<g transform="rotate(-8 64 64)">{b(rrect(26, 18, 88, 72, 12), LIL)}</g>'
    inner = rrect(14, 34, 92, 76, 14)
    cid = uid()
    c += f'<clipPath id="{cid}"><path d="{inner}"/></clipPath>'
    c += flat(inner, SKY, 0)
    c += f'<g clip-path="url(#{cid})">'
    c += flat("M8,112L44,68L64,90L78,78L112,112Z", MINT2, 0)
    c += flat("M8,112L44,68L64,90L78,78L112,112Z", "none", 3)
    c += "</g>"
    c += flat(circle(80, 56, 10), YEL, 3)
    c += line(inner, SW)
    return c


def icon_topic():
    c = ""
    for a in (-150, -120, -90, -60, -30):
        r = math.radians(a)
        c += line(f"M{f(64 + 44 * math.cos(r))},{f(54 + 44 * math.sin(r))}L{f(64 + 56 * math.cos(r))},{f(54 + 56 * math.sin(r))}",
                  6, YEL2)
    c += b("M64,20C84,20 98,34 98,52C98,66 88,74 82,82V90H46V82C40,74 30,66 30,52C30,34 44,20 64,20Z", YEL,
           ellipse(48, 40, 8, 12))
    c += line("M54,70Q58,60 64,70Q70,60 74,70M64,70V88", 3, YEL2)
    c += b(rrect(46, 90, 36, 12, 5), G2, k=3)
    c += b(rrect(50, 102, 28, 12, 6), G3, k=3)
    return c


def icon_gift(x=0, y=0, s=1.0, col=PINK2, rib=YEL):
    c = b("M50,36C36,18 22,28 30,38C36,44 50,42 62,40Z", rib, k=3)
    c += b("M78,36C92,18 106,28 98,38C92,44 78,42 66,40Z", rib, k=3)
    c += b(rrect(22, 58, 84, 56, 10), col, ellipse(34, 72, 6, 9))
    c += b(rrect(14, 38, 100, 24, 10), col, ellipse(30, 44, 10, 3), k=4)
    c += flat(rrect(56, 38, 16, 76, 3), rib, SW)
    c += line("M56,62H72", 2)
    return c if (x, y, s) == (0, 0, 1.0) else f'<g transform="translate({x},{y}) scale({s})">{c}</g>'


def icon_restore():
    cx, cy, r = 64, 64, 36
    a0, a1 = math.radians(25), math.radians(-60)
    p0 = (cx + r * math.cos(a0), cy + r * math.sin(a0))
    p1 = (cx + r * math.cos(a1), cy + r * math.sin(a1))
    d = f"M{f(p0[0])},{f(p0[1])}A{r},{r} 0 1 1 {f(p1[0])},{f(p1[1])}"
    c = tube(d, 16, MINT2, False)
    t = (-math.sin(a1), math.cos(a1))
    n = (math.cos(a1), math.sin(a1))
    tip = (p1[0] + t[0] * 22, p1[1] + t[1] * 22)
    c += b(rounded_poly([(p1[0] + n[0] * 20, p1[1] + n[1] * 20), tip,
                         (p1[0] - n[0] * 20, p1[1] - n[1] * 20)], 0.15), MINT2, k=3)
    c += b(heart(64, 66, 30), PINK2, k=3)
    return c


def icon_arrow(direction):
    d = "M36,64H92M66,36L94,64L66,92"
    rot = {"right": 0, "down": 90, "left": 180, "up": 270}[direction]
    return f'<g transform="rotate({rot} 64 64)">{tube(d, 18, PINK2, False)}</g>'


def icon_pencil():
    c = f'<g transform="rotate(45 64 64)">'
    c += b(rrect(50, 10, 28, 18, 8), PINK2, k=3)
    c += b(rrect(50, 26, 28, 66, 2), YEL, ellipse(56, 50, 3, 14), k=4)
    c += flat("M50,92H78L64,120Z", PEACH, SW)
    c += flat("M59,110H69L64,120Z", OUT, 0)
    c += line("M60,30V90M68,30V90", 2, YEL2)
    c += "</g>"
    return c


def icon_hanger():
    c = tube("M64,40V34Q64,24 72,22Q80,20 80,30Q80,36 72,40", 5, G2, False)
    c += tube("M64,42L18,80Q12,86 20,88H108Q116,86 110,80Z", 9, PINK2, False)
    c += b(heart(64, 102, 22), PINK3, k=3)
    return c


def icon_reset():
    c = f'<g transform="rotate(-35 64 64)">'
    c += b(rrect(40, 18, 48, 36, 10), SKY2, ellipse(52, 26, 8, 4))
    c += b(rrect(40, 50, 48, 54, 10), PINK, ellipse(50, 62, 4, 10))
    c += "</g>"
    c += flat(sparkle(100, 98, 14), YEL2, 3) + flat(sparkle(86, 114, 7), YEL2, 2)
    return c


def icon_ratio(square):
    if square:
        c = b(rrect(22, 22, 84, 84, 14), SKY, ellipse(36, 34, 10, 5))
        c += line(rrect(36, 36, 56, 56, 6), 4, WHITE)
    else:
        c = b(rrect(34, 8, 60, 112, 14), SKY, ellipse(46, 22, 6, 9))
        c += line(rrect(44, 20, 40, 88, 6), 4, WHITE)
    c += flat(heart(64, 66, 26), PINK2, 3)
    return c


def icon_heart():
    return b(heart(64, 66, 100), PINK2, ellipse(40, 40, 12, 8))


def icon_agreement():
    c = b("M30,14H80L100,34V108Q100,114 94,114H30Q24,114 24,108V20Q24,14 30,14Z", WHITE, ellipse(38, 30, 6, 10))
    c += flat("M80,14V30Q80,34 84,34H100Z", G2, SW)
    c += line("M38,48H70M38,64H84M38,80H62", 4, G3)
    c += b(circle(88, 94, 22), MINT2, k=3) + line("M78,94L86,102L98,88", 6, WHITE)
    return c


def icon_privacy():
    d = "M64,12Q86,24 108,24V60Q108,96 64,116Q20,96 20,60V24Q42,24 64,12Z"
    c = b(d, SKY2, ellipse(36, 40, 6, 14))
    c += line("M64,24Q80,32 96,32V60Q96,88 64,104Q32,88 32,60V32Q48,32 64,24Z", 3, WHITE, 0.7)
    c += b(heart(64, 66, 40), PINK2, k=3)
    return c


def icon_more_games():
    c = ""
    for (x, y, col) in ((18, 18, PINK2), (68, 18, MINT2), (18, 68, SKY2), (68, 68, YEL)):
        c += b(rrect(x, y, 42, 42, 12), col, ellipse(x + 12, y + 10, 6, 3), k=4)
    c += flat(star(39, 39, 11, 5, 5, -90, 0.2), WHITE, 0) + flat(heart(89, 40, 20), WHITE, 0)
    c += flat(sparkle(39, 89, 11), WHITE, 0) + flat(circle(89, 89, 8), WHITE, 0)
    return c


def icon_quit():
    c = b(rrect(22, 14, 60, 100, 10), BRN, ellipse(32, 30, 4, 12))
    c += flat(rrect(32, 24, 40, 80, 6), shade(BRN, 0.2), 3) + dot(64, 66, 4, YEL)
    c += tube("M74,64H112M98,48L114,64L98,80", 10, PINK2, False)
    return c


def icon_mail():
    c = b(rrect(12, 28, 104, 74, 14), WHITE, ellipse(26, 40, 8, 4))
    c += line("M16,34L64,72L112,34", 4) + line("M18,98L52,64M110,98L76,64", 2)
    c += b(heart(64, 70, 28), PINK2, k=2)
    return c


def icon_video():
    c = b(rrect(10, 24, 108, 78, 18), LIL2, ellipse(26, 38, 10, 5))
    c += flat(rrect(22, 34, 84, 58, 10), LIL, 3)
    c += flat("M54,46L80,63L54,80Z", WHITE, SW)
    c += line("M44,104L34,118M84,104L94,118", 6)
    return c


def icon_clock():
    c = b(circle(64, 68, 48), WHITE, ellipse(44, 44, 10, 6))
    c += line(circle(64, 68, 40), 3, PINK)
    c += line("M64,68V42M64,68L82,78", 6) + dot(64, 68, 6, PINK3)
    c += b(rrect(52, 8, 24, 14, 6), PINK2, k=2) + line("M64,22V20", 4)
    return c


def icon_update():
    c = b(circle(64, 64, 52), MINT2, ellipse(42, 40, 12, 7))
    c += tube("M64,92V40M42,60L64,38L86,60", 12, WHITE, False)
    c += flat(sparkle(106, 22, 14), YEL2, 3) + flat(sparkle(22, 104, 9), YEL2, 2)
    return c


def icon_sns_photo():
    """The photo-sharing service: a rounded camera square with a lens and a dot."""
    c = b(rrect(16, 16, 96, 96, 28), PINK2, ellipse(36, 34, 12, 7))
    c += line(rrect(30, 30, 68, 68, 20), 6, WHITE)
    c += line(circle(64, 64, 16), 6, WHITE)
    c += dot(87, 41, 5, WHITE)
    return c


def icon_sns_bird():
    """The short-message service: a round little bird in sky blue."""
    c = b("M24,70Q22,40 50,34Q70,30 84,42L104,36L94,52Q100,88 66,98Q40,104 26,86L14,90Q20,80 24,70Z", SKY2, ellipse(44, 50, 10, 6))
    c += b("M46,66Q60,84 80,66Q66,74 46,66Z", WHITE, k=2)
    c += dot(72, 52, 5, OUT) + dot(70, 50, 2, WHITE)
    c += flat("M88,44L100,40L92,50Z", YEL2, 2)
    return c


def build():
    items = {
        "close": icon_close(), "back": icon_back(), "home": icon_home(), "settings": icon_settings(),
        "shop": icon_shop(), "camera": icon_camera(), "check": icon_check(), "save": icon_save(),
        "random": icon_random(), "trash": icon_trash(), "plus": icon_plus(), "palette": icon_palette(),
        "sound_on": icon_sound(True), "sound_off": icon_sound(False), "music_on": icon_music(True),
        "music_off": icon_music(False), "share": icon_share(), "gallery": icon_gallery(),
        "topic": icon_topic(), "recommend": icon_gift(), "restore": icon_restore(),
        "arrow_left": icon_arrow("left"), "arrow_right": icon_arrow("right"),
        "arrow_up": icon_arrow("up"), "arrow_down": icon_arrow("down"),
        "rename": icon_pencil(), "edit": icon_hanger(), "reset": icon_reset(), "heart": icon_heart(),
        "agreement": icon_agreement(), "privacy": icon_privacy(), "more_games": icon_more_games(), "quit": icon_quit(),
        "mail": icon_mail(), "video": icon_video(), "clock": icon_clock(), "update": icon_update(),
        "sns_instagram": icon_sns_photo(), "sns_twitter": icon_sns_bird(),
    }
    out = {f"UI/Icon/{k}.svg": svg(128, 128, v) for k, v in items.items()}
    out["UI/Capture/ratio_square.svg"] = svg(128, 128, icon_ratio(True))
    out["UI/Capture/ratio_full.svg"] = svg(128, 128, icon_ratio(False))
    return out
