using System.Numerics;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Interaction;

/// <summary>The pulse of an item that may be picked up next: an endless gentle bounce.</summary>
public sealed class ScaleEffect : Behaviour
{
    protected override void Start()
    {
        var s = GameObject.LocalScale;
        GameObject.LocalScale = new Vector3(s.X, s.Y, 0.5f);
        var (grow, seconds) = Motion.Swing(Engine, 0.05f, 0.5f, 0.02f);
        Motion.Ease(Engine, GameObject.TweenScale(new Vector3(s.X + grow, s.Y + grow, 0), seconds), Ease.OutBounce, 0.25f, 0.25f)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
