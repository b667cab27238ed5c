#!/usr/bin/env bash
# Window benchmark: the unchanged game against its floor, an empty raylib window opened the same way
# (same flags, frame cap, vsync, size and runtime settings) that draws one picture and one line of
# text in the game's font, as the game's first frame must. Both run under Xvfb in turn, several
# times, as the JIT build (dotnet build) and as the Native AOT build (dotnet publish). Printed per
# build, as game/floor ratios of the medians:
#   - start-up: the whole process, started with --exit-after-first-frame and timed to its exit,
#     and the time to the first frame ("First frame drawn" in both logs),
#   - idle CPU: user+sys time over 10 seconds on the first map (the floor: 10 seconds of its frame),
#   - CPU during a round: the same over 10 seconds of level 1's round, opened with a click,
#   - peak memory: VmHWM after the round,
# and, against their 50 ms goal, the game's screen changes (Splash to Map1 on the splash's timer,
# Map1 to Level1-1 on a click): from the start of the frame that asked for the change to the new
# screen's first frame drawn, as the game's --verbose log writes it ("Screen shown: NAME in N ms"),
# and from the click as this script sent it.
# Goals: start-up 1.15, idle CPU 1.1, peak memory 1.3, screen change 50 ms.
# Usage: bench/window/run.sh [RUNS] [jit|aot|both]   (defaults: 5 both)
# The AOT build needs clang and zlib1g-dev.
set -euo pipefail

runs=${1:-5}
builds=${2:-both}
case "$builds" in
    jit) builds=(jit) ;;
    aot) builds=(aot) ;;
    both) builds=(jit aot) ;;
    *) echo "usage: $0 [RUNS] [jit|aot|both]" >&2; exit 2 ;;
esac
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
work=$(mktemp -d)
settle=4
span=10
xvfb=""
running=""

