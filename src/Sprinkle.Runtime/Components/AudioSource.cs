using Sprinkle.Audio;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Components;

/// <summary>A sound source: one-shot plays overlap freely; Play holds one clip (looping if Loop).</summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private int _plays;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>A label for logs and recordings; defaults to the object name.</summary>
    public string? Label { get; set; }
    internal string SourceLabel => Label ?? GameObject.Name;

    public float Volume
    {
        get => _volume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            GameObject?.Engine?.Audio.VolumeChanged(this);
        }
    }

    /// <summary>The unscaled time of the source's engine, by which backends time what it plays.</summary>
    public float EngineTime => GameObject?.Engine?.Time.UnscaledTime ?? 0;

    public bool IsPlaying => GameObject?.Engine?.Audio.IsPlaying(this) ?? false;

    protected internal override void Start()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    public void Play()
    {
        if (Clip is null) return;
        _plays++;
        Engine.Audio.Play(this);
    }

    public void Stop()
    {
        _plays++;
        GameObject?.Engine?.Audio.Stop(this);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        // The volume is read once, at the call: 0.5 with a scale of 0.5 passes 0.25.
        Engine.Audio.PlayOneShot(this, clip, _volume * volumeScale);
    }

    /// <summary>
    /// Plays the clip once, as <see cref="PlayOneShot"/>, and gives a wait for a routine to yield that
    /// ends when the clip's length has passed in game time (held while the time scale is 0, heard or
    /// not: a headless run plays nothing and the length comes from the clip's recipe). Without a
    /// clip nothing plays and the wait ends on the next frame.
    /// </summary>
    public Wait PlayAndWait(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return Wait.NextFrame;
        PlayOneShot(clip, volumeScale);
        return Wait.Seconds(clip.Length);
    }

    /// <summary>
    /// Plays the held clip, as <see cref="Play"/>, and gives a wait that ends when its length has
    /// passed in game time, or at the next sequence update after the source is stopped, plays again
    /// or is destroyed. A looping source never ends and is refused.
    /// </summary>
    public Wait PlayAndWait()
    {
        if (Clip is not { } clip) return Wait.NextFrame;
        if (Loop)
            throw new ArgumentException($"The audio source \"{SourceLabel}\" loops \"{clip.Name}\", so its sound never ends; play it with Play and do not wait on it.");
        Play();
        var play = _plays;
        return Wait.SecondsOrUntil(clip.Length, () => _plays != play || IsRemoved);
    }

    protected internal override void OnDestroy() => GameObject?.Engine?.Audio.SourceRemoved(this);
}
