#!/usr/bin/env bash
# Builds the game as tools/run.sh starts it: published for this machine's .NET runtime, its assemblies
# compiled ahead of time (ReadyToRun), so a start runs native code at once instead of compiling it.
# The game is then src/Game/bin/Release/publish/Sorbeline.dll.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet publish src/Game/Sorbeline.csproj -c Release --use-current-runtime --self-contained false \
    -o src/Game/bin/Release/publish -v q -nologo
