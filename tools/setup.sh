# What ./play, ./test and ./preview share. Sourced, not run.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(
    liblua5.1-0
    libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
    libfontconfig1 fonts-dejavu-core fonts-wqy-microhei
)

fail() {
    echo "$*" >&2
    exit 1
}

# Installs those of the named packages that are missing. Without dpkg there is nothing to check, and the game itself says
# what it lacks.
ensure_packages() {
    command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and there is no 'dotnet' on the PATH."
    command -v dpkg-query >/dev/null || return 0

    local missing=() package
    for package in "$@"; do
        [[ $(dpkg-query -W -f='${db:Status-Abbrev}' "$package" 2>/dev/null) == *ii* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    local as_root=()
    if ((EUID != 0)); then
        if [[ -t 0 ]]; then as_root=(sudo); else as_root=(sudo -n); fi
    fi
    local apt=(${as_root[@]+"${as_root[@]}"} env DEBIAN_FRONTEND=noninteractive apt-get -qq)
    echo "Installing the missing system packages: ${missing[*]}"
    "${apt[@]}" update >/dev/null 2>&1 || true
    "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null \
        || fail "They could not be installed. Please run: sudo apt-get update && sudo apt-get install ${missing[*]}"
}

# build PROJECT CONFIGURATION: says nothing unless it fails.
build() {
    local log
    log=$(dotnet build "$1" --configuration "$2" --verbosity quiet 2>&1) || fail "$log"
}
