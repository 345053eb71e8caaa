#!/usr/bin/env bash
# Builds the scripted player and runs one of its verbs: see ./playtest.sh --help.
set -eo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/prerequisites.sh"

require_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
build "$root/tools/playtest"

# The soak plays many worlds in one process, and each of their scene changes collects all garbage. Compacting the
# shared heap for memory's sake then halts every other world too, and random play took half as long again.
if [ "$1" = soak ]; then
  export DOTNET_GCConserveMemory=0
fi

player=(dotnet "$root/artifacts/bin/Tallowspire.Playtest/release/Tallowspire.Playtest.dll" "$@")
# The load needs no window, and a PostgreSQL server for its second store: a private cluster unless one is named, or
# none when it plays against servers that already run. The cluster stops when this script ends, so the player is not
# exec'd here.
if [ "$1" = load ]; then
  [ -n "${COURSESERVER_POSTGRES:-}" ] || [[ " $* " == *" --servers "* ]] || start_postgres
  status=0
  "${player[@]}" || status=$?
  exit $status
fi

# The bench's limits hold for software OpenGL on a virtual screen, so it never uses the desktop's graphics card.
if [ "$1" = bench ]; then
  player=(env -u WAYLAND_DISPLAY LIBGL_ALWAYS_SOFTWARE=1 "${player[@]}")
fi
if [ "$(uname -s)" = Linux ] && { [ -z "$DISPLAY$WAYLAND_DISPLAY" ] || [ "$1" = bench ]; }; then
  exec xvfb-run --auto-servernum --server-args="-screen 0 1280x1024x24" "${player[@]}"
fi
exec "${player[@]}"
