using System.Numerics;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Interaction;

/// <summary>Bobs the guide arrow 0.2 units down and up once a second.</summary>
public sealed class DownArrowEffect : Behaviour
{
    protected override void Start()
    {
        var p = GameObject.LocalPosition;
        var (bob, seconds) = Motion.Swing(Engine, 0.2f, 0.5f, 0.08f);
        Motion.Ease(Engine, GameObject.TweenLocalMove(new Vector3(p.X, p.Y - bob, 0), seconds), Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
