/*
 * Checks registering, loading, merging and unloading scenes. The constructor registers four
 * scenes, each as a builder function that creates one object, and the tests load them and look for
 * those objects by name. A load asked for between frames applies at once, one asked for during a
 * frame or another load is put off, and a background load takes several frames. The nested
 * components record what they see at the moments a test cannot observe from outside.
 */
using System.Collections;

namespace Chromabrawl.Engine.Tests.Scenes;

public class SceneManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    SceneManager Scenes => host.World.Scenes;

    public SceneManagerTests()
    {
        Scenes.Register("Splash", 0, _ => new GameObject("logo"));
        // Setting is assigned after AddComponent returns, so Probe can see the 7 in Awake just
        // when waking is held back until the builder has finished.
        Scenes.Register("PMainMenu", 1, _ => new GameObject("menu").AddComponent<Probe>().Setting = 7);
        Scenes.Register("Arena", 2, _ => new GameObject("floor"));
        // Registered without a build index, so it can be loaded by name alone.
        Scenes.Register("Overlay", _ => new GameObject("hud"));
    }

    public void Dispose() => host.Dispose();

    sealed class Probe : Component
    {
        public int Setting;
        /// <summary>
        /// Stays -1 if Awake has not run, which tells that case apart from a Setting of 0.
        /// </summary>
        public int SettingInAwake = -1;
        public bool SceneLoadedInAwake;
        public SceneLoadOperation? Awaited;
        public bool ResumedAfterLoad;

        protected internal override void Awake()
        {
            SettingInAwake = Setting;
            SceneLoadedInAwake = GameObject.Scene!.IsLoaded;
        }

        public IEnumerator AwaitLoad()
        {
            // Yields the load operation itself as the wait, so Awaited must be set before the
            // routine starts.
            yield return Awaited;
            ResumedAfterLoad = true;
        }
    }

    sealed class LoadsOnAwake : Component
    {
        /// <summary>
        /// Static because the test gets no reference to the component that the builder makes. The
        /// list outlives a test, so it must be cleared before use.
        /// </summary>
        public static readonly List<string> Calls = [];
        protected internal override void Awake()
        {
            World.Current.Scenes.LoadScene("PMainMenu");
            // Noted right after the request: had the load applied at once, this object would
            // already be destroyed.
            Calls.Add(GameObject.IsAlive() ? "awake done, alive" : "awake done, destroyed");
        }
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    sealed class LoadsOnUpdate : Component
    {
        public string Target = "";
        public bool UpdatedAfterAsking;
        bool asked;

        protected internal override void Update()
        {
            // Reached in a frame after the request, while the line below it runs in the first.
            if (asked) { UpdatedAfterAsking = true; return; }
            asked = true;
            Scenes().LoadScene(Target);
        }

        /// <summary>
        /// Runs later in the same frame as the request, so it proves that the frame went on to its
        /// end before the scene changed.
        /// </summary>
        protected internal override void LateUpdate() => UpdatedAfterAsking |= asked;
        static SceneManager Scenes() => World.Current.Scenes;
    }

    [Fact]
    public void Scenes_are_found_by_name_and_build_index_and_clashes_are_refused()
    {
        Assert.Equal("PMainMenu", Scenes.NameOf(1));
        Assert.True(Scenes.IsRegistered("Overlay"));
        Assert.Throws<InvalidOperationException>(() => Scenes.Register("Arena", _ => { }));
        Assert.Throws<InvalidOperationException>(() => Scenes.Register("Other", 2, _ => { }));
        // The clash was over the index, yet the name must not stay registered either.
        Assert.False(Scenes.IsRegistered("Other"));
        Assert.Equal(["Splash", "PMainMenu", "Arena", "Overlay"], Scenes.RegisteredNames);
        Assert.Throws<ArgumentException>(() => Scenes.NameOf(9));
        Assert.Throws<ArgumentException>(() => Scenes.LoadScene("Nowhere"));

        // No frame is running, so the new scene is active by the next line.
        Scenes.LoadScene(2);
        Assert.Equal(("Arena", 2), (Scenes.ActiveScene.Name, Scenes.ActiveScene.BuildIndex));
    }

    [Fact]
    public void Objects_built_by_a_scene_wake_after_the_builder_with_its_fields_in_place()
    {
        host.LoadScene("PMainMenu");
        var probe = host.World.FindFirst<Probe>()!;
        Assert.Equal(7, probe.SettingInAwake);
        // The scene counts as loaded before its objects wake, so Awake code can rely on it.
        Assert.True(probe.SceneLoadedInAwake);
        Assert.Same(Scenes.ActiveScene, probe.GameObject.Scene);
    }

    [Fact]
    public void A_single_load_replaces_every_open_scene()
    {
        host.LoadScene("Splash");
        Scenes.LoadScene("Overlay", SceneLoadMode.Additive);
        var logo = GameObject.Find("logo")!;
        var hud = GameObject.Find("hud")!;

        host.LoadScene("Arena");

        Assert.False(logo.IsAlive());
        Assert.False(hud.IsAlive());
        // The single load also closes the scene that had been added on top.
        Assert.Equal(["Arena"], Scenes.LoadedScenes.Select(s => s.Name));
        Assert.NotNull(GameObject.Find("floor"));
    }

    [Fact]
    public void An_additive_load_keeps_the_active_scene_until_another_is_made_active()
    {
        host.LoadScene("Arena");
        var arena = Scenes.ActiveScene;
        Scenes.LoadScene("Overlay", SceneLoadMode.Additive);
        var overlay = Scenes.GetSceneByName("Overlay")!;

        Assert.Equal(2, Scenes.SceneCount);
        Assert.Same(arena, Scenes.ActiveScene);
        Assert.Same(overlay, GameObject.Find("hud")!.Scene);
        // New objects join the active scene, not the one loaded last.
        Assert.Same(arena, new GameObject("spawned").Scene);

        Assert.True(Scenes.SetActiveScene(overlay));
        Assert.Same(overlay, new GameObject("late").Scene);
        Assert.Same(overlay, EngineObject.Instantiate(GameObject.CreateTemplate("Pellet")).Scene);
    }

    [Fact]
    public void Merging_moves_every_root_into_the_destination_and_closes_the_source()
    {
        host.LoadScene("Arena");
        var arena = Scenes.ActiveScene;
        Scenes.LoadScene("Overlay", SceneLoadMode.Additive);
        var overlay = Scenes.GetSceneByName("Overlay")!;
        // Makes the source active, so that the merge also has to pass activity on to the
        // destination.
        Scenes.SetActiveScene(overlay);
        var hud = GameObject.Find("hud")!;
        // Not a root, so it changes scene by following its parent.
        var child = new GameObject("label", hud.Transform);

        Scenes.MergeScenes(overlay, arena);

        Assert.True(hud.IsAlive());
        Assert.Same(arena, hud.Scene);
        Assert.Same(arena, child.Scene);
        Assert.Contains(hud, arena.GetRootGameObjects());
        Assert.False(overlay.IsLoaded);
        Assert.Equal(["Arena"], Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(arena, Scenes.ActiveScene);
        // A closed scene is refused with false, whereas merging a scene into itself throws.
        Assert.False(Scenes.SetActiveScene(overlay));
        Assert.Throws<ArgumentException>(() => Scenes.MergeScenes(arena, arena));
        Assert.True(hud.ActiveInHierarchy);
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects_and_hands_activity_to_another()
    {
        host.LoadScene("Arena");
        Scenes.LoadScene("Overlay", SceneLoadMode.Additive);
        // The additive load left Arena active, so unloading it forces the manager to choose
        // another scene.
        var arena = Scenes.ActiveScene;
        var floor = GameObject.Find("floor")!;

        Scenes.UnloadScene(arena);

        Assert.False(floor.IsAlive());
        Assert.False(arena.IsLoaded);
        Assert.Equal("Overlay", Scenes.ActiveScene.Name);
        Scenes.UnloadScene(Scenes.ActiveScene);
        // Even after the last scene is unloaded there is a loaded active one, so new objects have
        // somewhere to go.
        Assert.True(Scenes.ActiveScene.IsLoaded);
        Assert.True(new GameObject("orphan").IsAlive());
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_applies_once_the_frame_is_over()
    {
        host.LoadScene("Splash");
        var loader = new GameObject("loader").AddComponent<LoadsOnUpdate>();
        loader.Target = "Arena";
        host.RunFrames(1);
        Assert.True(loader.UpdatedAfterAsking);
        // The switch is complete by the time RunFrames returns, and the loader has gone with its
        // scene.
        Assert.False(loader.IsAlive());
        Assert.Equal("Arena", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_background_load_climbs_its_progress_over_frames_then_completes()
    {
        host.LoadScene("Splash");
        var waiter = new GameObject("waiter");
        // The routine has to outlive Splash, because it would end with its object before it could
        // report the load.
        Scenes.DontDestroyOnLoad(waiter);
        var probe = waiter.AddComponent<Probe>();
        var operation = Scenes.LoadSceneInBackground("Arena");
        probe.Awaited = operation;
        probe.StartRoutine(probe.AwaitLoad());
        int completions = 0;
        operation.Completed += _ => completions++;

        var progress = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            host.RunFrames(1);
            progress.Add(operation.Progress);
            Assert.False(operation.IsDone);
            // The old scene stays in place while progress climbs by 0.3 a frame to 0.9.
            Assert.NotNull(GameObject.Find("logo"));
        }
        Assert.Equal([0.3f, 0.6f, 0.9f], progress, (a, b) => MathF.Abs(a - b) < 1e-5f);

        // The fourth frame activates the scene, which takes progress from 0.9 to 1 and removes the
        // old one.
        host.RunFrames(1);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completions);
        Assert.Equal("Arena", operation.Scene!.Name);
        Assert.Same(operation.Scene, Scenes.ActiveScene);
        Assert.Null(GameObject.Find("logo"));

        // Gives the waiting routine a frame to resume, and shows that the completion event does
        // not fire again.
        host.RunFrames(1);
        Assert.True(probe.ResumedAfterLoad);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_background_load_waits_at_ninety_percent_until_activation_is_allowed()
    {
        var operation = Scenes.LoadSceneInBackground("Overlay", SceneLoadMode.Additive);
        operation.AllowSceneActivation = false;
        // Three frames would reach 0.9, so ten show that the load really holds there.
        host.RunFrames(10);
        Assert.Equal(0.9f, operation.Progress, 1e-5f);
        Assert.False(operation.IsDone);
        Assert.Null(Scenes.GetSceneByName("Overlay"));

        operation.AllowSceneActivation = true;
        host.RunFrames(1);
        Assert.True(operation.IsDone);
        Assert.NotNull(Scenes.GetSceneByName("Overlay"));
        // The test loads one scene, so the other is the one the world starts with.
        Assert.Equal(2, Scenes.SceneCount);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_with_their_children_until_quit()
    {
        host.LoadScene("Splash");
        var keeper = new GameObject("keeper");
        var child = new GameObject("child", keeper.Transform);
        var loads = new List<string>();
        // Subscribed after Splash has loaded, so that name is missing from the expected list.
        Scenes.SceneLoaded += (scene, _) => loads.Add(scene.Name);

        Scenes.DontDestroyOnLoad(child);  // keeps the whole tree from its root
        host.LoadScene("Arena");
        host.LoadScene("PMainMenu");

        Assert.True(keeper.IsAlive() && child.IsAlive());
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(SceneManager.PersistentSceneName, keeper.Scene!.Name);
        Assert.Equal(["Arena", "PMainMenu"], loads);

        // Quitting destroys the kept objects too, although the loads above spared them.
        host.World.Quit();
        Assert.False(keeper.IsAlive());
    }

    [Fact]
    public void A_load_asked_for_while_a_scene_wakes_applies_after_that_load_has_finished()
    {
        LoadsOnAwake.Calls.Clear();
        Scenes.Register("Boot", _ => new GameObject("boot").AddComponent<LoadsOnAwake>());
        var loads = new List<string>();
        Scenes.SceneLoaded += (scene, _) => loads.Add(scene.Name);

        host.LoadScene("Boot");
        host.RunFrames(1);

        // Boot finishes waking, OnEnable included, before the waiting load replaces it and
        // destroys the object.
        Assert.Equal(["awake done, alive", "OnEnable", "OnDestroy"], LoadsOnAwake.Calls);
        // Boot is still announced, in order, although it is replaced straight afterwards.
        Assert.Equal(["Boot", "PMainMenu"], loads);
        Assert.Equal(["PMainMenu"], Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(Scenes.ActiveScene, Scenes.GetSceneByName("PMainMenu"));
    }
}
