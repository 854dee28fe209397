#!/usr/bin/env bash
# Kill trials: runs the headless game on one data folder again and again and kills it with
# SIGKILL at a random moment (starting up, loading, mid-autosave, quitting); after each kill every
# save file and backup must still read as its record, and the seeded wallet, paid deliveries and
# store crate units must all be there. Not part of CI: it takes minutes.
#
#   tools/kill-trials.sh [TRIALS] [WORK_DIR]     (defaults: 200, a new folder under /tmp)
#
# Each run starts at 23:59 so the game day turns about a second in, which autosaves; the run then
# quits (saving again) after a random number of frames unless the kill comes first. Build first:
# dotnet build Waystation.sln -c Release
set -u
here="$(cd "$(dirname "$0")/.." && pwd)"
trials="${1:-200}"
work="${2:-$(mktemp -d /tmp/waystation-kill-XXXXXX)}"
game="$here/src/Waystation.Desktop/bin/Release/net10.0/Waystation"
dotnet build "$here/tools/SaveCheck" -c Release -o "$work/save-check" >/dev/null || exit 2
check="$work/save-check/SaveCheck"
data="$work/files"
"$check" seed "$data" || exit 2

failures=0; killed=0; finished=0
for ((i = 1; i <= trials; i++)); do
    frames=$((60 + RANDOM % 4000))
    # A moment between the process's start and a little past its normal end (here a run takes
    # about 0.65 s to start and then some 3,000 headless frames a second).
    delay=$(awk -v r=$RANDOM -v f=$frames 'BEGIN { printf "%.3f", r / 32767 * (0.65 + f / 2800) * 1.1 }')
    "$game" --headless --world --time 23:59 --frames "$frames" --seed "$i" --data-dir "$data" >"$work/run.log" 2>&1 &
    pid=$!
    sleep "$delay"
    if kill -0 "$pid" 2>/dev/null; then
        kill -9 "$pid" 2>/dev/null
        killed=$((killed + 1))
    else
        finished=$((finished + 1))
    fi
    wait "$pid" 2>/dev/null
    result="$("$check" check "$data")" || { failures=$((failures + 1)); cp "$work/run.log" "$work/failed-run-$i.log"; }
    echo "trial $i frames=$frames kill-at=${delay}s: $result"
done
echo "summary: trials=$trials killed=$killed finished-first=$finished failures=$failures work=$work"
[ "$failures" -eq 0 ]
