#!/usr/bin/env bash
# Publishes the linux-x64 build as players get it and runs the window smoke test's checks on it, on a machine
# that, for the program, has no .NET: the SDK's folder is hidden, no DOTNET_ROOT, no dotnet on PATH. The build is
# compiled to native code, so it needs no runtime at all.
# Usage: .ci/published-build-test.sh [--published]   (--published: test the build already in artifacts/, as .ci/run
# does after its one publish of every platform)
set -euo pipefail
cd "$(dirname "$0")/.."

[[ ${1:-} == --published ]] || bash packaging/publish.sh linux-x64
program=artifacts/linux-x64/holdout

# PATH keeps its other tools (xvfb-run, python3); the dotnet found there is what gets hidden.
dotnet_home=$(dirname "$(readlink -f "$(command -v dotnet)")")
without_dotnet=(env -u DOTNET_ROOT -u DOTNET_ROOT_X64 -u DOTNET_HOST_PATH -u MSBuildSDKsPath)
check_and_run='! command -v dotnet >/dev/null && [[ ! -e $1/dotnet ]] || { echo "dotnet is still reachable" >&2; exit 1; }; shift; exec "$@"'
if unshare --mount true 2>/dev/null; then
  # A private mount namespace: an empty folder over the SDK's, for this test alone.
  unshare --mount bash -c 'mount -t tmpfs none "$1" && '"$check_and_run" _ "$dotnet_home" \
    "${without_dotnet[@]}" bash .ci/window-smoke-test.sh "$program"
else
  echo "note: cannot hide $dotnet_home without a mount namespace (not root?); the build runs with the SDK on disk"
  "${without_dotnet[@]}" bash .ci/window-smoke-test.sh "$program"
fi
