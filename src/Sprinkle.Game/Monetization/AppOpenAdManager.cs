/*
 * Holds one app-open ad and takes it through load, show and reload. LoadAd fills the ad and its
 * load time from a callback, and ShowAdIfAvailable hooks the handlers to that ad and shows it. The
 * dismiss and failure handlers then drop the used ad and call LoadAd again. The constructor loads
 * nothing, so a caller must ask for the first ad.
 */
using System.Globalization;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// The app-open ad of the main network: loaded on request, kept for less than 4 hours, shown at
/// most once while on screen, and loaded again after it has gone.
/// </summary>
public sealed class AppOpenAdManager
{
    public const string AppOpenUnitId = HouseAdUnits.AppOpen;
    public static readonly TimeSpan Validity = TimeSpan.FromHours(4);

    private readonly Engine _engine;

    public AppOpenAdManager(Engine engine) => _engine = engine;

    public AppOpenAd? ad;
    public bool isShowingAd;
    /// <summary>
    /// Set together with the ad, from the run's clock. The age test is strict: an ad loaded at
    /// 10:00 is available at 13:59 but not at 14:00.
    /// </summary>
    public DateTime loadTime;

    private Log Log => _engine.Log;
    private DateTime UtcNow => _engine.Run.Services.Clock.GetUtcNow().UtcDateTime;

    /// <summary>An ad is there and less than 4 hours old.</summary>
    public bool IsAdAvailable => ad is not null && UtcNow - loadTime < Validity;

    public void LoadAd() =>
        AppOpenAd.Load(_engine.Run.Services.Ads, AppOpenUnitId, AdOrientation.Portrait, (loaded, error) =>
        {
            // A failed load leaves the ad and its load time as they were, and is not retried here.
            if (error is not null || loaded is null)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error));
                return;
            }
            ad = loaded;
            loadTime = UtcNow;
        });

    public void ShowAdIfAvailable()
    {
        if (Shell.Parents.ParentSettings.AdsOff(_engine)) return;
        if (!IsAdAvailable || isShowingAd) return;
        // The handlers clear the field, so the local keeps hold of the ad being shown;
        // IsAdAvailable has already ruled out null.
        var shown = ad!;
        shown.OnAdDidDismissFullScreenContent += HandleAdDidDismissFullScreenContent;
        shown.OnAdFailedToPresentFullScreenContent += HandleAdFailedToPresentFullScreenContent;
        shown.OnAdDidPresentFullScreenContent += HandleAdDidPresentFullScreenContent;
        shown.OnAdDidRecordImpression += HandleAdDidRecordImpression;
        shown.OnPaidEvent += HandlePaidEvent;
        shown.Show();
    }

    private void HandleAdDidDismissFullScreenContent()
    {
        Log.Info("Closed app open ad");
        // Dropped before the reload, so the spent ad can't count as available while its successor
        // loads.
        ad = null;
        isShowingAd = false;
        LoadAd();
    }

    private void HandleAdFailedToPresentFullScreenContent(string error)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error));
        ad = null;
        LoadAd();
    }

    private void HandleAdDidPresentFullScreenContent()
    {
        Log.Info("Displayed app open ad");
        isShowingAd = true;
    }

    private void HandleAdDidRecordImpression() => Log.Info("Recorded ad impression");

    private void HandlePaidEvent(AdValue value) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));
}
