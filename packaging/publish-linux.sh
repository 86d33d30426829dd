#!/usr/bin/env bash
# Publishes the game for linux-x64 as one self-contained executable (the .NET runtime and the native
# libraries inside it), with the levels, settings and icons beside it, and packs it as a tarball:
#   artifacts/release/curbside-VERSION-linux-x64.tar.gz
# The tarball unpacks into curbside-VERSION-linux-x64/; run ./curbside there, or install the launcher
# entry with share/ (see the README).
set -euo pipefail
cd "$(dirname "$0")/.."

rid=linux-x64
version=$(dotnet msbuild src/Curbside.Desktop/Curbside.Desktop.csproj -nologo -getProperty:Version)
name="curbside-$version-$rid"
out=artifacts/release
stage="$out/$name"

rm -rf "$stage" "$out/$name.tar.gz"
mkdir -p "$stage"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet publish src/Curbside.Desktop/Curbside.Desktop.csproj -c Release -r "$rid" --self-contained true \
  -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true \
  -p:DebugType=none -p:DebugSymbols=false -o "$stage" >/dev/null

# The launcher entry, the metadata and the icons, laid out as under /usr/share or ~/.local/share.
install -Dm644 packaging/game.curbside.Curbside.desktop "$stage/share/applications/game.curbside.Curbside.desktop"
install -Dm644 packaging/game.curbside.Curbside.metainfo.xml "$stage/share/metainfo/game.curbside.Curbside.metainfo.xml"
cp -r packaging/icons "$stage/share/"

# Nothing but the program, its content and share/ goes in.
unexpected=$(find "$stage" -maxdepth 1 -type f ! -name curbside)
if [ -n "$unexpected" ]; then
  echo "publish-linux: unexpected files beside the program:" >&2
  echo "$unexpected" >&2
  exit 1
fi

# The language catalogues (satellite assemblies) travel inside the program, not in culture folders beside it.
strays=$(find "$stage" -mindepth 1 -maxdepth 1 -type d \( -name '??' -o -name '??-*' \))
if [ -n "$strays" ]; then
  echo "publish-linux: language folders beside the program:" >&2
  echo "$strays" >&2
  exit 1
fi

tar -C "$out" -czf "$out/$name.tar.gz" "$name"
echo "$out/$name.tar.gz"
