/*
 * Plays scenes with key presses alone and checks where the focus ring goes, what is held and where
 * the game ends up. A key press goes through the host to KeyboardPlay, which moves its Focus among
 * Candidates or, while something is Held, moves TargetIndex among Targets, and drives the game's
 * pointer to press, carry and drop. The tests read that state back through Keys and compare ring
 * rectangles in screen space. The first key on a screen may only show the ring, so many tests
 * spend one press before they steer.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Help;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.Shell;

public sealed class KeyboardPlayTests
{
    private static KeyboardPlay Keys(GameHost g) => g.Engine.Run.KeyboardPlay.Value!;

    /// <summary>
    /// A child on a single switch: Space, again and again, a little apart, whatever is on screen,
    /// until the scene hands over to the loading screen. Returns where the chain goes next.
    /// </summary>
    private static string? SwitchUntilTheSceneEnds(GameHost g, float maxSeconds = 240)
    {
        // The starting scene is kept so that the first change of scene ends the loop, whichever
        // scene comes next.
        var scene = g.ActiveScene;
        // The time limit is really a limit on presses: 240 / 0.4 = 600. When it runs out the
        // starting scene's name is returned, so the caller's comparison fails with a telling
        // value.
        for (var t = 0f; t < maxSeconds; t += 0.4f)
        {
            g.Host.PressKey(Key.Space);
            // Two frames are taken off the wait to make room for the key press itself, which keeps
            // the rhythm near 0.4 s. The wait ends early when the scene changes, so no stray Space
            // reaches the next one.
            if (g.RunUntil(() => g.ActiveScene != scene, 0.4f - 2f / 60f)) break;
        }
        // On the loading screen the useful answer is the scene it was asked to open, not its own
        // name.
        return g.ActiveScene == SceneFlow.LoadingSceneName ? g.Engine.Run.Loading.SceneName : g.ActiveScene;
    }

    /// <summary>
    /// Each row is a scene and the one it must lead to. Decoration2 leads back to SelectionScene,
    /// which closes the round of play.
    /// </summary>
    public static TheoryData<string, string> Scenes => new()
    {
        { "MainMenu", "SelectionScene" },
        { "SelectionScene", "MiniGame1" },
        { "MixingScene", "MiniGame2" },
        { "MiniGame1", "MixingScene" },
        { "MiniGame2", "MoldFillingScene" },
        { "MoldFillingScene", "MiniGame3" },
        { "BakingScene", "MiniGame4" },
        { "Decoration", "MiniGame5" },
        { "MiniGame3", "MiniGame3.1" },
        { "MiniGame3.1", "BakingScene" },
        { "MiniGame4", "Decoration" },
        { "MiniGame5", "Decoration2" },
        { "Decoration2", "SelectionScene" },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Space_alone_plays_the_scene_to_its_end(string scene, string next)
    {
        using var g = GameHost.Start(scene, network: NetworkReachability.NotReachable);
        Assert.Equal(next, SwitchUntilTheSceneEnds(g));
        // The pointer is the host's again once the last press is over.
        g.Run(0.1f);
        Assert.False(g.Engine.Input.DrivenByGame);
        Assert.False(g.Engine.Input.Held);
    }

    [Fact]
    public void Space_alone_goes_from_the_menu_through_the_cake_choice_and_the_loading_screen_to_the_first_puzzle()
    {
        using var g = GameHost.Start("MainMenu");
        // The host is online here, so each loading screen waits for its Next button and Space has
        // to press that as well. The count of 600 presses only keeps a stuck run from looping for
        // ever.
        var frames = 0;
        while (g.ActiveScene != "MiniGame1" && frames++ < 600)
        {
            g.Host.PressKey(Key.Space);
            g.Run(0.3f);
        }

        Assert.Equal("MiniGame1", g.ActiveScene);
        // Space was the only key, so the ring never left the first cake and Selection must be 1.
        Assert.Equal(1, g.Engine.Run.Cake.Selection);
        Assert.Equal(["Startup", "MainMenu", "LoadingScene", "SelectionScene", "LoadingScene", "MiniGame1"], g.Engine.Scenes.History);
    }

    private static Vector2 At(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);

    /// <summary>
    /// The ring's rectangle is in screen pixels, so the world point is converted first. A hidden
    /// ring counts as not around anything, even if its last rectangle still covers the point.
    /// </summary>
    private static bool RingAround(GameHost g, FocusRing ring, Vector2 world)
    {
        var p = g.Engine.Camera.WorldToScreen(world);
        return ring.Shown && ring.Around.Contains(p.X, p.Y);
    }

    [Fact]
    public void Tab_and_the_arrows_choose_among_the_pieces_and_the_shadows_and_a_wrong_shadow_sends_the_piece_home()
    {
        using var g = GameHost.Start("MiniGame1");
        // The first Tab lands on the hint's play button, and Enter presses it. Only then do the
        // pieces come into play, hence the wait for a DragMove under the ring.
        g.Host.PressKey(Key.Tab);
        Assert.Equal("HintPlay", Keys(g).Focus!.Target.Name);
        g.Host.PressKey(Key.Enter);
        var game = g.Controller<ShadowMatch>();
        Assert.True(g.RunUntil(() => Keys(g).Ready && Keys(g).Focus is DragMove, 3));

        // Tab goes round every piece (and the buttons), Shift+Tab back.
        var first = Keys(g).Focus!.Target;
        g.Host.PressKey(Key.Tab);
        var second = Keys(g).Focus!.Target;
        Assert.NotSame(first, second);
        Assert.Contains(second, game.Pieces);
        g.Host.PressKeyWithShift(Key.Tab);
        Assert.Same(first, Keys(g).Focus!.Target);
        // Going forward once more puts the ring on the second stop, the one just shown to be in
        // game.Pieces.
        g.Host.PressKey(Key.Tab);

        // Picked up, the ring starts on the piece's own shadow; Tab moves it to another one.
        var piece = Keys(g).Focus!.Target;
        var home = piece.WorldPosition;
        g.Host.PressKey(Key.Enter);
        // Two frames let the pick-up take hold before Held and the pointer are read.
        g.Host.Frames(2);
        Assert.Same(piece, Keys(g).Held!.Item);
        Assert.True(g.Engine.Input.Held);
        var own = ShadowMatchGuide.OwnShadow(game, piece)!;
        Assert.True(RingAround(g, Keys(g).focusRing!, At(own)));
        Assert.True(RingAround(g, Keys(g).heldRing!, At(piece)));
        g.Host.PressKey(Key.Tab);
        // Targets holds world points, not objects, so the shadow is found by an exact match of
        // position. Single fails if no shadow, or more than one, lies at that point.
        var wrong = game.ShadowObjects.Single(s => Keys(g).Targets[Keys(g).TargetIndex] == At(s));
        Assert.NotSame(own, wrong);

        g.Host.PressKey(Key.Space);
        // The flight home lasts ReturnSeconds. The extra second makes sure it is over, because the
        // position is then compared exactly.
        g.Run(PieceDrop.ReturnSeconds + 1);
        Assert.Contains(piece, game.Pieces);
        Assert.Equal(home, piece.WorldPosition);
        Assert.False(g.Engine.Input.Held);

        // The arrows find the piece again by where it is, and this time it goes where it belongs.
        while (Keys(g).Focus!.Target != piece)
        {
            var p = g.Engine.Camera.WorldToScreen(At(piece));
            var f = g.Engine.Camera.WorldToScreen(Keys(g).Focus!.PressWorld(g.Engine.Camera));
            var before = Keys(g).Focus!.Target;
            // The arrow follows the axis with the larger distance, and screen Y grows downwards. A
            // piece 300 pixels right and 100 below gives Right; one 50 right and 200 above gives
            // Up. The assert after it stops the loop if an arrow leaves the ring where it was.
            g.Host.PressKey(Math.Abs(p.X - f.X) > Math.Abs(p.Y - f.Y) ? (p.X < f.X ? Key.Left : Key.Right) : (p.Y < f.Y ? Key.Up : Key.Down));
            Assert.NotSame(before, Keys(g).Focus!.Target);
        }
        // The first Enter picks up and the second drops. No Tab comes between, so the piece goes
        // to the target the ring starts on, its own shadow, and then leaves game.Pieces.
        g.Host.PressKey(Key.Enter);
        g.Host.Frames(2);
        g.Host.PressKey(Key.Enter);
        Assert.True(g.RunUntil(() => !game.Pieces.Contains(piece), 3));
    }

    [Fact]
    public void A_held_item_can_always_go_back_where_it_was()
    {
        using var g = GameHost.Start("MixingScene");
        Assert.True(g.RunUntil(() => Keys(g).Ready, 10));
        var milk = g.Find("MilkBox");
        var home = milk.WorldPosition;
        g.Host.PressKey(Key.Space);
        g.Host.Frames(2);
        // Target 0 is the bowl and target 1 the milk's own place, so one Right followed by Space
        // puts it back instead of pouring.
        Assert.Equal(2, Keys(g).Targets.Count);
        Assert.Equal(MixingSceneGuide.IntoBowl, Keys(g).Targets[0]);

        g.Host.PressKey(Key.Right);
        Assert.Equal(1, Keys(g).TargetIndex);
        g.Host.PressKey(Key.Space);
        g.Run(1.5f);

        // The position must match exactly, the drag component must still be there, and the pointer
        // must have been handed back to the host.
        Assert.Equal(home, milk.WorldPosition);
        Assert.NotNull(milk.GetComponent<MixingDrag>());
        Assert.Null(Keys(g).Held);
        Assert.False(g.Engine.Input.DrivenByGame);
    }

    [Fact]
    public void The_settings_popup_opens_and_closes_with_keys_and_its_switches_answer()
    {
        using var g = GameHost.Start("MixingScene");
        g.Host.PressKey(Key.Tab);
        // At most ten Tabs are spent looking for the button. If the ring never gets there, the
        // assert below fails instead of the loop running on.
        for (var i = 0; i < 10 && Keys(g).Focus?.Target.Name != "SettingOpenButton"; i++) g.Host.PressKey(Key.Tab);
        Assert.Equal("SettingOpenButton", Keys(g).Focus!.Target.Name);
        g.Host.PressKey(Key.Enter);
        g.Run(0.1f);
        Assert.True(SettingPopup.IsOpen(g.Engine));

        // In the panel the ring starts on its way out; the scene behind it is out of reach.
        Assert.Equal("SettingCloseButton", Keys(g).Focus!.Target.Name);
        Assert.DoesNotContain(Keys(g).Candidates, c => c.Target.Name == "MilkBox");
        for (var i = 0; i < 10 && Keys(g).Focus?.Target.Name != "HandButton"; i++) g.Host.PressKey(Key.Tab);
        g.Host.PressKey(Key.Enter);
        g.Run(0.1f);
        // One press of the hand switch must store 0, although the popup is still open.
        Assert.Equal(0, g.Engine.Prefs.GetInt(HelpingHand.PrefsKey));
        // A button that can still be used keeps the ring, so it can be pressed again.
        Assert.Equal("HandButton", Keys(g).Focus!.Target.Name);

        g.Host.PressKey(Key.Tab);
        for (var i = 0; i < 10 && Keys(g).Focus?.Target.Name != "SettingCloseButton"; i++) g.Host.PressKey(Key.Tab);
        g.Host.PressKey(Key.Space);
        g.Run(0.1f);
        Assert.False(SettingPopup.IsOpen(g.Engine));
        // Closing the popup must leave the game running at full speed.
        Assert.Equal(1f, g.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_arrows_turn_the_cake_carousel_and_Space_takes_the_cake_in_the_middle()
    {
        using var g = GameHost.Start("SelectionScene");
        g.Run(0.5f);
        g.Host.PressKey(Key.Tab);
        Assert.Equal("CakeButton1", Keys(g).Focus!.Target.Name);
        g.Host.PressKey(Key.Right);
        // Each turn gets 1.5 s to finish before the next key. Right, Right, Left goes from cake 1
        // to 2, 3 and back to 2.
        g.Run(1.5f);
        g.Host.PressKey(Key.Right);
        g.Run(1.5f);
        g.Host.PressKey(Key.Left);
        g.Run(1.5f);
        Assert.Equal("CakeButton2", Keys(g).Focus!.Target.Name);

        g.Host.PressKey(Key.Space);
        Assert.True(g.RunUntil(() => g.ActiveScene == "LoadingScene", 2));
        Assert.Equal(2, g.Engine.Run.Cake.Selection);
    }

    [Fact]
    public void On_a_locked_cake_Space_asks_for_its_video_and_the_ring_then_offers_the_way_out()
    {
        using var g = GameHost.Start("SelectionScene");
        g.Run(0.5f);
        // The first key only shows the ring.
        g.Host.PressKey(Key.Right);
        Assert.Equal("CakeButton1", Keys(g).Focus!.Target.Name);
        for (var i = 0; i < 3; i++)
        {
            g.Host.PressKey(Key.Right);
            g.Run(1.5f);
        }
        // Three turns lead from cake 1 to 4. There the ring takes the video button, since this
        // cake is locked.
        Assert.Equal("CakeVideo4", Keys(g).Focus!.Target.Name);

        g.Host.PressKey(Key.Space);
        g.Run(0.5f);
        Assert.True(g.Find("VideoAdPopUp").ActiveInHierarchy);
        // The ring starts on VideoNo, so a second Space backs out without a video. VideoYes is
        // among the candidates but has to be chosen by moving to it.
        Assert.Equal("VideoNo", Keys(g).Focus!.Target.Name);
        Assert.Contains(Keys(g).Candidates, c => c.Target.Name == "VideoYes");

        g.Host.PressKey(Key.Space);
        g.Run(0.5f);
        Assert.False(g.Find("VideoAdPopUp").ActiveInHierarchy);
        Assert.Equal("SelectionScene", g.ActiveScene);
        Assert.Equal("CakeVideo4", Keys(g).Focus!.Target.Name);
    }

    [Fact]
    public void The_ring_shows_once_a_key_is_used_and_makes_way_when_the_pointer_is_pressed()
    {
        using var g = GameHost.Start("MixingScene");
        Assert.True(g.RunUntil(() => Keys(g).Ready, 10));
        Assert.False(Keys(g).focusRing!.Shown);

        g.Host.PressKey(Key.Down);
        Assert.True(RingAround(g, Keys(g).focusRing!, At(g.Find("MilkBox"))));

        // A pointer press anywhere is enough to hide the ring, both in KeyboardPlay's own flag and
        // on the ring itself.
        g.Host.Tap(new Vector2(-1.5f, -4.2f));
        Assert.False(Keys(g).Shown);
        Assert.False(Keys(g).focusRing!.Shown);
    }

    [Fact]
    public void The_built_in_player_on_a_single_switch_plays_the_mixing_scene_through()
    {
        using var g = GameHost.Start("MixingScene", o => o with { AutoplayThroughKeys = true }, network: NetworkReachability.NotReachable);
        Assert.Equal(nameof(SwitchPlayer), g.Engine.FindObjectOfType<Autoplayer>()!.CurrentPlayer);
        // The built-in player owns the keys, so the engine runs without the host's.
        var frames = 0;
        while (g.ActiveScene == "MixingScene" && frames++ < 240 * 60) g.Engine.Step(1f / 60f);

        // The loop stops after 240 * 60 = 14400 steps, four minutes of game time. The scene asked
        // for and the completion event together show that the level was finished and not just
        // left.
        Assert.Equal("MiniGame2", g.Engine.Run.Loading.SceneName);
        Assert.Contains("MixingScene_Complete", g.Events);
    }
}
