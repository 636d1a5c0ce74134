/*
 * Runs the shadow puzzle from hint popup to finale. Start opens the scene with play switched off,
 * and the popup's button switches it on and makes the pieces draggable. Each correct drop calls
 * Place, which shrinks Pieces and ShadowObjects; Update watches for Pieces to run empty and then
 * starts the finale.
 */
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>The shadow match: drag every picture onto its dark silhouette.</summary>
public sealed class ShadowMatch : Behaviour
{
    public const string NextScene = "MixingScene";
    public const string ShadowClip = "ShadowsScale";

    public GameObject? HintPopup;
    public List<GameObject> Pieces = new();
    public List<GameObject> ShadowObjects = new();
    public bool Playing;
    public GameObject? FinalPopup;
    public GameObject? nextButton;
    public GameObject? FinalParticles;

    protected override void Start() =>
        MiniGameFrame.Open(this, PuzzleFlows.ShadowMatch.Start, HintPopup, nextButton, FinalPopup, setUp: () => Playing = false);

    protected override void Update()
    {
        // Playing is tested too, so an empty list before the play button cannot end the game.
        if (!Playing || Pieces.Count > 0) return;
        MiniGameFrame.Complete(this, PuzzleFlows.ShadowMatch.Finale, FinalParticles, nextButton, FinalPopup);
        // Cleared so that the finale starts once, not again on every later frame.
        Playing = false;
    }

    /// <summary>The play button of the hint popup.</summary>
    public void ContinueBtnPress() => MiniGameFrame.Play(Engine, PuzzleFlows.ShadowMatch.Start, HintPopup, () =>
    {
        Playing = true;
        foreach (var piece in Pieces) piece.AddComponent<MiniGame1Drag>();
    });

    /// <summary>A piece dropped on its own shadow: the piece goes, the shadow comes to life.</summary>
    public void Place(GameObject piece, int shadowIndex)
    {
        MiniGameFrame.Cue(Engine, m => m.ObjectPlacingSound);
        // Taking the piece off the list is what brings the finale nearer; Destroy alone would not
        // change the count.
        Pieces.Remove(piece);
        Destroy(piece);
        var shadow = ShadowObjects[shadowIndex];
        if (shadow.Parent?.GetComponent<Animator>() is { } animator)
        {
            animator.SetClip(ShadowClip);
            animator.Play();
        }
        // Later shadows move down one place, index 3 becoming 2 after index 2 goes, so callers
        // must look the index up afresh for each drop.
        ShadowObjects.RemoveAt(shadowIndex);
    }

    public void HomeBtn() => MiniGameFrame.Home(Engine, "Home_Button_2");

    public void ReplayBtn() => MiniGameFrame.Replay(Engine, "Replay_Button_2");

    public void NextBtn() => MiniGameFrame.Navigate(Engine, "Next_Button_2", NextScene);
}
