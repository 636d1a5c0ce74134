using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Menus;

namespace Sprinkle.Game.Cooking;

/// <summary>What the mold filling scene loads by path (the chosen cake's mold, batter and front, the bowl's two looks) and the scene its Next opens.</summary>
public sealed class MoldFillingSceneContent : IContentRequirements
{
    public IEnumerable<string> SpritePaths()
    {
        foreach (var cake in Cakes.Numbers)
        {
            yield return MoldFillingScene.MoldSprite(cake);
            yield return MoldFillingScene.MoldBatterSprite(cake);
            yield return MoldFillingScene.MoldFrontSprite(cake);
        }
        yield return MoldFillingScene.HeldBowlSprite;
        yield return MoldFillingScene.RestingBowlSprite;
    }

    public IEnumerable<string> SceneNames() => [MoldFillingScene.NextScene];
}
