#!/usr/bin/env bash
# Frames per second of every gallery state in the real window under a virtual display, uncapped, at 540×960:
# on all cores and on one software-GL thread, the bytes allocated a frame and in how many of the frames (a frame
# that shows something new may allocate, a steady one does not), and the pixels of the last frame (drawn where
# it changed) that differ from the same frame drawn whole. Ends with the slowest state of each.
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
# Each line: state, fps, bytes a frame, frames that allocated, stale pixels.
measure() { # output file, env...
  local out=$1
  shift
  env "$@" CODECAREER_GALLERY_FRAMES="$frames" xvfb-run -a -s "$display" dotnet "$dll" --gallery "$work/gallery" \
    | grep 'frame time' \
    | sed -E 's/^([^ ]+) +frame time over [0-9]+ frames: median [0-9.]+ ms \(([0-9]+) fps\).*, ([0-9.]+) B allocated.* \(in ([0-9]+ of [0-9]+)\), ([0-9]+) px stale$/\1 \2 \3 \4 \5/' | sed -E 's/ ([0-9]+) of ([0-9]+) / \1\/\2 /' >"$out"
}
measure "$work/all"
measure "$work/one" LP_NUM_THREADS=1
printf '%-28s %9s %9s %9s %11s %9s\n' state "fps all" "fps 1thr" "B/frame" "allocating" "px stale"
# Both runs list the states in the same order.
paste -d' ' "$work/all" "$work/one" | awk '{ printf "%-28s %9s %9s %9s %11s %9s\n", $1, $2, $7, $3, $4, $5 }' | tee "$work/table"
awk 'NR == 1 || $2 < a { a = $2; as = $1 } NR == 1 || $3 < o { o = $3; os = $1 } $4 > b { b = $4; bs = $1; bf = $5 } $6 > s { s = $6 }
  END { printf "slowest: all cores %s %d fps, one thread %s %d fps; most allocated %s %s B a frame (in %s frames); %d px stale at most\n", as, a, os, o, (bs ? bs : "none"), b + 0, (bf ? bf : "0"), s }' "$work/table"
