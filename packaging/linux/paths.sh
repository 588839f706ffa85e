# Where the game installs for the current user, without root; sourced by install.sh and uninstall.sh.
# The settings live apart from the game, in $data/stopline, so an uninstall or a new version keeps the progress.
case ${HOME:-} in
  /*) ;;
  *) echo "stopline: HOME must be an absolute folder, not '${HOME:-}'" >&2; exit 1 ;;
esac
data=${XDG_DATA_HOME:-$HOME/.local/share}
case $data in
  /*) ;;
  *) echo "stopline: XDG_DATA_HOME must be an absolute folder, not '$data'" >&2; exit 1 ;;
esac
app=$HOME/.local/lib/stopline
bin=$HOME/.local/bin
entry=$data/applications/stopline.desktop
icon=$data/icons/hicolor/256x256/apps/stopline.png
