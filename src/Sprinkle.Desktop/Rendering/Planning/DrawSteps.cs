using System.Runtime.InteropServices;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Rendering.Planning;

/// <summary>
/// The frame's drawing steps, in order, and the triangles they draw: each entry's step clipped to
/// its own clip and the repainted rectangle, joined with the step before where nothing but the
/// triangles would change.
/// </summary>
internal sealed class DrawSteps
{
    private uint _white;

    public List<DrawOp> Ops { get; } = new();
    public ShapeMesh Mesh { get; } = new();

    /// <summary>Sets the white texture untextured shapes are drawn with.</summary>
    public void UseWhite(uint id) => _white = id;

    public void Clear()
    {
        Mesh.Clear();
        Ops.Clear();
    }

    /// <summary>A step without a rectangle (the base picture's begin and end, a clear of everything).</summary>
    public void Add(DrawOpKind kind) => Ops.Add(new DrawOp { Kind = kind });

    /// <summary>A step over a rectangle (a clear, a copy of the base picture).</summary>
    public void Add(DrawOpKind kind, (int X, int Y, int W, int H) r) =>
        Ops.Add(new DrawOp { Kind = kind, Clipped = true, ClipX = r.X, ClipY = r.Y, ClipW = r.W, ClipH = r.H });

    /// <summary>
    /// Draws the entries from <paramref name="from"/> to <paramref name="to"/> over a rectangle. With a
    /// cover (<paramref name="cover"/>, an item index) over all of it, nothing before the cover is
    /// drawn and nothing needs clearing; over a copy of the base picture nothing does either. With
    /// <paramref name="member"/>, only the entries marked there as <paramref name="inBase"/> are drawn.
    /// </summary>
    public void Repaint(RenderList list, List<PlanEntry> entries, (int X, int Y, int W, int H) r, int cover, int from, int to, bool overBase,
        bool[]? member = null, bool inBase = false)
    {
        if (!overBase && cover < 0) Add(DrawOpKind.Clear, r);
        var rect = new RectF(r.X, r.Y, r.W, r.H);
        for (var n = from; n < to; n++)
        {
            var e = entries[n];
            if (e.Index < cover || (member is not null && member[n] != inBase) || !ItemGeometry.Intersects(e.Bounds, rect)) continue;
            Emit(list, e, rect);
        }
    }

    /// <summary>Adds the item's step, clipped to its own clip and the repainted rectangle (none: unclipped).</summary>
    public void Emit(RenderList list, in PlanEntry e, RectF? repaint)
    {
        ref readonly var item = ref CollectionsMarshal.AsSpan(list.Items)[e.Index];
        var op = new DrawOp { Kind = DrawOpKind.Triangles, Item = e.Index, First = Mesh.Count };
        RectF? clip = item.Clip is { } c ? (repaint is { } r ? c.Intersect(r) : c) : repaint;
        if (clip is { } cl)
        {
            var x0 = (int)MathF.Floor(cl.X);
            var y0 = (int)MathF.Floor(cl.Y);
            var x1 = (int)MathF.Ceiling(cl.XMax);
            var y1 = (int)MathF.Ceiling(cl.YMax);
            if (x1 <= x0 || y1 <= y0 || cl.Width < 0.5f || cl.Height < 0.5f) return;
            op.Clipped = true;
            (op.ClipX, op.ClipY, op.ClipW, op.ClipH) = (x0, y0, x1 - x0, y1 - y0);
        }
        switch (item.Kind)
        {
            case DrawKind.Sprite or DrawKind.Particle when item.Sprite is not null:
                op.Texture = e.Texture.Id;
                op.Opaque = e.Texture.Opaque && item.Color.A >= 0.999f;
                Mesh.Sprite(item, e.Texture.Content);
                break;
            case DrawKind.Sprite or DrawKind.Particle or DrawKind.Panel:
                op.Texture = _white;
                Mesh.Panel(item);
                break;
            case DrawKind.Line:
                op.Texture = _white;
                Mesh.Line(item, list.LinePoints);
                break;
            case DrawKind.Text:
                op.Kind = DrawOpKind.Text;
                Ops.Add(op);
                return;
            case DrawKind.LayerBegin or DrawKind.LayerPaint or DrawKind.Erase or DrawKind.LayerEnd:
                // The masked layer's steps: the renderer draws them from the item (MaskedLayer).
                op.Kind = item.Kind switch
                {
                    DrawKind.LayerBegin => DrawOpKind.LayerBegin,
                    DrawKind.LayerPaint => DrawOpKind.LayerPaint,
                    DrawKind.Erase => DrawOpKind.LayerErase,
                    _ => DrawOpKind.LayerEnd,
                };
                Ops.Add(op);
                return;
        }
        op.Count = Mesh.Count - op.First;
        if (op.Count == 0) return;
        // Joins the previous step when nothing but the triangles would change.
        if (Ops.Count > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(Ops)[^1];
            if (last.Kind == DrawOpKind.Triangles && last.Texture == op.Texture && last.Opaque == op.Opaque && last.Clipped == op.Clipped
                && (!op.Clipped || (last.ClipX, last.ClipY, last.ClipW, last.ClipH) == (op.ClipX, op.ClipY, op.ClipW, op.ClipH))
                && last.First + last.Count == op.First)
            {
                last.Count += op.Count;
                return;
            }
        }
        Ops.Add(op);
    }
}
