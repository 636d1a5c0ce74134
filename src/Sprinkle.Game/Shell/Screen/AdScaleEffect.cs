using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Shell.Screen;

/// <summary>An endless elastic pulse for ad buttons, sized from the object's x scale.</summary>
public sealed class AdScaleEffect : Behaviour
{
    protected override void Start()
    {
        var (grow, seconds) = Motion.Swing(Engine, 0.1f, 0.5f, 0.04f);
        var target = GameObject.LocalScale.X + grow;
        Motion.Ease(Engine, GameObject.TweenScale(new Vector3(target, target, 0), seconds), Ease.OutElastic, 0.25f, 0.25f)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
