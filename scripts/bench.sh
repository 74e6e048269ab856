#!/usr/bin/env bash
# The full-game benchmark: builds in Release, then prints one table of every budget beside its figure (and its bare
# raylib reference and floor where there are), the scale curve, and writes the table and a plot to bench/results/.
# Without a display it runs under a virtual one large enough for every window size, as software GL.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build MechShift.sln -c Release -nologo -v quiet >&2
bench=(dotnet bench/bin/Release/net10.0/MechShift.Bench.dll full "$@")
if [[ -n ${DISPLAY:-} ]]; then "${bench[@]}"; else xvfb-run -a -s "-screen 0 2560x1440x24" "${bench[@]}"; fi
