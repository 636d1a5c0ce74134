using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Help;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Shell;

/// <summary>
/// The helping hand at every screen shape, in the first few steps of every scene that has one:
/// along its whole gesture the fingertip and the hand's picture stay inside the window and the
/// safe area, so a stuck child sees all of it.
/// </summary>
public sealed class HandOnScreenTests
{
    private static readonly string[] Scenes =
    [
        "MainMenu", "SelectionScene", "LoadingScene", "MiniGame1", "MixingScene", "MiniGame2", "MoldFillingScene",
        "MiniGame3", "MiniGame3.1", "BakingScene", "MiniGame4", "Decoration", "MiniGame5", "Decoration2",
    ];

    // Width, height, and the notch's inset in pixels on the left and right (0 for none).
    private static readonly (int W, int H, int Notch)[] Shapes =
        [(1024, 768, 0), (1280, 800, 0), (1280, 720, 0), (2560, 1080, 0), (1024, 768, 48)];

    /// <summary>How many steps of each scene the hand is watched in (fewer where the scene ends sooner).</summary>
    private const int Steps = 5;

    public static TheoryData<string, int, int, int> Cases()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var scene in Scenes)
            foreach (var (w, h, notch) in Shapes)
                data.Add(scene, w, h, notch);
        return data;
    }

    private static HelpingHand Hand(GameHost g) => g.Engine.Run.HelpingHand.Value!;

    [Theory]
    [MemberData(nameof(Cases))]
    public void Along_its_whole_gesture_the_hand_stays_inside_the_window_and_the_safe_area(string scene, int width, int height, int notch)
    {
        using var g = HelpingHandTests.Open(scene, o => o with
        {
            ScreenWidth = width,
            ScreenHeight = height,
            // Measured from the bottom-left, as a device reports it.
            Device = new Runtime.Services.Device { SafeAreaOverride = notch > 0 ? new RectF(notch, 0, width - 2 * notch, height) : null },
        });
        var cam = g.Engine.Camera;
        // The window (what the camera shows) and the safe area, on screen with y down.
        var inside = notch > 0 ? new RectF(notch, 0, width - 2 * notch, height) : new RectF(0, 0, width, height);
        var faults = new List<string>();
        var watched = new List<string>();
        for (var step = 0; step < Steps && g.ActiveScene == scene; step++)
        {
            if (!g.RunUntil(() => Hand(g).Showing is not null, HelpingHand.StillSeconds + 30)) break;
            var move = Hand(g).Showing!;
            var what = $"{move.GetType().Name} {move.Target.Name}";
            watched.Add(what);
            var picture = Hand(g).hand!.GetComponent<UiRect>()!;
            while (Hand(g).Showing is not null)
            {
                var pose = Hand(g).Pose;
                if (pose.Alpha > 0)
                {
                    if (!Contains(inside, pose.Fingertip))
                        faults.Add($"{what}: the fingertip at {pose.Fingertip} lies outside {inside}");
                    var drawn = picture.ScreenBounds(cam);
                    if (!Inside(drawn, inside))
                        faults.Add($"{what}: the hand's picture at {drawn} is cut by the edge of {inside}");
                }
                g.Host.Frame();
            }
            if (!Advance(g, move.Target)) break;
        }
        Assert.NotEmpty(watched);
        Assert.True(faults.Count == 0, $"watched {string.Join(", ", watched)}\n" + string.Join("\n", faults.Distinct().Take(12)));
    }

    private static readonly Camera Cam = new() { ScreenWidth = 1024, ScreenHeight = 768 };

    /// <summary>A 4:3 window with a notch on each side, y down.</summary>
    private static readonly RectF Room = new(48, 0, 928, 768);

    /// <summary>The hand's picture around its fingertip as the overlay draws it (266 x 322 reference pixels, the fingertip near its top left).</summary>
    private static RectF Picture()
    {
        var s = Canvas.Scale(Cam);
        return new RectF(-0.33f * 266 * s, -0.06f * 322 * s, 266 * s, 322 * s);
    }

    private static Move Tap(float x, float y) => new TapMove(new GameObject("Thing") { WorldPosition = new Vector3(x, y, 0) });

    /// <summary>Moves at the edges and corners of a 4:3 window (world x within ±8.9, y within ±6.7).</summary>
    public static TheoryData<string> EdgeMoves => ["bottom right", "bottom left", "top right", "top left", "along the bottom", "under the notch", "rub at the right"];

    private static Move EdgeMove(string name) => name switch
    {
        "bottom right" => Tap(7.6f, -6.2f),
        "bottom left" => Tap(-7.6f, -6.2f),
        "top right" => Tap(7.6f, 6.2f),
        "top left" => Tap(-7.6f, 6.2f),
        "along the bottom" => new DragMove(new GameObject("Piece") { WorldPosition = new Vector3(-7, -6, 0) }, new Vector2(7, -6)),
        "under the notch" => new DragMove(new GameObject("Piece") { WorldPosition = new Vector3(0, 0, 0) }, new Vector2(-8.8f, 0)),
        _ => new RubMove(new GameObject("Scoop") { WorldPosition = new Vector3(0, -2, 0) }, new Vector2(7.8f, 4), new Vector2(1.5f, 1)),
    };

    [Theory]
    [MemberData(nameof(EdgeMoves))]
    public void At_an_edge_or_a_corner_the_gesture_keeps_the_fingertip_and_the_whole_picture_in_the_room(string name)
    {
        var gesture = HandGesture.For(EdgeMove(name), Cam, room: Room, picture: Picture());
        var box = gesture.Facing.Place(Picture());
        for (var t = 0f; t < gesture.Duration; t += 1f / 60)
        {
            var tip = gesture.At(t).Fingertip;
            Assert.True(Contains(Room, tip), $"at {t:F2} s the fingertip is at {tip}");
            var drawn = new RectF(tip.X + box.X, tip.Y + box.Y, box.Width, box.Height);
            Assert.True(Inside(drawn, Room), $"at {t:F2} s the picture lying {gesture.Facing} is at {drawn}");
        }
    }

    /// <summary>Plays on with the switch (Space) until the guide waits for something else; false when the scene leaves first.</summary>
    private static bool Advance(GameHost g, GameObject was)
    {
        var scene = g.ActiveScene;
        for (var i = 0; i < 60; i++)
        {
            g.Host.PressKey(Key.Space);
            if (g.RunUntil(() => g.ActiveScene != scene || SceneGuides.NextMove(g.Engine) is { } next && next.Target != was && !g.Engine.Input.Held, 0.5f))
                return g.ActiveScene == scene;
        }
        return false;
    }

    // Slack for rounding at the edges, in screen pixels.
    private const float Slack = 0.5f;

    private static bool Contains(RectF r, Vector2 p) =>
        p.X >= r.X - Slack && p.X <= r.XMax + Slack && p.Y >= r.Y - Slack && p.Y <= r.YMax + Slack;

    private static bool Inside(RectF r, RectF outer) =>
        r.X >= outer.X - Slack && r.XMax <= outer.XMax + Slack && r.Y >= outer.Y - Slack && r.YMax <= outer.YMax + Slack;
}
