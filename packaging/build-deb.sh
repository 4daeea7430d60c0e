#!/usr/bin/env bash
# Builds the Debian package of the game from its self-contained linux-x64 build.
# usage: packaging/build-deb.sh [--publish DIR] [--out DIR]
#   --publish DIR  an existing `dotnet publish app -c Release -r linux-x64 --self-contained` folder (default: publish now)
#   --out DIR      where the .deb is written (default: out/packages)
# Prints the path of the package it wrote.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
publish=""
out="$root/out/packages"
while [ $# -gt 0 ]; do
    case "$1" in
        --publish) publish="$2"; shift 2 ;;
        --out) out="$2"; shift 2 ;;
        *) echo "unknown argument '$1' (usage: packaging/build-deb.sh [--publish DIR] [--out DIR])" >&2; exit 2 ;;
    esac
done

id=com.crittercurls.salon
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props")
if [ -z "$publish" ]; then
    publish="$root/out/publish/linux-x64"
    dotnet publish "$root/app" -c Release -r linux-x64 --self-contained -o "$publish" >&2
fi
if [ ! -x "$publish/CritterCurls" ]; then
    echo "no CritterCurls program in $publish: publish the game for linux-x64 first" >&2
    exit 1
fi

stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
mkdir -p "$stage/opt/critter-curls" "$stage/usr/bin" "$stage/usr/share/applications" "$stage/usr/share/metainfo" \
    "$stage/usr/share/doc/critter-curls" "$stage/DEBIAN"
# the symbols are for developers: a parent's game never shows a stack trace
cp -r "$publish/." "$stage/opt/critter-curls/"
find "$stage/opt/critter-curls" -name '*.pdb' -delete
# relative, so the package works in any root; the program finds its folder through the link
ln -s ../../opt/critter-curls/CritterCurls "$stage/usr/bin/critter-curls"
for size in 16 32 48 64 128 256 512; do
    install -D -m 644 "$root/packaging/icons/critter-curls-$size.png" "$stage/usr/share/icons/hicolor/${size}x${size}/apps/$id.png"
done
install -m 644 "$root/packaging/linux/$id.desktop" "$stage/usr/share/applications/"
install -m 644 "$root/packaging/linux/$id.metainfo.xml" "$stage/usr/share/metainfo/"
install -m 644 "$root/packaging/linux/copyright" "$stage/usr/share/doc/critter-curls/copyright"
chmod -R u=rwX,go=rX "$stage"
chmod 755 "$stage/opt/critter-curls/CritterCurls"

# the runtime needs ICU (the game formats for the player's language) and the C++ runtime; MonoGame needs SDL2, OpenAL and GL
cat > "$stage/DEBIAN/control" <<CONTROL
Package: critter-curls
Version: $version
Architecture: amd64
Maintainer: Critter Curls <games@crittercurls.com>
Installed-Size: $(du -sk --exclude=DEBIAN "$stage" | cut -f1)
Depends: libc6 (>= 2.27), libgcc-s1, libstdc++6, libicu76 | libicu74 | libicu72 | libicu70, libsdl2-2.0-0, libopenal1, libgl1
Section: games
Priority: optional
Homepage: https://crittercurls.com/
Description: hair salon for twelve cartoon animals
 A game for young children: wash, dry, comb, cut, grow, curl and colour the
 hair of twelve cartoon animals, dress them up and take a framed photo.
CONTROL

mkdir -p "$out"
deb="$out/critter-curls_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$stage" "$deb" >&2
echo "$deb"
