#!/usr/bin/env bash
# Builds the release for one runtime (linux-x64 by default, or win-x64) and packs it:
#   artifacts/rallimor-VERSION-linux-x64/ and .tar.gz (with the desktop entry and its icons), or
#   artifacts/rallimor-VERSION-win-x64/ and .zip.
# The Linux icons are painted by the game itself, so packing Linux needs a display (or xvfb-run, used when there is none).
set -euo pipefail
cd "$(dirname "$0")/.."
rid=${1:-linux-x64}
# What the published folder must hold: the executable and raylib's library, nothing else.
case "$rid" in
  linux-x64) published="Rallimor libraylib.so" ;;
  win-x64) published="Rallimor.exe raylib.dll" ;;
  *) echo "Usage: scripts/pack-release.sh [linux-x64|win-x64]" >&2; exit 2 ;;
esac

version=$(dotnet msbuild src/Rallimor.Desktop -getProperty:Version)
name="rallimor-$version-$rid"
out="artifacts/$name"
rm -rf "$out" "$out.tar.gz" "$out.zip"
dotnet publish src/Rallimor.Desktop -c Release -r "$rid" -o "$out" -nologo -v quiet
# The Windows build cannot be run here, so its folder is at least checked.
found=$(ls -A "$out" | sort | xargs)
if [ "$found" != "$(printf '%s\n' $published | sort | xargs)" ]; then
  echo "The published $rid folder should hold $published, but holds: $found" >&2
  exit 1
fi

if [ "$rid" = linux-x64 ]; then
  cp packaging/linux/rallimor.desktop packaging/linux/install-desktop-entry.sh "$out/"
  run=()
  [ -n "${DISPLAY:-}" ] || run=(xvfb-run -a -s "-screen 0 1280x1024x24")
  "${run[@]}" "$out/Rallimor" --icons "$out/icons/hicolor"
  tar -C artifacts -czf "$out.tar.gz" "$name"
  echo "Packed $out.tar.gz"
else
  (cd artifacts && zip -qr "$name.zip" "$name")
  echo "Packed $out.zip"
fi
