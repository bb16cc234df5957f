/*
 * Walks the story mode end to end by clicking through real screens: main menu, episode, level,
 * briefing, loading, match and summary. PlayLevelTwoFromTheMenu takes a test into a match, and
 * OpenSummary then shows its result without the fight being played out. Transitions take a varying
 * number of frames, so steps wait with RunUntil and assert its result, which makes a stalled
 * screen fail where it stalls.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

public sealed class StoryRoadTests : IDisposable
{
    readonly MenuWorld menu = new();

    public void Dispose() => menu.Dispose();

    [Fact]
    public void A_returning_player_clicks_from_the_main_menu_into_a_story_level_and_gives_up_back_to_the_menu()
    {
        menu.OpenMenuScene();
        menu.Click(r => r.mainMenu, "Story");
        menu.Click(r => r.epsiodeMenu, "1");
        menu.Click(r => r.levelsMenu, "2");
        // The OK button becomes active some time after the briefing opens, so clicking has to wait
        // for it.
        Assert.True(menu.Host.RunUntil(() => menu.Screen<P_Suggestion>(r => r.SuggestionMenu).okButton!.ActiveSelf, 240));
        menu.Click(r => r.SuggestionMenu, "OK");
        Assert.True(menu.Host.RunUntil(() => menu.Open(r => r.loadingMenu) is not null, 60));

        Assert.True(menu.Host.RunUntil(() => menu.World.Scenes.ActiveScene.Name == LevelGenerator.GamePlaySceneName, 120));
        menu.Host.RunSeconds(0.6f);
        Assert.NotNull(LevelGenerator.currentLEVEL);
        Assert.Equal(1, P_EpisodesConstants.getSelectedEpsiode());
        Assert.Equal(2, P_EpisodesConstants.getSelectedLevel());
        Assert.NotNull(menu.World.FindFirst<HeroStart>()!.Hero);
        // Past the entrance, as its skip button leads: the match's pause is on from then.
        menu.World.FindFirst<HeroStart>()!.Match!.skipEntranceScene();
        menu.Host.RunFrames(2);

        menu.PressBack();
        Assert.NotNull(menu.Open(r => r.PauseMenu));
        menu.Click(r => r.PauseMenu, "Give Up");
        // The active scene's name is passed as the failure message, to show where the walk got
        // stuck.
        Assert.True(menu.Host.RunUntil(() => menu.World.Scenes.ActiveScene.Name == MenuScene.Name, 120), menu.World.Scenes.ActiveScene.Name);
        Assert.True(menu.Host.RunUntil(() => menu.Open(r => r.mainMenu) is not null, 120));
    }

    /// <summary>
    /// Ends when the hero exists, not merely when the scene changes. The null-conditional covers
    /// frames in which no HeroStart is there yet.
    /// </summary>
    void PlayLevelTwoFromTheMenu()
    {
        menu.OpenMenuScene();
        menu.Click(r => r.mainMenu, "Story");
        menu.Click(r => r.epsiodeMenu, "1");
        menu.Click(r => r.levelsMenu, "2");
        Assert.True(menu.Host.RunUntil(() => menu.Screen<P_Suggestion>(r => r.SuggestionMenu).okButton!.ActiveSelf, 240));
        menu.Click(r => r.SuggestionMenu, "OK");
        Assert.True(menu.Host.RunUntil(() => menu.World.FindFirst<HeroStart>()?.Hero is not null, 240));
    }

    /// <summary>
    /// Win is set before the screen opens so that the summary shows the wanted result. The click on
    /// Next leads to the details page, and callers may use its buttons only after the wait. That
    /// element is Next, not the Next Button clicked later.
    /// </summary>
    void OpenSummary(bool won)
    {
        P_SummaryMenuListener.Win = won;
        Screens.Open(menu.Registry.SummaryMenu);
        menu.Host.RunFrames(2);
        menu.Click(r => r.SummaryMenu, "Next");
        Assert.True(menu.Host.RunUntil(() => menu.Element(r => r.SummaryMenu, "Details Page").ActiveInHierarchy, 240));
    }

    /// <summary>
    /// The selected level is already 3 when the briefing appears, before the new match loads.
    /// </summary>
    [Fact]
    public void From_a_won_summary_next_leads_through_the_briefing_into_the_next_level()
    {
        PlayLevelTwoFromTheMenu();
        OpenSummary(won: true);
        menu.Click(r => r.SummaryMenu, "Next Button");
        Assert.NotNull(menu.Open(r => r.SuggestionMenu));
        Assert.Equal(3, P_EpisodesConstants.getSelectedLevel());
        Assert.True(menu.Host.RunUntil(() => menu.Screen<P_Suggestion>(r => r.SuggestionMenu).okButton!.ActiveSelf, 240));
        menu.Click(r => r.SuggestionMenu, "OK");
        Assert.True(menu.Host.RunUntil(() => menu.Open(r => r.loadingMenu) is not null, 120));
        // Both conditions are needed: the hero of the level being left could satisfy the first
        // alone, so the loading screen must have closed too.
        Assert.True(menu.Host.RunUntil(() => menu.World.FindFirst<HeroStart>()?.Hero is not null && menu.Open(r => r.loadingMenu) is null, 240));
        Assert.True(P_EpisodesConstants.isLevelUnlocked(1, 3));
    }

    /// <summary>
    /// The same Home Button has two destinations: the main menu after a win, the episode screen
    /// after a loss.
    /// </summary>
    [Fact]
    public void From_a_won_summary_home_leads_to_the_main_menu_and_from_a_lost_one_retry_to_the_arenas()
    {
        PlayLevelTwoFromTheMenu();
        OpenSummary(won: true);
        // Confirms that the match did set a sky, without which the null check after leaving would
        // prove nothing.
        Assert.NotNull(RenderWorld.Of(menu.World).Settings.Skybox);
        menu.Click(r => r.SummaryMenu, "Home Button");
        Assert.True(menu.Host.RunUntil(() => menu.Open(r => r.mainMenu) is not null, 240));
        // The match's sky and fog stay behind with the match.
        Assert.Null(RenderWorld.Of(menu.World).Settings.Skybox);
        Assert.False(RenderWorld.Of(menu.World).Settings.Fog.Enabled);

        // The clicks are repeated here rather than through the helper, which would reload the menu
        // scene instead of continuing from the menu that Home reached.
        menu.Click(r => r.mainMenu, "Story");
        menu.Click(r => r.epsiodeMenu, "1");
        menu.Click(r => r.levelsMenu, "2");
        Assert.True(menu.Host.RunUntil(() => menu.Screen<P_Suggestion>(r => r.SuggestionMenu).okButton!.ActiveSelf, 240));
        menu.Click(r => r.SuggestionMenu, "OK");
        Assert.True(menu.Host.RunUntil(() => menu.World.FindFirst<HeroStart>()?.Hero is not null, 240));
        OpenSummary(won: false);
        menu.Click(r => r.SummaryMenu, "Home Button");
        Assert.True(menu.Host.RunUntil(() => menu.Open(r => r.epsiodeMenu) is not null, 240));
    }
}
