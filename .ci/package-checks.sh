#!/usr/bin/env bash
# Checks the players' builds that packaging/publish.sh left in artifacts/ (run it first): the Windows program is a
# windowed one with its icon and version info, each macOS app has the bundle's layout, a plist that parses and every
# Mach-O file signed, the Linux build is native code with a valid desktop entry, icons and a working install.sh; and
# the checked-in icon files are what tools/Holdout.IconMaker draws now.
# Usage: .ci/package-checks.sh [PLATFORM...]   (default: the four platforms)
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/published-builds.sh "$@"
facts() { python3 .ci/package-facts.py "$@"; }

# Windows
exe=artifacts/win-x64/holdout.exe
exe_is_windowed() { [[ $(facts pe "$exe" | sed -n 's/^subsystem //p') == 2 ]]; }
exe_has_its_icon() { [[ $(facts pe "$exe" | sed -n 's/^icons //p') == "16 32 48 256" ]]; }
exe_has_its_version_info() {
  local info
  info=$(facts pe "$exe")
  grep -qx "ProductName Holdout" <<<"$info" && grep -qx "ProductVersion $version" <<<"$info" \
    && grep -qx "LegalCopyright Copyright (c) .* the Holdout developers" <<<"$info" || { echo "$info" | sed 's/^/   /'; return 1; }
}

