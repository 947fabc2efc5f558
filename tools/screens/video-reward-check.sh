#!/usr/bin/env bash
# Plays level 1 in a real window and takes the result screen's rewarded video with the mouse: clicks
# the main screen's and the battle screen's fight buttons, waits for the win, clicks "watch a video",
# waits out the desktop SDK's ad overlay and closes it, and fails unless the video counted as watched
# (the SDK's play states up to "play_close"). Pictures of the result screen, the overlay (counting down,
# then rewarded) and the main screen after (money tripled) are grabbed from the display into OUT/shots.
# Where each button is comes from the game's log (--log-buttons).
#
#   tools/screens/video-reward-check.sh [GAME_DIR] [OUT]
#
# Needs Xvfb, xdotool and Debian's python3-pil (apt-get install xvfb xdotool python3-pil).
source "$(dirname "$0")/../lib/game-dir.sh" "${1:-}"
out=${2:-$(mktemp -d)}
rm -rf "$out/shots" "$out/data"
mkdir -p "$out/shots"
display=:$((RANDOM % 400 + 100))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
sleep 1
export DISPLAY=$display
log="$out/game.log"
(cd "$game" && exec dotnet Game.dll --frames 20000 --run-type Develop --log-buttons --board 2:10201,3:10101,4:10101 --hero 10101 \
  --data-dir "$out/data") >"$log" 2>&1 &
pid=$!
seen=0

# wait_button PANEL/BUTTON SECONDS: waits for the button's line logged after the last one used; sets bx by lw lh.
wait_button() {
  local line=""
  for _ in $(seq 1 $(($2 * 2))); do
    line=$(tail -n +$((seen + 1)) "$log" | grep -n "^Button $1 at" | tail -1) || true
    [[ -n "$line" ]] && break
    sleep 0.5
  done
  if [[ -z "$line" ]]; then
    echo "$1 never showed:"
    grep -v ALSA "$log" | tail -20
    exit 1
  fi
  seen=$((seen + ${line%%:*}))
  read -r bx by lw lh <<<"$(sed -E 's/.* at ([0-9]+),([0-9]+) of ([0-9]+)x([0-9]+)/\1 \2 \3 \4/' <<<"$line")"
}

click() {
  local window scale x y
  window=$(xdotool search --name "Merge Battle" | head -1)
  eval "$(xdotool getwindowgeometry --shell "$window")"
  scale=$(awk -v w="$WIDTH" -v h="$HEIGHT" -v lw="$lw" -v lh="$lh" 'BEGIN { s = w / lw; if (h / lh < s) s = h / lh; print s }')
  x=$(awk -v X="$X" -v w="$WIDTH" -v lw="$lw" -v s="$scale" -v bx="$bx" 'BEGIN { printf "%d", X + (w - lw * s) / 2 + bx * s }')
  y=$(awk -v Y="$Y" -v h="$HEIGHT" -v lh="$lh" -v s="$scale" -v by="$by" 'BEGIN { printf "%d", Y + (h - lh * s) / 2 + by * s }')
  xdotool mousemove "$x" "$y"
  sleep 0.3
  xdotool mousedown 1
  sleep 0.15
  xdotool mouseup 1
  sleep 0.5
}

shots=0
shot() {
  shots=$((shots + 1))
  /usr/bin/python3 -c "from PIL import ImageGrab; ImageGrab.grab(xdisplay='$DISPLAY').save('$out/shots/$(printf %02d $shots)-$1.png')"
}

wait_button MainPanel/FightButton 60
sleep 1
click
wait_button BattlePanel/FightButton 30
sleep 1
click
wait_button SuccessPanel/VideoButton 240
sleep 1
shot result
click
wait_button DesktopAdPanel/CloseButton 20
shot overlay
sleep 6
shot rewarded
click
wait_button MainPanel/FightButton 30
sleep 3
shot main
kill -TERM $pid 2>/dev/null || true
wait $pid || true

# The result the connector hands the screen is the one logged as "step1" just before "step4" (play_close).
if ! grep -B1 'step4' "$log" | grep -q 'step1{"Success":true,"IsWatchOut":true}'; then
  echo "The video did not count as watched:"
  grep -E 'aTovaline|ERROR' "$log" | tail -20
  exit 1
fi
echo "The video was watched with the mouse; pictures in $out/shots."
