/*
 * Covers the parents' setting that turns ads off, from launch, across a restart and while the game
 * is running. Prefs are written into a temporary data folder before the host starts, and house ads
 * are configured on both networks, so an ad would be available if the setting were ignored. With
 * ads off, locked cakes are earned by finishing a cake instead of by watching a video, and what
 * was earned stays when ads return.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Parents;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Ui;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.Parents;

public sealed class AdsOffTests
{
    private static GameHost Start(TempDataDir dir, string scene, bool autoplay = false) =>
        GameHost.Start(scene, o => o with
        {
            Autoplay = autoplay,
            Ads = new AdSettings { Mode = AdsMode.House },
            FallbackAds = new AdSettings { Mode = AdsMode.House },
        }, dataDir: dir);

    [Fact]
    public void From_launch_no_ad_of_any_kind_shows_and_a_finished_cake_unlocks_the_next_locked_one()
    {
        using var dir = new TempDataDir();
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int> { [ParentSettings.AdsOffKey] = 1 });
        using var g = Start(dir, "MainMenu", autoplay: true);

        // The built-in player plays a whole cake, back to the carousel.
        var sawSelection = false;
        var back = false;
        // The limit is 900 seconds of game time at 60 steps a second; a player that gets stuck
        // ends the loop, and the assertion after it names the scene.
        for (var frames = 0; !back && frames < 900 * 60; frames++)
        {
            g.Engine.Step(1f / 60f);
            // Checked on each step rather than once at the end, so a banner or full-screen ad that
            // appears only briefly is caught too.
            Assert.False(g.Engine.AdsRun.BannerCreated);
            Assert.False(HouseAdOverlay.FullScreenAdShowing(g.Engine));
            // The carousel is visited twice, before and after baking. Since sawSelection is
            // already true on the second frame of the first visit, it is Decoration2 in the scene
            // history that tells a finished round from the start.
            if (g.ActiveScene == "SelectionScene") back = sawSelection && g.Engine.Scenes.History.Contains("Decoration2");
            if (g.ActiveScene == "SelectionScene") sawSelection = true;
        }
        Assert.True(back, $"stopped in '{g.ActiveScene}'");

        var log = g.Engine.Log.Lines;
        Assert.False(g.Engine.AdsRun.MobAds.Value!.initialized);
        Assert.DoesNotContain(log, l => l.Contains("Native ad loaded", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("Interstitial", StringComparison.Ordinal) && l.Contains("Opened", StringComparison.Ordinal));
        Assert.Equal(1, g.Engine.Prefs.GetInt("CakeVideo4"));
        // One finished cake unlocks only the next locked one, so cake 5 has to wait for another
        // round.
        Assert.Equal(0, g.Engine.Prefs.GetInt("CakeVideo5"));
        Assert.Contains("parents' corner: CakeVideo4 unlocked by play", log);
        Assert.Single(Directory.GetFiles(Path.Combine(dir, CakeAlbum.FolderName), "cake-*.json"));
    }

    [Fact]
    public void The_carousel_marks_a_locked_cake_bake_to_unlock_and_ads_back_on_keep_what_play_unlocked()
    {
        using var dir = new TempDataDir();
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int> { [ParentSettings.AdsOffKey] = 1, ["CakeVideo4"] = 1 });
        using (var g = Start(dir, "SelectionScene"))
        {
            Assert.False(g.Find("CakeVideo4").ActiveSelf);
            var locked = g.Find("CakeVideo5");
            Assert.True(locked.ActiveSelf);
            Assert.Equal(PlayUnlocks.Mark, g.Find("CakeVideoIcon5").GetComponent<UiImage>()!.Sprite!.Path);
            // A tap on it asks for no video.
            g.Engine.AdsRun.RewardedVideo.Value!.VideoAdButtonPressed(1);
            Assert.False(g.Engine.AdsRun.RewardedVideo.Value!.videoAdPopUp!.ActiveSelf);
            Assert.False(g.Engine.AdsRun.BannerCreated);
            // Turns ads back on through the saved pref, for the second host to read at its start.
            // There cake 5 carries the video icon again, while cake 4 stays open.
            g.Engine.Prefs.SetInt(ParentSettings.AdsOffKey, 0);
            g.Host.Frame();
        }
        using (var g = Start(dir, "SelectionScene"))
        {
            Assert.False(g.Find("CakeVideo4").ActiveSelf);
            Assert.Equal("UI/BtnVideo", g.Find("CakeVideoIcon5").GetComponent<UiImage>()!.Sprite!.Path);
        }
    }

    [Fact]
    public void Switched_off_in_the_corner_the_banner_goes_at_once()
    {
        using var dir = new TempDataDir();
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int>());
        using var g = Start(dir, "MainMenu");
        // The banner must really be up first, otherwise its absence after the switch would prove
        // nothing.
        Assert.True(g.RunUntil(() => g.Engine.AdsRun.BannerCreated, 10));
        ParentsTestKit.Corner(g).ShowCorner();
        g.TapUi("CornerAds");
        Assert.True(ParentSettings.AdsOff(g.Engine));
        Assert.False(g.Engine.AdsRun.BannerCreated);
        // Direct requests must be refused as well, and the two seconds that follow leave time for
        // an ad that would come late.
        g.Engine.AdsRun.MobAds.Value!.ShowBanner();
        g.Engine.AdsRun.MobAds.Value!.ShowInterstitial();
        g.Run(2);
        Assert.False(g.Engine.AdsRun.BannerCreated);
        Assert.False(HouseAdOverlay.FullScreenAdShowing(g.Engine));
    }
}
