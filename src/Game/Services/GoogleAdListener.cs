/*
 * Runs the same cycle for each ad format: destroy the old unit, create a new one, subscribe to it,
 * load it. Awake initialises the network before Start requests the first ads. Showing uses a unit
 * up; the interstitials are replaced at once, the rewarded ad only when its Closed event arrives.
 * A successful full-screen show also clears the static AdConstants.showAd, which the second
 * network's adapter clears too.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The first ad network's adapter, on the ad controller's object: keeps a rewarded ad, an interstitial and a video
/// interstitial loaded, shows them when the controller's waterfall asks, and passes an earned reward (the count-down
/// reached its end) to the controller. A rewarded ad closed before its reward pays nothing and is replaced by a new
/// load. Banners exist but the controller's gate never asks for them.
/// </summary>
public sealed class GoogleAdListener : Component
{
    public SimulatedAd? bannerView;
    public SimulatedAd? customBannerView;
    public SimulatedAd? interstitial;
    public SimulatedAd? interstitialVideo;
    public SimulatedAd? rewardedAd;
    /// <summary>
    /// Follows the load callbacks and drops on show; ShowRewardedAd decides by the unit's own
    /// IsLoaded instead.
    /// </summary>
    public bool isRewardedAdLoaded;

    SimulatedAdNetwork Network => AdNetworks.Of(GameObject.World).First;

    protected override void Awake() => Network.Initialize(AdConstants.admobAppID);

    protected override void Start() => RequestAdmobAds();

    public void RequestAdmobAds()
    {
        CreateAndLoadRewardedAd();
        RequestInterstitial();
        RequestVideoAd();
    }

    public void CreateAndLoadRewardedAd()
    {
        // A destroyed unit raises no further events, so the abandoned ad can neither change the
        // flag nor pay.
        rewardedAd?.Destroy();
        var ad = Network.Create(AdFormat.Rewarded, AdConstants.admobRewarded);
        rewardedAd = ad;
        ad.Loaded += () => { isRewardedAdLoaded = true; Log.Debug("First network: rewarded ad loaded."); };
        // Does not retry; the next ShowRewardedAd call finds nothing loaded and starts a new load.
        ad.FailedToLoad += () => { isRewardedAdLoaded = false; Log.Debug("First network: rewarded ad failed to load."); };
        ad.EarnedReward += HandleUserEarnedReward;
        ad.Closed += CreateAndLoadRewardedAd;
        ad.Load();
    }

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = Network.Create(AdFormat.Interstitial, AdConstants.admobStatic);
        interstitial.Load();
    }

    public void RequestVideoAd()
    {
        interstitialVideo?.Destroy();
        interstitialVideo = Network.Create(AdFormat.Video, AdConstants.admobVideo);
        interstitialVideo.Load();
    }

    public void ShowInterstitial()
    {
        if (interstitial is { IsLoaded: true })
        {
            interstitial.Show();
            AnalyticsManager.Instance.adsServed("AM-STATIC");
            AdConstants.showAd = false;
        }
        // Runs whether or not an ad was shown: a used unit is replaced, and a load still pending
        // is dropped and begins its delay again.
        RequestInterstitial();
    }

    public void ShowVideoAd()
    {
        if (interstitialVideo is { IsLoaded: true })
        {
            interstitialVideo.Show();
            AnalyticsManager.Instance.adsServed("AM-VIDEO");
            AdConstants.showAd = false;
        }
        RequestVideoAd();
    }

    public void ShowRewardedAd()
    {
        // Also true when the unit is null. Nothing is shown then, and AdConstants.showAd keeps its
        // value.
        if (rewardedAd is not { IsLoaded: true })
        {
            CreateAndLoadRewardedAd();
            return;
        }
        // No new request follows here, unlike the interstitials: it would destroy the ad on
        // screen, whose EarnedReward and Closed events would then never be raised.
        rewardedAd.Show();
        isRewardedAdLoaded = false;
        AnalyticsManager.Instance.adsServed("AM-REWARDED");
        AdConstants.isRewardedAd = true;
        AdConstants.showAd = false;
    }

    public bool IsRewardedLoaded => rewardedAd is { IsLoaded: true };

    public void HandleUserEarnedReward()
    {
        Log.Info("First network: the player earned the reward.");
        AdController.PassOnReward();
    }

    public void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = Network.Create(AdFormat.Banner, AdConstants.admobBanner);
        // The banner shows itself once loaded, so the handler must be attached before Load.
        bannerView.Loaded += bannerView.Show;
        bannerView.Load();
    }

    public void RequestCustomBannerAd()
    {
        customBannerView?.Destroy();
        // Uses the same unit id as RequestBanner but a separate object, so each banner can be
        // hidden alone.
        customBannerView = Network.Create(AdFormat.Banner, AdConstants.admobBanner);
        customBannerView.Loaded += customBannerView.Show;
        customBannerView.Load();
    }

    public void HideBannerAd() => bannerView?.Hide();

    public void HideCustomBannerAd() => customBannerView?.Hide();

    protected override void OnDestroy()
    {
        // Skips units never requested; destroying the rest keeps late callbacks from reaching this
        // removed component.
        foreach (var ad in new[] { bannerView, customBannerView, interstitial, interstitialVideo, rewardedAd }) ad?.Destroy();
    }
}
