/*
 * Runs the mixing recipe as a chain of coroutines, each ending by making the next ingredient or
 * button usable. Start resets the egg and butter counters and starts Opening, which offers the
 * milk. From then on a public step method starts its routine, which pours, cracks, drops or
 * shakes, sends the used item away and brings in the next. The counters in Engine.Run.Cake are
 * shared with MixingDrag, which uses them to tell which egg or butter piece may be dropped. Most
 * steps are put together from the small helpers at the end, and the yields between them keep the
 * order.
 */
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
/// salt, vanilla, then the blender. Each step is one routine, started when its ingredient enters
/// the bowl (or its button is tapped), that ends by offering the next ingredient; only the current
/// one is ever usable.
/// </summary>
public sealed class MixingScene : Behaviour
{
    public const string ObjectName = "MixingScene";
    public const string NextScene = "MiniGame2";

    /// <summary>
    /// Beside the bowl: OfferA takes the milk, baking powder, egg stand and sugar, OfferB the
    /// butter plate, salt, vanilla and blender.
    /// </summary>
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
    /// <summary>
    /// BlenderSet and BlenderAway swap this dragged blender with the standing one, so that one
    /// shows while the other is inactive.
    /// </summary>
    public GameObject blender = null!;
    /// <summary>The blender standing in the bowl, switched on and off by a tap.</summary>
    public GameObject standingBlender = null!;
    /// <summary>
    /// Entry n - 1 belongs to egg n, here and in eggPos, so both need three entries in egg order.
    /// </summary>
    public GameObject[] EggAnim = [];
    public Vector3[] eggPos = [];
    public GameObject NextButton = null!;

    /// <summary>The controller, as the drag behaviours and buttons reach it: on the object "MixingScene".</summary>
    public static MixingScene? Find(Engine engine) => engine.Find(ObjectName)?.GetComponent<MixingScene>();


    protected override void Start()
    {
        NextButton.SetActive(false);
        Engine.Ads?.ShowBanner();
        // Both counters count from 1 and end a play at 4. Starting from 4 would leave no egg or
        // butter piece that matches.
        Engine.Run.Cake.EggCounter = 1;
        Engine.Run.Cake.ButterCounter = 1;
        Engine.Ads?.Log("MixingScene_Start");
        SoundManager.Play(Engine, m => m.MixingSceneStartSound);
        CookingEffects.Calm(Engine, Emitter(milk, "MilkPour"), Emitter(bakingPack, "PowderPour"), Emitter(SugarBowl, "SugarPour"),
            Emitter(VanillaBottle, "VanillaPour"), Emitter(SaltBottle, "SaltPour"), Splash);
        StartSequence(Opening());
    }

    private IEnumerator Opening()
    {
        // Half a second of delay and one of movement pass before the milk starts its jump.
        yield return bowl.TweenLocalMove(new Vector3(-0.86f, -0.45f, 0), 1f).SetDelay(0.5f).SetEase(Ease.OutElastic, 0.5f, 0.5f);
        yield return Offer(milk, OfferA);
    }

    // ---- milk ----
    public void MilkWorking() => StartSequence(Milk());

    /// <summary>
    /// Each yield waits for the one before it, so the baking powder comes in only after the milk
    /// has gone.
    /// </summary>
    private IEnumerator Milk()
    {
        yield return Pour(milk, 80, "MilkPour", m => m.MilkSound, MilkRises());
        yield return Leave(milk, new Vector3(7.2f, -7.71f, 0));
        yield return Offer(bakingPack, OfferA);
    }

    /// <summary>
    /// One second of growing, then one of settling: the two together set how long the milk pours.
    /// </summary>
    private IEnumerator MilkRises()
    {
        yield return Grow(bowlMilk, 1f, 0f);
        yield return bowlMilk.TweenLocalMove(new Vector3(0, -0.18f, 0), 1f).SetEase(Ease.Linear);
    }

    // ---- baking powder ----
    public void BakingPowderWorking() => StartSequence(BakingPowder());

