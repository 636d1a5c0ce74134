#!/usr/bin/env bash
# Start-up: process start to the first presented frame of the main menu (--seconds 0 quits right
# after it), under Xvfb, with the sprite cache emptied before every run (cold) and kept (warm),
# next to the bare Raylib-cs program opening the same window (without multisampling, as the game).
# Runs alternate game and bare; prints medians and the ratios of the medians.
#   RUNS (default 7); GAME=EXE (and BARE=EXE) run those builds instead of publishing; run it under
#   `taskset -c A,B` for a start on two cores.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-7}
if [ -n "${GAME:-}" ]; then game=$GAME; bare=${BARE:-$PWD/bench/bin/bare/Sprinkle.Bare}; else source bench/build.sh; fi
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
median() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
timed() { /usr/bin/time -f "%e %M" "$@" 2>&1 >/dev/null | tail -n 1; }
inner() {
  for i in $(seq "$runs"); do
    rm -rf "$tmp/cache" "$tmp/data"
    SPRINKLE_CACHE_DIR="$tmp/cache" timed "$game" --scene MainMenu --seconds 0 --data-dir "$tmp/data" >> "$tmp/cold"
    SPRINKLE_CACHE_DIR="$tmp/cache" timed "$game" --scene MainMenu --seconds 0 --data-dir "$tmp/data" >> "$tmp/warm"
    timed "$bare" --seconds 0 >> "$tmp/bare"
  done
}
xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f inner timed); game='$game' bare='$bare' tmp='$tmp' runs=$runs; inner"
c=$(cut -d' ' -f1 "$tmp/cold" | median); w=$(cut -d' ' -f1 "$tmp/warm" | median); b=$(cut -d' ' -f1 "$tmp/bare" | median)
cm=$(cut -d' ' -f2 "$tmp/cold" | median); wm=$(cut -d' ' -f2 "$tmp/warm" | median)
echo "cold: $c s (peak $((cm / 1024)) MiB), warm: $w s (peak $((wm / 1024)) MiB), bare: $b s (medians of $runs)"
awk -v c="$c" -v w="$w" -v b="$b" 'BEGIN { printf "cold/warm: %.2f, warm/bare: %.2f\n", c / w, w / b }'
