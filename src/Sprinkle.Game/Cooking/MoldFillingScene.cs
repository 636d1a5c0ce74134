/*
 * Runs the mold filling step as two timed sequences with the child's drag between them. Start
 * dresses the mold for the chosen cake and begins Arrival, which makes the bowl draggable once
 * both objects have landed. The drag then calls BowlSet, which starts Pour; its yields put
 * tilting, filling, the bowl's exit and the mold's slide in order. Only at its end is the Next
 * button handed to the completion cue, and NextBtn leaves for the next scene.
 */
using System.Collections;
using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Delight;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The mold filling recipe: the batter bowl and the chosen cake's empty mold jump onto the table;
/// the child carries the bowl over the mold; it tips and pours while the mold fills; the empty
/// bowl leaves and the full mold slides to the middle.
/// </summary>
public sealed class MoldFillingScene : Behaviour
{
    /// <summary>
    /// Find looks the scene up by this name, and the chosen cake is asked for with it too, so the
    /// scene object must carry it.
    /// </summary>
    public const string ObjectName = "MoldFillingScene";
    public const string NextScene = "MiniGame3";
    public const string HeldBowlSprite = "PouringScene/bowl";
    public const string RestingBowlSprite = "PouringScene/BowlBack";

    public GameObject bowl = null!;
    public GameObject mold = null!;
    public int BowlNumber;
    public GameObject NextButton = null!;

    /// <summary>
    /// Cake 2 gives "PouringScene/ShapMixture2/Shape2". The content list builds its paths with
    /// these same methods, so a change here reaches both.
    /// </summary>
    public static string MoldSprite(int cake) => $"PouringScene/ShapMixture{cake}/Shape{cake}";
    public static string MoldBatterSprite(int cake) => $"PouringScene/ShapMixture{cake}/ShapMixture{cake}";
    public static string MoldFrontSprite(int cake) => $"PouringScene/ShapMixture{cake}/ShapFront{cake}";

    /// <summary>
    /// Null when the object or its component is absent; the drag then starts no pour.
    /// </summary>
    public static MoldFillingScene? Find(Engine engine) => engine.Find(ObjectName)?.GetComponent<MoldFillingScene>();


    /// <summary>
    /// These parts are looked up on each use and must exist under the mold and the bowl; a missing
    /// one fails where it is first used.
    /// </summary>
    private GameObject MoldBatter => mold.FindPath("MoldMixture")!;
    private GameObject MoldFront => mold.FindPath("MoldFront")!;
    private GameObject BowlBatter => bowl.FindPath(MoldFillingDrag.BatterLayer)!;
    private GameObject BowlFront => bowl.FindPath(MoldFillingDrag.FrontLayer)!;
    private FaceReaction? BowlFace => BowlFront.GetComponent<FaceReaction>();
    private ParticleEmitter Pouring => bowl.FindPath("BatterPour")!.GetComponent<ParticleEmitter>()!;

    private ParticleEmitter Splash => mold.FindPath("BatterSplash")!.GetComponent<ParticleEmitter>()!;

    protected override void Start()
    {
        NextButton.SetActive(false);
        Engine.Ads?.HideBanner();
        Engine.Ads?.Log("MoldFilling_Scene_Start");
        // The number must be set before the three sprite paths below are built from it.
        BowlNumber = Cakes.Chosen(Engine, ObjectName);
        SetSprite(mold, MoldSprite(BowlNumber));
        SetSprite(MoldBatter, MoldBatterSprite(BowlNumber));
        SetSprite(MoldFront, MoldFrontSprite(BowlNumber));
        CookingEffects.Calm(Engine, Pouring, Splash);
        StartSequence(Arrival());
    }

    private IEnumerator Arrival()
    {
        // The jumps run one after the other: 0.5 s delay, 0.5 s for the bowl, 0.5 s for the mold,
        // so dragging becomes possible after about 1.5 s.
        yield return Jump(bowl, new Vector3(-2.88f, -0.33f, 0), 4).SetDelay(0.5f);
        yield return Jump(mold, new Vector3(2.69f, -0.85f, 0), 4);
        DragMechanics.MakeUsable<MoldFillingDrag>(bowl);
    }

    // ---- pouring ----
    public void BowlSet() => StartSequence(Pour());

    /// <summary>
    /// Each call starts a sequence of its own, so BowlSet is meant to be called once per pour.
    /// </summary>
    private IEnumerator Pour()
    {
        // Out of the child's hand, the bowl still laughs and watches the mold while it pours.
        if (BowlFace is { } face) face.Working = true;
        yield return bowl.TweenRotate(-80, 0.5f).SetEase(Ease.Linear);
        // The batter is drawn between the bowl and its front, so it looks as if it lies inside.
        DragMechanics.SetOrder(bowl, 12);
        DragMechanics.SetOrder(BowlBatter, 13);
        DragMechanics.SetOrder(BowlFront, 15);
        Pouring.Play();
        Splash.Play();
        if (Engine.Run.Sound.Value is { } sound) sound.PlayLoop(sound.VanillaSound);
        // The bowl drains for 4 s, on its own: the mold fills without waiting for it.
        BowlBatter.TweenLocalMove(new Vector3(1.54f, -0.93f, 0), 4f).SetEase(Ease.Linear);
        BowlBatter.TweenScale(new Vector3(0, 0, 0.1f), 4f).SetEase(Ease.Linear);
        // The mold fills in 0.1 + 2 + 1 = 3.1 s, the last part more slowly, and the stream and its
        // sound stop then.
        yield return MoldBatter.TweenScale(new Vector3(1, 0.82f, 0), 2f).SetDelay(0.1f).SetEase(Ease.Linear);
        yield return MoldBatter.TweenScale(new Vector3(1, 1, 0), 1f).SetEase(Ease.Linear);
        Pouring.Stop();
        Splash.Stop();
        Engine.Run.Sound.Value?.StopLoop();
        // The delay and the turn add 1 s, to about 4.1 s, so the 4 s drain is over just before the
        // bowl stands upright.
        yield return bowl.TweenRotate(0, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        if (BowlFace is { } done) done.Working = false;
        StepCues.StepComplete(Engine);
        yield return Jump(bowl, new Vector3(-6.97f, -8.04f, 0), 8);
        Engine.Ads?.ShowBanner();
        // Only x changes, from 2.69 to 0; the height is the one Arrival gave the mold.
        yield return mold.TweenLocalMove(new Vector3(0, -0.85f, 0), 1f).SetEase(Ease.OutElastic, 0.5f, 0.5f);
        StepCues.SceneComplete(Engine, NextButton, "Next", "MoldFilling_Scene_Complete");
    }

    // ---- leaving ----
    public void NextBtn() => CookingNext.Leave(Engine, "Next_Button_5", NextScene);

    /// <summary>
    /// A target without a sprite renderer is left alone. The drag uses this too, to switch the bowl
    /// between its held and resting looks.
    /// </summary>
    internal static void SetSprite(GameObject target, string path)
    {
        if (target.Sprite is { } renderer) renderer.Sprite = target.Engine?.Resources.LoadSprite(path);
    }

    /// <summary>
    /// One hop of 0.5 s whatever the distance, so a longer way is simply covered faster.
    /// </summary>
    private static Tween Jump(GameObject item, Vector3 end, float height) =>
        item.TweenJump(end, height, 1, 0.5f).SetEase(Ease.Linear);
}
