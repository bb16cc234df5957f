/*
 * Loads the dance scene in a fresh GameWorld and checks what it leads to: the outdoor field
 * becomes the active scene, the dancers stand in it, and a skip button appears after a delay that
 * depends on a stored preference.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Content.Heroes;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Tests.Content;

public class DanceSceneTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_dance_opens_in_the_outdoor_field_with_its_dancers_and_the_fog_on()
    {
        game.Host.LoadScene(DanceSceneManager.SceneName);
        game.Host.RunFrames(3);

        var scenes = game.World.Scenes;
        Assert.Equal(LevelGenerator.OutdoorSceneName, scenes.ActiveScene.Name);
        Assert.Null(scenes.GetSceneByName(DanceSceneManager.SceneName));
        Assert.NotNull(DanceSceneManager.Instance);
        Assert.True(RenderWorld.Of(game.World).Settings.Fog.Enabled);
        Assert.Equal(DanceScene.Dancers, game.World.FindAll<ProceduralPoser>().Count(p => p.GameObject.Name.EndsWith(HeroModels.GameOverSuffix + "(Clone)", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1, 2f)]
    [InlineData(0, 5f)]
    public void The_skip_button_shows_after_two_seconds_or_five_for_a_first_time_player(int firstTime, float seconds)
    {
        // The preference is set before the load, so the scene already finds it when it starts.
        Prefs.SetInt("FirstTime", firstTime);
        game.Host.LoadScene(DanceSceneManager.SceneName);
        var skip = game.World.FindFirst<P_skip>()!;

        // The button is checked 0.1 s either side of its moment: for 2 s, hidden at 1.9 s and
        // shown at 2.1 s.
        game.Host.RunSeconds(seconds - 0.1f);
        Assert.False(skip.SkipButton!.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(skip.SkipButton.ActiveSelf);
    }
}
