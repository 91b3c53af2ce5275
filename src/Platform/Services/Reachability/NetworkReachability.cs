/*
 * Network states a reachability source reports; the desktop one never returns
 * ReachableViaCarrierDataNetwork.
 */
namespace Platform.Services.Reachability;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
