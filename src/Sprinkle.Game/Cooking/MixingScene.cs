using System.Collections;
using System.Numerics;
using Sprinkle.Audio;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The mixing scene's recipe: milk, baking powder, three eggs, sugar, three pieces of butter,
/// salt, vanilla, then the blender. Each step is a chain of tweens whose completion offers the
/// next ingredient; only the current one is ever usable.
/// </summary>
public sealed class MixingScene : Behaviour
{
    public const string ObjectName = "MixingScene";
    public const string NextScene = "MiniGame2";

    private static readonly Vector3 OfferA = new(3.74f, -0.79f, 0);
    private static readonly Vector3 OfferB = new(3.64f, -1.46f, 0);
    private static readonly Vector2[] EggArrow = [new(3.73f, 1.48f), new(4.23f, 1.49f), new(3.3f, 1.49f)];
    private static readonly Vector2[] ButterArrow = [new(3.8f, -0.18f), new(4.05f, -0.63f), new(3.33f, -0.53f)];
    private static readonly Vector2 BlenderArrow = new(-0.26f, 1.93f);

    public GameObject bowl = null!;
    public GameObject milk = null!;
    public GameObject bowlMilk = null!;
    public GameObject bakingPack = null!;
    public GameObject bowlBakingPowder = null!;
    public GameObject eggStand = null!;
    public GameObject SugarBowl = null!;
    public GameObject bowlSugarLayer = null!;
    public GameObject butterPlate = null!;
    public GameObject VanillaBottle = null!;
    public GameObject VanillaLayer = null!;
    public GameObject SaltBottle = null!;
    public GameObject BlanderMachine = null!;
    public GameObject BlanderMachineSet = null!;
    public GameObject[] EggAnim = [];
    public Vector3[] eggPos = [];    public GameObject NextButton = null!;

    /// <summary>The controller, as the drag behaviours and buttons reach it: on the object "MixingScene".</summary>
    public static MixingScene? Find(Engine engine) => engine.Find(ObjectName)?.GetComponent<MixingScene>();

    public static void downArrow(Engine engine, float pX, float pY) => GuideArrow.Place(engine, pX, pY);

    protected override void Start()
    {
        NextButton.SetActive(false);
        Engine.Ads?.ShowBanner();
        Engine.Run.Cake.EggCounter = 1;
        Engine.Run.Cake.ButterCounter = 1;
        Engine.Ads?.Log("MixingScene_Start");
        SoundManager.Play(Engine, m => m.MixingSceneStartSound);
        bowl.TweenLocalMove(new Vector3(-0.86f, -0.45f, 0), 1f).SetDelay(0.5f).SetEase(Ease.OutElastic, 0.5f, 0.5f)
            .OnComplete(() => Arrive(milk, OfferA).OnComplete(() => MakeUsable(milk)));
    }

    // ---- milk ----
    public void MilkWorking() => Turn(milk, 80).OnComplete(MilkPour);

    private void MilkPour()
    {
        Emitter(milk, 0).Play();
        Loop(m => m.MilkSound);
        Grow(bowlMilk, 1f, 0f).OnComplete(MilkRise);
    }

    private void MilkRise() =>
        bowlMilk.TweenLocalMove(new Vector3(0, -0.18f, 0), 1f).SetEase(Ease.Linear).OnComplete(MilkStop);

    private void MilkStop()
    {
        Emitter(milk, 0).Stop();
        StopLoop();
        TurnBack(milk).OnComplete(BowlBackMove);
    }

    private void BowlBackMove()
    {
        StepCues.StepComplete(Engine);
        Leave(milk, new Vector3(7.2f, -7.71f, 0))
            .OnComplete(() => Arrive(bakingPack, OfferA).OnComplete(() => MakeUsable(bakingPack)));
    }

    // ---- baking powder ----
    public void BackingWorking() => Turn(bakingPack, 80).OnComplete(PowderPour);

    private void PowderPour()
    {
        Emitter(bakingPack, 0).Play();
        Loop(m => m.FlourSound);
        Grow(bowlBakingPowder, 2f, 0.1f).OnComplete(PowderStop);
    }

    private void PowderStop()
    {
        Emitter(bakingPack, 0).Stop();
        StopLoop();
        TurnBack(bakingPack).OnComplete(BackingPowderPackBackMove);
    }

