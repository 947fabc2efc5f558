#!/usr/bin/env bash
# Screenshots of the tutorial and the daily quests, in English and Chinese, each from a fresh player's
# first run on its own data folder, in a window under Xvfb:
#   first-step   the first tutorial step: the overlay on the main screen's fight button
#   bubble       a guide bubble on the main screen's quest button
#   quests       the quest screen with a finished quest waiting and a stage chest ready
#   progress     the quest progress pop-up of a finished quest
#   reddot       the main screen with the quest button's red dot on
#   chest        the rewards of a claimed stage chest
#   lesson       the guide animation screen of the merge lesson
#
#   tools/play/tutorial-shots.sh [OUT_DIR] [GAME_DIR]
#
# PLAY_SCREEN sets the virtual screen (default 1280x1024x24; 1000x1560x24 gives full-size pictures).
# Needs Xvfb (apt-get install xvfb). OUT_DIR defaults to /tmp/tutorial-shots; GAME_DIR is a built game
# folder (default: src/Game/bin/Debug/net10.0, built first). Look at every picture it writes.
out=${1:-/tmp/tutorial-shots}
source "$(dirname "$0")/../lib/game-dir.sh" "${2:-}"
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

shot() {
  local name=$1 lang=$2 frames=$3
  shift 3
  (cd "$game" && xvfb-run -a -s "-screen 0 ${PLAY_SCREEN:-1280x1024x24}" dotnet Game.dll --run-type Develop --language "$lang" \
    --frames "$frames" --data-dir "$work/$name-$lang" --screenshot "$out/$name-$lang.png" "$@") >"$out/$name-$lang.log" 2>&1 \
    || { echo "$name ($lang) failed:"; grep -v ALSA "$out/$name-$lang.log" | tail -20; exit 1; }
  echo "$out/$name-$lang.png"
}

for lang in EN CN; do
  shot first-step "$lang" 240
  shot bubble "$lang" 260 --guide-shot bubble
  shot quests "$lang" 260 --guide-shot quests
  shot progress "$lang" 200 --guide-shot progress
  shot reddot "$lang" 240 --guide-shot reddot
  shot chest "$lang" 260 --guide-shot chest
  shot lesson "$lang" 260 --guide-shot lesson
done
