#!/usr/bin/env bash
# Publishes the desktop host as players run it: Release, compiled ahead of time (ReadyToRun) for this
# machine's processor, on the shared .NET runtime, into out/host. Sourced by play.sh and bench.sh.

cindervale_host_rid() {
  case "$(uname -m)" in
    aarch64|arm64) echo linux-arm64 ;;
    *) echo linux-x64 ;;
  esac
}

# Prints the path of the published host's Cindervale.dll; the build's own output only when it fails.
cindervale_publish_host() {
  local out="$PWD/out/host"
  local log
  if ! log=$(dotnet publish src/Desktop/Cindervale.Desktop.csproj -c Release -r "$(cindervale_host_rid)" --self-contained false \
      -p:PublishReadyToRun=true -o "$out" -nologo -v q -clp:ErrorsOnly 2>&1); then
    echo "$log" >&2
    return 1
  fi
  echo "$out/Cindervale.dll"
}
