#!/usr/bin/env bash
# Puts Sprinkle in this user's application menu, without root: the game goes to
# $XDG_DATA_HOME/sprinkle-game (usually ~/.local/share/sprinkle-game), a menu entry, icons and the
# software centre's description next to the other applications', and a `sprinkle` command in
# ~/.local/bin.
#   ./install-user.sh            install (or update) from this folder
#   ./install-user.sh --uninstall   remove all of it and the game's sprite cache (settings stay)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
# As the game reads them: a relative XDG value is ignored.
xdg() { case "${1:-}" in /*) printf '%s' "$1" ;; *) printf '%s' "$2" ;; esac; }
data="$(xdg "${XDG_DATA_HOME:-}" "$HOME/.local/share")"
cache="$(xdg "${XDG_CACHE_HOME:-}" "$HOME/.cache")/sprinkle"
target="$data/sprinkle-game"
apps="$data/applications"
icons="$data/icons/hicolor"
metainfo="$data/metainfo"
metainfo_name="io.github.sprinklegame.Sprinkle.metainfo.xml"
bin="$HOME/.local/bin"

# The menu and icon caches name what is installed: rebuilt after every change.
refresh_caches() {
  if command -v update-desktop-database >/dev/null 2>&1 && [ -d "$apps" ]; then update-desktop-database -q "$apps" || true; fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -d "$icons" ]; then gtk-update-icon-cache -q -f -t "$icons" 2>/dev/null || true; fi
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$target" "$apps/sprinkle.desktop" "$bin/sprinkle" "$metainfo/$metainfo_name" "$cache"
  if [ -d "$icons" ]; then find "$icons" -name 'sprinkle.*' -path '*/apps/*' -delete; fi
  refresh_caches
  echo "Sprinkle removed (your settings stay in $data/sprinkle)."
  exit 0
fi
if [ -n "${1:-}" ]; then
  echo "install-user.sh: unknown option '$1' (use no option to install, or --uninstall)" >&2
  exit 2
fi

mkdir -p "$target" "$apps" "$bin" "$metainfo"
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
install -m 644 "$here/$metainfo_name" "$metainfo/$metainfo_name"
ln -sfn "$target/Sprinkle" "$bin/sprinkle"

refresh_caches
echo "Sprinkle is in your application menu (games). From a terminal: $bin/sprinkle"
