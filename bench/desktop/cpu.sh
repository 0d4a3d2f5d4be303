#!/usr/bin/env bash
# CPU time of the real program playing a level at its normal 60 Hz cap, under a virtual display with
# software GL: the process's CPU time (all threads) between 5 s after start and the end of the run,
# per frame at 60 Hz, and the share of each kind of thread. CPU time holds up better than wall time on
# a loaded machine. Settled, or with drags ("busy"):
#   bench/desktop/cpu.sh settled|busy [RUNS] [SECONDS] [LEVEL]
# SUGARFALL_NULL_AUDIO=1 gives the program a null sound device, as frames.sh does.
set -euo pipefail
cd "$(dirname "$0")/../.."
mode=${1:-settled}; runs=${2:-5}; seconds=${3:-15}; level=${4:-4}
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
    "$0" --scene Game --level "$1" --seed 7 --data-dir "$2" 2> "$2/log" &
    pid=$!
    ticks() { # one line a thread: id, kind (main, raster, native, other), clock ticks of CPU
      for t in /proc/$pid/task/*; do
        c=$(cat $t/comm 2>/dev/null) || continue
        s=$(sed "s/.*) //" $t/stat 2>/dev/null) || continue
        set -- $s; n=$(( ${12} + ${13} ))
        # Native threads (the sound mixer) keep the program name; .NET names its own.
        if [ "${t##*/}" = "$pid" ]; then k=main; else case "$c" in llvmpipe*) k=raster;; sugarfall) k=native;; *) k=other;; esac; fi
        echo "${t##*/} $k $n"
      done
    }
    sleep 5; ticks > "$2/t0"; t0=$(date +%s.%N)
    if [ "$4" = busy ]; then
      win=$(xdotool search --name Sugarfall | head -1)
      eval "$(xdotool getwindowgeometry --shell "$win")"
      s=$(awk -v h="$HEIGHT" "BEGIN{print h/1280}"); ox=$(awk -v w="$WIDTH" -v h="$HEIGHT" "BEGIN{print (w-720*h/1280)/2}")
      end=$(( $(date +%s) + $3 - 5 )); i=0
      while [ $(date +%s) -lt $end ]; do
        cx=$((1 + (i * 7) % 7)); cy=$((1 + (i * 3) % 4)); dx=$((i % 2)); dy=$((1 - i % 2))
        x1=$(awk -v c=$cx -v s=$s -v o=$ox "BEGIN{print int(o+(60+74.5*c)*s)}"); y1=$(awk -v c=$cy -v s=$s "BEGIN{print int((360+74*c)*s)}")
        x2=$(awk -v c=$((cx+dx)) -v s=$s -v o=$ox "BEGIN{print int(o+(60+74.5*c)*s)}"); y2=$(awk -v c=$((cy+dy)) -v s=$s "BEGIN{print int((360+74*c)*s)}")
        xdotool mousemove --window "$win" $x1 $y1 mousedown 1 sleep 0.1 mousemove --window "$win" $x2 $y2 sleep 0.1 mouseup 1 2>/dev/null || true
        sleep 0.2; i=$((i + 1))
      done
    else
      sleep $(( $3 - 5 ))
    fi
    ticks > "$2/t1"; t1=$(date +%s.%N)
    kill -TERM $pid; wait $pid || true
    hz=$(getconf CLK_TCK)
    # Threads alive at both ends only: the start-up workers that have ended take their time with them.
    awk -v hz=$hz -v t0=$t0 -v t1=$t1 "NR==FNR{a[\$1]=\$3; next} (\$1 in a){d[\$2]+=\$3-a[\$1]} END{w=t1-t0; f=w*60; m=d[\"main\"]/hz*1000; r=d[\"raster\"]/hz*1000; n=d[\"native\"]/hz*1000; o=d[\"other\"]/hz*1000; printf \"%.2f cores busy; at 60 Hz %.2f ms a frame (main thread %.2f, rasteriser %.2f, native threads such as the sound mixer %.2f, .NET threads %.2f) over %.1f s\n\", (m+r+n+o)/1000/w, (m+r+n+o)/f, m/f, r/f, n/f, o/f, w}" "$2/t0" "$2/t1"
    ' "$app" "$level" "$data" "$seconds" "$mode" | sed "s/^/run $run: /"
  rm -rf "$data"
done
