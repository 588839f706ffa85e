#!/bin/sh
# Removes what install.sh put in place. The settings and progress stay (delete them by hand to start afresh).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
. "$here/paths.sh"

[ "$(readlink "$bin/stopline" 2>/dev/null || true)" = "$app/Stopline" ] && rm -f "$bin/stopline"
rm -f "$entry" "$icon"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$(dirname "$entry")" || true
if [ -x "$app/Stopline" ]; then rm -rf "$app"; fi
echo "Stopline removed. Your settings and progress are kept in $data/stopline; delete that folder to remove them too."
