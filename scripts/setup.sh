# Shared by ./play, ./test and ./tools: installs what is missing and builds what is stale.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
game="$root/build/game/Tidelight.Desktop.dll"
tools="$root/build/bin/Tidelight.Tools/release/Tidelight.Tools.dll"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(ffmpeg fonts-nanum fonts-lato fonts-vollkorn libfontconfig1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3)
test_packages=(xvfb xdotool)

fail() { echo "$1" >&2; exit 1; }

install_packages() {
  command -v dotnet >/dev/null || fail "Please install the .NET 10 SDK."
  if ! command -v apt-get >/dev/null; then
    command -v ffmpeg >/dev/null || fail "Please install ffmpeg and a Korean font."
    return
  fi
  local missing=() package as_root=()
  for package in "$@"; do
    compgen -G "/var/lib/dpkg/info/$package.md5sums" >/dev/null ||
      compgen -G "/var/lib/dpkg/info/$package:*.md5sums" >/dev/null || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# when_stale NAME COMMAND PATH...: runs the command when one of the paths has changed since it last succeeded.
when_stale() {
  local stamp="$root/build/$1.stamp" command=$2
  shift 2
  if [ -e "$stamp" ] && [ -z "$(find "$@" -newer "$stamp" -print -quit)" ]; then return; fi
  mkdir -p "$root/build"
  touch "$stamp.new"
  "$command" >&2
  mv "$stamp.new" "$stamp"
}

compile() {
  local log
  echo "Building Tidelight..."
  log=$(dotnet build "$root/src/Tidelight.Tools" --configuration Release --verbosity quiet) || fail "$log"
}

# Only ./play pays for machine code, which halves the game's start. Its compiler is a package that not every system can have.
publish() { dotnet publish "$root/src/Tidelight.Desktop" --configuration Release --verbosity quiet --output "${game%/*}" "$@"; }
package_game() {
  local log
  log=$(publish -p:PublishReadyToRun=true) && return
  echo "The game could not be compiled ahead of time, and will start more slowly."
  log=$(publish) || fail "$log"
}

convert_content() { dotnet "$tools" content build; }

build_code() { when_stale code compile "$root/src" "$root"/Directory.*.props; }
# Always, because the build also looks at what it made before and makes again whatever was changed or damaged since. With
# nothing to do that takes a fraction of a second.
build_content() { convert_content >&2 || fail "The content could not be built. Mend what is named above, then start again."; }
build_game() { when_stale game package_game "$root/build/code.stamp"; }
