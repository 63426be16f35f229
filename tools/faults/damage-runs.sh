#!/usr/bin/env bash
# Damage and fault runs: each case starts the real game on a known save (585 coins at level 7 in
# save.db, an older 490 coins at level 4 in save.db.bak) in surroundings that go wrong — a full or
# read-only disk, a folder or a foreign -wal in the save's place, hostile remote tuning, a named
# pipe for a document — and checks that what should be kept is kept and the player is told.
# Prints one line per case and "tried N, kept N, lost N"; exits 1 if anything was lost.
#
# Usage: tools/faults/damage-runs.sh [CASE...]       (default: every case; --list names them)
# Needs the Release build: dotnet build Game.slnx -c Release. Cases on a small tmpfs need root.
set -uo pipefail
cd "$(dirname "$0")/../.."

app="${GAME_APP:-src/Game.App/bin/Release/net10.0/Game.App.dll}"
writer="${STORE_WRITER:-tests/StoreWriter/bin/Release/net10.0/StoreWriter.dll}"
cases=(full-disk nearly-full-disk missing-save report-writes-nothing damaged-save save-is-folder
  save-of-another-user wal-unopenable stale-wal foreign-wal read-only-folder huge-rewards stats-outside-table
  hostile-remote damaged-events remote-pipe replay-pipe record-full-device no-display)

if [ "${1:-}" = "--list" ]; then
  printf '%s\n' "${cases[@]}"
  exit 0
fi
for file in "$app" "$writer"; do
  if [ ! -f "$file" ]; then
    echo "damage-runs: build first (dotnet build Game.slnx -c Release): $file is missing" >&2
    exit 2
  fi
done

work="$(mktemp -d)"
# Cases run in subshells, so the mounts to undo are noted in a file.
mounts="$(mktemp)"
cleanup() {
  while IFS= read -r m; do umount "$m" 2>/dev/null; done <"$mounts"
  rm -rf "$work" "$mounts"
}
trap cleanup EXIT

coins_key=User_Data_Currency
level_key=User_Data_CurrentLevel
game() { local dir="$1"; shift; timeout 120 dotnet "$app" --data-dir "$dir" "$@"; }
store() { dotnet "$writer" "$@" >/dev/null; }
# "coins/level" of what the game would start on, read without writing anything.
saved() { coins_level "$(game "$1" --report save 2>/dev/null)"; }
coins_level() { python3 -c 'import json,sys; s=json.loads(sys.argv[1]); print(str(s["coins"]) + "/" + str(s["level"]))' "$1" 2>/dev/null || echo "unreadable"; }
field() { game "$1" --report save 2>/dev/null | python3 -c "import json,sys; print(json.loads(sys.stdin.read())['$2'])" 2>/dev/null; }
# Names, sizes and checksums of everything in a folder: equal before and after means nothing was written.
listing() { (cd "$1" && find . -type f -print0 | sort -z | xargs -0r md5sum) 2>/dev/null; }
# A full disk takes the log file too; then the line is on standard error (kept in $work/err).
told() { grep -qE "$2" "$1/game.log" "$work/err" 2>/dev/null; }

# What the newest backup holds, looked at as a save of its own.
newest_backup() {
  local look="$work/look-$RANDOM"
  mkdir -p "$look" && cp "$1/save.db.bak" "$look/save.db" 2>/dev/null
  saved "$look"
  rm -rf "$look"
}

# A folder with the known save and its older backup.
known() {
  local dir="$1" older="$work/older-$RANDOM"
  mkdir -p "$dir"
  store set "$older" "$coins_key=490" "$level_key=4"
  store set "$dir" "$coins_key=585" "$level_key=7"
  cp "$older/save.db" "$dir/save.db.bak"
  rm -rf "$older"
}

# A small tmpfs at DIR (root only); "skip" when it cannot be made.
small_disk() {
  mkdir -p "$1"
  [ "$(id -u)" -eq 0 ] && mount -t tmpfs -o "size=${2:-2m}" tmpfs "$1" 2>/dev/null && echo "$1" >>"$mounts"
}

fill() { dd if=/dev/zero of="$1/filler" bs=4k 2>/dev/null; true; }

