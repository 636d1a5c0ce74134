using Sprinkle.Runtime.Services;

namespace Sprinkle.Desktop.Cli;

/// <summary>Parsing of <c>--network</c> values and their mapping to the reachability the game reads.</summary>
public static class NetworkModes
{
    public static readonly IReadOnlyList<string> Names = ["offline", "carrier", "lan", "auto"];

    public static bool TryParse(string text, out NetworkMode mode)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "offline": mode = NetworkMode.Offline; return true;
            case "carrier": mode = NetworkMode.Carrier; return true;
            case "lan": mode = NetworkMode.Lan; return true;
            case "auto": mode = NetworkMode.Auto; return true;
            default: mode = NetworkMode.Auto; return false;
        }
    }

    /// <summary>
    /// The reachability for a mode; <paramref name="anyInterfaceUp"/> is asked only for
    /// <see cref="NetworkMode.Auto"/>, where a working connection counts as a local network.
    /// </summary>
    public static NetworkReachability ToReachability(NetworkMode mode, Func<bool> anyInterfaceUp) => mode switch
    {
        NetworkMode.Offline => NetworkReachability.NotReachable,
        NetworkMode.Carrier => NetworkReachability.ReachableViaCarrierDataNetwork,
        NetworkMode.Lan => NetworkReachability.ReachableViaLocalAreaNetwork,
        _ => anyInterfaceUp() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
    };
}
