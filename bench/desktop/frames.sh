#!/usr/bin/env bash
# Frame times of the real program on a level, under a virtual display with software GL:
#   bench/desktop/frames.sh settled|busy [RUNS] [SECONDS] [LEVEL]
# Each run starts from a fresh player (lessons already seen), lasts SECONDS of wall time and ends
# with the program's `--frame-stats` line (mean, p95, p99, worst, memory). "busy" drags candies about once every
# 0.4 s while the board cascades. Set SUGARFALL_NULL_AUDIO=1 to give the program a null sound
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
    "$0" --scene Game --level "$1" --seed 7 --data-dir "$2" --frame-stats 2> "$2/log" &
    pid=$!
    # The run ends with a terminate signal, which the program takes as a closed window.
    (sleep "$3"; kill -TERM $pid 2>/dev/null) &
    if [ "$4" = busy ]; then
      win=$(xdotool search --sync --name Sugarfall | head -1)
      sleep 3
      eval "$(xdotool getwindowgeometry --shell "$win")"
      # The view fills the window height; board cells in view pixels (720x1280) mapped into it.
      s=$(awk -v h="$HEIGHT" "BEGIN{print h/1280}")
      ox=$(awk -v w="$WIDTH" -v h="$HEIGHT" "BEGIN{print (w-720*h/1280)/2}")
      i=0
      while kill -0 $pid 2>/dev/null; do
        cx=$((1 + (i * 7) % 7)); cy=$((1 + (i * 3) % 4)); dx=$((i % 2)); dy=$((1 - i % 2))
        x1=$(awk -v c=$cx -v s=$s -v o=$ox "BEGIN{print int(o+(60+74.5*c)*s)}"); y1=$(awk -v c=$cy -v s=$s "BEGIN{print int((360+74*c)*s)}")
        x2=$(awk -v c=$((cx+dx)) -v s=$s -v o=$ox "BEGIN{print int(o+(60+74.5*c)*s)}"); y2=$(awk -v c=$((cy+dy)) -v s=$s "BEGIN{print int((360+74*c)*s)}")
        xdotool mousemove --window "$win" $x1 $y1 mousedown 1 sleep 0.1 mousemove --window "$win" $x2 $y2 sleep 0.1 mouseup 1 2>/dev/null || true
        sleep 0.2; i=$((i + 1))
      done
    fi
    wait $pid' "$app" "$level" "$data" "$seconds" "$mode"
  if [ "${SLOW_FRAMES:-0}" = 1 ]; then pattern='frame stats|slow frame'; else pattern='frame stats'; fi
  grep -hE "$pattern" "$data/log" | sed "s/^/run $run: /"
  rm -rf "$data"
done
