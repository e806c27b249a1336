#!/usr/bin/env bash
# The look book: pictures of every beat of a level, taken by the built-in player in a real window at a fixed step and
# seed, so that each picture shows the same game moment on every run. Usage: tools/lookbook.sh OUT_DIR
set -euo pipefail

if [ $# -ne 1 ]; then
    echo "usage: $0 OUT_DIR" >&2
    exit 2
fi
out=$(mkdir -p "$1" && cd "$1" && pwd)
root=$(cd "$(dirname "$0")/.." && pwd)
seed=7
sizes=(540x960 1280x720 1920x1080 2560x1080)
playbooks=(Solution WrongSolution)
# More frames than either playbook needs; a run ends by itself once its pictures are taken.
frame_limit=9000

dotnet build "$root/src/Holdout.Desktop" -c Release -v quiet -nologo > "$out/build.log"
program="$root/src/Holdout.Desktop/bin/Release/net10.0/holdout.dll"

pids=()
for size in "${sizes[@]}"; do
    for playbook in "${playbooks[@]}"; do
        data=$(mktemp -d)
        # The winning run starts at level 1 for its tutorial; the losing one at a level whose first wrong move is a dead
        # end and whose wrong moves still cover some openings, so that the zombies have furniture to mark and throw.
        level=1
        if [ "$playbook" = WrongSolution ]; then level=21; fi
        # A virtual screen that holds the widest window.
        xvfb-run -a -s "-screen 0 2600x1200x24" dotnet "$program" --data-dir "$data" --size "$size" --seed "$seed" --fixed-step --autoplay --level "$level" \
            --playbook "$playbook" --look-book "$out/$size" --frames "$frame_limit" > "$out/$size-$playbook.log" 2>&1 &
        pids+=($!)
    done
done
status=0
for pid in "${pids[@]}"; do wait "$pid" || status=1; done
if [ "$status" -ne 0 ]; then
    echo "a run failed; see the logs in $out" >&2
    exit 1
fi

beats=(01-main-menu 02-tray-fill 03-tutorial-hand 04-item-held 05-stack 06-alert-marker 07-throw 08-win-light-up
       09-cheer-confetti 10-completion-card 11-break-in 12-failure-card 13-settings 14-paused 15-keys 16-hint 17-dead-end
       18-level-select 19-editor 20-my-levels 21-test-play)
missing=0
{
    echo '<!doctype html><html><head><meta charset="utf-8"><title>Holdout look book</title><style>'
    echo 'body{font-family:sans-serif;background:#223;color:#eee;margin:24px}h2{margin:28px 0 8px;font-size:18px}'
    echo '.row{display:flex;gap:16px;align-items:flex-start}figure{margin:0}figcaption{font-size:12px;color:#aab}'
    echo 'img{display:block;height:480px;border:1px solid #445}</style></head><body>'
    echo "<h1>Holdout look book</h1><p>Seed $seed, fixed step, both playbooks, at ${sizes[*]}.</p>"
    for beat in "${beats[@]}"; do
        echo "<h2>${beat#*-}</h2><div class=\"row\">"
        for size in "${sizes[@]}"; do
            if [ -f "$out/$size/$beat.png" ]; then
                echo "<figure><img src=\"$size/$beat.png\" alt=\"$beat at $size\"><figcaption>$size</figcaption></figure>"
            else
                echo "<figure><figcaption>$size: not reached</figcaption></figure>"
                missing=$((missing + 1))
            fi
        done
        echo '</div>'
    done
    echo '</body></html>'
} > "$out/index.html"

echo "look book written to $out/index.html"
if [ "$missing" -ne 0 ]; then
    echo "$missing pictures were not reached" >&2
    exit 1
fi
