using System.Collections;
using System.Globalization;
using System.Numerics;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// The shape match: nine pictures come onto the shelf one by one, in random order, and each is
/// carried onto the box that shows its outline. The shelf is a long board under the boxes with a
/// small ledge at either side, so that all nine fit big enough for small hands.
/// </summary>
public sealed class ShapeMatch : Behaviour, IPicturePuzzle
{
    public const string NextScene = "BakingScene";
    public const string ItemPath = "MiniGame3.1/image/Item";
    public const string RowPrefix = "Obj";
    public const string SlotClip = "ShapeAnim";
    public const int ItemCount = 9;
    public const float FirstItemDelay = 0.5f;
    public const float ItemInterval = 0.05f;
    public const int ItemOrder = 20;

    /// <summary>The child of a box that is hidden when the box's picture arrives.</summary>
    public const string CoverName = "Outline";

    public List<GameObject> Shapes = new();
    public float pos;
    public int j;
    public int i = 1;
    public GameObject? Img;
    public GameObject? Temp;
    public GameObject? mainGrid;
    public List<int> nonRepeatableNumber = new();
    public List<int> nonRepeatableNumberForBoxes = new();
    public List<Vector3> BoxesPositions = new();
    public List<GameObject> Boxes = new();
    public GameObject? HintPopup;
    public GameObject? FinalPopup;
    public GameObject? FinalParticles;
    public GameObject? nextButton;
    public bool Playing;

    /// <summary>The middle of each wall ledge's top, in the shelf's frame: where the last pictures stand.</summary>
    public List<Vector3> Ledges = new();

    /// <summary>How long a picture's smaller side is drawn on the shelf, in world units (above 100 px at 1280x720).</summary>
    public float PictureSide = 1.45f;

    private readonly List<float> _scales = new();
    private IReadOnlyList<Vector2> _places = [];

    public static string ItemSprite(int number) => ItemPath + number.ToString(CultureInfo.InvariantCulture);

    public static string RowName(int number) => RowPrefix + number.ToString(CultureInfo.InvariantCulture);

    protected override void Start() =>
        MiniGameFrame.Open(this, PuzzleFlows.ShapeMatch.Start, HintPopup, nextButton, FinalPopup, setUp: Draw, arrival: ShapesSet);

    /// <summary>The pictures' order on the shelf and the boxes' places, new at every visit.</summary>
    private void Draw()
    {
        RandomDraws.DrawNonRepeatable(Engine, nonRepeatableNumber, ItemCount, 1, ItemCount + 1);
        RandomDraws.ScatterEach(Engine, Boxes, BoxesPositions, nonRepeatableNumberForBoxes, ScatterSpace.World);
        Playing = false;
    }

    /// <summary>The row builder: one picture after another onto the shelf.</summary>
    private IEnumerator ShapesSet()
    {
        yield return Wait.Seconds(FirstItemDelay);
        PlanShelf();
        while (i <= ItemCount)
        {
            j = i - 1;
            AddToRow();
            i += 1;
            yield return Wait.Seconds(ItemInterval);
        }
    }

    /// <summary>
    /// Every picture's place and size on the shelf, from the drawn order: each is drawn with its
    /// smaller side <see cref="PictureSide"/> long, the first ones spread along the board from
    /// "Obj0" to as far right of the middle, the last ones one on each ledge.
    /// </summary>
    private void PlanShelf()
    {
        var start = Engine.Find(RowName(0));
        if (start is null) Engine.Log.Error($"MiniGame3ShapeMatch: no object '{RowName(0)}' where the shelf begins; it begins at x -7.8");
        var left = start?.LocalPosition.X ?? -7.8f;
        var sizes = new List<Vector2>();
        _scales.Clear();
        foreach (var number in nonRepeatableNumber)
        {
            var size = Engine.Resources.LoadSprite(ItemSprite(number))?.Size ?? Vector2.One;
            var scale = ShapeShelf.ScaleFor(size, PictureSide);
            _scales.Add(scale);
            sizes.Add(size * scale);
        }
        _places = ShapeShelf.Places(sizes, left, -left, Ledges.Select(l => new Vector2(l.X, l.Y)).ToList());
    }

    /// <summary>Picture i takes its planned place on the shelf, drawn at its planned size.</summary>
    private void AddToRow()
    {
        if (Img is null)
        {
            Engine.Log.Error("MiniGame3ShapeMatch: Img is not set; the shelf stays empty");
            return;
        }
        Temp = Engine.Instantiate(Img);
        Temp.LocalRotation = 0;
        Temp.SetParent(mainGrid, keepWorld: false);
        Temp.Name = RowName(i);
        Temp.SetActive(true);
        Shapes.Add(Temp);
        var number = nonRepeatableNumber[j];
        MiniGameFrame.LogLine(Engine, number.ToString(CultureInfo.InvariantCulture));

        var sprite = Temp.GetComponent<SpriteRenderer>() ?? Temp.AddComponent<SpriteRenderer>();
        sprite.Sprite = Engine.Resources.LoadSprite(ItemSprite(number));
        sprite.Order = ItemOrder;
        Temp.AddComponent<BoxCollider2D>().FitToSprite();
        var place = j < _places.Count ? _places[j] : Vector2.Zero;
        var scale = j < _scales.Count ? _scales[j] : 1f;
        Temp.LocalScale = new Vector3(scale, scale, 1);
        Temp.LocalPosition = new Vector3(place, 0);
    }

    /// <summary>The play button of the hint popup.</summary>
    public void HintButton() => MiniGameFrame.Play(Engine, PuzzleFlows.ShapeMatch.Start, HintPopup, () =>
    {
        Playing = true;
        foreach (var shape in Shapes) shape.AddComponent<FloatingPieceDrag>();
    });

    protected override void Update()
    {
        if (!Playing || Shapes.Count > 0) return;
        MiniGameFrame.Complete(this, PuzzleFlows.ShapeMatch.Finale, FinalParticles, nextButton, FinalPopup);
        Playing = false;
    }

    /// <summary>A picture dropped on its outline: the cover goes, the picture goes, the outline comes to life.</summary>
    public void Place(GameObject item, GameObject box, GameObject slot)
    {
        MiniGameFrame.Cue(Engine, m => m.ObjectPlacingSound);
        if (box.FindPath(CoverName) is { } cover && cover.Sprite is { } coverSprite)
        {
            coverSprite.Color = Color.Clear;
            MiniGameFrame.LogLine(Engine, cover.Name);
        }
        Shapes.Remove(item);
        Destroy(item);
        if (slot.GetComponent<Animator>() is not { } animator) return;
        PieceDrop.FillSlot(slot);
        if (animator.FindClip(SlotClip) is null)
        {
            Engine.Log.Error($"MiniGame3ShapeMatch: the outline '{slot.Name}' has no clip '{SlotClip}'");
            animator.Enabled = false;
            return;
        }
        animator.SetClip(SlotClip);
        animator.Play();
    }

    IReadOnlyList<GameObject> IPicturePuzzle.Boxes => Boxes;

    public void HomeBtn() => MiniGameFrame.Home(Engine, "Home_Button_6");

    public void ReplayBtn() => MiniGameFrame.Replay(Engine, "Replay_Button_6");

    public void NextBtn() => MiniGameFrame.Navigate(Engine, "Next_Button_6", NextScene);
}
