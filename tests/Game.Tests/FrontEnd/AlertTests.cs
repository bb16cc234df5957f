/*
 * Checks that the alert corrects two spellings of the coin message and shows the coins video for
 * those alone.
 */
namespace Chromabrawl.Game.Tests.FrontEnd;

public sealed class AlertTests : IDisposable
{
    readonly MenuWorld menu = new();

    public void Dispose() => menu.Dispose();

    [Theory]
    [InlineData("Insuficient Coins", "Insufficient Coins", true)]
    [InlineData("Insuffecient Coins", "Insufficient Coins", true)]
    [InlineData("Play the previous level to unlock this", "Play the previous level to unlock this", false)]
    public void Only_a_lack_of_coins_offers_the_coins_video(string message, string shown, bool video)
    {
        menu.OpenMenuScene();
        // The star is requested here, yet it must be hidden on the alert.
        P_AlertMenuListener.Show(message, withStar: true);
        menu.Host.RunFrames(2);
        var alert = menu.Screen<P_AlertMenuListener>(r => r.alertMenu);
        Assert.Equal(shown, alert.description!.Value);
        Assert.Equal(video, alert.RewardedAdOnInsuficientCoins!.ActiveSelf);
        Assert.False(alert.star!.ActiveSelf);

        menu.Click(r => r.alertMenu, "OK");
        Assert.False(P_AlertMenuListener.showStar);
        // Clicking OK resets the static star flag at once, while the alert itself needs up to 1.1
        // seconds to go.
        menu.Host.RunSeconds(1.1f);
        Assert.Null(menu.Open(r => r.alertMenu));
    }
}
