#!/bin/sh
# Measures the game on a scatter level of so many pixels (4096 unless given), and prints one "name value" pair a line.
set -eu
cd "$(dirname "$0")"
. scripts/packages.sh

install_missing $GAME_PACKAGES >&2
dotnet build bench -c Release --verbosity quiet >&2

set -- dotnet bench/bin/Release/net10.0/MosaicRoll.Bench.dll "$@"
if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
    install_missing xvfb xauth >&2
    set -- xvfb-run --auto-servernum --server-args="-screen 0 1280x1024x24" "$@"
fi
exec "$@"
