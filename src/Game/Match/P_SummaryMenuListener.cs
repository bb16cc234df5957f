using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The summary that closes every story match, a copy of the registry's <c>SummaryMenu</c>. After a win it awards
/// one to three stars from the hero's remaining health (below 5 % none, up to 35 % one, below 75 % two, else
/// three; the share is compared exactly), keeps the best stars per level, adds up the episode, opens the next
/// episode (20 / 25 / 30 stars in episodes 1 / 2 / 3) and the next level, and selects it. Two pages: the stars,
/// then the details with the buttons (NEXT or CHANGE HERO, HOME or RETRY). Every scene change opens the loading
/// screen and loads in the background. When it goes, the next match may offer save-me again.
/// </summary>
public sealed class P_SummaryMenuListener : Component
{
    public const string MenuScene = "PMainMenu";
    public const int CoinsPerLevelStep = 15;
    public const int LastLevel = 12;

    /// <summary>The match was won: set by the mode rules' <c>Next</c>, cleared at mode start and when the hero falls.</summary>
    public static bool Win
    {
        get => SummaryOutcome.Win;
        set => SummaryOutcome.Win = value;
    }

    public GameObject? homebutton, nextbutton, characterselectionbutton;
    public Texture2D? restartSlice, nextSlice, homeSlice, characterSelectionSlice;
    public Image? charAvtar;
    public Image? restartButtonIcon, homeButtonIcon, charaterSelectionIcon;
    public Text? restartButtonText, homeButtonText;
    public Text? winOrLoseText;
    public Text?[] summaryDetails = new Text?[6];
    public GameObject? detailsAnim;
    public GameObject? starsPanel, SummaryPanel;
    public Image? restartButtonImage;
    public Texture2D? coloredstar;
    public GameObject? summaryCanvas;
    public Text? restartOrNext;
    public Image?[] stars = new Image?[3];
    public int currentlyUnlocked;
    public int totalStarsInEpsiode;
    public GameObject? nextButtonOnstarsPanel;

    bool won;
    int wonLevel;

    /// <summary>The stars this summary awarded (0 after a loss).</summary>
    public int Earned { get; private set; }

    protected override void Start()
    {
        won = Win;
        wonLevel = P_EpisodesConstants.getSelectedLevel();
        setupSummaryButtons();
        var heroes = P_InventoryScript.instance?.characterInventory;
        if (charAvtar.IsAlive() && heroes is not null && heroes.allcharacters.Length > 0) charAvtar.Sprite = heroes.SelectedCharacter().FullBody;
        AdController.Find()?.ShowBannerAd();
        totalStarsInEpsiode = 0;
        SetActive(starsPanel, true);
        setTexts();
        setStars();
        setNextLevelToPlay();
        callingAd();
        GameConstants.bonusAd = false;
        LevelGenerator.instance?.cutGenerator?.destoryCutPlayer();
    }

    /// <summary>The game-over placement, unless the hero was revived or the double coins were watched this match.</summary>
    static void callingAd()
    {
        if (PlayerManager.Instance?.revive == true || GameConstants.bonusAd || AdController.Find() is null) return;
        AdController.Request(AdConstants.States.OnGameOver);
    }

    static bool Returning => GameConstants.isFirstTime() != 0;

    void setupSummaryButtons()
    {
        SetActive(homeButtonIcon?.GameObject, true);
        SetActive(charaterSelectionIcon?.GameObject, false);
        if (!Returning)
        {
            SetActive(homebutton, false);
            SetActive(nextbutton, false);
            SetActive(characterselectionbutton, true);
            return;
        }
        SetActive(homebutton, true);
        SetActive(nextbutton, true);
        SetActive(characterselectionbutton, false);
        if (won)
        {
            Show(homeButtonIcon, homeSlice, homeButtonText, "HOME");
            Show(restartButtonIcon, nextSlice, restartButtonText, "NEXT");
        }
        else
        {
            Show(homeButtonIcon, restartSlice, homeButtonText, "RETRY");
            Show(restartButtonIcon, characterSelectionSlice, restartButtonText, "CHANGE HERO");
            SetActive(homeButtonIcon?.GameObject, true);
            SetActive(charaterSelectionIcon?.GameObject, true);
        }
    }

