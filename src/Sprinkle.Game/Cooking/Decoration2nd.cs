using System.Collections;
using System.Globalization;
using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The second decoration scene: the finished cake from the first one, two tray decorations placed
/// with a tap, five kinds of toppings dragged onto the cake (each exchangeable once it has popped
/// in), then eating it bite by bite, refilling it, and back to the cake selection.
/// </summary>
public sealed class Decoration2nd : Behaviour
{
    public const string ObjectName = "Decoration2";

    // ---- decorating ----
    public GameObject[] MainCake = [];
    public int BowlNumber;
    public GameObject[] MainDecorationsObj = [];
    public GameObject NextButton = null!;
    public GameObject MainSelection = null!;
    public GameObject[] MainButtons = [];
    public bool TrayDecoration1Placed;
    public bool TrayDecoration2Placed;
    /// <summary>True once the scene has signalled a placement (tray decoration 1 alone signals only before).</summary>
    public bool SignalledOnce;
    /// <summary>A placement waits to be signalled at the next check.</summary>
    public bool SignalDue;
    private readonly HashSet<Topping> _toppings = new();

    /// <summary>True once an item of the kind is on the cake.</summary>
    public bool Has(Topping kind) => _toppings.Contains(kind);

    // ---- eating ----
    public GameObject BiteButton = null!;
    public GameObject[] BiteObjects = [];
    public int BiteCounter;
    public GameObject tapToEat = null!;
    public GameObject RefillBtn = null!;
    public int NextBtnCounter;

    /// <summary>Where the bites are taken on each cake shape; the bites are laid out when the scene starts.</summary>
    public BiteSpots[] BitePlans = [];

    /// <summary>The controller, as the drag behaviours reach it: on the object "Decoration2".</summary>
    public static Decoration2nd? Find(Engine engine) => engine.Find(ObjectName)?.GetComponent<Decoration2nd>();


    /// <summary>True from the first Next on: the decoration interface is gone and the cake is eaten.</summary>
    public bool Eating => NextBtnCounter > 0;

    /// <summary>True while a refill takes the bites back.</summary>
    public bool Refilling { get; private set; }

    protected override void Start()
    {
        Engine.Ads?.ShowBanner();
        Engine.Ads?.Log("Decoration_2_Scene_Start");
        RatingPopup.ForceShow(Engine);
        ResetState();
        ShowCake();
        SoundManager.Play(Engine, m => m.Decoration2StartSound);
    }

    private void ResetState()
    {
        NextBtnCounter = 0;
        NextButton.SetActive(true);
        SignalDue = false;
        BiteButton.SetActive(false);
        foreach (var b in MainButtons) b.SetActive(false);
        SignalledOnce = TrayDecoration1Placed = TrayDecoration2Placed = false;
        _toppings.Clear();
        RefillBtn.SetActive(false);
        foreach (var cake in MainCake) cake.SetActive(false);
        BiteCounter = 0;
        Refilling = false;
        foreach (var bite in BiteObjects) bite.SetActive(false);
    }

    /// <summary>The cake as the first decoration scene finished it: its shape, colour, cream and plate.</summary>
    private void ShowCake()
    {
        BowlNumber = Cakes.Chosen(Engine, ObjectName);
        var cake = MainCake[BowlNumber - 1];
        cake.SetActive(true);
        // A cake that was never sprayed is the plain baked sponge.
        cake.Sprite!.Sprite = Picture(Engine.Run.Cake.FinalCakeNumber, n => DecorationContent.ColouredBase(BowlNumber, n))
            ?? Engine.Resources.LoadSprite(DecorationContent.Cooked(BowlNumber));

        var cream = cake.FindPath("Cream")!.Sprite!;
        if (Picture(Engine.Run.Cake.FinalCreamNumber, n => DecorationContent.Cream(BowlNumber, n)) is { } creamPicture) cream.Sprite = creamPicture;
        else cream.Color = Color.Clear;

        var tray = Engine.Find("Tray")!.Sprite!;
        if (Picture(Engine.Run.Cake.FinalTrayNumber, DecorationContent.Plate) is { } plate) tray.Sprite = plate;
        else tray.Color = Color.Clear;

        LayBites(cake);
    }

