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
status=0
for proj in tests/*/*.csproj; do
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet test "$proj" -c Release --no-build -nologo \
        --logger "trx;LogFileName=$(basename "$proj" .csproj).trx" --results-directory "$results" || status=1
done
python3 - "$results" "$status" <<'PY'
import glob, sys, xml.etree.ElementTree as ET
passed = failed = 0
ns = {"t": "http://microsoft.com/schemas/VisualStudio/TeamTest/2010"}
files = glob.glob(sys.argv[1] + "/*.trx")
for f in files:
    c = ET.parse(f).getroot().find("t:ResultSummary/t:Counters", ns)
    passed += int(c.get("passed", 0))
    failed += int(c.get("failed", 0)) + int(c.get("error", 0)) + int(c.get("timeout", 0)) + int(c.get("aborted", 0))
if not files or (sys.argv[2] != "0" and failed == 0):
    failed += 1  # a test host that crashed wrote no failure of its own
print(f"{passed} passed, {failed} failed")
sys.exit(1 if failed else 0)
PY
