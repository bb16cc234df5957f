using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>A label on a panel without a header that shows the coin balance, rewritten only when it changes.</summary>
public sealed class BalanceLabel : Component
{
    public Text? label;
    int shown = int.MinValue;

    protected override void Update()
    {
        int coins = P_GameConstants.getCoins();
        if (coins == shown || !label.IsAlive()) return;
        shown = coins;
        label.Value = coins.ToString();
    }
}
