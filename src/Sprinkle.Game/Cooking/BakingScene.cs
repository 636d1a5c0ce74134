using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The baking recipe, one move at a time: open the oven door, put the mold in, shut the door,
/// turn the knob, watch the cake rise, open the door, take the cake out onto the table. The oven
/// then slides away and the cake settles in the middle. The door's name is its state
/// ("OvenClose", "OvenOpen", "Oven2Open"), the mold's name is its own ("BowlShap" raw,
/// "CookedShapBowl" baked).
/// </summary>
public sealed class BakingScene : Behaviour
{
    public const string ObjectName = "BakingScene";
    public const string NextScene = "MiniGame4";
    public const string DoorShut = "OvenClose";
    public const string DoorOpenWithMold = "OvenOpen";
    public const string DoorShutOverCake = "Oven2Open";
    public const string KnobName = "OvenBtn";
    public const string RawMold = "BowlShap";
    public const string BakedMold = "CookedShapBowl";

    /// <summary>The door swung down: a door lying flat, seen from the front.</summary>
    public static readonly Vector3 DoorOpenScale = new(1, -0.4585401f, 0);

    public GameObject Oven = null!;
    public GameObject ShapBowl = null!;
    public GameObject BowlDoor = null!;
    public GameObject OvenBtn = null!;
    public int BowlNumber;
    public Vector3[] bowlFrontPositions = [];
    public Vector3[] bowlMixerPositions = [];
    public Vector3[] CookedLayerPositions = [];
    public Vector3[] CookedLayerScale = [];
    public GameObject NextButton = null!;

    public static string CookedSprite(int cake) => $"PouringScene/ShapMixture{cake}/ShapCooked{cake}";

    public static BakingScene? Find(Engine engine) => engine.Find(ObjectName)?.GetComponent<BakingScene>();

    public static void downArrow(Engine engine, float pX, float pY) => GuideArrow.Place(engine, pX, pY);

    private GameObject RawBatter => ShapBowl.GetChild(0);
    private GameObject MoldFront => ShapBowl.GetChild(1);
    private GameObject BakedLayer => ShapBowl.GetChild(2);

    protected override void Start()
    {
        NextButton.SetActive(false);
        Engine.Ads?.ShowBanner();
        Engine.Ads?.Log("Baking_Scene_Start_7");
        BowlNumber = Cakes.Chosen(Engine, ObjectName);
        var i = BowlNumber - 1;
        if (i < bowlFrontPositions.Length) MoldFront.LocalPosition = bowlFrontPositions[i];
        if (i < bowlMixerPositions.Length) RawBatter.LocalPosition = bowlMixerPositions[i];
        if (i < CookedLayerPositions.Length) BakedLayer.LocalPosition = CookedLayerPositions[i];
        // Every cake starts its rise from its own entry (the layer's depth is what the mold shows).
        if (i < CookedLayerScale.Length) BakedLayer.LocalScale = CookedLayerScale[i];
        MoldFillingScene.SetSprite(ShapBowl, MoldFillingScene.MoldSprite(BowlNumber));
        MoldFillingScene.SetSprite(RawBatter, MoldFillingScene.MoldBatterSprite(BowlNumber));
        MoldFillingScene.SetSprite(MoldFront, MoldFillingScene.MoldFrontSprite(BowlNumber));
        MoldFillingScene.SetSprite(BakedLayer, CookedSprite(BowlNumber));
        SoundManager.Play(Engine, m => m.bakingSceneSound);
        Jump(ShapBowl, new Vector3(4.02f, -1.64f, 0), 4).SetDelay(0.5f).OnComplete(() =>
        {
            downArrow(Engine, -2.32f, 0.78f);
            BowlDoor.AddComponent<OverBtn>();
        });
    }

    // ---- the raw mold into the oven ----
    /// <summary>The door is open the first time: the mold may go in.</summary>
    public void BowlDrag()
    {
        Engine.Log.Info("One Time");
        DragMechanics.MakeUsable<BakingDrag>(ShapBowl);
    }

    /// <summary>The mold was dropped in front of the oven: it hops onto the rack.</summary>
    public void BowlSet()
    {
        ShapBowl.TweenScale(new Vector3(0.6346018f, 0.6346018f, 0.6346018f), 0.5f).SetEase(Ease.Linear);
        Jump(ShapBowl, new Vector3(-2.328f, -0.839f, 0), 2).OnComplete(() =>
        {
            DragMechanics.SetOrder(ShapBowl, 10);
            DragMechanics.SetOrder(RawBatter, 11);
            DragMechanics.SetOrder(MoldFront, 14);
            BowlDoor.Name = DoorOpenWithMold;
            downArrow(Engine, -2.32f, -2.02f);
            BowlDoor.AddComponent<OverBtn>();
        });
    }

    // ---- baking ----
    /// <summary>The door is shut over the mold: the knob may be turned.</summary>
    public void OverBtnAl()
    {
        downArrow(Engine, 0.59f, 0.08f);
        OvenBtn.AddComponent<OverBtn>();
    }

    /// <summary>The knob is turned: the baked layer fades in over the batter, then rises.</summary>
    public void MoldLayerCooking()
    {
        if (Engine.Run.Sound.Value is { } sound) sound.PlayLoop(sound.OvenSound);
        BakedLayer.Sprite!.TweenColor(Color.White, 2f).SetEase(Ease.Linear).OnComplete(Rise);
    }

    private void Rise()
    {
        var width = BakedLayer.LocalScale.X;
        BakedLayer.TweenScale(new Vector3(width, 1, 1), 1f).SetEase(Ease.Linear).OnComplete(Baked);
    }

    private void Baked()
    {
        Engine.Run.Sound.Value?.StopLoop();
        Engine.Find(KnobName)!.TweenRotate(0, 0.5f).OnComplete(() =>
        {
            BowlDoor.Name = DoorShutOverCake;
            downArrow(Engine, -2.32f, 0.78f);
            BowlDoor.AddComponent<OverBtn>();
        });
    }

    // ---- the baked cake out onto the table ----
    /// <summary>The door is open the second time: the baked cake may come out.</summary>
    public void AgainBowlD()
    {
        RawBatter.Sprite!.Color = Color.Clear;
        ShapBowl.Name = BakedMold;
        DragMechanics.MakeUsable<BakingDrag>(ShapBowl);
    }

    public void CookedBowlSet()
    {
        ShapBowl.TweenScale(Vector3.One, 0.5f).SetEase(Ease.Linear);
        Jump(ShapBowl, new Vector3(4.02f, -1.64f, 0), 3).OnComplete(OvenAway);
    }

    private void OvenAway() =>
        Oven.TweenMove(new Vector3(-16.01f, -0.19f, 0), 0.5f).SetEase(Ease.Linear).OnComplete(CakeToMiddle);

    private void CakeToMiddle() =>
        ShapBowl.TweenMove(new Vector3(-0.45f, -1.15f, 0), 1f).SetEase(Ease.OutElastic, 0.5f, 0.5f)
            .OnComplete(() => StepCues.SceneComplete(Engine, NextButton, "next Scene", "Baking_Scene_Complete"));

    // ---- leaving ----
    public void NextBtn() => CookingNext.Leave(Engine, "Next_Button_7", NextScene);

    private static Tween Jump(GameObject item, Vector3 end, float height) =>
        item.TweenJump(end, height, 1, 0.5f).SetEase(Ease.Linear);
}
