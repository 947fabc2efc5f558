#!/usr/bin/env bash
# Takes a picture of each progression screen, in English and in Chinese, each from a fresh start of the
# game under a virtual screen: the chests (without chests, with a countdown running, with free chests),
# the army and the hero chest reveals, the idle reward, the territory, the bounty list, the arena and the
# shop tabs, the hero list, a hero's detail with its skill preview, the troop list and a troop's detail,
# and the debug panel. Each run reaches its screen through --gm (debug panel commands that set up the
# record) and --open-panel, outside Release.
#
#   tools/play/progress-tour.sh OUT_DIR [GAME_DIR]
#
# PLAY_SCREEN sets the virtual screen (default 1280x1024x24; 1000x1560x24 gives full-size pictures).
# GAME_DIR is a built game folder (default: src/Game/bin/Debug/net10.0, built first). Needs xvfb-run.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=${1:?usage: tools/play/progress-tour.sh OUT_DIR [GAME_DIR]}
game=${2:-}
mkdir -p "$out"
out=$(cd "$out" && pwd)
command -v xvfb-run >/dev/null 2>&1 || { echo "xvfb-run is needed (apt-get install xvfb)"; exit 1; }
if [[ -z "$game" ]]; then
  dotnet build "$root/src/Game" -v q -nologo >/dev/null
  game="$root/src/Game/bin/Debug/net10.0"
fi

# name | frames | screen | debug commands
tour=(
  "01-chests-empty|420|ChestsPanel|"
  "02-chests-countdown|480|ChestsPanel|AddCurrencys 1"
  "03-chests-free|420|ChestsPanel|AddCurrencys 3"
  "04-army-reveal|620|ArmysRewardPanel:10301|"
  "05-hero-reveal|820|HeroRewardPanel:10101|AddHero 10101;AddHero 10101"
  "06-idle-reward|420|IdleRewardPanel|AddTimeOffset 9000"
  "07-territory|420|TerritoryPanel|"
  "08-bounty-list|420|HeadhuntPanel|"
  "09-arena|420|ArenaPanel|"
  "10-shop|420|ShopPanel|"
  "11-hero-list|420|HeroPanel|AddHero 10101;AddHero 10601;AddHero 10101;Army 10101 1"
  "12-hero-detail|420|HeroInfoPanel:10101|AddHero 10101;AddHero 10101;AddHero 10101;AddCurrencys 5000"
  "13-army-detail|420|ArmysInfoPanel:1|"
  "14-debug-panel|460|GMPanel|ChangeGrid 1"
)

for language in EN CN; do
  for entry in "${tour[@]}"; do
    IFS='|' read -r name frames screen commands <<<"$entry"
    data=$(mktemp -d)
    args=(--frames "$frames" --run-type Develop --language "$language" --data-dir "$data" --screenshot "$out/$name-$language.png"
      --open-panel "$screen")
    [[ -n "$commands" ]] && args+=(--gm "$commands")
    (cd "$game" && xvfb-run -a -s "-screen 0 ${PLAY_SCREEN:-1280x1024x24}" dotnet Game.dll "${args[@]}") 2>&1 | grep -E "\[ERROR\]" | head -3 || true
    rm -rf "$data"
    echo "$out/$name-$language.png"
  done
done
