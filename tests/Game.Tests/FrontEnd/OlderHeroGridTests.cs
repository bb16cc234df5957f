/*
 * Checks the older hero grid: which hero its first opening gives away, and how buying one changes
 * coins and selection. Both tests get an inactive panel from Grid, then activate it to trigger
 * that opening. Stored values the opening depends on must be set before the activation.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

public class OlderHeroGridTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The panel stays inactive while prices are assigned, so opening waits for the caller's
    /// SetActive(true). LoadScene runs the builder before returning, which is what fills the
    /// captured variable.
    /// </summary>
    characterSelectionManager Grid()
    {
        characterSelectionManager grid = null!;
        game.World.Scenes.Register("grid", _ =>
        {
            var panel = new GameObject("Heroes");
            panel.SetActive(false);
            grid = panel.AddComponent<characterSelectionManager>();
            grid.Price = [100, 200, 300, 400, 500, 600, 700, 800];
            grid.InsufficientCoins = new GameObject("Insufficient");
            grid.InsufficientCoins.SetActive(false);
        });
        game.Host.LoadScene("grid");
        return grid;
    }

    /// <summary>
    /// A gift of -1 means none: no index may be owned and the count must be 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 5)]
    [InlineData(0, -1)]
    public void The_first_opening_gives_the_genders_hero_free(int gender, int gift)
    {
        GameConstants.SetSelectedGender(gender);
        int coins = P_GameConstants.getCoins();
        var grid = Grid();
        grid.GameObject.SetActive(true);
        Assert.Equal(coins, P_GameConstants.getCoins());
        for (int i = 0; i < grid.Price.Length; i++) Assert.Equal(i == gift, GameConstants.isCharacterPurchased(i) == 1);
        Assert.Equal(gift < 0 ? 0 : 1, GameConstants.GetNumberOfPlayersPurchased());
        if (gift >= 0) Assert.Equal(gift, GameConstants.getSelectedPlayer());
    }

    /// <summary>
    /// With 250 coins, hero 2 at 300 is refused; hero 1 at 200 leaves 50 and becomes selected.
    /// </summary>
    [Fact]
    public void A_hero_costs_its_price_and_a_short_balance_changes_nothing()
    {
        var grid = Grid();
        grid.GameObject.SetActive(true);
        P_GameConstants.updateCoins(250);
        grid.CheckPlayer(2);
        grid.BuyNow();
        Assert.True(grid.InsufficientCoins!.ActiveSelf);
        Assert.Equal(250, P_GameConstants.getCoins());
        grid.CheckPlayer(1);
        grid.BuyNow();
        Assert.Equal(50, P_GameConstants.getCoins());
        Assert.Equal(1, GameConstants.getSelectedPlayer());
    }
}
