namespace Sprinkle.Services.Ads;

/// <summary>
/// One of our own house ads: pictures by sprite path and the few words a parent may read. House
/// ads show only the game's own cakes and mascot and link nowhere.
/// </summary>
public sealed record HouseCreative(string Headline, string CallToAction, string Advertiser, string Picture, string Icon, string AdChoices);
