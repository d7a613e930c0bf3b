#!/usr/bin/env bash
# Frames per second of the real window under a virtual display, uncapped: the main screen and the work
# shift mid-typing, on all cores, on four and on one software-GL thread, and the launch to the first frame
# beside an empty Raylib-cs window. Usage: [LAUNCHES=n] bench/window/fps.sh [frames]   (needs xvfb-run; run after a build)
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-300}
dll=src/Desktop/bin/Debug/net10.0/codecareer.dll
[ -f "$dll" ] || dotnet build -warnaserror -m:3 src/Desktop >/dev/null
dotnet build -c Release bench/window/EmptyWindow >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# A screen tall enough that the window opens at 540×960.
display="-screen 0 1280x1200x24"

main="press Languages/English; wait 1; press? Helper/Close; wait 0.5"
# Mid-shift: the first question is typed and answered, and the measured frames fall inside the typing of
# the second (about three seconds).
shift="press Languages/English; wait 1; press? Helper/Close; press MainMenu/Work; press WorkMenu/MainButtons/Order1; wait 3.5; key Digit1; wait 1.6"

run() { # label, script, frames, env...
  local label=$1 script=$2 n=$3
  shift 3
  rm -rf "$work/save"
  local line
  line=$(env "$@" xvfb-run -a -s "$display" dotnet "$dll" --save "$work/save/save.db" --seed 1 --uncapped --timings \
    --screenshot "$work/$label.png" --frames "$n" --script "$script" 2>/dev/null | grep '^frame time')
  printf '%-34s %s\n' "$label" "${line#frame time }"
}

run "main screen" "$main" "$frames"
run "work shift" "$shift" 170
run "work shift, LP_NUM_THREADS=4" "$shift" 170 LP_NUM_THREADS=4
run "work shift, LP_NUM_THREADS=1" "$shift" 170 LP_NUM_THREADS=1

# The game's first frame is drawn into the window; the two after it, for the screenshot, do not count.
# Launches alternate between the game and the empty window, so that both meet the machine in the same
# state (a shared machine's speed drifts over minutes); each figure is the median of its launches.
launches=${LAUNCHES:-11}
first_frame() { "$@" 2>/dev/null | grep -o 'first frame: [0-9]*' | grep -o '[0-9]*$'; }
game=() empty=()
for _ in $(seq "$launches"); do
  rm -rf "$work/save"
  game+=("$(first_frame xvfb-run -a -s "$display" dotnet "$dll" --save "$work/save/save.db" --seed 1 --timings --screenshot "$work/launch.png" --frames 3)")
  empty+=("$(first_frame xvfb-run -a -s "$display" dotnet bench/window/EmptyWindow/bin/Release/net10.0/EmptyWindow.dll)")
done
median() { printf '%s\n' "$@" | sort -n | sed -n "$(( ($# + 1) / 2 ))p"; }
g=$(median "${game[@]}") e=$(median "${empty[@]}")
echo "launch to first frame ($launches launches each, medians): game $g ms, empty Raylib-cs window $e ms ($(python3 -c "print(f'{$g/$e:.2f}')")×)"
