# Shared by ./play, ./test and ./tools: installs what is missing and builds what is stale.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
game="$root/build/game/Tidelight.Desktop"
tools="$root/build/bin/Tidelight.Tools/release/Tidelight.Tools.dll"
bench="$root/build/bench/Tidelight.Tools"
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

# Only ./play and the benchmarks pay for machine code, which halves the game's start. They carry their own runtime, compiled
# with the game into one image, so that the runtime's generic code for the game's own types is compiled too: otherwise their
# first frames wait for it. The compiler and the runtime are packages that not every system can have; then each step down
# costs the first frames more.
publish() {
  local project=$1 output=$2
  shift 2
  # What one way of compiling left behind would be taken up by the next, and the program would not start.
  rm -rf "$output" "$root/build/obj/$project/release/R2R" "$root/build/obj/$project/release/linked"
  dotnet publish "$root/src/$project" --configuration Release --verbosity quiet --output "$output" "$@" || return
  # A program whose files the system is still writing out stalls where it first touches them: the first frame took up to a
  # third of a second more.
  sync -- "$output"/*
}
# publish_compiled PROJECT OUTPUT SETTING...
publish_compiled() {
  local log for_this=()
  # Code that uses the wider vector instructions is only compiled ahead for a processor that has them; on any other, the
  # runtime compiles it at first use, which the first frames pay for.
  if [ "$(uname -m)" = x86_64 ] && grep -qw avx2 /proc/cpuinfo 2>/dev/null; then
    for_this=(-p:PublishReadyToRunCrossgen2ExtraArgs=--instruction-set:x86-64-v3)
  fi
  log=$(publish "$@" -p:SelfContained=true -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true "${for_this[@]}") && return
  echo "$1 could not be compiled ahead of time with its own runtime, and its first frames will be slower."
  log=$(publish "$@" -p:PublishReadyToRun=true) && return
  echo "$1 could not be compiled ahead of time at all, and will start more slowly."
  log=$(publish "$@") || fail "$log"
}
package_game() { publish_compiled Tidelight.Desktop "${game%/*}"; }
# The benchmarks run the game's code as ./play does: compiled ahead of time, with the game project's collector settings.
package_bench() { publish_compiled Tidelight.Tools "${bench%/*}" -p:ConcurrentGarbageCollection=false -p:TieredPGO=false; }

convert_content() { dotnet "$tools" content build; }

build_code() { when_stale code compile "$root/src" "$root"/Directory.*.props; }
# Always, because the build also looks at what it made before and makes again whatever was changed or damaged since. With
# nothing to do that takes a fraction of a second.
build_content() { convert_content >&2 || fail "The content could not be built. Mend what is named above, then start again."; }
build_game() { when_stale game package_game "$root/build/code.stamp" "$root/scripts/setup.sh"; }
build_bench() { when_stale bench package_bench "$root/build/code.stamp" "$root/scripts/setup.sh"; }

# How the game's process is set up, for ./play and the benchmarks.
game_environment() {
  # Left to itself, the C library soon takes pictures from its heap, which then keeps their memory after they are dropped.
  export MALLOC_MMAP_THRESHOLD_=262144

  # Each thread that decodes would otherwise get a heap of its own from the C library, and each heap keeps its free pages.
  export MALLOC_ARENA_MAX=2

  # By default garbage may pile up to the size of the processor's cache, tens of megabytes, before it is collected. The
  # runtime takes this setting only from its environment, not from the game's configuration.
  export DOTNET_GCgen0size=0x400000
}
