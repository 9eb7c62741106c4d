#!/usr/bin/env bash
# Measures how long a desktop start takes until the first frame is drawn, with an empty art cache (cold) and with the
# cache of the previous start (warm).
#
#   bench/scripts/start-time.sh [-n RUNS] [-d DISPLAY]
#
# Builds Release once, starts a private Xvfb on DISPLAY (default :67) unless one already answers there, points the art
# cache at a temporary folder and runs "Kelbrin --frames 1" RUNS times (default 10) each way. Each start writes "first frame drawn N ms
# after the process started" into its log; the script prints the median, the fastest and the slowest of those.
set -u

runs=10
display=:67
while [ $# -gt 0 ]; do
    case "$1" in
        -n) runs="$2"; shift 2 ;;
        -d) display="$2"; shift 2 ;;
        *) echo "unknown argument: $1" >&2; exit 2 ;;
    esac
done

root="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d -t kelbrin-start-time.XXXXXX)"
dotnet build -c Release "$root/src/Kelbrin/Kelbrin.csproj" -v quiet -nologo >"$work/build.log" 2>&1 || {
    echo "build failed, see $work/build.log" >&2
    exit 1
}
exe="$root/src/Kelbrin/bin/Release/net10.0/Kelbrin"

xvfb_pid=""
if ! DISPLAY="$display" xdpyinfo >/dev/null 2>&1; then
    Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    for _ in $(seq 50); do DISPLAY="$display" xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
fi
trap '[ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$work"' EXIT
export DISPLAY="$display"
export XDG_CACHE_HOME="$work/cache"
export KELBRIN_NO_LINKS=1

one_start() {
    rm -rf "$work/data"
    "$exe" --frames 1 --data-dir "$work/data" >/dev/null 2>&1 || { echo "a start failed" >&2; return; }
    grep -oE 'first frame drawn [0-9]+ ms' "$work/data/kelbrin.log" | grep -oE '[0-9]+'
}

summary() {
    sort -n | awk -v what="$1" '{ v[NR] = $1 } END {
        if (NR == 0) { print what ": no figures"; exit }
        m = (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2
        printf "%s: median %d ms, fastest %d ms, slowest %d ms (%d starts)\n", what, m, v[1], v[NR], NR }'
}

one_start >/dev/null # the first start of a new build also pays for the disk cache of the program's files
for _ in $(seq 1 "$runs"); do rm -rf "$XDG_CACHE_HOME"; one_start; done | summary "cold (no art cache)"
one_start >/dev/null
for _ in $(seq 1 "$runs"); do one_start; done | summary "warm (art cache of the last start)"
