#!/usr/bin/env bash
# Regenerates content/audio/*.ogg and content/catalog/audio.json, then decodes every file back
# and checks it.  Usage: tools/sounds/generate.sh [generate|verify] [--only name,name]
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
if ! command -v oggenc >/dev/null || ! command -v sox >/dev/null; then
  echo "installing vorbis-tools and sox" >&2
  apt-get update -qq && apt-get install -y -qq vorbis-tools sox
fi
mode=${1:-generate}
shift || true
exec dotnet run --project "$here/Sounds.csproj" -c Release -- "$mode" --root "$root" "$@"
