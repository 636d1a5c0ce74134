using Raylib_cs;
using Sprinkle.Desktop.Audio;
using Sprinkle.Desktop.Cli;
using Sprinkle.Desktop.Platform;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Game.Shell;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Scenes;
using RlColor = Raylib_cs.Color;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// The game in a window: mouse as the pointer, Escape as the back key, F11 for fullscreen, and
/// the frame loop input → step → render list → draw.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const string Title = "Sprinkle";
    private static readonly RlColor Cream = new(255, 248, 231, 255);

    /// <summary>Longest step of game time one frame may take, so a stall does not fling things about.</summary>
    private const float MaxStep = 0.1f;
    private const float FirstStep = 1f / 60f;

    /// <summary>How long the first frame of a scene may wait for its sprites; later frames wait briefly, then draw without.</summary>
    private static readonly TimeSpan SceneWait = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan FrameWait = TimeSpan.FromMilliseconds(40);

    private readonly DesktopOptions _options;
    private readonly ContentWarmup _content;
    private readonly Log _log = new() { Keep = false };
    private readonly DesktopDevice _device = new();
    private readonly RaylibAudio _audio;
    private readonly RasterWorkers _workers;
    private readonly SceneSpriteScanner _scanner;
    private readonly RenderList _list = new();
    private readonly TextPainter _text;
    private TextureStore? _textures;
    private Renderer? _renderer;
    private Engine? _engine;
    private bool _windowOpen;
    private bool _sceneChanged = true;
    private bool _cursorShown = true;

    private WindowHost(DesktopOptions options, ContentWarmup content)
    {
        _options = options;
        _content = content;
        _log.AddSink((level, message) => Console.WriteLine(level == LogLevel.Info ? message : $"{level}: {message}"));
        var rasterizer = new SvgRasterizer(DataFolders.SpriteCacheDir()) { Warn = m => _log.Warning(m) };
        _workers = new RasterWorkers(rasterizer, RasterWorkers.DefaultThreads);
        _workers.WarmUp();
        _scanner = new SceneSpriteScanner(content.ContentRoot);
        // The sound card opens on its own thread while the window does.
        _audio = new RaylibAudio(_log);
        _text = new TextPainter(_log);
    }

    /// <summary>Runs until the game quits, the window closes or --seconds have passed; returns the exit code.</summary>
    public static int Run(DesktopOptions options, ContentWarmup content)
    {
        using var host = new WindowHost(options, content);
        return host.Loop();
    }

    private int Loop()
    {
        // The game is built, and its first frame's sprites asked for, while the window opens.
        var boot = Task.Factory.StartNew(Boot, TaskCreationOptions.LongRunning);
        try
        {
            OpenWindow();
        }
        finally
        {
            // Never leave the game being built on another thread behind; its error comes out below.
            ((IAsyncResult)boot).AsyncWaitHandle.WaitOne();
        }
        var engine = boot.GetAwaiter().GetResult();
        _renderer = new Renderer(_textures!, _text);

        var first = true;
        var screenshotTaken = false;
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            FitCamera(engine);
            var realDt = Raylib.GetFrameTime();
            // The first step already ran while the window opened.
            if (!first)
            {
                if (!Autoplayer.Active) engine.Input.Set(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
                engine.Input.SetBack(Raylib.IsKeyDown(KeyboardKey.Escape));
                KeyboardReader.Read(engine.Keys);
                engine.Step(MathF.Min(realDt, MaxStep) * _options.Speed);
            }
            _device.Update(engine, realDt);
            _audio.Update();
            ShowCursor(engine.Input.CursorVisible);

            var last = engine.QuitRequested || (_options.Seconds is { } s && engine.Time.UnscaledTime >= s - 1e-4f);
            DrawFrame(engine, last && _options.Screenshot is not null);
            screenshotTaken |= last && _options.Screenshot is not null;
            if (last) break;
            if (first) _textures!.OpenPrewarm();
            first = false;
        }
        // Closed by the user: the screenshot still shows the last state.
        if (_options.Screenshot is not null && !screenshotTaken) DrawFrame(engine, capture: true);
        return 0;
    }

    private Engine Boot()
    {
        _content.WaitForSounds();
        var engine = _engine = SprinkleGame.CreateEngine(GameSetup.Options(_options, _content.ContentRoot, _device, _audio, _log));
        var textures = _textures = new TextureStore(_workers, _log);
        textures.SetScreenHeight(engine.Camera.ScreenHeight);
        engine.Scenes.SceneLoaded += OnSceneLoaded;
        engine.Step(FirstStep * _options.Speed);
        _list.Build(engine);
        textures.Request(_list);
        return engine;
    }

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(_options.Width, _options.Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        _windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        // Some displays (a virtual one, for instance) ignore vsync; this keeps the loop from spinning.
        Raylib.SetTargetFPS(refresh is > 0 and <= 240 ? refresh : 60);
        if (_options.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    private void FitCamera(Engine engine)
    {
        var w = Raylib.GetRenderWidth();
        var h = Raylib.GetRenderHeight();
        // A minimised window reports no size; keep the last one.
        if (w <= 0 || h <= 0) return;
        engine.Camera.ScreenWidth = w;
        engine.Camera.ScreenHeight = h;
        _textures!.SetScreenHeight(h);
    }

    private void DrawFrame(Engine engine, bool capture)
    {
        _list.Build(engine);
        _textures!.Prepare(_list, _sceneChanged ? SceneWait : FrameWait);
        _sceneChanged = false;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Cream);
        _renderer!.Draw(_list);
        if (capture) SaveScreenshot(_options.Screenshot!);
        Raylib.EndDrawing();
    }

    private void OnSceneLoaded(Scene scene)
    {
        _sceneChanged = true;
        var textures = _textures!;
        textures.SceneChanged();
        textures.Prewarm(SceneSprites.Of(scene, _engine!.Resources));
        // Opening the loading screen: its target comes next, so its sprites are drawn meanwhile.
        if (LoadingScene.SceneName is { Length: > 0 } next && next != scene.Name)
            textures.Prewarm(_scanner.SpritePaths(next).Select(p => _engine.Resources.LoadSprite(p)).OfType<Sprinkle.Runtime.Assets.Sprite>());
    }

    private void ShowCursor(bool visible)
    {
        if (visible == _cursorShown) return;
        _cursorShown = visible;
        if (visible) Raylib.ShowCursor();
        else Raylib.HideCursor();
    }

    private static void SaveScreenshot(string file)
    {
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"cannot write the screenshot to {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        _text.Dispose();
        _textures?.Dispose();
        _engine?.Dispose();
        _workers.Dispose();
        _audio.Dispose();
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
    }
}
