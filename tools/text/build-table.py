#!/usr/bin/python3
"""Builds assets/Data/TranslationTextData.json from the sources beside this script.

ui.txt and keywords.txt hold korean|english|portuguese|chinese_simplified|japanese|russian|vietnamese|
spanish|indonesian texts (ui.txt with the key first); items.txt the japanese and chinese_simplified and
items-more.txt the portuguese, russian, vietnamese, spanish and indonesian names of catalog items and
products, whose korean and english names come from assets/Data/ItemNames.json.
chinese_traditional is converted from chinese_simplified with OpenCC (apt-get install opencc), except
for the keys traditional.txt lists with the text to use instead.
After a change, run tools/font/build-font.sh so the font covers any new Han characters."""
import json, os, subprocess, sys

here = os.path.dirname(os.path.abspath(__file__))
root = os.path.dirname(os.path.dirname(here))
COLUMNS = ["korean", "english", "portuguese", "chinese_traditional", "chinese_simplified", "japanese",
           "russian", "vietnamese", "spanish", "indonesian"]
SOURCE = ["korean", "english", "portuguese", "chinese_simplified", "japanese", "russian", "vietnamese", "spanish", "indonesian"]

def lines(name, fields):
    out = []
    with open(os.path.join(here, name), encoding="utf-8") as f:
        for n, line in enumerate(f, 1):
            line = line.rstrip("\n")
            if not line or line.startswith("#"): continue
            parts = line.split("|")
            if len(parts) != fields: sys.exit(f"{name}:{n}: {len(parts)} fields, want {fields}")
            out.append(parts)
    return out

def traditional(texts):
    result = subprocess.run(["opencc", "-c", "s2twp.json"], input="\n".join(texts) + "\n",
                            capture_output=True, text=True, check=True).stdout.split("\n")
    return result[:len(texts)]

rows = []
for parts in lines("ui.txt", 10):
    rows.append(dict(key=parts[0], **dict(zip(SOURCE, parts[1:]))))
keywords = lines("keywords.txt", 9)
if len(keywords) != 107: sys.exit(f"keywords.txt has {len(keywords)} rows, want 107")
for i, parts in enumerate(keywords):
    rows.append(dict(key=f"keyword_{i}", **dict(zip(SOURCE, parts))))

names = json.load(open(os.path.join(root, "assets/Data/ItemNames.json"), encoding="utf-8"))
local = {p[0]: {"japanese": p[1], "chinese_simplified": p[2]} for p in lines("items.txt", 3)}
more = ["portuguese", "russian", "vietnamese", "spanish", "indonesian"]
for p in lines("items-more.txt", 6):
    if p[0] not in local: sys.exit(f"items-more.txt names {p[0]}, which items.txt lacks")
    local[p[0]].update(zip(more, p[1:]))
def name_row(prefix, key, en, ko):
    # A goods product sells one item and carries its name.
    source = local.get(key) or local.get(key.removeprefix("product_goods_"))
    if source is None: sys.exit(f"items.txt lacks {key}")
    missing = [c for c in more if c not in source]
    if missing: sys.exit(f"items-more.txt lacks {key}")
    return {"key": prefix + key, "korean": ko, "english": en, **source}
for key, v in names["items"].items(): rows.append(name_row("item_name_", key, v["en"], v["ko"]))
for key, v in names["products"].items(): rows.append(name_row("product_name_", key, v["en"], v["ko"]))

keys = [r["key"] for r in rows]
if len(keys) != len(set(keys)): sys.exit("duplicate keys: " + ", ".join(sorted({k for k in keys if keys.count(k) > 1})))
kept = dict(lines("traditional.txt", 2))
unknown = sorted(set(kept) - set(keys))
if unknown: sys.exit("traditional.txt names unknown keys: " + ", ".join(unknown))
for row, hant in zip(rows, traditional([r["chinese_simplified"] for r in rows])):
    row["chinese_traditional"] = kept.get(row["key"], hant)
table = {"data": [{c: r[c] for c in ["key"] + COLUMNS} for r in rows]}
with open(os.path.join(root, "assets/Data/TranslationTextData.json"), "w", encoding="utf-8") as f:
    json.dump(table, f, ensure_ascii=False, indent=1)
    f.write("\n")
print(f"{len(rows)} rows")
