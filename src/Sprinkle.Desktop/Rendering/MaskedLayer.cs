using System.Numerics;
using Raylib_cs;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// Draws a masked layer of the draw list: between its begin and end items everything goes into an
/// off-screen picture (kept with premultiplied colour), each erase item takes the alpha out of
/// that picture inside its ellipse (paint items first colour the edges round them, on the picture
/// only), and the end item lays the picture over the screen where the layer's content is. So a bite goes through the cake, its cream and its toppings alike.
/// </summary>
public sealed class MaskedLayer : IDisposable
{
    /// <summary>Pixels over which an erased edge fades, so bites are not jagged.</summary>
    private const float Feather = 1.2f;

    private RenderTexture2D _target;
    private bool _open;
    private Vector2 _min, _max;
    private uint _outside;

    /// <summary>True between a begin and an end item.</summary>
    public bool IsOpen => _open;

    /// <summary>A step of the frame plan for a layer item.</summary>
    public void Draw(DrawOpKind step, in DrawItem item)
    {
        switch (step)
        {
            case DrawOpKind.LayerBegin: Begin(item); break;
            case DrawOpKind.LayerPaint: Paint(item); break;
            case DrawOpKind.LayerErase: Erase(item); break;
            case DrawOpKind.LayerEnd: End(); break;
        }
    }

    /// <summary>
    /// Opens the off-screen picture, as large as what is drawn into now. Under a repaint's scissor
    /// only that part of it is cleared, drawn and laid back, which is all the repaint shows.
    /// </summary>
    public void Begin(in DrawItem item)
    {
        if (_open || !Open()) return;
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Accumulate();
        _open = true;
        _min = Vector2.Min(Vector2.Min(item.C0, item.C1), Vector2.Min(item.C2, item.C3));
        _max = Vector2.Max(Vector2.Max(item.C0, item.C1), Vector2.Max(item.C2, item.C3));
    }

