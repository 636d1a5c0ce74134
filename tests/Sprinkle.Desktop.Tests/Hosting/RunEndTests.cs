/*
 * Checks that a run's exit code and error output reflect scenes that could not be loaded. A
 * temporary content folder lists one scene, Here; the test loads it, then asks for one that does
 * not exist, calling RunEnd.ExitCode after each.
 */
using Sprinkle.Desktop.Hosting;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Desktop.Tests.Hosting;

public sealed class RunEndTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-end-" + Guid.NewGuid().ToString("N"));

    public RunEndTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "scenes"));
        File.WriteAllText(Path.Combine(_root, "scenes", "build.yaml"), "scenes: [Here]\n");
        File.WriteAllText(Path.Combine(_root, "scenes", "Here.yaml"), "objects: []\n");
    }

    [Fact]
    public void A_run_that_met_a_missing_scene_fails_with_the_scene_named_on_stderr()
    {
        using var engine = new Engine(new EngineOptions { ContentRoot = _root, SceneFactory = new FileSceneFactory(_root), Log = new Log { Keep = false } });
        engine.Scenes.LoadSceneNow("Here");
        engine.Step(1 / 60f);
        var errors = new StringWriter();
        // The sound run is checked first, so the later 1 can only come from the missing scene.
        Assert.Equal(0, RunEnd.ExitCode(engine, errors));
        Assert.Equal("", errors.ToString());

        engine.Scenes.LoadScene("Gone");
        // The step comes between the request and the check, so the engine has a frame in which to
        // act on it.
        engine.Step(1 / 60f);

        Assert.Equal(1, RunEnd.ExitCode(engine, errors));
        // Dropping empty entries ignores the final line break, so Single counts real lines only.
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("'Gone'", line);
        Assert.StartsWith("sprinkle: ", line);
    }

    public void Dispose() => Directory.Delete(_root, true);
}
