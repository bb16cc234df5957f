using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Chromabrawl.Engine;

/// <summary>
/// Instantiate: copies an object tree field for field. References to objects and components inside the
/// copied tree (direct, in arrays, in lists, in delegates' targets and in <see cref="CopiedWithTemplateAttribute"/>
/// classes) point at the copy; references to anything else (other objects, materials, data assets) stay shared.
/// Arrays and lists are always copied so a copy never edits its template's. The copy wakes once it is placed.
/// </summary>
internal static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldPlan[]> Plans = new();
    static readonly MethodInfo ShallowCopy = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    enum FieldKind { Reference, Collection, Delegate, Remappable, Copied, Dynamic }

    readonly record struct FieldPlan(FieldInfo Field, FieldKind Kind);

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays)
        where T : EngineObject
    {
        if (!original.IsAlive()) throw new ArgumentException("Cannot copy an object that has been destroyed.", nameof(original));
        var world = World.Current;
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}.", nameof(original)),
        };
        var remapper = new Remapper();
        var copyRoot = CopyTree(sourceRoot, world, remapper);
        foreach (var (source, copy) in remapper.ComponentPairs) FixUp(copy, remapper);
        copyRoot.Name = sourceRoot.Name + "(Clone)";

        if (world.IsTearingDown)
        {
            Log.Warning($"Refused to copy \"{sourceRoot.Name}\" while a scene is being torn down.");
            MarkDestroyed(copyRoot);
            return (T)remapper.Map[original];
        }

        if (parent is not null && parent.GameObject.IsTemplate)
        {
            parent.AttachChildRaw(copyRoot.Transform);
        }
        else
        {
            copyRoot.isTemplate = false;
            copyRoot.SetSceneRecursive(null, false);
            world.RegisterTree(copyRoot, true);
            if (parent is not null)
            {
                parent.AttachChildRaw(copyRoot.Transform);
                copyRoot.SetSceneRecursive(parent.GameObject.scene, false);
            }
            else
            {
                world.Scenes.TargetScene.AddRoot(copyRoot);
            }
        }

        var t = copyRoot.Transform;
        if (position is { } p) t.Position = p;
        if (rotation is { } r) t.Rotation = r;
        var sourcePose = sourceRoot.Transform;
        if (position is null && (parent is not null ? worldPositionStays : sourcePose.Parent is not null))
        {
            // Keep the original's world pose: under the new parent when asked, and always for a copy
            // of a nested object made a root (its local pose was relative to a parent it no longer has).
            t.Position = sourcePose.Position;
            t.Rotation = sourcePose.Rotation;
            if (parent is null) t.LocalScale = sourcePose.LossyScale;
        }
        copyRoot.UpdateActivation();
        return (T)remapper.Map[original];
    }

    static GameObject CopyTree(GameObject source, World world, Remapper remapper)
    {
        var copy = new GameObject(source.Name, world, null, asTemplate: true)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Transform.CopyPoseFrom(source.Transform);
        remapper.Map[source] = copy;
        remapper.Map[source.Transform] = copy.Transform;
        foreach (var component in source.components)
        {
            if (component is Transform || component.destroyed) continue;
            var clone = component.CopyFields();
            copy.AttachCopiedComponent(clone);
            remapper.Map[component] = clone;
            remapper.ComponentPairs.Add((component, clone));
        }
        foreach (var child in source.Transform.children)
        {
            if (child.destroyed) continue;
            copy.Transform.AttachChildRaw(CopyTree(child.GameObject, world, remapper).Transform);
        }
        return copy;
    }

    static void MarkDestroyed(GameObject go)
    {
        go.destroyed = true;
        foreach (var c in go.components) c.destroyed = true;
        foreach (var child in go.Transform.children) MarkDestroyed(child.GameObject);
    }

    static void FixUp(object target, Remapper remapper)
    {
        foreach (var plan in PlanFor(target.GetType()))
        {
            var value = plan.Field.GetValue(target);
            if (value is null) continue;
            var mapped = plan.Kind switch
            {
                FieldKind.Reference => remapper.MapReference(value),
                FieldKind.Collection => remapper.CopyCollection(value),
                FieldKind.Delegate => remapper.RebindDelegate((Delegate)value),
                FieldKind.Remappable => ((ICloneRemappable)value).CloneRemapped(remapper),
                FieldKind.Copied => remapper.CopyOwned(value),
                _ => remapper.MapDynamic(value),
            };
            if (!ReferenceEquals(mapped, value)) plan.Field.SetValue(target, mapped);
        }
    }

    static FieldPlan[] PlanFor(Type type) => Plans.GetOrAdd(type, static t =>
    {
        var plans = new List<FieldPlan>();
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly && field.FieldType.IsValueType) continue;
                var kind = Classify(field.FieldType);
                if (kind is not null) plans.Add(new FieldPlan(field, kind.Value));
            }
        }
        return plans.ToArray();
    });

    static FieldKind? Classify(Type type)
    {
        if (type.IsValueType || type == typeof(string)) return null;
        if (typeof(EngineObject).IsAssignableFrom(type)) return FieldKind.Reference;
        if (typeof(Delegate).IsAssignableFrom(type)) return FieldKind.Delegate;
        if (typeof(ICloneRemappable).IsAssignableFrom(type)) return FieldKind.Remappable;
        if (type.IsArray || IsList(type)) return FieldKind.Collection;
        if (type.GetCustomAttribute<CopiedWithTemplateAttribute>() is not null) return FieldKind.Copied;
        if (type == typeof(object) || type.IsInterface) return FieldKind.Dynamic;
        return null;
    }

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    sealed class Remapper : IObjectRemapper
    {
        public readonly Dictionary<EngineObject, EngineObject> Map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component Source, Component Copy)> ComponentPairs = [];

        public T Remap<T>(T original) where T : class => (T)MapDynamic(original);

        public object MapReference(object value) =>
            value is EngineObject e && Map.TryGetValue(e, out var copy) ? copy : value;

        public object MapDynamic(object value) => value switch
        {
            EngineObject => MapReference(value),
            Delegate d => RebindDelegate(d),
            ICloneRemappable r => r.CloneRemapped(this),
            _ when value.GetType().GetCustomAttribute<CopiedWithTemplateAttribute>() is not null => CopyOwned(value),
            _ => value,
        };

        public object CopyOwned(object value)
        {
            var copy = ShallowCopy.Invoke(value, null)!;
            FixUp(copy, this);
            return copy;
        }

        public object CopyCollection(object value)
        {
            if (value is Array array)
            {
                var copy = (Array)array.Clone();
                var elementType = array.GetType().GetElementType()!;
                if (Classify(elementType) is not null)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } item) copy.SetValue(MapDynamic(item), i);
                return copy;
            }
            var list = (IList)value;
            var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
            bool mapItems = Classify(value.GetType().GetGenericArguments()[0]) is not null;
            foreach (var item in list) listCopy.Add(mapItems && item is not null ? MapDynamic(item) : item);
            return listCopy;
        }

        public Delegate RebindDelegate(Delegate value)
        {
            var calls = value.GetInvocationList();
            bool changed = false;
            for (int i = 0; i < calls.Length; i++)
            {
                if (calls[i].Target is EngineObject target && Map.TryGetValue(target, out var copy))
                {
                    calls[i] = Delegate.CreateDelegate(calls[i].GetType(), copy, calls[i].Method);
                    changed = true;
                }
            }
            return changed ? Delegate.Combine(calls)! : value;
        }
    }
}
