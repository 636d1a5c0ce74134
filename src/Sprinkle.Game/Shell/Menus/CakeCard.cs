using System.Globalization;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Menus;

/// <summary>
/// The parts of a cake card of the selection screen, found by their names: card "Cake4Card" holds
/// the button "CakeButton4" (its image "CakeImage4" inside) and, while the cake is locked, the
/// video button "CakeVideo4". The carousel asks every frame, so nothing here allocates.
/// </summary>
public static class CakeCard
{
    public const string ButtonPrefix = "CakeButton";
    public const string ImagePrefix = "CakeImage";
    public const string VideoPrefix = "CakeVideo";

    public static string Name(int cake) => "Cake" + cake.ToString(CultureInfo.InvariantCulture) + "Card";

    public static GameObject? Button(GameObject card) => Part(card, ButtonPrefix, NumberOf(card.Name));

    public static GameObject? Image(GameObject card) =>
        Button(card) is { } button ? Part(button, ImagePrefix, NumberOf(card.Name)) : null;

    /// <summary>The card's video button, whether shown or not; null on a card that is never locked.</summary>
    public static GameObject? Video(GameObject card) => Part(card, VideoPrefix, NumberOf(card.Name));

    /// <summary>The first run of digits in a name ("Cake4Card" -> "4"); empty where there is none.</summary>
    private static ReadOnlySpan<char> NumberOf(string name)
    {
        var start = 0;
        while (start < name.Length && !char.IsAsciiDigit(name[start])) start++;
        var end = start;
        while (end < name.Length && char.IsAsciiDigit(name[end])) end++;
        return name.AsSpan(start, end - start);
    }

    private static GameObject? Part(GameObject parent, string prefix, ReadOnlySpan<char> number)
    {
        if (number.IsEmpty) return null;
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var name = children[i].Name;
            if (name.Length == prefix.Length + number.Length && name.StartsWith(prefix, StringComparison.Ordinal)
                && name.AsSpan(prefix.Length).SequenceEqual(number))
                return children[i];
        }
        return null;
    }
}
