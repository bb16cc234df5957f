using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Chromabrawl.Engine;

/// <summary>
/// Resolves methods named by text (delayed calls, routines by name, buttons and animation events bound by
/// name) once per type and name, with no or one argument. A name that does not resolve fails loudly: it
/// throws where the world is strict (tests) and logs once otherwise (the game).
/// </summary>
public static class MethodBinder
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();
    static readonly ConcurrentDictionary<(Type, string), bool> Reported = new();

    /// <summary>The instance method of <paramref name="type"/> called <paramref name="name"/> taking <paramref name="parameterCount"/> (0 or 1) arguments.</summary>
    public static MethodInfo? Find(Type type, string name, int parameterCount = 0) =>
        Cache.GetOrAdd((type, name, parameterCount), static key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
                foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (method.Name == key.Item2 && method.GetParameters().Length == key.Item3 && !method.IsGenericMethodDefinition)
                        return method;
            return null;
        });

    /// <summary>Calls a method by name with no argument, or with one when given; false (after failing loudly) when it does not resolve.</summary>
    public static bool TryInvoke(object target, string name, object? argument = null, bool hasArgument = false)
    {
        var method = hasArgument ? Find(target.GetType(), name, 1) : Find(target.GetType(), name) ?? Find(target.GetType(), name, 1);
        if (method is null)
        {
            Fail(target.GetType(), name);
            return false;
        }
        var parameters = method.GetParameters();
        method.Invoke(target, parameters.Length == 0 ? null : [argument ?? DefaultOf(parameters[0].ParameterType)]);
        return true;
    }

    internal static Action? BindAction(Component target, string name)
    {
        var method = Find(target.GetType(), name);
        if (method is null)
        {
            Fail(target.GetType(), name);
            return null;
        }
        if (method.ReturnType == typeof(void)) return method.CreateDelegate<Action>(target);
        // A call by name drops the result; such methods are rare, so plain reflection is enough for them.
        return () => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    internal static IEnumerator InvokeRoutine(Component target, string name, object? argument)
    {
        var method = argument is null ? Find(target.GetType(), name) ?? Find(target.GetType(), name, 1) : Find(target.GetType(), name, 1);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Fail(target.GetType(), name);
            return Array.Empty<object>().GetEnumerator();
        }
        var parameters = method.GetParameters();
        return (IEnumerator)method.Invoke(target, parameters.Length == 0 ? null : [argument ?? DefaultOf(parameters[0].ParameterType)])!;
    }

    static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    static void Fail(Type type, string name)
    {
        string message = $"{type.Name} has no method \"{name}\" to call by name.";
        if (World.CurrentOrNull?.FailLoudly ?? true) throw new MissingMethodException(message);
        if (Reported.TryAdd((type, name), true)) Log.Error(message);
    }
}
