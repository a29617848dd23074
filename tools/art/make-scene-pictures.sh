#!/bin/sh
# Writes content/art/scenes/<scene>.txt for the main menu and the map: the pictures each loads on a child's first
# start. The game asks for them ahead on its first start ever, before its own art cache has lists of its own.
# Needs the built game (dotnet build app/App.csproj -c Release) and xvfb-run. Run it again after changing what
# those scenes show; a stale list only costs the first start some speed.
set -eu
root=$(cd "$(dirname "$0")/../.." && pwd)
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
# The game would take the lists shipped in its build for its own and keep no new ones; the next build copies them back.
rm -f "$root/app/bin/Release/net10.0/linux-x64/content/art/scenes/"*.txt
XDG_CACHE_HOME="$scratch/cache" XDG_DATA_HOME="$scratch/data" ALSOFT_DRIVERS=null SDL_AUDIODRIVER=dummy \
    xvfb-run -a -s "-screen 0 1280x720x24" "$root/app/bin/Release/net10.0/linux-x64/WobboTown" --timings 1 > /dev/null 2>&1
mkdir -p "$root/content/art/scenes"
for scene in MainMenu Map; do
    cp "$scratch/cache/wobbo-town/art/scenes/$scene.txt" "$root/content/art/scenes/$scene.txt"
done
