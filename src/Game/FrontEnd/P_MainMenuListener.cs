using System.Globalization;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The main menu (template <c>mainMenu</c>), the hub of the front end. Its buttons open the story road, the hero
/// screen, the arcade and the economy's screens (replacing the menu) or the shop, settings and rate-us overlays
/// (on top). Every frame it runs the online-earning clock ("CLAIM n": one coin per 5 s of the minutes and seconds
/// since "PlayDate1", so it falls back to 0 at every full hour; a clock set back counts as 0), its five-minute
/// count-down and the daily-reward badge, and the back key quits the game. On a fresh install it walks the player
/// through its buttons (the menu tutorial, steps 0 to 6 in "menuTutorialButton"). A button whose screen is not
/// built yet keeps the menu open and runs its tutorial step at once, so the tour never waits on a missing screen.
/// </summary>
public sealed class P_MainMenuListener : Component
{
    public const string FirstRewardClaimedKey = "firstRewardClaimed";
    public const string ArcadeSceneName = "ArcadeMode";
    public const int ArcadeEpisode = 6;

    public static readonly Vector3 LeftFrame = new(-243f, 94f, 0f);
    public static readonly Vector3 RightFrame = new(237f, 94f, 0f);

    public GameObject? notificationSpotReward;
    public Animator? animator;
    public Image? TimeBar;
    public Text? currentTime;
    public Text? rewardTime;
    public Image? dailyReward;
    public Texture2D? dailyRewardAvailable;
    public Text? currentvalue;
    public string stringDate = "", stringNextDate = "";
    public DateTime nextDate, oldDate, newDate;
    public int earn;
    public string stringDate1 = "", stringNextDate1 = "";
    public DateTime nextDate1, oldDate1, newDate1;
    public GameObject?[] menuBtns = new GameObject?[6];
    public GameObject? tutorialPanel;
    public GameObject? tutorialStartPanel;
    public GameObject? Panel, bg;
    public GameObject? greenBox;
    public Text? tutorialText;
    public GameObject? starsImage;

    protected override void Start()
    {
        AdController.Find()?.ShowBannerAd();
        if (starsImage.IsAlive()) starsImage.SetActive(true);
        dayCheck();
        dayCheck1();
        if (Prefs.GetInt("ARCADEFIRSTTIME") == 0) Invoke(nameof(StoryModeAnim), 0.9f);
        if (P_GameConstants.menuTutorial() == 1)
        {
            SetActive(tutorialPanel, false);
            SetActive(tutorialStartPanel, false);
        }
        else
        {
            SetActive(tutorialStartPanel, true);
            Invoke(nameof(tutotial), 1f);
        }
        if (P_GameConstants.mainMenuCount <= 0) checkFromNotificationClick();
    }

    protected override void Update()
    {
        newDate = SavedDates.Now;
        var span = newDate - oldDate;
        earn = EarningAt(span);
        if (TimeBar.IsAlive()) TimeBar.FillAmount = span < TimeSpan.Zero ? 0f : span.Seconds % 6 / 5f;
        if (P_GameConstants.firstTimeMainMenuOpened() == 1) referesh();
        if (earn != shownEarn && currentTime.IsAlive())
        {
            shownEarn = earn;
            currentTime.Value = "CLAIM " + earn.ToString(CultureInfo.InvariantCulture);
        }
        P_GameConstants.setonlineEarning(earn);
        ShowClock(currentvalue, nextDate - SavedDates.Now, ref shownCountdown);
        UpdateDailyBadge();
    }

    // The labels are rewritten only when the whole seconds they show change, so a standing menu makes no texts.
    int shownEarn = -1;
    long shownCountdown = long.MinValue, shownDaily = long.MinValue;

    static void ShowClock(Text? label, TimeSpan span, ref long shown)
    {
        long seconds = (long)Math.Truncate(span.TotalSeconds);
        if (seconds == shown || !label.IsAlive()) return;
        shown = seconds;
        label.Value = Clock(span);
    }

    /// <summary>Coins earned over a span: only its minutes and seconds count, one per 5 s; a negative span earns 0.</summary>
    public static int EarningAt(TimeSpan span) => span < TimeSpan.Zero ? 0 : (span.Minutes * 60 + span.Seconds) / 5;

