using System.Numerics;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.MiniGames;

/// <summary>
/// The two puzzles whose pieces float a unit above the finger and go into the slots of boxes:
/// what differs between them, so one test can ask the same of both.
/// </summary>
internal sealed record PicturePuzzle(
    string Scene,
    Func<GameHost, List<GameObject>> Pieces,
    Func<GameHost, List<GameObject>> Boxes,
    Func<GameObject, float?> Distance)
{
    public static readonly PicturePuzzle Pictures = new(
        "MiniGame3",
        g => g.Controller<CompletePicture>().GridItems,
        g => g.Controller<CompletePicture>().Boxes,
        p => p.GetComponent<FloatingPieceDrag>()?.distance);

    public static readonly PicturePuzzle Shapes = new(
        "MiniGame3.1",
        g => g.Controller<ShapeMatch>().Shapes,
        g => g.Controller<ShapeMatch>().Boxes,
        p => p.GetComponent<FloatingPieceDrag>()?.distance);

    public static PicturePuzzle For(string scene) => scene == Pictures.Scene ? Pictures : Shapes;

    /// <summary>At 128 pixels per unit, world points on a 1/128 grid convert to the screen and back exactly.</summary>
    public static GameOptions ExactPixels(GameOptions o) => o with { ScreenWidth = 2304, ScreenHeight = 1280 };

    /// <summary>Opens the scene and waits for its hint popup (the shelf fills first in the shape match).</summary>
    public GameHost Start(Func<GameOptions, GameOptions>? configure = null, int seed = 1234)
    {
        var g = GameHost.Start(Scene, configure, seed: seed);
        Assert.True(g.RunUntil(() => g.Find("HintPopup").ActiveSelf, 5), "the hint popup never showed");
        return g;
    }

    public GameHost StartAndPlay(Func<GameOptions, GameOptions>? configure = null, int seed = 1234)
    {
        var g = Start(configure, seed);
        PressPlay(g);
        return g;
    }

    public static void PressPlay(GameHost g)
    {
        g.TapUi("HintPlay");
        g.Host.Frame();
    }

    public static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);

    public static float Alpha(GameObject o) => o.GetComponent<SpriteRenderer>()!.Color.A;

    /// <summary>The open slot of a piece, in any box.</summary>
    public GameObject SlotOf(GameHost g, GameObject piece) =>
        Boxes(g).SelectMany(b => b.Children).Single(c => PieceDrop.SameSprite(c, piece) && PieceDrop.IsOpenSlot(c));

    public GameObject BoxOf(GameHost g, GameObject piece) => SlotOf(g, piece).Parent!;

    /// <summary>Presses the piece at its centre, drags the finger to a world point (ending exactly there) and lets go.</summary>
    public static void FingerTo(GameHost g, GameObject piece, Vector2 finger)
    {
        g.Host.Press(Flat(piece));
        g.Host.DragTo(finger);
        g.Host.MoveScreen(g.Host.ToScreen(finger));
        g.Host.Release();
    }

    /// <summary>Carries the piece so that the piece itself (a unit above the finger) ends on a point.</summary>
    public static void PieceTo(GameHost g, GameObject piece, Vector2 point) => FingerTo(g, piece, point - Vector2.UnitY);

    public void PlaceAll(GameHost g)
    {
        foreach (var piece in Pieces(g).ToList()) PieceTo(g, piece, Flat(SlotOf(g, piece)));
    }
}
