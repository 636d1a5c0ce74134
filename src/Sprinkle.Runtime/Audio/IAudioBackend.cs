using Sprinkle.Audio;
using Sprinkle.Runtime.Components;

namespace Sprinkle.Runtime.Audio;

/// <summary>Where audio sources send their sound: the desktop's output device, or a recorder.</summary>
public interface IAudioBackend
{
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);
    void Play(AudioSource source);
    void Stop(AudioSource source);
    void VolumeChanged(AudioSource source);
    bool IsPlaying(AudioSource source);
    void SourceRemoved(AudioSource source);
}
