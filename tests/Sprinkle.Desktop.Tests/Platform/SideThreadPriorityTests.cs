/*
 * Checks from how many cores side threads keep their normal priority and, on Linux only, that
 * lowering one thread leaves its starter's priority unchanged.
 */
using Sprinkle.Desktop.Platform;

namespace Sprinkle.Desktop.Tests.Platform;

public sealed class SideThreadPriorityTests
{
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 0)]
    [InlineData(15, 0)]
    public void Only_a_machine_with_few_cores_lowers_side_threads(int cores, int nice) =>
        Assert.Equal(nice, SideThreadPriority.NiceFor(cores));

    [Fact]
    public void Lowering_a_side_thread_leaves_the_thread_that_started_it_alone()
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = SideThreadPriority.Current();
        // Nice values end at 19, so the step is capped: 0 asks for 3, 18 asks for 19.
        var wanted = Math.Min(19, before + 3);
        var seen = int.MinValue;
        var side = new Thread(() =>
        {
            SideThreadPriority.Lower(wanted);
            seen = SideThreadPriority.Current();
        });
        side.Start();
        side.Join();
        Assert.Equal(wanted, seen);
        Assert.Equal(before, SideThreadPriority.Current());
    }
}
