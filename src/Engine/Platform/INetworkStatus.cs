namespace Chromabrawl.Engine;

/// <summary>
/// The platform's report of a network route, asked each time it is read. It says only whether a route exists
/// (an interface is up); whether a given server answers is for a request to find out.
/// </summary>
public interface INetworkStatus
{
    NetworkReachability InternetReachability { get; }
}
