#!/usr/bin/env bash
# Peak memory of a window run through the whole chain with the built-in player (under Xvfb, sped
# up 4 times), with a cold and a warm sprite cache: the kernel's peak resident size of the process.
set -euo pipefail
cd "$(dirname "$0")/.."
source bench/build.sh
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
seconds=${GAME_SECONDS:-480}
run() {
  rm -rf "$tmp/data"
  SPRINKLE_CACHE_DIR="$tmp/cache" /usr/bin/time -f "peak %M KB, %e s" "$game" --scene MainMenu --autoplay --speed 4 \
    --seconds "$seconds" --seed 3 --data-dir "$tmp/data" --stats 2>&1 | grep -E "^(frames|peak)"
  grep -o '"event":"[A-Za-z0-9_]*"' "$tmp/data/analytics.jsonl" | tail -n 1
}
inner() { echo "cold:"; run; echo "warm:"; run; }
xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f run inner); game='$game' tmp='$tmp' seconds=$seconds; inner"
