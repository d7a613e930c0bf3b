#!/usr/bin/env bash
# Frames per second of every gallery state in the real window under a virtual display, uncapped, at 540×960:
# on all cores and on one software-GL thread, with the bytes allocated a steady frame.
# Usage: bench/window/gallery-fps.sh [frames]   (needs xvfb-run; run after a build)
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-150}
dll=src/Desktop/bin/Debug/net10.0/codecareer.dll
[ -f "$dll" ] || dotnet build -warnaserror -m:3 src/Desktop >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# A screen tall enough that the window opens at 540×960.
display="-screen 0 1280x1200x24"
for threads in "" 1; do
  echo "== ${threads:+LP_NUM_THREADS=$threads, }every state, $frames frames each"
  env ${threads:+LP_NUM_THREADS=$threads} CODECAREER_GALLERY_FRAMES="$frames" \
    xvfb-run -a -s "$display" dotnet "$dll" --gallery "$work/gallery" | grep 'frame time' | sed 's/frame time over [0-9]* frames: //'
done
