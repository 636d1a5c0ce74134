#!/usr/bin/env bash
# Launches the game again and again under Xvfb: it opens its window, draws its first frame, quits,
# and is launched again at once. Half the launches start on an empty sprite cache, half on the one
# the last launch left. Counts the launches that did not end with exit code 0 (a crash while the
# window opens shows here as 139) and keeps a core dump of each in the output folder.
#   bash bench/launch-loop.sh [--game EXE] [--launches N] [--parallel P] [--out DIR] [--sound null|system] [--churn C]
# Without --game it publishes the game as a release ships (bench/build.sh). --sound null (the
# default) gives it a silent ALSA device, as CI does; system leaves the machine's own setting.
# --churn C runs C other X clients per display that connect and disconnect over and over (as a
# script polling for the window with xdotool does): under such churn the X server now and then
# refuses a connection, the window library's among them.
set -uo pipefail
cd "$(dirname "$0")/.."
launches=1000
parallel=8
out=""
game=""
sound=null
churn=0
while [ $# -gt 0 ]; do
  case "$1" in
    --game) game="$2"; shift 2 ;;
    --launches) launches="$2"; shift 2 ;;
    --parallel) parallel="$2"; shift 2 ;;
    --out) out="$2"; shift 2 ;;
    --sound) sound="$2"; shift 2 ;;
    --churn) churn="$2"; shift 2 ;;
    *) echo "launch-loop: unknown option $1" >&2; exit 2 ;;
  esac
done
if [ -z "$game" ]; then source bench/build.sh; fi
game="$(readlink -f "$game")"
[ -x "$game" ] || { echo "launch-loop: no game at $game" >&2; exit 2; }
[ -n "$out" ] || out="$(mktemp -d)"
mkdir -p "$out"
out="$(readlink -f "$out")"

# A silent sound device, as CI has: the sound library's threads then run as the game starts.
if [ "$sound" = null ]; then
  printf 'pcm.!default { type null }\nctl.!default { type null }\n' > "$out/alsa.conf"
  export ALSA_CONFIG_PATH="$out/alsa.conf"
fi

worker() {
  local n="$1" count="$2" dir="$out/w$1" display=$((400 + $1))
  rm -rf "$dir"
  mkdir -p "$dir"
  Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >"$dir/xvfb.log" 2>&1 &
  local xvfb=$!
  for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done
  cd "$dir" || return
  local churners=() c
  for ((c = 0; c < churn; c++)); do
    (while :; do DISPLAY=":$display" xdotool getmouselocation >/dev/null 2>&1; done) &
    churners+=($!)
  done
  ulimit -c unlimited
  local i rc bad=0
  for ((i = 0; i < count; i++)); do
    # Cold and warm alternate in runs of five, so a warm launch follows a launch that wrote the cache.
    if [ $(((i / 5) % 2)) -eq 0 ]; then rm -rf "$dir/cache"; kind=cold; else kind=warm; fi
    DISPLAY=":$display" SPRINKLE_CACHE_DIR="$dir/cache" "$game" --scene MainMenu --seconds 0 \
      --data-dir "$dir/data" >"$dir/last.out" 2>"$dir/last.err"
    rc=$?
    if [ "$rc" -ne 0 ]; then
      bad=$((bad + 1))
      echo "launch $i ($kind): exit $rc: $(head -c 300 "$dir/last.err" | tr '\n' ' ')" >>"$dir/failures"
      [ -f core ] && mv core "core.$i"
    fi
  done
  for c in "${churners[@]}"; do kill "$c" 2>/dev/null; wait "$c" 2>/dev/null; done
  kill "$xvfb" 2>/dev/null
  wait "$xvfb" 2>/dev/null
  echo "$count $bad" >"$dir/result"
}

per=$(((launches + parallel - 1) / parallel))
for ((p = 0; p < parallel; p++)); do worker "$p" "$per" & done
wait
total=0
failed=0
for ((p = 0; p < parallel; p++)); do
  read -r c b <"$out/w$p/result"
  total=$((total + c))
  failed=$((failed + b))
  [ -f "$out/w$p/failures" ] && sed "s/^/display $p: /" "$out/w$p/failures" | head -n 5
done
echo "launch loop: $total launches, $failed did not exit cleanly (output and core dumps: $out)"
[ "$failed" -eq 0 ]
