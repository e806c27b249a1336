#!/usr/bin/env python3
"""Reads what the package checks ask of the players' builds, with Python's standard library only.

  package-facts.py pe FILE       the Windows program: "subsystem N", "icons 16 32 48 256", then its version strings
  package-facts.py macho FILE    a Mach-O file: "signed adhoc" when its signature's page hashes match its bytes,
                                 then "macos MAJOR.MINOR" (the system it needs at least)
  package-facts.py icns FILE     a macOS icon file: "TYPE WIDTHxHEIGHT" for each PNG picture in it, when its
                                 lengths add up
"""
import hashlib
import struct
import sys

RT_ICON_GROUP = 14
RT_VERSION = 16


def pe_sections(data):
    header = struct.unpack_from("<I", data, 0x3C)[0]
    if data[header:header + 4] != b"PE\0\0":
        raise SystemExit("not a PE file")
    sections, optional_size = struct.unpack_from("<H", data, header + 6)[0], struct.unpack_from("<H", data, header + 20)[0]
    optional = header + 24
    subsystem = struct.unpack_from("<H", data, optional + 68)[0]
    table = optional + optional_size
    found = []
    for i in range(sections):
        at = table + 40 * i
        name = data[at:at + 8].rstrip(b"\0").decode()
        virtual_size, virtual_address, raw_size, raw_pointer = struct.unpack_from("<IIII", data, at + 8)
        found.append((name, virtual_address, raw_pointer, max(virtual_size, raw_size)))
    return subsystem, found


def resources(data, sections):
    """(type id, data bytes) for every resource in the .rsrc section."""
    rsrc = next((s for s in sections if s[0] == ".rsrc"), None)
    if rsrc is None:
        return []
    _, base_rva, base, _ = rsrc

    def directory(offset, level, type_id, out):
        named, numbered = struct.unpack_from("<HH", data, base + offset + 12)
        for i in range(named + numbered):
            ident, target = struct.unpack_from("<II", data, base + offset + 16 + 8 * i)
            kind = type_id if level else ident
            if target & 0x80000000:
                directory(target & 0x7FFFFFFF, level + 1, kind, out)
            else:
                rva, size = struct.unpack_from("<II", data, base + target)
                out.append((kind, data[base + rva - base_rva:base + rva - base_rva + size]))
        return out

    return directory(0, 0, None, [])


def pe(path):
    data = open(path, "rb").read()
    subsystem, sections = pe_sections(data)
    print(f"subsystem {subsystem}")
    found = resources(data, sections)
    sizes = []
    for kind, blob in found:
        if kind == RT_ICON_GROUP:
            count = struct.unpack_from("<H", blob, 4)[0]
            sizes += [blob[6 + 14 * i] or 256 for i in range(count)]
    print("icons " + " ".join(map(str, sorted(sizes))))
    for kind, blob in found:
        if kind == RT_VERSION:
            text = blob.decode("utf-16-le", errors="replace")
            for key in ("ProductName", "ProductVersion", "FileDescription", "LegalCopyright"):
                at = text.find(key + "\0")
                if at >= 0:
                    rest = text[at + len(key) + 1:].lstrip("\0")
                    print(f"{key} {rest.split(chr(0), 1)[0]}")


def macho(path):
    data = open(path, "rb").read()
    if struct.unpack_from("<I", data, 0)[0] != 0xFEEDFACF:
        raise SystemExit("not a 64-bit Mach-O file")
    count = struct.unpack_from("<I", data, 16)[0]
    offset, signature, minimum = 32, None, None
    for _ in range(count):
        command, size = struct.unpack_from("<II", data, offset)
        if command == 0x1D:
            signature = struct.unpack_from("<II", data, offset + 8)
        elif command == 0x32:
            version = struct.unpack_from("<I", data, offset + 12)[0]
            minimum = f"{version >> 16}.{(version >> 8) & 0xFF}"
        offset += size
    if signature is None:
        print("unsigned")
    else:
        start = signature[0]
        magic, _, blobs = struct.unpack_from(">III", data, start)
        directory = None
        for i in range(blobs):
            slot, blob = struct.unpack_from(">II", data, start + 12 + 8 * i)
            if slot == 0:
                directory = start + blob
        fields = struct.unpack_from(">IIIIIIIIIBBBB", data, directory)
        flags, hash_offset, pages, limit, hash_size, page_bits = fields[3], fields[4], fields[7], fields[8], fields[9], fields[12]
        page = 1 << page_bits
        good = magic == 0xFADE0CC0 and hash_size == 32 and all(
            data[directory + hash_offset + 32 * i:directory + hash_offset + 32 * (i + 1)]
            == hashlib.sha256(data[i * page:min((i + 1) * page, limit)]).digest() for i in range(pages))
        print(("signed adhoc" if flags & 0x2 else "signed") if good else "signature does not match the file")
    print(f"macos {minimum}")


def icns(path):
    data = open(path, "rb").read()
    if data[:4] != b"icns" or struct.unpack_from(">I", data, 4)[0] != len(data):
        raise SystemExit("not an .icns file, or its length is not the file's")
    offset = 8
    while offset < len(data):
        kind, length = data[offset:offset + 4].decode("ascii"), struct.unpack_from(">I", data, offset + 4)[0]
        picture = data[offset + 8:offset + length]
        if picture[:8] != b"\x89PNG\r\n\x1a\n" or length < 8 or offset + length > len(data):
            raise SystemExit(f"{kind} at {offset} is not a whole PNG picture")
        width, height = struct.unpack_from(">II", picture, 16)
        print(f"{kind} {width}x{height}")
        offset += length


if __name__ == "__main__":
    commands = {"pe": pe, "macho": macho, "icns": icns}
    if len(sys.argv) != 3 or sys.argv[1] not in commands:
        print(__doc__.strip(), file=sys.stderr)
        sys.exit(2)
    commands[sys.argv[1]](sys.argv[2])
