/*
 * Lets the built-in player finish the shadow and card games and checks how it got there. Autoplay
 * starts the scene with that player switched on, RunUntil steps the engine until the loading
 * screen is active, and the tests then read the controller's counters and the recorded sounds. The
 * controller is fetched before the run, because by the end another scene is active.
 */
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.MiniGames;

public sealed class MiniGamePlayerTests
{
    private static GameHost Autoplay(string scene, int seed = 1234) => GameHost.Start(scene, o => o with { Autoplay = true }, seed: seed);

    /// <summary>Runs frames without the host's pointer: the built-in player owns it.</summary>
    private static bool RunUntil(GameHost g, Func<bool> condition, float seconds)
    {
        // The condition is tested after each step, so at least one step runs even if it already
        // holds; zero seconds gives false.
        for (var t = 0f; t < seconds; t += g.Host.StepSeconds)
        {
            g.Engine.Step(g.Host.StepSeconds);
            if (condition()) return true;
        }
        return false;
    }

    [Fact]
    public void The_player_misses_once_then_puts_every_picture_on_its_shadow_and_goes_next()
    {
        using var g = Autoplay("MiniGame1");
        var game = g.Controller<ShadowMatch>();

        Assert.True(RunUntil(g, () => g.ActiveScene == "LoadingScene", 60));

        Assert.Equal("MixingScene", g.Engine.Run.Loading.SceneName);
        Assert.Empty(game.Pieces);
        // One release sound is the single deliberate miss; the six placing sounds are the six
        // pictures.
        Assert.Equal(1, g.Audio.OneShots.Count(c => c == "ObjectReleaseSound"));
        Assert.Equal(6, g.Audio.OneShots.Count(c => c == "ObjectPlacingSound"));
    }

    [Theory]
    [InlineData(1234)]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_player_finds_all_seven_pairs_after_at_least_one_wrong_pair_and_goes_next(int seed)
    {
        using var g = Autoplay("MiniGame2", seed);
        var game = g.Controller<CardsMatch>();

        Assert.True(RunUntil(g, () => g.ActiveScene == "LoadingScene", 120));

        Assert.Equal("MoldFillingScene", g.Engine.Run.Loading.SceneName);
        Assert.Equal(7, game.CorrectGuesses);
        // Seven guesses would be a flawless game, so an eighth or later one shows that a wrong
        // pair was tried.
        Assert.True(game.Guesses > 7);
        Assert.Contains("CardWrongMatchSound", g.Audio.OneShots);
    }
}
