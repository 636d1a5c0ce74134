/*
 * Drives the helping hand through a headless game and checks when it shows, what it points at and
 * that it leaves the game as it was. The timing tests share one path: WaitingSince runs until
 * stillness is being counted, ShownAt runs until a gesture begins, and AssertAfter compares the
 * time between with HelpingHand.StillSeconds. Times come from the engine's unscaled clock.
 * Fingertips are in screen pixels, so world points pass through Screen before they are compared.
 * The comparison of whole runs plays the same steps with the hand on and off and matches two text
 * snapshots.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Help;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Cooking;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;
using Sprinkle.Runtime.Ui;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.Shell;

public sealed class HelpingHandTests
{
    /// <summary>One frame of the headless host, in seconds.</summary>
    private const float Frame = 1f / 60f;

    private static HelpingHand Hand(GameHost g) => g.Engine.Run.HelpingHand.Value!;

    /// <summary>Runs until the hand counts stillness (a step waits) and returns when that stillness began.</summary>
    private static float WaitingSince(GameHost g)
    {
        // Some stillness may already have been counted when the wait ends, so it is taken off the
        // clock: at 2.50 s with 0.02 s counted, the spell began at 2.48 s.
        Assert.True(g.RunUntil(() => Hand(g).StillFor > 0, 30), "no step came to wait for the child");
        return g.Engine.Time.UnscaledTime - Hand(g).StillFor;
    }

    /// <summary>Runs until the hand shows something and returns the time it began.</summary>
    private static float ShownAt(GameHost g, float within = 12)
    {
        // The limit has to be longer than the stillness still missing, so callers shorten it when
        // the hand is nearly due and lengthen it for scenes that take time to settle.
        Assert.True(g.RunUntil(() => Hand(g).Showing is not null, within), "the hand never showed");
        return g.Engine.Time.UnscaledTime;
    }

    /// <summary>Some seconds later, to the frame (the clock sums frames, so it may fall a hair short).</summary>
    private static void AssertAfter(float seconds, float elapsed) => Assert.InRange(elapsed, seconds - 1e-3f, seconds + 2 * Frame);

    private static Vector2 Screen(GameHost g, Vector2 world) => g.Engine.Camera.WorldToScreen(world);

    private static Vector2 At(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);

    [Fact]
    public void After_eight_still_seconds_the_hand_presses_the_waiting_item_carries_it_to_the_bowl_lets_go_and_fades()
    {
        using var g = GameHost.Start("MixingScene");
        var since = WaitingSince(g);
        // Stops a tenth of a second short of the threshold, allowing for what WaitingSince has
        // already used up. The hand must still be away here and then appear within the next
        // second.
        g.Run(HelpingHand.StillSeconds - Hand(g).StillFor - 0.1f);
        Assert.Null(Hand(g).Showing);

        var shown = ShownAt(g, 1);
        AssertAfter(HelpingHand.StillSeconds, shown - since);
        var milk = g.Find("MilkBox");
        var home = milk.WorldPosition;
        Assert.Same(milk, Hand(g).Showing!.Target);

        // The two waits stop on the frame of the press and on the frame of the release, so each
        // fingertip is read exactly where the gesture picks up and lets go. One pixel of error is
        // allowed.
        Assert.True(g.RunUntil(() => Hand(g).Pose.Pressing, 1));
        Assert.True(Vector2.Distance(Screen(g, At(milk)), Hand(g).Pose.Fingertip) < 1, $"pressed at {Hand(g).Pose.Fingertip}");
        Assert.True(g.RunUntil(() => !Hand(g).Pose.Pressing, 3));
        Assert.True(Vector2.Distance(Screen(g, MixingSceneGuide.IntoBowl), Hand(g).Pose.Fingertip) < 1, $"let go at {Hand(g).Pose.Fingertip}");
        Assert.True(g.RunUntil(() => Hand(g).Showing is null, 2));
        var ended = g.Engine.Time.UnscaledTime;
        Assert.Equal(0f, Hand(g).hand!.GetComponent<UiImage>()!.Color.A);

        // It showed, and moved nothing: the milk is where it was, still waiting.
        Assert.Equal(home, milk.WorldPosition);
        Assert.NotNull(milk.GetComponent<MixingDrag>());
        // The hand's press is only a picture: had it reached the input, the pointer would count as
        // held.
        Assert.False(g.Engine.Input.Held);

        // Another spell of stillness, and it shows again.
        AssertAfter(HelpingHand.StillSeconds, ShownAt(g) - ended);
    }

    [Fact]
    public void The_time_a_chain_of_tweens_runs_does_not_count_and_the_hand_then_shows_the_next_item()
    {
        using var g = GameHost.Start("MixingScene");
        WaitingSince(g);
        MixingRecipe.Do(g, "MilkBox");
        var shownDuringChain = false;
        Assert.True(g.RunUntil(() =>
        {
            // Looked at inside the condition, because a showing that came and went during the
            // chain would be missed by a single look afterwards.
            shownDuringChain |= Hand(g).Showing is not null;
            return Hand(g).StillFor > 0;
        }, 30));
        // The new spell is dated from the end of the chain. Had the tweens' time been counted, the
        // next showing would come too soon and fail the lower bound of AssertAfter.
        var since = g.Engine.Time.UnscaledTime - Hand(g).StillFor;

        Assert.False(shownDuringChain);
        AssertAfter(HelpingHand.StillSeconds, ShownAt(g) - since);
        Assert.Equal("BakingPowderPack", Hand(g).Showing!.Target.Name);
    }

    [Fact]
    public void For_the_scoop_the_hand_rubs_to_and_fro_over_the_cake_and_lets_go_in_the_middle()
    {
        using var g = GameHost.Start("Decoration");
        // Up to the cream's rubbing, on the switch.
        for (var i = 0; i < 400 && SceneGuides.NextMove(g.Engine) is not RubMove; i++)
        {
            g.Host.PressKey(Key.Space);
            g.Run(0.4f);
        }
        // The loop also ends when its 400 presses are used up, so this is what proves the rubbing
        // step was reached.
        var rub = Assert.IsType<RubMove>(SceneGuides.NextMove(g.Engine));

        ShownAt(g);
        Assert.True(g.RunUntil(() => Hand(g).Pose.Pressing, 1));
        Assert.True(Vector2.Distance(Screen(g, At(rub.Item)), Hand(g).Pose.Fingertip) < 1);
        var centre = Screen(g, rub.Centre);
        // Half the width of the rub, turned from world units into pixels: a half extent of 1.5 at
        // 50 pixels per unit would give 75.
        var reach = rub.HalfExtent.X * g.Engine.Camera.PixelsPerUnit;
        // From the middle of the cake on (after the glide there), the strokes reach both ways.
        Assert.True(g.RunUntil(() => Vector2.Distance(centre, Hand(g).Pose.Fingertip) < 2, 3));
        // Seeded with the opposite extremes, so the first sample replaces both. Sampling starts
        // only once the fingertip is at the centre, which keeps the glide from the scoop out of
        // the measured width.
        float left = float.MaxValue, right = float.MinValue;
        Assert.True(g.RunUntil(() =>
        {
            left = MathF.Min(left, Hand(g).Pose.Fingertip.X);
            right = MathF.Max(right, Hand(g).Pose.Fingertip.X);
            return !Hand(g).Pose.Pressing;
        }, 6));
        // Half the reach on each side is enough to prove strokes both ways: with a reach of 75
        // pixels, the fingertip must pass 37.5 to the left and to the right of the centre.
        Assert.True(left < centre.X - reach / 2 && right > centre.X + reach / 2, $"rubbed from {left} to {right} about {centre.X}");
        Assert.True(Vector2.Distance(centre, Hand(g).Pose.Fingertip) < 1);
        // The guide still waits for the same item, so the showing did not do the step for the
        // child.
        Assert.Same(rub.Item, SceneGuides.NextMove(g.Engine)?.Target);
    }

    [Theory]
    [InlineData("press")]
    [InlineData("drag")]
    [InlineData("key")]
    public void A_press_a_drag_or_a_key_starts_the_stillness_again_and_ends_a_showing_at_once(string touch)
    {
        using var g = GameHost.Start("MixingScene");
        // A spot with nothing on it: touching it plays nothing.
        var empty = new Vector2(-1.5f, -4.2f);
        // Guards the chosen spot: a collider here could start a step of the game, and the restart
        // of the count would then have another cause than the touch.
        Assert.Empty(g.Engine.CollidersAt(empty));
        void Touch()
        {
            switch (touch)
            {
                case "press": g.Host.Tap(empty); break;
                case "drag":
                    g.Host.Press(empty);
                    g.Host.DragTo(empty + new Vector2(1, 0.5f));
                    g.Host.Release();
                    break;
                default: g.Host.PressKey(Key.Tab); break;
            }
        }

        WaitingSince(g);
        // Builds up six seconds before the touch. If they were kept, the hand would show about six
        // seconds too early and AssertAfter would fail.
        g.Run(6 - Hand(g).StillFor);
        Touch();
        // Not exactly zero, since the touch itself may run frames on the host; two are allowed.
        Assert.InRange(Hand(g).StillFor, 0, 2 * Frame);
        var since = g.Engine.Time.UnscaledTime - Hand(g).StillFor;
        AssertAfter(HelpingHand.StillSeconds, ShownAt(g) - since);

        // Lets the gesture get half a second under way, so the touch below interrupts a showing
        // instead of preventing one.
        g.Run(0.5f);
        Touch();
        // No frames are run between the touch and this check, so the showing must end within the
        // touch's own frames, with no fade after it.
        Assert.Null(Hand(g).Showing);
        Assert.Equal(0f, Hand(g).Pose.Alpha);
    }

    public static TheoryData<string> Blockers => ["settings", "rating", "gate", "ad", "popup flag"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Never_under_a_popup_or_an_ad_and_the_time_under_it_does_not_count(string blocker)
    {
        using var g = GameHost.Start("MixingScene", o => o with { Ads = new AdSettings { Fill = true } });
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        WaitingSince(g);
        // Brings the count to three seconds before the blocker comes up; the last check relies on
        // that figure.
        g.Run(3 - Hand(g).StillFor);
        // None of these goes through the pointer, so only the popup itself can hold the hand back.
        switch (blocker)
        {
            case "settings": g.Controller<SettingPopup>().settingPanelOpen(); break;
            case "rating": RatingPopup.ForceShow(g.Engine); break;
            case "gate": ParentalGate.OpenLink(g.Engine, "https://example.org/"); break;
            case "ad":
                g.Engine.AdsRun.MobAds.Value!.ShowInterstitial();
                // Waits for the ad to be on screen, so that the long watch below really happens
                // under it.
                Assert.True(g.RunUntil(() => HouseAdOverlay.FullScreenAdShowing(g.Engine), 1));
                break;
            // Sets the flag alone, with no popup opened, to show that the flag by itself holds the
            // hand back.
            default: g.Engine.Run.Game.ForUI = true; break;
        }
        Assert.False(g.RunUntil(() => Hand(g).Showing is not null, 20), $"the hand showed under the {blocker}");
        switch (blocker)
        {
            case "settings": g.Controller<SettingPopup>().settingPanelClose(); break;
            case "rating": RatingPopup.Open(g.Engine)!.Close(); break;
            case "gate": g.Engine.Run.ParentalGate.Value!.Close(); break;
            case "ad": g.Engine.AdsRun.HouseAd.Value!.Close(); break;
            default: g.Engine.Run.Game.ForUI = false; break;
        }
        var back = g.Engine.Time.UnscaledTime;

        // The three seconds from before the blocker are kept and the time under it is left out.
        // With a threshold of 8, the hand would be due 5 seconds after closing: sooner means the
        // covered time was counted, later means the count was started again.
        AssertAfter(HelpingHand.StillSeconds - 3, ShownAt(g) - back);
        Assert.Equal("MilkBox", Hand(g).Showing!.Target.Name);
    }

    [Fact]
    public void Over_the_privacy_notice_and_the_age_gate_which_are_for_grown_ups_it_never_shows()
    {
        using var g = GameHost.Start("MainMenu");
        Assert.False(g.RunUntil(() => Hand(g).Showing is not null, 20));
        g.TapUi("PrivacyOk");
        Assert.False(g.RunUntil(() => Hand(g).Showing is not null, 20));
        // Confirms that the second wait really was spent under the age gate and not on the bare
        // menu.
        Assert.True(g.Find("AgePanel").ActiveInHierarchy);
    }

    /// <summary>How each scene is reached, and the first thing the hand shows there.</summary>
    public static TheoryData<string, string> FirstTargets => new()
    {
        { "MainMenu", "PlayButton" },
        { "SelectionScene", "CakeButton1" },
        { "LoadingScene", "NextBtn" },
        { "MixingScene", "MilkBox" },
        { "MoldFillingScene", "Bowl" },
        { "BakingScene", "OvenClose" },
        { "Decoration", "ShapCooked" },
        { "Decoration2", "DecoBtn1" },
        { "MiniGame1", "HintPlay" },
        { "MiniGame1 playing", "a piece" },
        { "MiniGame2", "HintPlay" },
        { "MiniGame3", "HintPlay" },
        { "MiniGame3.1", "HintPlay" },
        { "MiniGame4", "HintPlay" },
        { "MiniGame5", "HintPlay" },
    };

    [Theory]
    [MemberData(nameof(FirstTargets))]
    public void In_every_scene_the_hand_first_shows_the_thing_that_waits_and_presses_right_on_it(string scene, string expected)
    {
        using var g = Open(scene);
        // Forty seconds cover both the scene's own opening, before anything waits, and the
        // stillness after it.
        ShownAt(g, 40);
        var target = Hand(g).Showing!.Target;
        // Which piece comes first is left open, so any of the controller's pieces will do.
        if (expected == "a piece") Assert.Contains(target, g.Controller<Sprinkle.Game.MiniGames.ShadowMatch>().Pieces);
        else Assert.Equal(expected, target.Name);

        Assert.True(g.RunUntil(() => Hand(g).Pose.Pressing, 1));
        // The rectangle is taken on the frame of the press, so a target that moves is compared
        // where it is at that moment.
        var rect = OnScreen.Rect(g.Engine, target);
        Assert.True(rect.Contains(Hand(g).Pose.Fingertip.X, Hand(g).Pose.Fingertip.Y), $"pressed at {Hand(g).Pose.Fingertip}, outside {rect}");
    }

    /// <summary>
    /// Brings a scene to the point where a child's step can come to wait, and hands the host to the
    /// caller, who must dispose it. The name may also be a state and not a scene, as with
    /// "MiniGame1 playing". Names without a case start directly. HandOnScreenTests uses this too
    /// and passes its screen shape through configure.
    /// </summary>
    internal static GameHost Open(string scene, Func<GameOptions, GameOptions>? configure = null)
    {
        switch (scene)
        {
            // The notices for grown-ups must be passed first, since the hand stays away while they
            // are up.
            case "MainMenu":
            {
                var g = GameHost.Start("MainMenu", configure);
                MainMenuTests.PassConsent(g);
                return g;
            }
            // Reached by choosing a cake, as a player would, and returned only once the scene is
            // active.
            case "LoadingScene":
            {
                var g = GameHost.Start("SelectionScene", configure);
                g.Run(1);
                g.TapUi("CakeButton1");
                Assert.True(g.RunUntil(() => g.ActiveScene == "LoadingScene", 2));
                return g;
            }
            case "Decoration2":
            {
                // The scene opens under the rating popup, which a parent closes.
                var g = GameHost.Start("Decoration2", configure);
                g.TapUi("RatingClose");
                return g;
            }
            case "MiniGame1 playing":
            {
                var g = GameHost.Start("MiniGame1", configure);
                g.TapUi("HintPlay");
                return g;
            }
            default:
                return GameHost.Start(scene, configure);
        }
    }

    [Fact]
    public void The_hand_changes_nothing_in_the_game_a_run_with_it_and_one_without_end_the_same()
    {
        var (with, showings) = PlayWithPauses(handOn: true);
        var (without, none) = PlayWithPauses(handOn: false);

        // One showing for each of the four pauses. Without this, two runs in which the hand never
        // appeared would match and prove nothing.
        Assert.True(showings >= 4, $"the hand showed {showings} times");
        Assert.Equal(0, none);
        Assert.Equal(without, with);
    }

    /// <summary>
    /// Plays the first steps of the mixing scene with long pauses (the hand shows in each of them)
    /// and returns everything the scene holds and has done, and how often the hand showed.
    /// </summary>
    private static (string Snapshot, int Showings) PlayWithPauses(bool handOn)
    {
        // Both runs use the same seed, so chance cannot make their snapshots differ.
        using var g = GameHost.Start("MixingScene", seed: 99);
        // Turned off through the saved setting before the pauses begin; everything after this line
        // is the same for both runs.
        if (!handOn) g.Engine.Prefs.SetInt(HelpingHand.PrefsKey, 0);
        var showings = 0;
        // Kept outside Pause so that a showing that spans two calls is not counted twice. Only the
        // change from hidden to showing adds one, so a gesture lasting 90 frames counts once.
        var wasShowing = false;
        void Pause(float seconds)
        {
            for (var t = 0f; t < seconds; t += Frame)
            {
                g.Host.Frame();
                if (Hand(g).Showing is not null && !wasShowing) showings++;
                wasShowing = Hand(g).Showing is not null;
            }
        }
        foreach (var step in MixingRecipe.Steps.Take(4))
        {
            // The pause must start when the step is ready, or part of it would pass uncounted and
            // the hand might not show. The extra 1.5 seconds leave room for the showing to begin
            // before the step is played.
            MixingRecipe.WaitReady(g, step);
            Pause(HelpingHand.StillSeconds + 1.5f);
            MixingRecipe.Do(g, step);
        }
        Pause(3);
        return (Snapshot(g), showings);
    }

    /// <summary>Every object but the hand's own overlay, with what a player could see of it, then the cues, events and log.</summary>
    private static string Snapshot(GameHost g)
    {
        var objects = new List<GameObject>();
        g.Engine.CollectObjects(objects);
        // The overlay is the one part expected to differ between the runs, so it and everything
        // beneath it is left out.
        var overlay = g.Find("HelpOverlay");
        var s = new StringBuilder();
        foreach (var o in objects)
        {
            if (IsUnder(o, overlay)) continue;
            s.Append(o.Name).Append(o.ActiveInHierarchy ? " on " : " off ")
                .Append(F(o.WorldPosition.X)).Append(',').Append(F(o.WorldPosition.Y)).Append(' ')
                .Append(F(o.WorldRotation)).Append(' ').Append(F(o.LossyScale.X)).Append(',').Append(F(o.LossyScale.Y));
            foreach (var c in o.Components)
            {
                s.Append(' ').Append(c.GetType().Name);
                // The first matching case wins, so the Behaviour case takes only those not caught
                // above it. A component with no case still leaves its type name, so one added or
                // removed shows up.
                switch (c)
                {
                    case SpriteRenderer sr: s.Append(sr.Sprite?.Path).Append(sr.Color).Append(sr.Order); break;
                    case UiImage img: s.Append(img.Sprite?.Path).Append(img.Color).Append(F(img.FillAmount)); break;
                    case UiRect r: s.Append(r.AnchoredPosition); break;
                    case UiButton b: s.Append(b.Interactable); break;
                    case Behaviour b: s.Append(b.Enabled); break;
                    case Collider col: s.Append(col.Enabled); break;
                }
            }
            s.AppendLine();
        }
        s.AppendLine(string.Join(" ", g.Audio.OneShots));
        s.AppendLine(string.Join(" ", g.Events));
        s.AppendLine(string.Join(" | ", g.Engine.Log.Lines));
        // Draws one number last of all: if the hand had used the game's random source, the
        // sequence would have shifted and this number would very likely differ.
        s.AppendLine(g.Engine.Random.Range(0, 1_000_000).ToString(CultureInfo.InvariantCulture));
        return s.ToString();
    }

    /// <summary>
    /// The walk starts at the object itself, so the root counts as under itself; it ends at a
    /// parentless object.
    /// </summary>
    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>
    /// Four decimals in the invariant culture keep the text the same on every machine; smaller
    /// differences can vanish in the rounding.
    /// </summary>
    private static string F(float v) => v.ToString("F4", CultureInfo.InvariantCulture);
}
