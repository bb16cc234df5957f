using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The daily rewards' saved keys: the cycle day to claim next ("rewardDay", 1 to 7; 8 for one frame after the
/// seventh claim), whether the screen was ever opened ("rewardMenu") and whether a reward was ever claimed
/// ("firstRewardClaimed"), and the seven rewards: coins on odd days, pellets on even days.
/// </summary>
public static class dailyRewardsConstants
{
    public const string LastClaimKey = "PlayDate15";
    public const string NextRewardKey = "NextDate15";
    public const int Days = 7;

    static readonly int[] Amounts = [50, 50, 100, 100, 150, 150, 200];

    public static int rewardDay() => Prefs.GetInt("rewardDay", 1);
    public static void setRewardDay(int day) => Prefs.SetInt("rewardDay", day);

    public static int rewardMenuOpenededTime() => Prefs.GetInt("rewardMenu");
    public static void setRewardMenuOpenededTime(int value) => Prefs.SetInt("rewardMenu", value);

    public static int firstRewardClaimed() => Prefs.GetInt("firstRewardClaimed");
    public static void setFirstRewardClaimed(int value) => Prefs.SetInt("firstRewardClaimed", value);

    /// <summary>The amount of <paramref name="day"/> (1 to 7).</summary>
    public static int Amount(int day) => Amounts[Math.Clamp(day, 1, Days) - 1];

    /// <summary>Odd days pay coins, even days pellets.</summary>
    public static bool PaysCoins(int day) => day % 2 == 1;
}
