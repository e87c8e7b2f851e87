#!/usr/bin/env bash
# Builds the benchmarks in Release and runs the named ones (all when none is named).
# Prints one line per figure: <name>.<figure>: <value> <unit>
set -euo pipefail
cd "$(dirname "$0")"
# shellcheck source=scripts/deps.sh
. scripts/deps.sh
# shellcheck source=scripts/host.sh
. scripts/host.sh
cindervale_install_packages "${CINDERVALE_RUNTIME_PACKAGES[@]}" "${CINDERVALE_SERVER_PACKAGES[@]}"
export SDL_VIDEODRIVER=offscreen
export ALSOFT_DRIVERS=null
# The build's own summary would mix with the figures: show it only when the build fails.
if ! build_log=$(dotnet build bench/Cindervale.Bench/Cindervale.Bench.csproj -c Release -nologo -v q -clp:ErrorsOnly 2>&1); then
  echo "$build_log" >&2
  exit 1
fi
# The start-up benchmark starts the host as players run it.
if [ "$#" -eq 0 ] || printf '%s\n' "$@" | grep -qx startup; then
  CINDERVALE_HOST=$(cindervale_publish_host)
  export CINDERVALE_HOST
fi
exec dotnet bench/Cindervale.Bench/bin/Release/net10.0/Cindervale.Bench.dll "$@"
