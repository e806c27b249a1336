#!/bin/sh
# Installs this Holdout build for the current user, under ~/.local: the game in ~/.local/lib/holdout, the command
# ~/.local/bin/holdout, the menu entry and the icons in the user's data folder. Needs no root; run it again to
# update. ./uninstall.sh takes it all away again (saves and the log stay in ~/.local/share/holdout).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
: "${HOME:?HOME is not set}"
data=${XDG_DATA_HOME:-$HOME/.local/share}
game=$HOME/.local/lib/holdout
bin=$HOME/.local/bin

[ -x "$here/holdout" ] || { echo "install.sh: run it from the unpacked build (holdout is not beside it)" >&2; exit 1; }
rm -rf "$game"
mkdir -p "$game" "$bin" "$data/applications"
cp -R "$here/holdout" "$here/libraylib.so" "$here/levels" "$here/README.txt" "$here/LICENSE" "$here/LICENSE-DejaVu.txt" \
  "$here/uninstall.sh" "$game/"
ln -sf "$game/holdout" "$bin/holdout"

# The entry names the program by its full path, quoted as desktop entries quote (\ " ` $ escaped for the quotes,
# then every \ doubled for the string, % doubled for the field codes), so that any home folder still starts it.
quoted=$(printf '%s' "$game/holdout" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
EXEC_LINE="Exec=\"$quoted\"" awk '/^Exec=/ { print ENVIRON["EXEC_LINE"]; next } { print }' \
  "$here/holdout.desktop" >"$data/applications/holdout.desktop"
for icon in "$here"/icons/hicolor/*/apps/holdout.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$icon" "$data/icons/hicolor/$size/apps/holdout.png"
done

# Menus pick the entry up by themselves; these only make it quicker where they exist.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Holdout is installed: in the applications menu, or run $bin/holdout"
