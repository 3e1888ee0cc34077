#!/bin/sh
# Builds everything, checks the formatting and runs every test. Arguments go to `dotnet test`.
set -eu
cd "$(dirname "$0")"
. scripts/packages.sh

install_missing $GAME_PACKAGES $TEST_PACKAGES
dotnet build -c Release
dotnet format --verify-no-changes --no-restore

set -- dotnet test -c Release --no-build "$@"
if [ "$(uname)" = Linux ]; then
    # The windows must open on the virtual screen, also on a Wayland desktop. Without -noreset that screen restarts
    # whenever its last window closes, and turns away the next.
    unset WAYLAND_DISPLAY
    set -- xvfb-run --auto-servernum --server-args="-screen 0 1280x1024x24 -noreset" "$@"
fi
exec "$@"
