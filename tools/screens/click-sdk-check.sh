#!/usr/bin/env bash
# Plays the desktop SDK's rewarded video and its account binding with a real mouse, in the game's
# window on its own Xvfb display: for "video" it waits for the countdown and clicks the overlay's close
# button, for "bind" it clicks the dialog's confirming button, and it fails unless the game logs a
# watched video (played True, watched True) and a bound account. The logs and a screenshot of each run's
# last frame are left in OUT (default: a temporary folder, printed).
#
#   tools/screens/click-sdk-check.sh [GAME_DIR] [OUT]
#
# Needs Xvfb and xdotool (apt-get install xvfb xdotool).
source "$(dirname "$0")/../lib/game-dir.sh" "${1:-}"
out=${2:-$(mktemp -d)}
mkdir -p "$out"
display=:$((RANDOM % 400 + 100))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
sleep 1
export DISPLAY=$display

# run KIND BUTTON WAIT EXPECTED: opens KIND on start, clicks BUTTON after WAIT seconds, expects the answer.
run() {
  local kind=$1 name=$2 wait=$3 expected=$4 log="$out/$1.log"
  (cd "$game" && exec dotnet Game.dll --frames 1500 --run-type Develop --open-alert "$kind" --data-dir "$out/data-$kind" \
    --screenshot "$out/$kind-after.png") >"$log" 2>&1 &
  local pid=$! button=""
  for _ in $(seq 1 90); do
    button=$(grep -o "Alert button $name at [0-9]*,[0-9]* of [0-9]*x[0-9]*" "$log" 2>/dev/null | head -1) || true
    [[ -n "$button" ]] && break
    sleep 0.5
  done
  if [[ -z "$button" ]]; then
    echo "The game never said where $name is:"
    grep -v ALSA "$log" | tail -20
    exit 1
  fi
  sleep "$wait"
  read -r bx by lw lh <<<"$(sed -E 's/.* at ([0-9]+),([0-9]+) of ([0-9]+)x([0-9]+)/\1 \2 \3 \4/' <<<"$button")"
  local window
  window=$(xdotool search --name "Merge Battle" | head -1)
  eval "$(xdotool getwindowgeometry --shell "$window")"
  local scale x y
  scale=$(awk -v w="$WIDTH" -v h="$HEIGHT" -v lw="$lw" -v lh="$lh" 'BEGIN { s = w / lw; if (h / lh < s) s = h / lh; print s }')
  x=$(awk -v X="$X" -v w="$WIDTH" -v lw="$lw" -v s="$scale" -v bx="$bx" 'BEGIN { printf "%d", X + (w - lw * s) / 2 + bx * s }')
  y=$(awk -v Y="$Y" -v h="$HEIGHT" -v lh="$lh" -v s="$scale" -v by="$by" 'BEGIN { printf "%d", Y + (h - lh * s) / 2 + by * s }')
  xdotool mousemove "$x" "$y"
  sleep 0.3
  xdotool mousedown 1
  sleep 0.2
  xdotool mouseup 1
  wait $pid || true
  if grep -q "Alert answered: $expected" "$log"; then
    grep "Alert answered:" "$log"
  else
    echo "No \"$expected\" was logged:"
    grep -v ALSA "$log" | tail -20
    exit 1
  fi
}

run video CloseButton 6 "video: played True, watched True"
run bind SureButton 1 "bind: bound"
echo "The video and the binding were answered with the mouse; pictures in $out."
