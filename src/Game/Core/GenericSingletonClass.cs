using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Base of a single-instance service kept across scene loads. <see cref="Instance"/> finds the component in
/// the open scenes (even one whose object has not woken yet) or creates an object named after the type
/// with the component. A later copy destroys its own object when it wakes.
/// </summary>
public abstract class GenericSingletonClass<T> : Component where T : GenericSingletonClass<T>, new()
{
    static T? instance;

    public static T Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = World.Current.FindFirst<T>(includeInactive: true);
            if (instance.IsAlive()) return instance;
            instance = new GameObject(typeof(T).Name).AddComponent<T>();
            return instance;
        }
    }

    protected override void Awake()
    {
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(GameObject);
            return;
        }
        instance = (T)this;
    }
}
