using Sprinkle.Game.Shell;

namespace Sprinkle.Game.Cooking;

/// <summary>The sprites the mold filling scene loads by path: the chosen cake's mold, batter and front, and the bowl's two looks.</summary>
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
}
