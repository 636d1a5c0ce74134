#!/usr/bin/env bash
# What a fresh Debian machine needs beyond the .NET SDK: a virtual display for window runs and
# screenshots, the font the game draws its few words with, and the native link step of the
# installable package, and the tools CI checks the shipped forms with (Wine for the Windows zip, the
# AppStream and desktop-entry validators, lintian and dpkg's build tools for the Debian package).
# Safe to run again.
set -euo pipefail
need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb xauth)
[ -f /usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf ] || need+=(fonts-dejavu-core)
# CI sends the window keys and resizes it (and the click benchmark clicks it).
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
ldconfig -p 2>/dev/null | grep -q libasound.so.2 || need+=(libasound2)
# The installable package is native code: its link step needs a C compiler and zlib's headers.
command -v cc >/dev/null 2>&1 || need+=(gcc)
[ -f /usr/include/zlib.h ] || need+=(zlib1g-dev)
# The Windows zip is checked under Wine (the 64-bit one alone: the game is x86-64).
command -v wine >/dev/null 2>&1 && [ -x /usr/lib/wine/wine64 ] || need+=(wine wine64)
# The user install's --uninstall is checked to leave no menu or icon cache naming the game.
command -v gtk-update-icon-cache >/dev/null 2>&1 || need+=(gtk-update-icon-cache)
command -v appstreamcli >/dev/null 2>&1 || need+=(appstream)
command -v desktop-file-validate >/dev/null 2>&1 || need+=(desktop-file-utils)
command -v lintian >/dev/null 2>&1 || need+=(lintian)
command -v dpkg-shlibdeps >/dev/null 2>&1 || need+=(dpkg-dev)
if [ ${#need[@]} -gt 0 ]; then
  SUDO=""
  [ "$(id -u)" -eq 0 ] || SUDO="sudo"
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}"
fi
