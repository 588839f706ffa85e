#!/usr/bin/env bash
# Regenerates the README's screenshots: the game itself renders each one in a 1280x720 virtual X display
# (--screenshot saves the last frame of a --frames run), from a fresh data folder every time.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build src/Stopline.Desktop -c Release -v quiet -nologo >/dev/null
game=src/Stopline.Desktop/bin/Release/net10.0/Stopline.Desktop.dll
out=docs/screenshots

# A player some way in: the privacy notice accepted, a name, coins, a second bus and a few levels of each mode.
played='{"version":1,"ints":{"Level":3,"Level0":2,"Level1":1,"Policy0":1,"TotalCash":2500,"Vehicle1":1},"strings":{"Name":"Ana"}}'

# shot NAME SIZE fresh|played ARGS...: one run of the game in a virtual screen of SIZE (WxH) from a fresh data folder
# or one of a player some way in, its last frame saved as NAME.png.
shot() {
  local name=$1 size=$2 start=$3
  shift 3
  local data
  data=$(mktemp -d)
  if [[ $start == played ]]; then echo "$played" >"$data/settings.json"; fi
  xvfb-run -a -s "-screen 0 ${size}x24" dotnet "$game" --data-dir "$data" --screenshot "$out/$name.png" "$@" >/dev/null
  rm -rf "$data"
  echo "$out/$name.png"
}

shot readme-splash 1280x720 fresh --scene Splash --frames 120
shot readme-privacy 1280x720 fresh --scene MianMenu --frames 240
shot readme-menu 1280x720 played --scene MianMenu --frames 240
shot readme-garage 1280x720 played --scene Garage --frames 120
shot readme-levels 1280x720 played --scene LevelSelection --frames 120
shot readme-city 1280x720 played --mode 0 --level 2 --frames 600
shot readme-offroad 1280x720 played --mode 1 --level 2 --frames 600
shot readme-roadworks 1280x720 played --mode 2 --level 1 --frames 600
# The interface at the largest window it has to serve and at the smallest it allows (asked for 200x150).
shot readme-menu-small 768x432 played --scene MianMenu --frames 120 --window 200x150
shot readme-menu-4k 3840x2160 played --scene MianMenu --frames 120 --window 3840x2160
