using System.Numerics;
using Raylib_cs;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Ui;
using GameColor = Sprinkle.Runtime.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Sprinkle.Desktop.Rendering;

/// <summary>Draws a frame's <see cref="RenderList"/> in its order: textured quads, panels, text and lines.</summary>
public sealed class Renderer
{
    private readonly TextureStore _textures;
    private readonly TextPainter _text;
    private readonly List<Vector2> _outline = new();
    private readonly MaskedLayer _layer = new();
    private RectF? _scissor;

    public Renderer(TextureStore textures, TextPainter text)
    {
        _textures = textures;
        _text = text;
    }

    public void Draw(RenderList list)
    {
        // Mirrored sprites turn their quads around; nothing here has a back face to hide.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _scissor = null;
        foreach (var item in list.Items)
        {
            if (!SetClip(item.Clip)) continue;
            switch (item.Kind)
            {
                case DrawKind.Sprite or DrawKind.Particle when item.Sprite is not null:
                    DrawSprite(item);
                    break;
                case DrawKind.Sprite or DrawKind.Particle or DrawKind.Panel:
                    DrawPanel(item);
                    break;
                case DrawKind.Text:
                    _text.Draw(item);
                    break;
                case DrawKind.Line:
                    DrawLine(item, list.LinePoints);
                    break;
                case DrawKind.LayerBegin:
                    _layer.Begin(item);
                    break;
                case DrawKind.LayerPaint:
                    _layer.Paint(item);
                    break;
                case DrawKind.Erase:
                    _layer.Erase(item);
                    break;
                case DrawKind.LayerEnd:
                    _layer.End();
                    break;
            }
        }
        if (_scissor is not null) Raylib.EndScissorMode();
        _scissor = null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Straight-alpha float colour to bytes.</summary>
    public static RlColor ToRaylib(GameColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>False when the item is clipped away entirely.</summary>
    private bool SetClip(RectF? clip)
    {
        if (clip == _scissor) return clip is not { } c0 || (c0.Width >= 0.5f && c0.Height >= 0.5f);
        if (_scissor is not null) Raylib.EndScissorMode();
        _scissor = clip;
        if (clip is not { } c) return true;
        var x0 = (int)MathF.Floor(c.X);
        var y0 = (int)MathF.Floor(c.Y);
        var x1 = (int)MathF.Ceiling(c.XMax);
        var y1 = (int)MathF.Ceiling(c.YMax);
        if (x1 <= x0 || y1 <= y0 || c.Width < 0.5f || c.Height < 0.5f) return false;
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    private void DrawSprite(in DrawItem item)
    {
        if (_textures.Get(item.Sprite!) is not { } texture) return;
        var (bl, br, tr, tl) = (item.C0, item.C1, item.C2, item.C3);
        float u0 = 0, u1 = 1, vTop = 0, vBottom = 1;
        if (item.FlipX) (u0, u1) = (u1, u0);
        if (!ApplyFill(item, ref bl, ref br, ref tr, ref tl, ref u0, ref u1, ref vTop, vBottom)) return;
        var c = ToRaylib(item.Color);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, vTop);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, vBottom);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, vBottom);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, vTop);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Cuts the quad (and its texture window) down to the filled part; false when nothing is left.</summary>
    private static bool ApplyFill(in DrawItem item, ref Vector2 bl, ref Vector2 br, ref Vector2 tr, ref Vector2 tl,
        ref float u0, ref float u1, ref float vTop, float vBottom)
    {
        if (item.Fill == FillMethod.None) return true;
        var a = Math.Clamp(item.FillAmount, 0f, 1f);
        if (a <= 0f) return false;
        if (item.Fill == FillMethod.Horizontal)
        {
            br = Vector2.Lerp(bl, br, a);
            tr = Vector2.Lerp(tl, tr, a);
            u1 = u0 + (u1 - u0) * a;
        }
        else
        {
            tl = Vector2.Lerp(bl, tl, a);
            tr = Vector2.Lerp(br, tr, a);
            vTop = vBottom + (vTop - vBottom) * a;
        }
        return true;
    }

    private void DrawPanel(in DrawItem item)
    {
        var (bl, br, tr, tl) = (item.C0, item.C1, item.C2, item.C3);
        float u0 = 0, u1 = 1, vTop = 0;
        if (!ApplyFill(item, ref bl, ref br, ref tr, ref tl, ref u0, ref u1, ref vTop, 1)) return;
        var c = ToRaylib(item.Color);
        var across = br - bl;
        var up = tl - bl;
        var w = across.Length();
        var h = up.Length();
        var r = MathF.Min(item.CornerRadius, MathF.Min(w, h) / 2);
        // Without a texture of its own the batch would reuse the last sprite's.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        if (r < 0.5f || w < 1 || h < 1)
        {
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex2f(tl.X, tl.Y);
            Rlgl.Vertex2f(bl.X, bl.Y);
            Rlgl.Vertex2f(br.X, br.Y);
            Rlgl.Vertex2f(tr.X, tr.Y);
            Rlgl.End();
            Rlgl.SetTexture(0);
            return;
        }
        RoundedOutline(w, h, r);
        var ex = across / w;
        var ey = up / h;
        var centre = bl + across / 2 + up / 2;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i < _outline.Count; i++)
        {
            var p = _outline[i];
            var q = _outline[(i + 1) % _outline.Count];
            var a = bl + ex * p.X + ey * p.Y;
            var b = bl + ex * q.X + ey * q.Y;
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Vertex2f(a.X, a.Y);
            Rlgl.Vertex2f(b.X, b.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A rounded rectangle's outline in its own frame: x along the bottom edge, y up the left edge.</summary>
    private void RoundedOutline(float w, float h, float r)
    {
        _outline.Clear();
        var steps = Math.Clamp((int)MathF.Ceiling(r / 3f), 4, 16);
        Corner(w - r, r, -90f);
        Corner(w - r, h - r, 0f);
        Corner(r, h - r, 90f);
        Corner(r, r, 180f);

        void Corner(float cx, float cy, float startDeg)
        {
            for (var i = 0; i <= steps; i++)
            {
                var t = (startDeg + 90f * i / steps) * MathF.PI / 180f;
                _outline.Add(new Vector2(cx + MathF.Cos(t) * r, cy + MathF.Sin(t) * r));
            }
        }
    }

    private static void DrawLine(in DrawItem item, List<Vector2> points)
    {
        if (item.LineCount < 2 || !(item.LineWidth > 0)) return;
        var c = ToRaylib(item.Color);
        var end = item.LineStart + item.LineCount;
        for (var i = item.LineStart; i < end - 1; i++)
            Raylib.DrawLineEx(points[i], points[i + 1], item.LineWidth, c);
        if (item.LineWidth < 2) return;
        for (var i = item.LineStart + 1; i < end - 1; i++)
            Raylib.DrawCircleV(points[i], item.LineWidth / 2, c);
    }
}
