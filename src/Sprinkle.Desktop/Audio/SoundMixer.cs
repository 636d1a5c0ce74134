using System.Collections.Concurrent;
using Sprinkle.Audio;

namespace Sprinkle.Desktop.Audio;

/// <summary>
/// Mixes the playing clips into one mono stream, straight from each clip's own samples: a voice is
/// a clip's samples and a place in them, so no clip is copied, converted or decoded for the sound card,
/// and a clip nobody plays is held by nothing here. Commands come from any thread, which takes the
/// clip's samples then (synthesising them if it must), so the sound card's thread never waits on
/// synthesis; <see cref="Render"/> runs on that thread and takes the commands in before each block.
/// </summary>
public sealed class SoundMixer(int sampleRate)
{
    /// <summary>Voices per clip for one-shots; a further play takes over the oldest.</summary>
    public const int VoicesPerClip = 6;

    private readonly ConcurrentQueue<Command> _commands = new();
    private readonly List<Voice> _voices = [];
    private long _started;

    public int SampleRate { get; } = sampleRate;

    /// <summary>Voices sounding after the last block, for tests.</summary>
    public int VoiceCount => _voices.Count;

    public void PlayOneShot(AudioClip clip, float volume) => _commands.Enqueue(new Command(CommandKind.OneShot, 0, clip, clip.Samples, false, volume));

    /// <summary>Plays <paramref name="clip"/> from its start as source <paramref name="id"/>, in place of what that source played.</summary>
    public void Start(int id, AudioClip clip, bool loop, float volume) => _commands.Enqueue(new Command(CommandKind.Start, id, clip, clip.Samples, loop, volume));

    public void Stop(int id) => _commands.Enqueue(new Command(CommandKind.Stop, id, null, null, false, 0));

    public void SetVolume(int id, float volume) => _commands.Enqueue(new Command(CommandKind.Volume, id, null, null, false, volume));

    /// <summary>Fills <paramref name="output"/> with the next samples of everything playing (silence when nothing is).</summary>
    public void Render(Span<float> output)
    {
        while (_commands.TryDequeue(out var c)) Apply(c);
        output.Clear();
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (!_voices[i].MixInto(output, SampleRate)) _voices.RemoveAt(i);
        foreach (ref var s in output) s = Math.Clamp(s, -1f, 1f);
    }

    private void Apply(Command c)
    {
        switch (c.Kind)
        {
            case CommandKind.OneShot:
                var same = 0;
                Voice? oldest = null;
                foreach (var v in _voices)
                {
                    if (v.SourceId != 0 || v.Clip != c.Clip) continue;
                    same++;
                    if (oldest is null || v.Started < oldest.Started) oldest = v;
                }
                if (same >= VoicesPerClip && oldest is not null) _voices.Remove(oldest);
                _voices.Add(new Voice(c.Clip!, c.Samples!, 0, false, c.Volume, ++_started));
                break;
            case CommandKind.Start:
                _voices.RemoveAll(v => v.SourceId == c.Id);
                _voices.Add(new Voice(c.Clip!, c.Samples!, c.Id, c.Loop, c.Volume, ++_started));
                break;
            case CommandKind.Stop:
                _voices.RemoveAll(v => v.SourceId == c.Id);
                break;
            case CommandKind.Volume:
                foreach (var v in _voices)
                    if (v.SourceId == c.Id) v.Volume = c.Volume;
                break;
        }
    }

    private enum CommandKind { OneShot, Start, Stop, Volume }

    private readonly record struct Command(CommandKind Kind, int Id, AudioClip? Clip, float[]? Samples, bool Loop, float Volume);

    private sealed class Voice(AudioClip clip, float[] samples, int sourceId, bool loop, float volume, long started)
    {
        private double _position;

        public AudioClip Clip { get; } = clip;
        public int SourceId { get; } = sourceId;
        public long Started { get; } = started;
        public float Volume = volume;

        /// <summary>Adds the next samples into <paramref name="output"/>; false once a clip played whole has ended.</summary>
        public bool MixInto(Span<float> output, int outputRate)
        {
            if (samples.Length == 0) return false;
            var step = Clip.SampleRate == outputRate ? 1.0 : Clip.SampleRate / (double)outputRate;
            for (var i = 0; i < output.Length; i++)
            {
                var at = (int)_position;
                if (at >= samples.Length)
                {
                    if (!loop) return false;
                    _position -= samples.Length;
                    at = (int)_position;
                }
                var v = samples[at];
                if (float.IsFinite(v)) output[i] += v * Volume;
                _position += step;
            }
            return loop || _position < samples.Length;
        }
    }
}
