#!/usr/bin/env bash
# The game in a real window under Xvfb: it must draw its first frame, reach the first map, open
# level 1 from the keyboard (Tab, then Enter), take an answer, draw something that is not blank,
# survive a resize, and stop cleanly on SIGTERM with nothing logged as failed.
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

fail() {
    echo "smoke: $*" >&2
    echo "--- player.log" >&2
    cat "$work/data/player.log" >&2 2>/dev/null || true
    echo "--- console" >&2
    tail -40 "$work/console.log" >&2 2>/dev/null || true
    exit 1
}

# wait_for LINE SECONDS: waits until player.log holds LINE.
wait_for() {
    for _ in $(seq $(($2 * 20))); do
        grep -qF "$1" "$work/data/player.log" 2>/dev/null && return 0
        kill -0 "$game" 2>/dev/null || fail "the game ended while waiting for \"$1\""
        sleep 0.05
    done
    fail "no \"$1\" in player.log after $2 s"
}

echo "smoke: building the game"
dotnet build -c Release -nologo -v quiet "$root/src/Trivalon.Desktop/Trivalon.Desktop.csproj" -o "$work/game" >"$work/build.log" ||
    { cat "$work/build.log"; exit 1; }

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>"$work/xvfb.log" &
xvfb=$!
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.05; done
[ -s "$work/display" ] || { cat "$work/xvfb.log" >&2; fail "Xvfb did not start"; }
export DISPLAY=":$(cat "$work/display")" LIBGL_ALWAYS_SOFTWARE=1

mkdir "$work/data"
"$work/game/Trivalon" --data-dir "$work/data" --seed 7 >"$work/console.log" 2>&1 &
game=$!

wait_for "First frame drawn" 30
wait_for "Screen loaded: Map1" 30
window=$(xdotool search --sync --name "^Trivalon 2$" | head -1)
[ -n "$window" ] || fail "no window titled \"Trivalon 2\""
# Keys go to the window under the pointer.
eval "$(xdotool getwindowgeometry --shell "$window")"
xdotool mousemove $((X + WIDTH / 2)) $((Y + HEIGHT / 2))
sleep 0.5
xdotool key Tab
sleep 0.3
xdotool key Return
wait_for "Screen loaded: Level1-1" 10
sleep 1
xdotool key 1
sleep 1

import -window root "$work/quiz.png"
spread=$(convert "$work/quiz.png" -format "%[fx:standard_deviation]" info:)
awk -v s="$spread" 'BEGIN { exit !(s > 0.05) }' || fail "the quiz screen looks blank (spread $spread)"

# A resized window keeps the canvas letterboxed and the game running.
xdotool windowsize "$window" 900 600
sleep 1
kill -0 "$game" 2>/dev/null || fail "the game ended after a resize"

kill -TERM "$game"
for _ in $(seq 100); do kill -0 "$game" 2>/dev/null || break; sleep 0.05; done
kill -0 "$game" 2>/dev/null && fail "the game did not stop within 5 s of SIGTERM"
status=0
wait "$game" || status=$?
game=""
[ "$status" -eq 0 ] || fail "the game exited with $status"
grep -qF "Stopping on SIGTERM" "$work/data/player.log" || fail "no orderly stop in player.log"
if grep -F " failed in " "$work/data/player.log"; then
    fail "a component failed during the smoke test"
fi
echo "smoke: ok (first frame, Map1, Level1-1 from the keyboard, an answer, a resize, a clean stop)"
