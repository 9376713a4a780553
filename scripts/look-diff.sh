#!/usr/bin/env bash
# Screenshots of fixed scenes from two builds of the game, compared pixel by pixel:
#   scripts/look-diff.sh BEFORE_BUILD_DIR AFTER_BUILD_DIR
# (a build dir holds Xiake.Desktop.dll). Each shot runs in a fresh home, so both builds start
# from the same new player. The battle runs on the real clock: its area and the battle log are left
# out of the main screen's and the monster list's comparison. Two runs of one build differ by at most 1 in a
# channel on a few pixels (the rasteriser), hence the tolerance of 1.
set -euo pipefail
cd "$(dirname "$0")/.."
before=$(realpath "$1"); after=$(realpath "$2")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
scenes=(
  "main|--after-frames 60|--ignore=0,95,460,270 --ignore=0,709,460,127"
  "system|--after-frames 30 --click main/main_menu/system|"
  "settings|--after-frames 30 --click main/main_menu/system --click overlays/system_menu/tab10|"
  "monsters|--after-frames 30 --click main/main_menu/monsters|--ignore=0,95,460,270 --ignore=0,709,460,127"
  "backpack|--after-frames 30 --click main/main_menu/backpack|"
)
shot() { # build name args...
  local build=$1 name=$2; shift 2
  local home="$work/home-$name-$(basename "$build")"
  mkdir -p "$home"
  XDG_CONFIG_HOME=$home/config XDG_STATE_HOME=$home/state XDG_DATA_HOME=$home/data \
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$build/Xiake.Desktop.dll" --screenshot "$work/$name.png" "$@" 2>"$home/log" \
    || { cat "$home/log" >&2; return 1; }
}
status=0
for entry in "${scenes[@]}"; do
  IFS='|' read -r name args ignore <<<"$entry"
  # shellcheck disable=SC2086
  shot "$before" "$name-before" $args
  # shellcheck disable=SC2086
  shot "$after" "$name-after" $args
  printf '%-10s ' "$name"
  # shellcheck disable=SC2086
  python3 scripts/pngdiff.py --tolerance=1 $ignore "$work/$name-before.png" "$work/$name-after.png" || status=1
done
exit $status
