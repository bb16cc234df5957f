using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>A text label that always shows the coin balance; it writes only when the balance changed.</summary>
public sealed class CoinManager : Component
{
    Text? label;
    int shown = int.MinValue;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void Update()
    {
        int coins = P_GameConstants.getCoins();
        if (coins == shown || !label.IsAlive()) return;
        shown = coins;
        label.Value = coins.ToString();
    }
}
