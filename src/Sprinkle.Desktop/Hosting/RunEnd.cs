using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Hosting;

/// <summary>How a run of the game ends for the shell: 0, or 1 with the reason on stderr.</summary>
public static class RunEnd
{
    public static int ExitCode(Engine engine, TextWriter errors)
    {
        if (engine.Scenes.MissingScene is not { } missing) return 0;
        errors.WriteLine($"sprinkle: the game asked for a scene that does not exist: '{missing}' (from '{engine.Scenes.ActiveScene.Name}')");
        return 1;
    }
}
