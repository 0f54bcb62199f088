#!/usr/bin/env bash
# Publishes Olta for players: a self-contained program for linux-x64, win-x64 and osx-arm64 (no .NET needed on
# their machine), each in an archive with the README, the licence texts of what it ships and the game's icon; the
# Linux archive also carries the desktop entry. Then it checks that the Linux program runs with no dotnet on PATH,
# and, where xvfb-run is installed, that it opens its window and draws the entrance.
#
#   bash packaging/publish.sh [OUTPUT_DIR]      (default: dist)
#
# The program is one file; raylib's and SQLite's native libraries sit beside it. Only the .NET libraries that are
# marked safe to trim are trimmed: the game's own assemblies are kept whole, because the engine, the scene dump and
# the catalogue of sound and picture names read their members by reflection (which is why the trimmer's analysis
# warnings about them are not shown). Every managed assembly in it, the game's, the packages' and the trimmed .NET
# libraries, is compiled to machine code for its system ahead of time (ReadyToRun, by this machine's compiler
# package, which also compiles for the other two systems), so the player's game starts as fast as a Release build.
# The runtime options of a Release build (build/, the project file) must reach each program's bundled
# runtimeconfig: the script checks that they do.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
root=$(pwd)
out=$(mkdir -p "${1:-dist}" && cd "${1:-dist}" && pwd)
project=src/Olta.Desktop/Olta.Desktop.csproj
rids=(linux-x64 win-x64 osx-arm64)
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

version=$(dotnet msbuild "$project" -getProperty:Version)
work="$out/work"
rm -rf "$work"
mkdir -p "$work"
echo "publish: Olta $version into $out"

# The icons, drawn by the game's own art code.
art="$work/art"
dotnet run --project src/Olta.Desktop -c Release -- --export-art "$art" >/dev/null

# The runtime options that Release build runs with, as "name": value lines of its runtimeconfig; the publish writes
# its own runtimeconfig over it, so it is read now.
release_config=$(dotnet msbuild "$project" -p:Configuration=Release -getProperty:ProjectRuntimeConfigFilePath)
release_options="$work/release-options.txt"
sed -n '/"configProperties"/,/}/p' "$release_config" | grep -o '"[^"]*": [^,]*' | grep -v '^"configProperties"' \
    > "$release_options"
if [ ! -s "$release_options" ]; then
    echo "publish: found no runtime options in $release_config" >&2
    exit 1
fi

packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')

for rid in "${rids[@]}"; do
    echo "publish: $rid"
    published="$work/publish-$rid"
    dotnet publish "$project" -c Release -r "$rid" --self-contained true -o "$published" \
        -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:PublishTrimmed=true -p:TrimMode=partial \
        -p:JsonSerializerIsReflectionEnabledByDefault=true -p:SuppressTrimAnalysisWarnings=true \
        -p:DebugType=none -p:GenerateDocumentationFile=false \
        -nologo -v quiet
    # The single file carries its runtimeconfig as it was written, so each option shows in it as it stands.
    bundle="$published/olta"
    [ "${rid%%-*}" = win ] && bundle="$published/olta.exe"
    while IFS= read -r option; do
        if ! grep -aqF "$option" "$bundle"; then
            echo "publish: the $rid program lacks the Release build's runtime option $option" >&2
            exit 1
        fi
    done < "$release_options"
    name="olta-$version-$rid"
    stage="$work/$name"
    mkdir -p "$stage/licenses" "$stage/icons"
    cp -p "$published"/* "$stage/"
    cp README.md "$stage/"
    cp packaging/licenses/*.txt "$stage/licenses/"
    # The .NET runtime's own licence and third-party notices, from the runtime pack that was bundled.
    runtime_pack=$(ls -d "$packages"/microsoft.netcore.app.runtime."$rid"/*/ | sort -V | tail -n 1)
    cp "$runtime_pack/LICENSE.TXT" "$stage/licenses/dotnet-runtime-LICENSE.txt"
    cp "$runtime_pack/THIRD-PARTY-NOTICES.TXT" "$stage/licenses/dotnet-runtime-THIRD-PARTY-NOTICES.txt"
    cp "$art"/olta_*.png "$stage/icons/"
    case "$rid" in
        linux-*)
            cp packaging/olta.desktop "$stage/"
            cp "$art/olta_256.png" "$stage/olta.png"
            tar -C "$work" -czf "$out/$name.tar.gz" "$name"
            ;;
        osx-*)
            tar -C "$work" -czf "$out/$name.tar.gz" "$name"
            ;;
        win-*)
            rm -f "$out/$name.zip"
            (cd "$work" && zip -qr "$out/$name.zip" "$name")
            ;;
    esac
done

# The Linux program must run where there is no .NET: unpacked afresh, with an empty PATH and no DOTNET_ROOT.
check="$work/check"
mkdir -p "$check/home" "$check/bin"
tar -C "$check" -xzf "$out/olta-$version-linux-x64.tar.gz"
program="$check/olta-$version-linux-x64/olta"
no_dotnet=(env -i HOME="$check/home" PATH="$check/bin")
if "${no_dotnet[@]}" /bin/sh -c 'command -v dotnet' >/dev/null 2>&1; then
    echo "publish: the check's PATH still finds dotnet" >&2
    exit 1
fi
echo "publish: checking the Linux program without dotnet"
"${no_dotnet[@]}" "$program" --version
items=$("${no_dotnet[@]}" "$program" --list-items --lang en | wc -l)
if [ "$items" -lt 100 ]; then
    echo "publish: --list-items printed only $items rows" >&2
    exit 1
fi
echo "publish: --list-items printed $items rows"

# Its window: thirty frames on a virtual screen, still with no dotnet on PATH, and the entrance drawn.
if command -v xvfb-run >/dev/null 2>&1; then
    echo "publish: starting the Linux program under xvfb-run"
    status=0
    started=$(xvfb-run -a /bin/sh -c 'exec env -i HOME="$1" PATH="$2" DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" \
        "$3" --frames 30 --verbose --data-dir "$4" 2>&1' sh "$check/home" "$check/bin" "$program" "$check/data") \
        || status=$?
    if [ "$status" -ne 0 ] || ! grep "first frame of" <<<"$started"; then
        echo "publish: the Linux program failed (exit $status) or drew no first frame:" >&2
        echo "$started" >&2
        exit 1
    fi
else
    echo "publish: xvfb-run is not installed, so the Linux program's window is not checked"
fi

rm -rf "$work"
echo "publish: done"
ls -l "$out"/olta-"$version"-*
cd "$root"