# Each case prints nothing when kept, "skip: why" when it cannot run here, or what was lost.
case_full-disk() {
  local dir="$work/full"
  small_disk "$dir" || { echo "skip: needs root for a tmpfs"; return; }
  known "$dir"
  fill "$dir"
  local code=0
  game "$dir" --headless --autoplay --matches 1 --seed 1 >/dev/null 2>"$work/err" || code=$?
  [ "$code" -eq 0 ] || { echo "the session exited $code: $(tail -n 2 "$work/err")"; return; }
  told "$dir" "progress will not be kept this session.*disk is full" || { echo "no log line said progress is not kept"; return; }
  rm -f "$dir/filler"
  [ "$(saved "$dir")" = "585/7" ] || { echo "with space back the save holds $(saved "$dir")"; return; }
  ls "$dir" | grep -q damaged && { echo "a healthy save was moved aside"; return; }
  game "$dir" --headless --frames 120 >/dev/null 2>&1
  [ "$(saved "$dir")" = "585/7" ] || { echo "the next start holds $(saved "$dir")"; return; }
  case "$(newest_backup "$dir")" in 490/4 | 585/7) ;; *) echo "the newest backup holds $(newest_backup "$dir")" ;; esac
}

case_nearly-full-disk() {
  local dir="$work/nearly"
  small_disk "$dir" 3m || { echo "skip: needs root for a tmpfs"; return; }
  known "$dir"
  fill "$dir"
  rm -f "$dir/filler"
  dd if=/dev/zero of="$dir/filler" bs=1k count=$(( $(df -k --output=avail "$dir" | tail -n 1) - 48 )) 2>/dev/null
  local out
  out="$(game "$dir" --headless --autoplay --matches 3 --seed 2 2>/dev/null)" || { echo "the session failed"; return; }
  local played
  played="$(coins_level "$out")"
  rm -f "$dir/filler"
  local now
  now="$(saved "$dir")"
  if [ "$now" != "$played" ] && ! told "$dir" "progress will not be kept this session"; then
    echo "the session ended at $played, the save holds $now, and nobody was told"
  fi
}

case_missing-save() {
  local dir="$work/missing"
  known "$dir"
  rm "$dir/save.db"
  game "$dir" --headless --frames 120 >/dev/null 2>&1 || { echo "the start failed"; return; }
  [ "$(saved "$dir")" = "490/4" ] || { echo "the save holds $(saved "$dir"), not the backup's 490/4"; return; }
  told "$dir" "restored the newest good backup" || echo "no log line told of the restore"
}

case_report-writes-nothing() {
  local dir="$work/report"
  known "$dir"
  rm "$dir/save.db"
  local before
  before="$(listing "$dir")"
  [ "$(saved "$dir")" = "490/4" ] || { echo "the report shows $(saved "$dir"), not the backup's 490/4"; return; }
  [ "$(listing "$dir")" = "$before" ] || echo "the report changed the folder"
}

case_damaged-save() {
  local dir="$work/damaged"
  known "$dir"
  head -c 4096 /dev/urandom >"$dir/save.db"
  game "$dir" --headless --frames 120 >/dev/null 2>&1 || { echo "the start failed"; return; }
  [ "$(saved "$dir")" = "490/4" ] || { echo "the save holds $(saved "$dir"), not the backup's 490/4"; return; }
  ls "$dir" | grep -q 'save.db.damaged-' || echo "the damaged save was not kept aside"
}

case_save-is-folder() {
  local dir="$work/folder"
  known "$dir"
  rm "$dir/save.db"
  mkdir "$dir/save.db"
  local before
  before="$(listing "$dir")"
  game "$dir" --headless --frames 120 >/dev/null 2>"$work/err" || { echo "the start failed"; return; }
  told "$dir" "progress will not be kept this session" || { echo "no log line said progress is not kept"; return; }
  [ "$(listing "$dir" | grep ' ./save.db')" = "$(grep ' ./save.db' <<<"$before")" ] || { echo "the save or its backups were changed"; return; }
  [ "$(saved "$dir")" = "490/4" ] || echo "a look at the folder finds $(saved "$dir"), not the backup's 490/4"
}

