#!/usr/bin/env bash
# Builds the installable game.
#   bash tools/package.sh [OUTDIR]                  Linux (x86-64) folder and tarball (default)
#   bash tools/package.sh --target win-x64 [OUTDIR] Windows (x86-64) zip
#   bash tools/package.sh --target deb [OUTDIR]     Debian package (amd64)
# OUTDIR defaults to artifacts/package. None of them needs .NET on the machine it is played on.
#
# linux-x64: OUTDIR/sprinkle-VERSION-linux-x64/ holds game/ (the program and its content), the
#   menu entry, the metainfo, icons and install-user.sh; OUTDIR/sprinkle-VERSION-linux-x64.tar.gz
#   is the same folder packed.
# win-x64: OUTDIR/sprinkle-VERSION-win-x64.zip holds the folder sprinkle-VERSION-win-x64/ with
#   Sprinkle.exe, its libraries, content/ and README.txt. Native code ahead of time cannot be
#   built for Windows on Linux: it is ReadyToRun (precompiled, self-contained), see bench/README.md.
# deb: OUTDIR/sprinkle_VERSION_amd64.deb, the game in /usr/lib/sprinkle (its content in
#   /usr/share/sprinkle), the `sprinkle` command (in /usr/games), menu entry, icons and metainfo in /usr/share.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

target=linux-x64
if [ "${1:-}" = "--target" ]; then
  target="${2:?package: --target needs linux-x64, win-x64 or deb}"
  shift 2
fi
case "$target" in
  linux-x64|win-x64|deb) ;;
  *) echo "package: unknown target '$target' (linux-x64, win-x64 or deb)" >&2; exit 2 ;;
esac
out="${1:-artifacts/package}"
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n1)"
[ -n "$version" ] || { echo "package: no <Version> in Directory.Build.props" >&2; exit 1; }
metainfo_name="io.github.sprinklegame.Sprinkle.metainfo.xml"

publish() { # RID DIR
  dotnet publish src/Sprinkle.Desktop -c Release -r "$1" --self-contained \
    -p:DebugType=none -p:GenerateDocumentationFile=false -o "$2" -v q -nologo
  # The native libraries' debug symbols are a hundred megabytes no player needs.
  find "$2" -maxdepth 1 -name '*.pdb' -delete
}

icons() { # HICOLOR_DIR
  mkdir -p "$1/scalable/apps"
  cp content/sprites/UI/AppIcon.svg "$1/scalable/apps/sprinkle.svg"
  dotnet build tools/ArtPreview -c Release -v q -nologo >/dev/null
  for px in 48 64 128 256 512; do
    mkdir -p "$1/${px}x${px}/apps"
    dotnet run --no-build --project tools/ArtPreview -c Release -- "$1/${px}x${px}/apps/sprinkle.png" --size "$px" content/sprites/UI/AppIcon.svg
  done
}

linux_tarball() {
  local name="sprinkle-$version-linux-x64"
  local dir="$out/$name"
  rm -rf "$dir" "$out/$name.tar.gz"
  mkdir -p "$dir/game"
  publish linux-x64 "$dir/game"
  # The program finds its content next to itself.
  cp -a content "$dir/game/content"

  # The menu entry keeps @EXEC@ for install-user.sh, which knows where the game goes.
  bash tools/package/metadata.sh "$dir" "@EXEC@"
  mv "$dir/sprinkle.desktop" "$dir/sprinkle.desktop.in"
  cp tools/package/install-user.sh "$dir/"
  icons "$dir/icons/hicolor"
  cat > "$dir/README.txt" <<TXT
Sprinkle $version, a baking game for children of two to six.

Play without installing:   ./game/Sprinkle
Put it in the menu:        ./install-user.sh        (remove again: ./install-user.sh --uninstall)

Settings and progress are kept in ~/.local/share/sprinkle. Nothing leaves the computer.
TXT

  tar -C "$out" -czf "$out/$name.tar.gz" "$name"
  echo "package: $dir and $out/$name.tar.gz"
}

windows_zip() {
  local name="sprinkle-$version-win-x64"
  local dir="$out/$name"
  rm -rf "$dir" "$out/$name.zip"
  mkdir -p "$dir"
  publish win-x64 "$dir"
  cp -a content "$dir/content"
  # Windows line ends, for Notepad on older Windows 10.
  sed 's/$/\r/' > "$dir/README.txt" <<TXT
Sprinkle $version, a baking game for children of two to six.

Play: double-click Sprinkle.exe. Nothing needs installing (not even .NET): the whole folder is
the game, so keep its files together; it can live anywhere, for example on the desktop or in
Documents. Remove it by deleting the folder.

Windows 10 or 11 (64-bit). Settings, progress and the log (log.txt) are kept in
%APPDATA%\\Sprinkle, the drawn pictures' cache in %LOCALAPPDATA%\\Sprinkle\\sprites (safe to
delete). Nothing leaves the computer.

