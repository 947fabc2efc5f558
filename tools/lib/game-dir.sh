# Shared start of the shell checks: strict mode, the repository root, and the built game folder.
# Source it with the game folder argument (empty for the default): it sets $root and $game, building
# src/Game first when no folder was given.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
game=${1:-}
if [[ -z "$game" ]]; then
  dotnet build "$root/src/Game" -v q -nologo >/dev/null
  game="$root/src/Game/bin/Debug/net10.0"
fi
