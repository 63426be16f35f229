#!/usr/bin/env bash
# Whole-process figures of the published game, medians of RUNS runs (default 5), read from the
# line that --timings prints at exit:
#   - ms from process start to the first frame on screen, and to the home screen's first
#     interactive frame (window under a private Xvfb, a save past level 1 so start-up goes home)
#   - peak working set and live managed heap in a scripted match, window and headless
# Usage: bench/startup/measure.sh [path/to/Game.App]   (default: artifacts/linux-x64/Game.App,
# made by tools/publish/publish.sh). The game runs with an empty environment, as a player's would.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
app="$(realpath "${1:-$root/artifacts/linux-x64/Game.App}")"
runs="${RUNS:-5}"
match_seconds="${MATCH_SECONDS:-20}"
[[ -x "$app" ]] || { echo "no game at $app: run tools/publish/publish.sh first" >&2; exit 1; }
# shellcheck source=../../tools/publish/private-display.sh
source "$root/tools/publish/private-display.sh"

work="$(mktemp -d)"
cleanup() {
  stop_private_display
  rm -rf "$work"
}
trap cleanup EXIT

# One display for every run.
start_private_display "$work"

# Runs the game once in a fresh data folder and prints its timings line; a run that fails is
# shown and tried once more (a busy machine's display server now and then refuses a window).
game() {
  local data try
  for try in 1 2; do
    data="$(mktemp -d -p "$work")"
    if env -i PATH=/usr/bin:/bin HOME="$HOME" DISPLAY="$display" "$app" --data-dir "$data" --timings "$@" \
      >"$work/stdout" 2>"$work/stderr" && grep '^timings:' "$work/stderr"; then
      return
    fi
    echo "run $try failed: $*" >&2
    tail -n 5 "$work/stdout" "$work/stderr" "$data/game.log" >&2
  done
  exit 1
}

# Median of one field (name=value) over the collected lines of a kind.
median() {
  grep -o "$2=[0-9.]*" "$work/$1" | cut -d= -f2 | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}

load_start="$(cut -d' ' -f1 /proc/loadavg)"
for _ in $(seq "$runs"); do
  game --level 2 --screenshot "$work/home.png" --after 3 >>"$work/home"
  game --autoplay --scene Game --screenshot "$work/match.png" --after "$match_seconds" >>"$work/window"
  game --headless --autoplay --scene Game >>"$work/headless"
done

echo "medians of $runs runs ($app), load $load_start → $(cut -d' ' -f1 /proc/loadavg) on $(nproc) cores"
echo "first frame on screen:           $(median home firstFrameMs) ms after process start"
echo "home screen's first input frame: $(median home homeInteractiveMs) ms after process start"
echo "peak working set, window match:  $(median window peakWorkingSetMB) MB (first $match_seconds s of a scripted match)"
echo "peak working set, headless:      $(median headless peakWorkingSetMB) MB (one scripted match)"
echo "live managed heap at exit:       $(median window managedHeapMB) MB window, $(median headless managedHeapMB) MB headless"
