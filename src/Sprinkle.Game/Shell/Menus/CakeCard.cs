using System.Globalization;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Menus;

/// <summary>
/// The parts of a cake card of the selection screen, found by their names: card "Cake4Card" holds
/// the button "CakeButton4" (its image "CakeImage4" inside) and, while the cake is locked, the
/// video button "CakeVideo4".
/// </summary>
public static class CakeCard
{
    public const string ButtonPrefix = "CakeButton";
    public const string ImagePrefix = "CakeImage";
    public const string VideoPrefix = "CakeVideo";

    public static string Name(int cake) => "Cake" + cake.ToString(CultureInfo.InvariantCulture) + "Card";

    /// <summary>The cake number in a card's or a card part's name ("Cake4Card", "CakeVideo4"), or null.</summary>
    public static string? NumberOf(GameObject obj)
    {
        var digits = new string(obj.Name.Where(char.IsAsciiDigit).ToArray());
        return digits.Length > 0 ? digits : null;
    }

    public static GameObject? Button(GameObject card) => NumberOf(card) is { } n ? card.FindPath(ButtonPrefix + n) : null;

    public static GameObject? Image(GameObject card) => NumberOf(card) is { } n ? Button(card)?.FindPath(ImagePrefix + n) : null;

    /// <summary>The card's video button, whether shown or not; null on a card that is never locked.</summary>
    public static GameObject? Video(GameObject card) => NumberOf(card) is { } n ? card.FindPath(VideoPrefix + n) : null;
}
