#!/usr/bin/env bash
# Checks the formatting, builds, runs the tests, then publishes the game and plays it in a real window.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

install_missing_packages() {
  local missing=() package as_root=()
  for package in xvfb xdotool xkb-data x11-xkb-utils libgl1 libglx-mesa0 libgl1-mesa-dri \
    libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

# Adds up one counter over all result files.
count() {
  grep -ho "<Counters [^>]*" "$results"/*.trx | grep -o " $1=\"[0-9]*\"" | tr -dc '0-9\n' | awk '{ sum += $1 } END { print sum + 0 }'
}

run_tests() {
  dotnet test "tests/$1" -c Release --no-build --logger "trx;LogFileName=$1.trx" --results-directory "$results" \
    --blame-hang-timeout 5m --blame-hang-dump-type none || status=1
}

results=$PWD/artifacts/test-results
published=$PWD/artifacts/publish
status=0
rm -rf "$results" "$published"

if command -v dpkg-query >/dev/null; then install_missing_packages; fi
dotnet format whitespace --folder --verify-no-changes --exclude artifacts '**/obj' '**/bin'
dotnet build -c Release
run_tests Pastimo.Tests

dotnet publish src/Pastimo.Desktop -c Release -o "$published"
export PASTIMO_EXECUTABLE=$published/Pastimo
run_tests Pastimo.WindowTests

echo "$(count passed) passed, $(count failed) failed"
exit $status
