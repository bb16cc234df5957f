/*
 * Builds the level screen once from stored progress, then reacts to clicks. Start first makes sure
 * the opening levels are unlocked, then reads the selected episode into currentEpisode, on which
 * the star, lock and scroll steps depend, and last starts the glide coroutine. A click on an open
 * level stores the selection before the screen is replaced. A paid skip writes the new progress
 * and replaces the screen with a new copy of itself, so the stars, locks and frame are never
 * updated in place.
 */
using System.Collections;
using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The level screen (template <c>levelsMenu</c>; this component sits on its child named "P_LevelSelectionListener",
/// where the rewarded-video payer finds it): the twelve levels of the selected episode in a horizontal scroll
/// view with their locks and stars, the last unlocked level framed, and a skip button over the next locked level
/// that opens it for a rewarded video. An open level leads to the briefing. Skipping also opens the next episode
/// when the shown one (1 to 3) has its stars.
/// </summary>
public sealed class P_LevelSelectionListener : Component
{
    /// <summary>
    /// StarsOf has one case per level and the star label's "/36" is 12 levels of 3 stars, so both
    /// must change along with this count.
    /// </summary>
    public const int LevelCount = 12;
    public const string ObjectName = nameof(P_LevelSelectionListener);
    public const string LockedText = "Play the previous level to unlock this";

    public Text? noofstars;
    public Texture2D? selected;
    public GameObject? RewardedUnlock;
    public int stars;
    public GameObject?[] starslevel1 = new GameObject?[3], starslevel2 = new GameObject?[3], starslevel3 = new GameObject?[3];
    public GameObject?[] starslevel4 = new GameObject?[3], starslevel5 = new GameObject?[3], starslevel6 = new GameObject?[3];
    public GameObject?[] starslevel7 = new GameObject?[3], starslevel8 = new GameObject?[3], starslevel9 = new GameObject?[3];
    public GameObject?[] starslevel10 = new GameObject?[3], starslevel11 = new GameObject?[3], starslevel12 = new GameObject?[3];
    /// <summary>
    /// Level l sits at index l - 1 here, in locks and in levelsimage.
    /// </summary>
    public GameObject?[] levels = new GameObject?[LevelCount];
    public GameObject?[] locks = new GameObject?[LevelCount];
    public Image?[] levelsimage = new Image?[LevelCount];
    public Texture2D? coloredStar;
    public int currentEpisode;
    public bool Scroll = true;
    public ScrollRect? scrolRect;
    public float showpage;
    public int number;
    public GameObject? content;
    public float slideTimer;

    /// <summary>The three star images under level button <paramref name="level"/> (1 to 12).</summary>
    public GameObject?[] StarsOf(int level) => level switch
    {
        1 => starslevel1,
        2 => starslevel2,
        3 => starslevel3,
        4 => starslevel4,
        5 => starslevel5,
        6 => starslevel6,
        7 => starslevel7,
        8 => starslevel8,
        9 => starslevel9,
        10 => starslevel10,
        11 => starslevel11,
        12 => starslevel12,
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "Levels are 1 to 12."),
    };

    /// <summary>
    /// Read from the store at each use, so it follows progress saved while the screen is open; it
    /// needs currentEpisode to be set.
    /// </summary>
    int Last => P_EpisodesConstants.getLastUnlockLevel(currentEpisode);

    protected override void Start()
    {
        // The intro animation plays only while the stored flag is 0; setting the flag to 1 keeps
        // it from playing on later visits.
        if (P_EpisodesConstants.getOpenedLevelMenu() == 0)
        {
            if (content.IsAlive()) content.GetComponent<LegacyAnimation>()?.Play(MenuAnimations.LevelAnim);
            P_EpisodesConstants.openedLevelMenu(1);
        }
        // Level 1 of each episode, and level 2 of episode 1, are opened before setstars and
        // setlocks read the unlock state; done later, they would still be drawn as locked.
        P_EpisodesConstants.unlockLevel(1, 1);
        P_EpisodesConstants.unlockLevel(1, 2);
        for (int e = 2; e <= 5; e++) P_EpisodesConstants.unlockLevel(e, 1);

        currentEpisode = P_EpisodesConstants.getSelectedEpsiode();
        stars = P_EpisodesConstants.getEpisodeStars(currentEpisode);
        if (noofstars.IsAlive()) noofstars.Value = stars.ToString(CultureInfo.InvariantCulture) + "/36";
        setstars();
        setlocks();
        setSlider();

        int last = Last;
        // The range check keeps a stored value of 0 or above 12 from indexing outside the array;
        // then no level is framed.
        var lastImage = last >= 1 && last <= LevelCount ? levelsimage[last - 1] : null;
        if (lastImage.IsAlive() && selected is not null)
        {
            lastImage.Sprite = selected;
            lastImage.RectTransform.SetSize(new System.Numerics.Vector2(selected.Width, selected.Height));
        }
        if (RewardedUnlock.IsAlive())
        {
            // Index last is the button after the last unlocked one: with last = 4, levelsimage[4]
            // belongs to level 5, and the skip button moves there. At 12 there is no next level,
            // so the button is hidden.
            if (last >= LevelCount) RewardedUnlock.SetActive(false);
            else if (last >= 1 && levelsimage[last] is { } next && next.IsAlive() && RewardedUnlock.GetComponent<RectTransform>() is { } skip)
                skip.CanvasPosition = next.RectTransform.CanvasPosition;
            if (P_EpisodesConstants.getSelectedEpsiode() == 1 && P_EpisodesConstants.getSelectedLevel() is 1 or 2)
                RewardedUnlock.SetActive(false);
        }
        StartRoutine(updateCurrentEpisodeSlider());
    }

    public void setstars()
    {
        for (int l = 1; l <= LevelCount; l++)
        {
            // Locked levels are passed over, so their star images stay as the template has them.
            if (!P_EpisodesConstants.isLevelUnlocked(currentEpisode, l)) continue;
            number = P_EpisodesConstants.getLevelStars(currentEpisode, l);
            var row = StarsOf(l);
            for (int s = 0; s < row.Length; s++)
            {
                var star = row[s];
                if (!star.IsAlive()) continue;
                star.SetActive(true);
                // With number = 2, stars 0 and 1 get the coloured sprite and star 2 keeps its own.
                if (s < number && coloredStar is not null && star.GetComponent<Image>() is { } image) image.Sprite = coloredStar;
            }
        }
    }

    public void setlocks()
    {
        // Locks are only ever switched off, so a locked level relies on the template having its
        // lock active.
        for (int l = 1; l <= LevelCount; l++)
            if (P_EpisodesConstants.isLevelUnlocked(currentEpisode, l) && locks[l - 1].IsAlive()) locks[l - 1]!.SetActive(false);
    }

    public void setSlider()
    {
        if (scrolRect.IsAlive()) scrolRect.HorizontalNormalizedPosition = 0f;
        showpage = 0f;
        // With only the first level open there is nothing to glide to, and the coroutine ends on
        // its first pass.
        Scroll = Last >= 2;
    }

    /// <summary>Glides the view one step a frame towards the last unlocked level.</summary>
    public IEnumerator updateCurrentEpisodeSlider()
    {
        while (true)
        {
            yield return new WaitSeconds(0.01f);
            slideTimer += 0.01f;
            int last = Last;
            // showpage counts progress in levels, not scroll position. The timer grows by 0.01 a
            // pass, capping the glide at about 1000 passes, while reaching level 12 takes about
            // 40.
            if (showpage < last && Scroll && slideTimer < 10f)
            {
                // Early levels need less travel. For last = 5, 17 passes of 0.1 / 12 move the view
                // to about 0.14; for last = 10, 34 passes of 0.3 / 12 move it to 0.85.
                float step = last < 6 ? 0.1f : 0.3f;
                if (scrolRect.IsAlive()) scrolRect.HorizontalNormalizedPosition += step / levels.Length;
                showpage += 0.3f;
                continue;
            }
            Scroll = false;
            yield break;
        }
    }

    public void levelBtnClicked(GameObject button)
    {
        // The button's name is its level number; NumberStyles.None refuses signs and spaces, and a
        // name that is not 1 to 12 is ignored without an alert.
        if (!int.TryParse(button.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int l) || l < 1 || l > LevelCount) return;
        if (P_EpisodesConstants.isLevelUnlocked(currentEpisode, l))
        {
            SpecialAnalytics.UserPlayedScenarios("Level Selection");
            P_EpisodesConstants.currentLevel = l;
            P_EpisodesConstants.saveSelectedLevel(l);
            P_EpisodesConstants.saveSelectedEpisode(currentEpisode);
            Screens.Replace(this, Screens.Registry?.SuggestionMenu);
            return;
        }
        P_AlertMenuListener.Show(LockedText);
    }

    public void backButtonClicked() => Screens.Replace(this, Screens.Registry?.epsiodeMenu);

    /// <summary>
    /// Nothing is unlocked here; that happens in SkipLevelListener_CallBack.
    /// </summary>
    public void SkipLevelByRewardedAd_Listener() => RewardedRequest.Ask(P_InventoryScript.RewardedAdsState.SKIP_LEVEL);

    /// <summary>The skip video paid: the next level opens and becomes the selection; the screen is rebuilt.</summary>
    public void SkipLevelListener_CallBack()
    {
        // Progress has to be stored before Replace, because the new screen draws itself from the
        // store.
        P_EpisodesConstants.unlockLevel(P_EpisodesConstants.getSelectedEpsiode(), Last + 1);
        setNextLevels();
        Screens.Replace(this, Screens.Registry?.levelsMenu);
    }

    /// <summary>
    /// Moves the stored progress and selection of the selected episode on by one level, after
    /// checking whether its stars open the next episode.
    /// </summary>
    public void setNextLevels()
    {
        int e = P_EpisodesConstants.getSelectedEpsiode();
        int last = Last;
        // These limits match RequiredStars for episodes 2 to 4 on the episode screen and must be
        // kept equal to it; 0 means no episode opens.
        int opened = e switch
        {
            1 when P_EpisodesConstants.getEpisodeStars(1) >= 20 => 2,
            2 when P_EpisodesConstants.getEpisodeStars(2) >= 25 => 3,
            3 when P_EpisodesConstants.getEpisodeStars(3) >= 30 => 4,
            _ => 0,
        };
        if (opened != 0)
        {
            P_EpisodesConstants.unlockEpisode(opened);
            // The stored newest episode only ever rises: replaying episode 1 with 20 stars leaves
            // a stored 3 alone.
            if (P_EpisodesConstants.getLastUnlockEpiosde() < opened) P_EpisodesConstants.saveLastUnlockedEpisode(opened);
        }
        // Level 12 has no successor. The return comes after the episode check, so the next episode
        // can still open from here.
        if (last > 11) return;
        last++;
        if (P_EpisodesConstants.getLastUnlockLevel(e) < last) P_EpisodesConstants.saveLastUnlockedLevel(e, last);
        P_EpisodesConstants.saveSelectedEpisode(e);
        P_EpisodesConstants.saveSelectedLevel(last);
        P_EpisodesConstants.unlockLevel(e, last);
    }
}
