#!/usr/bin/env bash
# The window's frame budget under Xvfb (llvmpipe, 1280x720), scene by scene, next to the bare
# Raylib-cs program: processor use at the 60 fps cap (cores kept busy, counted after the first
# second) and the uncapped frame rate. Game and bare runs alternate; medians of $RUNS.
#   bash bench/window.sh [extra game options, e.g. --msaa]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-3}
scenes=${SCENES:-"MainMenu SelectionScene LoadingScene MiniGame1 MixingScene MiniGame2"}
capped=${CAPPED_SECONDS:-6}
uncapped=${UNCAPPED_SECONDS:-4}
source bench/build.sh
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
extra="$*"
inner() {
  field() { sed -n "s/.*$1: \([0-9.]*\).*/\1/p"; }
  for s in $scenes; do
    for i in $(seq "$runs"); do
      rm -rf "$tmp/data"
      SPRINKLE_CACHE_DIR="$tmp/cache" "$game" --scene "$s" --seconds "$capped" --data-dir "$tmp/data" --stats $extra 2>/dev/null | field cpu >> "$tmp/$s.cpu"
      "$bare" --seconds "$capped" $( [[ "$extra" == *--msaa* ]] && echo --msaa ) | field cpu >> "$tmp/bare.cpu"
      rm -rf "$tmp/data"
      SPRINKLE_CACHE_DIR="$tmp/cache" "$game" --scene "$s" --seconds "$uncapped" --max-fps 0 --data-dir "$tmp/data" --stats $extra 2>/dev/null | field fps >> "$tmp/$s.fps"
      "$bare" --seconds "$uncapped" --max-fps 0 $( [[ "$extra" == *--msaa* ]] && echo --msaa ) | field fps >> "$tmp/bare.fps"
    done
  done
}
median() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f inner); game='$game' bare='$bare' tmp='$tmp' runs=$runs scenes='$scenes' capped=$capped uncapped=$uncapped extra='$extra'; inner"
bc=$(median < "$tmp/bare.cpu"); bf=$(median < "$tmp/bare.fps")
printf "%-16s %12s %10s %14s %10s\n" scene "cpu at cap" "x bare" "uncapped fps" "x bare"
for s in $scenes; do
  c=$(median < "$tmp/$s.cpu"); f=$(median < "$tmp/$s.fps")
  awk -v s="$s" -v c="$c" -v f="$f" -v bc="$bc" -v bf="$bf" 'BEGIN { printf "%-16s %10.2f c %10.2f %14.0f %10.2f\n", s, c, c / bc, f, f / bf }'
done
printf "%-16s %10.2f c %10s %14.0f\n" bare "$bc" "" "$bf"
