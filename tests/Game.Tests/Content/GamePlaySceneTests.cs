/*
 * Checks what "GamePlay" brings up by itself: the match music, the services that must stay one of
 * a kind, and the camera used when no hero is there. xUnit builds a new instance for each test
 * case, so each starts with its own GameWorld and disposes it afterwards. Two of the tests go
 * through LoadGamePlay, whose two frames give the scene's objects time to start before anything is
 * asserted; the third registers a smaller scene of its own.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

/// <summary>"GamePlay" loaded straight, without the start-up scenes before it.</summary>
public class GamePlaySceneTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    void LoadGamePlay()
    {
        game.Host.LoadScene(LevelGenerator.GamePlaySceneName);
        game.Host.RunFrames(2);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_match_music_plays_when_music_is_on(int music, bool playing)
    {
        // Past the hero screen, so the launch's first-run block leaves the player's music setting alone.
        GameConstants.firstTime();
        // Written after firstTime and before the load, so this is the value in place when the
        // scene starts. Only IsPlaying may depend on it: clip and volume are the same for 1 and 0.
        Prefs.SetInt("Music", music);
        LoadGamePlay();

        var source = soundController.instance!.bgSource!;
        Assert.Contains(source.Clip!, GameClips.MatchMusic);
        Assert.Equal(0.7f, source.Volume);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Loaded_again_it_places_no_second_service()
    {
        LoadGamePlay();
        var sound = soundController.instance;
        var registry = P_InventoryScript.instance;
        Assert.True(sound.IsAlive() && registry.IsAlive() && SpecialAnalytics.instance.IsAlive());
        Assert.True(P_SoundEffectManager.instance.IsAlive() && PluginCallBacksManager.Instance.IsAlive());

        LoadGamePlay();
        // Assert.Single hands back the one element it found, so the line proves both that there is
        // no second service, even a switched-off one, and that the survivor is the first load's.
        Assert.Same(sound, Assert.Single(game.World.FindAll<soundController>(includeInactive: true)));
        Assert.Same(registry, Assert.Single(game.World.FindAll<P_InventoryScript>(includeInactive: true)));
        Assert.Single(game.World.FindAll<SpecialAnalytics>(includeInactive: true));
        Assert.Single(game.World.FindAll<P_SoundEffectManager>(includeInactive: true));
        Assert.Equal(0, Prefs.GetInt("isMainOpened"));
        Assert.True(sound!.bgSource!.IsPlaying);
    }

    [Fact]
    public void Without_a_hero_the_fallback_view_stands_behind_and_above_the_start_looking_into_the_arena()
    {
        game.World.Scenes.Register("No Hero", _ =>
        {
            GamePlayScene.AddLevelGenerator(game.World);
            new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>().GameObject.AddComponent<StartPointCamera>();
        });
        game.Host.LoadScene("No Hero");
        game.Host.RunFrames(2);

        var start = MatchHero.StartPoint()!;
        var camera = Camera.Main!.Transform;
        Assert.NotNull(camera.GetComponent<StartPointCamera>());
        // A negative dot product with the start's forward means behind it. With a start facing (0,
        // 0, 1), an offset of (0, 3, -4) passes: 3 is above 2 and -4 is below -1. The 0.9 below
        // allows the view to turn about 25 degrees from that forward.
        var fromStart = camera.Position - start.Position;
        Assert.True(fromStart.Y > 2f);
        Assert.True(System.Numerics.Vector3.Dot(fromStart, start.Forward) < -1f);
        Assert.True(System.Numerics.Vector3.Dot(camera.Forward, start.Forward) > 0.9f);
    }
}
