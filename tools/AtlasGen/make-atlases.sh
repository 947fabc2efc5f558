#!/bin/sh
# Draws the game's sprite atlases into content/atlases (plus content/catalog/atlases.json).
# Needs: the .NET 10 SDK, npm (the icon sets are fetched from the npm registry into a temporary
# folder and removed afterwards), and Debian's fonts-noto-cjk for the lettered logos.
set -eu

ROOT=$(cd "$(dirname "$0")/../.." && pwd)
WORK=$(mktemp -d)
trap 'rm -rf "$WORK"' EXIT

# Icon sets, pinned: game-icons.net shapes (CC BY 3.0) and Tabler Icons (MIT).
( cd "$WORK" && npm init -y >/dev/null && \
  npm install --no-audit --no-fund --loglevel=error @iconify-json/game-icons@1.2.4 @tabler/icons@3.57.0 )

dotnet run --project "$ROOT/tools/AtlasGen/AtlasGen.csproj" -c Release -- \
    --icons "$WORK/node_modules" --content "$ROOT/content" "$@"
