#!/usr/bin/env bash
# Cold start of the built game: from the process start to its first frame, timed as whole processes
# that run one frame (--smoke-frames 1) with a fresh data folder each, so every run is a first run.
# Two starts are timed: straight into the main menu (--scene MainMenu) and the usual start (splash).
#
#   tools/cold-start-bench.sh [--runs N] [BUILD [BASELINE_BUILD]]
#
# BUILD is a folder holding Fernhollow.dll (default: the Release build of this checkout); with a
# BASELINE_BUILD too, both are timed in turn and hyperfine says how many times faster one is.
# Needs hyperfine (Debian: apt-get install hyperfine) and a display: without DISPLAY, one Xvfb is
# started for the whole run, so its own start is not timed. Build first:
#   dotnet build src/Fernhollow -c Release
set -euo pipefail

runs=20
if [[ "${1:-}" == "--runs" ]]; then
  runs="$2"
  shift 2
fi
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
build="${1:-$repo/src/Fernhollow/bin/Release/net10.0}"
baseline="${2:-}"

command -v hyperfine >/dev/null || { echo "cold-start-bench: hyperfine is needed (apt-get install hyperfine)" >&2; exit 2; }
for dir in "$build" ${baseline:+"$baseline"}; do
  [[ -f "$dir/Fernhollow.dll" ]] || { echo "cold-start-bench: no Fernhollow.dll in $dir (build it first)" >&2; exit 2; }
done

work="$(mktemp -d)"
xvfb_pid=""
cleanup() {
  [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

if [[ -z "${DISPLAY:-}" ]]; then
  command -v Xvfb >/dev/null || { echo "cold-start-bench: no DISPLAY and no Xvfb to start one" >&2; exit 2; }
  display=":$((90 + RANDOM % 100))"
  Xvfb "$display" -screen 0 1920x1080x24 >/dev/null 2>&1 &
  xvfb_pid=$!
  export DISPLAY="$display"
  sleep 1
fi

# The game's own output would only slow the runs down; hyperfine reports a run that fails.
for start in "--scene MainMenu" ""; do
  echo "== first frame of: ${start:-the usual start (splash)}"
  commands=("dotnet $build/Fernhollow.dll --smoke-frames 1 $start --data-dir $work/data")
  [[ -n "$baseline" ]] && commands+=("dotnet $baseline/Fernhollow.dll --smoke-frames 1 $start --data-dir $work/data")
  hyperfine --warmup 2 --runs "$runs" --prepare "rm -rf $work/data" --output null "${commands[@]}"
done
