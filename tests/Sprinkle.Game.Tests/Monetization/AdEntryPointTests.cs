/*
 * Exercises the start-up of MobAdsNetwork: which banner wish wins, how repeated and offline starts
 * collapse into one service call, and what an interstitial request does when nothing is loaded.
 * Each test boots a host on FlowA, calls InitializeAds itself, advances frames with Run, then
 * reads the static GameServices.Ads. The network and its service are reached through statics, so
 * they are read after Start has returned a host.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Services;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.Monetization;

public sealed class AdEntryPointTests
{
    private static GameHost Start(bool fill, NetworkReachability network = NetworkReachability.ReachableViaLocalAreaNetwork) =>
        GameHost.Start("FlowA", o => o with
        {
            Network = network,
            Ads = new AdSettings { Fill = fill, LatencySeconds = 0.5f },
        });

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_last_banner_wish_before_the_start_is_obeyed_when_the_banner_loads(bool showLast, bool visible)
    {
        using var g = Start(fill: true);
        var ads = MobAdsNetwork.instance!;
        // The opposite wish goes first, so the result can only come from the later call; a
        // first-wish-wins rule would fail both cases.
        if (showLast) { ads.HideBanner(); ads.ShowBanner(); }
        else { ads.ShowBanner(); ads.HideBanner(); }
        ads.InitializeAds();
        g.Run(2);

        Assert.True(ads.initialized);
        Assert.Equal(visible, GameServices.Ads.BannerVisible);
    }

    [Fact]
    public void Initialising_twice_starts_the_network_once()
    {
        using var g = Start(fill: false);
        MobAdsNetwork.instance!.InitializeAds();
        MobAdsNetwork.instance.InitializeAds();
        g.Run(1);
        // This call comes a full second on, twice the configured latency, so it tests a repeat
        // after the start, while the second call tests one during it.
        MobAdsNetwork.instance.InitializeAds();
        Assert.Equal(1, GameServices.Ads.InitializeCalls);
    }

    [Fact]
    public void Offline_the_start_is_retried_every_five_real_seconds_with_one_retry_pending()
    {
        using var g = Start(fill: false, NetworkReachability.NotReachable);
        var ads = MobAdsNetwork.instance!;
        ads.InitializeAds();
        ads.InitializeAds();
        Assert.True(ads.initializedCalled);
        // Freezing scaled time proves the retry waits on real time. The frames then add up to 4.5
        // + 1 = 5.5 seconds, which crosses the five-second mark once, so a count of 1 also shows
        // that two offline calls left a single retry.
        g.Engine.Time.TimeScale = 0;
        g.Run(4.5f);
        Assert.Equal(0, GameServices.Ads.InitializeCalls);

        g.Engine.Device.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        g.Run(1);
        Assert.Equal(1, GameServices.Ads.InitializeCalls);
        g.Engine.Time.TimeScale = 1;
        g.Run(1);
        Assert.True(ads.initialized);
    }

    [Fact]
    public void With_nothing_loaded_an_interstitial_request_goes_to_the_fallback_and_loads_the_next_unit()
    {
        using var g = Start(fill: false);
        MobAdsNetwork.instance!.InitializeAds();
        g.Run(1);
        var before = GameServices.Ads.InterstitialRequests;
        MobAdsNetwork.instance.ShowInterstitial();
        Assert.Equal(before + 1, GameServices.Ads.InterstitialRequests);
        Assert.Contains(g.Engine.Log.Lines, l => l.StartsWith("Error showing Ad Unit Interstitial"));
    }
}
