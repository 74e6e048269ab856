#!/usr/bin/env bash
# Restores, builds and runs every test; window tests run under a virtual display.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet restore MechShift.sln
dotnet build MechShift.sln -c Release --no-restore
log=$(mktemp)
status=0
xvfb-run -a -s "-screen 0 1280x720x24" dotnet test MechShift.sln -c Release --no-build 2>&1 | tee "$log" || status=$?
# One summary line over all test assemblies.
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
rm -f "$log"
echo "$passed passed, $failed failed, $skipped skipped"
exit "$status"
