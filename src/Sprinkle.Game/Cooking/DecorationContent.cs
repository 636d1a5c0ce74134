using System.Globalization;
using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Menus;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The pictures the first decoration scene builds from the cake, colour, cream and plate numbers,
/// and the scene it opens. B is the cake, n the number chosen.
/// </summary>
public sealed class DecorationContent : IContentRequirements
{
    /// <summary>Colours of the machines, creams and plates there are pictures for.</summary>
    public const int Choices = 5;

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static string Mold(int b) => $"PouringScene/ShapMixture{N(b)}/Shape{N(b)}";

    public static string MoldFront(int b) => $"PouringScene/ShapMixture{N(b)}/ShapFront{N(b)}";

    public static string Cooked(int b) => $"PouringScene/ShapMixture{N(b)}/ShapCooked{N(b)}";

    public static string ColouredBase(int b, int n) => $"PouringScene/ShapCakeBase{N(b)}/Shape{N(b)}BackedColor{N(n)}";

    public static string Cream(int b, int n) => $"PouringScene/ShapCreamColor{N(b)}/Shap{N(b)}CreamColor{N(n)}";

    public static string Plate(int n) => $"Decoration/Plate in Front/Plate{N(n)}";

    public IEnumerable<string> SpritePaths()
    {
        foreach (var b in Cakes.Numbers)
        {
            yield return Mold(b);
            yield return MoldFront(b);
            yield return Cooked(b);
            for (var n = 1; n <= Choices; n++)
            {
                yield return ColouredBase(b, n);
                yield return Cream(b, n);
            }
        }
        for (var n = 1; n <= Choices; n++) yield return Plate(n);
    }

    public IEnumerable<string> SceneNames() => [Decoration.NextScene];
}
