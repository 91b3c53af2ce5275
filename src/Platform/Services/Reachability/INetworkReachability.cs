namespace Platform.Services.Reachability;

/// <summary>Whether the device can reach the network; <see cref="ForcedOffline"/> cuts it off for testing.</summary>
public interface INetworkReachability
{
    NetworkReachability Reachability { get; }
    bool ForcedOffline { get; set; }
}
