#!/usr/bin/env bash
# Every art script, rerun with --check: fails if any committed picture is not what its script draws.
set -euo pipefail
cd "$(dirname "$0")"
status=0
for script in cakes.py bowl.py kitchen.py decoration.py toppings.py party.py minigame4.py minigame5.py help.py icon.py icon_ico.py particles.py mixing.py mixing_room.py minigame1.py minigame2.py ui.py ads.py gate.py minigames.py loading.py menu.py selection.py carousel.py parents.py delight.py feel.py puzzles/build.py; do
  python3 "$script" --check || { echo "art: $script does not reproduce its pictures" >&2; status=1; }
done
exit $status
