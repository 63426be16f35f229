#!/usr/bin/env bash
# Difficulty curve of a coin-only player (see curve.py): builds the game, then plays every level
# entry with 10 seeds at the upgrade step such a player has reached there.
# Usage: tools/balance/curve.sh [--seeds N] [--jobs N] [--loop N] [--markdown] [--no-build]
set -euo pipefail
cd "$(dirname "$0")/../.."
args=()
build=1
for arg in "$@"; do
  if [ "$arg" = "--no-build" ]; then build=0; else args+=("$arg"); fi
done
if [ "$build" = 1 ]; then
  dotnet build Game.slnx -c Release -v quiet -nologo >/dev/null
fi
exec python3 tools/balance/curve.py "${args[@]}"
