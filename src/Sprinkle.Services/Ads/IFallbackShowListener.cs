/*
 * Receives the progress of LocalFallbackAds.Show; a show refused at the outset gets only
 * OnShowFailure.
 */
namespace Sprinkle.Services.Ads;

public interface IFallbackShowListener
{
    void OnShowStart(string unitId);
    void OnShowClick(string unitId);
    void OnShowComplete(string unitId, ShowCompletionState state);
    void OnShowFailure(string unitId, FallbackShowError error, string message);
}
