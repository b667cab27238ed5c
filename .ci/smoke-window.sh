#!/usr/bin/env bash
# The game in a real window under Xvfb and a window manager: it must draw the splash (not one flat
# colour), reach the first map, turn away a second copy on its data folder, open level 1 with a
# double click whose second click answers nothing, take
# an answer with quick clicks (down and up at once, as a touchpad tap), leave for the map through
# the dialog that asks first, do the same from the keyboard (Tab, Enter, 1, Enter, Esc, Tab to
# Leave, Enter), buy a power-up with Q and see the coins drop, open the menu with Esc and its
# settings with Tab and Enter and close both with Esc, store the sound switched off, turn the
# fortune wheel from the keyboard and find its award saved, survive a resize and F11 both ways,
# watch a rewarded video to its end from the menu's coin dialog and find 10 coins saved, see a
# right and a wrong answer on the first rung of the ladder, save an e-mail address and a random
# match, play it, challenge a second copy of the game on a data folder of its own with the code and
# record its reply,
# still run after 5 seconds, end cleanly when its window is closed, find the sound still off when
# started again, end through the menu's Quit, and stop cleanly on SIGTERM, with nothing logged as
# failed.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
work=$(mktemp -d)
xvfb=""
wm=""
game=""
friend=""

cleanup() {
    [ -n "$game" ] && kill -9 "$game" 2>/dev/null || true
    [ -n "$friend" ] && kill -9 "$friend" 2>/dev/null || true
    [ -n "$wm" ] && kill "$wm" 2>/dev/null || true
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

# wait_for LINE SECONDS [COUNT]: waits until player.log holds LINE (COUNT times, 1 unless given).
wait_for() {
    local count=${3:-1} found
    for _ in $(seq $(($2 * 20))); do
        found=$(grep -cF "$1" "$work/data/player.log" 2>/dev/null || true)
        [ "${found:-0}" -ge "$count" ] && return 0
        kill -0 "$game" 2>/dev/null || fail "the game ended while waiting for \"$1\""
        sleep 0.05
    done
    fail "no \"$1\" (x$count) in player.log after $2 s"
}

# Without a display server there is no window to test: the test says so and steps aside, except
# where it is required (CI sets SMOKE_REQUIRED=1 after installing Xvfb).
if ! command -v Xvfb >/dev/null; then
    [ "${SMOKE_REQUIRED:-0}" = 1 ] && fail "Xvfb is missing"
    echo "smoke: skipped: no Xvfb to start a display server (see .ci/run for the packages)"
    exit 0
fi

echo "smoke: building the game"
dotnet build -c Release -nologo -v quiet "$root/src/Trivalon.Desktop/Trivalon.Desktop.csproj" -o "$work/game" >"$work/build.log" ||
    { cat "$work/build.log"; exit 1; }

# Without a display the game says so and exits, rather than dying inside the window library.
mkdir "$work/nodisplay"
status=0
env -u DISPLAY "$work/game/Trivalon" --data-dir "$work/nodisplay" >"$work/nodisplay.log" 2>&1 || status=$?
[ "$status" -eq 1 ] && grep -qF "Could not open a window" "$work/nodisplay.log" ||
    { cat "$work/nodisplay.log" >&2; echo "smoke: without a display the game exited with $status and no message" >&2; exit 1; }

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>"$work/xvfb.log" &
xvfb=$!
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.05; done
if [ ! -s "$work/display" ]; then
    cat "$work/xvfb.log" >&2
    [ "${SMOKE_REQUIRED:-0}" = 1 ] && fail "Xvfb did not start"
    echo "smoke: skipped: Xvfb could not start a display server"
    exit 0
fi
export DISPLAY=":$(cat "$work/display")" LIBGL_ALWAYS_SOFTWARE=1

# Closing the window goes through the window manager, as a player's click on the close box does.
openbox >"$work/wm.log" 2>&1 &
wm=$!

# blank PNG: true when the picture is (nearly) one flat colour.
blank() {
    local spread
    spread=$(convert "$1" -format "%[fx:standard_deviation]" info:)
    awk -v s="$spread" 'BEGIN { exit !(s < 0.05) }'
}

# at CX CY: the pixel of the game's window (from its top left) showing a point of the 540 x 960
# canvas, through the letterbox.
at() { "$root/.ci/canvas-click.sh" --window "$window" --at "$1" "$2"; }

# click CX CY: a quick click on a canvas point: the button goes down and up in one go.
click() { "$root/.ci/canvas-click.sh" --window "$window" "$1" "$2"; }

# brightness CX CY: how bright (0 to 1) the window shows a canvas point now.
brightness() {
    local p
    read -r -a p <<<"$(at "$1" "$2")"
    import -window "$window" "$work/now.png"
    convert "$work/now.png" -crop "6x6+$((p[0] - 3))+$((p[1] - 3))" -colorspace Gray -format "%[fx:mean]" info:
}

# badge PNG: a picture of the quiz screen's coin badge as the window shows it now.
badge() {
    local from to
    read -r -a from <<<"$(at 366 138)"
    read -r -a to <<<"$(at 516 184)"
    import -window "$window" "$work/now.png"
    convert "$work/now.png" -crop "$((to[0] - from[0]))x$((to[1] - from[1]))+${from[0]}+${from[1]}" +repage "$1"
}

# answered COMMAND...: runs COMMAND, after which the first answer, white until then, must lie shaded
# under the feedback card.
answered() {
    local before after
    before=$(brightness "$AnswerEdge" "$AnswerMiddle")
    "$@"
    sleep 0.5
    after=$(brightness "$AnswerEdge" "$AnswerMiddle")
    awk -v b="$before" -v a="$after" 'BEGIN { exit !(b > 0.8 && a < 0.6) }' ||
        fail "$* did not take the answer (brightness $before, then $after)"
}

# Where things are on the canvas: level 1 on the first map, the first answer's right end (clear of
# its text), the feedback card's Continue, the quiz's way back to the map, the Leave button of the
# dialog that asks first, the map's ways to the menu and the wheel, and the menu's sound switch and Quit.
Level1=(168 830)
AnswerEdge=500
AnswerMiddle=558
Continue=(270 478)
Back=(91 50)
Leave=(380 594)
MenuButton=(54 64)
WheelButton=(114 64)
SoundSwitch=(484 56)
# A build that names no page of other games closes up the top row: Quit stands beside Settings.
Quit=(352 566)
# The menu's coin badge and its dialog's video button, the Ladder and Matches tiles, the ladder's
# first rung, the first segment of a ladder screen's locker bar and the left end of its wrong-answer
# card's Continue, and on the match screens the
# account's "continue as", the game type button and the random match.
CoinBadge=(111 56)
WatchVideo=(270 679)
LadderTile=(105 713)
Rung1=(270 855)
FirstLocker=(240 159)
LadderContinue=(160 376)
MatchesTile=(435 713)
ContinueAs=(270 655)
GameTypeButton=(152 367)
RandomMatch=(270 297)
FirstMatch=(234 166)
SendCode=(270 518)
CopyText=(175 680)
CancelSheet=(392 680)
ToMyMatches=(270 688)
JoinFromList=(396 798)
JoinChallenge=(270 606)

# seen LINE: how many times player.log holds LINE so far.
seen() { grep -cF "$1" "$work/data/player.log" 2>/dev/null || true; }

# start_game DATA: starts the game on a data folder.
start_game() {
    mkdir -p "$1"
    "$work/game/Trivalon" --data-dir "$1" --seed 7 >"$work/console.log" 2>&1 &
    game=$!
}

# stopped_cleanly HOW LINE: the game must end within 5 s with status 0, LINE in its log and no
# component failure logged.
stopped_cleanly() {
    for _ in $(seq 100); do kill -0 "$game" 2>/dev/null || break; sleep 0.05; done
    kill -0 "$game" 2>/dev/null && fail "the game did not stop within 5 s of $1"
    local status=0
    wait "$game" || status=$?
    game=""
    [ "$status" -eq 0 ] || fail "the game exited with $status after $1"
    grep -qF "$2" "$work/data/player.log" || fail "no \"$2\" in player.log after $1"
    if grep -F " failed in " "$work/data/player.log"; then
        fail "a component failed"
    fi
}

start_game "$work/data"
wait_for "First frame drawn" 30
window=$(xdotool search --sync --name "^Trivalon 2$" | head -1)
[ -n "$window" ] || fail "no window titled \"Trivalon 2\""
sleep 0.5
import -window root "$work/splash.png"
blank "$work/splash.png" && fail "the splash looks blank"

wait_for "Screen loaded: Map1" 30

# A second copy on the same data folder finds it in use and leaves the first one's files alone. It
# says why on the console and, for a player who started it from a desktop menu, in a small window of
# its own, which closes as any window does.
"$work/game/Trivalon" --data-dir "$work/data" >"$work/second.log" 2>&1 &
second=$!
refusal=""
for _ in $(seq 100); do
    refusal=$(xdotool search --name "^Trivalon 2$" 2>/dev/null | grep -vx "$window" | head -1 || true)
    [ -n "$refusal" ] || ! kill -0 "$second" 2>/dev/null && break
    sleep 0.1
done
[ -n "$refusal" ] || fail "a second copy on the same data folder showed no window saying why"
wmctrl -i -c "$refusal"
for _ in $(seq 50); do kill -0 "$second" 2>/dev/null || break; sleep 0.1; done
kill -0 "$second" 2>/dev/null && { kill "$second"; fail "a second copy's refusal window did not close"; }
status=0
wait "$second" || status=$?
[ "$status" -ne 0 ] && grep -qF "is in use by another copy of the game" "$work/second.log" ||
    { cat "$work/second.log" >&2; fail "a second copy on the same data folder exited with $status and no message"; }
[ ! -e "$work/data/player-prev.log" ] && grep -qF "Screen loaded: Map1" "$work/data/player.log" ||
    fail "a second copy on the same data folder touched the first one's log"
kill -0 "$game" 2>/dev/null || fail "the game ended when a second copy started"

sleep 0.5
# A double click on a level opens it; the second click, landing as the quiz screen appears, answers
# nothing: the question card, not the feedback card, stands where "Continue" would.
click "${Level1[@]}"
sleep 0.2
xdotool click 1
wait_for "Screen loaded: Level1-1" 10
sleep 1
import -window root "$work/quiz.png"
blank "$work/quiz.png" && fail "the quiz screen looks blank"
card=$(brightness "${Continue[@]}")
awk -v c="$card" 'BEGIN { exit !(c > 0.8) }' || fail "the second click of a double click answered the first question (brightness $card)"
answered click "$AnswerEdge" "$AnswerMiddle"
click "${Continue[@]}"
sleep 0.5
click "${Back[@]}"
sleep 0.5
click "${Leave[@]}"
wait_for "Screen loaded: Map1" 10 2

# Keys go to the window under the pointer.
eval "$(xdotool getwindowgeometry --shell "$window")"
xdotool mousemove $((X + 8)) $((Y + HEIGHT / 2))
sleep 0.5
xdotool key Tab
sleep 0.3
xdotool key Return
wait_for "Screen loaded: Level1-1" 10 2
sleep 1

# Q buys ten more seconds for the question: the save loses its 2 coins and the coin badge changes at once.
saved_coins() { grep -o 'coins="[0-9]*"' "$work/data/juego.xml" | grep -o '[0-9]*'; }
coins=$(saved_coins)
badge "$work/badge-before.png"
xdotool key q
sleep 0.5
[ "$(saved_coins)" -eq $((coins - 2)) ] || fail "Q did not spend 2 coins (the save holds $(saved_coins), it held $coins)"
badge "$work/badge-after.png"
[ "$(compare -metric AE "$work/badge-before.png" "$work/badge-after.png" null: 2>&1 || true)" != 0 ] ||
    fail "the coin badge did not change when a power-up was bought"
answered xdotool key 1
xdotool key Return
sleep 0.5
# Esc asks before leaving; the first Tab lands on the dialog's main button, stay, the next on leave.
xdotool key Escape
sleep 0.3
xdotool key Tab Tab Return
wait_for "Screen loaded: Map1" 10 3

# Esc on the map opens the menu; Tab lands on Play, the next Tab on Settings, and Enter opens the
# settings dialog, which dims the screen around it; Esc closes it, and Esc again goes back to the map.
xdotool key Escape
wait_for "Screen loaded: Menu" 10
sleep 0.5
lit=$(brightness "${SoundSwitch[@]}")
xdotool key Tab Tab Return
sleep 0.5
dim=$(brightness "${SoundSwitch[@]}")
xdotool key Escape
sleep 0.5
again=$(brightness "${SoundSwitch[@]}")
awk -v l="$lit" -v d="$dim" -v a="$again" 'BEGIN { exit !(d < l * 0.6 && a > l * 0.9) }' ||
    fail "the settings did not open and close from the keyboard (brightness $lit, $dim, $again)"

# The sound switch, clicked off, is stored at once.
click "${SoundSwitch[@]}"
sleep 0.5
grep -qx "Sonidos=1" "$work/data/preferences.txt" || fail "the sound switch did not store \"off\""
xdotool key Escape
wait_for "Screen loaded: Map1" 10 4

# The map's wheel button opens the fortune wheel; Tab lands on its turn button and Enter turns it:
# 2 coins go at once, and the award (1 to 10) is saved when it stops a little over 4 s later.
sleep 0.5
click "${WheelButton[@]}"
wait_for "Screen loaded: Wheel" 10
sleep 0.5
coins=$(saved_coins)
xdotool key Tab Return
sleep 1
[ "$(saved_coins)" -eq $((coins - 2)) ] || fail "a turn of the wheel did not cost 2 coins (the save holds $(saved_coins), it held $coins)"
sleep 4.5
won=$(($(saved_coins) - coins + 2))
[ "$won" -ge 1 ] && [ "$won" -le 10 ] || fail "the wheel paid $won coins"
# Esc goes back where the player came to the wheel from: the map.
xdotool key Escape
wait_for "Screen loaded: Map1" 10 5

# The coin dialog's rewarded video: it loads while the dialog is open, plays to its end and pays 10
# coins into the save as its countdown ends, before it is closed.
xdotool key Escape
wait_for "Screen loaded: Menu" 10 2
loaded=$(seen "Loaded")
sleep 0.5
click "${CoinBadge[@]}"
wait_for "Loaded" 10 $((loaded + 1))
sleep 0.3
coins=$(saved_coins)
click "${WatchVideo[@]}"
wait_for "VIDEO HERE" 5
sleep 1
import -window root "$work/video.png"
blank "$work/video.png" && fail "the rewarded video looks blank"
sleep 8.5
wait_for "Reward earned" 10
sleep 0.5
[ "$(saved_coins)" -eq $((coins + 10)) ] || fail "the watched video did not pay 10 coins (the save holds $(saved_coins), it held $coins)"
xdotool key Escape
sleep 0.5
xdotool key Escape
sleep 0.5

# The ladder from the menu: its first rung opens a ladder screen. Answer 1 is pressed until both
# kinds are seen: a right one lights the first segment of the bar; a wrong one shows its card with
# Continue over the question card, and Enter brings the first question back.
click "${LadderTile[@]}"
wait_for "Screen loaded: Ladder" 10
sleep 0.5
click "${Rung1[@]}"
wait_for "Screen loaded: Ladder1" 10
sleep 1
unlit=$(brightness "${FirstLocker[@]}")
climbed=""
mistaken=""
for _ in $(seq 16); do
    before=$(brightness "${LadderContinue[@]}")
    xdotool key 1
    sleep 0.3
    card=$(brightness "${LadderContinue[@]}")
    sleep 0.6
    lit=$(brightness "${FirstLocker[@]}")
    if awk -v b="$before" -v c="$card" 'BEGIN { exit !(b > 0.8 && c < 0.6) }'; then
        mistaken=1
        xdotool key Return
        sleep 0.8
    elif awk -v u="$unlit" -v l="$lit" 'BEGIN { exit !(l > u + 0.1) }'; then
        climbed=1
    else
        fail "answer 1 on the rung was neither right nor wrong (Continue's place $before, then $card; the bar $unlit, then $lit)"
    fi
    [ -n "$climbed" ] && [ -n "$mistaken" ] && break
done
[ -n "$climbed" ] || fail "no answer on the first rung lit the ladder's bar (brightness $unlit, then $lit)"
[ -n "$mistaken" ] || fail "no wrong answer on the first rung showed its card"
xdotool key Escape
sleep 0.3
xdotool key Tab Tab Return
# "Ladder", "Ladder1", "Ladder" again.
wait_for "Screen loaded: Ladder" 10 3
sleep 0.3
xdotool key Escape
wait_for "Screen loaded: Menu" 10 3

# Matches: an address typed on the account screen is saved as typed and leads on to the display
# name and the match screens; back on it, "continue as" leads on, and a random match is saved with
# a fresh identifier. That match is played and sent as a challenge (copied); a second copy of the
# game on a data folder of its own pastes the code, plays the same match and copies its reply,
# which the first records.
sleep 0.5
click "${MatchesTile[@]}"
wait_for "Screen loaded: EnterEmail" 10
sleep 0.5
xdotool type --delay 20 "ana@correo.es"
xdotool key Return
wait_for "Screen loaded: DisplayName" 10
grep -qF 'name="ana@correo.es" logged="true"' "$work/data/juego.xml" || fail "the address was not saved as typed"
grep -qF 'ana@correo.es' "$work/data/player.log" && fail "the address reached the log"
sleep 0.5
xdotool type --delay 20 "Ana"
xdotool key Return
wait_for "Screen loaded: StartGame" 10
xdotool key Escape
wait_for "Screen loaded: Menu" 10 4
sleep 0.5
click "${MatchesTile[@]}"
wait_for "Screen loaded: EnterEmail" 10 2
sleep 0.5
click "${ContinueAs[@]}"
wait_for "Screen loaded: StartGame" 10 2
sleep 0.5
click "${GameTypeButton[@]}"
wait_for "Screen loaded: GameType" 10
sleep 0.5
click "${RandomMatch[@]}"
wait_for "Screen loaded: Rondas" 10
grep -qE '<level GUID="[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}" Finished="false" LevelNum="1"' "$work/data/juego.xml" ||
    fail "no random match was saved"

# play_match LOG: answers every question of the match on screen with the keyboard, until its card.
play_match() {
    local before
    before=$(grep -cF "Screen loaded: Questions" "$1" || true)
    for _ in $(seq 12); do
        xdotool key 1
        sleep 0.5
        xdotool key Return
        sleep 0.5
    done
    sleep 1.5
    [ "$(grep -cF "Screen loaded: Questions" "$1" || true)" -eq "$before" ] || fail "the match round was loaded again"
}

sleep 0.5
click "${FirstMatch[@]}"
wait_for "Screen loaded: Questions" 10
sleep 1
play_match "$work/data/player.log"
grep -qE 'Finished="true" LevelNum="1" mypoints="[0-9]+" IFinishedAt="[^"]*" mytime=' "$work/data/juego.xml" || fail "the match's result was not saved"
click "${SendCode[@]}"
sleep 0.8
click "${CopyText[@]}"
sleep 0.5

mkdir -p "$work/friend"
"$work/game/Trivalon" --data-dir "$work/friend" --seed 8 >"$work/friend.log" 2>&1 &
friend=$!
friend_waits() {
    for _ in $(seq $(($2 * 20))); do
        grep -qF "$1" "$work/friend/player.log" 2>/dev/null && return 0
        kill -0 "$friend" 2>/dev/null || fail "the friend's game ended while waiting for \"$1\""
        sleep 0.05
    done
    fail "no \"$1\" in the friend's player.log after $2 s"
}
friend_waits "Screen loaded: Map1" 30
friend_window=$(xdotool search --name "^Trivalon 2$" | grep -vx "$window" | head -1)
[ -n "$friend_window" ] || fail "no window for the friend's game"
xdotool windowfocus --sync "$friend_window"
sleep 0.5
xdotool key Escape
friend_waits "Screen loaded: Menu" 10
sleep 0.5
"$root/.ci/canvas-click.sh" --window "$friend_window" "${MatchesTile[@]}"
friend_waits "Screen loaded: EnterEmail" 10
sleep 0.5
xdotool type --delay 20 "ben@correo.es"
xdotool key Return
friend_waits "Screen loaded: DisplayName" 10
sleep 0.5
xdotool type --delay 20 "Ben"
xdotool key Return
friend_waits "Screen loaded: StartGame" 10
sleep 0.5
"$root/.ci/canvas-click.sh" --window "$friend_window" "${JoinChallenge[@]}"
friend_waits "Screen loaded: JoinChallenge" 10
sleep 0.5
xdotool key ctrl+v
xdotool key Return
friend_waits "A Challenge code was taken" 5
grep -qF 'opponent="Ana"' "$work/friend/juego.xml" || fail "the friend's copy did not save the challenge"
sleep 0.5
xdotool key Return
friend_waits "Screen loaded: Questions" 10
sleep 1
play_match "$work/friend/player.log"
"$root/.ci/canvas-click.sh" --window "$friend_window" "${SendCode[@]}"
sleep 0.8
"$root/.ci/canvas-click.sh" --window "$friend_window" "${CopyText[@]}"
sleep 0.5

# The friend's window stands over the first one: it goes down to the task bar, its copied reply kept.
xdotool windowminimize --sync "$friend_window"
xdotool windowfocus --sync "$window"
sleep 0.5
click "${CancelSheet[@]}"
sleep 0.5
click "${ToMyMatches[@]}"
wait_for "Screen loaded: Rondas" 10 2
sleep 0.5
click "${JoinFromList[@]}"
wait_for "Screen loaded: JoinChallenge" 10
sleep 0.5
xdotool key ctrl+v
xdotool key Return
wait_for "A Reply code was taken" 5
grep -qF 'opponent="Ben" theirpoints=' "$work/data/juego.xml" || fail "the reply was not recorded"
# The copied reply lives with the friend's window (the X selection), so the friend's game ends only now.
kill "$friend"
wait "$friend" || true
friend=""
xdotool key Escape
wait_for "Screen loaded: Rondas" 10 3
xdotool key Escape
wait_for "Screen loaded: StartGame" 10 3
xdotool key Escape
wait_for "Screen loaded: Menu" 10 5
xdotool key Escape
wait_for "Screen loaded: Map1" 10 6

# A resized window keeps the canvas letterboxed and the game running.
xdotool windowsize "$window" 900 600
sleep 1
kill -0 "$game" 2>/dev/null || fail "the game ended after a resize"

# F11 fills the screen, and gives it back.
xdotool key F11
sleep 1
eval "$(xdotool getwindowgeometry --shell "$window")"
[ "$WIDTH" -eq 1280 ] || fail "F11 did not fill the screen (width $WIDTH)"
xdotool key F11
sleep 3
kill -0 "$game" 2>/dev/null || fail "the game ended after F11"

wmctrl -c "Trivalon 2"
stopped_cleanly "closing its window" "Window closed"

# Started again, the menu finds the sound still off, and its Quit button ends the game; the
# temporary file of a write stopped before its rename (as by a kill) is cleared at start.
rm -f "$work/data/player.log"
leftover="$work/data/.juego.xml.0123456789abcdef0123456789abcdef.tmp"
echo "<juego" >"$leftover"
start_game "$work/data"
wait_for "Screen loaded: Map1" 30
[ ! -e "$leftover" ] || fail "the unfinished write was not cleared at start"
window=$(xdotool search --sync --name "^Trivalon 2$" | head -1)
sleep 0.5
click "${MenuButton[@]}"
wait_for "Screen loaded: Menu" 10
# The menu notes the stored switch as it opens: 1 is off.
wait_for "El jugador tiene estos coins: 1" 5
sleep 0.5
click "${Quit[@]}"
stopped_cleanly "the menu's Quit" "The player asked to quit"

# Stopped from outside (a session ending), it also shuts down in order.
rm -f "$work/data/player.log"
start_game "$work/data"
wait_for "Screen loaded: Map1" 30
kill -TERM "$game"
stopped_cleanly "SIGTERM" "Stopping on SIGTERM"
echo "smoke: ok (no display, splash, Map1, a second copy turned away, Level1-1 and an answer by quick clicks and from the keyboard, a power-up bought with Q, the menu and its settings from the keyboard, the fortune wheel turned and paid, a rewarded video watched and paid, a right and a wrong ladder answer, an account and a random match challenged through a second copy and its reply recorded, the sound switch kept across a restart, a resize, F11, closing the window, Quit, SIGTERM)"
