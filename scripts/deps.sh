#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need, when they are missing.
# Sourced by play.sh and test.sh; safe to run again (it only installs what is absent).

# Packages every run needs: the CJK font, the fallback font, and Mesa's software GL/EGL
# so the host can render offscreen on a machine without a GPU.
CINDERVALE_RUNTIME_PACKAGES=(fonts-wqy-microhei fonts-dejavu-core libgl1 libegl1 libegl-mesa0 libgl1-mesa-dri libglx-mesa0)
# The PostgreSQL server, for the server's tests and benchmarks on a shared database: they start their
# own throwaway cluster with its initdb and pg_ctl. The game itself never needs it.
CINDERVALE_SERVER_PACKAGES=(postgresql)
# Extra packages for a real window on a machine without a display.
CINDERVALE_WINDOW_PACKAGES=(xvfb xauth)

cindervale_missing_packages() {
  local missing=()
  local p
  for p in "$@"; do
    if ! dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed"; then
      missing+=("$p")
    fi
  done
  echo "${missing[@]:-}"
}

cindervale_install_packages() {
  local missing
  missing=$(cindervale_missing_packages "$@")
  [ -z "$missing" ] && return 0
  if ! command -v apt-get >/dev/null 2>&1; then
    echo "cindervale: missing packages ($missing) and no apt-get to install them" >&2
    return 1
  fi
  local sudo=""
  if [ "$(id -u)" -ne 0 ]; then
    if command -v sudo >/dev/null 2>&1; then sudo="sudo"; else
      echo "cindervale: missing packages ($missing); run as root or install sudo" >&2
      return 1
    fi
  fi
  echo "cindervale: installing $missing"
  export DEBIAN_FRONTEND=noninteractive
  # shellcheck disable=SC2086
  if ! $sudo apt-get install -y -q --no-install-recommends $missing >/dev/null 2>&1; then
    $sudo apt-get update -q >/dev/null
    # shellcheck disable=SC2086
    $sudo apt-get install -y -q --no-install-recommends $missing >/dev/null
  fi
}

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
export DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
