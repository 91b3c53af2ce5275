namespace Platform.Services.Reachability;

/// <summary>Whether the device can reach the network; <see cref="ForcedOffline"/> cuts it off for testing.</summary>
public interface INetworkReachability
{
    /// <summary>The network's state now.</summary>
    NetworkReachability Reachability { get; }
    /// <summary>Cuts the device off the network, for testing.</summary>
    bool ForcedOffline { get; set; }
}
