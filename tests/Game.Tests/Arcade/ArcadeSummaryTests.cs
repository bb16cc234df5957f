/*
 * Opens the arcade result screen on a match whose end state is set by hand, then checks its
 * payment, texts, buttons and game-over ad request. Result does the shared setup, and the tests
 * call the screen's handlers directly before reading the stored coins or AdConstants.currentState.
 * xUnit builds a new instance of the class for each case, so the GameWorld is not shared between
 * them.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Arcade;

/// <summary>The arcade result screen's coins: 30 for a win, 60 after the double-coin video, 0 for a loss, paid once.</summary>
public sealed class ArcadeSummaryTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Ends the match without playing it. Waiting for USERINPUT first means the lead-in is over
    /// before the state is replaced. The callback runs before the screen is opened, so whatever it
    /// changes is already in place when the screen starts up in the two frames that follow.
    /// </summary>
    ArcadeSummaryListiner Result(ArcadeManager.ArcadeGameState end, Action<ArcadeManager>? before = null)
    {
        var manager = ArcadeMatch.Open(game, level: 1, returning: true);
        Assert.True(game.Host.RunUntil(() => manager.state == ArcadeManager.ArcadeGameState.USERINPUT, 120));
        manager.state = end;
        before?.Invoke(manager);
        Screens.Open(Screens.Registry!.ArcadeSummaryMenu);
        game.Host.RunFrames(2);
        return game.World.FindFirst<ArcadeSummaryListiner>()!;
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 60)]
    public void A_won_level_pays_its_coins_once_after_the_claim(bool video, int paid)
    {
        var summary = Result(ArcadeManager.ArcadeGameState.WIN);
        int coins = P_GameConstants.getCoins();
        Assert.True(summary.DoubleCoinPanel!.ActiveSelf);
        Assert.NotNull(P_HeaderListener.instance);
        Assert.Equal("LEVEL COMPLETED", summary.summarytitle!.Value);

        if (video) summary.onrewardforvideo();
        else summary.onNoThanks();
        Assert.True(summary.ClaimPanel!.ActiveSelf);
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), summary.claimCoinAmount!.Value);
        summary.doclaimcoin();
        summary.doclaimcoin();
        game.Host.RunSeconds(1.5f);
        // Nothing has been paid 1.5 seconds after the claim. The further second passes the delay,
        // and the late reward and claimedCoin calls must not pay again: a claim of 30 raises the
        // balance by 30, not 60.
        Assert.Equal(coins, P_GameConstants.getCoins());
        game.Host.RunSeconds(1f);
        summary.onrewardforvideo();
        summary.claimedCoin();

        Assert.Equal(coins + paid, P_GameConstants.getCoins());
        Assert.True(summary.SummaryPanel!.ActiveSelf);
        Assert.False(summary.claimbutton!.Interactable);
    }

    [Fact]
    public void A_lost_level_shows_zero_pays_nothing_and_offers_restart_and_home()
    {
        var summary = Result(ArcadeManager.ArcadeGameState.LOST);
        int coins = P_GameConstants.getCoins();

        // Claiming after a loss must leave the balance alone, even once the delay that a win needs
        // has passed.
        summary.doclaimcoin();
        game.Host.RunSeconds(2.5f);

        Assert.Equal(coins, P_GameConstants.getCoins());
        Assert.Equal("0", summary.summaryCoinAmount!.Value);
        Assert.Equal("LEVEL FAIL", summary.summarytitle!.Value);
        Assert.True(summary.restartbutton!.ActiveSelf && summary.homebutton!.ActiveSelf);
        Assert.False(summary.nextbutton!.ActiveSelf);
        Assert.True(summary.SummaryPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(ArcadeManager.ArcadeGameState.LOST, false, false, true)]
    [InlineData(ArcadeManager.ArcadeGameState.LOST, true, false, false)]
    [InlineData(ArcadeManager.ArcadeGameState.LOST, false, true, false)]
    [InlineData(ArcadeManager.ArcadeGameState.WIN, false, false, true)]
    [InlineData(ArcadeManager.ArcadeGameState.WIN, true, false, false)]
    public void The_game_over_placement_is_asked_for_at_the_loss_or_the_claim_unless_a_save_me_video_was_watched(
        ArcadeManager.ArcadeGameState end, bool watched, bool noController, bool requested)
    {
        var summary = Result(end, manager =>
        {
            // Brings the ad controller to the wanted presence whichever way the scene left it.
            // DestroyImmediate takes it away before the screen opens.
            var controller = AdController.Find();
            if (noController && controller is not null) EngineObject.DestroyImmediate(controller.GameObject);
            if (!noController && controller is null) EngineObject.Instantiate(AdControllerTemplate.Create());
            manager.HasWatchedVideo = watched;
            // This state is static, so a request left by an earlier case could otherwise pass for
            // a new one.
            AdConstants.currentState = AdConstants.States.OnPlaying;
        });
        if (end == ArcadeManager.ArcadeGameState.WIN)
        {
            // Not while the double-coin offer stands: only once the coins are paid.
            Assert.Equal(AdConstants.States.OnPlaying, AdConstants.currentState);
            summary.onNoThanks();
            // Called directly, this pays at once and skips the delay of doclaimcoin.
            summary.claimedCoin();
        }
        Assert.Equal(requested ? AdConstants.States.OnGameOver : AdConstants.States.OnPlaying, AdConstants.currentState);
    }
}
