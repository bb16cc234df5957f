/*
 * Holds a scene object's component list and runs its activation and teardown. The constructor
 * attaches a Transform, then leaves by one of four ways: template, refused during teardown, child,
 * or scene root. UpdateActivation alone writes activeInHierarchy, deriving it from activeSelf, the
 * template flag, the parent and the scene, so it has to run after one of these changes. It works
 * from parent to children, while DestroyNow switches the tree off, tears it down children first
 * and then detaches it. Destroyed components can still sit in the list, so lookups skip them.
 */
namespace Chromabrawl.Engine;

/// <summary>
/// A named node in a scene: a transform, components, a tag and a layer. New objects land in the scene
/// being built or the active scene; templates (<see cref="CreateTemplate"/>) live outside every scene and
/// never wake, they are only copied. Objects created while a scene is being torn down are refused: they
/// come back already destroyed, so they read as absent.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    internal Scene? scene;
    internal bool isTemplate;
    internal int registrySlot = -1;
    bool activeSelf = true;
    bool activeInHierarchy;
    string tag = Tags.Untagged;
    int layer;

    public World World { get; }
    public string Name { get; set; }
    public Transform Transform { get; }

    public GameObject(string name = "GameObject") : this(name, World.Current, null, asTemplate: false) { }

    /// <summary>Creates a child of <paramref name="parent"/>; a child of a template is part of that template.</summary>
    public GameObject(string name, Transform parent) : this(name, parent.GameObject.World, parent, parent.GameObject.isTemplate) { }

    internal GameObject(string name, World world, Transform? parent, bool asTemplate)
    {
        World = world;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (asTemplate)
        {
            // Returning before Register, AddRoot and UpdateActivation keeps a template asleep and
            // unregistered. This test precedes the teardown test, so templates are not refused
            // during a teardown.
            isTemplate = true;
            if (parent is not null) Transform.SetParent(parent, false);
            return;
        }
        if (world.IsTearingDown)
        {
            Log.Warning($"Refused to create \"{name}\" while a scene is being torn down.");
            // The Transform is marked too, so code that holds only the Transform also reads it as
            // absent.
            destroyed = Transform.destroyed = true;
            return;
        }
        world.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
            return;
        }
        world.Scenes.TargetScene.AddRoot(this);
        UpdateActivation();
    }

    /// <summary>Makes a template root: an object tree outside every scene, copied with Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, World.Current, null, asTemplate: true);

    public bool IsTemplate => isTemplate;
    public Scene? Scene => scene;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    public string Tag
    {
        get => tag;
        set => tag = string.IsNullOrEmpty(value) ? Tags.Untagged : value;
    }

    public bool CompareTag(string other) => tag == other;

    /// <summary>Layer number 0..31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            // The cast turns a negative number into a huge one, so one comparison covers both
            // ends: -1 becomes 4294967295 and is refused.
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are numbered 0 to 31.");
            layer = value;
        }
    }

    /// <summary>
    /// Serves a copy still being built: nothing wakes here, and the later UpdateActivation acts on
    /// the flag.
    /// </summary>
    internal void SetActiveSelfSilently(bool value) => activeSelf = value;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        UpdateActivation();
    }

    /// <summary>Re-derives active-in-hierarchy for this subtree, waking, enabling or disabling components.</summary>
    internal void UpdateActivation()
    {
        if (destroyed) return;
        var parent = Transform.Parent?.GameObject;
        bool should = activeSelf && !isTemplate && (parent is not null
            ? parent.activeInHierarchy
            : scene is not null && scene.IsLoaded);
        // An unchanged result ends the walk. Activating a child under an inactive parent stores
        // activeSelf but stops here; the child wakes when the parent's own walk reaches it.
        if (should == activeInHierarchy) return;
        // Set before the callbacks and the children's walk, because AddComponentInstance and each
        // child's UpdateActivation read it.
        activeInHierarchy = should;
        // Index loops: lifecycle code may add components or children while we walk.
        for (int i = 0; i < components.Count && activeInHierarchy == should && !destroyed; i++)
        {
            // If a callback flips the state or destroys this object, a nested call has already
            // dealt with that, so the loop condition drops this outdated pass.
            if (should) components[i].ObjectBecameActive();
            else components[i].ObjectBecameInactive();
        }
        if (!should && !destroyed)
            World.Routines.StopAll(this);
        // Children are visited even if a callback flipped the state meanwhile, since each derives
        // its own from the current value.
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.UpdateActivation();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponentInstance(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // Transform is refused because the constructor has already added the object's own.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component type that can be added.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AddComponentInstance(component);
        return component;
    }

    void AddComponentInstance(Component component)
    {
        component.Attach(this);
        if (destroyed || World.IsTearingDown)
        {
            if (!destroyed) Log.Warning($"Refused to add {component.GetType().Name} to \"{Name}\" while a scene is being torn down.");
            // The caller still gets an instance back, but it is not listed and reads as absent.
            component.destroyed = true;
            return;
        }
        components.Add(component);
        if (activeInHierarchy) component.ObjectBecameActive();
    }

    /// <summary>Attaches a component copied by the cloner; it wakes when the copy is activated.</summary>
    internal void AttachCopiedComponent(Component component)
    {
        component.ResetAfterCopy(this);
        components.Add(component);
    }

    internal void RemoveComponent(Component component)
    {
        component.TearDown();
        components.Remove(component);
    }

    public T? GetComponent<T>() where T : class
    {
        // The search follows the order of adding, Transform first, and T may be an interface.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].destroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false the out value is null despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found.ToArray();
    }

    internal void CollectComponents<T>(List<T> into) where T : class
    {
        // Appends without clearing, which lets CollectInChildren gather a whole tree into one
        // list.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].destroyed) into.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its branch. Templates are not active in the
        // hierarchy, so searching one needs includeInactive.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        CollectComponents(into);
        foreach (var child in Transform.children) child.GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores whether objects are active.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal override void DestroyNow()
    {
        if (destroyed) return;
        // Switch the whole tree off first, so every OnDisable runs before any OnDestroy.
        if (activeInHierarchy)
        {
            activeSelf = false;
            UpdateActivation();
        }
        TearDownTree();
        Transform.DetachFromHierarchy();
    }

    void TearDownTree()
    {
        // Children go first, over a snapshot, so a callback that changes the child list cannot
        // break the loop.
        foreach (var child in Transform.children.ToArray()) child.GameObject.TearDownTree();
        // The last added goes first, which leaves the Transform, at index 0, until the end.
        for (int i = components.Count - 1; i >= 0; i--) components[i].TearDown();
        // The switch-off stops routines only on an object that was active; this also catches those
        // started since.
        World.Routines.StopAll(this);
        // Set after the components' teardown, so the object itself still reads as alive while that
        // runs.
        destroyed = true;
        World.Unregister(this);
    }

    /// <summary>Sets the scene of this subtree (reparenting and scene merges move whole trees).</summary>
    internal void SetSceneRecursive(Scene? newScene, bool template)
    {
        // Only these fields change; components wake or sleep when UpdateActivation next runs.
        scene = newScene;
        isTemplate = template;
        foreach (var child in Transform.children) child.GameObject.SetSceneRecursive(newScene, template);
    }

    public static GameObject? Find(string name) => World.Current.FindByName(name);
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    public override string ToString() => Name;
}

public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
    public const string Player = "Player";
}