    private void BackingPowderPackBackMove()
    {
        StepCues.StepComplete(Engine);
        Leave(bakingPack, new Vector3(11.31f, -7.75f, 0))
            .OnComplete(() => Arrive(eggStand, OfferA).OnComplete(EggsReady));
    }

    private void EggsReady()
    {
        // The eggs stay where they are when the stand leaves.
        for (var n = 1; n <= 3; n++) Egg(n).SetParent(null);
        downArrow(Engine, EggArrow[0].X, EggArrow[0].Y);
        MakeUsable(Egg(Engine.Run.Cake.EggCounter));
    }

    // ---- eggs ----
    private static readonly Vector3 RimKnock = new(1.23f, 0.39f, 0);
    private static readonly Vector3 RimLift = new(1.23f, 1.21f, 0);

    public void EggWorking()
    {
        var egg = Egg(Engine.Run.Cake.EggCounter);
        Turn(egg, 90, 0.2f).OnComplete(() =>
            egg.TweenMove(RimKnock, 0.15f).SetEase(Ease.Linear).OnComplete(() => EggFirstKnock(egg)));
    }

    private void EggFirstKnock(GameObject egg)
    {
        SoundManager.Play(Engine, m => m.EggStrickSOund);
        egg.TweenMove(RimLift, 0.25f).SetEase(Ease.Linear).OnComplete(() =>
            egg.TweenMove(RimKnock, 0.25f).SetEase(Ease.Linear).OnComplete(() => EggSecondKnock(egg)));
    }

    private void EggSecondKnock(GameObject egg)
    {
        SoundManager.Play(Engine, m => m.EggStrickSOund);
        Jump(egg, eggPos[Engine.Run.Cake.EggCounter - 1], 1).OnComplete(() => EggCrack(egg));
    }

    private void EggCrack(GameObject egg)
    {
        egg.Sprite!.Color = Color.Clear;
        var animator = EggAnim[Engine.Run.Cake.EggCounter - 1].GetComponent<Animator>()!;
        animator.Enabled = true;
        animator.Speed = 0.7f;
        SoundManager.Play(Engine, m => m.EggSound);
        StartSequence(EggShow());
    }

    private IEnumerator EggShow()
    {
        yield return Wait.Seconds(0.5f);
        var anim = EggAnim[Engine.Run.Cake.EggCounter - 1];
        anim.GetChild(4).Sprite!.Color = Color.Clear;
        Engine.Find("EggShellMain" + Engine.Run.Cake.EggCounter)!.Sprite!.Color = Color.White;
        StepCues.StepComplete(Engine);
        anim.TweenMove(new Vector3(15.66f, 0, 0), 1f).SetEase(Ease.InElastic, 0.5f, 0.5f).OnComplete(NextEgg);
    }

    private void NextEgg()
    {
        Engine.Run.Cake.EggCounter++;
        if (Engine.Run.Cake.EggCounter > 3)
        {
            Leave(eggStand, new Vector3(6.39f, -8.29f, 0)).OnComplete(SugarBowlMove);
            return;
        }
        var arrow = EggArrow[Engine.Run.Cake.EggCounter - 1];
        downArrow(Engine, arrow.X, arrow.Y);
        MakeUsable(Egg(Engine.Run.Cake.EggCounter));
    }

    // ---- sugar ----
    private void SugarBowlMove() => Arrive(SugarBowl, OfferA).OnComplete(() => MakeUsable(SugarBowl));

    public void SugarBowlSet() => Turn(SugarBowl, 66.709f).OnComplete(SugarPour);

    private void SugarPour()
    {
        Emitter(SugarBowl, 1).Play();
        Loop(m => m.FlourSound);
        SugarBowl.GetChild(0).TweenScale(new Vector3(0.1f, 0.1f, 0.1f), 2f).SetEase(Ease.Linear);
        Grow(bowlSugarLayer, 2f, 0.1f).OnComplete(SugarStop);
    }

    private void SugarStop()
    {
        SugarBowl.GetChild(0).Sprite!.Color = Color.Clear;
        Emitter(SugarBowl, 1).Stop();
        StopLoop();
        TurnBack(SugarBowl).OnComplete(SugarBowlBackMove);
    }

