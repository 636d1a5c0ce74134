using Raylib_cs;
using Sprinkle.Runtime.Hosting;
using GameColor = Sprinkle.Runtime.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// Draws a frame as its <see cref="FramePlan"/> says and puts it on the window. On a software
/// renderer (without multisampling) the back buffer is kept from frame to frame and only what
/// changed is drawn and shown (<see cref="PartialPresenter"/>); elsewhere every frame is drawn whole
/// and swapped, which a GPU does at no cost worth saving.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>Vertices handed to the batch at a time, well inside its size.</summary>
    private const int Chunk = 4 * 2000;

    private readonly TextureStore _textures;
    private readonly TextPainter _text;
    private readonly RlColor _clear;
    private readonly PartialPresenter? _presenter;
    private readonly MaskedLayer _layer = new();
    private bool _blending = true;
    private bool _scissor;
    private (int, int, int, int) _scissorRect;

    /// <summary>Call with the window open (it asks the GL driver what it is).</summary>
    public Renderer(TextureStore textures, TextPainter text, RlColor clear, bool multisampled)
    {
        _textures = textures;
        _text = text;
        _clear = clear;
        _presenter = multisampled ? null : PartialPresenter.TryCreate();
        Plan.KeepsLastFrame = _presenter is not null;
        // For comparing pictures while developing: SPRINKLE_BASE=0 draws without the base picture,
        // SPRINKLE_HOLD=0 keeps drawing what moves under a popup's veil.
        Plan.UseBase = Environment.GetEnvironmentVariable("SPRINKLE_BASE") != "0";
        Plan.HoldUnderVeil = Environment.GetEnvironmentVariable("SPRINKLE_HOLD") != "0";
        Plan.SettleSmallMoves = Environment.GetEnvironmentVariable("SPRINKLE_SETTLE") != "0";
        Plan.UseWhite(Rlgl.GetTextureIdDefault());
    }

    public FramePlan Plan { get; } = new();
    private int _traced;

    /// <summary>Draws only what changed and copies it to the window, instead of swapping.</summary>
    public bool Partial => _presenter is not null;

    /// <summary>Draws the list; call after BeginDrawing, then <see cref="Present"/>.</summary>
    public void Draw(RenderList list, int width, int height)
    {
        Plan.Build(list, _textures, width, height);
        if (Hosting.StartupTrace.On && ++_traced % 30 == 0)
            Hosting.StartupTrace.Mark($"frame plan: {(Plan.FullRedraw ? "whole" : $"{Plan.RepaintedRects} rectangles")}, {Plan.RepaintedShare:P0} of the screen, {list.Items.Count} items, {Plan.Ops.Count} steps, base of {Plan.BaseItems}{(Plan.HeldUnderVeil ? " held under a veil" : "")}, {Plan.BaseRepaintShare:P0} of it redrawn");
        Run(Plan, list);
        // A picture held under a veil differs from a full redraw on purpose.
        if (CheckFrames && Partial && !Plan.FullRedraw && !Plan.HeldUnderVeil) CheckAgainstFullRedraw(list, width, height);
    }

    /// <summary>
    /// A development check (SPRINKLE_CHECK_FRAMES=1): every partly drawn frame is compared with a
    /// full redraw of the same list, and differing pixels are reported on stderr. Slow.
    /// </summary>
    public static bool CheckFrames { get; } = Environment.GetEnvironmentVariable("SPRINKLE_CHECK_FRAMES") == "1";

    private readonly FramePlan _checkPlan = new() { KeepsLastFrame = false };
    private RenderTexture2D _check;
    private int _checkedFrames;

    private unsafe void CheckAgainstFullRedraw(RenderList list, int width, int height)
    {
        if (_check.Id == 0 || _check.Texture.Width != width || _check.Texture.Height != height)
        {
            if (_check.Id != 0) Raylib.UnloadRenderTexture(_check);
            _check = ColorTarget.Load(width, height);
        }
        _checkPlan.UseWhite(Rlgl.GetTextureIdDefault());
        _checkPlan.Build(list, _textures, width, height);
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib.LoadImageFromScreen();
        Raylib.BeginTextureMode(_check);
        Run(_checkPlan, list);
        Raylib.EndTextureMode();
        var full = Raylib.LoadImageFromTexture(_check.Texture);
        var a = (byte*)screen.Data;
        var b = (byte*)full.Data;
        var differ = 0;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // The screen reads top row first, a render texture bottom row first.
                var i = (y * width + x) * 4;
                var j = ((height - 1 - y) * width + x) * 4;
                if (Math.Abs(a[i] - b[j]) > 2 || Math.Abs(a[i + 1] - b[j + 1]) > 2 || Math.Abs(a[i + 2] - b[j + 2]) > 2) differ++;
            }
        Raylib.UnloadImage(screen);
        Raylib.UnloadImage(full);
        _checkedFrames++;
        if (differ > 0)
            Console.Error.WriteLine($"frame check: partly drawn frame {_checkedFrames} differs from a full redraw in {differ} pixels ({Plan.RepaintedRects} rectangles, {Plan.RepaintedShare:P0} of the screen)");
    }

    /// <summary>Shows the frame: the repainted parts (software renderer), or a swap. True when it fetched the window's events (a swap does).</summary>
    public bool Present(int width, int height)
    {
        if (_presenter is null)
        {
            Raylib.EndDrawing();
            return true;
        }
        Rlgl.DrawRenderBatchActive();
        if (PresentSizes.SwapFor(ref _presented, width, height))
        {
            // The driver learns a window's new size only when its buffers are swapped: until then
            // its back buffer keeps the old size, and a copy sized for the new one is refused by
            // the display server (BadValue, fatal to the process). After the swap the back buffer
            // is new and empty, so the next frame is drawn whole.
            Raylib.EndDrawing();
            Plan.Invalidate();
            return true;
        }
        _presenter.Present(Plan.Rects, width, height);
        return false;
    }

    private (int W, int H) _presented;

    /// <summary>Hands what is drawn to the renderer's threads, so they work on it while the frame waits to be shown.</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        PartialPresenter.Flush();
    }

    /// <summary>Waits until the frame's pixels are drawn (the frame log times it apart from the copy).</summary>
    public void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        PartialPresenter.Finish();
    }

    private void Run(FramePlan plan, RenderList list)
    {
        var ops = plan.Ops;
        var vertices = plan.Vertices;
        // Mirrored sprites turn their triangles around; nothing here has a back face to hide.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Set while the masked layer's parts of this target are drawn already (see DrawLayerParts).
        var layerDrawn = false;
        for (var i = 0; i < ops.Count; i++)
        {
            var op = ops[i];
            if (op.Kind is DrawOpKind.BaseBegin or DrawOpKind.BaseEnd) layerDrawn = false;
            else if (op.Kind == DrawOpKind.LayerBegin && (layerDrawn || (layerDrawn = DrawLayerParts(ops, i, list, vertices))))
            {
                // Drawn already with the other parts: laid over the screen under its end's scissor.
                var end = LayerEnd(ops, i);
                SetScissor(ops[end]);
                SetBlending(true);
                _layer.LayOver(list.Items[op.Item]);
                i = end;
                continue;
            }
            Execute(op, list, vertices);
        }
        SetBlending(true);
        ClearScissor();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Execute(in DrawOp op, RenderList list, Span<Vertex> vertices)
    {
        SetScissor(op);
        switch (op.Kind)
        {
            case DrawOpKind.Clear:
                Rlgl.DrawRenderBatchActive();
                Raylib.ClearBackground(_clear);
                break;
            case DrawOpKind.Text:
                SetBlending(true);
                _text.Draw(list.Items[op.Item]);
                break;
            case DrawOpKind.LayerBegin or DrawOpKind.LayerPaint or DrawOpKind.LayerErase or DrawOpKind.LayerEnd:
                SetBlending(true);
                _layer.Draw(op.Kind, list.Items[op.Item]);
                break;
            case DrawOpKind.BaseBegin:
                ClearScissor();
                Raylib.BeginTextureMode(BaseTarget());
                break;
            case DrawOpKind.BaseEnd:
                ClearScissor();
                Raylib.EndTextureMode();
                break;
            case DrawOpKind.CopyBase:
                SetBlending(false);
                CopyBase();
                break;
            default:
                SetBlending(!op.Opaque);
                Triangles(vertices.Slice(op.First, op.Count), op.Texture);
                break;
        }
    }

    /// <summary>
    /// A masked layer repainted in several rectangles of one target (the screen, or the base
    /// picture) is drawn in each of them from the same items, so its parts can all go into its
    /// off-screen picture first, with one switch of target there and one back, and then each be laid
    /// over the screen in its place. Switching to and fro for every rectangle made the software
    /// renderer finish its work each time (the second decoration scene's bites: 4 to 12 ms a frame).
    /// Only for one layer, begun twice or more before the target changes; false leaves it to the
    /// steps one by one.
    /// </summary>
    private bool DrawLayerParts(List<DrawOp> ops, int first, RenderList list, Span<Vertex> vertices)
    {
        if (!LayerPartsTogether(ops, first)) return false;
        SetBlending(true);
        if (!_layer.OpenParts()) return false;
        for (var i = first; i < ops.Count && ops[i].Kind is not (DrawOpKind.BaseBegin or DrawOpKind.BaseEnd); i++)
        {
            if (ops[i].Kind != DrawOpKind.LayerBegin) continue;
            SetScissor(ops[i]);
            _layer.ClearPart();
            var end = LayerEnd(ops, i);
            for (var j = i + 1; j < end; j++) Execute(ops[j], list, vertices);
            i = end;
        }
        ClearScissor();
        _layer.CloseParts();
        return true;
    }

    /// <summary>
    /// Whether the masked layer begun at <paramref name="first"/> is begun again before the target
    /// changes (the base picture's begin or end), and no other layer is begun in between.
    /// </summary>
    public static bool LayerPartsTogether(IReadOnlyList<DrawOp> ops, int first)
    {
        var item = ops[first].Item;
        var parts = 0;
        for (var i = first; i < ops.Count && ops[i].Kind is not (DrawOpKind.BaseBegin or DrawOpKind.BaseEnd); i++)
        {
            if (ops[i].Kind != DrawOpKind.LayerBegin) continue;
            if (ops[i].Item != item) return false;
            parts++;
        }
        return parts >= 2;
    }

    /// <summary>The layer's end step after its begin at <paramref name="begin"/> (the last step if there is none).</summary>
    private static int LayerEnd(List<DrawOp> ops, int begin)
    {
        var i = begin + 1;
        while (i < ops.Count - 1 && ops[i].Kind != DrawOpKind.LayerEnd) i++;
        return i;
    }

    private RenderTexture2D _base;

    /// <summary>The base picture, as large as the window (the plan redraws all of it after a resize).</summary>
    private RenderTexture2D BaseTarget()
    {
        var w = Raylib.GetRenderWidth();
        var h = Raylib.GetRenderHeight();
        if (_base.Id != 0 && _base.Texture.Width == w && _base.Texture.Height == h) return _base;
        if (_base.Id != 0) Raylib.UnloadRenderTexture(_base);
        _base = ColorTarget.Load(w, h);
        return _base;
    }

    /// <summary>The base picture over the whole window, pixel for pixel; the scissor keeps it to the op's rectangle.</summary>
    private void CopyBase()
    {
        var b = BaseTarget();
        float w = b.Texture.Width, h = b.Texture.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(b.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // A render texture's rows run bottom up.
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(0, 0);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(0, h);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(w, h);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(w, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Triangles(ReadOnlySpan<Vertex> vertices, uint texture)
    {
        for (var start = 0; start < vertices.Length; start += Chunk)
        {
            var part = vertices.Slice(start, Math.Min(Chunk, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(part.Length);
            // Quads, as the batch draws everything else: a change of mode would drop the texture.
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var v in part)
            {
                Rlgl.Color4ub(v.R, v.G, v.B, v.A);
                Rlgl.TexCoord2f(v.U, v.V);
                Rlgl.Vertex2f(v.X, v.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private void SetBlending(bool on)
    {
        if (on == _blending) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _blending = on;
    }

    private void SetScissor(in DrawOp op)
    {
        if (!op.Clipped)
        {
            ClearScissor();
            return;
        }
        var rect = (op.ClipX, op.ClipY, op.ClipW, op.ClipH);
        if (_scissor && rect == _scissorRect) return;
        if (_scissor) Raylib.EndScissorMode();
        Raylib.BeginScissorMode(op.ClipX, op.ClipY, op.ClipW, op.ClipH);
        _scissor = true;
        _scissorRect = rect;
    }

    private void ClearScissor()
    {
        if (!_scissor) return;
        Raylib.EndScissorMode();
        _scissor = false;
    }

    public void Dispose()
    {
        if (_base.Id != 0) Raylib.UnloadRenderTexture(_base);
        if (_check.Id != 0) Raylib.UnloadRenderTexture(_check);
        _base = default;
        _check = default;
        _layer.Dispose();
    }

    /// <summary>Straight-alpha float colour to bytes.</summary>
    public static RlColor ToRaylib(GameColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
