#!/bin/sh
# Installs Sugarfall for the current user under ~/.local: the program in ~/.local/lib/sugarfall, a
# "sugarfall" command in ~/.local/bin, its icon, and an entry in the desktop's menu.
# Usage: install/install.sh [PUBLISHED_DIR]   (default: publish/linux-x64, built first when missing)
set -eu
here=$(cd "$(dirname "$0")/.." && pwd)
from=${1:-$here/publish/linux-x64}
if [ ! -x "$from/sugarfall" ]; then
    echo "building the program into $from"
    dotnet publish "$here/src/Desktop" -p:PublishProfile=linux-x64
fi
[ -x "$from/sugarfall" ] || { echo "install: no program at $from/sugarfall" >&2; exit 1; }

prefix=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/sugarfall
bin=$HOME/.local/bin
icons=$prefix/icons/hicolor/256x256/apps
apps=$prefix/applications

rm -rf "$lib"
mkdir -p "$lib" "$bin" "$icons" "$apps"
cp -R "$from/sugarfall" "$from/assets" "$lib/"
ln -sf "$lib/sugarfall" "$bin/sugarfall"
"$lib/sugarfall" --write-icon "$icons/sugarfall.png"

cat > "$apps/sugarfall.desktop" <<ENTRY
[Desktop Entry]
Type=Application
Name=Sugarfall
GenericName=Puzzle game
Comment=Swap sweets, line up three, clear the levels
Exec=$lib/sugarfall
Icon=sugarfall
Terminal=false
Categories=Game;LogicGame;
StartupWMClass=sugarfall
ENTRY
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "installed: $bin/sugarfall (menu entry $apps/sugarfall.desktop)"
case ":$PATH:" in *":$bin:"*) ;; *) echo "note: $bin is not on your PATH" ;; esac
