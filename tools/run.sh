#!/usr/bin/env bash
# Builds and starts the game; arguments are passed to it (see --help).
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh
bash tools/publish.sh
exec dotnet src/Game/bin/Release/publish/Sorbeline.dll "$@"
