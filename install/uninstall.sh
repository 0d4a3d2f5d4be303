#!/bin/sh
# Removes what install/install.sh put under ~/.local. The player's data (levels won, settings, replays)
# stays unless --purge is given.
set -eu
prefix=${XDG_DATA_HOME:-$HOME/.local/share}
rm -rf "$HOME/.local/lib/sugarfall"
[ -L "$HOME/.local/bin/sugarfall" ] && rm -f "$HOME/.local/bin/sugarfall"
rm -f "$prefix/icons/hicolor/256x256/apps/sugarfall.png" "$prefix/applications/sugarfall.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$prefix/applications" >/dev/null 2>&1 || true
if [ "${1:-}" = "--purge" ]; then
    rm -rf "$prefix/sugarfall"
    echo "removed Sugarfall and the player's data"
else
    echo "removed Sugarfall (the player's data stays in $prefix/sugarfall; --purge removes it)"
fi
