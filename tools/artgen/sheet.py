"""Contact sheet: one SVG that tiles the given pictures, for checking art side by side.

Usage: python3 tools/artgen/sheet.py OUT.svg CELL FILE...   then: rsvg-convert OUT.svg -o OUT.png
"""
import re
import sys


def main(out, cell, files):
    cell = int(cell)
    cols = max(1, min(8, len(files)))
    rows = (len(files) + cols - 1) // cols
    pad = 8
    w, h = cols * (cell + pad) + pad, rows * (cell + pad) + pad
    parts = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}">'
             f'<rect width="{w}" height="{h}" fill="#D9D0DC"/>']
    for i, fn in enumerate(files):
        x, y = pad + (i % cols) * (cell + pad), pad + (i // cols) * (cell + pad)
        text = open(fn, encoding="utf-8").read()
        # keep ids of different pictures apart
        text = re.sub(r'id="([^"]+)"', rf'id="p{i}_\1"', text)
        text = re.sub(r'url\(#([^)]+)\)', rf'url(#p{i}_\1)', text)
        text = re.sub(r'href="#([^"]+)"', rf'href="#p{i}_\1"', text)
        text = re.sub(r'<svg [^>]*?(viewBox="[^"]+")[^>]*>',
                      rf'<svg x="{x}" y="{y}" width="{cell}" height="{cell}" \1>', text, count=1)
        parts.append(f'<rect x="{x}" y="{y}" width="{cell}" height="{cell}" fill="#F4F0F5"/>')
        parts.append(text)
    parts.append("</svg>")
    with open(out, "w", encoding="utf-8") as fh:
        fh.write("".join(parts))


if __name__ == "__main__":
    main(sys.argv[1], sys.argv[2], sys.argv[3:])
