using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Ui;

/// <summary>Interface hit testing: the topmost element that takes pointer input wins.</summary>
public static class UiSystem
{
    /// <summary>Enabled canvases of active objects, bottom first.</summary>
    public static List<Canvas> Canvases(Engine engine) =>
        engine.AllObjects()
            .Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<Canvas>())
            .Where(c => c is { Enabled: true })
            .Select(c => c!)
            .OrderBy(c => c.SortOrder)
            .ThenBy(c => c.GameObject.Id)
            .ToList();

    /// <summary>Active elements of a canvas in draw order (parents before children).</summary>
    public static IEnumerable<GameObject> DrawOrder(GameObject root)
    {
        if (!root.ActiveInHierarchy) yield break;
        yield return root;
        foreach (var c in root.Children.ToArray())
            foreach (var d in DrawOrder(c))
                yield return d;
    }

    public static bool TakesPointer(GameObject o) =>
        o.GetComponent<UiImage>() is { RaycastTarget: true }
        || o.GetComponent<UiRawImage>() is { RaycastTarget: true }
        || o.GetComponent<UiText>() is { RaycastTarget: true };

    /// <summary>Inside every enabled mask above the element.</summary>
    public static bool InsideMasks(Camera cam, GameObject o, Vector2 screen)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<UiMask>() is { Enabled: true } && p.GetComponent<UiRect>() is { } r && !r.ContainsScreenPoint(cam, screen))
                return false;
            if (p.GetComponent<Canvas>() is not null) break;
        }
        return true;
    }

    /// <summary>The topmost element under a screen point that takes pointer input, or null.</summary>
    public static GameObject? HitTest(Engine engine, Vector2 screen)
    {
        var cam = engine.Camera;
        var canvases = Canvases(engine);
        for (var ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var elements = DrawOrder(canvases[ci].GameObject).ToList();
            for (var i = elements.Count - 1; i >= 0; i--)
            {
                var o = elements[i];
                if (!TakesPointer(o)) continue;
                if (o.GetComponent<UiRect>() is not { } rect || !rect.ContainsScreenPoint(cam, screen)) continue;
                if (!InsideMasks(cam, o, screen)) continue;
                return o;
            }
        }
        return null;
    }
}