    /// <summary>
    /// The picture of a number, or null when the number is 0 or less (its step was skipped) or
    /// names no picture (with a log line).
    /// </summary>
    private Sprite? Picture(int number, Func<int, string> path)
    {
        if (number <= 0) return null;
        var picture = path(number);
        if (Engine.Resources.SpriteExists(picture)) return Engine.Resources.LoadSprite(picture);
        Engine.Log.Warning($"Decoration2: no picture '{picture}'");
        return null;
    }

    /// <summary>Lays the bite masks on the cake's plan for the standing toppings placed on it (none before eating).</summary>
    private void LayBites(GameObject cake)
    {
        if (BowlNumber > BitePlans.Length) return;
        var plan = BitePlans[BowlNumber - 1];
        var (size, spots) = plan.Plan(BiteSpots.PlanNumber(horn: Has(Topping.Horn), ears: Has(Topping.Ear), iceCream: Has(Topping.IceCream)));
        if (BiteObjects.Length > 0 && BiteObjects[0].Parent is { } bites) bites.LocalScale = new Vector3(size, size, 1);
        var frame = cake.WorldMatrix;
        for (var i = 0; i < BiteObjects.Length && i < spots.Length; i++)
        {
            var p = Vector2.Transform(new Vector2(spots[i].X, spots[i].Y), frame);
            BiteObjects[i].WorldPosition = new Vector3(p.X, p.Y, 0);
            BiteObjects[i].WorldRotation = spots[i].Z + cake.WorldRotation;
            if (BiteObjects[i].GetComponent<EraseShape>() is { } shape)
            {
                shape.RimColor = plan.rim;
                shape.EdgeColor = plan.edge;
            }
        }
    }

    // ---- decorating ----
    public void DecorationBtn(int DecoNumber)
    {
        foreach (var panel in MainDecorationsObj) panel.SetActive(false);
        MainDecorationsObj[DecoNumber].SetActive(true);
        NextButton.SetActive(true);
        SetAlpha(Engine.Find("MainBar"), 1);
    }

    public void TrayDeco1Set() => TrayDecoSet(1);

    public void TrayDeco2Set() => TrayDecoSet(2);

