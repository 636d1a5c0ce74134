/*
 * Holds one object's sound settings and hands playback to the engine's audio service, passing
 * itself as the key, so whether it is playing is asked there and not stored here. Stopping, volume
 * changes and removal go through CurrentOrNull and do nothing when no engine exists.
 */
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Components;

/// <summary>A sound source: one-shot plays overlap freely; Play holds one clip (looping if Loop).</summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;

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
            // Clamping comes before the comparison, so setting 1.5 at full volume changes nothing
            // and sends no notification.
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            Engine.CurrentOrNull?.Audio.VolumeChanged(this);
        }
    }

    public bool IsPlaying => Engine.CurrentOrNull?.Audio.IsPlaying(this) ?? false;

    protected internal override void Start()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    public void Play()
    {
        if (Clip is null) return;
        Engine.Audio.Play(this);
    }

    public void Stop() => Engine.CurrentOrNull?.Audio.Stop(this);

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        // The volume is read once, at the call: 0.5 with a scale of 0.5 passes 0.25.
        Engine.Audio.PlayOneShot(this, clip, _volume * volumeScale);
    }

    protected internal override void OnDestroy() => Engine.CurrentOrNull?.Audio.SourceRemoved(this);
}
