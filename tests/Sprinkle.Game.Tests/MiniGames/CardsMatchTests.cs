/*
 * Plays the card-pair scene MiniGame2 in a GameHost and checks the deal, the turning of cards, the
 * ending and the ways out of the scene. StartPlaying gets past the hint popup, because the cards
 * have no colliders until play is pressed. Pairs and WrongPair read the shuffled GamePuzzle to
 * choose cards, and TapCard or TurnPair then taps them. Simulated time must run after two cards
 * before the next tap, since a card tapped while a pair is being tested is ignored. Results are
 * read from the CardsMatch state, the cover animations, the colliders, the sounds and the logged
 * events.
 */
using System.Numerics;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.MiniGames;

public sealed class CardsMatchTests
{
    private static CardsMatch Game(GameHost g) => g.Controller<CardsMatch>();

    /// <summary>
    /// The hint popup comes about half a second into the scene, so its button can be tapped only
    /// after the wait. The caller disposes the returned host.
    /// </summary>
    private static GameHost StartPlaying(NetworkReachability network = NetworkReachability.ReachableViaLocalAreaNetwork)
    {
        var g = GameHost.Start("MiniGame2", network: network);
        g.RunUntil(() => Game(g).HintPopup!.ActiveInHierarchy, 2);
        g.TapUi("HintPlay");
        g.Host.Frame();
        return g;
    }

    /// <summary>
    /// Taps the card's place on the screen instead of calling the game, so a disabled or missing
    /// collider blocks the tap as it would in play.
    /// </summary>
    private static void TapCard(GameHost g, int k)
    {
        var p = g.Find(CardsMatch.CardName(k)).WorldPosition;
        g.Host.Tap(new Vector2(p.X, p.Y));
    }

    /// <summary>
    /// The cover is a separate object from the card. Its animator's History shows what happened to
    /// the card: empty means untouched, CardAnim means opened, and CardAnimIIdel after it means
    /// closed again.
    /// </summary>
    private static Animator Cover(GameHost g, int k) => g.Find(CardsMatch.CoverPrefix + k).GetComponent<Animator>()!;

    private static BoxCollider2D? Collider(GameHost g, int k) => g.Find(CardsMatch.CardName(k)).GetComponent<BoxCollider2D>();

    /// <summary>The seven pairs of card numbers as the deal laid them.</summary>
    private static List<(int A, int B)> Pairs(CardsMatch game) =>
        Enumerable.Range(0, game.GamePuzzle.Count)
            .GroupBy(k => game.GamePuzzle[k].Name)
            .Select(grp => (grp.First(), grp.Last()))
            .ToList();

    /// <summary>
    /// Takes the lowest card number not avoided and the first one whose face differs. With faces X,
    /// X, Y it returns (0, 2). It throws if avoid leaves no two different faces.
    /// </summary>
    private static (int A, int B) WrongPair(CardsMatch game, IEnumerable<int>? avoid = null)
    {
        var skip = avoid?.ToHashSet() ?? [];
        var open = Enumerable.Range(0, game.GamePuzzle.Count).Where(k => !skip.Contains(k)).ToList();
        var a = open[0];
        return (a, open.First(k => game.GamePuzzle[k].Name != game.GamePuzzle[a].Name));
    }

    /// <summary>
    /// The 0.45 seconds outlast the test of either kind of pair: a wrong one is cleared by 0.31 and
    /// a right one by 0.42, so the next pair can be tapped at once.
    /// </summary>
    private static void TurnPair(GameHost g, (int A, int B) pair)
    {
        TapCard(g, pair.A);
        TapCard(g, pair.B);
        g.Run(0.45f);
    }

    [Fact]
    public void The_deal_lays_the_first_seven_faces_twice_each_in_random_order()
    {
        using var g = GameHost.Start("MiniGame2");
        var game = Game(g);
        // The names are sorted so that the dealt faces can be compared as a set, whatever order
        // the shuffle gave them.
        var firstSeven = game.Puzzles.Take(7).Select(s => s.Name).Order().ToList();

        Assert.Equal(14, game.GamePuzzle.Count);
        Assert.Equal(7, game.pairsToFind);
        Assert.All(game.GamePuzzle.GroupBy(s => s.Name), grp => Assert.Equal(2, grp.Count()));
        Assert.Equal(firstSeven, game.GamePuzzle.Select(s => s.Name).Distinct().Order().ToList());
        // Ties the list to the scene: card k must show the very sprite held at index k, which
        // Pairs and WrongPair rely on.
        for (var k = 0; k < 14; k++)
            Assert.Same(game.GamePuzzle[k], g.Find(CardsMatch.CardName(k)).GetComponent<SpriteRenderer>()!.Sprite);
        Assert.NotEqual(firstSeven, game.GamePuzzle.Take(7).Select(s => s.Name).ToList());
        // Playing is already true after the deal, while GameStart waits for the play button.
        Assert.True(game.Playing);
        Assert.False(game.GameStart);
    }

    [Fact]
    public void The_hint_popup_shows_half_a_second_after_the_scene_starts_and_play_starts_the_game()
    {
        using var g = GameHost.Start("MiniGame2");
        var game = Game(g);
        var started = g.Audio.Events.Single(e => e.Clip == "CardSceneStartSound").Time;

        Assert.True(g.RunUntil(() => game.HintPopup!.ActiveSelf, 2));
        // The scene's start sound marks time zero, and the range around 0.5 leaves room for whole
        // frames.
        Assert.InRange(g.Engine.Time.UnscaledTime - started, 0.49f, 0.52f);
        Assert.False(game.FinalPopup!.ActiveSelf);
        Assert.False(game.nextButton!.ActiveSelf);

        g.TapUi("HintPlay");
        Assert.True(game.GameStart);
        Assert.False(game.HintPopup!.ActiveSelf);
        Assert.Contains("Start", g.Engine.Log.Lines);
        Assert.All(game.pressB, card => Assert.NotNull(card.GetComponent<BoxCollider2D>()));
        Assert.True(g.Engine.AdsRun.AdCountdown.Value!.timerIsRunning);
    }

    [Fact]
    public void Taps_before_play_turn_nothing()
    {
        using var g = GameHost.Start("MiniGame2");
        // The first tap comes before the popup is up and the second at 0.6 seconds, when it is
        // already showing, so both waiting states are covered.
        TapCard(g, 3);
        g.Run(0.6f);
        TapCard(g, 5);
        g.Run(0.3f);

        var game = Game(g);
        Assert.False(game.FirstGuess);
        Assert.All(Enumerable.Range(0, 14), k => Assert.Empty(Cover(g, k).History));
        Assert.All(Enumerable.Range(0, 14), k => Assert.Null(Collider(g, k)));
    }

