using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The coin balance and the main menu's clock and tutorial flags. <see cref="updateCoins"/> takes the new
/// absolute balance and saves at once; callers refuse what the player cannot afford, and a negative balance
/// is stored as 0 (and logged) so a caller's slip never leaves the player in debt.
/// </summary>
public static class P_GameConstants
{
    public const string CoinsKey = "COINS_KEY";
    public const int StartingCoins = 50;

    // Held by the world: a run is one world.
    sealed class Shared
    {
        public int mainMenuCount;
    }

    static Shared State => GameState.Current.Record<Shared>();

    /// <summary>How often the main menu has opened in this run.</summary>
    public static int mainMenuCount { get => State.mainMenuCount; set => State.mainMenuCount = value; }

    public static int getCoins() => Prefs.GetCount(CoinsKey, StartingCoins);

    public static void updateCoins(int balance)
    {
        if (balance < 0)
        {
            Log.Warning($"Coin balance {balance} refused; stored as 0.");
            balance = 0;
        }
        Prefs.SetInt(CoinsKey, balance);
        Prefs.Save();
    }

    public static int firstTimeMainMenuOpened() => Prefs.GetInt("isMainOpened");
    public static void setMainMenuOpened(int value) => Prefs.SetInt("isMainOpened", value);

    public static int onlineEarning() => Prefs.GetInt("onlineEarning");
    public static void setonlineEarning(int value) => Prefs.SetInt("onlineEarning", value);

    public static int menuTutorial() => Prefs.GetInt("menuTutorial");
    public static void setMenuTutorial(int value) => Prefs.SetInt("menuTutorial", value);

    public static int menuTutorialButton() => Prefs.GetInt("menuTutorialButton");
    public static void setMenuTutorialButton(int value) => Prefs.SetInt("menuTutorialButton", value);

    public static int dailyRewardTutorialHand() => Prefs.GetInt("dailyRewardTutorial");
    public static void setDailyRewardTutorialHand(int value) => Prefs.SetInt("dailyRewardTutorial", value);

    public static int getSummaryValues(string name) => Prefs.GetInt(name);
    public static void setSummaryValues(string name, int value) => Prefs.SetInt(name, value);
}
