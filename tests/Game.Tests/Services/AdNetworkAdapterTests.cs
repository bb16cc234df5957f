/*
 * Checks the adapter of each ad network from the request to the payment of coins. A test starts a
 * game in which one network fills, asks for a coins video, closes the overlay after a given time
 * and compares the balance. The networks differ: the first and third pay only for a video watched
 * to its end, the second on any close. Network callbacks are queued on the world's dispatcher, so
 * payments show up a frame later, and the helpers run extra frames for that.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Services;

public class AdNetworkAdapterTests
{
    /// <summary>
    /// Shared by the games built here, so it must not be changed; the delay test creates its own
    /// settings before writing to them.
    /// </summary>
    static readonly AdNetworkSettings Never = StartupGame.Instant(AdFill.Never);

    /// <summary>A game where only the chosen network fills, with the controller, the payer and a coins purpose stored.</summary>
    static StartupGame OnlyNetwork(int which, string list)
    {
        // Null keeps the usual settings of the chosen network, and the other two never fill.
        var game = new StartupGame(which == 1 ? null : Never, which == 2 ? null : Never, which == 3 ? null : Never);
        game.Begin(SetupScene.Name);
        AdConstants.onRewardedValues = list;
        EngineObject.Instantiate(AdControllerTemplate.Create());
        // Gives the networks time to load, so a video is ready when the first request comes.
        game.Host.RunFrames(3);
        return game;
    }

    static void AskForCoins()
    {
        // Stored before the request, because the reward is paid according to the purpose held at
        // that time.
        P_InventoryScript.mInstance!.CurrentRewardedState = P_InventoryScript.RewardedAdsState.COINS;
        AdController.Request(AdConstants.States.OnRewarded);
    }

    /// <summary>
    /// Assumes a video is on screen; with none the result is null and the caller fails on it.
    /// </summary>
    static AdOverlay Overlay(StartupGame game) => game.World.FindFirst<AdOverlay>()!;

    static void CloseAfter(StartupGame game, float seconds)
    {
        game.Host.RunSeconds(seconds);
        Overlay(game).Close();
        // The close only queues its callbacks; these frames let the dispatcher run them, so the
        // balance can be read straight afterwards.
        game.Host.RunFrames(2);
    }

    [Fact]
    public void First_network_closed_before_the_reward_pays_nothing_and_loads_a_new_video_which_then_pays_once()
    {
        using var game = OnlyNetwork(1, "10+20");
        int coins = P_GameConstants.getCoins();
        var listener = game.World.FindFirst<GoogleAdListener>()!;
        var first = listener.rewardedAd;

        AskForCoins();
        // One second is short of the video's end, while the 3.2 s used below are past it.
        CloseAfter(game, 1f);
        Assert.Equal(coins, P_GameConstants.getCoins());
        // The closed video is not reused: another object has taken its place and is already
        // loaded.
        Assert.NotSame(first, listener.rewardedAd);
        Assert.True(listener.IsRewardedLoaded);

        AskForCoins();
        CloseAfter(game, 3.2f);
        // Measured from the balance before both videos, so it shows one payment for the two.
        Assert.Equal(coins + PluginCallBacksManager.CoinsPaid, P_GameConstants.getCoins());
        Assert.Equal(["COIN"], game.Custom("REWARDED_WATCH", "REWARD"));
    }

    [Fact]
    public void Second_network_pays_on_close_after_a_partial_view_and_reports_after_the_payment()
    {
        using var game = OnlyNetwork(2, "11+20");
        int coins = P_GameConstants.getCoins();
        AskForCoins();
        // The state still reads LOADED while the video is on screen, so it can't be used to tell
        // whether one is showing.
        Assert.Equal(FacebookAdListener.RewardedAdState.LOADED, game.World.FindFirst<FacebookAdListener>()!.state);
        // Drops the set-up's events, so the order of the two sent on closing can be checked
        // exactly.
        game.Game.Analytics.Clear();

        // Half a second is only part of the video, yet closing it pays in full on this network.
        CloseAfter(game, 0.5f);

        Assert.Equal(coins + PluginCallBacksManager.CoinsPaid, P_GameConstants.getCoins());
        var names = game.Game.Analytics.OfKind("custom").Select(r => r.Name).ToArray();
        Assert.Equal(["REWARDED_WATCH", "AdServed"], names);
        Assert.Equal(["FB-REWARDED"], game.AdServed());
        Assert.Equal(FacebookAdListener.RewardedAdState.LOADED, game.World.FindFirst<FacebookAdListener>()!.state);
    }

    [Fact]
    public void Second_network_reports_its_interstitial_when_it_loads()
    {
        using var game = OnlyNetwork(2, "11+20");
        // The event marks the loading, not a showing: the network's Shown list is still empty.
        Assert.Contains("FB-STATIC", game.AdServed());
        Assert.Empty(game.Networks.Second.Shown);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(3.2f, true)]
    public void Third_network_pays_a_finished_video_once_and_a_skipped_one_nothing(float watched, bool pays)
    {
        using var game = OnlyNetwork(3, "9+20");
        int coins = P_GameConstants.getCoins();
        AskForCoins();
        CloseAfter(game, watched);
        Assert.Equal(pays ? coins + PluginCallBacksManager.CoinsPaid : coins, P_GameConstants.getCoins());
        // The skip warning and the payment exclude each other, so a video gives one or the other.
        Assert.Equal(!pays, game.Game.LoggedWarning("The ad was skipped before reaching the end."));
        // Leaves time for the next video to load after the close, finished or skipped.
        game.Host.RunFrames(3);
        Assert.True(game.Networks.Third.IsReady(AdConstants.thirdNetworkRewardedVideoID));
    }

    [Fact]
    public void Network_callbacks_reach_the_game_through_the_dispatcher_on_a_later_frame()
    {
        using var game = OnlyNetwork(1, "10+20");
        int coins = P_GameConstants.getCoins();
        AskForCoins();
        var overlay = Overlay(game);
        // Stops at the first check that finds the video ended, while the reward is still waiting
        // in the dispatcher.
        Assert.True(game.Host.RunUntil(() => overlay.HasEnded, 400));
        Assert.Equal(coins, P_GameConstants.getCoins());
        Assert.True(game.World.Dispatcher.Pending > 0);
        // One frame empties the queue far enough for the payment to arrive.
        game.Host.RunFrames(1);
        Assert.Equal(coins + PluginCallBacksManager.CoinsPaid, P_GameConstants.getCoins());
    }

    [Fact]
    public void A_load_waits_for_its_delay_on_the_clock()
    {
        // A separate settings object, because its delay is changed on the next line.
        var slow = StartupGame.Instant();
        slow.LoadDelaySeconds = 2;
        using var game = new StartupGame(slow, Never, Never);
        var ad = game.Networks.First.Create(AdFormat.Rewarded, "unit");
        ad.Load();
        game.Clock.Advance(TimeSpan.FromSeconds(1.9));
        game.Host.RunFrames(1);
        Assert.False(ad.IsLoaded);
        // 1.9 s + 0.1 s makes exactly the 2 s delay, so the load has to complete on reaching the
        // limit, not only beyond it.
        game.Clock.Advance(TimeSpan.FromSeconds(0.1));
        game.Host.RunFrames(1);
        Assert.True(ad.IsLoaded);
    }
}
