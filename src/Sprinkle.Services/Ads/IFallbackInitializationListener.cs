/*
 * Receives the outcome of LocalFallbackAds.Initialize on a scheduler turn after StartSeconds.
 */
namespace Sprinkle.Services.Ads;

public interface IFallbackInitializationListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(FallbackInitError error, string message);
}