    [Fact]
    public void A_pair_stays_open_and_its_cards_cannot_be_tapped_again()
    {
        using var g = StartPlaying();
        var game = Game(g);
        var (a, b) = Pairs(game)[0];

        TapCard(g, a);
        Assert.True(game.FirstGuess);
        Assert.Equal(["CardAnim"], Cover(g, a).History);
        Assert.False(Collider(g, a)!.Enabled);
        Assert.Equal("NormalTapSound", g.Audio.OneShots.Last());

        // The open card's collider is off, so a second tap on it does nothing; otherwise the card
        // could be matched with itself.
        TapCard(g, a);
        Assert.False(game.SecondGuess);
        Assert.Equal(0, game.Guesses);

        TapCard(g, b);
        Assert.True(game.SecondGuess);
        // Guesses counts attempts, not taps, and goes up as soon as the second card is turned.
        Assert.Equal(1, game.Guesses);
        // The guess is still held at 0.28 seconds and released by 0.42, which brackets the delay
        // for a right pair.
        g.Run(0.28f);
        Assert.True(game.SecondGuess);
        g.Run(0.14f);
        Assert.False(game.FirstGuess || game.SecondGuess);
        Assert.Equal(1, game.CorrectGuesses);
        Assert.Contains("CardCorrectMatchSound", g.Audio.OneShots);
        Assert.False(Collider(g, a)!.Enabled);
        Assert.False(Collider(g, b)!.Enabled);
        Assert.Equal(["CardAnim"], Cover(g, b).History);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_wrong_pair_closes_after_a_fifth_of_a_second_and_vibrates_when_enabled(int vibrationKey, int vibrations)
    {
        using var g = StartPlaying();
        g.Engine.Prefs.SetInt("Vibration", vibrationKey);
        var game = Game(g);
        var (a, b) = WrongPair(game);
        // The expected count is relative to this reading, so earlier vibrations do not matter.
        var before = g.Device.VibrationCount;

        TapCard(g, a);
        TapCard(g, b);
        g.Run(0.15f);
        Assert.Equal(["CardAnim"], Cover(g, a).History);
        // This brings the time to 0.21 seconds: the covers were still open at 0.15 and must now
        // have started closing.
        g.Run(0.06f);
        Assert.Equal(["CardAnim", "CardAnimIIdel"], Cover(g, a).History);
        Assert.Equal(["CardAnim", "CardAnimIIdel"], Cover(g, b).History);
        Assert.Equal("CardWrongMatchSound", g.Audio.OneShots.Last());
        Assert.Equal(before + vibrations, g.Device.VibrationCount);
        Assert.True(Collider(g, a)!.Enabled && Collider(g, b)!.Enabled);
        // The colliders are on again before the guess flags are cleared, so for a moment
        // SecondGuess is what marks the pair as unfinished. Both flags are down by 0.31 seconds.
        Assert.True(game.SecondGuess);
        g.Run(0.1f);
        Assert.False(game.FirstGuess || game.SecondGuess);
        Assert.Equal(0, game.CorrectGuesses);

        TapCard(g, a);
        Assert.True(game.FirstGuess);
        Assert.Equal(a, game.FirstGuessIndex);
    }

    [Fact]
    public void A_third_card_while_a_pair_is_tested_is_ignored_not_queued()
    {
        using var g = StartPlaying();
        var game = Game(g);
        var (a, b) = WrongPair(game);
        var third = Enumerable.Range(0, 14).First(k => k != a && k != b);

        TapCard(g, a);
        TapCard(g, b);
        TapCard(g, third);
        // Half a second is longer than the pair test, so a queued tap would by now have turned the
        // third card and set FirstGuess.
        g.Run(0.5f);

        Assert.Empty(Cover(g, third).History);
        Assert.False(game.FirstGuess);
        Assert.Equal(1, game.Guesses);
        Assert.Equal(b, game.SecondGuessIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Seven_pairs_end_the_game_once_and_every_attempt_is_counted(int wrongAttempts)
    {
        using var g = StartPlaying();
        g.WaitForAnalytics();
        var game = Game(g);
        var vibrations = g.Device.VibrationCount;
        // Wrong pairs come before any match because WrongPair does not know which cards are
        // already open, and matched cards take no taps. Each round turns the same two cards, which
        // have closed again.
        for (var i = 0; i < wrongAttempts; i++) TurnPair(g, WrongPair(game));
        var pairs = Pairs(game);

        foreach (var pair in pairs.Take(6)) TurnPair(g, pair);
        Assert.DoesNotContain("Game Complete", g.Engine.Log.Lines);
        // The last pair is tapped by hand because TurnPair would run 0.45 seconds and blur the
        // timings measured from here.
        TapCard(g, pairs[6].A);
        TapCard(g, pairs[6].B);
        g.Run(0.3f);
        Assert.Single(g.Engine.Log.Lines, l => l == "Game Complete");
        Assert.False(game.Playing || game.FinalResult);

        // The popup is still hidden 1.25 seconds after the last tap and must be showing at 1.35,
        // about one second after the game ends.
        g.Run(0.95f);
        Assert.False(game.FinalPopup!.ActiveSelf);
        g.Run(0.1f);
        Assert.True(game.FinalPopup.ActiveSelf);
        Assert.False(game.nextButton!.ActiveSelf);
        Assert.Contains("CardSceneEndSound", g.Audio.OneShots);
        Assert.Contains(g.Audio.Events, e => e is { Source: "effect1", Clip: "FinalTaskSound" });
        Assert.Contains(g.Audio.Events, e => e is { Source: "effect2", Clip: "FinalClappingSound" });
        Assert.Equal(1, g.Find("FinalParticles").GetComponent<ParticleEmitter>()!.PlayCount);
        // Each wrong attempt vibrates once and the finale once more, so three wrong attempts add
        // 4.
        Assert.Equal(vibrations + wrongAttempts + 1, g.Device.VibrationCount);

        // Three more seconds would expose a finale that runs twice. Guesses is then 7 plus the
        // wrong attempts, so 10 for three of them.
        g.Run(3);
        Assert.Equal(7 + wrongAttempts, game.Guesses);
        Assert.Equal(7, game.CorrectGuesses);
        Assert.Single(g.Events, e => e == "MiniGame2_(Cards_Match)_Complete");
        Assert.All(game.pressB, card => Assert.False(card.GetComponent<BoxCollider2D>()!.Enabled));
    }

    /// <summary>
    /// The delay is the time between the tap and the scene change; a null event name means the
    /// button must log nothing.
    /// </summary>
    [Theory]
    [InlineData("FinalHome", 0f, "Home_Button_4", "MainMenu")]
    [InlineData("FinalReplay", 0.1f, "Replay_Button_4", "MiniGame2")]
    [InlineData("FinalCakes", 0.2f, null, "SelectionScene")]
    [InlineData("FinalNext", 0f, "Next_Button_4", "MoldFillingScene")]
    public void The_final_popup_buttons_leave_through_the_loading_screen(string button, float delay, string? eventName, string target)
    {
        using var g = StartPlaying();
        g.WaitForAnalytics();
        foreach (var pair in Pairs(Game(g))) TurnPair(g, pair);
        g.Run(1.2f);
        var eventsBefore = g.Events.Count();
        g.Audio.Clear();

        g.TapUi(button);
        if (delay > 0)
        {
            // Nothing may happen just before the delay is over, not even the click sound. For 0.1
            // seconds the checks fall at about 0.05 and 0.12.
            g.Run(delay - 0.05f);
            Assert.Equal("MiniGame2", g.ActiveScene);
            Assert.Empty(g.Audio.OneShots);
            g.Run(0.07f);
        }
        g.Host.Frame();

        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(target, g.Engine.Run.Loading.SceneName);
        Assert.Equal("buttonClick", g.Audio.OneShots.First());
        var logged = g.Events.Skip(eventsBefore).ToList();
        Assert.Equal(eventName is null ? [] : [eventName], logged);
    }

    [Fact]
    public void Replay_starts_a_fresh_deal_with_the_start_event_again()
    {
        using var g = StartPlaying(NetworkReachability.NotReachable);
        g.WaitForAnalytics();
        // The names are copied now, because the scene and its game are replaced by the replay.
        var first = Game(g).GamePuzzle.Select(s => s.Name).ToList();
        // One wrong pair brings the first game to 8 guesses, so the later zero shows that the
        // counters were reset.
        TurnPair(g, WrongPair(Game(g)));
        foreach (var pair in Pairs(Game(g))) TurnPair(g, pair);
        g.Run(1.2f);

        g.TapUi("FinalReplay");
        Assert.True(g.RunUntil(() => g.ActiveScene == "LoadingScene", 1));
        Assert.True(g.RunUntil(() => g.ActiveScene == "MiniGame2", 6));
        g.Host.Frames(2);

        var again = Game(g);
        Assert.Equal(14, again.GamePuzzle.Count);
        Assert.NotEqual(first, again.GamePuzzle.Select(s => s.Name).ToList());
        Assert.Equal(0, again.Guesses);
        Assert.Equal(0, again.CorrectGuesses);
        Assert.False(again.GameStart);
        Assert.Equal(2, g.Events.Count(e => e == "MiniGame2_(Cards_Match)_Start_4"));
        // The history entry that precedes the first MiniGame2 is skipped.
        Assert.Equal(["MiniGame2", "LoadingScene", "MiniGame2"], g.Engine.Scenes.History.Skip(1));
    }
}
