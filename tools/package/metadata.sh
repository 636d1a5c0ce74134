#!/usr/bin/env bash
# The menu entry and the AppStream metainfo, made from their templates in one go so that both
# carry the program's one version (the <Version> of Directory.Build.props).
#   bash tools/package/metadata.sh OUTDIR [EXEC]
# writes OUTDIR/sprinkle.desktop (Exec=EXEC, default "sprinkle") and
# OUTDIR/io.github.sprinklegame.Sprinkle.metainfo.xml.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$here/../.."
out="${1:?usage: metadata.sh OUTDIR [EXEC]}"
exec_line="${2:-sprinkle}"
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props" | head -n1)"
[ -n "$version" ] || { echo "metadata: no <Version> in Directory.Build.props" >&2; exit 1; }
# Where the published screenshots of docs/screenshots are.
screenshots="https://raw.githubusercontent.com/sprinklegame/sprinkle/main/docs/screenshots"
mkdir -p "$out"
esc() { printf '%s' "$1" | sed 's/[&|\\]/\\&/g'; }
sed -e "s|@EXEC@|$(esc "$exec_line")|" -e "s|@VERSION@|$(esc "$version")|" \
  "$here/sprinkle.desktop.in" > "$out/sprinkle.desktop"
sed -e "s|@VERSION@|$(esc "$version")|" -e "s|@SCREENSHOTS@|$(esc "$screenshots")|" \
  "$here/io.github.sprinklegame.Sprinkle.metainfo.xml.in" > "$out/io.github.sprinklegame.Sprinkle.metainfo.xml"
