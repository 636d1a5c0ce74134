# Sourced by the benchmark scripts: "source bench/sound.sh MODE DIR" sets the sound device the game
# gets. null: a silent ALSA device that takes every sample at once and never blocks (as in CI);
# none: a device that cannot be opened, so the game runs without sound; system: ALSA as it is.
case "$1" in
  null) printf 'pcm.!default { type null }\nctl.!default { type null }\n' > "$2/alsa.conf"; export ALSA_CONFIG_PATH="$2/alsa.conf" ;;
  none) printf 'pcm.!default { type hw card 99 }\nctl.!default { type hw card 99 }\n' > "$2/alsa.conf"; export ALSA_CONFIG_PATH="$2/alsa.conf" ;;
  system) ;;
  *) echo "sound: null, none or system, not '$1'" >&2; exit 2 ;;
esac
