#!/usr/bin/env bash
# Refreshes assets/fonts from Debian's Noto packages (fonts-noto-core, fonts-noto-cjk):
# the Latin and Thai faces are copied as they are, the CJK face is subset by make-cjk-subset.sh.
#
#   tools/fonts/make-fonts.sh [TEXT_FILE...]     (text files are passed on to make-cjk-subset.sh)
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
core="${NOTO_CORE_DIR:-/usr/share/fonts/truetype/noto}"
dest="$root/assets/fonts"
mkdir -p "$dest"

for f in NotoSans-Regular.ttf NotoSans-Bold.ttf NotoSansThai-Regular.ttf NotoSerifThai-Bold.ttf; do
  [ -f "$core/$f" ] || { echo "make-fonts: $core/$f is missing (apt-get install fonts-noto-core)" >&2; exit 2; }
  cp "$core/$f" "$dest/$f"
done

"$here/make-cjk-subset.sh" "$@"
echo "make-fonts: done; the licence files in $dest are kept by hand (OFL 1.1)"
