#!/usr/bin/env bash
# Checks that builds are reproducible: the archives packaging/publish.sh left in artifacts/ (run it first) are made
# again from a copy of this tree in another folder, with a path of another length, and must be byte-identical.
# Usage: .ci/reproducible-build-test.sh [PLATFORM...]   (default: the four platforms)
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/published-builds.sh "$@"

# The files git knows of or would take (not bin/, obj/ or artifacts/), so that the copy builds from nothing.
elsewhere="$work/another folder/holdout-copy"
mkdir -p "$elsewhere"
git ls-files -z --cached --others --exclude-standard | xargs -0 -I{} cp --parents -- {} "$elsewhere/" 2>/dev/null || true
# The copy has no history, so it is given the time stamp that the archives here carry (the commit's when they were
# made), whatever has been committed since.
first=artifacts/$(archive_of "${platforms[0]}")
[[ -f $first ]] || { echo "$first is missing: run packaging/publish.sh first"; exit 1; }
epoch=$(python3 -c 'import sys, tarfile, zipfile, calendar
path = sys.argv[1]
if path.endswith(".zip"): print(calendar.timegm(zipfile.ZipFile(path).infolist()[0].date_time + (0, 0, 0)))
else: print(tarfile.open(path).next().mtime)' "$first")
SOURCE_DATE_EPOCH=$epoch bash "$elsewhere/packaging/publish.sh" "${platforms[@]}" >"$work/publish.log" 2>&1 \
  || { cat "$work/publish.log"; exit 1; }

same_archive() {
  local archive=$1
  [[ -f artifacts/$archive ]] || { echo "   artifacts/$archive is missing: run packaging/publish.sh first"; return 1; }
  cmp "artifacts/$archive" "$elsewhere/artifacts/$archive" && return
  # Which files differ, to say where the build is not yet reproducible.
  local side
  for side in here there; do mkdir -p "$work/$side/$archive"; done
  unpack "artifacts/$archive" "$work/here/$archive"
  unpack "$elsewhere/artifacts/$archive" "$work/there/$archive"
  diff -rq "$work/here/$archive" "$work/there/$archive" | sed 's/^/   /' | head -20
  diff <(listing "artifacts/$archive") <(listing "$elsewhere/artifacts/$archive") | sed 's/^/   /' | head -20
  return 1
}
unpack() {
  if [[ $1 == *.zip ]]; then python3 -m zipfile -e "$1" "$2"; else tar -xzf "$1" -C "$2"; fi
}
listing() {
  if [[ $1 == *.zip ]]; then python3 -m zipfile -l "$1"; else tar -tvzf "$1"; fi
}
for platform in "${platforms[@]}"; do
  archive=$(archive_of "$platform")
  check "$platform: $archive is byte-identical when built in another folder" same_archive "$archive"
done
echo "reproducible build test: $passed passed, $failed failed"
((failed == 0))
