using System.Numerics;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Interaction;

/// <summary>Bobs the guide arrow 2 units sideways and back once a second.</summary>
public sealed class LeftArrowEffect : Behaviour
{
    protected override void Start()
    {
        var p = GameObject.WorldPosition;
        var (bob, seconds) = Motion.Swing(Engine, 2f, 0.5f, 0.6f);
        Motion.Ease(Engine, GameObject.TweenMove(new Vector3(p.X + bob, p.Y, 0), seconds), Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
