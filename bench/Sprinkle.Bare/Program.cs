using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick for the game's window figures: a bare Raylib-cs program that opens the same window
// with the same flags and pacing and clears it every frame, nothing else.
//   --seconds S   quit after S seconds (0: right after the first frame; default 10)
//   --max-fps N   frame cap (default 60; 0: uncapped)
//   --msaa        4x multisampling, as the game's --msaa
// Prints the frames drawn and the frame rate on stdout.
var seconds = 10.0;
var maxFps = 60;
var msaa = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--seconds": seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--max-fps": maxFps = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--msaa": msaa = true; break;
        default: Console.Error.WriteLine($"bare: unknown option {args[i]}"); return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
if (msaa) flags |= ConfigFlags.Msaa4xHint;
Raylib.SetConfigFlags(flags);
Raylib.InitWindow(1280, 720, "Sprinkle");
if (!Raylib.IsWindowReady()) return 1;
Raylib.SetTargetFPS(maxFps);
var cream = new Color(255, 248, 231, 255);
var clock = Stopwatch.StartNew();
var frames = 0;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(cream);
    Raylib.EndDrawing();
    frames++;
    if (clock.Elapsed.TotalSeconds >= seconds) break;
}
var elapsed = clock.Elapsed.TotalSeconds;
Raylib.CloseWindow();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames: {frames}, seconds: {elapsed:0.000}, fps: {frames / Math.Max(elapsed, 1e-9):0.0}"));
return 0;
