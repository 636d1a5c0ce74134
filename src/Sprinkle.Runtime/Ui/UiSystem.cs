/*
 * Finds which interface element a pointer hits. HitTest gathers the enabled canvases and each
 * one's elements bottom first, then walks both lists backwards, so the first element to pass every
 * check is the topmost. An element must take the pointer, contain the point and lie inside the
 * masks above it. The public Canvases and DrawOrder give the same orders as the private Collect
 * methods, which fill reused per-thread lists; a change to one order must be made in both.
 */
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
        // An inactive root ends the walk here, so its whole subtree is skipped.
        if (!root.ActiveInHierarchy) yield break;
        yield return root;
        // Iterates over a copy because the caller runs code between yields and may add or remove
        // children meanwhile.
        foreach (var c in root.Children.ToArray())
            foreach (var d in DrawOrder(c))
                yield return d;
    }

    /// <summary>
    /// One raycast target among the three is enough; an object with only a UiButton takes no
    /// pointer input.
    /// </summary>
    public static bool TakesPointer(GameObject o) =>
        o.GetComponent<UiImage>() is { RaycastTarget: true }
        || o.GetComponent<UiRawImage>() is { RaycastTarget: true }
        || o.GetComponent<UiText>() is { RaycastTarget: true };

    /// <summary>Inside every enabled mask above the element.</summary>
    public static bool InsideMasks(Camera cam, GameObject o, Vector2 screen)
    {
        // Starts at the parent, so an element's own mask limits its children but not itself.
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<UiMask>() is { Enabled: true } && p.GetComponent<UiRect>() is { } r && !r.ContainsScreenPoint(cam, screen))
                return false;
            // Stops after the nearest canvas above, whose own mask has just been checked; masks
            // higher up do not count.
            if (p.GetComponent<Canvas>() is not null) break;
        }
        return true;
    }

    /// <summary>The topmost element under a screen point that takes pointer input, or null.</summary>
    public static GameObject? HitTest(Engine engine, Vector2 screen)
    {
        var cam = engine.Camera;
        // Hit tests run on the game's thread, one at a time and calling no game code.
        var canvases = s_canvases;
        var elements = s_elements;
        CollectCanvases(engine, canvases);
        try
        {
            // Canvases with sort orders 0 and 10 are stored in that order, so the one with 10 is
            // searched first.
            for (var ci = canvases.Count - 1; ci >= 0; ci--)
            {
                elements.Clear();
                CollectDrawOrder(canvases[ci].GameObject, elements);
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
        finally
        {
            // Emptying the lists on every exit keeps their capacity for the next call but stops
            // them from holding objects alive.
            canvases.Clear();
            elements.Clear();
            s_objects.Clear();
        }
    }

    /// <summary>
    /// Created on first use through the properties below, since an initializer on a thread-static
    /// field runs on one thread only.
    /// </summary>
    [ThreadStatic] private static List<Canvas>? t_canvases;
    [ThreadStatic] private static List<GameObject>? t_elements;
    [ThreadStatic] private static List<GameObject>? t_objects;
    private static List<Canvas> s_canvases => t_canvases ??= new List<Canvas>();
    private static List<GameObject> s_elements => t_elements ??= new List<GameObject>();
    private static List<GameObject> s_objects => t_objects ??= new List<GameObject>();
    /// <summary>
    /// Ties on SortOrder go to the higher Id on top, which also keeps the result stable, as
    /// List.Sort alone does not preserve the order of equals.
    /// </summary>
    private static readonly Comparison<Canvas> CanvasOrder = (a, b) =>
    {
        var c = a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.GameObject.Id.CompareTo(b.GameObject.Id);
    };

    /// <summary><see cref="Canvases"/> into a list, without allocating.</summary>
    private static void CollectCanvases(Engine engine, List<Canvas> into)
    {
        into.Clear();
        var objects = s_objects;
        engine.CollectObjects(objects);
        foreach (var o in objects)
            if (o.ActiveInHierarchy && o.GetComponent<Canvas>() is { Enabled: true } c) into.Add(c);
        into.Sort(CanvasOrder);
    }

    /// <summary><see cref="DrawOrder"/> into a list, without allocating.</summary>
    private static void CollectDrawOrder(GameObject root, List<GameObject> into)
    {
        if (!root.ActiveInHierarchy) return;
        into.Add(root);
        var children = root.Children;
        for (var i = 0; i < children.Count; i++) CollectDrawOrder(children[i], into);
    }
}
