#!/usr/bin/env bash
# Checks the format and runs every test and the tour, those of the real window on a virtual screen of their own.
set -eo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh

require_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
build Tallowspire.slnx

status=0
passed=0
failed=0

echo "Checking the format"
if dotnet format Tallowspire.slnx --verify-no-changes --no-restore; then
  passed=1
else
  echo "The code is not formatted: run dotnet format." >&2
  failed=1
fi

# The course server's tests run against PostgreSQL too.
start_postgres

# A test that hangs is stopped after ten minutes and named, so that the run still ends with its results.
results=artifacts/test-results
rm -rf "$results"
dotnet test tests --configuration Release --no-build --results-directory "$results" \
  --logger "trx;LogFileName=tests.trx" --blame-hang-timeout 10m --blame-hang-dump-type none || status=$?

count() {
  sed -n "s/.*<Counters.* $1=\"\([0-9]*\)\".*/\1/p" "$results/tests.trx" 2>/dev/null | grep . || echo 0
}

passed=$((passed + $(count passed)))
failed=$((failed + $(count failed)))

# A test run that crashed or found nothing has no failed test to show for it.
if [ "$(count failed)" = 0 ] && { [ $status != 0 ] || [ "$(count passed)" = 0 ]; }; then
  failed=$((failed + 1))
fi

# The English tour of each game, each on a virtual screen of its own.
for game in "" course; do
  pictures=artifacts/tour${game:+-$game}
  rm -rf "$pictures"
  if env -u DISPLAY -u WAYLAND_DISPLAY ./playtest.sh tour $game "$pictures"; then
    passed=$((passed + 1))
  else
    failed=$((failed + 1))
  fi
done

echo "$passed passed, $failed failed"
[ $failed = 0 ]
