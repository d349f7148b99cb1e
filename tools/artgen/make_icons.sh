#!/usr/bin/env bash
# Renders the app icon (assets/Art/UI/AppIcon.svg) to the PNG sizes the window and desktop entry use.
# Needs rsvg-convert (Debian: apt-get install -y librsvg2-bin).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=assets/Art/Icons
mkdir -p "$out"
for s in 16 32 48 64 128 256 512; do
    rsvg-convert -w "$s" -h "$s" assets/Art/UI/AppIcon.svg -o "$out/icon_$s.png"
done
echo "wrote $out/icon_{16,32,48,64,128,256,512}.png"
