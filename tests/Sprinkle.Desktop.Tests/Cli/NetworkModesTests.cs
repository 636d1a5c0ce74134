/*
 * Checks how a network mode becomes the reachability the game sees, and that mode names can be
 * parsed. The system is reached only through a delegate, so each test supplies its own answer.
 */
using Sprinkle.Desktop.Cli;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Desktop.Tests.Cli;

public class NetworkModesTests
{
    /// <summary>
    /// The probe throws when called, so a forced mode passes only if it is resolved without it.
    /// </summary>
    [Theory]
    [InlineData(NetworkMode.Offline, NetworkReachability.NotReachable)]
    [InlineData(NetworkMode.Carrier, NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData(NetworkMode.Lan, NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void ForcedModesNeverAskTheSystem(NetworkMode mode, NetworkReachability expected) =>
        Assert.Equal(expected, NetworkModes.ToReachability(mode, () => throw new InvalidOperationException("asked")));

    [Theory]
    [InlineData(true, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(false, NetworkReachability.NotReachable)]
    public void AutoFollowsWhetherAnInterfaceIsUp(bool up, NetworkReachability expected) =>
        Assert.Equal(expected, NetworkModes.ToReachability(NetworkMode.Auto, () => up));

    [Fact]
    public void EveryListedNameParses()
    {
        // The name is passed as the message, so a failure tells which entry did not parse.
        foreach (var name in NetworkModes.Names) Assert.True(NetworkModes.TryParse(name, out _), name);
        Assert.False(NetworkModes.TryParse("wifi", out _));
    }
}
