using System.Numerics;
using Sprinkle.Desktop.Hosting;

namespace Sprinkle.Desktop.Tests.Hosting;

public class PointerEdgesTests
{
    private static readonly Vector2 Button = new(640, 540);
    private static readonly Vector2 Elsewhere = new(100, 80);

    private static ButtonEdge Press(Vector2 at) => new(true, at);
    private static ButtonEdge Release(Vector2 at) => new(false, at);

    /// <summary>Held before the poll, what the queue showed, held after it by the library, and what the pointer must get.</summary>
    public static TheoryData<string, bool, ButtonEdge[], bool, ButtonEdge[]> Cases => new()
    {
        // xdotool click 1, a touchpad's tap: both in one fetch, the library shows nothing changed.
        { "tap in one fetch", false, [Press(Button), Release(Button)], false, [Press(Button), Release(Button)] },
        // The press went by unread (fetched by a swap, say): the release alone still is a tap there.
        { "release without a press", false, [Release(Button)], false, [Press(Button), Release(Button)] },
        { "two taps in one fetch", false, [Press(Button), Release(Button), Press(Elsewhere), Release(Elsewhere)], false,
            [Press(Button), Release(Button), Press(Elsewhere), Release(Elsewhere)] },
        { "press held on", false, [Press(Button)], true, [Press(Button)] },
        { "release of a held press", true, [Release(Elsewhere)], false, [Release(Elsewhere)] },
        { "a press while held is no second press", true, [Press(Button)], true, [] },
        // A change that came in after the queue was read: the library's state is taken at the pointer.
        { "press after the queue was read", false, [], true, [Press(Elsewhere)] },
        { "release after the queue was read", false, [Press(Button)], false, [Press(Button), Release(Elsewhere)] },
        { "nothing", false, [], false, [] },
        { "held, nothing new", true, [], true, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryPressAndReleaseReachesThePointerInOrder(string name, bool wasDown, ButtonEdge[] seen, bool downNow, ButtonEdge[] expected)
    {
        var edges = new List<ButtonEdge>();
        var held = PointerEdges.Translate(wasDown, seen, downNow, Elsewhere, edges);
        Assert.True(expected.SequenceEqual(edges), $"{name}: got {string.Join(", ", edges)}");
        Assert.Equal(downNow, held);
        // Presses and releases alternate, starting from the state before the poll.
        var down = wasDown;
        foreach (var e in edges)
        {
            Assert.NotEqual(down, e.Down);
            down = e.Down;
        }
    }

    [Fact]
    public void TheListIsStartedAfreshEachPoll()
    {
        var edges = new List<ButtonEdge> { Press(Button) };
        PointerEdges.Translate(false, [], false, Button, edges);
        Assert.Empty(edges);
    }
}
