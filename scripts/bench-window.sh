# Sourced by the bench scripts: WINDOW=WIDTHxHEIGHT, if set, sizes the game's window
# (the `window` arguments) and makes the virtual display (`screen`) large enough for it.
window=()
screen=1280x1024
if [[ -n ${WINDOW:-} ]]; then
  window=(--window-size "$WINDOW")
  w=${WINDOW%x*} h=${WINDOW#*x}
  screen=$((w > 1280 ? w : 1280))x$((h > 1024 ? h : 1024))
fi
