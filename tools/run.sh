#!/usr/bin/env bash
# Builds and starts the game; arguments are passed to it (see --help).
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh
dotnet build src/Game/Sorbeline.csproj -c Release -v q -nologo
exec dotnet src/Game/bin/Release/net10.0/Sorbeline.dll "$@"
