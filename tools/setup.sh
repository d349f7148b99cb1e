#!/usr/bin/env bash
# Installs what a fresh Debian machine with the .NET SDK lacks to build, run and test the game.
set -euo pipefail
need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb)
command -v xauth >/dev/null 2>&1 || need+=(xauth)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need+=(libgl1-mesa-dri)
ldconfig -p 2>/dev/null | grep -q 'libGL.so.1' || need+=(libgl1)
command -v fc-match >/dev/null 2>&1 || need+=(fontconfig)
# the journey test and the process tests drive the real window with it
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
# SDL's clipboard cannot read a large selection that arrives in pieces; the game reads it through xclip
command -v xclip >/dev/null 2>&1 || command -v xsel >/dev/null 2>&1 || need+=(xclip)
if [ ${#need[@]} -gt 0 ]; then
    echo "setup: installing ${need[*]}"
    SUDO=""
    [ "$(id -u)" -ne 0 ] && SUDO="sudo"
    $SUDO apt-get update -qq
    DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi
