/*
 * Checks how the start option and the stored key combine, and that a switch made in one run
 * reaches the next. Each check starts real engines one after another on the same data folder.
 */
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Audio;

namespace Sprinkle.Game.Tests.Shell;

/// <summary>Tap to place is off unless the option or the prefs key "TapToPlace" = 1 turns it on.</summary>
public sealed class TapToPlaceSettingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no row sees the prefs of another.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "sprinkle-tapset-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    /// <summary>
    /// A given value is stored by a first engine, which closes before the second opens. With null
    /// nothing is written and the folder stays as it was.
    /// </summary>
    private bool OnAtStart(bool option, int? prefs)
    {
        if (prefs is { } value)
        {
            using var first = SprinkleGame.CreateEngine(new GameOptions { DataDir = _data, Audio = new RecordingAudioBackend() });
            first.Prefs.SetInt(TapToPlace.PrefsKey, value);
            first.Prefs.Save();
        }
        using var engine = SprinkleGame.CreateEngine(new GameOptions { DataDir = _data, Audio = new RecordingAudioBackend(), TapToPlace = option });
        return TapToPlace.IsOn(engine);
    }

    /// <summary>
    /// Either one is enough: the option turns it on even over a stored 0.
    /// </summary>
    public static TheoryData<bool, int?, bool> Cases => new()
    {
        { false, null, false },
        { false, 0, false },
        { false, 1, true },
        { true, null, true },
        { true, 0, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_option_or_the_prefs_key_turns_it_on(bool option, int? prefs, bool on) =>
        Assert.Equal(on, OnAtStart(option, prefs));

    [Fact]
    public void Turning_it_on_keeps_it_for_the_next_run()
    {
        using (var engine = SprinkleGame.CreateEngine(new GameOptions { DataDir = _data, Audio = new RecordingAudioBackend() }))
        {
            Assert.False(TapToPlace.IsOn(engine));
            TapToPlace.Set(engine, true);
            Assert.True(TapToPlace.IsOn(engine));
            engine.Prefs.Save();
        }
        // Option off and null prefs, so only the value saved above can turn it on.
        Assert.True(OnAtStart(false, null));
    }
}
