using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tweening;

/// <summary>Tweens of a game object's transform and a sprite's colour, run by the current engine.</summary>
public static class TweenExtensions
{
    public static Tween TweenMove(this GameObject obj, Vector3 worldEnd, float duration) =>
        Tweens.Run(new Tween(obj, duration, new Vector3TweenDriver(() => obj.WorldPosition, v => obj.WorldPosition = v, worldEnd)));

    public static Tween TweenLocalMove(this GameObject obj, Vector3 end, float duration) =>
        Tweens.Run(new Tween(obj, duration, new Vector3TweenDriver(() => obj.LocalPosition, v => obj.LocalPosition = v, end)));

    /// <summary>Turns the local rotation to <paramref name="zDegrees"/> the shorter way round.</summary>
    public static Tween TweenRotate(this GameObject obj, float zDegrees, float duration) =>
        Tweens.Run(new Tween(obj, duration, new RotationTweenDriver(obj, zDegrees)));

    public static Tween TweenScale(this GameObject obj, Vector3 end, float duration) =>
        Tweens.Run(new Tween(obj, duration, new Vector3TweenDriver(() => obj.LocalScale, v => obj.LocalScale = v, end)));

    public static Tween TweenScale(this GameObject obj, float uniform, float duration) =>
        obj.TweenScale(new Vector3(uniform), duration);

    /// <summary>Hops to a world point <paramref name="numJumps"/> times, each hop <paramref name="jumpPower"/> high.</summary>
    public static Tween TweenJump(this GameObject obj, Vector3 worldEnd, float jumpPower, int numJumps, float duration) =>
        Tweens.Run(new Tween(obj, duration, new JumpTweenDriver(obj, true, worldEnd, jumpPower, Math.Max(numJumps, 1))));

    /// <summary>As <see cref="TweenJump"/>, in the parent's space.</summary>
    public static Tween TweenLocalJump(this GameObject obj, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Tweens.Run(new Tween(obj, duration, new JumpTweenDriver(obj, false, end, jumpPower, Math.Max(numJumps, 1))));

    /// <summary>Kills the object's own tweens (not those of its components); returns how many.</summary>
    public static int KillTweens(this GameObject obj) => obj.Engine?.Tweens.Kill(obj) ?? 0;

    public static Tween TweenColor(this SpriteRenderer renderer, Color end, float duration) =>
        Tweens.Run(new Tween(renderer, duration, new ColorTweenDriver(renderer, end)));

    /// <summary>Tweens the alpha only.</summary>
    public static Tween TweenFade(this SpriteRenderer renderer, float alpha, float duration) =>
        Tweens.Run(new Tween(renderer, duration, new FadeTweenDriver(renderer, alpha)));

    public static int KillTweens(this SpriteRenderer renderer) => renderer.GameObject?.Engine?.Tweens.Kill(renderer) ?? 0;
}
