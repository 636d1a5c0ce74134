#!/usr/bin/env bash
# Compares two folders of screenshots picture by picture (ImageMagick): how many pixels differ by
# more than 4 % of full scale, and a difference image DIFF_DIR/NAME.png to look at.
#   bash bench/imgdiff.sh BEFORE_DIR AFTER_DIR DIFF_DIR
set -euo pipefail
before=${1:?}; after=${2:?}; diffs=${3:?}
mkdir -p "$diffs"
for a in "$before"/*.png; do
  name=$(basename "$a")
  b="$after/$name"
  [ -f "$b" ] || { echo "$name: missing in $after"; continue; }
  n=$(compare -metric AE -fuzz 4% "$a" "$b" "$diffs/$name" 2>&1 >/dev/null || true)
  echo "$name: $n pixels differ"
done
