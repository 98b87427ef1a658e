# Shared by ./play, ./test and ./dev.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

drawing_packages=(libfontconfig1 fonts-quicksand fonts-wqy-microhei fonts-noto-color-emoji)
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2)

if ! command -v dotnet >/dev/null; then
  echo "Plumtrack needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# need PACKAGE...: on Debian and its relatives, installs the ones that are missing. Elsewhere it does nothing.
need() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qx "$package installed" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing system packages: ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "They could not be installed; trying without them." >&2
}

# quiet_system_libraries: passes on the standard error of the game or a tool, without what the system's libraries say when
# there is no sound device (the game then plays silently, and says so in its log) or no session folder for Wayland (the
# window then opens on X).
quiet_system_libraries() {
  grep --line-buffered -v -e '^ALSA lib ' -e '^error: XDG_RUNTIME_DIR is invalid or not set in the environment\.$' >&2
}

# What the game is compiled to native code with (scripts/common.sh's publish).
native_packages=(gcc libc6-dev zlib1g-dev)

# A script asked to end, by a signal or a closed terminal, ends what it runs beside it and all that started in turn, such as
# a build's compilers or the tests' games, which would otherwise go on alone. Bash runs a trap only once the command in the
# foreground is done, so those commands run beside the script, and it waits for them.
beside_pids=()
end_beside() {
  local pid
  for pid in "${beside_pids[@]}"; do
    kill -TERM -- "-$pid" 2>/dev/null || kill -TERM "$pid" 2>/dev/null || true
  done
}
for signal in TERM INT HUP; do
  # shellcheck disable=SC2064 # The signal is meant to be fixed now.
  trap "end_beside; trap - $signal; kill -$signal \$\$" $signal
done

# beside COMMAND...: runs a command in a process group of its own, which dies with the script even when it is killed, and
# returns its exit code.
beside() {
  local start=()
  command -v setsid >/dev/null && start+=(setsid)
  command -v setpriv >/dev/null && start=(setpriv --pdeathsig TERM -- "${start[@]}")
  "${start[@]}" "$@" &
  beside_pids+=($!)
  local status=0
  wait $! || status=$?
  return $status
}

# quietly DESCRIPTION COMMAND...: runs a build, silent unless it fails; then it prints the errors and returns 1.
quietly() {
  local output status=0
  output=$(mktemp)
  beside "${@:2}" >"$output" 2>&1 </dev/null || status=$?
  if [ $status != 0 ]; then
    grep -E 'error|warning' "$output" | sed 's/ \[[^]]*proj\]$//' | sort -u >&2 || cat "$output" >&2
    echo "$1 failed." >&2
  fi
  rm -f "$output"
  [ $status = 0 ] || return 1
}

# build FOLDER CONFIGURATION: a .NET build. The projects form a chain, so more build nodes only add start-up time.
build() {
  quietly "The build" dotnet build "$root/$1" -c "$2" -v quiet -m:1 || exit 1
}

# publish FOLDER PROGRAM: compiles the project to native code into artifacts/native, where the game and the bench stand side
# by side. A program newer than all the code and content it could be made from is kept as it is: a built checkout copied
# elsewhere with its times would otherwise be compiled again, as the build's own records name the old place.
publish() {
  local program=$root/artifacts/native/$2
  [ -x "$program" ] && [ -z "$(find "$root"/{src,tools,content,*.props,*.txt} -newer "$program" -print -quit)" ] && return 0
  quietly "Compiling to native code" dotnet publish "$root/$1" -c Release -p:SelfContained=true -o "$root/artifacts/native" \
    -v quiet -m:1 && touch "$program"
}
