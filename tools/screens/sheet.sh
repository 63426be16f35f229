#!/usr/bin/env bash
# Renders every screen and match moment, portrait and landscape, in Chinese and in English, inside
# one virtual display and lays them out in docs/screens.png. Usage: tools/screens/sheet.sh [--display N] [--out FILE]
# [--keep DIR] (keep the single shots in DIR). Needs a Release build, xvfb-run and ImageMagick.
set -euo pipefail
cd "$(dirname "$0")/../.."

display=29
out=docs/screens.png
keep=""
while [[ $# -gt 0 ]]; do
  case "$1" in
    --display) display="$2"; shift 2 ;;
    --out) out="$2"; shift 2 ;;
    --keep) keep="$2"; shift 2 ;;
    *) echo "usage: $0 [--display N] [--out FILE] [--keep DIR]" >&2; exit 2 ;;
  esac
done
command -v xvfb-run >/dev/null || { echo "xvfb-run is missing: apt-get install xvfb libgl1-mesa-dri" >&2; exit 1; }
command -v montage >/dev/null || { echo "montage is missing: apt-get install imagemagick" >&2; exit 1; }
app=src/Game.App/bin/Release/net10.0/Game.App
[[ -x "$app" ]] || { echo "build first: dotnet build Game.slnx -c Release" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
shots="${keep:-$work/shots}"
mkdir -p "$shots"

# One line per shot: file name, seconds to run, runs before it on the same data folder (the win
# popup's chest fills a quarter per run), then the game's flags. Each shot has a fresh data folder;
# the start-up scene with --level 3 goes home, as a player past the first match would.
cat >"$work/list" <<'LIST'
01-loading      0    0  --scene Init
02-home         4    0  --scene Init --level 3
03-match-start  2    0  --scene Game --level 3
04-match-fight  9    0  --scene Game --level 30 --autoplay
05-match-late   12   0  --scene Game --level 8 --autoplay
06-match-loop   30   0  --scene Game --level 12 --autoplay --seed 2
07-showcase     2    0  --scene showcase
08-kart         3    0  --scene match-kart
09-freeze       3    0  --scene match-freeze
10-box          7    0  --scene match-box --ads duration=1
11-revive       5    0  --scene match-revive
12-win          4    0  --scene win-popup
13-chest        1.8  3  --scene win-popup
14-lose         3    0  --scene showcase-lose
15-pause        2    0  --scene showcase-pause
16-skins        3    0  --scene skins
17-new-skin     7.5  0  --scene skins
18-settings     2    0  --scene meta-settings
19-currency     2    0  --scene meta-currency
20-items        2    0  --scene meta-items
21-rate         2    0  --scene meta-rate
22-notice       2    0  --scene meta-notice
23-login        2    0  --scene meta-login
24-levelup      2    0  --scene meta-levelup
25-upgrade      2    0  --scene meta-upgrade
26-admin        2    0  --scene meta-admin
LIST

cat >"$work/run" <<'RUN'
#!/usr/bin/env bash
# Runs inside the virtual display: every shot of the list at both window sizes. A window that
# could not reach the display is tried again.
app="$1" list="$2" shots="$3" work="$4"
shoot() {
  local file="$1" after="$2" data="$3" size="$4"
  shift 4
  for _ in 1 2 3; do
    env -u LC_ALL -u LC_MESSAGES LANG="$locale" timeout 90 "$app" --data-dir "$data" --window "$size" --screenshot "$file" --after "$after" "$@" >"$data/out.log" 2>&1 && return 0
    grep -q 'open display' "$data/out.log" || break
    sleep 1
  done
  echo "shot $file failed:" >&2
  tail -n 5 "$data/out.log" >&2
}
while read -r name after before flags; do
  [[ -z "$name" ]] && continue
  # The language follows the system's on a fresh save: C gives Chinese, an English locale English.
  for lang in zh:C en:en_US.UTF-8; do
    for size in 540x960 1280x720; do
      data="$(mktemp -d -p "$work")"
      locale="${lang#*:}"
      for ((i = 0; i < before; i++)); do
        # shellcheck disable=SC2086
        shoot "$data/before.png" 4 "$data" "$size" $flags
      done
      # shellcheck disable=SC2086
      shoot "$shots/$name-$size-${lang%%:*}.png" "$after" "$data" "$size" $flags
      rm -rf "$data"
    done
  done
done <"$list"
RUN
chmod +x "$work/run"

xvfb-run -n "$display" -s "-screen 0 1400x1024x24 -noreset" "$work/run" "$app" "$work/list" "$shots" "$work"

# Per language, portrait shots in one block and landscape in another, each labelled with its name.
mkdir -p "$(dirname "$out")"
blocks=()
for lang in zh en; do
  montage -label '%t' -font DejaVu-Sans -pointsize 18 "$shots"/*-540x960-$lang.png -tile 8x -geometry 270x480+6+6 -background '#202428' -fill white "$work/portrait-$lang.png"
  montage -label '%t' -font DejaVu-Sans -pointsize 18 "$shots"/*-1280x720-$lang.png -tile 6x -geometry 426x240+6+6 -background '#202428' -fill white "$work/landscape-$lang.png"
  blocks+=("$work/portrait-$lang.png" "$work/landscape-$lang.png")
done
convert "${blocks[@]}" -background '#202428' -gravity center -append -resize 75% -depth 8 "$out"
echo "wrote $out ($(ls "$shots"/*.png | wc -l) shots)"