    private void SugarBowlBackMove()
    {
        StepCues.StepComplete(Engine);
        Leave(SugarBowl, new Vector3(8.55f, -8.38f, 0))
            .OnComplete(() => Arrive(butterPlate, OfferB).OnComplete(ButterReady));
    }

    private void ButterReady()
    {
        downArrow(Engine, ButterArrow[0].X, ButterArrow[0].Y);
        MakeUsable(PButter(Engine.Run.Cake.ButterCounter));
    }

    // ---- butter ----
    public void PButterSet()
    {
        StartSequence(SortOrderSet());
        var piece = PButter(Engine.Run.Cake.ButterCounter);
        Jump(piece, Butter(Engine.Run.Cake.ButterCounter).WorldPosition, 1.5f).OnComplete(ButterInBowl);
    }

    // Halfway through the jump the piece drops behind the bowl's front, like the pieces already in.
    private IEnumerator SortOrderSet()
    {
        yield return Wait.Seconds(0.25f);
        DragMechanics.SetOrder(PButter(Engine.Run.Cake.ButterCounter), Butter(1).Sprite!.Order);
    }

    private void ButterInBowl()
    {
        PButter(Engine.Run.Cake.ButterCounter).Sprite!.Color = Color.Clear;
        Butter(Engine.Run.Cake.ButterCounter).Sprite!.Color = Color.White;
        Engine.Run.Cake.ButterCounter++;
        if (Engine.Run.Cake.ButterCounter > 3)
        {
            StepCues.StepComplete(Engine);
            Leave(butterPlate, new Vector3(8.55f, -8.38f, 0))
                .OnComplete(() => Arrive(SaltBottle, OfferB).OnComplete(() => MakeUsable(SaltBottle)));
            return;
        }
        var arrow = ButterArrow[Engine.Run.Cake.ButterCounter - 1];
        downArrow(Engine, arrow.X, arrow.Y);
        MakeUsable(PButter(Engine.Run.Cake.ButterCounter));
    }

    // ---- salt ----
    private const int SaltShakes = 3;
    private static readonly Vector3 SaltDown = new(-0.87f, 1.37f, 0);
    private static readonly Vector3 SaltUp = new(-0.87f, 1.89f, 0);

    public void SaltBottleSet() => Turn(SaltBottle, 180).OnComplete(() => SaltShake(1));

    private void SaltShake(int shake)
    {
        StartSequence(SaltSoundDelay());
        SaltBottle.TweenMove(SaltDown, 0.5f).SetEase(Ease.OutElastic, 0.25f, 0.25f).OnComplete(() =>
        {
            if (shake < SaltShakes) SaltBottle.TweenMove(SaltUp, 0.5f).SetEase(Ease.Linear).OnComplete(() => SaltShake(shake + 1));
            else Turn(SaltBottle, 0).OnComplete(SaltBottleBackMove);
        });
    }

    private IEnumerator SaltSoundDelay()
    {
        yield return Wait.Seconds(0.1f);
        Emitter(SaltBottle, 0).Play();
        SoundManager.Play(Engine, m => m.SaltSound);
    }

    private void SaltBottleBackMove()
    {
        StepCues.StepComplete(Engine);
        Leave(SaltBottle, new Vector3(6.79f, -8.44f, 0))
            .OnComplete(() => Arrive(VanillaBottle, OfferB).OnComplete(CapReady));
    }

    private void CapReady()
    {
        downArrow(Engine, 3.67f, 0.51f);
        var cap = Engine.Find("VanillaBottleCap")!;
        cap.SetParent(null);
        cap.AddComponent<MixerBtn>();
    }

    // ---- vanilla ----
    public void LidBM() =>
        Leave(Engine.Find("VanillaBottleCap")!, new Vector3(6.79f, -8.44f, 0)).OnComplete(() => MakeUsable(VanillaBottle));

    public void VanillaBottleSet() => Turn(VanillaBottle, 104.625f).OnComplete(VanillaPour);

    private void VanillaPour()
    {
        Emitter(VanillaBottle, 0).Play();
        Loop(m => m.VanillaSound);
        Grow(VanillaLayer, 2f, 0.1f).OnComplete(VanillaStop);
    }

