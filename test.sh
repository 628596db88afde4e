#!/usr/bin/env bash
# Every check: formatting, the build, the tests, and a replay of every shipped deal.
# On Debian it first installs what the tests need.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

install_missing() {
  command -v apt-get >/dev/null || return 0
  local missing=() package sudo=
  for package in "$@"; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  [ "$(id -u)" = 0 ] || sudo=sudo
  echo "Installing ${missing[*]}"
  $sudo apt-get update -qq
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

virtual_screen=(xvfb xdotool libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2)
opengl=(libgl1 libgl1-mesa-dri)
fonts=(libfontconfig1 fonts-noto-cjk fonts-noto-core)
install_missing "${virtual_screen[@]}" "${opengl[@]}" "${fonts[@]}"

dotnet tool restore >/dev/null
dotnet csharpier check .
dotnet build -c Release -v quiet

status=0
dotnet run -c Release --no-build --project tools/deals -- verify || status=1
results=artifacts/test-results.xml
rm -f "$results"
[ -t 1 ] || export NO_COLOR=1
dotnet run -c Release --no-build --project tests -- -result-xml "$results" || status=1

count() { grep -o '<assembly [^>]*>' "$results" | sed -E "s/.* $1=\"([0-9]+)\".*/\1/"; }
echo "$(count passed) passed, $(count failed) failed"
exit $status
