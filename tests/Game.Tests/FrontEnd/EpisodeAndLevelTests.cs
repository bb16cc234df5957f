/*
 * Walks the episode and level screens: star thresholds, locks, the opening scroll, skipping a
 * level and the way back. Progress is written to the saved constants, then OpenEpisodes loads the
 * menu scene with a request for the episode screen. Clicks go by button name, where an entry is
 * named by its number. The results are read both from the screens and from the saved progress,
 * which has to agree with what is shown.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

public sealed class EpisodeAndLevelTests : IDisposable
{
    readonly MenuWorld menu = new();

    public void Dispose() => menu.Dispose();

    void OpenEpisodes()
    {
        // The flag has to be set before the scene loads, since the main menu reads it on entry to
        // go on to the episodes.
        GameConstants.ShowEpisodeSelection = true;
        menu.OpenMenuScene();
    }

    P_EpisodeSelectionListener Episodes => menu.Screen<P_EpisodeSelectionListener>(r => r.epsiodeMenu);
    /// <summary>
    /// The screen is looked up again on each use, so after a rebuild this gives the new one and not
    /// a destroyed one.
    /// </summary>
    P_LevelSelectionListener Levels => menu.Screen<P_LevelSelectionListener>(r => r.levelsMenu);

    /// <summary>
    /// The threshold is inclusive: 19 stars keep episode 2 shut and 20 open it.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void Episode_two_opens_at_twenty_stars_of_episode_one(int stars, bool opens)
    {
        P_EpisodesConstants.saveEpisodeStars(1, stars);
        OpenEpisodes();

        Assert.Equal(!opens, Episodes.locks[1]!.ActiveSelf);
        Assert.Equal(opens, P_EpisodesConstants.isEpisodeUnlocked(2));
        // The same label shows the stars needed while locked, and the stars collected out of 36
        // once open.
        Assert.Equal(opens ? "0/36" : "20", Episodes.texts[1]!.Value);
        // Index 0 here belongs to episode 2, so this array runs one behind the locks.
        Assert.Equal(!opens, Episodes.requiredText[0]!.ActiveSelf);

        menu.Click(r => r.epsiodeMenu, "2");
        if (opens)
        {
            Assert.NotNull(menu.Open(r => r.levelsMenu));
            Assert.Equal(2, P_EpisodesConstants.getSelectedEpsiode());
        }
        else
        {
            Assert.Equal("Collect 20 stars to unlock this arena", menu.Screen<P_AlertMenuListener>(r => r.alertMenu).description!.Value);
            Assert.NotNull(menu.Open(r => r.epsiodeMenu));
        }
    }

    /// <summary>
    /// An episode's lock depends on the stars of the one before it, not on whether that one is
    /// open: 35 stars in episode 4 open 5 while 4 stays locked.
    /// </summary>
    [Fact]
    public void Episode_five_opens_from_the_stars_of_episode_four_alone()
    {
        P_EpisodesConstants.saveEpisodeStars(4, 35);
        OpenEpisodes();
        Assert.True(P_EpisodesConstants.isEpisodeUnlocked(5));
        Assert.False(P_EpisodesConstants.isEpisodeUnlocked(4));
        // The pointer has to be over the list for the wheel to move it, and the scroll brings
        // entry 5 to where it can be clicked.
        menu.Host.Input.MovePointer(new System.Numerics.Vector2(640f, 380f));
        menu.Host.RunFrames(1);
        menu.Host.Input.ScrollBy(-40f);
        menu.Host.RunFrames(2);
        menu.Click(r => r.epsiodeMenu, "5");
        Assert.NotNull(menu.Open(r => r.levelsMenu));
    }

    /// <summary>
    /// Both moving cases come to 0.05 a frame: 12 steps reach 0.6 and 16 reach 0.8. With episode 1
    /// as the newest the view stays at the start.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(3, 12, 0.6f)]
    [InlineData(4, 16, 0.8f)]
    public void The_view_glides_to_the_newest_episode_one_step_a_frame(int newest, int steps, float end)
    {
        P_EpisodesConstants.saveLastUnlockedEpisode(newest);
        OpenEpisodes();
        // Five frames beyond the expected steps show that the view stops at its goal and does not
        // run on.
        menu.Host.RunFrames(steps + 5);
        Assert.Equal(end, Episodes.scrolRect!.HorizontalNormalizedPosition, 3);
        Assert.False(Episodes.Scroll);
    }

    [Fact]
    public void A_locked_level_explains_itself_and_an_open_one_leads_to_the_briefing()
    {
        P_EpisodesConstants.saveSelectedEpisode(1);
        OpenEpisodes();
        menu.Click(r => r.epsiodeMenu, "1");
        Assert.False(Levels.locks[1]!.ActiveSelf);
        // Locks count from zero, so this one is level 3, while the open one above is level 2.
        Assert.True(Levels.locks[2]!.ActiveSelf);

        menu.Click(r => r.levelsMenu, "3");
        Assert.Equal("Play the previous level to unlock this", menu.Screen<P_AlertMenuListener>(r => r.alertMenu).description!.Value);
        menu.PressBack();
        // The alert needs this time to close before the level under it can be clicked.
        menu.Host.RunSeconds(1.2f);

        menu.Click(r => r.levelsMenu, "2");
        Assert.NotNull(menu.Open(r => r.SuggestionMenu));
        Assert.Equal(2, P_EpisodesConstants.getSelectedLevel());
        Assert.Equal(2, P_EpisodesConstants.currentLevel);
    }

    [Fact]
    public void Skipping_from_level_eleven_opens_twelve_and_the_rebuilt_screen_has_no_skip_button()
    {
        P_EpisodesConstants.saveSelectedEpisode(3);
        P_EpisodesConstants.saveLastUnlockedLevel(3, 11);
        for (int l = 1; l <= 11; l++) P_EpisodesConstants.unlockLevel(3, l);
        OpenEpisodes();
        menu.Screen<P_EpisodeSelectionListener>(r => r.epsiodeMenu);
        // The unlock is saved after the episode screen has opened, so the click below has to go by
        // the saved state and not by what was true at opening.
        P_EpisodesConstants.unlockEpisode(3);
        menu.Click(r => r.epsiodeMenu, "3");
        Assert.True(Levels.RewardedUnlock!.ActiveSelf);

        // Calling the callback directly performs the skip without playing a video.
        Levels.SkipLevelListener_CallBack();
        menu.Host.RunFrames(2);
        Assert.True(P_EpisodesConstants.isLevelUnlocked(3, 12));
        Assert.Equal(12, P_EpisodesConstants.getLastUnlockLevel(3));
        Assert.Equal(12, P_EpisodesConstants.getSelectedLevel());
        // Level 12 is the last, so nothing is left to skip to.
        Assert.False(Levels.RewardedUnlock!.ActiveSelf);
        Assert.False(Levels.locks[11]!.ActiveSelf);
    }

    /// <summary>
    /// A skip must also check the next episode: here it opens level 2 and, with 25 stars already
    /// saved, episode 3 as well.
    /// </summary>
    [Fact]
    public void A_skip_in_episode_two_with_its_stars_opens_episode_three()
    {
        P_EpisodesConstants.unlockEpisode(2);
        P_EpisodesConstants.saveEpisodeStars(2, 25);
        P_EpisodesConstants.saveSelectedEpisode(2);
        OpenEpisodes();
        menu.Click(r => r.epsiodeMenu, "2");
        Levels.SkipLevelListener_CallBack();
        Assert.True(P_EpisodesConstants.isEpisodeUnlocked(3));
        Assert.Equal(3, P_EpisodesConstants.getLastUnlockEpiosde());
        Assert.True(P_EpisodesConstants.isLevelUnlocked(2, 2));
    }

    [Fact]
    public void Without_an_ad_controller_the_skip_button_says_there_is_no_video_and_opens_nothing()
    {
        P_EpisodesConstants.saveSelectedEpisode(2);
        P_EpisodesConstants.unlockEpisode(2);
        OpenEpisodes();
        menu.Click(r => r.epsiodeMenu, "2");
        menu.Click(Levels.RewardedUnlock!);
        // The purpose is recorded even though no video can follow.
        Assert.Equal(P_InventoryScript.RewardedAdsState.SKIP_LEVEL, menu.Registry.CurrentRewardedState);
        Assert.NotNull(World.Current.FindByName(NoVideoDialog.Name + "(Clone)"));
        Assert.False(P_EpisodesConstants.isLevelUnlocked(2, 2));
    }

    [Fact]
    public void In_episode_one_at_level_two_there_is_no_skip_button()
    {
        P_EpisodesConstants.saveSelectedEpisode(1);
        P_EpisodesConstants.saveSelectedLevel(2);
        P_EpisodesConstants.saveLastUnlockedLevel(1, 2);
        OpenEpisodes();
        menu.Click(r => r.epsiodeMenu, "1");
        Assert.False(Levels.RewardedUnlock!.ActiveSelf);
    }

    [Fact]
    public void Back_leads_from_levels_to_episodes_to_the_main_menu()
    {
        OpenEpisodes();
        menu.Click(r => r.epsiodeMenu, "1");
        menu.PressBack();
        Assert.NotNull(menu.Open(r => r.epsiodeMenu));
        Assert.Null(menu.Open(r => r.levelsMenu));
        menu.Click(r => r.epsiodeMenu, "Back");
        Assert.NotNull(menu.Open(r => r.mainMenu));
    }
}
