using System.Diagnostics.CodeAnalysis;

namespace Chromabrawl.Engine;

/// <summary>
/// Base of everything that lives in a world and can be destroyed: game objects and their components.
/// A destroyed object stays a valid C# reference but reads as absent through <see cref="EngineObjectExtensions.IsAlive"/>,
/// the one test used everywhere (never compare with null alone).
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool pendingDestroy;

    /// <summary>True from the moment Destroy is asked for until the object is really gone.</summary>
    public bool IsPendingDestroy => pendingDestroy && !destroyed;

    /// <summary>Destroys at the end of the frame (after a delay in scaled seconds when given). Idempotent.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!target.IsAlive()) return;
        World.Current.Destroyer.Schedule(target, delay);
    }

    /// <summary>Destroys at once: OnDisable and OnDestroy run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!target.IsAlive()) return;
        target.DestroyNow();
    }

    /// <summary>Copies a template (or a live object) as a root of the active scene.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject =>
        ObjectCloner.Instantiate(original, null, null, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, null, null, worldPositionStays);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, position, rotation, true);

    internal abstract void DestroyNow();
}

public static class EngineObjectExtensions
{
    /// <summary>The one absence test: false for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.destroyed;
}
