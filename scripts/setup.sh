# Shared by play.sh, serve.sh and test.sh: checks for the .NET SDK and installs missing system packages.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The ICU and OpenSSL packages carry their version in their name, which differs between Debian releases.
server_packages=('libicu[0-9]+' 'libssl3(t64)?')
play_packages=("${server_packages[@]}" libfontconfig1 fonts-nanum libgl1 libgl1-mesa-dri libxext6)
test_packages=("${play_packages[@]}" libegl1 xvfb xdotool x11-apps openbox wmctrl procps zip unzip)

# Each argument is a regular expression for one package's name.
require_packages() {
  if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is needed, and 'dotnet' is not on the PATH." >&2
    exit 1
  fi
  if ! command -v apt-get >/dev/null || ! command -v dpkg-query >/dev/null; then
    echo "This is not a Debian system. Make sure that it has the likes of: $(plain_names "$@")" >&2
    return
  fi

  local installed pattern missing=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' | sed -n 's/^installed //p')
  for pattern in "$@"; do
    grep -qxE "$pattern" <<<"$installed" || missing+=("$pattern")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local as_root=() names=() name
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  echo "Missing system packages: $(plain_names "${missing[@]}"). Updating the package lists..." >&2
  "${as_root[@]}" apt-get update -qq >&2
  for pattern in "${missing[@]}"; do
    name=$(apt-cache search --names-only "^$pattern\$" | cut -d' ' -f1 | sort -V | tail -n 1)
    # A package that this release lacks keeps its plain name, so that apt-get says which one it is.
    names+=("${name:-$(plain_names "$pattern")}")
  done
  echo "Installing system packages: ${names[*]}" >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${names[@]}" >&2
}

plain_names() {
  printf '%s\n' "$@" | sed 's/[[(].*//' | paste -sd' ' -
}
