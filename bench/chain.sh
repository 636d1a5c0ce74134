#!/usr/bin/env bash
# The whole chain headless: the built-in player from the main menu to the end of what is built,
# in fixed steps of 1/60 s, as a fresh process each time. The game's --stats counts wall time from
# its first frame (the engine built, the start-up scene loaded) to the end; the whole process,
# runtime start and exit included, is timed beside it. Prints every run and the medians.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-7}
source bench/build.sh
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
for i in $(seq "$runs"); do
  rm -rf "$tmp/data"
  /usr/bin/time -f "process %e s" "$game" --headless --autoplay --scene MainMenu --seed 3 --data-dir "$tmp/data" --stats 2>>"$tmp/process" | tee -a "$tmp/stats"
done
median() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
rate=$(sed -n 's/.*game seconds per wall second: \([0-9]*\).*/\1/p' "$tmp/stats" | median)
game_s=$(sed -n 's/^game seconds: \([0-9.]*\),.*/\1/p' "$tmp/stats" | head -n 1)
proc=$(sed -n 's/^process \([0-9.]*\) s/\1/p' "$tmp/process" | median)
echo "median: $rate game seconds per wall second (the run); whole process $proc s for $game_s game seconds"
