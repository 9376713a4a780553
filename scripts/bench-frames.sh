#!/usr/bin/env bash
# The client's figures: --bench-frames of one or more builds, RUNS times each, interleaved
# (build A, build B, A, B, ...) under one virtual display size, each run in a fresh home;
# prints the median of every figure per build.
#   RUNS=5 FRAMES=600 [WINDOW=1920x1080] scripts/bench-frames.sh BUILD_DIR [BUILD_DIR...]
# (WINDOW sizes the game's and the bare window; the virtual display is made large enough.)
# (a build dir holds Xiake.Desktop.dll; ./play.sh builds src/Xiake.Desktop/bin/Release/net10.0).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-5}
frames=${FRAMES:-600}
source scripts/bench-window.sh
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for ((i = 0; i < runs; i++)); do
  for build in "$@"; do
    home=$(mktemp -d -p "$work")
    XDG_CONFIG_HOME=$home/config XDG_STATE_HOME=$home/state XDG_DATA_HOME=$home/data \
      xvfb-run -a -s "-screen 0 ${screen}x24" dotnet "$build/Xiake.Desktop.dll" --bench-frames "$frames" "${window[@]}" \
      2>"$home/log" | tail -n 1 >>"$work/$(echo "$build" | md5sum | cut -c1-8).jsonl"
  done
done
for build in "$@"; do
  echo "$build"
  python3 scripts/medians.py "$work/$(echo "$build" | md5sum | cut -c1-8).jsonl"
done
