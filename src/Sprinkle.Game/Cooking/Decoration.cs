using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The first decoration scene: the baked cake comes out of its mold onto the tray, is sprayed by
/// one of the colour machines, creamed with the scoop and set on a plate. Each stage ends by showing
/// the button of the next, so they come in this order only. The choices last for the run.
/// </summary>
public sealed class Decoration : Behaviour
{
    public const string SceneName = "Decoration";
    public const string ObjectName = "Decoration";
    public const string NextScene = "MiniGame5";
    public const string TrayName = "Tray";
    public const string ScoopName = "CreamScoop";
    public const int MachineOrder = 20;

    private static readonly float[] StandX = [-3.17f, -1.28f, 0.66f, 2.64f, 4.53f];
    private const float StandDownY = 4.99f;
    public const float StandUpY = 8.17f;
    private static readonly Vector3 MoldOnTable = new(4.02f, -1.64f, 0);
    private static readonly Vector3 MoldAway = new(7.02f, -8.72f, 0);
    private static readonly Vector3 TrayInMiddle = new(0, -1.37f, 0);
    public static readonly Vector2 OverMold = new(4.13f, 0);
    public static readonly Vector3 MachineStage = new(-0.24f, 3.81f, 0);
    public static readonly Vector2 OverNozzle = new(-0.24f, 2.99f);
    public static readonly Vector3 MachineRestScale = new(0.9f, 0.9f, 0.9f);

    public GameObject ShapBowl = null!;
    public GameObject TrayCake = null!;
    public GameObject TrayCakeColor = null!;
    public GameObject BowlCake = null!;
    public GameObject CakeCream = null!;
    public GameObject MainBar = null!;
    public int BowlNumber;
    public Vector3[] bowlFrontPositions = [];
    public Vector3[] CookedLayerPositions = [];
    public Vector3[] CookedLayerScale = [];
    public GameObject[] ColorMachine = [];
    public Vector3[] ColorMachinePositions = [];
    public Vector3[] CreamPositions = [];
    public Vector3[] ScoopePositions = [];
    public GameObject MachineBtn = null!;
    public GameObject CreamBtn = null!;
    public GameObject PlateBtn = null!;
    public GameObject CreamBtnsPanal = null!;
    public GameObject TrayBtnsPanal = null!;
    public GameObject NextButton = null!;
    public List<GameObject> ColorMachines = new();

    /// <summary>The choices of a run that has not been through this scene: colour, cream and plate 1.</summary>
    /// <summary>The controller, as the tap and drag behaviours reach it: on the object "Decoration".</summary>
    public static Decoration? Find(Engine engine) => engine.Find(ObjectName)?.GetComponent<Decoration>();

    public static void downArrow(Engine engine, float pX, float pY) => GuideArrow.Place(engine, pX, pY);

    private GameObject Tray => Engine.Find(TrayName)!;

    private GameObject Scoop => Engine.Find(ScoopName)!;

    private GameObject Stand(int index) => Engine.Find("ToppingMachienStand" + (index + 1))!;

    /// <summary>The five cream items "Cream1" … "Cream5" of the cream panel.</summary>
    public static IEnumerable<GameObject> CreamItems(Engine engine) => Items(engine, "Cream");

    /// <summary>The five plate items "Plate1" … "Plate5" of the plate panel.</summary>
    public static IEnumerable<GameObject> PlateItems(Engine engine) => Items(engine, "Plate");

    private static IEnumerable<GameObject> Items(Engine engine, string prefix)
    {
        for (var n = 1; n <= DecorationContent.Choices; n++)
            if (engine.Find(prefix + n) is { } item) yield return item;
    }

