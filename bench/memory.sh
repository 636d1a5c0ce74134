#!/usr/bin/env bash
# Peak memory of a window run through the whole chain with the built-in player (under Xvfb, sped
# up 4 times), with a cold and a warm sprite cache: the kernel's peak resident size of the process.
# SOUND=null (default) gives the game a silent ALSA device that never blocks, as CI does; SOUND=none
# a device that cannot be opened (the game runs silent); SOUND=system leaves ALSA as it is.
# GAME=EXE measures that build instead of publishing one. TRACE=DIR keeps each run's memory trace
# there (cold.tsv, warm.tsv: SPRINKLE_TRACE_MEMORY, four lines a second of where the memory is).
set -euo pipefail
cd "$(dirname "$0")/.."
if [[ -n "${GAME:-}" ]]; then game=$GAME; else source bench/build.sh; fi
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
source bench/sound.sh "${SOUND:-null}" "$tmp"
seconds=${GAME_SECONDS:-480}
run() {
  rm -rf "$tmp/data"
  [[ -n "$trace" ]] && export SPRINKLE_TRACE_MEMORY="$trace/$1.tsv"
  SPRINKLE_CACHE_DIR="$tmp/cache" /usr/bin/time -f "peak %M KB, %e s" "$game" --scene MainMenu --autoplay --speed 4 \
    --seconds "$seconds" --seed 3 --data-dir "$tmp/data" --stats 2>&1 | grep -E "^(frames|peak)"
  grep -o '"event":"[A-Za-z0-9_]*"' "$tmp/data/analytics.jsonl" | tail -n 1
}
inner() { echo "cold:"; run cold; echo "warm:"; run warm; }
trace=${TRACE:-}
[[ -n "$trace" ]] && mkdir -p "$trace" && trace=$(cd "$trace" && pwd)
xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f run inner); game='$game' tmp='$tmp' seconds=$seconds trace='$trace'; inner"
