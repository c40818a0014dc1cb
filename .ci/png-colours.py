#!/usr/bin/env python3
"""Counts the distinct colours of a PNG (8-bit grey, RGB or RGBA, as raylib writes it): prints "COUNT WxH"."""
import struct, sys, zlib

data = open(sys.argv[1], "rb").read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit("not a PNG")
pos, idat, header = 8, b"", None
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        header = struct.unpack(">IIBBBBB", body)
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length
width, height, depth, colour_type, _, _, interlace = header
channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(colour_type)
if depth != 8 or channels is None or interlace:
    sys.exit(f"unsupported PNG: depth {depth}, colour type {colour_type}, interlace {interlace}")
raw = zlib.decompress(idat)
stride = width * channels
previous = bytearray(stride)
colours = set()
for row in range(height):
    start = row * (stride + 1)
    kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
    for i in range(stride):
        left = line[i - channels] if i >= channels else 0
        up = previous[i]
        upper_left = previous[i - channels] if i >= channels else 0
        if kind == 1:
            line[i] = (line[i] + left) & 255
        elif kind == 2:
            line[i] = (line[i] + up) & 255
        elif kind == 3:
            line[i] = (line[i] + (left + up) // 2) & 255
        elif kind == 4:
            estimate = left + up - upper_left
            a, b, c = abs(estimate - left), abs(estimate - up), abs(estimate - upper_left)
            predictor = left if a <= b and a <= c else (up if b <= c else upper_left)
            line[i] = (line[i] + predictor) & 255
    for i in range(0, stride, channels):
        colours.add(bytes(line[i:i + channels]))
    previous = line
print(f"{len(colours)} {width}x{height}")
