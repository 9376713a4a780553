#!/usr/bin/env bash
# Runs the game: the desktop window, with the local server started in-process.
# Extra arguments go to the game (try --help). Build output goes to standard error, so that
# standard output carries only the game's own (the automation mode's answers).
set -euo pipefail
cd "$(dirname "$0")"
. scripts/deps.sh
ensure_dotnet
ensure_cjk_font
# Compiled ahead of time (ReadyToRun) for this machine, so the window starts without waiting
# for the JIT; an unchanged tree publishes as fast as it builds.
rid=$(dotnet --info | awk '/^ *RID:/ { print $2; exit }')
out=src/Xiake.Desktop/bin/Release/ready-$rid
dotnet publish src/Xiake.Desktop -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -o "$out" -nologo -v q >&2
exec dotnet "$out/Xiake.Desktop.dll" "$@"
