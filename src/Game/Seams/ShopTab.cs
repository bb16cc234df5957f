namespace Chromabrawl.Game.Seams;

/// <summary>The tab the shop panel opens on (its listener's static <c>panelNo</c> reads this one): 1 coins, 2 pellets.</summary>
public static class ShopTab
{
    public const int Coins = 1;
    public const int Pellets = 2;

    sealed class Shared
    {
        public int panelNo;
    }

    public static int panelNo
    {
        get => GameState.Current.Record<Shared>().panelNo;
        set => GameState.Current.Record<Shared>().panelNo = value;
    }
}
