/*
 * Follows --tap-to-place through two stages, the parsed DesktopOptions and the options
 * GameSetup.Options builds from them, so a flag that is parsed but not handed on to the game fails
 * at the last assertion.
 */
using Sprinkle.Desktop.Cli;
using Sprinkle.Desktop.Hosting;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Desktop.Tests.Cli;

public sealed class TapToPlaceOptionTests
{
    [Theory]
    [InlineData("--tap-to-place", true)]
    [InlineData("--autoplay", false)]
    public void The_option_reaches_the_game(string line, bool on)
    {
        var outcome = DesktopOptionsParser.Parse(line.Split(' '));
        Assert.Null(outcome.Error);
        var options = Assert.IsType<DesktopOptions>(outcome.Options);
        Assert.Equal(on, options.TapToPlace);
        Assert.Equal(on, GameSetup.Options(options, "content", new Device(), new RecordingAudioBackend(), new Log()).TapToPlace);
    }
}
