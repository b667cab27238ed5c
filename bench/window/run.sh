#!/usr/bin/env bash
# Start-up benchmark: the game's window against an empty raylib window opened the same way
# (same flags, frame cap, vsync and size). Both are built in Release and started in turn under
# Xvfb several times; printed as game/empty ratios of the medians:
#   - first frame: from process start to the first frame drawn (both write "First frame drawn"),
#   - idle CPU: user+sys time over 10 idle seconds, read from /proc,
#   - peak memory: VmHWM.
# Goals: at most 1.15, 1.1 and 1.3. Usage: bench/window/run.sh [RUNS] (default 5).
set -euo pipefail

runs=${1:-5}
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
work=$(mktemp -d)
settle=4
idle=10
xvfb=""

cleanup() {
    [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

for tool in Xvfb dotnet; do
    command -v "$tool" >/dev/null || { echo "bench: $tool is missing (see .ci/run for the packages)" >&2; exit 1; }
done

echo "Building both in Release..."
dotnet build -c Release -nologo -v quiet "$root/src/Trivalon.Desktop/Trivalon.Desktop.csproj" -o "$work/game" >"$work/build-game.log" ||
    { cat "$work/build-game.log"; exit 1; }
dotnet build -c Release -nologo -v quiet "$root/bench/window/EmptyWindow/EmptyWindow.csproj" -o "$work/empty" >"$work/build-empty.log" ||
    { cat "$work/build-empty.log"; exit 1; }

# Xvfb picks a free display itself and writes its number to the file.
Xvfb -displayfd 3 -screen 0 1080x1920x24 -nolisten tcp 3>"$work/display" 2>"$work/xvfb.log" &
xvfb=$!
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.05; done
[ -s "$work/display" ] || { echo "bench: Xvfb did not start" >&2; cat "$work/xvfb.log" >&2; exit 1; }
export DISPLAY=":$(cat "$work/display")" LIBGL_ALWAYS_SOFTWARE=1
ticks=$(getconf CLK_TCK)

# Seconds since midnight, to millisecond precision, of "now" or of a log line's "HH:MM:SS.mmm".
clock_seconds() { awk -F'[:. ]' '{ printf "%.3f\n", $1 * 3600 + $2 * 60 + $3 + $4 / 1000 }' <<<"$1"; }
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

# measure NAME MARKER_FILE COMMAND...: prints "first_frame_s cpu_s peak_kib".
measure() {
    local marker=$2
    shift 2
    local started
    started=$(clock_seconds "$(date +%H:%M:%S.%3N)")
    "$@" >/dev/null 2>&1 &
    local pid=$!
    local line=""
    for _ in $(seq 3000); do
        line=$(grep -m1 "First frame drawn" "$marker" 2>/dev/null || true)
        [ -n "$line" ] && break
        kill -0 "$pid" 2>/dev/null || break
        sleep 0.005
    done
    [ -n "$line" ] || { echo "bench: no first frame from $*" >&2; kill "$pid" 2>/dev/null || true; return 1; }
    local drawn
    drawn=$(clock_seconds "${line%% *}")
    sleep "$settle"
    local before after
    before=$(cpu_ticks "$pid")
    sleep "$idle"
    after=$(cpu_ticks "$pid")
    local peak
    peak=$(awk '/VmHWM/ { print $2 }' "/proc/$pid/status")
    kill -TERM "$pid"
    wait "$pid" 2>/dev/null || true
    awk -v s="$started" -v d="$drawn" -v b="$before" -v a="$after" -v t="$ticks" -v p="$peak" \
        'BEGIN { f = d - s; if (f < 0) f += 86400; printf "%.3f %.3f %d\n", f, (a - b) / t, p }'
}

: >"$work/empty.txt"
: >"$work/game.txt"
for run in $(seq "$runs"); do
    rm -f "$work/empty-marker"
    measure empty "$work/empty-marker" "$work/empty/EmptyWindow" "$work/empty-marker" >>"$work/empty.txt"
    data=$(mktemp -d "$work/data.XXXX")
    measure game "$data/player.log" "$work/game/Trivalon" --data-dir "$data" >>"$work/game.txt"
    echo "run $run: empty $(tail -1 "$work/empty.txt") | game $(tail -1 "$work/game.txt")   (first frame s, idle cpu s, peak KiB)"
done

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
report() {
    local column=$1 label=$2 goal=$3 unit=$4
    local empty game
    empty=$(awk -v c="$column" '{ print $c }' "$work/empty.txt" | median)
    game=$(awk -v c="$column" '{ print $c }' "$work/game.txt" | median)
    awk -v e="$empty" -v g="$game" -v l="$label" -v goal="$goal" -v u="$unit" 'BEGIN {
        r = (e > 0) ? g / e : 0
        printf "%-28s empty %9.3f %-3s game %9.3f %-3s ratio %5.2f  (goal <= %s) %s\n", l, e, u, g, u, r, goal, (r <= goal) ? "ok" : "MISSED"
    }'
}
echo
echo "Medians of $runs runs, window $(xdpyinfo 2>/dev/null | awk '/dimensions/ { print $2 }' || true):"
report 1 "start to first frame" 1.15 s
report 2 "CPU over ${idle} idle seconds" 1.1 s
report 3 "peak memory (VmHWM)" 1.3 KiB
