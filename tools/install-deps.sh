#!/usr/bin/env bash
# What a fresh Debian machine needs beyond the .NET SDK: a virtual display for window runs and
# screenshots, the font the game draws its few words with, and the native link step of the
# installable package. Safe to run again.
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
if [ ${#need[@]} -gt 0 ]; then
  SUDO=""
  [ "$(id -u)" -eq 0 ] || SUDO="sudo"
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}"
fi
