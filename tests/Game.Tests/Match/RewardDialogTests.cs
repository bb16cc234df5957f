/*
 * Checks the reward dialog and the header's coin fly-in by running real scenes headlessly. Each
 * test builds its own game world, opens a story level or the setup scene, puts the dialog on
 * screen through Open, presses its buttons by calling the handlers, and then lets frames or
 * seconds pass before reading labels, panels and the coin and pellet totals. The dialog takes its
 * face and amount from static fields, so these must be set before it is created.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Match;

public class RewardDialogTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Face and amount are static, so they are written before the menu is instantiated. The single
    /// frame lets the new dialog set itself up before a test reads its labels.
    /// </summary>
    P_RewardDailogListener Open(P_RewardDailogListener.RewardState face, int amount = 0)
    {
        P_RewardDailogListener.currentState = face;
        P_RewardDailogListener.AMOUNT = amount;
        EngineObject.Instantiate(P_InventoryScript.instance!.rewardMenu!);
        game.Host.RunFrames(1);
        return game.World.FindFirst<P_RewardDailogListener>()!;
    }

    /// <summary>
    /// The offer is a plain product: episode 2, level 5 gives 2 * 5 * 15 = 150.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 15)]
    [InlineData(2, 5, 150)]
    [InlineData(5, 12, 900)]
    public void The_bonus_offer_is_episode_times_level_times_15(int episode, int level, int coins)
    {
        game.OpenStoryLevel(episode, level);
        var dialog = Open(P_RewardDailogListener.RewardState.COLLECT_COINS);
        Assert.Equal("COLLECT BONUS", dialog.rewardtittle!.Value);
        Assert.Equal(coins.ToString(), dialog.amount2!.Value);
        Assert.True(dialog.rewardPanel[2]!.ActiveSelf && !dialog.rewardPanel[1]!.ActiveSelf);
        Assert.True(game.World.FindFirst<P_HeaderListener>() is not null);
    }

    /// <summary>
    /// Level 1-2 is worth 1 * 2 * 15 = 30 coins, and the doubled case adds a bonus of 30 to make
    /// 60. The pellets go from 40 to 40 + 25 = 65 either way.
    /// </summary>
    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 60)]
    public void The_full_reward_pays_once_the_coins_the_25_pellets_from_the_stock_and_the_bonus_then_opens_the_summary(bool doubled, int paid)
    {
        game.OpenStoryLevel(1, 2);
        PlayerProfile.SetBullets(40);
        int coins = P_GameConstants.getCoins();
        GameConstants.bonusAd = doubled;
        var offer = Open(P_RewardDailogListener.RewardState.COLLECT_COINS);
        offer.noThanked();
        game.Host.RunFrames(2);
        var full = game.World.FindFirst<P_RewardDailogListener>()!;
        Assert.Equal("COLLECT REWARD", full.rewardtittle!.Value);
        Assert.Equal((doubled ? 30 : 0).ToString(), full.bonusReward!.Value);

        // Two claims in a row and a direct call to the end-of-effect handler must still add up to
        // one payment.
        full.claimButtonPanel2();
        full.claimButtonPanel2();
        game.Host.RunSeconds(5f);
        full.donewithfullEffect();
        Assert.Equal(coins + paid, P_GameConstants.getCoins());
        Assert.Equal(65, PlayerProfile.Getbullets());

        // The longer wait catches a payment that arrives late, and gives the dialog time to give
        // way to the summary.
        game.Host.RunSeconds(12f);
        Assert.Equal(coins + paid, P_GameConstants.getCoins());
        Assert.Equal(65, PlayerProfile.Getbullets());
        Assert.Null(game.World.FindFirst<P_RewardDailogListener>());
        Assert.NotNull(game.World.FindFirst<P_SummaryMenuListener>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void Free_coins_of_zero_or_less_close_at_once_and_pay_nothing(int amount)
    {
        game.Host.LoadScene(SetupScene.Name);
        int coins = P_GameConstants.getCoins();
        var dialog = Open(P_RewardDailogListener.RewardState.COLLECT_FREE_COINS, amount);
        dialog.claimButtonClicked();
        game.Host.RunFrames(1);
        Assert.Null(game.World.FindFirst<P_RewardDailogListener>());
        Assert.Equal(coins, P_GameConstants.getCoins());
    }

    [Fact]
    public void Watching_the_video_without_an_ad_controller_says_no_video_and_the_offer_stays()
    {
        game.OpenStoryLevel(1, 2);
        var dialog = Open(P_RewardDailogListener.RewardState.COLLECT_COINS);
        dialog.watchAdsButtonClicked();
        Assert.True(dialog.noVideoNotice!.GameObject.ActiveSelf);
        Assert.Equal(RewardedVideo.NoVideoText, dialog.noVideoNotice.Value);
        // The wish for double coins stays recorded even though no video could be shown.
        Assert.Equal(P_InventoryScript.RewardedAdsState.DOUBLECOINS, P_InventoryScript.instance!.CurrentRewardedState);
        game.Host.RunFrames(2);
        Assert.Same(dialog, game.World.FindFirst<P_RewardDailogListener>());
    }

    /// <summary>
    /// The times fit a gap of 0.2 s per icon plus one second: 10 * 0.2 + 1 = 3.0 and 1 * 0.2 + 1 =
    /// 1.2.
    /// </summary>
    [Theory]
    [InlineData(CoinCollectFx.EffectType.COIN, 10, 3.0f)]
    [InlineData(CoinCollectFx.EffectType.PALLET, 10, 3.0f)]
    [InlineData(CoinCollectFx.EffectType.SPIN, 1, 1.2f)]
    public void A_fly_in_launches_its_icons_and_goes_idle_after_the_last_gap_and_a_second(CoinCollectFx.EffectType kind, int icons, float idleAfter)
    {
        game.Host.LoadScene(SetupScene.Name);
        EngineObject.Instantiate(P_InventoryScript.instance!.header!);
        game.Host.RunFrames(1);
        var header = P_HeaderListener.instance!;
        Assert.Equal(P_HeaderListener.UnlimitedText, header.bulletsLabel!.Value);
        Assert.False(header.addPallets!.ActiveSelf);

        // The icon count follows the effect kind, not the first argument: passing 1 still launches
        // ten coins.
        header.dospawncoins(1, kind);
        Assert.Equal(icons, header.coinspwaner!.amount);
        Assert.False(header.coinspwaner.goReverse);
        // The spawner is checked 0.1 s before and 0.1 s after the expected moment, so an early
        // stop shows as well as a late one.
        game.Host.RunSeconds(idleAfter - 0.1f);
        Assert.True(header.coinspwaner.GameObject.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.False(header.coinspwaner.GameObject.ActiveSelf);
    }
}
