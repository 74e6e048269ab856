#!/usr/bin/env bash
# The full-game benchmark: builds in Release, then prints one table of every budget beside its figure (and its bare
# raylib reference where there is one). Without a display it runs under a virtual one, as software GL.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build MechShift.sln -c Release -nologo -v quiet >&2
bench=(dotnet bench/bin/Release/net10.0/MechShift.Bench.dll full "$@")
if [[ -n ${DISPLAY:-} ]]; then "${bench[@]}"; else xvfb-run -a -s "-screen 0 1280x720x24" "${bench[@]}"; fi
