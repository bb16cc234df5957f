using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The single ad controller, on the persistent object tagged "UI" (made from <see cref="AdControllerTemplate"/>)
/// beside the three network adapters. Ask for an ad by setting <see cref="AdConstants.currentState"/> and calling
/// <see cref="ChangeState"/> (or <see cref="Request"/>, which finds the controller and does nothing without one).
/// The controller decides whether the placement serves (ads displayed, hold-back after a resume, ad-after-play,
/// frequency) and walks its priority list of network codes until a network shows an ad. Rewarded videos bypass the
/// gates; their outcome leaves through <see cref="gaveRewardMethod"/> and <see cref="noRewardedVideoMethod"/>.
/// Interstitials and banners never show in this game (<see cref="AdConstants.shouldDisplayAds"/> is false).
/// </summary>
public sealed class AdController : Component, IAdController
{
    public delegate void rewardedVideoWatched();
    public delegate void noRewardedVideo();

    /// <summary>The world's subscribers of the two events.</summary>
    public sealed class Subscribers
    {
        public rewardedVideoWatched? gaveReward;
        public noRewardedVideo? noRewarded;
    }

    static Subscribers Events => GameState.Current.Record<Subscribers>();

    /// <summary>Raised when a rewarded video has earned its reward.</summary>
    public static event rewardedVideoWatched gaveRewardMethod
    {
        add => Events.gaveReward += value;
        remove => Events.gaveReward -= value;
    }

    /// <summary>Raised when a rewarded video was asked for and none can be shown.</summary>
    public static event noRewardedVideo noRewardedVideoMethod
    {
        add => Events.noRewarded += value;
        remove => Events.noRewarded -= value;
    }

    /// <summary>The moment of the last resume of the application.</summary>
    public DateTime oldDate = DateTime.MinValue;

    public ThirdNetworkAdListener? thirdNetworkAds;
    public FacebookAdListener? fbAds;
    public GoogleAdListener? gAds;

    /// <summary>The controller on the object tagged "UI", or none before the configuration loader made it.</summary>
    public static AdController? Find()
    {
        var host = World.Current.FindWithTag(IAdController.Tag);
        return host.IsAlive() ? host.GetComponent<AdController>() : null;
    }

    /// <summary>The request protocol in one call: set the placement and serve it, when a controller exists.</summary>
    public static bool Request(AdConstants.States placement)
    {
        AdConstants.currentState = placement;
        var controller = Find();
        controller?.ChangeState();
        return controller is not null;
    }

    /// <summary>
    /// An adapter's reward callback: only while a rewarded video is on, marks it seen and tells the controller,
    /// so a second callback for the same video pays nothing. True when the reward was passed on.
    /// </summary>
    public static bool PassOnReward()
    {
        if (!AdConstants.isRewardedAd) return false;
        AdConstants.sawRewardedAd = true;
        AdConstants.isRewardedAd = false;
        Find()?.GaveReward();
        return true;
    }

    protected override void Awake()
    {
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
    }