    /// <summary>Hours, minutes and seconds of a span as plain whole numbers ("0:4:5").</summary>
    public static string Clock(TimeSpan span) =>
        string.Create(CultureInfo.InvariantCulture, $"{span.Hours}:{span.Minutes}:{span.Seconds}");

    void UpdateDailyBadge()
    {
        var now = SavedDates.Now;
        int days = (int)(Math.Abs((now - oldDate1).TotalHours) / 24.0);
        if (Prefs.GetInt(FirstRewardClaimedKey) == 0)
        {
            ShowReward();
            ShowRewardAvailable();
        }
        else if (days == 0)
        {
            ShowClock(rewardTime, nextDate1 - now, ref shownDaily);
            SetActive(notificationSpotReward, false);
        }
        else
        {
            ShowReward();
            ShowRewardAvailable();
            SetActive(notificationSpotReward, true);
        }
    }

    void ShowReward()
    {
        shownDaily = long.MinValue;
        SetText(rewardTime, "REWARD");
    }

    void ShowRewardAvailable()
    {
        if (dailyReward.IsAlive() && dailyRewardAvailable is not null) dailyReward.Sprite = dailyRewardAvailable;
    }

    /// <summary>Reads the online-earning clock: its start "PlayDate1" (now when absent) and its five-minute mark.</summary>
    public void dayCheck()
    {
        stringDate = Prefs.GetString("PlayDate1", SavedDates.Format(SavedDates.Now));
        oldDate = SavedDates.Parse(stringDate);
        stringNextDate = Prefs.GetString("NextDate1", SavedDates.Format(oldDate.AddMinutes(5)));
        nextDate = SavedDates.Parse(stringNextDate);
    }

    /// <summary>Reads the daily-reward clock: the last reward "PlayDate15" and the next one a day later.</summary>
    public void dayCheck1()
    {
        stringDate1 = Prefs.GetString("PlayDate15", SavedDates.DailyRewardDefaultText);
        oldDate1 = SavedDates.Parse(stringDate1);
        stringNextDate1 = Prefs.GetString("NextDate15", SavedDates.Format(oldDate1.AddDays(1)));
        nextDate1 = SavedDates.Parse(stringNextDate1);
    }

    /// <summary>Restarts the online-earning clock from this frame.</summary>
    public void referesh()
    {
        SavedDates.Write("PlayDate1", newDate);
        dayCheck();
        P_GameConstants.setMainMenuOpened(0);
    }

    public void checkFromNotificationClick() => P_GameConstants.mainMenuCount++;

    public void StoryModeAnim()
    {
        if (animator.IsAlive()) animator.SetBool(MenuAnimations.PlayButton, true);
    }

    /// <summary>The back key on the main menu quits the game.</summary>
    public void Quit() => GameObject.World.RequestQuit();

    public void storyModeButtonClicked()
    {
        SpecialAnalytics.UserPlayedScenarios("StoryModeSelection");
        Screens.Replace(this, Screens.Registry?.epsiodeMenu);
    }

    public void selectPlayerButtonClicked() => Screens.Replace(this, Screens.Registry?.characterSelectionMenu);

    public void spinButtonClicked() => ReplaceWithStep(2, Screens.Registry?.fortuneWheelMenu);

    public void dailyRewardButtonClicked() => ReplaceWithStep(1, Screens.Registry?.dailyRewardMenu);

    public void earningButtonClicked()
    {
        int amount = P_GameConstants.onlineEarning();
        bool touring = P_GameConstants.menuTutorial() == 0;
        if (touring) P_GameConstants.setMenuTutorialButton(3);
        if (amount > 0)
        {
            var template = Screens.Registry?.rewardMenu;
            if (template.IsAlive())
            {
                P_GameConstants.setMainMenuOpened(1);
                P_RewardDailogListener.currentState = P_RewardDailogListener.RewardState.COLLECT_FREE_COINS;
                P_RewardDailogListener.AMOUNT = amount;
                Screens.Replace(this, template);
            }
            else if (touring)
            {
                tutotial();
            }
        }
        SpecialAnalytics.menuEvents("Online Earning", "Claimed");
    }

    public void shopButtonClicked()
    {
        RunStep(4);
        OfferMenuScripts.panelNo = 1;
        Screens.Open(Screens.Registry?.shopMenu);
    }

