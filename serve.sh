#!/usr/bin/env bash
# Builds and runs the server on its own, for friends who play together. See --help.
set -euo pipefail
root=$(dirname "$0")
source "$root/scripts/setup.sh"

require_packages "${server_packages[@]}"
out="$root/artifacts/serve"
log=$(cd "$root" && dotnet build src/server --configuration Release --output artifacts/serve --verbosity quiet 2>&1) ||
  { echo "$log" >&2; exit 1; }
exec dotnet "$out/Talvorn.Server.dll" "$@"
