#!/usr/bin/env bash
# Builds the game and plays it in a window. See --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/setup.sh"

require_packages "${play_packages[@]}"
out="$root/artifacts/play"
log=$(cd "$root" && dotnet build src/desktop --configuration Release --output artifacts/play --verbosity quiet 2>&1) ||
  { echo "$log" >&2; echo "The game does not build." >&2; exit 1; }
exec dotnet "$out/talvorn.dll" "$@"
