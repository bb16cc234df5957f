/*
 * Reflection over a component type runs when Of first meets it; later calls for that type get the
 * same cached flags.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Chromabrawl.Engine;

/// <summary>Per component type, which per-frame methods it overrides, so the runner calls only those.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }

    ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
    }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    static bool Overrides(Type type, string name)
    {
        // GetMethod finds the most derived parameterless version, and the base-definition test
        // rejects one that merely hides Component's. If Enemy overrides Update and Boss derives
        // from Enemy, Boss counts too, as the declaring type is Enemy.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
