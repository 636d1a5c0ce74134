using Sprinkle.Game.Interaction;
using System.Collections;
using System.Globalization;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// The number puzzle: sixteen faded numbers on a whiteboard and the numbers 1 to 16 below, dealt
/// in a new order at every visit. Every number carried onto its own box makes it solid; when all
/// are placed the boxes turn over one after another into a picture.
/// </summary>
public sealed class NumberPuzzle : Behaviour
{
    public const string NextScene = "Decoration2";
    public const string NumberPrefix = "MiniGame5/";
    public const int NumberCount = 16;
    /// <summary>The number a tray spot holds, and the faded number a box waits for.</summary>
    public const string NumberName = "Number";
    public const string SlotName = "Slot";
    public const string IdleClip = "NumberAnim";
    public const string HeldClip = "NumberIdel";
    public const string CorrectClip = "CorrectAnswerAnim";
    public const string WrongClip = "WrongAnswerAnim";
    public const string RevealClip = "CardPiecesAnim";
    public const string NumberOutClip = "NumberOutAnim";
    public const float RevealDelay = 0.5f;
    public const float RevealGap = 0.01f;

    public GameObject? HintPopup;

    /// <summary>The world bounds of its sprite are the board area.</summary>
    public GameObject? whiteBoard;
    public GameObject? bottomNumberArea;

    /// <summary>The number pieces still to place.</summary>
    public List<GameObject> Numbers = new();

    /// <summary>The sixteen boxes; child 0 of each is its slot, a faded number.</summary>
    public List<GameObject> Boxes = new();

    /// <summary>Child 0 of card j shows the number RandomNumbersForCards[j].</summary>
    public List<GameObject> NumberCards = new();
    public List<int> RandomNumbersForCards = new();
    public GameObject? FinalPopup;
    public GameObject? nextButton;
    public GameObject? FinalParticles;
    public bool Playing;

    public static string NumberPath(int n) => NumberPrefix + n.ToString(CultureInfo.InvariantCulture);

    protected override void Start() =>
        MiniGameFrame.Open(this, PuzzleFlows.NumberPuzzle.Start, HintPopup, nextButton, FinalPopup, setUp: () =>
        {
            RandomNumberNonRepeatable();
            Playing = false;
        });

    /// <summary>Deals the numbers 1 to 16 in a new order onto the number cards.</summary>
    public void RandomNumberNonRepeatable()
    {
        if (NumberCards.Count != NumberCount || Boxes.Count != NumberCount)
            throw new InvalidOperationException(
                $"MiniGame5: needs {NumberCount} number cards and {NumberCount} boxes, the scene has {NumberCards.Count} and {Boxes.Count}");
        RandomDraws.DrawNonRepeatable(Engine, RandomNumbersForCards, NumberCount, 0, NumberCount);
        for (var j = 0; j < NumberCards.Count; j++)
        {
            RandomNumbersForCards[j] += 1;
            if (NumberCards[j].FindPath(NumberName)?.Sprite is { } face)
                face.Sprite = Engine.Resources.LoadSprite(NumberPath(RandomNumbersForCards[j]));
        }
    }

    /// <summary>The play button of the hint popup: the numbers wake up and can be carried.</summary>
    public void ContinueBtnPress() => MiniGameFrame.Play(Engine, PuzzleFlows.NumberPuzzle.Start, HintPopup, () =>
    {
        Playing = true;
        foreach (var number in Numbers)
        {
            number.AddComponent<MiniGame5NumberMatchDrag>();
            Clips.Play(number, IdleClip);
        }
    });

    protected override void Update()
    {
        if (Numbers.Count > 0 || !Playing) return;
        MiniGameFrame.Hide(bottomNumberArea);
        MiniGameFrame.Complete(this, PuzzleFlows.NumberPuzzle.Finale, FinalParticles, nextButton, FinalPopup, reveal: ShowFinalImage);
        Playing = false;
    }

    /// <summary>The boxes turn into the picture one after another, in the dealt order.</summary>
    private IEnumerator ShowFinalImage()
    {
        yield return Wait.Seconds(RevealDelay);
        for (var i = 0; i < Boxes.Count; i++)
        {
            var box = Boxes[RandomNumbersForCards[i] - 1];
            Clips.Play(box, RevealClip);
            if (box.FindPath(SlotName) is { } slot) Clips.Play(slot, NumberOutClip);
            yield return Wait.Seconds(RevealGap);
        }
    }

    public void HomeBtn() => MiniGameFrame.Home(Engine, "Home_Button");

    public void ReplayBtn() => MiniGameFrame.Replay(Engine, "Replay_Button");

    public void NextBtn() => MiniGameFrame.Navigate(Engine, "Next_Button", NextScene);
}
