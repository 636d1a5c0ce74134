/*
 * Plays the whole chain at a given screen size and collects layout faults along the way. Play
 * steps one engine to the end, samples the scene every 20th frame and returns the logged events
 * together with the distinct faults. The test plays once at 1920x1080 for the reference events,
 * then at the shape under test, and wants equal events and no faults. Each run writes to its own
 * temporary folder, which Dispose deletes.
 */
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The built-in player plays the whole chain at other screen shapes: it plays the same game (the
/// same events in the same order as at 16:9), every collider, wherever it comes to rest, lies
/// wholly on screen, and no button is partly off screen or covers another of its canvas.
/// </summary>
public sealed class ChainAtEveryShapeTests : IDisposable
{
    private readonly List<string> _dirs = new();


    public void Dispose()
    {
        foreach (var d in _dirs)
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    private (string[] Events, List<string> Faults) Play(int width, int height, int notch = 0)
    {
        var data = Path.Combine(Path.GetTempPath(), "sprinkle-shape-" + Guid.NewGuid().ToString("N"));
        // Noted before the engine exists, so Dispose removes the folder even when the run fails
        // half way.
        _dirs.Add(data);
        using var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = "MainMenu",
            DataDir = data,
            Network = NetworkReachability.NotReachable,
            Seed = 47,
            Audio = new RecordingAudioBackend(),
            Autoplay = true,
            Cake = 3,
            ScreenWidth = width,
            ScreenHeight = height,
            Device = new Device { SafeAreaOverride = notch > 0 ? new RectF(notch, 0, width - 2 * notch, height) : null },
        });
        var faults = new List<string>();
        // Collider bounds from the previous sample; a collider counts as resting only when two
        // samples in a row give exactly the same bounds.
        var last = new Dictionary<Collider, RectF>();
        Autoplayer? player = null;
        // While no Autoplayer has been found, Finished reads as null and the loop goes on; it ends
        // at the player's finish or after 216,000 steps.
        for (var frame = 0; frame < 3600 * 60 && player?.Finished is null; frame++)
        {
            engine.Step(AutoplaySegment.Step);
            player ??= engine.FindObjectOfType<Autoplayer>();
            if (frame % 20 != 0) continue;
            var view = engine.Camera.VisibleWorld;
            var now = new Dictionary<Collider, RectF>();
            foreach (var c in engine.FindObjectsOfType<Collider>())
            {
                if (!c.IsActiveAndEnabled) continue;
                var b = c.WorldBounds;
                now[c] = b;
                // At rest: where it was a third of a second ago.
                if (!last.TryGetValue(c, out var before) || before != b) continue;
                var staged = b.Intersect(ScreenShapeTests.Stage);
                if (staged.Width <= 0 || staged.Height <= 0) continue; // waiting off stage at every shape
                var seen = b.Intersect(view);
                // The visible part must be as large as the collider itself; 0.01 units are allowed
                // for float rounding.
                if (seen.Width < b.Width - 0.01f || seen.Height < b.Height - 0.01f)
                    faults.Add($"{engine.Scenes.ActiveScene.Name}: {c.GameObject.Name} rests at {b}, not wholly inside {view}");
            }
            // Replaced, not merged: a collider that was inactive in this sample needs two new ones
            // before it counts as resting again.
            last = now;
            // The notch is taken off both sides: 2560 wide with a notch of 120 leaves 2320 pixels,
            // from x = 120 to 2440.
            var screen = new RectF(notch, 0, width - 2 * notch, height);
            var buttons = new List<(string Name, GameObject Canvas, RectF Screen)>();
            foreach (var ui in engine.FindObjectsOfType<UiButton>())
            {
                if (!ui.IsActiveAndEnabled || ui.GameObject.GetComponent<UiRect>() is not { } rect || ScreenShapeTests.UnderScrollView(ui.GameObject)) continue;
                var r = rect.ScreenBounds(engine.Camera);
                if (r.Width <= 1 || r.Height <= 1) continue;
                // Only a button that is partly visible is a fault; one with at most a pixel of its
                // width inside the usable area passes as being off screen.
                if (r.Intersect(screen) != r && r.Intersect(screen).Width > 1) faults.Add($"{engine.Scenes.ActiveScene.Name}: button {ui.GameObject.Name} at {r} is partly off screen or under the notch");
                buttons.Add((ui.GameObject.Name, ScreenShapeTests.CanvasOf(ui.GameObject), r));
            }
            var scale = Canvas.Scale(engine.Camera);
            for (var i = 0; i < buttons.Count; i++)
                for (var j = i + 1; j < buttons.Count; j++)
                {
                    var o = buttons[i].Screen.Intersect(buttons[j].Screen);
                    // Buttons may touch or overlap by a thin strip: a fault needs more than 12
                    // scaled units in both directions, which is 18 pixels at a scale of 1.5.
                    if (buttons[i].Canvas == buttons[j].Canvas && o.Width > 12 * scale && o.Height > 12 * scale)
                        faults.Add($"{engine.Scenes.ActiveScene.Name}: button {buttons[i].Name} overlaps {buttons[j].Name}");
                }
        }
        // Running out of steps leaves Finished null, so it fails here just as any other ending
        // does.
        Assert.Equal("a whole pass of the chain, back at the cake selection", player?.Finished);
        // Keeps only what follows the event key in each line. A resting fault is found again at
        // every sample, hence Distinct.
        return (AutoplaySegment.AnalyticsWithoutClock(data).Select(l => l.Split("\"event\":")[1]).ToArray(), faults.Distinct().ToList());
    }

    [Theory]
    [InlineData(1024, 768, 0)]
    [InlineData(2560, 1080, 0)]
    [InlineData(2560, 1080, 120)]
    public void The_player_plays_the_same_game_and_everything_touchable_at_rest_is_wholly_on_screen(int width, int height, int notch)
    {
        // This run only supplies the events to compare with; its faults are ignored.
        var (wide, _) = Play(1920, 1080);
        var (events, faults) = Play(width, height, notch);
        Assert.Equal(wide, events);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }
}
