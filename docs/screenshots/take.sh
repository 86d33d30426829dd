#!/usr/bin/env bash
# Takes the screenshot set into docs/screenshots/SET/ at WxH (default 1280x720), each shot from a fresh profile.
# Usage: docs/screenshots/take.sh SET [WxH] [names…]
# GRAPHICS=low|medium|high picks the quality; GAME_ROOT=DIR takes the pictures with another checkout's build.
set -euo pipefail
set_name=${1:?set name}; size=${2:-1280x720}; shift $(( $# > 1 ? 2 : 1 )) || true
root=$(cd "$(dirname "$0")/../.." && pwd)
out="$root/docs/screenshots/$set_name"; work=$(mktemp -d); mkdir -p "$out"
game=${GAME_ROOT:-$root}
exe="$game/src/Curbside.Desktop/bin/Release/net10.0/curbside"
dotnet build "$game/src/Curbside.Desktop" -c Release -v q -nologo >/dev/null

shot() { # name, script lines (| separated), then game options
  local name=$1 lines=$2; shift 2
  local script="$work/$name.txt"
  tr '|' '\n' <<<"$lines" >"$script"
  echo "screenshot $out/$name.png" >>"$script"; echo quit >>"$script"
  xvfb-run -a -s "-screen 0 ${size}x24" "$exe" --window "$size" --profile "$work/$name/profile.db" --seed 3 ${GRAPHICS:+--graphics $GRAPHICS} --script "$script" "$@" \
    >"$work/$name.log" 2>&1 || echo "$name failed: $(tail -3 "$work/$name.log")"
}

# A click lands on the top layer only: the consent form, the day's gift and, before the menu's buttons, the
# level-start boards are answered first.
close="frames 20|consent decline|frames 5|click Menu/DailyRewardPanel/Card/Close"
boards=$(printf '|click Menu/MainonBoarding_Object/GamePlay_Board/PlayStep%d/Next' 0 1 2 3)
want() { [ ${#names[@]} -eq 0 ] || [[ " ${names[*]} " == *" $1 "* ]]; }
names=("$@")
want splash && shot splash "frames 60|consent decline|frames 120" &
want menu && shot menu "$close|seconds 1.5" --skip-splash &
want modes && shot modes "$close$boards|click Menu/mainPanel/Menu/Play|seconds 1.5" --skip-splash &
for car in 0 1 2 3 4; do
  next=""; for ((i = 0; i < car; i++)); do next+="|click Menu/carPanel/nextCar|seconds 0.3"; done
  want garage-$car && shot garage-$car "$close$boards|click Menu/mainPanel/Menu/open_Garage$next|seconds 1.5" --skip-splash &
done
wait
for spot in park:5 town:41 harbour:61 roof-night:150; do
  want ${spot%%:*} && shot ${spot%%:*} "frames 3|consent decline|frames 27|click HUD/SkipIntro|seconds 2" --skip-splash --level ${spot##*:} &
done
want hud && shot hud "frames 3|consent decline|frames 27|click HUD/SkipIntro|seconds 6" --skip-splash --autopilot --level 16 &
want complete && shot complete "ad close|seconds 40" --skip-splash --autopilot --offline --level 1 &
want arcade && shot arcade "frames 30|seconds 5" --skip-splash --arcade &
wait
rm -rf "$work"
# Dithered to 256 colours: a fraction of the size, and the look survives.
for f in "$out"/*.png; do convert "$f" -strip -dither FloydSteinberg -colors 255 PNG8:"$f.tmp" && mv "$f.tmp" "$f"; done
ls -la "$out"
