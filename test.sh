#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

require_packages "${test_packages[@]}"
dotnet test --configuration Release "$@"
