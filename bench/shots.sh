#!/usr/bin/env bash
# Screenshots of scenes for comparing pictures before and after a renderer change:
#   bash bench/shots.sh OUT_DIR [game options...]   e.g. bash bench/shots.sh /tmp/shots-msaa --msaa
# Writes OUT_DIR/SCENE.png for each scene in $SCENES (default: the menu, both puzzles, the mixing scene).
# Needs Xvfb; uses a private sprite cache and data folder, removed afterwards.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?an output folder}; shift
scenes=${SCENES:-"MainMenu MiniGame1 MiniGame2 MixingScene"}
game=${GAME:-}
if [ -z "$game" ]; then
  dotnet build src/Sprinkle.Desktop -c Release -v q -nologo >/dev/null
  game=$(dirname "$(find src/Sprinkle.Desktop/bin/Release -name Sprinkle.dll | head -n 1)")/Sprinkle
fi
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
for s in $scenes; do
  SPRINKLE_CACHE_DIR="$tmp/cache" xvfb-run -a -s "-screen 0 1280x720x24" \
    "$game" --scene "$s" --seconds "${SECONDS_IN_SCENE:-3}" --seed 1 --data-dir "$tmp/data" --screenshot "$out/$s.png" "$@" >/dev/null
done
echo "screenshots in $out"
