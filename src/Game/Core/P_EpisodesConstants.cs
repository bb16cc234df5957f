using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Story progress: the selected episode and level (1-based; episode 6 is the arcade), which episodes and
/// levels are open, the last ones opened, and the stars won. Keys join text and numbers with no separator
/// (episode 1, level 12 is "ep112"). Unlocks save at once; stars, selections and last unlocks do not.
/// </summary>
public static class P_EpisodesConstants
{
    // The last clicks, held by the world so a new world starts with none.
    sealed class Shared
    {
        public string episodename = "";
        public int currentLevel;
    }

    static Shared State => GameState.Current.Record<Shared>();

    /// <summary>Object name of the episode button last clicked; the episode screen parses it.</summary>
    public static string episodename { get => State.episodename; set => State.episodename = value; }

    /// <summary>The level last clicked in the level screen.</summary>
    public static int currentLevel { get => State.currentLevel; set => State.currentLevel = value; }

    public static bool isEpisodeUnlocked(int e) => Prefs.GetInt("ep" + e) == 1;

    public static void unlockEpisode(int e)
    {
        Prefs.SetInt("ep" + e, 1);
        Prefs.Save();
    }

    public static bool isLevelUnlocked(int e, int l) => Prefs.GetInt("ep" + e + l) == 1;

    public static void unlockLevel(int e, int l)
    {
        Prefs.SetInt("ep" + e + l, 1);
        Prefs.Save();
    }

    public static int getLastUnlockLevel(int e) => Prefs.GetInt("epLastUnlockLevel" + e, 1);
    public static void saveLastUnlockedLevel(int e, int value) => Prefs.SetInt("epLastUnlockLevel" + e, value);

    public static int getLastUnlockEpiosde() => Prefs.GetInt("unlockedEpsiode", 1);
    public static void saveLastUnlockedEpisode(int value) => Prefs.SetInt("unlockedEpsiode", value);

    public static int getEpisodeStars(int e) => Prefs.GetInt("ep_Stars" + e);
    public static void saveEpisodeStars(int e, int stars) => Prefs.SetInt("ep_Stars" + e, stars);

    public static int getLevelStars(int e, int l) => Prefs.GetInt("level_Stars" + e + l);
    public static void saveLevelStars(int e, int l, int value) => Prefs.SetInt("level_Stars" + e + l, value);

    public static int getSelectedEpsiode() => Prefs.GetInt("selectedEpsiode", 1);
    public static void saveSelectedEpisode(int e) => Prefs.SetInt("selectedEpsiode", e);

    public static int getSelectedLevel() => Prefs.GetInt("Levelnumber", 1);
    public static void saveSelectedLevel(int l) => Prefs.SetInt("Levelnumber", l);

    public static int getOpenedEpsiodeMenu() => Prefs.GetInt("isOpened");
    public static void openedEpsioderMenu(int value) => Prefs.SetInt("isOpened", value);

    public static int getOpenedLevelMenu() => Prefs.GetInt("isLevelOpened");
    public static void openedLevelMenu(int value) => Prefs.SetInt("isLevelOpened", value);
}
