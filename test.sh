#!/usr/bin/env bash
# Runs every test: the headless suites, then the window tests under a virtual X server.
set -euo pipefail
cd "$(dirname "$0")"
./tools/setup.sh

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build Game.slnx -c Release -v quiet -nologo

for project in tests/Platform.Tests tests/Game.Tests tests/GameServer.Tests tests/AssetGen.Tests; do
  dotnet test "$project" -c Release --no-build -v quiet -nologo
done

# The window tests open the real window; they run alone, with ALSA's null device.
alsa_conf="$(mktemp)"
printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' > "$alsa_conf"
ALSA_CONFIG_PATH="$alsa_conf" xvfb-run -a -s "-screen 0 1920x1080x24" \
  dotnet test tests/Desktop.Tests -c Release --no-build -v quiet -nologo -- xUnit.ParallelizeTestCollections=false
rm -f "$alsa_conf"
