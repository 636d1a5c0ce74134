/*
 * Exercises the cake selection carousel by simulated touch: swiping, snapping, easing, choosing a
 * card and meeting a locked one. Swipe moves the finger in screen pixels and lifts it, and SwipeTo
 * repeats that one card at a time from the first card, letting the carousel settle between swipes.
 * The tests then read the scrollbar value, card scales, tints and button states, where a value of
 * 0 is the first card and 1 the fifth. Game time passes only as the host is stepped, so whether a
 * test runs frames before reading decides if it sees a moving or a settled carousel.
 */
using System.Numerics;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Shell;

public sealed class SelectionSceneTests
{
    /// <summary>Reference pixels between two cards; at 1080 screen pixels tall one is one.</summary>
    private const float CardPx = 600;

    private static UiScrollbar Bar(GameHost g) => g.Find("CakeScrollbar").GetComponent<UiScrollbar>()!;

    private static GameObject Card(GameHost g, int number) => g.Find($"Cake{number}Card");

    private static Vector2 StripCentre(GameHost g) => g.Host.ScreenCenterOf(g.Find("CakeScroll"));

    /// <summary>Presses on the carousel, moves the finger by dx screen pixels and lifts it.</summary>
    internal static void Swipe(GameHost g, float dx, int frames = 10)
    {
        var start = StripCentre(g);
        g.Host.PressScreen(start);
        // The finger travels in equal steps, one per move, and the last step lands exactly on dx.
        // A negative dx drags the strip left, towards higher card numbers.
        for (var i = 1; i <= frames; i++) g.Host.MoveScreen(start + new Vector2(dx * i / frames, 0));
        g.Host.Release();
    }

    /// <summary>Swipes one card at a time until the card with that number is centred.</summary>
    internal static void SwipeTo(GameHost g, int number)
    {
        // Counting starts at 1, so asking for card 1 swipes nothing. The carousel must still be on
        // its first card when this is called, or it ends on a later one.
        for (var step = 1; step < number; step++)
        {
            Swipe(g, -CardPx);
            // Lets the easing finish, so that the next swipe starts from a centred card and again
            // moves exactly one.
            g.Run(1);
        }
    }

