using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick for the game's window figures: a bare Raylib-cs program that opens the same window
// with the same flags and pacing and clears it every frame, nothing else.
//   --seconds S   quit after S seconds (0: right after the first frame; default 10)
//   --max-fps N   frame cap (default 60; 0: uncapped)
//   --msaa        4x multisampling, as the game's --msaa
//   --width W --height H   window size (default 1280x720)
// Prints the frames drawn and the frame rate on stdout. SPRINKLE_FRAME_LOG=FILE writes each
// frame's time since the last, as the game's frame log does (bench/frames.sh).
var seconds = 10.0;
var maxFps = 60;
var msaa = false;
var (width, height) = (1280, 720);
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--seconds": seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--max-fps": maxFps = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--msaa": msaa = true; break;
        case "--width": width = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--height": height = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default: Console.Error.WriteLine($"bare: unknown option {args[i]}"); return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
if (msaa) flags |= ConfigFlags.Msaa4xHint;
Raylib.SetConfigFlags(flags);
Raylib.InitWindow(width, height, "Sprinkle");
if (!Raylib.IsWindowReady()) return 1;
Raylib.SetTargetFPS(maxFps);
var cream = new Color(255, 248, 231, 255);
var clock = Stopwatch.StartNew();
var frames = 0;
var frameLog = Environment.GetEnvironmentVariable("SPRINKLE_FRAME_LOG");
var frameTimes = new List<double>(1 << 16);
var lastShown = 0.0;
// Counted after the first second, as the game's --stats does, so start-up does not blur it.
var settledFrames = -1;
var settledAt = 0.0;
var settledCpu = TimeSpan.Zero;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(cream);
    Raylib.EndDrawing();
    frames++;
    if (frameLog is not null)
    {
        var now = clock.Elapsed.TotalMilliseconds;
        frameTimes.Add(frames == 1 ? 0 : now - lastShown);
        lastShown = now;
    }
    if (settledFrames < 0 && clock.Elapsed.TotalSeconds >= 1)
    {
        settledFrames = frames;
        settledAt = clock.Elapsed.TotalSeconds;
        settledCpu = Process.GetCurrentProcess().TotalProcessorTime;
    }
    if (clock.Elapsed.TotalSeconds >= seconds) break;
}
var elapsed = clock.Elapsed.TotalSeconds;
var cpu = Process.GetCurrentProcess().TotalProcessorTime;
Raylib.CloseWindow();
if (frameLog is not null)
{
    using var w = new StreamWriter(frameLog);
    w.WriteLine("unix_ms\tframe_ms\tscene");
    foreach (var t in frameTimes) w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"0\t{t:0.000}\tbare"));
}
var settled = settledFrames >= 0 && elapsed - settledAt > 0.2;
var span = settled ? elapsed - settledAt : elapsed;
var cores = (settled ? (cpu - settledCpu).TotalSeconds : cpu.TotalSeconds) / Math.Max(span, 1e-9);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"frames: {frames}, fps: {(settled ? frames - settledFrames : frames) / Math.Max(span, 1e-9):0.0}, cpu: {cores:0.00} cores"));
return 0;
