using System.Collections;
using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The ad configuration loader of the start-up scenes. It shows the loading screen with its rotating texts,
/// fetches the document from <see cref="androidLinkJson"/>, parses it exactly once (the answer, or the built-in
/// copy at the first failure, an empty answer, an answer that does not parse, or the 11th one-second tick), copies
/// it into <see cref="AdConstants"/> half a second later, makes the one ad controller a second after that (two with
/// the built-in source only) and reports the load to analytics; at the 13th tick it loads the first screen
/// ("PMainMenu" for a returning player, "GamePlay" on a fresh install). A late answer changes nothing.
/// </summary>
public sealed class AdloadPlistJsonData : Component
{
    public const string BuiltInResource = "adconfig.json";

    /// <summary>The world's answer of the last probe of the document address.</summary>
    public sealed class Probe
    {
        public bool connected;
    }

    /// <summary>The last probe of the document address answered without error.</summary>
    public static bool isInternetConnected
    {
        get => GameState.Current.Record<Probe>().connected;
        set => GameState.Current.Record<Probe>().connected = value;
    }

    public GameObject? loadingCanvas;
    public string jsonfile = BuiltInDocument();
    public string androidLinkJson = "";
    public int waitForSceneLoad = 2;
    public Text? description;
    public bool isLocalJson;
    public TextRequest? www;
    public Ads? adsObject;
    public string adstate = "";
    public bool waitForInternet;
    public int timeToWieghtForLoading = 10;
    public int loadTimer;
    public bool shouldLoadScene;

    /// <summary>The template the ad controller is made from (scene data sets it).</summary>
    public GameObject? adControllerTemplate;

    bool parsed;

