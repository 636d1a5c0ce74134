using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Interaction;

/// <summary>Bobs the guide arrow 0.2 units down and up once a second.</summary>
public sealed class DownArrowEffect : Behaviour
{
    protected override void Start()
    {
        var p = GameObject.LocalPosition;
        GameObject.TweenLocalMove(new Vector3(p.X, p.Y - 0.2f, 0), 0.5f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
