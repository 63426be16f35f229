#!/usr/bin/env bash
# Publishes the game for a runtime identifier (default linux-x64) into artifacts/<rid>/: one
# self-contained executable, the native libraries (raylib, SQLite) and the content files (data,
# font, settings) beside it. On Linux for Linux the executable is natively precompiled (no JIT,
# no runtime bundle: a faster start and less memory); its debug symbols go to
# artifacts/<rid>-symbols/. Elsewhere it is one file with the .NET runtime and precompiled code
# inside. AOT=0 asks for the single file on Linux too.
# Usage: tools/publish/publish.sh [rid]     e.g. linux-x64, win-x64
set -euo pipefail

rid="${1:-linux-x64}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$root/artifacts/$rid"
symbols="$root/artifacts/$rid-symbols"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
rm -rf "$out" "$symbols"
if [[ "$rid" == linux-* && "$(uname -s)" == Linux && "${AOT:-1}" != 0 ]]; then
  # The native link wants clang, or gcc where there is none.
  linker=()
  command -v clang >/dev/null || linker=(-p:CppCompilerAndLinker=gcc)
  dotnet publish "$root/src/Game.App/Game.App.csproj" -c Release -r "$rid" --self-contained \
    -p:PublishAot=true "${linker[@]}" -o "$out" -nologo -v quiet
  mkdir -p "$symbols"
  mv "$out"/*.dbg "$symbols"/
  rm -f "$out"/*.pdb
else
  # Symbols go inside the assemblies, so stack traces in the log keep their line numbers.
  dotnet publish "$root/src/Game.App/Game.App.csproj" -c Release -r "$rid" --self-contained \
    -p:PublishSingleFile=true -p:DebugType=embedded -o "$out" -nologo -v quiet
fi
echo "published $rid to $out ($(du -sh "$out" | cut -f1))"
