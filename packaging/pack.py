#!/usr/bin/env python3
"""Packs a build folder as a reproducible archive: entries sorted, every time stamp the commit's, owner and group 0
with no names, modes only 0755 (folders and programs) or 0644, and no time or name in the gzip header, so that one
commit packed anywhere gives the same bytes. A .zip keeps the Unix modes too, so programs stay executable.

Usage: pack.py ARCHIVE FOLDER TOP EPOCH   (ARCHIVE ends in .tar.gz or .zip; TOP is the one folder inside it)
"""
import gzip
import io
import os
import pathlib
import stat
import sys
import tarfile
import time
import zipfile


def entries(folder):
    """Every path under the folder, folders before what they hold, by name."""
    return sorted(folder.rglob("*"), key=lambda path: path.relative_to(folder).parts)


def mode_of(path):
    executable = path.is_dir() or os.stat(path).st_mode & stat.S_IXUSR
    return 0o755 if executable else 0o644


def pack_tar(archive, folder, top, epoch):
    def entry(path, name):
        info = tarfile.TarInfo(name)
        info.mtime, info.uid, info.gid, info.uname, info.gname = epoch, 0, 0, "", ""
        info.mode = mode_of(path)
        if path.is_symlink():
            raise SystemExit(f"pack: {path} is a link; a build holds none")
        info.type = tarfile.DIRTYPE if path.is_dir() else tarfile.REGTYPE
        info.size = 0 if path.is_dir() else path.stat().st_size
        return info

    buffer = io.BytesIO()
    with tarfile.open(fileobj=buffer, mode="w", format=tarfile.PAX_FORMAT) as tar:
        tar.addfile(entry(folder, top))
        for path in entries(folder):
            info = entry(path, f"{top}/{path.relative_to(folder).as_posix()}")
            if path.is_dir():
                tar.addfile(info)
            else:
                with open(path, "rb") as content:
                    tar.addfile(info, content)
    with open(archive, "wb") as out, gzip.GzipFile(filename="", mode="wb", fileobj=out, mtime=0, compresslevel=9) as packed:
        packed.write(buffer.getvalue())


def pack_zip(archive, folder, top, epoch):
    stamp = time.gmtime(max(epoch, 315532800))[:6]  # a zip time cannot be before 1980
    with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as packed:
        for path in [folder, *entries(folder)]:
            relative = path.relative_to(folder).as_posix()
            name = top + "/" if path == folder else f"{top}/{relative}" + ("/" if path.is_dir() else "")
            info = zipfile.ZipInfo(name, stamp)
            info.create_system = 3  # Unix, so that the modes below are read
            info.external_attr = ((stat.S_IFDIR if path.is_dir() else stat.S_IFREG) | mode_of(path)) << 16
            if path.is_dir():
                info.external_attr |= 0x10  # the folder flag Windows reads
                packed.writestr(info, b"")
            else:
                info.compress_type = zipfile.ZIP_DEFLATED
                packed.writestr(info, path.read_bytes())


def main(archive, folder, top, epoch):
    folder, epoch = pathlib.Path(folder), int(epoch)
    if archive.endswith(".tar.gz"):
        pack_tar(archive, folder, top, epoch)
    elif archive.endswith(".zip"):
        pack_zip(archive, folder, top, epoch)
    else:
        raise SystemExit(f"pack: {archive} is neither .tar.gz nor .zip")


if __name__ == "__main__":
    if len(sys.argv) != 5:
        print(__doc__.strip(), file=sys.stderr)
        sys.exit(2)
    main(*sys.argv[1:])
