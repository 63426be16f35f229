#!/usr/bin/env bash
# Checks a published build the way a player's machine would run it: no .NET on the PATH, no
# DOTNET_ROOT, an empty environment. Root hides the whole .NET installation in a private mount
# namespace as well. Runs 60 headless frames and a scripted match (which must report no errors),
# then opens the window under a private Xvfb and saves screenshots of the home screen and of a
# scripted match.
# Usage: tools/publish/check.sh [rid]   (after tools/publish/publish.sh [rid]; default linux-x64)
set -euo pipefail

rid="${1:-linux-x64}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$root/artifacts/$rid"
shot="${SCREENSHOT:-$out/../check-$rid.png}"
match_shot="${shot%.png}-match.png"

for file in Game.App libraylib.so libe_sqlite3.so app-settings.json remote-defaults.json \
  data/levels.json Assets/Fonts/GameFont.ttf Resources/teko_mediation_config.txt; do
  [[ -e "$out/$file" ]] || { echo "missing from the build: $file" >&2; exit 1; }
done

# shellcheck source=private-display.sh
source "$root/tools/publish/private-display.sh"
work="$(mktemp -d)"
cleanup() {
  stop_private_display
  rm -rf "$work"
}
trap cleanup EXIT

# Runs the game with nothing of the development machine around it.
bare() {
  local data
  data="$(mktemp -d -p "$work")"
  local run=(env -i PATH=/usr/bin:/bin HOME="$HOME" ${display:+DISPLAY=$display} "$out/Game.App" --data-dir "$data" "$@")
  local dotnet_home=""
  command -v dotnet >/dev/null && dotnet_home="$(dirname "$(readlink -f "$(command -v dotnet)")")"
  if [[ -n "$dotnet_home" && "$(id -u)" -eq 0 ]] && command -v unshare >/dev/null; then
    mkdir -p "$work/empty"
    unshare -m --propagation private sh -c 'mount --bind "$1" "$2" && shift 2 && exec "$@"' sh "$work/empty" "$dotnet_home" "${run[@]}"
  else
    "${run[@]}"
  fi
}

start=$(date +%s%N)
bare --headless --frames 60
echo "headless: 60 frames, exit 0 ($(( ($(date +%s%N) - start) / 1000000 )) ms)"
summary="$(bare --headless --autoplay --scene Game --seed 1)"
grep -q '"errors":0[,}]' <<<"$summary" || { echo "the scripted match reported errors: $summary" >&2; exit 1; }
echo "headless: scripted match $summary"

start_private_display "$work"
rm -f "$shot"
bare --level 2 --screenshot "$shot" --after 4
[[ -s "$shot" ]] || { echo "no screenshot was saved" >&2; exit 1; }
echo "window: home screen saved to $(realpath "$shot")"
rm -f "$match_shot"
bare --scene Game --autoplay --level 8 --screenshot "$match_shot" --after 8
[[ -s "$match_shot" ]] || { echo "no screenshot of the match was saved" >&2; exit 1; }
echo "window: scripted match saved to $(realpath "$match_shot")"
