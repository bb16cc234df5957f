namespace Chromabrawl.Engine;

/// <summary>A network report that says what it is set to (a local-area route until told otherwise): the stand-in until a host installs the system's, and what tests set.</summary>
public sealed class FixedNetworkStatus : INetworkStatus
{
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
