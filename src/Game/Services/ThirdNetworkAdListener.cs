using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The third ad network's adapter, on the ad controller's object. The network keeps its two placements loaded by
/// itself; the adapter only asks whether one is ready and shows it. A rewarded video pays when it finished; one
/// skipped or failed pays nothing.
/// </summary>
public sealed class ThirdNetworkAdListener : Component
{
    /// <summary>The network's name as the analytics codes carry it.</summary>
    public const string NetworkCode = "VISTAPLAY";

    public bool testMode;

    SimulatedAdNetwork Network => AdNetworks.Of(GameObject.World).Third;

    protected override void Start()
    {
        if (Network.IsInitialized) return;
        Network.Initialize(AdConstants.thirdNetworkAppID, testMode);
        Network.KeepLoaded(AdConstants.thirdNetworkVideoID, AdFormat.Video);
        Network.KeepLoaded(AdConstants.thirdNetworkRewardedVideoID, AdFormat.Rewarded);
    }

    public bool IsReady(string placement) => Network.IsReady(placement);

    public void ShowVideoAd()
    {
        string placement = AdConstants.thirdNetworkVideoID;
        if (!Network.IsReady(placement))
        {
            Log.Warning($"Unable to show ad. The ad placement zone {placement} is not ready.");
            return;
        }
        Network.Show(placement, null);
        AdConstants.showAd = false;
        AnalyticsManager.Instance.adsServed(NetworkCode + "-VIDEO");
    }

    public void ShowRewardedVideoAd()
    {
        string placement = AdConstants.thirdNetworkRewardedVideoID;
        if (!Network.IsReady(placement))
        {
            Log.Warning($"Unable to show ad. The ad placement zone {placement} is not ready.");
            return;
        }
        Network.Show(placement, HandleShowResult);
        AdConstants.showAd = false;
        AnalyticsManager.Instance.adsServed(NetworkCode + "-REWARDED");
    }

    public void HandleShowResult(AdShowResult result)
    {
        switch (result)
        {
            case AdShowResult.Finished:
                AdController.PassOnReward();
                break;
            case AdShowResult.Skipped:
                Log.Warning("The ad was skipped before reaching the end.");
                break;
            case AdShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                break;
        }
    }
}
