/*
 * Checks the briefing shown before a match: its goal line, the hero it recommends, the purchase of
 * that hero and the way into the match. OpenBriefing saves an episode and level, loads the menu
 * scene and opens the briefing over it. The timed tests then run the clock forward until the next
 * button appears. The recommendation rule and one goal line are also checked through static
 * methods, without any screen.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

public sealed class BriefingTests : IDisposable
{
    readonly MenuWorld menu = new();

    public void Dispose() => menu.Dispose();

    P_Suggestion Briefing => menu.Screen<P_Suggestion>(r => r.SuggestionMenu);

    void OpenBriefing(int episode, int level)
    {
        // The choice is saved before the screen opens, because the briefing gets no episode or
        // level passed to it.
        P_EpisodesConstants.saveSelectedEpisode(episode);
        P_EpisodesConstants.saveSelectedLevel(level);
        menu.OpenMenuScene();
        Screens.Open(menu.Registry.SuggestionMenu);
        menu.Host.RunFrames(1);
    }

    /// <summary>
    /// A result of -1 means no recommendation. Episode 2 level 1 reaches up to hero 4: owning 1 and
    /// 3 gives 2, owning 1 to 3 gives 4, but owning 4 alone gives -1 although 1 to 3 are still
    /// unowned. With twelve heroes the highest index is 11, which episode 3 level 12 reaches.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "", -1)]
    [InlineData(1, 3, "", -1)]
    [InlineData(1, 4, "", 1)]
    [InlineData(1, 4, "1", -1)]
    [InlineData(2, 1, "", 1)]
    [InlineData(2, 1, "1 3", 2)]
    [InlineData(2, 1, "1 2 3", 4)]
    [InlineData(2, 1, "4", -1)]
    [InlineData(3, 12, "1 2 3 4 5 6 7 8 9 10", 11)]
    [InlineData(4, 1, "", -1)]
    public void The_recommendation_is_the_lowest_unowned_hero_up_to_the_place_of_the_level(int episode, int level, string owned, int hero)
    {
        var ownedSet = owned.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
        Assert.Equal(hero, P_Suggestion.Recommend(episode, level, 12, ownedSet.Contains));
    }

    [Fact]
    public void The_training_level_states_its_goal_and_loads_the_match_half_a_second_after_ok()
    {
        OpenBriefing(1, 1);
        Assert.Equal("Its Dravo, Lets start with the training first...", Briefing.ManagerDialogue!.Value);
        Assert.False(Briefing.okButton!.ActiveSelf);
        // The OK button appears about three seconds in, after 2.9 and before 3.1.
        menu.Host.RunSeconds(2.9f);
        Assert.False(Briefing.okButton!.ActiveSelf);
        menu.Host.RunSeconds(0.2f);
        Assert.True(Briefing.okButton!.ActiveSelf);

        var ok = Briefing.okButton!;
        menu.Click(ok);
        Assert.False(ok.ActiveSelf);
        // The wait ends as soon as the match scene is active. The message is built after the wait,
        // so a failure names the scene that was reached and the logged lines.
        Assert.True(menu.Host.RunUntil(() => menu.World.Scenes.ActiveScene.Name == LevelGenerator.GamePlaySceneName, 120), menu.World.Scenes.ActiveScene.Name + " " + string.Join(",", menu.Game.Logged.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void Buying_the_recommended_hero_with_exactly_its_price_leaves_nothing_and_a_second_click_charges_nothing()
    {
        OpenBriefing(1, 4);
        var hero = menu.Registry.characterInventory!.allcharacters[1];
        // A balance equal to the price is the lowest that can buy, so a comparison that demanded
        // more would fail here.
        P_GameConstants.updateCoins(hero.price);
        menu.Host.RunSeconds(3.1f);
        menu.Click(Briefing.okButton!);
        menu.Host.RunSeconds(4.2f);
        Assert.Equal("Recommended Hero: " + hero.Name, Briefing.SuggestionDialog!.Value);
        Assert.True(Briefing.buyButton!.ActiveSelf);

        var buy = Briefing.buyButton!;
        menu.Click(buy);
        menu.Click(buy);
        // The direct call goes past the button, so the method itself must cope with a hero that is
        // already owned.
        Briefing.buyCharacter();
        Assert.Equal(0, P_GameConstants.getCoins());
        Assert.True(P_CharacterConstants.isItemUnlocked("1"));
        Assert.Equal(1, P_CharacterConstants.getSelectedPlayer());
        Assert.True(Briefing.purchased!.ActiveSelf);

        menu.Host.RunSeconds(2.1f);
        Assert.True(Briefing.startButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 5, "Eleminate opponent team & find the flag")]
    [InlineData(1, 6, "You are the last player in team battle survive for 60 seconds")]
    [InlineData(1, 8, "Eleminate opponents until you make new high score")]
    public void The_goal_line_follows_the_mode_of_the_level(int episode, int level, string goal)
    {
        OpenBriefing(episode, level);
        Assert.Equal(goal, Briefing.ManagerDialogue!.Value);
    }

    [Fact]
    public void Hide_and_elimination_goals_count_the_opponents_of_the_level()
    {
        OpenBriefing(1, 2);
        // The expected number is counted from the level's own template, so the test still holds
        // when the level's opponents change.
        int opponents = menu.Registry.Inventory!.Find(1, 2)!.Level!.GetComponent<Level>()!.enemiesInLevel.Length;
        Assert.Equal("Hold your position and eleminate " + opponents + " opponents", Briefing.ManagerDialogue!.Value);
        Assert.Equal("Find & wipe out 7 opponents", P_Suggestion.GoalLine(new HideLevel { Level = WithOpponents(7) }));
    }

    GameObject WithOpponents(int count)
    {
        var template = GameObject.CreateTemplate("Level");
        var level = template.AddComponent<Level>();
        // The goal line depends on the length of this array, so bare objects are enough as
        // opponents.
        level.enemiesInLevel = Enumerable.Range(0, count).Select(_ => new GameObject("Spot", template.Transform)).ToArray();
        return template;
    }
}