case_save-of-another-user() {
  local dir="$work/owner"
  [ "$(id -u)" -eq 0 ] && id nobody >/dev/null 2>&1 || { echo "skip: needs root and the user nobody"; return; }
  known "$dir"
  chmod 777 "$dir" "$work"
  chmod 666 "$dir/save.lock"
  local before code=0
  before="$(listing "$dir")"
  runuser -u nobody -- env HOME="$dir" DOTNET_CLI_HOME="$dir" timeout 120 dotnet "$app" --data-dir "$dir" --headless --frames 120 >/dev/null 2>"$work/err" || code=$?
  [ "$code" -eq 0 ] || { echo "the start as another user exited $code: $(tail -n 1 "$work/err")"; return; }
  told "$dir" "progress will not be kept this session" || { echo "nothing said progress is not kept"; return; }
  [ "$(listing "$dir" | grep ' ./save.db')" = "$(grep ' ./save.db' <<<"$before")" ] || { echo "the save or its backups were changed"; return; }
  [ "$(saved "$dir")" = "585/7" ] || echo "the save holds $(saved "$dir")"
}

case_wal-unopenable() {
  local dir="$work/wal"
  known "$dir"
  mkdir "$dir/save.db-wal"
  local code=0 runs
  for runs in 1 2; do
    game "$dir" --headless --frames 120 >/dev/null 2>&1 || code=$?
  done
  [ "$code" -eq 0 ] || { echo "a start exited $code"; return; }
  ls "$dir" | grep -q damaged && { echo "the healthy save was moved aside"; return; }
  told "$dir" "progress will not be kept this session" || { echo "no log line said progress is not kept"; return; }
  rmdir "$dir/save.db-wal"
  [ "$(saved "$dir")" = "585/7" ] || echo "the save holds $(saved "$dir")"
}

case_stale-wal() {
  local dir="$work/stale"
  mkdir -p "$dir"
  store snapshot "$dir" "$work/stale-then" "$coins_key=2247" "$level_key=14"
  store set "$dir" "$coins_key=4409" "$level_key=19"
  cp "$work/stale-then/save.db-wal" "$dir/save.db-wal"
  game "$dir" --headless --frames 120 >/dev/null 2>&1 || { echo "the start failed"; return; }
  [ "$(saved "$dir")" = "4409/19" ] || { echo "the save holds $(saved "$dir"), not 4409/19"; return; }
  told "$dir" "save.db-wal does not belong to the save" || echo "no log line told of the stale -wal"
}

case_foreign-wal() {
  local dir="$work/foreign"
  known "$dir"
  store snapshot "$work/other" "$work/other-then" "$coins_key=2149" "$level_key=13"
  cp "$work/other-then/save.db-wal" "$dir/save.db-wal"
  game "$dir" --headless --frames 120 >/dev/null 2>&1 || { echo "the start failed"; return; }
  [ "$(saved "$dir")" = "585/7" ] || { echo "the save holds $(saved "$dir"), not 585/7"; return; }
  told "$dir" "save.db-wal does not belong to the save" || echo "no log line told of the foreign -wal"
}

case_read-only-folder() {
  local dir="$work/ro"
  small_disk "$dir" || { echo "skip: needs root for a read-only mount"; return; }
  known "$dir"
  mount -o remount,ro "$dir" || { echo "skip: cannot remount read-only"; return; }
  local code=0
  game "$dir" --headless --frames 120 >/dev/null 2>"$work/err" || code=$?
  [ "$code" -eq 0 ] || { echo "the start exited $code: $(tail -n 1 "$work/err")"; return; }
  grep -q "progress will not be kept this session" "$work/err" || { echo "nothing said progress is not kept"; return; }
  [ "$(saved "$dir")" = "585/7" ] || echo "the save holds $(saved "$dir")"
}

case_huge-rewards() {
  local dir="$work/rewards"
  mkdir -p "$dir"
  store set "$dir" "$coins_key=100" "$level_key=1" User_Data_UnlockReward=2147483647 User_Data_LevelInGame=2147483647
  echo '{"rewardUnlockData": {"currencyBonusWinGame": 1000000000, "multiplyBonusCurrencyReward": 3, "percentBonusRewardPerGame": 25}}' >"$dir/remote-config.json"
  game "$dir" --headless --autoplay --matches 2 --seed 1 >/dev/null 2>&1 || { echo "the session failed"; return; }
  local coins chest shown
  coins="$(field "$dir" coins)"; chest="$(field "$dir" chestProgress)"; shown="$(field "$dir" levelInGame)"
  for value in "$coins" "$chest" "$shown"; do
    [ -n "$value" ] && [ "$value" -ge 0 ] && [ "$value" -le 2147483647 ] || { echo "coins $coins, chest $chest, level shown $shown"; return; }
  done
  [ "$coins" -lt 1000000 ] || echo "the out-of-range reward was paid: $coins coins"
}

