using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The ad layer's shared state: the network ids, lists, counts and links the configuration loader copies from
/// the document, and the state every requester writes and the controller reads (the placement of the next
/// request, the rewarded-video flags, the per-placement counters). The fields read and write this world's
/// <see cref="Values"/>, so a new world starts from the initial values. Ask for an ad by setting
/// <see cref="currentState"/> and calling the controller's <c>ChangeState</c>.
/// </summary>
public static class AdConstants
{
    /// <summary>The placements.</summary>
    public enum States
    {
        OnGameOver = 0, OnPlaying = 1, OnBecomeActive = 2, OnPause = 3, OnMainMenu = 4, OnMoreGames = 5,
        OnHalfSummaryMenu = 6, Default = 7, OnRewarded = 8,
    }

    /// <summary>One world's values, with what each holds before the document is copied.</summary>
    public sealed class Values
    {
        public string admobAppID = "";
        public string admobBanner = "sim-sample-banner";
        public string admobStatic = "sim-sample-interstitial";
        public string admobVideo = "sim-sample-video";
        public string admobRewarded = "sim-sample-rewarded";
        public string thirdNetworkAppID = "sim-third-game";
        public string thirdNetworkVideoID = "video";
        public string thirdNetworkRewardedVideoID = "rewardedVideo";
        public string fbAppID = "";
        public string fbBannerID = "";
        public string fbInterstitial = "";
        public string fbRewardedID = "";
        public string chartboostAppID = "";
        public string chartboostAppSignature = "";
        public string applovinAppID = "";
        public string ironSourceAppID = "";
        public States currentState = States.OnGameOver;
        public string packageName = "";
        public int adAfterPlay = 0;
        public int mainmenucount_local = 0;
        public int gameovercount_local = 0;
        public int pausemenucount_local = 0;
        public int onbecomeactivecount_local = 0;
        public int onplayingcount_local = 0;
        public int mainmenucount = 0;
        public int gameovercount = 0;
        public int pausemenucount = 0;
        public int onbecomeactivecount = 0;
        public int onplayingcount = 0;
        public float timeToDelayAds = 5f;
        public int moreGamesPreferenceItem = 0;
        public string promotedGameLink = "";
        public string developerAccountLink = "";
        public bool isfirstTime = true;
        public bool showAd = false;
        public bool isRewardedAd = false;
        public bool sawRewardedAd = false;
        public string onBecomeActiveValues = "";
        public string onMainMenuValues = "";
        public string onPlayingValues = "";
        public string onPauseValues = "";
        public string onHalfSummaryMenuValues = "";
        public string onGameoverValues = "";
        public string onRewardedValues = "";
        public int shouldBannerShowInMatch = 1;
    }

    /// <summary>This world's values (the controller counts requests in them by reference).</summary>
    public static Values Current => GameState.Current.Record<Values>();

    static Values V => Current;

    /// <summary>app id given to the first network at its start</summary>
    public static string admobAppID { get => V.admobAppID; set => V.admobAppID = value; }

    /// <summary>banner unit of the first network (a sample unit until the document is copied)</summary>
    public static string admobBanner { get => V.admobBanner; set => V.admobBanner = value; }

    /// <summary>interstitial unit of the first network</summary>
    public static string admobStatic { get => V.admobStatic; set => V.admobStatic = value; }

    /// <summary>video-interstitial unit of the first network</summary>
    public static string admobVideo { get => V.admobVideo; set => V.admobVideo = value; }

    /// <summary>rewarded unit of the first network</summary>
    public static string admobRewarded { get => V.admobRewarded; set => V.admobRewarded = value; }

    /// <summary>game id given to the third network at its start</summary>
    public static string thirdNetworkAppID { get => V.thirdNetworkAppID; set => V.thirdNetworkAppID = value; }

    /// <summary>video placement of the third network</summary>
    public static string thirdNetworkVideoID { get => V.thirdNetworkVideoID; set => V.thirdNetworkVideoID = value; }

    /// <summary>rewarded placement of the third network</summary>
    public static string thirdNetworkRewardedVideoID { get => V.thirdNetworkRewardedVideoID; set => V.thirdNetworkRewardedVideoID = value; }

    /// <summary>copied from the document; read by nothing</summary>
    public static string fbAppID { get => V.fbAppID; set => V.fbAppID = value; }

    /// <summary>banner placement of the second network</summary>
    public static string fbBannerID { get => V.fbBannerID; set => V.fbBannerID = value; }

    /// <summary>interstitial placement of the second network</summary>
    public static string fbInterstitial { get => V.fbInterstitial; set => V.fbInterstitial = value; }

    /// <summary>rewarded placement of the second network</summary>
    public static string fbRewardedID { get => V.fbRewardedID; set => V.fbRewardedID = value; }

