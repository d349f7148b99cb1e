#!/usr/bin/env bash
# Builds everything and runs the whole test suite under a virtual display.
# Last line of output: "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh || { echo "setup failed"; echo "0 passed, 1 failed"; exit 1; }
export ALSOFT_DRIVERS=null
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
results="$(mktemp -d)"
if ! dotnet build Sorbeline.slnx -c Release -v q -nologo; then
    echo "build failed"
    echo "0 passed, 1 failed"
    exit 1
fi
# The build tools/run.sh starts (compiled ahead of time) must build and start too.
if ! bash tools/publish.sh; then
    echo "publish failed"
    echo "0 passed, 1 failed"
    exit 1
fi
published_failed=0
if ! xvfb-run -a -s "-screen 0 1280x1024x24" dotnet src/Game/bin/Release/publish/Sorbeline.dll \
        --data-dir "$results/published" --frames 3 >"$results/published.log" 2>&1; then
    echo "the published game did not start and quit cleanly:"
    tail -n 20 "$results/published.log"
    published_failed=1
fi
status=0
for proj in tests/*/*.csproj; do
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet test "$proj" -c Release --no-build -nologo \
        --logger "trx;LogFileName=$(basename "$proj" .csproj).trx" --results-directory "$results" || status=1
done
# Count from the TRX files (dotnet's own summary is per project); awk is on every Debian.
summary=$(cat "$results"/*.trx 2>/dev/null | grep -o '<Counters [^>]*>' | awk '
    function attr(name,   m) { if (match($0, name "=\"[0-9]+\"")) { m = substr($0, RSTART, RLENGTH); gsub(/[^0-9]/, "", m); return m + 0 } return 0 }
    { files++; p += attr("passed"); f += attr("failed") + attr("error") + attr("timeout") + attr("aborted") }
    END { printf "%d %d %d\n", p, f, files }')
read -r passed failed files <<<"${summary:-0 0 0}"
# A test host that crashed writes no failure of its own.
if [ "$files" -eq 0 ] || { [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; }; then failed=$((failed + 1)); fi
failed=$((failed + published_failed))
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