    protected override void Start()
    {
        thirdNetworkAds = GetComponent<ThirdNetworkAdListener>();
        fbAds = GetComponent<FacebookAdListener>();
        gAds = GetComponent<GoogleAdListener>();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) oldDate = Platform.Current.Clock.GetLocalNow().DateTime;
    }

    public void RequestRewardedVideo() => Request(AdConstants.States.OnRewarded);

    public void ChangeState()
    {
        var placement = AdConstants.currentState;
        if (placement == AdConstants.States.OnRewarded)
        {
            if (!isRewardedVideoAvailable())
            {
                NoRewardedAdAvailable();
                return;
            }
        }
        else if (placement != AdConstants.States.OnMoreGames && !AdConstants.shouldDisplayAds())
        {
            return;
        }

        AdConstants.showAd = true;
        if (placement is AdConstants.States.OnGameOver or AdConstants.States.OnHalfSummaryMenu) AdConstants.adAfterPlay = 0;

        if (placement is not (AdConstants.States.OnRewarded or AdConstants.States.OnMoreGames))
        {
            var now = Platform.Current.Clock.GetLocalNow().DateTime;
            bool heldBack = oldDate.AddSeconds(AdConstants.timeToDelayAds) > now;
            if (heldBack || AdConstants.adAfterPlay != 0)
            {
                if (AdConstants.adAfterPlay == 1)
                {
                    Log.Info("ad after play called");
                    AnalyticsManager.Instance.adsServed("NOT-SERVED:AAP");
                }
                else
                {
                    Log.Info("ad not served due to time delay");
                    AnalyticsManager.Instance.adsServed("NOT-SERVED:TD");
                }
                return;
            }
        }

        string? list = placement switch
        {
            AdConstants.States.OnGameOver => Counted(AdConstants.gameovercount, ref AdConstants.Current.gameovercount_local, AdConstants.onGameoverValues),
            AdConstants.States.OnPlaying => Counted(AdConstants.onplayingcount, ref AdConstants.Current.onplayingcount_local, AdConstants.onPlayingValues),
            AdConstants.States.OnBecomeActive => Counted(AdConstants.onbecomeactivecount, ref AdConstants.Current.onbecomeactivecount_local, AdConstants.onBecomeActiveValues),
            AdConstants.States.OnPause => Counted(AdConstants.pausemenucount, ref AdConstants.Current.pausemenucount_local, AdConstants.onPauseValues),
            AdConstants.States.OnMainMenu => Counted(AdConstants.mainmenucount, ref AdConstants.Current.mainmenucount_local, AdConstants.onMainMenuValues),
            AdConstants.States.OnHalfSummaryMenu => AdConstants.onHalfSummaryMenuValues,
            AdConstants.States.OnRewarded => Rewarded(),
            _ => null,
        };
        if (placement == AdConstants.States.OnMoreGames)
        {
            ShowMoreGames();
            return;
        }
        if (list is not null) DecideandCallAd(list);
    }

    static string Rewarded()
    {
        AdConstants.isRewardedAd = true;
        return AdConstants.onRewardedValues;
    }

    /// <summary>A counted placement serves on every c-th request that reaches it; c of 0 or less switches it off.</summary>
    static string? Counted(int count, ref int counter, string list)
    {
        if (count <= 0) return null;
        counter++;
        return counter % count == 0 ? list : null;
    }

    /// <summary>The waterfall: each code in order while no network has shown an ad; an element that is not a number is skipped.</summary>
    public void DecideandCallAd(string list)
    {
        foreach (var element in list.Split('+'))
        {
            if (!AdConstants.showAd) break;
            if (int.TryParse(element, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int code)) ShowAd(code);
        }
    }

    public void DecideAd(string list) => DecideandCallAd(list);

    public void ShowAd(int code)
    {
        Log.Debug("ad Case " + code);
        switch (code)
        {
            case 0:
                AnalyticsManager.Instance.adsServed("CASE-OFF");
                break;
            case 1:
                gAds?.ShowInterstitial();
                break;
            case 2:
                fbAds?.ShowStaticAd();
                break;
            case 5:
                gAds?.ShowVideoAd();
                break;
            case 6:
                thirdNetworkAds?.ShowVideoAd();
                break;
            case 9:
                thirdNetworkAds?.ShowRewardedVideoAd();
                break;
            case 10:
                gAds?.ShowRewardedAd();
                break;
            case 11:
                fbAds?.ShowRewardedVideo();
                break;
            case 20:
                if (!AdConstants.isRewardedAd) break;
                AdConstants.isRewardedAd = false;
                AdConstants.showAd = false;
                NoRewardedAdAvailable();
                break;
            case 21:
                AnalyticsManager.Instance.adsServed("NO-ADS-" + (AdloadPlistJsonData.isInternetConnected ? "True" : "False"));
                break;
        }
    }

    public bool isRewardedVideoAvailable() =>
        (thirdNetworkAds.IsAlive() && thirdNetworkAds.IsReady(AdConstants.thirdNetworkRewardedVideoID))
        || (gAds.IsAlive() && gAds.IsRewardedLoaded)
        || (fbAds.IsAlive() && fbAds.isRewardedLoaded);

    public void NoRewardedAdAvailable()
    {
        AnalyticsManager.Instance.adsServed("NO-REWARDED");
        Events.noRewarded?.Invoke();
    }

    public void GaveReward()
    {
        Events.gaveReward?.Invoke();
        AdConstants.sawRewardedAd = false;
    }

    public void ShowMoreGames()
    {
        switch (AdConstants.moreGamesPreferenceItem)
        {
            case 3 when AdConstants.shouldDisplayAds():
                AdConstants.currentState = AdConstants.States.OnGameOver;
                ChangeState();
                break;
            case 3:
            case 1:
                Platform.Current.Urls.Open(AdConstants.developerAccountLink);
                break;
            case 2:
                Platform.Current.Urls.Open(AdConstants.promotedGameLink);
                break;
        }
    }

    public void MoreGames() => ShowMoreGames();

    public void ShowBannerAd()
    {
        if (BannersAllowed()) gAds?.RequestBanner();
    }

    public void LoadOtherBannerAd()
    {
        if (BannersAllowed()) fbAds?.ShowBannerAd();
    }

    public void ShowOtherBannerAd() => LoadOtherBannerAd();

    public void showNativeBannerAd()
    {
        if (BannersAllowed()) gAds?.RequestCustomBannerAd();
    }

    public void HideBannerAd() => gAds?.HideBannerAd();

    public void HideOtherBannerAd() => fbAds?.HideBannerAd();

    public void hideNativeBannerAd() => gAds?.HideCustomBannerAd();

    static bool BannersAllowed() => AdConstants.shouldDisplayAds() && AdConstants.shouldBannerShowInMatch == 1;
}
