using Sprinkle.Desktop.Rendering;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Content;

/// <summary>
/// For a run without a window: reads every picture of each scene as it opens, with the content
/// check's own code (parsed, never rasterised), and logs an error for each that a window could
/// not draw, as the window would.
/// </summary>
public sealed class OpenedScenePictures
{
    private readonly Engine _engine;
    private readonly HashSet<string> _checked = new(StringComparer.Ordinal);

    private OpenedScenePictures(Engine engine) => _engine = engine;

    /// <summary>Checks the scenes open now and every scene opened later.</summary>
    public static void Watch(Engine engine)
    {
        var check = new OpenedScenePictures(engine);
        foreach (var scene in engine.Scenes.LoadedScenes) check.Check(scene);
        engine.Scenes.SceneLoaded += scene =>
        {
            check.Check(scene);
            check.Check(engine.Scenes.Survivors);
        };
    }

    private void Check(Scene scene)
    {
        var files = SceneSprites.Of(scene, _engine.Resources).Where(s => s.FilePath is { } f && _checked.Add(f)).ToList();
        if (files.Count == 0) return;
        var problems = new string?[files.Count];
        Parallel.For(0, files.Count, i => problems[i] = AssetCheck.PictureProblem(files[i].FilePath!));
        // Logged in the scene's order, whichever finished first.
        for (var i = 0; i < files.Count; i++)
            if (problems[i] is { } p) _engine.Log.Error($"{PictureErrors.LinePrefix}'{files[i].Path}': {p}");
    }
}
