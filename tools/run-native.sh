#!/usr/bin/env bash
# Starts the game as a native (NativeAOT) executable, building it first when it is missing or older than the
# sources. Arguments go to the game. BUBBLES_NATIVE_BUILD_ONLY=1 builds without starting it.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) echo "run-native: no native build for $(uname -m); use: dotnet run -c Release --project src/Bubbles.Desktop" >&2; exit 1 ;;
esac
out="$root/artifacts/native/$rid"
exe="$out/Bubbles"

# The native linker step needs a C toolchain; install it where we may (a fresh machine, as root).
if ! command -v cc >/dev/null 2>&1 && ! command -v clang >/dev/null 2>&1; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "run-native: installing the C toolchain the native build links with" >&2
    DEBIAN_FRONTEND=noninteractive apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq clang zlib1g-dev >/dev/null
  else
    echo "run-native: the native build needs clang or gcc and zlib (e.g. apt-get install clang zlib1g-dev)" >&2
    exit 1
  fi
fi

stale() {
  [ ! -x "$exe" ] && return 0
  [ -n "$(find "$root/src" "$root/assets" "$root/Directory.Build.props" \( -name bin -o -name obj \) -prune -o -type f -newer "$exe" -print -quit)" ]
}
if stale; then
  echo "run-native: building the native game (the first build takes a few minutes)" >&2
  dotnet publish "$root/src/Bubbles.Desktop" -c Release -r "$rid" -p:PublishAot=true -o "$out" -nologo -v quiet >&2
  touch "$exe"
fi
[ "${BUBBLES_NATIVE_BUILD_ONLY:-}" = 1 ] && exit 0
exec "$exe" "$@"
