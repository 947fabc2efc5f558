#!/usr/bin/env bash
# Answers the yes/no alert with a real mouse click in the game's window: starts the game on its own
# Xvfb display with the question open (--run-type Develop --open-alert yesno), presses and releases the
# mouse over the confirming button with xdotool, and fails unless the game logs the answer.
#
#   tools/screens/click-alert-check.sh [GAME_DIR]
#
# Needs Xvfb and xdotool (apt-get install xvfb xdotool). GAME_DIR is a built game folder (default:
# src/Game/bin/Debug/net10.0, built first).
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
game=${1:-}
if [[ -z "$game" ]]; then
  dotnet build "$root/src/Game" -v q -nologo >/dev/null
  game="$root/src/Game/bin/Debug/net10.0"
fi
work=$(mktemp -d)
display=:$((RANDOM % 400 + 100))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 1
export DISPLAY=$display

(cd "$game" && exec dotnet Game.dll --frames 900 --run-type Develop --open-alert yesno --data-dir "$work/data" \
  --screenshot "$work/answered.png") >"$work/game.log" 2>&1 &
pid=$!

# The question opens once the loading screen has given way to the main screen.
for _ in $(seq 1 60); do
  grep -q "Loading finished" "$work/game.log" 2>/dev/null && break
  sleep 0.5
done
sleep 3
window=$(xdotool search --name "Merge Battle" | head -1)
eval "$(xdotool getwindowgeometry --shell "$window")"

# The confirming button's centre on the 750 x 1334 layout: 235 from the left, 792 from the top.
x=$((X + WIDTH * 235 / 750))
y=$((Y + HEIGHT * 792 / 1334))
xdotool mousemove "$x" "$y"
sleep 0.3
xdotool mousedown 1
sleep 0.2
xdotool mouseup 1
wait $pid || true

if grep -q "Alert answered:" "$work/game.log"; then
  grep "Alert answered:" "$work/game.log"
  echo "The question was answered with the mouse."
else
  echo "No answer was logged:"
  grep -v ALSA "$work/game.log" | tail -20
  exit 1
fi
