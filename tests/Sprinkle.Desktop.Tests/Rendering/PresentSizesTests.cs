using Sprinkle.Desktop.Rendering;

namespace Sprinkle.Desktop.Tests.Rendering;

public class PresentSizesTests
{
    /// <summary>Window sizes frame by frame, and which frames must be swapped rather than copied in parts.</summary>
    public static TheoryData<string, (int, int)[], bool[]> Cases => new()
    {
        { "first frame", [(1280, 720), (1280, 720)], [true, false] },
        // --width 800 --height 450, then F11 on a 1280x720 screen, then back.
        { "made larger", [(800, 450), (800, 450), (1280, 720), (1280, 720), (800, 450)], [true, false, true, false, true] },
        // A window manager dragging the edge: every new size is swapped once.
        { "resized by the window manager", [(800, 450), (900, 500), (1000, 600), (1000, 600)], [true, true, true, false] },
        { "only taller", [(1000, 600), (1000, 700)], [true, true] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryChangeOfSizeIsSwapped(string name, (int, int)[] sizes, bool[] swaps)
    {
        var presented = (0, 0);
        var got = sizes.Select(s => PresentSizes.SwapFor(ref presented, s.Item1, s.Item2)).ToArray();
        Assert.True(swaps.SequenceEqual(got), name);
    }
}
