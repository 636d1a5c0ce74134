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

    public const string Offline = "no internet connection";

    /// <summary>Why a load of the unit does not fill, or null when it fills.</summary>
    public string? Miss(string unitId, string noFill) =>
        !_settings.Reachable() ? Offline : Fills(unitId) ? null : noFill;

    public bool Fills(string unitId)
    {
        if (!_settings.Reachable()) return false;
        if (_settings.Fills is { } script) return script(unitId);
        return _settings.Mode switch
        {
            AdsMode.House => true,
            AdsMode.None => false,
            _ => _random.NextDouble() < _settings.FlakyFillChance,
        };
    }
}
