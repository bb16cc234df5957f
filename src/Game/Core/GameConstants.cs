/*
 * Holds two kinds of game-wide values behind one static class. Values that last only as long as
 * the world live in a private record fetched through GameState, while settings, counts and unlock
 * flags go to Prefs under string keys. The class keeps no fields of its own, so each call reads or
 * writes the current store and nothing needs setting up first. Some names exist on both sides,
 * such as AutoFire, and nothing here keeps the two in step. Counters and ownership flags are also
 * separate keys, so a caller that records a purchase has to update both.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The player's settings and yes/no flags over the saved state, one accessor pair per key, plus the statics
/// that screens and match components set for one another for the life of the world. Getters return the
/// raw stored value (callers compare it with 1 or 0 themselves); setters store at once without saving, unless
/// noted. The live keys serve the story road, the legacy keys the older menu layer and panels.
/// </summary>
public static class GameConstants
{
    // The statics screens and match components set for one another; the world holds them, so a new world
    // (a fresh run, a test) starts with every one at its initial value and no scene load resets them.
    sealed class Shared
    {
        public int MapLevelNumber;
        public int mode;
        public bool ShowLevelMenus;
        public bool bonusAd;
        /// <summary>
        /// Separate from the stored "AutoFire" setting that IsAutoFireOn reads; writing one leaves
        /// the other as it was.
        /// </summary>
        public bool AutoFire;
        public bool LevelFail;
        public bool IamSaved;
        public bool IsBonusLevel;
        public bool IsRunning;
        public bool ShowCharaterselection;
        public bool ShowEpisodeSelection;
        public int mainMenu;
        public bool showStore;
    }

    /// <summary>
    /// Looked up again on each access because the current world can change; a reference kept across
    /// a world change would go on pointing at the old world's record. The first access in a world
    /// makes the record.
    /// </summary>
    static Shared State => GameState.Current.Record<Shared>();

    public static int MapLevelNumber { get => State.MapLevelNumber; set => State.MapLevelNumber = value; }
    public static int mode { get => State.mode; set => State.mode = value; }
    public static bool ShowLevelMenus { get => State.ShowLevelMenus; set => State.ShowLevelMenus = value; }
    public static bool bonusAd { get => State.bonusAd; set => State.bonusAd = value; }
    public static bool AutoFire { get => State.AutoFire; set => State.AutoFire = value; }
    public static bool LevelFail { get => State.LevelFail; set => State.LevelFail = value; }
    public static bool IamSaved { get => State.IamSaved; set => State.IamSaved = value; }
    public static bool IsBonusLevel { get => State.IsBonusLevel; set => State.IsBonusLevel = value; }
    public static bool IsRunning { get => State.IsRunning; set => State.IsRunning = value; }
    public static bool ShowCharaterselection { get => State.ShowCharaterselection; set => State.ShowCharaterselection = value; }
    public static bool ShowEpisodeSelection { get => State.ShowEpisodeSelection; set => State.ShowEpisodeSelection = value; }
    public static int mainMenu { get => State.mainMenu; set => State.mainMenu = value; }
    public static bool showStore { get => State.showStore; set => State.showStore = value; }

    public static void setMapLevelNumber(int i) => MapLevelNumber = i;
    public static void setMode(int i) => mode = i;

    // Settings and first-run flags.
    public static int Getsound() => Prefs.GetInt("Sound");
    public static void SetSound(int i) => Prefs.SetInt("Sound", i);

    public static int getMusic() => Prefs.GetInt("Music");
    /// <summary>
    /// The key strings, odd spellings included, are what stored values are found by; changing one
    /// here would make values already stored under it unreachable.
    /// </summary>
    public static void SetMuic(int i) => Prefs.SetInt("Music", i);

    public static int GetVibrations() => Prefs.GetInt("Vibration");
    public static void SetVibrations(int i) => Prefs.SetInt("Vibration", i);
    public static bool IsVibrationOn() => GetVibrations() == 1;

    public static int GetIsUpdate() => Prefs.GetInt("ISUpdate");
    public static void SetIsUpdate() => Prefs.SetInt("ISUpdate", 1);

    /// <summary>
    /// Compares with 1 here, so any other stored number counts as off.
    /// </summary>
    public static bool IsAutoFireOn() => Prefs.GetInt("AutoFire") == 1;

    /// <summary>Writes the flag first; the analytics report follows only when the reward dispatcher exists.</summary>
    public static void TurnOnAtuofire()
    {
        Prefs.SetInt("AutoFire", 1);
        var dispatcher = PluginCallBacksManager.Instance;
        if (dispatcher.IsAlive()) dispatcher.AutoFire(true);
    }

    /// <summary>
    /// Mirrors TurnOnAtuofire: 0 is stored before the dispatcher is looked up, so the setting
    /// changes even when there is no live dispatcher to report to.
    /// </summary>
    public static void TurnOfAtuofire()
    {
        Prefs.SetInt("AutoFire", 0);
        var dispatcher = PluginCallBacksManager.Instance;
        if (dispatcher.IsAlive()) dispatcher.AutoFire(false);
    }

    public static float GetSenstivity() => Prefs.GetFloat("Senstivity");
    public static void setSenstivity(float f) => Prefs.SetFloat("Senstivity", f);

    public static int isFirstTime() => Prefs.GetInt("FirstTime");
    public static void firstTime() => Prefs.SetInt("FirstTime", 1);

    public static int GetSelectedGender() => Prefs.GetInt("SelectedPlayer_Gender");
    public static void SetSelectedGender(int n) => Prefs.SetInt("SelectedPlayer_Gender", n);
    public static void SetGendetselectionShown() => Prefs.SetInt("ShowGenderSelction", 1);

    public static int ISModeFirstTime() => Prefs.GetInt("FirstTimeMode");
    public static void SetISModeFirstTime() => Prefs.SetInt("FirstTimeMode", 1);

    /// <summary>
    /// One key per tutorial, made by appending the number: n = 2 reads "ShowTutorial2". The setter
    /// must build the same string.
    /// </summary>
    public static int GetTutoialPref(int n) => Prefs.GetInt("ShowTutorial" + n);
    public static void setTutorialPrefs(int n, int v) => Prefs.SetInt("ShowTutorial" + n, v);

    public static int GetGunToutorial() => Prefs.GetInt("Gtoutorial");
    public static void SetGunToutorial(int i) => Prefs.SetInt("Gtoutorial", i);

    public static int ShowNewArrival() => Prefs.GetInt("Show NewArrival");
    public static void ShowenNewArrival() => Prefs.SetInt("Show NewArrival", 1);

    public static int IsRated() => Prefs.GetInt("IsRated");
    public static void Rated() => Prefs.SetInt("IsRated", 1);

    public static int GetLevelsPlayedIosRate() => Prefs.GetInt("MatchesPlayedIOS");
    /// <summary>
    /// Reads the count and writes it back one higher, so 4 becomes 5; each call counts, so call it
    /// once per match played.
    /// </summary>
    public static void SetLevelsPlayedRate() => Prefs.SetInt("MatchesPlayedIOS", GetLevelsPlayedIosRate() + 1);

    /// <summary>
    /// Reads 3 until a value has been stored, so a comparison against it starts from 3 and not 0.
    /// </summary>
    public static int getMaxEleminated() => Prefs.GetInt("EnemiesEliminated", 3);

    /// <summary>
    /// Stores n without comparing it with the old value, so a lower n replaces a higher one; the
    /// caller decides whether n is a new maximum. It also saves at once, unlike the other setters
    /// here.
    /// </summary>
    public static void SetMaxEleminated(int n)
    {
        Prefs.SetInt("EnemiesEliminated", n);
        Prefs.Save();
    }

    // Power-up counts never go below 0: a deduct at 0 leaves 0.
    public static int getInvisable() => Prefs.GetCount("Invisable");
    /// <summary>
    /// Adds one to the count and sets no upper limit.
    /// </summary>
    public static void SetInvisable() => Prefs.SetInt("Invisable", getInvisable() + 1);
    /// <summary>
    /// Math.Max holds the floor: at 3 this stores 2, and at 0 the -1 is raised back to 0. It does
    /// not tell the caller whether there was one to spend.
    /// </summary>
    public static void DeductInvsiable() => Prefs.SetInt("Invisable", Math.Max(0, getInvisable() - 1));

    public static int getLadders() => Prefs.GetCount("Ladders");
    public static void setLadder() => Prefs.SetInt("Ladders", getLadders() + 1);
    public static void DeductLadders() => Prefs.SetInt("Ladders", Math.Max(0, getLadders() - 1));

    public static int Gethints() => Prefs.GetCount("Hints");
    /// <summary>
    /// Replaces the count with n, where SetInvisable and setLadder add one; to grant hints, pass
    /// the current count plus the grant.
    /// </summary>
    public static void setHints(int n) => Prefs.SetInt("Hints", n);
    public static void deductHints() => Prefs.SetInt("Hints", Math.Max(0, Gethints() - 1));

    /// <summary>Pellets are unlimited for every player; nothing writes this key.</summary>
    public static int GetUnlimitedPallets() => Prefs.GetInt("HaveUnlimitedPallets", 1);

    // Legacy layer.
    public static int GetSelectedGun() => Prefs.GetInt("MySelectedGun");
    public static void SetSelectedGun(int i) => Prefs.SetInt("MySelectedGun", i);

    /// <summary>
    /// The number sits in the middle of the key: gun 3 uses "is3Purchased".
    /// </summary>
    public static int IsGunPurchased(int g) => Prefs.GetInt("is" + g + "Purchased");
    public static void PurchaseGun(int g) => Prefs.SetInt("is" + g + "Purchased", 1);

    /// <summary>
    /// One flag per gun and variant pair: gun 1, variant 2 uses "Gun1Varient2". It is independent
    /// of whether the gun itself is marked purchased.
    /// </summary>
    public static int GetGunVarientUnlock(int g, int v) => Prefs.GetInt("Gun" + g + "Varient" + v);
    public static void SetGunVarientUnlock(int g, int v) => Prefs.SetInt("Gun" + g + "Varient" + v, 1);

    public static int GetGunVariant() => Prefs.GetInt("GunVariant");
    public static void SetGunVariant(int v) => Prefs.SetInt("GunVariant", v);

    public static int IsGun0Bought() => Prefs.GetInt("BuyGun");
    public static void Gun0Bought() => Prefs.SetInt("BuyGun", 1);

    public static int GetNumberOfGunsPurchased() => Prefs.GetInt("NumberOfGunsPurchased");
    /// <summary>
    /// PurchaseGun does not touch this count, and calling this twice for one gun counts it twice.
    /// </summary>
    public static void SetNumberOfGunsPurchased() => Prefs.SetInt("NumberOfGunsPurchased", GetNumberOfGunsPurchased() + 1);

    /// <summary>
    /// Uses the key "SelectedPlayer", while P_CharacterConstants keeps its selection under
    /// "selectPlayer"; changing one selection does not move the other.
    /// </summary>
    public static int getSelectedPlayer() => Prefs.GetInt("SelectedPlayer");
    public static void PlayerSelected(int i) => Prefs.SetInt("SelectedPlayer", i);

    public static int isCharacterPurchased(int i) => Prefs.GetInt("Character" + i);

    public static void unlcokCharacter(int i)
    {
        // The report comes before the write here, so the flag is stored only once the analytics
        // call has returned.
        AnalyticsManager.Instance.characterUnlock(i);
        Prefs.SetInt("Character" + i, 1);
    }

    /// <summary>
    /// Stores 0 over the flag instead of removing the key, and sends no analytics report.
    /// </summary>
    public static void lcokCharacter(int i) => Prefs.SetInt("Character" + i, 0);

    public static int IsPlayer0Bought() => Prefs.GetInt("BuyPlayer");
    public static void Player0Bought() => Prefs.SetInt("BuyPlayer", 1);

    public static int GetNumberOfPlayersPurchased() => Prefs.GetInt("NumberOfPlayersPurchased");
    public static void SetNumberOfPlayersPurchased() => Prefs.SetInt("NumberOfPlayersPurchased", GetNumberOfPlayersPurchased() + 1);

    public static int IsColorPurchased(int c) => Prefs.GetInt("Color" + c);
    public static void PurchaseColor(int c) => Prefs.SetInt("Color" + c, 1);

    public static int IsModeUnlocked(int n) => Prefs.GetInt("ModeUnlocked" + n);
    public static void UnlockedMode(int n) => Prefs.SetInt("ModeUnlocked" + n, 1);

    public static int GetNumberofModesUnlocked() => Prefs.GetInt("Number_ModesUnlocked");
    /// <summary>
    /// Kept apart from the per-mode flags: UnlockedMode marks which mode is open, this only adds
    /// one to the total.
    /// </summary>
    public static void SetNumberofModesUnlocked() => Prefs.SetInt("Number_ModesUnlocked", GetNumberofModesUnlocked() + 1);

    public static int getLeveluncloked() => Prefs.GetInt("Level");
    /// <summary>
    /// Overwrites the stored level with n even when n is lower, so replaying an early level must
    /// not pass its number here unless progress is meant to drop.
    /// </summary>
    public static void LevelClear(int n) => Prefs.SetInt("Level", n);

    public static void BounsLevelPlayed(int k) => Prefs.SetInt("BounsLevelPlayer" + k, 1);
    public static void PathRewardCollected(int k) => Prefs.SetInt("PathRewardCollected" + k, 1);
    /// <summary>
    /// Answers with a bool, unlike the purchase getters above, which hand back the stored number.
    /// </summary>
    public static bool IsPathRewardCollected(int k) => Prefs.GetInt("PathRewardCollected" + k) == 1;
}
