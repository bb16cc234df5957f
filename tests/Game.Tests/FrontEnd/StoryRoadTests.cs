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
        Assert.True(menu.Host.RunUntil(() => menu.World.Scenes.ActiveScene.Name == MenuScene.Name, 120), menu.World.Scenes.ActiveScene.Name);
        Assert.True(menu.Host.RunUntil(() => menu.Open(r => r.mainMenu) is not null, 120));
    }
}
