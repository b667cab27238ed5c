#!/usr/bin/env bash
# canvas-click.sh [--window ID] [--at] X Y: clicks the game's window (down and up in one go) where
# it shows the point X, Y of the 540 x 960 canvas; with --at it only prints that point's pixel in
# the window, from its top left. The window is the one titled "Trivalon 2" unless --window names
# another. The canvas sits in the window as src/Trivalon.Desktop/Window/Letterbox.cs puts it: scaled
# as large as fits, centred, its offset rounded to whole pixels. The window's size is asked each
# time: it changes. Needs xdotool and a DISPLAY.
set -euo pipefail

usage() {
    echo "usage: $0 [--window ID] [--at] X Y   (X, Y: a point of the 540 x 960 canvas)" >&2
    exit 2
}

window=""
print=0
while [ $# -gt 0 ]; do
    case "$1" in
        --window) [ $# -ge 2 ] || usage; window=$2; shift 2 ;;
        --at) print=1; shift ;;
        *) break ;;
    esac
done
[ $# -eq 2 ] && [[ $1 =~ ^[0-9]+([.][0-9]+)?$ ]] && [[ $2 =~ ^[0-9]+([.][0-9]+)?$ ]] || usage

if [ -z "$window" ]; then
    window=$(xdotool search --name "^Trivalon 2$" | head -1)
    [ -n "$window" ] || { echo "canvas-click: no window titled \"Trivalon 2\"" >&2; exit 1; }
fi

eval "$(xdotool getwindowgeometry --shell "$window")"
read -r x y < <(awk -v w="$WIDTH" -v h="$HEIGHT" -v cx="$1" -v cy="$2" '
    # As the game rounds the offset: a half goes to the even neighbour.
    function even_round(v,  f) { f = int(v); if (v - f > 0.5 || (v - f == 0.5 && f % 2 == 1)) f++; return f }
    BEGIN {
        s = w / 540 < h / 960 ? w / 540 : h / 960
        if (s < 0.001) s = 0.001
        printf "%d %d\n", even_round((w - 540 * s) / 2) + int(cx * s + 0.5), even_round((h - 960 * s) / 2) + int(cy * s + 0.5)
    }')

if [ "$print" = 1 ]; then
    echo "$x $y"
else
    xdotool mousemove --window "$window" "$x" "$y" click 1
fi
