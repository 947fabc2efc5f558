#!/usr/bin/env bash
# Plays the game's main road in a real window under a virtual screen, with a real mouse: from the main
# screen it readies level 1, swaps two tiles, merges two equal units, moves the hero, draws a card (the
# lucky meter starts at 190, so the draw fills it), takes a card of the lucky choice, picks up a reserve
# unit in the compose drawer, opens the hero's tips and swaps the hero on the selection screen, starts
# the fight, calls a support soldier, fires the hero's skill and, once the battle is won, takes the
# reward back to the main screen. It writes a numbered picture of each step into OUT_DIR:
#   01 main screen, 02 readied board, 03 a drag in progress (with the unit's tips), 04 after the merge,
#   05 the draw's reveal, 06 the lucky choice, 07 after the first lucky pick, 08 the drawer with a
#   long-pressed icon, 09 the hero's tips, 10 the hero selection, 11 mid-fight, 12 the result screen,
#   13 back on the main screen; then the progression screens: 14 the chests, 15 an army chest reveal,
#   16 the idle reward, 17 the hero list, 18 a hero's detail, 19 its model turned by a drag, 20 the troop
#   list, 21 a troop's detail, 22 the territory, 23 the bounty list, 24 a bounty battle's result, 25 back
#   on the bounty list, 26 the debug panel.
#
#   tools/play/road.sh OUT_DIR [GAME_DIR]
#
# ROAD_LANGUAGE=CN (or TW) plays it in that text language (default EN).
# PLAY_SCREEN sets the virtual screen (default 1280x1024x24, where the window and pictures are 506 x 901);
# 1000x1560x24 leaves room for the layout's full 750 x 1334.
# Installs Xvfb, xdotool and the GL drivers when they are missing (as .ci/run does). GAME_DIR is a built
# game folder (default: src/Game/bin/Debug/net10.0, built first). The board's tiles are found from the
# game's own log ("Board tile N at X Y", canvas points of the 750 x 1334 layout).
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=${1:?usage: tools/play/road.sh OUT_DIR [GAME_DIR]}
game=${2:-}
mkdir -p "$out"
out=$(cd "$out" && pwd)