    /// <summary>copied from the document; read by nothing</summary>
    public static string chartboostAppID { get => V.chartboostAppID; set => V.chartboostAppID = value; }

    /// <summary>copied from the document; read by nothing</summary>
    public static string chartboostAppSignature { get => V.chartboostAppSignature; set => V.chartboostAppSignature = value; }

    /// <summary>copied from the document; read by nothing</summary>
    public static string applovinAppID { get => V.applovinAppID; set => V.applovinAppID = value; }

    /// <summary>copied from the document; read by nothing</summary>
    public static string ironSourceAppID { get => V.ironSourceAppID; set => V.ironSourceAppID = value; }

    /// <summary>placement of the next request</summary>
    public static States currentState { get => V.currentState; set => V.currentState = value; }

    /// <summary>the app's store package name</summary>
    public static string packageName { get => V.packageName; set => V.packageName = value; }

    /// <summary>the ad-after-play switch; the controller clears it</summary>
    public static int adAfterPlay { get => V.adAfterPlay; set => V.adAfterPlay = value; }

    /// <summary>running request counter of the main-menu placement</summary>
    public static int mainmenucount_local { get => V.mainmenucount_local; set => V.mainmenucount_local = value; }

    public static int gameovercount_local { get => V.gameovercount_local; set => V.gameovercount_local = value; }

    public static int pausemenucount_local { get => V.pausemenucount_local; set => V.pausemenucount_local = value; }

    public static int onbecomeactivecount_local { get => V.onbecomeactivecount_local; set => V.onbecomeactivecount_local = value; }

    public static int onplayingcount_local { get => V.onplayingcount_local; set => V.onplayingcount_local = value; }

    /// <summary>frequency of the main-menu placement; 0 switches it off</summary>
    public static int mainmenucount { get => V.mainmenucount; set => V.mainmenucount = value; }

    public static int gameovercount { get => V.gameovercount; set => V.gameovercount = value; }

    public static int pausemenucount { get => V.pausemenucount; set => V.pausemenucount = value; }

    public static int onbecomeactivecount { get => V.onbecomeactivecount; set => V.onbecomeactivecount = value; }

    public static int onplayingcount { get => V.onplayingcount; set => V.onplayingcount = value; }

    /// <summary>seconds placements are held back after a resume</summary>
    public static float timeToDelayAds { get => V.timeToDelayAds; set => V.timeToDelayAds = value; }

    /// <summary>what the more-games request does: 1, 2 or 3</summary>
    public static int moreGamesPreferenceItem { get => V.moreGamesPreferenceItem; set => V.moreGamesPreferenceItem = value; }

    /// <summary>opened by more-games choice 2</summary>
    public static string promotedGameLink { get => V.promotedGameLink; set => V.promotedGameLink = value; }

    /// <summary>opened by more-games choices 1 and 3</summary>
    public static string developerAccountLink { get => V.developerAccountLink; set => V.developerAccountLink = value; }

    /// <summary>the first of the episode screen and the gun shop opened in a run asks for the become-active placement</summary>
    public static bool isfirstTime { get => V.isfirstTime; set => V.isfirstTime = value; }

    /// <summary>a request's priority list is still being worked through</summary>
    public static bool showAd { get => V.showAd; set => V.showAd = value; }

    /// <summary>a rewarded video is being requested or shown; a reward is passed on only while it is true</summary>
    public static bool isRewardedAd { get => V.isRewardedAd; set => V.isRewardedAd = value; }

    /// <summary>set with a reward, cleared by the controller</summary>
    public static bool sawRewardedAd { get => V.sawRewardedAd; set => V.sawRewardedAd = value; }

    /// <summary>priority list of the become-active placement</summary>
    public static string onBecomeActiveValues { get => V.onBecomeActiveValues; set => V.onBecomeActiveValues = value; }

    public static string onMainMenuValues { get => V.onMainMenuValues; set => V.onMainMenuValues = value; }

    public static string onPlayingValues { get => V.onPlayingValues; set => V.onPlayingValues = value; }

    public static string onPauseValues { get => V.onPauseValues; set => V.onPauseValues = value; }

    public static string onHalfSummaryMenuValues { get => V.onHalfSummaryMenuValues; set => V.onHalfSummaryMenuValues = value; }

    public static string onGameoverValues { get => V.onGameoverValues; set => V.onGameoverValues = value; }

    public static string onRewardedValues { get => V.onRewardedValues; set => V.onRewardedValues = value; }

    /// <summary>1 = banners may show</summary>
    public static int shouldBannerShowInMatch { get => V.shouldBannerShowInMatch; set => V.shouldBannerShowInMatch = value; }

    /// <summary>Whether interstitials and banners are displayed: never in this game; rewarded videos a player asks for still show.</summary>
    public static bool shouldDisplayAds() => false;
}
