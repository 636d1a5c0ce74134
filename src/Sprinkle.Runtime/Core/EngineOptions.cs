using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Scenes;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Runtime.Core;

/// <summary>How to build an engine: content, data, screen, seed and the host's backends.</summary>
public sealed class EngineOptions
{
    public required string ContentRoot { get; init; }
    public string? PrefsPath { get; init; }
    public int? Seed { get; init; }
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public Log? Log { get; init; }
    public Device? Device { get; init; }
    public IAudioBackend? Audio { get; init; }
    public Resources? Resources { get; init; }

    /// <summary>Builds a scene by name; the default reads content/scenes.</summary>
    public ISceneFactory? SceneFactory { get; init; }
}
