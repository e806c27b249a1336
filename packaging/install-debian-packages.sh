#!/usr/bin/env bash
# Installs what is missing of packaging/debian-packages.txt and of the packages named as arguments;
# does nothing when all are there, so a run on a set-up machine costs one dpkg query a package.
set -euo pipefail
list="$(dirname "$0")/debian-packages.txt"

wanted=("$@")
while read -r package _; do
  [[ -z $package || $package == \#* ]] || wanted+=("$package")
done <"$list"

missing=()
for package in "${wanted[@]}"; do
  dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing+=("$package")
done
((${#missing[@]})) || exit 0

echo "installing: ${missing[*]}"
as_root=()
[[ $(id -u) == 0 ]] || as_root=(sudo)
export DEBIAN_FRONTEND=noninteractive
"${as_root[@]}" apt-get update -qq
"${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" </dev/null
