#!/usr/bin/env bash
# Puts Sprinkle in this user's application menu, without root: the game goes to
# $XDG_DATA_HOME/sprinkle-game (usually ~/.local/share/sprinkle-game), a menu entry and icons next
# to the other applications', and a `sprinkle` command in ~/.local/bin.
#   ./install-user.sh            install (or update) from this folder
#   ./install-user.sh --uninstall
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
target="$data/sprinkle-game"
apps="$data/applications"
icons="$data/icons/hicolor"
bin="$HOME/.local/bin"

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$target" "$apps/sprinkle.desktop" "$bin/sprinkle"
  find "$icons" -name 'sprinkle.*' -path '*/apps/*' -delete 2>/dev/null || true
  echo "Sprinkle removed (your settings stay in ${XDG_DATA_HOME:-$HOME/.local/share}/sprinkle)."
  exit 0
fi
if [ -n "${1:-}" ]; then
  echo "install-user.sh: unknown option '$1' (use no option to install, or --uninstall)" >&2
  exit 2
fi

mkdir -p "$target" "$apps" "$bin"
# A fresh copy, so files of an older version do not linger.
rm -rf "$target.new"
mkdir -p "$target.new"
cp -a "$here/game/." "$target.new/"
rm -rf "$target"
mv "$target.new" "$target"
chmod +x "$target/Sprinkle"

for dir in "$here"/icons/hicolor/*/apps; do
  size="$(basename "$(dirname "$dir")")"
  mkdir -p "$icons/$size/apps"
  cp "$dir"/sprinkle.* "$icons/$size/apps/"
done

# The menu entry names the installed program by its full path; the path is quoted for spaces.
exec_line="\"$target/Sprinkle\""
sed "s|@EXEC@|${exec_line//|/\\|}|" "$here/sprinkle.desktop.in" > "$apps/sprinkle.desktop"
chmod 644 "$apps/sprinkle.desktop"
ln -sfn "$target/Sprinkle" "$bin/sprinkle"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
echo "Sprinkle is in your application menu (games). From a terminal: $bin/sprinkle"
