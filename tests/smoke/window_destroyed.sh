#!/usr/bin/env bash
# The window destroyed from outside (as a window manager's "kill" or `xdotool windowclose` does) must end
# the game with the usual flush and exit code 0. Run inside a display: xvfb-run -a bash tests/smoke/window_destroyed.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet src/Desktop/bin/Debug/net10.0/codecareer.dll --save "$work/save.db" --seed 1 >"$work/out" 2>&1 &
game=$!
window=""
for _ in $(seq 1 120); do
  window=$(xdotool search --name '^CodeCareer$' 2>/dev/null | head -1 || true)
  [ -n "$window" ] && break
  sleep 0.25
done
[ -n "$window" ] || { echo "window_destroyed: no window appeared" >&2; kill "$game"; exit 1; }
sleep 2
xdotool windowclose "$window"
code=0
timeout 20 tail --pid="$game" -f /dev/null || { echo "window_destroyed: the game did not end" >&2; kill -9 "$game"; exit 1; }
wait "$game" || code=$?
if [ "$code" -ne 0 ] || ! grep -q "The window went away .*the save is flushed" "$work/out"; then
  echo "window_destroyed: exit code $code" >&2
  cat "$work/out" >&2
  exit 1
fi
echo "window_destroyed: flushed and ended with code 0"
