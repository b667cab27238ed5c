#!/usr/bin/env bash
# Makes the builds a player downloads, in dist/: for each platform a folder that runs as it stands
# (no .NET install needed) and the same folder packed: .tar.gz for Linux and macOS, .zip for Windows.
#   tools/publish.sh                 all three: linux-x64, win-x64, osx-arm64
#   tools/publish.sh linux-x64       only the ones named
# The build for the machine's own system is Native AOT (on Linux that needs clang and zlib1g-dev);
# the others are trimmed, precompiled JIT builds, as Native AOT cannot cross-compile.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
cd "$root"

platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64 osx-arm64)
version=$(dotnet msbuild src/Trivalon.Desktop -getProperty:Version)
mkdir -p dist

for rid in "${platforms[@]}"; do
    case "$rid" in
        linux-x64 | win-x64 | osx-arm64) ;;
        *) echo "publish: unknown platform \"$rid\" (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;;
    esac
    name="trivalon-$version-$rid"
    echo "publish: $name"
    rm -rf "dist/$name" "dist/$name.tar.gz" "dist/$name.zip"
    dotnet publish src/Trivalon.Desktop -c Release -r "$rid" -nologo -v quiet -o "dist/$name"
    if [ "$rid" = win-x64 ]; then
        command -v zip >/dev/null || { echo "publish: zip is missing (apt-get install zip)" >&2; exit 1; }
        (cd dist && zip -qr "$name.zip" "$name")
        echo "publish: dist/$name/ and dist/$name.zip"
    else
        tar -C dist -czf "dist/$name.tar.gz" "$name"
        echo "publish: dist/$name/ and dist/$name.tar.gz"
    fi
done
