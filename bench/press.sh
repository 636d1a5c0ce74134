#!/usr/bin/env bash
# Press latency in the window (1280x720 under Xvfb), as a returning player (consent given) presses
# a button through XTest (xdotool). The game's frame log (SPRINKLE_FRAME_LOG) says when each frame
# was shown and which frame's step took the press: printed are the press to the first frame shown
# after the step that took it (the first that can show the press), and the press to the first
# changed frame (a new scene's first frame, or the first repainting more than anything did in the
# 0.3 s before the press: a popup's veil, a card's press).
# Medians of RUNS (default 7) per case.
#   bash bench/press.sh [--game EXE] [--before EXE] [CASE...]   (--before: alternate with another build)
# Cases (default: all):
#   play   the menu (the app-open ad closed with its X first), Play -> the loading screen
#   card   the cake selection, the first cake's card -> the loading screen
#   gear   the cake selection, the settings gear -> the settings popup
#   hint   the first puzzle, its hint popup's Play -> the popup going
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-7}
game="" before="" cases=()
while [ $# -gt 0 ]; do case $1 in --game) game=$2; shift 2;; --before) before=$2; shift 2;; -*) echo "press.sh: unknown option $1" >&2; exit 2;; *) cases+=("$1"); shift;; esac; done
[ ${#cases[@]} -gt 0 ] || cases=(play card gear hint)
for c in "${cases[@]}"; do case $c in play|card|gear|hint) ;; *) echo "press.sh: unknown case $c (play, card, gear, hint)" >&2; exit 2;; esac; done
if [ -z "$game" ]; then source bench/build.sh; fi
tmp=${KEEP:-$(mktemp -d)}; mkdir -p "$tmp"
[ -n "${KEEP:-}" ] || trap 'rm -rf "$tmp"' EXIT
one() { # exe label case i
  local exe=$1 label=$2 case=$3 i=$4 scene wait x y
  case $case in
    play) scene=MainMenu; wait=4; x=640; y=460;;
    card) scene=SelectionScene; wait=2.5; x=640; y=380;;
    gear) scene=SelectionScene; wait=2.5; x=1206; y=73;;
    hint) scene=MiniGame1; wait=3.5; x=640; y=540;;
  esac
  rm -rf "$tmp/data"; mkdir -p "$tmp/data"
  printf '{\n  "AgeConsent": 1,\n  "ConsentSet": 1,\n  "IsFirstTime": 1,\n  "Privacy": 1\n}\n' > "$tmp/data/prefs"
  SPRINKLE_FRAME_LOG="$tmp/$label-$case$i.tsv" SPRINKLE_CACHE_DIR="$tmp/cache" \
    "$exe" --scene "$scene" --seconds 7 --data-dir "$tmp/data" >/dev/null 2>&1 &
  local pid=$!
  xdotool search --sync --name Sprinkle >/dev/null 2>&1
  if [ "$case" = play ]; then sleep 2.5; xdotool mousemove 1079 120 click 1; sleep 1.5; else sleep "$wait"; fi
  [ -z "${SHOT:-}" ] || import -window root "$tmp/$label-$case$i.png"
  xdotool mousemove "$x" "$y"; sleep 0.3
  date +%s%3N > "$tmp/$label-$case$i.press"; xdotool click 1
  wait $pid || true
}
inner() {
  for c in $cases; do
    for i in $(seq "$runs"); do
      one "$game" after "$c" "$i"
      [ -z "$before" ] || one "$before" before "$c" "$i"
    done
  done
}
xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f one inner); tmp='$tmp' runs=$runs game='$game' before='$before' cases='${cases[*]}'; inner"
med() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
for c in "${cases[@]}"; do
  for label in before after; do
    ls "$tmp"/$label-$c*.tsv >/dev/null 2>&1 || continue
    for f in "$tmp"/$label-$c*.tsv; do
      p=$(cat "${f%.tsv}.press")
      # The first changed frame: a new scene's first, or one repainting more than any frame in the
      # 0.3 s before the press (what moves anyway, a pulse or a bob, repaints that much).
      awk -F'\t' -v p="$p" 'NR > 1 && $1 < p { s0 = $3; if ($1 >= p - 300 && $4 > base) base = $4 }
        NR > 1 && $1 >= p && $6 == 1 && !a { a = $1 - p }
        NR > 1 && $1 >= p && a && !l && ($3 != s0 || $4 > base + 0.02) { l = $1 - p }
        END { printf "%.1f %.1f\n", a, l }' "$f"
    done > "$tmp/$label-$c.all"
    echo "$c, $label: press to the frame after the step that took it, median $(cut -d' ' -f1 "$tmp/$label-$c.all" | med) ms; to the first changed frame $(cut -d' ' -f2 "$tmp/$label-$c.all" | med) ms (runs: $(tr ' \n' '/ ' < "$tmp/$label-$c.all"))"
  done
done
echo "load average $(cut -d' ' -f1-3 /proc/loadavg)"
