using System.Globalization;
using System.Numerics;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// The similar shape: six eggs on the left, six on the right, each picture once on either side.
/// The child draws a line from an egg to the egg with the same picture.
/// </summary>
public sealed class SimilarShape : Behaviour
{
    public const string NextScene = "Decoration";
    public const string PicturePrefix = "MiniGame4/Egg";
    public const int PictureCount = 9;
    public const int PairCount = 6;

    /// <summary>A joined egg and its picture are tinted this grey.</summary>
    public static readonly Color RetiredTint = new(0.6509434f, 0.6509434f, 0.6509434f, 1);

    public List<GameObject> LeftEgg = new();
    public List<GameObject> RightEgg = new();
    public List<int> nonRepeatableRandom = new();
    public List<Vector3> LeftBoxesPosition = new();
    public List<Vector3> RightBoxesPosition = new();
    public List<int> LeftNonRepeatable = new();
    public List<int> RightNonRepeatable = new();

    public GameObject? HintPopup;
    public GameObject? FinalPopup;
    public GameObject? FinalParticles;
    public GameObject? nextButton;
    public bool Playing;

    /// <summary>Holds the twelve eggs; every joined pair takes one egg out, so six left means done.</summary>
    public GameObject? MainEggBox;

    /// <summary>The sprite path of picture n (1 to 9).</summary>
    public static string PicturePath(int n) => PicturePrefix + n.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        CheckEggs();
        MiniGameFrame.Open(this, PuzzleFlows.SimilarShape.Start, HintPopup, nextButton, FinalPopup, setUp: Deal);
    }

    /// <summary>Six of the nine pictures, and the eggs' places on either side, new at every visit; no line may be drawn yet.</summary>
    private void Deal()
    {
        RandomDraws.DrawNonRepeatable(Engine, nonRepeatableRandom, PairCount, 1, PictureCount + 1);
        RandomDraws.ScatterToPositions(Engine, LeftEgg, LeftBoxesPosition, LeftNonRepeatable, ScatterSpace.World);
        RandomDraws.ScatterToPositions(Engine, RightEgg, RightBoxesPosition, RightNonRepeatable, ScatterSpace.World);
        PaintPictures();
        Engine.Run.Puzzles.LinesAL = false;
    }

    private void CheckEggs()
    {
        if (LeftEgg.Count != PairCount || RightEgg.Count != PairCount)
            throw new InvalidOperationException(
                $"MiniGame4: needs {PairCount} eggs on each side, the scene has {LeftEgg.Count} left and {RightEgg.Count} right");
        foreach (var egg in LeftEgg.Concat(RightEgg))
            foreach (var part in (string[])[Matches.PictureName, Matches.PenTipName, Matches.AnchorName])
                if (egg.FindPath(part) is null)
                    throw new InvalidOperationException($"MiniGame4: egg '{egg.Name}' needs a picture, a pen tip and a line anchor, children '{Matches.PictureName}', '{Matches.PenTipName}' and '{Matches.AnchorName}'; it has no '{part}'");
    }

    /// <summary>Pair k shows picture nonRepeatableRandom[k] on both eggs and on both pen tips.</summary>
    private void PaintPictures()
    {
        for (var k = 0; k < LeftEgg.Count; k++)
        {
            var picture = Engine.Resources.LoadSprite(PicturePath(nonRepeatableRandom[k]));
            foreach (var egg in new[] { LeftEgg[k], RightEgg[k] })
                foreach (var part in (string[])[Matches.PictureName, Matches.PenTipName])
                    if (egg.FindPath(part)?.Sprite is { } r) r.Sprite = picture;
        }
    }

    /// <summary>The play button of the hint popup: the eggs take the finger.</summary>
    public void HintButton() => MiniGameFrame.Play(Engine, PuzzleFlows.SimilarShape.Start, HintPopup, () =>
    {
        Playing = true;
        foreach (var egg in LeftEgg) EnablePointer(egg);
        foreach (var egg in RightEgg) EnablePointer(egg);
        Engine.Run.Puzzles.LinesAL = true;
    });

    private static void EnablePointer(GameObject egg)
    {
        if (egg.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = true;
    }

    protected override void Update()
    {
        if (!Playing || MainEggBox is null || MainEggBox.ChildCount != PairCount) return;
        MiniGameFrame.Complete(this, PuzzleFlows.SimilarShape.Finale, FinalParticles, nextButton, FinalPopup);
        Playing = false;
    }

    public void HomeBtn() => MiniGameFrame.Home(Engine, "Home_Button_8");

    public void ReplayBtn() => MiniGameFrame.Replay(Engine, "Replay_Button_8");

    public void NextBtn() => MiniGameFrame.Navigate(Engine, "Next_Button_8", NextScene);
}
