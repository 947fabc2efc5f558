#!/bin/sh
# Makes the game's font: a subset of Noto Sans CJK SC (SIL OFL 1.1) covering ASCII, Latin-1,
# punctuation, full-width forms, the GB2312 level-1 characters and every non-ASCII character
# found in content/**/*.json. Rerun it whenever the tables gain new characters.
#
# Needs (Debian): apt-get install fonts-noto-cjk python3-fonttools
# Uses Debian's own python3, the one python3-fonttools installs into.
set -eu

ROOT=$(cd "$(dirname "$0")/../.." && pwd)
PY=${PYTHON:-/usr/bin/python3}
SRC_DIR=${NOTO_DIR:-/usr/share/fonts/opentype/noto}
OUT_DIR="$ROOT/content/fonts"
FACE=2   # index of the simplified Chinese face inside the .ttc collections
WORK=$(mktemp -d)
trap 'rm -rf "$WORK"' EXIT

"$PY" "$ROOT/tools/font/charset.py" "$ROOT/content" "$WORK/unicodes.txt"

subset() { # $1 = source collection, $2 = output file
    "$PY" -m fontTools.subset "$1" --font-number=$FACE \
        --unicodes-file="$WORK/unicodes.txt" \
        --layout-features='' --no-hinting --notdef-outline \
        --name-IDs='*' --name-languages='*' \
        --drop-tables+=BASE,JSTF,DSIG,VORG,vhea,vmtx \
        --output-file="$2"
    echo "font: $2 $(wc -c < "$2") bytes"
}

mkdir -p "$OUT_DIR"
subset "$SRC_DIR/NotoSansCJK-Regular.ttc" "$OUT_DIR/MainFont-Regular.otf"
subset "$SRC_DIR/NotoSansCJK-Bold.ttc" "$OUT_DIR/MainFont-Bold.otf"