    private IEnumerator BakingPowder()
    {
        yield return Pour(bakingPack, 80, "PowderPour", m => m.FlourSound, Fill(bowlBakingPowder));
        yield return Leave(bakingPack, new Vector3(11.31f, -7.75f, 0));
        // Arrive and not Offer, because the eggs are dragged and the stand is not.
        yield return Arrive(eggStand, OfferA);
        // The eggs stay where they are when the stand leaves.
        for (var n = 1; n <= 3; n++) Egg(n).SetParent(null);
        GuideArrow.Place(Engine, EggArrow[0].X, EggArrow[0].Y);
        MakeUsable(Egg(Engine.Run.Cake.EggCounter));
    }

    // ---- eggs ----
    private static readonly Vector3 RimKnock = new(1.23f, 0.39f, 0);
    /// <summary>
    /// The same x as RimKnock and 0.82 higher, so the egg moves straight up and down between its
    /// two knocks.
    /// </summary>
    private static readonly Vector3 RimLift = new(1.23f, 1.21f, 0);

    public void EggWorking() => StartSequence(CrackEgg());

    private IEnumerator CrackEgg()
    {
        // Read once: n stays the egg being cracked for the names and array entries below, until
        // the counter moves on at the end.
        var n = Engine.Run.Cake.EggCounter;
        var egg = Egg(n);
        yield return Turn(egg, 90, 0.2f);
        yield return egg.TweenMove(RimKnock, 0.15f).SetEase(Ease.Linear);
        SoundManager.Play(Engine, m => m.EggStrickSOund);
        yield return egg.TweenMove(RimLift, 0.25f).SetEase(Ease.Linear);
        yield return egg.TweenMove(RimKnock, 0.25f).SetEase(Ease.Linear);
        SoundManager.Play(Engine, m => m.EggStrickSOund);
        yield return Jump(egg, eggPos[n - 1], 1);

        // The dragged egg is hidden, not destroyed, and the animated egg of the same number takes
        // over from here.
        egg.Sprite!.Color = Color.Clear;
        var anim = EggAnim[n - 1];
        var animator = anim.GetComponent<Animator>()!;
        animator.Enabled = true;
        animator.Speed = 0.7f;
        SoundManager.Play(Engine, m => m.EggSound);
        yield return Wait.Seconds(0.5f);
        anim.FindPath("Cracked")!.Sprite!.Color = Color.Clear;
        Engine.Find("EggShellMain" + n)!.Sprite!.Color = Color.White;
        StepCues.StepComplete(Engine);
        // The routine waits for this exit, so the next egg becomes usable only when the cracked
        // one is out of the way.
        yield return anim.TweenMove(new Vector3(15.66f, 0, 0), 1f).SetEase(Ease.InElastic, 0.5f, 0.5f);

        // The counter must go up before MakeUsable, since MixingDrag accepts just the egg it
        // names. After egg 1, n is 2: the arrow takes entry 1 and Egg2 is freed. After egg 3, n is
        // 4, so the stand leaves and the sugar is offered.
        n = ++Engine.Run.Cake.EggCounter;
        if (n <= 3)
        {
            GuideArrow.Place(Engine, EggArrow[n - 1].X, EggArrow[n - 1].Y);
            MakeUsable(Egg(n));
            yield break;
        }
        yield return Leave(eggStand, new Vector3(6.39f, -8.29f, 0));
        yield return Offer(SugarBowl, OfferA);
    }

    // ---- sugar ----
    public void SugarBowlSet() => StartSequence(Sugar());

    private IEnumerator Sugar()
    {
        yield return Pour(SugarBowl, 66.709f, "SugarPour", m => m.FlourSound, SugarRunsOut());
        yield return Leave(SugarBowl, new Vector3(8.55f, -8.38f, 0));
        yield return Arrive(butterPlate, OfferB);
        GuideArrow.Place(Engine, ButterArrow[0].X, ButterArrow[0].Y);
        MakeUsable(PButter(Engine.Run.Cake.ButterCounter));
    }

