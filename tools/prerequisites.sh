# Sourced by the commands at the root: makes sure the .NET SDK and the system packages are there.

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
  libfontconfig1 libpulse0 fonts-noto-core fonts-noto-cjk)
TEST_PACKAGES=(xvfb xauth xdotool x11-utils openbox sox xclip postgresql)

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

# Starts a private PostgreSQL cluster on loopback at a free port, for the course server's tests, and stops it when the
# calling script ends. Run as root, the cluster belongs to the postgres user, as the server refuses to run as root.
start_postgres() {
  local bin port as_user=()
  bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
  [ -x "$bin/initdb" ] || bin=$(dirname "$(command -v initdb 2>/dev/null || echo /none/initdb)")
  if [ ! -x "$bin/initdb" ]; then
    [ "${CI:-}" != true ] || fail "PostgreSQL is needed for the course server's tests: install the postgresql package."
    echo "No PostgreSQL server here: the course server's tests run against SQLite alone." >&2
    return 0
  fi
  POSTGRES_DIR=$(mktemp -d)
  if [ "$(id -u)" = 0 ]; then
    chown postgres "$POSTGRES_DIR"
    as_user=(runuser -u postgres --)
  fi

  for port in $(shuf -i 20000-60000 -n 50); do
    (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null || break
  done

  "${as_user[@]}" "$bin/initdb" -D "$POSTGRES_DIR/data" -U courseserver -A trust -E UTF8 --no-sync \
    >"$POSTGRES_DIR/initdb.log" 2>&1 || fail "PostgreSQL could not make its cluster: $(cat "$POSTGRES_DIR/initdb.log")"
  "${as_user[@]}" "$bin/pg_ctl" -D "$POSTGRES_DIR/data" -l "$POSTGRES_DIR/server.log" -w -s \
    -o "-c listen_addresses=127.0.0.1 -p $port -k $POSTGRES_DIR -c max_connections=400 -c fsync=off" start ||
    fail "PostgreSQL did not start: $(cat "$POSTGRES_DIR/server.log")"
  POSTGRES_AS_USER=("${as_user[@]}")
  POSTGRES_BIN=$bin
  export COURSESERVER_POSTGRES="Host=127.0.0.1;Port=$port;Username=courseserver;Database=postgres"
  trap stop_postgres EXIT
}

stop_postgres() {
  [ -n "${POSTGRES_DIR:-}" ] || return 0
  "${POSTGRES_AS_USER[@]}" "$POSTGRES_BIN/pg_ctl" -D "$POSTGRES_DIR/data" -m fast -w -s stop || true
  rm -rf "$POSTGRES_DIR"
  POSTGRES_DIR=
}
