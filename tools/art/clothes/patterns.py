"""Fabric prints, drawn inside a shape's clip (the caller clips)."""

from svgkit import P, poly, circle, ellipse, star_path, heart_path, flower_path, leaf_path, maple_path, OUTLINE

BOX = (150, 450, 650, 1200)   # everything a garment can cover


def stripes(colour, gap=34, width=14, vertical=False, angle=0, opacity=None):
    def draw(doc, path):
        x0, y0, x1, y1 = path.bbox()
        if vertical:
            x = x0 - 4
            while x < x1 + 10:
                doc.flat(poly([(x, y0 - 10), (x + width, y0 - 10), (x + width, y1 + 10), (x, y1 + 10)]), colour, opacity)
                x += gap
        elif angle:
            h = y1 - y0 + 40
            x = x0 - h
            while x < x1 + 20:
                doc.flat(poly([(x, y1 + 20), (x + width, y1 + 20), (x + width + h, y0 - 20), (x + h, y0 - 20)]), colour, opacity)
                x += gap
        else:
            y = y0 + gap * 0.6
            while y < y1 + 10:
                doc.flat(poly([(x0 - 10, y), (x1 + 10, y), (x1 + 10, y + width), (x0 - 10, y + width)]), colour, opacity)
                y += gap
    return draw


def gingham(colour, gap=30, opacity=0.45):
    def draw(doc, path):
        x0, y0, x1, y1 = path.bbox()
        x = x0 - 6
        while x < x1 + 10:
            doc.flat(poly([(x, y0 - 10), (x + gap / 2, y0 - 10), (x + gap / 2, y1 + 10), (x, y1 + 10)]), colour, opacity)
            x += gap
        y = y0 - 6
        while y < y1 + 10:
            doc.flat(poly([(x0 - 10, y), (x1 + 10, y), (x1 + 10, y + gap / 2), (x0 - 10, y + gap / 2)]), colour, opacity)
            y += gap
    return draw


def plaid(colour, line, gap=56):
    """Tartan: broad translucent bands with a thin line through each."""
    def draw(doc, path):
        x0, y0, x1, y1 = path.bbox()
        x = x0 - 10
        while x < x1 + 10:
            doc.flat(poly([(x, y0 - 10), (x + 20, y0 - 10), (x + 20, y1 + 10), (x, y1 + 10)]), colour, 0.4)
            doc.flat(poly([(x + 30, y0 - 10), (x + 33, y0 - 10), (x + 33, y1 + 10), (x + 30, y1 + 10)]), line, 0.9)
            x += gap
        y = y0 - 10
        while y < y1 + 10:
            doc.flat(poly([(x0 - 10, y), (x1 + 10, y), (x1 + 10, y + 20), (x0 - 10, y + 20)]), colour, 0.4)
            doc.flat(poly([(x0 - 10, y + 30), (x1 + 10, y + 30), (x1 + 10, y + 33), (x0 - 10, y + 33)]), line, 0.9)
            y += gap
    return draw


def scatter(make, gap=44, stagger=True, jitter=0):
    """Repeats make(doc, x, y, i) on a staggered grid over the shape."""
    def draw(doc, path):
        x0, y0, x1, y1 = path.bbox()
        row = 0
        y = y0 + gap * 0.45
        i = 0
        while y < y1 + gap * 0.5:
            x = x0 + (gap / 2 if (stagger and row % 2) else 0) + gap * 0.3
            while x < x1 + gap * 0.5:
                make(doc, x, y, i)
                i += 1
                x += gap
            y += gap * 0.87
            row += 1
    return draw


def dots(colour, r=7, gap=40):
    return scatter(lambda doc, x, y, i: doc.flat(circle(x, y, r), colour), gap)


def hearts(colour, s=9, gap=46):
    return scatter(lambda doc, x, y, i: doc.flat(heart_path(x, y, s), colour), gap)


def stars(colour, r=11, gap=48, accent=None):
    def mk(doc, x, y, i):
        c = accent if (accent and i % 3 == 1) else colour
        doc.flat(star_path(x, y, r if i % 2 == 0 else r * 0.7), c)
    return scatter(mk, gap)


def flowers(colour, centre="#FFE38A", r=11, gap=50):
    def mk(doc, x, y, i):
        doc.flat(flower_path(x, y, r, rot=i * 17), colour)
        doc.flat(circle(x, y, r * 0.35), centre)
    return scatter(mk, gap)


def leaves(colours, r=14, gap=52):
    def mk(doc, x, y, i):
        c = colours[i % len(colours)]
        if i % 2 == 0:
            doc.flat(maple_path(x, y, r, rot=(i * 23) % 40 - 20), c)
        else:
            doc.flat(leaf_path(x, y, r * 1.8, r * 0.6, -40 + (i * 37) % 80), c)
    return scatter(mk, gap)


def snowflakes(colour, r=10, gap=50):
    def mk(doc, x, y, i):
        rr = r if i % 2 == 0 else r * 0.7
        p = P()
        for k in range(3):
            import math
            a = math.radians(k * 60)
            p.M(x - rr * math.cos(a), y - rr * math.sin(a)).L(x + rr * math.cos(a), y + rr * math.sin(a))
        doc.line(p, width=3.5, colour=colour)
        doc.flat(circle(x, y, 2.5), colour)
    return scatter(mk, gap)


def cherries(gap=54):
    def mk(doc, x, y, i):
        doc.line(P().M(x - 6, y + 4).Q(x - 2, y - 12, x + 6, y - 14).Q(x + 4, y - 4, x + 7, y + 5), width=2.5, colour="#5E8A3A")
        doc.flat(circle(x - 7, y + 7, 6.5), "#E8557E")
        doc.flat(circle(x + 7, y + 8, 6.5), "#E8557E")
        doc.flat(circle(x - 9, y + 5, 2), "#FFFFFF", 0.8)
    return scatter(mk, gap)


def strawberries(gap=50):
    def mk(doc, x, y, i):
        doc.flat(P().M(x - 9, y - 5).Q(x, y - 10, x + 9, y - 5).Q(x + 8, y + 8, x, y + 12).Q(x - 8, y + 8, x - 9, y - 5).Z(), "#E8557E")
        doc.flat(poly([(x - 8, y - 6), (x - 3, y - 11), (x, y - 7), (x + 3, y - 11), (x + 8, y - 6)], smooth=0.2), "#7FD1B0")
        for dx, dy in ((-3, 0), (3, 1), (0, 5)):
            doc.flat(circle(x + dx, y + dy, 1.3), "#FFF3D6")
    return scatter(mk, gap)


def clouds(colour, gap=62):
    def mk(doc, x, y, i):
        for dx, dy, r in ((-10, 3, 8), (0, -3, 11), (11, 3, 8)):
            doc.flat(circle(x + dx, y + dy, r), colour)
        doc.flat(poly([(x - 18, y + 3), (x + 19, y + 3), (x + 19, y + 11), (x - 18, y + 11)], smooth=0.4), colour)
    return scatter(mk, gap)


def combine(*draws):
    def draw(doc, path):
        for d in draws:
            d(doc, path)
    return draw
