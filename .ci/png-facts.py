"""Prints a PNG's width, height and number of distinct colours, decoding it with the standard library alone."""
import struct
import sys
import zlib

CHANNELS = {0: 1, 2: 3, 4: 2, 6: 4}  # colour type -> samples per pixel (8-bit, no palette)


def unfilter(rows, stride, bpp):
    previous = bytearray(stride)
    for filter_type, row in rows:
        row = bytearray(row)
        for i in range(stride):
            left = row[i - bpp] if i >= bpp else 0
            up = previous[i]
            up_left = previous[i - bpp] if i >= bpp else 0
            if filter_type == 1:
                row[i] = (row[i] + left) & 0xFF
            elif filter_type == 2:
                row[i] = (row[i] + up) & 0xFF
            elif filter_type == 3:
                row[i] = (row[i] + (left + up) // 2) & 0xFF
            elif filter_type == 4:
                p = left + up - up_left
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - up_left)
                row[i] = (row[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else up_left)) & 0xFF
        yield bytes(row)
        previous = row


def main(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"{path} is not a PNG file")
    position, idat = 8, b""
    while position < len(data):
        length, kind = struct.unpack(">I4s", data[position:position + 8])
        body = data[position + 8:position + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour_type = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        position += 12 + length
    if depth != 8 or colour_type not in CHANNELS:
        sys.exit(f"{path}: only 8-bit grey or RGB(A) pictures are checked (depth {depth}, colour type {colour_type})")
    bpp = CHANNELS[colour_type]
    stride = width * bpp
    raw = zlib.decompress(idat)
    rows = ((raw[y * (stride + 1)], raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)]) for y in range(height))
    colours = set()
    for row in unfilter(rows, stride, bpp):
        colours.update(row[x:x + bpp] for x in range(0, stride, bpp))
    print(width, height, len(colours))


if __name__ == "__main__":
    main(sys.argv[1])
