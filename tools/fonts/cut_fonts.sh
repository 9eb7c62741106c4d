#!/bin/sh
# Rebuilds the committed font subsets in src/Kelbrin/content/fonts/ from Debian's Noto fonts.
# Installs what it needs (Debian packages) when missing, then runs cut_fonts.py with Debian's python3,
# which has fontTools (a python3 from pyenv or a venv on PATH does not).
set -eu

here=$(cd "$(dirname "$0")" && pwd)

need=""
for pkg in fonts-noto-core fonts-noto-cjk python3-fonttools; do
    if ! dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed"; then
        need="$need $pkg"
    fi
done

if [ -n "$need" ]; then
    sudo=""
    if [ "$(id -u)" -ne 0 ]; then
        sudo="sudo"
    fi
    $sudo apt-get update
    # shellcheck disable=SC2086
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y $need
fi

exec /usr/bin/python3 "$here/cut_fonts.py" "$@"
