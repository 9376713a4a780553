#!/usr/bin/env bash
# Runs the game: the desktop window, with the local server started in-process.
# Extra arguments go to the game (try --help). Build output goes to standard error, so that
# standard output carries only the game's own (the automation mode's answers).
set -euo pipefail
cd "$(dirname "$0")"
. scripts/deps.sh
ensure_dotnet
ensure_cjk_font
dotnet build src/Xiake.Desktop -c Release -nologo -v q >&2
exec dotnet src/Xiake.Desktop/bin/Release/net10.0/Xiake.Desktop.dll "$@"
