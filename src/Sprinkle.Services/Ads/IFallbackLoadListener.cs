/*
 * Receives the single answer to each LocalFallbackAds.Load, on a later scheduler turn.
 */
namespace Sprinkle.Services.Ads;

public interface IFallbackLoadListener
{
    void OnAdLoaded(string unitId);
    void OnAdFailedToLoad(string unitId, FallbackLoadError error, string message);
}
