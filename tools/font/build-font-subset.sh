#!/usr/bin/env bash
# Rebuilds the game font from the characters the sources use. Droid Sans Fallback has the CJK
# glyphs but no Latin ones, so ASCII and Western punctuation come from Open Sans (same
# designer, same Apache-2.0 licence). Run it again after adding text with new characters.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$root/src/Game/Assets/Fonts"
cjk_font=/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf
latin_font=/usr/share/fonts/truetype/open-sans/OpenSans-Regular.ttf
packages=(fonttools fonts-droid-fallback fonts-open-sans)
# A fixed timestamp in the font header keeps rebuilt files identical when nothing changed.
export SOURCE_DATE_EPOCH=1577836800

have_tools() {
  command -v pyftsubset >/dev/null && command -v pyftmerge >/dev/null && command -v fonttools >/dev/null \
    && [[ -f "$cjk_font" && -f "$latin_font" ]]
}

if ! have_tools; then
  if [[ "$(id -u)" -ne 0 ]]; then
    echo "missing font tools; install: sudo apt-get install ${packages[*]}" >&2
    exit 1
  fi
  apt-get install -y "${packages[@]}" >/dev/null 2>&1 \
    || { apt-get update >/dev/null && apt-get install -y "${packages[@]}" >/dev/null; }
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

python3 "$here/collect_chars.py" --root "$root" --output "$here/charset.txt"

# raylib reads outlines and advances only: hinting and layout tables would just be weight.
subset() {
  pyftsubset "$1" --unicodes-file="$here/charset.txt" --output-file="$2" \
    --no-hinting --layout-features='' --drop-tables+=DSIG,kern,vhea,vmtx,GDEF,GPOS,GSUB
}

subset "$latin_font" "$work/latin.ttf"
subset "$cjk_font" "$work/cjk-small-em.ttf"

# Merging needs one units-per-em; the fallback font uses 256, Open Sans 2048.
latin_upem="$(fonttools ttx -q -t head -o - "$work/latin.ttf" | sed -n 's/.*<unitsPerEm value="\([0-9]*\)".*/\1/p')"
fonttools ttLib.scaleUpem --output-file "$work/cjk.ttf" "$work/cjk-small-em.ttf" "$latin_upem" >/dev/null

# Where both fonts have a character the first one wins, so Latin glyphs come from Open Sans.
mkdir -p "$out"
pyftmerge --output-file="$out/GameFont.ttf" "$work/latin.ttf" "$work/cjk.ttf"

{
  echo "GameFont.ttf is a subset of two fonts, merged into one file."
  echo
  echo "CJK glyphs: Droid Sans Fallback (Debian package fonts-droid-fallback)."
  sed -n '/^Files: \*$/,/^$/p' /usr/share/doc/fonts-droid-fallback/copyright
  echo "Latin glyphs: Open Sans (Debian package fonts-open-sans)."
  sed -n '/^Files: \*$/,/^$/p' /usr/share/doc/fonts-open-sans/copyright
  echo "Both are licensed under the Apache License, Version 2.0, reproduced below."
  cat /usr/share/common-licenses/Apache-2.0
} >"$out/LICENSE.txt"

echo "wrote $out/GameFont.ttf ($(grep -c '^U+' "$here/charset.txt") characters, $(stat -c %s "$out/GameFont.ttf") bytes)"
