using System.Collections;
using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Moves, rotates and scales objects over time: <c>Tween.MoveTo(go, Tween.Args("x", 3f, "time", 0.5f,
/// "easetype", "easeOutBack"))</c>. The nine operations take a key / value table (see <see cref="TweenSettings"/>
/// for the keys); any IDictionary serves (Dictionary, Hashtable). Works on world objects and on user-interface
/// elements alike. <see cref="Stop"/> ends every tween of an object where it stands.
/// </summary>
public static class Tween
{
    public static void MoveTo(GameObject target, IDictionary args) => Start(target, TweenProperty.Position, TweenMethod.To, args);
    public static void MoveBy(GameObject target, IDictionary args) => Start(target, TweenProperty.Position, TweenMethod.By, args);
    public static void MoveFrom(GameObject target, IDictionary args) => Start(target, TweenProperty.Position, TweenMethod.From, args);
    public static void RotateTo(GameObject target, IDictionary args) => Start(target, TweenProperty.Rotation, TweenMethod.To, args);
    public static void RotateBy(GameObject target, IDictionary args) => Start(target, TweenProperty.Rotation, TweenMethod.By, args);
    public static void RotateFrom(GameObject target, IDictionary args) => Start(target, TweenProperty.Rotation, TweenMethod.From, args);
    public static void ScaleTo(GameObject target, IDictionary args) => Start(target, TweenProperty.Scale, TweenMethod.To, args);
    public static void ScaleBy(GameObject target, IDictionary args) => Start(target, TweenProperty.Scale, TweenMethod.By, args);
    public static void ScaleFrom(GameObject target, IDictionary args) => Start(target, TweenProperty.Scale, TweenMethod.From, args);

    public static void MoveTo(GameObject target, Vector3 position, float time) =>
        Start(target, TweenProperty.Position, TweenMethod.To, TweenSettings.Default with { Position = position, Time = time });

    public static void ScaleTo(GameObject target, Vector3 scale, float time) =>
        Start(target, TweenProperty.Scale, TweenMethod.To, TweenSettings.Default with { Position = scale, Time = time });

    /// <summary>Starts one of the nine operations, chosen by property and method.</summary>
    public static void Start(GameObject target, TweenProperty property, TweenMethod method, IDictionary args) =>
        Start(target, property, method, TweenSettings.Parse(args));

    public static void Start(GameObject target, TweenProperty property, TweenMethod method, TweenSettings settings)
    {
        if (!target.IsAlive()) return;
        Tweener.Of(target.World).Start(target, property, method, settings);
    }

    public static void Stop(GameObject target)
    {
        if (target.IsAlive()) Tweener.Of(target.World).Stop(target);
    }

    /// <summary>How many tweens of the object are running or waiting.</summary>
    public static int Count(GameObject target) => target.IsAlive() ? Tweener.Of(target.World).CountOf(target) : 0;

    /// <summary>A key / value table from alternating keys and values: Args("x", 1f, "time", 2f).</summary>
    public static Dictionary<string, object?> Args(params object?[] keysAndValues)
    {
        if (keysAndValues.Length % 2 != 0) throw new ArgumentException("Tween arguments come in key / value pairs.");
        var table = new Dictionary<string, object?>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < keysAndValues.Length; i += 2)
            table[keysAndValues[i] as string ?? throw new ArgumentException($"Tween key {i / 2} is not a text.")] = keysAndValues[i + 1];
        return table;
    }
}
