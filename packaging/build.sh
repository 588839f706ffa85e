#!/usr/bin/env bash
# Builds the release archives into packaging/out/:
#   packaging/build.sh VERSION [RID ...]
# VERSION is a release number such as 1.2.0 or 1.2.0-rc.1; RID is linux-x64 or win-x64 (both when none is given).
# linux-x64: stopline-VERSION-linux-x64.tar.gz, the game with its desktop entry, icon and install/uninstall scripts.
# win-x64: stopline-VERSION-win-x64.zip, the game's folder. The icon is drawn by the game itself, so without a
# display this needs xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

version=${1:-}
if [[ ! $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.]+)?$ ]]; then
  echo "usage: packaging/build.sh VERSION [linux-x64] [win-x64]   (VERSION such as 1.2.0 or 1.2.0-rc.1, not '$version')" >&2
  exit 2
fi
shift
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64)
for rid in "${rids[@]}"; do
  [[ $rid == linux-x64 || $rid == win-x64 ]] || { echo "packaging/build.sh: no package for '$rid' (linux-x64 or win-x64)" >&2; exit 2; }
done

out=packaging/out
mkdir -p "$out"
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT

dotnet build src/Stopline.Desktop -c Release -v quiet -nologo
icon=(dotnet src/Stopline.Desktop/bin/Release/net10.0/Stopline.Desktop.dll --write-icon "$stage/stopline.png")
if [[ -n ${DISPLAY:-} ]]; then "${icon[@]}"; else xvfb-run -a -s "-screen 0 1280x720x24" "${icon[@]}"; fi

for rid in "${rids[@]}"; do
  name=stopline-$version-$rid
  dir=$stage/$name
  case $rid in
    linux-x64)
      dotnet publish src/Stopline.Desktop -p:PublishProfile="$rid" -p:Version="$version" -v quiet -nologo -o "$dir/game"
      cp packaging/linux/install.sh packaging/linux/uninstall.sh packaging/linux/paths.sh packaging/linux/stopline.desktop "$stage/stopline.png" "$dir/"
      tar -czf "$out/$name.tar.gz" --owner=0 --group=0 --numeric-owner -C "$stage" "$name"
      archive=$out/$name.tar.gz
      ;;
    win-x64)
      dotnet publish src/Stopline.Desktop -p:PublishProfile="$rid" -p:Version="$version" -v quiet -nologo -o "$dir"
      rm -f "$out/$name.zip"
      (cd "$stage" && zip -qr -X - "$name") > "$out/$name.zip"
      archive=$out/$name.zip
      ;;
  esac
  echo "packaging/build.sh: $archive ($(du -k "$archive" | cut -f1) KB; $(du -sk "$dir" | cut -f1) KB unpacked)"
done
