#!/usr/bin/env bash
# Kill runs: a scripted session is killed with SIGKILL at a random moment, again and again on one
# data folder. After every kill the save must read back as the last change the session completed
# (its progress journal says which), and the game must start again on it.
#
# Usage: tools/faults/kill-runs.sh [RUNS] [SEED]     (default 50 runs, seed 1)
# Needs the Release build: dotnet build Game.slnx -c Release
set -uo pipefail
cd "$(dirname "$0")/../.."

runs="${1:-50}"
seed="${2:-1}"
app="src/Game.App/bin/Release/net10.0/Game.App.dll"
journal_name="progress-journal.log"
# A scripted session of this many matches takes about 5 s headless; kills land anywhere in it,
# but not before the first purchase at home could be made. The video player buys at every visit
# (with coins, or by video where that is the way), so each killed session has bought something.
matches=3
persona=video
shortest_ms=2500
longest_ms=5000

if [ ! -f "$app" ]; then
  echo "kill-runs: build the Release app first (dotnet build Game.slnx -c Release)" >&2
  exit 2
fi

data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
RANDOM="$seed"
passed=0
declare -A moments=()

game() { dotnet "$app" --data-dir "$data" "$@"; }

# The save a restart must find: what the last "stored" line confirmed, or the change the last
# "pending" line announced if the kill came between that line and its commit.
expected_saves() {
  local line stored="" pending=""
  while IFS= read -r line; do
    case "$line" in
      "start "*) stored="${line#start }"; pending="" ;;
      "pending "*) pending="${line#pending }" ;;
      "stored") stored="$pending"; pending="" ;;
    esac
  done <"$data/$journal_name"
  printf '%s\n%s\n' "$stored" "$pending"
}

# What the killed session wrote to the log (the log of earlier runs is in the same file).
session_log() {
  local size
  size="$(stat -c %s "$data/game.log" 2>/dev/null || echo 0)"
  if [ "$size" -lt "$log_offset" ]; then
    cat "$data/game.log" # rolled over to a new file meanwhile
  else
    tail -c "+$((log_offset + 1))" "$data/game.log"
  fi
}

# Where the session was when it died, read from the last telling line of its log.
moment() {
  local log last
  log="$(session_log)"
  last="$(grep -E 'scene [A-Za-z]+ loading|Active Scene|ad network: showing|ad network: .* hidden|GAME COMPLETE|GAME OVER' <<<"$log" | tail -n 1)"
  case "$last" in
    *"scene Game loading"* | *"scene Home loading"* | *"scene Init loading"*) echo "scene switch" ;;
    *"ad network: showing"*) echo "video" ;;
    *"GAME COMPLETE"* | *"GAME OVER"*) echo "end popup" ;;
    *)
      case "$(grep -oE 'scene [A-Za-z]+ loading' <<<"$log" | tail -n 1)" in
        "scene Game loading") echo "match" ;;
        "scene Home loading") echo "home" ;;
        *) echo "start-up" ;;
      esac
      ;;
  esac
}

# Upgrade steps and skins gained between the lines of this session's journal: a video purchase
# pays no coins, so the coins alone would miss it.
purchases() {
  tail -n "+$((journal_lines + 1))" "$data/$journal_name" | python3 -c '
import json, sys
owned = None
bought = 0
for line in sys.stdin:
    kind, _, text = line.partition(" ")
    if kind not in ("start", "pending"):
        continue
    save = json.loads(text)
    now = save["playerLevel"] + len(save["ownedSkins"])
    if owned is not None and now > owned:
        bought += now - owned
    owned = now
print(bought)'
}

# Restarts without the scripted player change the save unjournaled (a match prepared, a level
# repaired); what the save holds after one that exited cleanly is where the next session starts.
note_start() {
  local saved
  saved="$(game --report save 2>/dev/null)" || { echo "kill-runs: the save cannot be read" >&2; exit 1; }
  echo "start $saved" >>"$data/$journal_name"
}

# Why the save after the kill is wrong, or nothing when it is right and the game starts on it.
check_kill() {
  local saved expected
  mapfile -t expected < <(expected_saves)
  if ! saved="$(game --report save 2>"$data/report.err")"; then
    echo "the save cannot be read: $(cat "$data/report.err")"
  elif grep -q 'damaged' "$data/report.err"; then
    echo "the save was damaged: $(cat "$data/report.err")"
  elif [ "$saved" != "${expected[0]}" ] && { [ -z "${expected[1]}" ] || [ "$saved" != "${expected[1]}" ]; }; then
    echo "the save holds $saved"
    echo "    the journal's last completed change: ${expected[0]}"
    [ -n "${expected[1]}" ] && echo "    the change being committed: ${expected[1]}"
  elif ! game --headless --frames 60 >/dev/null 2>"$data/restart.err"; then
    echo "the restart failed: $(cat "$data/restart.err")"
  fi
}

bought=0
per_session=()
# From the second level on a session starts at home, where the purchases are.
game --headless --frames 60 --level 2 >/dev/null 2>&1 || { echo "kill-runs: the game does not start" >&2; exit 1; }
note_start
for run in $(seq 1 "$runs"); do
  log_offset="$(stat -c %s "$data/game.log" 2>/dev/null || echo 0)"
  journal_lines="$(wc -l <"$data/$journal_name")"
  delay_ms=$((shortest_ms + RANDOM * (longest_ms - shortest_ms) / 32768))
  # Started directly, not through game(): $! must be the game itself, not a subshell around it.
  dotnet "$app" --data-dir "$data" --headless --autoplay --persona "$persona" --matches "$matches" --seed "$((seed * 1000 + run))" >/dev/null 2>&1 &
  pid=$!
  sleep "$(awk -v ms="$delay_ms" 'BEGIN { printf "%.3f", ms / 1000 }')"
  kill -KILL "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
  where="$(moment)"
  session_bought="$(purchases)"
  per_session+=("$session_bought")
  bought=$((bought + session_bought))
  fault="$(check_kill)"
  if [ -n "$fault" ]; then
    echo "run $run (killed after ${delay_ms} ms, $where): $fault"
  else
    passed=$((passed + 1))
    moments["$where"]=$((${moments["$where"]:-0} + 1))
  fi
  # A failed run must not fail the ones after it: they start from what the save holds now.
  note_start
done

summary=""
for where in "${!moments[@]}"; do
  summary+="${summary:+, }$where ${moments[$where]}"
done
without=0
for count in "${per_session[@]}"; do
  [ "$count" -gt 0 ] || without=$((without + 1))
done
echo "kill runs: $passed of $runs passed (passed kills by moment: ${summary:-none}; purchases made in the sessions: $bought, per killed session: ${per_session[*]}; sessions without a purchase: $without)"
[ "$passed" -eq "$runs" ]
