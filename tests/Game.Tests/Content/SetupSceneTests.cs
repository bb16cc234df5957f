/*
 * Loads the setup scene twice and then an arena, checking after each load that the services are
 * the same single instances. LoadSetup adds the scene and runs a frame, and Services collects the
 * components in a fixed order for comparison.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

public class SetupSceneTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    void LoadSetup()
    {
        game.World.Scenes.LoadScene(SetupScene.Name, SceneLoadMode.Additive);
        game.Host.RunFrames(1);
    }

    /// <summary>
    /// The order matters: the test reads index 0 as the inventory registry and index 5 as the sound
    /// controller.
    /// </summary>
    Component[] Services() =>
    [
        Single<P_InventoryScript>(), Single<SpecialAnalytics>(), Single<AnalyticsManager>(),
        Single<P_SoundEffectManager>(), Single<PluginCallBacksManager>(), Single<soundController>(),
    ];

    /// <summary>
    /// Fails on a missing service as well as on a duplicate, and counts inactive objects too.
    /// </summary>
    T Single<T>() where T : Component => Assert.Single(game.World.FindAll<T>(includeInactive: true));

    [Fact]
    public void Setup_places_each_service_once_kept_across_loads_and_a_second_load_keeps_the_first()
    {
        LoadSetup();
        var first = Services();
        Assert.All(first, s => Assert.Equal(SceneManager.PersistentSceneName, s.GameObject.Scene?.Name));
        Assert.Same(LevelContent.Of(game.World).Inventory, P_InventoryScript.instance!.Inventory);
        Assert.Same(first[0], P_InventoryScript.instance);
        Assert.Same(first[5], soundController.instance);
        Assert.Equal(0, Prefs.GetInt("isMainOpened"));

        LoadSetup();
        Assert.Equal(first, Services());
        // The registry's later copy went by its own rule, which tells the main menu to restart its clock.
        Assert.Equal(1, Prefs.GetInt("isMainOpened"));

        game.World.Scenes.LoadScene(FirstArena.Name);
        game.Host.RunFrames(1);
        Assert.Equal(first, Services());
    }
}
