namespace Sprinkle.Services.Ads;

/// <summary>
/// Decides whether a load fills. The flaky mode draws from its own generator, so ad luck never
/// moves the game's own random draws, and the same seed gives the same luck.
/// </summary>
public sealed class AdFill
{
    private readonly AdSettings _settings;
    private readonly Random _random;

    public AdFill(AdSettings settings, int? seed)
    {
        _settings = settings;
        var s = settings.Seed ?? seed;
        _random = s is { } v ? new Random(v) : new Random();
    }

    public bool Fills(string unitId)
    {
        if (_settings.Fills is { } script) return script(unitId);
        return _settings.Mode switch
        {
            AdsMode.House => true,
            AdsMode.None => false,
            _ => _random.NextDouble() < _settings.FlakyFillChance,
        };
    }
}
