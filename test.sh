#!/usr/bin/env bash
# Builds and runs every test project, then prints one closing line: "N passed, N failed[, N skipped]".
set -uo pipefail
cd "$(dirname "$0")"

log=$(mktemp)
trap 'rm -f "$log"' EXIT

if ! dotnet build WobboTown.slnx -c Release --nologo -v quiet >"$log" 2>&1; then
  grep -E "error" "$log" | sort -u
  echo "The build failed."
  echo "0 passed, 1 failed"
  exit 1
fi

dotnet test WobboTown.slnx -c Release --no-build --nologo --settings tests/test.runsettings 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

read -r passed failed skipped < <(grep -oE 'Failed: +[0-9]+, Passed: +[0-9]+, Skipped: +[0-9]+' "$log" |
  awk -F'[:,]' '{ f += $2; p += $4; s += $6 } END { printf "%d %d %d\n", p, f, s }')

if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  # The runner failed without reporting a failed test (a crash or an aborted host): count it as one.
  failed=1
fi

line="$passed passed, $failed failed"
[ "$skipped" -gt 0 ] && line="$line, $skipped skipped"
echo "$line"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
