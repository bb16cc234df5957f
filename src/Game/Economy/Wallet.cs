using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// Every payment of the economy: a delta added to a fresh read of the stored balance, saved at once, so coins
/// or pellets that reached the store from elsewhere in the meantime are never overwritten. Neither balance goes
/// below 0. <see cref="SpendCoins"/> refuses (and changes nothing) when the balance is short.
/// </summary>
public static class Wallet
{
    public static void AddCoins(int amount) => P_GameConstants.updateCoins(Math.Max(0, P_GameConstants.getCoins() + amount));

    public static bool SpendCoins(int price)
    {
        int coins = P_GameConstants.getCoins();
        if (coins < price) return false;
        P_GameConstants.updateCoins(coins - price);
        return true;
    }

    public static void AddBullets(int amount)
    {
        PlayerProfile.SetBullets(Math.Max(0, PlayerProfile.Getbullets() + amount));
        Prefs.Save();
    }

    public static void AddHealth(float amount)
    {
        PlayerProfile.Sethealth(MathF.Max(0f, PlayerProfile.GetHealth() + amount));
        Prefs.Save();
    }

    public static void AddHelmets(int amount)
    {
        PlayerProfile.setHelmets(Math.Max(0, PlayerProfile.GetHelmets() + amount));
        Prefs.Save();
    }

    public static void AddJackets(int amount)
    {
        PlayerProfile.setJacket(Math.Max(0, PlayerProfile.GetJacket() + amount));
        Prefs.Save();
    }
}
