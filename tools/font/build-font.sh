#!/bin/sh
# Rebuilds assets/Font/ from Debian's fonts-noto-cjk: the Korean face of Noto Sans CJK,
# cut down to Latin, Hangul, kana, CJK punctuation and the Han characters our texts use.
# Needs: apt-get install -y fonts-noto-cjk python3-fonttools
# Run again whenever a text table gains new Han characters.
set -eu

root=$(cd "$(dirname "$0")/../.." && pwd)
out="$root/assets/Font"
src_dir=/usr/share/fonts/opentype/noto
# Debian's python carries fonttools; a pyenv or venv python on PATH usually does not.
py=/usr/bin/python3
[ -x "$py" ] || py=python3

# Same inputs, same bytes: fontTools stamps the fonts with this time instead of now.
export SOURCE_DATE_EPOCH="${SOURCE_DATE_EPOCH:-1700000000}"

mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The Han (and any other non-Latin) characters the shipped texts use.
"$py" - "$root" "$work/text.txt" <<'PY'
import glob, json, os, sys
root, dest = sys.argv[1], sys.argv[2]
chars = set()
def walk(node):
    if isinstance(node, str): chars.update(node)
    elif isinstance(node, list):
        for v in node: walk(v)
    elif isinstance(node, dict):
        for k, v in node.items(): walk(k); walk(v)
files = glob.glob(os.path.join(root, "assets/Data/*.json")) + glob.glob(os.path.join(root, "assets/Localization/*.json")) \
      + glob.glob(os.path.join(root, "assets/Config/*.json"))
for path in sorted(files):
    with open(path, encoding="utf-8") as f: walk(json.load(f))
with open(os.path.join(root, "tools/font/extra-text.txt"), encoding="utf-8") as f:
    chars.update("".join(line for line in f if not line.startswith("#")))
with open(dest, "w", encoding="utf-8") as f:
    f.write("".join(sorted(c for c in chars if ord(c) >= 0x80)))
PY

# Latin (with Vietnamese), Greek, Cyrillic, general punctuation, symbols used in UI, CJK punctuation, kana, Hangul jamo and syllables, full-width forms.
ranges="U+0020-007E,U+00A0-024F,U+0300-036F,U+0370-03FF,U+0400-04FF,U+1E00-1EFF,U+2000-206F,U+20A0-20CF,U+2100-218F,U+2190-21FF,U+2460-24FF,U+25A0-25FF,U+2600-26FF,U+2700-27BF,U+3000-303F,U+3040-309F,U+30A0-30FF,U+3130-318F,U+1100-11FF,U+AC00-D7A3,U+FF00-FFEF"

for style in Regular Bold; do
  ttc="$src_dir/NotoSansCJK-$style.ttc"
  [ -f "$ttc" ] || { echo "missing $ttc (apt-get install fonts-noto-cjk)" >&2; exit 1; }
  # FontStashSharp reads one face, not a collection: pull the KR face out first.
  "$py" - "$ttc" "$work/kr-$style.otf" <<'PY'
import sys
from fontTools.ttLib import TTCollection
coll = TTCollection(sys.argv[1])
for font in coll.fonts:
    if font["name"].getDebugName(1) == "Noto Sans CJK KR":
        font.save(sys.argv[2]); break
else:
    sys.exit("no Noto Sans CJK KR face in " + sys.argv[1])
PY
  "$py" -m fontTools.subset "$work/kr-$style.otf" \
    --unicodes="$ranges" --text-file="$work/text.txt" \
    --layout-features='kern,liga,ccmp,locl,vert' --no-hinting --desubroutinize \
    --name-IDs='*' --name-languages='*' \
    --output-file="$out/NotoSansCJKkr-$style.otf"
done

# The licence travels with the font: the face's own copyright line, then the OFL text Debian ships.
{
  "$py" -c 'import sys; from fontTools.ttLib import TTFont; print(TTFont(sys.argv[1])["name"].getDebugName(0))' "$out/NotoSansCJKkr-Regular.otf"
  echo
  echo "NotoSansCJKkr-Regular.otf and NotoSansCJKkr-Bold.otf are subsets (Modified Versions) of Noto Sans CJK KR"
  echo "as packaged in Debian's fonts-noto-cjk, cut by tools/font/build-font.sh. They are under this licence:"
  echo
  "$py" - <<'PY'
# The SIL-1.1 paragraph that carries the text (the first mention is only a reference).
text = open("/usr/share/doc/fonts-noto-cjk/copyright", encoding="utf-8").read()
block = [b for b in text.split("\nLicense: ") if b.startswith("SIL-1.1\n")][-1]
for line in block.splitlines()[1:]:
    line = line[1:] if line.startswith(" ") else line
    print("" if line == "." else line)
PY
} > "$out/OFL.txt"

ls -l "$out"
