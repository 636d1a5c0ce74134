using System.Numerics;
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
        GameObject.TweenScale(new Vector3(s.X + 0.05f, s.Y + 0.05f, 0), 0.5f)
            .SetEase(Ease.OutBounce, 0.25f, 0.25f)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