cleanup() {
    [ -n "$running" ] && kill -9 "$running" 2>/dev/null || true
    [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

for tool in Xvfb xdotool dotnet; do
    command -v "$tool" >/dev/null || { echo "bench: $tool is missing (see .ci/run for the packages)" >&2; exit 1; }
done

# build KIND: the game and the floor of one kind into $work/KIND/{game,empty}.
build() {
    local kind=$1 project
    for project in game:src/Trivalon.Desktop/Trivalon.Desktop.csproj empty:bench/window/EmptyWindow/EmptyWindow.csproj; do
        local name=${project%%:*} path=$root/${project#*:}
        if [ "$kind" = jit ]; then
            dotnet build -c Release -nologo -v quiet "$path" -o "$work/$kind/$name" >"$work/build.log" 2>&1
        else
            dotnet publish -c Release -nologo -v quiet -r linux-x64 -p:PublishAot=true "$path" -o "$work/$kind/$name" >"$work/build.log" 2>&1
        fi || { cat "$work/build.log" >&2; exit 1; }
    done
}

for kind in "${builds[@]}"; do
    echo "Building the $kind build of both..."
    build "$kind"
done

# Xvfb picks a free display itself and writes its number to the file.
Xvfb -displayfd 3 -screen 0 1080x1920x24 -nolisten tcp 3>"$work/display" 2>"$work/xvfb.log" &
xvfb=$!
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.05; done
[ -s "$work/display" ] || { echo "bench: Xvfb did not start" >&2; cat "$work/xvfb.log" >&2; exit 1; }
export DISPLAY=":$(cat "$work/display")" LIBGL_ALWAYS_SOFTWARE=1
ticks=$(getconf CLK_TCK)

now_ms() { echo $(($(date +%s%N) / 1000000)); }
# Milliseconds since midnight of "now" or of a log line's "HH:MM:SS.mmm".
clock_ms() { awk -F'[:. ]' '{ printf "%d\n", (($1 * 60 + $2) * 60 + $3) * 1000 + $4 }' <<<"$1"; }
since_ms() { awk -v a="$1" -v b="$2" 'BEGIN { d = b - a; if (d < 0) d += 86400000; print d }'; }
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }
cpu_over() {
    local before after
    before=$(cpu_ticks "$1")
    sleep "$span"
    after=$(cpu_ticks "$1")
    awk -v b="$before" -v a="$after" -v t="$ticks" 'BEGIN { printf "%.3f\n", (a - b) / t }'
}

# wait_line FILE LINE SECONDS: prints the first line of FILE holding LINE, once it is there.
wait_line() {
    local line=""
    for _ in $(seq $(($3 * 200))); do
        line=$(grep -m1 -F "$2" "$1" 2>/dev/null || true)
        [ -n "$line" ] && { echo "$line"; return 0; }
        kill -0 "$running" 2>/dev/null || break
        sleep 0.005
    done
    echo "bench: no \"$2\" in $1" >&2
    return 1
}

# startup LOG COMMAND...: runs a program that ends after its first frame; prints "whole_ms first_frame_ms".
startup() {
    local log=$1
    shift
    local started clock
    clock=$(clock_ms "$(date +%H:%M:%S.%3N)")
    started=$(now_ms)
    "$@" --exit-after-first-frame >/dev/null 2>&1 || { echo "bench: $* failed" >&2; return 1; }
    local whole=$(($(now_ms) - started)) line
    line=$(grep -m1 -F "First frame drawn" "$log") || { echo "bench: no first frame from $*" >&2; return 1; }
    echo "$whole $(since_ms "$clock" "$(clock_ms "${line%% *}")")"
}

# point CX CY: "WINDOW X Y", the game's window and the pixel in it showing a point of its 540 x 960
# canvas, through the letterbox; worked out ahead, so the click itself is one call.
point() {
    local window
    window=$(xdotool search --sync --name "^Trivalon 2$" | head -1)
    eval "$(xdotool getwindowgeometry --shell "$window")"
    awk -v id="$window" -v w="$WIDTH" -v h="$HEIGHT" -v cx="$1" -v cy="$2" 'BEGIN {
        s = w / 540 < h / 960 ? w / 540 : h / 960
        printf "%s %d %d\n", id, int((w - 540 * s) / 2 + 0.5) + cx * s, int((h - 960 * s) / 2 + 0.5) + cy * s
    }'
}

# shown_ms LINE: "total_ms frame_ms" of a "Screen shown" line.
shown_ms() { sed -E 's/.* in ([0-9.]+) ms, ([0-9.]+) ms of it.*/\1 \2/' <<<"$1"; }

# session_empty DIR: prints "idle_cpu_s round_cpu_s peak_kib".
session_empty() {
    local dir=$1
    rm -f "$dir/marker"
    "$dir/EmptyWindow" "$dir/marker" >/dev/null 2>&1 &
    running=$!
    wait_line "$dir/marker" "First frame drawn" 30 >/dev/null
    sleep "$settle"
    local idle round
    idle=$(cpu_over "$running")
    round=$(cpu_over "$running")
    echo "$idle $round $(awk '/VmHWM/ { print $2 }' "/proc/$running/status")"
    kill -TERM "$running"
    wait "$running" 2>/dev/null || true
    running=""
}

# session_game DIR DATA: prints "idle_cpu_s round_cpu_s peak_kib map_ms map_frame_ms level_ms level_frame_ms
# level_from_click_ms".
session_game() {
    local dir=$1 data=$2 log=$2/player.log
    "$dir/Trivalon" --data-dir "$data" --verbose >/dev/null 2>&1 &
    running=$!
    local map level pressed at
    map=$(wait_line "$log" "Screen shown: Map1" 30)
    sleep "$settle"
    local idle round
    idle=$(cpu_over "$running")
    read -r -a at <<<"$(point 168 830)"
    pressed=$(clock_ms "$(date +%H:%M:%S.%3N)")
    xdotool mousemove --window "${at[0]}" "${at[1]}" "${at[2]}" click 1
    level=$(wait_line "$log" "Screen shown: Level1-1" 10)
    round=$(cpu_over "$running")
    echo "$idle $round $(awk '/VmHWM/ { print $2 }' "/proc/$running/status") $(shown_ms "$map") $(shown_ms "$level")" \
        "$(since_ms "$pressed" "$(clock_ms "${level%% *}")")"
    kill -TERM "$running"
    wait "$running" 2>/dev/null || true
    running=""
}

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
column() { awk -v c="$2" '{ print $c }' "$1" | median; }
ratio() {
    awk -v e="$(column "$2" "$3")" -v g="$(column "$4" "$5")" -v l="$1" -v goal="$6" -v u="$7" 'BEGIN {
        r = (e > 0) ? g / e : 0
        verdict = (goal == "-") ? "" : (r <= goal) ? "ok" : "MISSED"
        printf "  %-34s floor %9.3f %-3s game %9.3f %-3s ratio %5.2f  (goal <= %s) %s\n", l, e, u, g, u, r, goal, verdict
    }'
}
against() {
    awk -v g="$(column "$2" "$3")" -v l="$1" -v goal="$4" 'BEGIN {
        printf "  %-34s game %9.1f ms  (goal < %s ms) %s\n", l, g, goal, (g < goal) ? "ok" : "MISSED"
    }'
}

