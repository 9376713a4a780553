#!/usr/bin/env bash
# The idle figures: --bench-idle of one or more builds, RUNS times each, interleaved (build A,
# build B, A, B, ...), each run in a fresh home, under one virtual display; prints the median of
# every figure per build. Then, for each build, one run against a server address that accepts no
# connection (its longest frame gap is the connect's).
#   RUNS=3 IDLE_SECONDS=20 [WINDOW=1920x1080] scripts/bench-idle.sh BUILD_DIR [BUILD_DIR...]
# (a build dir holds Xiake.Desktop.dll; ./play.sh builds src/Xiake.Desktop/bin/Release/ready-<rid>).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-3}
seconds=${IDLE_SECONDS:-20}
source scripts/bench-window.sh
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
run() { # build jsonl args...
  local build=$1 out=$2 home
  shift 2
  home=$(mktemp -d -p "$work")
  HOME=$home XDG_CONFIG_HOME=$home/config XDG_STATE_HOME=$home/state XDG_DATA_HOME=$home/data \
    xvfb-run -a -s "-screen 0 ${screen}x24" dotnet "$build/Xiake.Desktop.dll" --bench-idle "$seconds" "${window[@]}" "$@" \
    2>"$home/log" | tail -n 1 >>"$out"
}
for ((i = 0; i < runs; i++)); do
  for build in "$@"; do run "$build" "$work/$(echo "$build" | md5sum | cut -c1-8).jsonl"; done
done
port=$((20000 + RANDOM % 20000))
python3 scripts/no-accept-server.py "$port" 100000 >/dev/null &
silent=$!
trap 'kill $silent; rm -rf "$work"' EXIT
sleep 0.5
for build in "$@"; do
  run "$build" "$work/silent-$(echo "$build" | md5sum | cut -c1-8).jsonl" --server "127.0.0.1:$port"
done
for build in "$@"; do
  key=$(echo "$build" | md5sum | cut -c1-8)
  echo "$build"
  python3 scripts/medians.py "$work/$key.jsonl"
  echo "  against a server that accepts no connection:"
  python3 scripts/medians.py "$work/silent-$key.jsonl" | grep -E 'longest|loggedIn'
done
