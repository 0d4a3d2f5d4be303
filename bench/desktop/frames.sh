#!/usr/bin/env bash
# Frame times of the real program on a level, under a virtual display with software GL:
#   bench/desktop/frames.sh settled|busy [RUNS] [SECONDS] [LEVEL]
# Each run starts from a fresh player (lessons already seen), lasts SECONDS of wall time and ends
# with the program's `--frame-stats` line (mean, p95, p99, worst, memory). "busy" lets the game play
# itself (`--autoplay`): a suggested move is dragged whenever the board comes to rest, so it cascades
# nearly all the time until the moves run out. Set SUGARFALL_NULL_AUDIO=1 to give the program a null sound
# device (an ALSA configuration of its own; the machine's is left alone), and SLOW_FRAMES=1 to see
# each frame over 20 ms too, with its update, drawing, flush and swap, collections and compiling.
set -euo pipefail
cd "$(dirname "$0")/../.."
mode=${1:-settled}; runs=${2:-5}; seconds=${3:-20}; level=${4:-4}
app=${SUGARFALL_APP:-src/Desktop/bin/Release/net10.0/sugarfall}
tools=src/Tools/bin/Release/net10.0/sugarfall-tools
[ -x "$app" ] && [ -x "$tools" ] || { echo "build first: dotnet build Sugarfall.slnx -c Release" >&2; exit 1; }
if [ "${SUGARFALL_NULL_AUDIO:-0}" = 1 ]; then
  conf=$(mktemp); printf '</usr/share/alsa/alsa.conf>\npcm.!default { type null }\n' > "$conf"
  export ALSA_CONFIG_PATH=$conf
fi
echo "load: $(uptime)"
for run in $(seq "$runs"); do
  data=$(mktemp -d)
  "$tools" prefs set next_level 10 --type int --data-dir "$data" > /dev/null
  xvfb-run -a -s "-screen 0 1280x1400x24" bash -c '
    "$0" --scene Game --level "$1" --seed 7 --data-dir "$2" --frame-stats $4 2> "$2/log" &
    pid=$!
    # The run ends with a terminate signal, which the program takes as a closed window.
    (sleep "$3"; kill -TERM $pid 2>/dev/null) &
    wait $pid' "$app" "$level" "$data" "$seconds" "$([ "$mode" = busy ] && echo --autoplay)"
  if [ "${SLOW_FRAMES:-0}" = 1 ]; then pattern='frame stats|slow frame'; else pattern='frame stats'; fi
  grep -hE "$pattern" "$data/log" | sed "s/^/run $run: /"
  rm -rf "$data"
done
