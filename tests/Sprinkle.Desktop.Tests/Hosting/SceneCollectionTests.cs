using Sprinkle.Desktop.Hosting;

namespace Sprinkle.Desktop.Tests.Hosting;

public sealed class SceneCollectionTests
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / 60);

    public static TheoryData<string, int, double, double, bool> Cases => new()
    {
        // The new scene's first frame never waits for it.
        { "first frame, time to spare", 1, 15, 5, false },
        { "second frame, time to spare", 2, 15, 5, true },
        // A whole-screen frame used the period up: a collection now would hold up the next frame.
        { "no time left", 2, 3, 5, false },
        { "just too little", 5, 6.9, 5, false },
        { "just enough", 5, 7, 5, true },
        { "late for the next frame already", 5, -4, 5, false },
        // A collection dearer than any wait is done half a second in anyway.
        { "never fits, 29 frames in", 29, 10, 30, false },
        { "never fits, 30 frames in", 30, 10, 30, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CollectsInAFramesWaitOnceItFits(string what, int framesShown, double leftMs, double lastTookMs, bool expected)
    {
        var now = SceneCollection.Now(framesShown, TimeSpan.FromMilliseconds(leftMs), Period, TimeSpan.FromMilliseconds(lastTookMs));
        Assert.True(now == expected, what);
    }

    [Fact]
    public void AnUncappedLoopCollectsAfterTheSecondFrame()
    {
        Assert.False(SceneCollection.Now(1, TimeSpan.Zero, TimeSpan.Zero, SceneCollection.FirstGuess));
        Assert.True(SceneCollection.Now(2, TimeSpan.Zero, TimeSpan.Zero, SceneCollection.FirstGuess));
    }
}
