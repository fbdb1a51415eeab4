#!/usr/bin/env bash
# Installs what the game and its tests need on a fresh Debian machine that has the .NET SDK.
# Apt packages are installed only when missing; after the first run everything works offline.
set -euo pipefail

need_pkgs=()
have_cmd() { command -v "$1" >/dev/null 2>&1; }
have_pkg() { dpkg -s "$1" >/dev/null 2>&1; }

# The window tests run the real window on a virtual X server.
have_cmd Xvfb || need_pkgs+=(xvfb)
have_cmd xauth || need_pkgs+=(xauth)
# raylib's GLFW backend needs an OpenGL implementation and the X libraries.
have_pkg libgl1 || need_pkgs+=(libgl1)
have_pkg libgl1-mesa-dri || need_pkgs+=(libgl1-mesa-dri)
have_pkg libasound2 || need_pkgs+=(libasound2)
# The window tests click and type through real X input events (xdotool), with the Chinese
# characters they type mapped onto spare keycodes first (xmodmap).
have_cmd xdotool || need_pkgs+=(xdotool)
have_cmd xmodmap || need_pkgs+=(x11-xserver-utils)
# The game server's tests check its cipher against an independent implementation.
have_cmd openssl || need_pkgs+=(openssl)

if [ ${#need_pkgs[@]} -gt 0 ]; then
  echo "setup: installing ${need_pkgs[*]}"
  SUDO=""
  if [ "$(id -u)" -ne 0 ]; then SUDO="sudo"; fi
  export DEBIAN_FRONTEND=noninteractive
  $SUDO apt-get update -qq || true
  $SUDO apt-get install -y -qq --no-install-recommends "${need_pkgs[@]}"
fi

if ! have_cmd dotnet; then
  echo "setup: the .NET SDK (dotnet) is required on PATH" >&2
  exit 1
fi