    private void VanillaStop()
    {
        Emitter(VanillaBottle, 0).Stop();
        StopLoop();
        TurnBack(VanillaBottle).OnComplete(VanillaBottleBackMove);
    }

    private void VanillaBottleBackMove()
    {
        StepCues.StepComplete(Engine);
        Leave(VanillaBottle, new Vector3(8.55f, -8.38f, 0))
            .OnComplete(() => Arrive(BlanderMachine, OfferB).OnComplete(() => MakeUsable(BlanderMachine)));
    }

    // ---- blender ----
    private GameObject Mixture => Engine.Find("Mixture")!;

    public void BlenderSet()
    {
        BlanderMachine.SetActive(false);
        BlanderMachineSet.SetActive(true);
        downArrow(Engine, BlenderArrow.X, BlenderArrow.Y);
        BlanderMachineSet.AddComponent<MixerBtn>();
    }

    public void MixerPlay()
    {
        BlanderMachineSet.GetComponent<Animator>()!.Play("BlenderAnim");
        Loop(m => m.MixerSound);
        var mixture = Mixture;
        mixture.Sprite!.TweenColor(Color.White, 0.5f).SetEase(Ease.Linear);
        PlayMixture(mixture, "MixingAnim");
        StartSequence(MixtureFinalSet());
    }

    private IEnumerator MixtureFinalSet()
    {
        yield return Wait.Seconds(2f);
        PlayMixture(Mixture, "MixingAnim2");
        BlanderMachineSet.Name = "BlenderOff";
        downArrow(Engine, BlenderArrow.X, BlenderArrow.Y);
        BlanderMachineSet.AddComponent<MixerBtn>();
    }

    public void BlederBack()
    {
        StopLoop();
        Mixture.GetComponent<Animator>()!.Enabled = false;
        BlanderMachineSet.GetComponent<Animator>()!.Play("BlenderStopAnim");
        BlanderMachine.SetActive(true);
        BlanderMachineSet.SetActive(false);
        StepCues.StepComplete(Engine);
        Leave(BlanderMachine, new Vector3(7.17f, -7.36f, 0))
            .OnComplete(() => StepCues.SceneComplete(Engine, NextButton, "NextScene", "MixingScene_Complete"));
    }

    // The batter's animator sleeps until the blender first runs; choosing the clip before waking
    // it keeps it from starting on its default clip.
    private static void PlayMixture(GameObject mixture, string clip)
    {
        var animator = mixture.GetComponent<Animator>()!;
        animator.Play(clip);
        animator.Enabled = true;
    }

    // ---- leaving ----
    public void NextBtn() => CookingNext.Leave(Engine, "Next_Button_3", NextScene);

    // ---- the pieces every step is made of ----
    private static void MakeUsable(GameObject item) => DragMechanics.MakeUsable<MixingDrag>(item);

    private static Tween Jump(GameObject item, Vector3 end, float height) =>
        item.TweenJump(end, height, 1, 0.5f).SetEase(Ease.Linear);

    private static Tween Arrive(GameObject item, Vector3 offer) => Jump(item, offer, 2);

    private static Tween Leave(GameObject item, Vector3 away) => Jump(item, away, 8);

    private static Tween Turn(GameObject item, float degrees, float seconds = 0.5f) =>
        item.TweenRotate(degrees, seconds).SetEase(Ease.Linear);

    private static Tween TurnBack(GameObject item) => Turn(item, 0).SetDelay(0.5f);

    private static Tween Grow(GameObject layer, float seconds, float delay) =>
        layer.TweenScale(Vector3.One, seconds).SetDelay(delay).SetEase(Ease.Linear);

    private static ParticleEmitter Emitter(GameObject item, int child) => item.GetChild(child).GetComponent<ParticleEmitter>()!;

    private void Loop(Func<SoundManager, AudioClip?> cue)
    {
        if (Engine.Run.Sound.Value is { } m) m.PlayLoop(cue(m));
    }

    private void StopLoop() => Engine.Run.Sound.Value?.StopLoop();

    private GameObject Egg(int n) => Engine.Find("Egg" + n)!;

    private GameObject PButter(int n) => Engine.Find("PButter" + n)!;

    private GameObject Butter(int n) => Engine.Find("Butter" + n)!;
}
