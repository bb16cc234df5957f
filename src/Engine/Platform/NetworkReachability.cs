namespace Chromabrawl.Engine;

/// <summary>How the device reaches the internet, as the platform reports it: not at all, through a carrier's data network, or through a local-area network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