    /// <summary>
    /// The heap in the bowl shrinks while the layer in the batter grows. The first tween is not
    /// waited for and takes 2 seconds, the second 2.1 with its delay, so the heap has finished
    /// shrinking when it is hidden. Hiding is needed because it stops at a tenth of its size.
    /// </summary>
    private IEnumerator SugarRunsOut()
    {
        var sugar = SugarBowl.FindPath("Sugar")!;
        sugar.TweenScale(new Vector3(0.1f, 0.1f, 0.1f), 2f).SetEase(Ease.Linear);
        yield return Grow(bowlSugarLayer, 2f, 0.1f);
        sugar.Sprite!.Color = Color.Clear;
    }

    // ---- butter ----
    public void PButterSet() => StartSequence(ButterPiece());

    private IEnumerator ButterPiece()
    {
        var n = Engine.Run.Cake.ButterCounter;
        // Started beside the jump, not waited for: its quarter second has to fall in the middle of
        // the half-second jump.
        StartSequence(BehindTheBowlFront(PButter(n)));
        yield return Jump(PButter(n), Butter(n).WorldPosition, 1.5f);
        // The jump ends exactly where the bowl's own piece lies, so hiding the one and showing the
        // other passes for a single piece landing.
        PButter(n).Sprite!.Color = Color.Clear;
        Butter(n).Sprite!.Color = Color.White;
        n = ++Engine.Run.Cake.ButterCounter;
        if (n <= 3)
        {
            GuideArrow.Place(Engine, ButterArrow[n - 1].X, ButterArrow[n - 1].Y);
            MakeUsable(PButter(n));
            yield break;
        }
        // Reached once, after the third piece; the eggs give this cue for each egg.
        StepCues.StepComplete(Engine);
        yield return Leave(butterPlate, new Vector3(8.55f, -8.38f, 0));
        yield return Offer(SaltBottle, OfferB);
    }

    // Halfway through the jump the piece drops behind the bowl's front, like the pieces already in.
    private IEnumerator BehindTheBowlFront(GameObject piece)
    {
        yield return Wait.Seconds(0.25f);
        // Each piece takes the order of Butter1, whatever its own number.
        DragMechanics.SetOrder(piece, Butter(1).Sprite!.Order);
    }

    // ---- salt ----
    private const int SaltShakes = 3;
    private static readonly Vector3 SaltDown = new(-0.87f, 1.37f, 0);
    private static readonly Vector3 SaltUp = new(-0.87f, 1.89f, 0);

    public void SaltBottleSet() => StartSequence(Salt());

    private IEnumerator Salt()
    {
        yield return Turn(SaltBottle, 180);
        CookingEffects.SplashUnder(Splash, Emitter(SaltBottle, "SaltPour"));
        // Three moves down with two up between them, half a second each, make 2.5 seconds. The
        // last shake skips the way up and the bottle is turned upright from below.
        for (var shake = 1; shake <= SaltShakes; shake++)
        {
            // Runs beside the downward move, so that grains and sound come a tenth of a second
            // into it.
            StartSequence(SaltSound());
            yield return SaltBottle.TweenMove(SaltDown, 0.5f).SetEase(Ease.OutElastic, 0.25f, 0.25f);
            if (shake < SaltShakes) yield return SaltBottle.TweenMove(SaltUp, 0.5f).SetEase(Ease.Linear);
        }
        CookingEffects.SplashOff(Splash);
        yield return Turn(SaltBottle, 0);
        StepCues.StepComplete(Engine);
        yield return Leave(SaltBottle, new Vector3(6.79f, -8.44f, 0));
        // The bottle arrives without a drag of its own; TakeCapOff gives it one after the cap has
        // left.
        yield return Arrive(VanillaBottle, OfferB);
        GuideArrow.Place(Engine, 3.67f, 0.51f);
        var cap = VanillaCap;
        // Without a parent the cap can jump away by itself while the bottle stays.
        cap.SetParent(null);
        cap.AddComponent<MixerBtn>();
    }

