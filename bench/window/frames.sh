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
who=frames
# shellcheck source=bench/window/common.sh
. "$root/bench/window/common.sh"
games=(game)

if [ -n "$before" ]; then
    unpack_before "$before"
    games=(before game)
fi
echo "Building the $kind build..."
publish "$kind" "$root/src/Trivalon.Desktop/Trivalon.Desktop.csproj" "$work/game"
[ -n "$before" ] && publish "$kind" "$work/before-tree/src/Trivalon.Desktop/Trivalon.Desktop.csproj" "$work/before"

start_xvfb "${width}x${height}"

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
