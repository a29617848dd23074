#!/usr/bin/env python3
import struct, sys, zlib

# Reads an 8-bit RGB or RGBA PNG and fails when the picture is blank (almost one colour).
data = open(sys.argv[1], "rb").read()
assert data[:8] == b"\x89PNG\r\n\x1a\n", "not a PNG file"
pos, idat = 8, b""
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, colour = struct.unpack(">IIBB", body[:10])
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length
assert depth == 8 and colour in (2, 6), "unexpected PNG format"
bpp = 3 if colour == 2 else 4
raw, stride = zlib.decompress(idat), width * bpp
rows, prev = [], bytearray(stride)
for y in range(height):
    kind, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
    for i in range(stride):
        a = line[i - bpp] if i >= bpp else 0
        b, c = prev[i], prev[i - bpp] if i >= bpp else 0
        if kind == 1: line[i] = (line[i] + a) & 255
        elif kind == 2: line[i] = (line[i] + b) & 255
        elif kind == 3: line[i] = (line[i] + (a + b) // 2) & 255
        elif kind == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    rows.append(line)
    prev = line
values = [sum(row[x * bpp:x * bpp + 3]) for row in rows[::8] for x in range(0, width, 8)]
mean = sum(values) / len(values)
variance = sum((v - mean) ** 2 for v in values) / len(values)
colours = len({bytes(row[x * bpp:x * bpp + 3]) for row in rows[::8] for x in range(0, width, 8)})
if variance < 100 or colours < 8:
    sys.exit(f"The app's screenshot is blank: {width}x{height}, variance {variance:.1f}, {colours} colours.")
