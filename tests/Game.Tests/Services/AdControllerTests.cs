/*
 * Checks how AdController answers a request for a placement. For a rewarded video it walks a list
 * of numeric codes joined by plus signs, trying each until a network shows something; other ad
 * placements do nothing, and the more-games placement opens a link. The tests choose which of
 * three simulated networks fill, make a request and read the outcome from the AdServed events,
 * each network's Shown list and the opened links.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Services;

public class AdControllerTests : IDisposable
{
    readonly StartupGame game;

    /// <summary>
    /// xUnit needs a single public constructor. The nulls leave all three networks at their usual
    /// settings, in which they fill.
    /// </summary>
    public AdControllerTests() : this(null, null, null) { }

    AdControllerTests(AdNetworkSettings? first, AdNetworkSettings? second, AdNetworkSettings? third) =>
        game = new StartupGame(first, second, third);

    public void Dispose() => game.Dispose();

    /// <summary>The controller as the loader makes it, once its networks have had a frame to load.</summary>
    static AdController Controller(StartupGame game, string rewardedList = "9+12+8+10+20")
    {
        // In these lists 9 asks the third network for a rewarded video, 10 the first and 11 the
        // second, while 20 reports that there is none.
        AdConstants.onRewardedValues = rewardedList;
        var controller = EngineObject.Instantiate(AdControllerTemplate.Create()).GetComponent<AdController>()!;
        game.Host.RunFrames(3);
        return controller;
    }

    public static TheoryData<AdConstants.States> Interstitials =>
    [
        AdConstants.States.OnGameOver, AdConstants.States.OnPlaying, AdConstants.States.OnBecomeActive,
        AdConstants.States.OnPause, AdConstants.States.OnMainMenu, AdConstants.States.OnHalfSummaryMenu,
    ];

    [Theory]
    [MemberData(nameof(Interstitials))]
    public void A_placement_other_than_rewarded_does_nothing_sends_nothing_and_moves_no_counter(AdConstants.States placement)
    {
        Controller(game);
        // Counts of 1 and filled lists give a placement that still used them something to act on,
        // so doing nothing is a real result.
        AdConstants.gameovercount = AdConstants.mainmenucount = AdConstants.pausemenucount = 1;
        AdConstants.onGameoverValues = AdConstants.onMainMenuValues = AdConstants.onHalfSummaryMenuValues = "1+2+5+6+21";
        // Loading can itself send an AdServed event, as the second network does for its
        // interstitial, so those from the set-up are dropped.
        game.Game.Analytics.Clear();

        // Request returns true even though nothing is shown.
        Assert.True(AdController.Request(placement));
        game.Host.RunFrames(2);

        Assert.Empty(game.AdServed());
        Assert.Equal(0, AdConstants.Current.gameovercount_local + AdConstants.Current.mainmenucount_local + AdConstants.Current.pausemenucount_local);
        Assert.Null(game.World.FindFirst<AdOverlay>());
        Assert.False(AdConstants.showAd);
    }

    [Fact]
    public void With_the_third_network_ready_its_rewarded_video_shows_and_the_walk_stops()
    {
        Controller(game);
        game.Game.Analytics.Clear();
        AdController.Request(AdConstants.States.OnRewarded);
        // The third network's code, 9, comes first in the list. A single event shows that the
        // later codes were not run.
        Assert.Equal([ThirdNetworkAdListener.NetworkCode + "-REWARDED"], game.AdServed());
        Assert.Single(game.Networks.Third.Shown);
        Assert.Empty(game.Networks.First.Shown);
        Assert.NotNull(game.World.FindFirst<AdOverlay>());
    }

    [Fact]
    public void The_walk_follows_the_list_to_the_first_network_when_the_third_has_nothing()
    {
        // A second game next to the one the class holds, because the fill has to be chosen when
        // the game is built.
        using var sparse = new StartupGame(third: StartupGame.Instant(AdFill.Never));
        Controller(sparse);
        sparse.Game.Analytics.Clear();
        AdController.Request(AdConstants.States.OnRewarded);
        // The walk passes 9, 12 and 8 without an event and shows the video at 10.
        Assert.Equal(["AM-REWARDED"], sparse.AdServed());
        Assert.Equal([(AdFormat.Rewarded, AdConstants.admobRewarded)], sparse.Networks.First.Shown);
        Assert.True(sparse.Game.LoggedWarning("The ad placement zone rewardedVideo is not ready"));
    }

    [Fact]
    public void Nothing_ready_gives_one_no_rewarded_and_one_event_without_walking_the_list()
    {
        using var empty = new StartupGame(StartupGame.Instant(AdFill.Never), StartupGame.Instant(AdFill.Never), StartupGame.Instant(AdFill.Never));
        Controller(empty);
        int raised = 0;
        AdController.noRewardedVideoMethod += () => raised++;
        empty.Game.Analytics.Clear();

        AdController.Request(AdConstants.States.OnRewarded);

        // Had the list been walked as well, its closing 20 would have added a second event and
        // raised the callback twice.
        Assert.Equal(["NO-REWARDED"], empty.AdServed());
        Assert.Equal(1, raised);
        Assert.False(AdConstants.isRewardedAd);
    }

    [Fact]
    public void Ready_only_on_the_second_network_the_default_list_ends_in_no_rewarded()
    {
        // The second network is ready, but its code 11 is not in the default list, so the walk
        // runs on to 20 and nothing is shown.
        using var second = new StartupGame(StartupGame.Instant(AdFill.Never), StartupGame.Instant(), StartupGame.Instant(AdFill.Never));
        Controller(second);
        int raised = 0;
        AdController.noRewardedVideoMethod += () => raised++;
        second.Game.Analytics.Clear();

        AdController.Request(AdConstants.States.OnRewarded);

        Assert.Equal(["NO-REWARDED"], second.AdServed());
        Assert.Equal(1, raised);
        Assert.Empty(second.Networks.Second.Shown);
    }

    [Fact]
    public void Codes_that_are_not_numbers_are_skipped_and_the_rest_still_run()
    {
        var controller = Controller(game);
        // DecideandCallAd is called directly, without Request, so the flags are set by hand.
        AdConstants.showAd = true;
        AdConstants.isRewardedAd = true;
        game.Game.Analytics.Clear();
        // The "x" and the empty piece between the two plus signs are skipped. Then 0 gives
        // CASE-OFF, 21 gives NO-ADS with the flag, and 20 gives NO-REWARDED.
        controller.DecideandCallAd("x++0+21+20");
        Assert.Equal(["CASE-OFF", "NO-ADS-False", "NO-REWARDED"], game.AdServed());
    }

    /// <summary>
    /// Choices 1 and 3 take the account link, 2 the promoted one and 0 neither. A javascript: or
    /// file: address is not opened even when the choice points at it.
    /// </summary>
    [Theory]
    [InlineData(1, "https://example.com/games", "https://example.com/featured", "https://example.com/games")]
    [InlineData(3, "https://example.com/games", "https://example.com/featured", "https://example.com/games")]
    [InlineData(2, "https://example.com/games", "https://example.com/featured", "https://example.com/featured")]
    [InlineData(2, "", "javascript:alert(1)", null)]
    [InlineData(1, "file:///etc/passwd", "", null)]
    [InlineData(0, "https://example.com/games", "https://example.com/featured", null)]
    public void More_games_opens_only_a_checked_web_link_by_the_choice(int choice, string account, string promoted, string? opened)
    {
        Controller(game);
        AdConstants.moreGamesPreferenceItem = choice;
        AdConstants.developerAccountLink = account;
        AdConstants.promotedGameLink = promoted;

        AdController.Request(AdConstants.States.OnMoreGames);

        Assert.Equal(opened is null ? [] : [opened], game.Urls.Opened);
    }
}