    // ---- arrival ----
    protected override void Start()
    {
        NextButton.SetActive(false);
        Engine.Ads?.ShowBanner();
        Engine.Ads?.Log("Decoration_1_Scene_Start");
        BowlNumber = Cakes.Chosen(Engine, SceneName);
        PlaceForCake(BowlNumber - 1);
        MachineBtn.SetActive(false);
        CreamBtn.SetActive(false);
        PlateBtn.SetActive(false);
        SetSprite(TrayCake, DecorationContent.Cooked(BowlNumber));
        SetSprite(TrayCakeColor, DecorationContent.ColouredBase(BowlNumber, 1));
        SetSprite(CakeCream, DecorationContent.Cream(BowlNumber, 1));
        SoundManager.Play(Engine, m => m.DecorationStartScene);
        SetSprite(ShapBowl, DecorationContent.Mold(BowlNumber));
        SetSprite(ShapBowl.GetChild(0), DecorationContent.MoldFront(BowlNumber));
        SetSprite(ShapBowl.GetChild(1), DecorationContent.Cooked(BowlNumber));
        foreach (var machine in ColorMachine) SetTappable(machine, false);
        Jump(ShapBowl, MoldOnTable, 4).SetDelay(0.5f).OnComplete(MoldArrived);
    }

    // Each per-cake array applies to every cake it has an entry for; others keep the scene's layout.
    private void PlaceForCake(int i)
    {
        var front = ShapBowl.GetChild(0);
        var cooked = ShapBowl.GetChild(1);
        if (i >= 0 && i < bowlFrontPositions.Length) front.LocalPosition = bowlFrontPositions[i];
        if (i >= 0 && i < CookedLayerPositions.Length) cooked.LocalPosition = CookedLayerPositions[i];
        if (i >= 0 && i < CookedLayerScale.Length) cooked.LocalScale = CookedLayerScale[i];
        if (i >= 0 && i < CreamPositions.Length) CakeCream.LocalPosition = CreamPositions[i];
        if (i >= 0 && i < ScoopePositions.Length) Scoop.LocalPosition = ScoopePositions[i];
    }

    private void MoldArrived()
    {
        BowlCake.SetParent(null);
        downArrow(Engine, OverMold.X, OverMold.Y);
        BowlCake.AddComponent<DecorationDrag>();
    }

    // ---- unmolding ----
    public void CakeSet()
    {
        BowlCake.TweenScale(TrayCake.LocalScale, 0.5f).SetEase(Ease.Linear);
        Jump(BowlCake, TrayCake.WorldPosition, 4).OnComplete(CakeOnTray);
    }

    private void CakeOnTray()
    {
        Alpha(BowlCake, 0);
        Alpha(TrayCake, 1);
        StepCues.StepComplete(Engine);
        Jump(ShapBowl, MoldAway, 8).OnComplete(TrayToMiddle);
    }

    private void TrayToMiddle() => Elastic(Tray.TweenMove(TrayInMiddle, 0.5f), Ease.OutElastic).OnComplete(TrayInPlace);

    // From here the cake, its layers and the scoop stand on their own, so the plate can pop in under them.
    private void TrayInPlace()
    {
        foreach (var layer in new[] { TrayCake, TrayCakeColor, CakeCream, Scoop }) layer.SetParent(null);
        MachineBtn.SetActive(true);
    }

    // ---- colour ----
    public void MachineButton()
    {
        Engine.Ads?.HideBanner();
        SoundManager.Play(Engine, m => m.SelectClick);
        Retire(MachineBtn);
        MoveStands(StandDownY, Ease.OutElastic).OnComplete(MachinesReady);
    }

    private void MachinesReady()
    {
        foreach (var machine in ColorMachine)
        {
            SetTappable(machine, true);
            machine.AddComponent<ScaleEffect>();
        }
    }

    public void ColorParticles()
    {
        if (Engine.Run.Cake.ActiveMachine is not { } machine) return;
        Engine.Run.Cake.FinalCakeNumber = machine.GetComponent<DecorationBtn>()?.SelectedCream ?? Engine.Run.Cake.FinalCakeNumber;
        Alpha(machine.GetChild(3), 1);
        Alpha(machine.GetChild(2), 0);
        SetSprite(TrayCakeColor, DecorationContent.ColouredBase(BowlNumber, Engine.Run.Cake.FinalCakeNumber));
        SprayEmitter(machine)?.Play();
        if (Engine.Run.Sound.Value is { } sound) sound.PlayLoop(sound.SpraySound);
        TrayCakeColor.Sprite!.TweenColor(Color.White, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => SprayDone(machine));
    }

