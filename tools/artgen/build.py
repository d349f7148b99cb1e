"""Writes every studio and screen picture under assets/Art/ from the drawing modules.

Usage: python3 tools/artgen/build.py [module ...]   (default: all modules)
"""
import sys
import common
import fit

MODULES = ["ui", "icons", "tabs", "stickers", "pets", "seasonal", "bubbles", "backgrounds", "backgrounds_more", "screens", "shop", "readme"]


def main(names):
    count = 0
    for name in names or MODULES:
        try:
            mod = __import__(name)
        except ModuleNotFoundError as e:
            if e.name == name:
                continue
            raise
        common.reset_ids()
        for rel, text in mod.build().items():
            if rel.startswith("Studio/") and 'width="256" height="256"' in text[:200] and "/thum/" not in rel:
                text = fit.fit(text)
            common.write(rel, text)
            count += 1
    print(f"wrote {count} pictures")


if __name__ == "__main__":
    main(sys.argv[1:])
