#!/usr/bin/env python3
"""Turns a published macOS build folder into Holdout.app inside it: the program in Contents/MacOS, the window
library in Contents/Frameworks, the levels and the icon in Contents/Resources, an Info.plist whose minimum system
version is the highest any of its Mach-O files asks for, and every Mach-O file ad-hoc signed.

Usage: make_bundle.py FOLDER VERSION ICNS
"""
import os
import pathlib
import plistlib
import shutil
import struct
import sys

sys.path.insert(0, str(pathlib.Path(__file__).resolve().parent))
import adhoc_sign  # noqa: E402

APP = "Holdout.app"
PROGRAM = "holdout"
LC_BUILD_VERSION = 0x32
IDENTIFIER = "org.holdout.Holdout"


def minimum_macos(path):
    """The macOS version a Mach-O file was built for at least, as (major, minor)."""
    data = path.read_bytes()
    if struct.unpack_from("<I", data, 0)[0] != adhoc_sign.MH_MAGIC_64:
        return None
    count, = struct.unpack_from("<I", data, 16)
    offset = adhoc_sign.HEADER_BYTES
    for _ in range(count):
        command, size = struct.unpack_from("<II", data, offset)
        if command == LC_BUILD_VERSION:
            version, = struct.unpack_from("<I", data, offset + 12)
            return version >> 16, (version >> 8) & 0xFF
        offset += size
    return None


def is_macho(path):
    with open(path, "rb") as file:
        return file.read(4) == struct.pack("<I", adhoc_sign.MH_MAGIC_64)


def main(folder, version, icns):
    folder = pathlib.Path(folder)
    contents = folder / APP / "Contents"
    for part in ("MacOS", "Frameworks", "Resources"):
        (contents / part).mkdir(parents=True, exist_ok=True)
    shutil.move(folder / PROGRAM, contents / "MacOS" / PROGRAM)
    for library in sorted(folder.glob("*.dylib")):
        shutil.move(library, contents / "Frameworks" / library.name)
    shutil.move(folder / "levels", contents / "Resources" / "levels")
    shutil.copyfile(icns, contents / "Resources" / "holdout.icns")

    code = sorted(p for p in contents.rglob("*") if p.is_file() and is_macho(p))
    versions = [v for v in map(minimum_macos, code) if v is not None]
    if not versions:
        raise SystemExit(f"make_bundle: no Mach-O file in {contents} says which macOS it needs")
    major, minor = max(versions)
    info = {
        "CFBundleDevelopmentRegion": "en",
        "CFBundleDisplayName": "Holdout",
        "CFBundleExecutable": PROGRAM,
        "CFBundleIconFile": "holdout.icns",
        "CFBundleIdentifier": IDENTIFIER,
        "CFBundleInfoDictionaryVersion": "6.0",
        "CFBundleName": "Holdout",
        "CFBundlePackageType": "APPL",
        "CFBundleShortVersionString": version,
        "CFBundleVersion": version,
        "LSApplicationCategoryType": "public.app-category.puzzle-games",
        "LSMinimumSystemVersion": f"{major}.{minor}",
        "NSHighResolutionCapable": True,
        "NSHumanReadableCopyright": "Copyright (c) 2026 the Holdout developers",
    }
    (contents / "Info.plist").write_bytes(plistlib.dumps(info, sort_keys=True))
    (contents / "PkgInfo").write_bytes(b"APPL????")

    program = contents / "MacOS" / PROGRAM
    signed_by_the_sdk = program.read_bytes()
    for path in code:
        os.chmod(path, 0o755)
        adhoc_sign.sign(str(path), path.name)
    # The .NET SDK signed the program already; signed again here it must come out the same, or this signer no
    # longer lays out signatures as the SDK does, and the libraries' signatures are not to be trusted either.
    if program.read_bytes() != signed_by_the_sdk:
        raise SystemExit(f"make_bundle: signing {program} again changed the .NET SDK's signature; adhoc_sign.py needs a look")


if __name__ == "__main__":
    if len(sys.argv) != 4:
        print(__doc__.strip(), file=sys.stderr)
        sys.exit(2)
    main(*sys.argv[1:])
