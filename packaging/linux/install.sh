#!/bin/sh
# Adds the game to this user's application menu: writes ~/.local/share/applications/trivalon.desktop
# pointing at the game in this folder, with this folder's icon. Nothing is copied: after moving the
# folder, run this again. "./install.sh --remove" takes the menu entry away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
menu="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
entry="$menu/trivalon.desktop"

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry"
    echo "Removed $entry"
    exit 0
fi

# A desktop entry would need these characters escaped twice over (and sed below takes | and & for
# its own); a folder named with them is rare enough to ask for another one instead.
newline='
'
case "$here" in
    *[\"\`\$\\%\|\&]* | *"$newline"*) echo "install.sh: move the game to a folder whose path has none of \" \` \$ \\ % | & in it" >&2; exit 1 ;;
esac
[ -x "$here/Trivalon" ] || { echo "install.sh: no game at $here/Trivalon" >&2; exit 1; }

mkdir -p "$menu"
sed -e "s|^Exec=.*|Exec=\"$here/Trivalon\"|" -e "s|^Icon=.*|Icon=$here/trivalon.png|" "$here/trivalon.desktop" >"$entry.tmp"
mv "$entry.tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$menu" 2>/dev/null || true
echo "Added Trivalon 2 to the application menu ($entry)"
