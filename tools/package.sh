#!/usr/bin/env bash
# Builds the installable game for Linux (x86-64): a folder and a tarball that run on a machine
# without the .NET SDK.
#   bash tools/package.sh [OUTDIR]     (default artifacts/package)
# OUTDIR/sprinkle-VERSION-linux-x64/ holds game/ (the program and its content), the menu entry,
# icons and install-user.sh; OUTDIR/sprinkle-VERSION-linux-x64.tar.gz is the same folder packed.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

out="${1:-artifacts/package}"
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n1)"
[ -n "$version" ] || { echo "package: no <Version> in Directory.Build.props" >&2; exit 1; }
name="sprinkle-$version-linux-x64"
dir="$out/$name"
rm -rf "$dir" "$out/$name.tar.gz"
mkdir -p "$dir/game"

dotnet publish src/Sprinkle.Desktop -c Release -r linux-x64 --self-contained \
  -p:DebugType=none -p:GenerateDocumentationFile=false -o "$dir/game" -v q -nologo
# The program finds its content next to itself.
cp -a content "$dir/game/content"

cp tools/package/sprinkle.desktop.in tools/package/install-user.sh "$dir/"
mkdir -p "$dir/icons/hicolor/scalable/apps"
cp content/sprites/UI/AppIcon.svg "$dir/icons/hicolor/scalable/apps/sprinkle.svg"
dotnet build tools/ArtPreview -c Release -v q -nologo >/dev/null
for px in 48 64 128 256 512; do
  mkdir -p "$dir/icons/hicolor/${px}x${px}/apps"
  dotnet run --no-build --project tools/ArtPreview -c Release -- "$dir/icons/hicolor/${px}x${px}/apps/sprinkle.png" --size "$px" content/sprites/UI/AppIcon.svg
done
cat > "$dir/README.txt" <<TXT
Sprinkle $version, a baking game for children of two to six.

Play without installing:   ./game/Sprinkle
Put it in the menu:        ./install-user.sh        (remove again: ./install-user.sh --uninstall)

Settings and progress are kept in ~/.local/share/sprinkle. Nothing leaves the computer.
TXT

tar -C "$out" -czf "$out/$name.tar.gz" "$name"
echo "package: $dir and $out/$name.tar.gz"
