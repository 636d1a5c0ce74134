/*
 * Checks how Engine.Ads comes into being and that banner calls made through it take effect. One
 * test uses a bare Engine without a scene, the other a running game with ads that fill, where the
 * result is read from both the ad service and the run's own ad object.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.Monetization;

/// <summary>The shell's view of the ads: absent until an ad object is in the run, then each answer reaches the run's ad object.</summary>
public sealed class ShellAdsTests
{
    [Fact]
    public void An_engine_without_ad_objects_has_no_ads_and_the_first_ad_object_brings_them()
    {
        using var engine = new Engine(new EngineOptions { ContentRoot = SprinkleGame.FindContentRoot(), Seed = 1 });
        Assert.Null(engine.Ads);

        // Reading AdsRun is what brings the ads into the engine; Ads was null just before, and a
        // second read must return the same object.
        var run = engine.AdsRun;
        var ads = Assert.IsType<ShellAds>(engine.Ads);
        Assert.Same(run, engine.AdsRun);
        Assert.False(ads.FullScreenAdShowing);
        Assert.False(ads.RateUs());
        Assert.Null(ads.FullScreenAdMove());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shell_asks_for_the_banner_through_its_view_as_it_did_through_the_network(bool show)
    {
        using var g = GameHost.Start("FlowA", o => o with { Ads = new AdSettings { Fill = true } });
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        // Leaves time for loading, so that show and hide act on ads that are ready.
        g.Run(1.5f);
        if (show) g.Engine.Ads!.ShowBanner();
        else g.Engine.Ads!.HideBanner();
        g.Run(2);

        Assert.Equal(show, g.Engine.Run.Services.Ads.BannerVisible);
        Assert.Equal(show, g.Engine.AdsRun.BannerCreated);
    }
}
