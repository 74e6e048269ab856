#!/usr/bin/env bash
# Restores, builds and runs every test; window tests run under a virtual display.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet restore MechShift.sln
dotnet build MechShift.sln -c Release --no-restore
xvfb-run -a -s "-screen 0 1280x720x24" dotnet test MechShift.sln -c Release --no-build
