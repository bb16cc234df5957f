/*
 * Checks the two steps between a stored definition and a running level: CreateLevelBase copies a
 * definition into its running form and picks the mode, and ResolveSelection turns the stored
 * episode and level into one the scene can play. Both touch saved preferences, so each test works
 * in its own GameWorld.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Match;

public class LevelLookupTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An unlisted name gives an arcade level, which is how "arcade" itself is matched.
    /// </summary>
    static LevelItem Definition(string kind) => kind switch
    {
        "tutorial" => new TutorialLevel(),
        "hide" => new HideLevel(),
        "flag" => new FlagLevel(),
        "survival 90" => new SurvivalLevel { time = 90 },
        "elimination" => new EliminationLevel(),
        "beat" => new BeatLevel(),
        _ => new ArcadeLevel { fireRate = 5, delay = 3 },
    };

    /// <summary>
    /// Two kinds share the TUTORIAL mode: tutorial and arcade. The last column tells them apart,
    /// since the tutorial alone writes the auto-fire preference. Survival carries its time over;
    /// the others run with 0.
    /// </summary>
    [Theory]
    [InlineData("tutorial", LevelBase.Mode.TUTORIAL, 0f, true)]
    [InlineData("hide", LevelBase.Mode.HIDE, 0f, false)]
    [InlineData("flag", LevelBase.Mode.FLAG, 0f, false)]
    [InlineData("survival 90", LevelBase.Mode.TIMER, 90f, false)]
    [InlineData("elimination", LevelBase.Mode.ELEMINATION, 0f, false)]
    [InlineData("beat", LevelBase.Mode.BEATYOURBEST, 0f, false)]
    [InlineData("arcade", LevelBase.Mode.TUTORIAL, 0f, false)]
    public void A_definition_maps_to_its_running_mode(string kind, LevelBase.Mode mode, float time, bool autoFireWritten)
    {
        var definition = Definition(kind);
        definition.Enviroment = EnviromentType.JUNGLE;
        definition.enemyHealth = 120;
        definition.enemyDamage = 7.5f;

        var running = LevelLookup.CreateLevelBase(definition);

        Assert.Equal((mode, time, LevelBase.EnviromentType.JUNGLE, 120f, 7.5f),
            (running.mode, running.time, running.Enviroment, running.enemyHealth, running.enemyDamage));
        // Testing for the key as well as the value separates a preference never written from one
        // written as off.
        Assert.Equal(autoFireWritten, Prefs.HasKey("AutoFire"));
        Assert.Equal(autoFireWritten, GameConstants.IsAutoFireOn());
    }

    [Fact]
    public void An_arcade_level_leaves_a_saved_auto_fire_choice_alone()
    {
        GameConstants.TurnOfAtuofire();
        LevelLookup.CreateLevelBase(new ArcadeLevel());
        Assert.False(GameConstants.IsAutoFireOn());
    }

    /// <summary>
    /// A story scene falls back to 1-1 and an arcade scene to 6-1. So 6-3 is refused by the story
    /// scene but played by the arcade, while 1-4 in the arcade becomes 6-1.
    /// </summary>
    [Theory]
    [InlineData(2, 7, false, 2, 7)]
    [InlineData(5, 12, false, 5, 12)]
    [InlineData(0, 1, false, 1, 1)]
    [InlineData(1, 13, false, 1, 1)]
    [InlineData(1, 0, false, 1, 1)]
    [InlineData(6, 3, false, 1, 1)]
    [InlineData(7, 1, false, 1, 1)]
    [InlineData(6, 3, true, 6, 3)]
    [InlineData(6, 10, true, 6, 1)]
    [InlineData(1, 4, true, 6, 1)]
    public void The_stored_selection_falls_back_to_the_first_level_the_scene_can_play(int episode, int level, bool arcadeScene, int playedEpisode, int playedLevel)
    {
        var inventory = LevelInventoryLoader.LoadDefault();
        P_EpisodesConstants.saveSelectedEpisode(episode);
        P_EpisodesConstants.saveSelectedLevel(level);

        var selected = LevelLookup.ResolveSelection(inventory, arcadeScene);

        Assert.Equal((playedEpisode, playedLevel), (selected.Episode, selected.Level));
        Assert.Same(inventory.Find(playedEpisode, playedLevel), selected.Definition);
        // The fallback is also saved, so later readers of the selection see the level actually
        // played.
        Assert.Equal((playedEpisode, playedLevel), (P_EpisodesConstants.getSelectedEpsiode(), P_EpisodesConstants.getSelectedLevel()));
        bool fellBack = (episode, level) != (playedEpisode, playedLevel);
        // The warning must appear when the selection was changed and stay away when it was not.
        Assert.Equal(fellBack, game.LoggedWarning($"Stored episode {episode} level {level}"));
    }
}
