#!/bin/sh
# Takes Rallimor out of the desktop's menu: removes what install-desktop-entry.sh added (the entry, the listing and
# the icons), nothing else. The game's folder, progress and settings stay where they are.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
rm -f "$data/applications/rallimor.desktop" "$data/metainfo/org.rallimor.Rallimor.metainfo.xml"
for icon in "$data"/icons/hicolor/*/apps/rallimor.png; do
  [ -e "$icon" ] && rm -f "$icon"
done
echo "Rallimor is no longer in the menu."
