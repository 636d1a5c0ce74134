#!/usr/bin/env bash
# The window's frame budget under Xvfb (llvmpipe, 1280x720), scene by scene, next to the bare
# Raylib-cs program: processor use at the 60 fps cap (cores kept busy, counted after the first
# second) and the uncapped frame rate. Game and bare runs alternate; medians of $RUNS.
#   bash bench/window.sh [extra game options, e.g. --msaa]
# A case in $SCENES is a scene name, or NAME@FROM,OPTION,OPTION... to count only from FROM seconds
# on (a later state: the helping hand, a house ad) with options for that run, commas for spaces;
# the option "keys" presses Tab in the window after the first second (the keyboard focus ring).
#   SCENES="MixingScene@9.5 MiniGame1@12,--speed,4,--network,lan" bash bench/window.sh
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-3}
all="MainMenu SelectionScene LoadingScene MiniGame1 MixingScene MiniGame2 MoldFillingScene MiniGame3
  MiniGame3.1 BakingScene MiniGame4 Decoration MiniGame5 Decoration2"
scenes=${SCENES:-$all}
capped=${CAPPED_SECONDS:-6}
uncapped=${UNCAPPED_SECONDS:-4}
source bench/build.sh
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
extra="$*"
inner() {
  field() { sed -n "s/.*$1: \([0-9.]*\).*/\1/p"; }
  game_run() { # case seconds [more options]
    local c=$1 secs=$2; shift 2
    local scene=${c%%@*} from=1 opts="" keys=""
    if [[ "$c" == *@* ]]; then
      local rest=${c#*@}
      from=${rest%%,*}
      [[ "$rest" == *,* ]] && opts=${rest#*,} || opts=""
      opts=${opts//,/ }
    fi
    if [[ " $opts " == *" keys "* ]]; then keys=1; opts=${opts//keys/}; fi
    rm -rf "$tmp/data"
    if [ -n "$keys" ]; then
      ( sleep "$(awk -v f="$from" 'BEGIN { print (f > 1.5 ? f - 0.5 : 1) }')"; xdotool search --sync --name Sprinkle windowfocus --sync key Tab >/dev/null 2>&1 || true ) &
    fi
    SPRINKLE_STATS_FROM=$from SPRINKLE_CACHE_DIR="$tmp/cache" "$game" --scene "$scene" \
      --seconds "$(awk -v f="$from" -v s="$secs" 'BEGIN { print f - 1 + s }')" --data-dir "$tmp/data" --stats $opts "$@" $extra 2>/dev/null
    wait
  }
  for s in $scenes; do
    for i in $(seq "$runs"); do
      game_run "$s" "$capped" | field cpu >> "$tmp/$s.cpu"
      "$bare" --seconds "$capped" $( [[ "$extra" == *--msaa* ]] && echo --msaa ) | field cpu >> "$tmp/bare.cpu"
      game_run "$s" "$uncapped" --max-fps 0 | field fps >> "$tmp/$s.fps"
      "$bare" --seconds "$uncapped" --max-fps 0 $( [[ "$extra" == *--msaa* ]] && echo --msaa ) | field fps >> "$tmp/bare.fps"
    done
  done
}
median() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f inner); game='$game' bare='$bare' tmp='$tmp' runs=$runs scenes='$scenes' capped=$capped uncapped=$uncapped extra='$extra'; inner"
bc=$(median < "$tmp/bare.cpu"); bf=$(median < "$tmp/bare.fps")
printf "%-40s %12s %10s %14s %10s\n" case "cpu at cap" "x bare" "uncapped fps" "x bare"
for s in $scenes; do
  c=$(median < "$tmp/$s.cpu"); f=$(median < "$tmp/$s.fps")
  awk -v s="$s" -v c="$c" -v f="$f" -v bc="$bc" -v bf="$bf" 'BEGIN { printf "%-40s %10.2f c %10.2f %14.0f %10.2f\n", s, c, c / bc, f, f / bf }'
done
printf "%-40s %10.2f c %10s %14.0f\n" bare "$bc" "" "$bf"
