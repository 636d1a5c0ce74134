/*
 * Feeds command lines to DesktopOptionsParser and checks the ways a parse can end: options, a
 * one-line error, or help text. Lines that should succeed go through the Parse helper, which fails
 * the test on an error and hands back the options. Bad lines and help call the parser directly,
 * because they look at the outcome itself. No state is shared, so the cases can run in any order.
 */
using Sprinkle.Desktop.Cli;
using Sprinkle.Runtime.Core;
using Sprinkle.Services.Ads;

namespace Sprinkle.Desktop.Tests.Cli;

public class DesktopOptionsParserTests
{
    private static DesktopOptions Parse(string line)
    {
        var outcome = DesktopOptionsParser.Parse(Split(line));
        Assert.Null(outcome.Error);
        return Assert.IsType<DesktopOptions>(outcome.Options);
    }

    /// <summary>
    /// RemoveEmptyEntries turns "" into an empty array instead of one empty argument, which the
    /// no-arguments case needs. Quotes mean nothing here, so a value in a test line cannot hold a
    /// space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var o = Parse("");
        // These are two separate instances, so the check holds only while DesktopOptions compares
        // by value. It would follow a changed default without failing; the lines below pin the
        // values themselves.
        Assert.Equal(new DesktopOptions(), o);
        Assert.Equal(NetworkMode.Auto, o.Network);
        Assert.Equal(1f, o.Speed);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Equal(AdsMode.House, o.Ads);
        Assert.Null(o.Cake);
        Assert.Null(o.Seconds);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        var o = Parse("--scene MixingScene --network carrier --data-dir /tmp/sp --seed 42 --seconds 2.5 --screenshot out/shot.png "
                      + "--autoplay --speed 3 --fullscreen --safe-area 0,40,1280,680 --ads none --cake 3 --msaa --reduced-motion --kiosk --width 1920 --height 1080");
        // Comparing the whole object also catches an option that sets a property it should not:
        // Headless, CheckContent and TapToPlace are left out here and must keep their defaults.
        Assert.Equal(new DesktopOptions
        {
            Scene = "MixingScene",
            Network = NetworkMode.Carrier,
            DataDir = "/tmp/sp",
            Seed = 42,
            Seconds = 2.5f,
            Screenshot = "out/shot.png",
            Autoplay = true,
            Speed = 3f,
            Fullscreen = true,
            SafeArea = new RectF(0, 40, 1280, 680),
            Ads = AdsMode.None,
            Cake = 3,
            Msaa = true,
            ReducedMotion = true,
            Kiosk = true,
            Width = 1920,
            Height = 1080,
        }, o);
    }

    /// <summary>
    /// The old names fill and nofill must give the same modes as house and none, and NONE shows
    /// that case is ignored.
    /// </summary>
    [Theory]
    [InlineData("--ads house", AdsMode.House)]
    [InlineData("--ads fill", AdsMode.House)]
    [InlineData("--ads NONE", AdsMode.None)]
    [InlineData("--ads nofill", AdsMode.None)]
    [InlineData("--ads flaky", AdsMode.Flaky)]
    public void AdModesAndTheirOldNames(string line, AdsMode expected) => Assert.Equal(expected, Parse(line).Ads);

    /// <summary>
    /// The last row has no space, so it arrives as one argument and the parser must split it at the
    /// equals sign.
    /// </summary>
    [Theory]
    [InlineData("--network offline", NetworkMode.Offline)]
    [InlineData("--network LAN", NetworkMode.Lan)]
    [InlineData("--network auto", NetworkMode.Auto)]
    [InlineData("--network=carrier", NetworkMode.Carrier)]
    public void NetworkModesAreReadWhateverTheirCase(string line, NetworkMode expected) =>
        Assert.Equal(expected, Parse(line).Network);

    /// <summary>
    /// Without --seconds the value stays null, while --seconds 0 gives 0; the two must stay
    /// distinct.
    /// </summary>
    [Theory]
    [InlineData("--headless", true, false, null)]
    [InlineData("--headless --seconds 0", true, false, 0f)]
    [InlineData("--check-content", false, true, null)]
    [InlineData("--headless --autoplay --speed 0.5", true, false, null)]
    public void ModesAndTheirSeconds(string line, bool headless, bool check, float? seconds)
    {
        var o = Parse(line);
        Assert.Equal((headless, check, seconds), (o.Headless, o.CheckContent, o.Seconds));
    }

    /// <summary>
    /// Each expected text is a fragment found with Contains, so some rows pin the full explanation
    /// and others only the option and its quoted value. Limits are probed from outside: --cake
    /// refuses 0 and 6 for a range of 1 to 5. The last two rows join options that clash with
    /// --headless.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed 1.5", "--seed: '1.5' is not a whole number")]
    [InlineData("--network wifi", "--network: 'wifi' is not a network mode (offline, carrier, lan, auto)")]
    [InlineData("--seconds -1", "--seconds: '-1'")]
    [InlineData("--seconds soon", "--seconds: 'soon'")]
    [InlineData("--speed 0", "--speed: '0'")]
    [InlineData("--speed 1000", "--speed: '1000'")]
    [InlineData("--speed NaN", "--speed: 'NaN'")]
    [InlineData("--screenshot shot.jpg", "--screenshot: 'shot.jpg' is not a .png file name")]
    [InlineData("--safe-area 0,0,1280", "--safe-area: '0,0,1280'")]
    [InlineData("--safe-area 0,0,-5,680", "--safe-area: '0,0,-5,680'")]
    [InlineData("--safe-area a,b,c,d", "--safe-area: 'a,b,c,d'")]
    [InlineData("--ads maybe", "--ads: 'maybe' is not house, none or flaky")]
    [InlineData("--cake 0", "--cake: '0' is not a cake number from 1 to 5")]
    [InlineData("--cake 6", "--cake: '6'")]
    [InlineData("--ads", "--ads")]
    [InlineData("--width 100", "--width: '100' is not a size from 320 to 16384 pixels")]
    [InlineData("--height huge", "--height: 'huge'")]
    [InlineData("--scene ../secrets", "--scene: '../secrets' is not a scene name")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window")]
    [InlineData("--headless --fullscreen", "--fullscreen needs the window")]
    public void BadArgumentsGiveOneLineNamingTheProblem(string line, string expected)
    {
        var outcome = DesktopOptionsParser.Parse(Split(line));
        Assert.Null(outcome.Options);
        var error = Assert.IsType<string>(outcome.Error);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpListsTheOptions(string arg)
    {
        var outcome = DesktopOptionsParser.Parse([arg]);
        Assert.Null(outcome.Options);
        Assert.Null(outcome.Error);
        var help = Assert.IsType<string>(outcome.HelpText);
        // The list is kept by hand and is a selection: --cake and --kiosk, for instance, parse but
        // are not looked for here.
        foreach (var option in new[] { "--scene", "--network", "--data-dir", "--seed", "--headless", "--seconds", "--screenshot",
                     "--autoplay", "--speed", "--check-content", "--fullscreen", "--safe-area", "--ads", "--width", "--height" })
            Assert.Contains(option, help);
    }
}
