"""Keeps 256-unit stickers inside the style sheet's 12 px margin: renders each with rsvg-convert, finds
the drawn box and, where it reaches the margin, centres the drawing and shrinks it just enough."""
import re
import struct
import subprocess
import zlib

CANVAS, MARGIN = 256, 12


def _png_box(data):
    """Bounding box (x0, y0, x1, y1) of the pixels with alpha above zero in an 8-bit RGBA PNG."""
    pos, idat, w, h = 8, b"", 0, 0
    while pos < len(data):
        n, kind = struct.unpack(">I4s", data[pos:pos + 8])
        chunk = data[pos + 8:pos + 8 + n]
        if kind == b"IHDR":
            w, h, depth, colour = struct.unpack(">IIBB", chunk[:10])
            assert depth == 8 and colour == 6, "expects 8-bit RGBA"
        elif kind == b"IDAT":
            idat += chunk
        pos += 12 + n
    raw = zlib.decompress(idat)
    stride = w * 4
    prev = bytearray(stride)
    x0, y0, x1, y1 = w, h, -1, -1
    for y in range(h):
        ft = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - 4] if i >= 4 else 0
            b = prev[i]
            c = prev[i - 4] if i >= 4 else 0
            if ft == 1:
                line[i] = (line[i] + a) & 255
            elif ft == 2:
                line[i] = (line[i] + b) & 255
            elif ft == 3:
                line[i] = (line[i] + (a + b) // 2) & 255
            elif ft == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        alpha = line[3::4]
        xs = [x for x, v in enumerate(alpha) if v]
        if xs:
            x0, x1 = min(x0, xs[0]), max(x1, xs[-1] + 1)
            y0 = min(y0, y)
            y1 = y + 1
        prev = line
    return x0, y0, x1, y1


def fit(text):
    # render on a canvas twice as wide each way, so parts drawn past the edge are measured too
    wide = text.replace(f'width="{CANVAS}" height="{CANVAS}" viewBox="0 0 {CANVAS} {CANVAS}"',
                        f'width="{2 * CANVAS}" height="{2 * CANVAS}" viewBox="{-CANVAS // 2} {-CANVAS // 2} {2 * CANVAS} {2 * CANVAS}"', 1)
    png = subprocess.run(["rsvg-convert"], input=wide.encode(), capture_output=True, check=True).stdout
    x0, y0, x1, y1 = (v - CANVAS // 2 for v in _png_box(png))
    safe = MARGIN + 2  # Skia antialiases a little wider than rsvg
    if x0 >= safe and y0 >= safe and x1 <= CANVAS - safe and y1 <= CANVAS - safe:
        return text
    room = CANVAS - 2 * safe
    k = min(1.0, room / (x1 - x0), room / (y1 - y0))
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    head = re.match(r"<svg[^>]*>", text).group(0)
    inner = text[len(head):text.rindex("</svg>")]
    return (f'{head}<g transform="translate(128,128) scale({k:.4f}) translate({-cx:.2f},{-cy:.2f})">'
            f"{inner}</g></svg>\n")
