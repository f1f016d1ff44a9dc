#!/usr/bin/env bash
# Makes the README's pictures with the game's own --screenshot. Each is a run of fixed 1/60 s steps from a fixed
# seed and preferences written for it, in a 540 x 960 window on a virtual display of its own (so no change of
# focus pauses it), so a rerun gives the same moments. Needs xvfb-run (apt-get install xvfb xauth).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Rallimor.Desktop -c Release -nologo -v quiet
game=src/Rallimor.Desktop/bin/Release/net10.0/Rallimor.Desktop.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Dornal against Tamsel in Sherwood Forest: from seed 3 his rock attack is in the air at frame 1635, and the end
# panel of his knock-out win is up by frame 10000.
match='{ "tutorial": "true", "itemTutorial": "true", "singleGame": "true", "playerChosen": 6, "enemyChosen": 0 }'

shot() { # NAME FRAMES PREFERENCES FLAGS...
  local name=$1 frames=$2 preferences=$3
  shift 3
  mkdir -p "$work/$name"
  printf '%s' "$preferences" > "$work/$name/preferences.json"
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" --prefs "$work/$name/preferences.json" --seed 3 \
    --fps 0 --mute --frames "$frames" --screenshot "docs/$name.png" "$@"
}

shot start-screen 120 '{}' --scene startScreen
shot map 120 '{ "tutorial": "true", "singleGame": "true" }' --scene mapScreen
shot rock-attack 1635 "$match" --scene gameScreen --autoplay
shot end-panel 10000 "$match" --scene gameScreen --autoplay