    static void Show(Image? icon, Texture2D? sprite, Text? label, string text)
    {
        if (icon.IsAlive()) icon.Sprite = sprite;
        if (label.IsAlive()) label.Value = text;
    }

    void setTexts()
    {
        int episode = P_EpisodesConstants.getSelectedEpsiode();
        int level = P_EpisodesConstants.getSelectedLevel();
        if (winOrLoseText.IsAlive()) winOrLoseText.Value = won ? "LEVEL COMPLETED" : "LEVEL FAILED";
        Detail(0, won ? episode * level * CoinsPerLevelStep : 0);
        Detail(3, (int)(FPSPlayer.instance?.hitPoints ?? 0f));
        Detail(4, PlayerProfile.Getbullets());
        Detail(5, won && GameConstants.bonusAd ? episode * level * CoinsPerLevelStep : P_GameConstants.getSummaryValues("Bonus"));
    }

    void Detail(int entry, int value)
    {
        if (entry < summaryDetails.Length && summaryDetails[entry].IsAlive()) summaryDetails[entry]!.Value = value.ToString();
    }

    /// <summary>
    /// Stars for <paramref name="hitPoints"/> of <paramref name="maximum"/>, the share compared exactly:
    /// below 5 % none, 5 % to 35 % one, above 35 % and below 75 % two, 75 % and more three.
    /// </summary>
    public static int StarsFor(float hitPoints, float maximum)
    {
        if (maximum <= 0f) return 0;
        // A float times 100 is exact in a double, so is a float times a whole share: no rounding decides a bound.
        double share = (double)hitPoints * 100.0;
        double whole = maximum;
        if (share < 5.0 * whole) return 0;
        if (share <= 35.0 * whole) return 1;
        if (share < 75.0 * whole) return 2;
        return 3;
    }

    void setStars()
    {
        if (!won) return;
        var hero = FPSPlayer.instance;
        Earned = hero is null ? 0 : StarsFor(hero.hitPoints, hero.maximumHitPoints);
        for (int i = 0; i < Earned && i < stars.Length; i++)
            if (stars[i].IsAlive()) stars[i]!.Sprite = coloredstar;
        int episode = P_EpisodesConstants.getSelectedEpsiode();
        int level = P_EpisodesConstants.getSelectedLevel();
        if (Earned > 0 && P_EpisodesConstants.getLevelStars(episode, level) <= Earned)
            P_EpisodesConstants.saveLevelStars(episode, level, Earned);
        for (int l = 1; l <= LastLevel; l++) totalStarsInEpsiode += P_EpisodesConstants.getLevelStars(episode, l);
        P_EpisodesConstants.saveEpisodeStars(episode, totalStarsInEpsiode);
    }

    /// <summary>The stars episode <paramref name="episode"/> needs to open the next one, or 0 when it opens none here.</summary>
    public static int StarsToOpenNext(int episode) => episode switch { 1 => 20, 2 => 25, 3 => 30, _ => 0 };

    void setNextLevelToPlay()
    {
        int episode = P_EpisodesConstants.getSelectedEpsiode();
        int level = P_EpisodesConstants.getSelectedLevel();
        if (!won)
        {
            P_EpisodesConstants.saveSelectedLevel(level);
            P_EpisodesConstants.saveSelectedEpisode(episode);
            return;
        }
        int needed = StarsToOpenNext(episode);
        if (needed > 0 && P_EpisodesConstants.getEpisodeStars(episode) >= needed)
        {
            P_EpisodesConstants.unlockEpisode(episode + 1);
            currentlyUnlocked = episode + 1;
        }
        if (P_EpisodesConstants.getLastUnlockEpiosde() < currentlyUnlocked) P_EpisodesConstants.saveLastUnlockedEpisode(currentlyUnlocked);
        if (level <= LastLevel - 1)
        {
            int next = level + 1;
            if (P_EpisodesConstants.getLastUnlockLevel(episode) < next) P_EpisodesConstants.saveLastUnlockedLevel(episode, next);
            P_EpisodesConstants.saveSelectedEpisode(episode);
            P_EpisodesConstants.saveSelectedLevel(next);
            P_EpisodesConstants.unlockLevel(episode, next);
        }
        if (!Returning) GameConstants.ShowCharaterselection = true;
    }

