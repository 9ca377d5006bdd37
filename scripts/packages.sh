# Sourced by play.sh and test.sh.

# Mesa, the X11 libraries that SDL loads, what Skia links to, and the game's font.
game_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
  libxtst6 libfontconfig1 fonts-nanum)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

require_dotnet() {
  command -v dotnet >/dev/null && return
  echo "Kelvanor is built with the .NET 10 SDK; install it and try again." >&2
  exit 1
}

# Installs the Debian packages that are missing, if that needs no password; otherwise prints the line to run and fails.
# Other systems name their packages differently and are left alone.
install_missing() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query --show --showformat='${Status}\n' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo --non-interactive)
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >&2 && return
  fi
  printf 'Some system packages are missing. Install them with:\n  sudo apt-get install %s\n' "${missing[*]}" >&2
  return 1
}
