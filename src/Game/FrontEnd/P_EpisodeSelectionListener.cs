using System.Collections;
using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The episode screen (template <c>epsiodeMenu</c>): the five story episodes side by side in a horizontal scroll
/// view, each with its stars ("n/36") and levels ("n/12"). Episode 1 is always open; episodes 2 to 5 open at 20,
/// 25, 30 and 35 stars of the episode before (opening one writes "ep" + e := 1), locked ones show the stars they
/// need and answer a click with an alert. The newest unlocked episode is highlighted and the view glides to it
/// (one step a frame). Buttons are named "1" to "5" after their episode; an open one leads to the level screen.
/// </summary>
public sealed class P_EpisodeSelectionListener : Component
{
    public const int EpisodeCount = 5;

    /// <summary>Stars of the episode before that open episodes 2 to 5.</summary>
    public static readonly int[] RequiredStars = [0, 0, 20, 25, 30, 35];

    public GameObject?[] progessText = new GameObject?[EpisodeCount];
    public GameObject? content;
    public GameObject?[] episodes = new GameObject?[EpisodeCount];
    public bool Scroll = true;
    public ScrollRect? scrolRect;
    public GameObject?[] locks = new GameObject?[EpisodeCount];
    public GameObject?[] requiredText = new GameObject?[EpisodeCount - 1];
    public Text?[] levelsText = new Text?[EpisodeCount];
    public Text?[] texts = new Text?[EpisodeCount];
    public float showpage;
    public float slideTimer;

    public static string LockedAlert(int episode) =>
        "Collect " + RequiredStars[episode].ToString(CultureInfo.InvariantCulture) + " stars to unlock this arena";

    /// <summary>Episode e (2 to 5) may open: its key is 1 or the episode before has the stars it needs.</summary>
    public static bool Opens(int episode) =>
        P_EpisodesConstants.isEpisodeUnlocked(episode) || P_EpisodesConstants.getEpisodeStars(episode - 1) >= RequiredStars[episode];

    protected override void Start()
    {
        if (AdController.Find() is { } ads)
        {
            AdConstants.currentState = AdConstants.isfirstTime ? AdConstants.States.OnBecomeActive : AdConstants.States.OnMainMenu;
            AdConstants.isfirstTime = false;
            ads.ChangeState();
        }
        foreach (var episode in episodes)
        {
            var animator = episode.IsAlive() ? episode.GetComponent<Animator>() : null;
            if (animator is not null) animator.Enabled = false;
        }
        if (P_EpisodesConstants.getOpenedEpsiodeMenu() == 0)
        {
            if (content.IsAlive()) content.GetComponent<LegacyAnimation>()?.Play(MenuAnimations.EpisodeSlider);
            P_EpisodesConstants.openedEpsioderMenu(1);
        }
        if (P_EpisodesConstants.getLastUnlockEpiosde() <= 2) playAnim();
        else Invoke(nameof(playAnim), 1f);
        P_EpisodesConstants.unlockEpisode(1);
        setPanel();
        setSlider();
        StartRoutine(updateCurrentEpisodeSlider());
    }

    /// <summary>Switches on the highlight of the newest unlocked episode.</summary>
    public void playAnim()
    {
        int newest = P_EpisodesConstants.getLastUnlockEpiosde();
        if (newest < 1 || newest > EpisodeCount) return;
        var episode = episodes[newest - 1];
        var animator = episode.IsAlive() ? episode.GetComponent<Animator>() : null;
        if (animator is not null) animator.Enabled = true;
    }

    public void setPanel()
    {
        SetActive(locks[0], false);
        ShowOpen(1);
        for (int e = 2; e <= EpisodeCount; e++)
        {
            if (Opens(e))
            {
                P_EpisodesConstants.unlockEpisode(e);
                SetActive(locks[e - 1], false);
                ShowOpen(e);
            }
            else
            {
                SetActive(requiredText[e - 2], true);
                SetText(texts[e - 1], RequiredStars[e].ToString(CultureInfo.InvariantCulture));
                SetText(levelsText[e - 1], "");
                SetActive(progessText[e - 1], false);
            }
        }
    }

    void ShowOpen(int e)
    {
        SetText(texts[e - 1], P_EpisodesConstants.getEpisodeStars(e).ToString(CultureInfo.InvariantCulture) + "/36");
        SetText(levelsText[e - 1], P_EpisodesConstants.getLastUnlockLevel(e).ToString(CultureInfo.InvariantCulture) + "/12");
    }

    public void setSlider()
    {
        if (scrolRect.IsAlive()) scrolRect.HorizontalNormalizedPosition = 0f;
        showpage = 0f;
        Scroll = P_EpisodesConstants.getLastUnlockEpiosde() >= 2;
    }

    /// <summary>Glides the view a twentieth of its width a frame until it reaches the newest unlocked episode.</summary>
    public IEnumerator updateCurrentEpisodeSlider()
    {
        while (true)
        {
            yield return new WaitSeconds(0.01f);
            slideTimer += 0.0001f;
            if (showpage < P_EpisodesConstants.getLastUnlockEpiosde() && Scroll && slideTimer < 10f)
            {
                if (scrolRect.IsAlive()) scrolRect.HorizontalNormalizedPosition += 0.25f / episodes.Length;
                showpage += 0.25f;
                continue;
            }
            Scroll = false;
            yield break;
        }
    }

    /// <summary>An episode button: an open episode leads to its levels, a locked one explains what it needs.</summary>
    public void episodebuttonClick(GameObject button)
    {
        if (!int.TryParse(button.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int e) || e < 1 || e > EpisodeCount) return;
        if (P_EpisodesConstants.isEpisodeUnlocked(e))
        {
            P_EpisodesConstants.episodename = button.Name;
            P_EpisodesConstants.saveSelectedEpisode(e);
            SpecialAnalytics.UserPlayedScenarios("Episode Selection");
            Screens.Replace(this, Screens.Registry?.levelsMenu);
            return;
        }
        if (e >= 2) P_AlertMenuListener.Show(LockedAlert(e), withStar: true);
    }

    public void backBtnClicked() => Screens.Replace(this, Screens.Registry?.mainMenu);

    static void SetActive(GameObject? target, bool active)
    {
        if (target.IsAlive()) target.SetActive(active);
    }

    static void SetText(Text? label, string value)
    {
        if (label.IsAlive()) label.Value = value;
    }
}
