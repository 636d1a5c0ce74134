using Sprinkle.Game.Shell.Content;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Monetization;

/// <summary>The pictures the house ads name by path, which no scene file lists.</summary>
public sealed class HouseAdContent : IContentRequirements
{
    public IEnumerable<string> SpritePaths() => HouseCreatives.SpritePaths();
}
