using System.Collections;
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
    // High enough that no screen shape, not even 4:3, shows the machines hanging from the stands.
    public const float StandUpY = 9.8f;
    private static readonly Vector3 MoldOnTable = new(4.02f, -1.64f, 0);
    private static readonly Vector3 MoldAway = new(7.02f, -8.72f, 0);
    private static readonly Vector3 TrayInMiddle = new(0, -1.37f, 0);
    public static readonly Vector2 OverMold = new(4.13f, 0);
    public static readonly Vector3 MachineStage = new(-0.24f, 3.81f, 0);
    public static readonly Vector2 OverNozzle = new(-0.24f, 2.99f);
    public static readonly Vector3 MachineRestScale = new(0.9f, 0.9f, 0.9f);

    public GameObject mold = null!;
    public GameObject TrayCake = null!;
    public GameObject TrayCakeColor = null!;
    public GameObject BowlCake = null!;
    public GameObject CakeCream = null!;
    public GameObject MainBar = null!;
    public int BowlNumber;
    /// <summary>The colour machines, by colour number minus one.</summary>
    public GameObject[] machines = [];
    /// <summary>Where each machine rests under its stand, by colour number minus one.</summary>
    public Vector3[] machineRestPositions = [];
    /// <summary>Per cake, where the cream scoop waits beside the cake.</summary>
    public Vector3[] scoopPositions = [];
    public GameObject MachineBtn = null!;
    public GameObject CreamBtn = null!;
    public GameObject PlateBtn = null!;
    public GameObject creamPanel = null!;
    public GameObject platePanel = null!;
    public GameObject NextButton = null!;

    /// <summary>The machines that were not chosen (all five until one is).</summary>
    public IReadOnlyList<GameObject> UnchosenMachines => [.. machines.Where(m => m != _chosen)];

    private GameObject? _chosen;

    /// <summary>The controller, as the tap and drag behaviours reach it: on the object "Decoration".</summary>
    public static Decoration? Find(Engine engine) => engine.Find(ObjectName)?.GetComponent<Decoration>();


    private GameObject Tray => Engine.Find(TrayName)!;

    private GameObject Scoop => Engine.Find(ScoopName)!;

    private GameObject Stand(int index) => Engine.Find("ToppingMachienStand" + (index + 1))!;

    /// <summary>The five cream items "Cream1" … "Cream5" of the cream panel.</summary>
    private static IEnumerable<GameObject> CreamItems(Engine engine) => Items(engine, "Cream");

    /// <summary>The five plate items "Plate1" … "Plate5" of the plate panel.</summary>
    private static IEnumerable<GameObject> PlateItems(Engine engine) => Items(engine, "Plate");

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
        var i = BowlNumber - 1;
        if (i >= 0 && i < scoopPositions.Length) Scoop.LocalPosition = scoopPositions[i];
        MachineBtn.SetActive(false);
        CreamBtn.SetActive(false);
        PlateBtn.SetActive(false);
        SetSprite(TrayCake, DecorationContent.Cooked(BowlNumber));
        SetSprite(TrayCakeColor, DecorationContent.ColouredBase(BowlNumber, 1));
        SetSprite(CakeCream, DecorationContent.Cream(BowlNumber, 1));
        SoundManager.Play(Engine, m => m.DecorationStartScene);
        SetSprite(mold, DecorationContent.Mold(BowlNumber));
        SetSprite(mold.FindPath("ShapFront")!, DecorationContent.MoldFront(BowlNumber));
        SetSprite(BowlCake, DecorationContent.Cooked(BowlNumber));
        foreach (var machine in machines) SetTappable(machine, false);
        StartSequence(Arrival());
    }

    private IEnumerator Arrival()
    {
        yield return Jump(mold, MoldOnTable, 4).SetDelay(0.5f);
        BowlCake.SetParent(null);
        GuideArrow.Place(Engine, OverMold.X, OverMold.Y);
        BowlCake.AddComponent<DecorationDrag>();
    }

    // ---- unmolding ----
    public void CakeSet() => StartSequence(Unmold());

    private IEnumerator Unmold()
    {
        BowlCake.TweenScale(TrayCake.LocalScale, 0.5f).SetEase(Ease.Linear);
        yield return Jump(BowlCake, TrayCake.WorldPosition, 4);
        Alpha(BowlCake, 0);
        Alpha(TrayCake, 1);
        StepCues.StepComplete(Engine);
        yield return Jump(mold, MoldAway, 8);
        yield return Elastic(Tray.TweenMove(TrayInMiddle, 0.5f), Ease.OutElastic);
        // From here the cake, its layers and the scoop stand on their own, so the plate can pop in under them.
        foreach (var layer in new[] { TrayCake, TrayCakeColor, CakeCream, Scoop }) layer.SetParent(null);
        MachineBtn.SetActive(true);
    }

    // ---- colour ----
    public void LowerMachines() => StartSequence(MachinesDown());

    private IEnumerator MachinesDown()
    {
        Engine.Ads?.HideBanner();
        SoundManager.Play(Engine, m => m.SelectClick);
        Retire(MachineBtn, "MachineDone");
        yield return MoveStands(StandDownY, Ease.OutElastic);
        foreach (var machine in machines)
        {
            SetTappable(machine, true);
            machine.AddComponent<ScaleEffect>();
        }
    }

    /// <summary>A machine was tapped: it is the chosen one, the others go.</summary>
    public void Choose(GameObject machine) => _chosen = machine;

    public void Spray()
    {
        if (Engine.Run.Cake.ActiveMachine is { } machine) StartSequence(Spraying(machine));
    }

    private IEnumerator Spraying(GameObject machine)
    {
        var cake = Engine.Run.Cake;
        cake.FinalCakeNumber = machine.GetComponent<DecorationBtn>()?.SelectedCream ?? cake.FinalCakeNumber;
        Alpha(Part(machine, MachineSpray), 1);
        Alpha(Part(machine, MachineNozzle), 0);
        SetSprite(TrayCakeColor, DecorationContent.ColouredBase(BowlNumber, cake.FinalCakeNumber));
        SprayEmitter(machine)?.Play();
        if (Engine.Run.Sound.Value is { } sound) sound.PlayLoop(sound.SpraySound);
        yield return TrayCakeColor.Sprite!.TweenColor(Color.White, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        Alpha(TrayCakeColor, 0);
        Alpha(Part(machine, MachineSpray), 0);
        Alpha(Part(machine, MachineNozzle), 1);
        SetSprite(TrayCake, DecorationContent.ColouredBase(BowlNumber, cake.FinalCakeNumber));
        SprayEmitter(machine)?.Stop();
        Engine.Run.Sound.Value?.StopLoop();
        machine.TweenScale(MachineRestScale, 0.5f).SetEase(Ease.OutBounce);
        yield return machine.TweenMove(RestOf(machine, cake.FinalCakeNumber), 0.5f).SetEase(Ease.OutBounce);

        SetOrders(machine, MachineOrder);
        StepCues.StepComplete(Engine);
        yield return MoveStands(StandUpY, Ease.InElastic);
        Engine.Ads?.ShowBanner();
        CreamBtn.SetActive(true);
    }

    // ---- cream ----
    public void OpenCreamPanel()
    {
        SoundManager.Play(Engine, m => m.SelectClick);
        Retire(CreamBtn, "CreamDone");
        Alpha(MainBar, 1);
        creamPanel.SetActive(true);
        foreach (var item in CreamItems(Engine)) item.AddComponent<DecorationDrag>();
    }

    public void CreamColorSet(GameObject mainCream)
    {
        foreach (var item in CreamItems(Engine)) RetireItem(item);
        creamPanel.SetActive(false);
        Alpha(MainBar, 0);
        Engine.Run.Cake.FinalCreamNumber = NumberOf(mainCream) ?? Engine.Run.Cake.FinalCreamNumber;
        SetSprite(CakeCream, DecorationContent.Cream(BowlNumber, Engine.Run.Cake.FinalCreamNumber));
        var scoop = Scoop;
        Alpha(scoop, 1);
        scoop.Sprite!.Sprite = mainCream.Sprite?.Sprite;
        DragMechanics.MakeUsable<DecorationDrag>(scoop);
    }

    public void ShowTrayButtons()
    {
        StepCues.StepComplete(Engine);
        creamPanel.SetActive(false);
        Alpha(MainBar, 0);
        PlateBtn.SetActive(true);
    }

    // ---- plate ----
    public void OpenPlatePanel()
    {
        SoundManager.Play(Engine, m => m.SelectClick);
        Retire(PlateBtn, "PlateDone");
        Alpha(MainBar, 1);
        creamPanel.SetActive(false);
        platePanel.SetActive(true);
        foreach (var item in PlateItems(Engine)) item.AddComponent<DecorationDrag>();
    }

    public void TraySet(GameObject mainTray) => StartSequence(PlateChosen(mainTray));

    private IEnumerator PlateChosen(GameObject mainTray)
    {
        foreach (var item in PlateItems(Engine)) RetireItem(item);
        Engine.Run.Cake.FinalTrayNumber = NumberOf(mainTray) ?? Engine.Run.Cake.FinalTrayNumber;
        var tray = Tray;
        SetSprite(tray, DecorationContent.Plate(Engine.Run.Cake.FinalTrayNumber));
        tray.LocalScale = Vector3.Zero;
        StepCues.StepComplete(Engine);
        var pop = Elastic(tray.TweenScale(Vector3.One, 0.5f), Ease.OutElastic);
        yield return pop;
        if (!pop.IsComplete) yield break;
        // The plate stays choosable: every later drop runs TraySet again, with its event and vibration.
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
        if (colour >= 1 && colour <= machineRestPositions.Length) return machineRestPositions[colour - 1];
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
    private static void Retire(GameObject button, string tickName)
    {
        var engine = button.Engine!;
        engine.Destroy(button.GetComponent<UiButton>());
        ButtonWobble.Stop(button);
        if (button.FindPath(tickName)?.GetComponent<UiImage>() is { } tick) tick.Color = Color.White;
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
        ButtonWobble.Stop(button);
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

    // The parts of a colour machine.
    public const string MachineTank = "MachineTank";
    public const string MachineHanger = "MachineHanger";
    public const string MachineNozzle = DecorationBtn.NozzleName;
    public const string MachineSpray = "MachineSpray";
    public const string MachineSprayDrops = "MachineSprayDrops";

    public static GameObject Part(GameObject machine, string part) => machine.FindPath(part)!;

    /// <summary>A machine, its tank, hanger and nozzle in their draw orders around <paramref name="order"/> (20 at rest, 50 chosen).</summary>
    public static void SetOrders(GameObject machine, int order)
    {
        DragMechanics.SetOrder(machine, order);
        DragMechanics.SetOrder(Part(machine, MachineTank), order - 1);
        DragMechanics.SetOrder(Part(machine, MachineHanger), order - 2);
        DragMechanics.SetOrder(Part(machine, MachineNozzle), order + 5);
    }

    private static ParticleEmitter? SprayEmitter(GameObject machine) => machine.FindPath(MachineSprayDrops)?.GetComponent<ParticleEmitter>();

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