# macOS
app_has_its_layout() {
  local contents=artifacts/$1/Holdout.app/Contents
  [[ -x $contents/MacOS/holdout && -f $contents/Frameworks/libraylib.dylib && -f $contents/Resources/levels/01.json \
    && -f $contents/Resources/holdout.icns && -f $contents/Info.plist ]] \
    && [[ $(find "artifacts/$1" -maxdepth 1 -mindepth 1 -printf '%f\n' | sort | tr '\n' ' ') == "Holdout.app LICENSE LICENSE-DejaVu.txt README.txt " ]]
}
plist_names_the_app() {
  python3 - "artifacts/$1/Holdout.app/Contents" "$version" <<'PYTHON'
import pathlib, plistlib, sys
contents, version = pathlib.Path(sys.argv[1]), sys.argv[2]
info = plistlib.loads((contents / "Info.plist").read_bytes())
wanted = {"CFBundleName": "Holdout", "CFBundleExecutable": "holdout", "CFBundlePackageType": "APPL",
          "CFBundleShortVersionString": version, "CFBundleVersion": version, "NSHighResolutionCapable": True}
wrong = {k: info.get(k) for k, v in wanted.items() if info.get(k) != v}
if wrong or "." not in info.get("CFBundleIdentifier", "") or not (contents / "Resources" / info["CFBundleIconFile"]).is_file():
    sys.exit(f"   Info.plist: {wrong or info}")
print(f"   {info['CFBundleIdentifier']} {version}, macOS {info['LSMinimumSystemVersion']} or later")
PYTHON
}
every_macho_is_signed_for_the_plists_macos() {
  local contents=artifacts/$1/Holdout.app/Contents file facts_of needed ok=0
  needed=$(python3 -c 'import plistlib,sys; print(plistlib.load(open(sys.argv[1],"rb"))["LSMinimumSystemVersion"])' "$contents/Info.plist")
  for file in "$contents/MacOS/holdout" "$contents"/Frameworks/*.dylib; do
    facts_of=$(facts macho "$file")
    echo "   ${file#"$contents/"}: $(tr '\n' ' ' <<<"$facts_of")"
    grep -qx "signed adhoc" <<<"$facts_of" || ok=1
    # The plist asks for at least the macOS that each file was built for.
    python3 -c 'import sys; a, b = (tuple(map(int, v.split("."))) for v in sys.argv[1:]); sys.exit(a > b)' \
      "$(sed -n 's/^macos //p' <<<"$facts_of")" "$needed" || ok=1
  done
  return $ok
}
icns_holds_each_size() {
  [[ $(facts icns "artifacts/$1/Holdout.app/Contents/Resources/holdout.icns" | tr '\n' ' ') == \
    "icp4 16x16 icp5 32x32 icp6 64x64 ic07 128x128 ic08 256x256 ic09 512x512 " ]]
}
archive_keeps_the_programs_mode() {
  tar -tvzf "artifacts/$(archive_of "$1")" | grep -E '^-rwxr-xr-x 0/0 .* holdout-[^/]+/Holdout\.app/Contents/MacOS/holdout$' >/dev/null
}

# Linux
linux=artifacts/linux-x64
desktop_entry_is_valid() { desktop-file-validate "$linux/holdout.desktop" && grep -qx "StartupWMClass=Holdout" "$linux/holdout.desktop"; }
icons_come_in_the_usual_sizes() {
  local size
  for size in 16 32 48 64 128 256 512; do [[ -f $linux/icons/hicolor/${size}x$size/apps/holdout.png ]] || return 1; done
}
linux_program_is_native_and_small() {
  local bytes
  bytes=$(stat -c %s "artifacts/$(archive_of linux-x64)")
  echo "   archive $((bytes / 1024)) KiB"
  [[ $(head -c 4 "$linux/holdout" | od -An -tx1 | tr -d ' ') == 7f454c46 ]] && ! ls "$linux"/*.dll >/dev/null 2>&1 \
    && ((bytes < 8 * 1024 * 1024))
}
install_puts_the_game_in_the_menu_and_uninstall_takes_it_away() {
  local home="$work/a home" entry
  mkdir -p "$home"
  tar -xzf "artifacts/$(archive_of linux-x64)" -C "$work"
  env -u XDG_DATA_HOME HOME="$home" sh "$work/holdout-$version-linux-x64/install.sh" >/dev/null || return 1
  entry="$home/.local/share/applications/holdout.desktop"
  desktop-file-validate "$entry" || return 1
  grep -qx "Exec=\"$home/.local/lib/holdout/holdout\"" "$entry" || { grep '^Exec=' "$entry"; return 1; }
  [[ -f $home/.local/share/icons/hicolor/256x256/apps/holdout.png ]] || return 1
  [[ $("$home/.local/bin/holdout" --version) == "$version" ]] || return 1
  # Started through the command's link, it finds its levels in the installed folder.
  "$home/.local/bin/holdout" --headless --frames 30 --level 2 --data-dir "$work/installed-data" >/dev/null || return 1
  env -u XDG_DATA_HOME HOME="$home" sh "$home/.local/lib/holdout/uninstall.sh" >/dev/null || return 1
  [[ -z $(find "$home" -name 'holdout*' -print -quit) ]] || { find "$home" -name 'holdout*' | sed 's/^/   left: /'; return 1; }
}

# The icon files are drawn by a tool of the project; drawn again now, they must be the checked-in ones.
icons_are_what_the_tool_draws() {
  dotnet run -c Release --project tools/Holdout.IconMaker -v quiet -- "$work/icons" >/dev/null && diff -r packaging/icons "$work/icons"
}

for platform in "${platforms[@]}"; do
  case $platform in
    win-x64)
      check "win-x64: holdout.exe is a windowed program (subsystem 2)" exe_is_windowed
      check "win-x64: holdout.exe carries its icon at 16, 32, 48 and 256 px" exe_has_its_icon
      check "win-x64: holdout.exe carries the product name, version and copyright" exe_has_its_version_info
      ;;
    osx-*)
      check "$platform: Holdout.app has the program, the library, the levels and the icon where macOS expects them" app_has_its_layout "$platform"
      check "$platform: Info.plist parses and names the app, its version and its icon" plist_names_the_app "$platform"
      check "$platform: every Mach-O file is ad-hoc signed and runs on the plist's macOS" every_macho_is_signed_for_the_plists_macos "$platform"
      check "$platform: holdout.icns holds the icon from 16 to 512 px, each under its type" icns_holds_each_size "$platform"
      check "$platform: the archive keeps the program executable, owned by 0" archive_keeps_the_programs_mode "$platform"
      ;;
    linux-x64)
      check "linux-x64: holdout.desktop is valid and names the window's class" desktop_entry_is_valid
      check "linux-x64: icons at 16 to 512 px" icons_come_in_the_usual_sizes
      check "linux-x64: the program is native code and the archive under 8 MiB" linux_program_is_native_and_small
      check "linux-x64: install.sh puts the game in the menu and uninstall.sh takes it away" install_puts_the_game_in_the_menu_and_uninstall_takes_it_away
      ;;
  esac
done
check "the icon files are what tools/Holdout.IconMaker draws" icons_are_what_the_tool_draws
echo "package checks: $passed passed, $failed failed"
((failed == 0))
