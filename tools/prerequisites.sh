# Sourced by the commands at the root: makes sure the .NET SDK and the system packages are there.

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
  libfontconfig1 libpulse0 fonts-noto-core fonts-noto-cjk)
TEST_PACKAGES=(xvfb xauth xdotool openbox xclip)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$*" >&2
  exit 1
}

# The SDK cannot start without ICU, whose package is named after its version.
icu_package() {
  PATH="$PATH:/sbin:/usr/sbin" ldconfig -p | grep 'libicuuc\.so' >/dev/null || echo libicu-dev
}

# Installs the named Debian packages that are missing; other Linux systems are told what is needed.
require_packages() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, but there is no dotnet command on the PATH."
  [ "$(uname -s)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null || ! command -v dpkg-query >/dev/null; then
    echo "Make sure your system's equivalents of these Debian packages are installed: $*" >&2
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@" $(icu_package); do
    [[ "$(dpkg-query -W -f '${Status}' "$package" 2>/dev/null)" == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" ||
    fail "These packages could not be installed; install them as root and try again: ${missing[*]}"
}

# Builds a project or the solution in Release, silently unless it fails.
build() {
  local output
  output=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1) || fail "$output"
}
