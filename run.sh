#!/usr/bin/env bash
# Builds the game and starts it. Arguments go to the game: see ./run.sh --help.
set -eo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/prerequisites.sh"

require_packages "${GAME_PACKAGES[@]}"
build "$root/src/desktop"
exec dotnet "$root/artifacts/bin/Tallowspire.Desktop/release/Tallowspire.dll" "$@"
