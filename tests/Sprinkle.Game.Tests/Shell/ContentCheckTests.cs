/*
 * Breaks a copy of the game's content and looks for the line ContentCheck.Run should report. The
 * constructor copies the content to a temporary folder of its own, Edit changes one file there,
 * and Dispose deletes the folder. xUnit makes a new instance for each test, so one test's damage
 * cannot reach another or the real content.
 */
using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Startup;

namespace Sprinkle.Game.Tests.Shell;

/// <summary>The content check finds scenes that the code or a scene file names but the build list lacks.</summary>
public sealed class ContentCheckTests : IDisposable
{
    private readonly string _copy = Path.Combine(Path.GetTempPath(), "sprinkle-check-" + Guid.NewGuid().ToString("N"));

    public ContentCheckTests() => CopyTree(SprinkleGame.FindContentRoot(), _copy);

    public void Dispose()
    {
        if (Directory.Exists(_copy)) Directory.Delete(_copy, true);
    }

    /// <summary>
    /// Copies a folder's files, then calls itself for each subfolder, so the copy has the same
    /// layout.
    /// </summary>
    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>
    /// Replaces text in one file of the copy. The text must be there first: if the content changes
    /// its wording, the test fails here instead of checking an unbroken copy.
    /// </summary>
    private void Edit(string file, string from, string to)
    {
        var path = Path.Combine(_copy, file);
        var text = File.ReadAllText(path);
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    [Fact]
    public void A_scene_left_out_of_the_build_list_is_reported_for_every_part_of_the_game_that_opens_it()
    {
        Edit("scenes/build.yaml", "  - MiniGame2\n", "");

        // Only lines about this scene are kept, and a failing assertion then shows just those.
        var problems = ContentCheck.Run(_copy).Where(p => p.StartsWith("scenes/build.yaml: has no scene 'MiniGame2'", StringComparison.Ordinal)).ToList();

        Assert.Contains("scenes/build.yaml: has no scene 'MiniGame2', which MixingSceneContent opens", problems);
        Assert.Contains("scenes/build.yaml: has no scene 'MiniGame2', which FirstPuzzlesContent opens", problems);
    }

    [Fact]
    public void A_scene_file_naming_a_scene_that_is_not_built_is_reported_with_the_object()
    {
        // The component gets a firstScene value that the build list does not hold.
        Edit("scenes/Startup.yaml", "components: [ StartupScene ]", "components: [ { StartupScene: { firstScene: Attic } } ]");

        Assert.Contains("scenes/Startup.yaml: object 'StartupScene': StartupScene: firstScene 'Attic' is not in the build list",
            ContentCheck.Run(_copy));
    }
}
