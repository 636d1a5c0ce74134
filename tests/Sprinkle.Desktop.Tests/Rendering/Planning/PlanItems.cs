using System.Numerics;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Tests.Rendering.Planning;

/// <summary>Draw items for the frame plan's parts: upright quads in screen pixels, and lines.</summary>
internal static class PlanItems
{
    public static readonly Sprite Picture = new("Test/Picture", 100, 100);

    /// <summary>A sprite (or, without one, a panel) with its top-left corner at (x, y).</summary>
    public static DrawItem Quad(long key, float x, float y, float w, float h, float alpha = 1, Sprite? sprite = null) => new()
    {
        Kind = sprite is null ? DrawKind.Panel : DrawKind.Sprite, Sprite = sprite, Color = new Color(1, 1, 1, alpha), Key = key,
        C0 = new Vector2(x, y + h), C1 = new Vector2(x + w, y + h), C2 = new Vector2(x + w, y), C3 = new Vector2(x, y),
    };

    public static DrawItem Sprite(long key, float x, float y, float w, float h, float alpha = 1) => Quad(key, x, y, w, h, alpha, Picture);

    /// <summary>A line through the points, which are added to the list.</summary>
    public static DrawItem Line(RenderList list, long key, float width, params Vector2[] points)
    {
        var start = list.LinePoints.Count;
        list.LinePoints.AddRange(points);
        return new DrawItem { Kind = DrawKind.Line, Color = Color.White, LineWidth = width, LineStart = start, LineCount = points.Length, Key = key };
    }
}
