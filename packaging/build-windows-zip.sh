#!/usr/bin/env bash
# Builds the Windows zip of the game: the self-contained win-x64 build in a folder "Critter Curls" with a short
# "how to start" text beside the program. Windows cannot run here; building it keeps it buildable.
# usage: packaging/build-windows-zip.sh [--out DIR]   (default: out/packages)
# Prints the path of the zip it wrote.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$root/out/packages"
while [ $# -gt 0 ]; do
    case "$1" in
        --out) out="$2"; shift 2 ;;
        *) echo "unknown argument '$1' (usage: packaging/build-windows-zip.sh [--out DIR])" >&2; exit 2 ;;
    esac
done

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props")
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
folder="$stage/Critter Curls"
dotnet publish "$root/app" -c Release -r win-x64 --self-contained -o "$folder" >&2
find "$folder" -name '*.pdb' -delete
# Windows' Notepad wants CR LF
sed "s/@VERSION@/$version/; s/\$/\r/" "$root/packaging/windows/HOW-TO-START.txt" > "$folder/HOW-TO-START.txt"

mkdir -p "$out"
zip_file="$(cd "$out" && pwd)/critter-curls-${version}-windows-x64.zip"
rm -f "$zip_file"
(cd "$stage" && zip -q -r -9 "$zip_file" "Critter Curls")
echo "$zip_file"
