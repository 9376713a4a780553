#!/usr/bin/env bash
# Runs the game: the desktop window, with the local server started in-process.
# Extra arguments go to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")"
. scripts/deps.sh
ensure_dotnet
ensure_cjk_font
exec dotnet run --project src/Xiake.Desktop -c Release -- "$@"
