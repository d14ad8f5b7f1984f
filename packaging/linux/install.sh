#!/usr/bin/env bash
# Installs a published Linux build for the current user: the game's folder, its icon (drawn by the game itself)
# and a desktop entry, so it appears in the application menu.
#   dotnet publish src/Brimble -p:PublishProfile=linux-x64 && packaging/linux/install.sh
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
build="${1:-$here/../../publish/linux-x64}"
if [[ ! -x "$build/Brimble" ]]; then
  echo "install.sh: no published build in $build (run: dotnet publish src/Brimble -p:PublishProfile=linux-x64)" >&2
  exit 2
fi
data="${XDG_DATA_HOME:-$HOME/.local/share}"
app="$data/brimble-app"
mkdir -p "$app" "$data/applications" "$data/icons"
cp -a "$build/." "$app/"
"$app/Brimble" --icon "$data/icons/brimble.png" >/dev/null
sed -e "s|@EXEC@|\"$app/Brimble\"|" -e "s|@ICON@|$data/icons/brimble.png|" "$here/brimble.desktop.in" > "$data/applications/brimble.desktop"
echo "installed: $app, $data/applications/brimble.desktop"
