#!/bin/sh
# Installs Stopline for the current user, without root: the game in ~/.local/lib/stopline, the command
# ~/.local/bin/stopline, the menu entry and the icon under ~/.local/share. Installing again replaces the game and
# keeps the settings.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
. "$here/paths.sh"

# The desktop entry's Exec key quotes the path; a newline cannot be quoted in it.
case $app in
  *'
'*) echo "stopline: cannot install into a folder whose name holds a line break: $app" >&2; exit 1 ;;
esac

if [ -e "$app" ] && [ ! -x "$app/Stopline" ]; then
  echo "stopline: $app exists but holds no Stopline; move it away first" >&2
  exit 1
fi
rm -rf "$app"
mkdir -p "$app" "$bin" "$(dirname "$entry")" "$(dirname "$icon")"
cp -R "$here/game/." "$app/"
cp "$here/uninstall.sh" "$here/paths.sh" "$app/"
ln -sfn "$app/Stopline" "$bin/stopline"
cp "$here/stopline.png" "$icon"

# Exec quoting: \ " ` $ escaped inside double quotes, each backslash doubled again for the string value, % as %%.
exec_path=$(printf '%s' "$app/Stopline" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
while IFS= read -r line; do
  case $line in
    Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
    Icon=*) printf 'Icon=%s\n' "$icon" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/stopline.desktop" > "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$(dirname "$entry")" || true

echo "Stopline $("$app/Stopline" --version | sed 's/^Stopline //') installed in $app."
echo "Start it from the desktop's menu or with: stopline"
case :${PATH:-}: in
  *:"$bin":*) ;;
  *) echo "($bin is not on your PATH; add it, or start $bin/stopline)" ;;
esac
echo "Settings and progress: $data/stopline/settings.json. Uninstall with: $app/uninstall.sh"
