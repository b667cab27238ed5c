#!/usr/bin/env bash
# Window benchmark: the game against two floors, all run under Xvfb in turn, interleaved run by run,
# as the JIT build (dotnet build) and as the Native AOT build (dotnet publish):
#   - plain: an empty raylib window that only clears, with the library's and the runtime's defaults,
#     at the size the game's window ends at: what a player compares with;
#   - floor: the game's window opened the same way (same flags, frame cap, vsync, size and runtime
#     settings), drawing one picture and one line of text in the game's font, as the game's first
#     frame must;
#   - game: the game of this tree, and, given a git revision, "before": the game at that revision,
#     so one run gives the table before and after a change under the same load.
# Printed per build, every game's ratio of the medians against both floors, plain first:
#   - start-up: the whole process, started with --exit-after-first-frame and timed to its exit,
#     and the time to the first frame ("First frame drawn" in every log),
#   - idle CPU: user+sys time over 10 seconds on the first map (a floor: 10 seconds of its frame),
#   - CPU during a round: the same over 10 seconds of level 1's round, opened with a click,
#   - peak memory: VmHWM after the round,
# and, against their 50 ms goal, the game's screen changes (Splash to Map1 on the splash's timer,
# Map1 to Level1-1 on a click): from the start of the frame that asked for the change to the new
# screen's first frame drawn, as the game's --verbose log writes it ("Screen shown: NAME in N ms"),
# and from the click as this script sent it. The load average is printed before and after the run.
# Goals: start-up 1.15, idle CPU 1.1, peak memory 1.3, screen change 50 ms.
# Usage: bench/window/run.sh [RUNS] [jit|aot|both] [BEFORE_REVISION]   (defaults: 5 both, no before)
# The AOT build needs clang and zlib1g-dev.
set -euo pipefail

runs=${1:-5}
builds=${2:-both}
before=${3:-}
case "$builds" in
    jit) builds=(jit) ;;
    aot) builds=(aot) ;;
    both) builds=(jit aot) ;;
    *) echo "usage: $0 [RUNS] [jit|aot|both] [BEFORE_REVISION]" >&2; exit 2 ;;
esac
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
who=bench
# shellcheck source=bench/window/common.sh
. "$root/bench/window/common.sh"
settle=4
span=10
games=(game)

if [ -n "$before" ]; then
    unpack_before "$before"
    games=(before game)
fi

for kind in "${builds[@]}"; do
    echo "Building the $kind build of every program..."
    publish "$kind" "$root/bench/window/PlainWindow/PlainWindow.csproj" "$work/$kind/plain"
    publish "$kind" "$root/bench/window/EmptyWindow/EmptyWindow.csproj" "$work/$kind/floor"
    publish "$kind" "$root/src/Trivalon.Desktop/Trivalon.Desktop.csproj" "$work/$kind/game"
    [ -n "$before" ] && publish "$kind" "$work/before-tree/src/Trivalon.Desktop/Trivalon.Desktop.csproj" "$work/$kind/before"
done

start_xvfb 1080x1920
ticks=$(getconf CLK_TCK)
# The size the game's window takes on this screen (its share of the monitor, as WindowSetup fits it).
plain_size=$(awk 'BEGIN { s = 0.9 * ((1080 / 540 < 1920 / 960) ? 1080 / 540 : 1920 / 960); printf "%d %d\n", 540 * s + 0.5, 960 * s + 0.5 }')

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
load() { cut -d' ' -f1-3 /proc/loadavg; }

# command_of NAME DIR MARKER_OR_DATA: the command line that starts a program.
command_of() {
    case $1 in
        plain) echo "$2/plain/PlainWindow $3 $plain_size" ;;
        floor) echo "$2/floor/EmptyWindow $3" ;;
        *) echo "$2/$1/Trivalon --data-dir $3" ;;
    esac
}

