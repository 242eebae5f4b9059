#!/usr/bin/env python3
"""The Windows .ico and the macOS .icns, made from the committed PNGs of the game's icon, and a check
of either: `icons.py ico OUT`, `icons.py icns OUT`, `icons.py check FILE SIZE...`."""
import struct
import sys
from pathlib import Path

ICONS = Path(__file__).resolve().parent / "icons"
# Windows reads PNG entries in an .ico since Vista; 256 is its largest.
ICO_SIZES = [16, 24, 32, 48, 64, 128, 256]
# The .icns element types that hold a PNG, by pixel side (the @2x ones share a side with the next).
ICNS_TYPES = [(b"icp4", 16), (b"icp5", 32), (b"ic11", 32), (b"icp6", 64), (b"ic12", 64), (b"ic07", 128),
              (b"ic08", 256), (b"ic13", 256), (b"ic09", 512), (b"ic14", 512), (b"ic10", 1024)]


def png(side):
    data = (ICONS / f"ashcamp-{side}.png").read_bytes()
    if png_size(data) != (side, side):
        sys.exit(f"icons: ashcamp-{side}.png is {png_size(data)}, not {side}x{side}")
    return data


def png_size(data):
    if data[:8] != b"\x89PNG\r\n\x1a\n" or data[12:16] != b"IHDR":
        return None
    return struct.unpack(">II", data[16:24])


def ico(out):
    images = [(side, png(side)) for side in ICO_SIZES]
    head = struct.pack("<HHH", 0, 1, len(images))
    offset = 6 + 16 * len(images)
    entries, blobs = b"", b""
    for side, data in images:
        entries += struct.pack("<BBBBHHII", side % 256, side % 256, 0, 0, 1, 32, len(data), offset + len(blobs))
        blobs += data
    Path(out).write_bytes(head + entries + blobs)


def icns(out):
    body = b"".join(kind + struct.pack(">I", 8 + len(data)) + data
                    for kind, data in ((kind, png(side)) for kind, side in ICNS_TYPES))
    Path(out).write_bytes(b"icns" + struct.pack(">I", 8 + len(body)) + body)


def sides(path):
    """The pixel sides of the PNGs inside an .ico or .icns."""
    data = Path(path).read_bytes()
    found = []
    if data[:4] == b"icns":
        if struct.unpack(">I", data[4:8])[0] != len(data):
            sys.exit(f"{path}: the length in its header is not its size")
        at = 8
        while at < len(data):
            kind, length = data[at:at + 4], struct.unpack(">I", data[at + 4:at + 8])[0]
            size = png_size(data[at + 8:at + length])
            if size is None or size[0] != size[1]:
                sys.exit(f"{path}: {kind.decode()} holds no square PNG")
            found.append(size[0])
            at += length
    else:
        reserved, kind, count = struct.unpack("<HHH", data[:6])
        if reserved != 0 or kind != 1:
            sys.exit(f"{path}: not an icon file")
        for i in range(count):
            _, _, _, _, _, _, length, offset = struct.unpack("<BBBBHHII", data[6 + 16 * i:22 + 16 * i])
            size = png_size(data[offset:offset + length])
            if size is None or size[0] != size[1]:
                sys.exit(f"{path}: entry {i} holds no square PNG")
            found.append(size[0])
    return found


if __name__ == "__main__":
    what, target = sys.argv[1], sys.argv[2]
    if what == "ico":
        ico(target)
    elif what == "icns":
        icns(target)
    elif what == "check":
        have = set(sides(target))
        missing = [int(s) for s in sys.argv[3:] if int(s) not in have]
        if missing:
            sys.exit(f"{target}: no icon of {', '.join(map(str, missing))} pixels (has {sorted(have)})")
        print(f"{target}: icons of {', '.join(map(str, sorted(have)))} pixels")
    else:
        sys.exit(f"icons.py: unknown command {what}")
