using System.Numerics;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// Small hands need big things: at 1280x720 every item a child drags is at least 90 pixels across
/// (its smaller side on screen), every puzzle piece at least 100, and no two pieces at rest lie on
/// each other. The built-in player plays the whole chain, so items and pieces that come later in a
/// scene (the next round of a puzzle, a topping panel opened) are measured too.
/// </summary>
public sealed class SizeToHoldTests
{
    private const int Width = 1280, Height = 720;

    // What the chain met, once: scene and path of each draggable seen at rest, with its smallest size
    // at rest in pixels, and every pair of pieces seen at rest on each other.
    private static readonly Lazy<(Dictionary<(string Scene, string Item), float> Sizes, HashSet<string> Overlaps)> Chain = new(Play);

    /// <summary>
    /// The scenes where a child drags something, and whether what is dragged there is a puzzle piece.
    /// </summary>
    public static TheoryData<string, bool> Scenes() => new()
    {
        { "MiniGame1", true }, { "MixingScene", false }, { "MoldFillingScene", false }, { "MiniGame3", true },
        { "MiniGame3.1", true }, { "BakingScene", false }, { "Decoration", false }, { "MiniGame5", true },
        { "Decoration2", false },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_draggable_is_big_enough_to_hold_and_pieces_at_rest_lie_apart(string scene, bool pieces)
    {
        var (sizes, overlaps) = Chain.Value;
        var min = pieces ? 100f : 90f;
        var met = sizes.Where(s => s.Key.Scene == scene).ToList();
        Assert.NotEmpty(met);
        var faults = met.Where(s => s.Value < min - 0.5f).Select(s => $"{s.Key.Item} is {s.Value:0} px across, under {min}").ToList();
        if (pieces) faults.AddRange(overlaps.Where(o => o.StartsWith(scene + ": ", StringComparison.Ordinal)));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static (Dictionary<(string, string), float>, HashSet<string>) Play()
    {
        var data = Path.Combine(Path.GetTempPath(), "sprinkle-hold-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var engine = SprinkleGame.CreateEngine(new GameOptions
            {
                StartScene = "MainMenu",
                DataDir = data,
                Network = NetworkReachability.NotReachable,
                Seed = 47,
                Audio = new RecordingAudioBackend(),
                Autoplay = true,
                Cake = 3,
                ScreenWidth = Width,
                ScreenHeight = Height,
            });
            var sizes = new Dictionary<(string, string), float>();
            var overlaps = new HashSet<string>();
            var last = new Dictionary<GameObject, Vector3>();
            Autoplayer? player = null;
            for (var frame = 0; frame < 3600 * 60 && player?.Finished is null; frame++)
            {
                engine.Step(AutoplaySegment.Step);
                player ??= engine.FindObjectOfType<Autoplayer>();
                if (frame % 5 != 0) continue;
                var scene = engine.Scenes.ActiveScene.Name;
                var ppu = engine.Camera.PixelsPerUnit;
                var now = new Dictionary<GameObject, Vector3>();
                var resting = new List<(string Name, RectF Drawn)>();
                // What the finger holds is not at rest, even where it keeps still.
                var finger = engine.Input.Held ? engine.Camera.ScreenToWorld(engine.Input.Position) : (Vector2?)null;
                foreach (var c in engine.FindObjectsOfType<Collider>())
                {
                    if (!c.IsActiveAndEnabled || c.GameObject.GetComponent<IDragHandler>() is null) continue;
                    if (c.GameObject.GetComponent<SpriteRenderer>() is not { Sprite: not null } sr) continue;
                    var drawn = sr.DrawnBounds;
                    now[c.GameObject] = c.GameObject.WorldPosition;
                    if (finger is { } f && c.WorldBounds.Contains(f.X, f.Y)) continue;
                    // At rest: where it was a twelfth of a second ago, on stage.
                    if (resting.Any(r => r.Name == PathOf(c.GameObject)) || !last.TryGetValue(c.GameObject, out var before) || before != now[c.GameObject]) continue;
                    var staged = drawn.Intersect(ScreenShapeTests.Stage);
                    if (staged.Width <= 0 || staged.Height <= 0) continue;
                    var name = PathOf(c.GameObject);
                    var side = MathF.Min(drawn.Width, drawn.Height) * ppu;
                    sizes[(scene, name)] = sizes.TryGetValue((scene, name), out var was) ? MathF.Min(was, side) : side;
                    resting.Add((name, drawn));
                }
                last = now;
                for (var i = 0; i < resting.Count; i++)
                    for (var j = i + 1; j < resting.Count; j++)
                    {
                        var o = resting[i].Drawn.Intersect(resting[j].Drawn);
                        // Touching edges, a pixel's rounding, is no overlap.
                        if (o.Width * ppu > 1 && o.Height * ppu > 1) overlaps.Add($"{scene}: {resting[i].Name} lies on {resting[j].Name}");
                    }
            }
            Assert.Equal("a whole pass of the chain, back at the cake selection", player?.Finished);
            return (sizes, overlaps);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    private static string PathOf(GameObject o) => o.Parent is null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
