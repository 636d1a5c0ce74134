/*
 * Checks that the content check reports nothing about the cooking scenes on the real content, and
 * reports the right scenes when cake pictures are missing. The failing case works on a temporary
 * copy of the content tree, so the real files stay untouched, and Dispose removes the copy
 * afterwards.
 */
using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Startup;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>The content check finds every cake picture the cooking scenes build a path to.</summary>
public sealed class CookingContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each test has a folder name of its own and
    /// runs cannot collide.
    /// </summary>
    private readonly string _copy = Path.Combine(Path.GetTempPath(), "sprinkle-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder exists only if a test made the copy, and deleting a missing directory would
        // throw.
        if (Directory.Exists(_copy)) Directory.Delete(_copy, true);
    }

    /// <summary>
    /// Copies files first and then calls itself for each subfolder. File.Copy without overwrite
    /// throws if the target exists, so the destination has to be new.
    /// </summary>
    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>
    /// Narrows the report to these scenes, so that a problem elsewhere in the content does not fail
    /// these tests.
    /// </summary>
    private static bool AboutTheCookingScenes(string problem) =>
        problem.Contains("MoldFilling", StringComparison.Ordinal) || problem.Contains("Baking", StringComparison.Ordinal)
        || problem.Contains("PouringScene", StringComparison.Ordinal);

    [Fact]
    public void The_mold_filling_and_baking_content_is_complete()
    {
        Assert.DoesNotContain(ContentCheck.Run(SprinkleGame.FindContentRoot()), AboutTheCookingScenes);
    }

    [Fact]
    public void A_missing_picture_of_one_cake_is_reported_for_each_scene_that_builds_its_path()
    {
        CopyTree(SprinkleGame.FindContentRoot(), _copy);
        // One front and one baked picture go missing, from different cakes, because the scenes do
        // not all use the same pictures.
        File.Delete(Path.Combine(_copy, "sprites", "PouringScene", "ShapMixture4", "ShapFront4.svg"));
        File.Delete(Path.Combine(_copy, "sprites", "PouringScene", "ShapMixture5", "ShapCooked5.svg"));

        var problems = ContentCheck.Run(_copy).Where(AboutTheCookingScenes);

        // The order counts. Two deleted files give six lines, as each is reported by three scenes.
        Assert.Equal(
            [
                "sprites/PouringScene/ShapMixture4/ShapFront4.svg: missing; BakingSceneContent builds this path at run time",
                "sprites/PouringScene/ShapMixture5/ShapCooked5.svg: missing; BakingSceneContent builds this path at run time",
                "sprites/PouringScene/ShapMixture5/ShapCooked5.svg: missing; Decoration2ndContent builds this path at run time",
                "sprites/PouringScene/ShapMixture4/ShapFront4.svg: missing; DecorationContent builds this path at run time",
                "sprites/PouringScene/ShapMixture5/ShapCooked5.svg: missing; DecorationContent builds this path at run time",
                "sprites/PouringScene/ShapMixture4/ShapFront4.svg: missing; MoldFillingSceneContent builds this path at run time",
            ],
            problems);
    }
}
