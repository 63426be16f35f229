#!/usr/bin/env python3
"""Lists every character the game can show, for subsetting the shipped font.

Sources: string and char literals in src/Game, src/Engine and src/Platform C# files, string values in
src/Game/content JSON files, plus a fixed set of ASCII, CJK punctuation and symbols.
Output lines read "U+XXXX  # c", a format pyftsubset --unicodes-file accepts.
Standard library only, so the font test can run it too.
"""

import argparse
import json
import re
import sys
from pathlib import Path

CODE_DIRS = ("src/Game", "src/Engine", "src/Platform")
DATA_DIR = "src/Game/content"
SKIPPED_DIRS = {"bin", "obj"}

EXTRA = (
    "".join(chr(c) for c in range(0x20, 0x7F))
    + "，。！？：；“”‘’（）、…—·《》【】"
    + "×%+-"
)

SIMPLE_ESCAPES = {
    "n": "\n", "t": "\t", "r": "\r", "0": "\0", "a": "\a", "b": "\b",
    "f": "\f", "v": "\v", "e": "\x1b", "\\": "\\", "'": "'", '"': '"',
}

# $ and @ prefixes, then one quote or three or more (a raw string).
STRING_START = re.compile(r'(\$*)(@?)(\$*)("""+|")')


class Scanner:
    """Walks C# source text and gathers the decoded text of every literal."""

    def __init__(self, source):
        self.src = source
        self.pos = 0
        self.texts = []

    def run(self):
        self.code(until_brace=False)
        return self.texts

    def code(self, until_brace):
        """Ordinary code; inside an interpolation hole it ends at the matching '}'."""
        depth = 0
        src = self.src
        while self.pos < len(src):
            c = src[self.pos]
            if src.startswith("//", self.pos):
                end = src.find("\n", self.pos)
                self.pos = len(src) if end < 0 else end
            elif src.startswith("/*", self.pos):
                end = src.find("*/", self.pos + 2)
                self.pos = len(src) if end < 0 else end + 2
            elif c == "'":
                self.char_literal()
            elif c in '$@"' and self.string_literal():
                continue
            elif until_brace and c == "{":
                depth += 1
                self.pos += 1
            elif until_brace and c == "}":
                if depth == 0:
                    return
                depth -= 1
                self.pos += 1
            else:
                self.pos += 1

    def char_literal(self):
        self.pos += 1
        text = []
        while self.pos < len(self.src) and self.src[self.pos] != "'":
            text.append(self.escape_or_char())
        self.pos += 1
        self.texts.append("".join(text))

    def string_literal(self):
        match = STRING_START.match(self.src, self.pos)
        if not match:
            return False
        dollars = len(match.group(1)) + len(match.group(3))
        verbatim = match.group(2) == "@"
        quotes = match.group(4)
        self.pos = match.end()
        if len(quotes) >= 3:
            self.raw_body(len(quotes), dollars)
        else:
            self.quoted_body(verbatim, dollars > 0)
        return True

    def quoted_body(self, verbatim, interpolated):
        src = self.src
        text = []
        while self.pos < len(src):
            c = src[self.pos]
            if c == '"':
                if verbatim and src.startswith('""', self.pos):
                    text.append('"')
                    self.pos += 2
                    continue
                self.pos += 1
                break
            if interpolated and c in "{}":
                if src.startswith(c * 2, self.pos):
                    text.append(c)
                    self.pos += 2
                    continue
                if c == "{":
                    self.hole(1)
                    continue
            if not verbatim and c == "\\":
                text.append(self.escape_or_char())
                continue
            text.append(c)
            self.pos += 1
        self.texts.append("".join(text))

    def raw_body(self, quote_count, dollars):
        src = self.src
        closing = '"' * quote_count
        text = []
        while self.pos < len(src):
            if src.startswith(closing, self.pos):
                self.pos += quote_count
                break
            if dollars and src.startswith("{" * dollars, self.pos):
                self.hole(dollars)
                continue
            text.append(src[self.pos])
            self.pos += 1
        self.texts.append("".join(text))

    def hole(self, braces):
        self.pos += braces
        self.code(until_brace=True)
        self.pos += braces

    def escape_or_char(self):
        src = self.src
        c = src[self.pos]
        if c != "\\":
            self.pos += 1
            return c
        kind = src[self.pos + 1]
        if kind in SIMPLE_ESCAPES:
            self.pos += 2
            return SIMPLE_ESCAPES[kind]
        digits = {"u": 4, "U": 8}.get(kind)
        if digits is None and kind == "x":
            hex_run = re.match(r"[0-9A-Fa-f]{1,4}", src[self.pos + 2:self.pos + 6])
            digits = len(hex_run.group(0)) if hex_run else 0
        if not digits:
            self.pos += 2
            return kind
        value = int(src[self.pos + 2:self.pos + 2 + digits], 16)
        self.pos += 2 + digits
        return chr(value)


def source_files(root, directory, pattern):
    base = root / directory
    if not base.is_dir():
        return []
    return sorted(
        p for p in base.rglob(pattern)
        if not SKIPPED_DIRS.intersection(p.relative_to(base).parts)
    )


def json_strings(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, dict):
        for item in value.values():
            yield from json_strings(item)
    elif isinstance(value, list):
        for item in value:
            yield from json_strings(item)


def join_surrogates(text):
    # "\uD83D\uDE00" escapes decode to two halves; the game sees one character.
    return text.encode("utf-16", "surrogatepass").decode("utf-16", "replace")


def collect(root):
    if not any((root / directory).is_dir() for directory in CODE_DIRS):
        raise SystemExit(f"no game or engine sources under {root}")
    texts = [EXTRA]
    for directory in CODE_DIRS:
        for path in source_files(root, directory, "*.cs"):
            texts.extend(Scanner(path.read_text(encoding="utf-8-sig")).run())
    for path in source_files(root, DATA_DIR, "*.json"):
        texts.extend(json_strings(json.loads(path.read_text(encoding="utf-8-sig"))))
    chars = set(join_surrogates("".join(texts)))
    return sorted(c for c in chars if ord(c) >= 0x20)


def format_line(c):
    shown = c if c.isprintable() and not c.isspace() else ""
    return f"U+{ord(c):04X}  # {shown}".rstrip()


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--root", default=Path(__file__).resolve().parents[2], type=Path)
    parser.add_argument("--output", type=Path, help="write here instead of standard output")
    args = parser.parse_args()
    lines = [format_line(c) for c in collect(args.root)]
    body = "\n".join(lines) + "\n"
    if args.output:
        header = "# Characters the shipped font keeps; written by tools/font/build-font-subset.sh.\n"
        args.output.write_text(header + body, encoding="utf-8")
    else:
        sys.stdout.write(body)


if __name__ == "__main__":
    main()
