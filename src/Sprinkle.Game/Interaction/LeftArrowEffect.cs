using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Interaction;

/// <summary>Bobs the guide arrow 2 units sideways and back once a second.</summary>
public sealed class LeftArrowEffect : Behaviour
{
    protected override void Start()
    {
        var p = GameObject.WorldPosition;
        GameObject.TweenMove(new Vector3(p.X + 2, p.Y, 0), 0.5f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
