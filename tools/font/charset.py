"""Writes the code points the game's font subset must cover, one U+XXXX per line.

Run with Debian's python3 (the one python3-fonttools lives in); it needs only the standard library.
Usage: charset.py CONTENT_DIR OUT_FILE
"""
import json
import pathlib
import sys

# Texts the code draws itself, outside any table.
FIXED_TEXTS = ["更新完成"]


def ranges():
    yield from range(0x20, 0x7F)        # printable ASCII
    yield from range(0xA0, 0x100)       # Latin-1 supplement
    yield from range(0x2000, 0x2070)    # general punctuation
    yield from range(0x2190, 0x2200)    # arrows
    yield from range(0x2460, 0x2500)    # enclosed numbers (①...)
    yield from range(0x25A0, 0x2600)    # geometric shapes (■ ▲ ●...)
    yield from range(0x2600, 0x2700)    # miscellaneous symbols (★ ☆ ♥...)
    yield from range(0x3000, 0x3040)    # CJK symbols and punctuation
    yield from range(0xFF00, 0xFFF0)    # half-width and full-width forms


def gb2312_level1():
    """The 3755 most common simplified characters: GB2312 rows 16..55."""
    for hi in range(0xB0, 0xD8):
        for lo in range(0xA1, 0xFF):
            try:
                yield ord(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass  # the unused tail of row 55


def strings_in(node):
    if isinstance(node, str):
        yield node
    elif isinstance(node, dict):
        for key, value in node.items():
            yield key
            yield from strings_in(value)
    elif isinstance(node, list):
        for value in node:
            yield from strings_in(value)


def content_chars(content_dir):
    found = set()
    for path in sorted(pathlib.Path(content_dir).rglob("*.json")):
        try:
            data = json.loads(path.read_text(encoding="utf-8-sig"))
        except (OSError, ValueError) as error:
            print(f"charset: skipping unreadable {path}: {error}", file=sys.stderr)
            continue
        for text in strings_in(data):
            found.update(ord(c) for c in text if ord(c) > 0x7E)
    return found


def main():
    content_dir, out_file = sys.argv[1], sys.argv[2]
    points = set(ranges()) | set(gb2312_level1()) | content_chars(content_dir)
    for text in FIXED_TEXTS:
        points.update(ord(c) for c in text)
    points = sorted(p for p in points if p >= 0x20 and not 0xD800 <= p <= 0xDFFF)
    pathlib.Path(out_file).write_text("".join(f"U+{p:04X}\n" for p in points), encoding="ascii")
    print(f"charset: {len(points)} code points")


if __name__ == "__main__":
    main()
