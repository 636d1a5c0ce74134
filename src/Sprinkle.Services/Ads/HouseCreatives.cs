/*
 * Both local ad networks draw from this fixed list, each stepping through it with its own counter
 * and a remainder by the list's length, so the list must not be empty.
 */
namespace Sprinkle.Services.Ads;

/// <summary>The house ads the local networks fill with, taken in turn.</summary>
public static class HouseCreatives
{
    public const string AdChoicesIcon = "Ads/AdChoices";
    public const string Advertiser = "Sprinkle kitchen";

    /// <summary>
    /// The order here is the order in which ads take turns. SpritePaths reduces these five entries
    /// to eight paths: five pictures, two icons and the one shared ad-choices sprite.
    /// </summary>
    public static readonly IReadOnlyList<HouseCreative> All =
    [
        new("Bake a strawberry cake!", "Bake", Advertiser, "Selection/Cake1", "Ads/NativeIcon1", AdChoicesIcon),
        new("Sprinkles on everything!", "Decorate", Advertiser, "Selection/Cake2", "Ads/NativeIcon2", AdChoicesIcon),
        new("Five cakes to bake", "Play", Advertiser, "Selection/Cake3", "Ads/NativeIcon1", AdChoicesIcon),
        new("Match the shadows", "Play", Advertiser, "Selection/Cake4", "Ads/NativeIcon2", AdChoicesIcon),
        new("Cream, colour, eat!", "Bake", Advertiser, "Selection/Cake5", "Ads/NativeIcon1", AdChoicesIcon),
    ];

    /// <summary>Every sprite a house ad can show.</summary>
    public static IEnumerable<string> SpritePaths() =>
        All.SelectMany(c => new[] { c.Picture, c.Icon, c.AdChoices }).Distinct();
}
