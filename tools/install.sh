#!/usr/bin/env bash
# Installs the game as a desktop application for the current user, or removes it again.
#   bash tools/install.sh [--prefix DIR]              publish a self-contained build into DIR
#                                                      (default $XDG_DATA_HOME/sorbeline/app), add the
#                                                      menu entry and the icons
#   bash tools/install.sh --uninstall [--prefix DIR]  remove exactly what the install added
# The player's saves, pictures, cache, log and settings are never touched.
set -euo pipefail

usage() { sed -n '2,6s/^# \{0,1\}//p' "$0"; }

uninstall=0
prefix=""
while [ $# -gt 0 ]; do
  case "$1" in
    --uninstall) uninstall=1 ;;
    --prefix)
      [ $# -ge 2 ] && [ -n "$2" ] || { echo "install.sh: --prefix needs a folder" >&2; usage >&2; exit 2; }
      prefix="$2"; shift ;;
    --prefix=*) prefix="${1#--prefix=}"; [ -n "$prefix" ] || { echo "install.sh: --prefix needs a folder" >&2; exit 2; } ;;
    -h|--help) usage; exit 0 ;;
    *) echo "install.sh: unknown option $1" >&2; usage >&2; exit 2 ;;
  esac
  shift
done

data_home="${XDG_DATA_HOME:-$HOME/.local/share}"
case "$data_home" in /*) ;; *) data_home="$HOME/.local/share" ;; esac
app_dir="${prefix:-$data_home/sorbeline/app}"
case "$app_dir" in /*) ;; *) app_dir="$PWD/$app_dir" ;; esac
app_dir="${app_dir%/}"
case "$app_dir" in *$'\n'*|*$'\t'*) echo "install.sh: the folder name may not hold a tab or a line break" >&2; exit 2 ;; esac
manifest="$app_dir/.sorbeline-install"
desktop_file="$data_home/applications/sorbeline.desktop"
icon_root="$data_home/icons/hicolor"

# Removes the folder and its parents while they are empty, stopping below the data home.
prune_empty() {
  local dir="$1"
  while [ "$dir" != "$data_home" ] && [ "${dir#"$data_home"/}" != "$dir" ] && rmdir -- "$dir" 2>/dev/null; do
    dir="$(dirname -- "$dir")"
  done
}

if [ "$uninstall" = 1 ]; then
  # Only a folder this script filled (it holds the manifest) is removed, never a folder named by mistake.
  if [ ! -f "$manifest" ]; then
    echo "install.sh: no installation found in $app_dir" >&2
    exit 1
  fi
  while IFS= read -r path; do
    case "$path" in
      "$data_home"/applications/sorbeline.desktop|"$icon_root"/*/apps/sorbeline.png|"$icon_root"/*/apps/sorbeline.svg)
        rm -f -- "$path"
        prune_empty "$(dirname -- "$path")" ;;
      *) echo "install.sh: skipping $path, which the install does not make" >&2 ;;
    esac
  done < <(grep -v '^#' "$manifest")
  rm -rf -- "$app_dir"
  # The default folder sits in the game's data folder, which stays unless nothing is in it.
  [ -n "$prefix" ] || prune_empty "$(dirname -- "$app_dir")"
  echo "Sorbeline removed from $app_dir (saved games and pictures are kept)"
  exit 0
fi

if [ -e "$app_dir" ] && [ ! -f "$manifest" ] && [ -n "$(ls -A -- "$app_dir" 2>/dev/null)" ]; then
  # Uninstalling removes the whole folder, so it must hold nothing but the game.
  echo "install.sh: $app_dir is not empty and holds no earlier installation; choose an empty folder" >&2
  exit 1
fi

repo="$(cd "$(dirname "$0")/.." && pwd)"
command -v dotnet >/dev/null || { echo "install.sh: the .NET SDK (dotnet) is needed" >&2; exit 1; }

stage="$(mktemp -d "${TMPDIR:-/tmp}/sorbeline-publish.XXXXXX")"
trap 'rm -rf -- "$stage"' EXIT
echo "Publishing a self-contained build (this takes a few minutes)..."
dotnet publish "$repo/src/Game/Sorbeline.csproj" -c Release -r linux-x64 --self-contained true \
  -p:DebugType=none -o "$stage/app" -v q -nologo
[ -x "$stage/app/Sorbeline" ] || { echo "install.sh: the publish made no Sorbeline executable" >&2; exit 1; }

# Replace an earlier installation whole, so files a newer build dropped do not linger.
if [ -f "$manifest" ]; then rm -rf -- "$app_dir"; fi
mkdir -p -- "$(dirname -- "$app_dir")"
mv -- "$stage/app" "$app_dir"

installed=()
mkdir -p -- "$data_home/applications"
for png in "$repo"/assets/Art/Icons/icon_*.png; do
  [ -f "$png" ] || continue
  size="${png##*/icon_}"; size="${size%.png}"
  case "$size" in ''|*[!0-9]*) continue ;; esac
  dir="$icon_root/${size}x${size}/apps"
  mkdir -p -- "$dir"
  cp -- "$png" "$dir/sorbeline.png"
  installed+=("$dir/sorbeline.png")
done
if [ -f "$repo/assets/Art/UI/AppIcon.svg" ]; then
  mkdir -p -- "$icon_root/scalable/apps"
  cp -- "$repo/assets/Art/UI/AppIcon.svg" "$icon_root/scalable/apps/sorbeline.svg"
  installed+=("$icon_root/scalable/apps/sorbeline.svg")
fi

# Exec quoting of the desktop entry format: the path in double quotes with \ " ` $ escaped, and
# every % doubled (then the key file's own escaping doubles each backslash).
exec_path="$app_dir/Sorbeline"
exec_path="${exec_path//\\/\\\\}"; exec_path="${exec_path//\"/\\\"}"
exec_path="${exec_path//\`/\\\`}"; exec_path="${exec_path//\$/\\\$}"
exec_path="${exec_path//%/%%}"; exec_path="${exec_path//\\/\\\\}"
cat > "$desktop_file.tmp" <<EOF
[Desktop Entry]
Type=Application
Name=Sorbeline
GenericName=Dress-up Game
Comment=Dress a doll from a large wardrobe and make pictures with your characters
Exec="$exec_path"
Icon=sorbeline
Terminal=false
Categories=Game;KidsGame;
Keywords=doll;dress-up;fashion;
StartupNotify=true
StartupWMClass=sorbeline
EOF
mv -- "$desktop_file.tmp" "$desktop_file"
installed+=("$desktop_file")

{
  echo "# Files the Sorbeline install added outside this folder; --uninstall removes them and this folder."
  printf '%s\n' "${installed[@]}"
} > "$manifest"

if command -v desktop-file-validate >/dev/null; then desktop-file-validate "$desktop_file"; fi
echo "Sorbeline installed into $app_dir"
echo "Menu entry: $desktop_file"
