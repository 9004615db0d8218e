#!/usr/bin/env bash
# Checks the format, runs the tests, then tries the real window on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"

has_virtual_screen() {
  command -v Xvfb >/dev/null && command -v xdotool >/dev/null
}

# Debian and its kin only, and only when that takes no password.
install_virtual_screen() {
  local packages=(xvfb xdotool libgl1 libgl1-mesa-dri libxi6 procps) as_root=(env DEBIAN_FRONTEND=noninteractive)
  command -v apt-get >/dev/null || return 0
  dpkg -s "${packages[@]}" >/dev/null 2>&1 && return 0
  if [ "$(id -u)" != 0 ]; then
    sudo -n true 2>/dev/null || return 0
    as_root=(sudo -n "${as_root[@]}")
  fi
  echo "== Installing ${packages[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null
}

install_virtual_screen

echo "== Build"
dotnet build -c Release -v quiet

echo "== Format"
dotnet format --verify-no-changes --no-restore

echo "== Tests"
dotnet test -c Release --no-build --filter 'Needs!=Window'

echo "== The real window"
if has_virtual_screen; then
  dotnet test -c Release --no-build --filter 'Needs=Window'
else
  echo "Not tried: it needs Xvfb, Mesa and xdotool."
  [ -z "${CI:-}" ]
fi
