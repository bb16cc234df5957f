using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>Keeps its object (a control that needs the internet) only while the platform reports a network route: switched on without one, it switches itself off.</summary>
public sealed class CheckIfInternet : Component
{
    protected override void OnEnable()
    {
        var reach = Platform.Of(GameObject.World).Network.InternetReachability;
        if (reach is not (NetworkReachability.ReachableViaCarrierDataNetwork or NetworkReachability.ReachableViaLocalAreaNetwork)) GameObject.SetActive(false);
    }
}
