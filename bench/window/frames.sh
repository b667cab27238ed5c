#!/usr/bin/env bash
# Frame times of a round in a large window: the game in a 1080 x 1920 window under Xvfb with
# software GL, level 1 opened with a click, and the first ten seconds of its round as the game's
# --verbose log writes them ("Frame times on Level1-1: ... p50 ... p95 ... p99 ... max ..."), from
# the start of each drawn frame to its picture handed to the window. Given a git revision,
# "before" (the game at that revision, which must write the same line) runs in turn with the game
# of this tree, run by run, so both meet the same load; the load average is printed with each run.
# The budget is one frame at 60 Hz, 16.7 ms.
# Usage: bench/window/frames.sh [RUNS] [jit|aot] [BEFORE_REVISION] [WIDTHxHEIGHT]
#   (defaults: 5 jit, no before, 1080x1920). The AOT build needs clang and zlib1g-dev.
set -euo pipefail

runs=${1:-5}
kind=${2:-jit}
before=${3:-}
size=${4:-1080x1920}
width=${size%x*}
height=${size#*x}
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
work=$(mktemp -d)
xvfb=""
running=""
games=(game)

cleanup() {
    [ -n "$running" ] && kill -9 "$running" 2>/dev/null || true
    [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

for tool in Xvfb xdotool dotnet; do
    command -v "$tool" >/dev/null || { echo "frames: $tool is missing (see .ci/run for the packages)" >&2; exit 1; }
done

publish() {
    if [ "$kind" = jit ]; then
        dotnet build -c Release -nologo -v quiet "$1" -o "$2" >"$work/build.log" 2>&1
    else
        dotnet publish -c Release -nologo -v quiet -r linux-x64 -p:PublishAot=true "$1" -o "$2" >"$work/build.log" 2>&1
    fi || { cat "$work/build.log" >&2; exit 1; }
}

if [ -n "$before" ]; then
    mkdir "$work/before-tree"
    git -C "$root" archive "$before" | tar -x -C "$work/before-tree"
    games=(before game)
fi
echo "Building the $kind build..."
publish "$root/src/Trivalon.Desktop/Trivalon.Desktop.csproj" "$work/game"
[ -n "$before" ] && publish "$work/before-tree/src/Trivalon.Desktop/Trivalon.Desktop.csproj" "$work/before"

Xvfb -displayfd 3 -screen 0 "${width}x${height}x24" -nolisten tcp 3>"$work/display" 2>"$work/xvfb.log" &
xvfb=$!
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.05; done
[ -s "$work/display" ] || { echo "frames: Xvfb did not start" >&2; cat "$work/xvfb.log" >&2; exit 1; }
export DISPLAY=":$(cat "$work/display")" LIBGL_ALWAYS_SOFTWARE=1

# wait_line FILE LINE SECONDS: prints the first line of FILE holding LINE, once it is there.
wait_line() {
    local line=""
    for _ in $(seq $(($3 * 20))); do
        line=$(grep -m1 -F "$2" "$1" 2>/dev/null || true)
        [ -n "$line" ] && { echo "$line"; return 0; }
        kill -0 "$running" 2>/dev/null || break
        sleep 0.05
    done
    echo "frames: no \"$2\" in $1" >&2
    return 1
}

# round NAME: one run of a game; prints its frame-time line for the round.
round() {
    local data window x y
    data=$(mktemp -d "$work/data.XXXX")
    "$work/$1/Trivalon" --data-dir "$data" --verbose >/dev/null 2>&1 &
    running=$!
    wait_line "$data/player.log" "Screen shown: Map1" 30 >/dev/null
    window=$(xdotool search --sync --name "^Trivalon 2$" | head -1)
    xdotool windowmove "$window" 0 0 windowsize --sync "$window" "$width" "$height"
    sleep 1
    # Level 1's button, canvas point (168, 830), through the letterbox (as run.sh's point works it out).
    read -r x y < <(awk -v w="$width" -v h="$height" 'BEGIN {
        s = w / 540 < h / 960 ? w / 540 : h / 960
        printf "%d %d\n", int((w - 540 * s) / 2 + 0.5) + 168 * s, int((h - 960 * s) / 2 + 0.5) + 830 * s
    }')
    xdotool mousemove --window "$window" "$x" "$y" click 1
    wait_line "$data/player.log" "Screen shown: Level1-1" 10 >/dev/null
    wait_line "$data/player.log" "Frame times on Level1-1" 20 | sed 's/.*Frame times on Level1-1: //'
    kill -TERM "$running"
    wait "$running" 2>/dev/null || true
    running=""
}

echo "Window ${width}x${height}, $kind build, $runs runs, $(nproc) cores"
for run in $(seq "$runs"); do
    for name in "${games[@]}"; do
        printf "  run %d %-6s load %s | %s\n" "$run" "$name" "$(cut -d' ' -f1-3 /proc/loadavg)" "$(round "$name")"
    done
done
