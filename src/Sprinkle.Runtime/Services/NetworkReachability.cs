/*
 * Kinds of internet connection; Device.IsOnline counts all but NotReachable as online.
 */
namespace Sprinkle.Runtime.Services;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
