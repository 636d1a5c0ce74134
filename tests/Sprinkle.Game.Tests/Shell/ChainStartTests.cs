/*
 * Creates engines from a start scene and a cake number, without running a frame, and reads the
 * selection and the log.
 */
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Audio;

namespace Sprinkle.Game.Tests.Shell;

/// <summary>A run that starts past the cake selection plays the cake asked for, or cake 1.</summary>
public sealed class ChainStartTests
{
    /// <summary>
    /// Scenes after the selection take the cake asked for, and 1 when it is null or out of range,
    /// as with 9 and 0. The selection scene, the menu and no scene at all leave 0, nothing chosen,
    /// even with a valid number.
    /// </summary>
    [Theory]
    [InlineData("MoldFillingScene", null, 1)]
    [InlineData("BakingScene", 3, 3)]
    [InlineData("MixingScene", 5, 5)]
    [InlineData("MiniGame1", 2, 2)]
    [InlineData("SelectionScene", 2, 0)]
    [InlineData("MainMenu", 4, 0)]
    [InlineData(null, 4, 0)]
    [InlineData("MoldFillingScene", 9, 1)]
    [InlineData("BakingScene", 0, 1)]
    public void The_chosen_cake_of_a_run_depends_on_where_it_starts(string? scene, int? cake, int chosen)
    {
        GameOptions Options() => new()
        {
            StartScene = scene,
            Cake = cake,
            Audio = new RecordingAudioBackend(),
            AnalyticsDelay = TimeSpan.Zero,
        };
        // An earlier run's choice is not this run's.
        using (var earlier = SprinkleGame.CreateEngine(Options())) earlier.Run.Cake.Selection = 7;
        using var engine = SprinkleGame.CreateEngine(Options());

        Assert.Equal(chosen, engine.Run.Cake.Selection);
        var complaint = engine.Log.Lines.Any(l => l.StartsWith($"cake {cake} is not a cake from 1 to 5", StringComparison.Ordinal));
        // The complaint is expected only for a bad number that was replaced by 1: cake 9 gives
        // one, a null cake falls back to 1 silently.
        Assert.Equal(cake is not null && !Cakes.IsCake(cake.Value) && chosen == 1, complaint);
    }
}
