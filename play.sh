#!/usr/bin/env bash
# Runs the game: the desktop window, with the local server started in-process.
# Extra arguments go to the game (try --help). Build output goes to standard error, so that
# standard output carries only the game's own (the automation mode's answers).
set -euo pipefail
cd "$(dirname "$0")"
. scripts/deps.sh
ensure_dotnet
ensure_cjk_font
ensure_kai_font
# Compiled ahead of time (ReadyToRun) for this machine, so the window starts without waiting
# for the JIT.
# The RID from the machine's name for it: asking dotnet --info costs about 150 ms a start.
case $(uname -m) in
    x86_64) rid=linux-x64 ;;
    aarch64 | arm64) rid=linux-arm64 ;;
    *) rid=$(dotnet --info | awk '/^ *RID:/ { print $2; exit }') ;;
esac
out=src/Xiake.Desktop/bin/Release/ready-$rid
# Published already and no source, project file or picture newer than it: start at once.
if [ ! -f "$out/Xiake.Desktop.dll" ] || [ -n "$(find src assets Directory.Build.props Directory.Packages.props \
        -newer "$out/Xiake.Desktop.dll" -not -path '*/bin/*' -not -path '*/obj/*' -type f -print -quit)" ]; then
    dotnet publish src/Xiake.Desktop -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -o "$out" -nologo -v q >&2
fi
exec dotnet "$out/Xiake.Desktop.dll" "$@"
