#!/usr/bin/env bash
# Publishes the game self-contained, one folder for each runtime: artifacts/publish/<rid>/ holds the executable, the
# runtime, the native libraries, the assets the game reads at run time and THIRD-PARTY-NOTICES.txt.
#
#   tools/publish.sh                 linux-x64, win-x64 and osx-arm64
#   tools/publish.sh linux-x64       just the ones named
#
# Licence texts come from the packages in the local package cache, or, where a package declares only a licence
# expression, from tools/publish/licences/; nothing is fetched for them.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
here="$root/tools/publish"
out_root="${PUBLISH_OUT:-$root/artifacts/publish}"
known_rids=(linux-x64 win-x64 osx-arm64)
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=("${known_rids[@]}")

for rid in "${rids[@]}"; do
  case " ${known_rids[*]} " in
  *" $rid "*) ;;
  *)
    echo "publish: unknown runtime '$rid'; choose from: ${known_rids[*]}" >&2
    exit 2
    ;;
  esac
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')"
packages="${packages%/}"

# The build runs on a copy of the sources: a self-contained restore rewrites the projects' lock files and object
# folders for its runtime, and the checkout's own build must not see that.
stage="$out_root/.stage"
rm -rf "$stage"
mkdir -p "$stage"
(cd "$root" && tar -cf - --exclude=bin --exclude=obj \
  src assets Directory.Build.props Directory.Packages.props global.json .editorconfig) | tar -xf - -C "$stage"

# The files each runtime must carry: the start program, the runtime's core and the native libraries of the window,
# the vector art and the text shaping.
native_files() {
  case "$1" in
  linux-x64) echo "Marrowick libcoreclr.so libraylib.so libSkiaSharp.so libHarfBuzzSharp.so" ;;
  win-x64) echo "Marrowick.exe coreclr.dll raylib.dll libSkiaSharp.dll libHarfBuzzSharp.dll" ;;
  osx-arm64) echo "Marrowick libcoreclr.dylib libraylib.dylib libSkiaSharp.dylib libHarfBuzzSharp.dylib" ;;
  esac
}

# What `file` says a binary of each runtime is.
machine_word() {
  case "$1" in
  linux-x64) echo "ELF 64-bit.*x86-64" ;;
  win-x64) echo "PE32\+.*x86-64" ;;
  osx-arm64) echo "Mach-O.*arm64" ;;
  esac
}

check_natives() {
  local rid="$1" dir="$2" missing=0 f
  for f in $(native_files "$rid"); do
    if [ ! -f "$dir/$f" ]; then
      echo "publish: $rid lacks $f" >&2
      missing=1
    elif command -v file >/dev/null && ! file -b "$dir/$f" | grep -Eq "$(machine_word "$rid")"; then
      echo "publish: $rid has $f, but it is $(file -b "$dir/$f")" >&2
      missing=1
    fi
  done
  for f in Fonts/OpenSans-Regular.ttf Fonts/OpenSans-Bold.ttf Fonts/OpenSans-ExtraBold.ttf \
    assets/services.json assets/art assets/shaders; do
    [ -e "$dir/$f" ] || {
      echo "publish: $rid lacks $f" >&2
      missing=1
    }
  done
  return $missing
}

# One section of the notices: a heading, then the package's own licence files, else the text of its expression.
package_notice() {
  local id="$1" version="$2" folder="$3" nuspec expression copyright text found=0 f
  nuspec="$(ls "$folder"/*.nuspec 2>/dev/null | head -1)"
  [ -n "$nuspec" ] || {
    echo "publish: no package description in $folder" >&2
    return 1
  }
  expression="$(sed -n 's:.*<license type="expression">\([^<]*\)</license>.*:\1:p' "$nuspec" | head -1)"
  copyright="$(sed -n 's:.*<copyright>\([^<]*\)</copyright>.*:\1:p' "$nuspec" | head -1)"
  printf '\n================================================================================\n'
  printf '%s %s\n' "$id" "$version"
  [ -n "$expression" ] && printf 'Licence: %s\n' "$expression"
  [ -n "$copyright" ] && printf '%s\n' "$copyright"
  for f in "$folder"/LICENSE* "$folder"/License* "$folder"/license* "$folder"/THIRD-PARTY-NOTICES*; do
    [ -f "$f" ] || continue
    printf -- '\n--- %s\n\n' "$(basename "$f")"
    cat "$f"
    found=1
  done
  if [ $found = 0 ]; then
    text="$here/licences/$expression.txt"
    if [ -z "$expression" ] || [ ! -f "$text" ]; then
      echo "publish: $id $version ships no licence file and its licence '${expression:-none}' has no text in $here/licences/" >&2
      return 1
    fi
    printf '\n'
    cat "$text"
  fi
}

