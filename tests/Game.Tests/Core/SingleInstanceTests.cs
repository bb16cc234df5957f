/*
 * Checks how the long-lived services keep to one instance when scenes are loaded repeatedly or a
 * second copy is placed. Scenes are registered as callbacks that build a service object, so
 * loading one creates a copy just as a real scene would. The tests then compare references to see
 * which copy is kept, running a frame or two before they ask whether the spare one is gone.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class SingleInstanceTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Loading_the_registry_scene_again_keeps_the_first_registry()
    {
        // The scene callback adds an entry on every load, so index 0 is the registry from the
        // first load and index 1 the one from the second.
        var made = new List<P_InventoryScript>();
        game.World.Scenes.Register("Services", _ => made.Add(new GameObject("Registry").AddComponent<P_InventoryScript>()));
        game.Host.LoadScene("Services");
        Assert.Same(made[0], P_InventoryScript.instance);
        Assert.Equal(P_InventoryScript.RewardedAdsState.NONE, made[0].CurrentRewardedState);
        Assert.Equal(0, P_GameConstants.firstTimeMainMenuOpened());

        game.Host.LoadScene("Services");
        game.Host.RunFrames(1);
        Assert.Same(made[0], P_InventoryScript.mInstance);
        Assert.True(made[0].IsAlive());
        Assert.False(made[1].IsAlive());
        // Was 0 after the first load; the second load, with its frame, leaves it at 1.
        Assert.Equal(1, P_GameConstants.firstTimeMainMenuOpened());
    }

    [Fact]
    public void The_kept_registry_marks_the_main_menu_at_quit()
    {
        new GameObject("Registry").AddComponent<P_InventoryScript>();
        // No frame is run first, so the mark has to be written by the quit itself.
        game.World.Quit();
        Assert.Equal(1, game.World.SavedState.GetInt("isMainOpened"));
    }

    [Fact]
    public void Instance_creates_the_service_when_none_exists()
    {
        var manager = AnalyticsManager.Instance;
        Assert.Equal("AnalyticsManager", manager.GameObject.Name);
        Assert.Same(manager, AnalyticsManager.Instance);
        // The service made on demand belongs to the persistent scene and not to the one that
        // happens to be loaded.
        Assert.Equal(SceneManager.PersistentSceneName, manager.GameObject.Scene?.Name);
    }

    [Fact]
    public void Instance_finds_a_placed_service_before_it_wakes_and_it_survives_its_own_wake()
    {
        AnalyticsManager? placed = null, found = null;
        game.World.Scenes.Register("Services", _ =>
        {
            placed = new GameObject("Analytics").AddComponent<AnalyticsManager>();
            // Read while the scene is still being built, straight after the component is added.
            // The lookup must find the placed object here; creating its own would leave two
            // services competing.
            found = AnalyticsManager.Instance;
        });
        game.Host.LoadScene("Services");
        game.Host.RunFrames(1);
        Assert.Same(placed, found);
        Assert.True(placed.IsAlive());
        Assert.Same(placed, AnalyticsManager.Instance);
        // Inactive objects are counted too, so a switched-off duplicate cannot slip through.
        Assert.Single(game.World.FindAll<AnalyticsManager>(includeInactive: true));
    }

    [Fact]
    public void A_later_copy_of_a_single_instance_service_destroys_itself()
    {
        // Reading the property creates the service before the scene is loaded, which makes the
        // copy inside the scene the later one, and so the one that has to go.
        var first = AnalyticsManager.Instance;
        AnalyticsManager? second = null;
        game.World.Scenes.Register("Menu", _ => second = new GameObject("Analytics").AddComponent<AnalyticsManager>());
        game.Host.LoadScene("Menu");
        game.Host.RunFrames(1);
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        Assert.Same(first, AnalyticsManager.Instance);
    }

    [Fact]
    public void The_sound_effect_holder_keeps_its_first_instance()
    {
        var first = new GameObject("Sfx").AddComponent<P_SoundEffectManager>();
        // Lets the first holder settle as the instance before a rival exists.
        game.Host.RunFrames(1);
        var second = new GameObject("Sfx").AddComponent<P_SoundEffectManager>();
        game.Host.RunFrames(2);
        Assert.Same(first, P_SoundEffectManager.instance);
        Assert.False(second.IsAlive());
    }
}
