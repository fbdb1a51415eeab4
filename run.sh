#!/usr/bin/env bash
# Builds and starts the game in a desktop window (the local game server starts in-process).
set -euo pipefail
cd "$(dirname "$0")"
./tools/setup.sh
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build src/Desktop -c Release -v quiet -nologo
exec dotnet src/Desktop/bin/Release/net10.0/Desktop.dll "$@"
