using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// A one-shot tap on the oven: the door (by its name, which is its state) or the knob. Used once,
/// it removes itself and its collider, so a tap while the door swings finds nothing to press;
/// the scene attaches a new one when the next tap is due. Unlike the other scene input, it does
/// not wait for an open popup to close.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class OverBtn : Behaviour, ITapHandler
{
    private sealed record Rule(Func<GameObject, Tween> Swing, Action<BakingScene> Then);

    private static Rule? RuleFor(string name) => name switch
    {
        BakingScene.DoorShut => new Rule(OpenDoor, s => s.BowlDrag()),
        BakingScene.DoorOpenWithMold => new Rule(CloseDoor, s => s.OverBtnAl()),
        BakingScene.KnobName => new Rule(TurnKnob, s => s.MoldLayerCooking()),
        BakingScene.DoorShutOverCake => new Rule(OpenDoor, s => s.AgainBowlD()),
        _ => null,
    };

    public void OnTap()
    {
        if (RuleFor(GameObject.Name) is not { } rule) return;
        GuideArrow.MakeTransparent(Engine);
        Destroy(this);
        Engine.Destroy(GameObject.GetComponent<BoxCollider2D>());
        rule.Swing(GameObject).OnComplete(() =>
        {
            if (BakingScene.Find(Engine) is { } scene) rule.Then(scene);
        });
    }

    private static Tween OpenDoor(GameObject door) => door.TweenScale(BakingScene.DoorOpenScale, 0.5f).SetEase(Ease.Linear);

    private static Tween CloseDoor(GameObject door) => door.TweenScale(new Vector3(1, 1, 0), 0.5f).SetEase(Ease.Linear);

    private static Tween TurnKnob(GameObject knob)
    {
        SoundManager.Play(knob.Engine!, m => m.OvenBtnSound);
        return knob.TweenRotate(-77.83f, 0.5f);
    }
}
