#!/usr/bin/env bash
# Plays the real program through the real mouse in a virtual X display, at real frame time, as a new player would:
# level 1 won by one item dragged onto the door and let go at once, in a tall window and in a wide one (where the tray
# is a shelf down the left side, lifted from by dragging to the right); level 3 not won by one chair on one half of its
# double door, its two-cell table lifted by its middle, and won once the table covers the other half; then level 3
# won with the keys alone, its picture standing still while the settings pause it and while the window is out of
# focus, and a quick tap of F11; and one of the player's own levels found under My levels, won, copied, deleted and
# played back from its code.
# The screen points come from the program itself (--print-layout); no pixel position is written here.
# Usage: .ci/window-play-test.sh [PROGRAM]   (default: the Release build of the source)
set -euo pipefail
cd "$(dirname "$0")/.."

# The whole test runs in one virtual display of its own: the program's window and this script's mouse share it.
if [[ -z ${HOLDOUT_PLAY_DISPLAY:-} ]]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" env HOLDOUT_PLAY_DISPLAY=1 bash "$0" "$@"
fi

# Given a program (a published build), the test plays that; else the Release build of the source.
if (($#)); then
  holdout=("$(realpath "$1")")
else
  dotnet build src/Holdout.Desktop -c Release --nologo -v quiet >/dev/null
  holdout=(dotnet src/Holdout.Desktop/bin/Release/net10.0/holdout.dll)
fi
size=540x960
work=$(mktemp -d)
game=""
stop_game() {
  if [[ -n $game ]] && kill -0 "$game" 2>/dev/null; then
    kill "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true
  fi
  game=""
}
trap 'stop_game; rm -rf "$work"' EXIT
source .ci/checks.sh

# Waits until the command succeeds, trying every 0.2 s; false after the given seconds.
wait_for() {
  local seconds=$1
  shift
  local deadline=$((SECONDS + seconds))
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.2
  done
}

# --- the program's own layout of level N: "play X Y", "item ID X Y MX MY #RRGGBB", "cell C R X Y", "opening T K C R L"
# After N, other options may choose the level instead of --level N (--play-code CODE, whose level is level 1).
layout() {
  local level=$1
  shift
  local chosen=("$@")
  ((${#chosen[@]})) || chosen=(--level "$level")
  local file="$work/layout$level-$size.txt"
  "${holdout[@]}" --print-layout "${chosen[@]}" --size "$size" --data-dir "$work/layout$level-$size" >"$file" 2>&1 \
    && grep -q '^cell ' "$file" || { cat "$file"; return 1; }
}
layout_file() { echo "$work/layout$1-$size.txt"; }
point() { awk -v what="$2" '$1 == what { print $2, $3; exit }' "$(layout_file "$1")"; }
item_point() { awk -v id="$2" '$1 == "item" && $2 == id { print $3, $4; exit }' "$(layout_file "$1")"; }
item_middle() { awk -v id="$2" '$1 == "item" && $2 == id { print $5, $6; exit }' "$(layout_file "$1")"; }
cell_point() { awk -v c="$2" -v r="$3" '$1 == "cell" && $2 == c && $3 == r { print $4, $5; exit }' "$(layout_file "$1")"; }
opening_cell() { awk -v t="$2" -v k="$3" '$1 == "opening" && $2 == t && $3 == k { print $4, $5; exit }' "$(layout_file "$1")"; }
# A wide window's tray is a shelf down the left side: its items are lifted out to the right, into the room.
is_wide() { ((${size%x*} > ${size#*x})); }

# --- the program in its window, on a fresh data folder
window=""
runs=0
start_level() {
  local level=$1
  shift
  local chosen=("$@")
  ((${#chosen[@]})) || chosen=(--level "$level")
  stop_game
  runs=$((runs + 1))
  data="$work/play$runs"
  "${holdout[@]}" "${chosen[@]}" --size "$size" --data-dir "$data" >"$work/game$runs.out" 2>&1 &
  game=$!
  window=""
  wait_for 60 find_window || { echo "   no window for process $game"; cat "$work/game$runs.out"; return 1; }
}
find_window() { window=$(xdotool search --pid "$game" 2>/dev/null | head -1) && [[ -n $window ]]; }
# A picture of the program's window; without a window it fails at once (import would otherwise wait for a click to
# choose one), and a stuck capture gives up.
window_shot() { [[ -n $window ]] && timeout 20 import -window "$window" "$1"; }

reported() { [[ -f $data/analytics.jsonl ]] && grep -q "\"$1\"" "$data/analytics.jsonl"; }

# A button is held a quarter of a second, many frames even on a loaded machine.
press_at() { xdotool mousemove --window "$window" "$1" "$2" sleep 0.1 mousedown 1 sleep 0.25; }
release() { xdotool mouseup 1; }
# Moves the pointer with the button held, in small steps at about real frame pace.
move_to() {
  local x0 y0 x1=$1 y1=$2 steps=12
  read -r x0 y0 < <(xdotool getmouselocation --shell | awk -F= '/^X=/ { x = $2 } /^Y=/ { y = $2 } END { print x, y }')
  read -r wx wy < <(xdotool getwindowgeometry --shell "$window" | awk -F= '/^X=/ { x = $2 } /^Y=/ { y = $2 } END { print x, y }')
  for ((i = 1; i <= steps; i++)); do
    xdotool mousemove --window "$window" $(((x0 - wx) + (x1 - (x0 - wx)) * i / steps)) $(((y0 - wy) + (y1 - (y0 - wy)) * i / steps)) sleep 0.016
  done
}
# Lifts the item at a point of the tray straight out of its shelf past the tray's threshold, then takes it to a point.
drag_from_tray() {
  press_at "$1" "$2"
  if is_wide; then move_to $(($1 + 320)) "$2"; else move_to "$1" $(($2 - 320)); fi
  move_to "$3" "$4"
}

# Presses Play until the level has started, then waits until every tray item in the window shows where the layout
# has it, and a moment more for the row to settle and take touches.
play_pressed() {
  local level=$1 x y
  read -r x y < <(point "$level" play)
  attempt() { press_at "$x" "$y"; release; wait_for 3 reported "Level$level Started"; }
  wait_for 60 attempt && wait_for 60 tray_filled "$level" || return 1
  sleep 1.5
}
tray_filled() {
  local id x y mx my colour width=${size%x*} height=${size#*x}
  while read -r id x y mx my colour; do
    ((x < 20 || x > width - 20 || y < 20 || y > height - 20)) || shows_colour "$x" "$y" "$colour" || return 1
  done < <(awk '$1 == "item" { print $2, $3, $4, $5, $6, $7 }' "$(layout_file "$1")")
}

# The share of the pixels around a window point that are close to a colour, in percent.
colour_share() {
  local x=$1 y=$2 colour=$3 shot="$work/shot.png"
  window_shot "$shot" || return 1
  convert "$shot" -crop 40x40+$((x - 20))+$((y - 30)) +repage -fuzz 25% -fill black +opaque "$colour" -fill white -opaque "$colour" \
    -format '%[fx:round(100*mean)]' info:
}
shows_colour() { (($(colour_share "$1" "$2" "$3") >= 20)); }

# A click as quick as a touchpad's tap, its press and release in one go: the Play button takes it all the same.
a_quick_click_starts_level_1() {
  layout 1 && start_level 1 || return 1
  local x y
  read -r x y < <(point 1 play)
  # The menu takes a moment to come up; the first quick click after it has must start the level.
  wait_for 60 menu_shown 1 || return 1
  xdotool mousemove --window "$window" "$x" "$y" sleep 0.2 click 1
  wait_for 3 reported "Level1 Started"
}

# The button is drawn and stands still: around its middle the picture holds its label's many shades (the loading
# picture before the menu is one flat colour) and is the same in two shots taken a moment apart.
menu_shown() {
  local x y
  read -r x y < <(point "$1" play)
  crop() { window_shot "$work/menu.png" 2>/dev/null && convert "$work/menu.png" -crop 80x40+$((x - 40))+$((y - 20)) +repage "$1"; }
  crop "$work/menu1.png" && sleep 0.4 && crop "$work/menu2.png" || return 1
  (($(convert "$work/menu1.png" -format %k info:) > 8)) && [[ $(compare -metric AE "$work/menu1.png" "$work/menu2.png" null: 2>&1) == 0 ]]
}

# --- level 1: the door's cell takes a desk flicked onto it and let go at once
level_1_is_won_by_a_flicked_drop() {
  layout 1 && start_level 1 && play_pressed 1 || return 1
  local ix iy cx cy
  read -r ix iy < <(item_point 1 desk-blue)
  read -r cx cy < <(cell_point 1 $(opening_cell 1 door 0))
  drag_from_tray "$ix" "$iy" "$cx" "$cy"
  release
  wait_for 15 reported "Level1 Completed"
}

# --- a level code: the level it holds plays in the window as level 1 of a set of its own, its progress kept apart
a_level_code_plays_as_a_set_of_its_own() {
  local code ix iy cx cy
  code=$("${holdout[@]}" --level-code src/Holdout.Content/levels/01.json) || return 1
  layout 1 --play-code "$code" && start_level 1 --play-code "$code" && play_pressed 1 || return 1
  read -r ix iy < <(item_point 1 desk-blue)
  read -r cx cy < <(cell_point 1 $(opening_cell 1 door 0))
  drag_from_tray "$ix" "$iy" "$cx" "$cy"
  release
  wait_for 15 reported "Level1 Completed" || return 1
  compgen -G "$data/level-codes/*/levels/01.json" >/dev/null && [[ ! -f $data/prefs.json ]]
}

# --- My levels: a level of the player's own folder found with the keys (L, Tab, Enter), won in the window with its
# record kept in its own set, its code copied to the X clipboard (Right, Right, Enter), deleted only on a second
# press (Right, Enter, Enter), and its code played back as the same level
record_in() { grep -q '"Record1Used"' "$1" 2>/dev/null; }
my_level_is_found_won_copied_deleted_and_played_back() {
  local own="$work/play$((runs + 1))/levels" ix iy cx cy code
  mkdir -p "$own" && cp src/Holdout.Content/levels/01.json "$own/01.json"
  layout 1 && start_level 1 && wait_for 60 menu_shown 1 && keys_to_window || return 1
  layout 1 --levels "$own" --level 1 || return 1
  key l && key Tab && key Return
  wait_for 10 reported "Level1 Started" && wait_for 60 tray_filled 1 && sleep 1.5 || { echo "   My levels did not play the own level"; return 1; }
  read -r ix iy < <(item_point 1 desk-blue)
  read -r cx cy < <(cell_point 1 $(opening_cell 1 door 0))
  drag_from_tray "$ix" "$iy" "$cx" "$cy"
  release
  wait_for 15 reported "Level1 Completed" && wait_for 5 record_in "$data"/level-sets/*/prefs.json || { echo "   no record in the own set"; return 1; }
  ! record_in "$data/prefs.json" || { echo "   the own level's record went to the shipped set"; return 1; }
  # The end stays in view a moment before My levels comes back.
  sleep 5
  keys_to_window && key Right && key Right && key Return && sleep 0.5
  code=$(timeout 5 xclip -o -selection clipboard) && [[ $code == H1-* ]] || { echo "   no level code on the clipboard: '$code'"; return 1; }
  key Right && key Return && sleep 0.5
  [[ -f $own/01.json ]] || { echo "   deleted on the first press"; return 1; }
  key Return
  wait_for 5 test ! -f "$own/01.json" || { echo "   not deleted on the second press"; return 1; }
  layout 1 --play-code "$code" && start_level 1 --play-code "$code" && play_pressed 1 || return 1
  read -r ix iy < <(item_point 1 desk-blue)
  read -r cx cy < <(cell_point 1 $(opening_cell 1 door 0))
  drag_from_tray "$ix" "$iy" "$cx" "$cy"
  release
  wait_for 15 reported "Level1 Completed"
}

# --- level 3: one chair on one half of the double door wins nothing; the table lifted by its middle closes the other half
level_3_started() { layout 3 && start_level 3 && play_pressed 3; }

one_chair_on_half_the_double_door_does_not_win() {
  local ix iy cx cy
  read -r ix iy < <(item_point 3 chair-green)
  read -r cx cy < <(cell_point 3 $(opening_cell 3 double-door 0))
  drag_from_tray "$ix" "$iy" "$cx" "$cy"
  release
  # The chair stands on the door's left half...
  wait_for 5 shows_colour "$cx" "$cy" "#4CB944" || { echo "   no green chair at $cx,$cy"; return 1; }
  # ...and the level goes on.
  ! wait_for 4 reported "Level3 Completed"
}

# Lifting the table leaves the chair where it waits: only the items after it in the row close the gap.
the_table_lifts_by_its_middle_and_with_the_chair_closes_the_door() {
  level_3_started || return 1
  local mx my rx ry ix iy lx ly
  read -r mx my < <(item_middle 3 table-red)
  read -r rx ry < <(cell_point 3 $(opening_cell 3 double-door 1))
  drag_from_tray "$mx" "$my" "$rx" "$ry"
  local lifted=0
  wait_for 5 shows_colour "$rx" "$ry" "#E63946" || lifted=1
  release
  ((lifted == 0)) || { echo "   the table did not come to $rx,$ry"; return 1; }
  ! wait_for 2 reported "Level3 Completed" || { echo "   won with half the door open"; return 1; }
  read -r ix iy < <(item_point 3 chair-green)
  read -r lx ly < <(cell_point 3 $(opening_cell 3 double-door 0))
  drag_from_tray "$ix" "$iy" "$lx" "$ly"
  release
  wait_for 15 reported "Level3 Completed"
}

# --- the keys alone, held a tenth of a second each (several frames), sent to the window once it has the focus
key() { xdotool keydown "$1" sleep 0.1 keyup "$1" sleep 0.15; }
keys_to_window() { xdotool windowfocus --sync "$window" && sleep 0.3; }
keys_press_play() { key Return; wait_for 3 reported "Level$1 Started"; }
# How many items stand left of ITEM in the row as the player sees it: Tab from nothing picks the leftmost.
row_rank() { awk -v id="$2" '$1 == "item" { x[$2] = $3 } END { n = 0; for (i in x) if (x[i] < x[id]) n++; print n }' "$(layout_file "$1")"; }
columns_of() { awk '$1 == "cell" && $2 > n { n = $2 } END { print n + 1 }' "$(layout_file "$1")"; }
rows_of() { awk '$1 == "cell" && $3 > n { n = $3 } END { print n + 1 }' "$(layout_file "$1")"; }
frame_shot() { window_shot "$1"; }
frames_alike() { [[ $(compare -metric AE "$1" "$2" null: 2>&1) == 0 ]]; }

# Settings open: the level stands still, so its whole picture (timer, zombies, room) is the same 3 s later; closed, it moves on.
the_settings_pause_level_3() {
  key Escape
  sleep 1
  frame_shot "$work/paused1.png" && sleep 3 && frame_shot "$work/paused2.png" || return 1
  frames_alike "$work/paused1.png" "$work/paused2.png" || { echo "   the picture changed with the settings open"; return 1; }
  key Escape
  sleep 0.5
  frame_shot "$work/running1.png" && sleep 3 && frame_shot "$work/running2.png" || return 1
  ! frames_alike "$work/running1.png" "$work/running2.png" || { echo "   the level stood still after the settings closed"; return 1; }
}

# The focus taken to the root window: the level stands still until the window has it back.
leaving_the_window_pauses_level_3() {
  local root
  root=$(xdotool search --maxdepth 0 --name "" | head -1)
  xdotool windowfocus "$root" && sleep 1
  frame_shot "$work/away1.png" && sleep 3 && frame_shot "$work/away2.png" || return 1
  frames_alike "$work/away1.png" "$work/away2.png" || { echo "   the picture changed with the window away"; return 1; }
  keys_to_window && sleep 0.5
  frame_shot "$work/back1.png" && sleep 3 && frame_shot "$work/back2.png" || return 1
  ! frames_alike "$work/back1.png" "$work/back2.png" || { echo "   the level stood still after the window came back"; return 1; }
}

# Tab to the table, Enter lifts it, the arrows take it to the far left corner (the hand stops at the play area's
# edges) and one column right, onto both halves of the double door; Enter drops it.
level_3_is_won_with_the_keys_alone() {
  local tabs columns rows i cx cy
  tabs=$(($(row_rank 3 table-red) + 1))
  columns=$(columns_of 3)
  rows=$(rows_of 3)
  for ((i = 0; i < tabs; i++)); do key Tab; done
  key Return
  for ((i = 0; i < columns; i++)); do key Left; done
  for ((i = 0; i < rows; i++)); do key Up; done
  key Right
  read -r cx cy < <(cell_point 3 1 0)
  wait_for 5 shows_colour "$cx" "$cy" "#E63946" || { echo "   the table did not come to cell 1 0"; return 1; }
  key Return
  wait_for 15 reported "Level3 Completed"
}

level_3_started_for_the_keys() { layout 3 && start_level 3 && wait_for 60 menu_shown 3 && keys_to_window && wait_for 30 keys_press_play 3 && wait_for 60 tray_filled 3 && sleep 1.5; }

window_width() { xdotool getwindowgeometry --shell "$window" | awk -F= '/^WIDTH=/ { print $2 }'; }
width_is() { [[ $(window_width) == "$1" ]]; }
width_is_not() { [[ $(window_width) != "$1" ]]; }
# F11 pressed and let go at once, within one frame: full screen and back all the same.
a_quick_tap_of_f11_switches_full_screen_and_back() {
  local before
  before=$(window_width)
  xdotool key F11
  wait_for 5 width_is_not "$before" || { echo "   full screen did not come"; return 1; }
  xdotool key F11
  wait_for 5 width_is "$before"
}

# --- garbage: level 4 played in the window by the mouse and the keys (a drag off the shelf and a drop, an undo with
# Ctrl+Z, a lift, a step and a drop with the keys, an undo with Backspace, a few seconds of the zombies' shaking), then
# restarted with R and Play and played the same way again; the second play's steady frames, each a whole turn of the window's
# loop (input, the game's frame, drawing, sound), allocate nothing (--frame-bytes prints them when the program ends).
play_level_4_once() {
  local ix iy cx cy rows
  rows=$(rows_of 4)
  read -r ix iy < <(awk '$1 == "item" { print $3, $4; exit }' "$(layout_file 4)")
  read -r cx cy < <(cell_point 4 0 $((rows - 1)))
  drag_from_tray "$ix" "$iy" "$cx" "$cy"
  release
  sleep 1
  keys_to_window && key ctrl+z && sleep 1
  key Tab && key Return && key Right && key Return && sleep 1
  key BackSpace && sleep 4
}
frames_counted() { grep -q '^steady frames ' "$work/game$runs.out"; }
level_4_played_twice_makes_no_garbage_in_its_frames() {
  layout 4 && start_level 4 --level 4 --frame-bytes && play_pressed 4 || return 1
  play_level_4_once
  # R takes the level back to its start screen, whose Play starts it afresh.
  keys_to_window && key r && wait_for 60 menu_shown 4 && play_pressed 4 || { echo "   R did not restart level 4"; return 1; }
  play_level_4_once
  kill "$game" && wait_for 20 frames_counted || { echo "   the program printed no frame count"; cat "$work/game$runs.out"; return 1; }
  local counted
  counted=$(grep -A10 '^steady frames ' "$work/game$runs.out")
  sed "s/^/   /" <<<"$counted"
  [[ $(head -1 <<<"$counted") =~ ^steady\ frames\ ([0-9]+),\ allocating\ 0,\ 0\ bytes$ ]] && ((BASH_REMATCH[1] > 300))
}

check "a quick click, press and release at once, starts level 1" a_quick_click_starts_level_1
check "level 1 is won by a desk flicked onto the door and let go at once" level_1_is_won_by_a_flicked_drop
check "a level code plays in the window as a set of its own, won by a desk onto the door" a_level_code_plays_as_a_set_of_its_own
check "My levels: an own level is found with the keys, won with its own record, copied, deleted on a second press and played back from its code" my_level_is_found_won_copied_deleted_and_played_back
size=1280x720
check "level 1 at 1280x720 is won by the desk lifted off the side shelf and flicked onto the door" level_1_is_won_by_a_flicked_drop
size=540x960
if check "level 3 opens in its window and starts" level_3_started; then
  check "level 3: one chair on one half of the double door does not win" one_chair_on_half_the_double_door_does_not_win
fi
check "level 3: the table lifts by its middle, and with the chair it closes the door and wins" the_table_lifts_by_its_middle_and_with_the_chair_closes_the_door
if check "level 3 starts with Enter alone" level_3_started_for_the_keys; then
  check "level 3: the settings pause it, its picture unchanged over 3 s" the_settings_pause_level_3
  check "level 3: the window losing the focus pauses it until the focus comes back" leaving_the_window_pauses_level_3
  check "level 3 is won with the keys alone" level_3_is_won_with_the_keys_alone
  check "a quick tap of F11 switches full screen and back" a_quick_tap_of_f11_switches_full_screen_and_back
fi
size=1280x720
check "level 4 at 1280x720, played by the mouse and the keys, restarted and played again: the second play's steady frames allocate nothing" level_4_played_twice_makes_no_garbage_in_its_frames
size=540x960
stop_game

echo "window play test: $passed passed, $failed failed"
((failed == 0))
