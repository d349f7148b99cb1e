"""The "Sorbeline" logo and its localized subtitles, drawn as stroked letter paths (no fonts needed).

Letters are centre lines in a box whose baseline is y 0 (x-height 60, ascenders 104); the logo draws
them as thick candy strokes with a cocoa edge and a white sticker border."""
from common import *

# (centre-line path, advance width) per glyph
LATIN = {
    "S": ("M54,-86Q36,-102 16,-94Q-2,-84 8,-66Q16,-54 34,-48Q58,-38 54,-18Q48,2 24,0Q6,-1 -2,-12", 56),
    "o": ("M28,-60A28,30 0 1 0 28.01,-60Z", 56),
    "r": ("M0,-60V0M0,-34Q6,-60 36,-58", 38),
    "b": ("M0,-104V0M0,-30A28,30 0 1 1 56,-30A28,30 0 1 1 0,-30Z", 56),
    "e": ("M4,-30H56Q56,-60 28,-60Q0,-60 0,-30Q0,0 30,0Q46,0 54,-10", 56),
    "l": ("M0,-106V-16Q0,0 16,0", 16),
    "i": ("M0,-60V0", 0),
    "n": ("M0,-60V0M0,-34Q4,-60 28,-60Q52,-60 52,-34V0", 52),
    "d": ("M56,-104V0M56,-30A28,30 0 1 0 0,-30A28,30 0 1 0 56,-30Z", 56),
    "s": ("M44,-54Q34,-62 22,-60Q6,-58 8,-45Q10,-35 26,-31Q46,-26 46,-14Q44,0 24,0Q8,0 2,-8", 46),
    "u": ("M0,-60V-26Q0,0 26,0Q52,0 52,-26M52,-60V0", 52),
    "p": ("M0,-60V34M0,-30A28,30 0 1 1 56,-30A28,30 0 1 1 0,-30Z", 56),
    "t": ("M14,-92V-16Q14,0 30,0M0,-58H32", 32),
    " ": ("", 30),
}

# Hangul and katakana in a 100 x 100 box (y -100 to 0)
CJK = {
    "소": "M50,-94L22,-56M50,-94L78,-56M50,-48V-24M12,-20H88",
    "르": "M22,-94H76V-74H24V-54H78M12,-22H88",
    "벨": "M14,-94V-58H44V-94M14,-76H44M56,-78H66M66,-96V-52M80,-98V-50M20,-40H76V-28H22V-14H78",
    "린": "M12,-94H46V-79H14V-64H48M72,-98V-52M22,-40V-14H82",
    "ソ": "M20,-82L32,-62M76,-88Q72,-40 28,-12",
    "ル": "M32,-90Q34,-40 12,-16M60,-92V-22Q74,-28 88,-48",
    "ベ": "M8,-44L34,-70L88,-22M70,-90L76,-80M84,-94L90,-84",
    "リ": "M30,-90V-52M70,-92V-56Q68,-26 42,-10",
    "ン": "M22,-88L38,-74M16,-22Q62,-34 88,-82",
}

CANDY = [PINK2, YEL2, MINT2, SKY2, LIL2, PINK2, YEL2, MINT2, SKY2]


def word_paths(text, gap=20):
    x = 0
    out = []
    for ch in text:
        d, w = LATIN[ch]
        if d:
            out.append((ch, d, x))
        x += w + gap
    return out, x - gap


def logo(cx, cy, width, dot_col=PINK3):
    """The logo word centred on (cx, cy), about `width` wide."""
    parts, total = word_paths("Sorbeline", 22)
    s = width / total
    ox, oy = cx - width / 2, cy + 40 * s

    def g(inner, extra=""):
        return f'<g transform="translate({f(ox)},{f(oy)}) scale({f(s)})"{extra}>{inner}</g>'

    def each(d, x):
        return f'<path d="{d}" transform="translate({f(x)},0)"/>'

    alld = "".join(each(d, x) for _, d, x in parts)
    idot = [x for ch, d, x in parts if ch == "i"][0]
    cap = f'stroke-linecap="round" stroke-linejoin="round" fill="none"'
    hd = f'<path d="{heart(idot, -98, 44)}"/>'
    c = g(alld, f' {cap} stroke="{OUT}" stroke-width="62"')
    c += g(hd, f' {cap} stroke="{OUT}" stroke-width="46"')
    c += g(alld, f' {cap} stroke="{WHITE}" stroke-width="50"')
    c += g(f'<g fill="{WHITE}">{hd}</g>', f' {cap} stroke="{WHITE}" stroke-width="34"')
    c += g(alld, f' {cap} stroke="{OUT}" stroke-width="32"')
    for i, (ch, d, x) in enumerate(parts):
        c += g(each(d, x), f' {cap} stroke="{CANDY[i]}" stroke-width="21"')
    c += g(f'<g transform="translate(-4,-4)">{alld}</g>', f' {cap} stroke="{WHITE}" stroke-width="5" stroke-opacity="0.7"')
    # the i's dot is a little heart
    hx, hy = ox + idot * s, oy - 98 * s
    c += body(heart(hx, hy, 44 * s), dot_col, 5 * s, k=4 * s)
    return c, s


