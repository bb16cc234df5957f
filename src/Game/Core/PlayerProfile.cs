using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The consumables store (pellet stock "Bullets", carried "health", "Helmets", "Jacket"; none saved
/// explicitly) and, as a component, the menus' gear panel whose buttons buy them in packs 1 to 3
/// (<see cref="GearShop"/> holds the rule). The first opening gives the first-run stock, raising what the
/// player holds to it but never lowering it. The panel shows the sensitivity on its slider, the result of a
/// purchase in its pop-up (the label is the pop-up's first child's first child) and the counts in the labels
/// tagged "Helmets", "Shields", "Health" and "Bullets", refreshed after each purchase with the header.
/// </summary>
public sealed class PlayerProfile : Component
{
    public const string CapacityFullText = "Capacity Full";
    public const string BoughtText = "Buying Successfull";

    // First-opening stock of the gear panel.
    const float FirstHealth = 250f;
    const int FirstBullets = 50, FirstHelmets = 1, FirstJackets = 1;
    const float FirstSensitivity = 0.75f;

    public GameObject? Successfull;
    public GameObject? NotEnoughCash;
    public GameObject? BulletsPanel;
    public GameObject? HelmetPanel;
    public GameObject? ShieldPanel;
    public GameObject? HealthPanel;
    public Slider? SenstivitySlider;

    /// <summary>The tags of the count labels.</summary>
    public static readonly string[] CountTags = ["Helmets", "Shields", "Health", "Bullets"];

    /// <summary>What the result pop-up says after the last purchase attempt that showed it.</summary>
    public string ResultText { get; private set; } = "";

    public static int Getbullets() => Prefs.GetCount("Bullets", 30);
    public static void SetBullets(int n) => Prefs.SetInt("Bullets", n);

    public static float GetHealth() => Prefs.GetFloat("health");
    public static void Sethealth(float h) => Prefs.SetFloat("health", h);

    public static int GetHelmets() => Prefs.GetCount("Helmets");
    public static void setHelmets(int n) => Prefs.SetInt("Helmets", n);

    public static int GetJacket() => Prefs.GetCount("Jacket");
    public static void setJacket(int n) => Prefs.SetInt("Jacket", n);

    /// <summary>Called by the daily-reward view; the header refreshes itself, so there is nothing to do.</summary>
    public static void SetHeaderValues() { }

    protected override void OnEnable()
    {
        if (Prefs.GetInt("1st time") == 0)
        {
            Sethealth(MathF.Max(GetHealth(), FirstHealth));
            SetBullets(Math.Max(Getbullets(), FirstBullets));
            setHelmets(Math.Max(GetHelmets(), FirstHelmets));
            setJacket(Math.Max(GetJacket(), FirstJackets));
            // A sensitivity the player already chose elsewhere is kept.
            if (!Prefs.HasKey("Senstivity")) GameConstants.setSenstivity(FirstSensitivity);
            Prefs.SetInt("1st time", 1);
        }
        if (SenstivitySlider.IsAlive()) SenstivitySlider.SetValueWithoutNotify(GameConstants.GetSenstivity());
        // Writing back what was read stores absent keys with their defaults.
        Sethealth(GetHealth());
        SetBullets(Getbullets());
        setHelmets(GetHelmets());
        setJacket(GetJacket());
        ShowCounts();
    }

    // The labels of a panel copy just made are found by tag only once the whole copy is live.
    protected override void Start() => ShowCounts();

    static void ShowCounts()
    {
        foreach (GearKind kind in Enum.GetValues<GearKind>()) ShowCount(kind);
    }

    /// <summary>Writes the held count of the goods into the label tagged for them (health as a truncated integer).</summary>
    public static void ShowCount(GearKind kind)
    {
        var holder = GameObject.FindWithTag(CountTags[(int)kind]);
        var label = holder.IsAlive() ? holder.GetComponent<Text>() : null;
        if (label is not null) label.Value = ((int)GearShop.Stock(kind)).ToString();
    }

    public void BuyHelmet(int pack) => Buy(GearKind.Helmets, pack);
    public void BuyJacket(int pack) => Buy(GearKind.Jackets, pack);
    public void BuyHealth(int pack) => Buy(GearKind.Health, pack);
    public void BuyBullets(int pack) => Buy(GearKind.Bullets, pack);

    /// <summary>The panel's sensitivity slider: stores the look sensitivity the match feeds to the touch pad.</summary>
    public void SetSenstivity(float value) => GameConstants.setSenstivity(value);

    public void TurnOfSuccessfulPanel() => Successfull?.SetActive(false);

    public void SetTrue(GameObject target) => target.SetActive(true);
    public void SetFalse(GameObject target) => target.SetActive(false);

    void Buy(GearKind kind, int pack)
    {
        switch (GearShop.Buy(kind, pack))
        {
            case GearPurchase.CapacityFull:
                ShowResult(CapacityFullText);
                break;
            case GearPurchase.NotEnoughCoins:
                NotEnoughCash?.SetActive(true);
                break;
            case GearPurchase.Bought:
                Prefs.Save();
                Live<IHeader>.Current?.updateHeader();
                ShowCount(kind);
                ShowResult(BoughtText);
                break;
        }
    }

    void ShowResult(string text)
    {
        ResultText = text;
        var label = ResultLabel(Successfull);
        if (label is not null) label.Value = text;
        Successfull?.SetActive(true);
    }

    /// <summary>The text label of a result pop-up: its first child's first child.</summary>
    public static Text? ResultLabel(GameObject? popUp)
    {
        if (!popUp.IsAlive() || popUp.Transform.ChildCount == 0) return null;
        var first = popUp.Transform.GetChild(0);
        return first.ChildCount == 0 ? null : first.GetChild(0).GameObject.GetComponent<Text>();
    }
}
