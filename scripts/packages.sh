# Sourced by play.sh and test.sh: the system packages that each needs, and their installation on Debian and Ubuntu.

GAME_PACKAGES="libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1"
TEST_PACKAGES="xvfb xauth xdotool x11-apps"

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Installs whichever of the named packages are missing. Other systems are left to provide their own.
install_missing() {
    command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0

    missing=""
    for package in "$@"; do
        dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing="$missing $package"
    done
    [ -n "$missing" ] || return 0

    echo "Installing system packages:$missing"
    as_root=""
    [ "$(id -u)" -eq 0 ] || as_root=sudo

    # One unreachable source fails the update, though the others may well have what we need.
    $as_root apt-get update -qq || true
    $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $missing
}
