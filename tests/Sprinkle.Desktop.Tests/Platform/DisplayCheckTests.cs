using Sprinkle.Desktop.Platform;

namespace Sprinkle.Desktop.Tests.Platform;

public class DisplayCheckTests
{
    /// <summary>DISPLAY, WAYLAND_DISPLAY, whether that X display answers (null: cannot be asked), and the line expected (null: none).</summary>
    public static TheoryData<string?, string?, bool?, string?> Cases => new()
    {
        { ":0", null, true, null },
        { null, "wayland-0", null, null },
        { ":99", "wayland-0", true, null },
        { ":209", null, false, DisplayCheck.UnreachableMessage(":209") },
        { ":209", "wayland-0", false, DisplayCheck.UnreachableMessage(":209") },
        // Without libX11 to ask, the window library is left to find out.
        { ":209", null, null, null },
        { null, null, true, DisplayCheck.NoDisplayMessage },
        { "", "  ", true, DisplayCheck.NoDisplayMessage },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWindowNeedsADisplayThatAnswers(string? display, string? wayland, bool? answers, string? expected)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var asked = new List<string>();
        var problem = DisplayCheck.Problem(k => env.GetValueOrDefault(k), needsDisplayVariable: true, d =>
        {
            asked.Add(d);
            return answers;
        });
        Assert.Equal(expected, problem);
        if (problem is null) return;
        Assert.Contains("--headless", problem);
        Assert.DoesNotContain('\n', problem);
        if (string.IsNullOrWhiteSpace(display)) Assert.Empty(asked);
        else Assert.Contains(display, problem);
    }

    [Fact]
    public void SystemsWithoutDisplayVariablesAreNotAsked() =>
        Assert.Null(DisplayCheck.Problem(_ => null, needsDisplayVariable: false, _ => false));

    [Fact]
    public void ADisplayWithNoServerBehindItDoesNotOpen()
    {
        // A display number nothing here listens on; where libX11 is missing there is nothing to ask.
        var display = ":" + (60000 + Environment.ProcessId % 1000);
        Assert.NotEqual(true, DisplayCheck.CanOpenX(display));
    }
}