    [Fact]
    public void The_screen_shows_the_banner_logs_its_start_and_plays_its_cue()
    {
        using var g = GameHost.Start("FlowA", o => o with { Ads = new() { Fill = true } });
        g.WaitForAnalytics();
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        g.Run(1);
        // The banner is hidden first, so that finding it visible at the end shows that loading the
        // selection scene brought it up.
        g.Engine.AdsRun.MobAds.Value!.HideBanner();
        g.Engine.Scenes.LoadScene("SelectionScene");
        g.Host.Frames(2);

        Assert.Contains("Selection_Start", g.Events);
        Assert.Contains("SelectionSceneSound", g.Audio.OneShots);
        Assert.True(g.Engine.Run.Services.Ads.BannerVisible);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void The_carousel_and_its_cards_ease_on_game_time_the_same_at_every_frame_rate(int framesPerSecond)
    {
        using var g = GameHost.Start("SelectionScene");
        g.Run(1);
        Swipe(g, -400);
        // The step changes only after the swipe, so the gesture is the same in every case and just
        // the easing runs at the tested rate.
        g.Host.StepSeconds = 1f / framesPerSecond;
        var bar = Bar(g);
        var from = bar.Value;
        var card2 = Card(g, 2);
        var card1 = Card(g, 1);
        var (scale2, scale1) = (card2.LocalScale.X, card1.LocalScale.X);

        // This is half a second at every rate, for example 15 frames at 30 and 120 frames at 240.
        g.Host.Frames(framesPerSecond / 2);

        // A tenth of the remaining way per 60th of a second: 0.9^30 of it is left after half a second.
        var left = MathF.Pow(0.9f, 30);
        // Starting at 0.15, say, the 0.1 still to go shrinks to about 0.0042, so the bar should
        // read about 0.2458.
        Assert.Equal(0.25f - (0.25f - from) * left, bar.Value, 3);
        Assert.Equal(1f - (1f - scale2) * left, card2.LocalScale.X, 3);
        Assert.Equal(0.8f - (0.8f - scale1) * left, card1.LocalScale.X, 3);
    }

    [Fact]
    public void Five_cards_snap_at_quarters_and_the_first_is_centred_when_the_screen_opens()
    {
        using var g = GameHost.Start("SelectionScene");
        var carousel = g.Controller<CakeCarousel>();
        g.Run(1);

        // Five cards leave four gaps, so neighbours lie 1 / 4 = 0.25 apart on the scrollbar.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], carousel.pos);
        Assert.Equal(0f, carousel.ScrollPosition);
        Assert.Equal(1f, Card(g, 1).LocalScale.X, 2);
        Assert.Equal(0.8f, Card(g, 2).LocalScale.X, 2);
        Assert.Equal(0f, Card(g, 1).LocalScale.Z);
        Assert.Equal(carousel.fullColor, g.Find("CakeImage1").GetComponent<UiImage>()!.Color);
        Assert.Equal(carousel.lightColor, g.Find("CakeImage2").GetComponent<UiImage>()!.Color);
    }

    [Fact]
    public void A_card_whose_parts_lie_in_another_order_is_still_presented_and_offered_by_its_parts_names()
    {
        using var g = GameHost.Start("SelectionScene");
        var card = Card(g, 4);
        var button = g.Find("CakeButton4");
        // Detaching the button and adding it back changes its place among the card's children, so
        // code that found parts by index would pick the wrong one.
        button.SetParent(null, keepWorld: false);
        button.SetParent(card, keepWorld: false);
        // The full range is four cards of 600 pixels, so 1650 / 2400 = 0.6875, which is nearer to
        // card 4 at 0.75 than to card 3 at 0.5.
        Swipe(g, -1650);
        g.Run(2);

        Assert.Equal(0.75f, Bar(g).Value, 2);
        Assert.True(button.GetComponent<UiButton>()!.Interactable);
        Assert.True(g.Find("CakeVideo4").GetComponent<UiButton>()!.Interactable);
        Assert.Equal(g.Controller<CakeCarousel>().fullColor, g.Find("CakeImage4").GetComponent<UiImage>()!.Color);
        // On this card the guide must point at the video button, not at the cake button, although
        // both are interactable.
        Assert.Equal("CakeVideo4", SceneGuides.NextMove(g.Engine)?.Target.Name);
    }

    /// <summary>
    /// Dividing dx by the 2400 pixel range gives the position on release. For example, 650 gives
    /// about 0.271 and falls back to 0.25, while 1000 gives about 0.417 and goes on to 0.5. Each
    /// window reaches half a gap, 0.125, to either side of its card.
    /// </summary>
    [Theory]
    [InlineData(-100, 0f, 1)]
    [InlineData(-400, 0.25f, 2)]
    [InlineData(-650, 0.25f, 2)]
    [InlineData(-1000, 0.5f, 3)]
    [InlineData(-2300, 1f, 5)]
    public void Lifting_the_finger_eases_to_the_card_whose_window_held_the_position(float dx, float snapped, int centred)
    {
        using var g = GameHost.Start("SelectionScene");
        Swipe(g, dx);
        g.Run(2);

        Assert.Equal(snapped, Bar(g).Value, 2);
        // Goes through all five cards, so a neighbour left interactable or at full scale fails as
        // well.
        for (var n = 1; n <= 5; n++)
        {
            Assert.Equal(n == centred, g.Find($"CakeButton{n}").GetComponent<UiButton>()!.Interactable);
            Assert.Equal(n == centred ? 1f : 0.8f, Card(g, n).LocalScale.Y, 2);
        }
    }

    [Fact]
    public void The_easing_takes_a_tenth_of_the_remaining_way_each_frame()
    {
        using var g = GameHost.Start("SelectionScene");
        Swipe(g, -400);
        var before = Bar(g).Value;
        g.Host.Frame();

        // From 0.15, for example, one frame covers a tenth of the remaining 0.1 and gives 0.16.
        // The bar is read before and after a single frame, because a longer run would hide the
        // size of the step.
        Assert.Equal(before + 0.1f * (0.25f - before), Bar(g).Value, 4);
    }

    [Fact]
    public void Lifting_the_finger_on_a_window_border_leaves_no_card_centred_and_changes_nothing()
    {
        using var g = GameHost.Start("SelectionScene");
        // 300 / 2400 is exactly 0.125, halfway between cards 1 and 2. Neither window includes its
        // border, so no card is chosen as the target.
        Swipe(g, -300);
        Assert.Equal(0.125f, g.Controller<CakeCarousel>().ScrollPosition);
        // Scales and tint are taken after the finger lifts and compared exactly a second later, so
        // even a slight easing step would show.
        var scales = Enumerable.Range(1, 5).Select(n => Card(g, n).LocalScale).ToArray();
        var tint = g.Find("CakeImage2").GetComponent<UiImage>()!.Color;

        g.Run(1);

        Assert.Equal(0.125f, Bar(g).Value);
        Assert.Equal(scales, Enumerable.Range(1, 5).Select(n => Card(g, n).LocalScale).ToArray());
        Assert.Equal(tint, g.Find("CakeImage2").GetComponent<UiImage>()!.Color);
    }

    [Fact]
    public void Only_the_centred_card_can_be_chosen()
    {
        using var g = GameHost.Start("SelectionScene");
        g.Run(1);
        // One card width to the right of the centre lies card 2, which is in view but not centred.
        g.Host.TapScreen(StripCentre(g) + new Vector2(CardPx, 0));

        Assert.Equal("SelectionScene", g.ActiveScene);
        Assert.Equal(0, g.Engine.Run.Cake.Selection);
    }

    [Fact]
    public void A_locked_card_at_the_side_does_not_open_the_video_popup_until_it_is_centred()
    {
        using var g = GameHost.Start("SelectionScene");
        SwipeTo(g, 3);
        // With card 3 centred, this tap lands on card 4. The short run afterwards gives a popup
        // time to appear before its absence is checked.
        g.Host.TapScreen(StripCentre(g) + new Vector2(CardPx, 0));
        g.Run(0.2f);
        Assert.False(g.Find("VideoAdPopUp").ActiveInHierarchy);

        // The same card is now brought to the centre, so the second tap differs from the first
        // only in where the card stands.
        Swipe(g, -CardPx);
        g.Run(1);
        g.Host.TapScreen(StripCentre(g));
        Assert.True(g.Find("VideoAdPopUp").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Choosing_a_cake_keeps_its_number_and_goes_to_the_first_puzzle_through_the_loading_screen(int number)
    {
        using var g = GameHost.Start("SelectionScene");
        g.WaitForAnalytics();
        // For number 1 this does nothing and the tap falls on the card centred at the start; for 3
        // it swipes twice.
        SwipeTo(g, number);
        g.TapUi($"CakeButton{number}");

        Assert.Equal(number, g.Engine.Run.Cake.Selection);
        Assert.Contains(number.ToString(), g.Engine.Log.Lines);
        Assert.Equal("SelectClick", g.Audio.OneShots.Last());
        Assert.Equal("LoadingScene", g.ActiveScene);
        // The loading screen is already active here, while the run state holds where the player
        // came from and which scene comes next.
        Assert.Equal(("SelectionScene", "MiniGame1"), (g.Engine.Run.Loading.PreviousScene, g.Engine.Run.Loading.SceneName));
        g.WaitForAnalytics();
        Assert.Contains("Cake_Button_" + number, g.Events);
        // The ad line is looked for only after the loading screen has had 2.1 seconds to run.
        g.Run(2.1f);
        Assert.Contains("Ads Show", g.Engine.Log.Lines);
    }

    [Fact]
    public void Dragging_back_past_the_first_card_stays_on_it()
    {
        using var g = GameHost.Start("SelectionScene");
        // A positive dx pulls towards a card before the first, so the bar must hold at 0 and not
        // go negative.
        Swipe(g, 400);
        g.Run(1);

        Assert.Equal(0f, Bar(g).Value);
        Assert.True(g.Find("CakeButton1").GetComponent<UiButton>()!.Interactable);
    }
}
