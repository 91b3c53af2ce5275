namespace Platform.Services.Reachability;

/// <summary>How the device reaches the network.</summary>
public enum NetworkReachability
{
    /// <summary>It does not.</summary>
    NotReachable,
    /// <summary>Through the carrier's data network.</summary>
    ReachableViaCarrierDataNetwork,
    /// <summary>Through a local network.</summary>
    ReachableViaLocalAreaNetwork,
}
