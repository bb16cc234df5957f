namespace Chromabrawl.Engine;

/// <summary>
/// Scenes are built by code: a builder registered under a name (and a build index) creates the scene's
/// objects. Loading "at once" applies at the end of the current frame, or immediately between frames
/// (after the load being applied, when asked for by one of its objects waking);
/// a background load climbs its progress over a few frames first. While a builder runs its objects do not
/// wake; they wake together once the builder returns, so fields set by the builder are in place for Awake.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    readonly World world;
    readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    readonly Dictionary<int, SceneDefinition> byIndex = [];
    readonly List<string> names = [];
    readonly List<Scene> loaded = [];
    readonly List<(string Name, SceneLoadMode Mode)> pendingLoads = [];
    readonly List<SceneLoadOperation> backgroundLoads = [];
    Scene active;
    Scene? building;
    int applying;

    record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene(PersistentSceneName, -1) { IsLoaded = true };
        active = new Scene("Untitled", -1) { IsLoaded = true };
        loaded.Add(active);
    }

    /// <summary>Holds the objects kept across loads.</summary>
    internal Scene Persistent { get; }

    public Scene ActiveScene => active;
    public int SceneCount => loaded.Count;
    public Scene GetSceneAt(int index) => loaded[index];
    public Scene? GetSceneByName(string name) => loaded.Find(s => s.Name == name);
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public event Action<Scene, SceneLoadMode>? SceneLoaded;

    /// <summary>Where new objects go: the scene being built, else the active scene.</summary>
    internal Scene TargetScene => building ?? active;

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        if (byName.ContainsKey(name)) throw new InvalidOperationException($"Scene \"{name}\" is registered twice.");
        if (buildIndex >= 0 && byIndex.TryGetValue(buildIndex, out var taken))
            throw new InvalidOperationException($"Build index {buildIndex} is taken by \"{taken.Name}\".");
        var definition = new SceneDefinition(name, buildIndex, build);
        byName[name] = definition;
        if (buildIndex >= 0) byIndex[buildIndex] = definition;
        names.Add(name);
    }

    public void Register(string name, Action<Scene> build) => Register(name, -1, build);

    public bool IsRegistered(string name) => byName.ContainsKey(name);

    /// <summary>Every registered scene name, in the order registered.</summary>
    public IReadOnlyList<string> RegisteredNames => names;

    public bool HasBuildIndex(int buildIndex) => byIndex.ContainsKey(buildIndex);

    public string NameOf(int buildIndex) =>
        byIndex.TryGetValue(buildIndex, out var definition)
            ? definition.Name
            : throw new ArgumentException($"No scene has build index {buildIndex}.", nameof(buildIndex));

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !loaded.Contains(scene)) return false;
        active = scene;
        return true;
    }

    public void LoadScene(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        RequireRegistered(name);
        pendingLoads.Add((name, mode));
        // Between frames a load applies at once; asked for while another load runs (from an Awake, say),
        // it follows that load rather than tearing down the scene still being woken.
        if (!world.InFrame && applying == 0) ApplyPendingLoads();
    }

    public void LoadScene(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single) => LoadScene(NameOf(buildIndex), mode);

    public SceneLoadOperation LoadSceneInBackground(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        RequireRegistered(name);
        var operation = new SceneLoadOperation(name, mode);
        backgroundLoads.Add(operation);
        return operation;
    }

    public SceneLoadOperation LoadSceneInBackground(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single) =>
        LoadSceneInBackground(NameOf(buildIndex), mode);

    /// <summary>Closes a scene and destroys its objects (OnDisable, then OnDestroy).</summary>
    public void UnloadScene(Scene scene)
    {
        if (!loaded.Contains(scene)) return;
        TearDown(scene);
        loaded.Remove(scene);
        if (active == scene) active = loaded.Count > 0 ? loaded[^1] : CreateEmptyScene();
    }

    /// <summary>Moves every root of <paramref name="source"/> into <paramref name="destination"/> and closes the source.</summary>
    public void MergeScenes(Scene source, Scene destination)
    {
        if (source == destination) throw new ArgumentException("A scene cannot be merged into itself.");
        if (!loaded.Contains(source) || !loaded.Contains(destination))
            throw new InvalidOperationException("Both scenes must be loaded to merge them.");
        foreach (var root in source.roots.ToArray())
        {
            source.RemoveRoot(root);
            destination.AddRoot(root);
        }
        source.IsLoaded = false;
        loaded.Remove(source);
        if (active == source) active = destination;
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.IsTemplate || root.scene == Persistent) return;
        root.scene?.RemoveRoot(root);
        Persistent.AddRoot(root);
    }

    internal void ProcessFrameEnd()
    {
        ApplyPendingLoads();
        for (int i = 0; i < backgroundLoads.Count; i++)
        {
            var operation = backgroundLoads[i];
            if (operation.Progress < 0.9f)
            {
                operation.Progress = MathF.Min(0.9f, operation.Progress + 0.3f);
                continue;
            }
            if (!operation.AllowSceneActivation) continue;
            backgroundLoads.RemoveAt(i--);
            operation.Complete(Apply(operation.SceneName, operation.Mode));
        }
        ApplyPendingLoads();
    }

    void ApplyPendingLoads()
    {
        while (pendingLoads.Count > 0)
        {
            var (name, mode) = pendingLoads[0];
            pendingLoads.RemoveAt(0);
            Apply(name, mode);
        }
    }

    /// <summary>Closes every scene, the persistent one included (quit).</summary>
    internal void CloseAll()
    {
        foreach (var scene in loaded.ToArray()) TearDown(scene);
        loaded.Clear();
        TearDown(Persistent);
    }

    Scene Apply(string name, SceneLoadMode mode)
    {
        applying++;
        try
        {
            return Build(byName[name], mode);
        }
        finally
        {
            applying--;
        }
    }

    Scene Build(SceneDefinition definition, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Single)
        {
            foreach (var scene in loaded.ToArray()) TearDown(scene);
            loaded.Clear();
        }
        var created = new Scene(definition.Name, definition.BuildIndex);
        loaded.Add(created);
        if (mode == SceneLoadMode.Single) active = created;
        var previousBuilding = building;
        building = created;
        try
        {
            definition.Build(created);
        }
        finally
        {
            building = previousBuilding;
        }
        created.IsLoaded = true;
        foreach (var root in created.roots.ToArray()) root.UpdateActivation();
        if (mode == SceneLoadMode.Single) world.Time.ResetLevelTime();
        SceneLoaded?.Invoke(created, mode);
        return created;
    }

    void TearDown(Scene scene)
    {
        scene.IsTearingDown = true;
        world.BeginTearDown();
        try
        {
            foreach (var root in scene.roots.ToArray()) root.DestroyNow();
        }
        finally
        {
            world.EndTearDown();
            scene.IsTearingDown = false;
            scene.IsLoaded = false;
        }
    }

    Scene CreateEmptyScene()
    {
        var scene = new Scene("Untitled", -1) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    void RequireRegistered(string name)
    {
        if (!byName.ContainsKey(name)) throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
    }
}
