#!/usr/bin/env bash
# Builds everything and runs every test headless; ends with one line "N passed, N failed".
set -euo pipefail
cd "$(dirname "$0")"
# shellcheck source=scripts/deps.sh
. scripts/deps.sh
cindervale_install_packages "${CINDERVALE_RUNTIME_PACKAGES[@]}" "${CINDERVALE_SERVER_PACKAGES[@]}"

# Native code reads these only at process start; the host tests also set them in-process.
export SDL_VIDEODRIVER=offscreen
export ALSOFT_DRIVERS=null

results="$PWD/out/test-results"
rm -rf "$results"
mkdir -p "$results"

dotnet build Cindervale.sln -c Debug -nologo -v q -clp:ErrorsOnly
status=0
dotnet test Cindervale.sln -c Debug --no-build -nologo -v q \
  --logger "trx" --results-directory "$results" || status=$?

total=0; passed=0; failed=0; skipped=0
shopt -s nullglob
for f in "$results"/*.trx; do
  counters=$(grep -o '<Counters [^>]*>' "$f" | head -n 1)
  get() { echo "$counters" | grep -o " $1=\"[0-9]*\"" | grep -o '[0-9]*' || echo 0; }
  total=$((total + $(get total)))
  passed=$((passed + $(get passed)))
  failed=$((failed + $(get failed) + $(get error) + $(get timeout) + $(get aborted)))
  skipped=$((skipped + $(get notExecuted)))
done

if [ "$failed" -gt 0 ]; then
  # Name each failed test with the first lines of its message, so a CI log says what broke.
  for f in "$results"/*.trx; do
    awk '/<UnitTestResult / && /outcome="Failed"/ { match($0, /testName="[^"]*"/); print "FAILED " substr($0, RSTART + 10, RLENGTH - 11); grab = 1 }
         grab && /<Message>/ { show = 1 }
         show { print "  " $0; if (++lines >= 12 || /<\/Message>/) { show = 0; grab = 0; lines = 0 } }' "$f"
  done
fi

line="$passed passed, $failed failed"
[ "$skipped" -gt 0 ] && line="$line, $skipped skipped"
echo "$line"
if [ "$status" -ne 0 ] || [ "$failed" -ne 0 ] || [ "$passed" -eq 0 ]; then
  exit 1
fi
