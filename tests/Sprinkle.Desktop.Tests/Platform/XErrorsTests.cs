using Sprinkle.Desktop.Platform;

namespace Sprinkle.Desktop.Tests.Platform;

public class XErrorsTests
{
    [Fact]
    public void EachKindOfErrorIsToldOnceOnOneLine()
    {
        // A request number no other test uses, since what was told is kept for the process.
        var first = XErrors.Describe(2, 250, 3, 428);
        Assert.NotNull(first);
        Assert.Contains("BadValue", first);
        Assert.Contains("250.3", first);
        Assert.DoesNotContain('\n', first);
        Assert.Null(XErrors.Describe(2, 250, 3, 9000));
        Assert.NotNull(XErrors.Describe(8, 250, 3, 9001));
    }
}
