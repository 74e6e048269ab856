#!/usr/bin/env bash
# Builds the release archives from a clean checkout:
#   dist/MechShift-VERSION-linux-x64.tar.gz and dist/MechShift-VERSION-win-x64.zip
# Each is a self-contained publish (no .NET to install) with the native raylib library beside the executable, the
# DejaVu Sans fonts with their licence, and the game's icon. VERSION defaults to the one in Directory.Build.props.
#
# Publish settings, chosen by measuring the linux-x64 build (MainMenu, first frame under Xvfb, software GL):
# - No trimming: the game calls methods by name (delayed calls, messages, UI events), which trimming would cut away.
# - ReadyToRun: the game's own assemblies come precompiled, so less is compiled before the first frame
#   (about 0.1 s sooner) for about 3 MB more.
# - No single file: raylib and the fonts must sit beside the executable anyway, and a single file unpacks its
#   native parts on each start.
set -euo pipefail
cd "$(dirname "$0")/.."

version=${1:-$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)}
# The version names files and folders: only plain version text.
if [[ ! $version =~ ^[0-9]+\.[0-9]+\.[0-9]+([.-][0-9A-Za-z.]+)?$ ]]; then
  echo "package.sh: '$version' is not a version like 1.2.3" >&2
  exit 2
fi

fonts=/usr/share/fonts/truetype/dejavu
if [[ ! -f $fonts/DejaVuSans.ttf || ! -f $fonts/DejaVuSans-Bold.ttf ]]; then
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq && apt-get install -y -qq fonts-dejavu-core >/dev/null
fi
for tool in zip tar; do
  command -v $tool >/dev/null || { apt-get update -qq && apt-get install -y -qq $tool >/dev/null; }
done

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p dist

# The icon is drawn by the game itself.
echo "Drawing the icon..." >&2
dotnet build src/Desktop -c Release -nologo -v quiet -p:Version="$version" >&2
src/Desktop/bin/Release/net10.0/MechShift --write-icon "$work/mechshift.ico" >&2
src/Desktop/bin/Release/net10.0/MechShift --write-icon "$work/mechshift.png" >&2

for rid in linux-x64 win-x64; do
  name=MechShift-$version-$rid
  out=$work/$rid/$name
  echo "Publishing $name..." >&2
  dotnet publish src/Desktop -c Release -r "$rid" --self-contained -nologo -v quiet -o "$out" \
    -p:Version="$version" -p:PublishReadyToRun=true -p:DebugType=none -p:ApplicationIcon="$work/mechshift.ico" >&2
  mkdir -p "$out/fonts"
  cp "$fonts/DejaVuSans.ttf" "$fonts/DejaVuSans-Bold.ttf" "$out/fonts/"
  cp /usr/share/doc/fonts-dejavu-core/copyright "$out/fonts/LICENSE-DejaVu.txt"
  if [[ $rid == linux-* ]]; then
    cp "$work/mechshift.png" "$out/mechshift.png"
    sed "s/@VERSION@/$version/g" packaging/mechshift.desktop >"$out/mechshift.desktop"
    sed "s/@VERSION@/$version/g; s/@DATE@/$(date -u +%Y-%m-%d)/g" packaging/io.mechshift.MechShift.metainfo.xml >"$out/io.mechshift.MechShift.metainfo.xml"
    install -m 755 packaging/install.sh "$out/install.sh"
    rm -f "dist/$name.tar.gz"
    tar -C "$work/$rid" -czf "dist/$name.tar.gz" "$name"
    echo "dist/$name.tar.gz $(du -h "dist/$name.tar.gz" | cut -f1)"
  else
    rm -f "dist/$name.zip"
    (cd "$work/$rid" && zip -qr -9 "$OLDPWD/dist/$name.zip" "$name")
    echo "dist/$name.zip $(du -h "dist/$name.zip" | cut -f1)"
  fi
done
