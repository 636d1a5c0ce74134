#!/usr/bin/env bash
# Press latency in the window (1280x720 under Xvfb): the main menu as a returning player sees it
# (consent given; the app-open ad closed with its X first), then a click on Play through XTest
# (xdotool). The game's frame log (SPRINKLE_FRAME_LOG) says when each frame was shown and which
# frame's step took the press: printed are the press to the first frame shown after the step that
# took it, and the press to the loading screen's first frame. Medians of RUNS (default 7).
#   bash bench/press.sh [--game EXE] [--before EXE]   (--before: alternate with another build)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-7}
game="" before=""
while [ $# -gt 0 ]; do case $1 in --game) game=$2; shift 2;; --before) before=$2; shift 2;; *) echo "press.sh: unknown option $1" >&2; exit 2;; esac; done
if [ -z "$game" ]; then source bench/build.sh; fi
tmp=${KEEP:-$(mktemp -d)}; mkdir -p "$tmp"
[ -n "${KEEP:-}" ] || trap 'rm -rf "$tmp"' EXIT
one() { # exe label i
  local exe=$1 label=$2 i=$3
  rm -rf "$tmp/data"; mkdir -p "$tmp/data"
  printf '{\n  "AgeConsent": 1,\n  "ConsentSet": 1,\n  "IsFirstTime": 1,\n  "Privacy": 1\n}\n' > "$tmp/data/prefs"
  SPRINKLE_FRAME_LOG="$tmp/$label$i.tsv" SPRINKLE_CACHE_DIR="$tmp/cache" \
    "$exe" --scene MainMenu --seconds 7 --data-dir "$tmp/data" >/dev/null 2>&1 &
  local pid=$!
  xdotool search --sync --name Sprinkle >/dev/null 2>&1
  sleep 2.5; xdotool mousemove 1079 120 click 1; sleep 1.5
  [ -z "${SHOT:-}" ] || import -window root "$tmp/$label$i.png"
  xdotool mousemove 640 460; sleep 0.3
  date +%s%3N > "$tmp/$label$i.press"; xdotool click 1
  wait $pid || true
}
inner() {
  for i in $(seq "$runs"); do
    one "$game" after "$i"
    [ -z "$before" ] || one "$before" before "$i"
  done
}
xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f one inner); tmp='$tmp' runs=$runs game='$game' before='$before'; inner"
for label in before after; do
  ls "$tmp"/$label*.tsv >/dev/null 2>&1 || continue
  for f in "$tmp"/$label*.tsv; do
    p=$(cat "${f%.tsv}.press")
    awk -F'\t' -v p="$p" 'NR > 1 && $1 >= p && $6 == 1 && !a { a = $1 - p }
      NR > 1 && $1 >= p && $3 == "LoadingScene" && !l { l = $1 - p }
      END { printf "%.1f %.1f\n", a, l }' "$f"
  done > "$tmp/$label.all"
  med() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
  echo "$label: press to the frame after the step that took it, median $(cut -d' ' -f1 "$tmp/$label.all" | med) ms; to the loading screen $(cut -d' ' -f2 "$tmp/$label.all" | med) ms (runs: $(cut -d' ' -f2 "$tmp/$label.all" | tr '\n' ' '))"
done
echo "load average $(cut -d' ' -f1-3 /proc/loadavg)"
