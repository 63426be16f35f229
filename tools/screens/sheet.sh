#!/usr/bin/env bash
# Renders every screen and match moment, portrait and landscape, inside one virtual display and
# lays them out in docs/screens.png. Usage: tools/screens/sheet.sh [--display N] [--out FILE]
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

# One line per shot: file name, seconds to run, then the game's flags. The real flow runs on a
# fresh data folder per shot; "@level3" stores level 3 as played before, so home is not skipped.
cat >"$work/list" <<'LIST'
01-loading     0    --scene Init
02-home        4    --scene Init --level 3
03-match-start 2    --scene Game --level 3
04-match-fight 9    --scene Game --level 30 --autoplay
05-match-late  20   --scene Game --level 8 --autoplay
06-showcase    2    --scene showcase
07-kart        3    --scene match-kart
08-freeze      3    --scene match-freeze
09-box         4    --scene match-box --ads duration=1
10-revive      5    --scene match-revive
11-win         3    --scene win-popup
12-lose        3    --scene showcase-lose
13-pause       2    --scene showcase-pause
14-skins       3    --scene skins
15-settings    2    --scene meta-settings
16-currency    2    --scene meta-currency
17-items       2    --scene meta-items
18-rate        2    --scene meta-rate
19-notice      2    --scene meta-notice
20-login       2    --scene meta-login
21-levelup     2    --scene meta-levelup
22-upgrade     2    --scene meta-upgrade
23-admin       2    --scene meta-admin
LIST

cat >"$work/run" <<'RUN'
#!/usr/bin/env bash
# Runs inside the virtual display: every shot of the list at both window sizes.
app="$1" list="$2" shots="$3" work="$4"
while read -r name after flags; do
  [[ -z "$name" ]] && continue
  for size in 540x960 1280x720; do
    data="$(mktemp -d -p "$work")"
    # shellcheck disable=SC2086
    if ! timeout 90 "$app" --data-dir "$data" --window "$size" --screenshot "$shots/$name-$size.png" --after "$after" $flags \
        >"$data/out.log" 2>&1; then
      echo "shot $name $size failed:" >&2
      tail -n 5 "$data/out.log" >&2
    fi
    rm -rf "$data"
  done
done <"$list"
RUN
chmod +x "$work/run"

xvfb-run -n "$display" -s "-screen 0 1400x1024x24" "$work/run" "$app" "$work/list" "$shots" "$work"

# Portrait shots in one block, landscape in another, each labelled with its name.
mkdir -p "$(dirname "$out")"
montage -label '%t' -font DejaVu-Sans -pointsize 18 "$shots"/*-540x960.png -tile 8x -geometry 270x480+6+6 -background '#202428' -fill white "$work/portrait.png"
montage -label '%t' -font DejaVu-Sans -pointsize 18 "$shots"/*-1280x720.png -tile 6x -geometry 426x240+6+6 -background '#202428' -fill white "$work/landscape.png"
convert "$work/portrait.png" "$work/landscape.png" -background '#202428' -gravity center -append "$out"
echo "wrote $out ($(ls "$shots"/*.png | wc -l) shots)"
