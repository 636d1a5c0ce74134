namespace Sprinkle.Game.Shell.Startup;

/// <summary>What the command line asked the start-up scene for.</summary>
public sealed class StartupPlan
{
    /// <summary>The scene to open after start-up; none means the main menu.</summary>
    public string? Target { get; set; }
    public bool WithAutoplay { get; set; }

    /// <summary>The built-in player plays with the keyboard instead of the pointer.</summary>
    public bool AutoplayThroughKeys { get; set; }

    /// <summary>The cake the built-in player picks in the selection; none means it walks the carousel.</summary>
    public int? CakeChoice { get; set; }
}
