namespace Chromabrawl.Engine;

/// <summary>
/// One running game: its objects, scenes, clock, schedulers, saved state, input and systems. A host creates
/// it and calls <see cref="RunFrame"/>; game code reaches it through <see cref="Current"/> and the static
/// views (Time, Prefs, Input...). Frame order: input, dispatcher, starts, fixed steps (physics,
/// FixedUpdate, contacts, fixed-step routines), Update, routines, delayed calls, LateUpdate, draw,
/// end-of-frame routines, pending destroys, scene loads.
/// </summary>
public sealed class World : IDisposable
{
    static World? current;

    readonly List<GameObject> objects = [];
    readonly List<WorldSystem> systems = [];
    int tearDownDepth;
    bool disposed;

    public World(WorldOptions options)
    {
        Options = options;
        FailLoudly = options.FailLoudly;
        Time = new GameTime();
        if (options.Clock == WorldClock.Real) Time.UseRealClock(MonotonicSeconds);
        Runner = new ComponentRunner(this);
        Destroyer = new Destroyer(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Dispatcher = new MainThreadDispatcher();
        Input = new InputState();
        Directory.CreateDirectory(options.DataDirectory);
        SavedState = new SavedState(Path.Combine(options.DataDirectory, SavedState.FileName));
        current = this;
        Scenes = new SceneManager(this);
    }

    /// <summary>The running world. Only one world runs at a time in a process.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running.");
    internal static World? CurrentOrNull => current;

    public WorldOptions Options { get; }
    public string DataDirectory => Options.DataDirectory;

    /// <summary>Throw on broken bindings and failing callbacks (tests) instead of logging them (the game).</summary>
    public bool FailLoudly { get; set; }

    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public InvokeScheduler Invokes { get; }
    public SavedState SavedState { get; }
    public MainThreadDispatcher Dispatcher { get; }
    public InputState Input { get; }

    /// <summary>Size of the drawing surface in pixels; the host keeps it current.</summary>
    public Size2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The device that fills <see cref="Input"/> each frame (keyboard and pad, or a script).</summary>
    public IInputDevice? InputDevice { get; set; }

    internal ComponentRunner Runner { get; }
    internal Destroyer Destroyer { get; }
    public bool InFrame { get; private set; }
    public bool IsTearingDown => tearDownDepth > 0;
    public bool IsPaused { get; private set; }
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Makes this the current world (hosts call this when several exist, as in benchmarks).</summary>
    public void MakeCurrent() => current = this;

    public T AddSystem<T>(T system) where T : WorldSystem
    {
        system.World = this;
        systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : WorldSystem
    {
        foreach (var system in systems)
            if (system is T match) return match;
        return null;
    }

    public T GetOrAddSystem<T>() where T : WorldSystem, new() => GetSystem<T>() ?? AddSystem(new T());

    public void RunFrame(float unscaledDelta, IFrameRenderer? renderer = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        current = this;
        InFrame = true;
        try
        {
            Time.BeginFrame(unscaledDelta);
            Input.BeginFrame();
            InputDevice?.Poll(Input, Time.UnscaledDeltaTime);
            Dispatcher.Drain(this);
            Runner.RunPendingStarts();
            // Systems are walked by index: a hook may add one (the first paint or sound of a collision callback).
            while (Time.TryBeginFixedStep())
            {
                try
                {
                    for (int i = 0; i < systems.Count; i++) systems[i].BeforeFixedUpdate();
                    Runner.FixedUpdate();
                    for (int i = 0; i < systems.Count; i++) systems[i].AfterFixedUpdate();
                    Routines.RunFixedStep();
                }
                finally
                {
                    Time.EndFixedStep();
                }
                Runner.RunPendingStarts();
            }
            Runner.RunPendingStarts();
            Runner.Update();
            Routines.RunFrame();
            Invokes.Run();
            for (int i = 0; i < systems.Count; i++) systems[i].AfterUpdate();
            Runner.LateUpdate();
            for (int i = 0; i < systems.Count; i++) systems[i].AfterLateUpdate();
            renderer?.Render(this);
            Routines.RunEndOfFrame();
            Destroyer.Run();
        }
        finally
        {
            InFrame = false;
        }
        Scenes.ProcessFrameEnd();
    }

    /// <summary>Set by <see cref="RequestQuit"/>: the host ends its loop after this frame and quits the world.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to quit the application (the back key on the main menu).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every active component the application lost (true) or regained (false) focus.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Broadcast(paused ? PauseCall : ResumeCall, "OnApplicationPause");
    }

    /// <summary>Quits: OnApplicationQuit, then every scene closes (OnDestroy), then saved state is written.</summary>
    public void Quit()
    {
        if (disposed) return;
        Broadcast(QuitCall, "OnApplicationQuit");
        Scenes.CloseAll();
        foreach (var system in systems) system.Shutdown();
        SavedState.Save();
    }

    public void Dispose()
    {
        if (disposed) return;
        Quit();
        disposed = true;
        Routines.Clear();
        Invokes.Clear();
        if (current == this) current = null;
    }

    /// <summary>Drops the world as a killed process would: nothing runs, nothing is saved.</summary>
    internal void AbandonWithoutSaving()
    {
        disposed = true;
        if (current == this) current = null;
    }

    static double MonotonicSeconds() => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;

    static readonly Action<Component> PauseCall = c => c.OnApplicationPause(true);
    static readonly Action<Component> ResumeCall = c => c.OnApplicationPause(false);
    static readonly Action<Component> QuitCall = c => c.OnApplicationQuit();

    void Broadcast(Action<Component> call, string name)
    {
        foreach (var go in objects.ToArray())
        {
            if (!go.IsAlive() || !go.ActiveInHierarchy) continue;
            foreach (var component in go.components.ToArray())
            {
                if (!component.IsActiveAndEnabled) continue;
                try
                {
                    call(component);
                }
                catch (Exception error)
                {
                    ReportError($"{name} of {component} failed", error);
                }
            }
        }
    }

    internal void ReportError(string message, Exception error)
    {
        if (FailLoudly) throw new InvalidOperationException($"{message}: {error.Message}", error);
        Log.Error($"{message}: {error}");
    }

    internal void BeginTearDown() => tearDownDepth++;
    internal void EndTearDown() => tearDownDepth--;

    internal void Register(GameObject go)
    {
        go.registrySlot = objects.Count;
        objects.Add(go);
    }

    internal void Unregister(GameObject go)
    {
        int slot = go.registrySlot;
        if (slot < 0) return;
        var last = objects[^1];
        objects[slot] = last;
        last.registrySlot = slot;
        objects.RemoveAt(objects.Count - 1);
        go.registrySlot = -1;
    }

    internal void RegisterTree(GameObject go, bool register)
    {
        if (register) { if (go.registrySlot < 0) Register(go); }
        else Unregister(go);
        foreach (var child in go.Transform.children) RegisterTree(child.GameObject, register);
    }

    public GameObject? FindByName(string name)
    {
        foreach (var go in objects)
            if (go.ActiveInHierarchy && go.Name == name) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go.ActiveInHierarchy && go.CompareTag(tag)) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var go in objects)
            if (go.ActiveInHierarchy && go.CompareTag(tag)) found.Add(go);
        return found.ToArray();
    }

    /// <summary>The first component of a type in the open scenes (inactive objects too when asked).</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in objects)
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            // Every component of the object counts: a switched-off one must not hide an enabled one beside it.
            foreach (var component in go.components)
                if (component is T found && !component.destroyed && (includeInactive || component.Enabled)) return found;
        }
        return null;
    }

    public T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var go in objects)
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            go.CollectComponents(found);
        }
        if (!includeInactive) found.RemoveAll(c => c is Component { Enabled: false });
        return found.ToArray();
    }
}

/// <summary>Draws a world's frame; the desktop host's renderer, or nothing when headless.</summary>
public interface IFrameRenderer
{
    void Render(World world);
}

public readonly record struct Size2(int Width, int Height);