# startup NAME DIR: runs a program that ends after its first frame; prints "whole_ms first_frame_ms".
startup() {
    local log started clock line whole
    if [ "$1" = plain ] || [ "$1" = floor ]; then
        log=$2/marker
        rm -f "$log"
        set -- $(command_of "$1" "$2" "$log")
    else
        local data
        data=$(mktemp -d "$work/data.XXXX")
        log=$data/player.log
        set -- $(command_of "$1" "$2" "$data")
    fi
    clock=$(clock_ms "$(date +%H:%M:%S.%3N)")
    started=$(now_ms)
    "$@" --exit-after-first-frame >/dev/null 2>&1 || { echo "bench: $* failed" >&2; return 1; }
    whole=$(($(now_ms) - started))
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

# session_floor NAME DIR: prints "idle_cpu_s round_cpu_s peak_kib".
session_floor() {
    local marker=$2/marker idle round
    rm -f "$marker"
    # shellcheck disable=SC2046
    $(command_of "$1" "$2" "$marker") >/dev/null 2>&1 &
    running=$!
    wait_line "$marker" "First frame drawn" 30 >/dev/null
    sleep "$settle"
    idle=$(cpu_over "$running")
    round=$(cpu_over "$running")
    echo "$idle $round $(awk '/VmHWM/ { print $2 }' "/proc/$running/status")"
    kill -TERM "$running"
    wait "$running" 2>/dev/null || true
    running=""
}

# session_game NAME DIR: prints "idle_cpu_s round_cpu_s peak_kib map_ms map_frame_ms level_ms
# level_frame_ms level_from_click_ms".
session_game() {
    local data log map level pressed at idle round
    data=$(mktemp -d "$work/data.XXXX")
    log=$data/player.log
    # shellcheck disable=SC2046
    $(command_of "$1" "$2" "$data") --verbose >/dev/null 2>&1 &
    running=$!
    map=$(wait_line "$log" "Screen shown: Map1" 30)
    sleep "$settle"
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
# ratio LABEL COLUMN GOAL UNIT: every game's median against both floors'.
ratio() {
    local name
    printf "  %-34s plain %9.3f  floor %9.3f %s\n" "$1" "$(column "$dir/plain-$table.txt" "$2")" "$(column "$dir/floor-$table.txt" "$2")" "$4"
    for name in "${games[@]}"; do
        awk -v p="$(column "$dir/plain-$table.txt" "$2")" -v f="$(column "$dir/floor-$table.txt" "$2")" \
            -v g="$(column "$dir/$name-$table.txt" "$2")" -v n="$name" -v goal="$3" -v u="$4" 'BEGIN {
            rp = (p > 0) ? g / p : 0
            rf = (f > 0) ? g / f : 0
            verdict = (goal == "-") ? "" : (rp <= goal) ? "ok" : "MISSED"
            printf "    %-8s %9.3f %-3s  / plain %5.2f  / floor %5.2f  (goal <= %s against plain) %s\n", n, g, u, rp, rf, goal, verdict
        }'
    done
}
# against LABEL COLUMN GOAL: every game's median screen change against its goal.
against() {
    local name
    for name in "${games[@]}"; do
        awk -v g="$(column "$dir/$name-run.txt" "$2")" -v l="$1" -v n="$name" -v goal="$3" 'BEGIN {
            printf "  %-34s %-8s %9.1f ms  (goal < %s ms) %s\n", l, n, g, goal, (g < goal) ? "ok" : "MISSED"
        }'
    done
}

programs=(plain floor "${games[@]}")
echo "Load average at the start: $(load)"
for kind in "${builds[@]}"; do
    dir=$work/$kind
    echo
    echo "== $kind build: start-up, $runs runs of each in turn (plus one unmeasured)"
    for name in "${programs[@]}"; do : >"$dir/$name-start.txt"; done
    for run in $(seq 0 "$runs"); do
        line="  run $run:"
        for name in "${programs[@]}"; do
            figures=$(startup "$name" "$dir")
            [ "$run" -gt 0 ] && echo "$figures" >>"$dir/$name-start.txt"
            line="$line $name $figures |"
        done
        [ "$run" -gt 0 ] && echo "${line% |}   (whole process ms, first frame ms)"
    done

    echo "== $kind build: idle, round and memory, $runs runs of each in turn"
    for name in "${programs[@]}"; do : >"$dir/$name-run.txt"; done
    for run in $(seq "$runs"); do
        line="  run $run:"
        for name in "${programs[@]}"; do
            if [ "$name" = plain ] || [ "$name" = floor ]; then
                session_floor "$name" "$dir" >>"$dir/$name-run.txt"
            else
                session_game "$name" "$dir" >>"$dir/$name-run.txt"
            fi
            line="$line $name $(tail -1 "$dir/$name-run.txt") |"
        done
        echo "${line% |}"
    done
    echo "         (idle cpu s, round cpu s, peak KiB; a game's then Map1 ms, of it in its frame, Level1-1 ms, of it, from the click ms)"

    echo
    echo "$kind build, medians of $runs runs (load average now: $(load)):"
    table=start
    ratio "start-up (whole process)" 1 1.15 ms
    ratio "start to first frame" 2 1.15 ms
    table=run
    ratio "CPU over ${span} s idle on the map" 1 1.1 s
    ratio "CPU over ${span} s of a round" 2 - s
    ratio "peak memory (VmHWM)" 3 1.3 KiB
    against "Splash to Map1 (in the game)" 4 50
    against "  of it in the game's frame" 5 50
    against "Map1 to Level1-1 (in the game)" 6 50
    against "  of it in the game's frame" 7 50
    against "Map1 to Level1-1 (from the click)" 8 50
done
echo
echo "Load average at the end: $(load)"
echo "Machine: $(nproc) cores, $(awk -F': ' '/model name/ { print $2; exit }' /proc/cpuinfo), Xvfb $(xdpyinfo 2>/dev/null | awk '/dimensions/ { print $2 }' || true), Mesa software GL"
