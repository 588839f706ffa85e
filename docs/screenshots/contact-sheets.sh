#!/usr/bin/env bash
# Contact sheets of every stop and scripted scene: for each level and each bus, the autopilot drives the level
# headless with a shot log; the log gives each scene (frames where a scene holds the bus or a shot camera renders)
# and its moments: start, middle, the first frame a door stands open, and the hand-back (the first frame the player
# drives again, or the last frame). The same run in a 1280x720 virtual window then saves exactly those frames, and
# ImageMagick's montage lays them out, one row per scene and bus, one PNG per level:
#   docs/screenshots/contact-sheets.sh [OUT_DIR] [MODE:LEVEL ...]
# OUT_DIR defaults to /tmp/stopline-contact-sheets (the sheets stay out of the repository); all 25 levels by default.
# OVERLAY=1 draws the debug overlay (trigger volumes, markers, paths, cameras) on every frame; JOBS=N runs N at once.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=$(mkdir -p "${1:-/tmp/stopline-contact-sheets}" && cd "${1:-/tmp/stopline-contact-sheets}" && pwd)
shift || true
levels=("$@")
if ((${#levels[@]} == 0)); then
  for l in 0 1 2 3 4 5 6 7 8 9; do levels+=("0:$l" "1:$l"); done
  for l in 0 1 2 3 4; do levels+=("2:$l"); done
fi
for level in "${levels[@]}"; do
  [[ $level =~ ^[0-2]:[0-9]$ ]] || { echo "contact-sheets: MODE:LEVEL such as 0:3, not '$level'" >&2; exit 2; }
done
cd "$root"
dotnet build src/Stopline.Desktop -c Release -v quiet -nologo >/dev/null
export GAME=$root/src/Stopline.Desktop/bin/Release/net10.0/Stopline.Desktop.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export WORK=$work

# moments LOG: one line per frame to save, "FRAME<TAB>LABEL", in the order of the sheet (scene by scene).
moments() {
  python3 - "$1" <<'PY'
import json, sys
frames, cameras = [], {}
for line in open(sys.argv[1]):
    o = json.loads(line)
    if "camera" in o: cameras[o["camera"]["id"]] = o["camera"]
    if "f" in o: frames.append(o)
def shot(o): return o.get("cam") is not None and not cameras.get(o["cam"], {}).get("chase", True)
def in_scene(o): return o.get("cover") != "load" and (o.get("hold") or shot(o))
scenes, start = [], None
for i, o in enumerate(frames):
    if in_scene(o) and start is None: start = i
    if not in_scene(o) and start is not None:
        scenes.append((start, i)); start = None
if start is not None: scenes.append((start, len(frames)))
# Runs a few frames apart are one scene (a cut or a fade between two holds).
merged = []
for s, e in scenes:
    if merged and s - merged[-1][1] < 15: merged[-1] = (merged[-1][0], e)
    else: merged.append((s, e))
def camera(o): return cameras.get(o.get("cam"), {}).get("name", "no camera").split("/")[-1]
for n, (s, e) in enumerate(merged, 1):
    seqs = []
    for o in frames[s:e]:
        for q in o.get("seq", []):
            if q not in seqs: seqs.append(q)
    name = f"scene {n}: " + (", ".join(seqs[:3]) or "hold")
    doors = next((i for i in range(s, e) if any(d >= 0.8 for d in frames[i].get("doors", []))), None)
    picks = [("start", s), ("middle", (s + e) // 2), ("doors open", doors), ("hand-back", min(e, len(frames) - 1))]
    for moment, i in picks:
        if i is None: print(f"0\t{name}\\n{moment}: no door opens"); continue
        o = frames[i]
        panel = f", {o['panel']} panel" if o.get("panel") else ""
        cover = f", {o['cover']} cover" if o.get("cover") else ""
        print(f"{o['f']}\t{name}\\n{moment}: {o['t']:.1f} s, {camera(o)}{cover}{panel}")
PY
}
export -f moments

# run MODE LEVEL BUS: the shot log, the moments and their frames of one level with one bus, in $WORK/M-L-B/.
run() {
  local mode=$1 level=$2 bus=$3 dir=$WORK/$1-$2-$3 args
  mkdir -p "$dir"
  args=(--autoplay --quit-on-complete --mode "$mode" --level "$level" --vehicle "$bus")
  dotnet "$GAME" --headless "${args[@]}" --data-dir "$dir/data" --shot-log "$dir/log.jsonl" >"$dir/result" 2>&1 || true
  moments "$dir/log.jsonl" >"$dir/moments"
  local at
  at=$(cut -f1 "$dir/moments" | grep -v '^0$' | sort -nu | paste -sd, -)
  [[ -z $at ]] || xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$GAME" "${args[@]}" --data-dir "$dir/data-window" \
    --shots-dir "$dir" --shots-at "$at" ${OVERLAY:+--debug-overlay} >/dev/null 2>&1 || echo "contact-sheets: the window run of $mode:$level bus $bus failed" >&2
}
export -f run

for level in "${levels[@]}"; do for bus in 0 1 2; do echo "${level%:*} ${level#*:} $bus"; done; done |
  xargs -P "${JOBS:-4}" -L1 bash -c 'run "$@"' _

for level in "${levels[@]}"; do
  mode=${level%:*} n=${level#*:} tiles=()
  for bus in 0 1 2; do
    dir=$work/$mode-$n-$bus
    while IFS=$'\t' read -r frame label; do
      file=$dir/frame-$frame.png
      [[ -s $file ]] || file="xc:#303030[1280x720]"
      tiles+=(-label "bus $bus, $label" "$file")
    done <"$dir/moments"
  done
  sheet=$out/mode$mode-level$n.png
  if ((${#tiles[@]})); then
    montage "${tiles[@]}" -tile 4x -geometry 400x225+4+4 -font DejaVu-Sans -pointsize 13 -background '#e8e8e8' "$sheet"
    echo "$sheet: $(($(grep -c . "$work/$mode-$n-"{0,1,2}/moments | awk -F: '{s += $2} END {print s}') )) frames; $(cat "$work/$mode-$n-"{0,1,2}/result | grep -o 'result: [a-z]*' | sort | uniq -c | xargs)"
  else
    echo "$out/mode$mode-level$n: no scene found"
  fi
done
