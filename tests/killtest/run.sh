#!/usr/bin/env bash
# Kills a process that is saving, again and again, and checks the save after every kill.
# Usage: tests/killtest/run.sh [KILLS=300] [SEED]
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
for project in KillChild KillParent; do
    if ! output="$(dotnet build "$here/$project/$project.csproj" -c Release -warnaserror -nologo -v q 2>&1)"; then
        echo "$output"
        exit 1
    fi
done
folder="$(mktemp -d)"
trap 'rm -rf "$folder"' EXIT
dotnet "$here/KillParent/bin/Release/net10.0/KillParent.dll" "$here/KillChild/bin/Release/net10.0/KillChild.dll" "$folder" "$@"
