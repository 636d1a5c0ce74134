using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Hosting;

/// <summary>How a run of the game ends for the shell: 0, or 1 with the reason on stderr.</summary>
public static class RunEnd
{
    /// <param name="pictureErrors">Pictures that could not be drawn, each already reported on its own line.</param>
    public static int ExitCode(Engine engine, TextWriter errors, int pictureErrors = 0)
    {
        if (engine.Scenes.MissingScene is { } missing)
        {
            errors.WriteLine($"sprinkle: the game asked for a scene that does not exist: '{missing}' (from '{engine.Scenes.ActiveScene.Name}')");
            return 1;
        }
        if (pictureErrors == 0) return 0;
        errors.WriteLine($"sprinkle: {pictureErrors} picture{(pictureErrors == 1 ? "" : "s")} could not be drawn");
        return 1;
    }
}
