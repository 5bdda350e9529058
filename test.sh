#!/usr/bin/env bash
# Checks the formatting, builds both configurations, runs every test, and makes and checks the folder of each system.
#
# Every step runs even when one before it failed, so that one run tells all that is wrong, except that nothing is tested
# once a build or the packages failed. The closing lines count the tests, name each step that failed and count it as a
# failure, and the script exits 1 exactly when they show a failure.
set -uo pipefail
cd "$(dirname "$0")"
if (($#)); then
    echo "usage: ./test.sh, which takes no arguments" >&2
    exit 2
fi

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
        return 1
    fi
    apt-get update -qq &&
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

log=artifacts/tests.log
results=artifacts/test-results
mkdir -p artifacts
rm -rf "$results" "$log"
failed=()
counted=()

# Runs a step, and names it among the failed if it fails.
step() {
    local name=$1
    shift
    "$@" && return 0
    echo "test.sh: $name failed" >&2
    failed+=("$name")
    return 1
}

# The closing lines: a count of each assembly's results, the failed steps, and the totals, the last line of the run.
finish() {
    local arguments=() name
    for name in "${failed[@]}"; do arguments+=(--failed "$name"); done
    .ci/count-tests "${arguments[@]}" "$results" "${counted[@]}"
    exit
}

check_formatting() { dotnet tool restore && dotnet csharpier check .; }

# Runs tests of one build, leaving each assembly's results in a file named for it (and for the build, when it is not
# the shipped one), from which the closing count is made.
run_tests() {
    local configuration=$1 target=$2
    shift 2
    dotnet test "$target" -c "$configuration" --no-build --blame-hang-timeout 15m --blame-hang-dump-type none \
        --results-directory "$results" "$@" </dev/null 2>&1 | tee -a "$log"
}

# The classes of tests that a development build compiles otherwise than the shipped one, each after the project that
# holds it: those of each file of tests/ that asks for the console or the cheats, named as the file is.
development_tests() {
    local file folder
    grep -rlE --include='*.cs' '^[[:space:]]*#if[[:space:]].*(DEVELOPMENT_BUILD|CHEAT_ENABLED)' tests | sort |
        while read -r file; do
            folder=$(dirname "$file")
            until compgen -G "$folder/*.Tests.csproj" >/dev/null || [[ $folder == tests ]]; do
                folder=$(dirname "$folder")
            done
            echo "$(compgen -G "$folder/*.Tests.csproj" | head -n 1) $(basename "$file" .cs)"
        done
}

step "the packages" install_missing_packages || finish
step "the python tests of the CI scripts" python3 -m unittest discover -s tests/scripts
step "the formatting" check_formatting
built=yes
step "the Debug build" dotnet build -c Debug || built=
step "the Release build" dotnet build -c Release || built=
# What a failed build left behind is not what the sources say: nothing is tested.
[[ $built ]] || finish

# Every test assembly of the shipped build.
mapfile -t projects < <(find tests -name '*.Tests.csproj' | sort)
for project in "${projects[@]}"; do counted+=("$(basename "$project" .csproj)"); done
run_tests Release Pellum.slnx -p:ResultsOfEachAssembly=true

# Then, in the development build, those that it compiles otherwise: the console, the bot and the cheats among them.
declare -A development=()
while read -r project class; do
    development[$project]+="${development[$project]:+|}FullyQualifiedName~.$class."
done < <(development_tests)
for project in $(printf '%s\n' "${!development[@]}" | sort); do
    name=$(basename "$project" .csproj).Debug
    counted+=("$name")
    run_tests Debug "$project" --logger "trx;LogFileName=$name.trx" --filter "${development[$project]}"
done

# The folder of each system, read to see that it is what that system expects; the Windows one is also played.
# A folder that failed to publish is neither read nor played.
for runtime in win-x64 osx-arm64 osx-x64 linux-x64 linux-arm64; do
    rm -rf "artifacts/publish/$runtime"
    step "the $runtime publish" dotnet publish -c Release src/desktop -r "$runtime" -o "artifacts/publish/$runtime" \
        -v quiet -nologo || continue
    step "the inspection of the $runtime folder" .ci/inspect-folder "$runtime" "artifacts/publish/$runtime"
    [[ $runtime != win-x64 ]] || step "the Windows play under Wine" .ci/wine-play "artifacts/publish/$runtime" \
        artifacts/build/bin/Pellum.Bench/release/Pellum.Bench.dll artifacts/wine
done
finish
