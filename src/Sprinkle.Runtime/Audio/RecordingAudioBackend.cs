/*
 * Appends play and stop requests to an event list and answers from the engine's unscaled clock
 * whether a held clip would still sound. Play stores a start time per source, which IsPlaying
 * reads and Stop or removal drops; one-shots touch only the list.
 */
using Sprinkle.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Audio;

/// <summary>The headless backend: plays nothing, records every request with its game time.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> _events = new();
    private readonly Dictionary<AudioSource, float> _started = new();

    public IReadOnlyList<AudioEvent> Events => _events;

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) =>
        _events.Add(new AudioEvent(source.EngineTime, source.SourceLabel, AudioEventKind.OneShot, clip.Name, volume, false));

    public void Play(AudioSource source)
    {
        if (source.Clip is null) return;
        _started[source] = source.EngineTime;
        _events.Add(new AudioEvent(source.EngineTime, source.SourceLabel, AudioEventKind.Play, source.Clip.Name, source.Volume, source.Loop));
    }

    public void Stop(AudioSource source)
    {
        // Without a start entry, as on a second stop, nothing is recorded; a clip that ran out
        // keeps its entry, so stopping it still is.
        if (_started.Remove(source))
            _events.Add(new AudioEvent(source.EngineTime, source.SourceLabel, AudioEventKind.Stop, source.Clip?.Name ?? "", source.Volume, source.Loop));
    }

    public void VolumeChanged(AudioSource source) { }

    public bool IsPlaying(AudioSource source)
    {
        if (!_started.TryGetValue(source, out var t) || source.Clip is null) return false;
        // A 2-second clip started at 10 plays at 11.9 but not at 12.
        return source.Loop || source.EngineTime - t < source.Clip.Length;
    }

    public void SourceRemoved(AudioSource source) => _started.Remove(source);

    /// <summary>Names of the clips played once, in order.</summary>
    public IEnumerable<string> OneShots => _events.Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.Clip);

    /// <summary>
    /// Start times stay, so held clips still count as playing.
    /// </summary>
    public void Clear() => _events.Clear();
}
