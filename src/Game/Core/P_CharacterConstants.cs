using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The heroes: the selected hero, ownership (the hero number as key), the three stored stats per hero
/// (n + "health" / "damage" / "speed", 20.0 until seeded), and the starting and maximum stats of the hero
/// last asked for. Stats come from the registry's hero catalogue when it exists, else from built-in tables.
/// </summary>
public static class P_CharacterConstants
{
    /// <summary>The three stats a hero can be upgraded in (the name is the game's own, lower case and all).</summary>
#pragma warning disable CS8981
    public enum attributes { HEALTH = 0, DAMAGE = 1, SPEED = 2 }
#pragma warning restore CS8981


    public const int HeroCount = 12;
    public const float UnseededStat = 20f;

    // Starting and maximum stats of heroes 0..11 when no catalogue is at hand.
    static readonly int[] BuiltInHealth = [100, 150, 170, 180, 190, 220, 230, 250, 300, 350, 450, 500];
    static readonly int[] BuiltInDamage = [5, 10, 15, 20, 25, 25, 25, 30, 30, 30, 40, 90];
    static readonly float[] BuiltInSpeed = [5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 3, 3];
    static readonly int[] BuiltInMaxHealth = [160, 200, 220, 220, 250, 250, 250, 300, 350, 500, 550, 600];
    static readonly int[] BuiltInMaxDamage = [15, 20, 25, 30, 30, 40, 40, 40, 40, 50, 80, 150];
    static readonly float[] BuiltInMaxSpeed = [6, 6, 6, 6, 7, 7, 7, 7, 7, 7, 7, 7];

    // The stats last asked for, held by the world so a new world starts from zero.
    sealed class Shared
    {
        public int playerHealth;
        public int playerDamage;
        public float playerSpeed;
        public int maximumHealth;
        public int maximumDamage;
        public float maximumSpeed;
        public int playerno;
        public attributes attributeName;
    }

    static Shared State => GameState.Current.Record<Shared>();

    public static int playerHealth { get => State.playerHealth; set => State.playerHealth = value; }
    public static int playerDamage { get => State.playerDamage; set => State.playerDamage = value; }
    public static float playerSpeed { get => State.playerSpeed; set => State.playerSpeed = value; }
    public static int maximumHealth { get => State.maximumHealth; set => State.maximumHealth = value; }
    public static int maximumDamage { get => State.maximumDamage; set => State.maximumDamage = value; }
    public static float maximumSpeed { get => State.maximumSpeed; set => State.maximumSpeed = value; }
    public static int playerno { get => State.playerno; set => State.playerno = value; }

    /// <summary>The stat of the last upgrade asked for on the hero screen.</summary>
    public static attributes attributeName { get => State.attributeName; set => State.attributeName = value; }

    public static int getSelectedPlayer() => Prefs.GetInt("selectPlayer");
    public static void saveSelectedPlayer(int n) => Prefs.SetInt("selectPlayer", n);

    public static bool isItemUnlocked(string key) => Prefs.GetInt(key) == 1;

    public static void unlockItem(string key)
    {
        Prefs.SetInt(key, 1);
        Prefs.Save();
    }

    /// <summary>Reads any stat key ("3health", "0speed", ...).</summary>
    public static float getHealth(string key) => Prefs.GetFloat(key, UnseededStat);

    /// <summary>Seeds hero n's three stats with its starting values.</summary>
    public static void setPlayer(int n)
    {
        playerno = n;
        var hero = CatalogueHero(n);
        if (hero is not null)
        {
            playerHealth = (int)hero.Min_Health;
            playerDamage = (int)hero.Min_Damage;
            playerSpeed = (int)hero.Min_Speed;
        }
        else if ((uint)n < HeroCount)
        {
            playerHealth = BuiltInHealth[n];
            playerDamage = BuiltInDamage[n];
            playerSpeed = BuiltInSpeed[n];
        }
        Prefs.SetFloat(n + "health", playerHealth);
        Prefs.SetFloat(n + "damage", playerDamage);
        Prefs.SetFloat(n + "speed", playerSpeed);
    }

    /// <summary>Takes hero n's maxima; an unknown hero leaves them as they were.</summary>
    public static void getMaximumPlayer(int n)
    {
        playerno = n;
        var hero = CatalogueHero(n);
        if (hero is not null)
        {
            maximumHealth = (int)hero.Max_Health;
            maximumDamage = (int)hero.Max_Damage;
            maximumSpeed = (int)hero.Max_Speed;
        }
        else if ((uint)n < HeroCount)
        {
            maximumHealth = BuiltInMaxHealth[n];
            maximumDamage = BuiltInMaxDamage[n];
            maximumSpeed = BuiltInMaxSpeed[n];
        }
    }

    public static int getMaxUnlockedChar() => Prefs.GetInt("maxUnlockedChar");
    public static void setMaxUnlockedChar(int value) => Prefs.SetInt("maxUnlockedChar", value);

    public static int isCharMenuOpened() => Prefs.GetInt("charMenuOpened");
    public static void setCharMenuOpened(int value) => Prefs.SetInt("charMenuOpened", value);

    public static int isIntitialValuesSet() => Prefs.GetInt("valueSet");
    public static void initialValuesSet(int value) => Prefs.SetInt("valueSet", value);

    static Character? CatalogueHero(int n)
    {
        var registry = P_InventoryScript.mInstance;
        if (!registry.IsAlive()) return null;
        var heroes = registry.characterInventory?.allcharacters;
        return heroes is not null && (uint)n < (uint)heroes.Length ? heroes[n] : null;
    }
}
