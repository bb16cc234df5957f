/*
 * Checks that a control carrying CheckIfInternet switches itself off when it is activated without
 * a network route, and that each new activation asks again.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Services;

public class CheckIfInternetTests : IDisposable
{
    readonly GameWorld game = new();

    public CheckIfInternetTests() => game.World.MakeCurrent();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.NotReachable, false)]
    public void An_online_control_stays_on_only_with_a_network_route(NetworkReachability reach, bool shown)
    {
        var network = new FixedNetworkStatus();
        Platform.Of(game.World).Network = network;
        var control = new GameObject("More Games");
        // Switched off before the component is added, so the check first runs at SetActive(true),
        // once the reachability is set.
        control.SetActive(false);
        control.AddComponent<CheckIfInternet>();

        network.InternetReachability = reach;
        control.SetActive(true);
        Assert.Equal(shown, control.ActiveSelf);

        // In the offline case the control is off by now, so this activation must read the new
        // route.
        network.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        control.SetActive(true);
        Assert.True(control.ActiveSelf);
    }
}