    private void TrayDecoSet(int n)
    {
        if (n == 1) TrayDecoration1Placed = true;
        else TrayDecoration2Placed = true;
        SignalDue = true;
        if (Engine.ClickingButton is { } selected) selected.Interactable = false;
        ButtonWobble.Stop(Engine.Find("DecoBtn" + n));
        StepCues.StepComplete(Engine);
        Engine.Find("TrayDeco" + n)!.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutElastic, 0.25f, 0.25f);
    }

    public void HornSet(GameObject item) => Place(Topping.Horn, item);

    public void EarSet(GameObject item) => Place(Topping.Ear, item);

    public void IceCreamSet(GameObject item) => Place(Topping.IceCream, item);

    public void SheetSet(GameObject item) => Place(Topping.Sheet, item);

    public void SprinklesSet(GameObject item) => Place(Topping.Sprinkles, item);

    /// <summary>A topping dropped on the cake: its kind waits, disabled, while the new one pops in.</summary>
    private void Place(Topping kind, GameObject item) => StartSequence(PopIn(kind, item));

    private IEnumerator PopIn(Topping kind, GameObject item)
    {
        foreach (var other in kind.Items(Engine)) Disable(other);
        var number = kind.NumberOf(item.Name);
        kind.Remember(Engine.Run.Cake, number);
        var target = Engine.Find(kind.Target)!;
        target.Sprite!.Sprite = Engine.Resources.LoadSprite(kind.Picture(number));
        target.LocalScale = Vector3.Zero;
        target.Sprite.Color = Color.White;
        _toppings.Add(kind);
        SignalDue = true;
        var main = Engine.Find(kind.MainButton);
        if (main?.GetComponent<UiButton>() is { } button) button.Interactable = false;
        ButtonWobble.Stop(main);
        StepCues.StepComplete(Engine);
        var pop = target.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutElastic, 0.25f, 0.25f);
        yield return pop;
        if (!pop.IsComplete) yield break;
        foreach (var other in kind.Items(Engine)) Enable(other);
    }

    private static void Disable(GameObject item)
    {
        var engine = item.Engine!;
        if (item.GetComponent<Decoration2ndDrag>() is { } drag)
        {
            engine.Destroy(drag);
            engine.Destroy(item.GetComponent<BoxCollider2D>());
        }
        SetAlpha(item.Parent, 0.5f);
        ButtonWobble.Stop(item.Parent);
    }

    private static void Enable(GameObject item)
    {
        if (item.GetComponent<Decoration2ndDrag>() is null) item.AddComponent<Decoration2ndDrag>();
        SetAlpha(item.Parent, 1);
        if (item.Parent is { } button && button.GetComponent<ButtonEffect>() is null) button.AddComponent<ButtonEffect>();
    }

    /// <summary>Every placement signals once, at the next check; tray decoration 1 alone signals only before the first signal.</summary>
    protected override void Update()
    {
        if (!TrayDecoration2Placed && _toppings.Count == 0 && (!TrayDecoration1Placed || SignalledOnce)) return;
        if (SignalDue)
        {
            Engine.Log.Info("NextyBtn");
            Engine.Ads?.Log("Decoration_2_Scene_Complete");
            Vibration.VibrateIfEnabled(Engine);
            NextButton.SetActive(true);
            SignalDue = false;
        }
        SignalledOnce = true;
    }

    // ---- eating ----
    public void NextBtn()
    {
        if (!CookingNext.Press(Engine)) return;
        var c = NextBtnCounter;
        NextBtnCounter = c + 1;
        if (c != 0)
        {
            ReplayBtn();
            return;
        }
        Shell.Parents.FinishedCake.Done(Engine, MainCake[BowlNumber - 1], BowlNumber);
        foreach (var panel in MainDecorationsObj) panel.SetActive(false);
        SetAlpha(Engine.Find("MainBar"), 0);
        Engine.Time.TimeScale = 1;
        MainSelection.SetActive(false);
        NextButton.SetActive(false);
        SoundManager.Play(Engine, m => m.Decoration2EndSound);
        // What stands on the cake is settled now: its bites go where it is.
        LayBites(MainCake[BowlNumber - 1]);
        HintIn();
        BiteButton.SetActive(true);
    }

    public void BiteEatBtn()
    {
        if (BiteCounter < BiteObjects.Length)
        {
            SoundManager.Play(Engine, m => m.EatingSound);
            var bite = BiteObjects[BiteCounter];
            Clips.Play(bite, "BiteAnimation");
            bite.SetActive(true);
            BiteCounter++;
        }
        if (BiteCounter == 3)
        {
            SoundManager.Play(Engine, m => m.EatingSound);
            Clips.Play(tapToEat, "TaptoEatBackAnim");
            RefillBtn.SetActive(true);
        }
        if (BiteCounter == 9)
        {
            NextButton.SetActive(true);
            Engine.Log.Info("Next Button");
            Shell.Delight.Delights.RaiseCakeEaten(Engine, MainCake[BowlNumber - 1]);
        }
    }

    public void RefillBtnPress()
    {
        Engine.Ads?.Log("Refill_Button_11");
        BiteButton.SetActive(false);
        RefillBtn.SetActive(false);
        Refilling = true;
        StartSequence(EatingBiteReset());
    }

    private IEnumerator EatingBiteReset()
    {
        yield return Wait.Seconds(0);
        if (BiteCounter == BiteObjects.Length) BiteCounter--;
        Engine.Log.Info(BiteCounter.ToString(CultureInfo.InvariantCulture));
        for (var i = BiteCounter; i >= 0; i--)
        {
            if (i >= BiteObjects.Length) continue;
            Clips.Play(BiteObjects[i], "BiteIdelAnimation");
            yield return Wait.Seconds(0.08f);
            BiteObjects[i].SetActive(false);
        }
        BiteCounter = 0;
        Refilling = false;
        HintIn();
        BiteButton.SetActive(true);
    }

    public void ReplayBtn()
    {
        if (CookingNext.Leaving(Engine)) return;
        Engine.Ads?.Log("Next_Button_11");
        SceneFlow.LoadThroughLoadingScene(Engine, "SelectionScene");
    }

    public void HomeBtn()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        SceneFlow.LoadThroughLoadingScene(Engine, "MainMenu");
    }

    private void HintIn() => Clips.Play(tapToEat, "TaptoEatAnim");

    // ---- small pieces ----
    private static void SetAlpha(GameObject? obj, float alpha)
    {
        if (obj?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Color.White with { A = alpha };
    }
}