    public void settingsButtonClicked()
    {
        RunStep(5);
        Screens.Open(Screens.Registry?.settingsMenu);
    }

    public void achievementsButtonClicked()
    {
        RunStep(6);
        Screens.Open(Screens.Registry?.rateUsMenu);
    }

    public void arcadeModeButtonClicked()
    {
        var scenes = GameObject.World.Scenes;
        if (!scenes.IsRegistered(ArcadeSceneName))
        {
            Log.Info($"Scene \"{ArcadeSceneName}\" is not built yet; the arcade stays closed.");
            return;
        }
        Screens.Open(Screens.Registry?.loadingMenu);
        P_EpisodesConstants.saveSelectedLevel(Prefs.GetInt("ARCADELEVEL", 1));
        P_EpisodesConstants.saveSelectedEpisode(ArcadeEpisode);
        scenes.LoadScene(ArcadeSceneName);
    }

    void ReplaceWithStep(int step, GameObject? template)
    {
        bool touring = P_GameConstants.menuTutorial() == 0;
        if (touring) P_GameConstants.setMenuTutorialButton(step);
        if (Screens.Replace(this, template) is null && touring) tutotial();
    }

    void RunStep(int step)
    {
        if (P_GameConstants.menuTutorial() != 0) return;
        P_GameConstants.setMenuTutorialButton(step);
        tutotial();
    }

    /// <summary>Shows the tutorial overlay and acts on the stored step.</summary>
    public void tutotial()
    {
        SetActive(tutorialPanel, true);
        switch (P_GameConstants.menuTutorialButton())
        {
            case 0:
                Raise(0);
                Say("Claim your daily reward", "Claim Daily Reward");
                break;
            case 1:
                Raise(1);
                PlaceFrame(LeftFrame, scale: null);
                Say("Spin wheel to win coins & pellets daily", "Spin Wheel");
                break;
            case 2:
                Raise(2);
                PlaceFrame(LeftFrame, scale: null);
                Say("Claim your online earnings", "Online Earning");
                break;
            case 3:
                EndTutorial();
                SpecialAnalytics.UserPlayedScenarios("Main Menu");
                break;
            case 4:
                Return(3, bg);
                Raise(5);
                PlaceFrame(RightFrame, scale: Vector3.One);
                Say("Change your game settings", null);
                break;
            case 5:
                Return(5, bg);
                Raise(4);
                PlaceFrame(RightFrame, scale: Vector3.One);
                Say("View your achievements in game.", null);
                break;
            case 6:
                Return(4, Panel);
                if (greenBox.IsAlive()) Rect(greenBox)?.SetParent(null);
                EndTutorial();
                break;
        }
    }

    void EndTutorial()
    {
        SetActive(tutorialPanel, false);
        P_GameConstants.setMenuTutorial(1);
        SetActive(tutorialStartPanel, false);
    }

    void Raise(int entry)
    {
        var button = menuBtns[entry];
        if (!button.IsAlive() || !tutorialPanel.IsAlive()) return;
        Rect(button)?.SetParent(tutorialPanel.Transform);
        if (greenBox.IsAlive()) Rect(greenBox)?.SetParent(button.Transform);
    }

    void Return(int entry, GameObject? container)
    {
        var button = menuBtns[entry];
        if (button.IsAlive() && container.IsAlive()) Rect(button)?.SetParent(container.Transform);
    }

    void PlaceFrame(Vector3 position, Vector3? scale)
    {
        if (!greenBox.IsAlive()) return;
        greenBox.Transform.LocalPosition = position;
        if (scale is { } s)
        {
            greenBox.Transform.LocalScale = s;
            if (tutorialText.IsAlive()) tutorialText.Transform.LocalScale = s;
        }
    }

    void Say(string text, string? scenario)
    {
        SetText(tutorialText, text);
        if (scenario is not null) SpecialAnalytics.UserPlayedScenarios(scenario);
    }

    static RectTransform? Rect(GameObject go) => go.GetComponent<RectTransform>();

    static void SetActive(GameObject? target, bool active)
    {
        if (target.IsAlive()) target.SetActive(active);
    }

    static void SetText(Text? label, string value)
    {
        if (label.IsAlive()) label.Value = value;
    }
}
