#!/usr/bin/env python3
"""Compares two PNG screenshots pixel by pixel: prints the count of differing pixels and the
largest channel difference; exits 1 when they differ beyond --tolerance (per channel).
--ignore=X,Y,W,H leaves out a rectangle (repeatable), e.g. where a battle runs on the real clock."""
import struct
import sys
import zlib


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError(f"{path}: not a PNG")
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
    if depth != 8 or interlace != 0 or colour not in (2, 6):
        raise ValueError(f"{path}: only 8-bit RGB/RGBA, non-interlaced")
    bpp = 4 if colour == 6 else 3
    raw = zlib.decompress(b"".join(idat))
    stride = width * bpp
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - bpp] if x >= bpp else 0
            b = prev[x]
            c = prev[x - bpp] if x >= bpp else 0
            if kind == 1:
                line[x] = (line[x] + a) & 255
            elif kind == 2:
                line[x] = (line[x] + b) & 255
            elif kind == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line[k] for k in range(stride) if k % bpp < 3))
        prev = line
    return width, height, rows


def main():
    args = [a for a in sys.argv[1:] if not a.startswith("--")]
    tolerance = next((int(a.split("=")[1]) for a in sys.argv[1:] if a.startswith("--tolerance=")), 0)
    ignored = [tuple(int(v) for v in a.split("=")[1].split(",")) for a in sys.argv[1:] if a.startswith("--ignore=")]
    if len(args) != 2:
        print("usage: pngdiff.py [--tolerance=N] [--ignore=X,Y,W,H]... BEFORE.png AFTER.png", file=sys.stderr)
        return 2
    (w1, h1, a), (w2, h2, b) = read_png(args[0]), read_png(args[1])
    if (w1, h1) != (w2, h2):
        print(f"sizes differ: {w1}x{h1} vs {w2}x{h2}")
        return 1
    differing, worst, box = 0, 0, None
    for y, (ra, rb) in enumerate(zip(a, b)):
        if ra == rb:
            continue
        for x in range(0, len(ra), 3):
            if any(ix <= x // 3 < ix + iw and iy <= y < iy + ih for ix, iy, iw, ih in ignored):
                continue
            d = max(abs(ra[x] - rb[x]), abs(ra[x + 1] - rb[x + 1]), abs(ra[x + 2] - rb[x + 2]))
            if d:
                differing += 1
                worst = max(worst, d)
                px = x // 3
                box = (px, y, px, y) if box is None else (min(box[0], px), min(box[1], y), max(box[2], px), max(box[3], y))
    where = f" within x {box[0]}..{box[2]}, y {box[1]}..{box[3]}" if box else ""
    print(f"{w1}x{h1}: {differing} pixels differ, largest channel difference {worst}{where}")
    return 0 if worst <= tolerance else 1


if __name__ == "__main__":
    sys.exit(main())
