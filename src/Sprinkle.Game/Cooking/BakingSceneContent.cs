using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Menus;

namespace Sprinkle.Game.Cooking;

/// <summary>What the baking scene loads by path (for every cake its mold, batter, front and baked layer) and the scene its Next opens.</summary>
public sealed class BakingSceneContent : IContentRequirements
{
    public IEnumerable<string> SpritePaths()
    {
        foreach (var cake in Cakes.Numbers)
        {
            yield return MoldFillingScene.MoldSprite(cake);
            yield return MoldFillingScene.MoldBatterSprite(cake);
            yield return MoldFillingScene.MoldFrontSprite(cake);
            yield return BakingScene.CookedSprite(cake);
        }
    }

    public IEnumerable<string> SceneNames() => [BakingScene.NextScene];
}
