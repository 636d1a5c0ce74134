using Raylib_cs;
using Sprinkle.Runtime.Hosting;
using GameColor = Sprinkle.Runtime.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// Draws a frame: plans it (<see cref="FramePlan"/>), redraws the cached still picture when the plan
/// asks, then runs the frame's steps on screen.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>Vertices handed to the batch at a time, well inside its size.</summary>
    private const int Chunk = 4 * 2000;

    private readonly TextureStore _textures;
    private readonly TextPainter _text;
    private readonly RlColor _clear;
    private RenderTexture2D _cache;
    private bool _hasCache;
    private bool _blending = true;
    private bool _scissor;
    private (int, int, int, int) _scissorRect;

    public Renderer(TextureStore textures, TextPainter text, RlColor clear)
    {
        _textures = textures;
        _text = text;
        _clear = clear;
        Plan.UseWhite(Rlgl.GetTextureIdDefault());
    }

    public FramePlan Plan { get; } = new();

    /// <summary>Clears the screen and draws the list; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(RenderList list, int width, int height)
    {
        Plan.Build(list, _textures, width, height);
        if (Plan.RebuildCache) DrawCache(list, width, height);
        Raylib.ClearBackground(_clear);
        Run(Plan.FrameOps, list);
    }

    private void DrawCache(RenderList list, int width, int height)
    {
        if (!_hasCache || _cache.Texture.Width != width || _cache.Texture.Height != height)
        {
            if (_hasCache) Raylib.UnloadRenderTexture(_cache);
            _cache = Raylib.LoadRenderTexture(width, height);
            _hasCache = Raylib.IsRenderTextureValid(_cache);
            if (!_hasCache)
            {
                // No offscreen target on this GPU: everything is drawn live.
                Plan.CacheEnabled = false;
                Plan.DropCache();
                return;
            }
            Raylib.SetTextureFilter(_cache.Texture, TextureFilter.Point);
        }
        Raylib.BeginTextureMode(_cache);
        Raylib.ClearBackground(_clear);
        Run(Plan.CacheOps, list);
        Raylib.EndTextureMode();
    }

    private void Run(List<DrawOp> ops, RenderList list)
    {
        var vertices = Plan.Vertices;
        // Mirrored sprites turn their triangles around; nothing here has a back face to hide.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var op in ops)
        {
            SetScissor(op);
            switch (op.Kind)
            {
                case DrawOpKind.Cache:
                    SetBlending(false);
                    DrawCacheTexture();
                    break;
                case DrawOpKind.Text:
                    SetBlending(true);
                    _text.Draw(list.Items[op.Item]);
                    break;
                default:
                    SetBlending(!op.Opaque);
                    Triangles(vertices.Slice(op.First, op.Count), op.Texture);
                    break;
            }
        }
        SetBlending(true);
        ClearScissor();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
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

    private void DrawCacheTexture()
    {
        var t = _cache.Texture;
        // Render textures are stored bottom row first.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, t.Width, t.Height),
            System.Numerics.Vector2.Zero, 0, RlColor.White);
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

    /// <summary>Straight-alpha float colour to bytes.</summary>
    public static RlColor ToRaylib(GameColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        if (_hasCache) Raylib.UnloadRenderTexture(_cache);
        _hasCache = false;
    }
}