    /// <summary>Draws into the off-screen picture from now on; false where there is no window size to make it.</summary>
    private bool Open()
    {
        Rlgl.DrawRenderBatchActive();
        // Whatever is drawn into (the window, or the frame check's picture) is as large as the window.
        _outside = Rlgl.GetActiveFramebuffer();
        var w = Raylib.GetRenderWidth();
        var h = Raylib.GetRenderHeight();
        if (w <= 0 || h <= 0) return false;
        if (_target.Texture.Width != w || _target.Texture.Height != h)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = ColorTarget.Load(w, h);
        }
        Raylib.BeginTextureMode(_target);
        return true;
    }

    /// <summary>
    /// Opens the off-screen picture for the layer's parts in several repainted rectangles at once:
    /// each part is started with <see cref="ClearPart"/> under its rectangle's scissor and drawn, and
    /// after <see cref="CloseParts"/> each is laid over the screen with <see cref="LayOver"/>. Every
    /// switch of the target makes the software renderer finish what it has, so one switch there and
    /// one back for all the parts is what this saves. False when nothing can be drawn.
    /// </summary>
    public bool OpenParts()
    {
        if (_open || !Open()) return false;
        Accumulate();
        _open = true;
        return true;
    }

    /// <summary>Clears the picture under the current scissor, for the part drawn next.</summary>
    public void ClearPart()
    {
        if (!_open) return;
        // What the batch holds of the last part is drawn before the clear.
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
    }

    /// <summary>Back to what was drawn into before <see cref="OpenParts"/>.</summary>
    public void CloseParts()
    {
        if (!_open) return;
        _open = false;
        Close();
    }

    /// <summary>Lays the picture over the screen within the layer's quad (its begin item), under the current scissor.</summary>
    public void LayOver(in DrawItem begin)
    {
        if (_target.Id == 0) return;
        _min = Vector2.Min(Vector2.Min(begin.C0, begin.C1), Vector2.Min(begin.C2, begin.C3));
        _max = Vector2.Max(Vector2.Max(begin.C0, begin.C1), Vector2.Max(begin.C2, begin.C3));
        LayOver();
    }

    /// <summary>
    /// Paints the ellipse inscribed in the item's quad over the picture, only where the picture
    /// already is and as opaque as it is there (the band round a bite; its alpha stays).
    /// </summary>
    public void Paint(in DrawItem item)
    {
        if (!_open) return;
        Rlgl.SetBlendFactorsSeparate(Rlgl.DST_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ZERO, Rlgl.ONE, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Ellipse(item, Renderer.ToRaylib(item.Color));
        Accumulate();
    }

    /// <summary>Takes the picture away inside the ellipse inscribed in the item's quad.</summary>
    public void Erase(in DrawItem item)
    {
        if (!_open) return;
        Rlgl.SetBlendFactorsSeparate(Rlgl.ZERO, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ZERO, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Ellipse(item, new Color(255, 255, 255, 255));
        Accumulate();
    }

    /// <summary>Straight-alpha pictures go in premultiplied, and coverage adds up as over the screen.</summary>
    private static void Accumulate()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// A filled ellipse with a soft rim, in premultiplied colour (the paint blend multiplies by the
    /// picture's alpha, not the colour's).
    /// </summary>
    private static void Ellipse(in DrawItem item, Color colour)
    {
        var centre = (item.C0 + item.C2) / 2;
        var u = (item.C1 - item.C0) / 2;
        var v = (item.C3 - item.C0) / 2;
        var radius = MathF.Max(u.Length(), v.Length());
        if (radius < 0.25f) return;
        var inner = MathF.Max(0, 1 - Feather / radius);
        var outer = 1 + Feather / radius;
        var steps = Math.Clamp((int)(radius / 2), 24, 128);
        var a = colour.A / 255f;
        var full = new Color((byte)(colour.R * a), (byte)(colour.G * a), (byte)(colour.B * a), colour.A);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < steps; i++)
        {
            var a0 = 2 * MathF.PI * i / steps;
            var a1 = 2 * MathF.PI * (i + 1) / steps;
            var d0 = u * MathF.Cos(a0) + v * MathF.Sin(a0);
            var d1 = u * MathF.Cos(a1) + v * MathF.Sin(a1);
            Rlgl.Color4ub(full.R, full.G, full.B, full.A);
            Vertex(centre);
            Vertex(centre + d1 * inner);
            Vertex(centre + d0 * inner);
            // The soft rim: full inside, nothing outside.
            Vertex(centre + d0 * inner);
            Vertex(centre + d1 * inner);
            Rlgl.Color4ub(0, 0, 0, 0);
            Vertex(centre + d1 * outer);
            Vertex(centre + d1 * outer);
            Vertex(centre + d0 * outer);
            Rlgl.Color4ub(full.R, full.G, full.B, full.A);
            Vertex(centre + d0 * inner);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Lays the finished picture over the screen, over the layer's content only.</summary>
    public void End()
    {
        if (!_open) return;
        _open = false;
        Close();
        LayOver();
    }

    private void Close()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        if (_outside != 0) BackInto(_outside, _target.Texture.Width, _target.Texture.Height);
    }

    private void LayOver()
    {
        var w = (float)_target.Texture.Width;
        var h = (float)_target.Texture.Height;
        var x0 = Math.Clamp(MathF.Floor(_min.X), 0, w);
        var y0 = Math.Clamp(MathF.Floor(_min.Y), 0, h);
        var x1 = Math.Clamp(MathF.Ceiling(_max.X), 0, w);
        var y1 = Math.Clamp(MathF.Ceiling(_max.Y), 0, h);
        if (x1 <= x0 || y1 <= y0) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(_target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // A render texture's rows run bottom up.
        Corner(x0, y0, w, h);
        Corner(x0, y1, w, h);
        Corner(x1, y1, w, h);
        Corner(x1, y0, w, h);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    /// <summary>Draws into another off-screen picture again (the renderer's frame check draws into one).</summary>
    private static void BackInto(uint framebuffer, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private static void Corner(float x, float y, float w, float h)
    {
        Rlgl.TexCoord2f(x / w, 1 - y / h);
        Rlgl.Vertex2f(x, y);
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
