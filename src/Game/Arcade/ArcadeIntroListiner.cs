using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// The first arcade match's intro: four pages (the opponents, their cunning, their fear of paint, the hero) turned by
/// the continue control; after the fourth the match goes on at the first waypoint and the intro is removed.
/// </summary>
public sealed class ArcadeIntroListiner : Component
{
    public static readonly string[] Pages =
    [
        "Eliminate all the alliens with the help of Heroes",
        "Beware, they are very clever. Make a strategy to elimate them.",
        "They fear from paints !!!",
        "Lets paint them...",
    ];

    public int introNo;
    public GameObject? continueButton;
    public Image? AllienAvtar;
    public Image? Allienfear;
    public Image? playerAvtar;
    public Text? Description;

    protected override void Start()
    {
        if (continueButton.IsAlive())
            Tween.ScaleFrom(continueButton, Tween.Args("x", 1.2f, "y", 1.2f, "z", 0f, "delay", 0f, "time", 1f, "loopType", "pingPong"));
        Tween.ScaleFrom(GameObject, Tween.Args("x", 0f, "y", 0f, "z", 0f, "delay", 0f, "time", 1f));
        introNo = 0;
        resetAll();
        if (Prefs.GetInt(ArcadeManager.FirstTimeKey) == 0) IntroState();
    }

    public void resetAll()
    {
        Show(playerAvtar, false);
        Show(Allienfear, false);
        Show(AllienAvtar, false);
        if (continueButton.IsAlive()) continueButton.SetActive(false);
        if (Description.IsAlive())
        {
            Description.Value = "";
            Description.GameObject.SetActive(false);
        }
    }

    /// <summary>The next page; past the last, the match goes on.</summary>
    public void IntroState()
    {
        introNo++;
        resetAll();
        switch (introNo)
        {
            case 1:
            case 2:
                Show(AllienAvtar, true);
                break;
            case 3:
                Show(Allienfear, true);
                break;
            case 4:
                var heroes = P_InventoryScript.mInstance?.characterInventory?.allcharacters ?? [];
                int n = P_CharacterConstants.getSelectedPlayer();
                if (playerAvtar.IsAlive() && (uint)n < (uint)heroes.Length) playerAvtar.Sprite = heroes[n].FullBody;
                Show(playerAvtar, true);
                break;
            default:
                ArcadeManager.instance?.dochangeArcadeState(ArcadeManager.ArcadeGameState.ONPOSITION);
                Destroy(GameObject);
                return;
        }
        if (Description.IsAlive())
        {
            Description.Value = Pages[introNo - 1];
            Description.GameObject.SetActive(true);
        }
        // The page is up: the pulsing continue control comes back.
        if (continueButton.IsAlive()) continueButton.SetActive(true);
    }

    static void Show(Image? image, bool on)
    {
        if (image.IsAlive()) image.GameObject.SetActive(on);
    }
}
