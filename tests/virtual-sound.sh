#!/usr/bin/env bash
# The window tests' own sound card: a private PulseAudio daemon whose default output is a null
# sink and whose default microphone is that sink's monitor, so whatever is played into the sink
# (by the game or by `say`) is heard by the microphone and can be recorded.
#
#   eval "$(virtual-sound.sh start)"   start it; prints the exports (PULSE_SERVER, ...) to eval
#   virtual-sound.sh say FILE.wav      play a WAV into the microphone (waits until it has played)
#   virtual-sound.sh record FILE.wav S record what the sink plays (to check sound output), for S seconds
#                                      at most or until the recorder gets a SIGTERM
#   virtual-sound.sh stop              stop the daemon it started
#
# Needs Debian's pulseaudio and pulseaudio-utils (and sox for record); install them with
# apt-get install -y pulseaudio pulseaudio-utils sox
set -eu
dir=${VIRTUAL_SOUND_DIR:-/tmp/whiskers-virtual-sound}
sock="$dir/native"

case "${1:-}" in
start)
  mkdir -p "$dir"
  if [ -S "$sock" ] && PULSE_SERVER="unix:$sock" pactl info >/dev/null 2>&1; then :; else
    rm -f "$dir/pid"
    PULSE_RUNTIME_PATH="$dir" PULSE_STATE_PATH="$dir" pulseaudio --daemonize=yes --exit-idle-time=-1 \
      --disallow-exit --use-pid-file=yes --log-target=file:"$dir/log" \
      -n --load="module-native-protocol-unix socket=$sock auth-anonymous=1" \
      --load="module-null-sink sink_name=vsink sink_properties=device.description=VirtualSink" \
      --load="module-always-sink" >/dev/null 2>&1 || true
    for _ in $(seq 1 50); do
      PULSE_SERVER="unix:$sock" pactl info >/dev/null 2>&1 && break
      sleep 0.1
    done
    PULSE_SERVER="unix:$sock" pactl info >/dev/null 2>&1 || { echo "virtual-sound: the sound daemon did not start; see $dir/log" >&2; exit 1; }
    PULSE_SERVER="unix:$sock" pactl set-default-sink vsink
    PULSE_SERVER="unix:$sock" pactl set-default-source vsink.monitor
    # An idle null sink renders ~2 s ahead, so a first stream hears nothing for a while:
    # keep one low-latency recorder attached for the daemon's life and wait until it hears the sink.
    PULSE_SERVER="unix:$sock" setsid parec -d vsink.monitor --latency-msec=20 >/dev/null 2>&1 < /dev/null &
    echo $! > "$dir/keepalive.pid"
    PULSE_SERVER="unix:$sock" parec -d vsink.monitor --latency-msec=20 --channels=1 > "$dir/warmup.raw" 2>/dev/null &
    w=$!
    for _ in $(seq 1 300); do [ -s "$dir/warmup.raw" ] && break; sleep 0.01; done
    kill "$w" 2>/dev/null || true; wait "$w" 2>/dev/null || true; rm -f "$dir/warmup.raw"
  fi
  echo "export PULSE_SERVER=unix:$sock ALSOFT_DRIVERS=pulse"
  ;;
say)
  [ -f "${2:-}" ] || { echo "virtual-sound: say needs a WAV file" >&2; exit 2; }
  PULSE_SERVER="unix:$sock" paplay --device=vsink "$2"
  ;;
record)
  [ -n "${2:-}" ] && [ -n "${3:-}" ] || { echo "virtual-sound: record FILE SECONDS" >&2; exit 2; }
  # At most S seconds; a SIGTERM to this process ends the recording sooner, with the file whole.
  PULSE_SERVER="unix:$sock" exec timeout "$3" parecord --device=vsink.monitor --file-format=wav "$2"
  ;;
stop)
  if [ -f "$dir/keepalive.pid" ]; then kill "$(cat "$dir/keepalive.pid")" 2>/dev/null || true; rm -f "$dir/keepalive.pid"; fi
  if [ -f "$dir/pid" ]; then kill "$(cat "$dir/pid")" 2>/dev/null || true; fi
  PULSE_RUNTIME_PATH="$dir" pulseaudio --kill >/dev/null 2>&1 || true
  ;;
*)
  sed -n '2,13p' "$0"; exit 2 ;;
esac
