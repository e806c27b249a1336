#!/usr/bin/env python3
"""Ad-hoc signs 64-bit Mach-O files in place, from any system: the signature macOS asks of every program and library
before it runs it on Apple silicon, with no certificate behind it. It is laid out as the .NET SDK lays out the
signature it gives the program itself: a code directory of SHA-256 page hashes, an empty requirements blob and an
empty signature slot. A file that is signed already is signed again, so signing is repeatable.

Usage: adhoc_sign.py FILE...
"""
import hashlib
import struct
import sys

MH_MAGIC_64 = 0xFEEDFACF
MH_EXECUTE = 0x2
LC_SEGMENT_64 = 0x19
LC_CODE_SIGNATURE = 0x1D
HEADER_BYTES = 32
SIGNATURE_COMMAND_BYTES = 16
PAGE_BITS = 12
PAGE = 1 << PAGE_BITS
SHA256_BYTES = 32
SHA256_TYPE = 2
CODE_DIRECTORY_BYTES = 88
CODE_DIRECTORY_VERSION = 0x20400
CS_ADHOC = 0x2
CS_EXECSEG_MAIN_BINARY = 0x1
SPECIAL_SLOTS = 2  # the requirements' hash and an Info.plist slot left empty
EMPTY_REQUIREMENTS = struct.pack(">III", 0xFADE0C01, 12, 0)
EMPTY_SIGNATURE = struct.pack(">II", 0xFADE0B01, 8)


class NotSignable(Exception):
    pass


def align(value, to):
    return (value + to - 1) // to * to


def segments_and_signature(data):
    count, commands_size = struct.unpack_from("<II", data, 16)
    segments, signature, offset = {}, None, HEADER_BYTES
    for _ in range(count):
        command, size = struct.unpack_from("<II", data, offset)
        if command == LC_SEGMENT_64:
            segments[data[offset + 8:offset + 24].rstrip(b"\0").decode()] = offset
        elif command == LC_CODE_SIGNATURE:
            signature = offset
        offset += size
    if offset != HEADER_BYTES + commands_size:
        raise NotSignable("its load commands do not add up to the size its header gives")
    return segments, signature, offset


def first_section_offset(data, segment):
    sections, = struct.unpack_from("<I", data, segment + 64)
    offsets = [struct.unpack_from("<I", data, segment + 72 + 80 * i + 48)[0] for i in range(sections)]
    return min([o for o in offsets if o > 0], default=len(data))


def sign(path, identifier):
    data = bytearray(open(path, "rb").read())
    if len(data) < HEADER_BYTES or struct.unpack_from("<I", data, 0)[0] != MH_MAGIC_64:
        raise NotSignable("it is not a 64-bit little-endian Mach-O file (a universal file is signed slice by slice, which this does not do)")
    file_type = struct.unpack_from("<I", data, 12)[0]
    segments, signature, commands_end = segments_and_signature(data)
    if "__LINKEDIT" not in segments or "__TEXT" not in segments:
        raise NotSignable("it has no __TEXT or no __LINKEDIT segment")
    linkedit = segments["__LINKEDIT"]

    if signature is not None:
        old_offset, old_size = struct.unpack_from("<II", data, signature + 8)
        if old_offset + old_size != len(data):
            raise NotSignable("its signature is not at the end of the file")
        del data[old_offset:]
    else:
        if first_section_offset(data, segments["__TEXT"]) < commands_end + SIGNATURE_COMMAND_BYTES:
            raise NotSignable("there is no room after its load commands for a signature command")
        count, commands_size = struct.unpack_from("<II", data, 16)
        struct.pack_into("<II", data, 16, count + 1, commands_size + SIGNATURE_COMMAND_BYTES)
        signature = commands_end
        struct.pack_into("<II", data, signature, LC_CODE_SIGNATURE, SIGNATURE_COMMAND_BYTES)

    linkedit_offset = struct.unpack_from("<Q", data, linkedit + 40)[0]
    if linkedit_offset > len(data):
        raise NotSignable("its __LINKEDIT segment starts past the end of the file")
    code_limit = align(len(data), 16)
    data.extend(b"\0" * (code_limit - len(data)))

    name = identifier.encode() + b"\0"
    pages = (code_limit + PAGE - 1) // PAGE
    hash_offset = CODE_DIRECTORY_BYTES + len(name) + SPECIAL_SLOTS * SHA256_BYTES
    directory_size = hash_offset + pages * SHA256_BYTES
    blobs_offset = 12 + 3 * 8
    signature_size = blobs_offset + directory_size + len(EMPTY_REQUIREMENTS) + len(EMPTY_SIGNATURE)

    # The header says where the signature is and how far __LINKEDIT reaches before the pages are hashed.
    struct.pack_into("<II", data, signature + 8, code_limit, signature_size)
    linkedit_size = code_limit + signature_size - linkedit_offset
    struct.pack_into("<Q", data, linkedit + 48, linkedit_size)
    struct.pack_into("<Q", data, linkedit + 32, align(linkedit_size, PAGE))

    text = segments["__TEXT"]
    text_offset = struct.unpack_from("<Q", data, text + 40)[0]
    directory = bytearray(struct.pack(
        ">IIIIIIIIIBBBBIIIIQQQQ",
        0xFADE0C02, directory_size, CODE_DIRECTORY_VERSION, CS_ADHOC, hash_offset, CODE_DIRECTORY_BYTES,
        SPECIAL_SLOTS, pages, code_limit, SHA256_BYTES, SHA256_TYPE, 0, PAGE_BITS, 0, 0, 0, 0, 0,
        text_offset, code_limit, CS_EXECSEG_MAIN_BINARY if file_type == MH_EXECUTE else 0))
    directory += name
    directory += hashlib.sha256(EMPTY_REQUIREMENTS).digest() + b"\0" * SHA256_BYTES
    for page in range(pages):
        directory += hashlib.sha256(data[page * PAGE:min((page + 1) * PAGE, code_limit)]).digest()

    superblob = struct.pack(">III", 0xFADE0CC0, signature_size, 3)
    superblob += struct.pack(">II", 0, blobs_offset)
    superblob += struct.pack(">II", 2, blobs_offset + directory_size)
    superblob += struct.pack(">II", 0x10000, blobs_offset + directory_size + len(EMPTY_REQUIREMENTS))
    data += superblob + directory + EMPTY_REQUIREMENTS + EMPTY_SIGNATURE
    with open(path, "wb") as signed:
        signed.write(data)


def main(paths):
    failed = False
    for path in paths:
        identifier = path.rsplit("/", 1)[-1]
        try:
            sign(path, identifier)
        except (NotSignable, OSError, struct.error) as problem:
            print(f"adhoc_sign: {path} cannot be signed: {problem}", file=sys.stderr)
            failed = True
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]) if len(sys.argv) > 1 else (print(__doc__.strip(), file=sys.stderr) or 2))
