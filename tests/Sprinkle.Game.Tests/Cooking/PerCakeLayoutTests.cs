using System.Numerics;
using System.Text.RegularExpressions;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>
/// The per-cake array of the baking scene file, on a copy of the real file whose array holds three
/// different entries: a cake with an entry takes its own, a cake without one keeps the scene
/// file's scale.
/// </summary>
public sealed class PerCakeLayoutTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-layout-" + Guid.NewGuid().ToString("N"));

    public PerCakeLayoutTests()
    {
        Directory.CreateDirectory(_dir);
        var scenes = Path.Combine(SprinkleGame.FindContentRoot(), "scenes");
        Fixture(scenes, "BakingScene", "BakingLayout", new()
        {
            ["bakedLayerScales"] = "[[0.9, 0.5, 1], [0.8, 0.6, 1], [0.7, 0.65, 1]]",
        });
    }

    public void Dispose() => Directory.Delete(_dir, true);

    private void Fixture(string scenes, string real, string copy, Dictionary<string, string> arrays)
    {
        var text = File.ReadAllText(Path.Combine(scenes, real + ".yaml"));
        foreach (var (field, value) in arrays)
        {
            var replaced = Regex.Replace(text, $@"(?m)^(\s+{field}): .*$", $"$1: {value}");
            Assert.NotEqual(text, replaced);
            text = replaced;
        }
        File.WriteAllText(Path.Combine(_dir, copy + ".yaml"), text);
    }

    private GameHost Open(string scene, int cake) =>
        CookingRecipe.Open(scene, cake, o => o with { ExtraSceneDirs = [GameHost.TestScenes, _dir] });

    [Theory]
    [InlineData(1, 0.9f, 0.5f)]
    [InlineData(2, 0.8f, 0.6f)]
    [InlineData(3, 0.7f, 0.65f)]
    [InlineData(4, 1f, 0.73f)]
    [InlineData(5, 1f, 0.73f)]
    public void The_baking_scene_starts_the_rise_from_the_cakes_own_scale(int cake, float width, float depth)
    {
        using var g = Open("BakingLayout", cake);
        var mold = g.Find(BakingScene.RawMold);

        Assert.Equal(new Vector3(width, depth, 1), mold.GetChild(2).LocalScale);
    }

    [Fact]
    public void The_baked_layer_rises_to_full_height_keeping_whatever_width_it_has()
    {
        using var g = Open("BakingLayout", 2);
        var layer = g.Find(BakingScene.RawMold).GetChild(2);
        foreach (var step in BakingRecipe.Steps.Take(4)) BakingRecipe.Do(g, step);

        Assert.True(g.RunUntil(() => layer.LocalScale.Y >= 1f, 5));
        Assert.Equal(new Vector3(0.8f, 1, 1), layer.LocalScale);
    }
}
