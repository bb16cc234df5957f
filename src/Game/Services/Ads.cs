using System.Text.Json;
using System.Text.Json.Nodes;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The ad configuration document: one flat JSON object of 36 text values (network ids, a priority list of
/// network codes per placement, counts, delays, switches and links). A key the document lacks keeps the
/// default here. <see cref="Parse"/> reads a document and answers null, with the reason, when it is not JSON or
/// not one object; a value that is not text (a bare number, say) is taken as its JSON text.
/// </summary>
public sealed class Ads
{
    /// <summary>The third network's name, which begins three of the keys.</summary>
    public const string ThirdNetworkKey = "vistaplay";

    const string SecondNetworkApp = "sim-second-app";
    const string SecondNetworkBanner = "sim-second-banner";

    /// <summary>package name of the app in the platform store</summary>
    public string appLink { get; set; } = "";

    /// <summary>web address of the publisher's page of games</summary>
    public string accountLink { get; set; } = "";

    /// <summary>web address of one promoted game</summary>
    public string promotedAppLink { get; set; } = "";

    /// <summary>free text; nothing reads it</summary>
    public string Extras_key { get; set; } = "Codes: 0 nothing, 1 2 5 6 interstitials and videos, 9 10 11 rewarded videos, 20 no rewarded video, 21 no ads.";

    /// <summary>1 = placements other than game over and half summary wait for one of those</summary>
    public string adAfterPlay { get; set; } = "0";

    /// <summary>seconds placements are held back after a resume</summary>
    public string TimetoDelayAdinSeconds { get; set; } = "10";

    /// <summary>1 = banners may show</summary>
    public string shouldbanneradshowinmatch { get; set; } = "1";

    public string mainmenucount { get; set; } = "1";

    public string gameovercount { get; set; } = "1";

    public string pausemenucount { get; set; } = "1";

    public string onbecomeactivecount { get; set; } = "1";

    public string onplayingcount { get; set; } = "1";

    public string admobAppID { get; set; } = "";

    public string admobBanner { get; set; } = "";

    public string admobStatic { get; set; } = "";

    public string admobVideo { get; set; } = "";

    public string admobRewarded { get; set; } = "";

    /// <summary>the third network's game id</summary>
    public string vistaplay_app_id { get; set; } = "";

    /// <summary>ignored: the third network's video placement is always "video"</summary>
    public string vistaplay_skippable_video { get; set; } = "";

    /// <summary>ignored: its rewarded placement is always "rewardedVideo"</summary>
    public string vistaplay_rewarded_video { get; set; } = "";

    public string chartboostAppID { get; set; } = SecondNetworkApp;

    public string chartboostSignatureKey { get; set; } = SecondNetworkBanner;

    public string applovinAppID { get; set; } = "";

    public string ironSourceAppID { get; set; } = "";

    public string fbAppID { get; set; } = SecondNetworkApp;

    public string fbBanner { get; set; } = SecondNetworkBanner;

    public string fbInterstitial { get; set; } = "sim-second-interstitial";

    public string fbRewarded { get; set; } = "sim-second-rewarded";

    public string onBecomeActive { get; set; } = "0";

    public string onGameover { get; set; } = "6+5+1+2+3+21";

    public string onHalfSummaryMenu { get; set; } = "6+5+1+2+3+21";

    public string onMainMenu { get; set; } = "1+2+3+21";

    public string onPauseMenu { get; set; } = "1+2+3+21";

    public string onPlaying { get; set; } = "0";

    public string onRewarded { get; set; } = "9+12+8+10+20";

    public string onMoreGames { get; set; } = "1";

    /// <summary>The document's keys in order, with how each is set.</summary>
    static readonly (string Key, Func<Ads, string> Get, Action<Ads, string> Set)[] Keys =
    [
        (nameof(appLink), a => a.appLink, (a, v) => a.appLink = v),
        (nameof(accountLink), a => a.accountLink, (a, v) => a.accountLink = v),
        (nameof(promotedAppLink), a => a.promotedAppLink, (a, v) => a.promotedAppLink = v),
        (nameof(Extras_key), a => a.Extras_key, (a, v) => a.Extras_key = v),
        (nameof(adAfterPlay), a => a.adAfterPlay, (a, v) => a.adAfterPlay = v),
        (nameof(TimetoDelayAdinSeconds), a => a.TimetoDelayAdinSeconds, (a, v) => a.TimetoDelayAdinSeconds = v),
        (nameof(shouldbanneradshowinmatch), a => a.shouldbanneradshowinmatch, (a, v) => a.shouldbanneradshowinmatch = v),
        (nameof(mainmenucount), a => a.mainmenucount, (a, v) => a.mainmenucount = v),
        (nameof(gameovercount), a => a.gameovercount, (a, v) => a.gameovercount = v),
        (nameof(pausemenucount), a => a.pausemenucount, (a, v) => a.pausemenucount = v),
        (nameof(onbecomeactivecount), a => a.onbecomeactivecount, (a, v) => a.onbecomeactivecount = v),
        (nameof(onplayingcount), a => a.onplayingcount, (a, v) => a.onplayingcount = v),
        (nameof(admobAppID), a => a.admobAppID, (a, v) => a.admobAppID = v),
        (nameof(admobBanner), a => a.admobBanner, (a, v) => a.admobBanner = v),
        (nameof(admobStatic), a => a.admobStatic, (a, v) => a.admobStatic = v),
        (nameof(admobVideo), a => a.admobVideo, (a, v) => a.admobVideo = v),
        (nameof(admobRewarded), a => a.admobRewarded, (a, v) => a.admobRewarded = v),
        (nameof(vistaplay_app_id), a => a.vistaplay_app_id, (a, v) => a.vistaplay_app_id = v),
        (nameof(vistaplay_skippable_video), a => a.vistaplay_skippable_video, (a, v) => a.vistaplay_skippable_video = v),
        (nameof(vistaplay_rewarded_video), a => a.vistaplay_rewarded_video, (a, v) => a.vistaplay_rewarded_video = v),
        (nameof(chartboostAppID), a => a.chartboostAppID, (a, v) => a.chartboostAppID = v),
        (nameof(chartboostSignatureKey), a => a.chartboostSignatureKey, (a, v) => a.chartboostSignatureKey = v),
        (nameof(applovinAppID), a => a.applovinAppID, (a, v) => a.applovinAppID = v),
        (nameof(ironSourceAppID), a => a.ironSourceAppID, (a, v) => a.ironSourceAppID = v),
        (nameof(fbAppID), a => a.fbAppID, (a, v) => a.fbAppID = v),
        (nameof(fbBanner), a => a.fbBanner, (a, v) => a.fbBanner = v),
        (nameof(fbInterstitial), a => a.fbInterstitial, (a, v) => a.fbInterstitial = v),
        (nameof(fbRewarded), a => a.fbRewarded, (a, v) => a.fbRewarded = v),
        (nameof(onBecomeActive), a => a.onBecomeActive, (a, v) => a.onBecomeActive = v),
        (nameof(onGameover), a => a.onGameover, (a, v) => a.onGameover = v),
        (nameof(onHalfSummaryMenu), a => a.onHalfSummaryMenu, (a, v) => a.onHalfSummaryMenu = v),
        (nameof(onMainMenu), a => a.onMainMenu, (a, v) => a.onMainMenu = v),
        (nameof(onPauseMenu), a => a.onPauseMenu, (a, v) => a.onPauseMenu = v),
        (nameof(onPlaying), a => a.onPlaying, (a, v) => a.onPlaying = v),
        (nameof(onRewarded), a => a.onRewarded, (a, v) => a.onRewarded = v),
        (nameof(onMoreGames), a => a.onMoreGames, (a, v) => a.onMoreGames = v),
    ];

    /// <summary>The document's keys in the document's order.</summary>
    public static IEnumerable<string> DocumentKeys => Keys.Select(k => k.Key);

    /// <summary>The value of a document key; an unknown key is an error of the caller.</summary>
    public string Get(string key) => Entry(key).Get(this);

    public void Set(string key, string value) => Entry(key).Set(this, value);

    static (string Key, Func<Ads, string> Get, Action<Ads, string> Set) Entry(string key) =>
        Array.Find(Keys, k => k.Key == key) is { Key: not null } entry ? entry : throw new ArgumentException($"\"{key}\" is not a key of the ad configuration document.", nameof(key));

    public static Ads? Parse(string json, out string? problem)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException error)
        {
            problem = $"not JSON ({error.Message})";
            return null;
        }
        if (root is not JsonObject document)
        {
            problem = "not one JSON object";
            return null;
        }
        var ads = new Ads();
        foreach (var (key, _, set) in Keys)
        {
            if (!document.TryGetPropertyValue(key, out var value) || value is null) continue;
            set(ads, value is JsonValue text && text.TryGetValue(out string? s) ? s : value.ToJsonString());
        }
        problem = null;
        return ads;
    }
}
