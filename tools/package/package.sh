#!/usr/bin/env bash
# Builds the packaged game for Linux: a self-contained single-file program with its native libraries
# beside it (SDL must load them from files), the content folder, a desktop entry, AppStream metadata, the icon,
# the licence and the third-party notices, in OUTPUT/wobbo-town-VERSION-linux-x64.tar.gz (OUTPUT defaults to
# artifacts/). The archive unpacks into the current folder; start the game with ./WobboTown.
#     tools/package/package.sh [OUTPUT]
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
out=$(mkdir -p "${1:-$repo/artifacts}" && cd "${1:-$repo/artifacts}" && pwd)

version=$(dotnet msbuild "$repo/app/App.csproj" -getProperty:Version)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT

# Not compressed inside: a compressed program unpacks its assemblies into memory at every start (0.15 s and
# 50 MiB resident more), and the archive is the same size either way.
dotnet publish "$repo/app/App.csproj" -c Release -r linux-x64 --self-contained --nologo -v quiet \
  -p:PublishSingleFile=true -p:EnableCompressionInSingleFile=false -p:IncludeNativeLibrariesForSelfExtract=false \
  -o "$stage" >"$stage.log" 2>&1 || { grep -E "error" "$stage.log" | sort -u; rm -f "$stage.log"; exit 1; }
rm -f "$stage.log"
find "$stage" -name '*.pdb' -delete

cp "$here/wobbo-town.desktop" "$stage/"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%Y-%m-%d)/" \
  "$here/town.wobbo.shopping.metainfo.xml" >"$stage/town.wobbo.shopping.metainfo.xml"
mkdir -p "$stage/icons/hicolor/scalable/apps"
cp "$repo/app/icon/wobbo-town.svg" "$stage/icons/hicolor/scalable/apps/"
for png in "$repo"/app/icon/wobbo-town-*.png; do
  size=$(basename "$png" .png)
  size=${size#wobbo-town-}
  mkdir -p "$stage/icons/hicolor/${size}x${size}/apps"
  cp "$png" "$stage/icons/hicolor/${size}x${size}/apps/wobbo-town.png"
done
cp "$repo/LICENSE" "$stage/LICENSE"
python3 "$here/notices.py" "$repo" "$stage/THIRD-PARTY-NOTICES.txt"

archive="$out/wobbo-town-$version-linux-x64.tar.gz"
(cd "$stage" && tar -czf "$archive" --owner=0 --group=0 ./WobboTown $(ls -A | grep -vx WobboTown | sed 's|^|./|'))
echo "$archive"
