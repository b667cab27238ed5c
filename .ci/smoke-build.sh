#!/usr/bin/env bash
# The Linux download as a player gets it: tools/publish.sh makes it, the archive is unpacked into an
# empty folder and the game is started from there with no .NET on the PATH, a fresh home and so a
# fresh data folder, under Xvfb. It must write its version in the log, give its window the game's
# icon, reach the first map, and stop cleanly on SIGTERM with nothing logged as failed. The folder
# must hold what a player needs (the native window library, the fonts and their licence, the
# desktop entry, its icon and install script) and nothing for developers (symbols, API docs).
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
work=$(mktemp -d)
xvfb=""
game=""

cleanup() {
    [ -n "$game" ] && kill -9 "$game" 2>/dev/null || true
    [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

log="$work/home/.config/Trivalon2/player.log"

fail() {
    echo "smoke-build: $*" >&2
    echo "--- player.log" >&2
    cat "$log" >&2 2>/dev/null || true
    echo "--- console" >&2
    tail -40 "$work/console.log" >&2 2>/dev/null || true
    exit 1
}

if ! command -v Xvfb >/dev/null; then
    [ "${SMOKE_REQUIRED:-0}" = 1 ] && fail "Xvfb is missing"
    echo "smoke-build: skipped: no Xvfb to start a display server (see .ci/run for the packages)"
    exit 0
fi

echo "smoke-build: publishing the Linux build"
"$root/tools/publish.sh" linux-x64 >"$work/publish.log" 2>&1 || { cat "$work/publish.log" >&2; fail "tools/publish.sh linux-x64 failed"; }
version=$(dotnet msbuild "$root/src/Trivalon.Desktop" -getProperty:Version)
name="trivalon-$version-linux-x64"
mkdir "$work/download"
tar -C "$work/download" -xzf "$root/dist/$name.tar.gz"
game_dir="$work/download/$name"

for file in Trivalon libraylib.so Fonts/DejaVuSans.ttf Fonts/DejaVuSans-Bold.ttf Fonts/LICENSE-DejaVu.txt trivalon.desktop trivalon.png install.sh; do
    [ -e "$game_dir/$file" ] || fail "the download has no $file"
done
extra=$(cd "$game_dir" && find . -name "*.pdb" -o -name "*.dbg" -o -name "*.xml" -o -name "*.dll")
[ -z "$extra" ] || fail "the download carries developer files: $extra"

# The desktop entry, installed for a user, points at this folder's game and icon.
HOME="$work/home" XDG_DATA_HOME="$work/home/.local/share" "$game_dir/install.sh" >/dev/null
entry="$work/home/.local/share/applications/trivalon.desktop"
grep -qxF "Exec=\"$game_dir/Trivalon\"" "$entry" && grep -qxF "Icon=$game_dir/trivalon.png" "$entry" ||
    { cat "$entry" >&2; fail "install.sh wrote a desktop entry that does not point at the game"; }
if command -v desktop-file-validate >/dev/null; then
    desktop-file-validate "$game_dir/trivalon.desktop" "$entry" || fail "the desktop entry is not valid"
fi

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>"$work/xvfb.log" &
xvfb=$!
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.05; done
[ -s "$work/display" ] || { cat "$work/xvfb.log" >&2; fail "Xvfb did not start"; }
display=":$(cat "$work/display")"

# As on a player's machine: no SDK on the PATH, no .NET variables, a home of its own (with the
# ~/.config every desktop session makes, but no game folder in it yet).
mkdir -p "$work/home/.config"
env -i PATH=/usr/bin:/bin HOME="$work/home" DISPLAY="$display" LIBGL_ALWAYS_SOFTWARE=1 \
    "$game_dir/Trivalon" >"$work/console.log" 2>&1 &
game=$!

for _ in $(seq 600); do
    grep -qF "Screen loaded: Map1" "$log" 2>/dev/null && break
    kill -0 "$game" 2>/dev/null || fail "the game ended before the first map"
    sleep 0.05
done
grep -qF "Screen loaded: Map1" "$log" 2>/dev/null || fail "no \"Screen loaded: Map1\" in player.log after 30 s"
grep -qF "Trivalon $version" "$log" || fail "player.log does not name the version $version"

window=$(DISPLAY="$display" xdotool search --name "^Trivalon 2$" | head -1)
[ -n "$window" ] || fail "no window titled \"Trivalon 2\""
# The icon is handed over once the first frame is shown; a busy machine may take a moment more.
has_icon=""
for _ in $(seq 50); do
    DISPLAY="$display" xprop -id "$window" _NET_WM_ICON 2>/dev/null | grep -q "Icon (64 x 64)" && { has_icon=1; break; }
    sleep 0.1
done
[ -n "$has_icon" ] || fail "the window has no 64 x 64 icon"
DISPLAY="$display" xprop -id "$window" WM_CLASS | grep -qF '"Trivalon 2"' || fail "the window's class is not the desktop entry's StartupWMClass"

kill -TERM "$game"
for _ in $(seq 100); do kill -0 "$game" 2>/dev/null || break; sleep 0.05; done
kill -0 "$game" 2>/dev/null && fail "the game did not stop within 5 s of SIGTERM"
status=0
wait "$game" || status=$?
game=""
[ "$status" -eq 0 ] || fail "the game exited with $status after SIGTERM"
grep -qF "Stopping on SIGTERM" "$log" || fail "no \"Stopping on SIGTERM\" in player.log"
if grep -F " failed in " "$log"; then
    fail "a component failed"
fi
echo "smoke-build: ok ($name: $(du -sh "$game_dir" | cut -f1) unpacked, $(du -h "$root/dist/$name.tar.gz" | cut -f1) packed; started without the SDK on a fresh data folder, version logged, window icon, Map1, SIGTERM)"