def cjk_line(text, cx, cy, size, col=WHITE, edge=OUT):
    n = len(text)
    gap = 14
    total = n * 100 + (n - 1) * gap
    s = size / 100
    ox = cx - total * s / 2
    oy = cy + 50 * s
    paths = "".join(f'<path d="{CJK[ch]}" transform="translate({i * (100 + gap)},0)"/>' for i, ch in enumerate(text))
    cap = 'stroke-linecap="round" stroke-linejoin="round" fill="none"'
    t = f'translate({f(ox)},{f(oy)}) scale({f(s)})'
    return (f'<g transform="{t}" {cap} stroke="{edge}" stroke-width="24">{paths}</g>'
            f'<g transform="{t}" {cap} stroke="{col}" stroke-width="12">{paths}</g>')


def latin_line(text, cx, cy, size, col=WHITE, edge=OUT):
    parts, total = word_paths(text, 16)
    s = size / 100
    ox = cx - total * s / 2
    oy = cy + 30 * s
    paths = "".join(f'<path d="{d}" transform="translate({f(x)},0)"/>' for _, d, x in parts)
    cap = 'stroke-linecap="round" stroke-linejoin="round" fill="none"'
    t = f'translate({f(ox)},{f(oy)}) scale({f(s)})'
    return (f'<g transform="{t}" {cap} stroke="{edge}" stroke-width="26">{paths}</g>'
            f'<g transform="{t}" {cap} stroke="{col}" stroke-width="13">{paths}</g>')


def ribbon(cx, cy, w, h, col=PINK3):
    x0, x1 = cx - w / 2, cx + w / 2
    c = body(f"M{x0 + 10},{cy - h * 0.2}L{x0 - 70},{cy - h * 0.1}L{x0 - 30},{cy + h * 0.4}L{x0 - 70},{cy + h * 0.9}L{x0 + 30},{cy + h * 0.8}Z",
             shade(col, 0.1), 6, k=6)
    c += body(f"M{x1 - 10},{cy - h * 0.2}L{x1 + 70},{cy - h * 0.1}L{x1 + 30},{cy + h * 0.4}L{x1 + 70},{cy + h * 0.9}L{x1 - 30},{cy + h * 0.8}Z",
              shade(col, 0.1), 6, k=6)
    d = f"M{x0},{cy - h / 2}Q{cx},{cy - h / 2 - 40} {x1},{cy - h / 2}V{cy + h / 2}Q{cx},{cy + h / 2 - 40} {x0},{cy + h / 2}Z"
    c += body(d, col, 6, k=8, hl_d=f"M{x0 + 20},{cy - h / 2 + 10}Q{cx},{cy - h / 2 - 26} {x1 - 20},{cy - h / 2 + 10}V{cy - h / 2 + 20}Q{cx},{cy - h / 2 - 16} {x0 + 20},{cy - h / 2 + 20}Z")
    return c


def title(lang):
    w, h = 1100, 620
    c = ""
    c += flat(sparkle(80, 90, 34), YEL2, 5) + flat(sparkle(1020, 70, 26), PINK2, 5) + flat(sparkle(1040, 330, 18), SKY2, 4)
    c += body(heart(110, 330, 50), PINK2, 5, k=4)
    lg, s = logo(550, 250, 960)
    c += lg
    c += ribbon(550, 500, 560, 100, {"kr": PINK3, "us": LIL3, "jp": SKY3}[lang])
    if lang == "kr":
        c += cjk_line("소르벨린", 550, 486, 62)
    elif lang == "jp":
        c += cjk_line("ソルベリン", 550, 486, 58)
    else:
        c += latin_line("dress up studio", 550, 482, 44)
    return svg(w, h, c)
