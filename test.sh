#!/usr/bin/env bash
# Checks the formatting, builds with warnings as errors and runs every test. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
source scripts/packages.sh

require_dotnet
install_missing "${game_packages[@]}" xvfb xauth xdotool

dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build --configuration Release -warnaserror
env -u WAYLAND_DISPLAY xvfb-run --auto-servernum --server-args='-screen 0 1280x1024x24' \
  dotnet test --configuration Release --no-build "$@"
