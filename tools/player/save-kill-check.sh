#!/usr/bin/env bash
# Kills the game with SIGKILL again and again around its save on quit, then starts it on the same data
# folder and fails when the player record could not be read (it would be kept aside as data.typ.bad)
# or when the player was not the same one.
#
#   tools/player/save-kill-check.sh [ROUNDS] [GAME_DIR]
#
# GAME_DIR is a built game folder (default: src/Game/bin/Debug/net10.0, built first). Its tables must
# give a Global row, or start-up stops before any record exists.
rounds=${1:-30}
source "$(dirname "$0")/../lib/game-dir.sh" "${2:-}"
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

run() { (cd "$game" && timeout 60 dotnet Game.dll --headless --data-dir "$data" "$@"); }
uid_of() { grep -o 'Player record [0-9a-f-]*' "$1" | tail -1 | cut -d' ' -f3; }

run --frames 120 >"$data/first.log" 2>&1
first=$(uid_of "$data/first.log")
[[ -n "$first" ]] || { echo "the first run made no record:"; tail -20 "$data/first.log"; exit 1; }

for ((i = 1; i <= rounds; i++)); do
  (cd "$game" && exec dotnet Game.dll --headless --data-dir "$data") >"$data/round.log" 2>&1 &
  pid=$!
  # Wait until the record is ready, then ask it to quit (it saves) and kill it soon after.
  for _ in $(seq 200); do grep -q 'Player record' "$data/round.log" && break; sleep 0.02; done
  kill -TERM "$pid" 2>/dev/null || true
  sleep "0.00$((RANDOM % 10))"
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true

  run --frames 30 >"$data/check.log" 2>&1
  if grep -q 'kept as\|reads as empty' "$data/check.log" || [[ "$(uid_of "$data/check.log")" != "$first" ]]; then
    echo "round $i: the record did not survive the kill"
    grep -i 'error\|kept as\|Player record' "$data/check.log" | head
    exit 1
  fi
done
echo "$rounds kills around the save; the record of $first was read back every time"
