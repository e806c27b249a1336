#!/usr/bin/env bash
# Builds Holdout for players: per platform one program that carries its own .NET runtime, with the window library's
# native file and the levels, packed as one archive with a short README, as each system's players expect it:
# - linux-x64: compiled to native code (NativeAOT), with holdout.desktop, PNG icons and install.sh/uninstall.sh;
# - win-x64: one windowed program (no console) with its icon and version info, compiled ahead of time (ReadyToRun);
# - osx-arm64, osx-x64: Holdout.app (ReadyToRun), every Mach-O file in it ad-hoc signed.
# Usage: packaging/publish.sh [PLATFORM...]   (default: linux-x64 win-x64 osx-arm64 osx-x64)
# linux-x64-readytorun is the Linux build compiled as the others are, for bench/'s "published" comparison only.
# Leaves artifacts/PLATFORM/ (what ./play runs without .NET) and artifacts/holdout-VERSION-PLATFORM.tar.gz (.zip on
# Windows). Builds are reproducible: one commit gives the same archives from any folder (.ci/reproducible-build-test.sh).
set -euo pipefail
cd "$(dirname "$0")/.."

platforms=("$@")
((${#platforms[@]})) || platforms=(linux-x64 win-x64 osx-arm64 osx-x64)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
# Every time stamp in the archives is the commit's, so that they do not change with the time of the build.
epoch=${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || echo 0)}
# Source paths are mapped to one root and the build is marked as made by CI, so no folder name reaches the program.
reproducible=(-p:ContinuousIntegrationBuild=true -p:Deterministic=true -p:DebugType=none)

for platform in "${platforms[@]}"; do
  folder=artifacts/$platform
  name=holdout-$version-$platform
  rm -rf "$folder" "artifacts/$name".*
  rid=${platform%-readytorun}
  case $platform in
    linux-*-readytorun | win-* | osx-*)
      # Windows and macOS cannot be compiled to native code from Linux: one file, compiled ahead of time (ReadyToRun).
      dotnet publish src/Holdout.Desktop -c Release -r "$rid" --self-contained --nologo -v quiet -o "$folder" \
        "${reproducible[@]}" -p:PublishSingleFile=true -p:PublishReadyToRun=true
      ;;
    linux-*)
      # Native code: no runtime to start, about a tenth of the size; the window library stays a file beside it.
      dotnet publish src/Holdout.Desktop -c Release -r "$platform" --nologo -v quiet -o "$folder" "${reproducible[@]}" \
        -p:PublishAot=true -p:StripSymbols=true
      rm -f "$folder"/*.dbg "$folder"/*.pdb
      ;;
  esac
  if [[ $rid == linux-* ]]; then
    cp packaging/linux/holdout.desktop packaging/linux/install.sh packaging/linux/uninstall.sh "$folder/"
    for icon in packaging/icons/holdout-*.png; do
      size=${icon##*-}
      size=${size%.png}
      mkdir -p "$folder/icons/hicolor/${size}x$size/apps"
      cp "$icon" "$folder/icons/hicolor/${size}x$size/apps/holdout.png"
    done
  fi
  cp packaging/player-readme.txt "$folder/README.txt"
  cp LICENSE "$folder/LICENSE"
  cp src/Holdout.Desktop/Drawing/Fonts/LICENSE-DejaVu.txt "$folder/"
  if [[ $platform == osx-* ]]; then
    python3 packaging/macos/make_bundle.py "$folder" "$version" packaging/icons/holdout.icns
  fi
  if [[ $platform == win-* ]]; then archive=artifacts/$name.zip; else archive=artifacts/$name.tar.gz; fi
  # The archive holds one folder named after the release, so that unpacking makes no mess.
  python3 packaging/pack.py "$archive" "$folder" "$name" "$epoch"
  echo "$platform: $archive"
done
