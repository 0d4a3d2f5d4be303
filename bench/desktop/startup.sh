#!/usr/bin/env bash
# Cold start of the real program under a virtual display: the time from the program's start to its
# first frame on screen (the program's own "first frame" log line), for the first scene and for a
# level, median of RUNS runs each:
#   bench/desktop/startup.sh [RUNS] [LEVEL]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-9}; level=${2:-4}
app=${SUGARFALL_APP:-src/Desktop/bin/Release/net10.0/sugarfall}
[ -x "$app" ] || { echo "build first: dotnet build Sugarfall.slnx -c Release" >&2; exit 1; }
echo "load: $(uptime)"
measure() { # label, then the program's arguments
  local label=$1; shift
  local times=()
  for run in $(seq "$runs"); do
    local data; data=$(mktemp -d)
    xvfb-run -a -s "-screen 0 1280x1400x24" bash -c '
      "$0" "$@" --data-dir "'"$data"'" 2> "'"$data"'/log" & pid=$!
      for i in $(seq 100); do grep -q "first frame" "'"$data"'/log" 2>/dev/null && break; sleep 0.1; done
      kill -TERM $pid; wait $pid || true' "$app" "$@"
    times+=("$(sed -n 's/.*first frame===>\([0-9.]*\) s.*/\1/p' "$data/log")")
    rm -rf "$data"
  done
  printf '%s\n' "${times[@]}" | sort -n | awk -v l="$label" '{a[NR]=$1} END{printf "%s: first frame min %.3f / median %.3f / max %.3f s over %d runs\n", l, a[1], a[int((NR+1)/2)], a[NR], NR}'
}
measure "first scene" 
measure "level $level" --scene Game --level "$level"
