#!/usr/bin/env bash
# Starts the game many times in a row and counts how each start ended, to catch rare start-up crashes.
#
#   bench/scripts/start-loop.sh [-n RUNS] [-d DISPLAY] [--same-dir] [--null-audio] [--keep DIR]
#
# Builds Release once, starts a private Xvfb on DISPLAY (default :94) unless one already answers there, then runs
# "Kelbrin --frames 1" RUNS times (default 300), each with a fresh data folder unless --same-dir. --null-audio points
# ALSA at a null device so the sound device really starts. Prints the count per exit status (139 = SIGSEGV,
# 134 = SIGABRT) and keeps the stdout and stderr of every run that did not exit with 0 under DIR (default a new
# temporary folder), with the core file of the first crash when the kernel writes cores into the working directory.
set -u

runs=300
display=:94
same_dir=0
null_audio=0
keep=""
while [ $# -gt 0 ]; do
    case "$1" in
        -n) runs="$2"; shift 2 ;;
        -d) display="$2"; shift 2 ;;
        --same-dir) same_dir=1; shift ;;
        --null-audio) null_audio=1; shift ;;
        --keep) keep="$2"; shift 2 ;;
        *) echo "unknown argument: $1" >&2; exit 2 ;;
    esac
done

root="$(cd "$(dirname "$0")/../.." && pwd)"
keep="${keep:-$(mktemp -d -t kelbrin-start-loop.XXXXXX)}"
mkdir -p "$keep"

dotnet build -c Release "$root/src/Kelbrin/Kelbrin.csproj" -v quiet -nologo >"$keep/build.log" 2>&1 || {
    echo "build failed, see $keep/build.log" >&2
    exit 1
}
exe="$root/src/Kelbrin/bin/Release/net10.0/Kelbrin"

xvfb_pid=""
if ! DISPLAY="$display" xdpyinfo >/dev/null 2>&1; then
    Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >"$keep/xvfb.log" 2>&1 &
    xvfb_pid=$!
    for _ in $(seq 50); do
        DISPLAY="$display" xdpyinfo >/dev/null 2>&1 && break
        sleep 0.1
    done
fi
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; }
trap cleanup EXIT

if [ "$null_audio" = 1 ]; then
    printf '%s\n' '</usr/share/alsa/alsa.conf>' 'pcm.!default { type null }' 'ctl.!default { type hw card 0 }' >"$keep/alsa-null.conf"
    export ALSA_CONFIG_PATH="$keep/alsa-null.conf"
fi

ulimit -c unlimited 2>/dev/null || true
export DISPLAY="$display"
declare -A counts=()
shared="$keep/data"
start=$(date +%s)
for i in $(seq 1 "$runs"); do
    if [ "$same_dir" = 1 ]; then data="$shared"; else data="$keep/run-data"; rm -rf "$data"; fi
    (cd "$keep" && exec "$exe" --frames 1 --data-dir "$data") >"$keep/out.txt" 2>"$keep/err.txt"
    code=$?
    counts[$code]=$(( ${counts[$code]:-0} + 1 ))
    if [ "$code" != 0 ]; then
        mv "$keep/out.txt" "$keep/run-$i-exit-$code.out"
        mv "$keep/err.txt" "$keep/run-$i-exit-$code.err"
        # One core is enough to read (gdb "$exe" run-N.core, then bt); each is a few hundred MB.
        if [ -f "$keep/core" ]; then
            if ls "$keep"/run-*.core >/dev/null 2>&1; then rm -f "$keep/core"; else mv "$keep/core" "$keep/run-$i.core"; fi
        fi
        echo "run $i: exit $code" >&2
    fi
done
elapsed=$(( $(date +%s) - start ))

echo "starts: $runs in ${elapsed}s ($( [ "$same_dir" = 1 ] && echo same || echo fresh) data folder, audio: $( [ "$null_audio" = 1 ] && echo null device || echo default))"
for code in $(printf '%s\n' "${!counts[@]}" | sort -n); do
    case "$code" in
        0) what="ok" ;; 139) what="SIGSEGV" ;; 134) what="SIGABRT" ;; *) what="exit $code" ;;
    esac
    echo "  $what: ${counts[$code]}"
done
echo "kept: $keep"
