using System.Net.NetworkInformation;

namespace Platform.Services.Reachability;

/// <summary>
/// The machine's own network state when <c>readDevice</c> is set (the program), else always reachable (the
/// tests, which must not depend on the machine), either way unless forced offline.
/// </summary>
public sealed class DesktopNetworkReachability(bool readDevice) : INetworkReachability
{
    private volatile bool _forcedOffline;

    /// <inheritdoc/>
    public bool ForcedOffline
    {
        get => _forcedOffline;
        set => _forcedOffline = value;
    }

    /// <inheritdoc/>
    public NetworkReachability Reachability =>
        _forcedOffline || (readDevice && !NetworkInterface.GetIsNetworkAvailable())
            ? NetworkReachability.NotReachable
            : NetworkReachability.ReachableViaLocalAreaNetwork;
}