    public void nextButtonClicked()
    {
        SetActive(nextButtonOnstarsPanel, false);
        for (int i = 0; i < stars.Length; i++)
            if (stars[i].IsAlive()) stars[i]!.GetComponent<LegacyAnimation>()?.Play("star" + i);
        if (won)
        {
            StartRoutine(starSounds());
            Invoke(nameof(ChangePanels), 1.5f);
        }
        else
        {
            foreach (var star in stars)
                if (star.IsAlive()) star.Enabled = false;
            ChangePanels();
        }
    }

    IEnumerator starSounds()
    {
        for (int i = 0; i < 3; i++)
        {
            var sound = soundController.instance;
            sound?.playsound(sound.stars, 1f);
            if (i < 2) yield return new WaitSeconds(0.3f);
        }
    }

    public void ChangePanels()
    {
        SetActive(starsPanel, false);
        SetActive(SummaryPanel, true);
    }

    public void summaryNextButtonClicked()
    {
        GameConstants.bonusAd = false;
        if (!Returning)
        {
            SpecialAnalytics.UserPlayedScenarios("Next Button clicked form Summary Menu");
            Destroy(Transform.Root.GameObject);
            GameConstants.ShowCharaterselection = true;
            LoadInBackground(MenuScene);
            return;
        }
        if (!won)
        {
            SpecialAnalytics.UserPlayedScenarios("Restart Button clicked form Summary Menu");
            Destroy(Transform.Root.GameObject);
            GameConstants.ShowCharaterselection = true;
            LoadInBackground(MenuScene);
            return;
        }
        SpecialAnalytics.UserPlayedScenarios("Next Button clicked form Summary Menu");
        // The level just won decides, not whatever the level screen chose last.
        if (wonLevel == LastLevel)
        {
            GameConstants.ShowEpisodeSelection = true;
            LoadInBackground(MenuScene);
            return;
        }
        var briefing = P_InventoryScript.instance?.SuggestionMenu;
        if (briefing.IsAlive()) Instantiate(briefing);
        else LoadInBackground(LevelGenerator.GamePlaySceneName);
        Destroy(Transform.Root.GameObject);
    }

    public void homeButtonClicked()
    {
        if (won)
        {
            SpecialAnalytics.UserPlayedScenarios("Home Button clicked form Summary Menu");
            LoadInBackground(MenuScene);
            Destroy(Transform.Root.GameObject);
        }
        else
        {
            GameConstants.ShowEpisodeSelection = true;
            LoadInBackground(MenuScene);
        }
    }

    public void oncharacterselection()
    {
        SpecialAnalytics.UserPlayedScenarios("CS Button clicked form Summary Menu");
        Destroy(Transform.Root.GameObject);
        GameConstants.ShowCharaterselection = true;
        LoadInBackground(MenuScene);
    }

    public void mainMenuButtonClicked()
    {
        GameConstants.bonusAd = false;
        LoadInBackground(MenuScene);
    }

    void LoadInBackground(string scene)
    {
        var loading = P_InventoryScript.instance?.loadingMenu;
        if (loading.IsAlive()) Instantiate(loading);
        var scenes = GameObject.World.Scenes;
        if (scenes.IsRegistered(scene)) scenes.LoadSceneInBackground(scene);
        else Log.Info($"Scene \"{scene}\" is not registered; the summary stays.");
    }

    protected override void OnDestroy() => SaveMeOffer.isSaved = false;

    static void SetActive(GameObject? target, bool on)
    {
        if (target.IsAlive()) target.SetActive(on);
    }
}