    private void SprayDone(GameObject machine)
    {
        Alpha(TrayCakeColor, 0);
        Alpha(machine.GetChild(3), 0);
        Alpha(machine.GetChild(2), 1);
        SetSprite(TrayCake, DecorationContent.ColouredBase(BowlNumber, Engine.Run.Cake.FinalCakeNumber));
        SprayEmitter(machine)?.Stop();
        Engine.Run.Sound.Value?.StopLoop();
        machine.TweenScale(MachineRestScale, 0.5f).SetEase(Ease.OutBounce);
        machine.TweenMove(RestOf(machine, Engine.Run.Cake.FinalCakeNumber), 0.5f).SetEase(Ease.OutBounce).OnComplete(() => MachineBack(machine));
    }

    private void MachineBack(GameObject machine)
    {
        SetOrders(machine, MachineOrder);
        StepCues.StepComplete(Engine);
        MoveStands(StandUpY, Ease.InElastic).OnComplete(StandsGone);
    }

    private void StandsGone()
    {
        Engine.Ads?.ShowBanner();
        CreamBtn.SetActive(true);
    }

    // ---- cream ----
    public void CreamPanal()
    {
        SoundManager.Play(Engine, m => m.SelectClick);
        Retire(CreamBtn);
        Alpha(MainBar, 1);
        CreamBtnsPanal.SetActive(true);
        foreach (var item in CreamItems(Engine)) item.AddComponent<DecorationDrag>();
    }

    public void CreaColorSet(GameObject mainCream)
    {
        foreach (var item in CreamItems(Engine)) RetireItem(item);
        CreamBtnsPanal.SetActive(false);
        Alpha(MainBar, 0);
        Engine.Run.Cake.FinalCreamNumber = NumberOf(mainCream) ?? Engine.Run.Cake.FinalCreamNumber;
        SetSprite(CakeCream, DecorationContent.Cream(BowlNumber, Engine.Run.Cake.FinalCreamNumber));
        var scoop = Scoop;
        Alpha(scoop, 1);
        scoop.Sprite!.Sprite = mainCream.Sprite?.Sprite;
        DragMechanics.MakeUsable<DecorationDrag>(scoop);
    }

    public void TrayBtnAl()
    {
        StepCues.StepComplete(Engine);
        CreamBtnsPanal.SetActive(false);
        Alpha(MainBar, 0);
        PlateBtn.SetActive(true);
    }

    // ---- plate ----
    public void PlatePanal()
    {
        SoundManager.Play(Engine, m => m.SelectClick);
        Retire(PlateBtn);
        Alpha(MainBar, 1);
        CreamBtnsPanal.SetActive(false);
        TrayBtnsPanal.SetActive(true);
        foreach (var item in PlateItems(Engine)) item.AddComponent<DecorationDrag>();
    }

    public void TraySet(GameObject mainTray)
    {
        foreach (var item in PlateItems(Engine)) RetireItem(item);
        Engine.Run.Cake.FinalTrayNumber = NumberOf(mainTray) ?? Engine.Run.Cake.FinalTrayNumber;
        var tray = Tray;
        SetSprite(tray, DecorationContent.Plate(Engine.Run.Cake.FinalTrayNumber));
        tray.LocalScale = Vector3.Zero;
        StepCues.StepComplete(Engine);
        Elastic(tray.TweenScale(Vector3.One, 0.5f), Ease.OutElastic).OnComplete(PlateShown);
    }

    // The plate stays choosable: every later drop runs TraySet again, with its event and vibration.
    private void PlateShown()
    {
        foreach (var item in PlateItems(Engine))
        {
            if (item.GetComponent<DecorationDrag>() is null) item.AddComponent<DecorationDrag>();
            var button = item.Parent!;
            Alpha(button, 1);
            if (button.GetComponent<ButtonEffect>() is null) button.AddComponent<ButtonEffect>();
        }
        Engine.Ads?.Log("Decoration_1_Scene_Complete");
        Engine.Log.Info("NextBtn");
        Vibration.VibrateIfEnabled(Engine);
        NextButton.SetActive(true);
    }

