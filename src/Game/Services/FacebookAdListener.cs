using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The second ad network's adapter, on the ad controller's object: an interstitial (reported to analytics when it
/// loads) and a rewarded video whose reward is paid when it is closed, however much of it was watched. The rewarded
/// video moves DEFAULT, LOADING, LOADED (or FAILED), SHOWN on close, and loads again; a load is not restarted while
/// one is loading or loaded.
/// </summary>
public sealed class FacebookAdListener : Component
{
    public enum RewardedAdState { DEFAULT = 0, LOADING = 1, LOADED = 2, SHOWN = 3, FAILED = 4, NOT_AVAILABLE = 5 }

    public SimulatedAd? adView;
    public SimulatedAd? interstitialAd;
    public bool isLoaded;
    public SimulatedAd? rewardedVideoAd;
    public bool didClose;
    public bool isRewardedLoaded;
    public RewardedAdState state = RewardedAdState.DEFAULT;

    SimulatedAdNetwork Network => AdNetworks.Of(GameObject.World).Second;

    protected override void Awake()
    {
        Network.Initialize(AdConstants.fbAppID);
        LoadStaticAd();
    }

    protected override void Start() => LoadRewardedVideo();

    public void LoadStaticAd()
    {
        interstitialAd?.Destroy();
        var ad = Network.Create(AdFormat.Interstitial, AdConstants.fbInterstitial);
        interstitialAd = ad;
        ad.Loaded += () =>
        {
            isLoaded = true;
            AnalyticsManager.Instance.adsServed("FB-STATIC");
        };
        ad.FailedToLoad += () => Log.Debug("Second network: interstitial failed to load.");
        ad.Load();
    }

    public void ShowStaticAd()
    {
        if (isLoaded && interstitialAd is not null)
        {
            interstitialAd.Show();
            isLoaded = false;
            AdConstants.showAd = false;
        }
        LoadStaticAd();
    }

    public void LoadRewardedVideo()
    {
        if (state is RewardedAdState.LOADING or RewardedAdState.LOADED) return;
        state = RewardedAdState.LOADING;
        var ad = Network.Create(AdFormat.Rewarded, AdConstants.fbRewardedID);
        rewardedVideoAd = ad;
        ad.Loaded += () =>
        {
            state = RewardedAdState.LOADED;
            didClose = false;
            isRewardedLoaded = true;
        };
        ad.FailedToLoad += () => state = RewardedAdState.FAILED;
        ad.Closed += RewardedVideoClosed;
        ad.Load();
    }

    public void ShowRewardedVideo()
    {
        if (!isRewardedLoaded || rewardedVideoAd is null)
        {
            LoadRewardedVideo();
            return;
        }
        rewardedVideoAd.Show();
        isRewardedLoaded = false;
        AdConstants.isRewardedAd = true;
        AdConstants.showAd = false;
    }

    /// <summary>Closing the rewarded video is what pays; the analytics code follows the payment.</summary>
    void RewardedVideoClosed()
    {
        didClose = true;
        state = RewardedAdState.SHOWN;
        if (rewardedVideoAd is null) return;
        if (AdController.PassOnReward()) AnalyticsManager.Instance.adsServed("FB-REWARDED");
        rewardedVideoAd.Destroy();
        rewardedVideoAd = null;
        LoadRewardedVideo();
    }

    public void ShowBannerAd()
    {
        adView?.Destroy();
        var ad = Network.Create(AdFormat.Banner, AdConstants.fbBannerID);
        adView = ad;
        ad.Loaded += ad.Show;
        ad.Load();
    }

    public void HideBannerAd()
    {
        adView?.Destroy();
        adView = null;
    }

    protected override void OnDestroy()
    {
        foreach (var ad in new[] { adView, interstitialAd, rewardedVideoAd }) ad?.Destroy();
    }
}
