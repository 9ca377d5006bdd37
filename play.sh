#!/usr/bin/env bash
# Builds the game and starts it. Usage: ./play.sh [--data DIR]
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/packages.sh"

require_dotnet
# A desktop often has another font or driver that will do, so the game gets its chance either way.
install_missing "${game_packages[@]}" || true

echo "Building Kelvanor (the first time takes a minute or two)..." >&2
(cd "$root" && dotnet build src/Kelvanor.Desktop --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary)
exec dotnet "$root/artifacts/bin/Kelvanor.Desktop/release/Kelvanor.Desktop.dll" "$@"
