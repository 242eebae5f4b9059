#!/usr/bin/env bash
# Draws the program's icon again at every size the packages carry, from the game's own drawing
# (`--sprites`), into packaging/icons/ and packaging/ashcamp.png. Needs a display: run it under
# xvfb-run when there is none. The results are committed, so a release needs no display.
set -euo pipefail
cd "$(dirname "$0")/.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet run --project src/Ashcamp.Desktop -- --sprites "$work" >/dev/null
for side in 16 24 32 48 64 128 256 512 1024; do
  cp "$work/app.icon-$side.png" "packaging/icons/ashcamp-$side.png"
done
cp "$work/app.icon-256.png" packaging/ashcamp.png
echo "icons drawn into packaging/icons"