    public void NextBtn() => CookingNext.Leave(Engine, "Next_Button", NextScene);

    // ---- the pieces the stages are made of ----

    /// <summary>The machine's colour number from the scene: its rest place under its stand.</summary>
    private Vector3 RestOf(GameObject machine, int colour)
    {
        if (colour >= 1 && colour <= ColorMachinePositions.Length) return ColorMachinePositions[colour - 1];
        Engine.Log.Error($"Decoration: ColorMachinePositions has no entry for colour {colour}; '{machine.Name}' stays where it is");
        return machine.WorldPosition;
    }

    /// <summary>All five stands down (or up), one after the other; the tween returned is the last stand's.</summary>
    private Tween MoveStands(float y, Ease ease)
    {
        Tween? last = null;
        for (var k = 0; k < StandX.Length; k++)
            last = Elastic(Stand(k).TweenMove(new Vector3(StandX[k], y, 0), 0.5f).SetDelay(0.1f * (k + 1)), ease);
        return last!;
    }

    /// <summary>A used step button stays in view, with its tick shown, and takes no more taps.</summary>
    private static void Retire(GameObject button)
    {
        var engine = button.Engine!;
        engine.Destroy(button.GetComponent<UiButton>());
        engine.Destroy(button.GetComponent<ButtonEffect>());
        button.KillTweens();
        button.LocalRotation = 0;
        if (button.ChildCount > 0 && button.GetChild(0).GetComponent<UiImage>() is { } tick) tick.Color = Color.White;
    }

    /// <summary>A choice item out of play: no drag, its button dimmed and still.</summary>
    private static void RetireItem(GameObject item)
    {
        var engine = item.Engine!;
        if (item.GetComponent<DecorationDrag>() is { } drag)
        {
            engine.Destroy(drag);
            engine.Destroy(item.GetComponent<BoxCollider2D>());
        }
        if (item.Parent is not { } button) return;
        Alpha(button, 0.5f);
        engine.Destroy(button.GetComponent<ButtonEffect>());
        button.KillTweens();
        button.LocalRotation = 0;
    }

    /// <summary>The number of a cream or plate item: the digit after "Cream" or "Plate".</summary>
    public static int? NumberOf(GameObject item)
    {
        var name = item.Name;
        if (name.Length > 5 && char.IsAsciiDigit(name[5])) return name[5] - '0';
        item.Engine?.Log.Error($"Decoration: '{name}' has no number after its first five letters; the choice is kept as it was");
        return null;
    }

    public static void SetTappable(GameObject machine, bool on)
    {
        if (machine.GetComponent<DecorationBtn>() is { } tap) tap.Enabled = on;
        if (machine.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = on;
    }

    /// <summary>A machine and its first three parts in their draw orders around <paramref name="order"/> (20 at rest, 50 chosen).</summary>
    public static void SetOrders(GameObject machine, int order)
    {
        DragMechanics.SetOrder(machine, order);
        DragMechanics.SetOrder(machine.GetChild(0), order - 1);
        DragMechanics.SetOrder(machine.GetChild(1), order - 2);
        DragMechanics.SetOrder(machine.GetChild(2), order + 5);
    }

    private static ParticleEmitter? SprayEmitter(GameObject machine) => machine.GetChild(4).GetComponent<ParticleEmitter>();

    // A picture the content lacks keeps the scene's own (the loader has logged the path).
    private void SetSprite(GameObject obj, string path)
    {
        if (obj.Sprite is { } renderer && Engine.Resources.LoadSprite(path) is { } sprite) renderer.Sprite = sprite;
    }

    public static void Alpha(GameObject obj, float alpha)
    {
        if (obj.Sprite is { } renderer) renderer.Color = Color.White.WithAlpha(alpha);
    }

    private static Tween Jump(GameObject obj, Vector3 end, float power) =>
        obj.TweenJump(end, power, 1, 0.5f).SetEase(Ease.Linear);

    private static Tween Elastic(Tween tween, Ease ease) => tween.SetEase(ease, 0.25f, 0.25f);
}
