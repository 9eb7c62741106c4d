#!/usr/bin/env bash
# Makes the README's pictures: docs/main-screen.png (the main screen of a player some hours in, the dinosaur firing at
# a stone) and docs/battle.png (a defence battle under way with the team on the field).
#
#   bench/scripts/readme-pictures.sh [-d DISPLAY]
#
# Builds Release once, writes the bench's rich player save ("rich-save") into a fresh data folder for each picture,
# starts a private Xvfb on DISPLAY (default :67) unless one already answers there, and runs the game with --scene,
# --frames and --screenshot while xdotool plays the taps a player would make (a tap on the field fires; the team is
# put on its places and the battle started). Needs xdotool.
set -eu

display=:67
while [ $# -gt 0 ]; do
    case "$1" in
        -d) display="$2"; shift 2 ;;
        *) echo "unknown argument: $1" >&2; exit 2 ;;
    esac
done

command -v xdotool >/dev/null || { echo "xdotool is needed to play the taps" >&2; exit 1; }
root="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d -t kelbrin-pictures.XXXXXX)"
dotnet build -c Release "$root/src/Kelbrin/Kelbrin.csproj" -v quiet -nologo >"$work/build.log" 2>&1 &&
    dotnet build -c Release "$root/bench/Kelbrin.Bench/Kelbrin.Bench.csproj" -v quiet -nologo >>"$work/build.log" 2>&1 || {
    echo "build failed, see $work/build.log" >&2
    exit 1
}
exe="$root/src/Kelbrin/bin/Release/net10.0/Kelbrin"
bench="$root/bench/Kelbrin.Bench/bin/Release/net10.0/Kelbrin.Bench"

xvfb_pid=""
if ! DISPLAY="$display" xdpyinfo >/dev/null 2>&1; then
    Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
    xvfb_pid=$!
    for _ in $(seq 50); do DISPLAY="$display" xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
fi
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT
export DISPLAY="$display" KELBRIN_NO_LINKS=1 XDG_CACHE_HOME="$work/cache"
printf '%s\n' '</usr/share/alsa/alsa.conf>' 'pcm.!default { type null }' 'ctl.!default { type hw card 0 }' >"$work/alsa.conf"
export ALSA_CONFIG_PATH="$work/alsa.conf"
mkdir -p "$root/docs"

fresh_save() {
    rm -rf "$work/data" "$work/ui.json"
    RICH_SAVE_DIR="$work/data" "$bench" rich-save >/dev/null
}

# Waits for the game's window and prints its id; the taps below are in its logical pixels (1280 x 720).
window() {
    for _ in $(seq 100); do
        id=$(xdotool search --onlyvisible --name '^Kelbrin$' 2>/dev/null | tail -n 1) && [ -n "$id" ] && { echo "$id"; return; }
        sleep 0.1
    done
    echo "the game's window never came" >&2
    return 1
}

# Waits until the game's UI dump says scene $1 is up (the dump is written at every scene load).
scene_up() {
    for _ in $(seq 300); do
        grep -q "\"scene\": *\"$1\"" "$work/ui.json" 2>/dev/null && return
        sleep 0.1
    done
    echo "scene $1 never came" >&2
    return 1
}

tap() { xdotool mousemove --window "$1" "$2" "$3" click 1; sleep 0.15; }

# The main screen: the pointer rests on the stone (auto fire aims there), a tap closes the tap hint and one switches
# auto attack on.
fresh_save
"$exe" --data-dir "$work/data" --scene GameMainScene --frames 600 --screenshot "$work/main-screen.png" --ui-dump "$work/ui.json" >"$work/main.log" 2>&1 &
game=$!
id=$(window)
xdotool mousemove --window "$id" 985 470
scene_up GameMainScene
sleep 5
tap "$id" 700 555
tap "$id" 910 55
xdotool mousemove --window "$id" 985 470
wait "$game"

# The battle: the stage screen, Dawn and its next stage chosen, six dinosaurs put on their places in the camp, Start,
# the pointer resting where the archers come.
fresh_save
"$exe" --data-dir "$work/data" --scene SelectStage --frames 1300 --screenshot "$work/battle.png" --ui-dump "$work/ui.json" >"$work/battle.log" 2>&1 &
game=$!
id=$(window)
scene_up SelectStage
# Dawn opens its row of stages with the next one in the middle; a tap on that one goes on to the camp.
sleep 1.5
tap "$id" 170 440
for _ in $(seq 8); do
    sleep 1.5
    tap "$id" 615 470
    grep -q '"scene": *"SelectCamp"' "$work/ui.json" && break
done
scene_up SelectCamp
sleep 1
for i in 0 1 2 3 4 5; do
    tap "$id" $((500 + (i % 3) * 150)) $((265 + (i / 3) * 158))
    tap "$id" $((67 + (i % 4) * 86)) $((167 + (i / 4) * 86))
done
tap "$id" 778 650
xdotool mousemove --window "$id" 900 470
wait "$game"

# Losslessly re-encoded: the game's fast encoder writes files about a quarter larger.
for picture in main-screen battle; do
    python3 "$root/bench/scripts/png-squeeze.py" "$work/$picture.png" "$root/docs/$picture.png"
done

ls -l "$root/docs/main-screen.png" "$root/docs/battle.png"
