#!/usr/bin/env bash
# Figures measured on the whole game process rather than inside the harness: memory in use after the game scene
# loads (peak resident set, headless and in a 1280x720 window), start-up to the first main-menu frame without the
# splash, the headless autopilot's speed, the renderer against the bare draw loop, and the real busiest levels
# under the autopilot at each picture quality against the same loop. Needs xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Stopline.Desktop -c Release -v quiet -nologo >/dev/null
game=src/Stopline.Desktop/bin/Release/net10.0/Stopline.Desktop.dll
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
xvfb=(xvfb-run -a -s "-screen 0 1280x720x24")

# Peak resident set in MB of a run of the game with the given options.
peak_mb() {
  local log
  log=$(mktemp)
  /usr/bin/time -f "%M" -o "$log" "$@" >/dev/null 2>&1 || true
  echo $(($(tail -1 "$log") / 1024))
  rm -f "$log"
}

# Wall seconds of a run of the game with the given options, best of five.
best_seconds() {
  local best=999
  for _ in 1 2 3 4 5; do
    local start end
    start=$(date +%s.%N)
    "$@" >/dev/null 2>&1
    end=$(date +%s.%N)
    best=$(echo "if ($end - $start < $best) $end - $start else $best" | bc -l)
  done
  printf "%.2f" "$best"
}

# Busiest levels of each mode (see BusiestLevelFrameBenchmark).
for run in "0 ${CITY_LEVEL:-0}" "1 ${OFFROAD_LEVEL:-0}" "2 ${ROADWORKS_LEVEL:-0}"; do
  set -- $run
  echo "memory, mode $1 level $2, headless 600 frames: $(peak_mb dotnet "$game" --headless --mode "$1" --level "$2" --frames 600 --data-dir "$data") MB"
  echo "memory, mode $1 level $2, 1280x720 window 300 frames: $(peak_mb "${xvfb[@]}" dotnet "$game" --mode "$1" --level "$2" --frames 300 --data-dir "$data") MB"
done
echo "start-up to the first main-menu frame, windowed (whole process, best of 5): $(best_seconds "${xvfb[@]}" dotnet "$game" --scene MianMenu --frames 1 --data-dir "$data") s"
echo "the same under xvfb-run with no game (the virtual display's own start): $(best_seconds "${xvfb[@]}" true) s"
echo "start-up to the first main-menu frame, headless (whole process, best of 5): $(best_seconds dotnet "$game" --headless --scene MianMenu --frames 1 --data-dir "$data") s"
for mode in 0 1 2; do
  echo "autopilot, mode $mode level 0, headless: $(dotnet "$game" --headless --autoplay --quit-on-complete --mode "$mode" --level 0 --data-dir "$data")"
done
"${xvfb[@]}" dotnet "$game" --bench-render
"${xvfb[@]}" dotnet "$game" --bench-scene
