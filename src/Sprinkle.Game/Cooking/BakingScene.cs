using System.Collections;
using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Delight;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Components;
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
    public const string RawBatterLayer = "MoldMixture";
    public const string MoldFrontLayer = "MoldFront";
    public const string BakedLayerName = "MoldCooked";

    /// <summary>The door swung down: a door lying flat, seen from the front.</summary>
    public static readonly Vector3 DoorOpenScale = new(1, -0.4585401f, 0);

    public GameObject Oven = null!;
    public GameObject mold = null!;
    public GameObject BowlDoor = null!;
    public GameObject OvenBtn = null!;
    public int BowlNumber;
    /// <summary>Per cake, the baked layer's scale before it rises (its depth is what the mold shows).</summary>
    public Vector3[] bakedLayerScales = [];
    public GameObject NextButton = null!;

    public static string CookedSprite(int cake) => $"PouringScene/ShapMixture{cake}/ShapCooked{cake}";

    public static BakingScene? Find(Engine engine) => engine.Find(ObjectName)?.GetComponent<BakingScene>();


    private GameObject RawBatter => mold.FindPath(RawBatterLayer)!;
    private GameObject MoldFront => mold.FindPath(MoldFrontLayer)!;
    private GameObject BakedLayer => mold.FindPath(BakedLayerName)!;
    private ParticleEmitter Steam => Oven.FindPath("OvenSteam")!.GetComponent<ParticleEmitter>()!;

    /// <summary>The soft bell once the cake has risen; heard only, like the other delight cues.</summary>
    public const string DingClip = "OvenDing";

    protected override void Start()
    {
        NextButton.SetActive(false);
        Engine.Ads?.ShowBanner();
        Engine.Ads?.Log("Baking_Scene_Start_7");
        BowlNumber = Cakes.Chosen(Engine, ObjectName);
        var i = BowlNumber - 1;
        // Every cake starts its rise from its own entry.
        if (i < bakedLayerScales.Length) BakedLayer.LocalScale = bakedLayerScales[i];
        MoldFillingScene.SetSprite(mold, MoldFillingScene.MoldSprite(BowlNumber));
        MoldFillingScene.SetSprite(RawBatter, MoldFillingScene.MoldBatterSprite(BowlNumber));
        MoldFillingScene.SetSprite(MoldFront, MoldFillingScene.MoldFrontSprite(BowlNumber));
        MoldFillingScene.SetSprite(BakedLayer, CookedSprite(BowlNumber));
        SoundManager.Play(Engine, m => m.bakingSceneSound);
        CookingEffects.Calm(Engine, Steam);
        StartSequence(Arrival());
    }

    private IEnumerator Arrival()
    {
        yield return Jump(mold, new Vector3(4.02f, -1.64f, 0), 4).SetDelay(0.5f);
        GuideArrow.Place(Engine, -2.32f, 0.78f);
        BowlDoor.AddComponent<OverBtn>();
    }

    // ---- the raw mold into the oven ----
    /// <summary>The door is open the first time: the mold may go in.</summary>
    public void MoldMayGoIn()
    {
        Engine.Log.Info("One Time");
        DragMechanics.MakeUsable<BakingDrag>(mold);
    }

    /// <summary>The mold was dropped in front of the oven: it hops onto the rack.</summary>
    public void BowlSet() => StartSequence(IntoTheOven());

    private IEnumerator IntoTheOven()
    {
        mold.TweenScale(new Vector3(0.6346018f, 0.6346018f, 0.6346018f), 0.5f).SetEase(Ease.Linear);
        yield return Jump(mold, new Vector3(-2.328f, -0.839f, 0), 2);
        DragMechanics.SetOrder(mold, 10);
        DragMechanics.SetOrder(RawBatter, 11);
        DragMechanics.SetOrder(MoldFront, 14);
        BowlDoor.Name = DoorOpenWithMold;
        GuideArrow.Place(Engine, -2.32f, -2.02f);
        BowlDoor.AddComponent<OverBtn>();
    }

    // ---- baking ----
    /// <summary>The door is shut over the mold: the knob may be turned.</summary>
    public void KnobMayTurn()
    {
        GuideArrow.Place(Engine, 0.59f, 0.08f);
        OvenBtn.AddComponent<OverBtn>();
    }

    /// <summary>The knob is turned: the baked layer fades in over the batter, then rises.</summary>
    public void Bake() => StartSequence(Baking());

    private IEnumerator Baking()
    {
        if (Engine.Run.Sound.Value is { } sound) sound.PlayLoop(sound.OvenSound);
        Steam.Play();
        yield return BakedLayer.Sprite!.TweenColor(Color.White, 2f).SetEase(Ease.Linear);
        var width = BakedLayer.LocalScale.X;
        yield return BakedLayer.TweenScale(new Vector3(width, 1, 1), 1f).SetEase(Ease.Linear);
        Engine.Run.Sound.Value?.StopLoop();
        Steam.Stop();
        DelightSound.Play(Engine, DingClip);
        yield return Engine.Find(KnobName)!.TweenRotate(0, 0.5f);
        BowlDoor.Name = DoorShutOverCake;
        GuideArrow.Place(Engine, -2.32f, 0.78f);
        BowlDoor.AddComponent<OverBtn>();
    }

    // ---- the baked cake out onto the table ----
    /// <summary>The door is open the second time: the baked cake may come out.</summary>
    public void CakeMayComeOut()
    {
        RawBatter.Sprite!.Color = Color.Clear;
        mold.Name = BakedMold;
        DragMechanics.MakeUsable<BakingDrag>(mold);
    }

    public void CookedBowlSet() => StartSequence(OntoTheTable());

    private IEnumerator OntoTheTable()
    {
        mold.TweenScale(Vector3.One, 0.5f).SetEase(Ease.Linear);
        yield return Jump(mold, new Vector3(4.02f, -1.64f, 0), 3);
        yield return Oven.TweenMove(new Vector3(-16.01f, -0.19f, 0), 0.5f).SetEase(Ease.Linear);
        yield return mold.TweenMove(new Vector3(-0.45f, -1.15f, 0), 1f).SetEase(Ease.OutElastic, 0.5f, 0.5f);
        StepCues.SceneComplete(Engine, NextButton, "next Scene", "Baking_Scene_Complete");
    }

    // ---- leaving ----
    public void NextBtn() => CookingNext.Leave(Engine, "Next_Button_7", NextScene);

    private static Tween Jump(GameObject item, Vector3 end, float height) =>
        item.TweenJump(end, height, 1, 0.5f).SetEase(Ease.Linear);
}
