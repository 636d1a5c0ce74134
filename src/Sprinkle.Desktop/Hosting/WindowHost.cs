using Raylib_cs;
using Sprinkle.Desktop.Audio;
using Sprinkle.Desktop.Cli;
using Sprinkle.Desktop.Content;
using Sprinkle.Desktop.Platform;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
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
    private readonly PictureErrors _pictureErrors;
    private readonly DesktopDevice _device = new();
    private readonly RaylibAudio _audio;
    private RasterWorkers? _workers;
    private readonly SceneSpriteScanner _scanner;
    private readonly RenderList _list = new();
    private readonly TextPainter _text;
    private readonly WindowInput _input = new();
    private readonly RunStats _stats = new();
    private int _maxFps = 60;
    private TextureStore? _textures;
    private Renderer? _renderer;
    private Engine? _engine;
    private bool _windowOpen;
    private bool _sceneChanged = true;
    private bool _collectAfterScene;
    private bool _cursorShown = true;
    private bool _firstFrameShown;
    private string? _startNote;
    private readonly FrameLog? _frames = FrameLog.FromEnvironment();
    private readonly MemoryTrace? _memory = MemoryTrace.FromEnvironment();
    private int _pressesShown;
    private int _pressesStepped;

    private WindowHost(DesktopOptions options, ContentWarmup content)
    {
        StartupTrace.Mark("window host starts");
        _options = options;
        _content = content;
        TerminalLog.Attach(_log, options.Verbose);
        _pictureErrors = new PictureErrors(_log);
        NativeLogs.Attach(_log);
        _scanner = new SceneSpriteScanner(content.ContentRoot);
        // The sound card opens on its own thread while the window does.
        _audio = new RaylibAudio(_log);
        _text = new TextPainter(_log, content.ContentRoot);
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
        StartupTrace.Mark("window open");
        var engine = boot.GetAwaiter().GetResult();
        if (_startNote is { } note) _log.Info(note);
        _renderer = new Renderer(_textures!, _text, Cream, _options.Msaa);

        var first = true;
        var screenshotTaken = false;
        var clock = _clock;
        clock.Start();
        var lastStep = clock.Elapsed;
        var period = _maxFps > 0 ? TimeSpan.FromSeconds(1.0 / _maxFps) : TimeSpan.Zero;
        var nextFrame = clock.Elapsed;
        var heldLast = false;
        // A kiosk is left through the game's exit popup and the parental gate only.
        while (!Raylib.WindowShouldClose() || _options.Kiosk)
        {
            Poll(engine);
            if (_input.EndOfWait(engine.Input) && !_options.Kiosk) Raylib.ToggleBorderlessWindowed();
            FitCamera(engine);
            var now = clock.Elapsed;
            var realDt = (float)(now - lastStep).TotalSeconds;
            lastStep = now;
            // The first steps already ran while the window opened.
            var opened = engine.Scenes.History.Count;
            _frames?.Begin();
            if (!first)
            {
                _input.ReadKeys(engine.Keys);
                // The presses this step takes (those polled from here on belong to the next).
                _pressesStepped = _input.Presses;
                engine.Step(MathF.Min(realDt, MaxStep) * _options.Speed);
            }
            Poll(engine);
            _device.Update(engine, realDt);
            _audio.Update();
            ShowCursor(engine.Input.CursorVisible);
            _frames?.End(FrameLog.Stage.Step);

            // A run with a time limit is a check: meeting a scene that does not exist ends it.
            var last = engine.QuitRequested || (_options.Seconds is { } s && (engine.Time.UnscaledTime >= s - 1e-4f || engine.Scenes.MissingScene is not null));
            // A scene this step opened starts with the next one: until then the last picture stays
            // (one frame at most, so a scene that opened another every step would still be seen).
            // The next step follows at once, not a frame period later: the new scene's first
            // frame is then shown in the period the old one would have had.
            if (!last && !heldLast && SceneOpening.OpenedSince(engine, opened))
            {
                heldLast = true;
                continue;
            }
            heldLast = false;
            // A frame that answers a press is shown as soon as it is drawn.
            var answersPress = _pressesStepped != _pressesShown;
            DrawFrame(engine, last && _options.Screenshot is not null, first || last || answersPress ? TimeSpan.Zero : nextFrame + PresentPhase(period));
            if (first) StartupTrace.Mark("first frame shown");
            _memory?.Sample(engine.Scenes.ActiveScene.Name, _textures!);
            _stats.Frame();
            screenshotTaken |= last && _options.Screenshot is not null;
            if (last) break;
            if (first)
            {
                _firstFrameShown = true;
                NativeMemory.KeepSmall();
                _textures!.OpenPrewarm();
                // After the first frame, so that nothing the first frame needs waits for it.
                WindowIcon.Set(_content.ContentRoot, m => _log.Warning(m));
            }
            first = false;
            _framesSinceScene++;
            if (_collectAfterScene && SceneCollection.Now(_framesSinceScene, nextFrame + period - clock.Elapsed, period, _collectTook)) CollectLastScene();
            nextFrame = WaitForNextFrame(engine, clock, nextFrame, period);
        }
        // Closed by the user: the screenshot still shows the last state.
        if (_options.Screenshot is not null && !screenshotTaken) DrawFrame(engine, capture: true, TimeSpan.Zero);
        if (_options.Stats) Console.Out.WriteLine(_stats.WindowSummary());
        _frames?.Write();
        return RunEnd.ExitCode(engine, Console.Error, _pictureErrors.Count);
    }

    /// <summary>Polls input in short sleeps until the next frame is due, so no quick tap falls between frames.</summary>
    private TimeSpan WaitForNextFrame(Engine engine, System.Diagnostics.Stopwatch clock, TimeSpan due, TimeSpan period)
    {
        if (period == TimeSpan.Zero) return clock.Elapsed;
        due += period;
        var now = clock.Elapsed;
        // Fell behind (a slow frame): start counting afresh rather than rushing to catch up.
        if (due < now - period) due = now;
        while (due - clock.Elapsed > PollSlack)
        {
            Thread.Sleep(1);
            Poll(engine);
        }
        return due;
    }

    private static readonly TimeSpan PollSlack = TimeSpan.FromMilliseconds(0.5);

    private void Poll(Engine engine) => _input.Poll(engine.Input, !Autoplayer.Active(engine));

    private Engine Boot()
    {
        StartupTrace.Mark("boot starts");
        // The first scene's pictures have been rasterising since the command line was read.
        var early = _content.TakeEarlySprites();
        var rasterizer = early?.Rasterizer ?? new SvgRasterizer(DataFolders.SpriteCacheDir());
        rasterizer.Warn = m => _log.Warning(m);
        _workers = early?.Workers ?? new RasterWorkers(rasterizer, RasterWorkers.DefaultThreads);
        _workers.WarmUp();
        _workers.TrimCache();
        _textures = new TextureStore(_workers, new RaylibTextureDevice(), _log) { Persist = _workers.Persist };
        _textures.SetScreenSize(_options.Width, _options.Height);
        if (early is not null) _textures.Adopt(early.Sprites, early.Scale);
        if (StartupTrace.On) StartupTrace.Mark($"first scene's sprites taken over ({early?.Sprites.Count ?? 0})");
        var engine = _engine = SprinkleGame.CreateEngine(GameSetup.Options(_options, _content.ContentRoot, _device, _audio, _log));
        engine.Services.Get<Sprinkle.Game.Shell.Parents.ParentsState>().Painter = new AlbumPicturePainter(engine.Resources);
        StartupTrace.Mark("engine made");
        var textures = _textures;
        textures.SetScreenSize(engine.Camera.ScreenWidth, engine.Camera.ScreenHeight);
        engine.Scenes.SceneLoaded += OnSceneLoaded;
        SceneOpening.FirstSteps(engine, FirstStep * _options.Speed);
        _list.Build(engine);
        textures.Request(_list);
        StartupTrace.Mark("first step done, sprites asked for");
        return engine;
    }

    private void OpenWindow()
    {
        // Sprites are antialiased when rasterised and shapes by their geometry; multisampling on a
        // software renderer would double the cost of every frame for the same picture.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (_options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        // InitWindow does not stop when the window library fails to connect to the display: it is
        // started first, with a few tries, and a display that never answers is one line.
        // Its note waits for the game to be built: the log takes its sinks on that thread meanwhile.
        if (WindowLibraryStart.Start(m => _startNote = m) is { } cannotStart) throw new InvalidOperationException(cannotStart);
        Raylib.InitWindow(_options.Width, _options.Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        _windowOpen = true;
        XErrors.Attach(_log);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        // The loop paces itself (polling input while it waits); some displays, a virtual one for
        // instance, ignore vsync, so the rate is kept here.
        Raylib.SetTargetFPS(0);
        _maxFps = _options.MaxFps ?? (refresh is > 0 and <= 240 ? refresh : 60);
        if (_options.Fullscreen || _options.Kiosk) Raylib.ToggleBorderlessWindowed();
    }

    private void FitCamera(Engine engine)
    {
        var w = Raylib.GetRenderWidth();
        var h = Raylib.GetRenderHeight();
        // A minimised window reports no size; keep the last one.
        if (w <= 0 || h <= 0) return;
        engine.Camera.ScreenWidth = w;
        engine.Camera.ScreenHeight = h;
        _textures!.SetScreenSize(w, h);
    }

    /// <summary>
    /// On the software renderer a frame's cost runs from under a millisecond (a button's pulse) to
    /// 10–15 ms (a scene's first, whole frame), and shown as soon as drawn, a dear frame after a cheap
    /// one came a period and its whole cost after it: frames over 25 ms at every scene change and
    /// popup. Each frame is shown this far into its period at the earliest, so what moves steps evenly
    /// and a frame that costs less than this shows at the same point of every period; a frame that
    /// answers a press is shown as soon as it is drawn. A GPU's swap keeps its own time.
    /// </summary>
    private static TimeSpan PresentPhase(TimeSpan period) => period * 0.4;

    private readonly System.Diagnostics.Stopwatch _clock = new();

    /// <summary>Polls input in short sleeps until the frame may be shown; the drawing goes on meanwhile.</summary>
    private void HoldUntil(Engine engine, TimeSpan presentAt)
    {
        if (presentAt == TimeSpan.Zero || !_renderer!.Partial || presentAt - _clock.Elapsed <= PollSlack) return;
        _renderer.Flush();
        while (presentAt - _clock.Elapsed > PollSlack)
        {
            Thread.Sleep(1);
            Poll(engine);
        }
    }

    private void DrawFrame(Engine engine, bool capture, TimeSpan presentAt)
    {
        _list.Build(engine);
        var changed = _sceneChanged;
        _textures!.Prepare(_list, changed ? SceneWait : FrameWait);
        _frames?.End(FrameLog.Stage.Prepare);
        if (changed) StartupTrace.Mark("scene's sprites uploaded");
        if (_sceneChanged) StartupTrace.Mark("scene's sprites ready");
        _sceneChanged = false;
        Poll(engine);
        var (w, h) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.BeginDrawing();
        _renderer!.Draw(_list, w, h);
        _frames?.End(FrameLog.Stage.Draw);
        if (_frames is not null)
        {
            _renderer.Finish();
            _frames.End(FrameLog.Stage.Raster);
        }
        if (capture) SaveScreenshot(_options.Screenshot!);
        if (changed) StartupTrace.Mark("frame drawn");
        HoldUntil(engine, presentAt);
        _frames?.End(FrameLog.Stage.Hold);
        // A swap fetches the window's events itself: what it fetches is read first.
        _input.BeforeFetch();
        if (_renderer.Present(w, h)) _input.AfterFetch(engine.Input, !Autoplayer.Active(engine));
        else Poll(engine);
        var answered = _pressesStepped != _pressesShown;
        _pressesShown = _pressesStepped;
        if (_frames is { } frames)
        {
            frames.End(FrameLog.Stage.Present);
            if (answered) frames.Press();
            // Shown now: what comes after (a collection) belongs to the wait for the next frame.
            frames.Shown(engine.Scenes.ActiveScene.Name, _renderer.Plan.FullRedraw ? 1f : _renderer.Plan.RepaintedShare);
        }
    }

    private TimeSpan _collectTook = SceneCollection.FirstGuess;
    private int _framesSinceScene;

    /// <summary>
    /// The last scene's objects and the rasters uploaded for the new one are garbage now;
    /// collecting them (large buffers included) as the new scene opens keeps the peak down. Done
    /// after the new scene's second frame at the earliest, in the time a frame waits for the next
    /// (see <see cref="SceneCollection"/>), so the first pictures of a scene do not wait for it.
    /// </summary>
    private void CollectLastScene()
    {
        _collectAfterScene = false;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeMemory.Trim();
        _collectTook = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        _frames?.End(FrameLog.Stage.Collect);
    }

    private void OnSceneLoaded(Scene scene)
    {
        _sceneChanged = true;
        _framesSinceScene = 0;
        // The first scene leaves no scene's garbage behind, and its first frame should not wait.
        _collectAfterScene = _firstFrameShown;
        var textures = _textures!;
        var resources = _engine!.Resources;
        var shown = SceneSprites.Of(scene, resources).Concat(SceneSprites.Of(_engine.Scenes.Survivors, resources)).ToList();
        // Opening the loading screen: its target comes next, so its sprites are drawn meanwhile.
        var next = _engine.Run.Loading.SceneName is { Length: > 0 } target && target != scene.Name
            ? _scanner.SpritePaths(target).Where(resources.SpriteExists).Select(resources.LoadSprite).OfType<Sprinkle.Runtime.Assets.Sprite>().ToList()
            : [];
        // Every scene gives way to the loading screen: its pictures stay uploaded, so the press
        // that leaves a scene shows the loading screen without reading or uploading them then.
        var loading = scene.Name != SceneFlow.LoadingSceneName
            ? _scanner.SpritePaths(SceneFlow.LoadingSceneName).Where(resources.SpriteExists).Select(resources.LoadSprite).OfType<Sprinkle.Runtime.Assets.Sprite>().ToList()
            : [];
        textures.SceneChanged(shown.Concat(next).Concat(loading));
        textures.Prewarm(shown);
        textures.Prewarm(next);
        textures.Prewarm(loading);
        _audio.ReleaseIdle(resources.Clips.Values);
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
        StartupTrace.Mark("closing");
        _text.Dispose();
        _renderer?.Dispose();
        _textures?.Dispose();
        _engine?.Dispose();
        _workers?.Dispose();
        _audio.Dispose();
        _memory?.Dispose();
        StartupTrace.Mark("workers and sound stopped");
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
        StartupTrace.Mark("closed");
    }
}
