using System.Numerics;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The cooking scenes' drawn effects beside their steps: the splash and ripple under a pour, the
/// blender's swirl, the oven's steam. They only draw (no collider, no rule of play, no run random numbers);
/// reduced motion makes them fewer, slower and still.
/// </summary>
public static class CookingEffects
{
    /// <summary>The swirl's three arms repeat every third of a turn, so a third of a turn loops seamlessly.</summary>
    public const float SwirlThirdSeconds = 0.45f;

    /// <summary>With reduced motion: half the particles, slower, unspun. Called once, as the scene starts.</summary>
    public static void Calm(Engine engine, params ParticleEmitter[] emitters)
    {
        if (!Motion.Reduced(engine)) return;
        foreach (var e in emitters)
        {
            e.Rate *= 0.5f;
            e.Burst /= 2;
            e.SpeedMin *= 0.6f;
            e.SpeedMax *= 0.6f;
            e.SpinMax = 0;
        }
    }

    /// <summary>The splash starts under the pour, in the pour's colours, with its ripple where it has one.</summary>
    public static void SplashUnder(ParticleEmitter splash, ParticleEmitter pour)
    {
        var at = splash.GameObject.WorldPosition;
        splash.GameObject.WorldPosition = new Vector3(pour.GameObject.WorldPosition.X, at.Y, at.Z);
        splash.Colors = new List<Color>(pour.Colors);
        splash.Play();
        splash.GameObject.GetComponent<PourRipple>()?.Play();
    }

    /// <summary>The splash and its ripple stop; what is in the air lands and the rings spreading finish.</summary>
    public static void SplashOff(ParticleEmitter splash)
    {
        splash.Stop();
        splash.GameObject.GetComponent<PourRipple>()?.Stop();
    }

    /// <summary>The swirl shows and, unless motion is reduced, turns for as long as the blender runs.</summary>
    public static void SwirlOn(Engine engine, GameObject swirl)
    {
        swirl.SetActive(true);
        var spin = swirl.Children.Count > 0 ? swirl.Children[0] : swirl;
        spin.KillTweens();
        if (spin.Sprite is { } sprite)
        {
            sprite.Color = Color.Clear;
            sprite.TweenColor(Color.White, 0.5f).SetEase(Ease.Linear);
        }
        if (Motion.Reduced(engine)) return;
        spin.LocalRotation = 0;
        spin.TweenRotate(-120, SwirlThirdSeconds).SetEase(Ease.Linear).SetLoops(-1);
    }

    public static void SwirlOff(GameObject swirl)
    {
        var spin = swirl.Children.Count > 0 ? swirl.Children[0] : swirl;
        spin.KillTweens();
        spin.Sprite?.KillTweens();
        swirl.SetActive(false);
    }
}
