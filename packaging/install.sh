#!/usr/bin/env bash
# Installs MechShift for this user into ~/.local, no root needed: the game in ~/.local/share/MechShift-game, a
# "MechShift" command in ~/.local/bin, and the menu entry with its icon.  --uninstall removes them again (saves in
# ~/.local/share/MechShift are kept).
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
game=$data/MechShift-game
bin=$HOME/.local/bin
entry=$data/applications/mechshift.desktop
icon=$data/icons/hicolor/256x256/apps/mechshift.png
meta=$data/metainfo/io.mechshift.MechShift.metainfo.xml

case "${1:-}" in
  --uninstall)
    rm -rf "$game"
    rm -f "$bin/MechShift" "$entry" "$icon" "$meta"
    echo "MechShift is uninstalled; your saves in $data/MechShift are kept."
    exit 0 ;;
  "") ;;
  *) echo "usage: install.sh [--uninstall]" >&2; exit 2 ;;
esac

mkdir -p "$game" "$bin" "$(dirname "$entry")" "$(dirname "$icon")" "$(dirname "$meta")"
rm -rf "$game"
cp -r "$here" "$game"
ln -sf "$game/MechShift" "$bin/MechShift"
sed "s|^Exec=.*|Exec=\"$game/MechShift\"|" "$here/mechshift.desktop" >"$entry"
cp "$here/mechshift.png" "$icon"
cp "$here/io.mechshift.MechShift.metainfo.xml" "$meta"
command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" || true
echo "MechShift is installed: run MechShift, or pick it from the Games menu."
