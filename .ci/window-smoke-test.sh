#!/usr/bin/env bash
# Runs the real program in a virtual X display: the window opens, draws a frame that is not blank,
# saves it, and exits cleanly; plus the headless run and the message for a missing display.
# Usage: .ci/window-smoke-test.sh [PROGRAM]: by default the Release build of the source, run with dotnet;
# given a program (a published build), the same checks run on it.
set -euo pipefail
cd "$(dirname "$0")/.."

if (($#)); then
  holdout=(timeout 120 "$(realpath "$1")")
  name="published build smoke test"
else
  dotnet build src/Holdout.Desktop -c Release --nologo -v quiet
  holdout=(timeout 120 dotnet src/Holdout.Desktop/bin/Release/net10.0/holdout.dll)
  name="window smoke test"
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
source .ci/checks.sh

# The window: 120 frames, the last one saved.
window_ran() {
  xvfb-run -a -s "-screen 0 1280x1024x24" "${holdout[@]}" \
    --frames 120 --screenshot "$work/out.png" --data-dir "$work/window" >"$work/window.out" 2>&1 \
    || { cat "$work/window.out"; return 1; }
}
screenshot_is_window_sized() {
  [[ -f $work/out.png ]] && read -r width height colours < <(python3 .ci/png-facts.py "$work/out.png") \
    && echo "   screenshot ${width}x${height}, $colours colours" && [[ $width == 540 && $height == 960 ]]
}
screenshot_is_not_blank() {
  [[ -f $work/out.png ]] && read -r _ _ colours < <(python3 .ci/png-facts.py "$work/out.png") && ((colours > 1))
}
log_has_no_error() {
  [[ -f $work/window/holdout.log ]] && ! grep -E '(^| )error:' "$work/window/holdout.log"
}
log_starts_with_the_version_and_platform() {
  local version="" first=""
  version=$("${holdout[@]}" --version) && first=$(head -n 1 "$work/window/holdout.log") \
    && [[ $first =~ info:\ Holdout\ ${version//./\\.}\ on\ .+,\ \.NET ]] || { echo "   --version: $version; first line: $first"; return 1; }
}

# Without a window: a fixed step, and --level stored before the start-up scene reads it.
headless_run_stores_the_start_level() {
  "${holdout[@]}" --headless --frames 60 --level 3 --data-dir "$work/headless" >"$work/headless.out" 2>&1 \
    || { cat "$work/headless.out"; return 1; }
  grep -q '"LevelNumber": 3' "$work/headless/prefs.json" && grep -q '"LevelNumberFake": 3' "$work/headless/prefs.json"
}

# No display: one clear message and a failing exit, not a crash of the window library.
no_display_is_explained() {
  local status=0
  env -u DISPLAY -u WAYLAND_DISPLAY "${holdout[@]}" --frames 1 --data-dir "$work/nodisplay" >/dev/null 2>"$work/nodisplay.err" || status=$?
  [[ $status == 1 ]] && [[ $(cat "$work/nodisplay.err") == "holdout: no display found; run with --headless or set DISPLAY" ]] \
    || { echo "   exit $status: $(cat "$work/nodisplay.err")"; return 1; }
}

check "the window opens, runs 120 frames and exits 0" window_ran
check "the screenshot is the window's size, 540x960" screenshot_is_window_sized
check "the screenshot is not a blank frame" screenshot_is_not_blank
check "holdout.log has no error line" log_has_no_error
check "holdout.log starts with the version and the platform" log_starts_with_the_version_and_platform
check "a headless run stores the --level it was given" headless_run_stores_the_start_level
check "with no display the program says so and exits 1" no_display_is_explained

echo "$name: $passed passed, $failed failed"
((failed == 0))
