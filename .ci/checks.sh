# The window tests' named checks: each prints "ok: NAME" or "FAILED: NAME" and counts into $passed and $failed.
passed=0
failed=0

check() {
  local name=$1
  shift
  if "$@"; then
    echo "ok: $name"
    passed=$((passed + 1))
  else
    echo "FAILED: $name"
    failed=$((failed + 1))
  fi
}
