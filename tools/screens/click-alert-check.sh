#!/usr/bin/env bash
# Answers the yes/no alert with a real mouse click in the game's window: starts the game on its own
# Xvfb display with the question open (--run-type Develop --open-alert yesno), presses and releases the
# mouse over the confirming button with xdotool, and fails unless the game logs the answer. Where the
# button is comes from the game itself: it logs "Alert button SureButton at X,Y of W x H" once the
# dialog is open.
#
#   tools/screens/click-alert-check.sh [GAME_DIR]
#
# Needs Xvfb and xdotool (apt-get install xvfb xdotool). GAME_DIR is a built game folder (default:
# src/Game/bin/Debug/net10.0, built first).
source "$(dirname "$0")/../lib/game-dir.sh" "${1:-}"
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

# The question opens once the loading screen has given way to the main screen; the game then logs
# where its buttons are, on its layout, from the top left.
button=""
for _ in $(seq 1 90); do
  button=$(grep -o "Alert button SureButton at [0-9]*,[0-9]* of [0-9]*x[0-9]*" "$work/game.log" 2>/dev/null | head -1) || true
  [[ -n "$button" ]] && break
  sleep 0.5
done
if [[ -z "$button" ]]; then
  echo "The game never said where the confirming button is:"
  grep -v ALSA "$work/game.log" | tail -20
  exit 1
fi
read -r bx by lw lh <<<"$(sed -E 's/.* at ([0-9]+),([0-9]+) of ([0-9]+)x([0-9]+)/\1 \2 \3 \4/' <<<"$button")"
window=$(xdotool search --name "Merge Battle" | head -1)
eval "$(xdotool getwindowgeometry --shell "$window")"

# The window shows the whole layout, letterboxed: scale and offset as the game places its canvas.
scale=$(awk -v w="$WIDTH" -v h="$HEIGHT" -v lw="$lw" -v lh="$lh" 'BEGIN { s = w / lw; if (h / lh < s) s = h / lh; print s }')
x=$(awk -v X="$X" -v w="$WIDTH" -v lw="$lw" -v s="$scale" -v bx="$bx" 'BEGIN { printf "%d", X + (w - lw * s) / 2 + bx * s }')
y=$(awk -v Y="$Y" -v h="$HEIGHT" -v lh="$lh" -v s="$scale" -v by="$by" 'BEGIN { printf "%d", Y + (h - lh * s) / 2 + by * s }')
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
