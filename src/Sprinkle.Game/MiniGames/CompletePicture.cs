using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>Complete the picture: carry every loose piece into the faded gap of its picture.</summary>
public sealed class CompletePicture : Behaviour, IPicturePuzzle
{
    public const string NextScene = "MiniGame3.1";

    /// <summary>The clip a gap plays, where it has one, when its piece clicks in.</summary>
    public const string PieceInClip = "PieceIn";

    public GameObject? HintPopup;
    public List<Vector3> boxRandomPositions = new();
    public List<GameObject> Boxes = new();
    public List<int> nonRepeatableNumber = new();
    public List<GameObject> hiddenObject = new();
    public List<Vector3> gridRandomPositions = new();
    public List<GameObject> GridItems = new();
    public List<int> gridNonRepeatableNumber = new();
    public GameObject? FinalPopup;
    public GameObject? FinalParticles;
    public GameObject? nextButton;
    public bool Playing;

    protected override void Start() =>
        MiniGameFrame.Open(this, PuzzleFlows.CompletePicture.Start, HintPopup, nextButton, FinalPopup, setUp: Shuffle);

    /// <summary>Pictures and pieces take new places at every visit.</summary>
    private void Shuffle()
    {
        RandomDraws.ScatterToPositions(Engine, Boxes, boxRandomPositions, nonRepeatableNumber, ScatterSpace.World);
        RandomDraws.ScatterToPositions(Engine, GridItems, gridRandomPositions, gridNonRepeatableNumber, ScatterSpace.Local);
        Playing = true;
    }

    /// <summary>The play button of the hint popup.</summary>
    public void HintButton() => MiniGameFrame.Play(Engine, PuzzleFlows.CompletePicture.Start, HintPopup, () =>
    {
        foreach (var piece in GridItems) piece.AddComponent<FloatingPieceDrag>();
    });

    protected override void Update()
    {
        if (!Playing || GridItems.Count > 0) return;
        MiniGameFrame.Complete(this, PuzzleFlows.CompletePicture.Finale, FinalParticles, nextButton, FinalPopup);
        Playing = false;
    }

    /// <summary>A piece dropped near its gap: the piece goes and the gap shows its part at full strength.</summary>
    public void Place(GameObject piece, GameObject slot)
    {
        MiniGameFrame.Cue(Engine, m => m.ObjectPlacingSound);
        GridItems.Remove(piece);
        Destroy(piece);
        ClickIn(slot);
        PieceDrop.FillSlot(slot);
    }

    IReadOnlyList<GameObject> IPicturePuzzle.Boxes => Boxes;

    void IPicturePuzzle.Place(GameObject piece, GameObject box, GameObject slot) => Place(piece, slot);

    /// <summary>
    /// The gap's own animation ends: its click-in clip plays where it has one, else it stops, so a
    /// waiting clip can never fade a filled gap again.
    /// </summary>
    private static void ClickIn(GameObject slot)
    {
        if (slot.GetComponent<Animator>() is not { } animator) return;
        if (animator.FindClip(PieceInClip) is not null) animator.Play(PieceInClip);
        else animator.Enabled = false;
    }

    public void HomeBtn() => MiniGameFrame.Home(Engine, "Home_Button_6");

    public void ReplayBtn() => MiniGameFrame.Replay(Engine, "Replay_Button_6");

    public void NextBtn() => MiniGameFrame.Navigate(Engine, "Next_Button_6", NextScene);
}
