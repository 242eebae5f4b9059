#!/usr/bin/env python3
"""Checks Ashcamp.app bundles as far as a Linux machine can: `check-app.py VERSION APP ARCH [APP ARCH...]`.
The Info.plist parses and names the executable, the bundle id, the version and the minimum system; the
executable is there, executable, a Mach-O of that architecture (signed, as Apple silicon wants even an
unsigned app's code to be); the icon holds every size a Mac asks for."""
import os
import plistlib
import stat
import struct
import subprocess
import sys
from pathlib import Path

sys.path.insert(0, str(Path(__file__).resolve().parent))
import icons  # noqa: E402

CPU = {"arm64": 0x0100000C, "x64": 0x01000007}
LC_CODE_SIGNATURE = 0x1D
ICON_SIDES = [16, 32, 64, 128, 256, 512, 1024]


def fail(app, why):
    sys.exit(f"{app}: {why}")


def macho(app, path, arch):
    data = path.read_bytes()
    magic, cpu, _, _, commands, _ = struct.unpack("<IiiiII", data[:24])
    if magic != 0xFEEDFACF:
        fail(app, f"{path.name} is not a 64-bit Mach-O program (magic {magic:#x})")
    if cpu != CPU[arch]:
        fail(app, f"{path.name} is for CPU {cpu:#x}, not {arch}")
    at, signed = 32, False
    for _ in range(commands):
        command, size = struct.unpack("<II", data[at:at + 8])
        signed |= command == LC_CODE_SIGNATURE
        at += size
    if arch == "arm64" and not signed:
        fail(app, f"{path.name} carries no code signature; Apple silicon refuses to run it")
    return signed


def check(version, app, arch):
    app = Path(app)
    contents = app / "Contents"
    try:
        with open(contents / "Info.plist", "rb") as f:
            info = plistlib.load(f)
    except Exception as e:  # a missing or broken plist, said plainly
        fail(app, f"Info.plist does not parse ({e})")
    want = {"CFBundleExecutable": "ashcamp", "CFBundleIdentifier": "io.github.ashcamp.ashcamp",
            "CFBundlePackageType": "APPL", "CFBundleShortVersionString": version, "CFBundleVersion": version,
            "CFBundleIconFile": "ashcamp.icns"}
    for key, value in want.items():
        if info.get(key) != value:
            fail(app, f"Info.plist has {key} = {info.get(key)!r}, not {value!r}")
    minimum = info.get("LSMinimumSystemVersion", "")
    if not all(part.isdigit() for part in minimum.split(".")) or not minimum:
        fail(app, f"Info.plist has no usable LSMinimumSystemVersion ({minimum!r})")
    program = contents / "MacOS" / info["CFBundleExecutable"]
    if not program.is_file() or not program.stat().st_mode & stat.S_IXUSR:
        fail(app, f"{program} is missing or not executable")
    signed = macho(app, program, arch)
    described = subprocess.run(["file", "-b", str(program)], capture_output=True, text=True).stdout.strip()
    sides = icons.sides(contents / "Resources" / info["CFBundleIconFile"])
    missing = [s for s in ICON_SIDES if s not in sides]
    if missing:
        fail(app, f"the icon lacks {missing}")
    print(f"{app}: {arch}, {program.stat().st_size // 1048576} MiB, {'signed' if signed else 'unsigned'}, "
          f"macOS {minimum}+, icon {sorted(set(sides))}; file: {described}")


if __name__ == "__main__":
    version, rest = sys.argv[1], sys.argv[2:]
    if not rest or len(rest) % 2:
        sys.exit("usage: check-app.py VERSION APP ARCH [APP ARCH...]")
    for i in range(0, len(rest), 2):
        check(version, rest[i], rest[i + 1])
