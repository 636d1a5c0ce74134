/*
 * Lists the picture paths that can be built from cake, choice and topping numbers, and the two
 * scenes the player can leave for.
 */
using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Menus;

namespace Sprinkle.Game.Cooking;

/// <summary>What the second decoration scene loads by number: every cake, colour, cream and plate, every topping.</summary>
public sealed class Decoration2ndContent : IContentRequirements
{
    public IEnumerable<string> SpritePaths()
    {
        foreach (var b in Cakes.Numbers)
        {
            yield return DecorationContent.Cooked(b);
            // Choices count from 1, because 0 or less means a skipped step with no picture; each
            // cake yields 1 + 2 × Choices paths.
            for (var n = 1; n <= DecorationContent.Choices; n++)
            {
                yield return DecorationContent.ColouredBase(b, n);
                yield return DecorationContent.Cream(b, n);
            }
        }
        for (var n = 1; n <= DecorationContent.Choices; n++) yield return DecorationContent.Plate(n);
        foreach (var kind in Topping.All)
            for (var i = 1; i <= kind.Count; i++)
                yield return kind.Picture(i);
    }

    public IEnumerable<string> SceneNames() => ["SelectionScene", "MainMenu"];
}
