using System.Net.NetworkInformation;
using Chromabrawl.Engine;

namespace Chromabrawl.Desktop;

/// <summary>
/// The desktop's network report: a local-area route while any network interface other than loopback and tunnels
/// is up, none otherwise. A desktop has no carrier data network to report.
/// </summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    public NetworkReachability InternetReachability =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
