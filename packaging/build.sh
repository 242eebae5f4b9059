#!/usr/bin/env bash
# Every package of one release, on one Linux machine: `packaging/build.sh VERSION` writes into dist/
#   ashcamp-VERSION-linux-x64      the single program, as it runs alone
#   ashcamp_VERSION_amd64.deb      the same, with its launcher entry, icons and AppStream file
#   ashcamp-VERSION-win-x64.zip    the Windows folder (ashcamp.exe with its icon and version resource)
#   ashcamp-VERSION-osx-arm64.zip, ashcamp-VERSION-osx-x64.zip   Ashcamp.app for each Mac, zipped
#   osx-arm64/Ashcamp.app, osx-x64/Ashcamp.app                   the bundles themselves
# Nothing here needs a display: the icons are the committed PNGs in packaging/icons (packaging/icons.sh
# draws them again from the game's own drawing).
set -euo pipefail
version=${1:?usage: packaging/build.sh VERSION (such as 0.2.0)}
if ! [[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]]; then
  echo "build.sh: VERSION is three numbers, such as 0.2.0 (not $version)" >&2
  exit 2
fi
here=$(cd "$(dirname "$0")" && pwd)
root=$(dirname "$here")
dist=${DIST:-$root/dist}
id=io.github.ashcamp.ashcamp
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
rm -rf "$dist"
mkdir -p "$dist"

publish() {   # RID OUT [extra properties]
  local rid=$1 out=$2
  shift 2
  dotnet publish "$root/src/Ashcamp.Desktop" -c Release -r "$rid" -p:AshcampVersion="$version" -o "$out" -v quiet -nologo "$@"
}

zipdir() {   # FOLDER ZIP: the folder itself inside the zip, modes kept
  python3 - "$1" "$2" <<'PY'
import os, sys, zipfile
folder, target = sys.argv[1], sys.argv[2]
base = os.path.dirname(os.path.abspath(folder))
with zipfile.ZipFile(target, "w", zipfile.ZIP_DEFLATED) as z:
    for top, dirs, files in os.walk(folder):
        dirs.sort()
        for name in sorted(files):
            path = os.path.join(top, name)
            info = zipfile.ZipInfo.from_file(path, os.path.relpath(path, base))
            info.compress_type = zipfile.ZIP_DEFLATED
            with open(path, "rb") as f:
                z.writestr(info, f.read())
PY
}

# ---- Linux: the single program, and a .deb around it.
publish linux-x64 "$work/linux"
install -m755 "$work/linux/ashcamp" "$dist/ashcamp-$version-linux-x64"

deb=$work/deb
install -Dm755 "$work/linux/ashcamp" "$deb/usr/bin/ashcamp"
install -Dm644 "$here/$id.desktop" "$deb/usr/share/applications/$id.desktop"
install -Dm644 "$here/$id.metainfo.xml" "$deb/usr/share/metainfo/$id.metainfo.xml"
for side in 16 24 32 48 64 128 256 512; do
  install -Dm644 "$here/icons/ashcamp-$side.png" "$deb/usr/share/icons/hicolor/${side}x$side/apps/ashcamp.png"
done
install -Dm644 "$root/LICENSE" "$deb/usr/share/doc/ashcamp/copyright"
cat "$root/assets/fonts/LICENSE-DejaVu.txt" >> "$deb/usr/share/doc/ashcamp/copyright"
mkdir -p "$deb/DEBIAN"
cat > "$deb/DEBIAN/control" <<CONTROL
Package: ashcamp
Version: $version
Architecture: amd64
Maintainer: The Ashcamp developers <ashcamp@users.noreply.github.com>
Installed-Size: $(du -sk "$deb/usr" | cut -f1)
Depends: libc6 (>= 2.31), libgcc-s1, libstdc++6, libgl1, libx11-6, libxcursor1, libxi6, libxinerama1, libxrandr2, libasound2
Section: games
Priority: optional
Homepage: https://github.com/ashcamp/ashcamp
Description: survival camp game
 A single-player survival camp game: make a survivor, name a camp and keep
 it alive in real time, through buildings, crafting, daily situations,
 storms, raids and expeditions. The whole state is kept in one file.
CONTROL
dpkg-deb --root-owner-group -Zxz --build "$deb" "$dist/ashcamp_${version}_amd64.deb" >/dev/null

# ---- Windows: the folder publish (the single file does not start everywhere), with its icon.
python3 "$here/icons.py" ico "$work/ashcamp.ico"
publish win-x64 "$work/win/Ashcamp" -p:PublishSingleFile=false -p:ApplicationIcon="$work/ashcamp.ico"
install -m644 "$root/LICENSE" "$work/win/Ashcamp/LICENSE.txt"
zipdir "$work/win/Ashcamp" "$dist/ashcamp-$version-win-x64.zip"

# ---- macOS: an unsigned Ashcamp.app per architecture around the single program.
python3 "$here/icons.py" icns "$work/ashcamp.icns"
for arch in arm64 x64; do
  publish "osx-$arch" "$work/osx-$arch"
  app=$dist/osx-$arch/Ashcamp.app
  install -Dm755 "$work/osx-$arch/ashcamp" "$app/Contents/MacOS/ashcamp"
  install -Dm644 "$work/ashcamp.icns" "$app/Contents/Resources/ashcamp.icns"
  install -m644 "$root/LICENSE" "$app/Contents/Resources/LICENSE.txt"
  printf 'APPL????' > "$app/Contents/PkgInfo"
  python3 - "$app/Contents/Info.plist" "$version" "$id" <<'PY'
import plistlib, sys
path, version, bundle = sys.argv[1:]
with open(path, "wb") as f:
    plistlib.dump({
        "CFBundleDevelopmentRegion": "en",
        "CFBundleDisplayName": "Ashcamp",
        "CFBundleExecutable": "ashcamp",
        "CFBundleIconFile": "ashcamp.icns",
        "CFBundleIdentifier": bundle,
        "CFBundleInfoDictionaryVersion": "6.0",
        "CFBundleName": "Ashcamp",
        "CFBundlePackageType": "APPL",
        "CFBundleShortVersionString": version,
        "CFBundleVersion": version,
        "LSApplicationCategoryType": "public.app-category.simulation-games",
        # What .NET 10 runs on.
        "LSMinimumSystemVersion": "14.0",
        "NSHighResolutionCapable": True,
        "NSHumanReadableCopyright": "Copyright (c) 2026 the Ashcamp developers",
    }, f)
PY
  (cd "$dist/osx-$arch" && zipdir Ashcamp.app "$dist/ashcamp-$version-osx-$arch.zip")
done

python3 "$here/check-app.py" "$version" "$dist/osx-arm64/Ashcamp.app" arm64 "$dist/osx-x64/Ashcamp.app" x64
ls -l "$dist"
