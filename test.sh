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

# The game tests keep one world per process and so run one at a time; they are split by area into processes of
# their own that run side by side, after the other projects. The last part takes what the others leave, so every
# game test runs exactly once.
filters=(
  "FullyQualifiedName~Game.Tests.Park.Rides."
  "FullyQualifiedName~Game.Tests.Park.&FullyQualifiedName!~Game.Tests.Park.Rides."
  "FullyQualifiedName~Game.Tests.Shell."
  "FullyQualifiedName~Game.Tests.Pizza."
  "FullyQualifiedName~Game.Tests.&FullyQualifiedName!~Game.Tests.Park.&FullyQualifiedName!~Game.Tests.Shell.&FullyQualifiedName!~Game.Tests.Pizza."
)

dotnet test WobboTown.slnx -c Release --no-build --nologo --settings tests/test.runsettings \
  --filter "FullyQualifiedName!~Game.Tests." 2>&1 | grep -v "No test matches the given testcase filter" | tee "$log"
status=${PIPESTATUS[0]}

parts=()
for filter in "${filters[@]}"; do
  part=$(mktemp)
  parts+=("$part")
  dotnet test tests/Game.Tests/Game.Tests.csproj -c Release --no-build --nologo --settings tests/test.runsettings \
    --filter "$filter" >"$part" 2>&1 &
done
for job in $(jobs -p); do wait "$job" || status=1; done
for part in "${parts[@]}"; do
  tee -a "$log" <"$part"
  rm -f "$part"
done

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
