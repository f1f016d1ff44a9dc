#!/usr/bin/env bash
# Builds the release for one runtime (linux-x64 by default, or win-x64) and packs it:
#   artifacts/rallimor-VERSION-linux-x64/ and .tar.gz (with the desktop entry, its icons and the AppStream listing),
#   artifacts/rallimor-VERSION-win-x64/ and .zip.
# Both carry the interface font with its licence (from Debian's fonts-dejavu-core, copied by the build), LICENSE and
# THIRD-PARTY-NOTICES.txt. The Linux icons are painted by the game itself, so packing Linux needs a display (or
# xvfb-run, used when there is none).
set -euo pipefail
cd "$(dirname "$0")/.."
rid=${1:-linux-x64}
# What the published folder must hold beside the font: on Linux the executable and raylib's library and nothing
# else; on Windows Rallimor.exe, raylib and the runtime's files beside them (a folder, not a single file: that one
# does not start under Wine).
case "$rid" in
  linux-x64) published="Rallimor libraylib.so" ;;
  win-x64) published="Rallimor.exe raylib.dll Rallimor.Desktop.dll coreclr.dll" ;;
  *) echo "Usage: scripts/pack-release.sh [linux-x64|win-x64]" >&2; exit 2 ;;
esac
published="$published fonts/DejaVuSans-Bold.ttf fonts/LICENSE"

version=$(dotnet msbuild src/Rallimor.Desktop -getProperty:Version)
name="rallimor-$version-$rid"
out="artifacts/$name"
rm -rf "$out" "$out.tar.gz" "$out.zip"
dotnet publish src/Rallimor.Desktop -c Release -r "$rid" -o "$out" -nologo -v quiet
found=$(cd "$out" && find . -type f | sed 's|^\./||' | sort)
for file in $published; do
  grep -qxF "$file" <<<"$found" || { echo "The published $rid folder lacks $file; it holds: $(xargs <<<"$found")" >&2; exit 1; }
done
if [ "$rid" = linux-x64 ] && [ "$(xargs <<<"$found")" != "$(printf '%s\n' $published | sort | xargs)" ]; then
  echo "The published $rid folder should hold $published, but holds: $(xargs <<<"$found")" >&2
  exit 1
fi
cp LICENSE packaging/release/THIRD-PARTY-NOTICES.txt "$out/"

if [ "$rid" = linux-x64 ]; then
  cp packaging/linux/rallimor.desktop packaging/linux/org.rallimor.Rallimor.metainfo.xml \
    packaging/linux/install-desktop-entry.sh packaging/linux/uninstall-desktop-entry.sh "$out/"
  run=()
  [ -n "${DISPLAY:-}" ] || run=(xvfb-run -a -s "-screen 0 1280x1024x24")
  "${run[@]}" "$out/Rallimor" --icons "$out/icons/hicolor"
  tar -C artifacts -czf "$out.tar.gz" "$name"
  echo "Packed $out.tar.gz"
else
  (cd artifacts && zip -qr "$name.zip" "$name")
  echo "Packed $out.zip"
fi
