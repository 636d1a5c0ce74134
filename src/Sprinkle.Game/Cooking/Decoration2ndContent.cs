using System.Globalization;
using Sprinkle.Game.Shell;

namespace Sprinkle.Game.Cooking;

/// <summary>What the second decoration scene loads by number: every cake, colour, cream and plate, every topping.</summary>
public sealed class Decoration2ndContent : IContentRequirements
{
    /// <summary>The cake shapes of the selection screen.</summary>
    public const int Cakes = 5;

    public IEnumerable<string> SpritePaths()
    {
        for (var b = 1; b <= Cakes; b++)
        {
            var s = b.ToString(CultureInfo.InvariantCulture);
            yield return "PouringScene/ShapMixture" + s + "/ShapCooked" + s;
            for (var m = 1; m <= Decoration2nd.Colours; m++)
            {
                var n = m.ToString(CultureInfo.InvariantCulture);
                yield return "PouringScene/ShapCakeBase" + s + "/Shape" + s + "BackedColor" + n;
                yield return "PouringScene/ShapCreamColor" + s + "/Shap" + s + "CreamColor" + n;
            }
        }
        for (var m = 1; m <= Decoration2nd.Colours; m++)
            yield return "Decoration/Plate in Front/Plate" + m.ToString(CultureInfo.InvariantCulture);
        foreach (var kind in Topping.All)
            for (var i = 1; i <= kind.Count; i++)
                yield return kind.Picture(i);
    }

    public IEnumerable<string> SceneNames() => ["SelectionScene", "MainMenu"];
}
