using System.Collections;
using System.Globalization;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The pre-level briefing (template <c>SuggestionMenu</c>): a manager tells the level's goal by its mode; OK
/// (shown 3 s after the briefing opens) may bring a recommended hero the player does not own yet, with its card
/// and a buy button (shown only when the coins cover the price), then the start button loads "GamePlay" in the
/// background behind the loading screen. With no recommendation the match loads 0.5 s after OK. Its timings run
/// on unscaled time, since the summary of a match (which may have stopped the clock) opens it too.
/// The buttons' scale tweens keep a depth scale of 1 (a flat scale would leave them unclickable).
/// Buying charges once: a hero already owned is not sold again and the buy button takes no second click; the
/// start button starts one load.
/// </summary>
public sealed class P_Suggestion : Component
{
    public const float OkButtonDelay = 3f;

    public Text? ManagerDialogue;
    public Text? SuggestionDialog;
    public GameObject? suggestion;
    public GameObject? Manager;
    public GameObject? okButton;
    public GameObject? buyButton;
    public GameObject? startButton;
    public LevelInventoryItem? Inventory;
    public GameObject? popup;
    public GameObject? purchased;
    public Image? fullAvtarImage;
    public Text? rName, rWeapon, rCost, price;
    public int suggestednumber = -1;

    bool bought, starting;

    static Character[] Heroes => Screens.Registry?.characterInventory?.allcharacters ?? [];

    protected override void Awake()
    {
        Inventory = Screens.Registry?.Inventory;
        if (popup.IsAlive()) popup.Transform.LocalScale = Vector3.Zero;
        SetActive(suggestion, false);
        SetActive(okButton, false);
        SetActive(startButton, false);
        SetActive(purchased, false);
        SetActive(buyButton, false);
        SetActive(Manager, true);
        if (ManagerDialogue.IsAlive()) ManagerDialogue.Value = GoalLine(CurrentLevel());
        if (okButton.IsAlive())
            Tween.ScaleFrom(okButton, Tween.Args("x", 1.1f, "y", 1.1f, "z", 1f, "time", 1f, "delay", 2f, "easetype", "linear", "ignoretimescale", true));
        if (buyButton.IsAlive())
            Tween.ScaleFrom(buyButton, Tween.Args("x", 0.8f, "y", 0.8f, "z", 1f, "time", 1f, "easetype", "linear", "looptype", "pingPong", "ignoretimescale", true));
        StartRoutine(ShowOkAfter(OkButtonDelay));
    }

