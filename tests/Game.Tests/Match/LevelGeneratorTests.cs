/*
 * Follows a stored selection through the loading of a match: the generator picks the definition,
 * copies its arena, and merges into the scene of the level's environment, which is then dressed
 * with matching textures and sky. UseLevels installs a small inventory, Play stores the selection
 * and loads the match scene, and the tests run the host and inspect the active scene. UseLevels
 * must come before Play, because the level is chosen and built during and after that load.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Match;

public class LevelGeneratorTests : IDisposable
{
    readonly GameWorld game = new();

    public LevelGeneratorTests()
    {
        // A player who has chosen a level in the menus is past the hero screen; for anyone else the launch's
        // first-run block (the audio services that "GamePlay" places) would select level 1 of episode 1 again.
        GameConstants.firstTime();
    }

    public void Dispose() => game.Dispose();

    SceneManager Scenes => game.World.Scenes;
    EnvironmentLook Look => EnvironmentLook.Of(game.World);

    // A small inventory: episode 1 level 1 is always there to fall back on, plus the given definitions.
    void UseLevels(params (int Episode, int Level, LevelItem Definition)[] levels)
    {
        // Episodes and levels are addressed by their own numbers, so each array is one longer than
        // its count and slot 0 stays null. Levels not given here stay null as well.
        var inventory = new LevelInventoryItem { Episodes = new EpisodeItem?[LevelInventoryItem.ArcadeEpisode + 1] };
        for (int e = 1; e <= LevelInventoryItem.ArcadeEpisode; e++)
            inventory.Episodes[e] = new EpisodeItem { Levels = new LevelItem?[(e == LevelInventoryItem.ArcadeEpisode ? LevelInventoryItem.ArcadeLevelCount : LevelInventoryItem.StoryLevelCount) + 1] };
        inventory.Episodes[1]!.Levels[1] = new TutorialLevel { LevelTemplateName = "TrainingYard", enemyHealth = 30 };
        foreach (var (e, l, definition) in levels) inventory.Episodes[e]!.Levels[l] = definition;
        var content = LevelContent.Of(game.World);
        // Bind turns the definitions' template names into arena templates, so a name used in a
        // test must be one the content knows.
        content.Inventory = content.Bind(inventory, "test levels");
    }

    /// <summary>
    /// The selection is saved before the scene loads because the generator reads it from there.
    /// Tests pass the arcade scene to play episode 6.
    /// </summary>
    void Play(int episode, int level, string scene = LevelGenerator.GamePlaySceneName)
    {
        P_EpisodesConstants.saveSelectedEpisode(episode);
        P_EpisodesConstants.saveSelectedLevel(level);
        game.Host.LoadScene(scene);
    }

    static GameObject? Root(Scene scene, string name) => scene.GetRootGameObjects().FirstOrDefault(r => r.Name == name);

    /// <summary>
    /// The last column is the number of snowfall emitters expected; SNOW alone has one. INDOOR
    /// alone goes to the indoor scene.
    /// </summary>
    [Theory]
    [InlineData(EnviromentType.GREEN, LevelGenerator.OutdoorSceneName, 0)]
    [InlineData(EnviromentType.SNOW, LevelGenerator.OutdoorSceneName, 1)]
    [InlineData(EnviromentType.STREET, LevelGenerator.OutdoorSceneName, 0)]
    [InlineData(EnviromentType.INDOOR, LevelGenerator.IndoorSceneName, 0)]
    [InlineData(EnviromentType.JUNGLE, LevelGenerator.OutdoorSceneName, 0)]
    public void A_level_plays_in_its_environment_scene_with_that_environments_textures_and_sky(EnviromentType environment, string environmentScene, int snowfalls)
    {
        UseLevels((3, 5, new EliminationLevel { LevelTemplateName = "Downtown", Enviroment = environment, enemyHealth = 100 }));
        Play(3, 5);
        game.Host.RunSeconds(1f);

        var active = Scenes.ActiveScene;
        Assert.Equal(environmentScene, active.Name);
        // The match scene is gone after the merge, and its generator and arena copy now belong to
        // the environment's scene.
        Assert.Null(Scenes.GetSceneByName(LevelGenerator.GamePlaySceneName));
        var generator = LevelGenerator.instance!;
        Assert.Same(active, generator.GameObject.Scene);
        Assert.Same(active, generator.C_Level!.Scene);
        Assert.NotNull(Root(active, environment == EnviromentType.INDOOR ? "Walls" : "Stadium"));
        Assert.NotNull(Root(active, "Main Camera"));

        // The environment's enum value is the index into the texture and skybox arrays, so the
        // order of those arrays must match the enum.
        int i = (int)environment;
        Assert.Same(Look.GroundTextures[i], Look.Ground.MainTexture);
        Assert.Same(Look.StadiumTextures[i], Look.Stadium.MainTexture);
        Assert.Same(Look.HurdlesTextures[i], Look.Hurdles.MainTexture);
        Assert.Same(Look.Skyboxes[i], RenderWorld.Of(game.World).Settings.Skybox);
        // Copies are found by the "(Clone)" suffix, which leaves the snowfall template itself out
        // of the count.
        var snow = game.World.FindAll<ParticleEmitter>().Where(e => e.GameObject.Name == Look.Snowfall.Name + "(Clone)").ToArray();
        Assert.Equal(snowfalls, snow.Length);
        Assert.All(snow, s => Assert.Same(active, s.GameObject.Scene));
    }

    [Theory]
    [InlineData("survival 90", LevelGenerator.GamePlaySceneName, 2, 7, LevelBase.Mode.TIMER, 90f, "Meadow(Clone)E2 L7")]
    [InlineData("tutorial", LevelGenerator.GamePlaySceneName, 1, 1, LevelBase.Mode.TUTORIAL, 0f, "TrainingYard(Clone)E1 L1")]
    [InlineData("arcade", LevelGenerator.ArcadeSceneName, 6, 3, LevelBase.Mode.TUTORIAL, 0f, "CoverRunB(Clone)E6 L3")]
    public void The_builder_runs_the_definitions_mode_and_names_the_arena_copy_by_episode_and_level(
        string kind, string matchScene, int episode, int level, LevelBase.Mode mode, float time, string copyName)
    {
        // Auto-fire is switched off first, so finding it on afterwards shows that the level did
        // it. The tutorial does; the arcade level, though it also runs in TUTORIAL mode, does not.
        GameConstants.TurnOfAtuofire();
        LevelItem definition = kind switch
        {
            "survival 90" => new SurvivalLevel { LevelTemplateName = "Meadow", time = 90, enemyHealth = 80 },
            "tutorial" => new TutorialLevel { LevelTemplateName = "TrainingYard", enemyHealth = 30 },
            _ => new ArcadeLevel { LevelTemplateName = "CoverRunB", fireRate = 3, delay = 2, enemyHealth = 60 },
        };
        UseLevels((episode, level, definition));
        Play(episode, level, matchScene);
        game.Host.RunSeconds(0.1f);

        var generator = LevelGenerator.instance!;
        Assert.Equal((episode, level), (generator.currrentEpisode, generator.currrentLevel));
        Assert.Equal((mode, time), (LevelGenerator.currentmode, LevelGenerator.currentLEVEL!.time));
        Assert.Equal(kind == "tutorial", GameConstants.IsAutoFireOn());
        Assert.Equal(copyName, generator.C_Level!.Name);
        Assert.NotNull(generator.C_Level.GetComponent<Level>());
        Assert.Same(generator.C_Level, Root(Scenes.ActiveScene, copyName));
        Assert.Null(Scenes.GetSceneByName(matchScene));
    }

    /// <summary>
    /// Episode 0 does not exist, level 13 is past the last story level, and 6-3 is an arcade level.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 13)]
    [InlineData(6, 3)]
    public void A_stored_selection_the_story_scene_cannot_play_falls_back_to_the_first_level(int episode, int level)
    {
        // Level 6-3 is given a real definition, so its fallback comes from the story scene
        // refusing arcade levels and not from a missing entry.
        UseLevels((6, 3, new ArcadeLevel { LevelTemplateName = "CoverRunA", fireRate = 3, delay = 2, enemyHealth = 60 }));
        Play(episode, level);
        game.Host.RunFrames(2);

        var generator = LevelGenerator.instance!;
        Assert.Equal("TrainingYard(Clone)E1 L1", generator.C_Level!.Name);
        Assert.Equal(LevelGenerator.OutdoorSceneName, Scenes.ActiveScene.Name);
        Assert.True(game.LoggedWarning($"Stored episode {episode} level {level}"));
    }

    /// <summary>
    /// The skybox is cleared after each check, so each later match shows a fresh assignment: one by
    /// the end of the load, one in the first frame, and one between roughly 0.4 and 0.6 seconds
    /// later.
    /// </summary>
    [Fact]
    public void The_sky_is_set_when_enabled_before_the_first_frame_and_half_a_second_after_the_merge()
    {
        UseLevels((2, 2, new HideLevel { LevelTemplateName = "Glacier", Enviroment = EnviromentType.SNOW, enemyHealth = 90 }));
        var settings = RenderWorld.Of(game.World).Settings;
        var snowSky = Look.Skyboxes[(int)EnviromentType.SNOW];

        Play(2, 2);
        Assert.Same(snowSky, settings.Skybox);
        settings.Skybox = null;
        game.Host.RunFrames(1);
        Assert.Same(snowSky, settings.Skybox);
        settings.Skybox = null;
        game.Host.RunSeconds(0.4f);
        Assert.Null(settings.Skybox);
        game.Host.RunSeconds(0.2f);
        Assert.Same(snowSky, settings.Skybox);
    }
}
