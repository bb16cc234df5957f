/*
 * Copies an object tree in three passes. CopyTree builds sleeping copies and records each original
 * with its copy in the Remapper's Map. FixUp then rewrites the fields of the copied components,
 * following a plan made per type. Place, which drives both, finally registers the copy, sets its
 * scene, parent and pose, and activates it. References can be mapped only once the whole tree is
 * in Map, and activation comes last so that woken code sees finished objects. Plans and compiled
 * accessors are shared by all threads, while a Remapper serves one copy at a time.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;

namespace Chromabrawl.Engine;

/// <summary>
/// Instantiate: copies an object tree field for field. References to objects and components inside the
/// copied tree (direct, in arrays, in lists, in delegates' targets and in <see cref="CopiedWithTemplateAttribute"/>
/// classes) point at the copy; references to anything else (other objects, materials, data assets) stay shared.
/// Arrays and lists are always copied so a copy never edits its template's. The copy wakes once it is placed.
/// Fields are read and written through small methods generated once per field (reflection per copy was the
/// cost), what a type needs is decided once per type, and the remapper is reused from copy to copy.
/// </summary>
internal static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldPlan[]> Plans = new();
    /// <summary>
    /// Null is a cached answer too: fields of that type need no mapping.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldKind?> Kinds = new();
    static readonly ConcurrentDictionary<Type, ListPlan> ListPlans = new();
    static readonly ConcurrentDictionary<Type, bool> CopiedTypes = new();
    static readonly Func<object, object> ShallowCopy = CompileShallowCopy();
    // Remappers between copies; a copy made while another is being made (from a remappable value) takes its own.
    [ThreadStatic] static Remapper? spare;

    enum FieldKind { Reference, Collection, Delegate, Remappable, Copied, Dynamic }

    sealed record FieldPlan(FieldKind Kind, Func<object, object?> Get, Action<object, object> Set);

    // How to copy a List<T>: make one of a capacity, and whether its items need mapping.
    sealed record ListPlan(Func<int, IList> Create, bool MapItems);

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays)
        where T : EngineObject
    {
        if (!original.IsAlive()) throw new ArgumentException("Cannot copy an object that has been destroyed.", nameof(original));
        var world = World.Current;
        // Copying a component copies its whole object, children included; Map then yields the
        // matching component as the result.
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}.", nameof(original)),
        };
        // The spare leaves its slot for the duration, so a nested copy on this thread finds null
        // and makes its own Remapper instead of disturbing this Map.
        var remapper = spare ?? new Remapper();
        spare = null;
        try
        {
            return Place(original, sourceRoot, world, remapper, parent, position, rotation, worldPositionStays);
        }
        finally
        {
            // Cleared even after an exception, so the kept Remapper holds on to no old objects and
            // the next copy starts empty.
            remapper.Clear();
            spare = remapper;
        }
    }

    static T Place<T>(T original, GameObject sourceRoot, World world, Remapper remapper, Transform? parent, Vector3? position,
        Quaternion? rotation, bool worldPositionStays) where T : EngineObject
    {
        var copyRoot = CopyTree(sourceRoot, world, remapper);
        var copies = remapper.Copies;
        // Waits for the whole tree because a field may point at an object copied later, such as a
        // parent's reference to its last child.
        for (int i = 0; i < copies.Count; i++) FixUp(copies[i], remapper);
        copyRoot.Name = sourceRoot.Name + "(Clone)";

        // CopyTree builds template objects, which the GameObject constructor does not refuse, so
        // the refusal is made here.
        if (world.IsTearingDown)
        {
            Log.Warning($"Refused to copy \"{sourceRoot.Name}\" while a scene is being torn down.");
            MarkDestroyed(copyRoot);
            return (T)remapper.Map[original];
        }

        if (parent is not null && parent.GameObject.IsTemplate)
        {
            // Under a template parent the copy stays a template: unregistered, in no scene and
            // asleep.
            parent.AttachChildRaw(copyRoot.Transform);
        }
        else
        {
            copyRoot.isTemplate = false;
            // CopyTree left isTemplate set on each node; unless it is cleared down the tree,
            // UpdateActivation keeps the copy asleep.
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
        // Take an original at local (1,0,0) under an unrotated, unscaled parent at (10,0,0).
        // Copied as a root it lands at (11,0,0); under a new parent without worldPositionStays it
        // keeps local (1,0,0).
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
        // Made as a template so the constructor neither registers it, nor puts it in a scene, nor
        // wakes it.
        var copy = new GameObject(source.Name, world, null, asTemplate: true)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Transform.CopyPoseFrom(source.Transform);
        remapper.Map[source] = copy;
        // The constructor has already made the copy's Transform, so it is mapped here and skipped
        // in the loop below.
        remapper.Map[source.Transform] = copy.Transform;
        var components = source.components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Transform || component.destroyed) continue;
            var clone = component.CopyFields();
            copy.AttachCopiedComponent(clone);
            remapper.Map[component] = clone;
            remapper.Copies.Add(clone);
        }
        var children = source.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.destroyed) continue;
            copy.Transform.AttachChildRaw(CopyTree(child.GameObject, world, remapper).Transform);
        }
        return copy;
    }

    static void MarkDestroyed(GameObject go)
    {
        // No OnDisable or OnDestroy is called, as the copy never woke. The Transform is covered
        // because it sits in components.
        go.destroyed = true;
        foreach (var c in go.components) c.destroyed = true;
        foreach (var child in go.Transform.children) MarkDestroyed(child.GameObject);
    }

    static void FixUp(object target, Remapper remapper)
    {
        var plans = PlanFor(target.GetType());
        for (int i = 0; i < plans.Length; i++)
        {
            var plan = plans[i];
            var value = plan.Get(target);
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
            // A value that needed no mapping comes back as the same instance, which saves the
            // write.
            if (!ReferenceEquals(mapped, value)) plan.Set(target, mapped);
        }
    }

    static FieldPlan[] PlanFor(Type type) => Plans.GetOrAdd(type, static t =>
    {
        var plans = new List<FieldPlan>();
        // GetFields leaves out private fields of base classes, so each level is asked for its own
        // with DeclaredOnly. The walk stops below Component, whose own fields are not mapped here.
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly && field.FieldType.IsValueType) continue;
                var kind = Classify(field.FieldType);
                if (kind is not null) plans.Add(new FieldPlan(kind.Value, CompileGetter(field), CompileSetter(field)));
            }
        }
        return plans.ToArray();
    });

    static FieldKind? Classify(Type type) => Kinds.GetOrAdd(type, ClassifyOnce);

    static FieldKind? ClassifyOnce(Type type)
    {
        // The order decides when several tests fit: a class that implements ICloneRemappable and
        // also carries the attribute is Remappable, so its own copy method is used. Null leaves
        // the field as it was copied, so a plain class without the attribute stays shared.
        if (type.IsValueType || type == typeof(string)) return null;
        if (typeof(EngineObject).IsAssignableFrom(type)) return FieldKind.Reference;
        if (typeof(Delegate).IsAssignableFrom(type)) return FieldKind.Delegate;
        if (typeof(ICloneRemappable).IsAssignableFrom(type)) return FieldKind.Remappable;
        if (type.IsArray || IsList(type)) return FieldKind.Collection;
        if (IsCopiedWithTemplate(type)) return FieldKind.Copied;
        if (type == typeof(object) || type.IsInterface) return FieldKind.Dynamic;
        return null;
    }

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    static bool IsCopiedWithTemplate(Type type) =>
        CopiedTypes.GetOrAdd(type, static t => t.GetCustomAttribute<CopiedWithTemplateAttribute>() is not null);

    static ListPlan ListPlanFor(Type type) => ListPlans.GetOrAdd(type, static t =>
    {
        // Builds capacity => (IList)new List<T>(capacity) once per list type, so later copies
        // construct theirs without reflection.
        var capacity = Expression.Parameter(typeof(int), "capacity");
        var create = Expression.Lambda<Func<int, IList>>(
            Expression.Convert(Expression.New(t.GetConstructor([typeof(int)])!, capacity), typeof(IList)), capacity).Compile();
        // MapItems is false for List<int>, whose items are added as they are, and true for a list
        // of components.
        return new ListPlan(create, Classify(t.GetGenericArguments()[0]) is not null);
    });

    // Plain IL rather than expression trees: a readonly field holding a list must be written with its copy too.
    static Func<object, object?> CompileGetter(FieldInfo field)
    {
        // Works like obj => ((Owner)obj).field, with skipVisibility opening private fields. No
        // boxing is emitted, so the field must be of a reference type; PlanFor keeps to this
        // because ClassifyOnce returns null for value types.
        var method = new DynamicMethod("get_" + field.Name, typeof(object), [typeof(object)], typeof(ObjectCloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, object?>>();
    }

    static Action<object, object> CompileSetter(FieldInfo field)
    {
        // The new value is cast to the field's type before the store, so a wrongly typed result,
        // say from CloneRemapped, throws InvalidCastException.
        var method = new DynamicMethod("set_" + field.Name, null, [typeof(object), typeof(object)], typeof(ObjectCloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, field.FieldType);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    static Func<object, object> CompileShallowCopy()
    {
        // MemberwiseClone is protected, hence NonPublic here and skipVisibility below. It copies
        // the fields without running a constructor.
        var memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var method = new DynamicMethod("ShallowCopy", typeof(object), [typeof(object)], typeof(ObjectCloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Call, memberwiseClone);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, object>>();
    }

    sealed class Remapper : IObjectRemapper
    {
        /// <summary>
        /// Keys compare by reference, so a component type that overrides Equals cannot mix up two
        /// originals.
        /// </summary>
        public readonly Dictionary<EngineObject, EngineObject> Map = new(ReferenceEqualityComparer.Instance);
        public readonly List<Component> Copies = [];

        public void Clear()
        {
            Map.Clear();
            Copies.Clear();
        }

        public T Remap<T>(T original) where T : class => (T)MapDynamic(original);

        /// <summary>
        /// An object outside the copied tree is not in Map and comes back itself, which keeps it
        /// shared.
        /// </summary>
        public object MapReference(object value) =>
            value is EngineObject e && Map.TryGetValue(e, out var copy) ? copy : value;

        /// <summary>
        /// Goes by the value's actual type, for object and interface fields and for collection
        /// items.
        /// </summary>
        public object MapDynamic(object value) => value switch
        {
            EngineObject => MapReference(value),
            Delegate d => RebindDelegate(d),
            ICloneRemappable r => r.CloneRemapped(this),
            _ when IsCopiedWithTemplate(value.GetType()) => CopyOwned(value),
            _ => value,
        };

        public object CopyOwned(object value)
        {
            // The shallow copy shares its inner objects until FixUp maps its fields, which may
            // lead back here for nested owned objects. It is not entered in Map, so two fields
            // holding one owned object get two separate copies.
            var copy = ShallowCopy(value);
            FixUp(copy, this);
            return copy;
        }

        public object CopyCollection(object value)
        {
            if (value is Array array)
            {
                // Clone makes a new array with the same items, which is all an int[] or string[]
                // needs.
                var copy = (Array)array.Clone();
                if (Classify(array.GetType().GetElementType()!) is null) return copy;
                // Arrays of references read and write as object[] without reflection.
                if (copy is object?[] references)
                {
                    // With a inside the copied tree and b outside it, [a, null, b] becomes [copy
                    // of a, null, b].
                    for (int i = 0; i < references.Length; i++)
                        if (references[i] is { } item) references[i] = MapDynamic(item);
                }
                else
                {
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } item) copy.SetValue(MapDynamic(item), i);
                }
                return copy;
            }
            var list = (IList)value;
            var plan = ListPlanFor(value.GetType());
            var listCopy = plan.Create(list.Count);
            for (int i = 0; i < list.Count; i++)
            {
                var item = list[i];
                listCopy.Add(plan.MapItems && item is not null ? MapDynamic(item) : item);
            }
            return listCopy;
        }

        public Delegate RebindDelegate(Delegate value)
        {
            // Delegates are immutable, so a changed one is rebuilt from its list of calls in the
            // same order. If a is copied and b is not, a.Hit + b.Hit becomes copyOfA.Hit + b.Hit.
            var calls = value.GetInvocationList();
            bool changed = false;
            for (int i = 0; i < calls.Length; i++)
            {
                // A static method has a null target and fails this test, so its call is kept as it
                // is.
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
