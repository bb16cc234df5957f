using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Base of a single-instance service kept across scene loads. <see cref="Instance"/> finds the component in
/// the open scenes (even one whose object has not woken yet) or creates an object named after the type
/// with the component. A later copy destroys its own object when it wakes. The kept one is the world's
/// (<see cref="Live{T}"/>), so every world finds or makes its own.
/// </summary>
public abstract class GenericSingletonClass<T> : Component where T : GenericSingletonClass<T>, new()
{
    public static T Instance
    {
        get
        {
            if (Live<T>.Current is { } kept) return kept;
            var found = World.Current.FindFirst<T>(includeInactive: true);
            Live<T>.Current = found.IsAlive() ? found : new GameObject(typeof(T).Name).AddComponent<T>();
            return Live<T>.Current!;
        }
    }

    protected override void Awake()
    {
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
        var kept = Live<T>.Current;
        if (kept is not null && !ReferenceEquals(kept, this))
        {
            Destroy(GameObject);
            return;
        }
        Live<T>.Current = (T)this;
    }
}
