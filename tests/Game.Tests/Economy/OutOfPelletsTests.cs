/*
 * Tests the dialog shown when the pellets run out: it pauses the match while open and sells three
 * packs. Pack one fills the gun in hand and keeps the dialog open, whereas the larger packs act on
 * the stock and close it, whether or not they were paid for. Refusals and large purchases leave
 * their message in the alert's static text.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.Combat;

namespace Chromabrawl.Game.Tests.Economy;

public class OutOfPelletsTests : IDisposable
{
    readonly HeroMatch match = new();

    public void Dispose() => match.Dispose();

    OutOfBulletsManager Open()
    {
        match.Build();
        // The alert template has to be on the registry before a purchase, because the dialog
        // reports through it.
        match.Registry.alertMenu = GameObject.CreateTemplate("Alert");
        var copy = EngineObject.Instantiate(OutOfPelletsDialog.CreateTemplate());
        match.Game.Host.RunFrames(1);
        return copy.GetComponent<OutOfBulletsManager>()!;
    }

    [Fact]
    public void The_dialog_pauses_the_match_until_it_goes()
    {
        var dialog = Open();
        Assert.True(PlayerManager.PauseGame);
        Assert.Equal(0f, Time.TimeScale);
        dialog.cancle();
        // One frame lets the dialog go and lift the pause, and the next lets the time scale
        // follow.
        match.Game.Host.RunFrames(2);
        Assert.False(PlayerManager.PauseGame);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Pack_one_refills_the_gun_and_the_dialog_stays()
    {
        P_GameConstants.updateCoins(25);
        var dialog = Open();
        match.Manager.CurrentWeapon!.bulletsLeft = 0;
        dialog.BuyBullets(1);
        Assert.Equal((0, 30), (P_GameConstants.getCoins(), match.Manager.CurrentWeapon.bulletsLeft));
        Assert.True(dialog.buyingSuccessfull!.ActiveSelf);
        Assert.Equal("0", dialog.coins!.Value);
        match.Game.Host.RunFrames(1);
        Assert.True(dialog.IsAlive());
    }

    /// <summary>
    /// Pack two costs 300 and pack three 500, so 600 coins leave 100. The failing cases are one
    /// coin short of each price.
    /// </summary>
    [Theory]
    [InlineData(2, 299, 299, 0, "Insuficient Coins")]
    [InlineData(3, 499, 499, 0, "Insuficient Coins")]
    [InlineData(2, 300, 0, 150, "Purchase Successfull")]
    [InlineData(3, 600, 100, 250, "Purchase Successfull")]
    public void The_larger_packs_close_the_dialog_with_their_message(int pack, int coins, int coinsAfter, int added, string message)
    {
        P_GameConstants.updateCoins(coins);
        var dialog = Open();
        int bullets = PlayerProfile.Getbullets();
        dialog.BuyBullets(pack);
        match.Game.Host.RunFrames(1);
        Assert.Equal((coinsAfter, bullets + added), (P_GameConstants.getCoins(), PlayerProfile.Getbullets()));
        Assert.Equal(message, P_AlertMenuListener.descriptionText);
        Assert.False(dialog.IsAlive());
        Assert.False(PlayerManager.PauseGame);
    }

    [Fact]
    public void Pack_one_with_too_few_coins_raises_the_alert_and_stays()
    {
        P_GameConstants.updateCoins(24);
        var dialog = Open();
        dialog.BuyBullets(1);
        Assert.Equal("Insuficient Coins", P_AlertMenuListener.descriptionText);
        Assert.Equal(24, P_GameConstants.getCoins());
        // Destruction takes effect with a frame, so the dialog is checked only after one has run.
        match.Game.Host.RunFrames(1);
        Assert.True(dialog.IsAlive());
    }
}
