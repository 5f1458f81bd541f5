#!/bin/sh
# Adds Panda Pipes to the desktop's application menu for this user, pointing at the folder this script is in.
set -e
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/panda-pipes.png" "$icons/panda-pipes.png"
sed "s|^Exec=.*|Exec=\"$here/PandaPipes\"|" "$here/panda-pipes.desktop" > "$apps/panda-pipes.desktop"
chmod +x "$here/PandaPipes"
echo "Panda Pipes is in your applications menu."
