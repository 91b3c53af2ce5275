/*
 * Tells being offline from being reachable over carrier data or a local network.
 */
namespace Platform;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
