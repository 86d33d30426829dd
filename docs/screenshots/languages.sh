#!/usr/bin/env bash
# Takes the menu, garage, settings and level HUD in every language at 100 % and 150 % UI scale into
# docs/screenshots/languages/ (CODE-SCALE-SCREEN.png). Usage: docs/screenshots/languages.sh [codes…]
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out="$root/docs/screenshots/languages"; work=$(mktemp -d); mkdir -p "$out"
exe="$root/src/Curbside.Desktop/bin/Release/net10.0/curbside"
dotnet build "$root/src/Curbside.Desktop" -c Release -v q -nologo >/dev/null
codes=("$@"); [ ${#codes[@]} -gt 0 ] || codes=(en de fr es pt-BR)

run() { # profile, log, script lines (| separated), then game options
  local profile=$1 log=$2 lines=$3; shift 3
  tr '|' '\n' <<<"$lines" >"$log.txt"; echo quit >>"$log.txt"
  xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --window 1280x720 --profile "$profile" --seed 3 --script "$log.txt" "$@" \
    >"$log" 2>&1 || echo "$log failed: $(tail -3 "$log")"
}

# A click lands on the top layer only: the level-start boards, and the daily hint after them, are gone through
# before the menu's buttons.
boards="$(printf '|click Menu/MainonBoarding_Object/GamePlay_Board/PlayStep%d/Next' 0 1 2 3)|frames 2|click Menu/dailyrewardtutorial/close_dailyrewardtutorial"

take() { # code, scale
  local code=$1 scale=$2 name="$1-$2" grow=""
  # From 100 % the UI SCALE button steps 10 % a press.
  [ "$scale" = 150 ] && grow="|click Menu/TopBar/setting|click Menu/settingPanel/Tab3|frames 2$(printf '|click Menu/settingPanel/UiScale|frames 2%.0s' 1 2 3 4 5)|click Menu/settingPanel/settingOff"
  run "$work/$name/profile.db" "$work/$name-menu.log" \
    "frames 20|consent decline|frames 5|click Menu/DailyRewardPanel/Card/Close$boards$grow|seconds 1.5|screenshot $out/$name-menu.png|click Menu/TopBar/setting|click Menu/settingPanel/Tab1|seconds 1|screenshot $out/$name-settings.png|click Menu/settingPanel/settingOff|seconds 0.5|click Menu/mainPanel/Menu/open_Garage|seconds 1.5|screenshot $out/$name-garage.png" \
    --skip-splash --language "$code"
  run "$work/$name/profile.db" "$work/$name-hud.log" "frames 30|click HUD/SkipIntro|seconds 2|screenshot $out/$name-hud.png" \
    --skip-splash --language "$code" --level 5
}

for code in "${codes[@]}"; do for scale in 100 150; do take "$code" "$scale" & done; done
wait
rm -rf "$work"
for f in "$out"/*.png; do convert "$f" -strip -dither FloydSteinberg -colors 255 PNG8:"$f.tmp" && mv "$f.tmp" "$f"; done
ls "$out"
