#!/usr/bin/env bash
# Checks the formatting, builds both configurations, runs every test, and makes and checks the folder of each system.
set -euo pipefail
cd "$(dirname "$0")"

# The window tests need a virtual display, a window manager, a mouse to drive and a software OpenGL.
packages=(xvfb xauth xdotool x11-apps imagemagick openbox libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libegl-mesa0
    libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
    # The Windows folder is played under Wine, and the folders are checked by a script of their own, which starts the
    # Linux folders' desktop entry as a menu would.
    wine wine64 python3 desktop-file-utils libglib2.0-bin)

install_missing_packages() {
    command -v dpkg-query >/dev/null || return 0
    local missing=()
    for package in "${packages[@]}"; do
        [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    if ((EUID != 0)); then
        echo "Some packages are missing. Run: sudo apt-get install ${missing[*]}" >&2
        exit 1
    fi
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

install_missing_packages
python3 -m unittest discover -s tests/scripts
dotnet tool restore
dotnet csharpier check .
dotnet build -c Debug
dotnet build -c Release

# Each assembly leaves a results file of its own, from which the closing count is made.
log=artifacts/tests.log
results=artifacts/test-results
status=0
rm -rf "$results"
dotnet test -c Release --no-build -p:ResultsOfEachAssembly=true --blame-hang-timeout 5m --blame-hang-dump-type none \
    --results-directory "$results" 2>&1 | tee "$log" || status=$?

# The folder of each system, read to see that it is what that system expects; the Windows one is also played.
for runtime in win-x64 osx-arm64 osx-x64 linux-x64 linux-arm64; do
    rm -rf "artifacts/publish/$runtime"
    dotnet publish -c Release src/desktop -r "$runtime" -o "artifacts/publish/$runtime" -v quiet -nologo || status=1
    .ci/inspect-folder "$runtime" "artifacts/publish/$runtime" || status=1
done
.ci/wine-play artifacts/publish/win-x64 artifacts/build/bin/Pellum.Bench/release/Pellum.Bench.dll artifacts/wine || status=1
mapfile -t projects < <(find tests -name '*.Tests.csproj' | sort)
.ci/count-tests "$results" "${projects[@]}" || status=1
exit $status
