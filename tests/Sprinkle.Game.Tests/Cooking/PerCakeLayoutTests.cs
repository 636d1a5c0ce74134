/*
 * Checks which positions and scales a cooking scene gives the mold's children for a given cake
 * number. The constructor writes altered copies of two real scene files into a temporary folder,
 * Open starts a copy by its own name with that folder as an extra scene directory, and the tests
 * read the children of the mold. xUnit builds a new instance of the class for each test case, so
 * each case has its own folder, which Dispose deletes.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>
/// The per-cake arrays of the cooking scene files, on copies of the real files whose arrays hold
/// three different entries: a cake with an entry takes its own, a cake without one keeps the
/// scene file's positions.
/// </summary>
public sealed class PerCakeLayoutTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-layout-" + Guid.NewGuid().ToString("N"));

    public PerCakeLayoutTests()
    {
        Directory.CreateDirectory(_dir);
        var scenes = Path.Combine(SprinkleGame.FindContentRoot(), "scenes");
        Fixture(scenes, "MoldFillingScene", "MoldFillingLayout", new()
        {
            ["bowlFrontPositions"] = "[[0.1, 0.2, 0], [0.3, 0.4, 0], [0.5, 0.6, 0]]",
            ["bowlMixerPositions"] = "[[-0.1, -0.2, 0], [-0.3, -0.4, 0], [-0.5, -0.6, 0]]",
        });
        Fixture(scenes, "BakingScene", "BakingLayout", new()
        {
            ["bowlFrontPositions"] = "[[0.1, 0.2, 0], [0.3, 0.4, 0], [0.5, 0.6, 0]]",
            ["bowlMixerPositions"] = "[[-0.1, -0.2, 0], [-0.3, -0.4, 0], [-0.5, -0.6, 0]]",
            ["CookedLayerPositions"] = "[[0.7, 0.1, 0], [0.8, 0.2, 0], [0.9, 0.3, 0]]",
            ["CookedLayerScale"] = "[[0.9, 0.5, 1], [0.8, 0.6, 1], [0.7, 0.65, 1]]",
        });
    }

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Copies scene file real under the name copy, putting the given text in place of the value of
    /// each named field.
    /// </summary>
    private void Fixture(string scenes, string real, string copy, Dictionary<string, string> arrays)
    {
        var text = File.ReadAllText(Path.Combine(scenes, real + ".yaml"));
        foreach (var (field, value) in arrays)
        {
            // The pattern needs the field indented and its whole value on the same line. Group 1
            // keeps the indentation and name, so only what follows the colon changes.
            var replaced = Regex.Replace(text, $@"(?m)^(\s+{field}): .*$", $"$1: {value}");
            // A field that was renamed or spread over several lines would leave the text
            // unchanged; this stops the test there instead of running it on the real layout.
            Assert.NotEqual(text, replaced);
            text = replaced;
        }
        File.WriteAllText(Path.Combine(_dir, copy + ".yaml"), text);
    }

    private GameHost Open(string scene, int cake) =>
        CookingRecipe.Open(scene, cake, o => o with { ExtraSceneDirs = [GameHost.TestScenes, _dir] });

    /// <summary>
    /// These repeat the numbers written as text in the constructor, so both places must change
    /// together.
    /// </summary>
    private static readonly Vector3[] Fronts = [new(0.1f, 0.2f, 0), new(0.3f, 0.4f, 0), new(0.5f, 0.6f, 0)];
    private static readonly Vector3[] Batters = [new(-0.1f, -0.2f, 0), new(-0.3f, -0.4f, 0), new(-0.5f, -0.6f, 0)];

    /// <summary>The fixture's entry for a cake, or the scene file's own (0, 0, 0) for a cake past its three.</summary>
    private static Vector3 Entry(Vector3[] entries, int cake) => cake <= entries.Length ? entries[cake - 1] : Vector3.Zero;

    [Theory]
    [MemberData(nameof(CookingRecipe.EveryCake), MemberType = typeof(CookingRecipe))]
    public void The_mold_filling_scene_places_the_batter_and_the_front_by_the_cakes_entry(int cake)
    {
        using var g = Open("MoldFillingLayout", cake);
        var mold = g.Find("ShapBowl");

        // Cakes count from 1: cake 3 reads entries[2], which is (0.5, 0.6, 0), and cake 4 is past
        // the end and expects zero.
        Assert.Equal(Entry(Fronts, cake), mold.GetChild(1).LocalPosition);
        Assert.Equal(Entry(Batters, cake), mold.GetChild(0).LocalPosition);
        Assert.Equal($"PouringScene/ShapMixture{cake}/Shape{cake}", mold.Sprite!.Sprite!.Path);
    }

    /// <summary>
    /// Cakes 4 and 5 have no entry, so their rows expect position (0, 0) and scale (1, 0.73).
    /// </summary>
    [Theory]
    [InlineData(1, 0.7f, 0.1f, 0.9f, 0.5f)]
    [InlineData(2, 0.8f, 0.2f, 0.8f, 0.6f)]
    [InlineData(3, 0.9f, 0.3f, 0.7f, 0.65f)]
    [InlineData(4, 0f, 0f, 1f, 0.73f)]
    [InlineData(5, 0f, 0f, 1f, 0.73f)]
    public void The_baking_scene_places_every_layer_and_starts_the_rise_from_the_cakes_own_scale(int cake, float x, float y, float width, float depth)
    {
        using var g = Open("BakingLayout", cake);
        var mold = g.Find(BakingScene.RawMold);

        Assert.Equal(Entry(Fronts, cake), mold.GetChild(1).LocalPosition);
        Assert.Equal(Entry(Batters, cake), mold.GetChild(0).LocalPosition);
        Assert.Equal(new Vector3(x, y, 0), mold.GetChild(2).LocalPosition);
        Assert.Equal(new Vector3(width, depth, 1), mold.GetChild(2).LocalScale);
    }

    [Fact]
    public void The_baked_layer_rises_to_full_height_keeping_whatever_width_it_has()
    {
        using var g = Open("BakingLayout", 2);
        var layer = g.Find(BakingScene.RawMold).GetChild(2);
        foreach (var step in BakingRecipe.Steps.Take(4)) BakingRecipe.Do(g, step);

        Assert.True(g.RunUntil(() => layer.LocalScale.Y >= 1f, 5));
        // Cake 2 starts at (0.8, 0.6, 1), so only the height may have changed.
        Assert.Equal(new Vector3(0.8f, 1, 1), layer.LocalScale);
    }
}
