#!/usr/bin/env bash
# Plays a published build as a new player would, with real mouse and key events on the X display in DISPLAY: from an
# empty data folder it names the hero when asked, begins, and waits for the first fight's board to take a move. The
# Linux build runs as it is; the Windows one (a folder holding Marrowick.exe) runs under Wine. Every button is pressed
# with a quick click, press and release at once, which a game that polls its buttons once a frame would lose.
#
#   .ci/smoke-published.sh [PUBLISHED_FOLDER] [OUT_FOLDER]
#
# The fight counts as reached when the game has written its fight save (it does so once the board accepts input) and
# a real drag of the lesson's swap has made the game write it again. Screenshots and the game's log land in OUT_FOLDER.
set -euo pipefail
cd "$(dirname "$0")/.."
game_dir="${1:-artifacts/publish/linux-x64}"
out="${2:-artifacts/smoke}"
limit="${SMOKE_TIMEOUT:-120}"
if [ -f "$game_dir/Marrowick.exe" ]; then
  windows=1
  command -v wine >/dev/null || {
    echo "smoke: the Windows build needs wine" >&2
    exit 1
  }
elif [ ! -x "$game_dir/Marrowick" ]; then
  echo "smoke: no published game at $game_dir/Marrowick" >&2
  exit 1
fi
[ -n "${DISPLAY:-}" ] || {
  echo "smoke: needs an X display in DISPLAY" >&2
  exit 1
}
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
alsa_null="$(mktemp)"
printf 'pcm.!default { type null }\nctl.!default { type null }\n' >"$alsa_null"
printf '{"timeServers": []}\n' >"$data/services.json"
started=$SECONDS
game=""

finish() {
  local code=$?
  if [ -n "$game" ] && kill -0 "$game" 2>/dev/null; then
    kill -TERM "$game" 2>/dev/null || true
    for _ in $(seq 50); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
    kill -KILL "$game" 2>/dev/null || true
  fi
  cp "$data/log.txt" "$out/log.txt" 2>/dev/null || true
  # Wine's own server and the processes of its prefix end with it.
  [ -n "${WINEPREFIX:-}" ] && [ -n "${windows:-}" ] && wineserver -k 2>/dev/null || true
  rm -rf "$data" "$alsa_null" ${wine_prefix:+"$wine_prefix"}
  exit $code
}
trap finish EXIT
# A timeout from outside still closes the game and keeps the pictures.
trap 'exit 143' TERM INT

fail() {
  echo "smoke: $1 (after $((SECONDS - started)) s; screenshots and log in $out)" >&2
  shot failed || true
  exit 1
}

shot() { import -window root "$out/$1.png"; }

# Waits until the command succeeds, or fails the run when the time is up.
wait_for() {
  local what="$1"
  shift
  until "$@"; do
    [ $((SECONDS - started)) -lt "$limit" ] || fail "no $what within $limit s"
    kill -0 "$game" 2>/dev/null || fail "the game ended before $what"
    sleep 0.5
  done
}

# The game draws a fixed 576 x 1024 screen, letterboxed into its window: these turn a point of that screen, measured
# from its top left, into a point of the display.
window=""
find_window() { window="$(xdotool search --onlyvisible --name '^Marrowick$' 2>/dev/null | head -1)" && [ -n "$window" ]; }
to_screen() {
  local x="$1" y="$2" geometry wx wy ww wh
  geometry="$(xdotool getwindowgeometry --shell "$window")"
  wx="$(sed -n 's/^X=//p' <<<"$geometry")"
  wy="$(sed -n 's/^Y=//p' <<<"$geometry")"
  ww="$(sed -n 's/^WIDTH=//p' <<<"$geometry")"
  wh="$(sed -n 's/^HEIGHT=//p' <<<"$geometry")"
  awk -v x="$x" -v y="$y" -v wx="$wx" -v wy="$wy" -v ww="$ww" -v wh="$wh" 'BEGIN {
    s = ww / 576 < wh / 1024 ? ww / 576 : wh / 1024
    printf "%d %d\n", wx + (ww - 576 * s) / 2 + x * s, wy + (wh - 1024 * s) / 2 + y * s }'
}
press_at() {
  read -r sx sy < <(to_screen "$1" "$2")
  xdotool mousemove "$sx" "$sy"
  sleep 0.2
  xdotool click 1
}
drag() {
  local ax ay bx by i
  read -r ax ay < <(to_screen "$1" "$2")
  read -r bx by < <(to_screen "$3" "$4")
  xdotool mousemove "$ax" "$ay"
  sleep 0.2
  xdotool mousedown 1
  for i in 1 2 3 4 5 6 7 8; do
    xdotool mousemove $((ax + (bx - ax) * i / 8)) $((ay + (by - ay) * i / 8))
    sleep 0.05
  done
  sleep 0.2
  xdotool mouseup 1
}

