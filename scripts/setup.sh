# Shared by ./play, ./test and ./tools: installs what is missing and builds what is stale.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
game="$root/build/game/Tidelight.Desktop.dll"
tools="$root/build/bin/Tidelight.Tools/release/Tidelight.Tools.dll"
bench="$root/build/bench/Tidelight.Tools.dll"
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

# Only ./play and the benchmarks pay for machine code, which halves the game's start. Its compiler is a package that not every
# system can have.
publish() {
  local project=$1 output=$2
  shift 2
  dotnet publish "$root/src/$project" --configuration Release --verbosity quiet --output "$output" "$@"
}
package_game() {
  local log
  log=$(publish Tidelight.Desktop "${game%/*}" -p:PublishReadyToRun=true) && return
  echo "The game could not be compiled ahead of time, and will start more slowly."
  log=$(publish Tidelight.Desktop "${game%/*}") || fail "$log"
}
# The benchmarks run the game's code as ./play does: compiled ahead of time, with the game project's collector settings.
package_bench() {
  local log settings=(-p:ConcurrentGarbageCollection=false -p:TieredPGO=false)
  log=$(publish Tidelight.Tools "${bench%/*}" -p:PublishReadyToRun=true "${settings[@]}") && return
  echo "The benchmarks could not be compiled ahead of time, so their first frames also pay for compiling."
  log=$(publish Tidelight.Tools "${bench%/*}" "${settings[@]}") || fail "$log"
}

convert_content() { dotnet "$tools" content build; }

build_code() { when_stale code compile "$root/src" "$root"/Directory.*.props; }
# Always, because the build also looks at what it made before and makes again whatever was changed or damaged since. With
# nothing to do that takes a fraction of a second.
build_content() { convert_content >&2 || fail "The content could not be built. Mend what is named above, then start again."; }
build_game() { when_stale game package_game "$root/build/code.stamp"; }
build_bench() { when_stale bench package_bench "$root/build/code.stamp"; }

# How the game's process is set up, for ./play and the benchmarks.
game_environment() {
  # Left to itself, the C library soon takes pictures from its heap, which then keeps their memory after they are dropped.
  export MALLOC_MMAP_THRESHOLD_=262144

  # By default garbage may pile up to the size of the processor's cache, tens of megabytes, before it is collected. The
  # runtime takes this setting only from its environment, not from the game's configuration.
  export DOTNET_GCgen0size=0x400000
}
