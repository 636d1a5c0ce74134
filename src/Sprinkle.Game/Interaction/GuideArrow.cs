using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Interaction;

/// <summary>The guide arrow of a cooking scene: the scene object "Arrow", found when used.</summary>
public static class GuideArrow
{
    public const string ObjectName = "Arrow";

    public static GameObject? Find(Engine engine) => engine.Find(ObjectName);

    /// <summary>Places the arrow at a point and starts a fresh downward bob there.</summary>
    public static void Place(Engine engine, float pX, float pY)
    {
        var arrow = Find(engine);
        if (arrow is null) return;
        var sprite = arrow.GetComponent<SpriteRenderer>();
        if (sprite is not null) sprite.Color = Color.Clear;
        arrow.KillTweens();
        if (arrow.GetComponent<DownArrowEffect>() is { } down) engine.Destroy(down);
        arrow.LocalPosition = new Vector3(pX, pY, 0);
        arrow.AddComponent<DownArrowEffect>();
        if (sprite is not null) sprite.Color = Color.White;
    }

    /// <summary>Hides the arrow by alpha only; its position and bob stay.</summary>
    public static void MakeTransparent(Engine engine)
    {
        if (Find(engine)?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Color.Clear;
    }
}
