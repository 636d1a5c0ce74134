using Sprinkle.Runtime.Core;
using Sprinkle.Services.Ads;

namespace Sprinkle.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Cakes on the selection screen; --cake takes 1 to this.</summary>
    public const int CakeCount = 5;

    /// <summary>Game seconds a headless run lasts when <c>--seconds</c> is not given.</summary>
    public const float DefaultHeadlessSeconds = 60f;

    public string? Scene { get; init; }
    public NetworkMode Network { get; init; } = NetworkMode.Auto;
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }

    /// <summary>Quit after this many seconds of game time; 0 quits right after the first frame.</summary>
    public float? Seconds { get; init; }
    public string? Screenshot { get; init; }
    public bool Autoplay { get; init; }
    public float Speed { get; init; } = 1f;
    public bool CheckContent { get; init; }
    public bool Fullscreen { get; init; }
    public bool ReducedMotion { get; init; }
    public bool TapToPlace { get; init; }

    /// <summary>Held fullscreen; leaving the game takes the parental gate.</summary>
    public bool Kiosk { get; init; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public RectF? SafeArea { get; init; }
    public AdsMode Ads { get; init; } = AdsMode.House;

    /// <summary>The chosen cake for a run that starts past the cake selection.</summary>
    public int? Cake { get; init; }
    public bool Msaa { get; init; }
    public bool Version { get; init; }

    /// <summary>The game's own diagnostic lines on the terminal too, not only in log.txt.</summary>
    public bool Verbose { get; init; }

    /// <summary>Frames per second the window draws at most; null follows the display, 0 draws as fast as it can.</summary>
    public int? MaxFps { get; init; }

    /// <summary>Prints frame rate, processor use and peak memory (window), or game seconds per wall second (headless), on exit.</summary>
    public bool Stats { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
}
