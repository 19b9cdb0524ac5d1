#!/bin/bash
# usage: xwalk.sh DATA_DIR OUT_JSON x,y,wait ...   (clicks the real window under Xvfb with xdotool)
set -e
data=$1; out=$2; shift 2
export DISPLAY=:77
Xvfb :77 -screen 0 1280x720x24 >/dev/null 2>&1 & xpid=$!
sleep 1
dotnet "${WINGCRASH:-src/Wingcrash/bin/Release/net10.0/wingcrash.dll}" --data-dir "$data" --size 1280x720 --seconds 30 --dump-state "$out" >"$data/game-output.log" 2>&1 & gpid=$!
sleep 5
win=$(xdotool search --sync --onlyvisible --name "Wingcrash" | head -1)
echo "window $win"
for step in "$@"; do
  IFS=, read x y w <<< "$step"
  xdotool mousemove --window "$win" "$x" "$y" sleep 0.15 mousedown 1 sleep 0.12 mouseup 1
  echo "clicked $x,$y"; sleep "$w"
done

wait $gpid || true
kill $xpid