    private IEnumerator SaltSound()
    {
        yield return Wait.Seconds(0.1f);
        Emitter(SaltBottle, "SaltPour").Play();
        SoundManager.Play(Engine, m => m.SaltSound);
    }

    // ---- vanilla ----
    private GameObject VanillaCap => Engine.Find("VanillaBottleCap")!;

    public void CapOff() => StartSequence(TakeCapOff());

    private IEnumerator TakeCapOff()
    {
        yield return Leave(VanillaCap, new Vector3(6.79f, -8.44f, 0));
        MakeUsable(VanillaBottle);
    }

    public void VanillaBottleSet() => StartSequence(Vanilla());

    private IEnumerator Vanilla()
    {
        yield return Pour(VanillaBottle, 104.625f, "VanillaPour", m => m.VanillaSound, Fill(VanillaLayer));
        yield return Leave(VanillaBottle, new Vector3(8.55f, -8.38f, 0));
        yield return Offer(blender, OfferB);
    }

    // ---- blender ----
    private GameObject Mixture => Engine.Find("Mixture")!;
    private GameObject Swirl => bowl.FindPath("BowlInside/BatterSwirl")!;

    /// <summary>
    /// Nothing here takes time, so this step needs no routine. The standing blender replaces the
    /// dragged one at once and gets the button that waits for a tap.
    /// </summary>
    public void BlenderSet()
    {
        blender.SetActive(false);
        standingBlender.SetActive(true);
        GuideArrow.Place(Engine, BlenderArrow.X, BlenderArrow.Y);
        standingBlender.AddComponent<MixerBtn>();
    }

    public void BlenderOn() => StartSequence(Blend());

    private IEnumerator Blend()
    {
        standingBlender.GetComponent<Animator>()!.Play("BlenderAnim");
        // The loop goes on after this routine ends, until BlenderAway stops it.
        Loop(m => m.MixerSound);
        var mixture = Mixture;
        // Not waited for: the batter fades in while it is already being mixed.
        mixture.Sprite!.TweenColor(Color.White, 0.5f).SetEase(Ease.Linear);
        PlayMixture(mixture, "MixingAnim");
        CookingEffects.SwirlOn(Engine, Swirl);
        // No button is on the blender during these two seconds, so it cannot be switched off
        // before the second clip has started.
        yield return Wait.Seconds(2f);
        PlayMixture(Mixture, "MixingAnim2");
        // MixerBtn picks its step by the object's name and removes itself when used. The blender
        // therefore needs the new name and a new button; under its old name a tap could not match
        // "BlenderOff".
        standingBlender.Name = "BlenderOff";
        GuideArrow.Place(Engine, BlenderArrow.X, BlenderArrow.Y);
        standingBlender.AddComponent<MixerBtn>();
    }

    public void BlenderOff() => StartSequence(BlenderAway());

