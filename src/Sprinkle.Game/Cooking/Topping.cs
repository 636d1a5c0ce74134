using System.Globalization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// One kind of topping of the second decoration scene: its items in the panel ("Horn1" … "Horn5"),
/// their tag, the target on the cake that shows the one placed, its pictures, its placed flag and
/// its main button.
/// </summary>
public sealed class Topping
{
    public static readonly Topping Horn = new("Horn", "Horns", 5, "Horn", "Decoration/Horn in Front/Horn", 3, (cake, n) => cake.FinalHorn = n);
    public static readonly Topping Ear = new("Ear", "Ear", 4, "Ears", "Decoration/Eye in Front/ear", 4, (cake, n) => cake.FinalEar = n);
    public static readonly Topping IceCream = new("IceCream", "IceCreams", 3, "Ice cream", "Decoration/Ice cream in Front cake/ice cream", 5, (cake, n) => cake.FinalIceCream = n);
    public static readonly Topping Sheet = new("Sheet", "Sheet", 4, "Sheet", "Decoration/Sheet in Front/Sheet", 6, (cake, n) => cake.FinalSheet = n);
    public static readonly Topping Sprinkles = new("Sprinkles", "Sprinkles", 5, "Sprinkles", "Decoration/Sprinkle in Front/sprinkle", 7, (cake, n) => cake.FinalSprinkles = n);

    /// <summary>The five kinds in the order of their main buttons (3 to 7) and panels (0 to 4).</summary>
    public static readonly IReadOnlyList<Topping> All = [Horn, Ear, IceCream, Sheet, Sprinkles];

    private readonly Action<CakeChoices, int> _remember;

    private Topping(string prefix, string tag, int count, string target, string picturePath, int flag, Action<CakeChoices, int> remember)
    {
        Prefix = prefix;
        Tag = tag;
        Count = count;
        Target = target;
        PicturePath = picturePath;
        Flag = flag;
        _remember = remember;
    }

    public string Prefix { get; }
    public string Tag { get; }
    public int Count { get; }

    /// <summary>The scene object on the cake that shows the placed item.</summary>
    public string Target { get; }

    /// <summary>The resource path of a picture without its number.</summary>
    public string PicturePath { get; }

    /// <summary>The number of its placed flag (Deco3 … Deco7), which is also the number of its main button.</summary>
    public int Flag { get; }

    public string MainButton => "DecoBtn" + Flag.ToString(CultureInfo.InvariantCulture);

    /// <summary>The index of its panel in the scene's list of panels.</summary>
    public int Panel => Flag - 3;

    public static Topping? OfTag(string tag) => All.FirstOrDefault(k => k.Tag == tag);

    public string ItemName(int n) => Prefix + n.ToString(CultureInfo.InvariantCulture);

    public string Picture(int n) => PicturePath + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The item's number: the one character right after the prefix ("Horn3" is 3); 0 when there is none.</summary>
    public int NumberOf(string itemName) =>
        itemName.Length > Prefix.Length && char.IsAsciiDigit(itemName[Prefix.Length]) ? itemName[Prefix.Length] - '0' : 0;

    public void Remember(CakeChoices cake, int n) => _remember(cake, n);

    /// <summary>The kind's items in the scene, 1 to Count (absent ones skipped).</summary>
    public IEnumerable<GameObject> Items(Engine engine)
    {
        for (var i = 1; i <= Count; i++)
            if (engine.Find(ItemName(i)) is { } item) yield return item;
    }

    public override string ToString() => Prefix;
}
