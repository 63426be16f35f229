# Sourced by the packaging and start-up scripts: a virtual display of their own.
# start_private_display WORKDIR sets display (":N") and xvfb_pid; stop_private_display ends it.
# The number is picked away from the low ones other tools default to, on a free lock file.

start_private_display() {
  local work="$1" number
  command -v Xvfb >/dev/null || { echo "Xvfb is missing: apt-get install xvfb libgl1-mesa-dri" >&2; return 1; }
  for number in $(shuf -i 600-999 -n 20); do
    [[ -e "/tmp/.X$number-lock" || -e "/tmp/.X11-unix/X$number" ]] && continue
    Xvfb ":$number" -screen 0 1280x1024x24 -nolisten tcp 2>"$work/xvfb.log" &
    xvfb_pid=$!
    for _ in $(seq 50); do
      [[ -S "/tmp/.X11-unix/X$number" ]] && { display=":$number"; return 0; }
      kill -0 "$xvfb_pid" 2>/dev/null || break
      sleep 0.1
    done
    stop_private_display
  done
  echo "Xvfb did not start (see $work/xvfb.log)" >&2
  return 1
}

# A server still shutting down removes the socket of the next one on the same number: wait for it.
stop_private_display() {
  if [[ -n "${xvfb_pid:-}" ]]; then
    kill "$xvfb_pid" 2>/dev/null || true
    wait "$xvfb_pid" 2>/dev/null || true
    xvfb_pid=""
  fi
}
