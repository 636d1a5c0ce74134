#!/usr/bin/env bash
# The window's frame budget under Xvfb (llvmpipe, 1280x720), scene by scene, next to the bare
# Raylib-cs program: processor use at the 60 fps cap (cores kept busy, counted after the first
# second) and the uncapped frame rate. Game and bare runs alternate; medians of $RUNS.
#   bash bench/window.sh [extra game options, e.g. --msaa]
# A case in $SCENES is a scene name, or NAME@FROM,OPTION,OPTION... to count only from FROM seconds
# on (a later state: the helping hand, a house ad) with options for that run, commas for spaces;
# the option "keys" presses Tab in the window after the first second (the keyboard focus ring);
# "returning" starts with the consent already given (a returning player) and closes the app-open
# ad with its X after a second, e.g. MainMenu@3,returning (the menu at rest); "hint" closes a
# puzzle's hint popup with its play button 2.5 s after the window opens, e.g. MiniGame1@4,hint.
#   SCENES="MixingScene@9.5 MiniGame1@12,--speed,4,--network,lan" bash bench/window.sh
# SIZE=2560x1440 runs both programs in a window (and on a screen) of that size. GAME=EXE (and
# BARE=EXE) runs those builds instead of publishing.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-3}
all="MainMenu SelectionScene LoadingScene MiniGame1 MixingScene MiniGame2 MoldFillingScene MiniGame3
  MiniGame3.1 BakingScene MiniGame4 Decoration MiniGame5 Decoration2"
scenes=${SCENES:-$all}
capped=${CAPPED_SECONDS:-6}
uncapped=${UNCAPPED_SECONDS:-4}
if [ -n "${GAME:-}" ]; then game=$GAME; bare=${BARE:-$PWD/bench/bin/bare/Sprinkle.Bare}; else source bench/build.sh; fi
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
size=${SIZE:-1280x720}
extra="$* --width ${size%x*} --height ${size#*x}"
baresize="--width ${size%x*} --height ${size#*x}"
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
    local returning="" hint=""
    if [[ " $opts " == *" keys "* ]]; then keys=1; opts=${opts//keys/}; fi
    if [[ " $opts " == *" hint "* ]]; then hint=1; opts=${opts//hint/}; fi
    if [[ " $opts " == *" returning "* ]]; then returning=1; opts=${opts//returning/}; fi
    rm -rf "$tmp/data"
    local w=1280 h=720 a=($opts $extra "$@")
    for ((j = 0; j < ${#a[@]}; j++)); do
      [ "${a[j]}" = --width ] && w=${a[j+1]}; [ "${a[j]}" = --height ] && h=${a[j+1]}
    done
    if [ -n "$hint" ]; then
      # The hint popup's play button, at the middle of the window and three quarters down.
      ( xdotool search --sync --name Sprinkle >/dev/null 2>&1; sleep 2.5
        xdotool mousemove $((w / 2)) $((540 * h / 720)) click 1 mousemove 2 $((h - 2)) >/dev/null 2>&1 || true ) &
    fi
    if [ -n "$returning" ]; then
      mkdir -p "$tmp/data"
      printf '{\n  "AgeConsent": 1,\n  "ConsentSet": 1,\n  "IsFirstTime": 1,\n  "Privacy": 1\n}\n' > "$tmp/data/prefs"
      # The ad's close button, at the window's size (1280x720 unless --width/--height say otherwise).
      ( xdotool search --sync --name Sprinkle >/dev/null 2>&1; sleep 1.2
        xdotool mousemove $((1079 * w / 1280)) $((120 * h / 720)) click 1 mousemove 2 $((h - 2)) >/dev/null 2>&1 || true ) &
    fi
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
      "$bare" $baresize --seconds "$capped" $( [[ "$extra" == *--msaa* ]] && echo --msaa ) | field cpu >> "$tmp/bare.cpu"
      game_run "$s" "$uncapped" --max-fps 0 | field fps >> "$tmp/$s.fps"
      "$bare" $baresize --seconds "$uncapped" --max-fps 0 $( [[ "$extra" == *--msaa* ]] && echo --msaa ) | field fps >> "$tmp/bare.fps"
    done
  done
}
median() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
xvfb-run -a -s "-screen 0 ${size}x24" bash -c "$(declare -f inner); game='$game' bare='$bare' baresize='$baresize' tmp='$tmp' runs=$runs scenes='$scenes' capped=$capped uncapped=$uncapped extra='$extra'; inner"
bc=$(median < "$tmp/bare.cpu"); bf=$(median < "$tmp/bare.fps")
printf "%-40s %12s %10s %14s %10s\n" case "cpu at cap" "x bare" "uncapped fps" "x bare"
for s in $scenes; do
  c=$(median < "$tmp/$s.cpu"); f=$(median < "$tmp/$s.fps")
  awk -v s="$s" -v c="$c" -v f="$f" -v bc="$bc" -v bf="$bf" 'BEGIN { printf "%-40s %10.2f c %10.2f %14.0f %10.2f\n", s, c, c / bc, f, f / bf }'
done
printf "%-40s %10.2f c %10s %14.0f\n" bare "$bc" "" "$bf"
