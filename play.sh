#!/bin/sh
# Builds the game in Release and runs it.
set -eu
cd "$(dirname "$0")"
. scripts/packages.sh

install_missing $GAME_PACKAGES
dotnet build app -c Release --verbosity quiet

# In place of this shell, so that signals reach the game and its exit status is ours.
exec dotnet "$(dotnet msbuild app -property:Configuration=Release -getProperty:TargetPath)" "$@"