case_stats-outside-table() {
  local dir="$work/stats"
  mkdir -p "$dir"
  store set "$dir" "$coins_key=585" "$level_key=7" PlayerLevel=999 PlayerAtk=0 PlayerHp=-5
  game "$dir" --headless --frames 120 >/dev/null 2>&1 || { echo "the start failed"; return; }
  local step attack health
  step="$(field "$dir" playerLevel)"; attack="$(field "$dir" attack)"; health="$(field "$dir" health)"
  [ "$step" -le 100 ] && [ "$attack" -gt 0 ] && [ "$health" -gt 0 ] || echo "step $step, attack $attack, health $health"
}

case_hostile-remote() {
  local dir="$work/remote"
  known "$dir"
  printf '{"Capping": "30\\n2027-01-01 00:00:00.000 [ERROR] forged line", "freeCoinCD": "Infinity", "TimeCar": -4}' >"$dir/remote-config.json"
  game "$dir" --headless --frames 300 >/dev/null 2>&1 || { echo "the start failed"; return; }
  grep -q '^2027-01-01 00:00:00.000 \[ERROR\] forged' "$dir/game.log" && { echo "a remote value forged a log line"; return; }
  [ "$(grep -c 'Invalid key: \(freeCoinCD\|TimeCar\|Capping\)' "$dir/game.log")" -eq 3 ] || echo "the three bad values were not each refused once"
}

case_damaged-events() {
  local dir="$work/events"
  known "$dir"
  head -c 8192 /dev/urandom >"$dir/events.db"
  game "$dir" --headless --frames 300 >/dev/null 2>&1 || { echo "the start failed"; return; }
  ls "$dir" | grep -q 'events.db.damaged-' || { echo "the damaged events.db was not moved aside"; return; }
  game "$dir" --report events 2>/dev/null | grep -qi 'event' || echo "no events were kept in the new events.db"
}

case_remote-pipe() {
  local dir="$work/remote-pipe"
  known "$dir"
  mkfifo "$dir/pipe.json"
  game "$dir" --headless --frames 900 --remote-config pipe.json >/dev/null 2>&1 || { echo "the run failed or hung"; return; }
  told "$dir" "remote config: fetch failed \(pipe.json: no answer within" || echo "no log line gave up on the pipe"
}

case_replay-pipe() {
  mkfifo "$work/replay.pipe"
  local code=0
  timeout 60 dotnet "$app" --headless --replay "$work/replay.pipe" >/dev/null 2>"$work/err" || code=$?
  [ "$code" -eq 2 ] || echo "the replay of a pipe exited $code: $(tail -n 1 "$work/err")"
}

case_record-full-device() {
  local dir="$work/record"
  known "$dir"
  local code=0
  game "$dir" --headless --frames 600 --record /dev/full >/dev/null 2>"$work/err" || code=$?
  [ "$code" -ne 134 ] && [ "$code" -ne 124 ] || { echo "the run crashed ($code)"; return; }
  [ "$(grep -c '^Game.App: the replay' "$work/err")" -eq 1 ] || { echo "not one line about the replay on standard error: $(tail -n 3 "$work/err")"; return; }
  [ "$(saved "$dir")" = "585/7" ] || echo "the save holds $(saved "$dir")"
}

case_no-display() {
  local dir="$work/display"
  known "$dir"
  local code=0
  DISPLAY= game "$dir" >/dev/null 2>"$work/err" || code=$?
  [ "$code" -eq 1 ] && grep -q "no display" "$work/err" || echo "without a display the start exited $code: $(tail -n 1 "$work/err")"
}

tried=0 kept=0 lost=0 skipped=0
for name in "${@:-${cases[@]}}"; do
  if ! declare -f "case_$name" >/dev/null; then
    echo "damage-runs: no case \"$name\" (--list names them)" >&2
    exit 2
  fi
  outcome="$("case_$name" 2>&1)"
  case "$outcome" in
    "") tried=$((tried + 1)); kept=$((kept + 1)); echo "$name: kept" ;;
    skip:*) skipped=$((skipped + 1)); echo "$name: skipped (${outcome#skip: })" ;;
    *) tried=$((tried + 1)); lost=$((lost + 1)); echo "$name: LOST: $outcome" ;;
  esac
done
echo "damage runs: tried $tried, kept $kept, lost $lost${skipped:+, skipped $skipped}"
[ "$lost" -eq 0 ]
