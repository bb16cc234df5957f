/*
 * Pins down the order in which the engine calls component methods, plus the search and activity
 * rules that depend on object state. Recorder components append "name.call" entries to one static
 * list, and Step adds a "|" between phases. Each scenario acts on the test's host, and
 * Lifecycle_calls_come_in_order joins the list with spaces and compares it with the expected text.
 * The list is shared, so the constructor empties it before each test and Live empties it again
 * after its warm-up frame.
 */
namespace Chromabrawl.Engine.Tests.Objects;

public class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public LifecycleTests()
    {
        Recorder.Calls.Clear();
        // One fixed step per frame keeps the expected call lists short.
        host.World.Time.FixedDeltaTime = 1f / 60f;
    }

    public void Dispose() => host.Dispose();

    class Recorder : Component
    {
        public static readonly List<string> Calls = [];
        /// <summary>
        /// A one-shot action for the next Update, used to change the world in the middle of a
        /// frame.
        /// </summary>
        public Action? OnUpdate;

        /// <summary>
        /// Prefixes the call with the object's name, so an Awake on object "a" is logged as
        /// "a.Awake" and several recorders can share the list.
        /// </summary>
        void Record(string call) => Calls.Add($"{Name}.{call}");
        protected internal override void Awake() => Record("Awake");
        protected internal override void OnEnable() => Record("OnEnable");
        protected internal override void Start() => Record("Start");
        protected internal override void FixedUpdate() => Record("FixedUpdate");
        protected internal override void Update()
        {
            Record("Update");
            var once = OnUpdate;
            // Cleared before the call, so the action runs in one Update only and could set a new
            // action without losing it.
            OnUpdate = null;
            once?.Invoke();
        }
        protected internal override void LateUpdate() => Record("LateUpdate");
        protected internal override void OnDisable() => Record("OnDisable");
        protected internal override void OnDestroy() => Record("OnDestroy");
        protected internal override void OnApplicationPause(bool paused) => Record(paused ? "Pause" : "Resume");
        protected internal override void OnApplicationQuit() => Record("Quit");
    }

    /// <summary>
    /// Logs Awake first and then switches itself off inside it, before the engine has reached
    /// OnEnable.
    /// </summary>
    sealed class DisablesItselfInAwake : Recorder
    {
        protected internal override void Awake()
        {
            base.Awake();
            Enabled = false;
        }
    }

    /// <summary>
    /// Marks a phase boundary. Two bars in a row in an expected text mean that nothing was called
    /// between them.
    /// </summary>
    static void Step() => Recorder.Calls.Add("|");

    static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        // Must come before AddComponent. On an active object the recorder would wake at once and
        // log Awake and OnEnable.
        go.SetActive(false);
        go.AddComponent<Recorder>();
        return go;
    }

    /// <summary>An object with a recorder that has lived through one frame; the log starts empty after it.</summary>
    GameObject Live(string name, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.AddComponent<Recorder>();
        // The frame also uses up Start, so scenarios built on Live expect no Start later on.
        host.RunFrames(1);
        Recorder.Calls.Clear();
        return go;
    }

    void Frame() => host.RunFrames(1);

    /// <summary>
    /// Maps a scenario name to its action and expected log. The dictionary is static, so each
    /// action receives the running test instance to reach its host.
    /// </summary>
    static readonly Dictionary<string, (Action<LifecycleTests> Act, string Expected)> Scenarios = new()
    {
        ["create active"] = (t =>
        {
            // Awake and OnEnable run inside AddComponent, before any frame. Start waits for the
            // first frame, runs ahead of FixedUpdate, and is missing from the second frame.
            new GameObject("a").AddComponent<Recorder>();
            Step();
            t.Frame();
            Step();
            t.Frame();
        }, "a.Awake a.OnEnable | a.Start a.FixedUpdate a.Update a.LateUpdate | a.FixedUpdate a.Update a.LateUpdate"),

        ["created inactive wakes only when activated"] = (t =>
        {
            // The frame run while the object is inactive logs nothing, hence the leading bar.
            // SetActive(true) then wakes it on the spot, without waiting for a frame.
            var go = Inactive("a");
            t.Frame();
            Step();
            go.SetActive(true);
            Step();
            t.Frame();
        }, "| a.Awake a.OnEnable | a.Start a.FixedUpdate a.Update a.LateUpdate"),

        ["deactivate then reactivate"] = (t =>
        {
            // Reactivation brings OnEnable alone: Awake and Start are not repeated.
            var go = t.Live("a");
            go.SetActive(false);
            Step();
            t.Frame();
            Step();
            go.SetActive(true);
            Step();
            t.Frame();
        }, "a.OnDisable | | a.OnEnable | a.FixedUpdate a.Update a.LateUpdate"),

        ["component switched off and on while its object stays active"] = (t =>
        {
            // Switching the component has the same effect as switching its object: OnDisable and
            // OnEnable come at once, and the frame between them is silent.
            var recorder = t.Live("a").GetComponent<Recorder>()!;
            recorder.Enabled = false;
            Step();
            t.Frame();
            Step();
            recorder.Enabled = true;
        }, "a.OnDisable | | a.OnEnable"),

        ["disabled in Awake gets no OnEnable, OnDisable or Start until enabled"] = (t =>
        {
            var component = new GameObject("a").AddComponent<DisablesItselfInAwake>();
            // This frame leaves no trace, because Start is held back until the component is
            // enabled and a frame runs.
            t.Frame();
            Step();
            component.Enabled = true;
            Step();
            t.Frame();
        }, "a.Awake | a.OnEnable | a.Start a.FixedUpdate a.Update a.LateUpdate"),

        ["destroy waits for the end of the frame"] = (t =>
        {
            // Live is evaluated first, so its warm-up calls are cleared before the request. The
            // object then gets its whole frame, and OnDisable and OnDestroy follow LateUpdate.
            EngineObject.Destroy(t.Live("a"));
            Step();
            t.Frame();
        }, "| a.FixedUpdate a.Update a.LateUpdate a.OnDisable a.OnDestroy"),

        ["destroy immediate"] = (t => EngineObject.DestroyImmediate(t.Live("a")), "a.OnDisable a.OnDestroy"),

        ["destroying a never-woken object calls nothing"] = (t => EngineObject.DestroyImmediate(Inactive("a")), ""),

        ["destroying a deactivated object calls only OnDestroy"] = (t =>
        {
            var go = t.Live("a");
            // OnDisable is logged here, so the later destruction does not repeat it.
            go.SetActive(false);
            Step();
            EngineObject.DestroyImmediate(go);
        }, "a.OnDisable | a.OnDestroy"),

        ["destroying a component leaves its object running"] = (t =>
        {
            var go = t.Live("a");
            EngineObject.Destroy(go.GetComponent<Recorder>());
            t.Frame();
            Step();
            // The object outlives its recorder and accepts a new one, which goes through the full
            // sequence from Awake.
            go.AddComponent<Recorder>();
            t.Frame();
        }, "a.FixedUpdate a.Update a.LateUpdate a.OnDisable a.OnDestroy | a.Awake a.OnEnable a.Start a.FixedUpdate a.Update a.LateUpdate"),

        ["a tree switches off as a whole before any part is destroyed"] = (t =>
        {
            var parent = t.Live("p");
            // Creating the child runs another frame in which p is called too; Live clears those
            // entries as well.
            t.Live("c", parent.Transform);
            parent.SetActive(false);
            Step();
            parent.SetActive(true);
            Step();
            // OnDisable runs through the whole tree, parent first, before any OnDestroy; the
            // OnDestroy calls then go child first.
            EngineObject.DestroyImmediate(parent);
        }, "p.OnDisable c.OnDisable | p.OnEnable c.OnEnable | p.OnDisable c.OnDisable c.OnDestroy p.OnDestroy"),

        ["added during Update starts before its first Update, next frame"] = (t =>
        {
            // b wakes in the middle of a's Update but gets no Update or LateUpdate in that frame.
            // In the next one its Start comes before every FixedUpdate.
            t.Live("a").GetComponent<Recorder>()!.OnUpdate = () => new GameObject("b").AddComponent<Recorder>();
            t.Frame();
            Step();
            t.Frame();
        }, "a.FixedUpdate a.Update b.Awake b.OnEnable a.LateUpdate | b.Start a.FixedUpdate b.FixedUpdate a.Update b.Update a.LateUpdate b.LateUpdate"),

        ["scene unload destroys the scene's objects"] = (t =>
        {
            // The sleeper is destroyed with the scene too, but it never woke, so it adds nothing
            // to the log.
            t.host.World.Scenes.Register("arena", _ => { new GameObject("a").AddComponent<Recorder>(); Inactive("sleeper"); });
            t.host.LoadScene("arena");
            t.Frame();
            Step();
            t.host.World.Scenes.UnloadScene(t.host.World.Scenes.ActiveScene);
        }, "a.Awake a.OnEnable a.Start a.FixedUpdate a.Update a.LateUpdate | a.OnDisable a.OnDestroy"),

        ["loading a single scene destroys the previous one's objects"] = (t =>
        {
            t.Live("a");
            t.host.World.Scenes.Register("next", _ => new GameObject("b").AddComponent<Recorder>());
            // The old scene's objects are gone before the new scene's builder runs, so a's
            // OnDestroy precedes b's Awake.
            t.host.LoadScene("next");
        }, "a.OnDisable a.OnDestroy b.Awake b.OnEnable"),

        ["pause, resume and quit"] = (t =>
        {
            t.Live("a");
            t.host.World.SetPaused(true);
            // Asking for the state already in force is ignored: two pause calls log a single
            // Pause.
            t.host.World.SetPaused(true);
            t.host.World.SetPaused(false);
            Step();
            // Quit is announced first, while the object is still enabled; disabling and destroying
            // it come after.
            t.host.World.Quit();
        }, "a.Pause a.Resume | a.Quit a.OnDisable a.OnDestroy"),
    };

    /// <summary>
    /// Passes only the names to the theory, so each scenario is reported under its own name and its
    /// delegate is looked up when it runs.
    /// </summary>
    public static TheoryData<string> ScenarioNames => new(Scenarios.Keys);

    [Theory]
    [MemberData(nameof(ScenarioNames))]
    public void Lifecycle_calls_come_in_order(string scenario)
    {
        var (act, expected) = Scenarios[scenario];
        act(this);
        Assert.Equal(expected, string.Join(" ", Recorder.Calls));
    }

    [Fact]
    public void Find_by_type_sees_sleeping_objects_only_when_asked()
    {
        var sleeper = Inactive("sleeper");
        Assert.Null(host.World.FindFirst<Recorder>());
        Assert.Same(sleeper.GetComponent<Recorder>(), host.World.FindFirst<Recorder>(includeInactive: true));
        Assert.Single(host.World.FindAll<Recorder>(includeInactive: true));
        // Searching for a sleeping object must not wake it, so no call may have been logged.
        Assert.Empty(Recorder.Calls);
    }

    [Fact]
    public void Components_added_at_run_time_are_found_on_the_object_its_children_and_parents()
    {
        // A chain of root, child and hidden, with two recorders on child and one on the inactive
        // hidden. Root has none of its own, so its searches have to go down.
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var hidden = new GameObject("hidden", child.Transform);
        hidden.SetActive(false);
        var onChild = child.AddComponent<Recorder>();
        var onHidden = hidden.AddComponent<Recorder>();
        var second = (Recorder)child.AddComponent(typeof(Recorder));

        Assert.Same(onChild, root.GetComponentInChildren<Recorder>());
        Assert.Equal([onChild, second], root.GetComponentsInChildren<Recorder>());
        Assert.Equal([onChild, second, onHidden], root.GetComponentsInChildren<Recorder>(includeInactive: true));
        // The upward search starts at the object itself and returns its component even though that
        // object is inactive.
        Assert.Same(onHidden, hidden.GetComponentInParent<Recorder>());
        // An object with no recorder of its own gets the nearest ancestor's, and the first added
        // of the two there.
        Assert.Same(onChild, new GameObject("bare", child.Transform).GetComponentInParent<Recorder>());
        Assert.Equal([onChild, second], child.GetComponents<Recorder>());
        Assert.Null(root.GetComponent<Recorder>());
        Assert.Same(child.Transform, onChild.GetComponent<Transform>());
        // A second Transform and a type that is not a component are both refused with
        // ArgumentException.
        Assert.Throws<ArgumentException>(() => child.AddComponent(typeof(Transform)));
        Assert.Throws<ArgumentException>(() => child.AddComponent(typeof(string)));
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_ancestor()
    {
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var leaf = new GameObject("leaf", child.Transform);
        child.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and ignores ancestors; ActiveInHierarchy needs
        // every switch up to the root to be on.
        Assert.True(leaf.ActiveSelf);
        root.SetActive(false);
        // Child is on again but root is now off, so leaf stays inactive because of an ancestor two
        // levels up.
        child.SetActive(true);
        Assert.False(leaf.ActiveInHierarchy);
        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        Assert.Same(host.World.Scenes.ActiveScene, leaf.Scene);
    }
}
