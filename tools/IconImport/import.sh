#!/usr/bin/env bash
# Fetches the icon set with npm and renders the game's pictures into assets/ (see the README).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
(cd "$work" && npm pack --silent @iconify-json/game-icons@1.2.4 >/dev/null && tar xzf iconify-json-game-icons-1.2.4.tgz)
dotnet run --project "$root/tools/IconImport" -c Release -- "$work/package" "$root"
