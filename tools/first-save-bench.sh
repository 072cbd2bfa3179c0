#!/usr/bin/env bash
# The first profile save of a run, on the calling thread: runs the benchmark's first-save mode in a
# fresh process N times per case and prints the median, min and max of the times the runs printed.
# Each run boots the headless host, gets a finished player's profile (74 level results) and times
# ProfileManager.Save once. Two cases: a new player (the profile is created in the run, as the
# BenchmarkDotNet benchmark does) and a returning player (the profile is loaded from a data folder).
#
#   tools/first-save-bench.sh [--runs N] [BUILD]
#
# BUILD is a folder holding Fernhollow.Benchmarks.dll (default: the Release build of this checkout).
# Build first:
#   dotnet build bench/Fernhollow.Benchmarks -c Release
set -euo pipefail

runs=30
if [[ "${1:-}" == "--runs" ]]; then
  runs="$2"
  shift 2
fi
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
build="${1:-$repo/bench/Fernhollow.Benchmarks/bin/Release/net10.0}"
dll="$build/Fernhollow.Benchmarks.dll"
[[ -f "$dll" ]] || { echo "first-save-bench: no Fernhollow.Benchmarks.dll in $build (build it first)" >&2; exit 2; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Runs "first-save ARGS..." N times and prints "median min max" of the printed milliseconds.
time_runs() {
  local times=() ms i
  for ((i = 0; i < runs; i++)); do
    ms="$(dotnet "$dll" first-save "$@")" || { echo "first-save-bench: a run failed: $ms" >&2; exit 1; }
    times+=("$ms")
  done
  printf '%s\n' "${times[@]}" | sort -g | awk '
    { t[NR] = $1 }
    END {
      median = (NR % 2) ? t[(NR + 1) / 2] : (t[NR / 2] + t[NR / 2 + 1]) / 2
      printf "median %.3f ms, min %.3f ms, max %.3f ms\n", median, t[1], t[NR]
    }'
}

echo "first save on the calling thread, $runs fresh processes per case"
echo "  new player:       $(time_runs)"
# One untimed run leaves the profile in the folder for the returning player.
dotnet "$dll" first-save "$work/data" >/dev/null
echo "  returning player: $(time_runs "$work/data")"
