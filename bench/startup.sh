#!/usr/bin/env bash
# Start-up time: process start to the first presented frame (--seconds 0 quits right after it),
# under Xvfb, with a cold sprite cache (emptied before every run) and a warm one. Prints medians.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-7}
dotnet build src/Sprinkle.Desktop -c Release -v q -nologo >/dev/null
bin=$(dirname "$(find src/Sprinkle.Desktop/bin/Release -name Sprinkle.dll | head -n 1)")/Sprinkle
data=$(mktemp -d)
cache=$(mktemp -d)
median() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
measure() {
  local mode=$1
  for _ in $(seq "$runs"); do
    [ "$mode" = cold ] && rm -rf "$cache" && mkdir -p "$cache"
    SPRINKLE_CACHE_DIR="$cache" /usr/bin/time -f "%e" "$bin" --scene MainMenu --seconds 0 --data-dir "$data" 2>&1 >/dev/null | tail -n 1
  done | median
}
export -f median
xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f measure median); cache=$cache data=$data bin=$bin runs=$runs; echo cold: \$(measure cold) s; echo warm: \$(measure warm) s"
