namespace Sprinkle.Game.Shell.Startup;

/// <summary>The scene change the loading screen is carrying out.</summary>
public sealed class LoadingTrip
{
    /// <summary>The scene to open after the loading screen.</summary>
    public string SceneName { get; set; } = "";

    /// <summary>The scene that asked for it.</summary>
    public string PreviousScene { get; set; } = "";
}
