#!/bin/sh
# Removes what install.sh put under ~/.local. Saves, settings and the log (~/.local/share/holdout) are kept.
set -eu
: "${HOME:?HOME is not set}"
data=${XDG_DATA_HOME:-$HOME/.local/share}
rm -f "$data/applications/holdout.desktop"
rm -f "$data"/icons/hicolor/*/apps/holdout.png
if [ -L "$HOME/.local/bin/holdout" ]; then rm -f "$HOME/.local/bin/holdout"; fi
rm -rf "$HOME/.local/lib/holdout"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Holdout is uninstalled; your saves stay in $data/holdout"
