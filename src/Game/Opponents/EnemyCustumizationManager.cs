using Chromabrawl.Engine;

namespace Chromabrawl.Game.Opponents;

/// <summary>
/// One per match scene, the live one in <c>Live&lt;EnemyCustumizationManager&gt;.Current</c>. When created it dresses
/// the story opponents for the selected episode (regular opponents in that episode's look, the boss in the next
/// one's) through the two shared uniform materials, picks their portraits and queues their names;
/// <see cref="generateEnemyName"/> hands the names out one by one, starting over when the queue runs dry. In the
/// arcade, <see cref="setupAlliens"/> dresses every arcade opponent in one of seven outfits, which rotate from one
/// arcade match to the next through the saved "ALLIENNO".
/// </summary>
public sealed class EnemyCustumizationManager : Component
{
    public const string OutfitKey = "ALLIENNO";
    public const string ArcadeOpponentTag = "ARCADEENEMY";
    /// <summary>Looks and portraits are indexed by episode; 9 and above wear entry 0.</summary>
    public const int Looks = 9;
    public const int Outfits = 7;

    public int currentEpisodeNo;
    public Material? enemyNPCMaterial, enemyBossNPCMaterial;
    public Texture2D?[] enemyTextures = [];
    public Texture2D?[] AllAvtars = [];
    public Texture2D? currentAvtar, bossAvtar;
    public string[] NameCollection = [];
    public readonly Queue<string> newNamecollection = new();
    public int currentAllienNumber;
    public AllienInfo? currentAllien;
    public AllienInfo[] AllAliens = [];
    public Material? AllienBodyMaterial, AllienClothesMaterial, AllienWeaponMaterial;

    protected override void Awake()
    {
        Live<EnemyCustumizationManager>.Current = this;
        int e = P_EpisodesConstants.getSelectedEpsiode();
        foreach (var entry in NameCollection) newNamecollection.Enqueue(entry);
        if (e >= Looks || e < 0) e = 0;
        currentEpisodeNo = e;
        if (enemyNPCMaterial is not null) enemyNPCMaterial.MainTexture = Entry(enemyTextures, e);
        currentAvtar = Entry(AllAvtars, e);
        int b = e + 1 >= Looks ? 0 : e + 1;
        if (enemyBossNPCMaterial is not null) enemyBossNPCMaterial.MainTexture = Entry(enemyTextures, b);
        bossAvtar = Entry(AllAvtars, b);
    }

    protected override void OnDestroy()
    {
        if (Live<EnemyCustumizationManager>.Current == this) Live<EnemyCustumizationManager>.Current = null;
    }

    // A table shorter than the index wraps round rather than failing.
    static T? Entry<T>(T?[] table, int index) where T : class => table.Length == 0 ? null : table[index % table.Length];

    /// <summary>The next name; the list starts over once every name has been handed out.</summary>
    public string generateEnemyName()
    {
        if (newNamecollection.Count == 0)
            foreach (var entry in NameCollection) newNamecollection.Enqueue(entry);
        return newNamecollection.Count > 0 ? newNamecollection.Dequeue() : "";
    }

    /// <summary>Dresses the arcade opponents in the saved outfit and stores the next one (after 6 comes 0).</summary>
    public void setupAlliens()
    {
        int n = Prefs.GetInt(OutfitKey);
        if (n < 0 || n >= Outfits) n = 0;
        currentAllienNumber = n;
        currentAllien = AllAliens.Length == 0 ? null : AllAliens[n % AllAliens.Length];
        if (currentAllien is { } outfit)
        {
            if (AllienBodyMaterial is not null) AllienBodyMaterial.MainTexture = outfit.body;
            if (AllienClothesMaterial is not null) AllienClothesMaterial.MainTexture = outfit.Clothes;
            if (AllienWeaponMaterial is not null) AllienWeaponMaterial.MainTexture = outfit.Weapon;
            setupGlasses(outfit.HaveGlasses);
            setupGloves(outfit.HaveGloves);
            setupHat(outfit.HaveHat);
            setupCap(outfit.HaveCap);
            setupshirt(outfit.HaveShirts);
            setupshort(outfit.HaveShort);
        }
        currentAllienNumber = n + 1 > Outfits - 1 ? 0 : n + 1;
        Prefs.SetInt(OutfitKey, currentAllienNumber);
        Prefs.Save();
    }

    public void setupGlasses(bool on) => SetAccessory(4, on);
    public void setupGloves(bool on) => SetAccessory(5, on);
    public void setupHat(bool on) => SetAccessory(6, on);
    public void setupCap(bool on) => SetAccessory(7, on);
    public void setupshirt(bool on) => SetAccessory(8, on);
    public void setupshort(bool on) => SetAccessory(9, on);

    static void SetAccessory(int child, bool on)
    {
        foreach (var opponent in GameObject.FindGameObjectsWithTag(ArcadeOpponentTag))
            if (child < opponent.Transform.ChildCount) opponent.Transform.GetChild(child).GameObject.SetActive(on);
    }
}
