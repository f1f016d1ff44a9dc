#!/bin/sh
# Adds Rallimor to the desktop's menu: its icons, its software-centre listing, and a desktop entry that starts the
# Rallimor beside this script. uninstall-desktop-entry.sh beside it takes them away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
# The entry's Exec key gives these characters meanings of their own: rather than escape them, ask for a plain folder.
case "$here" in
  *[\"\`\$\\%]* | *'
'*)
    echo "Move this folder to a path without \" \` \$ \\ % or line breaks, then run this script again: $here" >&2
    exit 1 ;;
esac
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/icons" "$data/applications" "$data/metainfo"
cp -R "$here/icons/hicolor" "$data/icons/"
cp "$here/org.rallimor.Rallimor.metainfo.xml" "$data/metainfo/"
{
  grep -v '^Exec=' "$here/rallimor.desktop"
  printf 'Exec="%s"\n' "$here/Rallimor"
} > "$data/applications/rallimor.desktop"
echo "Rallimor is in the menu: $data/applications/rallimor.desktop"
