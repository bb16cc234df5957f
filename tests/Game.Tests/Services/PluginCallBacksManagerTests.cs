/*
 * Checks what a rewarded video pays. The game stores a purpose in the registry's
 * CurrentRewardedState, the ad controller passes the reward on, and PluginCallBacksManager pays by
 * that purpose, tags the payment in the analytics and sets the purpose back to NONE. The tests set
 * the purpose and the isRewardedAd flag by hand in place of a watched video, then compare holdings
 * before and after. Requests that find no video and repeated callbacks are covered as well.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Services;

public class PluginCallBacksManagerTests : IDisposable
{
    readonly StartupGame game = new();

    public PluginCallBacksManagerTests()
    {
        game.Begin(SetupScene.Name);
        EngineObject.Instantiate(AdControllerTemplate.Create());
        // The frames let the new controller and its components start. The analytics are cleared
        // after that, so a test sees only what it caused itself.
        game.Host.RunFrames(3);
        game.Game.Analytics.Clear();
    }

    public void Dispose() => game.Dispose();

    static P_InventoryScript Registry => P_InventoryScript.mInstance!;

    /// <summary>
    /// The order is coins, bullets, invisables, ladders, hints and the bonusAd flag as 0 or 1. The
    /// arrays in Purposes use the same places.
    /// </summary>
    static int[] Holdings() =>
    [
        P_GameConstants.getCoins(), PlayerProfile.Getbullets(), GameConstants.getInvisable(), GameConstants.getLadders(),
        GameConstants.Gethints(), GameConstants.bonusAd ? 1 : 0,
    ];

    /// <summary>
    /// Each row holds the purpose, the tag expected in REWARDED_WATCH (null when none is sent) and
    /// the change in each holding. COINS adds 100 in the first place and PALLETS adds 25 in the
    /// second. Rows with a tag but only zeros, such as SKIP_LEVEL, touch none of these six
    /// holdings. ARCADE_DOUBLECOIN shares its tag with DOUBLECOINS but leaves bonusAd alone.
    /// </summary>
    public static TheoryData<P_InventoryScript.RewardedAdsState, string?, int[]> Purposes => new()
    {
        { P_InventoryScript.RewardedAdsState.NONE, null, [0, 0, 0, 0, 0, 0] },
        { P_InventoryScript.RewardedAdsState.COINS, "COIN", [100, 0, 0, 0, 0, 0] },
        { P_InventoryScript.RewardedAdsState.PALLETS, "PALLETS", [0, 25, 0, 0, 0, 0] },
        { P_InventoryScript.RewardedAdsState.DOUBLECOINS, "DOUBLECOINS", [0, 0, 0, 0, 0, 1] },
        { P_InventoryScript.RewardedAdsState.SAVEME, "SAVEME", [0, 0, 0, 0, 0, 0] },
        { P_InventoryScript.RewardedAdsState.EXTRASPIN, "EXTRASPIN", [0, 0, 0, 0, 0, 0] },
        { P_InventoryScript.RewardedAdsState.SKIP_LEVEL, "SKIP_LEVEL", [0, 0, 0, 0, 0, 0] },
        { P_InventoryScript.RewardedAdsState.ARCADE_SAVEME, null, [0, 0, 0, 0, 0, 0] },
        { P_InventoryScript.RewardedAdsState.ARCADE_DOUBLECOIN, "DOUBLECOINS", [0, 0, 0, 0, 0, 0] },
        { P_InventoryScript.RewardedAdsState.SHIELD, "SHIELD", [0, 0, 1, 0, 0, 0] },
        { P_InventoryScript.RewardedAdsState.LADDER, "LADDER", [0, 0, 0, 1, 0, 0] },
        { P_InventoryScript.RewardedAdsState.HINT, "HINT", [0, 0, 0, 0, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(Purposes))]
    public void A_reward_pays_by_its_purpose_tags_it_and_resets_the_purpose(P_InventoryScript.RewardedAdsState purpose, string? tag, int[] paid)
    {
        // Payment is measured as a difference, so the test does not depend on what a fresh install
        // starts with.
        var before = Holdings();
        Registry.CurrentRewardedState = purpose;

        // PassOnReward passes a reward on only while this flag is set, and uses it up.
        AdConstants.isRewardedAd = true;
        AdController.PassOnReward();

        Assert.Equal(paid, Holdings().Zip(before, (a, b) => a - b).ToArray());
        Assert.Equal(tag is null ? [] : [tag], game.Custom("REWARDED_WATCH", "REWARD"));
        Assert.Equal(P_InventoryScript.RewardedAdsState.NONE, Registry.CurrentRewardedState);
    }

    [Fact]
    public void Two_reward_callbacks_for_one_video_pay_once()
    {
        int coins = P_GameConstants.getCoins();
        Registry.CurrentRewardedState = P_InventoryScript.RewardedAdsState.COINS;
        AdConstants.isRewardedAd = true;
        Assert.True(AdController.PassOnReward());
        // The first call has used up the flag, so this one returns false.
        Assert.False(AdController.PassOnReward());
        // GaveReward goes round the flag, but the purpose is NONE by now, and NONE pays nothing.
        AdController.Find()!.GaveReward();
        Assert.Equal(coins + PluginCallBacksManager.CoinsPaid, P_GameConstants.getCoins());
    }

    [Fact]
    public void A_purpose_left_by_a_request_without_video_is_not_paid_by_a_later_video_of_another_purpose()
    {
        // None of the three networks ever has an ad, so the request below ends in the no-video
        // dialog.
        using var empty = new StartupGame(StartupGame.Instant(AdFill.Never), StartupGame.Instant(AdFill.Never), StartupGame.Instant(AdFill.Never));
        empty.Begin(SetupScene.Name);
        EngineObject.Instantiate(AdControllerTemplate.Create());
        empty.Host.RunFrames(3);
        Registry.CurrentRewardedState = P_InventoryScript.RewardedAdsState.COINS;
        AdController.Request(AdConstants.States.OnRewarded);
        // The failed request leaves COINS stored. That does no harm because the next request
        // writes its own purpose over it, so only the ladder is paid below.
        Assert.Equal(P_InventoryScript.RewardedAdsState.COINS, Registry.CurrentRewardedState);
        Assert.NotNull(empty.World.FindByName(NoVideoDialog.Name + "(Clone)"));

        int coins = P_GameConstants.getCoins();
        int ladders = GameConstants.getLadders();
        Registry.CurrentRewardedState = P_InventoryScript.RewardedAdsState.LADDER;
        AdConstants.isRewardedAd = true;
        AdController.PassOnReward();

        Assert.Equal((coins, ladders + 1), (P_GameConstants.getCoins(), GameConstants.getLadders()));
    }

    [Fact]
    public void The_no_video_dialog_closes_with_ok_and_leaves_the_purpose_stored()
    {
        Registry.CurrentRewardedState = P_InventoryScript.RewardedAdsState.PALLETS;
        PluginCallBacksManager.Instance!.NoRewardedVideo();
        var dialog = game.World.FindByName(NoVideoDialog.Name + "(Clone)")!;
        dialog.Transform.Find("Box/OK")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // The dialog is gone after the next frame, so one must run before the check.
        game.Host.RunFrames(1);
        Assert.False(dialog.IsAlive());
        Assert.Equal(P_InventoryScript.RewardedAdsState.PALLETS, Registry.CurrentRewardedState);
    }

    [Fact]
    public void A_disabled_payer_pays_nothing()
    {
        int coins = P_GameConstants.getCoins();
        PluginCallBacksManager.Instance!.Enabled = false;
        Registry.CurrentRewardedState = P_InventoryScript.RewardedAdsState.COINS;
        // Called directly, without the isRewardedAd flag, so only the disabled payer can stop the
        // payment.
        AdController.Find()!.GaveReward();
        Assert.Equal(coins, P_GameConstants.getCoins());
    }
}