    /// <summary>The built-in copy of the document carried by the game.</summary>
    public static string BuiltInDocument()
    {
        using var stream = typeof(AdloadPlistJsonData).Assembly.GetManifestResourceStream(BuiltInResource)
            ?? throw new InvalidOperationException("The built-in ad configuration document is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    protected override void Awake()
    {
        if (loadingCanvas.IsAlive()) loadingCanvas.SetActive(true);
    }

    protected override void Start()
    {
        if (string.IsNullOrEmpty(androidLinkJson)) androidLinkJson = Platform.Current.Services.AdConfigAddress;
        if (isLocalJson)
        {
            adstate = "LOCAL";
            loadfromJson(jsonfile);
            Log.Info("local fetching");
            return;
        }
        www = Platform.Current.Fetcher.Get(androidLinkJson);
        StartRoutine(GetServerJson());
    }

    IEnumerator GetServerJson()
    {
        waitForInternet = true;
        StartRoutine(checkInternetFile(AnswerArrived));
        InvokeRepeating(nameof(timer), 1f, 1f);
        yield return new WaitUntil(() => loadTimer > timeToWieghtForLoading);
        Log.Info("loaded 100%");
        // Only a loader still waiting takes the built-in copy: one whose request already failed has parsed it.
        if (!waitForInternet) yield break;
        waitForInternet = false;
        adstate = "LOCAL";
        loadfromJson(jsonfile);
    }

    IEnumerator checkInternetFile(Action<bool> callback)
    {
        var request = www!;
        yield return new WaitUntil(() => request.IsDone);
        if (!request.Succeeded) Log.Info($"Ad configuration not fetched: {request.Error}");
        callback(request.Succeeded);
    }

    void AnswerArrived(bool succeeded)
    {
        isInternetConnected = succeeded;
        if (!waitForInternet) return;
        waitForInternet = false;
        string? text = succeeded ? www!.Text : null;
        if (!string.IsNullOrEmpty(text))
        {
            adstate = "ONLINE";
            loadfromJson(text);
        }
        else
        {
            adstate = "LOCAL";
            loadfromJson(jsonfile);
        }
    }

    /// <summary>Parses the document once per loader; one that does not parse, or is not one object, gives way to the built-in copy.</summary>
    public void loadfromJson(string json)
    {
        if (parsed) return;
        parsed = true;
        adsObject = Ads.Parse(json, out string? problem);
        if (adsObject is null)
        {
            Log.Warning($"The ad configuration document is {problem}; using the built-in copy.");
            adstate = "LOCAL";
            adsObject = Ads.Parse(jsonfile, out _) ?? new Ads();
        }
        Invoke(nameof(KeysAssignment), 0.5f);
    }

    public void KeysAssignment()
    {
        AssignAdsKeys();
        AssignAdsPriority();
        AssignGameSpecs();
        AssignAdsSpecs();
        waitForSceneLoad = isLocalJson ? 2 : 1;
        Invoke(nameof(PreGameDialogs), waitForSceneLoad);
        Log.Info("state: " + adstate);
    }

    void AssignAdsKeys()
    {
        var ads = adsObject!;
        AdConstants.admobAppID = ads.admobAppID;
        AdConstants.admobBanner = ads.admobBanner;
        AdConstants.admobRewarded = ads.admobRewarded;
        AdConstants.admobStatic = ads.admobStatic;
        AdConstants.admobVideo = ads.admobVideo;
        AdConstants.thirdNetworkAppID = ads.vistaplay_app_id;
        AdConstants.thirdNetworkVideoID = "video";
        AdConstants.thirdNetworkRewardedVideoID = "rewardedVideo";
        AdConstants.chartboostAppID = ads.chartboostAppID;
        AdConstants.chartboostAppSignature = ads.chartboostSignatureKey;
        AdConstants.applovinAppID = ads.applovinAppID;
        AdConstants.ironSourceAppID = ads.ironSourceAppID;
        AdConstants.fbAppID = ads.fbAppID;
        AdConstants.fbBannerID = ads.fbBanner;
        AdConstants.fbInterstitial = ads.fbInterstitial;
        AdConstants.fbRewardedID = ads.fbRewarded;
    }

    void AssignAdsPriority()
    {
        var ads = adsObject!;
        AdConstants.onBecomeActiveValues = ads.onBecomeActive;
        AdConstants.onGameoverValues = ads.onGameover;
        AdConstants.onHalfSummaryMenuValues = ads.onHalfSummaryMenu;
        AdConstants.onMainMenuValues = ads.onMainMenu;
        AdConstants.onPauseValues = ads.onPauseMenu;
        AdConstants.onPlayingValues = ads.onPlaying;
        AdConstants.onRewardedValues = ads.onRewarded;
        // An empty or non-digit choice does nothing, rather than failing the copy.
        AdConstants.moreGamesPreferenceItem = ads.onMoreGames.Length > 0 && char.IsAsciiDigit(ads.onMoreGames[0]) ? ads.onMoreGames[0] - '0' : 0;
    }

    void AssignGameSpecs()
    {
        var ads = adsObject!;
        AdConstants.packageName = ads.appLink;
        AdConstants.developerAccountLink = ads.accountLink;
        AdConstants.promotedGameLink = ads.promotedAppLink;
    }

    void AssignAdsSpecs()
    {
        var ads = adsObject!;
        var defaults = new Ads();
        AdConstants.adAfterPlay = WholeNumber(ads.adAfterPlay, defaults.adAfterPlay);
        AdConstants.timeToDelayAds = WholeNumber(ads.TimetoDelayAdinSeconds, defaults.TimetoDelayAdinSeconds);
        AdConstants.shouldBannerShowInMatch = WholeNumber(ads.shouldbanneradshowinmatch, defaults.shouldbanneradshowinmatch);
        AdConstants.mainmenucount = Count(ads.mainmenucount);
        AdConstants.gameovercount = Count(ads.gameovercount);
        AdConstants.pausemenucount = Count(ads.pausemenucount);
        AdConstants.onbecomeactivecount = Count(ads.onbecomeactivecount);
        AdConstants.onplayingcount = Count(ads.onplayingcount);
    }

    static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>A whole number, or the record's default when the text is not one.</summary>
    static int WholeNumber(string text, string fallback) =>
        TryWhole(text, out int value) ? value : TryWhole(fallback, out int standard) ? standard : 0;

    /// <summary>A placement's frequency: a whole number of at least 1, else 0 (the placement is off).</summary>
    static int Count(string text) => TryWhole(text, out int value) && value >= 1 ? value : 0;

    public void PreGameDialogs()
    {
        // One controller per process: a loader of a second "Setup" load finds the first one.
        if (AdController.Find() is null && adControllerTemplate.IsAlive()) Instantiate(adControllerTemplate);
        AnalyticsManager.Instance.AdsLoadStatus(adstate);
    }

    public void timer()
    {
        loadTimer++;
        int n = loadTimer;
        if (description.IsAlive())
        {
            description.Value = n switch
            {
                <= 1 => "Fetching data...",
                <= 3 => "loading arenas..",
                <= 5 => "hero's getting ready...",
                <= 7 => "loading guns & paints..",
                _ => "starting game .....",
            };
        }
        if (n > 12 && !shouldLoadScene)
        {
            shouldLoadScene = true;
            loadScene();
        }
    }

    /// <summary>The first screen: the main menu for a player who has reached the hero screen, else the first match.</summary>
    public void loadScene()
    {
        string scene = GameConstants.isFirstTime() != 0 ? MenuScene.Name : LevelGenerator.GamePlaySceneName;
        GameObject.World.Scenes.LoadSceneInBackground(scene);
    }
}
