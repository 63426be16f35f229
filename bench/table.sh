#!/usr/bin/env bash
# Every figure of the README's performance table in one run, each line with the load beside it:
# the headless match at 12, 50, 200 and 500 bots, the window's synthetic scenes and real match at
# 12, 50 and 200 bots (under a private Xvfb), then start-up and peak memory of the published build.
# Usage: bench/table.sh [path/to/Game.App]   (default: artifacts/linux-x64/Game.App, made by
# tools/publish/publish.sh; without one the start-up lines are left out). SECONDS_PER_LINE (default
# 60) sets how long each window line is measured.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
app="${1:-$root/artifacts/linux-x64/Game.App}"
seconds="${SECONDS_PER_LINE:-60}"
bench="$root/bench/WindowBench/bin/Release/net10.0/WindowBench"
# shellcheck source=../tools/publish/private-display.sh
source "$root/tools/publish/private-display.sh"

dotnet build "$root/bench/WindowBench" -c Release -nologo -v quiet >/dev/null
echo "machine: $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg) at the start"

echo "== headless"
"$bench" --headless --bots 12,50,200,500

work="$(mktemp -d)"
trap 'stop_private_display; rm -rf "$work"' EXIT
start_private_display "$work"
echo "== window (display $display)"
DISPLAY="$display" "$bench" --bots 12,50,200 --seconds "$seconds"

if [[ -x "$app" ]]; then
  echo "== published build"
  "$root/bench/startup/measure.sh" "$app"
else
  echo "== no published build at $app: start-up and memory left out (tools/publish/publish.sh makes one)"
fi
echo "load at the end: $(cut -d' ' -f1-3 /proc/loadavg)"