for kind in "${builds[@]}"; do
    dir=$work/$kind
    echo
    echo "== $kind build: start-up, $runs runs each (plus one unmeasured)"
    : >"$dir/empty-start.txt"
    : >"$dir/game-start.txt"
    for run in $(seq 0 "$runs"); do
        rm -f "$dir/marker"
        empty=$(startup "$dir/marker" "$dir/empty/EmptyWindow" "$dir/marker")
        data=$(mktemp -d "$work/data.XXXX")
        game=$(startup "$data/player.log" "$dir/game/Trivalon" --data-dir "$data")
        [ "$run" -eq 0 ] && continue
        echo "$empty" >>"$dir/empty-start.txt"
        echo "$game" >>"$dir/game-start.txt"
        echo "  run $run: floor $empty | game $game   (whole process ms, first frame ms)"
    done

    echo "== $kind build: idle, round and memory, $runs runs each"
    : >"$dir/empty-run.txt"
    : >"$dir/game-run.txt"
    for run in $(seq "$runs"); do
        session_empty "$dir/empty" >>"$dir/empty-run.txt"
        data=$(mktemp -d "$work/data.XXXX")
        session_game "$dir/game" "$data" >>"$dir/game-run.txt"
        echo "  run $run: floor $(tail -1 "$dir/empty-run.txt") | game $(tail -1 "$dir/game-run.txt")"
        echo "         (idle cpu s, round cpu s, peak KiB | and Map1 ms, of it in the game's frame, Level1-1 ms, of it, from the click ms)"
    done

    echo
    echo "$kind build, medians of $runs runs:"
    ratio "start-up (whole process)" "$dir/empty-start.txt" 1 "$dir/game-start.txt" 1 1.15 ms
    ratio "start to first frame" "$dir/empty-start.txt" 2 "$dir/game-start.txt" 2 1.15 ms
    ratio "CPU over ${span} s idle on the map" "$dir/empty-run.txt" 1 "$dir/game-run.txt" 1 1.1 s
    ratio "CPU over ${span} s of a round" "$dir/empty-run.txt" 2 "$dir/game-run.txt" 2 - s
    ratio "peak memory (VmHWM)" "$dir/empty-run.txt" 3 "$dir/game-run.txt" 3 1.3 KiB
    against "Splash to Map1 (in the game)" "$dir/game-run.txt" 4 50
    against "  of it in the game's frame" "$dir/game-run.txt" 5 50
    against "Map1 to Level1-1 (in the game)" "$dir/game-run.txt" 6 50
    against "  of it in the game's frame" "$dir/game-run.txt" 7 50
    against "Map1 to Level1-1 (from the click)" "$dir/game-run.txt" 8 50
done
echo
echo "Machine: $(nproc) cores, $(awk -F': ' '/model name/ { print $2; exit }' /proc/cpuinfo), Xvfb $(xdpyinfo 2>/dev/null | awk '/dimensions/ { print $2 }' || true), Mesa software GL"
