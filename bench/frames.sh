#!/usr/bin/env bash
# Frame times of a window autoplay of the whole chain (1280x720 under Xvfb), scene by scene, next
# to the bare Raylib-cs program run as long: the game's frame log (SPRINKLE_FRAME_LOG) has every
# frame's time since the one before, its stages and its scene. Game and bare runs alternate.
#   bash bench/frames.sh            RUNS (default 2: the first on an empty sprite cache), SECONDS of game time (480), SPEED (4), SEED (3)
#   GAME=EXE runs that build instead of publishing one; BEFORE=EXE runs another build in the same
#   rounds (its own sprite cache, cold in the first round too); KEEP=DIR keeps the logs;
#   bash bench/frames.sh --report LOG... only summarises logs.
set -euo pipefail
cd "$(dirname "$0")/.."
report() { python3 bench/frames-report.py "$@"; }
if [ "${1:-}" = --report ]; then shift; report "$@"; exit; fi
runs=${RUNS:-2}; secs=${SECONDS_GAME:-480}; speed=${SPEED:-4}; seed=${SEED:-3}
if [ -n "${GAME:-}" ]; then game=$GAME; bare=${BARE:-$PWD/bench/bin/bare/Sprinkle.Bare}; else source bench/build.sh; fi
before=${BEFORE:-}
tmp=${KEEP:-$(mktemp -d)}
mkdir -p "$tmp"; rm -rf "$tmp/cache" "$tmp/cache-before"
[ -n "${KEEP:-}" ] || trap 'rm -rf "$tmp"' EXIT
wall=$(awk -v s="$secs" -v v="$speed" 'BEGIN { print s / v }')
play() { # exe log cache
  rm -rf "$tmp/data"
  SPRINKLE_FRAME_LOG="$2" SPRINKLE_CACHE_DIR="$3" xvfb-run -a -s "-screen 0 1280x720x24" \
    "$1" --autoplay --speed "$speed" --seconds "$secs" --seed "$seed" --data-dir "$tmp/data" >/dev/null 2>&1 || true
}
for i in $(seq "$runs"); do
  echo "run $i at $(date -u +%H:%M) UTC, load $(cut -d' ' -f1-3 /proc/loadavg)" >&2
  play "$game" "$tmp/game$i.tsv" "$tmp/cache"
  [ -z "$before" ] || play "$before" "$tmp/before$i.tsv" "$tmp/cache-before"
  SPRINKLE_FRAME_LOG="$tmp/bare$i.tsv" xvfb-run -a -s "-screen 0 1280x720x24" "$bare" --seconds "$wall" >/dev/null
done
echo "ended at $(date -u +%H:%M) UTC, load $(cut -d' ' -f1-3 /proc/loadavg)" >&2
for label in game ${before:+before}; do
  echo "$label, run 1 (cold sprite cache):"; report "$tmp/${label}1.tsv"
  if [ "$runs" -gt 1 ]; then echo "$label, later runs (warm sprite cache):"; report $(ls "$tmp"/$label*.tsv | grep -v "/${label}1.tsv"); fi
done
echo "bare:"; report "$tmp"/bare*.tsv