need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
dpkg -s libgl1-mesa-dri >/dev/null 2>&1 || need+=(libgl1-mesa-dri)
dpkg -s libglx-mesa0 >/dev/null 2>&1 || need+=(libglx-mesa0)
if [ ${#need[@]} -gt 0 ]; then
  echo "Installing ${need[*]}"
  SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
  $SUDO apt-get update -qq && DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}" >/dev/null
fi

if [[ -z "$game" ]]; then
  dotnet build "$root/src/Game" -v q -nologo >/dev/null
  game="$root/src/Game/bin/Debug/net10.0"
fi

work=$(mktemp -d)
display=:$((RANDOM % 400 + 100))
Xvfb "$display" -screen 0 "${PLAY_SCREEN:-1280x1024x24}" >/dev/null 2>&1 &
xvfb=$!
pid=
trap '[ -n "$pid" ] && kill $pid 2>/dev/null; kill $xvfb 2>/dev/null || true; cp "$work/game.log" "$out/game.log" 2>/dev/null; rm -rf "$work"' EXIT
sleep 1
export DISPLAY=$display
log="$work/game.log"

(cd "$game" && exec dotnet Game.dll --frames 20000 --run-type Develop --language "${ROAD_LANGUAGE:-EN}" --data-dir "$work/data" --shot-dir "$out" \
  --board 2:10201,3:10101,4:10101 --hero 10101 \
  --card-setup lucky=190,reserve=10101+10101+10201,heroes=10101+10601) >"$log" 2>&1 &
pid=$!

wait_for() { # pattern seconds
  for _ in $(seq 1 $(( $2 * 4 ))); do
    grep -q "$1" "$log" 2>/dev/null && return 0
    sleep 0.25
  done
  echo "Gave up waiting for: $1"; grep -v ALSA "$log" | tail -20; exit 1
}

wait_for "Loading finished" 90
sleep 3
window=
for _ in $(seq 1 40); do
  window=$(xdotool search --name "Merge Battle" 2>/dev/null | head -1) && [ -n "$window" ] && break
  sleep 0.5
done
[ -n "$window" ] || { echo "The game's window never showed on $display"; grep -v ALSA "$log" | tail -20; exit 1; }
eval "$(xdotool getwindowgeometry --shell "$window")"
# A canvas point of the 750 x 1334 layout to a point of the virtual screen.
to_screen() { echo $(( X + WIDTH * $1 / 750 )) $(( Y + HEIGHT * $2 / 1334 )); }
move() { read -r sx sy < <(to_screen "$1" "$2"); xdotool mousemove "$sx" "$sy"; }
click() { move "$1" "$2"; sleep 0.2; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep 0.3; }
shot() { xdotool key p; sleep 0.6; }
tile() { grep -o "$1 at [0-9]* [0-9]*" "$log" | tail -1 | awk '{print $(NF-1), $NF}'; }
# Presses at one point, moves there in steps (the last of them with a picture when asked), releases.
drag() { # x1 y1 x2 y2 [shot]
  move "$1" "$2"; sleep 0.2; xdotool mousedown 1; sleep 0.2
  for i in 1 2 3 4 5 6 7 8; do
    move $(( $1 + ($3 - $1) * i / 10 )) $(( $2 + ($4 - $2) * i / 10 )); sleep 0.05
  done
  [ "${5:-}" = shot ] && shot
  move "$3" "$4"; sleep 0.5; xdotool mouseup 1; sleep 0.8
}

shot                                  # 01 the main screen
click 375 1104                        # the main screen's Fight button
wait_for "Board tile 2 at" 20
sleep 2
shot                                  # 02 the readied board
read -r t2x t2y < <(tile "Board tile 2")
read -r t3x t3y < <(tile "Board tile 3")
read -r t4x t4y < <(tile "Board tile 4")
read -r h0x h0y < <(tile "Hero tile 0")
read -r h1x h1y < <(tile "Hero tile 1")
drag "$t2x" "$t2y" "$t3x" "$t3y" shot # 03 a drag in progress (the swap)
drag "$t2x" "$t2y" "$t4x" "$t4y"      # the merge
sleep 1
shot                                  # 04 after the merge
drag "$h1x" "$h1y" "$h0x" "$h0y"      # the hero to the other hero tile
click 625 1224                        # the card button: one draw at star 1
sleep 2.5
shot                                  # 05 the draw's reveal (the meter is full now)
click 535 1137                        # draw again: the lucky choice opens instead
sleep 1.5
shot                                  # 06 the lucky choice
click 375 607                         # the middle card, free
sleep 1.6
shot                                  # 07 the other two slide together and show their price
click 375 1290                        # close the lucky choice
sleep 1
click 125 1224                        # the compose drawer
sleep 2
move 307 910; sleep 0.2; xdotool mousedown 1; sleep 0.9   # a long press on the second reserve icon
for i in 1 2 3 4 5 6; do move $(( 307 + 10 * i )) $(( 910 - 6 * i )); sleep 0.05; done
sleep 0.4
shot                                  # 08 the drawer with a long-pressed icon
xdotool mouseup 1; sleep 0.8          # released over the drawer: back in the reserve
click 697 778                         # close the drawer
sleep 2
click "$h0x" "$h0y"                   # a tap on the hero tile: the hero's tips
sleep 1
shot                                  # 09 the hero's tips
read -r cx cy < <(tile "Hero tips ChangeHero")
click "$cx" "$cy"                     # change the hero
sleep 1.2
shot                                  # 10 the hero selection
click 480 430                         # the second hero card
sleep 0.8
click 675 172                         # close the selection
sleep 1
click 375 1224                        # the battle screen's Fight! button
sleep 0.5
click 640 1184                        # support
sleep 1.6
click 110 1184                        # the hero's skill
shot                                  # 11 mid-fight
wait_for "SuccessPanel shows" 150
sleep 1.5
shot                                  # 12 the result screen
click 375 837                         # Collect
sleep 3
shot                                  # 13 back on the main screen

# The progression screens, from the main screen and the tab bar.
wait_count() { # pattern count seconds
  for _ in $(seq 1 $(( $3 * 4 ))); do
    [ "$(grep -c "$1" "$log" 2>/dev/null)" -ge "$2" ] && return 0
    sleep 0.25
  done
  echo "Gave up waiting for $2 of: $1"; grep -v ALSA "$log" | tail -20; exit 1
}
click 90 814                          # the chest button
sleep 1.2
shot                                  # 14 the chests (the level's chest counting down)
click 603 427                         # the army row's skip of the countdown
sleep 1.5
click 485 397                         # its free opening
sleep 3.2
shot                                  # 15 the army chest reveal
click 375 1227                        # Receive
sleep 1
click 676 161                         # close the chests
sleep 1
click 660 814                         # the idle reward button
sleep 1.2
shot                                  # 16 the idle reward
click 375 952                         # Collect
sleep 1
click 225 1266                        # the Heroes tab
sleep 1.2
shot                                  # 17 the hero list
click 289 456                         # the first hero (the one equipped)
sleep 2
shot                                  # 18 the hero detail
drag 290 387 470 387                  # turn the model
sleep 0.5
shot                                  # 19 the model turned by the drag
click 62 170                          # back to the list
sleep 1
click 515 262                         # the troops toggle
sleep 1
shot                                  # 20 the troop list
click 289 456                         # the first troop type
sleep 1.2
shot                                  # 21 the troop detail
click 671 141                         # close it
sleep 1
click 675 1266                        # the Territory tab
sleep 1.2
shot                                  # 22 the territory
click 375 397                         # the bounty hunt
sleep 1.2
shot                                  # 23 the bounty list
click 625 625                         # start the first bounty stage
sleep 3
click 375 1224                        # Fight!
wait_count "Panel shows" 2 150
sleep 1.5
shot                                  # 24 the bounty battle's result
click 375 837                         # Collect: back to the bounty list
sleep 2.5
shot                                  # 25 back on the bounty list
click 728 440                         # the debug panel's tab slides it in
sleep 1
shot                                  # 26 the debug panel
sleep 1
kill $pid 2>/dev/null || true
wait $pid 2>/dev/null || true
pid=
ls "$out"
grep -E "Board tile|Picture|Panel shows|error|Error" "$log" | grep -v ALSA | tail -30
