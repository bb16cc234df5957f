#!/usr/bin/env python3
"""Checks that a PNG file exists, decodes, and is not a single colour (a blank window). Standard library only."""
import struct
import sys
import zlib

CHANNELS = {0: 1, 2: 3, 4: 2, 6: 4}  # greyscale, RGB, grey + alpha, RGBA


def paeth(a, b, c):
    p = a + b - c
    pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
    if pa <= pb and pa <= pc:
        return a
    return b if pb <= pc else c


def rows(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        pos += 12 + length
    width, height, depth, colour, _, _, interlace = header
    if depth != 8 or colour not in CHANNELS or interlace:
        raise ValueError(f"unsupported PNG (depth {depth}, colour type {colour}, interlace {interlace})")
    stride = CHANNELS[colour]
    raw = zlib.decompress(b"".join(idat))
    line = width * stride
    previous = bytearray(line)
    for y in range(height):
        start = y * (line + 1)
        kind, row = raw[start], bytearray(raw[start + 1:start + 1 + line])
        for i in range(line):
            left = row[i - stride] if i >= stride else 0
            up = previous[i]
            corner = previous[i - stride] if i >= stride else 0
            if kind == 1:
                row[i] = (row[i] + left) & 0xFF
            elif kind == 2:
                row[i] = (row[i] + up) & 0xFF
            elif kind == 3:
                row[i] = (row[i] + (left + up) // 2) & 0xFF
            elif kind == 4:
                row[i] = (row[i] + paeth(left, up, corner)) & 0xFF
        yield width, stride, bytes(row)
        previous = row


def main():
    if len(sys.argv) != 2:
        print("usage: check-screenshot.py FILE.png", file=sys.stderr)
        return 2
    path = sys.argv[1]
    colours = set()
    try:
        for width, stride, row in rows(path):
            colours.update(row[i:i + stride] for i in range(0, width * stride, stride))
    except (OSError, ValueError, zlib.error, struct.error, TypeError) as error:
        print(f"screenshot {path}: {error}", file=sys.stderr)
        return 1
    if len(colours) < 2:
        print(f"screenshot {path}: a single colour, the window drew nothing", file=sys.stderr)
        return 1
    print(f"screenshot {path}: {len(colours)} distinct colours")
    return 0


if __name__ == "__main__":
    sys.exit(main())
