#!/usr/bin/env bash
# Runs every test, the window smoke test under a virtual display among them.
set -euo pipefail
cd "$(dirname "$0")"
. scripts/deps.sh
ensure_dotnet
ensure_test_display
ensure_cjk_font
ensure_kai_font
ensure_postgres
dotnet build Xiake.slnx -c Release
exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Xiake.slnx -c Release --no-build "$@"
