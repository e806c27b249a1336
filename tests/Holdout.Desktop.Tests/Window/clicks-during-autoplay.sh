#!/usr/bin/env bash
# Inside a virtual display: starts the program with the built-in player, clicks the window's centre four times
# 0.3 s apart, three times over, while the player plays, and says whether the program was still playing then.
# The frame limit is far off, so a slow machine still clicks into a running game; the program is stopped after.
set -uo pipefail
program=$1
data=$2
dotnet "$program" --autoplay --frames 100000 --data-dir "$data" >"$data/out.txt" 2>&1 &
pid=$!
window=
for _ in $(seq 600); do
  window=$(xdotool search --pid "$pid" 2>/dev/null | head -1)
  [[ -n $window ]] && break
  sleep 0.1
done
[[ -n $window ]] || { echo "no window"; kill "$pid"; exit 2; }
sleep 2
eval "$(xdotool getwindowgeometry --shell "$window")"
clicks=0
for _ in 1 2 3; do
  for _ in 1 2 3 4; do
    # Held across frames, as a person's click is.
    xdotool mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT / 2)) mousedown 1 && sleep 0.05 && xdotool mouseup 1 && clicks=$((clicks + 1))
    sleep 0.3
  done
  sleep 1
done
echo "clicked $clicks"
sleep 1
if kill -0 "$pid" 2>/dev/null; then
  echo "still playing"
  kill "$pid"
  wait "$pid"
  exit 0
fi
wait "$pid"
