#!/usr/bin/env bash
# Publishes the game as one self-contained executable for a runtime identifier (default
# linux-x64) into artifacts/<rid>/: the program with the .NET runtime inside, the native
# libraries (raylib, SQLite) and the content files (data, font, settings) beside it.
# Usage: tools/publish/publish.sh [rid]     e.g. linux-x64, win-x64
set -euo pipefail

rid="${1:-linux-x64}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$root/artifacts/$rid"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
rm -rf "$out"
# Symbols go inside the assemblies, so stack traces in the log keep their line numbers.
dotnet publish "$root/src/Game.App/Game.App.csproj" -c Release -r "$rid" --self-contained \
  -p:PublishSingleFile=true -p:DebugType=embedded -o "$out" -nologo -v quiet
echo "published $rid to $out ($(du -sh "$out" | cut -f1))"