    IEnumerator ShowOkAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        activateOkbutton();
    }

    LevelItem? CurrentLevel() => Inventory?.Find(P_EpisodesConstants.getSelectedEpsiode(), P_EpisodesConstants.getSelectedLevel());

    /// <summary>The manager's line for a level: its goal by mode, with the opponents' count or the time to survive.</summary>
    public static string GoalLine(LevelItem? level)
    {
        if (level is null) return "";
        int opponents = level.Level.IsAlive() ? level.Level.GetComponent<Level>()?.enemiesInLevel.Length ?? 0 : 0;
        return level.mode switch
        {
            Mode.TUTORIAL => "Its Dravo, Lets start with the training first...",
            Mode.HIDE => "Find & wipe out " + opponents.ToString(CultureInfo.InvariantCulture) + " opponents",
            Mode.FLAG => "Eleminate opponent team & find the flag",
            Mode.SURVIVAL => "You are the last player in team battle survive for "
                + ((level as SurvivalLevel)?.time ?? 0f).ToString(CultureInfo.InvariantCulture) + " seconds",
            Mode.ELEMINATION => "Hold your position and eleminate " + opponents.ToString(CultureInfo.InvariantCulture) + " opponents",
            Mode.BEATYOURBEST => "Eleminate opponents until you make new high score",
            Mode.ARCADELEVEL => "Find & wipe out all opponents",
            _ => "",
        };
    }

    public void activateOkbutton() => SetActive(okButton, true);

    public void centerButtonClicked() => StartRoutine(dosqeunce());

    /// <summary>The hero recommended for the stored level, or -1: see <see cref="Recommend"/>.</summary>
    public int getSuggestedplayerNumber() =>
        Recommend(P_EpisodesConstants.getSelectedEpsiode(), P_EpisodesConstants.getSelectedLevel(), Heroes.Length,
            hero => P_CharacterConstants.isItemUnlocked(hero.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The hero for the level at place s = 12 (e - 1) + l: n = ceil(s / 3) - 1. None for n = 0, past the last hero, or
    /// when hero n is owned; otherwise the lowest unowned hero below n, or n itself when all of those are owned.
    /// </summary>
    public static int Recommend(int episode, int level, int heroCount, Func<int, bool> owned)
    {
        int place = 12 * (episode - 1) + level;
        int n = (place + 2) / 3 - 1;
        if (n <= 0 || n > heroCount - 1 || owned(n)) return -1;
        for (int hero = 1; hero < n; hero++)
            if (!owned(hero)) return hero;
        return n;
    }

    public IEnumerator dosqeunce()
    {
        SetActive(okButton, false);
        suggestednumber = getSuggestedplayerNumber();
        yield return null;
        yield return new WaitRealSeconds(suggestednumber < 0 ? 0.5f : 1f);
        if (suggestednumber < 0)
        {
            shiftscene();
            yield break;
        }
        var hero = Heroes[suggestednumber];
        if (SuggestionDialog.IsAlive()) SuggestionDialog.Value = "Recommended Hero: " + hero.Name;
        SetActive(suggestion, true);
        yield return new WaitRealSeconds(3f);

        if (fullAvtarImage.IsAlive()) fullAvtarImage.Sprite = hero.FullBody;
        SetText(rName, hero.Name);
        SetText(rWeapon, hero.weapon.ToString());
        SetText(rCost, hero.price.ToString(CultureInfo.InvariantCulture));
        SetText(price, hero.price.ToString(CultureInfo.InvariantCulture));
        SetActive(buyButton, P_GameConstants.getCoins() >= hero.price);
        if (popup.IsAlive())
            Tween.ScaleTo(popup, Tween.Args("x", 1f, "y", 1f, "z", 1f, "time", 0.6f, "easetype", "easeOutElastic", "ignoretimescale", true));
        yield return new WaitRealSeconds(2f);
        SetActive(startButton, true);
    }

    public void buyCharacter()
    {
        if (bought || suggestednumber < 0 || suggestednumber >= Heroes.Length) return;
        var hero = Heroes[suggestednumber];
        string key = suggestednumber.ToString(CultureInfo.InvariantCulture);
        int coins = P_GameConstants.getCoins();
        if (P_CharacterConstants.isItemUnlocked(key) || coins < hero.price)
        {
            SetActive(buyButton, false);
            return;
        }
        bought = true;
        HeaderLink.FlyOut(buyButton);
        if (buyButton.IsAlive() && buyButton.GetComponent<Button>() is { } button) button.Interactable = false;
        SpecialAnalytics.menuEvents("SuggestMenu", "BuyFromCoins");
        SpecialAnalytics.characterunlock(hero.weapon.ToString(), 1);
        P_GameConstants.updateCoins(coins - hero.price);
        P_CharacterConstants.unlockItem(key);
        HeaderLink.Refresh();
        if (buyButton.IsAlive())
            Tween.ScaleTo(buyButton, Tween.Args("x", 0f, "y", 0f, "z", 1f, "time", 5f, "easetype", "easeOutElastic", "ignoretimescale", true));
        P_CharacterConstants.saveSelectedPlayer(suggestednumber);
        SetActive(purchased, true);
    }

    public void shiftscene()
    {
        if (starting) return;
        starting = true;
        if (AdController.Find() is { } ads)
        {
            AdConstants.currentState = AdConstants.States.OnPlaying;
            ads.ChangeState();
        }
        SpecialAnalytics.UserPlayedScenarios("Shift Button Called From Suggestion Menu");
        Screens.Open(Screens.Registry?.loadingMenu);
        GameObject.World.Scenes.LoadSceneInBackground(LevelGenerator.GamePlaySceneName);
        Destroy(Transform.Root.GameObject);
    }

    static void SetActive(GameObject? target, bool active)
    {
        if (target.IsAlive()) target.SetActive(active);
    }

    static void SetText(Text? label, string value)
    {
        if (label.IsAlive()) label.Value = value;
    }
}