write_notices() {
  local rid="$1" dir="$2" deps="$2/Marrowick.deps.json" name id version path font copyright
  {
    printf 'Marrowick ships with the following third-party components, each under its own licence.\n'
    # The runtime first: the self-contained build carries all of it.
    version="$(sed -n "s:.*\"runtimepack.Microsoft.NETCore.App.Runtime.$rid/\([^\"]*\)\".*:\1:p" "$deps" | head -1)"
    [ -n "$version" ] || {
      echo "publish: $deps names no runtime pack" >&2
      return 1
    }
    package_notice ".NET runtime (Microsoft.NETCore.App.Runtime.$rid)" "$version" \
      "$packages/microsoft.netcore.app.runtime.$rid/$version"
    # Every package the game depends on, as the dependency file lists them.
    while IFS=$'\t' read -r name path; do
      id="${name%/*}"
      version="${name##*/}"
      package_notice "$id" "$version" "$packages/$path"
    done < <(awk '
      /"libraries": \{/ { inlib = 1 }
      inlib && /^    "[^"]+\/[^"]+": \{/ { gsub(/[" :{]/, ""); name = $0 }
      inlib && /"type": "package"/ { ispkg = 1 }
      inlib && /"path": / && ispkg { p = $2; gsub(/[",]/, "", p); print name "\t" p; ispkg = 0 }
      inlib && /^    \}/ { ispkg = 0 }
    ' "$deps")
    # The typeface files carry their own licence, apart from the package that delivers them.
    font="$dir/Fonts/OpenSans-Regular.ttf"
    copyright="$(strings "$font" | grep -m1 -o 'Copyright [0-9][^)]*)' || true)"
    printf '\n================================================================================\n'
    printf 'Open Sans typeface (Fonts/*.ttf)\nLicence: OFL-1.1\n%s\n\n' "${copyright:-Copyright The Open Sans Project Authors}"
    cat "$here/licences/OFL-1.1.txt"
  } >"$dir/THIRD-PARTY-NOTICES.txt"
}

for rid in "${rids[@]}"; do
  dir="$out_root/$rid"
  began=$SECONDS
  echo "publish: $rid -> $dir"
  rm -rf "$dir"
  # Precompiled code: compiling the game and its libraries at first use was a good part of the start and of the
  # first switch into each scene. Set here, not in the project, as it makes the lock files name a runtime.
  dotnet publish "$stage/src/Marrowick.Desktop/Marrowick.Desktop.csproj" -c Release -r "$rid" --self-contained \
    --artifacts-path "$stage/build-$rid" -o "$dir" -p:SatelliteResourceLanguages=en -p:PublishReadyToRun=true \
    -warnaserror -nologo -clp:ErrorsOnly
  # Symbols of the packages' native libraries are for their makers' debuggers, and on Windows weigh 120 MB.
  find "$dir" -maxdepth 1 -name '*.pdb' ! -name 'Marrowick*.pdb' -delete
  # The workbook and the texts are built into the game; pictures, shaders and the services file are read beside it.
  mkdir -p "$dir/assets"
  cp -r "$root/assets/art" "$root/assets/shaders" "$root/assets/services.json" "$dir/assets/"
  write_notices "$rid" "$dir"
  check_natives "$rid" "$dir"
  echo "publish: $rid done in $((SECONDS - began)) s, $(du -sh "$dir" | cut -f1)"
done
rm -rf "$stage"
