/*
 * Runs a card-matching round, from loading the pictures to leaving the scene. Awake gathers
 * sprites and card objects, Start hands Deal to the mini-game frame as its set-up, and the play
 * button adds the colliders that make the cards tappable. Update then turns each tap into a card
 * index, and the second tap starts CheckThePair, which scores or closes the two cards. One index
 * ties everything together: card k is the object named k, pressB[k] and GamePuzzle[k]. FirstGuess
 * and SecondGuess act as the turn state, which the guide and the automatic player also read.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>The memory cards: seven pictures twice each, turned two at a time.</summary>
public sealed class CardsMatch : Behaviour
{
    public const string NextScene = "MoldFillingScene";
    public const string FacesFolder = "MiniGame2/Cards";
    public const string CardTag = "Cards";
    public const string CoverPrefix = "CardTop";
    public const string OpenClip = "CardAnim";
    public const string CloseClip = "CardAnimIIdel";
    public const int CardCount = 14;

    public GameObject? HintPopup;
    public Sprite? CardBg;
    public Sprite[] Puzzles = [];
    public List<Sprite> GamePuzzle = new();
    public List<Sprite> Btns = new();
    public List<GameObject> pressB = new();
    /// <summary>
    /// Both flags false means a first card may be turned, only this one true means a second may,
    /// and both true means taps wait for CheckThePair.
    /// </summary>
    public bool FirstGuess;
    public bool SecondGuess;
    public int Guesses;
    public int CorrectGuesses;
    public int pairsToFind;
    /// <summary>
    /// Meaningful only while FirstGuess is true, since the end of a turn clears the flags but
    /// leaves the indexes and names as they were.
    /// </summary>
    public int FirstGuessIndex;
    public int SecondGuessIndex;
    public string FirstGuessPuzzle = "";
    public string SecondGuessPuzzle = "";
    public bool Playing;
    public bool FinalResult;
    public bool GameStart;
    public GameObject? FinalPopup;
    public GameObject? nextButton;
    public GameObject? FinalParticles;

    /// <summary>
    /// Needs at least CardCount sprites in the folder, or the indexing throws, although Deal shows
    /// only the first half of them. A missing card object stops the scene here rather than at a
    /// later tap.
    /// </summary>
    protected override void Awake()
    {
        Puzzles = Engine.Resources.LoadAllSprites(FacesFolder);
        for (var k = 0; k < CardCount; k++)
        {
            Btns.Add(Puzzles[k]);
            pressB.Add(Engine.Find(CardName(k)) ?? throw new InvalidOperationException($"CardsMatch: the scene has no card '{CardName(k)}'"));
        }
    }

    protected override void Start() =>
        MiniGameFrame.Open(this, PuzzleFlows.CardsMatch.Start, HintPopup, nextButton, FinalPopup, setUp: Deal);

    /// <summary>
    /// Gives "0" to "13" without padding; Update parses the name back into the index, so both sides
    /// must keep the same format.
    /// </summary>
    public static string CardName(int k) => k.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first seven faces twice each, shuffled after every card added, laid on cards 0 to 13.</summary>
    private void Deal()
    {
        var n = Btns.Count;
        Playing = false;
        FinalResult = false;
        var a = 0;
        for (var i = 0; i < n; i++)
        {
            // With n = 14, a reaches 7 after the seventh card and wraps to 0, so the faces run 0
            // to 6 twice. Faces come from Puzzles, so shuffling GamePuzzle between additions
            // cannot upset the pairs.
            var f = a == n / 2 ? 0 : a;
            GamePuzzle.Add(Puzzles[f]);
            Shuffle(GamePuzzle);
            pairsToFind = GamePuzzle.Count / 2;
            a = f + 1;
        }
        // The order is final from here: a later shuffle would make taps compare pictures other
        // than those drawn.
        for (var k = 0; k < GamePuzzle.Count; k++)
            if (Engine.Find(CardName(k))?.GetComponent<SpriteRenderer>() is { } face) face.Sprite = GamePuzzle[k];
        GameStart = false;
        Playing = true;
        FinalResult = true;
    }

    private void Shuffle(List<Sprite> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var kept = list[i];
            // Starting the range at i leaves the places already filled alone and lets a card stay
            // where it is.
            var r = Engine.Random.Range(i, list.Count);
            list[i] = list[r];
            list[r] = kept;
        }
    }

    /// <summary>The play button of the hint popup.</summary>
    public void ReadyButtonPress() => MiniGameFrame.Play(Engine, PuzzleFlows.CardsMatch.Start, HintPopup, () =>
    {
        GameStart = true;
        foreach (var card in pressB) CoverWholeCard(card.AddComponent<BoxCollider2D>());
    });

    /// <summary>The whole card takes the tap: the picture and the frame drawn under it.</summary>
    private static void CoverWholeCard(BoxCollider2D collider)
    {
        var card = collider.GameObject;
        var size = card.Sprite?.Sprite?.Size ?? Vector2.Zero;
        // Each child's size is scaled into the card's frame, then the larger width and height are
        // kept separately: a 2×3 picture with a 4×4 frame at scale 0.5 gives 2×3.
        foreach (var part in card.Children)
            if (part.Sprite?.Sprite is { } s) size = Vector2.Max(size, s.Size * new Vector2(part.LocalScale.X, part.LocalScale.Y));
        collider.Size = size;
    }

    protected override void Update()
    {
        if (Engine.Run.Game.ForUI || !GameStart || !Engine.Input.PressedThisFrame) return;
        var world = Engine.Camera.ScreenToWorld(Engine.Input.PressPosition);
        var hit = Engine.OverlapPoint(world);
        if (hit is null || hit.GameObject.Tag != CardTag) return;
        // An object tagged as a card must have a whole number as its name, or this throws.
        var index = int.Parse(hit.GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (!FirstGuess) TurnFirst(index);
        else if (!SecondGuess) TurnSecond(index);
    }

    private void TurnFirst(int index)
    {
        FirstGuess = true;
        FirstGuessIndex = index;
        FirstGuessPuzzle = GamePuzzle[index].Name;
        // Without its collider the open card cannot be tapped again as its own twin.
        SetCollider(index, false);
        MiniGameFrame.Cue(Engine, m => m.NormalTapSound);
        PlayCover(index, OpenClip);
    }

    private void TurnSecond(int index)
    {
        SecondGuess = true;
        SecondGuessIndex = index;
        MiniGameFrame.Cue(Engine, m => m.NormalTapSound);
        SecondGuessPuzzle = GamePuzzle[index].Name;
        PlayCover(index, OpenClip);
        Guesses += 1;
        StartSequence(CheckThePair());
    }

    private void SetCollider(int index, bool enabled)
    {
        if (pressB[index].GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = enabled;
    }

    private void PlayCover(int index, string clip)
    {
        // A card with no cover animator still counts as turned; only the animation is skipped.
        if (Engine.Find(CoverPrefix + CardName(index))?.GetComponent<Animator>() is not { } animator) return;
        animator.SetClip(clip);
        animator.Enabled = true;
        animator.Play();
    }

    /// <summary>
    /// Compares pictures by sprite name. A turn blocks further taps for about 0.4 seconds on a
    /// match (0.2 + 0.1 + 0.1) and 0.3 on a miss.
    /// </summary>
    private IEnumerator CheckThePair()
    {
        yield return Wait.Seconds(0.2f);
        if (FirstGuessPuzzle == SecondGuessPuzzle)
        {
            yield return Wait.Seconds(0.1f);
            SetCollider(FirstGuessIndex, false);
            SetCollider(SecondGuessIndex, false);
            MiniGameFrame.Cue(Engine, m => m.CardCorrectMatchSound);
            CheckIfTheGameIsFinished();
            yield return Wait.Seconds(0.1f);
        }
        else
        {
            MiniGameFrame.Vibrate(Engine);
            MiniGameFrame.Cue(Engine, m => m.CardWrongMatchSound);
            PlayCover(FirstGuessIndex, CloseClip);
            PlayCover(SecondGuessIndex, CloseClip);
            // Matched cards stay without colliders, while a missed pair must get them back to be
            // playable again.
            SetCollider(FirstGuessIndex, true);
            SetCollider(SecondGuessIndex, true);
            yield return Wait.Seconds(0.1f);
        }
        // Cleared last, so no new card can be turned while this pair is still being settled.
        FirstGuess = false;
        SecondGuess = false;
    }

    private void CheckIfTheGameIsFinished()
    {
        CorrectGuesses += 1;
        // Seven pairs end the round, and the equality lets the finale start only on the seventh
        // match.
        if (CorrectGuesses != pairsToFind) return;
        Playing = false;
        FinalResult = false;
        MiniGameFrame.Complete(this, PuzzleFlows.CardsMatch.Finale, FinalParticles, nextButton, FinalPopup);
    }

    public void HomeBtn() => MiniGameFrame.Home(Engine, "Home_Button_4");

    /// <summary>
    /// Replay is an iterator, so calling it directly would run nothing; StartSequence steps it
    /// through its wait.
    /// </summary>
    public void ReplayButtonPress() => StartSequence(Replay());

    private IEnumerator Replay()
    {
        yield return Wait.Seconds(0.1f);
        MiniGameFrame.Replay(Engine, "Replay_Button_4");
    }

    public void SelectionButtonPress() => StartSequence(BackToSelection());

    private IEnumerator BackToSelection()
    {
        yield return Wait.Seconds(0.2f);
        MiniGameFrame.Cue(Engine, m => m.buttonClick);
        SceneFlow.LoadThroughLoadingScene(Engine, "SelectionScene");
    }

    public void NextBtn() => MiniGameFrame.Navigate(Engine, "Next_Button_4", NextScene);
}
