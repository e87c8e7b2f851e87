#!/usr/bin/env bash
# Installs what the game needs, builds it and starts it (no arguments: the game itself). Arguments go
# to the game, e.g. ./play.sh --gallery engine
set -euo pipefail
cd "$(dirname "$0")"
# shellcheck source=scripts/deps.sh
. scripts/deps.sh
# shellcheck source=scripts/host.sh
. scripts/host.sh
packages=("${CINDERVALE_RUNTIME_PACKAGES[@]}")
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && [ "${SDL_VIDEODRIVER:-}" != "offscreen" ]; then
  packages+=("${CINDERVALE_WINDOW_PACKAGES[@]}")
fi
cindervale_install_packages "${packages[@]}"

exe=$(cindervale_publish_host)
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && [ "${SDL_VIDEODRIVER:-}" != "offscreen" ]; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$exe" "$@"
fi
exec dotnet "$exe" "$@"
