# What the window benchmarks (run.sh, frames.sh) share, sourced once they have set "who" (their name
# in messages) and "root" (the repository): a work folder, removed at exit with Xvfb and the program
# still running, the tools they need, building a program, the tree of an older revision, the
# virtual screen, and waiting for a log line.

work=$(mktemp -d)
xvfb=""
running=""

cleanup() {
    [ -n "$running" ] && kill -9 "$running" 2>/dev/null || true
    [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

for tool in Xvfb xdotool dotnet; do
    command -v "$tool" >/dev/null || { echo "$who: $tool is missing (see .ci/run for the packages)" >&2; exit 1; }
done

# publish KIND PROJECT OUT: one program of one kind, the JIT build (dotnet build) or the Native AOT one.
publish() {
    if [ "$1" = jit ]; then
        dotnet build -c Release -nologo -v quiet "$2" -o "$3" >"$work/build.log" 2>&1
    else
        dotnet publish -c Release -nologo -v quiet -r linux-x64 -p:PublishAot=true "$2" -o "$3" >"$work/build.log" 2>&1
    fi || { cat "$work/build.log" >&2; exit 1; }
}

# unpack_before REVISION: the repository's tree at that revision, in $work/before-tree.
unpack_before() {
    mkdir "$work/before-tree"
    git -C "$root" archive "$1" | tar -x -C "$work/before-tree"
}

# start_xvfb WIDTHxHEIGHT: a virtual screen of that size, made the display, with software GL. Xvfb
# picks a free display itself and writes its number to the file.
start_xvfb() {
    Xvfb -displayfd 3 -screen 0 "$1x24" -nolisten tcp 3>"$work/display" 2>"$work/xvfb.log" &
    xvfb=$!
    for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.05; done
    [ -s "$work/display" ] || { echo "$who: Xvfb did not start" >&2; cat "$work/xvfb.log" >&2; exit 1; }
    export DISPLAY=":$(cat "$work/display")" LIBGL_ALWAYS_SOFTWARE=1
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
    echo "$who: no \"$2\" in $1" >&2
    return 1
}
