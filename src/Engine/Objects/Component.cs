using System.Collections;

namespace Chromabrawl.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. Override the lifecycle methods you need; the engine
/// calls only those a type overrides. Order: Awake, OnEnable, Start (just before the first Update the
/// component gets), then per frame FixedUpdate (per fixed step), Update, LateUpdate; OnDisable when the
/// component or its object is switched off; OnDestroy when destroyed, when its scene unloads and at quit.
/// Awake runs once, the first time the object is active in a loaded scene, whether or not the component is enabled.
/// </summary>
public abstract class Component : EngineObject
{
    GameObject owner = null!;
    bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1, startSlot = -1;

    public GameObject GameObject => owner;
    public Transform Transform => owner.Transform;
    public string Name { get => owner.Name; set => owner.Name = value; }
    public string Tag { get => owner.Tag; set => owner.Tag = value; }
    public bool CompareTag(string tag) => owner.CompareTag(tag);

    /// <summary>Switching a component off is separate from deactivating its object.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || destroyed) return;
            enabled = value;
            if (!awoken || !owner.ActiveInHierarchy) return;
            // Switched off inside Awake, a component was never enabled: no OnDisable for it.
            if (value && !enableCalled) RunEnable();
            else if (!value && enableCalled) RunDisable();
        }
    }

    public bool IsActiveAndEnabled => enableCalled && !destroyed;

    internal void Attach(GameObject gameObject) => owner = gameObject;

    /// <summary>Restores engine bookkeeping after a field-for-field copy made by the cloner.</summary>
    internal void ResetAfterCopy(GameObject newOwner)
    {
        owner = newOwner;
        destroyed = false;
        pendingDestroy = false;
        awoken = started = enableCalled = false;
        updateSlot = fixedSlot = lateSlot = startSlot = -1;
    }

    internal Component CopyFields() => (Component)MemberwiseClone();

    internal void ObjectBecameActive()
    {
        if (destroyed) return;
        if (!awoken)
        {
            awoken = true;
            Awake();
            if (destroyed || !owner.ActiveInHierarchy) return;
        }
        if (enabled && !enableCalled) RunEnable();
    }

    internal void ObjectBecameInactive()
    {
        if (enableCalled) RunDisable();
    }

    void RunEnable()
    {
        enableCalled = true;
        owner.World.Runner.Register(this);
        OnEnable();
    }

    void RunDisable()
    {
        enableCalled = false;
        owner.World.Runner.Unregister(this);
        OnDisable();
    }

    internal void RunStart()
    {
        started = true;
        Start();
    }

    internal override void DestroyNow()
    {
        if (destroyed) return;
        if (this is Transform)
            throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its game object.");
        owner.RemoveComponent(this);
    }

    /// <summary>Runs the teardown half of the lifecycle and marks the component gone.</summary>
    internal void TearDown()
    {
        if (destroyed) return;
        if (enableCalled) RunDisable();
        var world = owner.World;
        world.Routines.StopAll(this);
        world.Invokes.CancelAll(this);
        if (awoken) OnDestroy();
        destroyed = true;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => owner.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => owner.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => owner.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();

    /// <summary>Starts a routine; it runs to its first yield before this returns.</summary>
    public Routine StartRoutine(IEnumerator routine) => owner.World.Routines.Start(this, routine, null);

    /// <summary>Starts a routine by the name of a method of this component that returns IEnumerator.</summary>
    public Routine StartRoutine(string methodName, object? argument = null) =>
        owner.World.Routines.Start(this, MethodBinder.InvokeRoutine(this, methodName, argument), methodName);

    public void StopRoutine(Routine? routine) => owner.World.Routines.Stop(routine);
    public void StopRoutine(string methodName) => owner.World.Routines.Stop(this, methodName);
    public void StopAllRoutines() => owner.World.Routines.StopAll(this);

    /// <summary>Calls a method of this component by name after a delay in scaled seconds (0 means next frame).</summary>
    public void Invoke(string methodName, float delay) => owner.World.Invokes.Schedule(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        owner.World.Invokes.Schedule(this, methodName, delay, repeatRate);
    public void CancelInvoke() => owner.World.Invokes.CancelAll(this);
    public void CancelInvoke(string methodName) => owner.World.Invokes.Cancel(this, methodName);
    public bool IsInvoking() => owner.World.Invokes.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => owner.World.Invokes.IsInvoking(this, methodName);

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}
