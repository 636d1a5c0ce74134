using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Delight;

/// <summary>
/// Plays a delight cue on the sound manager's second effect source, so the sound switch holds for it
/// too. Only where it is heard: a recorded (headless) run keeps its record of the game's own cues
/// as it was, and synthesises nothing.
/// </summary>
public static class DelightSound
{
    public const string Whoosh = "WipeWhoosh";
    public const string Gulp = "Gulp";
    public const string Yum = "Yum";
    public const string Celebration = "CakeCelebration";

    public static void Play(Engine engine, string clip)
    {
        if (engine.Audio is RecordingAudioBackend || engine.Run.Sound.Value is not { } sound || !engine.Resources.ClipExists(clip)) return;
        sound.FinalPlay2Effect(engine.Resources.GetClip(clip));
    }
}
