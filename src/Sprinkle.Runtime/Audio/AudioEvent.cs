namespace Sprinkle.Runtime.Audio;

public enum AudioEventKind { OneShot, Play, Stop }

/// <summary>One thing a source was asked to do, as recorded by the headless backend.</summary>
public readonly record struct AudioEvent(float Time, string Source, AudioEventKind Kind, string Clip, float Volume, bool Loop);
