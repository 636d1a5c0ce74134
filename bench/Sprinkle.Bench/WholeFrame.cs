using System.Numerics;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Bench;

/// <summary>
/// Everything a window frame does before the GPU is called: the engine's update (with the pointer
/// pressing, dragging and releasing over the colliders), the draw list, and the frame plan (what
/// changed, which tiles to repaint, the triangles of every shape).
/// </summary>
public sealed class WholeFrame : IDisposable
{
    public const int Width = 1280, Height = 720;

    private readonly string _content;
    private readonly RenderList _list = new();
    private readonly FakeTextures _textures = new();
    private int _frame;

    public WholeFrame()
    {
        _content = Path.Combine(Path.GetTempPath(), "sprinkle-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_content);
        Engine = BusyScene.Build(_content);
        Plan.UseWhite(_textures.White);
    }

    public Engine Engine { get; }
    public FramePlan Plan { get; } = new();
    public RenderList List => _list;

    public void Frame()
    {
        // A press every half second, dragged across the sprites for a few frames, then let go.
        var phase = _frame++ % 30;
        var at = new Vector2(200 + 30 * phase, 300 + 5 * phase);
        if (phase == 0) Engine.Input.Press(at);
        else if (phase == 8) Engine.Input.Release(at);
        else Engine.Input.MoveTo(at);
        Engine.Step(1 / 60f);
        _ = Engine.OverlapPoint(Engine.Camera.ScreenToWorld(at));
        _list.Build(Engine);
        Plan.Build(_list, _textures, Width, Height);
    }

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(_content, true);
    }

    /// <summary>Every sprite has a texture, as in a warmed-up window.</summary>
    private sealed class FakeTextures : ITextureLookup
    {
        public bool TryGet(Sprite sprite, out TextureRef texture)
        {
            texture = new TextureRef(2, false);
            return true;
        }

        public uint White => 1;
    }
}
