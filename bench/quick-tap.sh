#!/usr/bin/env bash
# In a real window under Xvfb: a click shorter than a frame (1, 5 and 20 ms, and a press and
# release sent back to back) on the main menu's privacy OK button must reach the game, which then
# stores the consent. Needs xdotool.
set -euo pipefail
cd "$(dirname "$0")/.."
source bench/build.sh
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
one() {
  rm -rf "$tmp/data"
  SPRINKLE_CACHE_DIR="$tmp/cache" "$game" --scene MainMenu --seconds 5 --data-dir "$tmp/data" >/dev/null 2>&1 &
  local pid=$!
  sleep 3
  xdotool mousemove --window "$(xdotool search --name Sprinkle | head -n 1)" 640 540
  sleep 0.3
  xdotool mousedown 1; sleep "$1"; xdotool mouseup 1
  wait "$pid"
  if grep -q '"Privacy": 1' "$tmp/data/prefs"; then echo "click of $1 s: reached the game"; else echo "click of $1 s: LOST"; fi
}
inner() { for d in 0.001 0.005 0.02 0; do one "$d"; done; }
xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f one inner); game='$game' tmp='$tmp'; inner"