    private IEnumerator BlenderAway()
    {
        StopLoop();
        Mixture.GetComponent<Animator>()!.Enabled = false;
        CookingEffects.SwirlOff(Swirl);
        standingBlender.GetComponent<Animator>()!.Play("BlenderStopAnim");
        // The dragged blender comes back for the exit, since it is the one that jumps away.
        blender.SetActive(true);
        standingBlender.SetActive(false);
        StepCues.StepComplete(Engine);
        yield return Leave(blender, new Vector3(7.17f, -7.36f, 0));
        // NextButton, hidden since Start, is handed over here, after the blender has gone.
        StepCues.SceneComplete(Engine, NextButton, "NextScene", "MixingScene_Complete");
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

    /// <summary>Tips the item over the bowl, pours while <paramref name="fill"/> runs, stands it back up: a step done.</summary>
    private IEnumerator Pour(GameObject item, float degrees, string pour, Func<SoundManager, AudioClip?> cue, IEnumerator fill)
    {
        // The fill iterator was created by the caller but does not run until it is yielded below,
        // so the layer starts growing only once the item is tipped and pouring.
        yield return Turn(item, degrees);
        Emitter(item, pour).Play();
        CookingEffects.SplashUnder(Splash, Emitter(item, pour));
        Loop(cue);
        // The fill decides how long the pour lasts. With Fill's 2.1 seconds, half a second to tip
        // and one to wait and stand up again, the whole takes 3.6 seconds.
        yield return fill;
        Emitter(item, pour).Stop();
        CookingEffects.SplashOff(Splash);
        // Drops and sound end before the item stands up again.
        StopLoop();
        yield return TurnBack(item);
        StepCues.StepComplete(Engine);
    }

    /// <summary>A layer of the batter grows in two seconds.</summary>
    private static IEnumerator Fill(GameObject layer)
    {
        // With the delay it takes 2.1 seconds, so the stream shows a moment before the layer
        // rises.
        yield return Grow(layer, 2f, 0.1f);
    }

    /// <summary>The next ingredient jumps in beside the bowl and may be used.</summary>
    private static IEnumerator Offer(GameObject item, Vector3 place)
    {
        // The jump has to be over before the item is usable, because MixingDrag notes its resting
        // place when it starts.
        yield return Arrive(item, place);
        MakeUsable(item);
    }

    /// <summary>
    /// One hop of half a second for every distance, so a far target means a faster item, not a
    /// longer wait.
    /// </summary>
    private static Tween Jump(GameObject item, Vector3 end, float height) =>
        item.TweenJump(end, height, 1, 0.5f).SetEase(Ease.Linear);

    private static Tween Arrive(GameObject item, Vector3 offer) => Jump(item, offer, 2);

    // Used things jump off below the counter, low enough that even 4:3, which shows more height, hides them.
    private const float LeaveLower = 2f;

    /// <summary>
    /// The target is lowered here, not by the callers: the milk's y of -7.71 becomes -9.71. The
    /// height of 8 makes the item rise well up before it falls.
    /// </summary>
    private static Tween Leave(GameObject item, Vector3 away) => Jump(item, away - new Vector3(0, LeaveLower, 0), 8);

    /// <summary>
    /// The angle is a target, not an amount to add, which is why turning to 0 stands an item
    /// upright again.
    /// </summary>
    private static Tween Turn(GameObject item, float degrees, float seconds = 0.5f) =>
        item.TweenRotate(degrees, seconds).SetEase(Ease.Linear);

    private static Tween TurnBack(GameObject item) => Turn(item, 0).SetDelay(0.5f);

    /// <summary>
    /// Grows to full scale from whatever scale the layer has, so a layer already at one would show
    /// no growth.
    /// </summary>
    private static Tween Grow(GameObject layer, float seconds, float delay) =>
        layer.TweenScale(Vector3.One, seconds).SetDelay(delay).SetEase(Ease.Linear);

    /// <summary>The drops jumping where a pour lands in the bowl.</summary>
    private ParticleEmitter Splash => Emitter(bowl, "BowlInside/PourSplash");

    /// <summary>
    /// The child and its emitter must exist: a wrong path fails here with a null reference and ends
    /// the step that asked.
    /// </summary>
    private static ParticleEmitter Emitter(GameObject item, string child) => item.FindPath(child)!.GetComponent<ParticleEmitter>()!;

    /// <summary>
    /// Without a sound manager the step runs on in silence.
    /// </summary>
    private void Loop(Func<SoundManager, AudioClip?> cue)
    {
        if (Engine.Run.Sound.Value is { } m) m.PlayLoop(cue(m));
    }

    /// <summary>
    /// Takes no clip, so a step has to end its own loop before the next one starts another.
    /// </summary>
    private void StopLoop() => Engine.Run.Sound.Value?.StopLoop();

    private GameObject Egg(int n) => Engine.Find("Egg" + n)!;

    /// <summary>
    /// The piece on the plate that is dragged; Butter(n) is its counterpart already lying in the
    /// bowl, shown when this one lands.
    /// </summary>
    private GameObject PButter(int n) => Engine.Find("PButter" + n)!;

    private GameObject Butter(int n) => Engine.Find("Butter" + n)!;
}
