using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>Shows the coin balance on its label, rewritten only when the balance changes.</summary>
public sealed class CoinCounter : Component
{
    public Text? label;

    int shown = int.MinValue;

    protected override void Update()
    {
        int coins = P_GameConstants.getCoins();
        if (coins == shown || !label.IsAlive()) return;
        shown = coins;
        label.Value = coins.ToString(CultureInfo.InvariantCulture);
    }
}