# True when the point of the game's screen shows the main action's green, as the name window's "Begin" does.
green_at() {
  local sx sy rgb
  read -r sx sy < <(to_screen "$1" "$2")
  rgb="$(import -window root -crop "1x1+$sx+$sy" -depth 8 txt:- 2>/dev/null | sed -n 's/.*srgb(\([0-9]*\),\([0-9]*\),\([0-9]*\)).*/\1 \2 \3/p')"
  [ -n "$rgb" ] && awk -v c="$rgb" 'BEGIN { split(c, v, " "); exit !(v[2] > v[1] + 40 && v[2] > v[3] + 40) }'
}

name_saved() { zcat "$data/meta_v2.save" 2>/dev/null | grep -q '<value>Wren</value>'; }
fight_save="$data/match3.save"
has_fight_save() { [ -s "$fight_save" ]; }
save_changed() { [ -s "$fight_save" ] && [ "$(md5sum <"$fight_save")" != "$first_save" ]; }

if [ -n "${windows:-}" ]; then
  # A prefix of its own, made new, so that nothing of an earlier run is seen. Wine's code pages break the runtime's
  # write-xor-execute memory; turning that off is Wine's need alone, so it is set here and never in the build.
  wine_prefix="$(mktemp -d)"
  export WINEPREFIX="$wine_prefix" WINEDEBUG=-all
  # Without Wine's own .NET and browser, which it would offer to fetch; the game brings its runtime.
  WINEDLLOVERRIDES="mscoree,mshtml=" wineboot -i >/dev/null 2>&1
  ALSA_CONFIG_PATH="$alsa_null" LIBGL_ALWAYS_SOFTWARE=1 DOTNET_EnableWriteXorExecute=0 \
    wine "$game_dir/Marrowick.exe" --data-dir "$(winepath -w "$data")" >"$out/game-output.txt" 2>&1 &
else
  ALSA_CONFIG_PATH="$alsa_null" LIBGL_ALWAYS_SOFTWARE=1 "$game_dir/Marrowick" --data-dir "$data" \
    >"$out/game-output.txt" 2>&1 &
fi
game=$!

wait_for "game window" find_window
# A new player is asked for a name first; the window's "Begin" button stands at (288, 620), its field above it.
name_asked() { green_at 288 620; }
wait_for "name window or fight" eval 'name_asked || has_fight_save'
if ! has_fight_save; then
  shot 1-name
  press_at 288 509
  sleep 0.3
  xdotool type --delay 40 "Wren"
  sleep 0.3
  press_at 288 620
  named=1
fi
wait_for "fight" has_fight_save
# The typed name reached the game: the progress save holds it.
[ -z "${named:-}" ] || wait_for "hero's name in the save" name_saved
first_save="$(md5sum <"$fight_save")"
shot 2-fight
reached=$((SECONDS - started))
# The lesson's swap: the orb in the third column of the second row from the bottom moves one cell right. The board's
# cells are 96 units square, and its bottom row's centre stands 152 units above the screen's bottom.
drag 240 776 336 776
wait_for "answer to the first move" save_changed
shot 3-moved
echo "smoke: the published game reached the first fight in ${reached} s and took a real move by $((SECONDS - started)) s"
