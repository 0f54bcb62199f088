#!/usr/bin/env bash
# Takes the README's screenshots again: the game plays docs/screenshots.txt on a new game in a fresh data directory
# and writes the screens into docs/screenshots/. Without a display it runs under a virtual screen (xvfb-run).
#   bash docs/screenshots.sh [LANGUAGE]        (default: en)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
lang="${1:-en}"
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
run=(dotnet run --project src/Olta.Desktop -- --data-dir "$data" --seed 7 --lang "$lang" --mute --window 800x450
    --script docs/screenshots.txt --screenshot-dir docs/screenshots)
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
    xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}"
else
    "${run[@]}"
fi
ls -l docs/screenshots
