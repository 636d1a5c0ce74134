using System.Numerics;
using System.Security.Cryptography;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Tests.Rendering;

/// <summary>Textures follow the loaded scenes: let go when no scene uses them, back from the disk cache, the same picture.</summary>
public sealed class TextureStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-textures-").FullName;
    private readonly SvgRasterizer _rasterizer;
    private readonly Device _device = new();
    private readonly TextureStore _store;

    public TextureStoreTests()
    {
        _rasterizer = new SvgRasterizer(Path.Combine(_dir, "cache"));
        // No upload budget: what a frame takes must not depend on how busy the machine is.
        _store = new TextureStore(new InPlaceQueue(_rasterizer), _device, new Log { Keep = false }) { Persist = _rasterizer.Persist, UploadBudget = TimeSpan.MaxValue };
        _store.SetScreenSize(1280, 720);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private Sprite SpriteFile(string name, string fill)
    {
        var file = Path.Combine(_dir, name + ".svg");
        File.WriteAllText(file, $"""<svg xmlns="http://www.w3.org/2000/svg" width="120" height="80"><rect x="4" y="4" width="112" height="72" rx="20" fill="{fill}" stroke="#8a3350" stroke-width="4"/></svg>""");
        return new Sprite("Test/" + name, 120, 80, file);
    }

    /// <summary>A frame showing the sprites at their own size, as a scene would.</summary>
    private static RenderList Frame(params Sprite[] sprites) => Frame(1, sprites);

    private static RenderList Frame(float size, params Sprite[] sprites)
    {
        var list = new RenderList();
        foreach (var s in sprites)
        {
            var (w, h) = (s.WidthPx * 0.72f * size, s.HeightPx * 0.72f * size);
            list.Items.Add(new DrawItem
            {
                Kind = DrawKind.Sprite, Sprite = s, Color = Color.White,
                C0 = new Vector2(0, h), C1 = new Vector2(w, h), C2 = new Vector2(w, 0), C3 = Vector2.Zero,
            });
        }
        return list;
    }

    /// <summary>Screen pixels per world unit the camera draws at (the design rectangle is 160/9 x 10 units, fitted inside).</summary>
    public static TheoryData<int, int, float> ScreenShapes => new()
    {
        { 1280, 720, 72f },   // 16:9: the height and the width agree
        { 960, 720, 54f },    // 4:3: the width decides, a quarter less than the height would say
        { 1024, 768, 57.6f }, // 4:3 again, the height unlike the first
        { 1680, 720, 72f },   // 21:9: the height decides, the sides show more world
        { 720, 1280, 40.5f }, // upright
    };

    [Theory]
    [MemberData(nameof(ScreenShapes))]
    public void Sprites_are_sized_by_the_scale_the_camera_draws_at(int width, int height, float pixelsPerUnit)
    {
        Assert.Equal(pixelsPerUnit / Sprite.PixelsPerUnit, TextureStore.ScaleForScreen(width, height), 4);
        _store.SetScreenSize(width, height);
        Assert.Equal(pixelsPerUnit / Sprite.PixelsPerUnit, _store.ScreenScale, 4);
    }

    [Fact]
    public void A_texture_no_loaded_scene_uses_is_let_go_and_comes_back_from_the_cache_as_the_same_picture()
    {
        var cake = SpriteFile("Cake", "#FFC2D4");
        var bowl = SpriteFile("Bowl", "#B8E6FF");

        // A zero wait is enough, as the queue has finished each job by the time Enqueue returns.
        _store.Prepare(Frame(cake, bowl), TimeSpan.Zero);
        Assert.True(_store.TryGet(cake, out var first));
        // Kept for the end of the test, when this texture has been unloaded and the picture has a
        // new id.
        var firstPicture = _device.Pixels[first.Id];
        Assert.Equal(2, _store.TextureCount);

        // The next scene shows only the bowl.
        _store.SceneChanged([bowl]);
        _store.Prepare(Frame(bowl), TimeSpan.Zero);
        Assert.False(_store.TryGet(cake, out _));
        Assert.Contains(first.Id, _device.Unloaded);
        Assert.True(_store.TryGet(bowl, out _));
        Assert.Equal(1, _store.TextureCount);

        // And back: drawn again from the disk cache, not rasterised anew.
        var misses = _rasterizer.CacheMisses;
        // The miss count was taken just before, so any drawing from the SVG from here on would
        // raise it.
        _store.SceneChanged([cake]);
        _store.Prepare(Frame(cake), TimeSpan.Zero);
        Assert.True(_store.TryGet(cake, out var again));
        // A new id shows the picture was uploaded again, and the equal hash below shows it has the
        // same size and pixels.
        Assert.NotEqual(first.Id, again.Id);
        Assert.Equal(misses, _rasterizer.CacheMisses);
        Assert.Equal(firstPicture, _device.Pixels[again.Id]);
    }

    [Fact]
    public void A_sprite_the_next_scene_is_readied_with_is_kept()
    {
        var cake = SpriteFile("Cake", "#FFC2D4");
        _store.Prepare(Frame(cake), TimeSpan.Zero);

        // The loading screen opens and names the cake among what comes next.
        _store.SceneChanged([cake]);
        // The frame is empty, so only the naming in SceneChanged can keep the cake.
        _store.Prepare(Frame(), TimeSpan.Zero);

        Assert.True(_store.TryGet(cake, out _));
        Assert.Empty(_device.Unloaded);
    }

    /// <summary>How a raster reaches its texture: drawn afresh (and kept on disk first), read back from the disk cache, or drawn small enough for mipmaps.</summary>
    public static TheoryData<string> RasterRoutes => new() { "drawn", "from the cache", "mipmapped" };

    [Theory]
    [MemberData(nameof(RasterRoutes))]
    public void A_rasters_pixels_are_let_go_once_its_texture_is_made(string route)
    {
        var cake = SpriteFile("Cake", "#FFC2D4");
        if (route == "from the cache")
        {
            _store.Prepare(Frame(cake), TimeSpan.Zero);
            _store.SceneChanged([]);
            _store.Prepare(Frame(), TimeSpan.Zero);
            _device.Images.Clear();
        }
        var size = route == "mipmapped" ? 0.3f : 1f;
        _store.Prepare(Frame(size, cake), TimeSpan.Zero);
        _store.Prepare(Frame(size, cake), TimeSpan.Zero);

        Assert.True(_store.TryGet(cake, out _));
        Assert.NotEmpty(_device.Images);
        Assert.All(_device.Images, image => Assert.True(image.Released));
        Assert.Equal(route == "from the cache", _device.Images[0].FromCache);
        if (route == "mipmapped") Assert.Equal((2, 1), (_device.Images.Count, _device.MipmapsWithoutRaster));
        // Kept on disk before its pixels went.
        Assert.Single(Directory.GetFiles(Path.Combine(_dir, "cache")));
    }

    /// <summary>Rasterises each job where it is asked, so the test waits on no thread.</summary>
    private sealed class InPlaceQueue(SvgRasterizer rasterizer) : IRasterQueue
    {
        private readonly Queue<RasterResult> _done = new();

        /// <summary>
        /// Runs the job at once and ignores urgency, so results come out in the order they were
        /// asked for.
        /// </summary>
        public void Enqueue(RasterJob job, bool urgent) => _done.Enqueue(RasterWorkers.Execute(rasterizer, job));

        /// <summary>
        /// Never waits: an empty queue returns false whatever the timeout.
        /// </summary>
        public bool TryTake(out RasterResult result, TimeSpan timeout) => _done.TryDequeue(out result!);

        /// <summary>
        /// Held only because the interface asks for it; the order of jobs here does not depend on
        /// it.
        /// </summary>
        public IReadOnlySet<Sprite>? FirstInLine { get; set; }
    }

    /// <summary>Keeps a hash of every uploaded picture by texture name.</summary>
    private sealed class Device : ITextureDevice
    {
        private uint _next = 10;
        public Dictionary<uint, string> Pixels { get; } = new();
        public List<uint> Unloaded { get; } = new();
        public List<RasterImage> Images { get; } = new();

        public uint Upload(RasterImage image)
        {
            var id = _next++;
            Images.Add(image);
            Pixels[id] = $"{image.Width}x{image.Height}:{Convert.ToHexString(SHA256.HashData(image.Pixels))}";
            return id;
        }

        /// <summary>Mipmapped uploads whose raster had let its pixels go already (the chain holds its own copy).</summary>
        public int MipmapsWithoutRaster { get; private set; }

        public uint UploadMipmapped(RasterResult result)
        {
            var id = _next++;
            var chain = result.Mipmapped!.Value;
            Images.Add(result.Image!);
            if (result.Image!.Released) MipmapsWithoutRaster++;
            Pixels[id] = $"{chain.Width}x{chain.Height}, {chain.Mipmaps} levels";
            return id;
        }

        public void Discard(RasterResult result) { }

        public void Unload(uint texture) => Unloaded.Add(texture);
    }
}