Windows may warn that the program comes from an unknown publisher: choose "More info", then
"Run anyway".
TXT
  (cd "$out" && python3 -m zipfile -c "$name.zip" "$name")
  echo "package: $out/$name.zip"
}

debian_package() {
  local deb="sprinkle_${version}_amd64.deb"
  local work="$out/deb-build"
  local root="$work/root"
  rm -rf "$work" "$out/$deb"
  mkdir -p "$root/usr/lib/sprinkle" "$root/usr/share/sprinkle" "$root/usr/games" "$root/usr/share/doc/sprinkle" \
    "$root/usr/share/man/man6" "$root/usr/share/metainfo" "$root/usr/share/applications" "$root/DEBIAN"
  publish linux-x64 "$root/usr/lib/sprinkle"
  # Data the program reads stays in /usr/share; the program finds it next to itself.
  cp -a content "$root/usr/share/sprinkle/content"
  # The typeface is Debian's own package: the game reads it through a link, as Debian wants fonts shared.
  ln -sf ../../../fonts/truetype/quicksand/Quicksand-Bold.ttf "$root/usr/share/sprinkle/content/fonts/Quicksand-Bold.ttf"
  ln -s ../../share/sprinkle/content "$root/usr/lib/sprinkle/content"
  ln -s ../lib/sprinkle/Sprinkle "$root/usr/games/sprinkle"
  # Libraries are not programs, and their symbol tables are not needed to play.
  find "$root/usr/lib/sprinkle" -maxdepth 1 -name '*.so' -exec chmod 644 {} + -exec strip --strip-unneeded {} +
  chmod 755 "$root/usr/lib/sprinkle/Sprinkle"

  bash tools/package/metadata.sh "$work/meta" /usr/games/sprinkle
  install -m 644 "$work/meta/sprinkle.desktop" "$root/usr/share/applications/sprinkle.desktop"
  install -m 644 "$work/meta/$metainfo_name" "$root/usr/share/metainfo/$metainfo_name"
  icons "$root/usr/share/icons/hicolor"
  install -m 644 tools/package/debian/copyright "$root/usr/share/doc/sprinkle/copyright"
  sed "s/@VERSION@/$version/" tools/package/debian/changelog | gzip -9n > "$root/usr/share/doc/sprinkle/changelog.gz"
  sed "s/@VERSION@/$version/" tools/package/debian/sprinkle.6 | gzip -9n > "$root/usr/share/man/man6/sprinkle.6.gz"
  mkdir -p "$root/usr/share/lintian/overrides"
  sed '/^#/d' tools/package/debian/lintian-overrides > "$root/usr/share/lintian/overrides/sprinkle"
  find "$root" -type d -exec chmod 755 {} +
  find "$root/usr/share" -type f -exec chmod 644 {} +

  # What the program links against (found by dpkg-shlibdeps), and what its window and sound
  # library opens at run time without linking (X11 and its extensions, OpenGL, ALSA), and the
  # font its words are drawn with.
  mkdir -p "$work/debian"
  printf 'Source: sprinkle\n\nPackage: sprinkle\nArchitecture: amd64\n' > "$work/debian/control"
  local natives=()
  while IFS= read -r f; do natives+=("root/${f#"$root"/}"); done < <(find "$root/usr/lib/sprinkle" -maxdepth 1 -type f \( -name 'Sprinkle' -o -name '*.so' \))
  local linked
  linked="$(cd "$work" && dpkg-shlibdeps -O "${natives[@]}" 2>/dev/null | sed -n 's/^shlibs:Depends=//p')"
  [ -n "$linked" ] || { echo "package: dpkg-shlibdeps found no dependencies" >&2; exit 1; }
  local opened="libx11-6, libxcursor1, libxext6, libxi6, libxinerama1, libxrandr2, libxrender1, libgl1, libasound2, fonts-quicksand"
  local size
  size="$(du -sk --exclude=DEBIAN "$root" | cut -f1)"
  sed -e "s/@VERSION@/$version/" -e "s/@DEPENDS@/$linked, $opened/" -e "s/@SIZE@/$size/" \
    tools/package/debian/control > "$root/DEBIAN/control"
  (cd "$root" && find usr -type f -print0 | sort -z | xargs -0 md5sum) > "$root/DEBIAN/md5sums"
  dpkg-deb --root-owner-group -Zxz --build "$root" "$out/$deb" >/dev/null
  rm -rf "$work"
  echo "package: $out/$deb"
}

mkdir -p "$out"
case "$target" in
  linux-x64) linux_tarball ;;
  win-x64) windows_zip ;;
  deb) debian_package ;;
esac
