#!/usr/bin/env bash
# Processor use of the sound path under Xvfb (llvmpipe, 1280x720), scene by scene, at the 60 fps cap
# (cores kept busy, counted after the first second): the game with a silent ALSA device that takes
# every sample at once and never blocks (as in CI), the game with a device that cannot be opened
# (it runs without sound), and the bare Raylib-cs program, alternating; medians of $RUNS.
#   bash bench/audio.sh            BEFORE=EXE also runs that build in the same rounds
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-3}
all="MainMenu SelectionScene LoadingScene MiniGame1 MixingScene MiniGame2 MoldFillingScene MiniGame3
  MiniGame3.1 BakingScene MiniGame4 Decoration MiniGame5 Decoration2"
scenes=${SCENES:-$all}
secs=${SECONDS_AT_CAP:-5}
source bench/build.sh
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
mkdir "$tmp/null" "$tmp/none"
bash -c "source bench/sound.sh null $tmp/null"
bash -c "source bench/sound.sh none $tmp/none"
before=${BEFORE:-}
inner() {
  field() { sed -n "s/.*$1: \([0-9.]*\).*/\1/p"; }
  one() { # exe sound scene
    rm -rf "$tmp/data"
    SPRINKLE_STATS_FROM=1 SPRINKLE_CACHE_DIR="$tmp/cache" ALSA_CONFIG_PATH="$tmp/$2/alsa.conf" "$1" --scene "$3" \
      --seconds "$secs" --data-dir "$tmp/data" --stats 2>/dev/null | field cpu
  }
  for s in $scenes; do
    for i in $(seq "$runs"); do
      one "$game" null "$s" >> "$tmp/$s.null"
      one "$game" none "$s" >> "$tmp/$s.none"
      if [ -n "$before" ]; then
        one "$before" null "$s" >> "$tmp/$s.bnull"
        one "$before" none "$s" >> "$tmp/$s.bnone"
      fi
      "$bare" --seconds "$secs" | field cpu >> "$tmp/bare.cpu"
    done
  done
}
median() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
echo "load average at start: $(cut -d' ' -f1-3 /proc/loadavg)"
xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f inner); game='$game' bare='$bare' before='$before' tmp='$tmp' runs=$runs scenes='$scenes' secs=$secs; inner"
echo "load average at end: $(cut -d' ' -f1-3 /proc/loadavg)"
bc=$(median < "$tmp/bare.cpu")
printf "%-16s %10s %10s %12s %10s %10s" case "null dev" "no dev" "null/none" "x bare" "(no dev)"
[ -n "$before" ] && printf " %12s %10s %12s" "before null" "no dev" "null/none"
echo
for s in $scenes; do
  n=$(median < "$tmp/$s.null"); o=$(median < "$tmp/$s.none")
  awk -v s="$s" -v n="$n" -v o="$o" -v bc="$bc" 'BEGIN { printf "%-16s %8.2f c %8.2f c %12.2f %10.2f %10.2f", s, n, o, n / o, n / bc, o / bc }'
  if [ -n "$before" ]; then
    bn=$(median < "$tmp/$s.bnull"); bo=$(median < "$tmp/$s.bnone")
    awk -v bn="$bn" -v bo="$bo" 'BEGIN { printf " %10.2f c %8.2f c %12.2f", bn, bo, bn / bo }'
  fi
  echo
done
printf "%-16s %8.2f c\n" bare "$bc"
