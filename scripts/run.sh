#!/usr/bin/env bash
# Starts the game; builds it first only when a source is newer than the last build. Extra arguments go to the
# game (see --help).
set -euo pipefail
cd "$(dirname "$0")/.."
out=src/Desktop/bin/Release/net10.0
stamp=$out/.built-by-run-sh
# Anything the build reads: sources, project files, shared build settings.
changed() {
  [[ ! -e $stamp || ! -x $out/MechShift ]] && return 0
  [[ -n $(find src Directory.Build.props .editorconfig -newer "$stamp" \
      \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '.editorconfig' \) \
      -not -path '*/obj/*' -not -path '*/bin/*' -print -quit) ]]
}
if changed; then
  echo "Building MechShift..." >&2
  dotnet build src/Desktop -c Release -nologo -v quiet >&2
  touch "$stamp"
fi
exec "$out/MechShift" "$@"
