/*
 * Checks whether a window can be opened, judged from the DISPLAY and WAYLAND_DISPLAY variables. A
 * null problem means yes; otherwise the message is one line that points to --headless.
 */
using Sprinkle.Desktop.Platform;

namespace Sprinkle.Desktop.Tests.Platform;

public class DisplayCheckTests
{
    /// <summary>
    /// Either variable is enough. The last row shows that empty and blank values count as unset.
    /// </summary>
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(":99", "wayland-0", true)]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    public void AWindowNeedsADisplay(string? display, string? wayland, bool canOpen)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var problem = DisplayCheck.Problem(k => env.GetValueOrDefault(k), needsDisplayVariable: true);
        if (canOpen)
        {
            Assert.Null(problem);
            return;
        }
        Assert.Equal(DisplayCheck.NoDisplayMessage, problem);
        Assert.Contains("--headless", problem);
        Assert.DoesNotContain('\n', problem!);
    }

    /// <summary>
    /// With needsDisplayVariable false, the missing variables are no problem.
    /// </summary>
    [Fact]
    public void SystemsWithoutDisplayVariablesAreNotAsked() =>
        Assert.Null(DisplayCheck.Problem(_ => null, needsDisplayVariable: false));
}
