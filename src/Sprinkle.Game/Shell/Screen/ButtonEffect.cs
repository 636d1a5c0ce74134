using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Shell.Screen;

/// <summary>An endless wobble between +10° and −10° every 0.5 s, inviting a tap.</summary>
public sealed class ButtonEffect : Behaviour
{
    protected override void Start()
    {
        var (tilt, seconds) = Motion.Swing(Engine, 10f, 0.5f, 4f);
        GameObject.LocalRotation = tilt;
        Motion.Ease(Engine, GameObject.TweenRotate(-tilt, seconds), Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
