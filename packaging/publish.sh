#!/usr/bin/env bash
# Builds Holdout for players: per platform one program that carries its own .NET runtime, compiled ahead of time,
# with the window library's native file and the levels beside it, packed as one archive with a short README.
# Usage: packaging/publish.sh [PLATFORM...]   (default: linux-x64 win-x64 osx-arm64 osx-x64)
# Leaves artifacts/PLATFORM/ (what ./play runs without .NET) and artifacts/holdout-VERSION-PLATFORM.tar.gz (.zip on Windows).
set -euo pipefail
cd "$(dirname "$0")/.."

platforms=("$@")
((${#platforms[@]})) || platforms=(linux-x64 win-x64 osx-arm64 osx-x64)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)

for platform in "${platforms[@]}"; do
  folder=artifacts/$platform
  name=holdout-$version-$platform
  rm -rf "$folder" "artifacts/$name".*
  # Single file for the managed code; the native window library cannot go inside it and stays beside the program.
  dotnet publish src/Holdout.Desktop -c Release -r "$platform" --self-contained --nologo -v quiet -o "$folder" \
    -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:DebugType=none
  cp packaging/player-readme.txt "$folder/README.txt"
  cp LICENSE "$folder/LICENSE"
  cp src/Holdout.Desktop/Drawing/Fonts/LICENSE-DejaVu.txt "$folder/"

  # The archive holds one folder named after the release, so that unpacking makes no mess.
  if [[ $platform == win-* ]]; then
    python3 - "$folder" "artifacts/$name.zip" "$name" <<'PYTHON'
import pathlib, sys, zipfile
folder, archive, top = pathlib.Path(sys.argv[1]), sys.argv[2], sys.argv[3]
with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED) as packed:
    for path in sorted(folder.rglob("*")):
        packed.write(path, f"{top}/{path.relative_to(folder)}")
PYTHON
  else
    tar -czf "artifacts/$name.tar.gz" -C artifacts --transform "s:^$platform:$name:" "$platform"
  fi
  echo "$platform: artifacts/$name.$([[ $platform == win-* ]] && echo zip || echo tar.gz)"
done
