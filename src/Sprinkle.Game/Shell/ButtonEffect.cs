using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Shell;

/// <summary>An endless wobble between +10° and −10° every 0.5 s, inviting a tap.</summary>
public sealed class ButtonEffect : Behaviour
{
    protected override void Start()
    {
        GameObject.LocalRotation = 10;
        GameObject.TweenRotate(-10, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
