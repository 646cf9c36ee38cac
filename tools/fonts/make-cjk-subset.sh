#!/usr/bin/env bash
# Builds assets/fonts/NotoSansCJKsc-Subset.otf: the glyphs of Noto Sans CJK (Debian's fonts-noto-cjk) that
# the game can show, so the repository carries a few MB instead of the whole collection.
#
#   tools/fonts/make-cjk-subset.sh [TEXT_FILE...]
#
# Codepoints come from every character of the given text files (the game's and the SDK's language tables)
# plus a built-in set: all kana, CJK punctuation and full-width forms, printable ASCII, the Chinese
# characters of tools/fonts/hanzi-common.txt, the kanji of tools/fonts/kanji-common.txt and the Hangul
# syllables of tools/fonts/korean-common-words.txt.
# Needs python3 with fontTools (Debian: python3-fonttools). The output is reproducible for the same inputs.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
src="${CJK_SOURCE:-/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc}"
# Face 2 of the collection is the Simplified Chinese one; its kana and Hangul are complete too.
face="${CJK_FACE:-2}"
out="${CJK_OUTPUT:-$root/assets/fonts/NotoSansCJKsc-Subset.otf}"
max_bytes=$((3 * 1024 * 1024))

for f in "$@"; do
  [ -f "$f" ] || { echo "make-cjk-subset: no such text file: $f" >&2; exit 2; }
done
[ -f "$src" ] || { echo "make-cjk-subset: $src is missing (apt-get install fonts-noto-cjk)" >&2; exit 2; }

# Debian's fontTools lives in the system python, which may not be the python3 first on PATH.
py=""
for cand in python3 /usr/bin/python3; do
  if command -v "$cand" >/dev/null 2>&1 && "$cand" -c 'import fontTools.subset' 2>/dev/null; then py="$cand"; break; fi
done
[ -n "$py" ] || { echo "make-cjk-subset: fontTools not found (apt-get install python3-fonttools)" >&2; exit 2; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

"$py" - "$here/hanzi-common.txt" "$here/kanji-common.txt" "$here/korean-common-words.txt" "$work/unicodes.txt" "$@" <<'PY'
import sys

hanzi_file, kanji_file, korean_file, out_file, *texts = sys.argv[1:]
cps = set()

def add_range(lo, hi):
    cps.update(range(lo, hi + 1))

add_range(0x0020, 0x007E)   # ASCII, so digits and Latin inside CJK lines match in weight
add_range(0x3000, 0x303F)   # CJK symbols and punctuation
add_range(0x3041, 0x3096)   # hiragana
add_range(0x3099, 0x30FF)   # kana marks, katakana
add_range(0x31F0, 0x31FF)   # katakana phonetic extensions
add_range(0xFF01, 0xFF9F)   # full-width forms and half-width katakana
add_range(0xFFE0, 0xFFE6)   # full-width currency signs
cps.update([0x00B7, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x203B, 0x25CB, 0x25CF, 0x2605, 0x2606])
cps.add(0x2248)             # almost equal to: the shop's coin estimate ("≈ $2.50"); the Latin faces lack it

def lines(path):
    with open(path, encoding="utf-8") as f:
        for line in f:
            if not line.startswith("#"):
                yield line

for line in (l for path in (hanzi_file, kanji_file) for l in lines(path)):
    cps.update(ord(c) for c in line if 0x3400 <= ord(c) <= 0x9FFF or 0xF900 <= ord(c) <= 0xFAFF)
for line in lines(korean_file):
    cps.update(ord(c) for c in line if 0xAC00 <= ord(c) <= 0xD7A3)
for path in texts:
    with open(path, encoding="utf-8", errors="replace") as f:
        cps.update(ord(c) for c in f.read() if ord(c) >= 0x20)
cps.discard(0xFFFD)

with open(out_file, "w", encoding="ascii") as f:
    f.write(",".join("U+%04X" % c for c in sorted(cps)))
print("make-cjk-subset: %d codepoints requested" % len(cps))
PY

mkdir -p "$(dirname "$out")"
# A fixed timestamp keeps the head table, and so the file, identical between runs.
SOURCE_DATE_EPOCH="${SOURCE_DATE_EPOCH:-1704067200}" "$py" -m fontTools.subset "$src" \
  --font-number="$face" \
  --unicodes-file="$work/unicodes.txt" \
  --layout-features='*' \
  --no-hinting \
  --name-IDs='*' \
  --name-languages='*' \
  --notdef-outline \
  --output-file="$out"

size=$(stat -c %s "$out")
echo "make-cjk-subset: wrote $out ($size bytes)"
if [ "$size" -gt "$max_bytes" ]; then
  echo "make-cjk-subset: warning: the subset is larger than 3 MB; trim the text files or the built-in lists" >&2
fi
