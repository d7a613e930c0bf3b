#!/usr/bin/env bash
# Renders the gallery and takes its pictures of the names kept here as the new references, after a change
# to the drawing that is meant. Add a picture by copying it here once from a rendered gallery.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build -warnaserror >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet src/Desktop/bin/Debug/net10.0/codecareer.dll --gallery "$work" >/dev/null
for picture in tests/reference/*.png; do
  cp "$work/$(basename "$picture")" "$picture"
done
echo "References refreshed: $(ls tests/reference/*.png | wc -l) pictures; look at them before committing."
