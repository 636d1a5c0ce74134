#!/usr/bin/env bash
# In a real window under Xvfb: a single `xdotool click 1` (press and release sent together, as a
# touchpad's tap-to-click sends them) on the main menu's privacy OK button, 20 times, each in a
# fresh launch. The click landed when the game stored the consent. Prints how many of 20 landed
# and fails unless all did. Needs xdotool.
#   bash bench/quick-tap.sh [--game EXE] [--times N]
# Without --game it publishes the game as a release ships (bench/build.sh).
set -uo pipefail
cd "$(dirname "$0")/.."
game=""
times=20
while [ $# -gt 0 ]; do
  case "$1" in
    --game) game="$2"; shift 2 ;;
    --times) times="$2"; shift 2 ;;
    *) echo "quick-tap: unknown option $1" >&2; exit 2 ;;
  esac
done
if [ -z "$game" ]; then source bench/build.sh; fi
game="$(readlink -f "$game")"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
display=$((600 + $$ % 200))
Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done
export DISPLAY=":$display"
landed=0
for ((i = 1; i <= times; i++)); do
  rm -rf "$tmp/data" && mkdir -p "$tmp/data"
  SPRINKLE_CACHE_DIR="$tmp/cache" "$game" --scene MainMenu --seconds 6 --data-dir "$tmp/data" >/dev/null 2>&1 &
  pid=$!
  window=$(timeout 20 xdotool search --sync --name '^Sprinkle$' | head -n 1)
  # The notice slides in after the first frame; the button is at (640, 540) in a 1280x720 window.
  sleep 2
  [ -n "$window" ] && xdotool mousemove --window "$window" 640 540 && sleep 0.2 && xdotool click 1
  wait "$pid"
  if grep -q '"Privacy": 1' "$tmp/data/prefs" 2>/dev/null; then landed=$((landed + 1)); else echo "click $i: LOST"; fi
done
kill "$xvfb" 2>/dev/null
wait "$xvfb" 2>/dev/null
echo "quick tap: $landed of $times clicks landed"
[ "$landed" -eq "$times" ]
